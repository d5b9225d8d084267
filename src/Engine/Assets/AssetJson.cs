using System.Text.Json;

namespace Atelier.Engine.Assets;

/// <summary>Shared, lenient reading of the small JSON asset files (sidecars, materials, atlases).</summary>
internal static class AssetJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The file read as T, or null (logged with <paramref name="where"/>) when it is not valid.</summary>
    public static T? Read<T>(byte[] json, string where) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException e)
        {
            Log.Warning($"'{where}' is not a valid {typeof(T).Name}: {e.Message}");
            return null;
        }
    }
}
