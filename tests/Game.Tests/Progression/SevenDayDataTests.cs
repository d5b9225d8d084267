/*
 * Exercises the seven-day ladder's rules on SevenDayData without any panel. Each test gets a fresh
 * ProgressScope with its own stored values and a clock it can move, and a small set of task rows.
 * Spending gold, advertisements and online time feed three counters; receiving tasks and then
 * calling UpdateTask moves the target day. Asking getUnlockDay stands for opening the ladder and
 * can unlock a day, whereas getTargetUnlockDay only reads the state.
 */
using Atelier.Game.Tests.Progress;
using QV;
using static Atelier.Game.Tests.Progression.SevenDayRows;

namespace Atelier.Game.Tests.Progression;

/// <summary>The ladder's days and counters: what counts for which day, when days unlock and when the target day moves on.</summary>
public sealed class SevenDayDataTests : IDisposable
{
    private readonly ProgressScope _scope = new();

    public SevenDayDataTests()
    {
        // A starting balance, so that the tests can spend gold without earning it first.
        _scope.Global("InitialCoinsNumber", "1000");
        UseTwoDays();
        // Group 1: the advertisement tip stays shut, as these tests run without panels.
        CommonData.Instance.ABTest = 1;
    }

    public void Dispose() => _scope.Dispose();

    private static SevenDayData Ladder => SevenDayData.Instance;

    private GameData Data => _scope.Data;

    /// <summary>
    /// Goes through the Gold property, whose decrease is what the ladder counts as spending.
    /// </summary>
    private void Spend(int gold) => Data.Gold -= gold;

    /// <summary>
    /// Only moves the clock. A day unlocks when getUnlockDay is asked afterwards.
    /// </summary>
    private void NextDay() => _scope.Clock.Now = _scope.Clock.Now.AddDays(1);

    // A new launch: the in-memory ladder is gone, what is stored stays.
    private static void Relaunch() => SevenDayData.Instance = null!;

    /// <summary>
    /// Marks the day's tasks as received without checking their goals. The closing UpdateTask is
    /// needed, since marking alone leaves the target day where it is.
    /// </summary>
    private static void ReceiveDay(int day)
    {
        foreach (var row in Ladder.getDataByDay(day, Ladder.Acfg)) Ladder.setComTaskId(row.ID);
        Ladder.UpdateTask();
    }

    [Fact]
    public void Gold_spent_before_the_ladder_was_ever_opened_counts_for_the_first_day_and_lights_the_dot_once_met()
    {
        var heard = _scope.Listen<bool>(EventType.SevenDayUpdateTask);

        Spend(60);
        // -1 means that the ladder was never opened; spending counts for the first day all the
        // same.
        Assert.Equal(-1, Ladder.getTargetUnlockDay());
        Assert.Equal(60, Ladder.Cost);
        Assert.False(Ladder.IsShowRed());
        Assert.Empty(heard);

        Spend(40);
        Assert.Equal(100, _scope.Prefs.GetInt("CostNum_SevenDay", -1));
        Assert.True(Ladder.IsShowRed());
        // One message for the two spendings: it comes when the sum reaches the goal of 100, not at
        // 60.
        Assert.Equal([true], heard);

        // The first opening unlocks the first day and keeps what it collected.
        Ladder.Ads = 1;
        Assert.Equal(0, Ladder.getUnlockDay());
        Assert.Equal((100, 1), (Ladder.Cost, Ladder.Ads));
        Assert.True(Ladder.IsShowRed());
    }

    [Fact]
    public void A_later_launch_weighs_early_spending_against_the_day_the_player_reached()
    {
        _scope.Prefs.SetInt("UnlockDay_SevenDay", 1);
        _scope.Prefs.SetInt("TargetDaySevenDay", 1);
        _scope.Prefs.SetString("ComIdSevenDay", "1,2,3");
        // Marks today as already counted, so the stored unlocked day 1 belongs to today.
        Helper.SetNewDay("SevenDayData");
        Relaunch();

        // Nothing has read the unlocked day yet in this run; the spending still counts for day 1.
        Spend(150);
        Assert.Equal(150, Ladder.Cost);
        Spend(50);
        Assert.True(Ladder.IsShowRed());
    }

