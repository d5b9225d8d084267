using Atelier.Engine;
using QV;

namespace Atelier;

// The pose list of the selected placed character, beside the character and room lists.
public partial class MakerPanel
{
    public const string PoseContentPath = PoseListPath + "/Viewport/Content";

    /// <summary>One pose tile per pose the game knows, in the saved pose table's order.</summary>
    public void BuildHomePoseList()
    {
        if (FindChild(PoseContentPath) is not { } content || poseTemplate == null) return;
        var list = DressData.Instance.DressAllPoseItemList;
        foreach (var row in GameData.Instance.GetPoseSaveDataDict().Values)
        {
            if (row == null) continue;
            list.Add(new PoseItem(Node.Instantiate(poseTemplate, content, false), row, false));
        }
    }

    /// <summary>Each pose tile takes its saved row again and shows its lock and new marks from it.</summary>
    public void RefreshPoseBadges()
    {
        var list = DressData.Instance.DressAllPoseItemList;
        if (list.Count == 0) return;
        foreach (var row in GameData.Instance.GetPoseSaveDataDict().Values)
        {
            if (row == null) continue;
            // A row saved after the list was built has no tile: it waits for the next home screen.
            list.FirstOrDefault(tile => tile.PoseData.ID == row.ID)?.SetRow(row);
        }
    }

    /// <summary>A placed item's pose button, or leaving photo mode: shows or hides the pose list.</summary>
    public void OnShowPoseVerticalPanel(bool show, bool second)
    {
        var list = DressData.Instance.DressAllPoseItemList;
        var data = CommonData.Instance;
        if (show)
        {
            HighlightSelectedPose();
            if (poseGroupOpen && PoseVerticalGroup is { Node.ActiveSelf: false } group)
            {
                group.Node.SetActive(true);
                data.IsShowVerticalGroup = true;
                EventCenter.Broadcast(EventType.SetPoseBtnStatus);
                return;
            }
            TogglePoseGroup();
            data.IsShowVerticalGroup = poseGroupOpen;
            PoseVerticalGroup?.Node.SetActive(true);
            if (!poseDrawerShown) SlidePoseDrawer(true);
            EventCenter.Broadcast(EventType.AutoShowEditPoseItem);
            EventCenter.Broadcast(EventType.SetPoseBtnStatus);
        }
        else
        {
            // Closing flips the list back to the character list and leaves it hidden: shown again, it would
            // cover the character list after photo mode.
            if (poseGroupOpen) TogglePoseGroup();
            if (poseDrawerShown) SlidePoseDrawer(false);
            EventCenter.Broadcast(EventType.OnClickEditPoseItem, false);
        }
        SendLockedPosesLast(list);
    }

    /// <summary>The tile of the selected character's pose is highlighted, by the pose's id; an unposed character highlights none.</summary>
    public void HighlightSelectedPose()
    {
        var lists = DressData.Instance;
        var list = CommonData.Instance.IsInStudio ? lists.ScreenPoseItemList : lists.DressAllPoseItemList;
        if (list.Count == 0 || SlideData.Instance.CurrentSelectRole is not { IsDestroyed: false } selected) return;
        foreach (var tile in list) tile.SetSelectBg(selected.PoseID > 0 && tile.PoseData.ID == selected.PoseID);
    }

    /// <summary>Locked poses go after the unlocked ones; each group keeps its order.</summary>
    public void SendLockedPosesLast(IEnumerable<PoseItem> list)
    {
        foreach (var tile in list)
            if (!tile.PoseData.isUnlock && tile.Trans is { IsDestroyed: false } node) node.SetAsLastSibling();
    }
}
