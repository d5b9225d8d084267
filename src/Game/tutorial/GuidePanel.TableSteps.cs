/*
 * Runs the table-driven steps of the overlay. SetDataByID starts the ShowTableStep routine, which
 * lays out dim, bubble, speakers, finger, hole and click area, then schedules CallStartEvent. A
 * tap reaches CallClickEvent in the other half of the class, which hands over to AdvanceTableStep
 * while _tableMode is set; that runs the click action and calls SetDataByID again with the next
 * id, or closes the overlay. curGuideID and curGuideInfo carry the current step between these
 * calls, so they are set before anything that reads them.
 */
using System.Collections;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

// The table steps: one row of the tutorial table shown on the overlay, its start action run a moment later, and a
// tap that runs its click action and moves on to the row's next step.
public partial class GuidePanel
{
    public const float StartEventDelay = 0.1f;
    public const float BgSavePauseSeconds = 2f;
    /// <summary>
    /// In the units of the finger's parent: 30 to the right of the control's centre and 30 below
    /// it.
    /// </summary>
    public static readonly Vector3 FingerOffset = new(30, -30, 0);
    public const float NoFocusClickSize = 4000;

    // True while a table step is on show: a tap then runs the row's click action instead of the fixed advance.
    private bool _tableMode;
    /// <summary>
    /// The pending start action; killed whenever another step takes over or the table steps end.
    /// </summary>
    private Tween? _startEvent;
    /// <summary>
    /// Held so that a newer step can stop one still waiting in its pause.
    /// </summary>
    private Routine? _showRoutine;

    /// <summary>Shows the table step <paramref name="id"/>; 0 closes the overlay.</summary>
    public void ShowGuideStepById(int id)
    {
        if (id == 0)
        {
            GuideUIManager.Instance.CloseGuidePanel();
            return;
        }
        SetDataByID(id);
        GuideUIManager.Instance.OpenGuidePanel();
    }

    /// <summary>Shows the table step (a routine: step 9 after a room save waits behind its tap blocker first).</summary>
    public void SetDataByID(int id)
    {
        _tableMode = true;
        if (_showRoutine != null) StopCoroutine(_showRoutine);
        Node.SetActive(true);
        _showRoutine = StartCoroutine(ShowTableStep(id));
    }

    private IEnumerator ShowTableStep(int id)
    {
        // During the pause the dim is made transparent rather than switched off, and the previous
        // bubble is hidden; the layout below begins only once the wait is over.
        if (id == 9 && GuideEvent.Instance.IsClickBgSave)
        {
            if (blackBgImage != null) blackBgImage.Color = blackBgImage.Color with { A = 0 };
            tempMask?.SetActive(true);
            dialogBg?.Node.SetActive(false);
            yield return new WaitForSeconds(BgSavePauseSeconds);
            tempMask?.SetActive(false);
        }
        // The copy belongs to the step before; it goes first, so that two copies never lie in the
        // container together.
        if (cloneTarget is { IsDestroyed: false }) Node.Destroy(cloneTarget);
        cloneTarget = null;
        curGuideID = id;
        var info = curGuideInfo = GuideEvent.Instance.GetGuideInfo(id);
        SetAsLastSibling();
        // This may run for a lower id than the step before, as when step 15 falls back to 14.
        if (id > 0) CheckIsNeedUnlockModule(id);
        Tools.Log("新手引导步数：" + id);

        // Returns the dim to the strength read in Awake, since the pause above may have left it at
        // 0.
        if (info.IsShowBG && blackBgImage != null) blackBgImage.Color = blackBgImage.Color with { A = _blackAlpha };
        blackBg?.SetActive(info.IsShowBG);
        ShowBubble(info);
        ShowSpeakers(info);
        PointFinger(info);

        // The focus decides where the click area goes. Clone wins over the mask type, and a rect
        // step without a live control drops to the last branch, where the focus stays null and the
        // click area keeps its large size.
        Node? focus = null;
        var control = info.Trans is { IsDestroyed: false } t ? t : null;
        if (info.ShowType == ShowType.Clone && control != null)
        {
            cloneTarget = CloneFocusTarget(control);
            cloneTarget?.SetActive(true);
            focus = cloneTarget;
            maskObject?.SetActive(false);
        }
        else if (info.MaskType == MaskType.Circle)
        {
            maskObject?.SetActive(true);
            rectGuidance?.Node.SetActive(false);
            if (control != null)
            {
                focus = control;
                var radius = info.GuideCircleMaskRadius > 0 ? info.GuideCircleMaskRadius : HalfDiagonal(control);
                PlaceHole(control);
                Material?.SetFloat("_Silder", radius);
                // A tap in the hole comes back through CallClickEvent, so it advances the table
                // step. The last argument is 0 for a round hole; setRectMask passes 1.
                hollowMask?.FocusOn(control, CallClickEvent, 0);
            }
        }
        else if (info.MaskType == MaskType.Rect && control != null)
        {
            rectGuidance?.Node.SetActive(true);
            rectGuidance?.SetTarget(control);
            maskObject?.SetActive(true);
            focus = control;
            // Scale 1 opens the hole to the control's full size: a width of 200 gives a half-width
            // of 100, where the fixed steps' 0.6 would give 60.
            setRectMask(control, 1);
        }
        else
        {
            maskObject?.SetActive(false);
            if (clickArea != null)
            {
                clickArea.SetActive(true);
                clickArea.LocalPosition = Vector3.Zero;
                // SizeDelta counts from the anchors, so the parent's share is taken off. With
                // stretched anchors and a parent 1920 wide, 4000 - 1920 = 2080 still yields a
                // width of 4000.
                clickArea.SizeDelta = new Vector2(NoFocusClickSize, NoFocusClickSize) - (clickArea.Parent?.Size ?? Vector2.Zero) * (clickArea.AnchorMax - clickArea.AnchorMin);
            }
        }

        aperture?.SetActive(info.IsShowAperture);
        if (info.IsShowAperture && aperture != null && control != null)
        {
            aperture.Position = control.Position;
            StartApertureBlink();
        }

        if (focus != null && clickArea != null)
        {
            clickArea.SetActive(true);
            if (info.ClickArea == ClickType.Button) info.SelfButtonClickEvent?.Invoke();
            clickArea.SizeDelta = focus.Size - (clickArea.Parent?.Size ?? Vector2.Zero) * (clickArea.AnchorMax - clickArea.AnchorMin);
            // Placed by the centre of the corners, so the focus's own pivot does not shift the
            // click area.
            clickArea.Position = CentreOf(focus);
        }

        // Starts the tap guard of OnClickArea, so a click-area tap within 0.3 seconds is ignored
        // here too.
        _shownAt = Time.UnscaledTime;
        // CallStartEvent reads the current step when it fires, so an older call left pending would
        // run this step's action early and then a second time.
        _startEvent?.Kill();
        _startEvent = Tweens.DelayedCall(StartEventDelay, CallStartEvent).SetTarget(this);
        _showRoutine = null;
    }

