namespace QV;

/// <summary>
/// An advertisement back end; the installed one is <see cref="AdsController.AdsInstance"/>. Rewarded requests: set
/// <c>AdsInsert._RewardLocation</c> first. Interstitials are asked for through <c>AdsInsert</c> only.
/// </summary>
public interface IAds
{
    void InitAds();

    /// <summary>Shows a rewarded advertisement; true when one starts showing. <paramref name="onReward"/> runs once it pays out.</summary>
    bool PlayStimulateAds(Action onReward, string placement, DontRequireLocation where);

    /// <summary>Shows an interstitial when the launcher's gate is open; <paramref name="onShown"/> runs when it is shown.</summary>
    void PlayInsertAds(Action onShown, string placement);

    /// <summary>Shows the banner; the position is ignored (callers pass 1).</summary>
    void ShowBanner(int position);

    void HideBanner();

    void JumpToPrivacyPolicyView();

    void JumpToUserAgreementView();

    /// <summary>Asks the service for advertisements (again); the launcher calls it whenever the network connects.</summary>
    void RequestAds();
}
