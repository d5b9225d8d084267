using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// One cell of a studio picker over a pooled cell object: an action, a pose or a face with its picture, lock badge,
/// new tag and selection frame. A tap on an unlocked cell tells the studio, through the event bus, to put it on the
/// selected character; a tap on a locked cell asks for a rewarded advertisement, which unlocks the item for good and
/// marks it new. A reward that comes after the picker was closed still unlocks the item, but leaves the cell
/// object alone: by then it belongs to another cell.
/// </summary>
public class StudioGridItem
{
    public const string IconPath = "Icon";
    public const string SelectPath = "Select";
    public const string AdsPath = "Ads";
    public const string NewTagPath = "NewTag";

    /// <summary>Where and how large an action's or a pose's picture sits in its cell.</summary>
    public static readonly Vector2 FigurePosition = new(-1.2f, -9.5f);
    public static readonly Vector2 FigureSize = new(208.81f, 208.06f);

    /// <summary>How large a face's picture sits, centred, in its cell.</summary>
    public static readonly Vector2 FaceSize = new(140, 140);

    private readonly Node cellTransform;
    private readonly Image? iconImage;
    private readonly Image? selectImage;
    private readonly Node? adsBadge;
    private readonly Image? newTagImage;
    private readonly Button? cellButton;
    private readonly RoleAnimationTable? actionRow;
    private readonly PoseTable? poseRow;
    private readonly FaceTable? faceRow;

    // One advertisement at a time per cell.
    private readonly PressGuard adGuard = new();

    /// <summary>An action cell.</summary>
    public StudioGridItem(RoleAnimationTable row, Node cell, int index) : this(cell, index, StuioGridEnum.ACTION)
    {
        actionRow = row ?? throw new ArgumentNullException(nameof(row));
        var listed = GameData.Instance.GetUnlockRoleAnimItemList2();
        // An action unlocked in an earlier run is unlocked now too, whether or not the wardrobe has shown it yet.
        if (listed.Contains(row.ID)) row.isUnlock = true;
        SetUp(row.aminName, FigurePosition, FigureSize, row.isUnlock, GameData.Instance.HasNewIconRoleAnimList2.Contains(row.ID));
    }

    /// <summary>A pose cell.</summary>
    public StudioGridItem(PoseTable row, Node cell, int index) : this(cell, index, StuioGridEnum.POSE)
    {
        poseRow = row ?? throw new ArgumentNullException(nameof(row));
        SetUp(row.poseName, FigurePosition, FigureSize, row.isUnlock, row.isNew);
    }

    /// <summary>A face cell.</summary>
    public StudioGridItem(FaceTable row, Node cell, int index) : this(cell, index, StuioGridEnum.FACE)
    {
        faceRow = row ?? throw new ArgumentNullException(nameof(row));
        SetUp(FaceName(row), Vector2.Zero, FaceSize, row.isUnlock, row.isNew);
    }

    private StudioGridItem(Node cell, int index, StuioGridEnum kind)
    {
        cellTransform = cell ?? throw new ArgumentNullException(nameof(cell));
        Index = index;
        Kind = kind;
        cellButton = cell.GetComponent<Button>();
        iconImage = cell.Find(IconPath)?.GetComponent<Image>();
        selectImage = cell.Find(SelectPath)?.GetComponent<Image>();
        adsBadge = cell.Find(AdsPath);
        newTagImage = cell.Find(NewTagPath)?.GetComponent<Image>();
        if (selectImage != null) selectImage.Enabled = false;
        if (newTagImage != null) newTagImage.Enabled = false;
        adsBadge?.SetActive(false);
        // Cells are pooled: the last cell's tap must not come along.
        cellButton?.OnClick.RemoveAllListeners();
    }

    /// <summary>The cell's position among the picker's rows.</summary>
    public int Index { get; }

    public StuioGridEnum Kind { get; }

    /// <summary>The item carries the new mark.</summary>
    public bool IsNew { get; private set; }

    /// <summary>The item may be used.</summary>
    public bool IsUnlock { get; private set; }

    /// <summary>The cell shows the advertisement badge.</summary>
    public bool HasAdsTag { get; private set; }

    /// <summary>The cell object.</summary>
    public Node Cell => cellTransform;

    /// <summary>The item's id in its table.</summary>
    public int ID => actionRow?.ID ?? poseRow?.ID ?? faceRow?.ID ?? 0;

    /// <summary>The picker has let the cell object go; it may show another item now.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>Shows or hides the selection frame.</summary>
    public void SetSelectBG(bool shown)
    {
        if (IsReleased || selectImage == null) return;
        selectImage.Enabled = shown;
    }

    /// <summary>The picker lets the cell object go: from now on this cell changes nothing on it.</summary>
    internal void Release()
    {
        if (IsReleased) return;
        IsReleased = true;
        cellButton?.OnClick.RemoveListener(OnTap);
    }

    private static string FaceName(FaceTable row) => row.ID.ToString(CultureInfo.InvariantCulture);

