namespace Atelier.Engine.Skeletal;

/// <summary>A slot's colour and attachment as a value, for blending poses.</summary>
internal struct SlotPose
{
    public Color Color;
    public RegionAttachment? Attachment;

    public static SlotPose Of(Slot slot) => new() { Color = slot.Color, Attachment = slot.Attachment };

    /// <summary>Colours blend; an attachment cannot, so the newer one shows from half-way.</summary>
    public static SlotPose Lerp(in SlotPose from, in SlotPose to, float t) => new()
    {
        Color = Color.Lerp(from.Color, to.Color, t),
        Attachment = t >= 0.5f ? to.Attachment : from.Attachment,
    };

    public readonly void WriteTo(Slot slot, Channel channels)
    {
        if ((channels & Channel.Color) != 0) slot.Color = Color;
        if ((channels & Channel.Attachment) != 0) slot.Attachment = Attachment;
    }
}
