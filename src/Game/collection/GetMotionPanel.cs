using System.Collections;
using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// A notice that shows, in three pictures joined by an arrow and a plus sign, how a motion is obtained. Its OK button
/// is held back for three seconds, counting down on its label. Takes no arguments.
/// </summary>
public class GetMotionPanel : PanelBase
{
    public const string PanelPath = "Windows/GetMotionPanel";
    public const int TitleTextId = 10159;
    public const int OkTextId = 10102;
    public const string TimerRoutine = nameof(StartOKBtnTimer);

    /// <summary>Whole seconds the OK button waits.</summary>
    public int okCountdown = 3;

    /// <summary>Horizontal start offset of every slide-in.</summary>
    public float offset = -30;

    public float leftDuration = 0.5f;
    public float arrowDuration = 0.3f;
    public float centerDuration = 0.3f;
    public float addDuration = 0.3f;
    public float rightDuration = 0.3f;
    public float pulseScale = 1.5f;
    public float pulseStep = 0.17f;

    private Node? _ok, _left, _center, _right, _person, _arrow, _add;
    private Button? _okButton;
    private Text? _okLabel;
    private Sequence? _pulse;
    private Sequence? _intro;
    private readonly Dictionary<Node, Vector3> _homes = new();

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.CanvasTips;
        cacheType = CacheType.RealTime;
        isLoading = false;
    }

    public override void Inited()
    {
        SetLabel("title", TitleTextId);
        _ok = FindChild("btnOK");
        _okButton = _ok?.GetComponent<Button>();
        _okLabel = _ok?.GetComponentInChildren<Text>(includeInactive: true);
        _left = FindChild("item_left");
        _center = FindChild("item_center");
        _right = FindChild("item_right");
        _person = FindChild("item_left/person");
        _arrow = FindChild("symbol_arrow");
        _add = FindChild("symbol_add");
        foreach (var node in new[] { _ok, _left, _center, _right, _person, _arrow, _add }) node?.SetActive(false);
        foreach (var node in new[] { _left, _center, _right, _arrow, _add })
            if (node != null) _homes[node] = node.LocalPosition;
        _okButton?.OnClick.AddListener(Close);
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        PlayIntroSequence();
        StartCoroutine(TimerRoutine);
    }

    public override void Destroy(PanelBase panel, string name)
    {
        base.Destroy(panel, name);
        _okButton?.OnClick.RemoveListener(Close);
        _pulse?.Kill();
        _intro?.Kill();
        StopCoroutine(TimerRoutine);
    }

    /// <summary>The pictures come in one after another, each sliding and fading in as the one before it has.</summary>
    private void PlayIntroSequence()
    {
        _intro?.Kill();
        var intro = Tweens.Sequence();
        Step(intro, _left, leftDuration, StartPulse);
        Step(intro, _arrow, arrowDuration);
        Step(intro, _center, centerDuration);
        Step(intro, _add, addDuration);
        Step(intro, _right, rightDuration);
        _intro = intro.SetTarget(panelTransform);
    }

    private void Step(Sequence intro, Node? element, float duration, Action? alongside = null)
    {
        if (element == null) return;
        var picture = element.GetComponent<Image>();
        intro.AppendCallback(() =>
        {
            SlideIn(element, _homes.GetValueOrDefault(element, element.LocalPosition), offset, duration);
            if (picture != null) HideForFade(picture);
            alongside?.Invoke();
        });
        // The fade is the step: the next picture starts as it ends.
        if (picture != null) intro.Append(picture.FadeTo(1, duration));
        else intro.AppendInterval(duration);
    }

    /// <summary>Shows the element, moves it <paramref name="by"/> along x from its place and brings it back there.</summary>
    private static void SlideIn(Node element, Vector3 home, float by, float duration)
    {
        element.SetActive(true);
        element.LocalPosition = home + new Vector3(by, 0, 0);
        element.LocalMoveTo(home, duration).SetTarget(element);
    }

    /// <summary>The picture turns clear white, to fade in from there.</summary>
    private static void HideForFade(Image picture) => picture.Color = Color.White with { A = 0 };

    private void StartPulse()
    {
        if (_person == null) return;
        _person.SetActive(true);
        _pulse?.Kill();
        _pulse = Tweens.Sequence()
            .Append(_person.ScaleTo(pulseScale, pulseStep))
            .AppendInterval(pulseStep)
            .Append(_person.ScaleTo(1, pulseStep))
            .AppendInterval(pulseStep)
            .SetLoops(-1)
            .SetTarget(_person);
    }

    /// <summary>OK shows at once but works only after the countdown, which its label reads out.</summary>
    private IEnumerator StartOKBtnTimer()
    {
        _ok?.SetActive(true);
        if (_okButton != null) _okButton.Interactable = false;
        var ok = Tools.GetLanguage(OkTextId);
        for (var left = okCountdown; left > 0; left--)
        {
            if (_okLabel != null) _okLabel.Value = string.Format(CultureInfo.InvariantCulture, "{0}  ({1})", ok, left);
            yield return new WaitForSeconds(1f);
        }
        if (_okLabel != null) _okLabel.Value = ok;
        if (_okButton != null) _okButton.Interactable = true;
    }
}
