using Atelier.Engine;

namespace QV;

/// <summary>
/// The texts of one language table by text id. Reading an id the table lacks never fails: it gives the row of the
/// <see cref="Fallback"/> table, else an empty text, and logs the miss once per id. Panels that index the map
/// directly get the same safety as <c>Tools.GetLanguage</c>.
/// </summary>
public class LanguageTexts : Dictionary<int, LanguageJsonObject>
{
    public LanguageTexts(string tableName = "", LanguageTexts? fallback = null)
    {
        TableName = tableName;
        Fallback = fallback;
    }

    /// <summary>The resource the texts came from ("Table/language_English"), for the log.</summary>
    public string TableName { get; }

    /// <summary>Where a missing id is looked up next (the English texts); none for the last resort.</summary>
    public LanguageTexts? Fallback { get; }

    public new LanguageJsonObject this[int id]
    {
        get => TryGetValue(id, out var row) ? row : Missing(id);
        set => base[id] = value;
    }

    /// <summary>The text of an id; id 0 is the empty text.</summary>
    public string Text(int id) => id == 0 ? "" : this[id].text;

    private LanguageJsonObject Missing(int id)
    {
        if (Fallback != null && Fallback.TryGetValue(id, out var row))
        {
            Log.WarningOnce("text.missing." + id, $"text {id} is missing from {TableName}; the English text is shown");
            return row;
        }
        Log.WarningOnce("text.missing." + id, $"text {id} is missing from {TableName}; nothing is shown");
        return new LanguageJsonObject { ID = id };
    }
}
