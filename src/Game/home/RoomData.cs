using QV;

namespace Atelier;

/// <summary>
/// State of the room editor and of the scenes it shares with the pickers: the catalogue by category, the tabs, the
/// column and its cells, the open category, and the selection (the placed item whose frame is shown, the word being
/// coloured, the highlighted background cell, the character clicked last). The room editor discards it when it
/// closes; the next use starts on the first category with nothing built.
/// </summary>
public class RoomData : SingleTon<RoomData>
{
    /// <summary>The column of cells.</summary>
    public RoomVerticalItem? RoomVerticalGroup;

    /// <summary>The cells now in the column, in display order.</summary>
    public List<RoomItem> TargetRoomList = new();

    /// <summary>The category tabs.</summary>
    public Dictionary<RoomMoveType, RoomHorizontalItem> RoomHorizontal = new();

    /// <summary>The catalogue by category: the rows of the room item table (the same row objects), in table order.</summary>
    public Dictionary<RoomMoveType, Dictionary<int, RoomJsonObject>> RoomItemDataDic = new();

    /// <summary>The open category.</summary>
    public RoomMoveType currentOpenGroup = RoomMoveType.mainCastle;

    /// <summary>The cells by item id, while they show that item.</summary>
    public Dictionary<int, RoomItem> RoomAllGridItem = new();

    public Dictionary<int, RoomItem> RoomAllGridLockItem = new();

    /// <summary>The placed item whose frame is shown.</summary>
    public RoomMoveItem? CurrentMoveItem;

    /// <summary>The word the word colour picker recolours.</summary>
    public RoomMoveItem? CurrentColorMoveItem;

    /// <summary>The highlighted background cell.</summary>
    public RoomItem? CurrentSelectBGGrid;

    /// <summary>The character last clicked in a scene.</summary>
    public SkeletonItem? CurrentSelectRoleSkeleton;
}
