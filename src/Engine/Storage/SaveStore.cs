using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Atelier.Engine.Storage;

/// <summary>
/// The save-game store: typed values (int, float, bool, string, lists, dictionaries, nested collections and plain
/// records, as System.Text.Json writes them) by string key, in a JSON file per <see cref="SaveStoreSettings.Path"/>
/// inside the store's folder. The file maps each key to <c>{ "type": …, "value": … }</c>, or to
/// <c>{ "type": …, "encrypted": … }</c> when the settings encrypt (see <see cref="SaveStoreSettings"/>). Every write replaces
/// the file atomically.
/// <para>
/// Failures: a file that cannot be read or parsed at all is logged, a copy of it (".corrupt-…") is kept beside it at
/// once, and from then on the store holds that file's keys in memory, starting empty; the file itself is untouched
/// until the next save replaces it. When not even a copy can be made, the file is never written over and its keys
/// live in memory for the run. A key that is present but cannot be loaded (wrong password, damaged value, another
/// type, encryption not matching the settings) throws <see cref="SaveStoreException"/> and leaves the file as it was.
/// </para>
/// </summary>
public sealed class SaveStore
{
    private static readonly JsonSerializerOptions ValueOptions = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    // The file is read by people too: keep '<' of type names and non-ASCII text as they are (it is never served as HTML).
    private static readonly JsonSerializerOptions FileOptions = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static SaveStore? _current;

    private readonly object _gate = new();

    // Files found unreadable, by full path: their keys as this run changed them, until a write makes the file ours again.
    private readonly Dictionary<string, Held> _held = new(StringComparer.Ordinal);
    private readonly List<UnreadableFile> _unreadable = [];

    public SaveStore(GamePaths folder)
    {
        Folder = folder ?? throw new ArgumentNullException(nameof(folder));
    }

    public SaveStore(string folder)
        : this(new GamePaths(folder))
    {
    }

    /// <summary>The folder that settings paths are relative to.</summary>
    public GamePaths Folder { get; }

    /// <summary>The store the game uses; set by the host at start-up (see <see cref="GameStorage"/>), cleared with null.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static SaveStore Current
    {
        get => _current ?? throw new InvalidOperationException("SaveStore.Current is not set: the host opens the save folder at start-up (GameStorage.Open)");
        set => _current = value;
    }

    public static bool HasCurrent => _current is not null;

    /// <summary>The files this store found unreadable, in the order it met them.</summary>
    public IReadOnlyList<UnreadableFile> Unreadable
    {
        get
        {
            lock (_gate)
                return _unreadable.ToArray();
        }
    }

    /// <summary>The full path of the file that <paramref name="settings"/> name.</summary>
    public string FilePathOf(SaveStoreSettings? settings = null) => Resolve(settings ?? SaveStoreSettings.Default);

    public bool FileExists(SaveStoreSettings? settings = null) => File.Exists(FilePathOf(settings));

    public bool KeyExists(string key, SaveStoreSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return ReadDocument(FilePathOf(settings))?.ContainsKey(key) == true;
    }

    /// <summary>The keys of the file, in file order.</summary>
    public IReadOnlyList<string> GetKeys(SaveStoreSettings? settings = null)
    {
        lock (_gate)
            return ReadDocument(FilePathOf(settings))?.Select(p => p.Key).ToList() ?? [];
    }

    /// <summary>The value of <paramref name="key"/>, or <paramref name="defaultValue"/> when the key (or the file) is missing or the file cannot be parsed.</summary>
    public T Load<T>(string key, T defaultValue, SaveStoreSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        settings ??= SaveStoreSettings.Default;
        lock (_gate)
        {
            string path = Resolve(settings);
            JsonObject? document = ReadDocument(path);
            if (document is null || !document.TryGetPropertyValue(key, out JsonNode? entry))
                return defaultValue;
            return Decode<T>(key, entry, settings, path);
        }
    }

