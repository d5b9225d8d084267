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
        return paths;
    }

    /// <summary>Writes what is pending; the host calls it at the end of a frame and on quit.</summary>
    public static void Flush() => Preferences.Current.FlushIfDirty();
}
