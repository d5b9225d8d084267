using Atelier.Engine;
using QV;

namespace Atelier;

// Owned items, new-item markers and the saved pose and face tables.
public partial class GameData
{
    /// <summary>One entry per distinct owned capsule id; rebuilt by <see cref="GetDressColorItem"/>.</summary>
    public Dictionary<int, bool> ownedColorDict = new();

    /// <summary>The stored list <see cref="ownedColorDict"/> was built from.</summary>
    public List<int> ownedColorList = new();

    // The marker lists as the last InitDressShowNewData found them.
    public List<int> newGetDressIds = new();
    public List<int> newGetDressTouchedIds = new();

    /// <summary>Ids whose new badge shows on wardrobe tiles.</summary>
    public List<int> ShowGetDressItem = new();

    /// <summary>Per wardrobe category number: how many badged items its tab announces.</summary>
    public int[] newGetDressBigType = Array.Empty<int>();

    // The home lists as the last InitNewHomeRole and InitNewHomeBG loaded them.
    public List<int> getNewHomeRole = new();
    public List<int> getNewHomeTouchedRole = new();
    public List<int> getNewHomeBG = new();
    public List<int> getNewHomeTouchedBG = new();

    /// <summary>Saved characters still badged on the home screen.</summary>
    public List<int> list_NewHomeRole = new();

    /// <summary>Saved rooms still badged on the home screen.</summary>
    public List<int> list_NewHomeBG = new();

    public void SetDressItem(int id) => Prefs.SetIntList(ConstClass.DressItem, id);

    public List<int> GetDressItem() => Prefs.GetIntList(ConstClass.DressItem);

    /// <summary>Grants a capsule, partner or reward id; it also gets a new badge.</summary>
    public void SetDressColorItem(int id)
    {
        Prefs.SetIntList(ConstClass.DressColorItem, id);
        Prefs.SetIntList(ConstClass.NewGetDressId, id);
    }

    /// <summary>The owned capsule ids as a set (the same dictionary every time, rebuilt now).</summary>
    public Dictionary<int, bool> GetDressColorItem()
    {
        ownedColorList = Prefs.GetIntList(ConstClass.DressColorItem);
        ownedColorDict.Clear();
        foreach (var id in ownedColorList) ownedColorDict[id] = true;
        return ownedColorDict;
    }

    public void SetRoomItem(int id) => Prefs.SetIntList(ConstClass.RoomItem, id);

    public List<int> GetRoomItem() => Prefs.GetIntList(ConstClass.RoomItem);

    /// <summary>Ids unlocked by watching an advertisement.</summary>
    public void SetAdsUnlcokItem(int id) => Prefs.SetIntList(ConstClass.AdsUnlockItem, id);

    public List<int> GetAdsUnlcokItem() => Prefs.GetIntList(ConstClass.AdsUnlockItem);

    public List<int> GetUnlockRoleAnimItemList1() => Prefs.GetIntList(ConstClass.RoleAnimItemKey1);

    public void SetRoleAnimItem2(int id) => Prefs.SetIntList(ConstClass.RoleAnimItemKey2, id);

    public List<int> GetUnlockRoleAnimItemList2() => Prefs.GetIntList(ConstClass.RoleAnimItemKey2);

    public void SetNewGetDressItem(int id) => Prefs.SetIntList(ConstClass.NewGetDressId, id);

    public List<int> GetNewGetDressItem() => Prefs.GetIntList(ConstClass.NewGetDressId);

    /// <summary>The player has seen this id's new badge.</summary>
    public void SetNewGetDressTouchedItem(int id) => Prefs.SetIntList(ConstClass.NewGetDressTouchedId, id);

    public List<int> GetNewGetDressTouchedItem() => Prefs.GetIntList(ConstClass.NewGetDressTouchedId);

    public void SetNewGetDressAdsItem(int id) => Prefs.SetIntList(ConstClass.NewGetDressAdsId, id);

    public List<int> GetNewGetDressAdsItem() => Prefs.GetIntList(ConstClass.NewGetDressAdsId);

    /// <summary>Characters saved since their home badge was last seen.</summary>
    public List<int> GetNewHomeRole => Prefs.GetIntList(StoreKeys.GetNewHomeRole);

    public List<int> GetNewHomeTouchedRole => Prefs.GetIntList(StoreKeys.GetNewHomeTouchedRole);

    public List<int> GetNewHomeBG => Prefs.GetIntList(StoreKeys.GetNewHomeBG);

    public List<int> GetNewHomeTouchedBG => Prefs.GetIntList(StoreKeys.GetNewHomeTouchedBG);

    public void SetNewHomeRole(int saveId) => Prefs.SetIntList(StoreKeys.GetNewHomeRole, saveId);

    public void SetNewHomeTouchedRole(int saveId)
    {
        Prefs.SetIntList(StoreKeys.GetNewHomeTouchedRole, saveId);
        EventCenter.Broadcast(EventType.SetHomeNewRole, saveId);
    }

    public void SetNewHomeBG(int saveId) => Prefs.SetIntList(StoreKeys.GetNewHomeBG, saveId);

    public void SetNewHomeTouchedBG(int saveId)
    {
        Prefs.SetIntList(StoreKeys.GetNewHomeTouchedBG, saveId);
        EventCenter.Broadcast(EventType.SetHomeNewBG, saveId);
    }

