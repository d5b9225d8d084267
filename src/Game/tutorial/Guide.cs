/*
 * Walks the player through seven steps by pointing a tip and a speech bubble at nodes found by
 * path. Inited finds the panel's parts and takes the first step; after that Step is called by a
 * tap on the panel or, on steps 5 and 6, by the Guide2 overlay once it has passed the tap to the
 * focused button. Step runs what is special to the step, then Place positions tip and bubble and
 * StartTipBlink restarts the blinking. The eighth call broadcasts StartRoleSelectAnim and closes
 * the panel.
 */
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The older seven-step tutorial over the home screen and the character editor: a speech bubble and a blinking tip
/// point at the buttons, and on two steps the focus overlay lets only the button's own tap through. It adds no
/// listener to the buttons it points at, and it stops when a button it needs is not there.
/// </summary>
public class Guide : PanelBase
{
    public const string PanelPath = "guide";
    public const string Maker = "CanvasRoot/Canvas/MakerPanel(Clone)";
    public const int CarryOnTextId = 10040;
    /// <summary>
    /// Dark ticks after the last tip frame; at 0.125 seconds a tick, 3 make a pause of 0.375
    /// seconds. Being above zero, it also keeps the divisor in Blink from being zero when the tip
    /// has no children.
    /// </summary>
    public const int blankTicks = 3;

    public Node? bubble, tip;
    private Node? bubbleImage, carryOn;
    private readonly List<Node> tipFrames = new();
    private Vector3 tipPosition, bubblePosition;
    private Vector2 tipOffset, bubbleOffset;
    private Text? bubbleText;
    private bool flipBubble;
    private Tween? tipTimer;
    /// <summary>
    /// The current step counted from 1; 0 until the first Step.
    /// </summary>
    public int index;
    private int tipTick, tipFrameCount;
    private Button? panelButton;
    private Image? panelImage;
    private Guide2? focus;
    private GuideMask? mask;
    private Node? stepTarget;

    /// <summary>
    /// Tip and Bubble are node paths, and a null Tip hides the tip. Offset is added to the bubble's
    /// anchored position, Flip mirrors its picture, and Text is a language id.
    /// </summary>
    private readonly record struct StepRow(string? Tip, string Bubble, Vector2 Offset, bool Flip, int Text);

