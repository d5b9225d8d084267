namespace Atelier;

/// <summary>The kinds of advertisement unit the mediation client serves.</summary>
public enum MediationAdFormat
{
    Interstitial = 0,
    RewardedVideo = 1,
    NativeBanner = 2,
}