    private void SetUp(string picture, Vector2 position, Vector2 size, bool unlocked, bool isNew)
    {
        if (iconImage != null)
        {
            iconImage.Node.AnchoredPosition = position;
            iconImage.Node.SizeDelta = size;
            // A missing picture leaves the icon empty; the cell still works.
            iconImage.Sprite = TileSteps.ActionPicture(picture);
        }
        IsUnlock = unlocked;
        HasAdsTag = !unlocked;
        IsNew = isNew;
        adsBadge?.SetActive(HasAdsTag);
        if (newTagImage != null) newTagImage.Enabled = IsNew;
        cellButton?.OnClick.AddListener(OnTap);
    }

    private void OnTap()
    {
        if (IsReleased) return;
        if (IsUnlock) Use();
        else AskForAdvertisement();
    }

    // ---- unlocked: the studio puts it on the selected character ----

    private void Use()
    {
        ShowNew(false);
        var picked = GridDataManager.Instance;
        var data = GameData.Instance;
        switch (Kind)
        {
            case StuioGridEnum.ACTION:
                data.HasNewIconRoleAnimList2.Remove(actionRow!.ID);
                DressItem.SaveNewActions();
                DressItem.SetActionNewMark(actionRow.ID, false);
                picked.CurActionName = actionRow.aminName;
                break;
            case StuioGridEnum.POSE:
                poseRow!.isNew = false;
                data.SetPoseItemToUnlock(poseRow.ID, poseRow);
                picked.CurPoseName = poseRow.poseName;
                break;
            default:
                faceRow!.isNew = false;
                data.SetFaceItemToUnlock(faceRow.ID, faceRow);
                picked.CurFaceName = FaceName(faceRow);
                break;
        }
        IsNew = false;
        EventCenter.Broadcast(EventType.StudioSetCurMoveRoleAPF, Kind);
        EventCenter.Broadcast(EventType.StudioPlayCurSelectSkeletonAnimation, Kind);
        // The studio's answers may have closed the picker meanwhile.
        if (IsReleased) return;
        SetSelectBG(true);
        EventCenter.Broadcast(EventType.StudioRefreshGridSelectBG, Index);
    }

    // ---- locked: a rewarded advertisement unlocks it ----

    private void AskForAdvertisement()
    {
        var data = CommonData.Instance;
        var pacing = AdsInsert.Instance;
        var inSlides = data.CurOpenPanelName == nameof(SlidePanel);
        string placement;
        var where = DontRequireLocation.Studioitem;
        switch (Kind)
        {
            case StuioGridEnum.ACTION:
                pacing._RewardLocation = inSlides ? RewardLocation.slide : RewardLocation.studio;
                placement = nameof(RewardScene.DressPanelReward);
                break;
            case StuioGridEnum.POSE:
                pacing._RewardLocation = RewardLocation.studio;
                pacing._RewardLocation = !data.IsInStudio ? RewardLocation.home : inSlides ? RewardLocation.slide : RewardLocation.studio;
                placement = nameof(RewardScene.PoseReward);
                if (!data.IsInStudio) where = DontRequireLocation.Homepose;
                break;
            default:
                pacing._RewardLocation = RewardLocation.studio;
                placement = nameof(RewardScene.StudioReward);
                break;
        }
        GameData.Instance.SetFirstRewardID(ID);
        TileSteps.PlayUnlockAd(adGuard, OnRewarded, placement, where);
    }

    private void OnRewarded()
    {
        if (!IsReleased)
        {
            IsUnlock = true;
            HasAdsTag = false;
            IsNew = true;
            adsBadge?.SetActive(false);
            ShowNew(true);
        }
        var data = GameData.Instance;
        switch (Kind)
        {
            case StuioGridEnum.ACTION:
                actionRow!.isUnlock = true;
                DressItem.SetActionNewMark(actionRow.ID, true);
                DressItem.AddUnlockedAction(actionRow.ID);
                TileSteps.TrackUnlock("animation", "Anim", actionRow.ID);
                DressDataMgr.Instance.adsNum++;
                ShowReward(actionRow.aminName);
                break;
            case StuioGridEnum.POSE:
                poseRow!.isNew = true;
                poseRow.isUnlock = true;
                data.SetPoseItemToUnlock(poseRow.ID, poseRow);
                ShowReward(poseRow.poseName);
                TileSteps.TrackUnlock("pose", "pose", poseRow.ID);
                break;
            default:
                faceRow!.isNew = true;
                faceRow.isUnlock = true;
                data.SetFaceItemToUnlock(faceRow.ID, faceRow);
                ShowReward(FaceName(faceRow));
                TileSteps.TrackUnlock("emo", "emo", faceRow.ID);
                break;
        }
    }

    private void ShowReward(string picture) => TileSteps.ShowReward(TileSteps.ActionPicture(picture), isShowRoleAnim: true, roleAnimID: ID);

    private void ShowNew(bool shown)
    {
        if (!IsReleased && newTagImage != null) newTagImage.Enabled = shown;
    }
}
