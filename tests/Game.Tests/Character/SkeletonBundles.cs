using System.Text.Json;
using Atelier.Engine.Assets;
using Atelier.Engine.Platform.Fakes;
using Atelier.Engine.Skeletal;

namespace Atelier.Game.Tests.Character;

/// <summary>
/// Writes small skeleton bundles laid out as the doll's: "maker_SkeletonData" (skeleton JSON naming the atlas
/// "maker_Atlas"), the atlas with its page picture, and optionally "maker_Material" over that page.
/// </summary>
internal static class SkeletonBundles
{
    public const string AtlasName = "maker_Atlas";

    /// <summary>
    /// A skeleton on the bones "root", "role", "body" and "head" with the slots in draw order; the slots in
    /// <paramref name="shown"/> get one attachment each, named slot + "_" + <paramref name="name"/> (shown in the
    /// set-up pose only for the base), and every animation turns "body" over one second.
    /// </summary>
    public static SkeletonFile Skeleton(string name, IEnumerable<string> slots, IEnumerable<string> shown,
        bool showInSetup, IEnumerable<string>? animations = null)
    {
        var file = new SkeletonFile { Info = new SkeletonFile.Header { Name = name, Width = 400, Height = 600, Atlas = AtlasName } };
        file.Bones.Add(new SkeletonFile.Bone { Name = "root" });
        file.Bones.Add(new SkeletonFile.Bone { Name = "role", Parent = "root" });
        file.Bones.Add(new SkeletonFile.Bone { Name = "body", Parent = "role", Y = 200, Length = 100 });
        file.Bones.Add(new SkeletonFile.Bone { Name = "head", Parent = "body", Y = 120, Length = 80 });
        var shownSet = shown.ToHashSet();
        var skin = new SkeletonFile.Skin();
        foreach (var slot in slots)
        {
            var attachment = shownSet.Contains(slot) ? slot + "_" + name : null;
            file.Slots.Add(new SkeletonFile.Slot { Name = slot, Bone = slot is "head" or "bangs" or "hair" ? "head" : "body", Attachment = showInSetup ? attachment : null });
            if (attachment != null)
                skin.Attachments[slot] = new() { [attachment] = new SkeletonFile.Attachment { Width = 40, Height = 40 } };
        }
        file.Skins.Add(skin);
        foreach (var animation in animations ?? [])
            file.Animations[animation] = new SkeletonFile.Animation
            {
                Bones =
                {
                    ["body"] = new SkeletonFile.BoneTimelines
                    {
                        Rotate = [new() { Time = 0 }, new() { Time = 0.5f, Angle = 5 }, new() { Time = 1 }],
                    },
                },
            };
        return file;
    }

    /// <summary>The bundle file's bytes: skeleton, atlas and page, and the material when asked for.</summary>
    public static byte[] Bundle(SkeletonFile skeleton, bool withMaterial = true)
    {
        var regions = skeleton.Skins.SelectMany(s => s.Attachments.Values).SelectMany(m => m.Keys)
            .Select((region, i) => (region, rect: new[] { i * 40 % 400, i * 40 / 400 * 40, 40, 40 }))
            .ToDictionary(p => p.region, p => p.rect);
        var entries = new Dictionary<string, byte[]>
        {
            ["maker_SkeletonData.json"] = JsonSerializer.SerializeToUtf8Bytes(skeleton),
            [AtlasName + AtlasFile.Suffix] = JsonSerializer.SerializeToUtf8Bytes(new AtlasFile { Page = AtlasName, Regions = regions }),
            [AtlasName + ".png"] = new FakeCapture().EncodePng(new PixelImage(400, 400)),
        };
        if (withMaterial)
            entries["maker_Material" + MaterialFile.Suffix] =
                JsonSerializer.SerializeToUtf8Bytes(new MaterialFile { Shader = ShaderNames.Skeleton, Texture = AtlasName });
        return AssetBundleFormat.Build(entries);
    }

    /// <summary>Writes the bundle of group <paramref name="group"/> ("thumb/" + group in lower case) below the folder.</summary>
    public static void Write(string streamingFolder, string group, byte[] bundle)
    {
        var path = Path.Combine(streamingFolder, "thumb", group.ToLowerInvariant() + ".bytes");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bundle);
    }
}
