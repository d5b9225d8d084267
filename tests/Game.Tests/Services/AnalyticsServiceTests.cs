/*
 * Checks what the analytics wrappers hand to AnalyticsRecorder, and how an entry turns into a JSON
 * line. The constructor puts a memory sink on the recorder singleton, so a call made through Sdk
 * can be read back as an entry with its type, name and properties. The singletons are shared
 * state: NextLaunch drops them and sets the same sink again, which lets a test compare values
 * before and after a restart over the same preferences. Time comes from the scope's clock, which a
 * test moves by hand. Nested fakes that throw or count cover failing services and repeated
 * initialisation.
 */
using System.Text.Json;
using Atelier.Engine.Platform;
using Atelier.Engine.Platform.Fakes;
using Atelier.Engine.Storage;
using Atelier.Game.Tests.Progress;
using QV;

namespace Atelier.Game.Tests.Services;

/// <summary>
/// xUnit builds a new instance for each test case, so entries and preferences from one case are not
/// seen by the next.
/// </summary>
public sealed class AnalyticsServiceTests : IDisposable
{
    private readonly ProgressScope _scope = new();
    private readonly MemoryAnalyticsSink _sink = new();

    /// <summary>
    /// Field initialisers run before this body, so the scope is set up before the recorder
    /// singleton is touched here.
    /// </summary>
    public AnalyticsServiceTests() => AnalyticsRecorder.Instance.Sink = _sink;

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Read through a property instead of a field because NextLaunch replaces the instance; a
    /// stored reference would go on talking to the wrapper of the earlier launch.
    /// </summary>
    private static MyAnalyticsSDK Sdk => MyAnalyticsSDK.Instance;

    /// <summary>
    /// The name is lower-cased as a whole and nothing else in it changes: "Google_Purchase" keeps
    /// its underscore and digits survive, as in "rwdready1".
    /// </summary>
    [Theory]
    [InlineData("GameStart", "vexa_gamestart")]
    [InlineData("InsertAdsSuc", "vexa_insertadssuc")]
    [InlineData("Google_Purchase", "vexa_google_purchase")]
    [InlineData("rwdready1", "vexa_rwdready1")]
    public void An_event_reaches_the_service_under_the_prefix_and_its_lower_cased_name(string name, string sent)
    {
        Sdk.EventTrack(name);
        // Event demands exactly one "track" entry of this name, so a lost event and a doubled one
        // both fail here.
        var entry = _sink.Event(sent);
        Assert.Equal((AnalyticsRecorder.EventService, AnalyticsRecorder.Instance.DistinctId), (entry.Service, entry.DistinctId));
    }

    [Fact]
    public void Properties_keep_their_types_to_the_service_and_into_the_line()
    {
        var when = new DateTime(2024, 4, 25, 10, 30, 0, DateTimeKind.Utc);
        Sdk.EventTrack("typed", new Dictionary<string, object> { ["text"] = "home", ["count"] = 3, ["time"] = 0.25f, ["date"] = when });

        var sent = _sink.Event("vexa_typed").Properties;
        // IsType wants the exact type, so an int widened to long or a float widened to double on
        // the way to the service would fail.
        Assert.IsType<string>(sent["text"]);
        Assert.IsType<int>(sent["count"]);
        Assert.IsType<float>(sent["time"]);
        Assert.IsType<DateTime>(sent["date"]);

        var line = Line(_sink.Entries.Last()).GetProperty("properties");
        Assert.Equal("home", line.GetProperty("text").GetString());
        Assert.Equal(3, line.GetProperty("count").GetInt32());
        // 0.25 has an exact binary form, so the float survives the trip through text to double
        // without a rounding difference.
        Assert.Equal(0.25, line.GetProperty("time").GetDouble());
        // DateTime equality compares ticks and ignores the kind, so the parsed value is brought to
        // UTC before it is compared with the UTC original.
        Assert.Equal(when, line.GetProperty("date").GetDateTime().ToUniversalTime());
    }

