using System.Collections;
using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>The first-run reveal of the capsule machine: its picture lands on the home screen's capsule button.</summary>
public class GuideCapsulePanel : GuideRevealPanel
{
    private Button? mask;

    protected override string TargetPath => "LeftBottom/CapsuleNormal";
    protected override float LandingScale => 0.51f;
    protected override EventType ButtonSwitch => EventType.GuideSetCapsuleActive;

    /// <summary>Whether the full-screen tap area takes taps yet.</summary>
    public bool MaskClickable => mask?.Interactable == true;

    public override void Inited()
    {
        base.Inited();
        mask = FindChild<Button>("Mask");
        if (mask != null) mask.Interactable = false;
        mask?.OnClick.AddListener(Close);
    }

    protected override IEnumerator LandingRoutine()
    {
        EventCenter.Broadcast(EventType.GuideSetCapsuleActive, true);
        itemBg?.SetActive(false);
        PlayLeftBottom();
        yield return new WaitForSeconds(clipLength);
        ShowTarget();
        if (mask != null) mask.Interactable = true;
        Close();
    }
}
