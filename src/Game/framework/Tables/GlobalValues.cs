using System.Globalization;
using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// Reads the values of "Table/global". The framework's copy (<see cref="CommonData.GlobalTable"/>, loaded first at
/// start-up) is asked first, then the registry's copy (<see cref="MakerCommonData.GlobalTable"/>); both hold the same
/// table. A missing value or a piece that is not a number is logged once per key and read as none.
/// </summary>
public static class GlobalValues
{
    /// <summary>The text of a value, or null (logged once) when the tables lack it.</summary>
    public static string? Text(string key)
    {
        if (CommonData.Instance.GlobalTable.TryGetValue(key, out var row)
            || MakerCommonData.Instance.GlobalTable.TryGetValue(key, out row))
            return row.param1;
        Log.WarningOnce("global." + key, $"the global value \"{key}\" is missing");
        return null;
    }

    /// <summary>A whole-number value, or null (logged once) when it is missing or not a number.</summary>
    public static int? Int(string key)
    {
        var text = Text(key);
        if (text == null) return null;
        if (TryParseInt(text, out var value)) return value;
        Log.WarningOnce("global.int." + key, $"the global value \"{key}\" is \"{text}\", not a number");
        return null;
    }

    /// <summary>The pieces of a "#"-separated value as they stand, or null when it is missing.</summary>
    public static string[]? Pieces(string key) => Text(key)?.Split('#');

    /// <summary>
    /// The numbers of a "#"-separated value, in order, or null when it is missing. Empty pieces hold nothing; a piece
    /// that is not a number is logged once and left out.
    /// </summary>
    public static List<int>? Ints(string key)
    {
        if (Pieces(key) is not { } pieces) return null;
        var list = new List<int>();
        foreach (var piece in pieces)
        {
            if (piece.Trim().Length == 0) continue;
            if (TryParseInt(piece, out var value)) list.Add(value);
            else Log.WarningOnce("global.piece." + key, $"the global value \"{key}\" holds \"{piece}\", not a number; it is left out");
        }
        return list;
    }

    /// <summary>A number as the global values write it: optional sign, surrounding spaces allowed.</summary>
    public static bool TryParseInt(string text, out int value) =>
        int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
