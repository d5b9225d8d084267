using System.Collections;
using Atelier.Engine;
using Atelier.Engine.Tweening;
using QV;

namespace Atelier;

/// <summary>
/// The release back end over the mediation client: loads and requests rewarded videos and interstitials, shows them
/// on request, turns the client's callbacks into the controller's hooks, blocks rewarded requests for two ticks
/// after one found nothing ready, and opens the house video when no interstitial is ready. The unit ids are settings.
/// </summary>
public class ADS_Mediation : IAds
{
    public const string InterstitialIdKey = "adInterstitialID";
    public const string BannerIdKey = "adBannerID";
    public const string InstanceIdKey = "adInstanceID";
    public const string AppKeyKey = "adAppKey";
    public const string NatBannerIdKey = "adNatBannerID";
    public const string InsertInsteadOfRewardIdKey = "adInsertInsteadOfRewardID";
    public const string NativeBannerLayout = "native_banner_ad_unit";
    public const float RewardedRequestDelay = 1f;
    public const float InterstitialRequestDelay = 5f;
    public const int RetryTicks = 2;

    /// <summary>The banner should be visible.</summary>
    public bool bannerWanted = true;

    /// <summary>The first <see cref="ShowBanner"/> still has to create the native banner.</summary>
    public bool bannerNotCreated = true;

    /// <summary>A rewarded request may ask the client.</summary>
    public bool canTryReward = true;

    private readonly WaitForSeconds _oneSecond = new(1f);
    private int _retryTicks;
    private Action<string, string>? _rewardHandler;
    private Action<string>? _impressionHandler;
    private Routine? _retryRoutine;

    public ADS_Mediation() : this(MediationClient.Instance)
    {
    }

    public ADS_Mediation(MediationClient client) => Client = client;

    public MediationClient Client { get; }

    /// <summary>The interstitial unit.</summary>
    public static string InterstitialID => Setting(InterstitialIdKey);

    /// <summary>The banner unit (not used; the native banner has the same id).</summary>
    public static string BannerID => Setting(BannerIdKey);

    /// <summary>The rewarded-video unit.</summary>
    public static string InstanceID => Setting(InstanceIdKey);

    /// <summary>The application key of the service (not used).</summary>
    public static string appKey => Setting(AppKeyKey);

    /// <summary>The native-banner unit.</summary>
    public static string NatBannerID => Setting(NatBannerIdKey);

    /// <summary>A second interstitial unit that is loaded and requested but never shown.</summary>
    public static string InsertInsteadOfRewardID => Setting(InsertInsteadOfRewardIdKey);

    /// <summary>A tween timer: <paramref name="repeat"/> loops of <paramref name="seconds"/>, <paramref name="step"/> after each, <paramref name="end"/> after the last.</summary>
    public static Tween RepeatInterval(int repeat, float seconds, Action? step, Action? end) =>
        Tools.RepeatInterval(repeat, seconds, step, end);

    public void InitAds()
    {
        Client.LoadInterstitialAdapters(InsertInsteadOfRewardID);
        Client.LoadNativeBannerAdapters(NatBannerID);
        RequestAds();

        Client.NativeBannerLoaded += OnNativeBannerLoaded;
        Client.InterstitialImpression += OnInterstitialImpression;
        Client.InterstitialClicked += OnAdClicked;
        Client.AdClicked += OnAdClicked;
        Client.RewardedVideoClosed += OnRewardedVideoClosed;
        Client.RewardedVideoClicked += OnRewardedVideoClicked;
        Client.InterstitialClosed += OnInterstitialClosed;

        _retryRoutine?.Stop();
        _retryRoutine = GameLanuch.StartRoutine(RetryRoutine());
        MyAnalyticsSDK.Instance.SetProperty("Vexa_TP", "TP", PropertyType.Once);
    }

    /// <summary>Asks the client for a rewarded video after 1 s and an interstitial after 5 s; the second interstitial unit at once.</summary>
    public void RequestAds()
    {
        RepeatInterval(1, RewardedRequestDelay, null, () =>
        {
            Client.LoadRewardedVideoAdapters(InstanceID);
            Client.RequestRewardedVideo(InstanceID, true);
        });
        RepeatInterval(1, InterstitialRequestDelay, null, () =>
        {
            Client.LoadInterstitialAdapters(InterstitialID);
            Client.RequestInterstitial(InterstitialID, true);
        });
        Client.RequestInterstitial(InsertInsteadOfRewardID, true);
    }

    public bool PlayStimulateAds(Action onReward, string placement, DontRequireLocation where)
    {
        Log.Info("视频次数:" + GameData.Instance.RewardADSTimes);
        var controller = AdsController.Instance;
        if (!canTryReward)
        {
            controller.ShowLoading(placement);
            return false;
        }
        var ready = Client.HasRewardedVideo(InstanceID);
        controller.RewardADSReady(ready);
        if (!ready)
        {
            controller.ShowLoading(placement);
            canTryReward = false;
            return false;
        }
        if (!TryShowRewarded(onReward, placement))
        {
            controller.ShowLoading(placement);
            return false;
        }
        controller.StartPlayStimulate(placement);
        controller.PlayingAds(true);
        return true;
    }

