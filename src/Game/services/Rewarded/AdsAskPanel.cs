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
    private PressGuard? _answered;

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
        _answered = NewGuard();
        SetLabel("BG/title/Text", TitleTextId);
        SetLabel("BG/YesButton/Text", YesTextId);
        SetLabel("BG/NoButton/Text", NoTextId);
        BindClick("BG/YesButton", PlayAds);
        BindClick("BG/NoButton", Decline);
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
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

    /// <summary>Yes: the advertisement for the reward. The panel stays open, and Yes works again, only when none could start.</summary>
    public void PlayAds() => _answered?.Run(() =>
    {
        AdsInsert.Instance._RewardLocation = RewardLocation.adstranscoin;
        var sign = _adsFrom == SignFrom;
        if (sign) GameData.Instance.SetFirstRewardID(SignFirstRewardId);
        if (AdsController.Instance.AdsInstance is { } ads)
        {
            var onReward = _adsCallBack ?? (() => { });
            if (!ads.PlayStimulateAds(onReward, _adsFrom, sign ? DontRequireLocation.Signin : DontRequireLocation.None)) return false;
        }
        Close();
        return true;
    });

    /// <summary>No: the panel closes first, then the decline action runs.</summary>
    public void Decline() => _answered?.Run(() =>
    {
        var no = _noCallBack;
        Close();
        no?.Invoke();
    });

    protected override void Update()
    {
        // One degree clockwise a frame.
        if (_effect is { IsDestroyed: false }) _effect.LocalRotation -= 1f;
    }
}
