namespace Atelier.Engine.Assets;

/// <summary>
/// An asset a template names: a resource path (<see cref="Bundle"/> null) or an asset of a bundle;
/// <see cref="Where"/> says which node and member name it.
/// </summary>
public sealed record TemplateAssetRef(Type AssetType, string Path, string? Bundle, string Where)
{
    /// <summary>Loads it the way template loading does; null when it does not exist.</summary>
    public object? Load() => TemplateAssets.Load(AssetType, Bundle, Path);

    public override string ToString() => (Bundle == null ? Path : Bundle + ":" + Path) + $" ({AssetType.Name}, {Where})";
}
