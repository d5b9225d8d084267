/*
 * Pins down how a date window given for one year repeats in every other, and how the event clock
 * can be moved or forced. The first tests build SeasonWindow values directly and need no running
 * game. The later ones boot a game, because the shipped table, the debug switch and the developer
 * panel exist only there. Winter and Spring serve both as samples and as the values expected from
 * the shipped table, so changing that table's dates means changing them here.
 */
using System.Globalization;
using Atelier.Game.Tests.Boot;
using QV;

namespace Atelier.Game.Tests.Progression.Events;

/// <summary>The yearly windows: which moments they hold, their occurrences around the new year, their data and the developer's clock.</summary>
public sealed class SeasonWindowTests
{
    // The snowman's window, as the data gives it: it crosses the new year.
    private static readonly SeasonWindow Winter = new(new DateTime(2021, 12, 24, 0, 0, 0), new DateTime(2022, 1, 6, 23, 59, 59));

    /// <summary>
    /// Stays within one year, unlike Winter: ten days, 29 March up to and including 7 April.
    /// </summary>
    private static readonly SeasonWindow Spring = new(new DateTime(2022, 3, 29, 0, 0, 0), new DateTime(2022, 4, 7, 23, 59, 59));

    /// <summary>
    /// Needs exactly one decimal of a second, since the rows test moments just beside a boundary; a
    /// text without it throws.
    /// </summary>
    private static DateTime At(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm:ss.f", CultureInfo.InvariantCulture);

    /// <summary>
    /// The end second itself is inside, half a second later is outside. The latest occurrence is
    /// the one that started last, whether or not it is over: a tenth of a second before 24 December
    /// 2021 it is still that of 2020, a year before the window's own dates.
    /// </summary>
    public static TheoryData<string, string, bool, string> Moments => new()
    {
        // window, moment, inside, start of the latest occurrence
        { "winter", "2021-12-24 00:00:00.0", true, "2021-12-24" },
        { "winter", "2021-12-23 23:59:59.9", false, "2020-12-24" },
        { "winter", "2021-12-31 23:59:59.9", true, "2021-12-24" },
        { "winter", "2022-01-01 00:00:00.0", true, "2021-12-24" },
        { "winter", "2022-01-06 23:59:59.0", true, "2021-12-24" },
        { "winter", "2022-01-06 23:59:59.5", false, "2021-12-24" },
        { "winter", "2022-07-01 12:00:00.0", false, "2021-12-24" },
        // Next year's, and years later: the same month-days.
        { "winter", "2026-12-30 09:00:00.0", true, "2026-12-24" },
        { "winter", "2027-01-03 09:00:00.0", true, "2026-12-24" },
        { "winter", "2030-12-20 09:00:00.0", false, "2029-12-24" },
        { "spring", "2022-03-29 00:00:00.0", true, "2022-03-29" },
        { "spring", "2025-04-07 23:59:59.0", true, "2025-03-29" },
        { "spring", "2025-04-08 00:00:00.0", false, "2025-03-29" },
        { "spring", "2025-03-28 23:59:59.0", false, "2024-03-29" },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_window_holds_its_month_days_every_year(string which, string moment, bool inside, string latestStart)
    {
        var window = which == "winter" ? Winter : Spring;
        var now = At(moment);
        Assert.Equal(inside, window.Contains(now));
        // Current gives an occurrence exactly when Contains is true and null otherwise, so callers
        // may use either as the test.
        Assert.Equal(inside, window.Current(now) != null);
        var latest = window.Latest(now);
        Assert.Equal(latestStart, latest.Start.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        // An occurrence keeps the length of the given window, also across the new year: 13 days
        // 23:59:59 for Winter.
        Assert.Equal(window.End - window.Start, latest.End - latest.Start);
        // Next starts strictly after the moment, even while an occurrence is running. On 1 July
        // 2022 the latest Winter start is 24 December 2021 and the next is 24 December 2022.
        Assert.True(window.Next(now).Start > now);
        Assert.Equal(latest.Start.AddYears(1), window.Next(now).Start);
    }

    [Fact]
    public void A_window_over_29_February_falls_back_to_the_28th_in_other_years()
    {
        var leap = new SeasonWindow(new DateTime(2024, 2, 29, 0, 0, 0), new DateTime(2024, 3, 2, 23, 59, 59));
        Assert.Equal(new DateTime(2025, 2, 28), leap.Occurrence(2025).Start);
        Assert.True(leap.Contains(new DateTime(2025, 3, 1, 12, 0, 0)));
        // The 29th comes back in 2028 although 2025 was asked first: each occurrence is worked out
        // from the given date, not from an already shortened one.
        Assert.Equal(new DateTime(2028, 2, 29), leap.Occurrence(2028).Start);
    }

    /// <summary>
    /// Refused are an end before its start, a date without a time, a span of a full 365 days and a
    /// missing start.
    /// </summary>
    [Theory]
    [InlineData("2021-12-24 00:00:00", "2022-01-06 23:59:59", true)]
    [InlineData("2022-01-06 23:59:59", "2021-12-24 00:00:00", false)]
    [InlineData("2021-12-24", "2022-01-06 23:59:59", false)]
    [InlineData("2021-01-01 00:00:00", "2022-01-01 00:00:00", false)]
    [InlineData(null, "2022-01-06 23:59:59", false)]
    public void Window_texts_read_only_as_a_window(string? start, string end, bool reads) =>
        Assert.Equal(reads, SeasonWindow.TryParse(start, end, out _));

    [Fact]
    public void The_shipped_table_dates_the_events_and_a_missing_key_gets_its_fallback()
    {
        using var run = new GameRun().Boot();
        Assert.Equal(Winter, SeasonWindows.Instance.Get("snowman", default));
        Assert.Equal(Spring, SeasonWindows.Instance.Get("childrensday", default));
        // A key the table lacks returns the caller's fallback, and the run's problem list names
        // the key, so a misspelled event does not go unnoticed.
        Assert.Equal(Spring, SeasonWindows.Instance.Get("nosuchevent", Spring));
        Assert.Contains(run.Problems, line => line.Contains("nosuchevent", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_event_date_and_forcing_hold_only_with_debug(bool isDebug)
    {
        // A fixed clock in June lies outside both windows and makes the expected times exact.
        var clock = new FixedClock(new DateTime(2025, 6, 1, 8, 0, 0));
        using var run = new GameRun(isDebug: isDebug, clock: clock).Boot();
        Assert.Equal(clock.Now, EventClock.Now);
        Assert.False(EventClock.IsForced("snowman"));

        EventClock.DateOverride = new DateTime(2025, 12, 29, 10, 0, 0);
        EventClock.SetForced("snowman", true);
        // Without debug the setters may still be called, but the clock keeps giving the game's
        // time and no event counts as forced.
        Assert.Equal(isDebug ? new DateTime(2025, 12, 29, 10, 0, 0) : clock.Now, EventClock.Now);
        Assert.Equal(isDebug, EventClock.IsForced("snowman"));
        // Forcing goes by key: the snowman's does not spill over to another event.
        Assert.False(EventClock.IsForced("childrensday"));

        EventClock.DateOverride = null;
        EventClock.SetForced("snowman", false);
        Assert.Equal(clock.Now, EventClock.Now);
        Assert.False(EventClock.IsForced("snowman"));
    }

    [Fact]
    public void The_developer_panel_moves_the_event_date_jumps_to_an_event_and_forces_it()
    {
        var clock = new FixedClock(new DateTime(2025, 6, 1, 8, 0, 0));
        using var run = new GameRun(isDebug: true, clock: clock).Boot();
        PanelController.Instance.Open<GMPanel>();
        run.Host.Step(2);
        const string list = "CanvasRoot/Canvas/GMPanel(Clone)/";

        // No slash before Next, Prev and Clear: their names continue the last part of the date
        // path, while Text is a child of it. A step moves one day and keeps the time of day.
        run.Driver.Click(list + GMPanel.EventDatePath + "Next");
        Assert.Equal(new DateTime(2025, 6, 2, 8, 0, 0), EventClock.Now);
        // The jump goes to the start of the next occurrence seen from the moved date, here from 2
        // June to midnight of 24 December, so the time of day changes as well.
        run.Driver.Click(list + GMPanel.EventForcePath + "/Jump_snowman");
        Assert.Equal(new DateTime(2025, 12, 24, 0, 0, 0), EventClock.Now);
        Assert.Contains("2025-12-24 00:00:00", run.Find(list + GMPanel.EventDatePath + "/Text").GetComponent<Atelier.Engine.UI.Text>()!.Value, StringComparison.Ordinal);
        run.Driver.Click(list + GMPanel.EventDatePath + "Prev");
        Assert.Equal(new DateTime(2025, 12, 23, 0, 0, 0), EventClock.Now);

        run.Driver.Click(list + GMPanel.EventForcePath + "/Force_childrensday");
        Assert.True(EventClock.IsForced("childrensday"));
        // The same button switches forcing on and off again.
        run.Driver.Click(list + GMPanel.EventForcePath + "/Force_childrensday");
        Assert.False(EventClock.IsForced("childrensday"));

        run.Driver.Click(list + GMPanel.EventDatePath + "Clear");
        Assert.Equal(clock.Now, EventClock.Now);
    }
}
