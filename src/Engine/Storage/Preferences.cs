using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Atelier.Engine.Storage;

/// <summary>
/// The key-value preference store: each key holds an int, a float or a text. Reading a key with another type than it
/// holds, or a key that is missing, gives the default. Changes live in memory and mark the store dirty; the engine calls
/// <see cref="FlushIfDirty"/> at the end of a frame that changed it and on quit, which writes one JSON file atomically.
/// A file that cannot be read (or holds keys that cannot) is logged, a copy of it is kept beside it (".corrupt-…") at
/// once, and the store starts from what it could read; the file itself is left as it is until something changes.
/// When not even a copy can be made, the file is never written over and the store lives in memory for the run.
/// Nothing here throws for a file or disk problem: failures are logged.
/// </summary>
public sealed class Preferences
{
    public const string DefaultFileName = "preferences.json";

    private static Preferences _current = InMemory();

    private readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    // The file on disk could not be read: it is replaced only after a change (its copy is kept by then).
    private bool _damaged;

    // Not even a copy of the unreadable file could be made: it is never written over, the store lives in memory.
    private bool _memoryOnly;

    /// <summary>A store kept in <paramref name="filePath"/>, loaded now. The folder is created on the first write.</summary>
    public Preferences(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        Load();
    }

    private Preferences()
    {
    }

    /// <summary>The store the game uses; an in-memory store until the host opens the real one (null sets a new in-memory store).</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static Preferences Current
    {
        get => _current;
        set => _current = value ?? InMemory();
    }

    /// <summary>The file, or null for a store kept only in memory.</summary>
    public string? FilePath { get; }

    /// <summary>Changed since the last successful write.</summary>
    public bool IsDirty { get; private set; }

    public IEnumerable<string> Keys => _values.Keys;

    /// <summary>The file as it was found when it could not be read, or null when it was read whole (or there was none).</summary>
    public UnreadableFile? Unreadable { get; private set; }

    /// <summary>A store that never touches the disk (tests, and the game before the host opens the real one).</summary>
    public static Preferences InMemory() => new();

    /// <summary>The store of a save folder: its file <see cref="DefaultFileName"/>.</summary>
    public static Preferences Open(GamePaths paths) => new(paths.Resolve(DefaultFileName));

    public int GetInt(string key, int defaultValue = 0)
        => _values.TryGetValue(Check(key), out Entry entry) && entry.Kind == Kind.Int ? entry.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
        => _values.TryGetValue(Check(key), out Entry entry) && entry.Kind == Kind.Float ? entry.Float : defaultValue;

    public string GetString(string key, string defaultValue = "")
        => _values.TryGetValue(Check(key), out Entry entry) && entry.Kind == Kind.String ? entry.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0f, null));

    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, new Entry(Kind.String, 0, 0f, value));
    }

    public bool HasKey(string key) => _values.ContainsKey(Check(key));

    public void DeleteKey(string key)
    {
        if (_values.Remove(Check(key)))
            IsDirty = true;
    }

    public void DeleteAll()
    {
        _values.Clear();
        IsDirty = true;
    }

    /// <summary>Writes the store now, unless nothing changed since a file that could not be read was loaded. False (and logged) on failure.</summary>
    public bool Save() => (_damaged && !IsDirty) || Write();

    /// <summary>Writes the store when it changed since the last write. False (and logged) when the write failed; it stays dirty.</summary>
    public bool FlushIfDirty() => !IsDirty || Write();

    private static string Check(string key) => key ?? throw new ArgumentNullException(nameof(key));

    private void Set(string key, Entry entry)
    {
        Check(key);
        if (_values.TryGetValue(key, out Entry old) && old.Equals(entry))
            return;
        _values[key] = entry;
        IsDirty = true;
    }

    private void Load()
    {
        string? text;
        try
        {
            text = AtomicFile.ReadAllText(FilePath!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences: cannot read {FilePath}: {e.Message}");
            SetAside(e.Message);
            return;
        }
        if (text is null)
            return;

        var skipped = 0;
        try
        {
            using JsonDocument document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the file is not a JSON object");
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
                if (TryReadEntry(property.Value, out Entry entry))
                {
                    _values[property.Name] = entry;
                }
                else
                {
                    Log.Warning($"Preferences: skipped the unreadable key \"{property.Name}\" in {FilePath}");
                    skipped++;
                }
            }
        }
        catch (JsonException e)
        {
            Log.Error($"Preferences: {FilePath} cannot be read ({e.Message}); starting empty");
            _values.Clear();
            SetAside(e.Message);
            return;
        }
        if (skipped > 0)
            SetAside(skipped == 1 ? "a key cannot be read" : $"{skipped} keys cannot be read");
    }

    // Keeps the bytes of a file that could not be read before anything else happens to it.
    private void SetAside(string reason)
    {
        _damaged = true;
        string? copy = null;
        try
        {
            copy = CorruptFile.Preserve(FilePath!);
            if (copy is not null)
                Log.Error($"Preferences: the unreadable {FilePath} is kept as {copy}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences: no copy of the unreadable {FilePath} could be kept ({e.Message}); it is never written over and changes live in memory for this run");
            _memoryOnly = true;
        }
        Unreadable = new UnreadableFile(FilePath!, copy, reason);
    }

    private static bool TryReadEntry(JsonElement element, out Entry entry)
    {
        entry = default;
        if (element.ValueKind != JsonValueKind.Object
            || !element.TryGetProperty("type", out JsonElement type) || type.ValueKind != JsonValueKind.String
            || !element.TryGetProperty("value", out JsonElement value))
            return false;

        switch (type.GetString())
        {
            case "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i):
                entry = new Entry(Kind.Int, i, 0f, null);
                return true;
            case "float" when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float f) && float.IsFinite(f):
                entry = new Entry(Kind.Float, 0, f, null);
                return true;
            case "float" when value.ValueKind == JsonValueKind.String
                && float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float special):
                entry = new Entry(Kind.Float, 0, special, null);
                return true;
            case "string" when value.ValueKind == JsonValueKind.String:
                entry = new Entry(Kind.String, 0, 0f, value.GetString());
                return true;
            default:
                return false;
        }
    }

    private bool Write()
    {
        if (FilePath is null)
        {
            IsDirty = false;
            return true;
        }
        if (_memoryOnly)
            return false;

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            AtomicFile.WriteAllBytes(FilePath, Serialize());
            IsDirty = false;
            _damaged = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences: cannot write {FilePath}: {e.Message}");
            return false;
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            foreach ((string key, Entry entry) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                json.WriteStartObject(key);
                switch (entry.Kind)
                {
                    case Kind.Int:
                        json.WriteString("type", "int");
                        json.WriteNumber("value", entry.Int);
                        break;
                    case Kind.Float:
                        json.WriteString("type", "float");
                        if (float.IsFinite(entry.Float))
                            json.WriteNumber("value", entry.Float);
                        else
                            json.WriteString("value", entry.Float.ToString(CultureInfo.InvariantCulture));
                        break;
                    default:
                        json.WriteString("type", "string");
                        json.WriteString("value", entry.Text);
                        break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private enum Kind
    {
        Int,
        Float,
        String,
    }

    private readonly record struct Entry(Kind Kind, int Int, float Float, string? Text);
}
