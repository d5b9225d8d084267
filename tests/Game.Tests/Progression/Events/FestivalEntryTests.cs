/*
 * Opens the home screen on a chosen date and checks which festival entries it shows. The screen
 * looks at the date again every so often, so a test that changes the date, a preference or a
 * developer switch then advances the host past FestivalCheckSeconds. Moving the wall clock alone
 * runs no frames, and advancing the host alone leaves the date as it was.
 */
using System.Globalization;
using Atelier.Game.Tests.Boot;
using QV;

namespace Atelier.Game.Tests.Progression.Events;

/// <summary>The home screen's festival entries: offered in their seasons every year, hidden when done, forced on for developers.</summary>
public sealed class FestivalEntryTests
{
    private const string Screen = "CanvasRoot/Canvas/MakerPanel(Clone)";

    /// <summary>
    /// Parses one exact format with the invariant culture, so the dates mean the same on any
    /// machine.
    /// </summary>
    private static DateTime At(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// Returns a running game that the caller has to dispose. The start screen is closed by hand
    /// because the home screen is opened directly, without the start button.
    /// </summary>
    private static GameRun Home(FixedClock clock, bool isDebug = false)
    {
        var run = new GameRun(isDebug: isDebug, clock: clock).Boot();
        PanelController.Instance.Close(nameof(StartPanel));
        PanelController.Instance.Open<MakerPanel>(1);
        Assert.True(run.WaitForPanel(nameof(MakerPanel)));
        run.Host.Step(2);
        return run;
    }

    private static bool Shown(GameRun run, string path) => run.TryFind(Screen + "/" + path) is { ActiveInHierarchy: true };

    /// <summary>
    /// Both ends are tested to the second: Christmas runs from the start of 18 December through 6
    /// January, across the new year, and Children's Day from 29 March through 7 April. The 2030 row
    /// shows that the year does not matter.
    /// </summary>
    [Theory]
    [InlineData("2026-12-17 23:59:59", false, false)]
    [InlineData("2026-12-18 00:00:00", true, false)]
    [InlineData("2027-01-06 23:59:59", true, false)]
    [InlineData("2027-01-07 00:00:00", false, false)]
    [InlineData("2027-03-29 00:00:00", false, true)]
    [InlineData("2027-04-07 23:59:59", false, true)]
    [InlineData("2027-04-08 00:00:00", false, false)]
    [InlineData("2030-12-25 12:00:00", true, false)]
    public void Each_entry_shows_in_its_season_every_year(string now, bool christmas, bool childrensDay)
    {
        using var run = Home(new FixedClock(At(now)));
        Assert.Equal(christmas, Shown(run, MakerPanel.ChristmasPath));
        Assert.Equal(childrensDay, Shown(run, MakerPanel.ChildrensDayPath));
    }

    [Fact]
    public void An_entry_comes_with_its_season_while_the_home_screen_stays_open_and_opens_its_panel()
    {
        var clock = new FixedClock(At("2026-12-17 23:59:58"));
        using var run = Home(clock);
        Assert.False(Shown(run, MakerPanel.ChristmasPath));
        // Three seconds take the clock from 23:59:58 to 00:00:01 on the 18th, the first day of the
        // season; the next line lets the screen notice.
        clock.Advance(3);
        run.Host.Advance(MakerPanel.FestivalCheckSeconds + 0.1f);
        Assert.True(Shown(run, MakerPanel.ChristmasPath));
        Assert.Equal("Advent", run.Find(Screen + "/" + MakerPanel.ChristmasPath + "/Text").GetComponent<Atelier.Engine.UI.Text>()!.Value);

        run.Driver.Click(Screen + "/" + MakerPanel.ChristmasPath);
        Assert.True(run.WaitForPanel(nameof(ChristmasCelebationPanel)));
    }

    [Fact]
    public void The_calendar_entry_hides_once_every_reward_is_claimed_and_stays_hidden()
    {
        using var run = Home(new FixedClock(At("2026-12-20 10:00:00")));
        Assert.True(Shown(run, MakerPanel.ChristmasPath));
        EventCenter.Broadcast(EventType.ChristmasCelebrationHideUI);
        // Checked without running a frame, so the broadcast itself must hide the entry and not the
        // next periodic check.
        Assert.False(Shown(run, MakerPanel.ChristmasPath));
        // The date is still in season, so the stored preference is what the periodic check has to
        // respect when it runs next.
        PrefsData.Instance.SetInt(ConstClass.christmasHideUI, 1);
        run.Host.Advance(MakerPanel.FestivalCheckSeconds + 0.1f);
        Assert.False(Shown(run, MakerPanel.ChristmasPath));
    }

    /// <summary>
    /// The date in July lies outside both seasons, so an entry that shows can only come from the
    /// forced switch.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_developer_forces_an_event_on_only_in_a_debug_run(bool isDebug, bool shown)
    {
        using var run = Home(new FixedClock(At("2027-07-01 10:00:00")), isDebug);
        EventClock.SetForced(ChristmasCelebrationData.EventKey, true);
        EventClock.SetForced(ChildrensDayData.EventKey, true);
        run.Host.Advance(MakerPanel.FestivalCheckSeconds + 0.1f);
        Assert.Equal(shown, Shown(run, MakerPanel.ChristmasPath));
        Assert.Equal(shown, Shown(run, MakerPanel.ChildrensDayPath));
    }

    [Fact]
    public void The_developer_event_date_moves_the_seasons_in_a_debug_run()
    {
        using var run = Home(new FixedClock(At("2027-07-01 10:00:00")), isDebug: true);
        // The override moves the events to 1 April while the wall clock stays in July, so
        // Children's Day shows and Christmas does not.
        EventClock.DateOverride = At("2027-04-01 10:00:00");
        run.Host.Advance(MakerPanel.FestivalCheckSeconds + 0.1f);
        Assert.True(Shown(run, MakerPanel.ChildrensDayPath));
        Assert.False(Shown(run, MakerPanel.ChristmasPath));
    }
}
