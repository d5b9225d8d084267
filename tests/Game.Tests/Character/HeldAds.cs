using QV;

namespace Atelier.Game.Tests.Character;

/// <summary>
/// An advertisement back end that starts every rewarded advertisement and holds it until the test pays it out or
/// closes it, as the real back ends call the controller.
/// </summary>
internal sealed class HeldAds : IAds
{
    private readonly List<(Action Reward, string Placement)> _running = [];

    public List<(string Placement, DontRequireLocation Where)> Asked { get; } = [];

    /// <summary>Installs a fresh controller with this back end.</summary>
    public static HeldAds Install()
    {
        var ads = new HeldAds();
        AdsController.Instance = new AdsController();
        AdsController.Instance.Init(ads);
        return ads;
    }

    public bool PlayStimulateAds(Action onReward, string placement, DontRequireLocation where)
    {
        Asked.Add((placement, where));
        _running.Add((onReward, placement));
        return true;
    }

    /// <summary>The oldest running advertisement pays out and closes.</summary>
    public void Pay()
    {
        var (reward, placement) = _running[0];
        _running.RemoveAt(0);
        AdsController.Instance.RewardStep(placement, reward);
        AdsController.Instance.OnCloseRewardVideo();
    }

    public void InitAds() { }
    public void PlayInsertAds(Action onShown, string placement) { }
    public void ShowBanner(int position) { }
    public void HideBanner() { }
    public void JumpToPrivacyPolicyView() { }
    public void JumpToUserAgreementView() { }
    public void RequestAds() { }
}
