/*
 * Drives the seven-day panel and its reward view in a booted game with a fixed clock. A test
 * usually sets task rows with Use or progress with Stored, calls Open, then clicks through the
 * driver and reads the node tree. The panel takes its state from SevenDayData, so rows, stored
 * progress and counters have to be in place before Open. Receiving a task opens the reward view,
 * and closing that view sends SevenDayComTask, after which the panel stamps the row.
 */
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Storage;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;
using static Atelier.Game.Tests.Progression.SevenDayRows;

namespace Atelier.Game.Tests.Progression;

/// <summary>The seven-day panel and its reward view in a running game: tabs, rows, receiving, the reward views.</summary>
public sealed class SevenDayPanelTests : IDisposable
{
    /// <summary>
    /// Ends with a slash so that element paths can be appended; Element trims it to find the group
    /// itself.
    /// </summary>
    private const string Root = "CanvasRoot/CanvasWindows/SevenDayPanel(Clone)/AGroup/";
    /// <summary>
    /// The node is called SevenDayReward, while the panel controller knows the same view as
    /// SevenDayRewardPanel, so paths and open checks use different names.
    /// </summary>
    private const string Reward = "CanvasRoot/CanvasWindows/SevenDayReward(Clone)";

    /// <summary>
    /// Stands still on one date, so opening the panel repeatedly in a test does not unlock further
    /// days.
    /// </summary>
    private readonly FixedClock _clock = new(new DateTime(2024, 4, 25, 10, 30, 0));
    private readonly GameRun _run;

    public SevenDayPanelTests() => _run = new GameRun(clock: _clock).Boot();

    public void Dispose() => _run.Dispose();

    private static SevenDayData Ladder => SevenDayData.Instance;

    /// <summary>
    /// Looked up by class name on each use, so the panel must have been opened before.
    /// </summary>
    private static SevenDayPanel Panel => (SevenDayPanel)PanelController.Instance.panels[nameof(SevenDayPanel)];

    private static Preferences Prefs => Preferences.Current;

    private SevenDayPanel Open()
    {
        // "manual" is the opening reason that the analytics check expects back.
        PanelController.Instance.Open<SevenDayPanel>("manual");
        _run.Host.Step();
        return Panel;
    }

    // The player's progress as stored, read afresh as a later launch would.
    private static void Stored(int unlockDay, int targetDay, string received = "")
    {
        Prefs.SetInt("UnlockDay_SevenDay", unlockDay);
        Prefs.SetInt("TargetDaySevenDay", targetDay);
        Prefs.SetString("ComIdSevenDay", received);
        // Marks today as counted, so opening the panel keeps the given unlocked day. Dropping the
        // instance afterwards makes the next access read these stored values.
        Helper.SetNewDay("SevenDayData");
        SevenDayData.Instance = null!;
    }

    private Node RowNode(int i) => Element(SevenDayPanel.RowGroupPath).Children[i];

    // Found below the group, so hidden elements are found too.
    private Node Element(string path) => _run.Find(Root.TrimEnd('/')).Find(path)!;

    /// <summary>
    /// An element that does not exist counts as not shown. Only the element's own switch is read,
    /// not whether its parents are visible.
    /// </summary>
    private static bool Shown(Node row, string path) => row.Find(path) is { ActiveSelf: true };

    private static string TextOf(Node row, string path) => row.Find(path)!.GetComponent<Text>()!.Value;

    /// <summary>
    /// The tab states as these tests meet them: 1 selected, 2 finished, 3 unlocked but neither
    /// selected nor finished, 4 locked. A finished day that the panel selects by itself on opening
    /// reads 2; clicked by hand it reads 1.
    /// </summary>
    private int[] States() => Enumerable.Range(0, 7).Select(d => Panel.TabState(d)).ToArray();

    /// <summary>
    /// Tabs are named by day from 0, while their captions count from 1.
    /// </summary>
    private void ClickTab(int day) => _run.Driver.Click(Root + SevenDayPanel.TabGroupPath + "/" + day);