    private void ShowBubble(GuideInfo info)
    {
        if (dialogBg == null) return;
        if (string.IsNullOrEmpty(info.GuideText))
        {
            dialogBg.Node.SetActive(false);
            return;
        }
        if (dialogText != null) dialogText.Value = info.GuideText;
        dialogBg.Node.SetActive(true);
        var bubble = dialogBg.Node;
        var area = Node.Size;
        // With both anchors on one point, SizeDelta is the bubble's real size, which the sums
        // below rely on.
        bubble.AnchorMin = bubble.AnchorMax = new Vector2(0.5f, 0.5f);
        switch (info.DialogDir)
        {
            case DialogDir.Mid:
                bubble.SizeDelta = new Vector2(area.X / 2.5f, area.X / 3.5f);
                // The width is cut to an integer before an integer division: 1920 gives 274, not
                // 274.29.
                var nudge = (int)area.X / 7;
                bubble.LocalPosition = new Vector3(info.MidOffset switch { MidOffset.Right => nudge, MidOffset.Left => -nudge, _ => 0 }, 0, 0);
                break;
            case DialogDir.Left or DialogDir.Right:
                // An overlay 1920 wide gives a bubble of 768 by 512, moved (1920 - 768) / 2 = 576
                // to the side, which brings it to the edge when the pivots are central.
                bubble.SizeDelta = new Vector2(area.X / 2.5f, area.X / 2.5f / 1.5f);
                bubble.LocalPosition = new Vector3((info.DialogDir == DialogDir.Left ? -1 : 1) * (area.X - bubble.SizeDelta.X) / 2, 0, 0);
                break;
            // Top goes up and whatever value remains goes down. A height of 1080 gives 810 by 540,
            // moved by 270.
            default:
                bubble.SizeDelta = new Vector2(area.Y * 0.75f, area.Y * 0.5f);
                bubble.LocalPosition = new Vector3(0, (info.DialogDir == DialogDir.Top ? 1 : -1) * (area.Y - bubble.SizeDelta.Y) / 2, 0);
                break;
        }
    }

    private void ShowSpeakers(GuideInfo info)
    {
        // Both sides get the same picture; without one, both are hidden.
        foreach (var speaker in new[] { leftRole, rightRole })
        {
            if (speaker == null) continue;
            speaker.Node.SetActive(info.RoleSprite != null);
            if (info.RoleSprite != null) speaker.Sprite = info.RoleSprite;
        }
    }

