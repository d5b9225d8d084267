using System.Collections;
using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>The first-run reveal of the partners: their picture lands, full size, on the capsule machine's friend button.</summary>
public class GuideFriendPanel : GuideRevealPanel
{
    protected override string TargetPath => "LeftBottom/FriendNormal";
    protected override float LandingScale => 1f;
    protected override EventType ButtonSwitch => EventType.GuideSetGachaFriendActive;

    /// <summary>Shows or hides the pieces of the friend button's look-alike.</summary>
    public void SetFriendChildrenActive(bool shown)
    {
        if (leftBottom == null) return;
        var group = leftBottom.Node;
        for (var i = 0; i < group.ChildCount; i++) group.GetChild(i).SetActive(shown);
    }

    protected override IEnumerator RevealRoutine()
    {
        SetFriendChildrenActive(false);
        target?.SetActive(false);
        return base.RevealRoutine();
    }

    protected override IEnumerator LandingRoutine()
    {
        PlayLeftBottom();
        SetFriendChildrenActive(true);
        EventCenter.Broadcast(EventType.GuideSetGachaFriendActive, true);
        yield return new WaitForSeconds(clipLength);
        itemBg?.SetActive(false);
        ShowTarget();
        Close();
    }
}
