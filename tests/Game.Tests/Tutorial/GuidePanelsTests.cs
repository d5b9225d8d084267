/*
 * Opens the tutorial's panels one at a time on a booted game and drives them with clicks and
 * simulated time. The panels work together through EventCenter rather than by direct calls:
 * answering or closing the birth-year panel broadcasts GuideContinueRewardAnim, the reward package
 * ends with GuideOver, and the capsule reveal switches the capsule button with
 * GuideSetCapsuleActive. Tests that listen to these events remove their handler in a finally
 * block, so a failed assertion leaves none behind. Animations pass only when the host is advanced,
 * so the times given to Advance are chosen to land before or after a certain moment of a sequence.
 */
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;

namespace Atelier.Game.Tests.Tutorial;

/// <summary>The reward package, the age panels, the reveal panels and the older tutorial.</summary>
public class GuidePanelsTests
{
    /// <summary>
    /// Finds the root node through the controller's table of panels, so the panel has to be opened
    /// before this is called.
    /// </summary>
    private static Node Root<T>() where T : PanelBase => PanelController.Instance.panels[PanelController.NameOf(typeof(T))].panelTransform!;

    /// <summary>
    /// Writes the reward list into both global tables, the one of CommonData and the one of
    /// MakerCommonData, so the test doesn't depend on which of them a reader uses.
    /// </summary>
    private static void Praise(string value)
    {
        CommonData.Instance.GlobalTable[ConstClass.PraiseReward] = new GlobalJsonObject { param1 = value };
        MakerCommonData.Instance.GlobalTable[ConstClass.PraiseReward] = new GlobalJsonObject { param1 = value };
    }

