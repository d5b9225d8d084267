/*
 * Checks two services that game code reaches through statics: GameSettings, which parses one JSON
 * text into named settings, and MyAnalyticsSDK, which keeps its events as records in memory. The
 * settings tests swap GameSettings.TextLoader to choose the text, replacing the one ProgressScope
 * installed. The analytics tests call the SDK and then inspect Records for order, name, kind and
 * properties.
 */
using System.Text.RegularExpressions;
using Atelier.Engine;
using Atelier.Engine.Assets;
using QV;

namespace Atelier.Game.Tests.Progress;

public sealed class SettingsAndAnalyticsTests : IDisposable
{
    private readonly ProgressScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void The_shipped_settings_hold_the_password_and_every_link()
    {
        var file = Path.Combine(Tables.ShippedData.DataDir, "Resources", "Config", "settings.json");
        // Reads the shipped file in place of the scope's test settings, so a missing or malformed
        // entry in the real data fails here.
        GameSettings.TextLoader = () => File.ReadAllText(file);

        Assert.Matches(new Regex("^[a-z]{5}$"), ConstClass.SavePwd);
        foreach (var link in new[] { ConstClass.Url_Discord, ConstClass.Url_YouTube, ConstClass.Url_TikTok, ConstClass.Url_Facebook, ConstClass.Url_QQ })
            Assert.StartsWith("https://", link);
        Assert.Empty(_scope.Problems);
    }

    [Fact]
    public void The_settings_resource_is_found_beside_the_game()
    {
        // Without a loader override the resource itself must be found, so this checks that it is
        // deployed with the build.
        GameSettings.TextLoader = null;
        Assert.NotNull(Resources.Load<TextAsset>(GameSettings.ResourcePath));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{ broken")]
    [InlineData("[1, 2]")]
    public void A_missing_or_broken_settings_file_reads_as_absent_and_is_reported_once(string? text)
    {
        GameSettings.TextLoader = () => text;
        // Null text, empty text, broken JSON and a JSON array all count as having no settings: the
        // plain read gives null and the link gives an empty string. The two reads together log one
        // line.
        Assert.Null(GameSettings.Get("savePassword"));
        Assert.Equal("", ConstClass.Url_QQ);
        Assert.Equal(1, _scope.Problems.Count(p => p.Message.Contains("every setting reads as absent")));
    }

    [Fact]
    public void Settings_read_as_text_or_as_a_shape()
    {
        GameSettings.TextLoader = () => """{ "name": "x", "count": 3, "ids": [1, 2] }""";
        Assert.Equal("x", GameSettings.Get("name"));
        // A number can be read as text too, "3", or as an int through the typed overload. In the
        // other direction "x" is no int, so the default comes back.
        Assert.Equal("3", GameSettings.Get("count"));
        Assert.Equal(3, GameSettings.Get("count", 0));
        Assert.Equal(new[] { 1, 2 }, GameSettings.Get("ids", Array.Empty<int>()));
        Assert.Equal(-1, GameSettings.Get("name", -1)); // wrong shape
        Assert.Equal(-1, GameSettings.Get("missing", -1));
    }

    [Fact]
    public void Events_go_out_under_the_prefix_and_their_lower_cased_name_with_their_properties()
    {
        var sdk = MyAnalyticsSDK.Instance;
        sdk.TimeEvent("capsuleexit");
        sdk.EventTrack("capsuleexit");
        sdk.EventTrack("GameStart", "game_start", "game_start");
        // The value goes in as a boxed float and must come out as one; the check on Records[3]
        // would fail if it were turned into text.
        sdk.EventTrack("entertime", "time", (object)0.25f);
        sdk.EventTrack("adimp", new Dictionary<string, object> { ["adim_mode"] = "home", ["adim_state"] = 1 });

        Assert.Equal(
            new[] { "vexa_capsuleexit", "vexa_capsuleexit", "vexa_gamestart", "vexa_entertime", "vexa_adimp" },
            sdk.Records.Select(r => r.Name));
        // The first two records share a name, so only the kind tells the started timer from the
        // event that was sent.
        Assert.Equal(AnalyticsRecordKind.TimeEvent, sdk.Records[0].Kind);
        Assert.Equal("game_start", sdk.Records[2].Properties["game_start"]);
        Assert.Equal(0.25f, sdk.Records[3].Properties["time"]);
        Assert.Equal(1, sdk.Records[4].Properties["adim_state"]);
        Assert.All(sdk.Records, r => Assert.Equal(_scope.Clock.Now, r.Time));
    }

    [Fact]
    public void A_timed_event_keeps_its_name_as_given()
    {
        MyAnalyticsSDK.Instance.TimeEvent("StudioExit");
        // EventTrack lower-cases names but TimeEvent does not, so a timer started with capitals is
        // recorded under a different name than its event. Callers that pair them need to pass
        // lower case to TimeEvent.
        Assert.Equal("vexa_StudioExit", MyAnalyticsSDK.Instance.Records.Single().Name);
    }

    [Theory]
    [InlineData(PropertyType.Once)]
    [InlineData(PropertyType.Replace)]
    [InlineData(PropertyType.Add)]
    public void A_user_property_keeps_its_write_mode(PropertyType mode)
    {
        MyAnalyticsSDK.Instance.SetProperty("abkey", 1, mode);
        var record = MyAnalyticsSDK.Instance.Records.Single();
        // User properties are recorded without the event prefix, and the value sits under the
        // property's own name.
        Assert.Equal((AnalyticsRecordKind.UserProperty, "abkey", mode), (record.Kind, record.Name, record.Mode));
        Assert.Equal(1, record.Properties["abkey"]);
    }

    [Fact]
    public void With_analytics_off_events_and_properties_are_dropped_but_timers_still_start()
    {
        // This flag switches analytics off. Three calls follow, and the timer is the only one that
        // leaves a record.
        CommonData.Instance.analyzeCountry = false;
        var sdk = MyAnalyticsSDK.Instance;
        sdk.EventTrack("fix");
        sdk.SetProperty("platform", "Google", PropertyType.Once);
        sdk.TimeEvent("slideexit");
        Assert.Equal(AnalyticsRecordKind.TimeEvent, sdk.Records.Single().Kind);
    }
}
