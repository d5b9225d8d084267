using Atelier.Engine.Skeletal;
using SkiaSharp;

namespace Atelier.ArtGen.Doll;

/// <summary>
/// A dressed doll for pictures: the base skeleton with the attachments that worn parts lend to its slots
/// (what wearing a part does in the game), and the two tints.
/// </summary>
public sealed class Outfit(BakedPart body)
{
    private readonly Dictionary<string, (SkeletonFile.Attachment Attachment, BakedPart Source, string Region)> worn = new();

    public BakedPart Body { get; } = body;
    public SKColor Skin { get; set; } = SKColors.White;
    public SKColor Hair { get; set; } = SKColors.White;
    /// <summary>Slots shown empty whatever they hold (what a clash hides).</summary>
    public HashSet<string> Hidden { get; } = new();
    /// <summary>Draw only the worn parts, not the body's own pictures (item thumbnails).</summary>
    public bool PartsOnly { get; set; }

    public Outfit Wear(BakedPart part)
    {
        var skin = part.Skeleton.Skins[0].Attachments;
        foreach (var (slot, name) in part.Lends)
            worn[slot] = (skin[slot][name], part, skin[slot][name].Path ?? name);
        return this;
    }

    public bool Wears(string slot) => worn.ContainsKey(slot);

    /// <summary>What a slot shows in the pose: an animation key names one of the body's own attachments.</summary>
    public (SkeletonFile.Attachment Attachment, BakedPart Source, string Region)? Shown(string slot, SkeletonPose pose)
    {
        if (Hidden.Contains(slot)) return null;
        if (pose.Keyed.TryGetValue(slot, out var keyed)) return keyed == null ? null : Own(slot, keyed);
        if (worn.TryGetValue(slot, out var w)) return w;
        if (PartsOnly) return null;
        var setup = Body.Skeleton.Slots.First(s => s.Name == slot).Attachment;
        return setup == null ? null : Own(slot, setup);
    }

    private (SkeletonFile.Attachment, BakedPart, string)? Own(string slot, string name) =>
        Body.Skeleton.Skins[0].Attachments.TryGetValue(slot, out var bySlot) && bySlot.TryGetValue(name, out var a)
            ? (a, Body, a.Path ?? name)
            : null;
}
