/*
 * Runs one advertisement from opening to closing, with elapsed time deciding both the reward and
 * when the close button works. Inited binds the nodes, OnShow takes the show object and resets the
 * clock, and Update adds frame time and redraws through ShowProgress. The panel raises no client
 * events itself: it calls Complete, Click and Close on the show, which passes them to the client.
 * Close reaches the show from the close button and from OnDestroy, and the show ignores the second
 * call.
 */
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The mediation client's full-screen advertisement: the game's own house creative with a countdown. A rewarded
/// video can be closed at any time but pays only once its countdown has run out; an interstitial can be closed once
/// its short wait is over. args[0] is the <see cref="MediationAdShow"/>.
/// </summary>
public class MediationAdPanel : PanelBase
{
    public const string PanelPath = "Panel/MediationAdPanel";
    public const int AdBadgeTextId = 10801;
    public const int RewardCountdownTextId = 10802;
    public const int RewardEarnedTextId = 10803;
    public const int CloseCountdownTextId = 10804;
    public const int TaglineTextId = 10805;
    public const float LogoPulseScale = 1.05f;
    public const float LogoPulseSeconds = 0.9f;

    private MediationAdShow? _show;
    private float _elapsed;
    /// <summary>
    /// Set by the accepted close tap; from then on Update stops counting and further taps are
    /// ignored.
    /// </summary>
    private bool _closing;
    private Node? _closeButton;
    private Node? _countdownPill;
    private Text? _countdown;
    private Node? _progress;
    private Node? _progressFill;

    /// <summary>The advertisement on show.</summary>
    public MediationAdShow? Show => _show;

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.CanvasTips;
        cacheType = CacheType.RealTime;
    }

    public override void Inited()
    {
        _closeButton = BindClick("Top/CloseBtn", OnCloseClicked)?.Node;
        _countdownPill = FindChild("Top/Countdown");
        _countdown = FindChild<Text>("Top/Countdown/Text");
        _progress = FindChild("Bottom/Progress");
        _progressFill = FindChild("Bottom/Progress/Fill");
        // Reads the field at tap time, because the click is bound before OnShow assigns the show.
        BindClick("Creative", () => _show?.Click());

        SetLabel("Top/AdBadge/Text", AdBadgeTextId);
        SetLabel("Creative/Tagline/Text", TaglineTextId);
        var chinese = DeviceLanguage.IsChinese(LanguageManager.Instance.TargetLanguage);
        FindChild("Creative/Logo/CN")?.SetActive(chinese);
        FindChild("Creative/Logo/EN")?.SetActive(!chinese);
        FindChild("Creative/Logo")?.ScaleTo(LogoPulseScale, LogoPulseSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    public override void OnShow(object[] args)
    {
        // An advertisement is not one of the game's screens: the panel the player was on stays the current one.
        var data = CommonData.Instance;
        var current = data.CurOpenPanelName;
        base.OnShow(args);
        data.CurOpenPanelName = current;

        _show = args.Length > 0 ? args[0] as MediationAdShow : null;
        _elapsed = 0;
        _closing = false;
        if (_show == null)
        {
            Log.Warning($"{PanelName} opened without an advertisement; it closes");
            return;
        }
        // A rewarded video has its close button from the start; an interstitial gets it from
        // ShowProgress after the wait.
        _closeButton?.SetActive(_show.IsRewarded);
        _countdownPill?.SetActive(true);
        _progress?.SetActive(_show.IsRewarded);
        ShowProgress();
    }

    public override void OnShowed()
    {
        // An opening without a show is closed here, once showing has finished, not from inside
        // OnShow.
        if (_show == null) Close();
    }

    protected override void Update()
    {
        if (_show == null || _show.Closed || _closing) return;
        // Unscaled time keeps the countdown running when the game's time scale is zero.
        _elapsed += Time.UnscaledDeltaTime;
        ShowProgress();
    }

    protected override void OnDestroy()
    {
        // However the panel goes, the client learns that its advertisement has left the screen.
        _show?.Close();
    }

    private void ShowProgress()
    {
        if (_show == null) return;
        var remaining = Math.Max(0f, _show.Seconds - _elapsed);
        // Rounds up, so 7.5 seconds left reads 8 and zero appears only when the time is over.
        var seconds = (int)MathF.Ceiling(remaining);
        if (_show.IsRewarded)
        {
            // Completing comes before the label is set, so the earned text appears in the same
            // frame. The reward is raised here, while the panel is still open.
            if (remaining <= 0 && !_show.Completed) _show.Complete();
            SetCountdown(_show.Completed ? Tools.GetLanguage(RewardEarnedTextId) : Tools.FormatGetLanguage(RewardCountdownTextId, seconds));
            if (_progressFill != null)
            {
                // After 2.5 of 10 seconds the share is 0.25; a length of zero counts as full and
                // avoids dividing by it.
                var share = _show.Seconds <= 0 ? 1f : Math.Clamp(_elapsed / _show.Seconds, 0f, 1f);
                _progressFill.AnchorMax = new Vector2(share, _progressFill.AnchorMax.Y);
            }
            return;
        }
        if (remaining > 0)
        {
            SetCountdown(Tools.FormatGetLanguage(CloseCountdownTextId, seconds));
            return;
        }
        _countdownPill?.SetActive(false);
        _closeButton?.SetActive(true);
    }

    private void SetCountdown(string text)
    {
        if (_countdown != null && _countdown.Value != text) _countdown.Value = text;
    }

    private void OnCloseClicked()
    {
        if (_closing || _show == null) return;
        // Repeats the interstitial's wait as a check, so closing early doesn't depend on the
        // button being hidden.
        if (!_show.IsRewarded && _elapsed < _show.Seconds) return;
        _closing = true;
        var show = _show;
        Close();
        show.Close();
    }
}