    [Fact]
    public void The_first_opening_unlocks_day_one_selects_it_locks_the_rest_and_reports_how_it_opened()
    {
        var panel = Open();
        Assert.Equal(0, Ladder.getTargetUnlockDay());
        Assert.Equal([1, 4, 4, 4, 4, 4, 4], States());
        Assert.Equal(0, panel.SelectedDay);
        Assert.Equal([1, 2, 3], panel.ShownTasks.Select(t => t!.ID));
        Assert.Equal("1", _run.Find(Root + SevenDayPanel.TabGroupPath + "/0/Text").GetComponent<Text>()!.Value);
        Assert.Equal(SevenDayPanel.SelectedCaption, _run.Find(Root + SevenDayPanel.TabGroupPath + "/0/Text").GetComponent<Text>()!.Color);
        Assert.True(_run.Find(Root + SevenDayPanel.TabGroupPath + "/3/bg4").ActiveSelf);
        Assert.False(_run.Find(Root + SevenDayPanel.TabGroupPath + "/3").GetComponent<Button>()!.Interactable);

        var start = Assert.Single(_run.Analytics, r => r.Name == "vexa_7_getthroughstart");
        Assert.Equal("manual", start.Properties["getthrough_display"]);
        // The report also names the panel the player came from, as CommonData holds it.
        Assert.Equal(CommonData.Instance.LastPanelName, start.Properties["lastsurface"]);

        // A locked tab does not answer.
        ClickTab(2);
        Assert.Equal(0, panel.SelectedDay);
    }

    [Fact]
    public void With_todays_tasks_all_received_today_stays_in_view_finished_and_tomorrow_stays_locked()
    {
        // The target has moved on to day 1, but only day 0 is unlocked, so the panel falls back to
        // day 0 instead of selecting a locked tab.
        Stored(unlockDay: 0, targetDay: 1, received: "1,2,3");
        var panel = Open();
        Assert.Equal([2, 4, 4, 4, 4, 4, 4], States());
        Assert.Equal(0, panel.SelectedDay);
        Assert.False(Element(SevenDayPanel.TabGroupPath + "/0/Text").ActiveSelf);
        for (var i = 0; i < 3; i++)
        {
            var row = RowNode(i);
            Assert.True(Shown(row, "comIcon"));
            Assert.False(Shown(row, "Btn") || Shown(row, "ReceiveBtn"));
            // Same instance, not an equal copy: a received row shares the game's one grey
            // material.
            Assert.Same(GameLanuch._instance!.garyMate, row.Find("bg")!.GetComponent<Image>()!.Material);
        }
        // A received row shows its goal as reached, although this test stores no counter for it.
        Assert.EndsWith(":2/2", TextOf(RowNode(0), "proGroup/Text"));
    }

    [Fact]
    public void A_tab_left_goes_back_to_finished_or_open_and_a_day_ahead_of_the_target_is_not_open_yet()
    {
        Stored(unlockDay: 3, targetDay: 1, received: "1,2,3");
        var panel = Open();
        Assert.Equal(3, Ladder.getTargetUnlockDay());
        // Day 0 is received, day 1 is the target and selected, days 2 and 3 are unlocked but lie
        // ahead of the target, and the rest are locked.
        Assert.Equal([2, 1, 3, 3, 4, 4, 4], States());

        ClickTab(0);
        // Leaving the target tab turns it from 1 to 3, as its tasks are still open. When tab 0 is
        // left in turn, it goes back to 2, because its tasks are received.
        Assert.Equal([1, 3, 3, 3, 4, 4, 4], States());
        Assert.Equal([1, 2, 3], panel.ShownTasks.Select(t => t!.ID));
        ClickTab(3);
        Assert.Equal([2, 3, 3, 1, 4, 4, 4], States());
        // A day ahead of the target hides the whole row group and shows a message in its place;
        // going back to the target tab has to undo both.
        Assert.False(Element(SevenDayPanel.RowGroupPath).ActiveSelf);
        var notOpen = Element(SevenDayPanel.NotOpenPath);
        Assert.True(notOpen.ActiveSelf);
        Assert.Equal(Tools.GetLanguage(SevenDayPanel.NotOpenTextId), notOpen.GetComponent<Text>()!.Value);

        ClickTab(1);
        Assert.Equal([2, 1, 3, 3, 4, 4, 4], States());
        Assert.True(Element(SevenDayPanel.RowGroupPath).ActiveSelf);
        Assert.False(notOpen.ActiveSelf);
    }

