/*
 * Times loading a base skeleton and its parts from bundle files, dressing the base and posing it.
 * Setup settles the file paths once: FindRealArt supplies them when the art folder holds a full
 * set, otherwise GeneratedSkeleton and Write produce bundles in a temp folder. Each benchmark call
 * then reads every file again through Load, moves the parts' attachments onto the base by slot
 * name and applies one step of the animation. Cleanup removes only what Setup generated.
 */
using System.Buffers.Binary;
using System.Text.Json;
using Atelier.Engine.Assets;
using Atelier.Engine.Skeletal;
using BenchmarkDotNet.Attributes;

namespace Atelier.Bench;

/// <summary>
/// Building one dressed character from nothing: the base skeleton "10001" and 20 parts are read from their
/// bundle files (opened, skeleton text parsed, atlas regions resolved), every part lends its attachments to
/// the base skeleton's slots of the same name, and the first frame of "Idle" is posed. Budget: under 20 ms.
/// Uses the generated art in data/StreamingAssets/item when it is there, else look-alike bundles in a temp folder.
/// </summary>
[MemoryDiagnoser]
public class SkeletonBench
{
    private const string SkeletonAsset = "maker_SkeletonData";
    private const int PartCount = 20;

    /// <summary>
    /// Set only when bundles were generated, so Cleanup never deletes the real art folder.
    /// </summary>
    private string? tempDir;
    private string basePath = "";
    private string[] partPaths = [];

    [GlobalSetup]
    public void Setup()
    {
        string source;
        if (FindRealArt() is { } found)
        {
            (basePath, partPaths) = found;
            source = "data/StreamingAssets/item";
        }
        else
        {
            var dir = tempDir = Directory.CreateTempSubdirectory("atelier-skeleton-bench").FullName;
            // The base fills slots 0 to 20 and PartSlots picks from 21 upwards, so generated parts
            // add to the base's attachments without replacing them.
            basePath = Write(dir, GeneratedSkeleton("10001", Enumerable.Range(0, 21).ToArray(), withAnimations: true));
            // Each part needs its own name, because Write uses it as the file name and a repeated
            // one would overwrite an earlier bundle.
            partPaths = Enumerable.Range(0, PartCount)
                .Select(i => Write(dir, GeneratedSkeleton((20001 + i).ToString(), PartSlots(i), withAnimations: false)))
                .ToArray();
            source = "generated in " + dir;
        }
        Console.WriteLine($"// skeleton bench uses {source}: base + {partPaths.Length} parts");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (tempDir is not null) Directory.Delete(tempDir, recursive: true);
    }

    [Benchmark]
    public Skeleton LoadAndDressOneCharacter()
    {
        var baseData = Load(basePath);
        var skeleton = new Skeleton(baseData);
        foreach (var path in partPaths)
        {
            var part = Load(path);
            foreach (var slot in part.Slots)
            {
                // A slot with no attachment in the part's setup lends nothing, so the base keeps
                // what it has there.
                if (slot.AttachmentName is not { } name) continue;
                // The target is found by name, but the skin is read with the part's own slot
                // index, as the two skeletons need not number slots alike. When parts share a slot
                // the later path wins: generated parts 3 and 10 both fill slot51, and part 10's
                // attachment stays.
                if (skeleton.FindSlot(slot.Name) is { } target) target.Attachment = part.Skins[0].GetAttachment(slot.Index, name);
            }
        }
        var state = new AnimationState(new AnimationStateData(baseData));
        state.SetAnimation(0, "Idle", true);
        state.Update(1 / 60f);
        state.Apply(skeleton);
        // Applying the animation sets the bones' local values; world transforms must be computed
        // after it to match the pose.
        skeleton.UpdateWorldTransform();
        return skeleton;
    }

    /// <summary>A part's skeleton as the game gets it: bundle, skeleton text, its atlas.</summary>
    private static SkeletonData Load(string bundlePath)
    {
        var bundle = AssetBundle.Open(bundlePath) ?? throw new InvalidOperationException("cannot open " + bundlePath);
        try
        {
            var text = bundle.LoadAsset<TextAsset>(SkeletonAsset) ?? throw new InvalidOperationException("no skeleton in " + bundlePath);
            var data = SkeletonData.Load(text.Text);
            // The skeleton names its own atlas. If the bundle has none by that name, the data is
            // returned with its regions unresolved.
            if (bundle.GetAtlas(data.AtlasName) is { } atlas)
                data.ResolveRegions(new AtlasPage(atlas.Page, atlas.Page.Width, atlas.Page.Height, atlas.Regions));
            return data;
        }
        finally
        {
            // Runs on the failure paths too, so a bundle without a skeleton is still unloaded
            // before the exception leaves.
            bundle.Unload(false);
        }
    }

    private static (string, string[])? FindRealArt()
    {
        var dir = FindUp("data/StreamingAssets/item");
        if (dir is null) return null;
        // Ordinal order makes Take pick the same 20 parts whatever order the file system lists
        // them in.
        var withSkeleton = Directory.EnumerateFiles(dir, "*.bytes")
            .Order(StringComparer.Ordinal)
            .Where(path => AssetBundle.Open(path)?.Contains(SkeletonAsset) == true)
            .ToList();
        var basePath = withSkeleton.FirstOrDefault(p => Path.GetFileNameWithoutExtension(p) == "10001");
        var parts = withSkeleton.Where(p => p != basePath).Take(PartCount).ToArray();
        // Without the base or with fewer than 20 parts the whole set is refused, so real and
        // generated bundles are never mixed.
        return basePath is null || parts.Length < PartCount ? null : (basePath, parts);
    }

