namespace Atelier.Engine.Skeletal;

/// <summary>Keys of one property of one bone or slot over time.</summary>
internal abstract class Timeline
{
    private readonly float[] times;
    private readonly bool[] stepped;

    protected Timeline(int target, bool isBone, Channel channel, float[] times, bool[] stepped)
    {
        Target = target;
        IsBone = isBone;
        Channel = channel;
        this.times = times;
        this.stepped = stepped;
    }

    /// <summary>Bone index when <see cref="IsBone"/>, else slot index.</summary>
    public int Target { get; }
    public bool IsBone { get; }
    public Channel Channel { get; }
    public float Duration => times[^1];

    /// <summary>Writes the property's value at the time into the pose.</summary>
    public abstract void Evaluate(Skeleton skeleton, float time, BonePose[] bones, SlotPose[] slots);

    /// <summary>
    /// Finds the key at or before the time, and how far towards the next key the time lies
    /// (0 before the first key, after the last, and on a stepped key).
    /// </summary>
    protected int Locate(float time, out float fraction)
    {
        fraction = 0;
        if (time <= times[0]) return 0;
        var last = times.Length - 1;
        if (time >= times[last]) return last;
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (times[mid] <= time) lo = mid; else hi = mid;
        }
        if (!stepped[lo]) fraction = (time - times[lo]) / (times[lo + 1] - times[lo]);
        return lo;
    }
}
