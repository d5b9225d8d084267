namespace Atelier.Engine.Assets;

/// <summary>
/// Assets by resource path ("Panel/StartPanel", "Table/global", "Sound/click") under <see cref="Root"/>.
/// A path names a file without its kind's suffix:
/// <list type="table">
/// <item><term><see cref="Node"/></term><description>a template, "path.prefab.json" (see <see cref="TemplateLoader"/>)</description></item>
/// <item><term><see cref="TextAsset"/></term><description>"path.txt", else "path.json"</description></item>
/// <item><term><see cref="Sprite"/></term><description>"path.png" with the optional sidecar "path.png.json" (pivot, border, rect)</description></item>
/// <item><term><see cref="Texture"/></term><description>"path.png" (the sprite of the same path shares it)</description></item>
/// <item><term><see cref="Material"/></term><description>"path.mat.json", else "Materials/path.mat.json"; so "UIGray" finds "Materials/UIGray.mat.json". Its "texture" is a resource path.</description></item>
/// <item><term><see cref="AudioClip"/></term><description>"path.wav", else "path.ogg"</description></item>
/// <item><term><see cref="Font"/></term><description>"Default" (or empty) is <see cref="Font.Default"/>; any other name needs "name.ttf", ".otf" or ".ttc" in <see cref="FontsRoot"/></description></item>
/// </list>
/// Each path and type is read once: later loads return the same object, and a miss stays a miss,
/// until <see cref="ClearCache"/>. Paths that would leave the root ("..", absolute) are refused and logged.
/// Loaded assets are shared: copy a material before changing it.
/// </summary>
public static class Resources
{
    public const string MaterialsFolder = "Materials";

    private static readonly Dictionary<Type, string[]> Suffixes = new()
    {
        [typeof(Node)] = [TemplateLoader.Suffix],
        [typeof(TextAsset)] = [".txt", ".json"],
        [typeof(Sprite)] = [".png"],
        [typeof(Texture)] = [".png"],
        [typeof(Material)] = [MaterialFile.Suffix],
        [typeof(AudioClip)] = [".wav", ".ogg"],
    };

    // Files of other kinds that also end in ".json"; LoadAll of text leaves them out.
    private static readonly string[] OtherJsonKinds = [TemplateLoader.Suffix, MaterialFile.Suffix, AtlasFile.Suffix, ".png" + SpriteMeta.Suffix];

    private static readonly string[] FontSuffixes = [".ttf", ".otf", ".ttc"];

    private static readonly Dictionary<(Type, string), object?> Cache = new();
    private static string? _root;
    private static string? _fontsRoot;

    /// <summary>Default: "data/Resources" beside the executable (null puts it back). Setting it empties the cache.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static string Root
    {
        get => _root ??= Path.Combine(AppContext.BaseDirectory, "data", "Resources");
        set
        {
            _root = value;
            ClearCache();
        }
    }