    [Fact]
    public void A_finished_day_ignores_further_counting_until_the_next_calendar_day_unlocks_the_next_one()
    {
        Assert.Equal(0, Ladder.getUnlockDay());
        // Meets the day's three goals: 2 advertisements, 100 gold and 300 seconds.
        Ladder.Ads = 2;
        Spend(100);
        Ladder.OnlineTime = 300;
        ReceiveDay(0);

        Assert.Equal(1, Ladder.TargetDay);
        // Moving to the next target day clears the three counters, so nothing left over counts for
        // the new day.
        Assert.Equal((0, 0, 0f), (Ladder.Cost, Ladder.Ads, Ladder.OnlineTime));
        // The target is now day 1 while only day 0 is unlocked. In that state the counters ignore
        // additions and direct assignments alike.
        Spend(80);
        Ladder.Ads += 1;
        Ladder.OnlineTime = 500;
        Assert.Equal((0, 0, 0f), (Ladder.Cost, Ladder.Ads, Ladder.OnlineTime));
        Assert.False(Ladder.IsShowRed());
        Assert.Equal(0, Ladder.getUnlockDay());

        NextDay();
        // A new date alone does not start the counting again. This spending is dropped because the
        // ladder has not been opened on the new date; the 30 after the opening count.
        Spend(30);
        Assert.Equal(0, Ladder.Cost);
        Assert.Equal(1, Ladder.getUnlockDay());
        Spend(30);
        Assert.Equal(30, Ladder.Cost);
        Assert.Equal(30, _scope.Prefs.GetInt("CostNum_SevenDay", -1));
    }

    [Fact]
    public void An_unfinished_day_keeps_counting_into_the_next_date_until_the_ladder_opens_then_starts_again()
    {
        Ladder.getUnlockDay();
        Spend(50);
        NextDay();
        Spend(20);
        // 50 and 20 add up across midnight, since the target day is still unlocked and unfinished.
        Assert.Equal(70, Ladder.Cost);

        Assert.Equal(1, Ladder.getUnlockDay());
        Assert.Equal(0, Ladder.TargetDay);
        // Opening on the new date unlocks day 1 and clears the counter, although the target stays
        // at day 0.
        Assert.Equal(0, Ladder.Cost);
    }

    [Fact]
    public void Days_unlock_once_per_calendar_date_the_ladder_is_opened_and_run_on_past_the_last_day()
    {
        var clock = _scope.Clock;
        clock.Now = new DateTime(2024, 1, 31, 10, 0, 0);
        Assert.Equal(0, Ladder.getUnlockDay());
        clock.Now = new DateTime(2024, 1, 31, 23, 59, 0);
        Assert.Equal(0, Ladder.getUnlockDay());
        clock.Now = new DateTime(2024, 2, 1, 0, 1, 0);
        Assert.Equal(1, Ladder.getUnlockDay());
        // A later month whose day of the month is smaller is still a later date.
        clock.Now = new DateTime(2024, 3, 1, 9, 0, 0);
        Assert.Equal(2, Ladder.getUnlockDay());
        // A calendar day without an opening adds nothing.
        clock.Now = new DateTime(2024, 3, 5, 9, 0, 0);
        Assert.Equal(3, Ladder.getUnlockDay());
        for (var d = 0; d < 6; d++)
        {
            NextDay();
            Ladder.getUnlockDay();
        }
        // Three plus six further dates make 9: the unlocked day is not capped at the end of the
        // ladder.
        Assert.Equal(9, Ladder.getTargetUnlockDay());
        Assert.Equal(9, _scope.Prefs.GetInt("UnlockDay_SevenDay", -1));
    }

