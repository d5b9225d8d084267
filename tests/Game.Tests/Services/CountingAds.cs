/*
 * Notes the placement of each rewarded and interstitial request and ignores the other calls, so a
 * pacing test can see which requests get through.
 */
using QV;

namespace Atelier.Game.Tests.Services;

/// <summary>A back end that only counts what it is asked for.</summary>
internal sealed class CountingAds : IAds
{
    public List<string> Interstitials { get; } = [];
    public List<string> Rewarded { get; } = [];

    public void InitAds() { }
    public bool PlayStimulateAds(Action onReward, string placement, DontRequireLocation where)
    {
        Rewarded.Add(placement);
        // Reports that no video started, and the reward callback is not run.
        return false;
    }
    public void PlayInsertAds(Action onShown, string placement) => Interstitials.Add(placement);
    public void ShowBanner(int position) { }
    public void HideBanner() { }
    public void JumpToPrivacyPolicyView() { }
    public void JumpToUserAgreementView() { }
    public void RequestAds() { }
}
