using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier.Game.Tests.Progression;

/// <summary>The task list: which rows it shows and in what order, the bar of seven, the grand rewards and the go buttons.</summary>
public sealed class TaskPanelTests : IDisposable
{
    private const string GuideGroup = TaskRun.Panel + "/" + TaskPanel.GuideGroupPath;
    private const string DailyGroup = TaskRun.Panel + "/" + TaskPanel.DailyGroupPath;

    private readonly TaskRun _run = new();

    public void Dispose() => _run.Dispose();

    private static int[] RowIds(TaskPanel panel) => panel.Items.Select(i => i.Row.ID).ToArray();

    private Button Receive(string group) => _run.Run.Find(group + "/ReceiveBtn").GetComponent<Button>()!;

    [Fact]
    public void The_guide_list_shows_its_open_tasks_first_and_counts_the_done_ones_on_the_bar()
    {
        TaskRun.Tasks.checkNewGuideTask();
        TaskRun.Done(0, 3);
        var panel = _run.OpenPanel();

        Assert.Equal([1, 2, 4, 5, 6, 0, 3], RowIds(panel));
        Assert.Equal(7, panel.grandRow!.ID);
        Assert.Equal([false, false, false, false, false, true, true], panel.Items.Select(i => i.IsDone).ToArray());
        Assert.Equal("2/7", _run.Text(GuideGroup + "/ProBg/Tip/Text"));
        Assert.Equal(-105f, _run.Run.Find(GuideGroup + "/ProBg/Tip").AnchoredPosition.X, 0.01f);
        Assert.Equal(2 / 7f, _run.Run.Find(GuideGroup + "/ProBg/Pro").GetComponent<Image>()!.FillAmount, 0.001f);
        Assert.False(Receive(GuideGroup).Interactable);
        Assert.Equal(GameLanuch.GrayMaterialPath, Receive(GuideGroup).Node.GetComponent<Image>()!.Material?.Name);
        Assert.Equal("Beginner Tasks", _run.Text(TaskRun.Panel + "/Ani/BG/title/Text"));
        Assert.True(_run.Shown(GuideGroup + "/Role") && panel.Role != null);
        Assert.Equal(0f, _run.Run.Find(DailyGroup).GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void A_done_row_hides_its_go_button_shows_its_mark_and_turns_grey()
    {
        TaskRun.Tasks.checkNewGuideTask();
        TaskRun.Done(3);
        var panel = _run.OpenPanel();
        var done = panel.Items.Single(i => i.Row.ID == 3);
        var open = panel.Items.Single(i => i.Row.ID == 5);

        Assert.False(done.JumpToButton!.Node.ActiveInHierarchy);
        Assert.True(done.Suc!.ActiveInHierarchy);
        Assert.Equal(TaskItem.DesDone, done.Node.Find("Des")!.GetComponent<Text>()!.Color);
        Assert.NotNull(done.Node.GetComponent<Image>()!.Material);
        Assert.All(done.Cells, c => Assert.NotNull(c.Node.Find(c.Kind == TaskTipItem.GoldKind ? "gold" : "leaf")!.GetComponent<Image>()!.Material));

        Assert.True(open.JumpToButton!.Node.ActiveInHierarchy);
        Assert.False(open.Suc!.ActiveInHierarchy);
        Assert.Equal(TaskItem.DesOpen, open.Node.Find("Des")!.GetComponent<Text>()!.Color);
        Assert.Null(open.Node.GetComponent<Image>()!.Material);
    }

    [Fact]
    public void A_finished_guide_list_shows_its_received_picture_instead_of_the_button()
    {
        TaskRun.GuideFinishedOn(_run.Clock.Now);
        _run.OpenPanel();
        Assert.Equal("7/7", _run.Text(GuideGroup + "/ProBg/Tip/Text"));
        Assert.False(_run.Shown(GuideGroup + "/ReceiveBtn"));
        Assert.True(_run.Shown(GuideGroup + "/ReceiveImg"));
        Assert.Contains(_run.Run.Lines, l => l.Message == TaskPanel.FinishedLogText);
    }

    [Fact]
    public void Collecting_the_guide_grand_reward_pays_it_through_its_popup_and_keeps_the_day()
    {
        TaskRun.Tasks.checkNewGuideTask();
        TaskRun.Done(0, 1, 2, 3, 4, 5, 6);
        var gold = TaskRun.Data.Gold;
        _run.OpenPanel();
        Assert.True(Receive(GuideGroup).Interactable);

        _run.Click(GuideGroup + "/ReceiveBtn");
        Assert.False(PanelController.Instance.IsOpen(nameof(TaskPanel)));
        Assert.Equal([7], _run.PressThroughPopups());
        var grand = TaskRun.Row(7);
        Assert.Equal(gold + grand.awardParam, TaskRun.Data.Gold);
        Assert.All(grand.awardId, id => Assert.Contains(id, TaskRun.Data.GetDressItem()));
        Assert.Equal(1, TaskRun.Data.NPtaskCount);
        Assert.Equal(Helper.DayNumber(_run.Clock.Now), PrefsData.Instance.GetInt(ConstClass.GuideTaskComDay, -1));

        // The rest of the day the finished guide list stays; the daily list comes tomorrow.
        _run.OpenPanel();
        Assert.True(_run.Shown(GuideGroup + "/ReceiveImg"));
    }

    [Fact]
    public void The_daily_bar_stops_at_seven_and_its_grand_reward_waits_for_the_last_task()
    {
        _run.StartDaily();
        TaskRun.Done(8, 9, 10, 11, 12, 13, 14, 15, 16);
        var panel = _run.OpenPanel();

        Assert.Equal([8, 9, 10, 11, 12, 13, 14, 15, 16], RowIds(panel));
        Assert.Equal(17, panel.grandRow!.ID);
        Assert.Equal("7/7", _run.Text(DailyGroup + "/ProBg/Tip/Text"));
        Assert.Equal(160f, _run.Run.Find(DailyGroup + "/ProBg/Tip").AnchoredPosition.X, 0.01f);
        Assert.True(Receive(DailyGroup).Interactable);
        Assert.Equal("Daily Tasks", _run.Text(TaskRun.Panel + "/Ani/BG/title/Text"));
        Assert.Null(panel.Role);

        var gold = TaskRun.Data.Gold;
        _run.Click(DailyGroup + "/ReceiveBtn");
        Assert.Equal([17], _run.PressThroughPopups());
        Assert.Equal(gold + TaskRun.Row(17).awardParam, TaskRun.Data.Gold);
        Assert.Equal(1, TaskRun.Data.DailytaskCount);

        _run.OpenPanel();
        Assert.False(Receive(DailyGroup).Interactable);
    }

    [Fact]
    public void A_row_without_a_target_reads_its_own_text_and_its_go_button_does_nothing()
    {
        _run.StartDaily();
        var panel = _run.OpenPanel();
        var video = panel.Items.Single(i => i.Row.ID == 15);
        Assert.Equal(Tools.GetLanguage(TaskItem.NoGoTextId), video.JumpToButton!.Node.Find("Text")!.GetComponent<Text>()!.Value);
        Assert.False(video.JumpToButton.Interactable);

        video.JumpTo();
        _run.Step();
        Assert.True(PanelController.Instance.IsOpen(nameof(TaskPanel)));
    }

    [Fact]
    public void The_grand_reward_shows_every_item_while_its_popup_shows_the_rows_one_picture()
    {
        TaskRun.Tasks.checkNewGuideTask();
        var panel = _run.OpenPanel();
        var grand = panel.rewardGroup!.Children.Select(c => new { Gold = c.Find("gold")!.ActiveSelf, Icon = c.Find("icon")!.ActiveSelf, Bg1 = c.Find("Bg1")!.ActiveSelf }).ToList();
        var row = TaskRun.Row(7);
        Assert.Equal(1 + row.awardId.Length + 1, grand.Count);
        Assert.All(grand, c => Assert.True(c.Bg1));

        PanelController.Instance.Open<TaskRewardPanel>(row, null!, true);
        var cells = _run.Run.Find(TaskRun.Popup + "/BG/ItemGroup").Children;
        Assert.Equal(3, cells.Count);
        var picture = cells[1].Find("icon")!.GetComponent<Image>()!;
        Assert.Equal(row.iconId, picture.Sprite?.Name);
    }

    [Fact]
    public void The_popup_pays_only_when_it_is_told_the_reward_is_not_paid_yet_and_then_once()
    {
        TaskRun.Tasks.checkNewGuideTask();
        var row = TaskRun.Row(5);
        var gold = TaskRun.Data.Gold;
        var leaf = TaskRun.Data.Leaf;

        PanelController.Instance.Open<TaskRewardPanel>(row, null!, true);
        _run.Click(TaskRun.Popup + "/BG/OK");
        Assert.Equal((gold, leaf), (TaskRun.Data.Gold, TaskRun.Data.Leaf));

        PanelController.Instance.Open<TaskRewardPanel>(row, null!, false);
        Assert.Equal((gold + row.awardParam, leaf + row.awardOther), (TaskRun.Data.Gold, TaskRun.Data.Leaf));
        _run.Click(TaskRun.Popup + "/BG/OK");
        _run.Step(2);
        Assert.Equal((gold + row.awardParam, leaf + row.awardOther), (TaskRun.Data.Gold, TaskRun.Data.Leaf));
        Assert.False(PanelController.Instance.IsOpen(nameof(TaskRewardPanel)));
        Assert.Contains(_run.Run.Analytics, r => r.Name == "vexa_task" && r.Properties.TryGetValue("nptaskID", out var id) && Equals(id, 5));
    }

    [Theory]
    [InlineData(2, nameof(DressPanelNew))]
    [InlineData(5, nameof(ContactPanel))]
    [InlineData(6, nameof(GetGoldPanel))]
    public void A_go_button_opens_where_its_task_is_done(int task, string opens)
    {
        TaskRun.Tasks.checkNewGuideTask();
        var panel = _run.OpenPanel();
        panel.Items.Single(i => i.Row.ID == task).JumpTo();
        Assert.True(_run.Run.WaitForPanel(opens));
        Assert.False(PanelController.Instance.IsOpen(nameof(TaskPanel)));
        if (task == 6) Assert.Equal(AdCoinTransForm.TaskPanel, AdsInsert.Instance._AdCoinTransForm);
        if (task == 5) Assert.Equal(5, MakerCommonData.Instance.ExitGameID);
    }

    [Fact]
    public void The_store_go_button_sends_the_player_to_the_store_page_and_marks_why_they_left()
    {
        TaskRun.Tasks.checkNewGuideTask();
        var panel = _run.OpenPanel();
        panel.Items.Single(i => i.Row.ID == 4).JumpTo();
        Assert.Equal(4, MakerCommonData.Instance.ExitGameID);
        Assert.Single(_run.Run.Platform.UrlOpener.Urls);
        Assert.False(PanelController.Instance.IsOpen(nameof(TaskPanel)));

        // Back more than 3 s later: the task is done and its popup shows.
        EventCenter.Broadcast(FrameEventType.OnAppBack, 4f);
        Assert.Equal([4], _run.PressThroughPopups());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(10, false)]
    [InlineData(13, true)]
    public void A_go_button_of_a_home_screen_task_shows_the_home_screen_on_its_tab(int task, bool characters)
    {
        if (task >= TaskData.DailyFirstId) _run.StartDaily();
        else TaskRun.Tasks.checkNewGuideTask();
        _run.OpenHome(characters ? 1 : 0);
        _run.OpenPanel().Items.Single(i => i.Row.ID == task).JumpTo();
        _run.Step(2);
        Assert.False(PanelController.Instance.IsOpen(nameof(TaskPanel)));
        Assert.True(PanelController.Instance.IsOpen(nameof(MakerPanel)));
        Assert.Equal(characters, _run.HomeShowsCharacters);
    }

    [Fact]
    public void The_share_go_button_leaves_the_list_for_the_studio_with_its_community_share_panel()
    {
        TaskRun.Tasks.checkNewGuideTask();
        _run.OpenHome();
        _run.OpenPanel().Items.Single(i => i.Row.ID == 3).JumpTo();
        // The photo overlay shows, and the home screen answers the share task by taking its scene to the studio.
        Assert.True(_run.Run.WaitForPanel(nameof(StudioPanel), 5));
        Assert.True(_run.Run.WaitForPanel(nameof(SharePanelNew)));
        Assert.False(PanelController.Instance.IsOpen(nameof(TaskPanel)));
        Assert.False(PanelController.Instance.IsOpen(nameof(MakerPanel)));
        Assert.Equal(3, MakerCommonData.Instance.ExitGameID);
        Assert.Contains(_run.Run.Analytics, r => r.Name.EndsWith("studiostart", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void A_capsule_go_button_leaves_for_the_capsule_machine_which_returns_to_the_home_screens_rooms(int task)
    {
        _run.StartDaily();
        _run.OpenHome();
        _run.OpenPanel().Items.Single(i => i.Row.ID == task).JumpTo();
        Assert.True(_run.Run.WaitForPanel(nameof(GachaPanel)));
        Assert.False(PanelController.Instance.IsOpen(nameof(TaskPanel)));

        _run.Click("CanvasRoot/Canvas/GachaPanel(Clone)/" + GachaPanel.ClosePath);
        Assert.True(_run.Run.WaitForPanel(nameof(MakerPanel)));
        _run.Step(2);
        Assert.False(PanelController.Instance.IsOpen(nameof(GachaPanel)));
        Assert.False(_run.HomeShowsCharacters);
    }

    [Fact]
    public void The_close_button_flies_the_list_away_and_shows_the_home_screen()
    {
        TaskRun.Tasks.checkNewGuideTask();
        _run.OpenPanel();
        _run.Click(TaskRun.Panel + "/Ani/BG/Close");
        _run.Click(TaskRun.Panel + "/Ani/BG/Close");
        Assert.True(PanelController.Instance.IsOpen(nameof(TaskPanel)));
        _run.Advance(TaskPanel.CloseSeconds + 0.1f);
        Assert.False(PanelController.Instance.IsOpen(nameof(TaskPanel)));
        Assert.Equal(nameof(MakerPanel), CommonData.Instance.CurOpenPanelName);
    }

    [Fact]
    public void Opening_the_list_reports_the_screen_it_came_from()
    {
        CommonData.Instance.LastPanelName = "ShopPanel";
        _run.OpenPanel();
        var record = _run.Run.Analytics.Last(r => r.Name == "vexa_taskstart");
        Assert.Equal("ShopPanel", record.Properties["lastsurface"]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_reset_key_reopens_the_daily_list_only_with_debug_keys_on(bool isDebug)
    {
        using var run = new TaskRun(isDebug: isDebug);
        run.StartDaily();
        TaskRun.Done(9, 12);
        TaskRun.Tasks.addGachaTimes = 2;
        run.OpenPanel();
        run.Run.Driver.PressKey(DebugKeys.TaskReset);
        run.Step();
        Assert.Equal(!isDebug, TaskRun.IsDone(9) && TaskRun.IsDone(12));
        Assert.Equal(isDebug ? 0 : 2, TaskRun.Tasks.addGachaTimes);
        Assert.Equal(isDebug, run.Run.Lines.Any(l => l.Message == TaskPanel.ResetLogText));
    }
}
