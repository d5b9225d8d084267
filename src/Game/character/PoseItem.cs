using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// A pose tile of the home screen's pose list or photo picker: plays its pose once on the selected placed character
/// (rebuilding the character first when an action played last), or asks for a rewarded advertisement while the pose
/// is locked. Its lock and new marks are saved with the pose table.
/// </summary>
public class PoseItem
{
    public const string Placement = "PoseReward";

    private readonly PickerTileParts _parts;

    /// <param name="inCapture">True for the photo picker's tiles, false for the home screen's pose list.</param>
    public PoseItem(Node tile, PoseTable row, bool inCapture)
    {
        Trans = tile;
        PoseData = row;
        IsInCapture = inCapture;
        _parts = new PickerTileParts(tile, OnClickPose);
        RefreshPoseIcons();
    }

    public Node Trans { get; }

    public PoseTable PoseData { get; private set; }

    public bool IsInCapture { get; }

    /// <summary>Takes <paramref name="row"/> as the tile's pose row and shows its lock and new marks.</summary>
    public void SetRow(PoseTable row)
    {
        PoseData = row;
        RefreshPoseIcons();
    }

    /// <summary>Shows or hides the selection frame.</summary>
    public void SetSelectBg(bool shown) => _parts.SetSelected(shown);

    /// <summary>0 when both tiles show the same pose, else -1.</summary>
    public int CompareTo(PoseItem other) => other.PoseData.ID == PoseData.ID ? 0 : -1;

    private void RefreshPoseIcons() => _parts.Refresh(PoseData.poseName, PoseData.isUnlock, PoseData.isNew);

    private void OnClickPose()
    {
        var slides = SlideData.Instance;
        if (slides.CurrentSelectRole is not { } selected) return;
        if (!PoseData.isUnlock)
        {
            UnlockPoseByAd();
            return;
        }
        var data = CommonData.Instance;
        var rooms = RoomData.Instance;
        var target = data.IsInSlideScene ? slides.CurrentSelectRoleSkeleton : rooms.CurrentSelectRoleSkeleton;
        if (rooms.CurrentMoveItem is { } item) item.PoseID = PoseData.ID;
        selected.PoseID = PoseData.ID;
        selected.PoseItemIndex = Trans.GetSiblingIndex();
        _parts.HideNew();
        PoseData.isNew = false;
        GameData.Instance.SetPoseItemToUnlock(PoseData.ID, PoseData);
        if (target is { IsDestroyed: false })
        {
            if (data.LastItemObj is DressItem) TileSteps.ResetRolePose(target);
            target._SkeletonGraphic?.AnimationState?.SetAnimation(0, PoseData.poseName, false);
            data.LastItemObj = this;
        }
        if (slides.GetClickBeforePoseID() != PoseData.ID) selected.IsOperation = true;
        foreach (var tile in SelectionList()) tile.SetSelectBg(tile.CompareTo(this) == 0);
    }

    /// <summary>The home screen's pose list while its interface shows, else the photo picker's.</summary>
    private static List<PoseItem> SelectionList()
    {
        var lists = DressData.Instance;
        return MakerPanel.UI is { IsDestroyed: false, ActiveInHierarchy: true } ? lists.DressAllPoseItemList : lists.ScreenPoseItemList;
    }

    private void UnlockPoseByAd()
    {
        var data = CommonData.Instance;
        var pacing = AdsInsert.Instance;
        pacing._RewardLocation = RewardLocation.studio;
        GameData.Instance.SetFirstRewardID(PoseData.ID);
        pacing._RewardLocation = !data.IsInStudio ? RewardLocation.home
            : data.CurOpenPanelName == "SlidePanel" ? RewardLocation.slide : RewardLocation.studio;
        var where = data.IsInStudio ? DontRequireLocation.Studioitem : DontRequireLocation.Homepose;
        TileSteps.PlayUnlockAd(_parts.AdGuard, OnPoseUnlocked, Placement, where);
    }

    private void OnPoseUnlocked()
    {
        _parts.ShowUnlocked();
        PoseData.isNew = true;
        PoseData.isUnlock = true;
        GameData.Instance.SetPoseItemToUnlock(PoseData.ID, PoseData);
        TileSteps.ShowReward(TileSteps.ActionPicture(PoseData.poseName));
        TileSteps.TrackUnlock("pose", "pose", PoseData.ID);
    }
}
