using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// Asks whether to watch a rewarded advertisement for something (argument 0: an <see cref="AdsAskPanelPtr"/>).
/// Yes starts the advertisement and closes, unless none could start; No closes and runs the record's decline action.
/// </summary>
public class AdsAskPanel : PanelBase
{
    public const string PanelPath = "Windows/AdsAskPanel";
    public const string SignFrom = "sign";
    public const int SignFirstRewardId = 777;
    public const int TitleTextId = 10019;
    public const int YesTextId = 10043;
    public const int NoTextId = 10044;

    private Image? _show;
    private Node? _effect;
    private Text? _des;
    private Node? _numText;
    private Action? _adsCallBack;
    private Action? _noCallBack;
    private string _adsFrom = "";
    private bool _answered;

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.Canvas;
        cacheType = CacheType.RealTime;
    }

    public override void Inited()
    {
        _show = FindChild<Image>("BG/show");
        _effect = FindChild("BG/ef");
        _des = FindChild<Text>("BG/Des");
        _numText = FindChild("BG/NumText");
        SetText("BG/title/Text", TitleTextId);
        SetText("BG/YesButton/Text", YesTextId);
        SetText("BG/NoButton/Text", NoTextId);
        FindChild<Button>("BG/YesButton")?.OnClick.AddListener(PlayAds);
        FindChild<Button>("BG/NoButton")?.OnClick.AddListener(Decline);
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        _answered = false;
        if (args.Length == 0 || args[0] is not AdsAskPanelPtr ptr)
        {
            Log.Error($"{PanelName} opened without an AdsAskPanelPtr; it asks nothing");
            ptr = new AdsAskPanelPtr();
        }
        if (_show != null)
        {
            _show.Sprite = ptr.show;
            if (ptr.show != null) _show.SetNativeSize();
        }
        if (_des != null) _des.Value = ptr.Des ?? "";
        _adsFrom = ptr.AdsFrom ?? "";
        _adsCallBack = ptr.adsCallBack;
        _noCallBack = ptr.noCallBack;
        _numText?.SetActive(ptr.NumText > 1);
    }

    /// <summary>Yes: the advertisement for the reward. The panel stays open only when none could start.</summary>
    public void PlayAds()
    {
        if (_answered) return;
        AdsInsert.Instance._RewardLocation = RewardLocation.adstranscoin;
        var sign = _adsFrom == SignFrom;
        if (sign) GameData.Instance.SetFirstRewardID(SignFirstRewardId);
        if (AdsController.Instance.AdsInstance is { } ads)
        {
            var onReward = _adsCallBack ?? (() => { });
            if (!ads.PlayStimulateAds(onReward, _adsFrom, sign ? DontRequireLocation.Signin : DontRequireLocation.None)) return;
        }
        // Once an advertisement has started, a second press is not a second request.
        _answered = true;
        Close();
    }

    /// <summary>No: the panel closes first, then the decline action runs.</summary>
    public void Decline()
    {
        if (_answered) return;
        _answered = true;
        var no = _noCallBack;
        Close();
        no?.Invoke();
    }

    protected override void Update()
    {
        // One degree clockwise a frame.
        if (_effect is { IsDestroyed: false }) _effect.LocalRotation -= 1f;
    }

    private void SetText(string path, int id)
    {
        if (FindChild<Text>(path) is { } text) text.Value = Tools.GetLanguage(id);
    }
}
