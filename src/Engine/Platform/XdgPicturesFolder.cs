/*
 * Works out the export folder once, in the constructor, and keeps it in Path. FindPictures tries
 * the environment, then the user-dirs file through FromUserDirs, then a default under home; an
 * unusable answer falls through to the next. The folder is not created here.
 */
namespace Atelier.Engine.Platform;

/// <summary>
/// The XDG pictures folder plus "Atelier": $XDG_PICTURES_DIR when set, else the XDG_PICTURES_DIR line of
/// $XDG_CONFIG_HOME/user-dirs.dirs (default ~/.config), else ~/Pictures.
/// </summary>
public sealed class XdgPicturesFolder : IPicturesFolder
{
    /// <summary>
    /// FakePicturesFolder ends its path with this name too.
    /// </summary>
    public const string Subfolder = "Atelier";
    private const string Key = "XDG_PICTURES_DIR";

    /// <summary>
    /// Null arguments mean the real environment and disk; a supplied readFile returns null for a
    /// file it cannot give.
    /// </summary>
    public XdgPicturesFolder(Func<string, string?>? getVariable = null, Func<string, string?>? readFile = null)
    {
        getVariable ??= Environment.GetEnvironmentVariable;
        readFile ??= ReadFileOrNull;
        Path = System.IO.Path.Combine(FindPictures(getVariable, readFile), Subfolder);
    }

    public string Path { get; }

    private static string FindPictures(Func<string, string?> getVariable, Func<string, string?> readFile)
    {
        // An empty HOME counts as unset.
        var home = getVariable("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var fromEnvironment = getVariable(Key);
        // A relative path is ignored and the search goes on.
        if (!string.IsNullOrWhiteSpace(fromEnvironment) && System.IO.Path.IsPathRooted(fromEnvironment)) return fromEnvironment;

        var config = getVariable("XDG_CONFIG_HOME") is { Length: > 0 } c && System.IO.Path.IsPathRooted(c) ? c : System.IO.Path.Combine(home, ".config");
        var file = readFile(System.IO.Path.Combine(config, "user-dirs.dirs"));
        if (file != null && FromUserDirs(file, home) is { } configured) return configured;
        return System.IO.Path.Combine(home, "Pictures");
    }

    // Lines look like XDG_PICTURES_DIR="$HOME/Pictures"; only "$HOME/..." and absolute paths are allowed there.
    private static string? FromUserDirs(string file, string home)
    {
        // The first matching line decides: if its value is unusable the answer is null, and later
        // lines are not tried.
        foreach (var raw in file.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith(Key + "=", StringComparison.Ordinal)) continue;
            var value = line[(Key.Length + 1)..].Trim().Trim('"');
            // With home /home/u, "$HOME/Pictures" becomes /home/u/Pictures.
            if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value["$HOME".Length..];
            if (value.Length == 0 || !System.IO.Path.IsPathRooted(value)) return null;
            // A pictures folder equal to home means "disabled" to the XDG tools.
            return System.IO.Path.TrimEndingDirectorySeparator(value) == System.IO.Path.TrimEndingDirectorySeparator(home) ? null : value;
        }
        return null;
    }

    /// <summary>
    /// A missing file is normal and gives null quietly; a failed read also gives null, but logs a
    /// warning.
    /// </summary>
    private static string? ReadFileOrNull(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.WarningOnce("xdg.read." + path, $"'{path}' could not be read ({e.Message}); the default pictures folder is used");
            return null;
        }
    }
}
