namespace Atelier.Engine.Assets;

/// <summary>Finds the assets templates name: resource paths, or assets of streaming-assets bundles.</summary>
internal static class TemplateAssets
{
    /// <summary>Bundles templates have named; kept until the resource cache is cleared.</summary>
    private static readonly AssetBundleCache Bundles = new();

    /// <summary>The asset types a template value may name by path.</summary>
    public static bool IsAssetType(Type type) =>
        type == typeof(Sprite) || type == typeof(Texture) || type == typeof(Material)
        || type == typeof(Font) || type == typeof(AudioClip) || type == typeof(TextAsset);

    public static object? Load(Type type, string? bundle, string path) =>
        bundle == null ? Resources.Load(path, type) : Bundles.Get(bundle)?.LoadAsset(path, type);

    public static void Clear() => Bundles.Clear(unloadAllLoadedObjects: false);
}
