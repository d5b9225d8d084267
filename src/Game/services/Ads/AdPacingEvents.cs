using QV;

namespace Atelier;

/// <summary>The events every back end raises after an advertisement, in the order the pacing listeners expect.</summary>
internal static class AdPacingEvents
{
    /// <summary>An interstitial was shown or closed.</summary>
    public static void Interstitial()
    {
        EventCenter.Broadcast(AdInsertEventType.HomeInsert);
        EventCenter.Broadcast(AdInsertEventType.DressOrDiyPanelInsert);
    }

    /// <summary>A rewarded advertisement paid out (or, on the test back end, was asked for).</summary>
    public static void Reward()
    {
        EventCenter.Broadcast(AdInsertEventType.HomeInsert);
        EventCenter.Broadcast(AdInsertEventType.DressOrDiyPanelRewrad);
    }
}