    [Fact]
    public void A_met_task_reads_its_goal_and_offers_its_prizes_while_the_others_show_their_progress()
    {
        // Own rows, so that the expected goals and prize counts do not hang on the shipped table.
        Use(Row(1, 0, Gold, 500, prizes: 3), Row(2, 0, Ads, 3, prizes: 2), Row(3, 0, Online, 5));
        Ladder.getUnlockDay();
        GameData.Instance.Gold = 1000;
        // Spending 620 against a goal of 500 must still read 500/500: the shown progress stops at
        // the goal.
        GameData.Instance.Gold -= 620;
        Ladder.OnlineTime = 269.5f; // rounds to 270 s: 4 whole minutes
        Ladder.Ads = 1;
        Open();

        var gold = RowNode(0);
        Assert.Equal(Tools.GetLanguage(SevenDayPanel.ProgressTextId) + ":500/500", TextOf(gold, "proGroup/Text"));
        Assert.True(Shown(gold, "ReceiveBtn"));
        Assert.False(Shown(gold, "Btn"));
        Assert.Equal(Tools.FormatGetLanguage(10891, 500), TextOf(gold, "Text"));
        Assert.Equal(Tools.FormatGetLanguage(SevenDayPanel.PrizeCountTextId, 3), TextOf(gold, "Target/Text"));

        Assert.EndsWith(":1/3", TextOf(RowNode(1), "proGroup/Text"));
        Assert.True(Shown(RowNode(1), "Btn"));
        Assert.Equal(Tools.GetLanguage(SevenDayPanel.RowButtonTextId), TextOf(RowNode(1), "Btn/Text"));
        // Online goals are given in minutes while the counter runs in seconds.
        Assert.EndsWith(":4/5", TextOf(RowNode(2), "proGroup/Text"));
    }

    [Fact]
    public void A_double_press_receives_the_task_once_and_pays_once()
    {
        Use(Row(1, 0, Gold, 100, prizes: 2, pool: 0), Row(2, 0, Ads, 3));
        Ladder.getUnlockDay();
        GameData.Instance.Gold -= 100;
        Open();
        var owned = GameData.Instance.GetDressItem().Count;

        var receive = RowNode(0).Find("ReceiveBtn")!.GetComponent<Button>()!;
        // Invoking the button directly puts two presses into the same frame, before anything can
        // redraw the row. The third press goes through the driver like a player's, when the reward
        // view is already open.
        receive.OnClick.Invoke();
        receive.OnClick.Invoke();
        _run.Driver.Click(RowNode(0).Find("ReceiveBtn")!);

        Assert.Equal([1], Ladder.ComList);
        Assert.Equal("1", Prefs.GetString("ComIdSevenDay"));
        var reward = (SevenDayRewardPanel)PanelController.Instance.panels[nameof(SevenDayRewardPanel)];
        Assert.Equal(2, reward.Paid.Count);
        // Counted against the number owned before, so starting clothes do not matter.
        Assert.Equal(owned + 2, GameData.Instance.GetDressItem().Count);
        Assert.Single(_run.Analytics, r => r.Name == "vexa_7_getthrough" && (int)r.Properties["7taskID"] == 1);
    }

    [Fact]
    public void A_task_whose_goal_is_not_met_cannot_be_received_even_by_a_stray_press()
    {
        Open();
        // Calls the handler directly, past the button that an unmet row keeps hidden: the handler
        // has to check the goal itself.
        Panel.ReceiveSevenDayTask(RowNode(1));
        Assert.Empty(Ladder.ComList);
        Assert.False(PanelController.Instance.IsOpen(nameof(SevenDayRewardPanel)));
    }

