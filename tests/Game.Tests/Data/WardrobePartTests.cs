/*
 * Checks that each wardrobe part fits the base skeleton it is worn on. The shipped file list
 * supplies the part IDs, both for comparison with the tables and as the cases of the main test.
 * That test follows one part from its bundle through skeleton, material and atlas to the picture
 * page, then compares its attachment list with its skin and with the shared base skeleton. A last
 * test adds up file sizes.
 */
using System.Text.Json;
using Atelier.Engine.Assets;

namespace Atelier.Game.Tests.Data;

public class WardrobePartTests
{
    private static readonly List<int> Listed = JsonDocument.Parse(WardrobeFiles.DressJson("SkeletonFileList"))
        .RootElement.GetProperty("fileList").EnumerateArray().Select(e => e.GetInt32()).ToList();

    /// <summary>
    /// Each listed ID becomes a test case of its own, so a failure names the part.
    /// </summary>
    public static TheoryData<int> Parts => new(JsonDocument.Parse(WardrobeFiles.DressJson("SkeletonFileList"))
        .RootElement.GetProperty("fileList").EnumerateArray().Select(e => e.GetInt32()));

    [Fact]
    public void Every_wearable_dress_row_and_every_face_has_an_attachment_list()
    {
        // Body colours only tint and actions only play, so they have no part.
        var wearable = WardrobeFiles.Dress.Where(r => r.Int("BigEquipTypeID") > 1).Select(r => r.Int("ID"));
        var faces = WardrobeFiles.Rows("deploy_face").Select(r => r.Int("ID"));
        // Both sides are sorted but keep duplicates, so an ID that is missing, extra or listed
        // twice fails.
        Assert.Equal(wearable.Concat(faces).Order(), Listed.Order());
        Assert.Equal(Listed.Count, Listed.Distinct().Count());
    }

    [Theory, MemberData(nameof(Parts))]
    public void A_part_lends_pictures_its_atlas_holds_to_slots_the_base_skeleton_has(int id)
    {
        var bundle = WardrobeFiles.Bundle(id.ToString());
        var skeleton = WardrobeFiles.Skeleton(bundle);
        // The files form a chain: the skeleton names the atlas, the atlas names its page, and the
        // material must use that same page as its texture.
        var material = JsonSerializer.Deserialize<MaterialFile>(bundle["maker_Material" + MaterialFile.Suffix])!;
        var atlas = JsonSerializer.Deserialize<AtlasFile>(bundle[skeleton.Info.Atlas + AtlasFile.Suffix])!;
        Assert.Equal(ShaderNames.Skeleton, material.Shader);
        Assert.Equal(atlas.Page, material.Texture);
        var (width, height) = WardrobeFiles.PngSize(bundle[atlas.Page + ".png"]);
        Assert.True(width <= 512 && height <= 512, $"atlas {width}x{height}");

        var list = JsonDocument.Parse(WardrobeFiles.DressJson(id.ToString())).RootElement;
        Assert.Equal(id, list.GetProperty("ID").GetInt32());
        var pairs = list.GetProperty("attachList").EnumerateArray().Select(p => (Slot: p.Str("soltname"), Name: p.Str("attachname"))).ToList();
        Assert.NotEmpty(pairs);
        var baseSlots = WardrobeFiles.Base.Slots.Select(s => s.Name).ToList();
        var skin = skeleton.Skins[0].Attachments;
        // Taking a part off empties the slots its skin names, so the skin must name exactly the lent slots.
        Assert.Equal(pairs.Select(p => p.Slot).Order(), skin.Keys.Order());
        foreach (var (slot, name) in pairs)
        {
            Assert.Contains(slot, baseSlots);
            // The slot must also hang on the same bone as in the base, or the picture would follow
            // the wrong limb.
            Assert.Contains(skeleton.Slots, s => s.Name == slot && s.Bone == WardrobeFiles.Base.Slots.Single(b => b.Name == slot).Bone);
            // A slot or name the skin lacks throws here and fails the test.
            var a = skin[slot][name];
            // An attachment without a path of its own is looked up in the atlas by its name.
            var r = atlas.Regions[a.Path ?? name];
            // A region is x, y, width, height. On a page 512 wide, x 500 with width 12 just fits
            // and width 13 does not.
            Assert.True(r[0] >= 0 && r[1] >= 0 && r[0] + r[2] <= width && r[1] + r[3] <= height, $"{name} outside the page");
            Assert.True(a.Width > 0 && a.Height > 0);
        }
        // The part's bones are the base's, so its pictures land where they were drawn.
        Assert.Equal(WardrobeFiles.Base.Bones.Select(b => (b.Name, b.Parent, b.X, b.Y)), skeleton.Bones.Select(b => (b.Name, b.Parent, b.X, b.Y)));
    }

    [Fact]
    public void Wardrobe_files_stay_within_their_size_budget()
    {
        var thumb = Path.Combine(WardrobeFiles.DataDir, "StreamingAssets", "thumb");
        // Counts the bundle of each listed part, the base bundle 10001 and each distinct group the
        // path table names. A missing file makes Length throw.
        var mine = Listed.Select(id => id.ToString()).Append("10001")
            .Concat(WardrobeFiles.Rows("filepath").Select(r => r.Str("path")).Distinct())
            .Sum(g => new FileInfo(WardrobeFiles.BundlePath(g)).Length);
        // The limit is 35 times 1048576, or 36700160 bytes, and the total must stay below it. The
        // message rounds down to whole megabytes.
        Assert.True(mine < 35L << 20, $"{mine >> 20} MB");
        Assert.True(Directory.Exists(thumb));
    }
}
