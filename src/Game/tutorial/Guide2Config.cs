/*
 * Finds the parts of a tutorial overlay by path under a root node and animates them with two
 * separate repeating timers. Start shows the overlay and runs Step, which refreshes the text and
 * the target, before it starts the tip lights. The finger waits for its own StartFingerBlink call,
 * which uses the target that Step has found. FinishGuide destroys the overlay and opens the finish
 * window, while Dispose stops the timers and unhooks the button but leaves the nodes in place.
 */
using System.Collections;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// Drives one focus overlay of the older tutorial: a blinking finger on the target, a chasing row of tip lights, the
/// tip text, and a finish window at the end. Its owner calls <see cref="Dispose"/> when it is done with it.
/// </summary>
public class Guide2Config : IDisposable
{
    public const int TipTextId = 10315;
    public const string FinishWindowPath = "Prefabs/Window/Guide2FinishWindow";

    public Node? tip, guideObject, transform, tipLight, tipImage, finger, nullImage;
    public Guide2? guide;
    public float scaleX, scaleY;
    public readonly List<Image> tipLights = new();
    public readonly List<Node> fingerFrames = new();
    public Text? tipText;
    public Button? button;
    public Image? target;
    public Tween? fingerTimer, tipLightTimer;
    private int _fingerFrame, _light;
    /// <summary>
    /// Kept as one delegate so that Dispose removes the very listener the constructor added.
    /// </summary>
    private readonly Action _step;

    public Guide2Config(Node root, Canvas? canvas, Guide2? focus)
    {
        _step = Step;
        transform = root;
        guideObject = root;
        guide = focus;
        tip = root.Find("tip");
        tipLight = root.Find("tipLight");
        tipImage = root.Find("tip/Image");
        finger = root.Find("finger");
        tipText = root.Find("tip/tipText")?.GetComponent<Text>();
        nullImage = root.Find("nullImage");
        // Children without an Image are left out, so an index in tipLights can differ from the
        // child index.
        if (tipLight != null)
            for (var i = 0; i < tipLight.ChildCount; i++)
                if (tipLight.GetChild(i).GetComponent<Image>() is { } light) tipLights.Add(light);
        if (finger != null)
            for (var i = 0; i < finger.ChildCount; i++) fingerFrames.Add(finger.GetChild(i));
        var scaler = canvas?.Node.GetComponent<CanvasScaler>();
        var world = World.Current;
        // Screen size over the canvas's reference size: 2160 pixels on a reference of 1080 give 2.
        // Without a scaler or a world the factor is 1.
        scaleX = scaler == null || world == null ? 1 : world.ScreenWidth / scaler.ReferenceResolution.X;
        scaleY = scaler == null || world == null ? 1 : world.ScreenHeight / scaler.ReferenceResolution.Y;
        button = root.GetComponent<Button>();
        button?.OnClick.AddListener(_step);
    }

    public void Start()
    {
        guide?.Node.SetAsLastSibling();
        guide?.FillScreen();
        transform?.SetActive(true);
        Step();
        StartTipLightChase();
    }

    public void Step()
    {
        if (button != null) button.Enabled = false;
        if (finger != null) Tweens.Kill(finger);
        if (tipText != null) tipText.Value = Tools.GetLanguage(TipTextId);
        target = nullImage?.GetComponent<Image>();
        if (button != null) button.Enabled = true;
    }

    public void ShowAndStep()
    {
        transform?.SetActive(true);
        transform?.SetAsLastSibling();
        Step();
    }

    public void StartFingerBlink()
    {
        // A running blink is killed first, or two timers would advance the same frame index.
        fingerTimer?.Kill();
        if (target != null)
        {
            if (tipLight != null) tipLight.Position = target.Node.Position;
            if (finger != null) finger.Position = target.Node.Position;
        }
        _fingerFrame = 0;
        fingerTimer = Tools.RepeatInterval(-1, 0.2f, FingerFrame);
    }

    private void FingerFrame()
    {
        // With no frames, the indexing and the modulo below would both throw.
        if (fingerFrames.Count == 0) return;
        // A scale of 0 in x and y hides a frame while its node stays active; three frames show in
        // the order 0, 1, 2, 0.
        foreach (var frame in fingerFrames) frame.LocalScale = new Vector3(0, 0, 1);
        fingerFrames[_fingerFrame].LocalScale = Vector3.One;
        _fingerFrame = (_fingerFrame + 1) % fingerFrames.Count;
    }

    public void StartTipLightChase()
    {
        tipLightTimer?.Kill();
        _light = 0;
        tipLightTimer = Tools.RepeatInterval(-1, 0.075f, LightStep);
    }

    private void LightStep()
    {
        if (tipLights.Count == 0) return;
        // The increment below leaves the index equal to the count after the last light, so it
        // wraps here before use: with three lights, 3 becomes 0.
        if (_light >= tipLights.Count) _light = 0;
        if (_light >= 1) tipLights[_light - 1].Node.LocalScale = new Vector3(0, 0, 1);
        tipLights[_light].Node.LocalScale = Vector3.One;
        _light++;
    }

    public void StepAfterDelay(float seconds) => GameLanuch.StartRoutine(After(seconds));

    private IEnumerator After(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        // The overlay may go away during the wait; FinishGuide also sets guideObject to null,
        // which skips the step.
        if (guideObject is { IsDestroyed: false }) Step();
    }

    public void FinishGuide()
    {
        // The timers stop first because their callbacks scale nodes of the overlay that is
        // destroyed next.
        fingerTimer?.Kill();
        tipLightTimer?.Kill();
        if (guideObject is { IsDestroyed: false }) Node.Destroy(guideObject);
        guideObject = null;
        var layer = PanelController.Instance.GetLayer(PanelOrder.CanvasWindows);
        if (layer != null && LoaderManager.loader.LoadPrefab(FinishWindowPath) is { } window) Node.Instantiate(window, layer, false);
    }

    public void Dispose()
    {
        fingerTimer?.Kill();
        tipLightTimer?.Kill();
        button?.OnClick.RemoveListener(_step);
    }
}
