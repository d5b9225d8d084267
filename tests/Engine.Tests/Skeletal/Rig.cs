using Atelier.Engine.Skeletal;

namespace Atelier.Engine.Tests.Skeletal;

/// <summary>The doll with an animation state, stepping as a frame does, and a record of every callback.</summary>
public sealed class Rig
{
    public Rig(string json = SkeletalFixtures.Doll)
    {
        Data = SkeletonData.Load(json);
        Skeleton = new Skeleton(Data);
        Mixes = new AnimationStateData(Data);
        State = new AnimationState(Mixes);
        State.Start += e => Record.Add("start " + e.Animation.Name);
        State.Complete += e => Record.Add("complete " + e.Animation.Name);
        State.End += e => Record.Add("end " + e.Animation.Name);
        State.Event += (e, ev) => Record.Add($"event {ev.Name}");
    }

    public SkeletonData Data { get; }
    public Skeleton Skeleton { get; }
    public AnimationStateData Mixes { get; }
    public AnimationState State { get; }
    public List<string> Record { get; } = new();

    public int Count(string line) => Record.Count(r => r == line);

    /// <summary>One frame: time moves, the pose is applied.</summary>
    public void Step(float seconds)
    {
        State.Update(seconds);
        State.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
    }

    /// <summary>Frames of the given length until the total is reached (the last frame may be shorter).</summary>
    public void Run(float total, float frame)
    {
        for (var left = total; left > 1e-6f; left -= frame) Step(Math.Min(frame, left));
    }

    public float Rotation(string bone) => Skeleton.FindBone(bone)!.Rotation;
}
