/*
 * Tests how AssetBundleLoader finds, caches and releases pictures, using small bundles written to
 * a temporary save folder. The constructor points StreamingAssets.Root at that folder, so it must
 * run before the loader opens anything. Bundle writes a file, the loader reads it by item or group
 * name, and the problems caught by the scope show what was logged. The unloading tests also cover
 * texture lifetime, through explicit release and through garbage collection.
 */
using System.Runtime.CompilerServices;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Platform.Fakes;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Save;
using QV;

namespace Atelier.Game.Tests.Device;

public sealed class AssetBundleLoaderTests : IDisposable
{
    private readonly SaveScope _scope = new();
    private readonly AssetBundleLoader _loader = new();

    public AssetBundleLoaderTests() => StreamingAssets.Root = _scope.Root;

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Encodes a blank image of the given size, giving the loader real PNG data and the tests a
    /// known width to check.
    /// </summary>
    private static byte[] Png(int width, int height) => new FakeCapture().EncodePng(new PixelImage(width, height));

    /// <summary>
    /// Writes a bundle with one 3 by 2 picture per name. Entries carry the ".png" extension, though
    /// the loader is asked for them without it.
    /// </summary>
    private void Bundle(string file, params string[] assets) =>
        _scope.Write(file, AssetBundleFormat.Build(assets.Select(a => KeyValuePair.Create(a + ".png", Png(3, 2)))));

    [Fact]
    public void An_item_picture_comes_from_the_item_bundle_of_the_same_name()
    {
        Bundle("item/622001.bytes", "622001");

        var sprite = _loader.GetABAsset<Sprite>("622001");

        Assert.NotNull(sprite);
        Assert.Equal("622001", sprite.Name);
        Assert.Equal(3, sprite.Texture.Width);
    }

    /// <summary>
    /// The group is requested as "DressSelectIcon" but the file is dressselecticon.bytes. An asset
    /// missing from a bundle that exists gives null, not an exception.
    /// </summary>
    [Fact]
    public void A_group_is_read_from_its_file_in_lower_case()
    {
        Bundle("thumb/dressselecticon.bytes", "hair", "coat");

        Assert.NotNull(_loader.GetGroupAssetsFromAB<Sprite>("DressSelectIcon", "coat"));
        Assert.Null(_loader.GetGroupAssetsFromAB<Sprite>("DressSelectIcon", "shoes"));
    }

    [Fact]
    public void A_missing_bundle_is_tried_once_until_the_caches_are_emptied()
    {
        Assert.Null(_loader.GetABAsset<Sprite>("622002"));
        Bundle("item/622002.bytes", "622002"); // appears later, as after an update

        // The file exists by now, yet the answer is still null because the first failure is
        // remembered. Only emptying the caches makes the loader look again.
        Assert.Null(_loader.GetABAsset<Sprite>("622002"));
        _loader.UnloadUnUsedAtlas(false);
        Assert.NotNull(_loader.GetABAsset<Sprite>("622002"));
        // One logged problem shows that the second request didn't try the file again.
        Assert.Single(_scope.Problems, m => m.Contains("item/622002", StringComparison.Ordinal));
    }

    [Fact]
    public void Names_that_differ_in_case_are_kept_apart_though_they_open_one_file()
    {
        Assert.Null(_loader.GetGroupAssetsFromAB<Sprite>("Icon", "Gold3"));
        Bundle("thumb/icon.bytes", "Gold3");

        // "Icon" failed before the file existed, and that failure is kept under its own spelling.
        // "icon" has no entry yet, so it opens the file and succeeds.
        Assert.NotNull(_loader.GetGroupAssetsFromAB<Sprite>("icon", "Gold3"));
        Assert.Null(_loader.GetGroupAssetsFromAB<Sprite>("Icon", "Gold3"));
        // The remembered failure counts as an entry beside the loaded bundle.
        Assert.Equal(2, _loader.bundles.Count);
    }

    [Fact]
    public void Unloading_keeps_taken_pictures_alive_unless_told_to_release_them()
    {
        Bundle("item/1.bytes", "1");
        Bundle("item/2.bytes", "2");
        var kept = _loader.GetABAsset<Sprite>("1")!;
        // Passing false empties the cache but leaves the texture usable. Picture 1 is then out of
        // the loader's reach, so the later call with true releases only picture 2.
        _loader.UnloadUnUsedAtlas(false);
        var released = _loader.GetABAsset<Sprite>("2")!;
        _loader.UnloadUnUsedAtlas(true);

        Assert.False(kept.Texture.IsReleased);
        Assert.True(released.Texture.IsReleased);
        Assert.Equal(0, _loader.bundles.Count);
    }

    // Each in a method of its own, so no local of the test keeps the picture alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<Texture> ShowOnANode(World world, string item, TextureCopies<object> renderer)
    {
        // The sprite ends up held by the Image on a live node, while the caller gets only a weak
        // reference. The object given to the renderer stands for its copy of the texture.
        var sprite = _loader.GetABAsset<Sprite>(item)!;
        var canvas = world.CreateRoot("Canvas");
        canvas.AddComponent<Canvas>();
        new Node("Item", canvas).AddComponent<Image>().Sprite = sprite;
        renderer.Add(sprite.Texture, new object());
        return new WeakReference<Texture>(sprite.Texture);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<Texture> ShowAndLetGo(string item, TextureCopies<object> renderer)
    {
        var sprite = _loader.GetABAsset<Sprite>(item)!;
        renderer.Add(sprite.Texture, new object());
        return new WeakReference<Texture>(sprite.Texture);
    }

    [Fact]
    public void Unloading_frees_the_pictures_nothing_shows_any_more_and_keeps_those_a_live_node_shows()
    {
        using var host = new HeadlessHost();
        var renderer = new TextureCopies<object>();
        Bundle("item/1.bytes", "1");
        Bundle("item/2.bytes", "2");
        var shown = ShowOnANode(host.World, "1", renderer);
        var closed = ShowAndLetGo("2", renderer);

        // Has to come before the collection, so that the loader's cache doesn't keep the closed
        // picture alive.
        _loader.UnloadUnUsedAtlas(false);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second pass reclaims objects that became free only once their finalizers had run.
        GC.Collect();

        Assert.False(closed.TryGetTarget(out _));
        // Sweep hands back the one copy whose texture is gone; the copy for the shown texture must
        // stay available through Get.
        Assert.Single(renderer.Sweep());
        Assert.True(shown.TryGetTarget(out var texture));
        Assert.False(texture.IsReleased);
        Assert.NotNull(renderer.Get(texture));
        Assert.NotEmpty(texture.ReadEncoded()!); // read from the file again, the bundle being closed
    }

    [Fact]
    public void A_bundle_opened_without_the_cache_logs_its_file_when_it_fails()
    {
        Assert.Null(_loader.LoadAssetbundle("item/404"));
        // The message must hold the full path with its extension, though the caller passed only
        // "item/404".
        Assert.Contains(_scope.Problems, m => m == "AssetBundle Load Fail:" + Path.Combine(_scope.Root, "item", "404.bytes"));
    }

    [Fact]
    public void There_is_always_a_loader()
    {
        // A loader is there before this test calls Init; Init then replaces it with the given
        // instance.
        Assert.IsType<AssetBundleLoader>(LoaderManager.loader);
        LoaderManager.Init(_loader);
        Assert.Same(_loader, LoaderManager.loader);
    }
}
