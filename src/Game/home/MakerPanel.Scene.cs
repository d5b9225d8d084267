using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using QV;

namespace Atelier;

// The home scene: the saved lists, the room on show with its items, the placed characters, and saving them.
public partial class MakerPanel
{
    /// <summary>The home placements' file, under the data folder.</summary>
    public const string HomeSaveFile = "/" + QV.LocalDataManager.MakerSavePrefix + "0" + QV.LocalDataManager.FileSuffix;

    public const string MoveRoleTemplatePath = MakerRoleGridItem.MoveRoleTemplatePath;

    // Set once the saved characters are back in the scene: before that a save would write an empty scene over them.
    private bool _sceneRestored;

    /// <summary>
    /// Writes the home scene: every placed character into "MakerSave0.data" and the room on show into its own file,
    /// also when either is empty, so what the player removed stays removed. Items waiting to be destroyed are left
    /// out. Nothing is written before the scene was built from the files.
    /// </summary>
    public void Save()
    {
        if (!_sceneRestored || s_RoleContent is not { IsDestroyQueued: false } content) return;
        var items = PlacedItems(content);
        var home = new LocalMakerRoleData { SaveID = 0 };
        foreach (var item in items)
            if (item.moveType == RoomMoveType.Role) home.makerRoleItems!.Add(HomeRoleRecord(item));
        QV.LocalDataManager.SaveData(home, QV.LocalDataManager.MakerSavePrefix);
        SaveCurrentRoom(items);
    }

    /// <summary>Writes the room on show with the scene's room items; its tile keeps the new record and redraws its picture.</summary>
    public void SaveCurrentRoom(List<RoomMoveItem> items)
    {
        if (MakerData.Instance.CurrentSelectBGGrid is not { IsGone: false } tile) return;
        var record = new LocalRoomData { SaveID = tile.SaveID, BGID = tile.localRoomData.BGID };
        foreach (var item in items)
            if (item.moveType != RoomMoveType.Role) record.localRoomDataItems!.Add(RoomPanel.Record(item));
        if (QV.LocalDataManager.SaveData(record, QV.LocalDataManager.RoomSavePrefix)) tile.Replace(record);
    }

    /// <summary>The placed items of the scene that are shown and not on their way out, in drawing order.</summary>
    public static List<RoomMoveItem> PlacedItems(Node content)
    {
        var items = new List<RoomMoveItem>();
        foreach (var child in content.Children)
            if (child is { ActiveSelf: true, IsDestroyQueued: false } && child.GetComponent<RoomMoveItem>() is { IsDestroyed: false } item)
                items.Add(item);
        return items;
    }

    /// <summary>The record of one placed character of the home scene.</summary>
    public static LocalRoomDataItem HomeRoleRecord(RoomMoveItem item)
    {
        var rect = item.RectSelf ?? item.Node;
        return new LocalRoomDataItem
        {
            SaveID = item.SaveDataID,
            ID = 0,
            type = RoomMoveType.None,
            FaceID = item.FaceID,
            PoseID = item.PoseID,
            posX = rect.LocalPosition.X,
            posY = rect.LocalPosition.Y,
            scale = MathF.Abs(rect.LocalScale.Y),
            isTurn = item.IsTurn,
            RotateValue = item.RotateValue,
            onlyID = item.onlyID,
        };
    }

    /// <summary>The lock toggle: on, the room's decorations can be moved; off, they ignore touches and lose their frames.</summary>
    public void SetRoomItemsLocked(bool on)
    {
        if (s_RoleContent is not { IsDestroyQueued: false } content) return;
        foreach (var item in PlacedItems(content))
        {
            if (item.moveType == RoomMoveType.Role) continue;
            if (on) item.UnLockItem();
            else item.LockItem();
        }
        if (!on) EventCenter.Broadcast(EventType.OnScreenshootHideLine);
    }

    /// <summary>A room was built in the scene: its decorations take the lock state, and the characters stand in front.</summary>
    public void OnRoomItemsCreated()
    {
        SetRoomItemsLocked(LockBGToggle?.IsOn ?? true);
        if (s_RoleContent is not { IsDestroyQueued: false } content) return;
        foreach (var item in PlacedItems(content))
            if (item.moveType == RoomMoveType.Role) item.Node.SetAsLastSibling();
    }

    /// <summary>
    /// Makes one tile per saved room and per saved character, newest first (by number: 10 before 2), and shows the room
    /// chosen last, else the newest. A file that is missing or cannot be read is skipped with a log line and left as it is.
    /// </summary>
    public void BuildSavedLists()
    {
        var data = GameData.Instance;
        data.InitNewHomeRole();
        data.InitNewHomeBG();
        RefreshTabNewTags();
        RefreshShopNewTag();

        var rooms = FindChild(BgContentPath);
        var roomTemplate = LoaderManager.loader.LoadPrefab(MakerBGGridItem.TemplatePath);
        var roomNumbers = SaveFileNumbers.In(ConstClass.RoomSave);
        if (rooms != null && roomTemplate != null)
        {
            for (var i = roomNumbers.Count - 1; i >= 0; i--)
            {
                if (LocalDataManager.GetRoomByData(roomNumbers[i]) is not { } room) continue;
                var tile = Node.Instantiate(roomTemplate, rooms, false);
                _roomTiles.Add(new MakerBGGridItem(tile, room, i == roomNumbers.Count - 1));
            }
        }
        if (_roomTiles.Count > 0)
            (_roomTiles.FirstOrDefault(t => t.SaveID == data.CurClickBGGridItemSaveID) ?? _roomTiles[0]).OnSelect();

        var roles = FindChild(RoleContentPath);
        var roleTemplate = LoaderManager.loader.LoadPrefab(MakerRoleGridItem.TemplatePath);
        var roleNumbers = SaveFileNumbers.In(ConstClass.BodySave);
        if (roles == null || roleTemplate == null) return;
        for (var i = roleNumbers.Count - 1; i >= 0; i--)
        {
            if (LocalDataManager.GetRoleByData(roleNumbers[i]) is not { } role) continue;
            var tile = Node.Instantiate(roleTemplate, roles, false);
            _roleTiles.Add(new MakerRoleGridItem(tile, role, i == roleNumbers.Count - 1));
        }
    }

