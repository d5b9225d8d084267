using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// State of the home scene, discarded when the home screen closes: the room tile on show, the home scene's placed
/// characters under their home-scene id (<see cref="RoomMoveItem.PoseSceneID"/>, the model and the placed item under
/// the same id), the character tiles' models, and the readers that hand the current room and the saved characters to
/// the studio.
/// </summary>
public class MakerData : SingleTon<MakerData>
{
    /// <summary>The background the studio gets when no room has been chosen.</summary>
    public const int FallbackBGID = 20016;

    public const string SplashLine = "获取开屏状态";

    /// <summary>The tile whose room is shown; none while no room is.</summary>
    public MakerBGGridItem? CurrentSelectBGGrid;

    /// <summary>The key the next character placed in the home scene gets.</summary>
    public int SceneRoleID;

    /// <summary>The platform bridge the splash state is asked of.</summary>
    public GameCallAndroid androidBridge = new();

    /// <summary>The character tiles' models by save number.</summary>
    public Dictionary<int, Node> MakerGridRoleObjDict = new();

    /// <summary>The home scene's character models by home-scene id.</summary>
    public SortedDictionary<int, SkeletonItem> MakerSceneRoleSkeletonDict = new();

    /// <summary>The same characters' placed items by home-scene id.</summary>
    public Dictionary<int, RoomMoveItem> MakerSceneRoleItemDict = new();

    /// <summary>The platform has said the splash advertisement was shown.</summary>
    public bool splashShown;

    /// <summary>Whether the splash advertisement has been shown; asked of the platform until it says yes.</summary>
    public bool isSplashShowed
    {
        get
        {
            if (splashShown) return true;
            Log.Info(SplashLine);
            var shown = GameCallAndroid.checkSplashShowed();
            if (shown) splashShown = true;
            Log.Info(SplashLine + shown);
            return shown;
        }
    }

    /// <summary>The background of the room on show, or the studio's backdrop when none has been chosen.</summary>
    public int GetMakerBGID()
    {
        var id = GameData.Instance.CurBGID;
        return id > 0 ? id : FallbackBGID;
    }

    /// <summary>The saved items of the room on show; null when it has no file or no items.</summary>
    public List<LocalRoomDataItem>? GetMakerItemDatas()
    {
        SaveFileNumbers.EnsureFolder(ConstClass.RoomSave);
        var room = LocalDataManager.GetRoomByData(GameData.Instance.CurMakerBGGridSaveID);
        return room?.localRoomDataItems is { Count: > 0 } items ? items : null;
    }

    /// <summary>
    /// Copies of every saved character, newest first, carrying only what a scene needs (worn parts, colours, save
    /// number, instance id, selected parts); null when there is none. Files that cannot be read are skipped.
    /// </summary>
    public List<LocalRoleData>? GetMakerRoleDatas()
    {
        var numbers = SaveFileNumbers.In(ConstClass.BodySave);
        var copies = new List<LocalRoleData>();
        for (var i = numbers.Count - 1; i >= 0; i--)
        {
            if (LocalDataManager.GetRoleByData(numbers[i]) is not { } role) continue;
            copies.Add(new LocalRoleData
            {
                roleData = new List<int>(role.RoleDataIDList),
                HairColor = role.HairColor,
                BodyColor = role.BodyColor,
                SaveID = role.SaveID,
                OnlyID = role.OnlyID,
                selectData = new List<int>(role.SelectData),
            });
        }
        return copies.Count > 0 ? copies : null;
    }
}