    private static string? FindUp(string relative)
    {
        // Searches from the program's folder upwards, so the nearest match wins; null means the
        // root was passed without one.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, relative);
            if (Directory.Exists(candidate)) return candidate;
        }
        return null;
    }

    // ---- look-alike art: the shared rig (21 bones, 75 slots); parts lend a few slots each ----

    private const int BoneTotal = 21, SlotTotal = 75;

    /// <summary>
    /// Part p fills 1 + p % 6 slots, seven apart, wrapping within 21 to 74. Part 10 gets five: 51,
    /// 58, 65, 72 and, after wrapping, 25.
    /// </summary>
    private static int[] PartSlots(int part) => Enumerable.Range(0, 1 + part % 6).Select(k => 21 + (part * 3 + k * 7) % (SlotTotal - 21)).ToArray();

    private static SkeletonFile GeneratedSkeleton(string name, int[] shownSlots, bool withAnimations)
    {
        var file = new SkeletonFile { Info = new SkeletonFile.Header { Name = name, Width = 800, Height = 800, Atlas = "maker_Atlas" } };
        // Bones form a binary tree in which each parent is added before its children: bone5 hangs
        // from bone2.
        for (var b = 0; b < BoneTotal; b++)
            file.Bones.Add(new SkeletonFile.Bone { Name = "bone" + b, Parent = b == 0 ? null : "bone" + (b - 1) / 2, X = b * 3, Y = 40, Length = 30 });
        var skin = new SkeletonFile.Skin();
        for (var s = 0; s < SlotTotal; s++)
        {
            var slot = "slot" + s;
            var shown = shownSlots.Contains(s);
            // Every skeleton lists all 75 slots, shown or not, so each part's slot names exist in
            // the base. The skeleton's name in the attachment, such as slot51_20004, tells apart
            // parts that fill the same slot.
            file.Slots.Add(new SkeletonFile.Slot { Name = slot, Bone = "bone" + s % BoneTotal, Attachment = shown ? slot + "_" + name : null });
            if (shown)
                skin.Attachments[slot] = new() { [slot + "_" + name] = new SkeletonFile.Attachment { X = 4, Y = 8, Width = 60, Height = 90 } };
        }
        file.Skins.Add(skin);
        if (!withAnimations) return file;
        // Only "Idle" is played, but the others are parsed with the base on each load and so count
        // in the timing.
        foreach (var anim in new[] { "Idle", "action1", "action2", "action3", "action4", "action5", "action6" })
        {
            var a = new SkeletonFile.Animation();
            // Odd bones 1 to 19 swing between -4 and 4 over one second, ending at the angle they
            // started from so that the rotation loops without a jump.
            for (var b = 1; b < BoneTotal; b += 2)
                a.Bones["bone" + b] = new SkeletonFile.BoneTimelines
                {
                    Rotate = Enumerable.Range(0, 5).Select(k => new SkeletonFile.RotateKey { Time = k * 0.25f, Angle = (k % 2) * 8 - 4 }).ToList(),
                    Translate = [new SkeletonFile.VectorKey { Time = 0 }, new SkeletonFile.VectorKey { Time = 1, Y = 6 }],
                };
            file.Animations[anim] = a;
        }
        return file;
    }

    private static string Write(string dir, SkeletonFile skeleton)
    {
        // Regions are laid out eight to a row in steps of 120: region 9 is at (120, 120). The
        // base's 21 reach x = 950 and y = 350, inside the 1024 page.
        var regions = skeleton.Skins[0].Attachments.Values.SelectMany(m => m.Keys)
            .Select((r, i) => (r, new[] { i % 8 * 120, i / 8 * 120, 110, 110 })).ToDictionary(p => p.r, p => p.Item2);
        var atlas = new AtlasFile { Page = "maker_Atlas", Regions = regions };
        var path = Path.Combine(dir, skeleton.Info.Name + ".bytes");
        // Entry names must agree with the lookups: Load asks for SkeletonAsset without its
        // extension, and the atlas name matches the one in the skeleton's header.
        File.WriteAllBytes(path, AssetBundleFormat.Build(
        [
            new(SkeletonAsset + ".json", JsonSerializer.SerializeToUtf8Bytes(skeleton)),
            new("maker_Atlas" + AtlasFile.Suffix, JsonSerializer.SerializeToUtf8Bytes(atlas)),
            new("maker_Atlas.png", PngHeader(1024, 1024)),
        ]));
        return path;
    }

    /// <summary>Just the signature and size chunk: textures are sized from the header and drawn never here.</summary>
    private static byte[] PngHeader(int width, int height)
    {
        // 33 bytes: signature 8, chunk length 4, type 4, data 13 and checksum 4. The checksum
        // stays zero and no pixel data follows, so only the size can be read from it.
        var png = new byte[33];
        new byte[] { 137, 80, 78, 71, 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(png, 0);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        // Eight bits per channel, then colour type 6, which is RGBA.
        png[24] = 8;
        png[25] = 6;
        return png;
    }
}