    /// <summary>The value of <paramref name="key"/>; <see cref="SaveStoreError.KeyNotFound"/> when it is missing.</summary>
    public T Load<T>(string key, SaveStoreSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        settings ??= SaveStoreSettings.Default;
        lock (_gate)
        {
            string path = Resolve(settings);
            JsonObject? document = ReadDocument(path);
            if (document is null || !document.TryGetPropertyValue(key, out JsonNode? entry))
                throw new SaveStoreException(SaveStoreError.KeyNotFound, $"key \"{key}\" is not in {path}");
            return Decode<T>(key, entry, settings, path);
        }
    }

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/> (replacing what was there) and writes the file.</summary>
    public void Save<T>(string key, T value, SaveStoreSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        settings ??= SaveStoreSettings.Default;
        string typeName = SaveStoreTypeName.Of(typeof(T));
        lock (_gate)
        {
            string path = Resolve(settings);
            string? password = CheckPassword(settings);

            var entry = new JsonObject { ["type"] = typeName };
            try
            {
                if (password is null)
                {
                    entry["value"] = JsonSerializer.SerializeToNode(value, ValueOptions);
                }
                else
                {
                    byte[] plaintext = JsonSerializer.SerializeToUtf8Bytes(value, ValueOptions);
                    entry["encrypted"] = SaveStoreCrypto.Seal(plaintext, password, AssociatedData(key, typeName));
                }
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
            {
                throw new SaveStoreException(SaveStoreError.UnsupportedValue, $"key \"{key}\": a {typeName} cannot be stored ({e.Message})", e);
            }

            JsonObject document = ReadDocument(path) ?? new JsonObject();
            document[key] = entry;
            Persist(path, document);
        }
    }

    /// <summary>Removes <paramref name="key"/> and writes the file; false when it was not there.</summary>
    public bool DeleteKey(string key, SaveStoreSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            string path = FilePathOf(settings);
            JsonObject? document = ReadDocument(path);
            if (document is null || !document.Remove(key))
                return false;
            Persist(path, document);
            return true;
        }
    }

    /// <summary>Deletes the whole file; false when there was none.</summary>
    public bool DeleteFile(SaveStoreSettings? settings = null)
    {
        lock (_gate)
        {
            string path = FilePathOf(settings);
            _held.Remove(path);
            if (!File.Exists(path))
                return false;
            try
            {
                File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new SaveStoreException(SaveStoreError.Io, $"cannot delete {path}: {e.Message}", e);
            }
            return true;
        }
    }

    private string Resolve(SaveStoreSettings settings)
    {
        if (string.IsNullOrWhiteSpace(settings.Path))
            throw new SaveStoreException(SaveStoreError.BadSettings, "the settings name no file");
        try
        {
            return Folder.Resolve(settings.Path);
        }
        catch (GamePathException e)
        {
            throw new SaveStoreException(SaveStoreError.BadSettings, e.Message, e);
        }
    }

    private static string? CheckPassword(SaveStoreSettings settings)
    {
        if (!settings.Encrypt)
            return null;
        if (string.IsNullOrEmpty(settings.Password))
            throw new SaveStoreException(SaveStoreError.BadSettings, "the settings ask for encryption but give no password");
        return settings.Password;
    }

    private static byte[] AssociatedData(string key, string typeName) => Encoding.UTF8.GetBytes($"atelier.savestore.v1\n{key}\n{typeName}");

