using QV;

namespace Atelier;

/// <summary>
/// Selection state the pickers share with the slide scenes: the placed item tapped last in any scene, the character
/// selected in a slide scene, and the switch that stops a looping action. The slide scenes themselves come with the
/// studio.
/// </summary>
public class SlideData : SingleTon<SlideData>
{
    /// <summary>How long a character takes to go back to standing.</summary>
    public const float EmptyMixSeconds = 0.2f;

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

    /// <summary>Hides the selected character's frame and forgets it and its model.</summary>
    public void ResetSlideSelectRole()
    {
        if (CurrentSelectRole is { IsDestroyed: false } selected) selected.DisAssist();
        CurrentSelectRole = null;
        CurrentSelectRoleSkeleton = null;
    }

    /// <summary>Hides the selection frame of every action tile of the photo picker.</summary>
    public void ResetActionItemsBG()
    {
        foreach (var tile in DressData.Instance.ScreenActionItemList) tile.SetSelectBG(false);
    }

    /// <summary>Hides the selection frame of every pose tile of the photo picker.</summary>
    public void ResetPoseItemsBG()
    {
        foreach (var tile in DressData.Instance.ScreenPoseItemList) tile.SetSelectBg(false);
    }

    /// <summary>Hides the selection frame of every face tile of the photo picker.</summary>
    public void ResetFaceItemsBG()
    {
        foreach (var tile in DressData.Instance.ScreenFaceItemList) tile.SetSelectedBg(false);
    }

    /// <summary>Stops looping actions; every home character without a pose goes back to standing.</summary>
    public void ResetSlideAllRole()
    {
        IsStopRoleAnim = true;
        var home = MakerData.Instance;
        foreach (var (id, model) in home.MakerSceneRoleSkeletonDict)
        {
            if (home.MakerSceneRoleItemDict.TryGetValue(id, out var item) && item is { IsDestroyed: false } && item.PoseID > 0) continue;
            model._SkeletonGraphic?.AnimationState?.SetEmptyAnimation(0, EmptyMixSeconds);
        }
    }
}
