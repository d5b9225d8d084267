using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// One category tab of the room editor (one "prefabs/RoomSelectItem"): its icon from the group "RoomSelectIcon"
/// (the selected look adds "_sel"), the "Select" frame, and the click that opens its category.
/// </summary>
public class RoomHorizontalItem
{
    public const string IconGroup = "RoomSelectIcon";
    public const string SelectedSuffix = "_sel";
    public const string Placement = "roomplay";

    public RoomMoveType roomType;

    /// <summary>The tab object.</summary>
    public Node transform;

    /// <summary>The tab's own image: the unselected look.</summary>
    public Image? image;

    /// <summary>Child "Select": the selected look.</summary>
    public Node? Select;

    /// <summary>Child "show": the category icon.</summary>
    public Image? show;

    public RoomHorizontalItem(Node tab, RoomMoveType type)
    {
        transform = tab;
        roomType = type;
        image = tab.GetComponent<Image>();
        Select = tab.Find("Select");
        show = tab.Find("show")?.GetComponent<Image>();
        RoomData.Instance.RoomHorizontal[type] = this;
        tab.GetComponent<Button>()?.OnClick.AddListener(OnClickTab);
        SetIcon(false);
    }

    /// <summary>Shows the tab selected or not.</summary>
    public void SetActive(bool on)
    {
        if (image != null) image.Enabled = !on;
        Select?.SetActive(on);
        SetIcon(on);
    }

    /// <summary>Opens this tab's category; the open tab's own click changes nothing.</summary>
    public void OnClickTab()
    {
        var data = RoomData.Instance;
        if (roomType == data.currentOpenGroup) return;
        if (data.RoomHorizontal.TryGetValue(data.currentOpenGroup, out var old)) old.SetActive(false);
        data.currentOpenGroup = roomType;
        SetActive(true);
        AdsInsert.Instance._InsertLocation = InsertLocation.roomplay;
        AdsInsert.Instance.DressOrDiyPlayIntervlInsert(() => { }, Placement);
        EventCenter.Broadcast(EventType.OnRoomTypeSelect, roomType);
    }

    private void SetIcon(bool on)
    {
        if (show == null) return;
        if (!MakerCommonData.Instance.RoomPath.TryGetValue((int)roomType, out var path))
        {
            Log.WarningOnce("roomtab.path." + (int)roomType, $"the room path table has no row {(int)roomType}; its tab shows no icon");
            return;
        }
        show.Sprite = LoaderManager.loader.GetGroupAssetsFromAB<Sprite>(IconGroup, on ? path.picName + SelectedSuffix : path.picName);
    }
}
