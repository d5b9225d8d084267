using System.Globalization;
using Atelier.Engine;
using Atelier.Engine.Storage;

namespace QV;

/// <summary>
/// Typed access to the preference store. Booleans are the ints 1 and 0, and a missing bool or text gets its default
/// written; id lists are decimal ints joined by "," that only ever grow (an id may appear twice).
/// </summary>
public class PrefsData : SingleTon<PrefsData>
{
    private static Preferences Store => Preferences.Current;

    /// <summary>The key holds a value of any kind.</summary>
    public bool HasKey(string key) => Store.HasKey(key);

    /// <summary>The int under the key, or the default (nothing is written).</summary>
    public int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>True exactly when the key holds 1; a missing key gets the default written and returned.</summary>
    public bool GetBool(string key, bool defaultValue)
    {
        if (Store.HasKey(key)) return Store.GetInt(key, 0) == 1;
        SetBool(key, defaultValue);
        return defaultValue;
    }

    public void SetBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    /// <summary>The number under the key, or the default (nothing is written).</summary>
    public float GetFloat(string key, float defaultValue) => Store.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => Store.SetFloat(key, value);

    /// <summary>The text under the key; a missing key gets the default written and returned.</summary>
    public string GetString(string key, string defaultValue)
    {
        if (Store.HasKey(key)) return Store.GetString(key, defaultValue);
        SetString(key, defaultValue);
        return defaultValue;
    }

    public void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>A new list of the ids under the key, in the order they were added; empty when the key is missing.</summary>
    public List<int> GetIntList(string key)
    {
        var list = new List<int>();
        var text = ListText(key);
        if (text == null) return list;
        foreach (var piece in text.Split(','))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
                list.Add(id);
            else if (piece.Length > 0)
                // A damaged entry drops out rather than costing the player the whole list.
                Log.WarningOnce("prefs.list." + key, $"preference \"{key}\": \"{piece}\" is not an id; it is skipped");
        }
        return list;
    }

    /// <summary>Appends one id to the list under the key.</summary>
    public void SetIntList(string key, int value)
    {
        var piece = value.ToString(CultureInfo.InvariantCulture);
        var text = ListText(key);
        Store.SetString(key, text == null ? piece : text + "," + piece);
    }

    // An empty text holds no ids; treating it as missing keeps a stray "" from turning into ",7".
    private static string? ListText(string key)
    {
        if (!Store.HasKey(key)) return null;
        var text = Store.GetString(key, "");
        return text.Length == 0 ? null : text;
    }
}
