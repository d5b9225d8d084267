using Atelier.Engine.Storage;

namespace Atelier;

/// <summary>
/// The wardrobe: the catalogue of dress items (built once a run, on first use), the catalogue by category, and the
/// outfit the editor is dressing: per category, the item chosen for each small type.
/// </summary>
public class DressDataNew : SingleTon<DressDataNew>
{
    /// <summary>Catalogue entries by dress id; read through <see cref="GetDressAllGridItem"/>.</summary>
    public Dictionary<int, DressItemData> dressAllGridItem = new();

    /// <summary>Catalogue entries by category, in dress-table order: the editor's item lists.</summary>
    public Dictionary<BigEquipType, List<DressItemData>> DressVerticalGroup = new();

    /// <summary>The outfit: per category, small type → the item chosen. Emptied by the editor when it closes.</summary>
    public Dictionary<BigEquipType, Dictionary<int, DressItemData>> DressThumbItemDict = new();

    /// <summary>The category the editor shows; <see cref="BigEquipType.Anim"/> (0) while it is closed.</summary>
    public BigEquipType currentOpenGroup;

    /// <summary>The editor's category tabs by category, in the order they were first made; never emptied.</summary>
    public Dictionary<BigEquipType, DressSelectItem> DressHorizontal = new();

    /// <summary>The item tiles the editor shows; none while it is closed.</summary>
    public List<DressItem>? TargetDressItemList;

    /// <summary>The save store's encrypted settings: the one definition every encrypted key of the game uses.</summary>
    public SaveStoreSettings EncryptSettings => ConstClass.EncryptSettings;

    /// <summary>The catalogue, built from the dress table when it is still empty.</summary>
    public Dictionary<int, DressItemData> GetDressAllGridItem()
    {
        if (dressAllGridItem.Count == 0) DressDataMgr.Instance.initDressData(dressAllGridItem);
        return dressAllGridItem;
    }
}
