using System.Collections;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The tutorial overlay: it dims the screen, cuts a round or square hole around the control of the step, shows the
/// step's bubble and lets one tap through to the control. After each tap it moves on a step; the panels that own the
/// controls answer their steps by naming the control and calling <see cref="SetGuideStep"/>. Step 19 ends the
/// tutorial with its reward. The same overlay shows the table steps (GuidePanel.TableSteps.cs).
/// </summary>
public partial class GuidePanel : Behaviour
{
    /// <summary>The overlay that woke last.</summary>
    public static GuidePanel? Instance;

    /// <summary>The fixed step the overlay waits for.</summary>
    public int TargetStep;

    /// <summary>The control the overlay cuts its hole around and passes the tap through to.</summary>
    public Node? clickRect;

    /// <summary>A flag for callers; the overlay does not read it.</summary>
    public bool IsInLoading;

    /// <summary>The material of the "mask" picture, which draws the hole.</summary>
    public Material? Material;

    /// <summary>The steps the overlay shows itself at once after the tap before them.</summary>
    public readonly List<int> showAtOnceSteps = [1, 2, 8, 13, 19];

    public const int LastStep = 19;
    public const int FirstTextId = 10267;
    public const float RectScale = 0.6f;

    // A full-dim step takes no tap this soon after it showed, so a double tap moves on one step only.
    public const float FullDimTapGuardSeconds = 0.3f;

    private enum Mode { FullDim, Circle, Rect }

    // Bubble position, mode and circle radius of steps 1 to 18.
    private static readonly (float X, float Y, Mode Mode, float Radius)[] FixedSteps =
    [
        (0, 0, Mode.FullDim, 0), (0, 0, Mode.FullDim, 0), (-300, 0, Mode.Rect, 0), (-300, 0, Mode.Circle, 60),
        (-300, 0, Mode.Circle, 100), (-300, 0, Mode.Circle, 150), (300, 0, Mode.Circle, 150), (0, 0, Mode.FullDim, 0),
        (0, 0, Mode.Circle, 100), (-300, 0, Mode.Rect, 0), (-300, 0, Mode.Circle, 100), (-300, 0, Mode.Circle, 100),
        (0, 0, Mode.FullDim, 0), (0, 0, Mode.Circle, 100), (0, 0, Mode.Circle, 100), (0, 220, Mode.Circle, 100),
        (0, 0, Mode.Circle, 100), (0, 0, Mode.Circle, 100),
    ];

    private Node? cloneContainer, clickArea, aperture, blackBg, arrow, tempMask, finger, maskObject;
    private Button? clickButton;
    private Image? clickRaycaster, dialogBg, leftRole, rightRole, blackBgImage;
    private Text? dialogText;
    private HollowOutMask? hollowMask;
    private readonly List<Image> apertureImages = new();
    private int apertureCount, apertureTick;
    private const int apertureBlankTicks = 3;
    private Tween? apertureTween;
    private float _shownAt = float.NegativeInfinity;

    // The dim's own strength, which "fully shown" means.
    private float _blackAlpha = 1;

    public int curGuideID;
    public GuideInfo? curGuideInfo;
    public Node? cloneTarget;
    public RectGuidanceController? rectGuidance;

    private readonly Action<bool> _onRaycaster;

    public GuidePanel() => _onRaycaster = SetClickAreaRaycasterActive;

    /// <summary>The blink pictures around a table step's control.</summary>
    public IReadOnlyList<Image> ApertureImages => apertureImages;

    /// <summary>The hole's control for the current step, as the dim layer holds it (none once it has had its tap).</summary>
    public Node? HoleTarget => hollowMask?.target;

