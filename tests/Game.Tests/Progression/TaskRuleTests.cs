using QV;

namespace Atelier.Game.Tests.Progression;

/// <summary>Which list is current, the daily renewal, the counters and their thresholds, and the one queue of reward popups.</summary>
public sealed class TaskRuleTests : IDisposable
{
    private readonly TaskRun _run = new();

    public void Dispose() => _run.Dispose();

    private static TaskData Tasks => TaskRun.Tasks;

    private static GameData Data => TaskRun.Data;

    [Fact]
    public void The_first_decision_reopens_the_guide_list_once()
    {
        // Left over from an earlier install: the first use starts the guide list from scratch all the same.
        TaskRun.Done(1, 4);
        Tasks.checkNewGuideTask();
        Assert.Equal(TaskData.GuideList, Tasks.TaskType);
        Assert.All(Enumerable.Range(0, 8), id => Assert.False(TaskRun.IsDone(id)));
        Assert.True(PrefsData.Instance.GetBool(ConstClass.isNewTask, false));

        TaskRun.Done(1);
        Tasks.checkNewGuideTask();
        Assert.True(TaskRun.IsDone(1));
    }

    [Fact]
    public void A_guide_list_finished_today_gives_the_daily_list_tomorrow_renewed_once_however_often_it_is_decided()
    {
        TaskRun.GuideFinishedOn(_run.Clock.Now);
        Tasks.checkNewGuideTask();
        // Yesterday's daily states and counters, still stored.
        TaskRun.Done(8, 9, 17);
        PrefsData.Instance.SetInt(ConstClass.TaskGachaTimes, 2);
        PrefsData.Instance.SetInt(ConstClass.TaskADSTimes, 5);

        Tasks.checkNewGuideTask();
        Assert.Equal(TaskData.GuideList, Tasks.TaskType);

        _run.NextDay();
        Tasks.checkNewGuideTask();
        Assert.Equal(TaskData.DailyList, Tasks.TaskType);
        Assert.All(Enumerable.Range(8, 10), id => Assert.False(TaskRun.IsDone(id)));
        Assert.Equal((0, 0, 0), (Tasks.addGachaTimes, Tasks.addDressTimes, Tasks.addADSTimes));
        Assert.All(Enumerable.Range(0, 8), id => Assert.True(TaskRun.IsDone(id)));

        // Done today: later decisions the same day renew nothing.
        TaskRun.Done(9);
        Tasks.addDressTimes = 2;
        Tasks.checkNewGuideTask();
        Tasks.checkNewGuideTask();
        Assert.True(TaskRun.IsDone(9));
        Assert.Equal(2, Tasks.addDressTimes);
        Assert.Equal(2, PrefsData.Instance.GetInt(ConstClass.TaskDressTimes, -1));
    }

    [Theory]
    // The day of the guide's grand reward is a whole date: the same day number a month or a year later is another day.
    [InlineData("2025-03-14", "2025-04-14")]
    [InlineData("2025-03-14", "2026-03-14")]
    [InlineData("2025-03-31", "2025-04-01")]
    public void The_daily_list_follows_the_guide_list_on_any_later_date(string finished, string later)
    {
        var day = DateTime.Parse(finished, System.Globalization.CultureInfo.InvariantCulture).AddHours(10);
        _run.Clock.Now = day;
        TaskRun.GuideFinishedOn(day);
        Tasks.checkNewGuideTask();

        _run.Clock.Now = DateTime.Parse(later, System.Globalization.CultureInfo.InvariantCulture).AddHours(9);
        for (var i = 0; i < 3; i++)
        {
            Tasks.checkNewGuideTask();
            Assert.Equal(TaskData.DailyList, Tasks.TaskType);
        }
    }

    [Fact]
    public void A_counter_write_during_the_guide_list_is_ignored()
    {
        Tasks.checkNewGuideTask();
        Tasks.addGachaTimes = 3;
        Tasks.addDressTimes = 1;
        Tasks.CountRewardedAd();
        Assert.Equal((0, 0, 0), (Tasks.addGachaTimes, Tasks.addDressTimes, Tasks.addADSTimes));
        Assert.Equal(-1, PrefsData.Instance.GetInt(ConstClass.TaskGachaTimes, -1));
        Tasks.checkGachaTask();
        Assert.Empty(_run.PressThroughPopups());
    }

    [Fact]
    public void A_capsule_counter_that_jumps_from_0_to_3_completes_both_of_its_tasks_one_popup_after_the_other()
    {
        _run.StartDaily();
        var gold = Data.Gold;
        Tasks.addGachaTimes = 3;
        Tasks.checkGachaTask();

        // Both are stored and paid at once; the popups follow one by one.
        Assert.True(TaskRun.IsDone(TaskData.CapsuleOnceId) && TaskRun.IsDone(TaskData.CapsuleThriceId));
        Assert.Equal(gold + TaskRun.Row(11).awardParam + TaskRun.Row(12).awardParam, Data.Gold);
        Assert.Equal([11, 12], _run.PressThroughPopups());
        Assert.Equal(gold + TaskRun.Row(11).awardParam + TaskRun.Row(12).awardParam, Data.Gold);
    }

    [Fact]
    public void A_dress_up_popup_checks_the_advertisement_counter_when_it_closes()
    {
        _run.StartDaily();
        Tasks.addADSTimes = 1;
        Tasks.addDressTimes = 1;
        Tasks.checkDressTask();
        Assert.False(TaskRun.IsDone(TaskData.AdOnceId));
        Assert.Equal([13, 15], _run.PressThroughPopups());
        Assert.True(TaskRun.IsDone(TaskData.AdOnceId));
    }

