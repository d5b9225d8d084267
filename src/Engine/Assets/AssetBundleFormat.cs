using System.IO.Compression;
using System.Text;

namespace Atelier.Engine.Assets;

/// <summary>
/// The bundle container: an 8-byte header, then a zip of named assets. The zip is complete on its own
/// from byte 8 (its offsets count from there), so a reader skips the header and opens the rest.
/// Entry names carry the asset's kind in their suffix: "name.png" (+ "name.png.json") for a sprite,
/// "name.json" for text or skeleton data, "name.mat.json" for a material, "name.atlas.json" for an atlas.
/// </summary>
public static class AssetBundleFormat
{
    public const int HeaderSize = 8;
    public static readonly byte[] Header = Encoding.ASCII.GetBytes("ATELBNDL");

    /// <summary>The file that holds the bundle of that name: the name in lower case + ".bytes".</summary>
    public static string FileNameOf(string bundleName) => bundleName.ToLowerInvariant() + ".bytes";

    /// <summary>Fixed entry time so that regenerating a bundle gives the same bytes.</summary>
    private static readonly DateTimeOffset EntryTime = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Writes a bundle deterministically: entries sorted by name, fixed timestamps.</summary>
    public static byte[] Build(IEnumerable<KeyValuePair<string, byte[]>> entries)
    {
        // The zip goes to its own stream first so that its offsets count from its own start.
        using var zipBytes = new MemoryStream();
        using (var zip = new ZipArchive(zipBytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, data) in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                var entry = zip.CreateEntry(name, CompressionLevel.Optimal);
                entry.LastWriteTime = EntryTime;
                using var s = entry.Open();
                s.Write(data);
            }
        }
        var bundle = new byte[HeaderSize + zipBytes.Length];
        Header.CopyTo(bundle, 0);
        zipBytes.GetBuffer().AsSpan(0, (int)zipBytes.Length).CopyTo(bundle.AsSpan(HeaderSize));
        return bundle;
    }
}
