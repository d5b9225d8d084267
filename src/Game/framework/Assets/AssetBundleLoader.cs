using System.Collections;
using Atelier;
using Atelier.Engine;
using Atelier.Engine.Assets;

namespace QV;

/// <summary>
/// The loader over the streaming-assets bundles and the resource templates. Each bundle name (as the caller spells
/// it) is opened once and each template loaded once, misses included, until <see cref="UnloadUnUsedAtlas"/>.
/// A missing bundle or asset is logged once and gives null.
/// </summary>
public class AssetBundleLoader : ILoader
{
    /// <summary>Bundle of one placed item or room item, named by the item id.</summary>
    public const string ItemPrefix = "item/";

    /// <summary>Bundle of a named group (a wardrobe category's thumbnails, "Icon", a part's skeleton...).</summary>
    public const string GroupPrefix = "thumb/";

    /// <summary>Opened bundles by name; a bundle that failed to open stays remembered as none.</summary>
    public readonly AssetBundleCache bundles;

    /// <summary>Loaded templates by resource path, none for a missing one.</summary>
    public readonly Dictionary<string, Node?> templateCache = new(StringComparer.Ordinal);

    // Skeletons read from the open bundles, misses included; parsing one is far dearer than opening its bundle.
    private readonly Dictionary<(string Bundle, string Name), SkeletonAsset?> _skeletons = new();

    public AssetBundleLoader() : this(null)
    {
    }

    /// <param name="open">Opens a bundle by name; by default the file in the streaming-assets folder.</param>
    public AssetBundleLoader(Func<string, AssetBundle?>? open) => bundles = new AssetBundleCache(open);

    public IEnumerator Init()
    {
        yield return null;
    }

    public Node? LoadPrefab(string path)
    {
        if (templateCache.TryGetValue(path, out var known)) return known;
        var template = Resources.Load<Node>(path);
        if (template == null) Log.WarningOnce("template.missing." + path, $"template '{path}' is missing");
        templateCache[path] = template;
        return template;
    }

    public T? GetGroupAssetsFromAB<T>(string group, string name) where T : class => Load<T>(GroupPrefix + group, name);

    public T? GetABAsset<T>(string name) where T : class => Load<T>(ItemPrefix + name, name);

    public AssetBundle? LoadAssetbundle(string name)
    {
        var bundle = AssetBundle.OpenFromStreamingAssets(name);
        if (bundle == null)
            Log.Error("AssetBundle Load Fail:" + (StreamingAssets.GetPath(AssetBundleFormat.FileNameOf(name)) ?? name));
        return bundle;
    }

    /// <summary>
    /// Closes every bundle and forgets every template. Pictures that nothing references any more are then collected,
    /// and the renderer frees their copies; a picture a live node still shows stays (with <paramref name="unloadAll"/>,
    /// every picture taken from a bundle is released, shown or not).
    /// </summary>
    public void UnloadUnUsedAtlas(bool unloadAll)
    {
        bundles.Clear(unloadAll);
        templateCache.Clear();
        _skeletons.Clear();
        // A full collection, in the background so the frame does not stall on it.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    private T? Load<T>(string bundleName, string name) where T : class
    {
        var bundle = bundles.Get(bundleName);
        if (bundle == null)
        {
            Log.WarningOnce("bundle.missing." + bundleName, $"bundle '{bundleName}' is missing; '{name}' is not shown");
            return null;
        }
        var asset = typeof(T) == typeof(SkeletonAsset) ? LoadSkeleton(bundleName, bundle, name) as T : bundle.LoadAsset<T>(name);
        if (asset == null)
            Log.WarningOnce($"asset.missing.{bundleName}/{name}/{typeof(T).Name}", $"bundle '{bundleName}' has no {typeof(T).Name} '{name}'");
        return asset;
    }

    private SkeletonAsset? LoadSkeleton(string bundleName, AssetBundle bundle, string name)
    {
        if (_skeletons.TryGetValue((bundleName, name), out var known)) return known;
        var skeleton = SkeletonAsset.FromBundle(bundle, name);
        _skeletons[(bundleName, name)] = skeleton;
        return skeleton;
    }
}
