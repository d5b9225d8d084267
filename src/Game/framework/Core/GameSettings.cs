using System.Text.Json;
using Atelier.Engine;
using Atelier.Engine.Assets;

namespace Atelier;

/// <summary>
/// The game's configuration, the resource "Config/settings": one JSON object of links, passwords and service ids,
/// read once per run. A missing or broken file, or a missing key, is logged once and reads as absent.
/// </summary>
public static class GameSettings
{
    public const string ResourcePath = "Config/settings";

    private static Dictionary<string, JsonElement>? _values;
    private static Func<string?> _textLoader = DefaultText;

    /// <summary>Where the file's text comes from (tests hand in their own; null is the resource); setting it forgets what was read.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static Func<string?> TextLoader
    {
        get => _textLoader;
        set
        {
            _textLoader = value ?? DefaultText;
            _values = null;
        }
    }

    /// <summary>A value as text: a string as it stands, any other value as its JSON text; null when absent.</summary>
    public static string? Get(string key)
    {
        if (Find(key) is not { } value) return null;
        return value.ValueKind == JsonValueKind.String ? value.GetString() : value.GetRawText();
    }

    /// <summary>The address a link setting holds, by the setting's name ("urlDiscord"); none for no name or an empty or absent setting.</summary>
    public static string? Link(string? name) =>
        string.IsNullOrWhiteSpace(name) ? null : Get(name.Trim()) is { Length: > 0 } url ? url : null;

    /// <summary>A value read as <typeparamref name="T"/>; <paramref name="fallback"/> when absent or of another shape.</summary>
    public static T Get<T>(string key, T fallback)
    {
        if (Find(key) is not { } value) return fallback;
        try
        {
            return value.Deserialize<T>() ?? fallback;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.WarningOnce("settings.shape." + key, $"{ResourcePath}: \"{key}\" is not a {typeof(T).Name} ({e.Message})");
            return fallback;
        }
    }

    private static JsonElement? Find(string key)
    {
        _values ??= Read();
        if (_values.TryGetValue(key, out var value)) return value;
        Log.WarningOnce("settings.key." + key, $"{ResourcePath}: no setting \"{key}\"");
        return null;
    }

    private static Dictionary<string, JsonElement> Read()
    {
        var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        var text = _textLoader();
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.WarningOnce("settings.missing", $"{ResourcePath} is missing; every setting reads as absent");
            return values;
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the file is not a JSON object");
            foreach (var property in document.RootElement.EnumerateObject())
                values[property.Name] = property.Value.Clone();
        }
        catch (JsonException e)
        {
            Log.WarningOnce("settings.broken", $"{ResourcePath} cannot be read ({e.Message}); every setting reads as absent");
            values.Clear();
        }
        return values;
    }

    private static string? DefaultText() => Resources.Load<TextAsset>(ResourcePath)?.Text;
}
