using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// Gold for a rewarded advertisement. The first advertisement of a calendar day pays "adGetCoin"; each one watched
/// that day adds "coinAdd" to the next. The day and the count live in the save store ("getGoldDay",
/// "getGoldTimes"). Openers set <see cref="AdsInsert._AdCoinTransForm"/> first. OK starts one advertisement per
/// opening; the close button needs one tap or two, drawn when the panel is built.
/// </summary>
public class GetGoldPanel : PanelBase
{
    public const string PanelPath = "Windows/GetGoldPanel";
    public const string BaseKey = "adGetCoin";
    public const string AddKey = "coinAdd";
    public const string IconGroup = "Icon";
    public const string RewardPicture = "Gold3";
    public const int GoldFirstRewardId = 888;
    public const int TitleTextId = 10160;
    public const int ADescTextId = 10176;
    public const int BDescTextId = 10175;
    public const int RewardTextId = 10046;
    public const int GoldTaskId = 6;

    /// <summary>Draws the extra close taps; tests replace it.</summary>
    internal static Random TapRandom = Random.Shared;

    public CanvasGroup? AGroup;
    public CanvasGroup? BGroup;

    /// <summary>The first advertisement's gold of the day.</summary>
    public float goldBase;

    private Text? _des;
    private Text? _aNum;
    private Node? _okButton;
    private Tween? _pulse;
    private int _payout;
    private int _extraCloseTaps;
    private int _closeTaps;
    private float _times;
    private int _day;
    private Action<string>? _completion;
    private PressGuard? _ok;

    /// <summary>The gold the next advertisement pays.</summary>
    public int Payout => _payout;

    /// <summary>Taps on close beyond the first that closing takes (0 or 1).</summary>
    public int ExtraCloseTaps => _extraCloseTaps;

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.Canvas;
        cacheType = CacheType.RealTime;
    }

    public override void Inited()
    {
        AGroup = FindChild<CanvasGroup>("BG/AGroup");
        BGroup = FindChild<CanvasGroup>("BG/BGroup");
        _des = FindChild<Text>("BG/Des");
        _aNum = FindChild<Text>("BG/AGroup/num");
        _okButton = FindChild("BG/OK");
        SetLabel("BG/title/Text", TitleTextId);
        SetLabel("BG/AGroup/desc", ADescTextId);
        SetLabel("BG/BGroup/desc", BDescTextId);
        BindClick("BG/CloseBtn", CloseStep);
        _extraCloseTaps = TapRandom.Next(2);
        _ok = NewGuard();
        BindClick("BG/OK", AdStep);
        CommonData.Instance.CurOpenPanelName = PanelName;
    }

    public override void OpenAnimation()
    {
        base.OpenAnimation();
        if (panelTransform is not { } root) return;
        Tweens.Sequence()
            .Append(root.ScaleTo(1.1f, 0.2f).SetEase(Ease.Flash))
            .Append(root.ScaleTo(1f, 0.1f))
            .SetTarget(root)
            .OnComplete(OnShowed);
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        Helper.SetActive(AGroup, true);
        Helper.SetActive(BGroup, false);

        _times = SaveStoreData.Load(ConstClass.getGoldTimes, 0f);
        _day = SaveStoreData.Load(ConstClass.getGoldDay, 0);
        Log.Info("stsadas:" + _times.ToString(CultureInfo.InvariantCulture));
        Log.Info("stsday:" + _day.ToString(CultureInfo.InvariantCulture));
        // The whole calendar date: the same day number a month later is another day.
        var today = Helper.DayNumber(GameClock.Now);
        if (today != _day)
        {
            _times = 0;
            _day = today;
            SaveStoreData.TrySave(ConstClass.getGoldDay, today);
            SaveStoreData.TrySave(ConstClass.getGoldTimes, 0f);
        }

        goldBase = GlobalValues.Int(BaseKey) ?? 0;
        var add = GlobalValues.Int(AddKey) ?? 0;
        _payout = (int)goldBase + add * (int)_times;
        if (_des != null) _des.Value = "X " + _payout.ToString(CultureInfo.InvariantCulture);
        if (_aNum != null) _aNum.Value = "X " + (_payout + add).ToString(CultureInfo.InvariantCulture);

        StartPulse();
        AdEntryScene.Instance.EntryRewardAdScenario(RewardScene.GetGoldReward);
    }

    /// <summary>
    /// OK: one rewarded advertisement for the gold at a time. When none could start, or it closed before paying, the
    /// panel stays open and OK works again.
    /// </summary>
    public void AdStep() => _ok?.Start(press =>
    {
        AdsInsert.Instance._RewardLocation = RewardLocation.adstranscoin;
        GameData.Instance.SetFirstRewardID(GoldFirstRewardId);
        AdsController.Instance.PlayStimulateAds(press, Grant, RewardScene.GetGoldReward.ToString(), DontRequireLocation.CoinAds);
    });

    /// <summary>The close button: closes on the tap that goes past the drawn number of extra taps.</summary>
    public void CloseStep()
    {
        _closeTaps++;
        if (_closeTaps > _extraCloseTaps) Close();
    }

    public override void Destroy(PanelBase panel, string name)
    {
        StopPulse();
        base.Destroy(panel, name);
    }

    protected override void OnDestroy() => StopPulse();

    // The advertisement paid out: the gold, the day's count, then the popup.
    private void Grant()
    {
        GameData.Instance.Gold += _payout;
        _times += 1;
        SaveStoreData.TrySave(ConstClass.getGoldTimes, _times);
        Close();
        _completion = _ => GameData.Instance.SetTaskState(GoldTaskId, 1, true);
        PanelController.Instance.Open<RewardPanel>(new RewardPanelPtr
        {
            show = LoaderManager.loader.GetGroupAssetsFromAB<Sprite>(IconGroup, RewardPicture),
            num = _payout,
            Des = Tools.GetLanguage(RewardTextId),
        }, _completion);
    }

    private void StartPulse()
    {
        if (_okButton == null) return;
        _okButton.SetActive(true);
        StopPulse();
        var node = _okButton;
        _pulse = Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(node.ScaleTo(0.9f, 0.2f).SetEase(Ease.Flash))
            .Append(node.ScaleTo(1f, 0.2f).SetEase(Ease.Flash))
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(node);
    }

    private void StopPulse()
    {
        _pulse?.Kill();
        _pulse = null;
    }
}
