namespace Atelier.Engine.Skeletal;

/// <summary>Rotation offsets from the set-up pose; between keys the bone turns the short way.</summary>
internal sealed class RotateTimeline : Timeline
{
    private readonly float[] angles;

    public RotateTimeline(int bone, float[] times, bool[] stepped, float[] angles)
        : base(bone, true, Skeletal.Channel.Rotate, times, stepped) => this.angles = angles;

    public override void Evaluate(Skeleton skeleton, float time, BonePose[] bones, SlotPose[] slots)
    {
        var i = Locate(time, out var f);
        var angle = angles[i];
        if (f > 0) angle += Angles.ShortDelta(angles[i], angles[i + 1]) * f;
        bones[Target].Rotation = skeleton.Data.Bones[Target].Rotation + angle;
    }
}
