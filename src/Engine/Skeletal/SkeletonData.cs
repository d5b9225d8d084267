using System.Text.Json;

namespace Atelier.Engine.Skeletal;

/// <summary>
/// A loaded skeleton file: bones, slots in draw order, skins, events and animations.
/// Shared by every <see cref="Skeleton"/> made from it; never changed after loading.
/// </summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, BoneData> bonesByName;
    private readonly Dictionary<string, SlotData> slotsByName;
    private readonly Dictionary<string, Animation> animationsByName;

    internal SkeletonData(SkeletonFile.Header header, BoneData[] bones, int[] boneUpdateOrder, SlotData[] slots,
        Skin[] skins, Dictionary<string, EventData> events, Animation[] animations)
    {
        Name = header.Name ?? "";
        Width = header.Width;
        Height = header.Height;
        AtlasName = header.Atlas ?? "";
        Bones = bones;
        BoneUpdateOrder = boneUpdateOrder;
        Slots = slots;
        Skins = skins;
        Events = events;
        Animations = animations;
        bonesByName = bones.ToDictionary(b => b.Name, StringComparer.Ordinal);
        slotsByName = slots.ToDictionary(s => s.Name, StringComparer.Ordinal);
        animationsByName = animations.ToDictionary(a => a.Name, StringComparer.Ordinal);
    }

    public string Name { get; }
    public float Width { get; }
    public float Height { get; }
    /// <summary>The atlas whose regions the attachments name.</summary>
    public string AtlasName { get; }
    public IReadOnlyList<BoneData> Bones { get; }
    /// <summary>Slots in draw order, back to front.</summary>
    public IReadOnlyList<SlotData> Slots { get; }
    /// <summary>At least one skin; the first is the default skin.</summary>
    public IReadOnlyList<Skin> Skins { get; }
    public Skin DefaultSkin => Skins[0];
    public IReadOnlyDictionary<string, EventData> Events { get; }
    public IReadOnlyList<Animation> Animations { get; }

    /// <summary>Bone indices with every parent before its children.</summary>
    internal int[] BoneUpdateOrder { get; }

    public BoneData? FindBone(string name) => bonesByName.GetValueOrDefault(name);
    public SlotData? FindSlot(string name) => slotsByName.GetValueOrDefault(name);
    public int FindSlotIndex(string name) => slotsByName.TryGetValue(name, out var s) ? s.Index : -1;
    public Skin? FindSkin(string name) => Skins.FirstOrDefault(s => s.Name == name);
    public Animation? FindAnimation(string name) => animationsByName.GetValueOrDefault(name);

    /// <summary>
    /// Reads skeleton JSON. Anything malformed or inconsistent (unknown bones, slots or events,
    /// bad colours or curves) throws <see cref="SkeletonDataException"/> saying where.
    /// </summary>
    public static SkeletonData Load(string json, IAtlasRegions? regions = null)
    {
        if (json is null) throw new SkeletonDataException("skeleton JSON: no text");
        SkeletonFile? file;
        try
        {
            file = JsonSerializer.Deserialize(json, SkeletonJsonContext.Default.SkeletonFile);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            throw new SkeletonDataException("skeleton JSON: " + e.Message, e);
        }
        if (file is null) throw new SkeletonDataException("skeleton JSON: the document is null");
        var data = SkeletonDataReader.Read(file);
        if (regions is not null) data.ResolveRegions(regions);
        return data;
    }

    /// <summary>Gives every attachment its picture from the atlas; returns how many the atlas lacks.</summary>
    public int ResolveRegions(IAtlasRegions regions)
    {
        var missing = 0;
        foreach (var skin in Skins)
        foreach (var map in skin.Attachments.Values)
        foreach (var attachment in map.Values)
        {
            attachment.Region = regions.FindRegion(attachment.RegionName);
            if (attachment.Region is not null) continue;
            missing++;
            Log.WarningOnce($"skeletal.region.{Name}.{attachment.RegionName}",
                $"Skeleton '{Name}': atlas has no region '{attachment.RegionName}'");
        }
        return missing;
    }

    public override string ToString() => Name;
}
