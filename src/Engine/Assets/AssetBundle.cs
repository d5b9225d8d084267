using System.IO.Compression;

namespace Atelier.Engine.Assets;

/// <summary>
/// An opened bundle file (see <see cref="AssetBundleFormat"/>): named sprites, textures, texts,
/// materials and atlases. The whole file is read once when opened; pictures stay encoded and their
/// bytes are taken out of the zip only when the renderer asks. Failures come back as null, and the
/// caller decides what to log.
/// </summary>
public sealed class AssetBundle
{
    private const string PictureSuffix = ".png";
    private static readonly string SidecarSuffix = PictureSuffix + SpriteMeta.Suffix;
    private static readonly string[] TextSuffixes = [".json", ".txt", ".bytes"];

    // Suffixes that make an entry an asset, longest first so "x.mat.json" is a material, not a text.
    private static readonly string[] AssetSuffixes =
        [AtlasFile.Suffix, MaterialFile.Suffix, PictureSuffix, .. TextSuffixes];

    private ZipArchive? _archive;
    private readonly Dictionary<string, ZipArchiveEntry> _entries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ZipArchiveEntry> _entriesAnyCase = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<(Type, string), object?> _loaded = new();
    private readonly List<Texture> _textures = new();
    private readonly HashSet<string> _assetNames;

