using System.Text.Json;
using System.Text.Json.Serialization;
using Atelier.Engine.Assets;

namespace Atelier.ArtGen.Skin;

/// <summary>Turns sprites into files: loose PNGs with sidecars under Resources, or entries of a bundle.</summary>
public static class SpriteFiles
{
    private static readonly JsonSerializerOptions Json = new() { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };

    /// <summary>The PNG and, when the sprite has a pivot or border, the sidecar; checks the edge rule first.</summary>
    public static IEnumerable<KeyValuePair<string, byte[]>> Encode(ArtSprite sprite, string fileName)
    {
        using var pic = sprite.Render();
        if (!sprite.FullBleed && pic.EdgeTouch() is { } at)
            throw new InvalidOperationException($"{sprite.Name} touches its edge at {at}; give it more margin");
        yield return new(fileName, pic.ToPng());
        if (sprite.HasSidecar)
        {
            var meta = new SpriteMeta { Pivot = sprite.Pivot ?? [0.5f, 0.5f], Border = sprite.Border ?? [0, 0, 0, 0] };
            yield return new(fileName + SpriteMeta.Suffix, JsonSerializer.SerializeToUtf8Bytes(meta, Json));
        }
    }

    /// <summary>Writes a sprite as data/Resources/&lt;Name&gt;.png (+ .png.json).</summary>
    public static void WriteResource(ArtContext context, ArtSprite sprite)
    {
        foreach (var (name, bytes) in Encode(sprite, sprite.Name + ".png"))
            context.Write(Path.Combine(context.ResourcesDir, name), bytes);
    }

    /// <summary>
    /// Writes the sprites of a folder under data/Resources that one command owns, and removes the pictures it no
    /// longer makes there.
    /// </summary>
    public static void WriteOwnedFolder(ArtContext context, string folder, IEnumerable<ArtSprite> sprites)
    {
        var written = new HashSet<string>(StringComparer.Ordinal);
        foreach (var sprite in sprites)
        {
            WriteResource(context, sprite);
            written.Add(sprite.Name + ".png");
            if (sprite.HasSidecar) written.Add(sprite.Name + ".png.json");
        }
        OwnedFiles.Prune(context.ResourcesDir, folder, written);
    }

    /// <summary>Writes a bundle of sprites, each stored as "&lt;Name&gt;.png", at a path under StreamingAssets.</summary>
    public static void WriteBundle(ArtContext context, string relativePath, IEnumerable<ArtSprite> sprites)
    {
        var entries = sprites.SelectMany(s => Encode(s, s.Name + ".png")).ToList();
        context.Write(Path.Combine(context.StreamingAssetsDir, relativePath), AssetBundleFormat.Build(entries));
    }
}
