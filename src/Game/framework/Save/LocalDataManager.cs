using System.Globalization;
using Atelier.Engine;
using Atelier.Engine.Storage;

namespace Atelier;

/// <summary>The game's side of the save files: saved characters by number, and deleting a file the player removed.</summary>
public class LocalDataManager : SingleTon<LocalDataManager>
{
    /// <summary>The character saved under number <paramref name="n"/>, or null when there is none (or it cannot be read).</summary>
    public static LocalRoleData? GetRoleByData(int n) =>
        QV.LocalDataManager.ReadData<LocalRoleData>("/" + QV.LocalDataManager.BodySavePrefix + n.ToString(CultureInfo.InvariantCulture) + QV.LocalDataManager.FileSuffix);

    /// <summary>
    /// Deletes the file at <paramref name="path"/> (a full path, or one relative to the data folder); a missing file is
    /// fine. Nothing outside the data folder is ever deleted.
    /// </summary>
    public static void DeleteFile(string path)
    {
        try
        {
            string full = GamePaths.Current.Resolve(path);
            if (File.Exists(full)) File.Delete(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or GamePathException or ArgumentException or InvalidOperationException)
        {
            Log.Warning($"'{path}' could not be deleted: {e.Message}");
        }
    }
}
