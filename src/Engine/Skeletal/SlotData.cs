namespace Atelier.Engine.Skeletal;

/// <summary>A slot as the skeleton file defines it; its index is its place in the draw order.</summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone, Color color, string? attachmentName)
    {
        Index = index;
        Name = name;
        Bone = bone;
        Color = color;
        AttachmentName = attachmentName;
    }

    public int Index { get; }
    public string Name { get; }
    public BoneData Bone { get; }
    public Color Color { get; }
    /// <summary>The attachment shown in the set-up pose, or null for an empty slot.</summary>
    public string? AttachmentName { get; }

    public override string ToString() => Name;
}
