using System.Globalization;
using Atelier.Engine;

namespace Atelier;

/// <summary>
/// The outfit rules, applied to the outfit (<see cref="DressDataNew.DressThumbItemDict"/>) and the edited character:
/// two items of one small type exclude each other, a category falls back to its default item when it empties, and the
/// body is never taken off by a tap.
/// </summary>
public class DressItemMgr : SingleTon<DressItemMgr>
{
    /// <summary>The catalogue entry of the dress tile tapped last; none until the first tap.</summary>
    public DressItemData? dressItem;

    /// <summary>Where the random action and the creation's random item come from.</summary>
    internal Random DrawRandom = new();

    private static Dictionary<BigEquipType, Dictionary<int, DressItemData>> Outfit => DressDataNew.Instance.DressThumbItemDict;

    /// <summary>
    /// The player tapped the tile of <paramref name="entry"/>: items of other categories that hold its small type come off
    /// and out of the outfit first, then the entry is chosen.
    /// </summary>
    public void OnClickDressItem(DressItemData entry)
    {
        dressItem = entry;
        var category = entry.m_table.BigEquipTypeID;
        int small = entry.m_table.SmallEquipType;
        var evicted = new List<(Dictionary<int, DressItemData> Chosen, DressItemData Entry)>();
        foreach (var (other, chosen) in Outfit)
            if (other != category && chosen.TryGetValue(small, out var clash)) evicted.Add((chosen, clash));
        foreach (var (chosen, clash) in evicted)
        {
            clash.OnDisSelect();
            chosen.Remove(small);
        }
        SelectClickedDressItem(entry);
    }

    /// <summary>Chooses <paramref name="entry"/> without touching other categories (defaults and saved outfits).</summary>
    public void CreateByData(DressItemData entry) => SelectClickedDressItem(entry);

    /// <summary>Wears the part on the edited character; the outfit stays as it is.</summary>
    public void EditByData(int id) => SkeletonManager.Instance.DressRole?.WearOn(id.ToString(CultureInfo.InvariantCulture));

    /// <summary>Empties the category back to its default item; the body stays as it is.</summary>
    public void ClearByType(BigEquipType category)
    {
        if (category == BigEquipType.Body || !Outfit.TryGetValue(category, out var chosen)) return;
        var fallback = DefaultOf(category);
        foreach (var (small, entry) in chosen.ToList())
        {
            entry.OnDisSelect();
            chosen.Remove(small);
            // The default comes back once, however many small types the category held.
            if (fallback == null || chosen.ContainsValue(fallback)) continue;
            fallback.OnSelect(true);
            chosen[small] = fallback;
        }
    }

    /// <summary>
    /// Dresses a new character: every category default of the category table, in table order, then one item drawn
    /// from the ids 0 to 11 (worn only when the catalogue has it; it does not enter the outfit).
    /// </summary>
    public void WearDefaultOutfit()
    {
        var catalogue = DressDataNew.Instance.GetDressAllGridItem();
        foreach (var path in MakerCommonData.Instance.DressPath.Values)
            if (path.DeleteID != 0 && DefaultOf((BigEquipType)path.ID) is { } fallback) CreateByData(fallback);
        if (catalogue.TryGetValue(DrawRandom.Next(0, 12), out var extra)) extra.OnSelect(true);
    }

    /// <summary>
    /// Puts a saved character into the editor: its chosen items into the outfit, every part it wore onto the edited
    /// character, then its colours.
    /// </summary>
    public void LoadOutfit(LocalRoleData record)
    {
        var catalogue = DressDataNew.Instance.GetDressAllGridItem();
        foreach (var id in record.SelectData)
            if (catalogue.TryGetValue(id, out var entry)) CreateByData(entry);
        foreach (var id in record.RoleDataIDList) EditByData(id);
        if (SkeletonManager.Instance.DressRole is not { } role) return;
        role.HairColorID = record.HairColor;
        role.BodyColorID = record.BodyColor;
        role.isSettedHairColor = record.isSettedHairColor;
    }

    /// <summary>
    /// Writes the outfit and the edited character into <paramref name="record"/>: the chosen items (category by category,
    /// small type by small type), the worn parts, and the colours.
    /// </summary>
    public void WriteOutfit(LocalRoleData record)
    {
        record.SelectData = Outfit.Values.SelectMany(chosen => chosen.Values).Select(e => e.m_table.ID).ToList();
        if (SkeletonManager.Instance.DressRole is not { } role)
        {
            record.RoleDataIDList = new List<int>();
            return;
        }
        record.RoleDataIDList = role.SaveData.Keys.ToList();
        record.HairColor = role.HairColorID;
        record.BodyColor = role.BodyColorID;
        record.isSettedHairColor = role.isSettedHairColor;
    }

    /// <summary>
    /// The choosing rules. Choosing the item held under its small type again takes it off (the body excepted) and,
    /// when that empties the category, puts the default on; another item of that small type replaces it; an item of a
    /// small type the category does not hold yet takes the default off.
    /// </summary>
    private void SelectClickedDressItem(DressItemData entry)
    {
        var category = entry.m_table.BigEquipTypeID;
        int small = entry.m_table.SmallEquipType;
        if (!Outfit.TryGetValue(category, out var chosen))
        {
            Outfit[category] = new Dictionary<int, DressItemData> { [small] = entry };
            entry.OnSelect(true);
            return;
        }

        var fallback = DefaultOf(category);
        if (chosen.TryGetValue(small, out var current))
        {
            var again = current.m_table.ID == entry.m_table.ID;
            if (again && category == BigEquipType.Body) return;
            current.OnDisSelect();
            chosen.Remove(small);
            if (again)
            {
                if (chosen.Count > 0 || fallback == null) return;
                fallback.OnSelect(true);
                chosen[small] = fallback;
                return;
            }
        }
        else if (fallback != null)
        {
            fallback.OnDisSelect();
            // The default leaves the outfit with the character, so the two never disagree.
            foreach (var key in chosen.Where(p => p.Value == fallback).Select(p => p.Key).ToList()) chosen.Remove(key);
        }
        chosen[small] = entry;
        entry.OnSelect(true);
    }

    /// <summary>The category's default entry from the category table, or none (a default the catalogue lacks is logged once).</summary>
    private static DressItemData? DefaultOf(BigEquipType category)
    {
        if (!MakerCommonData.Instance.DressPath.TryGetValue((int)category, out var path) || path.DeleteID == 0) return null;
        if (DressDataNew.Instance.GetDressAllGridItem().TryGetValue(path.DeleteID, out var fallback)) return fallback;
        Log.WarningOnce("dress.default." + path.DeleteID, $"the default {path.DeleteID} of category {category} is not in the dress table");
        return null;
    }
}
