namespace Atelier.Engine.Assets;

/// <summary>
/// One pass over a template: its name for the log, the tree built so far (to resolve references),
/// and, when only listing, the asset references found instead of loading them.
/// </summary>
internal sealed class TemplateContext
{
    public TemplateContext(string name, List<TemplateAssetRef>? listing)
    {
        Name = name;
        Listing = listing;
    }

    public string Name { get; }
    public Node? Root { get; set; }

    /// <summary>Where the references of the component being set start: the node including its part, else the root.</summary>
    public Node? RefRoot { get; set; }

    /// <summary>Non-null when listing: assets are recorded, not loaded, and nothing is set.</summary>
    public List<TemplateAssetRef>? Listing { get; }

    public bool IsListing => Listing != null;

    private readonly List<IDisposable> _kept = [];

    /// <summary>Keeps an included document alive until the pass ends.</summary>
    public void Keep(IDisposable document) => _kept.Add(document);

    public void DisposeKept()
    {
        foreach (var d in _kept) d.Dispose();
        _kept.Clear();
    }

    public void Warn(string where, string message) => Log.Warning($"template '{Name}' at '{where}': {message}");

    /// <summary>A node by its path from the reference root ("" is that root itself).</summary>
    public Node? FindNode(string path)
    {
        var from = RefRoot ?? Root;
        return path is "" or "." ? from : from?.Find(path);
    }

    /// <summary>Loads a named asset (logging a miss), or records it when listing.</summary>
    public bool TryAsset(Type type, string? bundle, string path, string where, string member, out object? asset)
    {
        asset = null;
        if (Listing != null)
        {
            Listing.Add(new TemplateAssetRef(type, path, bundle, where + " " + member));
            return true;
        }
        asset = TemplateAssets.Load(type, bundle, path);
        if (asset != null) return true;
        Warn(where + " " + member, $"{type.Name} '{(bundle == null ? path : bundle + ":" + path)}' not found");
        return false;
    }
}