    /// <summary>The vendored fonts; by default the "Fonts" folder beside <see cref="Root"/>.</summary>
    public static string FontsRoot
    {
        get => _fontsRoot ?? Path.Combine(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(Root)))!, "Fonts");
        set
        {
            _fontsRoot = value;
            ClearCache();
        }
    }

    public static T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    /// <summary>The asset of that path and type, or null when missing, unreadable or refused.</summary>
    public static object? Load(string path, Type type)
    {
        var key = (type, path);
        if (Cache.TryGetValue(key, out var cached)) return cached;
        var asset = LoadUncached(path, type);
        Cache[key] = asset;
        return asset;
    }

    /// <summary>
    /// Every asset of type T in the folder and its subfolders, in ordinal order of their paths ("Sound" gives every clip).
    /// Empty when the folder is missing.
    /// </summary>
    public static T[] LoadAll<T>(string folder) where T : class
    {
        if (!Suffixes.TryGetValue(typeof(T), out var suffixes))
        {
            Log.Warning($"resources of type {typeof(T).Name} cannot be listed");
            return [];
        }
        var full = SafePath.Join(Root, folder, "resource", allowEmpty: true);
        if (full == null || !Directory.Exists(full)) return [];
        var rootFull = Path.GetFullPath(Root);
        var paths = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(rootFull, file).Replace(Path.DirectorySeparatorChar, '/');
            if (typeof(T) == typeof(TextAsset) && OtherJsonKinds.Any(k => relative.EndsWith(k, StringComparison.Ordinal))) continue;
            var suffix = suffixes.FirstOrDefault(s => relative.EndsWith(s, StringComparison.Ordinal));
            if (suffix != null) paths.Add(relative[..^suffix.Length]);
        }
        var list = new List<T>(paths.Count);
        foreach (var path in paths)
            if (Load<T>(path) is { } asset) list.Add(asset);
        return list.ToArray();
    }

    /// <summary>The JSON text of the template at a resource path, uncached; none when there is no such file.</summary>
    public static string? ReadTemplateText(string path)
    {
        var full = SafePath.Join(Root, path + TemplateLoader.Suffix, "resource");
        if (full == null || !File.Exists(full)) return null;
        var bytes = ReadBytes(full);
        return bytes == null ? null : new TextAsset(NameOf(path), bytes).Text;
    }

    /// <summary>Forgets every loaded asset and miss, and the bundles templates opened; the next loads read the files again.</summary>
    public static void ClearCache()
    {
        Cache.Clear();
        TemplateAssets.Clear();
    }

    private static object? LoadUncached(string path, Type type)
    {
        if (path == null) return null;
        if (type == typeof(Font)) return LoadFont(path);
        if (!Suffixes.TryGetValue(type, out var suffixes))
        {
            Log.WarningOnce("resources.type." + type.FullName, $"resources of type {type.Name} are not loadable");
            return null;
        }
        if (type == typeof(Sprite)) return LoadSprite(path);
        foreach (var candidate in Candidates(path, type, suffixes))
        {
            var full = SafePath.Join(Root, candidate, "resource");
            if (full == null) return null;
            if (File.Exists(full)) return CreateGuarded(path, type, full);
        }
        Log.Info($"resource '{path}' ({type.Name}) not found");
        return null;
    }

    private static IEnumerable<string> Candidates(string path, Type type, string[] suffixes)
    {
        foreach (var suffix in suffixes) yield return path + suffix;
        if (type == typeof(Material))
            foreach (var suffix in suffixes) yield return MaterialsFolder + "/" + path + suffix;
    }

    // A bad file is logged with its path and skipped; it never takes the caller down.
    private static object? CreateGuarded(string path, Type type, string full)
    {
        try
        {
            return Create(path, type, full);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"resource '{full}' could not be loaded");
            return null;
        }
    }

    private static object? Create(string path, Type type, string full)
    {
        var name = NameOf(path);
        if (type == typeof(Texture))
        {
            var texture = Texture.FromFile(full, name);
            if (texture == null) Log.Warning($"resource '{full}' is not a readable PNG picture");
            return texture;
        }
        if (type == typeof(AudioClip)) return new AudioClip(name, Path.GetExtension(full), () => ReadBytes(full) ?? []);
        var bytes = ReadBytes(full);
        if (bytes == null) return null;
        if (type == typeof(Node)) return TemplateLoader.Load(new TextAsset(name, bytes).Text, path);
        if (type == typeof(Material)) return MaterialBuilder.Build(name, bytes, Load<Texture>, full);
        return new TextAsset(name, bytes);
    }

    private static Sprite? LoadSprite(string path)
    {
        var texture = Load<Texture>(path);
        if (texture == null) return null;
        var sidecarPath = SafePath.Join(Root, path + ".png" + SpriteMeta.Suffix, "resource");
        var sidecar = sidecarPath != null && File.Exists(sidecarPath) ? ReadBytes(sidecarPath) : null;
        return SpriteBuilder.Build(NameOf(path), texture, sidecar, sidecarPath ?? path);
    }

    private static Font? LoadFont(string name)
    {
        if (name.Length == 0 || name == Font.Default.Name) return Font.Default;
        foreach (var suffix in FontSuffixes)
        {
            var full = SafePath.Join(FontsRoot, name + suffix, "font");
            if (full == null) return null;
            if (File.Exists(full)) return new Font(name);
        }
        Log.Info($"font '{name}' not found in '{FontsRoot}'");
        return null;
    }

    private static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    private static byte[]? ReadBytes(string full)
    {
        try
        {
            return File.ReadAllBytes(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"resource '{full}' could not be read: {e.Message}");
            return null;
        }
    }
}
