namespace QV;

/// <summary>
/// One thing reported to analytics, as the service receives it: the event name with its prefix, the properties,
/// the write mode of a user property, and when it happened (UTC).
/// </summary>
public sealed record AnalyticsRecord(
    AnalyticsRecordKind Kind,
    string Name,
    IReadOnlyDictionary<string, object> Properties,
    PropertyType? Mode,
    DateTime Time);