    protected override void Awake()
    {
        Instance = this;
        cloneContainer = Node.Find("CloneContainer");
        clickArea = Node.Find("ClickArea");
        clickButton = clickArea?.GetComponent<Button>();
        clickRaycaster = clickArea?.GetComponent<Image>();
        aperture = Node.Find("Aperture");
        blackBg = Node.Find("BlackBg");
        blackBgImage = blackBg?.GetComponent<Image>();
        _blackAlpha = blackBgImage?.Color.A ?? 1;
        arrow = Node.Find("Arrow");
        tempMask = Node.Find("TempMask");
        finger = Node.Find("Finger");
        maskObject = Node.Find("mask");
        hollowMask = maskObject?.GetComponent<HollowOutMask>();
        if (maskObject?.GetComponent<Image>() is { } maskImage)
        {
            // Each overlay draws its own hole.
            if (maskImage.Material != null) maskImage.Material = maskImage.Material.Copy();
            Material = maskImage.Material;
        }
        dialogBg = Node.Find("DialogBgSprite")?.GetComponent<Image>();
        dialogText = Node.Find("DialogBgSprite/Text")?.GetComponent<Text>();
        leftRole = Node.Find("Role/LeftRoleSprite")?.GetComponent<Image>();
        rightRole = Node.Find("Role/RightRoleSprite")?.GetComponent<Image>();
        rectGuidance = Node.GetComponentInChildren<RectGuidanceController>(includeInactive: true);
        if (aperture != null)
            for (var i = 0; i < aperture.ChildCount; i++)
                if (aperture.GetChild(i).GetComponent<Image>() is { } ring) apertureImages.Add(ring);
        apertureCount = apertureImages.Count;
        clickButton?.OnClick.AddListener(OnClickArea);
        EventCenter.AddListener(EventType.GuideSetClickAreaRaycasterActive, _onRaycaster);
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventType.GuideSetClickAreaRaycasterActive, _onRaycaster);
        apertureTween?.Kill();
        if (Instance == this) Instance = null;
    }

    /// <summary>Sets the step and shows it.</summary>
    public void SetGuideStep(int step)
    {
        if (_tableMode) StopTableSteps();
        TargetStep = step;
        ShowFixedStep();
    }

    /// <summary>Makes the overlay the last child of its parent, above every panel there.</summary>
    public void SetAsLastSibling() => Node.SetAsLastSibling();

    // A tap on the click area: a full-dim step moves on, but not twice for one double tap.
    private void OnClickArea()
    {
        if (Time.UnscaledTime - _shownAt < FullDimTapGuardSeconds) return;
        CallClickEvent();
    }

    /// <summary>Moves on one step: shows it at once, or asks the panel that owns its control.</summary>
    public void CallClickEvent()
    {
        if (_tableMode)
        {
            AdvanceTableStep();
            return;
        }
        Tools.Log("新手引导点击：" + TargetStep);
        // The editors' save buttons leave for the home screen, which shows the overlay again.
        if (TargetStep is 7 or 12) Node.SetActive(false);
        TargetStep++;
        if (showAtOnceSteps.Contains(TargetStep)) ShowFixedStep();
        else EventCenter.Broadcast(EventType.UpdateGuideStep);
    }

    private void ShowFixedStep()
    {
        if (TargetStep == LastStep)
        {
            FinishFixedSteps();
            return;
        }
        if (TargetStep < 1 || TargetStep > FixedSteps.Length) return;
        var (x, y, mode, radius) = FixedSteps[TargetStep - 1];
        if (mode != Mode.FullDim && !IsShown(clickRect))
        {
            // A control hidden for a moment (the photo button hides its neighbours while it takes the picture) gets
            // a few seconds to come back; one that is gone, or stays hidden, ends the tutorial.
            if (clickRect is { IsDestroyed: false } control && Node.ActiveInHierarchy) StartCoroutine(WaitForControl(TargetStep, control));
            else EndForMissingControl();
            return;
        }
        _shownAt = Time.UnscaledTime;
        if (mode != Mode.FullDim) LieOnLayerOf(clickRect!);
        if (dialogText != null) dialogText.Value = Tools.GetLanguage(FirstTextId + TargetStep);
        dialogBg?.Node.SetActive(true);
        setDialogPos(x, y);
        switch (mode)
        {
            case Mode.FullDim:
                setClickArea(1);
                break;
            case Mode.Circle:
                setClickArea(2);
                setCircleMask(clickRect!, radius);
                break;
            default:
                setClickArea(2);
                setRectMask(clickRect!, RectScale);
                break;
        }
    }

    // Step 19: the overlay goes, the tutorial is over and its reward opens.
    private void FinishFixedSteps()
    {
        Log.Info("新手引导结束");
        Node.SetActive(false);
        GuideCommonData.Instance.isOpen = false;
        GuideEvent.Instance.SetGuideToFinish();
        PanelController.Instance.Open<GuideRewardPanel>();
    }

    /// <summary>How long a hidden control may take to show before the tutorial gives up on it.</summary>
    public const float HiddenControlSeconds = 3f;

    private IEnumerator WaitForControl(int step, Node control)
    {
        for (var waited = 0f; waited < HiddenControlSeconds; waited += Time.UnscaledDeltaTime)
        {
            yield return null;
            if (TargetStep != step || clickRect != control) yield break;
            if (!IsShown(control)) continue;
            ShowFixedStep();
            yield break;
        }
        if (TargetStep == step && clickRect == control) EndForMissingControl();
    }

    // A control that is gone or hidden can never take its tap: rather than trap the player, the tutorial ends.
    private void EndForMissingControl()
    {
        var why = clickRect is not { IsDestroyed: false } ? "missing" : $"hidden ({clickRect.Path})";
        Log.Warning($"tutorial step {TargetStep}: its control is {why}; the tutorial ends here and counts as finished");
        Node.SetActive(false);
        GuideCommonData.Instance.isOpen = false;
        GuideEvent.Instance.SetGuideToFinish();
        if (hollowMask != null) hollowMask.target = null;
    }

    // A control on a higher layer (a window over the home screen) would cover the overlay: the overlay moves to that
    // layer, above the control's panel, and back down with the next control of the base layer.
    private void LieOnLayerOf(Node control)
    {
        Node? layer = control;
        while (layer?.Parent != null && layer.Parent.Name != PanelController.RootName) layer = layer.Parent;
        if (layer?.Parent == null || layer == Node.Parent) return;
        Node.SetParent(layer, false);
        Node.SetAsLastSibling();
    }

    /// <summary>Whether a control is there to be seen and tapped.</summary>
    public static bool IsShown(Node? control) =>
        control is { IsDestroyed: false, ActiveInHierarchy: true } && CanvasGroup.BlocksRaycastsAt(control) && CanvasGroup.GetGroupAlpha(control) > 0.01f;

    /// <summary>Puts the dialog bubble at a local position.</summary>
    public void setDialogPos(float x, float y)
    {
        if (dialogBg != null) dialogBg.Node.LocalPosition = new Vector3(x, y, 0);
    }

    /// <summary>Kind 1: the whole screen dims and a tap anywhere moves on; any other kind: the dim layer with its hole.</summary>
    public void setClickArea(int kind)
    {
        var fullDim = kind == 1;
        blackBg?.SetActive(fullDim);
        clickArea?.SetActive(fullDim);
        maskObject?.SetActive(!fullDim);
        if (!fullDim || clickArea == null) return;
        clickArea.LocalPosition = Vector3.Zero;
        var size = ScreenSizeInOverlay();
        clickArea.SizeDelta = size - (clickArea.Parent?.Size ?? Vector2.Zero) * (clickArea.AnchorMax - clickArea.AnchorMin);
    }

    /// <summary>A round hole of <paramref name="radius"/> around the target; its tap moves on.</summary>
    public void setCircleMask(Node target, float radius)
    {
        PlaceHole(target);
        Material?.SetFloat("_Silder", radius);
        hollowMask?.FocusOn(target, CallClickEvent, 0);
    }

    /// <summary>A square hole of the target's size times <paramref name="scale"/>; its tap moves on.</summary>
    public void setRectMask(Node target, float scale)
    {
        PlaceHole(target);
        var size = target.Size;
        Material?.SetFloat("_SliderX", size.X * scale * 0.5f);
        Material?.SetFloat("_SliderY", size.Y * scale * 0.5f);
        hollowMask?.FocusOn(target, CallClickEvent, 1);
    }

    // The hole's centre: the middle of the target's rectangle, in the dim layer's own space.
    private void PlaceHole(Node target)
    {
        var space = maskObject ?? Node;
        var c = target.GetWorldCorners();
        var centre = space.InverseTransformPoint((c[0] + c[2]) / 2);
        Material?.SetVector("_Center", new Vector4(centre.X, centre.Y, 0, 0));
    }

    // The screen's size in the overlay's units.
    private Vector2 ScreenSizeInOverlay()
    {
        var scale = Node.LossyScale;
        var world = World.Current;
        var screen = world == null ? Vector2.Zero : new Vector2(world.ScreenWidth, world.ScreenHeight);
        return new Vector2(screen.X / Math.Max(scale.X, 1e-6f), screen.Y / Math.Max(scale.Y, 1e-6f));
    }

    private void SetClickAreaRaycasterActive(bool on)
    {
        if (clickRaycaster != null) clickRaycaster.RaycastTarget = on;
    }

    /// <summary>Starts the aperture's blink around a table step's control.</summary>
    public void StartApertureBlink()
    {
        apertureTick = 0;
        apertureTween?.Kill();
        apertureTween = Tools.RepeatInterval(-1, 0.125f, StepApertureBlink, null, this);
    }

    /// <summary>One tick of the blink: one picture lights, then a few ticks light none.</summary>
    public void StepApertureBlink()
    {
        var lit = apertureTick % (apertureCount + apertureBlankTicks);
        for (var i = 0; i < apertureImages.Count; i++) apertureImages[i].Node.LocalScale = i == lit ? Vector3.One : new Vector3(0, 0, 1);
        apertureTick = apertureTick + 1 > apertureCount + apertureBlankTicks ? 0 : apertureTick + 1;
    }

    /// <summary>A display copy of a table step's control under "CloneContainer", without its buttons.</summary>
    public Node? CloneFocusTarget(Node target)
    {
        if (cloneContainer == null) return null;
        var copy = Node.Instantiate(target, cloneContainer, false);
        copy.Position = target.Position;
        copy.LocalScale = target.LocalScale;
        copy.LocalRotation = target.LocalRotation;
        foreach (var button in copy.GetComponentsInChildren<Button>(includeInactive: true)) Component.Destroy(button);
        return copy;
    }
}
