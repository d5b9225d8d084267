using QV;

namespace Atelier;

/// <summary>Builds the wardrobe catalogue from the dress table and opens what the player owns.</summary>
public class DressDataMgr : SingleTon<DressDataMgr>
{
    /// <summary>Items unlocked by advertisement (counted by the action picker).</summary>
    public int adsNum;

    /// <summary>
    /// Fills <paramref name="map"/> with one entry per dress row, in table order, and the catalogue by category. Each
    /// row of the action category takes the next action of the action table; when the actions run out, the last one
    /// serves every remaining row (with no actions at all, none is attached). Then the owned items are unlocked.
    /// </summary>
    public void initDressData(Dictionary<int, DressItemData> map)
    {
        var maker = MakerCommonData.Instance;
        var actions = maker.RoleAnimationTable.Values.ToList();
        var groups = DressDataNew.Instance.DressVerticalGroup;
        var nextAction = 0;
        var index = 0;
        foreach (var row in maker.DressTableData.Values)
        {
            RoleAnimationTable? action = null;
            if (row.BigEquipTypeID == BigEquipType.Anim && actions.Count > 0)
                action = actions[Math.Min(nextAction++, actions.Count - 1)];
            var entry = new DressItemData(row, index++)
            {
                isLockItem = !row.isActive || row.unlockType != unlockType.unLock,
                RoleAnimData = action,
                IsAnimObject = action != null,
            };
            if (!groups.TryGetValue(row.BigEquipTypeID, out var list)) groups[row.BigEquipTypeID] = list = new List<DressItemData>();
            list.Add(entry);
            map[row.ID] = entry;
        }
        InitUnlockItem();
    }

    /// <summary>Every owned item becomes listed, free and unlocked, for every reader of the dress table.</summary>
    public void InitUnlockItem()
    {
        var catalogue = DressDataNew.Instance.dressAllGridItem;
        foreach (var id in GameData.Instance.GetDressItem())
        {
            if (!catalogue.TryGetValue(id, out var entry)) continue;
            entry.m_table.isActive = true;
            entry.m_table.unlockType = unlockType.unLock;
            entry.isLockItem = false;
        }
    }

    /// <summary>Every item won from the capsule machine becomes listed and unlocked.</summary>
    public void InitGachaUnlockItem()
    {
        var table = MakerCommonData.Instance.DressTableData;
        var catalogue = DressDataNew.Instance.dressAllGridItem;
        foreach (var id in PrefsData.Instance.GetIntList(ConstClass.DressColorItem))
        {
            if (!table.TryGetValue(id, out var row)) continue;
            // A won item is owned: it never asks for an advertisement or gold again.
            if (catalogue.TryGetValue(id, out var entry)) entry.isLockItem = false;
            row.isActive = true;
        }
    }
}
