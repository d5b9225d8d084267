namespace QV;

/// <summary>An advertisement back end; the installed one is <see cref="AdsController.AdsInstance"/>.</summary>
public interface IAds
{
    void InitAds();

    /// <summary>Shows a rewarded advertisement; true when one starts showing. <paramref name="onReward"/> runs once it pays out.</summary>
    bool PlayStimulateAds(Action onReward, string placement, DontRequireLocation where);

    void PlayInsertAds(Action onShown, string placement);

    void ShowBanner(int position);

    void HideBanner();

    void JumpToPrivacyPolicyView();

    void JumpToUserAgreementView();

    void RequestAds();
}