    private AssetBundle(string path, ZipArchive archive)
    {
        Path = path;
        _archive = archive;
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var entry in archive.Entries)
        {
            if (entry.FullName.EndsWith('/')) continue;
            _entries[entry.FullName] = entry;
            _entriesAnyCase.TryAdd(entry.FullName, entry);
            var asset = AssetNameOf(entry.FullName);
            if (asset != null) names.Add(asset);
        }
        AllAssetNames = names.ToArray();
        _assetNames = new HashSet<string>(names, StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>The file it was opened from.</summary>
    public string Path { get; }

    /// <summary>Names of the assets inside (what <see cref="LoadAsset{T}"/> takes), sorted.</summary>
    public IReadOnlyList<string> AllAssetNames { get; }

    public bool IsLoaded => _archive != null;

    /// <summary>Opens a bundle file, reading the zip from byte 8; null when missing or unreadable.</summary>
    public static AssetBundle? Open(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            return new AssetBundle(path, OpenArchive(File.ReadAllBytes(path)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"bundle '{path}' is not readable: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Opens the bundle named "item/622001" or "thumb/DressSelectIcon": the file
    /// <see cref="StreamingAssets"/> + name in lower case + ".bytes". Null when missing, unreadable or
    /// when the name would leave the folder (logged).
    /// </summary>
    public static AssetBundle? OpenFromStreamingAssets(string bundleName)
    {
        var path = StreamingAssets.GetPath(AssetBundleFormat.FileNameOf(bundleName));
        return path == null ? null : Open(path);
    }

    /// <summary>Whether an asset of that name is inside (letter case aside).</summary>
    public bool Contains(string name) => _assetNames.Contains(name);

    /// <summary>
    /// The asset of that name as a <see cref="Sprite"/> ("name.png" + optional "name.png.json"),
    /// <see cref="Texture"/>, <see cref="TextAsset"/> ("name.json", ".txt", ".bytes"),
    /// <see cref="Material"/> ("name.mat.json") or <see cref="TextureAtlas"/> ("name.atlas.json");
    /// null when the bundle has none. The same name and type give the same object until unloaded.
    /// </summary>
    public T? LoadAsset<T>(string name) where T : class => LoadAsset(name, typeof(T)) as T;

    public object? LoadAsset(string name, Type type)
    {
        if (_archive == null)
        {
            Log.WarningOnce("bundle.unloaded." + Path, $"bundle '{Path}' was unloaded; '{name}' cannot be loaded from it");
            return null;
        }
        var key = (type, name);
        if (_loaded.TryGetValue(key, out var cached)) return cached;
        object? asset;
        try
        {
            asset = LoadUncached(name, type);
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            Log.Warning($"'{Where(name)}' could not be read: {e.Message}");
            asset = null;
        }
        _loaded[key] = asset;
        return asset;
    }

    /// <summary>The atlas "name.atlas.json" with its page picture, for skeletons; null when missing.</summary>
    public TextureAtlas? GetAtlas(string name) => LoadAsset<TextureAtlas>(name);

    /// <summary>
    /// Closes the bundle. With <paramref name="unloadAllLoadedObjects"/> the textures taken from it are
    /// released too; without, they stay usable (their bytes are then read from the file again).
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (unloadAllLoadedObjects)
            foreach (var texture in _textures) texture.Release();
        _textures.Clear();
        _loaded.Clear();
        _archive?.Dispose();
        _archive = null;
    }

    private object? LoadUncached(string name, Type type)
    {
        if (type == typeof(Sprite))
        {
            var texture = LoadAsset<Texture>(name);
            return texture == null ? null : SpriteBuilder.Build(name, texture, ReadOptional(name + SidecarSuffix), Where(name + SidecarSuffix));
        }
        if (type == typeof(Texture)) return LoadTexture(name);
        if (type == typeof(TextAsset))
        {
            foreach (var suffix in TextSuffixes)
                if (Find(name + suffix) is { } entry) return new TextAsset(name, Read(entry));
            return null;
        }
        if (type == typeof(Material))
        {
            var file = ReadOptional(name + MaterialFile.Suffix);
            return file == null ? null : MaterialBuilder.Build(name, file, LoadAsset<Texture>, Where(name + MaterialFile.Suffix));
        }
        if (type == typeof(TextureAtlas)) return LoadAtlas(name);
        Log.WarningOnce("bundle.type." + type.FullName, $"bundles hold no assets of type {type.Name}");
        return null;
    }

    private Texture? LoadTexture(string name)
    {
        var entry = Find(name + PictureSuffix);
        if (entry == null) return null;
        ImageInfo info;
        using (var stream = entry.Open())
        {
            if (!ImageHeader.TryRead(stream, out info))
            {
                Log.Warning($"'{Where(entry.FullName)}' is not a PNG picture");
                return null;
            }
        }
        var entryName = entry.FullName;
        var texture = new Texture(name, info.Width, info.Height, () => ReadLater(entryName)) { Format = info.Format };
        _textures.Add(texture);
        return texture;
    }

    private TextureAtlas? LoadAtlas(string name)
    {
        var json = ReadOptional(name + AtlasFile.Suffix);
        if (json == null) return null;
        var file = AssetJson.Read<AtlasFile>(json, Where(name + AtlasFile.Suffix));
        if (file == null) return null;
        var page = string.IsNullOrEmpty(file.Page) ? null : LoadAsset<Texture>(file.Page);
        if (page == null)
        {
            Log.Warning($"'{Where(name + AtlasFile.Suffix)}': its page picture '{file.Page}' is missing");
            return null;
        }
        return new TextureAtlas(name, page, file.Regions ?? []);
    }

    /// <summary>Bytes of a picture asked for by the renderer, possibly after the bundle was closed.</summary>
    private byte[] ReadLater(string entryName)
    {
        try
        {
            if (_archive != null && _entries.TryGetValue(entryName, out var open)) return Read(open);
            using var archive = OpenArchive(File.ReadAllBytes(Path));
            var entry = archive.GetEntry(entryName) ?? throw new InvalidDataException("the entry is gone");
            return Read(entry);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"'{Where(entryName)}' could not be read: {e.Message}");
            return [];
        }
    }

    private ZipArchiveEntry? Find(string entryName) =>
        _entries.GetValueOrDefault(entryName) ?? _entriesAnyCase.GetValueOrDefault(entryName);

    private byte[]? ReadOptional(string entryName) => Find(entryName) is { } entry ? Read(entry) : null;

    private static byte[] Read(ZipArchiveEntry entry)
    {
        using var stream = entry.Open();
        using var buffer = new MemoryStream();
        stream.CopyTo(buffer);
        return buffer.ToArray();
    }

    private string Where(string entryName) => Path + ":" + entryName;

    private static string? AssetNameOf(string entryName)
    {
        if (entryName.EndsWith(SidecarSuffix, StringComparison.OrdinalIgnoreCase)) return null;
        foreach (var suffix in AssetSuffixes)
            if (entryName.EndsWith(suffix, StringComparison.OrdinalIgnoreCase)) return entryName[..^suffix.Length];
        return null;
    }

    /// <summary>
    /// The zip after the 8-byte header. Bundles written before the zip's offsets counted from byte 8
    /// count them from the file's start; those open as a whole.
    /// </summary>
    private static ZipArchive OpenArchive(byte[] file)
    {
        if (file.Length < AssetBundleFormat.HeaderSize) throw new InvalidDataException("shorter than the bundle header");
        try
        {
            return ReadAllEntries(new MemoryStream(file, AssetBundleFormat.HeaderSize, file.Length - AssetBundleFormat.HeaderSize, writable: false));
        }
        catch (InvalidDataException)
        {
            return ReadAllEntries(new MemoryStream(file, writable: false));
        }
    }

    // The entry list is read lazily; reading it now makes a wrong offset fail here, not later.
    private static ZipArchive ReadAllEntries(Stream zip)
    {
        var archive = new ZipArchive(zip, ZipArchiveMode.Read);
        try
        {
            _ = archive.Entries.Count;
            return archive;
        }
        catch
        {
            archive.Dispose();
            throw;
        }
    }
}
