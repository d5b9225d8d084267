using Atelier.Engine;
using Atelier.Engine.Assets;
using QV;

namespace Atelier;

/// <summary>Applies a clicked room item: a background becomes the room's background, anything else is placed on the room canvas.</summary>
public class RoomItemMgr : SingleTon<RoomItemMgr>
{
    public const string MoveItemPath = "prefabs/RoomMoveItem";
    public const string ChatItemPath = "prefabs/RoomChatItem";

    /// <summary>The source of a new word's colour; tests put in a fixed one.</summary>
    internal Random random = new();

    /// <summary>A background cell sets the editor's background and is highlighted; any other cell places a new item, selected.</summary>
    public void OnClickRoomItem(RoomItem cell)
    {
        if (cell.m_table is not { } row) return;
        var panel = RoomPanel._instance;
        if (panel == null || panel.IsDestroyed)
        {
            Log.WarningOnce("roomitem.nopanel", "a room item was clicked with no room editor open; nothing happens");
            return;
        }
        if (row.areaId == 1)
        {
            panel.BGID = row.ID;
            cell.SetActive();
            return;
        }
        var kind = (RoomMoveType)row.categoryId;
        var path = kind switch
        {
            >= RoomMoveType.mainCastle and <= RoomMoveType.ferrisWheel or RoomMoveType.Word => MoveItemPath,
            RoomMoveType.Chat => ChatItemPath,
            _ => null,
        };
        if (path == null || panel.Content == null) return;
        if (LoaderManager.loader.LoadPrefab(path) is not { } template)
        {
            Log.WarningOnce("roomitem.template." + path, $"template '{path}' not found; the item is not placed");
            return;
        }
        var item = Node.Instantiate(template, panel.Content, false).GetOrAddComponent<RoomMoveItem>();
        item.moveType = kind;
        item.SaveDataID = row.ID;
        item.SetSprite(LoaderManager.loader.GetABAsset<Sprite>(row.ID.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        if (kind == RoomMoveType.Word)
        {
            var colour = new Color((float)random.NextDouble(), (float)random.NextDouble(), (float)random.NextDouble(), 1);
            RoomData.Instance.CurrentColorMoveItem = item;
            item.ColorString = colour.ToHex();
        }
        item.SetOffset();
        SelectMoveItem(item);
    }

    /// <summary>Makes <paramref name="item"/> the current item as a press on it would: its frame shows, a word becomes the colour target, the room changed.</summary>
    public void SelectMoveItem(RoomMoveItem item)
    {
        var data = RoomData.Instance;
        if (data.CurrentMoveItem is { IsDestroyed: false } current) current.DisAssist();
        data.CurrentMoveItem = item;
        item.Press();
    }
}