    private static T Decode<T>(string key, JsonNode? node, SaveStoreSettings settings, string path)
    {
        string where = $"key \"{key}\" in {path}";
        string wanted = SaveStoreTypeName.Of(typeof(T));
        if (node is not JsonObject entry || !TryGetString(entry, "type", out string? stored))
            throw new SaveStoreException(SaveStoreError.DamagedValue, $"{where} is damaged: no type");
        if (stored != wanted)
            throw new SaveStoreException(SaveStoreError.TypeMismatch, $"{where} holds a {stored}, not a {wanted}");

        bool encrypted = entry.ContainsKey("encrypted");
        if (encrypted != settings.Encrypt)
        {
            throw new SaveStoreException(SaveStoreError.EncryptionMismatch, encrypted
                ? $"{where} is encrypted; load it with the encrypting settings"
                : $"{where} is not encrypted, but the settings ask for encryption");
        }

        try
        {
            if (!encrypted)
            {
                if (!entry.TryGetPropertyValue("value", out JsonNode? value))
                    throw new SaveStoreException(SaveStoreError.DamagedValue, $"{where} is damaged: no value");
                return value is null ? JsonSerializer.Deserialize<T>("null", ValueOptions)! : value.Deserialize<T>(ValueOptions)!;
            }

            if (!TryGetString(entry, "encrypted", out string? sealedValue))
                throw new SaveStoreException(SaveStoreError.WrongPasswordOrDamaged, $"{where}: the encrypted value is damaged");
            byte[] plaintext = SaveStoreCrypto.Open(sealedValue, CheckPassword(settings)!, AssociatedData(key, stored), where);
            return JsonSerializer.Deserialize<T>(plaintext, ValueOptions)!;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException)
        {
            throw new SaveStoreException(SaveStoreError.DamagedValue, $"{where} cannot be read as a {wanted} ({e.Message})", e);
        }
    }

    private static bool TryGetString(JsonObject entry, string name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? text)
    {
        text = null;
        if (entry.TryGetPropertyValue(name, out JsonNode? node) && node is JsonValue value && value.TryGetValue(out string? s))
            text = s;
        return text is not null;
    }

    // The keys of a file: from memory when the file was found unreadable, else read now.
    private JsonObject? ReadDocument(string path)
    {
        if (_held.TryGetValue(path, out Held? held))
            return held.Document;
        (JsonObject? document, string? problem) = ReadFile(path);
        if (problem is null)
            return document;
        return SetAside(path, problem).Document;
    }

    private static (JsonObject? Document, string? Problem) ReadFile(string path)
    {
        byte[]? bytes;
        try
        {
            bytes = AtomicFile.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"SaveStore: cannot read {path} ({e.Message}); its keys are taken as missing");
            return (null, e.Message);
        }
        if (bytes is null)
            return (null, null);

        try
        {
            if (JsonNode.Parse(bytes) is JsonObject document)
            {
                // Counting builds the object now, so a duplicate key shows here and not halfway through a change.
                _ = document.Count;
                return (document, null);
            }
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            Log.Warning($"SaveStore: {path} cannot be parsed ({e.Message}); its keys are taken as missing and the file is kept until the next save");
            return (null, e.Message);
        }
        Log.Warning($"SaveStore: {path} is not a JSON object; its keys are taken as missing and the file is kept until the next save");
        return (null, "the file is not a JSON object");
    }

    // Keeps a copy of an unreadable file at once; from then on its keys live in memory, starting empty.
    private Held SetAside(string path, string problem)
    {
        string? copy = null;
        try
        {
            copy = CorruptFile.Preserve(path);
            if (copy is not null)
                Log.Warning($"SaveStore: the unreadable {path} is kept as {copy}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SaveStore: no copy of the unreadable {path} could be kept ({e.Message}); it is never written over and its keys live in memory for this run");
        }
        var held = new Held(new JsonObject(), Writable: copy is not null || !Path.Exists(path));
        _held[path] = held;
        _unreadable.Add(new UnreadableFile(path, copy, problem));
        return held;
    }

    // Writes a changed document; a file found unreadable is written over only once its copy is kept.
    private void Persist(string path, JsonObject document)
    {
        if (_held.TryGetValue(path, out Held? held) && !held.Writable)
            return;
        WriteDocument(path, document);
        _held.Remove(path);
    }

    private static void WriteDocument(string path, JsonObject document)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.WriteAllText(path, document.ToJsonString(FileOptions) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveStoreException(SaveStoreError.Io, $"cannot write {path}: {e.Message}", e);
        }
    }

    private sealed record Held(JsonObject Document, bool Writable);
}
