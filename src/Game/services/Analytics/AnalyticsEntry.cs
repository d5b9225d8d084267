namespace Atelier;

/// <summary>
/// One line of the analytics recorder: which service received it, what kind of call it was ("track", "time_event",
/// "user_set_once", "user_set", "user_add", "auto_track", "collection"), the event name, the properties as sent, the
/// UTC time and the distinct id. A timed event carries the seconds since its clock started; a user-property write
/// carries the values the profile holds afterwards.
/// </summary>
public sealed record AnalyticsEntry(
    string Service,
    string Type,
    string? Event,
    IReadOnlyDictionary<string, object?> Properties,
    DateTime Time,
    string DistinctId)
{
    public double? Duration { get; init; }

    public IReadOnlyDictionary<string, object?>? Profile { get; init; }
}
