namespace Atelier;

/// <summary>How a dress item is obtained.</summary>
public enum unlockType
{
    /// <summary>Free.</summary>
    unLock = 0,

    /// <summary>Unlocked by a rewarded advertisement.</summary>
    Ads = 1,

    /// <summary>Bought for gold.</summary>
    Gold = 2,

    /// <summary>Won from the capsule machine.</summary>
    Gacha = 3,

    /// <summary>Shown locked; its tile ignores taps.</summary>
    Suit = 4,
}
