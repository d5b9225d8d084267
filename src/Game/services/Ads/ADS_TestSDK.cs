using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// The test back end of debug builds (--debug): every rewarded or interstitial request opens <see cref="TestAdPanel"/>,
/// where the tester finishes the advertisement (reward or impression granted) or closes it early (nothing granted).
/// Banners and requests do nothing.
/// </summary>
public class ADS_TestSDK : IAds
{
    /// <summary>The reward handler of the pending rewarded advertisement.</summary>
    public Action<string>? tempStimulateAction;

    /// <summary>The impression handler of the pending interstitial.</summary>
    public Action<string>? tempIntersAction;

    /// <summary>The placement of the pending rewarded advertisement.</summary>
    public string stimulatePlacement = "";

    public void InitAds()
    {
    }

    /// <summary>Always starts the simulated advertisement; the pacing hears of it at once, before it shows.</summary>
    public bool PlayStimulateAds(Action onReward, string placement, DontRequireLocation where)
    {
        stimulatePlacement = placement;
        AdPacingEvents.Reward();
        tempStimulateAction = null;
        CommonData.Instance.IsPlayingSimulateAd = true;
        var controller = AdsController.Instance;
        controller.StartPlayStimulate(placement);
        tempStimulateAction = _ => controller.RewardStep(placement, onReward);
        controller.PlayingAds(true);
        PanelController.Instance.Open<TestAdPanel>(TestADType.Video);
        return true;
    }

    public void PlayInsertAds(Action onShown, string placement)
    {
        var data = CommonData.Instance;
        if (!data.canPlayInsert) return;
        tempIntersAction = null;
        Log.Info("play  Insert_ad");
        data.IsPlayingInsertAd = true;
        data.canPlayInsert = false;
        var controller = AdsController.Instance;
        tempIntersAction = _ => controller.ImpressionStep(onShown);
        controller.PlayingAds(true);
        controller.PlayInsertSucceed(placement, true);
        PanelController.Instance.Open<TestAdPanel>(TestADType.Insert);
    }

    public void ShowBanner(int position)
    {
    }

    public void HideBanner()
    {
    }

    public void JumpToPrivacyPolicyView()
    {
    }

    public void JumpToUserAgreementView()
    {
    }

    public void RequestAds()
    {
    }

    /// <summary>
    /// The simulated rewarded advertisement closed. It showed inside the game's own window, so no return of the focus
    /// clears its playing flag: the close does, and its reward can no longer be paid.
    /// </summary>
    public void onVideoClose()
    {
        CommonData.Instance.IsPlayingSimulateAd = false;
        tempStimulateAction = null;
        AdsController.Instance.OnCloseRewardVideo();
        stimulatePlacement = "";
    }

    /// <summary>The simulated interstitial closed: its playing flag clears, and the launcher's gate closes and counts again.</summary>
    public void onInterstitialClose()
    {
        CommonData.Instance.IsPlayingInsertAd = false;
        tempIntersAction = null;
        AdsController.Instance.InterstitialClosed();
    }
}
