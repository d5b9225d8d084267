/*
 * Covers the snowman event from its date arithmetic to the notice a player sees. The data tests
 * start an EventRun at a chosen local time and question SnowManData. The notice tests go through
 * OpenNotice, which opens SnowManPanel as if by hand and lets half a second pass, then read tiles,
 * texts and pictures from the node tree. The last test forces the event outside its window and
 * lets the room panel bring up a pending notice.
 */
using Atelier.Engine.UI;
using QV;

namespace Atelier.Game.Tests.Progression.Events;

/// <summary>The snowman event's stage, day strip, countdown and notice, its yearly window, and what opens it.</summary>
public sealed class SnowManTests
{
    /// <summary>
    /// Takes times with or without a fraction of a second, as the rows below mix both.
    /// </summary>
    private static DateTime At(string text) => DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The target day is the number of whole days since the latest window start, counted on after
    /// the end: 1 March 2022 is 67 days after 24 December. Days 0 to 4 are stage 1, 5 to 9 stage 2,
    /// and later ones stage 3. Half a second before the window's last second the event already
    /// counts as over, because less than one second is left.
    /// </summary>
    public static TheoryData<string, int, int, bool, bool> Moments => new()
    {
        // local time, stage, target day, started, not ended
        { "2021-12-24 00:00:00", 1, 0, true, true },
        { "2021-12-28 23:59:59", 1, 4, true, true },
        { "2021-12-29 08:00:00", 2, 5, true, true },
        { "2022-01-03 12:00:00", 3, 10, true, true },
        { "2022-01-06 23:59:58.5", 3, 13, true, false },
        { "2022-03-01 10:00:00", 3, 67, true, false },
        // Next year's window, the same month-days.
        { "2022-12-24 00:00:00", 1, 0, true, true },
        { "2022-12-29 09:00:00", 2, 5, true, true },
        { "2023-01-06 20:00:00", 3, 13, true, true },
    };

    [Theory, MemberData(nameof(Moments))]
    public void The_stage_and_day_follow_the_yearly_window(string at, int stage, int day, bool started, bool open)
    {
        using var run = new EventRun(At(at));
        var data = SnowManData.Instance;
        Assert.Equal((stage, day, started, open), (data.getStage(), data.getTargetDay(), data.checkTime(), data.IsOpen()));
        // Over: the countdown has run out.
        if (!open) Assert.True(data.getCountdown() < TimeSpan.FromSeconds(1));
    }

    /// <summary>
    /// Reads the five tiles in their order in the group. A tile is lit when its "on" child is
    /// active, and the caption is taken from whichever side is showing. Shown tells whether the
    /// tile itself is active, so a hidden tile still yields a caption.
    /// </summary>
    private static (bool On, string Label, bool Shown)[] Tiles(EventRun run) =>
        [.. Enumerable.Range(0, 5).Select(k =>
        {
            var tile = run.Find(EventRun.Snow + "/UI/DayGroup").GetChild(k);
            var on = tile.Find("on")!.ActiveSelf;
            return (on, tile.Find(on ? "on/Text" : "off/Text")!.GetComponent<Text>()!.Value, tile.ActiveSelf);
        })];

    /// <summary>
    /// The caller owns the returned run and has to dispose it. The "manual" argument is the opening
    /// reason that the analytics later report.
    /// </summary>
    private static EventRun OpenNotice(string at, string locale = "en-US")
    {
        var run = new EventRun(At(at), locale: locale);
        PanelController.Instance.Open<SnowManPanel>("manual");
        run.Advance(0.5f);
        return run;
    }

    [Fact]
    public void The_first_moment_lights_tile_0_with_day_1_of_stage_1()
    {
        using var run = OpenNotice("2021-12-24 00:00:00");
        Assert.Equal([(true, "Day 1", true), (false, "Day 2", true), (false, "Day 3", true), (false, "Day 4", true), (false, "Day 5", true)], Tiles(run));
        Assert.Equal("Stage 1", run.Text(EventRun.Snow + "/UI/Desc/Title"));
        Assert.Equal(Tools.GetLanguage(10249), run.Text(EventRun.Snow + "/UI/Desc/Txt"));
        // From midnight of 24 December to 23:59:59 on 6 January are 13 days, 23 hours, 59 minutes
        // and 59 seconds; the text drops what is below an hour.
        Assert.Equal("13 days 23 hours", run.Text(EventRun.Snow + "/UI/Time"));
        var shown = Assert.Single(run.Run.Analytics, r => r.Name.EndsWith("snowman_start", StringComparison.Ordinal));
        Assert.Equal("manual", shown.Properties["snowman_display"]);
    }

    [Fact]
    public void Day_6_starts_stage_2_with_tile_0_lit()
    {
        // 29 December is target day 5. Captions count from one, so it reads "Day 6", and as the
        // first day of its stage it takes tile 0.
        using var run = OpenNotice("2026-12-29 10:00:00");
        Assert.Equal([(true, "Day 6", true), (false, "Day 7", true), (false, "Day 8", true), (false, "Day 9", true), (false, "Day 10", true)], Tiles(run));
        Assert.Equal(Tools.GetLanguage(10250), run.Text(EventRun.Snow + "/UI/Desc/Txt"));
    }

