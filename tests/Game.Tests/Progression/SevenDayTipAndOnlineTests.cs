/*
 * Runs the booted game with a fixed clock and drives SevenDayData through its counters. The tip
 * tests put their own rows in the task table and choose the ABTest group before raising Ads,
 * because the group decides whether the tip and the ready event appear. The online test moves the
 * host's time forward and reports focus changes through the launcher.
 */
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;
using static Atelier.Game.Tests.Progression.SevenDayRows;

namespace Atelier.Game.Tests.Progression;

/// <summary>The advertisement tip and the online clock, in a running game.</summary>
public sealed class SevenDayTipAndOnlineTests : IDisposable
{
    private const string Tip = "CanvasRoot/CanvasTips/SevenDayTip(Clone)";

    private readonly GameRun _run = new GameRun(clock: new FixedClock(new DateTime(2024, 4, 25, 10, 30, 0))).Boot();

    public void Dispose() => _run.Dispose();

    private static SevenDayData Ladder => SevenDayData.Instance;

    private static bool TipOpen => PanelController.Instance.IsOpen(nameof(SevenDayTip));

    private string TipText(string path) => _run.Find(Tip + "/" + path).GetComponent<Text>()!.Value;

    /// <summary>
    /// The list goes on filling after it is returned, one entry per ready event, so call this
    /// before changing any counter.
    /// </summary>
    private List<bool> ListenReady()
    {
        var heard = new List<bool>();
        Action<bool> listen = heard.Add;
        EventCenter.AddListener(EventType.SevenDayUpdateTask, listen);
        return heard;
    }

    [Fact]
    public void In_group_one_advertisements_still_count_but_no_tip_opens_and_nothing_is_announced()
    {
        Use(Row(1, 0, Ads, 2));
        CommonData.Instance.ABTest = 1;
        var heard = ListenReady();
        Ladder.Ads += 1;
        _run.Host.Step();
        Assert.False(TipOpen);
        // This reaches the goal of 2: the red mark shows, yet the event stays silent in this
        // group.
        Ladder.Ads += 1;
        Assert.False(TipOpen);
        Assert.Empty(heard);
        Assert.Equal(2, Ladder.Ads);
        Assert.True(Ladder.IsShowRed());
    }

    [Fact]
    public void In_group_zero_the_tip_shows_the_advertisement_just_watched_once_at_a_time_and_then_goes()
    {
        Use(Row(1, 0, Ads, 3), Row(2, 0, Gold, 100));
        CommonData.Instance.ABTest = 0;
        var heard = ListenReady();
        Ladder.Ads += 1;
        _run.Host.Step();
        Assert.True(TipOpen);
        // The tip opens on the count before this advertisement and then moves to the new one, 0/3
        // to 1/3, with the bar following.
        Assert.Equal("0/3", TipText("Text"));
        Assert.Equal(Tools.FormatGetLanguage(10890, 3), TipText("bg/Text"));
        var bar = _run.Find(Tip + "/pro").GetComponent<Image>()!;
        Assert.Equal(0f, bar.FillAmount);

        _run.Host.Advance(1.1f);
        Assert.Equal("1/3", TipText("Text"));
        Assert.Equal(1 / 3f, bar.FillAmount, 0.01f);
        Assert.Equal(SevenDayTip.ShownY, _run.Find(Tip).LocalPosition.Y, 1f);

        // A second advertisement while it is up opens nothing more; gold spent says nothing of advertisements.
        Ladder.Ads += 1;
        GameData.Instance.Gold -= 10;
        // About 2.7 seconds after opening the tip has closed by itself, without being started
        // again by the second advertisement.
        _run.Host.Advance(1.6f);
        Assert.False(TipOpen);
        Assert.True(Ladder.IsShowTip);

        // The third advertisement meets the goal of 3, so the ready event is heard instead of a
        // tip. It is the only one, since 10 gold of 100 completes nothing.
        Ladder.Ads += 1;
        Assert.False(TipOpen);
        Assert.Equal([true], heard);
    }

    [Fact]
    public void Online_time_counts_in_steps_of_thirty_seconds_and_not_while_the_player_is_away()
    {
        // 95 seconds hold three full steps, so about 90 are counted and the last 5 wait.
        _run.Host.Advance(95);
        var counted = Ladder.OnlineTime;
        Assert.InRange(counted, 89f, 92f);
        // The default of -1 makes a value that was never saved fail here.
        Assert.Equal(counted, PrefsData.Instance.GetFloat("OnlineTime_SevenDay", -1f));

        // Leaving counts the time since the last step, and the time away does not count.
        _run.Launcher!.OnApplicationFocus(false);
        // Losing focus adds the waiting 5 seconds, giving about 95.
        Assert.InRange(Ladder.OnlineTime, 94f, 97f);
        var atLeave = Ladder.OnlineTime;
        _run.Host.Advance(120);
        Assert.Equal(atLeave, Ladder.OnlineTime);

        _run.Launcher.OnApplicationFocus(true);
        _run.Host.Advance(40);
        // 40 seconds after the return hold one full step, so about 30 are added; counting the
        // absence would have added 120 more.
        Assert.InRange(Ladder.OnlineTime, atLeave + 29f, atLeave + 32f);
    }
}
