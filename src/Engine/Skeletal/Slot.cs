namespace Atelier.Engine.Skeletal;

/// <summary>A slot of one skeleton: the attachment it shows now and its tint.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Skeleton skeleton, Bone bone)
    {
        Data = data;
        Skeleton = skeleton;
        Bone = bone;
        SetToSetupPose();
    }

    public SlotData Data { get; }
    public Skeleton Skeleton { get; }
    public Bone Bone { get; }
    public string Name => Data.Name;
    public Color Color { get; set; }

    /// <summary>What the slot shows, or null. Any skeleton's attachment may be shown here.</summary>
    public RegionAttachment? Attachment { get; set; }

    /// <summary>Back to the set-up colour and the set-up attachment of the skeleton's default skin.</summary>
    public void SetToSetupPose()
    {
        Color = Data.Color;
        Attachment = Data.AttachmentName is { } name ? Skeleton.GetAttachment(Data.Index, name) : null;
    }

    public override string ToString() => Name;
}
