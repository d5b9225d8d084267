using Atelier;
using Atelier.Engine;
using Atelier.Engine.Platform;

namespace QV;

/// <summary>
/// The one way the game reports to analytics: events, user properties and timed events. Events travel under
/// "vexa_" and their lower-cased name. Everything is kept, in order, in <see cref="Records"/>, and goes on to the
/// local analytics service (<see cref="AnalyticsRecorder"/>).
/// </summary>
public class MyAnalyticsSDK : SingleTon<MyAnalyticsSDK>
{
    public const string EventPrefix = "vexa_";
    public const string NoAdvertisingId = "none";

    /// <summary>What was reported this run, oldest first.</summary>
    public List<AnalyticsRecord> Records { get; } = new();

    public void EventTrack(string name) => Track(name, new Dictionary<string, object>());

    public void EventTrack(string name, Dictionary<string, object> properties) =>
        Track(name, properties == null ? new Dictionary<string, object>() : new Dictionary<string, object>(properties));

    public void EventTrack(string name, string key, string value) => Track(name, new Dictionary<string, object> { [key] = value });

    public void EventTrack(string name, string key, object value) => Track(name, new Dictionary<string, object> { [key] = value });

    /// <summary>Writes one user property the given way.</summary>
    public void SetProperty(string name, object value, PropertyType type) =>
        SetProperties(new Dictionary<string, object> { [name] = value }, type);

    /// <summary>Writes several user properties the given way, in one call of the service (one record, named by them all).</summary>
    public void SetProperties(Dictionary<string, object> properties, PropertyType type)
    {
        if (!CommonData.Instance.analyzeCountry || properties == null || properties.Count == 0) return;
        var snapshot = Snapshot(properties);
        Record(AnalyticsRecordKind.UserProperty, string.Join(",", snapshot.Keys), snapshot, type);
        var service = AnalyticsRecorder.Instance;
        var sent = Sent(snapshot);
        switch (type)
        {
            case PropertyType.Once:
                service.UserSetOnce(sent);
                break;
            case PropertyType.Add:
                service.UserAdd(sent);
                break;
            default:
                service.UserSet(sent);
                break;
        }
    }

    /// <summary>Starts the clock of a timed event; its callers already pass lower-case names.</summary>
    public void TimeEvent(string name)
    {
        var fullName = EventPrefix + name;
        Record(AnalyticsRecordKind.TimeEvent, fullName, new Dictionary<string, object>(), null);
        AnalyticsRecorder.Instance.TimeEvent(fullName);
    }

    /// <summary>Starts the service: automatic events on, the distinct id to the platform side, the registration date.</summary>
    public void InitAnalytics()
    {
        var service = AnalyticsRecorder.Instance;
        service.EnableAutoTrack();
        GameCallAndroid.thinkInitCom(service.DistinctId);
        SetProperty("registdate", GameClock.UtcNow, PropertyType.Once);
        GetAdvertisingID();
    }

    /// <summary>The device's advertising id, or "none" when there is none or asking fails.</summary>
    public string GetAdvertisingID()
    {
        try
        {
            var id = PlatformServices.AdvertisingId.GetId();
            return string.IsNullOrEmpty(id) ? NoAdvertisingId : id;
        }
        catch (Exception e)
        {
            // A platform that cannot tell the id is a player without one.
            Log.WarningOnce("analytics.advertising-id", $"the advertising id could not be read ({e.Message}); \"{NoAdvertisingId}\" is used");
            return NoAdvertisingId;
        }
    }

    private void Track(string name, Dictionary<string, object> properties)
    {
        if (!CommonData.Instance.analyzeCountry) return;
        var fullName = EventPrefix + name.ToLowerInvariant();
        properties = Snapshot(properties);
        Record(AnalyticsRecordKind.Event, fullName, properties, null);
        AnalyticsRecorder.Instance.Track(fullName, Sent(properties));
    }

    private void Record(AnalyticsRecordKind kind, string name, Dictionary<string, object> properties, PropertyType? mode) =>
        Records.Add(new AnalyticsRecord(kind, name, properties, mode, GameClock.UtcNow));

    // Lists are kept as lists of their values at the time of the call.
    private static Dictionary<string, object> Snapshot(Dictionary<string, object> properties)
    {
        var copy = new Dictionary<string, object>(properties.Count, StringComparer.Ordinal);
        foreach (var (key, value) in properties)
            copy[key] = AnalyticsValues.Snapshot(value)!;
        return copy;
    }

    private static IReadOnlyDictionary<string, object?> Sent(Dictionary<string, object> properties) =>
        properties.ToDictionary(p => p.Key, p => (object?)p.Value, StringComparer.Ordinal);
}