    // The finger points at the control from the overlay's own space, wherever the control's parent is.
    private void PointFinger(GuideInfo info)
    {
        if (finger == null) return;
        if (info.ClickArea != ClickType.Button || info.Trans is not { IsDestroyed: false } control)
        {
            finger.SetActive(false);
            return;
        }
        var local = (finger.Parent ?? Node).InverseTransformPoint(Flat(CentreOf(control)));
        finger.LocalPosition = new Vector3(local.X, local.Y, 0) + FingerOffset;
        finger.SetActive(true);
    }

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite, so their mean is the centre: (0, 0) and (200, 100)
    /// give (100, 50). Depth is dropped.
    /// </summary>
    private static Vector3 CentreOf(Node node)
    {
        var c = node.GetWorldCorners();
        var mid = (c[0] + c[2]) / 2;
        return new Vector3(mid.X, mid.Y, 0);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Reaches from the centre to a corner: a control of 60 by 80 gives 50.
    /// </summary>
    private static float HalfDiagonal(Node node) => node.Size.Length() / 2;

    /// <summary>Runs the step's start action and remembers the step; step 15 waits for the capsule machine's OK.</summary>
    public void CallStartEvent()
    {
        // Falling back to step 14 must broadcast first: that lets the control of step 14 register
        // again before SetDataByID looks it up. Step 15 is not saved as the current step on this
        // path.
        if (curGuideID == 15 && !GuideEvent.Instance.IsClickGachaOK)
        {
            EventCenter.Broadcast(EventType.GuideSendGuideInfoByID, 14);
            SetDataByID(14);
            return;
        }
        if (curGuideInfo is { StartEvent.Length: > 0 } info) GuideEvent.Instance.CallStartMethodByName(info.StartEvent);
        PrefsData.Instance.SetInt(GuideConstClass.GuideCurID, curGuideID);
    }

    /// <summary>The module buttons the table steps have reached so far: the capsule machine from 13, the partners from 18.</summary>
    public void CheckIsNeedUnlockModule(int id)
    {
        // Switching everything off first makes the result depend on the id alone, even when going
        // back: 12 leaves all three off, 17 only the capsule machine on, 18 all on.
        EventCenter.Broadcast(EventType.GuideSetCapsuleActive, false);
        EventCenter.Broadcast(EventType.GuideSetGachaFriendActive, false);
        EventCenter.Broadcast(EventType.GuideSetMakerFriendActive, false);
        if (id >= 13) EventCenter.Broadcast(EventType.GuideSetCapsuleActive, true);
        if (id < 18) return;
        EventCenter.Broadcast(EventType.GuideSetGachaFriendActive, true);
        EventCenter.Broadcast(EventType.GuideSetMakerFriendActive, true);
    }

    /// <summary>The step moves on by itself after <paramref name="seconds"/>; the click area takes no tap meanwhile.</summary>
    public void SetClickEventDelay(float seconds) => StartCoroutine(ClickAfter(seconds));

    private IEnumerator ClickAfter(float seconds)
    {
        if (clickButton != null) clickButton.Interactable = false;
        yield return new WaitForSeconds(seconds);
        // Made tappable again before moving on, or the next step would inherit a dead button. The
        // direct call below skips the double-tap guard.
        if (clickButton != null) clickButton.Interactable = true;
        CallClickEvent();
    }

    // A tap on a table step: its click action, then the row's next step; a next step of 0 ends the table tutorial.
    private void AdvanceTableStep()
    {
        // Taken before the click action runs, so the next id comes from the tapped step even if
        // that action shows another one.
        var info = curGuideInfo;
        if (info is { ClickEvent.Length: > 0 }) GuideEvent.Instance.CallClickMethodByName(info.ClickEvent);
        // Without step data, or with a row that was not found, this is 0 and the table steps end.
        var next = info?.NextID ?? 0;
        PrefsData.Instance.SetInt(GuideConstClass.GuideNextID, next);
        if (next != 0)
        {
            SetDataByID(next);
            return;
        }
        _tableMode = false;
        // A start action still waiting must not run once the overlay is closed.
        _startEvent?.Kill();
        aperture?.SetActive(false);
        GuideUIManager.Instance.CloseGuidePanel();
    }

    /// <summary>Leaves the table steps (the fixed steps begin again).</summary>
    public void StopTableSteps()
    {
        // Clearing the mode makes later taps advance the fixed steps. The overlay itself stays
        // open, because SetGuideStep shows a fixed step right after this.
        _tableMode = false;
        _startEvent?.Kill();
        if (_showRoutine != null) StopCoroutine(_showRoutine);
        _showRoutine = null;
        apertureTween?.Kill();
        aperture?.SetActive(false);
        finger?.SetActive(false);
        // Stopping the routine in the middle of its pause skips the line that hides the tap
        // blocker, so it is hidden here.
        tempMask?.SetActive(false);
        rectGuidance?.Node.SetActive(false);
        if (cloneTarget is { IsDestroyed: false }) Node.Destroy(cloneTarget);
        cloneTarget = null;
        leftRole?.Node.SetActive(false);
        rightRole?.Node.SetActive(false);
    }
}
