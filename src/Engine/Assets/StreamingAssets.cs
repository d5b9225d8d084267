namespace Atelier.Engine.Assets;

/// <summary>The streaming-assets folder: bundles, attachment lists, preset scenes.</summary>
public static class StreamingAssets
{
    private static string? _root;

    /// <summary>
    /// Default: "data/StreamingAssets" beside the executable; tests point it elsewhere (null puts it back). Setting it
    /// forgets the bundles templates opened from the old folder.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static string Root
    {
        get => _root ??= Path.Combine(AppContext.BaseDirectory, "data", "StreamingAssets");
        set
        {
            _root = value;
            TemplateAssets.Clear();
        }
    }

    /// <summary>The full path of a file named relative to the folder; null (logged) when it would leave it.</summary>
    public static string? GetPath(string relativePath) => SafePath.Join(Root, relativePath, "streaming-assets");
}
