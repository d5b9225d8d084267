/*
 * Finds the repository's data folder and reads tables, picture bundles and skeletons from it for
 * the tests. Tables go through Text and Rows to JSON elements, which the Int and Str extensions
 * read; bundles go through Bundle to a dictionary of entry name and bytes, from which Skeleton
 * takes its file. The base skeleton is loaded once and shared.
 */
using System.IO.Compression;
using System.Text.Json;
using Atelier.Engine.Assets;
using Atelier.Engine.Skeletal;

namespace Atelier.Game.Tests.Data;

/// <summary>Reads the shipped wardrobe files straight from the data folder, the way the game's loaders see them.</summary>
internal static class WardrobeFiles
{
    public static readonly string DataDir = FindData();

    /// <summary>
    /// Climbs from the test's output folder until a folder holds the solution file. Past the
    /// drive's root the parent is null, and the method throws rather than return a wrong path.
    /// </summary>
    private static string FindData()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Atelier.sln"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new InvalidOperationException("repository not found"), "data");
    }

    public static string TablePath(string name) => Path.Combine(DataDir, "Resources", "Table", name + ".txt");

    public static string Text(string name) => File.ReadAllText(TablePath(name));

    /// <summary>Records of a table: the lines between the first and the last, each without its trailing comma.</summary>
    public static List<JsonElement> Rows(string name)
    {
        var lines = Text(name).Split('\n');
        // Clone detaches each element from its JsonDocument, so rows can be kept after the
        // document is gone.
        return lines[1..^1].Select(l => JsonDocument.Parse(l.TrimEnd(',')).RootElement.Clone()).ToList();
    }

    /// <summary>
    /// Files are named in lower case, which matters on file systems that tell case apart.
    /// </summary>
    public static string BundlePath(string group) => Path.Combine(DataDir, "StreamingAssets", "thumb", group.ToLowerInvariant() + ".bytes");

    public static Dictionary<string, byte[]> Bundle(string group)
    {
        var bytes = File.ReadAllBytes(BundlePath(group));
        Assert.Equal(AssetBundleFormat.Header, bytes[..AssetBundleFormat.HeaderSize]);
        // The zip starts right after the header, so the stream must skip it.
        using var zip = new ZipArchive(new MemoryStream(bytes, AssetBundleFormat.HeaderSize, bytes.Length - AssetBundleFormat.HeaderSize));
        // Entries are copied into arrays here because the archive is closed on return. Two entries
        // with the same name make ToDictionary throw.
        return zip.Entries.ToDictionary(e => e.FullName, e =>
        {
            using var s = e.Open();
            using var ms = new MemoryStream();
            s.CopyTo(ms);
            return ms.ToArray();
        });
    }

    public static SkeletonFile Skeleton(Dictionary<string, byte[]> bundle) =>
        JsonSerializer.Deserialize<SkeletonFile>(bundle["maker_SkeletonData.json"])!;

    /// <summary>
    /// Unpacked on first use and then shared by every test that reads Base, so tests must not
    /// change it.
    /// </summary>
    private static readonly Lazy<SkeletonFile> BaseSkeleton = new(() => Skeleton(Bundle("10001")));
    public static SkeletonFile Base => BaseSkeleton.Value;

    public static string DressJson(string name) => File.ReadAllText(Path.Combine(DataDir, "StreamingAssets", "SkeletonDressJson", name));

    /// <summary>Width and height from a PNG's header.</summary>
    public static (int Width, int Height) PngSize(byte[] png)
    {
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        // PNG numbers are big-endian: bytes 0, 0, 2, 0 give 512. Width stands at offset 16 and
        // height at 20.
        int Read(int at) => (png[at] << 24) | (png[at + 1] << 16) | (png[at + 2] << 8) | png[at + 3];
        return (Read(16), Read(20));
    }

    /// <summary>
    /// Each use reads and parses the table again.
    /// </summary>
    public static IEnumerable<JsonElement> Dress => Rows("deploy_dressup");

    /// <summary>
    /// Both readers throw when the field is missing; this one also throws when the number is stored
    /// as text.
    /// </summary>
    public static int Int(this JsonElement row, string field) => row.GetProperty(field).GetInt32();
    public static string Str(this JsonElement row, string field) => row.GetProperty(field).GetString()!;
}