    /// <summary>Puts the characters saved in "MakerSave0.data" back into the scene; from then on the scene is saved.</summary>
    private void RestoreHomeRoles()
    {
        if (QV.LocalDataManager.ReadData<LocalMakerRoleData>(HomeSaveFile) is { } record) PlaceSavedHomeRoles(record);
        _sceneRestored = true;
    }

    /// <summary>Places each saved character of the record, in order.</summary>
    public void PlaceSavedHomeRoles(LocalMakerRoleData record)
    {
        foreach (var entry in record.makerRoleItems ?? [])
            if (entry != null) PlaceHomeRole(entry);
    }

    /// <summary>Places one saved character where it stood, posed and faced as it was; one whose file is gone is skipped.</summary>
    public RoomMoveItem? PlaceHomeRole(LocalRoomDataItem entry)
    {
        if (s_RoleContent is not { IsDestroyQueued: false } content) return null;
        if (LocalDataManager.GetRoleByData(entry.SaveID) is not { } role) return null;
        var template = LoaderManager.loader.LoadPrefab(MoveRoleTemplatePath);
        if (template == null)
        {
            Log.WarningOnce("home.moverole", $"the placed-character template '{MoveRoleTemplatePath}' is missing; nothing is placed");
            return null;
        }
        var placed = Node.Instantiate(template, content, false);
        var character = LocalDataManager.CreateRoleInstance(role, placed.Find("Item/Role") ?? placed);
        var item = placed.GetOrAddComponent<RoomMoveItem>();
        var rect = item.RectSelf ?? placed;
        rect.LocalScale = new Vector3(entry.scale, entry.scale, 1);
        rect.AnchoredPosition = new Vector2(entry.posX, entry.posY);
        item.SaveDataID = entry.SaveID;
        item.FaceID = entry.FaceID;
        item.PoseID = entry.PoseID;
        var data = MakerData.Instance;
        item.PoseSceneID = data.SceneRoleID;
        data.SceneRoleID++;
        item.moveType = RoomMoveType.Role;
        item.RotateValue = entry.RotateValue;
        item.onlyID = entry.onlyID;
        item.SelectData = new List<int>(role.SelectData);
        if (entry.isTurn)
        {
            item.Turn();
            item.IsTurn = true;
        }
        if (entry.PoseID > 0)
        {
            if (MakerCommonData.Instance.PoseTable.TryGetValue(entry.PoseID, out var pose)) SkeletonManager.Instance.PlayAnimationOnce(character, pose.poseName);
            else Log.WarningOnce("home.pose." + entry.PoseID, $"pose {entry.PoseID} is not in the pose table; the character stands as it is");
        }
        if (entry.FaceID > 0) character.WearOn(entry.FaceID.ToString(CultureInfo.InvariantCulture));
        if (!data.MakerSceneRoleSkeletonDict.ContainsKey(item.PoseSceneID))
        {
            data.MakerSceneRoleItemDict[item.PoseSceneID] = item;
            data.MakerSceneRoleSkeletonDict[item.PoseSceneID] = character;
        }
        return item;
    }

    /// <summary>Back from the background: the room tile's picture is drawn again once the platform's splash has shown.</summary>
    public void OnAppBackRedraw(float secondsAway)
    {
        if (MakerData.Instance.isSplashShowed && MakerData.Instance.CurrentSelectBGGrid is { IsGone: false } tile) tile.createSmallItem();
    }

    /// <summary>A room tile was deleted: the room on show leaves the scene and the newest other room takes its place.</summary>
    internal void OnRoomDeleted(MakerBGGridItem tile, bool wasShown)
    {
        _roomTiles.Remove(tile);
        if (!wasShown) return;
        if (s_RoleContent is { IsDestroyQueued: false } content) MakerBGGridItem.ClearRoomItems(content);
        if (_roomTiles.FirstOrDefault(t => !t.IsGone) is { } next)
        {
            next.OnSelect();
            return;
        }
        var data = GameData.Instance;
        data.CurBGID = 0;
        data.CurMakerBGGridSaveID = 0;
        if (BG is { IsDestroyed: false } background) background.Sprite = _emptyRoomPicture;
    }

    /// <summary>A character tile was deleted.</summary>
    internal void ForgetRoleTile(MakerRoleGridItem tile) => _roleTiles.Remove(tile);
}
