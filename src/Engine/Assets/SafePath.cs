namespace Atelier.Engine.Assets;

/// <summary>
/// Joins relative paths that come from data (tables, templates) onto a data folder and refuses any
/// that would leave it: "..", rooted paths, drive letters and backslashes.
/// </summary>
internal static class SafePath
{
    /// <summary>The full path inside <paramref name="root"/>, or null (logged) when refused.</summary>
    public static string? Join(string root, string relative, string what, bool allowEmpty = false)
    {
        if (!IsSafe(relative, allowEmpty))
        {
            Log.Warning($"{what} path '{relative}' refused: it must stay inside the data folder");
            return null;
        }
        var rootFull = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        var full = Path.GetFullPath(Path.Combine(rootFull, relative));
        if (full == rootFull || full.StartsWith(rootFull + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return full;
        Log.Warning($"{what} path '{relative}' refused: it must stay inside the data folder");
        return null;
    }

    private static bool IsSafe(string? relative, bool allowEmpty)
    {
        if (relative == null) return false;
        if (relative.Length == 0) return allowEmpty;
        if (relative.IndexOfAny(['\\', ':', '\0']) >= 0) return false;
        if (relative[0] == '/' || Path.IsPathRooted(relative)) return false;
        foreach (var segment in relative.Split('/'))
            if (segment == "..") return false;
        return true;
    }
}