    [Fact]
    public void The_reward_view_pays_at_once_turns_its_cells_over_one_by_one_and_closing_it_stamps_the_row()
    {
        Use(Row(1, 0, Gold, 100, prizes: 3, pool: 0));
        Ladder.getUnlockDay();
        GameData.Instance.Gold -= 100;
        var heard = new List<bool>();
        // Kept in a variable so that the same delegate is removed again further down.
        Action<bool> listen = heard.Add;
        EventCenter.AddListener(EventType.SevenDayUpdateTask, listen);
        Open();
        // Drops whatever the spending and the opening sent, so that only the message caused by
        // receiving is compared.
        heard.Clear();
        _run.Driver.Click(RowNode(0).Find("ReceiveBtn")!);

        var reward = (SevenDayRewardPanel)PanelController.Instance.panels[nameof(SevenDayRewardPanel)];
        Assert.Equal(3, reward.Paid.Count);
        // The prizes are owned and stored before the first cell turns, so leaving during the
        // animation costs the player nothing.
        Assert.All(reward.Paid, id => Assert.Contains(id, GameData.Instance.GetDressItem()));
        Assert.All(reward.Paid, id => Assert.Contains(id, PrefsData.Instance.GetIntList("DressColorItem")));
        // The day has nothing else waiting, so the home screen's dot goes out.
        Assert.Equal([false], heard);
        EventCenter.RemoveListener(EventType.SevenDayUpdateTask, listen);

        var cells = _run.Find(Reward + "/" + SevenDayRewardPanel.ItemGroupPath).Children;
        Assert.Equal(3, cells.Count);
        Assert.All(cells, c => Assert.True(c.Find("Bg1")!.ActiveSelf && !c.Find("icon")!.ActiveSelf));
        // The cells turn with a delay from one to the next: after 0.35 seconds the first shows its
        // icon and the third does not, and after 0.45 all three are open.
        _run.Host.Advance(0.35f);
        Assert.True(cells[0].Find("icon")!.ActiveSelf);
        Assert.False(cells[2].Find("icon")!.ActiveSelf);
        _run.Host.Advance(0.1f);
        Assert.All(cells, c => Assert.True(c.Find("Bg2")!.ActiveSelf && c.Find("icon")!.ActiveSelf && !c.Find("Bg1")!.ActiveSelf));
        Assert.NotNull(cells[0].Find("icon")!.GetComponent<Image>()!.Sprite);

        // Gives the list time to come to rest; the end position is compared with a tolerance of
        // one unit.
        _run.Host.Advance(0.8f + 3.5f);
        Assert.Equal(SevenDayRewardPanel.ListEndY(3), _run.Find(Reward + "/" + SevenDayRewardPanel.ItemGroupPath).LocalPosition.Y, 1f);

        var comTold = 0;
        Action count = () => comTold++;
        EventCenter.AddListener(EventType.SevenDayComTask, count);
        _run.Driver.Click(Reward + "/nomal/Btn");
        EventCenter.RemoveListener(EventType.SevenDayComTask, count);
        // Closing the view sends the message exactly once.
        Assert.Equal(1, comTold);
        Assert.False(PanelController.Instance.IsOpen(nameof(SevenDayRewardPanel)));

        var row = RowNode(0);
        Assert.True(Shown(row, "comIcon"));
        Assert.False(Shown(row, "ReceiveBtn"));
        // The stamp starts at about one and a half times its size and has shrunk to normal size
        // 1.1 seconds later.
        Assert.Equal(1.5f, row.Find("comIcon")!.LocalScale.X, 0.05f);
        _run.Host.Advance(1.1f);
        Assert.Equal(Vector3.One, row.Find("comIcon")!.LocalScale);
        // The day's only task is received, so the target moves on although day 1 is still locked.
        Assert.Equal(1, Ladder.TargetDay);
    }

    /// <summary>
    /// Eight items fill a row and each further row moves the end up by 204: up to 8 items give
    /// -364, 9 to 16 give -364 + 204 = -160, and 17 start a third row at 44.
    /// </summary>
    [Theory]
    [InlineData(1, -364)]
    [InlineData(5, -364)]
    [InlineData(8, -364)]
    [InlineData(9, -160)]
    [InlineData(16, -160)]
    [InlineData(17, 44)]
    public void The_list_ends_with_its_last_row_where_a_short_list_has_its_only_one(int items, float y) =>
        Assert.Equal(y, SevenDayRewardPanel.ListEndY(items));

