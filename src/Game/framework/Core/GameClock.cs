namespace Atelier;

/// <summary>The wall clock of day markers and time stamps; tests replace <see cref="Provider"/> to move the calendar.</summary>
public static class GameClock
{
    private static TimeProvider _provider = TimeProvider.System;

    /// <summary>The source of the time; null puts the system clock back.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static TimeProvider Provider
    {
        get => _provider;
        set => _provider = value ?? TimeProvider.System;
    }

    /// <summary>The local date and time now.</summary>
    public static DateTime Now => _provider.GetLocalNow().DateTime;

    /// <summary>The UTC date and time now.</summary>
    public static DateTime UtcNow => _provider.GetUtcNow().UtcDateTime;
}