    private static readonly StepRow[] Steps =
    [
        new(Maker + "/UI/FuncBtns/RoleButton", Maker + "/UI/Vertical/RoleVerticalGroup/Viewport/Content/Add", new(-60, -30), false, 10036),
        new(Maker + "/UI/FuncBtns/BGButton", Maker + "/UI/Vertical/BgVerticalGroup/Viewport/Content/Add", new(-60, -30), false, 10037),
        new(Maker + "/UI/CapsuleButton", Maker + "/UI/Vertical/BgVerticalGroup/Viewport/Content/Add", new(71, 0), true, 10038),
        new(Maker + "/UI/FuncBtns/StudioButton", Maker + "/UI/Vertical/BgVerticalGroup/Viewport/Content/Add", new(-39, 67), true, 10039),
        new(Maker + "/UI/FuncBtns/RoleButton", Maker + "/UI/Vertical/BgVerticalGroup/Viewport/Content/Add", new(64, -65), true, 10094),
        new(Maker + "/UI/Vertical/RoleVerticalGroup/Viewport/Content/Add", Maker + "/UI/Vertical/BgVerticalGroup/Viewport/Content/Add", new(-177, -129), false, 10095),
        new(null, "CanvasRoot/Canvas/DressPanel(Clone)/Player", new(-121, 500), false, 10096),
    ];

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.CanvasWindows;
        cacheType = CacheType.RealTime;
        isLoading = false;
    }

    public override void Inited()
    {
        bubble = FindChild("bubble");
        tip = FindChild("tip");
        bubbleImage = FindChild("bubble/Image");
        bubbleText = FindChild<Text>("bubble/Text");
        carryOn = FindChild("carryOn");
        SetLabel("carryOn/urlNameText", CarryOnTextId);
        panelButton = panelTransform?.GetComponent<Button>();
        panelImage = panelTransform?.GetComponent<Image>();
        focus = FindChild<Guide2>("guide");
        mask = FindChild<GuideMask>("mask");
        mask?.Init();
        if (tip != null)
            for (var i = 0; i < tip.ChildCount; i++) tipFrames.Add(tip.GetChild(i));
        tipFrameCount = tipFrames.Count;
        var data = GameData.Instance;
        // A tutorial left halfway starts over: a stored 3 becomes 0, and the Step below makes it
        // 1. Values outside 1 to 6 are kept and counted on.
        if (data.GuideStepIndex is >= 1 and <= 6)
        {
            index = 0;
            data.GuideStepIndex = 0;
        }
        Step();
        panelButton?.OnClick.AddListener(Step);
    }

    /// <summary>Moves on one step.</summary>
    public void Step()
    {
        // The panel may be gone by the time a tap or the overlay calls in.
        if (panelTransform is not { IsDestroyed: false }) return;
        index++;
        GameData.Instance.GuideStepIndex += 1;
        flipBubble = false;
        focus?.Node.SetActive(false);
        // The index is 1-based: step 1 reads Steps[0], step 7 reads Steps[6], and 8 ends the
        // tutorial.
        if (index > Steps.Length)
        {
            EventCenter.Broadcast(EventType.StartRoleSelectAnim);
            Close();
            return;
        }
        var row = Steps[index - 1];
        var world = World.Current;
        Node? Find(string path) => world?.Find(path);
        var tipAt = row.Tip == null ? null : Find(row.Tip);
        var bubbleAt = Find(row.Bubble);
        switch (index)
        {
            case 1:
                EventCenter.Broadcast(EventType.ShowCreateRoleRedBorder, true);
                CommonData.Instance.canPlayInsert = false;
                break;
            case 2:
                // Step 2 switches the editor to the background list itself, marks and canvas
                // groups included, without a tap on BGButton.
                EventCenter.Broadcast(EventType.ShowCreateBGRedBorder, true);
                ShowImage(Find(Maker + "/UI/FuncBtns/RoleButton/Select"), false);
                ShowImage(Find(Maker + "/UI/FuncBtns/BGButton/Select"), true);
                Helper.SetActive(Find(Maker + "/UI/Vertical/RoleVerticalGroup")?.GetComponent<CanvasGroup>(), false);
                Helper.SetActive(Find(Maker + "/UI/Vertical/BgVerticalGroup")?.GetComponent<CanvasGroup>(), true);
                break;
            case 3:
                EventCenter.Broadcast(EventType.ShowCreateRoleRedBorder, false);
                EventCenter.Broadcast(EventType.ShowCreateBGRedBorder, false);
                break;
            case 5 or 6:
                if (index == 6) EventCenter.Broadcast(EventType.ShowCreateRoleRedBorder, true);
                // Step 6 focuses a picture inside the add tile, while the button sits on the tile;
                // the click climbs from the picture to its parent.
                var control = index == 5 ? tipAt : Find(Maker + "/UI/Vertical/RoleVerticalGroup/Viewport/Content/Add/Image (1)");
                var button = index == 5 ? tipAt?.GetComponent<Button>() : Find(Maker + "/UI/Vertical/RoleVerticalGroup/Viewport/Content/Add")?.GetComponent<Button>();
                // Checked before the panel gives up its own taps: with no picture or button to
                // focus, no tap could move the tutorial on.
                if (control?.GetComponent<Image>() is not { } picture || button == null)
                {
                    StopForMissing(index == 5 ? row.Tip! : "the character list's add tile");
                    return;
                }
                FocusTarget(control);
                focus?.Node.SetActive(true);
                // Step is handed over as the follow-up, so the same tap works the button and then
                // advances.
                focus?.FocusOn(picture, Guide2.Shape.Circle, Step);
                carryOn?.SetActive(false);
                // Last among its siblings, the bubble draws over the overlay.
                bubble?.SetAsLastSibling();
                break;
            case 7:
                if (panelButton != null) panelButton.Enabled = true;
                if (panelImage != null) panelImage.RaycastTarget = true;
                EventCenter.Broadcast(EventType.ShowCreateRoleRedBorder, false);
                carryOn?.SetActive(true);
                GameLanuch._instance?.StartInserAdsTimer();
                Release();
                break;
        }
        MyAnalyticsSDK.Instance.EventTrack("Guide", "Step", index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Place(tipAt, bubbleAt, row);
        StartTipBlink();
    }

    private static void ShowImage(Node? node, bool shown)
    {
        if (node?.GetComponent<Image>() is { } image) image.Enabled = shown;
    }

    // Tip and bubble go where their buttons are; a button this home screen lacks leaves them in the middle.
    private void Place(Node? tipAt, Node? bubbleAt, StepRow row)
    {
        flipBubble = row.Flip;
        tipPosition = tipAt?.Position ?? (panelTransform?.Position ?? Vector3.Zero);
        bubblePosition = bubbleAt?.Position ?? (panelTransform?.Position ?? Vector3.Zero);
        tipOffset = Vector2.Zero;
        bubbleOffset = row.Offset;
        if (tip != null)
        {
            tip.SetActive(row.Tip != null && tipAt != null);
            tip.Position = tipPosition;
            tip.AnchoredPosition += tipOffset;
        }
        if (bubble == null) return;
        // The position is set first because the offset is added to what it yields; in the other
        // order the offset would be lost.
        bubble.Position = bubblePosition;
        bubble.AnchoredPosition += bubbleOffset;
        if (bubbleImage != null) bubbleImage.LocalScale = flipBubble ? new Vector3(-1, 1, 1) : Vector3.One;
        // The bubble grows and turns about its bottom left corner when flipped, else about its
        // bottom right.
        bubble.Pivot = flipBubble ? Vector2.Zero : new Vector2(1, 0);
        if (bubbleText != null) bubbleText.Value = Tools.GetLanguage(row.Text);
        bubble.LocalScale = new Vector3(0.1f, 0.1f, 1);
        bubble.LocalRotation = -30;
        var size = index <= 2 ? 1f : 1.25f;
        var delay = index == 7 ? 1.5f : 0f;
        bubble.ScaleTo(new Vector3(size, size, 1), 0.26f).SetEase(Ease.OutBack).SetDelay(delay).SetTarget(bubble);
        bubble.RotateTo(0, 0.26f).SetEase(Ease.OutBack).SetDelay(delay).SetTarget(bubble);
    }

    private void StartTipBlink()
    {
        tipTick = 0;
        // Without the kill, the previous step's timer would go on advancing the same tipTick.
        tipTimer?.Kill();
        tipTimer = Tools.RepeatInterval(-1, 0.125f, Blink, null, this);
    }

    /// <summary>One blink tick: the frames light in turn, then a few ticks show none.</summary>
    public void Blink()
    {
        // With 2 frames the divisor is 5: ticks 0 and 1 light a frame, and 2 to 4 match none, so
        // the tip is dark.
        var lit = tipTick % (tipFrameCount + blankTicks);
        for (var i = 0; i < tipFrames.Count; i++) tipFrames[i].LocalScale = i == lit ? Vector3.One : new Vector3(0, 0, 1);
        tipTick = tipTick + 1 > tipFrameCount + blankTicks ? 0 : tipTick + 1;
    }

    // The panel stops taking taps itself; the focus overlay passes the button's own tap and moves on. No listener
    // goes onto the button, so it behaves as before once the tutorial is over.
    private void FocusTarget(Node control)
    {
        stepTarget = control;
        // From here a tap on the panel no longer advances; only the overlay's callback does. Step
        // 7 restores both the listener and the raycast.
        panelButton?.OnClick.RemoveListener(Step);
        if (panelImage != null) panelImage.RaycastTarget = false;
        mask?.Play(control);
    }

    private void Release()
    {
        mask?.Close();
        stepTarget = null;
        // Removing first leaves one subscription even if Step is still attached; with two, a tap
        // would skip a step.
        panelButton?.OnClick.RemoveListener(Step);
        panelButton?.OnClick.AddListener(Step);
    }

    /// <summary>
    /// Closes without the StartRoleSelectAnim broadcast that ends a full run.
    /// </summary>
    private void StopForMissing(string what)
    {
        Log.Warning($"the older tutorial stops at step {index}: {what} is not on this screen");
        Close();
    }

    public override void OnClosed()
    {
        base.OnClosed();
        // Stops Blink from running on after the panel has closed.
        tipTimer?.Kill();
    }
}