    [Fact]
    public void A_list_valued_property_is_recorded_as_the_list_it_was_when_sent()
    {
        var types = new List<string> { "2", "9" };
        var items = new List<int> { 20101, 90102 };
        Sdk.EventTrack("saveitems", new Dictionary<string, object> { ["save_typeid"] = types, ["save_itemid"] = items });
        // Both lists are changed after the send. A record that held on to the caller's lists would
        // now show "13" as a third type and no items at all.
        types.Add("13");
        items.Clear();

        var record = Sdk.Records.Single();
        Assert.Equal(new object[] { "2", "9" }, (IEnumerable<object?>)record.Properties["save_typeid"]);
        var line = Line(_sink.Event("vexa_saveitems")).GetProperty("properties");
        Assert.Equal(["2", "9"], line.GetProperty("save_typeid").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal([20101, 90102], line.GetProperty("save_itemid").EnumerateArray().Select(e => e.GetInt32()));
    }

    [Fact]
    public void A_timed_event_carries_the_seconds_since_its_clock_started()
    {
        Sdk.TimeEvent("capsuleexit");
        _scope.Clock.Now = _scope.Clock.Now.AddSeconds(12.5);
        Sdk.EventTrack("capsuleexit");
        Sdk.EventTrack("capsuleexit");

        // Filtered by event name alone, because starting the clock is an entry too: one
        // "time_event" and two "track" entries are expected, in that order.
        var timed = _sink.Entries.Where(e => e.Event == "vexa_capsuleexit").ToList();
        Assert.Equal(["time_event", "track", "track"], timed.Select(e => e.Type));
        // The clock was moved by 12.5 s between TimeEvent and the first track, and that difference
        // is the duration.
        Assert.Equal(12.5, timed[1].Duration);
        Assert.Null(timed[2].Duration); // the clock is used up by the event it timed
    }

    [Fact]
    public void Once_writes_only_the_first_value_also_on_a_later_launch()
    {
        Sdk.SetProperty("abkey", 1, PropertyType.Once);
        Sdk.SetProperty("abkey", 0, PropertyType.Once);
        Assert.Equal(1, AnalyticsRecorder.Instance.UserProperty("abkey"));

        // The recorder is rebuilt here, so the 1 read below must come from what outlives a launch
        // and not from memory.
        NextLaunch();
        Sdk.SetProperty("abkey", 0, PropertyType.Once);
        Assert.Equal(1, AnalyticsRecorder.Instance.UserProperty("abkey"));
        // The entry carries the value that was kept, 1, and not the 0 that was offered.
        Assert.Equal(1, _sink.Entries.Last().Profile!["abkey"]);
    }

    [Theory]
    [InlineData(PropertyType.Replace, 5, 7, 7)]
    [InlineData(PropertyType.Add, 5, 7, 12)]
    [InlineData(PropertyType.Once, 5, 7, 5)]
    public void A_second_write_replaces_adds_or_keeps_by_its_mode(PropertyType mode, int first, int second, int expected)
    {
        // The first write uses Replace whatever the mode under test, so the start value is 5 and
        // the first entry type is "user_set" in every row. The second write then gives 7, 5 + 7 =
        // 12, or the untouched 5.
        Sdk.SetProperty("stimulateadsnum", first, PropertyType.Replace);
        Sdk.SetProperty("stimulateadsnum", second, mode);

        Assert.Equal(expected, AnalyticsRecorder.Instance.UserProperty("stimulateadsnum"));
        var types = _sink.Entries.Where(e => e.Type.StartsWith("user_")).Select(e => e.Type);
        Assert.Equal(["user_set", mode switch { PropertyType.Once => "user_set_once", PropertyType.Add => "user_add", _ => "user_set" }], types);
    }

    [Fact]
    public void Adding_starts_from_zero_keeps_fractions_and_refuses_what_is_no_number()
    {
        var service = AnalyticsRecorder.Instance;
        // No value exists yet, so the sum starts at 0: 0 + 3 = 3, then 3 + 0.5 = 3.5 without being
        // cut to a whole number.
        Sdk.SetProperty("totalclover", 3, PropertyType.Add);
        Assert.Equal(3, service.UserProperty("totalclover"));
        Sdk.SetProperty("totalclover", 0.5f, PropertyType.Add);
        Assert.Equal(3.5, service.UserProperty("totalclover"));
        // Text cannot be added: the total stays at 3.5 and the refusal shows up among the scope's
        // problems instead of as an exception.
        Sdk.SetProperty("totalclover", "lots", PropertyType.Add);
        Assert.Equal(3.5, service.UserProperty("totalclover"));
        Assert.Contains(_scope.Problems, p => p.Message.Contains("can only add a number"));
    }

    [Fact]
    public void With_analytics_off_the_service_gets_only_the_timer()
    {
        CommonData.Instance.analyzeCountry = false;
        Sdk.EventTrack("fix");
        Sdk.SetProperty("platform", "Google", PropertyType.Once);
        Sdk.TimeEvent("slideexit");
        // The event and the property leave no entry behind; Single fails if either had reached the
        // sink.
        Assert.Equal("time_event", Assert.Single(_sink.Entries).Type);
    }

    [Fact]
    public void Starting_the_analytics_hands_the_kept_distinct_id_to_the_platform_and_registers_the_date_once()
    {
        Sdk.InitAnalytics();
        var id = AnalyticsRecorder.Instance.DistinctId;
        // The id is 32 lower-case hexadecimal digits without hyphens.
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, Preferences.Current.GetString(StoreKeys.AnalyticsDistinctId, ""));
        Assert.Single(_scope.Lines, l => l.Message == GameCallAndroid.DistinctIdLine + id);
        Assert.True(AnalyticsRecorder.Instance.AutoTrack);
        var registered = AnalyticsRecorder.Instance.UserProperty("registdate");

        // The next launch keeps the id and the first registration date.
        _scope.Clock.Now = _scope.Clock.Now.AddDays(3);
        // The clock has moved three days, so a registration date written again on this launch
        // would differ from the first one.
        NextLaunch();
        Sdk.InitAnalytics();
        Assert.Equal(id, AnalyticsRecorder.Instance.DistinctId);
        Assert.Equal(JsonText(registered), JsonText(AnalyticsRecorder.Instance.UserProperty("registdate")));
    }

