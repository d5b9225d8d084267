/*
 * Tests the data side of the tutorial and the panel that plays it. GuideCommonData turns the table
 * into rows, GuideEvent keeps the registered steps, the start and click actions by name and the
 * finished flag, and the guide panel shows a row, runs its start action after a short delay, and
 * on a tap runs its click action and moves to the next step. The tests of table reading use a
 * TableScope with texts made up here, while those that need panels, analytics or saved progress
 * boot a GameRun. Progress is kept in PrefsData under the keys of GuideConstClass.
 */
using Atelier.Engine;
using Atelier.Game.Tests.Boot;
using Atelier.Game.Tests.Tables;
using QV;

namespace Atelier.Game.Tests.Tutorial;

/// <summary>The tutorial table, its registry of table steps, the step actions and the finished flag.</summary>
public class GuideRegistryTests
{
    /// <summary>
    /// Builds one table record. The columns deliberately mix notations: a decimal number in quotes,
    /// truth values as text in different cases, and enumerations by name and by number. The text
    /// argument goes in without quotes, so it has to be valid JSON by itself. With two dollar
    /// signs, only double braces insert a value and the single ones stay part of the JSON.
    /// </summary>
    private static string Row(int id, int next = 0, string show = "None", string text = "0") =>
        $$"""{"ID":{{id}},"NextID":{{next}},"BreakPoint":3,"GuideCircleMaskRadius":"80.5","IsShowBG":"true","IsShowAperture":"FALSE","GuideText":{{text}},"RoleSprite":"Guide/speaker","StartEvent":"GuideStart{{id}}","ClickEvent":"GuideClick{{id}}","DirlogDir":"Right","ShowType":"{{show}}","MaskType":"1","ClickArea":"Button","MidOffset":"2"}""";

    [Fact]
    public void The_table_reads_every_column_and_the_first_row_of_an_id_wins()
    {
        using var scope = new TableScope();
        // Id 5 appears twice with different successors, 6 and 9. The checks below expect 6 and
        // Clone, the values of the first row.
        scope.Table(GuideConstClass.GuideTablePath, Row(5, 6, "Clone"), Row(5, 9, "Mask"), Row(6));
        GuideCommonData.Instance.Init();
        var rows = GuideCommonData.Instance.GuideTableDataDict;
        Assert.Equal([5, 6], rows.Keys.Order());
        var row = rows[5];
        Assert.Equal(6, row.GuideNextID);
        Assert.Equal(ShowType.Clone, row.GuideShowType);
        Assert.Equal(3, row.GuideBreakPoint);
        Assert.Equal(80.5f, row.GuideCircleMaskRadius);
        Assert.True(row.GuideIsShowBG);
        // Written as "FALSE" in the record, so case must not matter when truth values are read.
        Assert.False(row.GuideIsShowAperture);
        Assert.Equal(DialogDir.Right, row.GuideDialogDir);
        Assert.Equal(MaskType.Circle, row.GuideMaskType);
        Assert.Equal(ClickType.Button, row.GuideClickArea);
        Assert.Equal(MidOffset.None, row.GuideMidOffset);
        Assert.Equal("GuideStart5", row.GuideStartEvent);
        Assert.Equal(3, GuideCommonData.Instance.GetGuideBreakPointByID(5));
        // An id without a row gives -1 instead of an exception.
        Assert.Equal(-1, GuideCommonData.Instance.GetGuideBreakPointByID(99));
    }

    /// <summary>
    /// Names match without regard to case, and numbers may have spaces around them. Both " 0 " and
    /// "7" return None, the first as a real value and the second because no member has that number,
    /// so a caller needs the out flag to tell them apart.
    /// </summary>
    [Theory]
    [InlineData("Circle", MaskType.Circle, true)]
    [InlineData("circle", MaskType.Circle, true)]
    [InlineData("2", MaskType.Rect, true)]
    [InlineData(" 0 ", MaskType.None, true)]
    [InlineData("7", MaskType.None, false)]
    [InlineData("Square", MaskType.None, false)]
    [InlineData("", MaskType.None, false)]
    public void Enumerations_read_by_name_or_by_number(string text, MaskType expected, bool ok)
    {
        Assert.Equal(expected, GuideTableData.ParseEnum<MaskType>(text, out var read));
        Assert.Equal(ok, read);
    }

