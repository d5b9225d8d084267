namespace Atelier.Game.Tests;

/// <summary>A wall clock that stands still until a test moves it; its local time zone is UTC, so local and UTC times agree.</summary>
public sealed class FixedClock(DateTime now) : TimeProvider
{
    public DateTime Now { get; set; } = now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(Now, DateTimeKind.Utc));

    public void Advance(double seconds) => Now = Now.AddSeconds(seconds);
}
