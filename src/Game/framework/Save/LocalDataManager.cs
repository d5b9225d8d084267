using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Storage;
using QV;

namespace Atelier;

/// <summary>
/// The game's side of the save files: characters and rooms rebuilt from their records, saved characters and rooms
/// by number, and deleting a file the player removed.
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

    /// <summary>
    /// Puts the room's placed items under <paramref name="parent"/> in the room's order, in place of whatever was there
    /// (the old children are hidden at once and gone at the end of the frame).
    /// </summary>
    public static void CreateRoomInstance(LocalRoomData? room, Node parent)
    {
        var count = parent.ChildCount;
        for (var i = count - 1; i >= 0; i--)
        {
            var old = parent.GetChild(i);
            old.SetActive(false);
            Node.Destroy(old);
        }
        if (room?.localRoomDataItems is not { } items) return;
        foreach (var item in items)
            if (item != null) CreateRoomItem(item, parent);
    }

    /// <summary>
    /// One placed item of a saved room under <paramref name="parent"/>: a decoration, a chat bubble or a word; a placed
    /// character or an unknown kind makes nothing. An item that fails part way is logged and left as far as it was
    /// built, so the rest of the room still appears.
    /// </summary>
    public static RoomMoveItem? CreateRoomItem(LocalRoomDataItem item, Node parent)
    {
        var path = item.type switch
        {
            >= RoomMoveType.mainCastle and <= RoomMoveType.ferrisWheel or RoomMoveType.Word => RoomItemMgr.MoveItemPath,
            RoomMoveType.Chat => RoomItemMgr.ChatItemPath,
            _ => null,
        };
        if (path == null) return null;
        RoomMoveItem? placed = null;
        try
        {
            var template = LoaderManager.loader.LoadPrefab(path) ?? throw new InvalidOperationException($"template '{path}' not found");
            placed = Node.Instantiate(template, parent, false).GetOrAddComponent<RoomMoveItem>();
            placed.LocalRoomData = item;
            placed.SetSprite(LoaderManager.loader.GetABAsset<Sprite>(item.ID.ToString(CultureInfo.InvariantCulture)));
            var rect = placed.RectSelf ?? placed.Node;
            rect.AnchoredPosition = new Vector2(item.posX, item.posY);
            rect.LocalScale = new Vector3(item.scale, item.scale, 0);
            if (item.type == RoomMoveType.Chat) placed.SetText(item.Text);
            if (item.isTurn)
            {
                placed.Turn();
                placed.IsTurn = true;
            }
            placed.moveType = item.type;
            placed.SaveDataID = item.ID;
            if (item.type == RoomMoveType.Word && item.ColorString != null) placed.ColorString = item.ColorString;
            placed.RotateValue = item.RotateValue;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"room item {item.ID} ({item.type}) could not be built completely: {e.Message}");
        }
        return placed;
    }

    /// <summary>
    /// The room saved under number <paramref name="n"/>, or null when its file is missing or cannot be read; either is
    /// logged with the path, and the file is left as it is.
    /// </summary>
    public static LocalRoomData? GetRoomByData(int n)
    {
        var path = "/" + QV.LocalDataManager.RoomSavePrefix + n.ToString(CultureInfo.InvariantCulture) + QV.LocalDataManager.FileSuffix;
        var room = QV.LocalDataManager.ReadData<LocalRoomData>(path);
        if (room == null && !SaveFileExists(path)) Log.Warning($"room {n} has no save file ('{path}'); it is skipped");
        return room;
    }

    /// <summary>
    /// The character saved under number <paramref name="n"/>, or null when its file is missing or cannot be read;
    /// either is logged with the path, and the file is left as it is.
    /// </summary>
    public static LocalRoleData? GetRoleByData(int n)
    {
        var path = "/" + QV.LocalDataManager.BodySavePrefix + n.ToString(CultureInfo.InvariantCulture) + QV.LocalDataManager.FileSuffix;
        var role = QV.LocalDataManager.ReadData<LocalRoleData>(path);
        if (role == null && !SaveFileExists(path)) Log.Warning($"character {n} has no save file ('{path}'); it is skipped");
        return role;
    }

    private static bool SaveFileExists(string path)
    {
        try
        {
            return File.Exists(GamePaths.Current.Resolve(path));
        }
        catch (Exception e) when (e is GamePathException or ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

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