    /// <summary>
    /// An empty id from the device is treated as missing and becomes "none"; any other text in
    /// these rows passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData("38400000-8cf0-11bd-b23e-10b96e40000d", "38400000-8cf0-11bd-b23e-10b96e40000d")]
    [InlineData("", "none")]
    public void The_advertising_id_is_the_device_s_or_none(string device, string expected)
    {
        ((FakeAdvertisingId)PlatformServices.AdvertisingId).Id = device;
        Assert.Equal(expected, Sdk.GetAdvertisingID());
    }

    [Fact]
    public void A_failing_advertising_id_client_gives_none()
    {
        // The client throws from GetId, so the expected "none" shows that GetAdvertisingID catches
        // the failure itself.
        PlatformServices.AdvertisingId = new ThrowingAdvertisingId();
        Assert.Equal("none", Sdk.GetAdvertisingID());
    }

    [Fact]
    public void The_attribution_levels_count_on_across_launches()
    {
        // The rewarded level goes 1, then 2 after the restart, so its count is kept between
        // launches. Interstitials have a count of their own, which starts at 1.
        AttributionSDK.Instance.WatchRewardAds();
        NextLaunch();
        AttributionSDK.Instance.WatchRewardAds();
        AttributionSDK.Instance.WatchInsertAds();

        var sent = _sink.Of(AnalyticsRecorder.AttributionService).Select(e => (e.Event, string.Join(",", e.Properties.Select(p => p.Key + "=" + p.Value))));
        Assert.Equal([("level_Ads", "af_AdsLevel=1"), ("level_Ads", "af_AdsLevel=2"), ("level_InsertAds", "af_InsertLevel=1")], sent);
    }

    [Fact]
    public void A_second_analytics_back_end_is_neither_kept_nor_started()
    {
        var first = new CountingAnalytics();
        var second = new CountingAnalytics();
        AnalyticsController.Instance.Init(first);
        // The second Init is ignored: the first back end stays installed and the second one's
        // InitAnalytics is not called, hence (1, 0).
        AnalyticsController.Instance.Init(second);
        Assert.Same(first, AnalyticsController.Instance.analyticsInstance);
        Assert.Equal((1, 0), (first.Inits, second.Inits));
    }

