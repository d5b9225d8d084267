/*
 * Poses one bone from keyed pairs: Locate picks the key and fraction, and the interpolated pair is
 * then combined with the bone's setup values.
 */
namespace Atelier.Engine.Skeletal;

/// <summary>An (x, y) pair per key, interpolated linearly: translate offsets or scale factors.</summary>
internal sealed class VectorTimeline : Timeline
{
    private readonly float[] xs, ys;

    public VectorTimeline(int bone, Channel channel, float[] times, bool[] stepped, float[] xs, float[] ys)
        : base(bone, true, channel, times, stepped)
    {
        this.xs = xs;
        this.ys = ys;
    }

    public override void Evaluate(Skeleton skeleton, float time, BonePose[] bones, SlotPose[] slots)
    {
        var i = Locate(time, out var f);
        float x = xs[i], y = ys[i];
        // At the last key f is 0, so i + 1 stays in range. Keys 10 and 20 with f 0.25 give 12.5.
        if (f > 0)
        {
            x += (xs[i + 1] - x) * f;
            y += (ys[i + 1] - y) * f;
        }
        var setup = skeleton.Data.Bones[Target];
        ref var pose = ref bones[Target];
        // Translation adds to the setup and scale multiplies it, so (0, 0) and (1, 1) respectively
        // leave the bone at its setup.
        if (Channel == Skeletal.Channel.Translate)
        {
            pose.X = setup.X + x;
            pose.Y = setup.Y + y;
        }
        else
        {
            pose.ScaleX = setup.ScaleX * x;
            pose.ScaleY = setup.ScaleY * y;
        }
    }
}
