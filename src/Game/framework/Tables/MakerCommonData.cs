using System.Globalization;
using Atelier.Engine;
using Atelier.Engine.Assets;
using QV;

namespace Atelier;

/// <summary>
/// The game's read-only data: every game table in a map of its own, the per-part attachment lists of the character
/// model, the thumbnail lookup of a dress item, and a few values features share.
/// </summary>
public class MakerCommonData : SingleTon<MakerCommonData>
{
    public Dictionary<string, GlobalJsonObject> GlobalTable = new();

    /// <summary>Per wardrobe category (<see cref="BigEquipType"/> number).</summary>
    public Dictionary<int, PathJsonObject> DressPath = new();

    public Dictionary<int, DressJsonObject> DressTableData = new();
    public Dictionary<int, ColoObject> BodyColor = new();

    /// <summary>Per room-item category (<see cref="RoomMoveType"/> number).</summary>
    public Dictionary<int, PathJsonObject> RoomPath = new();

    /// <summary>Per slot name.</summary>
    public Dictionary<string, ClashObject> ClashTable = new();

    public Dictionary<int, TaskTable> TaskTable = new();
    public Dictionary<int, SigninTable> SigninTable = new();
    public Dictionary<int, ShopGoldTable> GoldShopTable = new();
    public Dictionary<int, SevenDayTable> SevenDayAcfg = new();
    public Dictionary<int, RoleAnimationTable> RoleAnimationTable = new();

    /// <summary>The partners' live records: empty until the partner screen builds them from the table and the save.</summary>
    public Dictionary<int, PartnerTable> PartnerTable = new();

    public Dictionary<int, DialogueTable> DialogueTable = new();
    public Dictionary<int, PoseTable> PoseTable = new();

    /// <summary>Per wardrobe category.</summary>
    public Dictionary<int, EffectPoint> DicEffectPoint = new();

    public Dictionary<int, FaceTable> FaceTable = new();
    public Dictionary<int, RoomJsonObject> RoomTableData = new();
    public Dictionary<int, PlayerPicShareTable> PlayerPicShareData = new();
    public Dictionary<int, ChristmasSetTable> ChristmasSetTable = new();

    /// <summary>Why the player last left the game; −1 until a feature sends the player out.</summary>
    public int ExitGameID = -1;

    /// <summary>Editor openings counted by the editors' interstitial rule.</summary>
    public int CreateInsertNum;

    /// <summary>Set by the reward queue when it has shown its last card.</summary>
    public bool isPlayFriendAni;

    /// <summary>The attachment lists, keyed by the part id's decimal text.</summary>
    public Dictionary<string, SkeletonJsonData> SkeletonJsonDataDict = new();

    /// <summary>Loads every game table, then the attachment lists.</summary>
    public void Init()
    {
        var tables = TableManager.Instance;
        Load(tables, "Table/global", GlobalTable);
        Load(tables, "Table/deploy_dressup", DressTableData);
        Load(tables, "Table/filepath", DressPath);
        Load(tables, "Table/roomfilepath", RoomPath);
        Load(tables, "Table/total_color", BodyColor);
        Load(tables, "Table/clashEquip", ClashTable);
        Load(tables, "Table/deploy_gacha", GachaData.Instance.GachaTable);
        GachaData.Instance.CheckFixedPrizes();
        Load(tables, "Table/mission", TaskTable);
        Load(tables, "Table/attendance", SigninTable);
        Load(tables, "Table/deploy_gold", GoldShopTable);
        Load(tables, "Table/deploy_animation", RoleAnimationTable);
        Load(tables, "Table/deploy_partner", PartnerData.Instance.PartnerTable);
        Load(tables, "Table/dialogue", DialogueTable);
        Load(tables, "Table/deploy_pose", PoseTable);
        Load(tables, "Table/EffectPoint", DicEffectPoint);
        Load(tables, "Table/deploy_face", FaceTable);
        Load(tables, "Table/deploy_display", PlayerPicShareData);
        Load(tables, "Table/christmasSet", ChristmasSetTable);
        Load(tables, "Table/Sevenday_A", SevenDayAcfg);
        Load(tables, "Table/deploy_room", RoomTableData);
        LoadAttachmentLists();
    }

    /// <summary>The thumbnail of a dress item, from its category's asset group; none (logged once) for an unknown item.</summary>
    public Sprite? GetThumbByID(int dressId)
    {
        if (!DressTableData.TryGetValue(dressId, out var dress))
        {
            Log.WarningOnce("thumb.dress." + dressId, $"dress {dressId} is not in the dress table; it has no thumbnail");
            return null;
        }
        var category = (int)dress.BigEquipTypeID;
        if (!DressPath.TryGetValue(category, out var group))
        {
            Log.WarningOnce("thumb.category." + category, $"wardrobe category {category} is not in the path table; dress {dressId} has no thumbnail");
            return null;
        }
        return LoaderManager.loader.GetGroupAssetsFromAB<Sprite>(group.path, dressId.ToString(CultureInfo.InvariantCulture));
    }

    // A second load (after a repair) starts from empty maps rather than meeting the first load's keys again.
    private static void Load<T>(TableManager tables, string path, Dictionary<int, T> map) where T : JsonBase
    {
        map.Clear();
        tables.LoadTable(path, map);
    }

    private static void Load<T>(TableManager tables, string path, Dictionary<string, T> map) where T : JsonBase
    {
        map.Clear();
        tables.LoadTable(path, map);
    }

    private void LoadAttachmentLists()
    {
        SkeletonJsonDataDict.Clear();
        var folder = StreamingAssets.Root + "/" + ConstClass.SkeletonDressJson + "/";
        var list = ReadAttachmentFile<SkeletonFileListData>(folder + ConstClass.SkeletonFileList);
        if (list?.fileList is not { Count: > 0 } ids)
        {
            Log.Error($"the attachment file list {folder}{ConstClass.SkeletonFileList} is empty; characters get no attachment lists");
            return;
        }
        foreach (var id in ids)
        {
            var key = id.ToString(CultureInfo.InvariantCulture);
            if (SkeletonJsonDataDict.ContainsKey(key)) continue; // the first file of an id wins
            // The file name is the key: the ID written inside the file is not trusted.
            if (ReadAttachmentFile<SkeletonJsonData>(folder + key) is { } part)
            {
                part.attachList ??= new();
                SkeletonJsonDataDict.Add(key, part);
            }
            else Log.Warning($"part {key} is listed but its attachment list {folder}{key} cannot be read; it is left out");
        }
    }

    private static T? ReadAttachmentFile<T>(string path) where T : class
    {
        var text = Tools.GetTextForStreamingAssets(path);
        return string.IsNullOrWhiteSpace(text) ? null : TableManager.ReadObject<T>(text, path);
    }
}
