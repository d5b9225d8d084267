using System.IO.Compression;
using System.Text;

namespace Atelier.Engine.Assets;

/// <summary>
/// The bundle container: an 8-byte header, then a zip of named assets.
/// Entry names carry the asset's kind in their suffix: "name.png" (+ "name.png.json") for a sprite,
/// "name.json" for text or skeleton data, "name.mat.json" for a material, "name.atlas.json" for an atlas.
/// </summary>
public static class AssetBundleFormat
{
    public const int HeaderSize = 8;
    public static readonly byte[] Header = Encoding.ASCII.GetBytes("ATELBNDL");

    /// <summary>Fixed entry time so that regenerating a bundle gives the same bytes.</summary>
    private static readonly DateTimeOffset EntryTime = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Writes a bundle deterministically: entries sorted by name, fixed timestamps.</summary>
    public static byte[] Build(IEnumerable<KeyValuePair<string, byte[]>> entries)
    {
        using var ms = new MemoryStream();
        ms.Write(Header);
        using (var zip = new ZipArchive(ms, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, data) in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                var entry = zip.CreateEntry(name, CompressionLevel.Optimal);
                entry.LastWriteTime = EntryTime;
                using var s = entry.Open();
                s.Write(data);
            }
        }
        return ms.ToArray();
    }
}
