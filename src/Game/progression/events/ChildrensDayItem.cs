using System.Globalization;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>One decoration of the Children's Day list: its room-item icon on an instance of the list's item template.</summary>
public class ChildrensDayItem
{
    public readonly Node mtf;
    public readonly ValentineTable lf;
    public readonly Image? icon;

    public ChildrensDayItem(Node transform, ValentineTable row)
    {
        mtf = transform;
        lf = row;
        icon = transform.Find("icon")?.GetComponent<Image>();
        if (icon != null) icon.Sprite = Thumb(row.decorateID);
    }

    /// <summary>The room item's picture from its category's asset group; none (logged once) for an unknown item.</summary>
    public static Sprite? Thumb(int roomItemId)
    {
        var data = MakerCommonData.Instance;
        if (!data.RoomTableData.TryGetValue(roomItemId, out var row) || !data.RoomPath.TryGetValue(row.categoryId, out var path))
        {
            Log.WarningOnce("childrensday.icon." + roomItemId, $"decoration {roomItemId} is not in the room tables; it has no icon");
            return null;
        }
        return LoaderManager.loader.GetGroupAssetsFromAB<Sprite>(path.path, roomItemId.ToString(CultureInfo.InvariantCulture));
    }
}
