using System.Globalization;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// One cell of the room editor's column, over one cell object ("prefabs/RoomItem"): the item's icon, its lock badge
/// ("ads" or "gold"), the highlight of the chosen background ("SelectBG"), and the click that places the item or
/// unlocks it by a rewarded advertisement or through <see cref="GoldUnlockPanel"/>. An unlock pays for the item it
/// was asked for: when it comes after the cell went back to the pool or shows another item, the item is unlocked and
/// the cell is left alone.
/// </summary>
public class RoomItem
{
    public const string RewardPlacement = "RoomPanelReward";

    /// <summary>The cell object.</summary>
    public Node? transform;

    /// <summary>Child "show": the item's icon.</summary>
    public Image? show;

    public RoomJsonObject? m_table;

    public bool isLocked = true;

    private Node? _adsIcon, _goldItem, _selectBG;
    private Button? _button;
    private bool _pooled;
    private PressGuard _adGuard = new();

    public Node? AdsIcon => _adsIcon ??= transform?.Find("ads");
    public Node? GoldItem => _goldItem ??= transform?.Find("gold");
    public Node? SelectBG => _selectBG ??= transform?.Find("SelectBG");

    /// <summary>Sets the cell up for <paramref name="row"/> (the pool calls it).</summary>
    public void InitItem(Node cell, RoomJsonObject row)
    {
        if (!ReferenceEquals(transform, cell)) _adsIcon = _goldItem = _selectBG = null;
        transform = cell;
        m_table = row;
        _pooled = false;
        // A press still running for the item shown before settles on its own; this item starts afresh.
        _adGuard = new PressGuard();
        show = TileSteps.Child<Image>(cell, "show");
        _button = cell.GetComponent<Button>();
        _button?.OnClick.RemoveAllListeners();
        _button?.OnClick.AddListener(OnClickItem);
        if (show != null) show.Sprite = Icon(row);
        SetState((unlockType)row.unlockType);
        cell.SetActive(row.isActive);
        RoomData.Instance.RoomAllGridItem[row.ID] = this;
    }

    /// <summary>The lock badge of a kind: gold and advertisement items are locked with their badge, free ones open, others locked without a badge.</summary>
    public void SetState(unlockType kind)
    {
        switch (kind)
        {
            case unlockType.Gold:
                TileSteps.Show(GoldItem, true);
                isLocked = true;
                break;
            case unlockType.Ads:
                TileSteps.Show(AdsIcon, true);
                isLocked = true;
                break;
            case unlockType.unLock:
                transform?.SetActive(true);
                TileSteps.Show(AdsIcon, false);
                TileSteps.Show(GoldItem, false);
                isLocked = false;
                break;
            default:
                isLocked = true;
                break;
        }
    }

    /// <summary>A tap: an open item is placed (or becomes the background); a locked one asks for its unlock.</summary>
    public void OnClickItem()
    {
        if (m_table is not { } row) return;
        Tools.Log("room item " + row.ID.ToString(CultureInfo.InvariantCulture));
        if (!isLocked)
        {
            RoomItemMgr.Instance.OnClickRoomItem(this);
            EventCenter.Broadcast(EventType.OnRoomChange);
            return;
        }
        switch ((unlockType)row.unlockType)
        {
            case unlockType.Ads:
                AdsInsert.Instance._RewardLocation = RewardLocation.roomplay;
                GameData.Instance.SetFirstRewardID(row.ID);
                TileSteps.PlayUnlockAd(_adGuard, () => OnItemUnlocked(row, unlockType.Ads), RewardPlacement, DontRequireLocation.Roomitem);
                break;
            case unlockType.Gold:
                PanelController.Instance.Open<GoldUnlockPanel>(new UnlockDressGoldPtr
                {
                    GoldNum = row.productPrice,
                    roomShow = show?.Sprite,
                    callBack = () => OnItemUnlocked(row, unlockType.Gold),
                });
                break;
        }
    }

    /// <summary>Highlights this background cell; the one highlighted before loses its highlight.</summary>
    public void SetActive()
    {
        var data = RoomData.Instance;
        if (data.CurrentSelectBGGrid is { } previous && previous != this) previous.Disable();
        data.CurrentSelectBGGrid = this;
        TileSteps.Show(SelectBG, true);
    }

    public void Disable() => TileSteps.Show(SelectBG, false);

    /// <summary>Resets the cell before it shows another item or goes back to the pool.</summary>
    public void Clean()
    {
        _pooled = true;
        TileSteps.Show(SelectBG, false);
        TileSteps.Show(show?.Node, true);
        if (show != null) show.Sprite = null;
        TileSteps.Show(GoldItem, false);
        TileSteps.Show(AdsIcon, false);
        _button?.OnClick.RemoveAllListeners();
        var data = RoomData.Instance;
        if (m_table != null && data.RoomAllGridItem.TryGetValue(m_table.ID, out var known) && known == this) data.RoomAllGridItem.Remove(m_table.ID);
    }

    /// <summary>The item's icon in its category's group.</summary>
    public static Sprite? Icon(RoomJsonObject row)
    {
        if (!MakerCommonData.Instance.RoomPath.TryGetValue(row.categoryId, out var path))
        {
            Log.WarningOnce("roomitem.path." + row.categoryId, $"the room path table has no row {row.categoryId}; its cells show no icon");
            return null;
        }
        return LoaderManager.loader.GetGroupAssetsFromAB<Sprite>(path.path, row.ID.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The item was paid for (an advertisement's reward or the gold dialog): owned, announced and reported; the gold
    /// counts as spent now that the purchase went through. The cell that shows the item now, if any, shows it unlocked.
    /// </summary>
    private void OnItemUnlocked(RoomJsonObject row, unlockType kind)
    {
        var shownBy = Shows(row) ? this
            : RoomData.Instance.RoomAllGridItem.TryGetValue(row.ID, out var other) && other.Shows(row) ? other : null;
        shownBy?.SetState(unlockType.unLock);
        var data = GameData.Instance;
        if (!data.GetRoomItem().Contains(row.ID)) data.SetRoomItem(row.ID);
        if (kind == unlockType.Gold) data.SpendGold_Item += row.productPrice;
        TileSteps.ShowReward(Icon(row));
        TrackItemUnlock(row, kind);
    }

    /// <summary>Reports an unlock as "unlockacc".</summary>
    private static void TrackItemUnlock(RoomJsonObject row, unlockType kind)
    {
        MyAnalyticsSDK.Instance.EventTrack("unlockacc", new Dictionary<string, object>
        {
            ["unlock_type"] = kind == unlockType.Ads ? "ads" : "Coin",
            ["parts_class"] = row.areaId == 1 ? "background" : "decoration",
            ["parts_type"] = ((RoomMoveType)row.categoryId).ToString(),
            ["dressID"] = row.ID.ToString(CultureInfo.InvariantCulture),
        });
    }

    /// <summary>The cell is in use, its object exists and it shows this row.</summary>
    private bool Shows(RoomJsonObject row) => !_pooled && transform is { IsDestroyed: false } && ReferenceEquals(m_table, row);
}