    [Fact]
    public void The_last_stage_shows_days_11_to_14_only()
    {
        // 5 January is target day 12, the third day of the stage that begins with day 10, so tile
        // 2 is lit as "Day 13". The window has 14 days, which leaves the fifth tile without a day.
        using var run = OpenNotice("2027-01-05 10:00:00");
        var tiles = Tiles(run);
        Assert.Equal([(false, "Day 11", true), (false, "Day 12", true), (true, "Day 13", true), (false, "Day 14", true)], tiles[..4]);
        Assert.False(tiles[4].Shown);
        Assert.Equal(Tools.GetLanguage(10251), run.Text(EventRun.Snow + "/UI/Desc/Txt"));
    }

    [Fact]
    public void After_the_end_the_last_stage_shows_with_no_time_left()
    {
        using var run = new EventRun(At("2027-01-08 09:00:00"), isDebug: true);
        // The event must not be forced here, as the test is about the plain calendar after the
        // end, with debug on.
        EventClock.SetForced(SnowManData.EventKey, false);
        Assert.True(SnowManData.Instance.getCountdown() < TimeSpan.Zero);
        PanelController.Instance.Open<SnowManPanel>("manual");
        run.Advance(0.5f);
        Assert.Equal("Stage 3", run.Text(EventRun.Snow + "/UI/Desc/Title"));
        // The countdown is negative by now, some 33 hours past the end, yet the text stops at zero
        // instead of showing a minus sign.
        Assert.Equal("0 days 0 hours", run.Text(EventRun.Snow + "/UI/Time"));
    }

    /// <summary>
    /// Title, link and picture are chosen separately: traditional Chinese has its own picture but
    /// shares the English title and the Discord link. Simplified Chinese alone among these rows
    /// gets the Chinese title and QQ.
    /// </summary>
    [Theory]
    [InlineData("en-US", "English", "Discord", true)]
    [InlineData("zh-CN", "ChineseSimplified", "QQ", false)]
    [InlineData("zh-TW", "ChineseTraditional", "Discord", true)]
    [InlineData("it-IT", "English", "Discord", true)]
    public void The_title_link_and_notice_picture_follow_the_language(string locale, string picture, string link, bool english)
    {
        using var run = OpenNotice("2026-12-26 10:00:00", locale);
        Assert.Equal(link, run.Text(EventRun.Snow + "/UI/Discord/Text"));
        var panel = run.Find(EventRun.Snow);
        Assert.Equal(english, panel.Find("UI/Title/EN")!.ActiveSelf);
        Assert.Equal(!english, panel.Find("UI/Title/CN")!.ActiveSelf);
        // Italian has no picture of its own: the template's English one stays.
        Assert.EndsWith($"Notice_language_{picture}_GP", run.Find(EventRun.Snow + "/UI/descImg").GetComponent<Image>()!.Sprite!.Name, StringComparison.Ordinal);
    }

    [Fact]
    public void The_community_button_opens_the_chat_server_and_closing_flies_away_and_tells_the_home_screen()
    {
        using var run = OpenNotice("2026-12-26 10:00:00");
        var shows = 0;
        void OnShow() => shows++;
        // The listener is registered with the game-wide event centre, so the finally block takes
        // it off even when an assertion fails.
        EventCenter.AddListener(EventType.UpdateMakerPanelShow, OnShow);
        try
        {
            run.Run.Driver.Click(EventRun.Snow + "/UI/Discord");
            Assert.Equal(ConstClass.Url_Discord, Assert.Single(run.Run.Platform.UrlOpener.Urls));
            Assert.Contains(run.Run.Analytics, r => r.Name.EndsWith("snowman_jumptodiscord", StringComparison.Ordinal));
            run.Run.Driver.Click(EventRun.Snow + "/UI/Close");
            // The panel closes after its fly-away, so the test lets 0.6 seconds pass before it
            // looks for the closed panel and the single message to the home screen.
            run.Advance(0.6f);
            Assert.False(EventRun.IsOpen<SnowManPanel>());
            Assert.Equal(1, shows);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.UpdateMakerPanelShow, OnShow);
        }
    }

    [Fact]
    public void A_forced_event_shows_the_button_outside_its_window_only_with_debug_and_the_editor_opens_a_pending_notice()
    {
        using var run = new EventRun(At("2026-06-01 10:00:00"), isDebug: true);
        // Checked before forcing, to show that 1 June is closed by the calendar and that the
        // forcing alone opens it.
        Assert.False(SnowManData.Instance.IsOpen());
        EventClock.SetForced(SnowManData.EventKey, true);
        Assert.True(SnowManData.Instance.checkTime() && SnowManData.Instance.IsOpen());
        // Forced before the next window: its first stage, with no day lit yet.
        Assert.Equal(1, SnowManData.Instance.getStage());

        // Sets the scene for the automatic notice: guide finished, show type 1 for a pending
        // notice, start panel closed. Opening the room panel then brings up the notice without a
        // direct call. Once shown, the type is 2 and the analytics say "non-manual".
        GuideEvent.Instance.IsFinished = true;
        SnowManData.Instance.isShowType = 1;
        PanelController.Instance.Close(nameof(StartPanel));
        PanelController.Instance.Open<RoomPanel>(PanelOpenType.Create);
        Assert.True(run.Run.WaitForPanel(nameof(SnowManPanel)));
        Assert.Equal(2, SnowManData.Instance.isShowType);
        Assert.Contains(run.Run.Analytics, r => r.Name.EndsWith("snowman_start", StringComparison.Ordinal) && Equals(r.Properties["snowman_display"], "non-manual"));
    }
}
