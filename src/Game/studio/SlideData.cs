using QV;

namespace Atelier;

/// <summary>
/// Selection state the pickers share with the slide scenes: the placed item tapped last in any scene, the character
/// selected in a slide scene, and the switch that stops a looping action. The slide scenes themselves come with the
/// studio.
/// </summary>
public class SlideData : SingleTon<SlideData>
{
    /// <summary>The placed item tapped last in any scene; none until a character is tapped.</summary>
    public RoomMoveItem? CurrentSelectRole;

    /// <summary>The character selected last in a slide scene.</summary>
    public SkeletonItem? CurrentSelectRoleSkeleton;

    /// <summary>The slide scene's character models by the placed item's <see cref="RoomMoveItem.SlideSceneID"/>.</summary>
    public Dictionary<int, SkeletonItem> SlideSceneSkeletonDict = new();

    /// <summary>Set, a looping action stops at its next stage; an action tile clears it before it starts a loop.</summary>
    public bool IsStopRoleAnim;

    /// <summary>
    /// The pose the selected item had in its slide before this visit; 0 when none is selected or none is known (the
    /// slide scenes keep no poses yet).
    /// </summary>
    public int GetClickBeforePoseID() => 0;
}