    [Fact]
    public void The_second_analytics_service_records_only_once_its_collection_is_on()
    {
        var stats = new StatsSDK();
        // Sent before InitAnalytics and therefore dropped. The initialisation itself writes the
        // "collection" entry, which is why two entries are expected and not one.
        stats.EventTrack("early");
        stats.InitAnalytics();
        stats.EventTrack("late", "where", "home");
        Assert.Equal(["collection", "track"], _sink.Of(AnalyticsRecorder.StatsService).Select(e => e.Type));
        Assert.Equal("late", _sink.Of(AnalyticsRecorder.StatsService).Last().Event);
    }

    [Fact]
    public void The_file_sink_appends_one_json_line_per_call_in_the_data_folder()
    {
        // Replaces the memory sink, so the entries of this test are found in the scope's folder
        // and not in _sink.
        AnalyticsRecorder.Instance.Sink = new JsonLinesAnalyticsSink();
        Sdk.EventTrack("GameStart", "game_start", "game_start");
        Sdk.SetProperty("platform", "Google", PropertyType.Once);

        var lines = File.ReadAllLines(Path.Combine(_scope.Folder, JsonLinesAnalyticsSink.FileName));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("vexa_gamestart", first.RootElement.GetProperty("event").GetString());
        // A literal time can be expected because the entry is stamped from the scope's clock and
        // not from the real one.
        Assert.Equal("2024-04-25T10:30:00.000Z", first.RootElement.GetProperty("time").GetString());
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("user_set_once", second.RootElement.GetProperty("type").GetString());
        Assert.Equal("Google", second.RootElement.GetProperty("profile").GetProperty("platform").GetString());
    }

    [Fact]
    public void A_sink_that_fails_is_reported_once_and_the_game_goes_on()
    {
        AnalyticsRecorder.Instance.Sink = new ThrowingSink();
        Sdk.EventTrack("fix");
        Sdk.EventTrack("fix");
        Assert.Single(_scope.Problems, p => p.Message.Contains("analytics could not be recorded"));
        // The wrapper's own records do not depend on the sink: both events are kept although
        // neither could be written, while the problem is reported once for the two failures.
        Assert.Equal(2, Sdk.Records.Count);
    }

    // A later launch: fresh wrappers and service over the same preferences.
    private void NextLaunch()
    {
        // Setting an instance to null makes the next read of Instance build a new one. The sink
        // must be set last, on the new recorder, or later entries would not reach _sink.
        MyAnalyticsSDK.Instance = null!;
        AttributionSDK.Instance = null!;
        AnalyticsRecorder.Instance = null!;
        AnalyticsRecorder.Instance.Sink = _sink;
    }

    private static JsonElement Line(AnalyticsEntry entry)
    {
        using var document = JsonDocument.Parse(JsonLinesAnalyticsSink.ToLine(entry));
        // The element is cloned because the document is disposed on return, and reading an element
        // of a disposed JsonDocument throws.
        return document.RootElement.Clone();
    }

    /// <summary>
    /// Brings a DateTime to its round-trip text, so that it compares equal to the same date held as
    /// text in that format; null becomes an empty string.
    /// </summary>
    private static string JsonText(object? value) => value is DateTime time ? time.ToString("o") : value?.ToString() ?? "";

    private sealed class ThrowingAdvertisingId : IAdvertisingId
    {
        public string GetId() => throw new InvalidOperationException("no advertising-id client");
    }

    /// <summary>
    /// Throws on each write, so a test can tell one report per failure from one report in all.
    /// </summary>
    private sealed class ThrowingSink : IAnalyticsSink
    {
        public void Write(AnalyticsEntry entry) => throw new IOException("disk full");
    }

    /// <summary>
    /// Counts initialisations and ignores every other call, which is enough to see which back end
    /// was started.
    /// </summary>
    private sealed class CountingAnalytics : IAnalytics
    {
        public int Inits;
        public void InitAnalytics() => Inits++;
        public void SetProperty(string name, object value, PropertyType type) { }
        public void EventTrack(string name) { }
        public void EventTrack(string name, string parameter, string value) { }
    }
}
