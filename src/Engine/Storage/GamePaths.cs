namespace Atelier.Engine.Storage;

/// <summary>
/// A root folder and the paths confined to it. Callers pass paths as the game writes them, relative and often with a
/// leading "/" ("/RoomSave/RoomSave3.data", "StudioSave/x.data"); both "/" and "\" separate folders, and empty and "."
/// parts are skipped. Refused with <see cref="GamePathException"/>: any ".." part, a drive ("C:"), a ':' anywhere, a NUL
/// character, and an absolute path outside the root (an absolute path already inside the root is taken as it is).
/// </summary>
public sealed class GamePaths
{
    private static GamePaths? _current;

    public GamePaths(string root)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        string full = Path.GetFullPath(root);
        string trimmed = Path.TrimEndingDirectorySeparator(full);
        if (Path.GetPathRoot(trimmed) == trimmed)
            throw new ArgumentException($"the game's folder cannot be a file-system root ({full})", nameof(root));
        Root = trimmed;
    }

    /// <summary>The root folder: full path without a trailing separator.</summary>
    public string Root { get; }

    /// <summary>The save-data folder of the running game; set by the host at start-up (see <see cref="GameStorage"/>), cleared with null.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static GamePaths Current
    {
        get => _current ?? throw new InvalidOperationException("GamePaths.Current is not set: the host opens the save folder at start-up (GameStorage.Open)");
        set => _current = value;
    }

    public static bool HasCurrent => _current is not null;

    /// <summary>
    /// The save-data folder: <paramref name="dataDirOverride"/> (the --data-dir switch) when given, else
    /// $XDG_DATA_HOME/atelier when that variable holds an absolute path, else ~/.local/share/atelier.
    /// </summary>
    public static string ResolveDataRoot(string? dataDirOverride = null, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(dataDirOverride))
            return Path.GetFullPath(dataDirOverride);

        string? xdg = environment("XDG_DATA_HOME");
        // The XDG base-directory rules say a relative value is to be ignored.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathFullyQualified(xdg))
            return Path.Combine(xdg, "atelier");

        string? home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrWhiteSpace(home))
            throw new InvalidOperationException("no home folder to keep save data in: set HOME, XDG_DATA_HOME or --data-dir");
        return Path.Combine(home, ".local", "share", "atelier");
    }

    /// <summary>The value of "--data-dir DIR" or "--data-dir=DIR" among the command-line arguments, or null.</summary>
    public static string? FindDataDirSwitch(IReadOnlyList<string> args)
    {
        const string Switch = "--data-dir";
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] == Switch && i + 1 < args.Count)
                return args[i + 1];
            if (args[i].StartsWith(Switch + "=", StringComparison.Ordinal))
                return args[i][(Switch.Length + 1)..];
        }
        return null;
    }

    /// <summary>The full path of <paramref name="path"/> inside the root; the root itself for "" or "/".</summary>
    public string Resolve(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.Contains('\0'))
            throw new GamePathException(path, "it holds a NUL character");

        if (Path.IsPathFullyQualified(path) && IsInside(Path.GetFullPath(path)))
            return Path.GetFullPath(path);

        string normal = path.Replace('\\', '/');
        if (normal.Length >= 2 && char.IsAsciiLetter(normal[0]) && normal[1] == ':')
            throw new GamePathException(path, "it names a drive");

        var parts = new List<string>();
        foreach (string part in normal.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == ".")
                continue;
            if (part == "..")
                throw new GamePathException(path, "'..' would climb out of the game's folder");
            if (part.Contains(':'))
                throw new GamePathException(path, "':' names a drive or stream");
            parts.Add(part);
        }

        string full = Path.GetFullPath(Path.Combine([Root, .. parts]));
        if (!IsInside(full))
            throw new GamePathException(path, $"it leads outside {Root}");
        return full;
    }

    /// <summary>Whether a full path is the root or lies below it.</summary>
    public bool IsInside(string fullPath)
    {
        StringComparison comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        string trimmed = Path.TrimEndingDirectorySeparator(fullPath);
        return string.Equals(trimmed, Root, comparison)
            || trimmed.StartsWith(Root + Path.DirectorySeparatorChar, comparison);
    }

    /// <summary>Creates the folder (and its parents) inside the root; returns its full path.</summary>
    public string CreateDirectory(string path)
    {
        string full = Resolve(path);
        Directory.CreateDirectory(full);
        return full;
    }

    public bool FileExists(string path) => File.Exists(Resolve(path));

    public bool DirectoryExists(string path) => Directory.Exists(Resolve(path));

    /// <summary>Full paths of the files directly in a folder inside the root (none when it does not exist), sorted ordinally; temporary files left by an interrupted write are skipped.</summary>
    public IReadOnlyList<string> ListFiles(string folder, string searchPattern = "*")
    {
        string full = Resolve(folder);
        if (!Directory.Exists(full))
            return [];
        return Directory.EnumerateFiles(full, searchPattern)
            .Where(f => !(Path.GetFileName(f).StartsWith('.') && f.EndsWith(AtomicFile.TempSuffix, StringComparison.Ordinal)))
            .Order(StringComparer.Ordinal)
            .ToList();
    }
}