    [Fact]
    public void Receiving_the_last_task_of_the_last_day_shows_everything_collected_and_a_tap_anywhere_closes_it()
    {
        // A prize count of 0 on the last day stands for all remaining advertisement clothes rather
        // than for none.
        Use(Row(1, SevenDayData.LastDay, Online, 1, prizes: 0));
        Stored(unlockDay: 6, targetDay: 6);
        // 60 seconds meet the goal of one minute. It is set after Stored, which drops the ladder's
        // instance.
        Ladder.OnlineTime = 60;
        var panel = Open();
        Assert.Equal(6, panel.SelectedDay);
        // The player owns none of the advertisement clothes here, so the full count of that kind
        // is what is missing.
        var missing = MakerCommonData.Instance.DressTableData.Values.Count(d => d.unlockType == unlockType.Ads);
        Assert.Equal(Tools.FormatGetLanguage(SevenDayPanel.PrizeCountTextId, missing), TextOf(RowNode(0), "Target/Text"));
        Assert.False(RowNode(1).ActiveSelf);

        _run.Driver.Click(RowNode(0).Find("ReceiveBtn")!);
        var reward = _run.Find(Reward);
        // Receiving the last task moves the target past the last day, from 6 to 7.
        Assert.Equal(7, Ladder.TargetDay);
        Assert.True(reward.Find("All")!.ActiveSelf);
        Assert.False(reward.Find("nomal")!.ActiveSelf);
        Assert.False(reward.Find("All/NumTxt")!.ActiveSelf);
        // The mask gets its button only after the number has appeared, so an early tap cannot
        // close the view unseen.
        Assert.Null(reward.Find("mask")!.GetComponent<Button>());
        Assert.Equal(missing, ((SevenDayRewardPanel)PanelController.Instance.panels[nameof(SevenDayRewardPanel)]).Paid.Count);

        _run.Host.Advance(1.1f);
        Assert.True(reward.Find("All/NumTxt")!.ActiveSelf);
        Assert.Equal(missing.ToString(), reward.Find("All/NumTxt/Text")!.GetComponent<Text>()!.Value);
        Assert.Equal(Vector3.One, reward.Find("All/NumTxt")!.LocalScale);
        Assert.Equal(Tools.GetLanguage(SevenDayRewardPanel.AllCollectedTextId), reward.Find("All/Text")!.GetComponent<Text>()!.Value);

        _run.Driver.Click(Reward + "/mask");
        Assert.False(PanelController.Instance.IsOpen(nameof(SevenDayRewardPanel)));
        Assert.True(Shown(RowNode(0), "comIcon"));
    }

    [Fact]
    public void A_day_with_fewer_tasks_hides_the_spare_rows_and_one_with_more_gets_rows_for_all()
    {
        Use(Row(1, 0, Gold, 100), Row(2, 0, Ads, 2), Row(3, 1, Gold, 100), Row(4, 1, Gold, 200), Row(5, 1, Ads, 3), Row(6, 1, Online, 9), Row(7, 1, Online, 20));
        var panel = Open();
        // The panel starts with three rows; the spare one keeps its place with a null task and is
        // hidden.
        Assert.Equal([1, 2, null], panel.ShownTasks.Select(t => t?.ID));
        Assert.False(RowNode(2).ActiveSelf);

        Stored(unlockDay: 1, targetDay: 1, received: "1,2");
        panel = Open();
        // Day 1 has five tasks, so two rows are added to the three.
        Assert.Equal([3, 4, 5, 6, 7], panel.ShownTasks.Select(t => t?.ID));
        Assert.Equal(5, Element(SevenDayPanel.RowGroupPath).Children.Count(c => c.ActiveSelf));
        // The added rows receive too.
        Ladder.OnlineTime = 20 * 60;
        Open();
        _run.Driver.Click(RowNode(4).Find("ReceiveBtn")!);
        Assert.Contains(7, Ladder.ComList);
    }

    [Fact]
    public void Closing_the_panel_tells_the_home_screen()
    {
        var told = 0;
        Action count = () => told++;
        EventCenter.AddListener(EventType.UpdateMakerPanelShow, count);
        Open();
        _run.Driver.Click(Root + "topBg/Close");
        // One step lets the closing finish before the count and the open state are read.
        _run.Host.Step();
        EventCenter.RemoveListener(EventType.UpdateMakerPanelShow, count);
        Assert.Equal(1, told);
        Assert.False(PanelController.Instance.IsOpen(nameof(SevenDayPanel)));
        // A closed panel must have taken off its own listener, or a later message would still
        // reach it.
        Assert.False(EventCenter.HasListeners(EventType.SevenDayComTask));
    }
}