    [Fact]
    public void The_target_day_moves_on_only_when_every_task_of_it_is_received_and_past_the_last_day_one_at_a_time()
    {
        Ladder.getUnlockDay();
        Ladder.setComTaskId(1);
        Ladder.setComTaskId(2);
        Ladder.UpdateTask();
        Assert.Equal(0, Ladder.TargetDay);
        // Without a day the check is about the current target day, which still lacks task 3.
        Assert.False(Ladder.checkIsCom(Ladder.Acfg));

        // A task received twice is listed once.
        Ladder.setComTaskId(2);
        Assert.Equal("1,2", _scope.Prefs.GetString("ComIdSevenDay"));

        Ladder.setComTaskId(3);
        Ladder.UpdateTask();
        Assert.Equal(1, Ladder.TargetDay);
        Assert.True(Ladder.checkIsCom(Ladder.Acfg, 0));
        // A day without tasks counts as complete.
        Assert.True(Ladder.checkIsCom(Ladder.Acfg, 5));

        // Day 1 unlocked and received: day 2 has no tasks, so each later check moves the target on by one.
        NextDay();
        Ladder.getUnlockDay();
        ReceiveDay(1);
        Assert.Equal(2, Ladder.TargetDay);
        // Day 2 has no tasks and so is complete, but it is not unlocked yet; the target therefore
        // waits until the next date's opening.
        Ladder.UpdateTask();
        Assert.Equal(2, Ladder.TargetDay);
        NextDay();
        Ladder.getUnlockDay();
        Ladder.UpdateTask();
        Assert.Equal(3, Ladder.TargetDay);
    }

    /// <summary>
    /// One float column serves all three counters; gold and advertisements are cast back to whole
    /// numbers.
    /// </summary>
    [Theory]
    [InlineData(Gold, 99, false)]
    [InlineData(Gold, 100, true)]
    [InlineData(Ads, 1, false)]
    [InlineData(Ads, 2, true)]
    [InlineData(Online, 299.9f, false)] // whole seconds: 299
    [InlineData(Online, 300f, true)]
    public void A_task_is_ready_once_its_counter_reaches_its_goal(int type, float counter, bool ready)
    {
        Ladder.getUnlockDay();
        switch (type)
        {
            case Gold: Spend((int)counter); break;
            case Ads: Ladder.Ads = (int)counter; break;
            default: Ladder.OnlineTime = counter; break;
        }
        Assert.Equal(ready, Ladder.IsShowRed());

        var row = Ladder.getDataByDay(0, Ladder.Acfg).Single(r => r.taskType == type);
        Ladder.setComTaskId(row.ID);
        // A received task no longer lights the dot, even with its goal met.
        Assert.False(Ladder.IsShowRed());
    }

    [Fact]
    public void A_rewarded_advertisement_that_pays_counts_one_advertisement()
    {
        Ladder.getUnlockDay();
        // The ladder is never touched directly here: each paid step raises its counter, and the
        // sum is stored.
        AdsController.Instance.RewardStep("test", null);
        AdsController.Instance.RewardStep("test", null);
        Assert.Equal(2, Ladder.Ads);
        Assert.Equal(2, _scope.Prefs.GetInt("Ads_SevenDay", -1));
    }

    [Fact]
    public void Stored_counters_come_back_on_a_later_launch()
    {
        Ladder.getUnlockDay();
        Ladder.Ads = 1;
        Spend(70);
        Ladder.OnlineTime = 95.5f;
        Relaunch();
        // The new instance reads everything from storage: online time keeps its fraction, and day
        // 0 is still unlocked without another opening.
        Assert.Equal((1, 70, 95.5f, 0), (Ladder.Ads, Ladder.Cost, Ladder.OnlineTime, Ladder.getTargetUnlockDay()));
    }
}
