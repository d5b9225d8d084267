/*
 * Checks what AssetBundleCache remembers between calls, using bundle files that AssetFolders
 * writes for each test. Get opens a bundle by name and keeps the outcome, found or not, until
 * Clear. LoadAsset goes through the same entries to reach a sprite inside the bundle.
 */
using Atelier.Engine.Assets;

namespace Atelier.Engine.Tests.Assets;

public sealed class AssetBundleCacheTests : IDisposable
{
    private readonly AssetFolders _folders = new();

    public void Dispose() => _folders.Dispose();

    /// <summary>
    /// One entry is enough. It is stored as GoldIcon.png, and the tests ask for it without the
    /// extension.
    /// </summary>
    private static byte[] IconBundle() =>
        AssetBundleFormat.Build(new Dictionary<string, byte[]> { ["GoldIcon.png"] = TestImages.PngHeader(8, 8) });

    [Fact]
    public void A_missing_bundle_is_tried_once_until_the_cache_is_cleared()
    {
        var cache = new AssetBundleCache();

        Assert.Null(cache.Get("thumb/Icon"));
        _folders.WriteBundle("thumb/icon.bytes", IconBundle());
        // The file exists by now, but the earlier miss is still remembered, so both calls find
        // nothing until Clear.
        Assert.Null(cache.Get("thumb/Icon"));
        Assert.Null(cache.LoadAsset<Sprite>("thumb/Icon", "GoldIcon"));

        cache.Clear(unloadAllLoadedObjects: false);
        Assert.NotNull(cache.LoadAsset<Sprite>("thumb/Icon", "GoldIcon"));
    }

    [Fact]
    public void An_open_bundle_is_kept_even_when_its_file_goes()
    {
        var cache = new AssetBundleCache();
        var path = _folders.WriteBundle("item/622001.bytes", IconBundle());

        var first = cache.Get("item/622001");
        File.Delete(path);

        Assert.Same(first, cache.Get("item/622001"));
        // Loading a sprite after the file is deleted shows that the open bundle no longer needs
        // it.
        Assert.NotNull(first!.LoadAsset<Sprite>("GoldIcon"));
    }

    [Fact]
    public void Names_differing_in_letter_case_are_two_entries_for_one_file()
    {
        _folders.WriteBundle("thumb/dressselecticon.bytes", IconBundle());
        var cache = new AssetBundleCache();

        var upper = cache.Get("thumb/DressSelectIcon")!;
        var lower = cache.Get("thumb/dressselecticon")!;

        Assert.NotSame(upper, lower);
        // The cache key keeps letter case while the path does not, so each spelling opens its own
        // bundle object on the same file.
        Assert.Equal(upper.Path, lower.Path);
        Assert.Equal(2, cache.Count);
    }

    [Fact]
    public void Clearing_unloads_every_bundle_but_leaves_taken_sprites_drawable()
    {
        _folders.WriteBundle("thumb/icon.bytes", IconBundle());
        var cache = new AssetBundleCache();
        var bundle = cache.Get("thumb/icon")!;
        var sprite = bundle.LoadAsset<Sprite>("GoldIcon")!;

        cache.Clear(unloadAllLoadedObjects: false);

        Assert.False(bundle.IsLoaded);
        Assert.Equal(0, cache.Count);
        // With unloadAllLoadedObjects false, a sprite taken earlier can still read its encoded
        // image after its bundle is unloaded.
        Assert.Equal(TestImages.PngHeader(8, 8), sprite.Texture.ReadEncoded());
    }
}