    /// <summary>Rebuilds <see cref="list_NewHomeRole"/>: saved characters whose badge was not seen, in saving order.</summary>
    public void InitNewHomeRole()
    {
        getNewHomeRole = GetNewHomeRole;
        getNewHomeTouchedRole = GetNewHomeTouchedRole;
        list_NewHomeRole = Unseen(getNewHomeRole, getNewHomeTouchedRole);
    }

    /// <summary>Rebuilds <see cref="list_NewHomeBG"/>: saved rooms whose badge was not seen, in saving order.</summary>
    public void InitNewHomeBG()
    {
        getNewHomeBG = GetNewHomeBG;
        getNewHomeTouchedBG = GetNewHomeTouchedBG;
        list_NewHomeBG = Unseen(getNewHomeBG, getNewHomeTouchedBG);
    }

    /// <summary>
    /// Rebuilds the wardrobe's new badges: which ids show one, and how many badged items each category tab
    /// announces. Every badged id counts once, however often it was granted, so one touch clears it from its tab.
    /// </summary>
    public void InitDressShowNewData()
    {
        var maker = MakerCommonData.Instance;
        newGetDressIds = GetNewGetDressItem();
        newGetDressTouchedIds = GetNewGetDressTouchedItem();
        ShowGetDressItem.Clear();
        newGetDressBigType = new int[maker.DressPath.Count + 1];

        var touched = new HashSet<int>(newGetDressTouchedIds);
        var shown = new HashSet<int>();
        foreach (var id in newGetDressIds)
        {
            if (touched.Contains(id) || !shown.Add(id)) continue;
            if (maker.DressTableData.TryGetValue(id, out var dress)) CountNew(dress.BigEquipTypeID);
            else if (PrizeOfVariant(id) is { } prize) CountNew(maker.DressTableData[prize.ID].BigEquipTypeID);
            ShowGetDressItem.Add(id);
        }
        foreach (var id in GetNewGetDressAdsItem())
        {
            if (touched.Contains(id) || !maker.DressTableData.TryGetValue(id, out var dress) || !shown.Add(id)) continue;
            CountNew(dress.BigEquipTypeID);
            ShowGetDressItem.Add(id);
        }
    }

    /// <summary>The saved pose table when there is one, else the loaded pose table itself.</summary>
    public Dictionary<int, PoseTable> GetPoseSaveDataDict() => LoadSavedTable(ConstClass.PoseDataDictKey, MakerCommonData.Instance.PoseTable);

    /// <summary>The saved face table when there is one, else the loaded face table itself.</summary>
    public Dictionary<int, FaceTable> GetFaceSaveDataDict() => LoadSavedTable(ConstClass.FaceDataDictKey, MakerCommonData.Instance.FaceTable);

    /// <summary>Replaces a pose's row and saves the whole pose table; nothing happens for an unknown id or no row.</summary>
    public void SetPoseItemToUnlock(int id, PoseTable? row) =>
        ReplaceAndSave(id, row, GetPoseSaveDataDict(), ConstClass.PoseDataDictKey);

    /// <summary>Replaces a face's row and saves the whole face table; nothing happens for an unknown id or no row.</summary>
    public void SetFaceItemToUnlock(int id, FaceTable? row) =>
        ReplaceAndSave(id, row, GetFaceSaveDataDict(), ConstClass.FaceDataDictKey);

    /// <summary>Tutorial-reward ids that still carry a new mark.</summary>
    public void SetGuideRewadNewTagList(List<int> list) => SaveStoreData.TrySave(ConstClass.GuideRewardNewTag, list);

    /// <summary>The saved list, or none when it was never saved.</summary>
    public List<int>? GetGuideRewardNewTagList() => SaveStoreData.Load<List<int>?>(ConstClass.GuideRewardNewTag, null);

    private static List<int> Unseen(List<int> saved, List<int> seen)
    {
        var seenSet = new HashSet<int>(seen);
        return saved.Where(n => !seenSet.Contains(n)).ToList();
    }

    private void CountNew(BigEquipType category)
    {
        var slot = (int)category;
        if (slot >= 0 && slot < newGetDressBigType.Length) newGetDressBigType[slot]++;
        else Log.WarningOnce("newbadge.category." + slot, $"wardrobe category {slot} has no row in the path table; its tab shows no count");
    }

    /// <summary>The first prize, in table order, that offers this colour variant and is itself a wardrobe item.</summary>
    private static GachaTable? PrizeOfVariant(int variantId)
    {
        var dresses = MakerCommonData.Instance.DressTableData;
        foreach (var prize in GachaData.Instance.GachaTable.Values)
        {
            if (prize.group != null && prize.group.Any(g => g != null && g.skeletonID == variantId) && dresses.ContainsKey(prize.ID))
                return prize;
        }
        return null;
    }

    private static Dictionary<int, T> LoadSavedTable<T>(string key, Dictionary<int, T> table) =>
        SaveStoreData.Load<Dictionary<int, T>?>(key, null, ConstClass.EncryptSettings) ?? table;

    private static void ReplaceAndSave<T>(int id, T? row, Dictionary<int, T> rows, string key) where T : class
    {
        if (id <= 0 || row == null || !rows.ContainsKey(id)) return;
        rows[id] = row;
        SaveStoreData.TrySave(key, rows, ConstClass.EncryptSettings);
    }
}
