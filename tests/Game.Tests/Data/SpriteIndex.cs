using System.Text.Json;
using System.Text.RegularExpressions;
using Atelier.Engine.Assets;
using static Atelier.Game.Tests.Data.RoomArtFiles;

namespace Atelier.Game.Tests.Data;

/// <summary>The sprite tables of an art index the art tool writes (tools/ArtGen/*/README.md), checked against the files.</summary>
internal static class SpriteIndex
{
    public static string Read(string tool) => File.ReadAllText(Path.Combine(DataDir, "..", "tools", "ArtGen", tool, "README.md"));

    /// <summary>Rows whose path starts with one of the folders (a regex alternation such as "UI|BG"): path, size, border.</summary>
    public static List<(string Path, int W, int H, string Border)> Rows(string index, string folders) =>
        Regex.Matches(index, $@"^\| `((?:{folders})/[^`]+)` \| (\d+)x(\d+) \| ([\d,]*) \|", RegexOptions.Multiline)
            .Select(m => (m.Groups[1].Value, int.Parse(m.Groups[2].Value), int.Parse(m.Groups[3].Value), m.Groups[4].Value)).ToList();

    /// <summary>The sprite's file has the indexed size, and a sidecar with the indexed 9-slice border exactly when it has one.</summary>
    public static void AssertMatches(string path, int w, int h, string border)
    {
        var file = Resource(path + ".png");
        Assert.True(File.Exists(file), $"{path} is indexed but missing");
        Assert.True(ImageHeader.TryReadFile(file, out var info));
        Assert.Equal((w, h), (info.Width, info.Height));
        var sidecar = file + SpriteMeta.Suffix;
        Assert.Equal(border.Length > 0, File.Exists(sidecar));
        if (border.Length == 0) return;
        var meta = JsonSerializer.Deserialize<SpriteMeta>(File.ReadAllText(sidecar))!;
        Assert.Equal(border, string.Join(",", meta.Border));
        // Left + right and bottom + top must leave a middle to stretch.
        Assert.True(meta.Border[0] + meta.Border[2] < w && meta.Border[1] + meta.Border[3] < h, $"{path} has no middle to stretch");
    }

    /// <summary>
    /// Every sprite a tool's index lists under a resource folder is there at its size and not cut off at its edge, and
    /// nothing the index does not list lies in that folder.
    /// </summary>
    public static void AssertFolderMatches(string tool, string folder)
    {
        var sprites = Rows(Read(tool), folder);
        Assert.NotEmpty(sprites);
        foreach (var (path, w, h, border) in sprites)
        {
            AssertMatches(path, w, h, border);
            Assert.True(RoomArtPng.Decode(File.ReadAllBytes(Resource(path + ".png"))).EdgeIsClear(), $"{path} is cut off at its edge");
        }
        var indexed = sprites.Select(s => s.Path).ToHashSet();
        foreach (var file in Directory.GetFiles(Resource(folder), "*.png", SearchOption.AllDirectories))
        {
            var path = Path.GetRelativePath(Resource(""), file).Replace('\\', '/')[..^4];
            Assert.True(indexed.Contains(path), $"{path} is not in the index");
        }
    }
}
