using QV;

namespace Atelier;

/// <summary>
/// State of the room editor and the scenes it shares with the pickers: the placed item whose frame is shown, the word
/// being coloured, and the character clicked last. The catalogue, tabs and cells come with the room editor.
/// </summary>
public class RoomData : SingleTon<RoomData>
{
    /// <summary>The placed item whose frame is shown.</summary>
    public RoomMoveItem? CurrentMoveItem;

    /// <summary>The word the word colour picker recolours.</summary>
    public RoomMoveItem? CurrentColorMoveItem;

    /// <summary>The character last clicked in a scene.</summary>
    public SkeletonItem? CurrentSelectRoleSkeleton;
}
