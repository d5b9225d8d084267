/*
 * Writes a slot's colour at a given time into the pose array, blending between neighbouring keys.
 */
namespace Atelier.Engine.Skeletal;

/// <summary>Slot colours, interpolated per channel.</summary>
internal sealed class ColorTimeline : Timeline
{
    private readonly Color[] colors;

    public ColorTimeline(int slot, float[] times, bool[] stepped, Color[] colors)
        : base(slot, false, Skeletal.Channel.Color, times, stepped) => this.colors = colors;

    public override void Evaluate(Skeleton skeleton, float time, BonePose[] bones, SlotPose[] slots)
    {
        var i = Locate(time, out var f);
        // Reads the next key only when f is above 0, so on the last key f must be 0.
        slots[Target].Color = f > 0 ? Color.Lerp(colors[i], colors[i + 1], f) : colors[i];
    }
}
