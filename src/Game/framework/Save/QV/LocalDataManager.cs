using System.Globalization;
using Atelier;
using Atelier.Engine;
using Atelier.Engine.Storage;

namespace QV;

/// <summary>
/// Writes and reads the save files: one record per file, in the data folder, as an MS-NRBF stream. Paths are taken
/// relative to the data folder whether or not they start with "/", and may never leave it. A file that cannot be
/// read is logged with its path and skipped; it is never deleted, and before anything is written over it a copy of
/// it is kept beside it.
/// </summary>
public class LocalDataManager : SingleTon<LocalDataManager>
{
    public const string BodySavePrefix = ConstClass.BodySave + "/" + ConstClass.BodySave;
    public const string RoomSavePrefix = ConstClass.RoomSave + "/" + ConstClass.RoomSave;
    public const string MakerSavePrefix = ConstClass.MakerSave;
    public const string StudioSavePrefix = ConstClass.StudioSavePath;
    public const string StudioSlidePrefix = ConstClass.StuidoSlideSavePath;
    public const string FileSuffix = ".data";

    /// <summary>Suffix of the copy kept of an unreadable file before a save replaces it.</summary>
    public const string UnreadableSuffix = ".unreadable";

    /// <summary>
    /// Writes <paramref name="record"/> to prefix + its <see cref="LocalData.SaveID"/> + ".data", replacing a file of
    /// that name. True when the file is written; on any failure the reason is logged after "Write:" and the old
    /// file, if any, is left as it was.
    /// </summary>
    public static bool SaveData<T>(T record, string prefix) where T : LocalData
    {
        string path = prefix + record?.SaveID.ToString(CultureInfo.InvariantCulture) + FileSuffix;
        try
        {
            ArgumentNullException.ThrowIfNull(record);
            string full = GamePaths.Current.Resolve(path);
            byte[] bytes = Nrbf.Write(record);
            // A player who kept a save folder from an older or damaged run should not lose that file to this one.
            KeepIfUnreadable(full);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            AtomicFile.WriteAllBytes(full, bytes);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"Write:{e.Message} ({path})");
            return false;
        }
    }

    /// <summary>
    /// The record in the file at <paramref name="relativePath"/>, or null when there is none, it cannot be read, or it
    /// holds another record. Only a missing file passes without a message.
    /// </summary>
    public static T? ReadData<T>(string relativePath) where T : LocalData
    {
        string full = relativePath;
        try
        {
            full = GamePaths.Current.Resolve(relativePath);
            byte[]? bytes = AtomicFile.ReadAllBytes(full);
            if (bytes == null) return null;
            var record = Nrbf.Read<T>(bytes, SaveRecords.AllowList);
            Tools.NoteUsedOnlyIDs(record.InstanceIds());
            return record;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"save file '{full}' cannot be read as {typeof(T).Name}; it is skipped and left as it is: {e.Message}");
            return null;
        }
    }

    private static void KeepIfUnreadable(string full)
    {
        byte[]? old = AtomicFile.ReadAllBytes(full);
        if (old == null || ReadProblem(old) is not { } problem) return;
        string stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        string copy = $"{full}{UnreadableSuffix}-{stamp}";
        for (int n = 1; File.Exists(copy); n++)
            copy = $"{full}{UnreadableSuffix}-{stamp}_{n}";
        AtomicFile.WriteAllBytes(copy, old);
        Log.Warning($"save file '{full}' could not be read ({problem}); it is kept as '{copy}' before the new save replaces it");
    }

    // Why the bytes are not a save record the game can read; null when they are one.
    private static string? ReadProblem(byte[] bytes)
    {
        try
        {
            _ = Nrbf.Read(bytes, SaveRecords.AllowList);
            return null;
        }
        catch (NrbfException e)
        {
            return e.Message;
        }
    }
}