    [Fact]
    public void The_reward_pauses_asks_continues_and_on_close_grants_each_piece_once_before_one_GuideOver()
    {
        using var run = new GameRun().Boot();
        // Parses to 511003, 513002 and 0: the empty parts between and after the '#' signs are
        // dropped, while the 0 stays in the list and must later grant nothing.
        Praise("511003##513002#0#");
        var data = GameData.Instance;
        // One of the two pieces is owned beforehand, which shows that the reward doesn't add it a
        // second time.
        data.SetDressItem(513002);
        var order = new List<string>();
        // Records the owned items at the moment GuideOver is heard, so the recorded text proves
        // that the pieces were granted before the event.
        Action over = () => order.Add("over:" + string.Join(",", data.GetDressItem()));
        EventCenter.AddListener(EventType.GuideOver, over);
        try
        {
            var panel = PanelController.Instance.Open<GuideRewardPanel>()!;
            Assert.Equal([511003, 513002, 0], panel.rewardIds);
            var tap = Root<GuideRewardPanel>().Find("mask")!.GetComponent<Button>()!;
            // Taps are locked while the opening animation runs, and 1.1 seconds take it past that.
            Assert.False(tap.Interactable);
            run.Host.Advance(1.1f);
            Assert.True(tap.Interactable);

            // The first tap asks for the rating; closing the rating window lets the package open on.
            run.Driver.Click(tap.Node);
            run.Host.Step(2);
            Assert.False(tap.Interactable);
            Assert.True(run.WaitForPanel(nameof(AppraisePanel)));
            // Closing the rating window is what lets the reward go on. The tap area opens again
            // only after the next part of the animation.
            PanelController.Instance.Close(nameof(AppraisePanel));
            run.Host.Advance(1.6f);
            Assert.True(tap.Interactable);
            Assert.Contains(run.Analytics, a => a.Name.EndsWith("guide2", StringComparison.Ordinal));

            run.Driver.Click(tap.Node);
            run.Host.Advance(1);
            Assert.False(PanelController.Instance.IsOpen(nameof(GuideRewardPanel)));
            // The piece owned before comes first and the new one after it, each once, in a single
            // GuideOver. The 0 of the list has left no item.
            Assert.Equal(["over:513002,511003"], order);
            // Both real pieces get the new tag, even the one that was already owned.
            Assert.Equal([511003, 513002], data.GetGuideRewardNewTagList());
            // The age question comes once the reward is in.
            Assert.True(PanelController.Instance.IsOpen(nameof(AgePanel)));
            // A later continue reaches no reward panel.
            EventCenter.Broadcast(EventType.GuideContinueRewardAnim);
            // With the reward panel closed, another continue event must not grant or announce
            // anything again.
            Assert.Single(order);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.GuideOver, over);
        }
    }

    /// <summary>
    /// Opens the birth-year panel and waits half a second for its opening animation before keys are
    /// pressed.
    /// </summary>
    private static GuideBornPanel Born(GameRun run)
    {
        var panel = PanelController.Instance.Open<GuideBornPanel>()!;
        run.Host.Advance(0.5f);
        return panel;
    }

    /// <summary>
    /// Presses one key per digit. The key nodes are named after their digits, so "20" clicks "2"
    /// and then "0".
    /// </summary>
    private static void Type(GameRun run, string digits)
    {
        foreach (var d in digits) run.Driver.Click(Root<GuideBornPanel>().Find("Bg/numbers/" + d)!);
    }

    /// <summary>
    /// The cases sit on both edges of the accepted range: 1950 and the current year are taken,
    /// while 1949 and the coming year are refused.
    /// </summary>
    [Theory]
    [InlineData(1950, true)]
    [InlineData(1949, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Birth_years_from_1950_to_this_year_are_taken_and_others_shaken_off(int yearOrFromNow, bool taken)
    {
        // Fixes the clock so that the game and the test agree on the current year, on which the
        // upper edge depends.
        var now = new DateTime(2026, 12, 30, 12, 0, 0);
        using var run = new GameRun(clock: new FixedClock(now)).Boot();
        // 0 is this year and 1 the next one.
        var year = yearOrFromNow > 1 ? yearOrFromNow : now.Year + yearOrFromNow;
        var continued = 0;
        Action heard = () => continued++;
        EventCenter.AddListener(EventType.GuideContinueRewardAnim, heard);
        try
        {
            var panel = Born(run);
            Type(run, year.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var key = Root<GuideBornPanel>().Find("Bg/numbers/5")!.GetComponent<Button>()!;
            // The fourth digit submits the year by itself and locks the keypad at once, before the
            // result shows.
            Assert.False(key.Interactable);
            run.Host.Advance(0.3f);
            Assert.Equal(taken ? 1 : 0, continued);
            // An accepted year continues the reward, marks the age question as answered and closes
            // the panel. A refused one does none of the three.
            Assert.Equal(taken, GameData.Instance.OpenedAgePanel);
            Assert.Equal(taken, !PanelController.Instance.IsOpen(nameof(GuideBornPanel)));
            if (taken)
            {
                Assert.Contains(run.Analytics, a => a.Name == "vexa_age");
                return;
            }
            // A refused year is wiped completely, so the next attempt starts at the first digit.
            Assert.Equal("", panel.Entered);
            Assert.Equal(0, panel.digitCount);
            // The keypad comes back when the shake is over.
            run.Host.Advance(1f);
            Assert.True(key.Interactable);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.GuideContinueRewardAnim, heard);
        }
    }

    [Fact]
    public void The_keypad_greys_its_own_keys_only_and_delete_steps_back_to_an_empty_first_place()
    {
        using var run = new GameRun().Boot();
        var panel = Born(run);
        // Deleting with nothing entered must leave the count at 0 and not take it below.
        panel.DeleteDigit();
        Assert.Equal(0, panel.digitCount);
        Type(run, "20");
        panel.DeleteDigit();
        Assert.Equal("2", panel.Entered);
        panel.SetKeypadEnabled(false);
        // Greying sets a value on the key's material. If the keys shared the loaded asset, the
        // grey would spread to everything else that uses it, so the checks below want the asset
        // still at 0 and a different material instance on key 1.
        var keyMaterial = Root<GuideBornPanel>().Find("Bg/numbers/0")!.GetComponent<Image>()!.Material!;
        Assert.Equal(1, keyMaterial.GetFloat(GuideBornPanel.GrayProperty));
        Assert.Equal(0, Atelier.Engine.Assets.Resources.Load<Atelier.Engine.Assets.Material>(GuideBornPanel.KeypadMaterialPath)!.GetFloat(GuideBornPanel.GrayProperty));
        Assert.NotSame(keyMaterial, Root<GuideBornPanel>().Find("Bg/numbers/1")!.GetComponent<Image>()!.Material);
    }

    [Fact]
    public void The_close_button_of_the_birth_year_still_lets_the_reward_go_on_without_an_answer()
    {
        using var run = new GameRun().Boot();
        Born(run);
        var continued = 0;
        Action heard = () => continued++;
        EventCenter.AddListener(EventType.GuideContinueRewardAnim, heard);
        try
        {
            // Closing without a year still broadcasts the continue event, as the reward package
            // waits for it, but it doesn't count as an answer.
            run.Driver.Click(Root<GuideBornPanel>().Find("Bg/close")!);
            Assert.Equal(1, continued);
            Assert.False(GameData.Instance.OpenedAgePanel);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.GuideContinueRewardAnim, heard);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_age_groups_answer_by_OK_in_group_A_and_on_the_tap_itself_in_group_B(int group)
    {
        using var run = new GameRun().Boot();
        // The group has to be set before the panel opens, because it decides how many choices the
        // panel builds: five in group 0 and six in group 1.
        CommonData.Instance.ABTest = group;
        var panel = PanelController.Instance.Open<AgePanel>()!;
        run.Host.Advance(0.5f);
        Assert.Equal(group == 0 ? 5 : 6, panel.list_AgeItem.Count);
        var ok = Root<AgePanel>().Find("BG/OkButton")!;
        // The last choice differs between the groups: "0-4" in group 0, and the refusal to tell in
        // group 1.
        var choice = panel.list_AgeItem[^1];
        run.Driver.Click(choice.mBtn!.Node);
        if (group == 0)
        {
            // In group 0 a tap only selects: it enables OK, and the panel stays open until OK is
            // pressed.
            Assert.True(ok.GetComponent<Button>()!.Interactable);
            Assert.True(PanelController.Instance.IsOpen(nameof(AgePanel)));
            run.Driver.Click(ok);
        }
        else
        {
            Assert.False(ok.ActiveSelf);
            // In group 1 the tap is the answer itself, so all choices lock right away and a second
            // tap cannot send another one.
            Assert.All(panel.list_AgeItem, item => Assert.False(item.mBtn!.Interactable));
            run.Host.Advance(0.4f);
        }
        run.Host.Advance(0.5f);
        Assert.False(PanelController.Instance.IsOpen(nameof(AgePanel)));
        Assert.True(GameData.Instance.OpenedAgePanel);
        // Assert.Single also proves that the answer was reported once and not again when the panel
        // closed.
        var answer = Assert.Single(run.Analytics, a => a.Name == "vexa_age");
        Assert.Equal(group == 0 ? "0-4" : AgePanel.NotTellValue, answer.Properties["age"]);
    }

    [Fact]
    public void The_capsule_reveal_hides_the_capsule_button_until_the_picture_lands_and_then_closes_itself()
    {
        using var run = new GameRun().Boot();
        var switches = new List<bool>();
        Action<bool> heard = switches.Add;
        EventCenter.AddListener(EventType.GuideSetCapsuleActive, heard);
        try
        {
            var panel = PanelController.Instance.Open<GuideCapsulePanel>()!;
            // After 0.7 seconds the button has been switched off but not yet on again, and the
            // mask doesn't take taps.
            run.Host.Advance(0.7f);
            Assert.Equal([false], switches);
            Assert.False(panel.MaskClickable);
            // Three more seconds cover the rest of the animation, after which the button is
            // switched on and the panel closes without a tap.
            run.Host.Advance(3f);
            Assert.Equal([false, true], switches);
            Assert.False(PanelController.Instance.IsOpen(nameof(GuideCapsulePanel)));
        }
        finally
        {
            EventCenter.RemoveListener(EventType.GuideSetCapsuleActive, heard);
        }
    }

    [Fact]
    public void The_dress_explanation_offers_its_close_button_only_after_the_whole_sequence()
    {
        using var run = new GameRun().Boot();
        var panel = PanelController.Instance.Open<GuideDressPanel>()!;
        // Still inside the sequence. The close button has to be there only after the two further
        // seconds below.
        run.Host.Advance(1.2f);
        Assert.False(panel.CloseShown);
        run.Host.Advance(2f);
        Assert.True(panel.CloseShown);
        Assert.True(Root<GuideDressPanel>().Find("Bg/Right")!.ActiveSelf);
    }

    [Fact]
    public void The_older_tutorial_stops_cleanly_when_a_button_it_needs_is_not_on_the_home_screen()
    {
        using var run = new GameRun().Boot();
        // Leads from the home screen to the maker, so that the tutorial will look for a button
        // that it cannot find.
        run.Driver.Click("CanvasRoot/Canvas/StartPanel(Clone)/BG/StartButton");
        Assert.True(run.WaitForPanel(nameof(MakerPanel)));
        GameData.Instance.GuideStepIndex = 3;
        var guide = PanelController.Instance.Open<Guide>()!;
        // Opening the tutorial starts it over: the stored step 3 is replaced by 1.
        Assert.Equal(1, guide.index);
        Assert.Equal(1, GameData.Instance.GuideStepIndex);
        // Six rounds are enough to reach step 5, where the tutorial stops. The check at the top
        // ends the loop as soon as the panel is closed, because a closed guide must not be stepped
        // further.
        for (var i = 0; i < 6; i++)
        {
            if (!PanelController.Instance.IsOpen(nameof(Guide))) break;
            guide.Step();
            run.Host.Step();
        }
        run.Host.Advance(1);
        Assert.False(PanelController.Instance.IsOpen(nameof(Guide)));
        // The stop is reported as a problem that names the step, and below it must not appear as
        // an error.
        Assert.Contains(run.Problems, p => p.StartsWith("the older tutorial stops at step 5", StringComparison.Ordinal));
        Assert.DoesNotContain(run.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_older_focus_overlay_passes_every_tap_on_its_target_and_none_beside_it_and_its_config_ends_in_the_finish_window()
    {
        using var run = new GameRun().Boot();
        var layer = PanelController.Instance.GetLayer(PanelOrder.CanvasWindows)!;
        // Built by hand from the prefab instead of through Open, so that the focus part can be
        // tested without the tutorial's own steps.
        var overlay = Node.Instantiate(Atelier.Engine.Assets.Resources.Load<Node>(Guide.PanelPath)!, layer, false);
        var focusNode = overlay.Find("guide")!;
        focusNode.SetActive(true);
        var focus = focusNode.GetComponent<Guide2>()!;
        // Keeps the overlay's full-screen image from catching the taps, which leaves the decision
        // to the focus node alone.
        overlay.GetComponent<Image>()!.RaycastTarget = false;
        run.Host.Step();
        var start = run.Find("CanvasRoot/Canvas/StartPanel(Clone)/BG/StartButton");
        var passed = 0;
        var clicked = 0;
        var picture = start.GetComponent<Image>()!;
        // The start button would lead away: it only counts here.
        start.GetComponent<Button>()!.OnClick.RemoveAllListeners();
        start.GetComponent<Button>()!.OnClick.AddListener(() => clicked++);
        focus.FocusOn(picture, Guide2.Shape.Circle, () => passed++);
        // A point near the corner of the screen, beside the target, so the callback must not run.
        run.Driver.ClickAt(new Vector2(5, 5));
        run.Host.Step();
        Assert.Equal(0, passed);
        run.Driver.Click(start);
        run.Host.Step();
        run.Driver.Click(start);
        run.Host.Step();
        // Each of the two taps reaches both the callback and the button beneath, so the focus
        // neither swallows a tap nor switches itself off after the first.
        Assert.Equal(2, passed);
        Assert.Equal(2, clicked);

        var config = new Guide2Config(overlay, layer.GetComponent<Canvas>(), focus);
        config.Start();
        config.FinishGuide();
        // The overlay's removal and the finish window are checked one frame after FinishGuide.
        run.Host.Step();
        Assert.True(overlay.IsDestroyed);
        Assert.NotNull(run.TryFind("CanvasRoot/CanvasWindows/Guide2FinishWindow(Clone)"));
        config.Dispose();
    }
}
