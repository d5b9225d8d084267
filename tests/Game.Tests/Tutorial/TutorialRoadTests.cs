/*
 * Plays the tutorial from the home screen and checks what it leaves behind: the step reached, the
 * saved character files, the rewards and the finished flag. TutorialRun boots the game and
 * supplies the taps, and most tests wait for a step, tap, run a few frames and look at the step
 * number. Tests that span two launches pass one temporary folder to both games, dispose of the
 * first before starting the second, and delete the folder themselves, because TutorialRun removes
 * only a folder it made.
 */
using Atelier.Engine;
using Atelier.Game.Tests.Boot;
using QV;

namespace Atelier.Game.Tests.Tutorial;

/// <summary>The tutorial played from a first launch, tap by tap, as far as the screens on hand lead.</summary>
public class TutorialRoadTests
{
    [Fact]
    public void A_first_launch_plays_through_every_step_to_the_reward_and_a_relaunch_comes_up_without_the_tutorial()
    {
        var folder = Directory.CreateTempSubdirectory("atelier-guide-").FullName;
        try
        {
            using (var t = new TutorialRun(folder).Start())
            {
                Assert.True(GuideCommonData.Instance.isOpen);
                // The starting character was saved, so the first steps have a character tile to point at.
                Assert.Single(Directory.GetFiles(Path.Combine(folder, ConstClass.BodySave)));
                // Steps 1, 2, 8 and 13 take a tap anywhere; the other fourteen need one on the
                // hole's control. Each pass waits until its step is on screen, since a tap sent
                // earlier would land on the step before.
                for (var step = 1; step <= 18; step++)
                {
                    Assert.True(t.WaitForStep(step), $"step {step} did not show (at {t.Step}); open: " + string.Join(", ", PanelController.Instance.panels.Keys.Where(PanelController.Instance.IsOpen)) + $" shown {t.Shown} hole {t.Guide?.HoleTarget?.Path}; " + string.Join(" / ", t.Run.Problems));
                    // The saved character's task popup waits for the end of the tutorial rather than covering it.
                    Assert.False(PanelController.Instance.IsOpen(nameof(TaskRewardPanel)));
                    if (TutorialRun.FullDim.Contains(step)) t.TapAnywhere();
                    else t.TapHole();
                }
                // A failed tutorial step may be reported as a problem without stopping play, so
                // the collected problems are searched as well.
                Assert.DoesNotContain(t.Run.Problems, p => p.Contains("tutorial step", StringComparison.Ordinal));

                // Step 19: the overlay goes, the tutorial is finished and its reward opens.
                Assert.True(t.Run.WaitForPanel(nameof(GuideRewardPanel)));
                Assert.False(GuideCommonData.Instance.isOpen);
                Assert.True(GuideEvent.Instance.IsFinished);
                Assert.False(t.Shown);
                var reward = PanelController.Instance.panels[nameof(GuideRewardPanel)].panelTransform!;
                // The ids of the praise reward are looked up here and compared with the player's
                // items once the reward has been played through.
                var praise = GlobalValues.Ints(ConstClass.PraiseReward)!;
                // The reward takes two taps on its mask, each after a wait: the first leads to the
                // appraisal panel, which is closed here, and the second to the age panel.
                t.Run.Host.Advance(1.2f);
                t.Run.Driver.Click(reward.Find("mask")!);
                Assert.True(t.Run.WaitForPanel(nameof(AppraisePanel)));
                PanelController.Instance.Close(nameof(AppraisePanel));
                t.Run.Host.Advance(1.8f);
                t.Run.Driver.Click(reward.Find("mask")!);
                Assert.True(t.Run.WaitForPanel(nameof(AgePanel)));
                Assert.All(praise, id => Assert.Contains(id, GameData.Instance.GetDressItem()));
                var age = (AgePanel)PanelController.Instance.panels[nameof(AgePanel)];
                t.Run.Host.Advance(0.5f);
                t.Run.Driver.Click(age.list_AgeItem[0].mBtn!.Node);
                t.Run.Host.Step(2);
                // Picking an age may already have closed the panel, so the OK button is pressed
                // only while it is still open.
                if (PanelController.Instance.IsOpen(nameof(AgePanel))) t.Run.Driver.Click(age.panelTransform!.Find("BG/OkButton")!);
                t.Run.Host.Advance(1);
                Assert.True(GameData.Instance.OpenedAgePanel);
            }
            // Runs after the using block has disposed of the first game, so the second launch
            // knows only what was saved in the folder.
            RelaunchShowsNoTutorial(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_hole_passes_only_a_tap_on_its_control_which_also_takes_the_tap_and_only_once()
    {
        using var t = new TutorialRun().Start();
        t.WaitForStep(1);
        t.TapAnywhere();
        t.TapAnywhere();
        Assert.True(t.WaitForStep(3));
        // Keeps the node itself, so that Assert.Same can later show that the stray tap left the
        // hole on the very same tile.
        var tile = t.Guide!.HoleTarget!;

        // A tap beside the control does nothing.
        t.Run.Driver.ClickAt(new System.Numerics.Vector2(40, 40));
        t.Run.Host.Step(2);
        Assert.Equal(3, t.Step);
        Assert.Same(tile, t.Guide.HoleTarget);

        // Two quick taps on the control: the control reacts and the tutorial moves on one step.
        var placedBefore = MakerPanel.s_RoleContent!.ChildCount;
        // No frames are stepped here between the two taps. The step must end at 4, not 5, and the
        // child count must have grown, which shows that the tile itself received a tap.
        t.Run.Driver.Click(tile);
        t.Run.Driver.Click(tile);
        t.Run.Host.Step(2);
        Assert.Equal(4, t.Step);
        Assert.True(MakerPanel.s_RoleContent.ChildCount > placedBefore, "the tapped character tile placed no character");
    }

    [Fact]
    public void A_double_tap_on_a_full_dim_step_moves_on_one_step()
    {
        using var t = new TutorialRun().Start();
        Assert.True(t.WaitForStep(1));
        // Lets the guard time of a full-dim step pass first, so that the first of the two taps
        // counts.
        t.Run.Host.Advance(GuidePanel.FullDimTapGuardSeconds);
        var anywhere = new System.Numerics.Vector2(t.Run.World.ScreenWidth / 2f, t.Run.World.ScreenHeight * 0.9f);
        // TapAnywhere would wait and step frames around each tap, so the pair is sent directly.
        // Step 2 also takes a tap anywhere, which is why a second tap that counted would show up
        // as step 3.
        t.Run.Driver.ClickAt(anywhere);
        t.Run.Driver.ClickAt(anywhere);
        t.Run.Host.Step(2);
        Assert.Equal(2, t.Step);
    }

    [Fact]
    public void A_finished_tutorial_is_saved_and_a_later_launch_comes_up_without_it()
    {
        var folder = Directory.CreateTempSubdirectory("atelier-guide-").FullName;
        try
        {
            using (var t = new TutorialRun(folder).Start())
            {
                Assert.True(t.WaitForStep(1));
                // The end of the fixed steps: the tap on the last control.
                t.Guide!.clickRect = MakerPanel._instance!.panelTransform!.Find("UI/Vertical/WatchBtnOn");
                // Jumps to the last tapped step instead of playing the seventeen before it. The
                // control is set first, and CallClickEvent then stands in for the tap that
                // finishes the tutorial.
                t.Guide.SetGuideStep(18);
                t.Guide.CallClickEvent();
                Assert.True(GuideEvent.Instance.IsFinished);
            }
            RelaunchShowsNoTutorial(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_player_who_already_has_a_character_keeps_it_and_gets_no_second_one()
    {
        var folder = Directory.CreateTempSubdirectory("atelier-guide-").FullName;
        try
        {
            // A launch without the tutorial writes character 4 and is disposed of before the
            // tutorial starts on the same folder.
            using (var first = new GameRun(folder).Boot())
            {
                var saved = new LocalRoleData { SaveID = 4, RoleDataIDList = [52006] };
                Assert.True(QV.LocalDataManager.SaveData(saved, QV.LocalDataManager.BodySavePrefix));
            }
            using var t = new TutorialRun(folder).Start();
            Assert.True(t.WaitForStep(1));
            var files = Directory.GetFiles(Path.Combine(folder, ConstClass.BodySave));
            // Assert.Single both proves that no second file was added and returns the one found,
            // whose name shows that it is still character 4.
            Assert.Equal("BodySave4.data", Path.GetFileName(Assert.Single(files)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Without_the_switch_the_game_makes_no_overlay_and_the_home_screen_behaves_as_without_a_tutorial()
    {
        using var run = new GameRun().Boot();
        run.Driver.Click("CanvasRoot/Canvas/StartPanel(Clone)/BG/StartButton");
        Assert.True(run.WaitForPanel(nameof(MakerPanel)));
        run.Host.Advance(1);
        Assert.False(GuideCommonData.Instance.isOpen);
        Assert.Null(GuideUIManager.Instance.GuidePanel);
        Assert.Null(run.TryFind(TutorialRun.Overlay));
        // Sends the tutorial's own event while no overlay exists: it must neither throw nor create
        // a guide panel.
        EventCenter.Broadcast(EventType.UpdateGuideStep);
        Assert.Null(GuideUIManager.Instance.GuidePanel);
    }

    // The next launch on the same folder: the tutorial stays finished and, with one character there, none is added.
    private static void RelaunchShowsNoTutorial(string folder)
    {
        using var again = new TutorialRun(folder).Start();
        // Adds a second to the half second that Start already waits, so an overlay that opened
        // late would still be caught.
        again.Run.Host.Advance(1);
        Assert.True(GuideEvent.Instance.IsFinished);
        Assert.False(GuideCommonData.Instance.isOpen);
        Assert.Null(again.Run.TryFind(TutorialRun.Overlay));
        // One character: the starting one is made only when there is none.
        Assert.Single(Directory.GetFiles(Path.Combine(folder, ConstClass.BodySave)));
    }
}