    [Fact]
    public void A_missing_or_broken_table_leaves_it_empty_and_steps_carry_only_their_id_and_control()
    {
        using var scope = new TableScope();
        // The scope holds no text for the path, so its loader returns null and the table stays
        // empty.
        GuideCommonData.Instance.Init();
        Assert.Empty(GuideCommonData.Instance.GuideTableDataDict);
        // Ends in the middle of a record, so it is not valid JSON. Init must survive that and
        // leave no half-read row behind.
        scope.Texts[GuideConstClass.GuideTablePath] = "[{\"ID\":1,";
        GuideCommonData.Instance.Init();
        Assert.Empty(GuideCommonData.Instance.GuideTableDataDict);
        // Asking for an unregistered step still gives an info object with the id and empty action
        // names. It is not added to the registry by that, as the last check shows.
        var info = GuideEvent.Instance.GetGuideInfo(4);
        Assert.Equal(4, info.GuideID);
        Assert.Equal("", info.StartEvent);
        Assert.False(GuideEvent.Instance.IsHaveGuideInfo(4));
    }

    [Fact]
    public void The_first_step_is_the_lowest_registered_and_16_first_announces_the_capsule_animation_end()
    {
        using var scope = new TableScope();
        var registry = GuideEvent.Instance;
        // An empty registry answers 0, which works as "no step".
        Assert.Equal(0, registry.GetFirstGuideID());
        var announced = 0;
        Action heard = () => announced++;
        EventCenter.AddListener(EventType.GachaAnimOver, heard);
        try
        {
            // Added out of order, so the first step has to be found by comparing ids and not by
            // taking the first entry.
            foreach (var id in new[] { 18, 16, 20 }) registry.AddGuideInfoToDict(id, new GuideInfo(id, null), null);
            Assert.Equal(16, registry.GetFirstGuideID());
            // GachaAnimOver is announced when 16 turns out to be the first step. After its removal
            // 18 is first and the count stays at 1.
            Assert.Equal(1, announced);
            registry.RemoveGuideInfoByID(16);
            Assert.Equal(18, registry.GetFirstGuideID());
            Assert.Equal(1, announced);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.GachaAnimOver, heard);
        }
    }

    [Fact]
    public void Collectors_register_their_control_while_pending_and_an_unset_id_registers_nothing()
    {
        using var run = new GameRun().Boot();
        var registry = GuideEvent.Instance;
        var parent = new Node("Parent");
        run.World.AddRoot(parent);

        // No GuideID is set here, so it is 0. The collector then logs an error with the name of
        // its node and stays out of the registry.
        var unset = new Node("Unset", parent).AddComponent<GuideInfoCollect>();
        unset.CheckCollectState();
        Assert.Empty(registry.guideInfoDict!);
        Assert.Contains(run.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("Unset的guideId为0", StringComparison.Ordinal));

        var pending = new Node("Pending", parent).AddComponent<GuideInfoCollect>();
        pending.GuideID = 7;
        pending.CheckCollectState();
        Assert.Same(pending.Node, registry.guideInfoDict![7].Trans);

        // Collected in an earlier run: it stays out, unless the step is asked for by id.
        PrefsData.Instance.SetInt(GuideConstClass.GuideCollectSaveKey + 9, 0);
        // The 0 stored above marks step 9 as collected, so the ordinary check passes it over. The
        // event that asks for a step by id ignores that mark and registers it.
        var collected = new Node("Collected", parent).AddComponent<GuideInfoCollect>();
        collected.GuideID = 9;
        collected.CheckCollectState();
        Assert.False(registry.IsHaveGuideInfo(9));
        EventCenter.Broadcast(EventType.GuideSendGuideInfoByID, 9);
        Assert.True(registry.IsHaveGuideInfo(9));

        // Marks step 7 as done: its collector becomes inactive and a 0 is saved, which keeps it
        // out in later runs. Reading with a default of 1 makes the check fail if nothing was
        // saved.
        EventCenter.Broadcast(EventType.GuideMsgRefrshGuideCollect, 7);
        Assert.False(pending.SelfActive);
        Assert.Equal(0, PrefsData.Instance.GetInt(GuideConstClass.GuideCollectSaveKey + 7, 1));
    }

    [Fact]
    public void Step_actions_run_by_name_and_an_unknown_name_runs_nothing()
    {
        using var run = new GameRun().Boot();
        var registry = GuideEvent.Instance;
        registry.RegisterStepActions();
        Assert.Equal(21, registry.startMethodDict!.Count);
        Assert.Equal(21, registry.clickMethodDict!.Count);
        // An unknown name must pass without an exception, since the names come from the table's
        // text.
        registry.CallClickMethodByName("NoSuchAction");
        registry.CallClickMethodByName("GuideClick20");
        // Action 20 saves step 13 as collected, under the same key and with the same 0 that the
        // collectors use.
        Assert.Equal(0, PrefsData.Instance.GetInt(GuideConstClass.GuideCollectSaveKey + 13, 1));
        registry.CallStartMethodByName("GuideStart1");
        Assert.Contains(run.Analytics, a => a.Name.EndsWith("guide2", StringComparison.Ordinal));
        // The last click action, 21, ends the tutorial.
        registry.CallClickMethodByName("GuideClick21");
        Assert.True(registry.IsFinished);
    }

    [Fact]
    public void The_step_analytics_stop_once_finished_and_the_flag_is_read_again_at_the_next_launch()
    {
        var folder = Directory.CreateTempSubdirectory("atelier-guide-").FullName;
        try
        {
            // The inner braces dispose the first run before the second one boots on the same
            // folder, so the flag can reach the second only through the saved files.
            using (var run = new GameRun(folder).Boot())
            {
                GuideEvent.Instance.ThinkHandle(4);
                GuideEvent.Instance.SetGuideToFinish();
                // Sent after the finish, so it must not add a second analytics event to the one of
                // step 4.
                GuideEvent.Instance.ThinkHandle(5);
                Assert.Single(run.Analytics, a => a.Name.EndsWith("guide2", StringComparison.Ordinal));
            }
            using (new GameRun(folder).Boot())
                Assert.True(GuideEvent.Instance.IsFinished);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_table_steps_show_a_row_run_its_start_once_after_a_moment_and_a_tap_runs_its_click_and_moves_on()
    {
        using var run = new GameRun().Boot();
        // Starts at table row 1 and opens the guide panel itself, which is why the panel can be
        // fetched right after.
        GuideStarter.StartTableSteps(1);
        var guide = GuideUIManager.Instance.GuidePanel!;
        run.Host.Step();
        Assert.Equal(1, guide.curGuideID);
        Assert.Equal(Tools.GetLanguage(10268), guide.Node.Find("DialogBgSprite/Text")!.GetComponent<Atelier.Engine.UI.Text>()!.Value);
        Assert.True(guide.Node.Find("Role/LeftRoleSprite")!.ActiveSelf);
        // The start action waits a moment after the step is shown. Once it has run, the current
        // step is saved and one analytics event has been sent.
        run.Host.Advance(0.2f);
        Assert.Equal(1, PrefsData.Instance.GetInt(GuideConstClass.GuideCurID, -1));
        Assert.Single(run.Analytics, a => a.Name.EndsWith("guide2", StringComparison.Ordinal));
        guide.CallClickEvent();
        run.Host.Step();
        Assert.Equal(2, guide.curGuideID);
        // The tap has moved the saved progress on as well as the panel.
        Assert.Equal(2, PrefsData.Instance.GetInt(GuideConstClass.GuideNextID, 0));
    }

    /// <summary>
    /// All three switches are first turned off and then turned on up to the given step, so the
    /// expected lists grow: step 12 opens nothing, 13 adds the capsule machine and 18 both partner
    /// switches as well.
    /// </summary>
    [Theory]
    [InlineData(12, new[] { "capsule:False", "gachaFriend:False", "makerFriend:False" })]
    [InlineData(13, new[] { "capsule:False", "gachaFriend:False", "makerFriend:False", "capsule:True" })]
    [InlineData(18, new[] { "capsule:False", "gachaFriend:False", "makerFriend:False", "capsule:True", "gachaFriend:True", "makerFriend:True" })]
    public void The_module_switches_open_the_capsule_machine_from_step_13_and_the_partners_from_step_18(int id, string[] expected)
    {
        using var run = new GameRun().Boot();
        var heard = new List<string>();
        Action<bool> capsule = v => heard.Add("capsule:" + v), gacha = v => heard.Add("gachaFriend:" + v), maker = v => heard.Add("makerFriend:" + v);
        EventCenter.AddListener(EventType.GuideSetCapsuleActive, capsule);
        EventCenter.AddListener(EventType.GuideSetGachaFriendActive, gacha);
        EventCenter.AddListener(EventType.GuideSetMakerFriendActive, maker);
        try
        {
            GuideUIManager.Instance.OpenGuidePanel()!.CheckIsNeedUnlockModule(id);
            Assert.Equal(expected, heard);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.GuideSetCapsuleActive, capsule);
            EventCenter.RemoveListener(EventType.GuideSetGachaFriendActive, gacha);
            EventCenter.RemoveListener(EventType.GuideSetMakerFriendActive, maker);
        }
    }

    [Fact]
    public void Two_table_steps_shown_within_a_tenth_of_a_second_run_only_the_second_ones_start()
    {
        using var run = new GameRun().Boot();
        var started = new List<string>();
        var registry = GuideEvent.Instance;
        // Registers recording actions under the names that rows 1 and 2 use, so the list shows
        // which start actions ran.
        registry.RegisterStartMethod("GuideStart1", () => started.Add("1"));
        registry.RegisterStartMethod("GuideStart2", () => started.Add("2"));
        var guide = GuideUIManager.Instance.OpenGuidePanel()!;
        guide.ShowGuideStepById(1);
        run.Host.Step();
        // Only one frame after step 1, so the delayed start of step 1 is still pending and has to
        // be dropped. The 0.3 seconds afterwards would be long enough for both.
        guide.ShowGuideStepById(2);
        run.Host.Advance(0.3f);
        Assert.Equal(["2"], started);
    }

    [Fact]
    public void Step_9_after_a_room_save_waits_two_seconds_behind_its_tap_blocker()
    {
        using var run = new GameRun().Boot();
        // This flag says that a room was just saved, and it is what makes step 9 wait.
        GuideEvent.Instance.IsClickBgSave = true;
        var guide = GuideUIManager.Instance.OpenGuidePanel()!;
        guide.ShowGuideStepById(9);
        run.Host.Step();
        Assert.True(guide.Node.Find("TempMask")!.ActiveSelf);
        // During the wait the blocker is up, but step 9 has not become the current one. Both
        // change once the two seconds have passed.
        Assert.NotEqual(9, guide.curGuideID);
        run.Host.Advance(2.1f);
        Assert.False(guide.Node.Find("TempMask")!.ActiveSelf);
        Assert.Equal(9, guide.curGuideID);
    }

    [Fact]
    public void The_capsule_machine_reports_its_draw_so_the_capsule_step_can_start()
    {
        using var run = new GameRun().Boot();
        // Gives enough coins for the draw, which would otherwise depend on the starting amount.
        GameData.Instance.Gold = 9999;
        var machine = PanelController.Instance.Open<GachaPanel>()!;
        Assert.True(run.WaitForPanel(nameof(GachaPanel)));
        Assert.False(GuideEvent.Instance.IsClickGachaOK);
        machine.StartDraw();
        // Checked without a frame in between: StartDraw sets the flag itself and doesn't wait for
        // the draw animation.
        Assert.True(GuideEvent.Instance.IsClickGachaOK);
    }
}
