using System.Text;
using System.Text.Json;

namespace Atelier.ArtGen.Doll;

/// <summary>
/// The game's table text: an opening and a closing line that hold no record, and one JSON object per line between
/// them, each but the last followed by a comma. No line feed after the closing line, or the loader would read it
/// as a record.
/// </summary>
public static class TableFile
{
    private static readonly JsonSerializerOptions Options = new() { WriteIndented = false };

    public static string Text<T>(IEnumerable<T> rows)
    {
        var lines = rows.Select(r => JsonSerializer.Serialize(r, Options)).ToList();
        var sb = new StringBuilder("[\n");
        for (var i = 0; i < lines.Count; i++) sb.Append(lines[i]).Append(i < lines.Count - 1 ? ",\n" : "\n");
        return sb.Append(']').ToString();
    }
}
