using System.Text.Json;
using System.Text.Json.Serialization;
using Atelier.Engine;

namespace QV;

/// <summary>
/// Reads the line-per-record tables: the first and the last line are not records, every line between
/// holds one JSON object read onto the row class by field name. A final line feed is tolerated, so is a missing
/// closing line (a last line that holds a record is read), and a malformed line is logged with the table and line
/// number and skipped.
/// </summary>
public class TableManager : SingleTon<TableManager>
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Gives the text of a resource path ("Table/global"), or null when it is missing.</summary>
    public static Func<string, string?> TextLoader { get; set; } = _ => null;

    public void LoadTable<T>(string path, Dictionary<int, T> map) where T : JsonBase =>
        Load<T>(path, row => Put(map, row.ID, row, path));

    public void LoadTable<T>(string path, Dictionary<string, T> map) where T : JsonBase =>
        Load<T>(path, row => Put(map, row.stringID, row, path));

    /// <summary>Reads the rows in file order (for tables the game keeps as lists).</summary>
    public void LoadTable<T>(string path, List<T> list) where T : JsonBase => Load<T>(path, list.Add);

    private static void Put<TKey, T>(Dictionary<TKey, T> map, TKey key, T row, string path) where TKey : notnull
    {
        // Keys are unique in good data; a repeat keeps the first row rather than failing the whole table.
        if (!map.TryAdd(key, row)) Log.Warning($"table {path}: key {key} appears twice; the first row is kept");
    }

    private static void Load<T>(string path, Action<T> add)
    {
        var text = TextLoader(path);
        if (text == null)
        {
            // A table the game does not ship is simply absent: its map stays empty.
            Log.Warning($"table {path} not found");
            return;
        }
        ForEachRow(text, path, add);
    }

    /// <summary>Parses a table's text; every good record goes to <paramref name="add"/> in order.</summary>
    public static void ForEachRow<T>(string text, string tableName, Action<T> add)
    {
        var lines = text.Split('\n');
        var count = lines.Length;
        if (count > 0 && lines[count - 1].Trim().Length == 0) count--; // a final line feed
        for (var i = 1; i < count; i++)
        {
            var line = lines[i].Trim().TrimEnd(',').Trim();
            if (line.Length == 0) continue;
            // The last line closes the table, unless the closing line is missing and it holds a record itself.
            if (i == count - 1 && !line.StartsWith('{')) continue;
            T? row;
            try { row = JsonSerializer.Deserialize<T>(line, Options); }
            catch (JsonException e)
            {
                Log.Error($"table {tableName} line {i + 1}: {e.Message}");
                continue;
            }
            if (row == null) Log.Error($"table {tableName} line {i + 1}: not a record");
            else add(row);
        }
    }

    /// <summary>Reads one JSON object the way table rows are read (attachment lists, presets).</summary>
    public static T? ReadObject<T>(string json, string name) where T : class
    {
        try { return JsonSerializer.Deserialize<T>(json, Options); }
        catch (JsonException e)
        {
            Log.Error($"{name}: {e.Message}");
            return null;
        }
    }
}
