using Atelier;

namespace QV;

/// <summary>
/// The one way the game reports to analytics: events, user properties and timed events. Events travel under
/// "vexa_" and their lower-cased name. Everything is kept, in order, in <see cref="Records"/>.
/// </summary>
public class MyAnalyticsSDK : SingleTon<MyAnalyticsSDK>
{
    public const string EventPrefix = "vexa_";

    /// <summary>What was reported this run, oldest first.</summary>
    public List<AnalyticsRecord> Records { get; } = new();

    public void EventTrack(string name) => Track(name, new Dictionary<string, object>());

    public void EventTrack(string name, Dictionary<string, object> properties) =>
        Track(name, properties == null ? new Dictionary<string, object>() : new Dictionary<string, object>(properties));

    public void EventTrack(string name, string key, string value) => Track(name, new Dictionary<string, object> { [key] = value });

    public void EventTrack(string name, string key, object value) => Track(name, new Dictionary<string, object> { [key] = value });

    /// <summary>Writes one user property the given way.</summary>
    public void SetProperty(string name, object value, PropertyType type)
    {
        if (!CommonData.Instance.analyzeCountry) return;
        Record(AnalyticsRecordKind.UserProperty, name, new Dictionary<string, object> { [name] = value }, type);
    }

    /// <summary>Starts the clock of a timed event; its callers already pass lower-case names.</summary>
    public void TimeEvent(string name) =>
        Record(AnalyticsRecordKind.TimeEvent, EventPrefix + name, new Dictionary<string, object>(), null);

    private void Track(string name, Dictionary<string, object> properties)
    {
        if (!CommonData.Instance.analyzeCountry) return;
        Record(AnalyticsRecordKind.Event, EventPrefix + name.ToLowerInvariant(), properties, null);
    }

    private void Record(AnalyticsRecordKind kind, string name, Dictionary<string, object> properties, PropertyType? mode) =>
        Records.Add(new AnalyticsRecord(kind, name, properties, mode, GameClock.UtcNow));
}
