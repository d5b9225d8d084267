using System.Text.Json;
using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// The local analytics service behind the game's wrappers: it keeps the distinct id (a random id in the preferences),
/// the user profile (so "once" really writes once, also across launches), the clocks of timed events, and hands every
/// call to <see cref="Sink"/> as one entry. Events of the attribution and the second analytics clients come here too,
/// marked with their service.
/// </summary>
public class AnalyticsRecorder : SingleTon<AnalyticsRecorder>
{
    public const string EventService = "analytics";
    public const string AttributionService = "attribution";
    public const string StatsService = "stats";

    private readonly Dictionary<string, DateTime> _timers = new(StringComparer.Ordinal);
    private Dictionary<string, object?>? _profile;
    private string? _distinctId;

    /// <summary>Where entries go: the data folder's "analytics.jsonl" unless a test hands in its own.</summary>
    public IAnalyticsSink Sink { get; set; } = new JsonLinesAnalyticsSink();

    /// <summary>Automatic events are switched on.</summary>
    public bool AutoTrack { get; private set; }

    /// <summary>The id the events of this player go out under; made once and kept in the preferences.</summary>
    public string DistinctId
    {
        get
        {
            if (_distinctId != null) return _distinctId;
            var prefs = PrefsData.Instance;
            var stored = prefs.HasKey(StoreKeys.AnalyticsDistinctId) ? prefs.GetString(StoreKeys.AnalyticsDistinctId, "") : "";
            if (stored.Length == 0)
            {
                stored = Guid.NewGuid().ToString("N");
                prefs.SetString(StoreKeys.AnalyticsDistinctId, stored);
            }
            return _distinctId = stored;
        }
    }

    public void EnableAutoTrack()
    {
        AutoTrack = true;
        Write(EventService, "auto_track", null, Empty);
    }

    /// <summary>An event; when its clock was started, the seconds since then go with it.</summary>
    public void Track(string eventName, IReadOnlyDictionary<string, object?> properties)
    {
        double? duration = null;
        if (_timers.Remove(eventName, out var started)) duration = Math.Max(0, (GameClock.UtcNow - started).TotalSeconds);
        Write(EventService, "track", eventName, properties, duration);
    }

    /// <summary>Starts (or restarts) the clock of a timed event.</summary>
    public void TimeEvent(string eventName)
    {
        _timers[eventName] = GameClock.UtcNow;
        Write(EventService, "time_event", eventName, Empty);
    }

    /// <summary>Writes user properties that have no value yet; the others keep theirs.</summary>
    public void UserSetOnce(IReadOnlyDictionary<string, object?> properties) =>
        WriteProfile("user_set_once", properties, (stored, exists, value) => exists ? stored : value);

    public void UserSet(IReadOnlyDictionary<string, object?> properties) =>
        WriteProfile("user_set", properties, (_, _, value) => value);

    /// <summary>Adds numbers to the stored numbers (a missing one counts as 0); a value that is no number is refused.</summary>
    public void UserAdd(IReadOnlyDictionary<string, object?> properties) =>
        WriteProfile("user_add", properties, (stored, _, value) =>
        {
            if (AnalyticsValues.Add(stored, value) is { } sum) return sum;
            Log.WarningOnce("analytics.add." + value?.GetType().Name, $"analytics: a user property can only add a number, not {value ?? "nothing"}");
            return stored;
        });

    /// <summary>The profile's value of a user property; null when it has none.</summary>
    public object? UserProperty(string name) => Profile.GetValueOrDefault(name);

    /// <summary>An event of another client (attribution, the second analytics service).</summary>
    public void Send(string service, string eventName, IReadOnlyDictionary<string, object?> properties) =>
        Write(service, "track", eventName, properties);

    /// <summary>Another client switched its data collection on or off.</summary>
    public void SetCollection(string service, bool enabled) =>
        Write(service, "collection", null, new Dictionary<string, object?> { ["enabled"] = enabled });

    private static readonly IReadOnlyDictionary<string, object?> Empty = new Dictionary<string, object?>();

    private Dictionary<string, object?> Profile => _profile ??= LoadProfile();

    private void WriteProfile(string type, IReadOnlyDictionary<string, object?> properties,
        Func<object?, bool, object?, object?> merge)
    {
        var profile = Profile;
        var after = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var (name, value) in properties)
        {
            var exists = profile.TryGetValue(name, out var stored);
            profile[name] = after[name] = merge(stored, exists, value);
        }
        SaveProfile(profile);
        Write(EventService, type, null, properties, profile: after);
    }

    private void Write(string service, string type, string? eventName, IReadOnlyDictionary<string, object?> properties,
        double? duration = null, IReadOnlyDictionary<string, object?>? profile = null)
    {
        var entry = new AnalyticsEntry(service, type, eventName, properties, GameClock.UtcNow, DistinctId)
        {
            Duration = duration,
            Profile = profile,
        };
        try
        {
            Sink.Write(entry);
        }
        catch (Exception e)
        {
            // Analytics never take the game down.
            Log.WarningOnce("analytics.sink", $"analytics could not be recorded: {e.Message}");
        }
    }

    private static Dictionary<string, object?> LoadProfile()
    {
        var profile = new Dictionary<string, object?>(StringComparer.Ordinal);
        var prefs = PrefsData.Instance;
        var text = prefs.HasKey(StoreKeys.AnalyticsProfile) ? prefs.GetString(StoreKeys.AnalyticsProfile, "") : "";
        if (text.Length == 0) return profile;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not a JSON object");
            foreach (var property in document.RootElement.EnumerateObject())
                profile[property.Name] = AnalyticsValues.Read(property.Value);
        }
        catch (JsonException e)
        {
            Log.WarningOnce("analytics.profile", $"the analytics profile in the preference \"{StoreKeys.AnalyticsProfile}\" cannot be read ({e.Message}); it starts empty");
            profile.Clear();
        }
        return profile;
    }

    private static void SaveProfile(Dictionary<string, object?> profile)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer)) AnalyticsValues.Write(writer, profile);
        PrefsData.Instance.SetString(StoreKeys.AnalyticsProfile, System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
    }
}
