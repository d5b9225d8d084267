/*
 * Checks how bundle files are opened and how typed assets come out of them. A test builds a set of
 * named entries, has AssetFolders write them as a file under a scratch streaming-assets folder,
 * then opens that file by full path or by bundle name. Refusals and broken files show up as a null
 * result plus, in most cases, a warning collected by LogCapture. xUnit makes a new instance for
 * each test, so the folders and the log start fresh, but both redirect static engine state that
 * has to be put back afterwards.
 */
using System.IO.Compression;
using System.Numerics;
using System.Text;
using Atelier.Engine.Assets;

namespace Atelier.Engine.Tests.Assets;

public sealed class AssetBundleTests : IDisposable
{
    private readonly AssetFolders _folders = new();
    private readonly LogCapture _log = new();

    /// <summary>
    /// xUnit calls this after each test. Without it the static log sink and asset roots would keep
    /// pointing at this test's list and its deleted folder.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        _folders.Dispose();
    }

    /// <summary>
    /// Eight entries make six assets: GoldIcon.png.json only describes GoldIcon.png, and
    /// maker.atlas.json only describes maker.png. Several tests rely on these sizes and names, so a
    /// change here reaches well beyond one test.
    /// </summary>
    private static Dictionary<string, byte[]> Entries() => new()
    {
        ["622001.png"] = TestImages.PngHeader(40, 30),
        ["GoldIcon.png"] = TestImages.PngHeader(16, 16),
        ["GoldIcon.png.json"] = Encoding.UTF8.GetBytes("{\"pivot\":[0,0],\"border\":[2,3,4,5]}"),
        ["maker.png"] = TestImages.PngHeader(64, 32),
        ["maker.atlas.json"] = Encoding.UTF8.GetBytes("{\"page\":\"maker\",\"regions\":{\"eye\":[0,0,8,8],\"mouth\":[8,0,4,2]}}"),
        ["maker_Material.mat.json"] = Encoding.UTF8.GetBytes("{\"shader\":\"skeleton\",\"texture\":\"maker\"}"),
        ["maker_SkeletonData.json"] = Encoding.UTF8.GetBytes("{\"bones\":[]}"),
        ["list.txt"] = Encoding.UTF8.GetBytes("a\nb"),
    };

    /// <summary>
    /// Open returns null for a file it can't read, so a bundle that fails to open stops the calling
    /// test at its first use.
    /// </summary>
    private AssetBundle OpenBuilt(string file = "thumb/icon.bytes") =>
        AssetBundle.Open(_folders.WriteBundle(file, AssetBundleFormat.Build(Entries())))!;

    /// <summary>Any 8 bytes, then a zip that starts at byte 8.</summary>
    private static byte[] HandMade(byte[] header, Dictionary<string, byte[]> entries)
    {
        using var zip = new MemoryStream();
        // Disposing the archive is what writes the zip's central directory, so the bytes may be
        // taken only after this block.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (name, data) in entries)
                using (var s = archive.CreateEntry(name).Open()) s.Write(data);
        // The zip was built in its own stream, so its inner offsets count from the zip's first
        // byte and not from the start of the finished file.
        return [.. header, .. zip.ToArray()];
    }

    /// <summary>
    /// The second header begins with the signature of a zip end-of-directory record (50 4B 05 06).
    /// A reader that searched the header for zip marks, or compared it with a fixed value, would
    /// fail here.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData(new byte[] { 0x50, 0x4B, 0x05, 0x06, 0xFF, 0x7F, 0x13, 0x37 })]
    public void The_zip_is_read_from_byte_8_whatever_the_header_holds(byte[] header)
    {
        var path = _folders.WriteBundle("item/622001.bytes", HandMade(header, Entries()));

        var sprite = AssetBundle.Open(path)!.LoadAsset<Sprite>("622001")!;

        Assert.Equal(new Vector2(40, 30), sprite.Size);
    }

    /// <summary>
    /// The archive is written into the same stream after the header, so its offsets include the
    /// header's length, unlike those from HandMade. Both layouts have to open.
    /// </summary>
    [Fact]
    public void Bundles_written_with_offsets_from_the_file_start_still_open()
    {
        using var file = new MemoryStream();
        file.Write(AssetBundleFormat.Header);
        using (var archive = new ZipArchive(file, ZipArchiveMode.Create, leaveOpen: true))
            using (var s = archive.CreateEntry("list.txt").Open()) s.Write("old"u8);

        var bundle = AssetBundle.Open(_folders.WriteBundle("item/old.bytes", file.ToArray()))!;

        Assert.Equal("old", bundle.LoadAsset<TextAsset>("list")!.Text);
    }

    /// <summary>
    /// The cases are no file at all, a file shorter than the 8-byte header, and 22 bytes that hold
    /// a header's length but no zip after it.
    /// </summary>
    [Theory]
    [InlineData("item/absent.bytes", null)]
    [InlineData("item/short.bytes", new byte[] { 1, 2, 3 })]
    [InlineData("item/garbage.bytes", new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22 })]
    public void A_missing_or_broken_file_is_no_bundle(string file, byte[]? bytes)
    {
        var path = Path.Combine(_folders.Streaming, file);
        if (bytes != null) _folders.WriteBundle(file, bytes);

        Assert.Null(AssetBundle.Open(path));
        // An absent file is quiet, while a file that exists but can't be read must leave a warning
        // that names its path.
        Assert.Equal(bytes != null, _log.Has(path));
    }

    /// <summary>
    /// The name is lowered and gets ".bytes" added: thumb/DressSelectIcon becomes
    /// thumb/dressselecticon.bytes. On a case-sensitive file system the file is found only if the
    /// lowering happens.
    /// </summary>
    [Theory]
    [InlineData("thumb/DressSelectIcon", "thumb/dressselecticon.bytes")]
    [InlineData("item/622001", "item/622001.bytes")]
    public void A_bundle_name_opens_its_lower_case_file_in_streaming_assets(string name, string file)
    {
        _folders.WriteBundle(file, AssetBundleFormat.Build(Entries()));

        var bundle = AssetBundle.OpenFromStreamingAssets(name)!;

        Assert.Equal(Path.Combine(_folders.Streaming, file), bundle.Path);
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("item/../../outside")]
    [InlineData("/tmp/outside")]
    public void Bundle_names_that_leave_streaming_assets_are_refused(string name)
    {
        // A valid bundle lies one level above the streaming folder, just where the two relative
        // names lead. Null therefore means the name was refused, not that the file was missing.
        File.WriteAllBytes(Path.Combine(_folders.Temp, "outside.bytes"), AssetBundleFormat.Build(Entries()));

        Assert.Null(AssetBundle.OpenFromStreamingAssets(name));
        Assert.True(_log.Has("refused"));
    }

    /// <summary>
    /// GoldIcon has a sidecar and takes its pivot and border from it; 622001 has none and falls
    /// back to a centred pivot and no border.
    /// </summary>
    [Fact]
    public void Sprites_take_their_sidecar_and_textures_their_size_from_the_header()
    {
        var bundle = OpenBuilt();

        var icon = bundle.LoadAsset<Sprite>("GoldIcon")!;
        var plain = bundle.LoadAsset<Sprite>("622001")!;

        Assert.Equal((new Vector2(0, 0), new Vector4(2, 3, 4, 5)), (icon.Pivot, icon.Border));
        Assert.Equal((new Vector2(0.5f, 0.5f), Vector4.Zero), (plain.Pivot, plain.Border));
        Assert.Equal((16, 16), (icon.Texture.Width, icon.Texture.Height));
        // The entry is only a PNG header, which ImageCodec can't decode, so size and encoded bytes
        // must be served without decoding pixels.
        Assert.Equal(TestImages.PngHeader(16, 16), icon.Texture.ReadEncoded());
    }

    /// <summary>
    /// "Gold" rules out prefix matches, and "GoldIcon.png" shows that the extension is not part of
    /// an asset's name.
    /// </summary>
    [Theory]
    [InlineData("GoldIcon", true)]
    [InlineData("goldicon", true)]
    [InlineData("Gold", false)]
    [InlineData("GoldIcon.png", false)]
    public void Asset_names_match_letter_case_aside(string name, bool found)
    {
        var bundle = OpenBuilt();

        Assert.Equal(found, bundle.Contains(name));
        Assert.Equal(found, bundle.LoadAsset<Sprite>(name) != null);
    }

    [Fact]
    public void The_bundle_lists_its_assets_by_name()
    {
        // "list" comes before "maker" although Entries adds it last. Sidecar and atlas files don't
        // appear as assets of their own.
        Assert.Equal(["622001", "GoldIcon", "list", "maker", "maker_Material", "maker_SkeletonData"], OpenBuilt().AllAssetNames);
    }

    [Fact]
    public void A_part_bundle_gives_its_skeleton_text_material_and_atlas()
    {
        var bundle = OpenBuilt("thumb/10001.bytes");

        var skeleton = bundle.LoadAsset<TextAsset>("maker_SkeletonData")!;
        var material = bundle.LoadAsset<Material>("maker_Material")!;
        var atlas = bundle.GetAtlas("maker")!;

        Assert.Equal("{\"bones\":[]}", skeleton.Text);
        Assert.Equal("skeleton", material.Shader);
        // The material names its texture as "maker"; it must resolve to the very object the atlas
        // uses as its page, not to a second copy.
        Assert.Same(atlas.Page, material.Texture);
        Assert.Equal((64, 32), (atlas.Page.Width, atlas.Page.Height));
        Assert.Equal([8, 0, 4, 2], atlas.Regions["mouth"]);
    }

    [Fact]
    public void The_same_asset_is_one_object_and_a_missing_one_is_none()
    {
        var bundle = OpenBuilt();

        Assert.Same(bundle.LoadAsset<Sprite>("GoldIcon"), bundle.LoadAsset<Sprite>("GoldIcon"));
        Assert.Null(bundle.LoadAsset<Sprite>("Gold3"));
        // The name exists, but as a picture. The requested type takes part in the lookup, so this
        // gives null and not a failed cast.
        Assert.Null(bundle.LoadAsset<Material>("GoldIcon"));
        Assert.Null(bundle.GetAtlas("list"));
    }

    [Fact]
    public void Unloading_keeps_taken_textures_readable_unless_all_objects_go()
    {
        // Two files with equal content give two separate bundles, so each way of unloading is
        // checked without touching the other.
        var bundle = OpenBuilt();
        var kept = bundle.LoadAsset<Texture>("GoldIcon")!;
        var other = OpenBuilt("thumb/other.bytes");
        var released = other.LoadAsset<Texture>("GoldIcon")!;

        bundle.Unload(unloadAllLoadedObjects: false);
        other.Unload(unloadAllLoadedObjects: true);

        Assert.Equal(TestImages.PngHeader(16, 16), kept.ReadEncoded());
        Assert.True(released.IsReleased);
        Assert.Null(released.ReadEncoded());
        // Unloading ends loading from the bundle even when the objects already taken from it stay
        // usable.
        Assert.Null(bundle.LoadAsset<Texture>("GoldIcon"));
    }

    [Fact]
    public void The_builder_writes_the_same_bytes_for_the_same_entries()
    {
        // The same entries in opposite insertion order: equal output requires the builder to put
        // them in an order of its own.
        var reversed = Entries().Reverse().ToDictionary();

        Assert.Equal(AssetBundleFormat.Build(Entries()), AssetBundleFormat.Build(reversed));
    }
}
