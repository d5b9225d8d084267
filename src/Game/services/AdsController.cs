using Atelier;
using Atelier.Engine;

namespace QV;

/// <summary>
/// Holds the installed advertisement back end and the hooks every back end calls when an advertisement is asked for,
/// starts, pays out, is shown or closes: analytics, attribution, the counters, the launcher's interstitial gate and
/// the platform side. Every caller tests <see cref="AdsInstance"/> and does nothing while it is empty.
/// </summary>
public class AdsController : SingleTon<AdsController>
{
    /// <summary>The toast when no rewarded advertisement is ready.</summary>
    public const int NoRewardedAdTextId = 10033;

    /// <summary>The installed back end; none until <see cref="Init"/>.</summary>
    public IAds? AdsInstance { get; private set; }

    /// <summary>The handle of the platform bridge, made when a back end is installed.</summary>
    public GameCallAndroid? AndroidBridge { get; private set; }

    /// <summary>Installs a back end and starts it; a second call does nothing.</summary>
    public void Init(IAds ads)
    {
        if (AdsInstance != null) return;
        AdsInstance = ads;
        ads.InitAds();
        AndroidBridge = new GameCallAndroid();
    }

    /// <summary>Tells the platform side that an advertisement starts (true) or has closed (false).</summary>
    public void PlayingAds(bool playing) => GameCallAndroid.PlayintAds(playing);

    /// <summary>A rewarded advertisement starts.</summary>
    public void StartPlayStimulate(string placement) => AttributionSDK.Instance.WatchRewardAds();

    /// <summary>Reports whether a rewarded advertisement was ready when one was asked for.</summary>
    public void RewardADSReady(bool ready) =>
        MyAnalyticsSDK.Instance.EventTrack("rwdready1", new Dictionary<string, object>
        {
            ["rwdimp_mode"] = AdsInsert.Instance._RewardLocation.ToString(),
            ["rwdimp_state"] = ready ? 1 : 0,
        });

    /// <summary>A rewarded advertisement paid out: the gate counts from 0 again, the count grows, the place is reported.</summary>
    public void PlaySucceed(string placement, string kind)
    {
        var data = CommonData.Instance;
        data.insertTimer = 0;
        data.canPlayInsert = false;
        GameData.Instance.StimulateAdsNum += 1;
        var pacing = AdsInsert.Instance;
        if (pacing._RewardLocation != RewardLocation.adstranscoin)
        {
            MyAnalyticsSDK.Instance.EventTrack("adcomp", "adcom_mode", pacing._RewardLocation.ToString());
            Atelier.GameData.Instance.IsFirstPlayReward = false;
        }
        else if (pacing._AdCoinTransForm != AdCoinTransForm.None)
        {
            MyAnalyticsSDK.Instance.EventTrack("AdTransform", "locate", pacing._AdCoinTransForm.ToString());
            pacing._AdCoinTransForm = AdCoinTransForm.None;
        }
    }

    /// <summary>An interstitial attempt passed the gate, shown or not ready: reported and counted either way.</summary>
    public void PlayInsertSucceed(string placement, bool shown)
    {
        MyAnalyticsSDK.Instance.EventTrack("adimp", new Dictionary<string, object>
        {
            ["adim_mode"] = AdsInsert.Instance._InsertLocation.ToString(),
            ["adim_state"] = shown ? 1 : 0,
        });
        GameData.Instance.IntsertAdsNum += 1;
        AttributionSDK.Instance.WatchInsertAds();
    }

    /// <summary>No rewarded advertisement is ready: the player is told so.</summary>
    public void ShowLoading(string placement) => PanelController.Instance.Open<ToastTip>(ToastType.LangID, NoRewardedAdTextId);

    /// <summary>A rewarded advertisement has closed, paid or not.</summary>
    public event Action? RewardedVideoClosed;

    /// <summary>
    /// A rewarded advertisement for a guarded button (see <see cref="PressGuard"/>): the press is paid when the reward
    /// comes, and the button works again when none starts or the advertisement closes without paying. True when one
    /// starts; with no back end installed nothing starts.
    /// </summary>
    public bool PlayStimulateAds(PressGuard.Press press, Action onReward, string placement, DontRequireLocation where)
    {
        if (AdsInstance is not { } ads)
        {
            press.NotPaid();
            return false;
        }
        // The reward comes before the close, so a close after it finds the press paid already.
        Action once = null!;
        once = () =>
        {
            RewardedVideoClosed -= once;
            press.NotPaid();
        };
        RewardedVideoClosed += once;
        var started = false;
        try
        {
            started = ads.PlayStimulateAds(() =>
            {
                press.Paid();
                onReward();
            }, placement, where);
        }
        finally
        {
            if (!started)
            {
                RewardedVideoClosed -= once;
                press.NotPaid();
            }
        }
        return started;
    }

    public void OnCloseRewardVideo()
    {
        PlayingAds(false);
        RewardedVideoClosed?.Invoke();
    }

    public void OnCloseInterVideo() => PlayingAds(false);

    public void OnClickRewardVideo()
    {
    }

    /// <summary>
    /// The reward step of every back end, run once per advertisement that paid out: reported, counted, the caller's
    /// reward granted, then the pacing told.
    /// </summary>
    public void RewardStep(string placement, Action? onReward)
    {
        PlaySucceed(placement, "rwd");
        Atelier.GameData.Instance.Age_RewardADS += 1;
        // A watched advertisement moves the seven-day advertisement tasks on.
        SevenDayData.Instance.Ads += 1;
        Run(onReward, "the reward of a rewarded advertisement");
        Run(TaskData.Instance.CountRewardedAd, "the daily advertisement task");
        AdPacingEvents.Reward();
    }

    /// <summary>The impression step of every back end, run when an interstitial is shown.</summary>
    public void ImpressionStep(Action? onShown)
    {
        Atelier.GameData.Instance.Age_InsertADS += 1;
        Run(onShown, "the callback of an interstitial");
        AdPacingEvents.Interstitial();
    }

    /// <summary>An interstitial closed: the launcher's gate closes and counts from 0 again.</summary>
    public void InterstitialClosed()
    {
        var data = CommonData.Instance;
        data.insertTimer = 0;
        data.canPlayInsert = false;
        OnCloseInterVideo();
    }

    // A feature's callback that fails must not keep the pacing from hearing of the advertisement.
    private static void Run(Action? callback, string what)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, what);
        }
    }
}
