namespace Atelier;

/// <summary>One saved sock of the calendar: its state and which of its two rewards were claimed.</summary>
public class ChristmasRewardData
{
    public ChristmasRewardUnlockType type = ChristmasRewardUnlockType.LOCK;

    /// <summary>The free reward was claimed.</summary>
    public bool isGetEveryDayReward;

    /// <summary>The advertisement reward was claimed.</summary>
    public bool isGetAdsReward;

    /// <summary>Both rewards were claimed.</summary>
    public bool IsAllClaimed() => isGetEveryDayReward && isGetAdsReward;

    /// <summary>The sock's day has come, so its rewards may be claimed.</summary>
    public bool CanClaim() => type is ChristmasRewardUnlockType.Getted or ChristmasRewardUnlockType.UNLOCK;
}
