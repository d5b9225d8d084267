using System.IO.Compression;
using System.Text.Json;
using Atelier.Engine.Assets;

namespace Atelier.ArtGen.Doll;

/// <summary>Reads the generated files back the way the game does: table lines and bundle entries.</summary>
public static class DollData
{
    /// <summary>The records of a table: every line but the first and the last, without its trailing comma.</summary>
    public static List<JsonElement> Rows(ArtContext ctx, string table)
    {
        var lines = File.ReadAllText(DollFiles.Table(ctx, table)).Split('\n');
        return lines[1..^1].Select(l => JsonDocument.Parse(l.TrimEnd(',')).RootElement.Clone()).ToList();
    }

    public static Dictionary<string, byte[]> Bundle(ArtContext ctx, string group)
    {
        var bytes = File.ReadAllBytes(DollFiles.Bundle(ctx, group));
        using var zip = new ZipArchive(new MemoryStream(bytes, AssetBundleFormat.HeaderSize, bytes.Length - AssetBundleFormat.HeaderSize));
        return zip.Entries.ToDictionary(e => e.FullName, e =>
        {
            using var s = e.Open();
            using var ms = new MemoryStream();
            s.CopyTo(ms);
            return ms.ToArray();
        });
    }

    public static BakedPart Part(ArtContext ctx, string group) => BakedPart.Read(group, Bundle(ctx, group));
}
