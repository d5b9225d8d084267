using System.Globalization;
using Atelier.Engine;
using Atelier.Engine.Storage;
using QV;

namespace Atelier;

/// <summary>
/// The game's side of the save files: characters rebuilt from their records, saved characters by number, and
/// deleting a file the player removed.
/// </summary>
public class LocalDataManager : SingleTon<LocalDataManager>
{
    /// <summary>
    /// The saved character under <paramref name="parent"/>, standing still: every part of its worn list but body
    /// items (its colour stands for the body), then its hair and body colours. The record gets a new instance id.
    /// </summary>
    public static SkeletonItem CreateRoleInstance(LocalRoleData record, Node parent)
    {
        record.OnlyID = Tools.GetOnlyID();
        var character = new SkeletonItem(ConstClass.DefaultRole, parent, false);
        var dresses = MakerCommonData.Instance.DressTableData;
        foreach (var id in record.RoleDataIDList)
        {
            // Ids the dress table lacks are colour variants and are worn as they are; nothing is numbered 0 or below.
            if (id <= 0 || (dresses.TryGetValue(id, out var dress) && dress.BigEquipTypeID == BigEquipType.Body)) continue;
            character.WearOn(id.ToString(CultureInfo.InvariantCulture));
        }
        character.HairColorID = record.HairColor;
        character.BodyColorID = record.BodyColor;
        return character;
    }

    /// <summary>
    /// The character of a slide or scene entry under <paramref name="parent"/>: the parts of its slide list that the dress
    /// table holds (body items included), its colours, its pose played once and its face. Its instance id is kept.
    /// </summary>
    public static SkeletonItem CreateSlideRoleInsance(LocalRoleData record, Node parent)
    {
        var character = new SkeletonItem(ConstClass.DefaultRole, parent, false);
        var maker = MakerCommonData.Instance;
        foreach (var id in record.DressIDList ?? [])
            if (maker.DressTableData.ContainsKey(id)) character.WearOn(id.ToString(CultureInfo.InvariantCulture));
        character.HairColorID = record.HairColor;
        character.BodyColorID = record.BodyColor;
        if (record.PoseID > 0)
        {
            if (maker.PoseTable.TryGetValue(record.PoseID, out var pose)) SkeletonManager.Instance.PlayAnimationOnce(character, pose.poseName);
            else Log.WarningOnce("slide.pose." + record.PoseID, $"pose {record.PoseID} is not in the pose table; the character stands as it is");
        }
        if (record.FaceID > 0) character.WearOn(record.FaceID.ToString(CultureInfo.InvariantCulture));
        return character;
    }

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
