namespace Atelier.Engine.Assets;

/// <summary>
/// Opened bundles by name, as the caller spells it: each name is opened once, and a bundle that failed
/// to open stays "none" until <see cref="Clear"/>. Names that differ only in letter case are kept
/// apart, though they open the same file.
/// </summary>
public sealed class AssetBundleCache
{
    private readonly Dictionary<string, AssetBundle?> _bundles = new(StringComparer.Ordinal);
    private readonly Func<string, AssetBundle?> _open;

    /// <param name="open">Opens a bundle by name; by default from <see cref="StreamingAssets"/>.</param>
    public AssetBundleCache(Func<string, AssetBundle?>? open = null) =>
        _open = open ?? AssetBundle.OpenFromStreamingAssets;

    /// <summary>The bundle of that name, or null when it is missing (the miss is remembered).</summary>
    public AssetBundle? Get(string bundleName)
    {
        if (_bundles.TryGetValue(bundleName, out var cached)) return cached;
        var bundle = _open(bundleName);
        _bundles[bundleName] = bundle;
        return bundle;
    }

    /// <summary>Asset <paramref name="name"/> of bundle <paramref name="bundleName"/>, or null when either is missing.</summary>
    public T? LoadAsset<T>(string bundleName, string name) where T : class => Get(bundleName)?.LoadAsset<T>(name);

    /// <summary>How many names are remembered, misses included.</summary>
    public int Count => _bundles.Count;

    /// <summary>Unloads every open bundle and forgets every name, misses included.</summary>
    public void Clear(bool unloadAllLoadedObjects)
    {
        foreach (var bundle in _bundles.Values) bundle?.Unload(unloadAllLoadedObjects);
        _bundles.Clear();
    }
}
