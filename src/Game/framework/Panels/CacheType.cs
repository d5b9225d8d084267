namespace QV;

/// <summary>What becomes of a panel when it closes.</summary>
public enum CacheType
{
    /// <summary>Kept hidden for good.</summary>
    Always = 0,

    /// <summary>Kept hidden, destroyed 5 s after closing unless it is open again by then.</summary>
    Cache = 1,

    /// <summary>Destroyed on closing.</summary>
    RealTime = 2,
}
