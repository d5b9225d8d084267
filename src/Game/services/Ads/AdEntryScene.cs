using QV;

namespace Atelier;

/// <summary>Tells the mediation client that the player entered a place where an advertisement may follow (also in debug builds).</summary>
public class AdEntryScene : SingleTon<AdEntryScene>
{
    public void EntryRewardAdScenario(RewardScene scene) =>
        Client.EntryRewardedVideoScenario(ADS_Mediation.InstanceID, scene.ToString());

    public void EntruInsertAdScenario(InsertScene scene) =>
        Client.EntryInterstitialScenario(ADS_Mediation.InterstitialID, scene.ToString());

    // The client the release back end shows its advertisements with; the shared one in debug builds.
    private static MediationClient Client => (AdsController.Instance.AdsInstance as ADS_Mediation)?.Client ?? MediationClient.Instance;
}
