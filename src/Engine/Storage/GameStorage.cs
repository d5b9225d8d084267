namespace Atelier.Engine.Storage;

/// <summary>Opens the game's save folder at start-up and makes its stores current.</summary>
public static class GameStorage
{
    /// <summary>
    /// Creates the save folder (<see cref="GamePaths.ResolveDataRoot"/>: the --data-dir value when given) and sets
    /// <see cref="GamePaths.Current"/>, <see cref="Preferences.Current"/> and <see cref="SaveStore.Current"/> to it.
    /// </summary>
    public static GamePaths Open(string? dataDirOverride = null)
    {
        var paths = new GamePaths(GamePaths.ResolveDataRoot(dataDirOverride));
        Directory.CreateDirectory(paths.Root);
        GamePaths.Current = paths;
        Preferences.Current = Preferences.Open(paths);
        SaveStore.Current = new SaveStore(paths);
        // Read now, so an unreadable save store is found and kept aside at start-up, before anything is saved.
        _ = SaveStore.Current.GetKeys();
        return paths;
    }

    /// <summary>The store files of the open save folder that could not be read (each is kept aside, see the stores).</summary>
    public static IReadOnlyList<UnreadableFile> Unreadable
    {
        get
        {
            var files = new List<UnreadableFile>();
            if (Preferences.Current.Unreadable is { } prefs) files.Add(prefs);
            if (SaveStore.HasCurrent) files.AddRange(SaveStore.Current.Unreadable);
            return files;
        }
    }

    /// <summary>Writes what is pending; the host calls it at the end of a frame and on quit.</summary>
    public static void Flush() => Preferences.Current.FlushIfDirty();
}
