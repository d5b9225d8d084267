using System.Globalization;
using Atelier.Engine;
using Atelier.Engine.Storage;

namespace Atelier;

/// <summary>
/// The numbers of the save files "Folder/Folder&lt;n&gt;.data" of a save folder ("BodySave", "RoomSave"), in numeric
/// order (2 before 10). Other files in the folder (copies kept of unreadable saves, stray names) are left alone.
/// </summary>
public static class SaveFileNumbers
{
    public const string Suffix = ".data";

    /// <summary>The numbers in ascending order; none when the folder is missing or cannot be listed (logged once).</summary>
    public static List<int> In(string folder)
    {
        var numbers = new List<int>();
        if (!GamePaths.HasCurrent) return numbers;
        IReadOnlyList<string> files;
        try
        {
            files = GamePaths.Current.ListFiles(folder, folder + "*" + Suffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or GamePathException)
        {
            Log.WarningOnce("savenum." + folder, $"cannot list the save folder {folder}: {e.Message}");
            return numbers;
        }
        foreach (var file in files)
        {
            var name = Path.GetFileName(file);
            if (Parse(name, folder) is { } number) numbers.Add(number);
            else Log.WarningOnce("savename." + folder + "/" + name, $"'{folder}/{name}' is not a save file name of the game; it is left as it is");
        }
        numbers.Sort();
        return numbers;
    }

    /// <summary>The number in a file name "Folder&lt;n&gt;.data" written as the game writes it (no sign, no leading zero); null otherwise.</summary>
    public static int? Parse(string fileName, string folder)
    {
        if (!fileName.StartsWith(folder, StringComparison.Ordinal) || !fileName.EndsWith(Suffix, StringComparison.Ordinal)) return null;
        var digits = fileName.AsSpan(folder.Length, fileName.Length - folder.Length - Suffix.Length);
        if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number)) return null;
        // "BodySave07.data" would be read back as "BodySave7.data": only the game's own spelling names a record.
        return digits.SequenceEqual(number.ToString(CultureInfo.InvariantCulture)) ? number : null;
    }

    /// <summary>The highest number in the folder, or -1 when it holds none.</summary>
    public static int Highest(string folder) => In(folder) is { Count: > 0 } numbers ? numbers[^1] : -1;

    /// <summary>Makes the save folder when it is missing; a failure is logged once.</summary>
    public static void EnsureFolder(string folder)
    {
        if (!GamePaths.HasCurrent) return;
        try
        {
            GamePaths.Current.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or GamePathException)
        {
            Log.WarningOnce("savefolder." + folder, $"cannot make the save folder {folder}: {e.Message}");
        }
    }
}
