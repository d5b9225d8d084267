namespace Atelier;

/// <summary>Where a sock of the calendar stands against today.</summary>
public enum ChristmasRewardUnlockType
{
    /// <summary>Its day has passed; what is left unclaimed can still be claimed.</summary>
    Getted = 0,

    /// <summary>Today's sock.</summary>
    UNLOCK = 1,

    /// <summary>A later day.</summary>
    LOCK = 2,

    /// <summary>Tomorrow's sock: its rewards can be looked at, not claimed.</summary>
    TO_UNLOCK = 3,
}