    [Theory]
    // Counters are reached, not hit: a count past a threshold completes its task too.
    [InlineData(1, new[] { 15 })]
    [InlineData(2, new[] { 15 })]
    [InlineData(4, new[] { 15, 16 })]
    public void The_advertisement_counter_completes_every_threshold_it_has_reached(int count, int[] popups)
    {
        _run.StartDaily();
        Tasks.addADSTimes = count;
        Tasks.checkADSTask();
        Assert.Equal(popups, _run.PressThroughPopups());
    }

    [Fact]
    public void Completing_a_task_already_done_does_nothing()
    {
        _run.StartDaily();
        var ran = 0;
        Data.SetTaskState(11, 1, true, () => ran++);
        Assert.Equal([11], _run.PressThroughPopups());
        var gold = Data.Gold;

        Data.SetTaskState(11, 1, true, () => ran++);
        Data.SetTaskState(11, 1, false, () => ran++);
        Assert.Empty(_run.PressThroughPopups());
        Assert.Equal(gold, Data.Gold);
        Assert.Equal(1, ran);
        Assert.Empty(Data.makerPanelShowActions);
    }

    [Fact]
    public void A_task_of_the_list_that_is_not_current_completes_nothing()
    {
        Tasks.checkNewGuideTask();
        var gold = Data.Gold;
        Data.SetTaskState(9, 1, true, null);
        Assert.False(TaskRun.IsDone(9));
        Assert.Equal(gold, Data.Gold);
        Assert.Empty(_run.PressThroughPopups());
    }

    [Fact]
    public void Completions_share_one_queue_so_their_popups_never_overlap_and_each_callback_runs_as_its_popup_closes()
    {
        _run.StartDaily();
        var closed = new List<int>();
        Data.SetTaskState(10, 1, true, () => closed.Add(10));
        Data.SetTaskState(8, 1, true, () => closed.Add(8));
        Data.SetTaskState(16, 1, true, () => closed.Add(16));
        Assert.True(Tasks.isShow);

        // The next frame the first popup shows; the others wait behind it.
        Assert.Null(TaskRun.PopupTask);
        _run.Step();
        Assert.Equal(10, TaskRun.PopupTask);
        _run.Step(30);
        Assert.Equal(1, _run.PopupsShown);
        Assert.Empty(closed);

        Assert.Equal([10, 8, 16], _run.PressThroughPopups());
        Assert.Equal([10, 8, 16], closed);
        Assert.False(Tasks.isShow);
    }

    [Fact]
    public void A_popup_closed_some_other_way_still_lets_the_next_one_through()
    {
        _run.StartDaily();
        var ran = false;
        Data.SetTaskState(11, 1, true, () => ran = true);
        Data.SetTaskState(15, 1, true, null);
        _run.Step(2);
        Assert.Equal(11, TaskRun.PopupTask);

        PanelController.Instance.Close(nameof(TaskRewardPanel));
        Assert.True(ran);
        Assert.Equal([15], _run.PressThroughPopups());
    }

    [Fact]
    public void A_completion_is_kept_and_paid_even_when_its_popup_never_shows()
    {
        var folder = Directory.CreateTempSubdirectory("atelier-tasks-").FullName;
        try
        {
            int gold;
            using (var first = new TaskRun(dataDir: folder))
            {
                first.StartDaily();
                gold = Data.Gold;
                Data.SetTaskState(12, 1, true, null);
                // The game ends before the popup's frame.
            }
            using var later = new TaskRun(dataDir: folder);
            Assert.True(TaskRun.IsDone(12));
            Assert.Equal(gold + TaskRun.Row(12).awardParam, Data.Gold);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_completion_in_an_editor_waits_for_the_home_screen_to_show_its_popup()
    {
        Tasks.checkNewGuideTask();
        var gold = Data.Gold;
        Data.SetTaskState(0, 1, false, null);
        Data.SetTaskState(1, 1, false, null);
        Assert.True(TaskRun.IsDone(0) && TaskRun.IsDone(1));
        Assert.Equal(gold + TaskRun.Row(0).awardParam + TaskRun.Row(1).awardParam, Data.Gold);
        Assert.Empty(_run.PressThroughPopups());

        // One action of the home screen lets both popups in, one after the other.
        Assert.Single(Data.makerPanelShowActions);
        TaskRun.HomeShows();
        Assert.Equal([0, 1], _run.PressThroughPopups());
    }

    [Fact]
    public void The_red_point_tells_whether_a_task_of_the_current_list_is_open()
    {
        var heard = new List<bool>();
        Action<bool> listener = heard.Add;
        EventCenter.AddListener(EventType.UpdateTaskRedPoint, listener);
        try
        {
            Tasks.updateRedPoint();
            _run.StartDaily();
            Tasks.updateRedPoint();
            // Every daily task done but the last: closing its popup tells the home screen nothing is left.
            TaskRun.Done(Enumerable.Range(8, 9).ToArray());
            Data.SetTaskState(17, 1, true, null);
            _run.PressThroughPopups();
            Assert.Equal([true, true, false], heard);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.UpdateTaskRedPoint, listener);
        }
    }

    [Fact]
    public void A_new_day_that_begins_while_the_game_runs_renews_the_daily_list_before_anything_counts()
    {
        _run.StartDaily();
        Tasks.addGachaTimes = 1;
        Tasks.checkGachaTask();
        _run.PressThroughPopups();

        _run.NextDay();
        Tasks.CountGachaDraw();
        Assert.Equal(1, Tasks.addGachaTimes);
        Assert.True(TaskRun.IsDone(11));
        TaskRun.HomeShows();
        Assert.Equal([11], _run.PressThroughPopups());
    }
}
