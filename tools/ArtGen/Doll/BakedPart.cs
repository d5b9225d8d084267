using System.Text.Json;
using Atelier.Engine.Assets;
using Atelier.Engine.Skeletal;
using SkiaSharp;

namespace Atelier.ArtGen.Doll;

/// <summary>A part as the game loads it: its skeleton, atlas and page, plus the attachment list of what it lends.</summary>
public sealed class BakedPart
{
    public const string SkeletonAsset = "maker_SkeletonData";
    public const string MaterialAsset = "maker_Material";
    public const string AtlasAsset = "maker_Atlas";

    public required string Group { get; init; }
    public required SkeletonFile Skeleton { get; init; }
    public required AtlasFile Atlas { get; init; }
    public required SKBitmap Page { get; init; }
    /// <summary>(slot, attachment) pairs in the part's draw order.</summary>
    public required IReadOnlyList<(string Slot, string Attachment)> Lends { get; init; }

    public static readonly JsonSerializerOptions Json = new() { WriteIndented = false };

    /// <summary>The bundle entries of the part's group.</summary>
    public IEnumerable<KeyValuePair<string, byte[]>> Entries()
    {
        yield return new(SkeletonAsset + ".json", JsonSerializer.SerializeToUtf8Bytes(Skeleton, Json));
        var material = new MaterialFile { Shader = ShaderNames.Skeleton, Texture = AtlasAsset };
        yield return new(MaterialAsset + MaterialFile.Suffix, JsonSerializer.SerializeToUtf8Bytes(material, Json));
        yield return new(AtlasAsset + ".png", Png.Encode(Page));
        yield return new(AtlasAsset + AtlasFile.Suffix, JsonSerializer.SerializeToUtf8Bytes(Atlas, Json));
    }

    /// <summary>Reads a part back from its bundle entries (the sheet poses what the game will load).</summary>
    public static BakedPart Read(string group, IReadOnlyDictionary<string, byte[]> entries)
    {
        var skeleton = JsonSerializer.Deserialize<SkeletonFile>(entries[SkeletonAsset + ".json"])!;
        var atlas = JsonSerializer.Deserialize<AtlasFile>(entries[skeleton.Info.Atlas + AtlasFile.Suffix])!;
        var page = SKBitmap.Decode(entries[atlas.Page + ".png"]);
        var lends = skeleton.Slots.Where(s => s.Attachment != null).Select(s => (s.Name, s.Attachment!)).ToList();
        return new BakedPart { Group = group, Skeleton = skeleton, Atlas = atlas, Page = page, Lends = lends };
    }
}
