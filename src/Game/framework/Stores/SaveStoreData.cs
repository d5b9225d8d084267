using Atelier.Engine;
using Atelier.Engine.Storage;

namespace Atelier;

/// <summary>
/// The game's way into the save store; nothing else calls <see cref="SaveStore"/>. A value that cannot be read is
/// logged once per key and reads as the caller's fallback; a value that cannot be saved is logged as an error each
/// time; without a save folder every call is logged once per key and does nothing. None of it throws.
/// </summary>
public static class SaveStoreData
{
    /// <summary>A save folder is open.</summary>
    public static bool IsOpen => SaveStore.HasCurrent;

    /// <summary>The key holds a value (readable or not); false without a save folder.</summary>
    public static bool Has(string key, SaveStoreSettings? settings = null)
    {
        if (!Reachable(key, "reads as its default")) return false;
        try
        {
            return SaveStore.Current.KeyExists(key, settings);
        }
        catch (SaveStoreException e)
        {
            ReadFailed(key, e);
            return false;
        }
    }

    /// <summary>The value under the key, or <paramref name="fallback"/> when it is missing or cannot be read.</summary>
    public static T Load<T>(string key, T fallback, SaveStoreSettings? settings = null)
    {
        TryLoad(key, fallback, out var value, settings);
        return value;
    }

    /// <summary>
    /// The value under the key, or <paramref name="fallback"/> when it is missing. False (with the fallback) only when
    /// the key holds a value that cannot be read, so a caller can leave that value alone rather than write over it.
    /// </summary>
    public static bool TryLoad<T>(string key, T fallback, out T value, SaveStoreSettings? settings = null)
    {
        value = fallback;
        if (!Reachable(key, "reads as its default")) return true;
        try
        {
            value = SaveStore.Current.Load(key, fallback, settings);
            return true;
        }
        catch (SaveStoreException e)
        {
            ReadFailed(key, e);
            return false;
        }
    }

    /// <summary>Saves the value under the key; false when there is no save folder or the write failed.</summary>
    public static bool TrySave<T>(string key, T value, SaveStoreSettings? settings = null)
    {
        if (!Reachable(key, "is not saved")) return false;
        try
        {
            SaveStore.Current.Save(key, value, settings);
            return true;
        }
        catch (SaveStoreException e)
        {
            Log.Error($"save store: \"{key}\" cannot be saved: {e.Message}");
            return false;
        }
    }

    /// <summary>Removes a key; false when it could not be removed (logged) or was not there.</summary>
    public static bool Delete(string key, SaveStoreSettings? settings = null)
    {
        if (!Reachable(key, "is not deleted")) return false;
        try
        {
            return SaveStore.Current.DeleteKey(key, settings);
        }
        catch (SaveStoreException e)
        {
            Log.Error($"save store: \"{key}\" cannot be deleted: {e.Message}");
            return false;
        }
    }

    private static bool Reachable(string key, string outcome)
    {
        if (SaveStore.HasCurrent) return true;
        Log.WarningOnce("savestore.none." + key + "." + outcome, $"save store: no save folder is open; \"{key}\" {outcome}");
        return false;
    }

    private static void ReadFailed(string key, SaveStoreException e) =>
        Log.WarningOnce("savestore.read." + key, $"save store: \"{key}\" cannot be read ({e.Message}); the default is used");
}