    /// <summary>
    /// Shows the rewarded video with this request's reward handler in place of the one before, so only the request
    /// on screen can be paid. A video the client refuses to show leaves everything as it was: the earlier handler
    /// (whose video may still be on screen) stays, and the playing flag is put back.
    /// </summary>
    private bool TryShowRewarded(Action onReward, string placement)
    {
        var data = CommonData.Instance;
        var wasPlaying = data.IsPlayingSimulateAd;
        var previous = _rewardHandler;
        if (previous != null) Client.RewardedVideoRewarded -= previous;
        _rewardHandler = RewardHandler(onReward, placement);
        Client.RewardedVideoRewarded += _rewardHandler;
        data.IsPlayingSimulateAd = true;
        if (!Refused(MediationAdFormat.RewardedVideo, InstanceID, () => Client.ShowRewardedVideo(InstanceID, placement)))
            return true;
        Client.RewardedVideoRewarded -= _rewardHandler;
        _rewardHandler = previous;
        if (previous != null) Client.RewardedVideoRewarded += previous;
        data.IsPlayingSimulateAd = wasPlaying;
        return false;
    }

    public void PlayInsertAds(Action onShown, string placement)
    {
        var data = CommonData.Instance;
        if (!data.canPlayInsert) return;
        var ready = Client.IsInterstitialReady(InterstitialID);
        if (_impressionHandler != null)
        {
            Client.InterstitialImpression -= _impressionHandler;
            _impressionHandler = null;
        }
        var controller = AdsController.Instance;
        if (ready)
        {
            if (!TryShowInterstitial(onShown, placement)) return;
            controller.PlayingAds(true);
        }
        else
        {
            // The house video stands in; its close counts as this interstitial's close for the pacing.
            AdsInsert.Instance.HouseVideoPlaysForInsert();
            PanelController.Instance.Open<FakerVideoPanel>();
        }
        controller.PlayInsertSucceed(placement, ready);
    }

    /// <summary>
    /// Shows the interstitial with this request's impression handler. One the client refuses to show (another
    /// advertisement is on screen, say) leaves the flags and the gate as they were and keeps no handler.
    /// </summary>
    private bool TryShowInterstitial(Action onShown, string placement)
    {
        var data = CommonData.Instance;
        var wasPlaying = data.IsPlayingInsertAd;
        var couldPlay = data.canPlayInsert;
        var controller = AdsController.Instance;
        _impressionHandler = _ => controller.ImpressionStep(onShown);
        Client.InterstitialImpression += _impressionHandler;
        data.IsPlayingInsertAd = true;
        data.canPlayInsert = false;
        if (!Refused(MediationAdFormat.Interstitial, InterstitialID, () => Client.ShowInterstitial(InterstitialID, placement)))
            return true;
        Client.InterstitialImpression -= _impressionHandler;
        _impressionHandler = null;
        data.IsPlayingInsertAd = wasPlaying;
        data.canPlayInsert = couldPlay;
        return false;
    }

    /// <summary>Runs <paramref name="show"/> and tells whether the client refused to show that unit meanwhile.</summary>
    private bool Refused(MediationAdFormat format, string unitId, Action show)
    {
        var refused = false;
        Action<string, string> onRefused = (unit, _) => refused |= unit == unitId;
        if (format == MediationAdFormat.RewardedVideo) Client.RewardedVideoShowFailed += onRefused;
        else Client.InterstitialShowFailed += onRefused;
        try
        {
            show();
        }
        finally
        {
            if (format == MediationAdFormat.RewardedVideo) Client.RewardedVideoShowFailed -= onRefused;
            else Client.InterstitialShowFailed -= onRefused;
        }
        return refused;
    }

    public void ShowBanner(int position)
    {
        bannerWanted = true;
        if (bannerNotCreated)
        {
            Client.CreateNativeBanner(NatBannerID, MediationBannerPosition.TopLeft, "", NativeBannerLayout);
            bannerNotCreated = false;
            return;
        }
        Client.DisplayNativeBanner(NatBannerID);
    }

    public void HideBanner()
    {
        bannerWanted = false;
        Client.HideNativeBanner(NatBannerID);
    }

    public void JumpToPrivacyPolicyView()
    {
    }

    public void JumpToUserAgreementView()
    {
    }

    // The reward of one request: paid at most once, even if the client reported it twice.
    private static Action<string, string> RewardHandler(Action onReward, string placement)
    {
        var paid = false;
        return (_, _) =>
        {
            if (paid) return;
            paid = true;
            GameData.Instance.RewardADSTimes += 1;
            AdsController.Instance.RewardStep(placement, onReward);
        };
    }

    private IEnumerator RetryRoutine()
    {
        while (true)
        {
            yield return _oneSecond;
            if (canTryReward) continue;
            if (++_retryTicks < RetryTicks) continue;
            canTryReward = true;
            _retryTicks = 0;
        }
    }

    private void OnNativeBannerLoaded(string unitId)
    {
        if (!bannerWanted) Client.HideNativeBanner(unitId);
    }

    private static void OnInterstitialImpression(string unitId) => MyAnalyticsSDK.Instance.EventTrack("InsertAdsSuc");

    private static void OnAdClicked(string unitId) => AttributionSDK.Instance.ClickAds(AttributionSDK.AdsType.inters_click);

    private static void OnRewardedVideoClosed(string unitId)
    {
        CommonData.Instance.IsPlayingSimulateAd = false;
        AdsController.Instance.OnCloseRewardVideo();
    }

    private static void OnRewardedVideoClicked(string unitId) => AdsController.Instance.OnClickRewardVideo();

    private static void OnInterstitialClosed(string unitId)
    {
        // The advertisement showed inside the game's own window, so no return of the focus will clear this flag.
        CommonData.Instance.IsPlayingInsertAd = false;
        AdsController.Instance.InterstitialClosed();
        AdPacingEvents.Interstitial();
    }

    private static string Setting(string key) => GameSettings.Get(key) ?? "";
}
