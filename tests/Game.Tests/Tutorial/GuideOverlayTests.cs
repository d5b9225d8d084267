/*
 * Drives the tutorial overlay directly on a booted game, without playing through the tutorial.
 * Each test gets a run and an open GuidePanel from Overlay, usually sets clickRect to the control
 * to highlight, picks a step with SetGuideStep, and then taps through CallClickEvent or lets time
 * pass on the host. The control has to be set before the step, because the step looks at it.
 * Results are read from the panel's nodes and mask material, and from singletons such as
 * GuideCommonData and GuideEvent, which hold whether the tutorial is open or finished.
 */
using Atelier.Engine;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;

namespace Atelier.Game.Tests.Tutorial;

/// <summary>The overlay's fixed steps on a booted game, driven step by step.</summary>
public class GuideOverlayTests
{
    /// <summary>
    /// Marks the tutorial as open, opens the panel and runs one frame so that it is ready for use.
    /// The caller owns the returned run and has to dispose it.
    /// </summary>
    private static (GameRun Run, GuidePanel Guide) Overlay()
    {
        var run = new GameRun().Boot();
        GuideCommonData.Instance.isOpen = true;
        var guide = GuideUIManager.Instance.OpenGuidePanel()!;
        run.Host.Step();
        return (run, guide);
    }

    /// <summary>
    /// The home screen's start button plays the highlighted control, whichever step is being
    /// tested.
    /// </summary>
    private static Node Control(GameRun run)
    {
        var start = run.Find("CanvasRoot/Canvas/StartPanel(Clone)/BG/StartButton");
        return start;
    }

    [Theory]
    [InlineData(7, 8)]
    [InlineData(12, 13)]
    public void The_taps_on_the_editors_save_buttons_hide_the_overlay_and_prepare_the_next_step_behind_it(int step, int next)
    {
        var (run, guide) = Overlay();
        using var _ = run;
        guide.clickRect = Control(run);
        guide.SetGuideStep(step);
        guide.CallClickEvent();
        Assert.False(guide.Node.ActiveSelf);
        Assert.Equal(next, guide.TargetStep);
        // The full-dim step is ready for when the home screen shows the overlay again.
        Assert.True(guide.Node.Find("ClickArea")!.ActiveSelf);
        // Texts follow the step number: step 8 shows the text with id FirstTextId + 8. The text is
        // already set while the overlay is hidden.
        Assert.Equal(Tools.GetLanguage(GuidePanel.FirstTextId + next), guide.Node.Find("DialogBgSprite/Text")!.GetComponent<Text>()!.Value);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_step_outside_the_fixed_ones_is_kept_and_shows_nothing_new(int step)
    {
        var (run, guide) = Overlay();
        using var _ = run;
        // Puts a known text on the overlay first, so that an unchanged text afterwards means
        // something.
        guide.SetGuideStep(1);
        var text = guide.Node.Find("DialogBgSprite/Text")!.GetComponent<Text>()!.Value;
        guide.SetGuideStep(step);
        // The number is stored even though no step belongs to it. The text stays, and the checks
        // below show that an unknown step isn't taken for the end of the tutorial.
        Assert.Equal(step, guide.TargetStep);
        Assert.Equal(text, guide.Node.Find("DialogBgSprite/Text")!.GetComponent<Text>()!.Value);
        Assert.True(GuideCommonData.Instance.isOpen);
        Assert.False(PanelController.Instance.IsOpen(nameof(GuideRewardPanel)));
    }

    [Fact]
    public void The_tap_on_step_18_ends_the_tutorial_and_opens_the_reward_once()
    {
        var (run, guide) = Overlay();
        using var _ = run;
        guide.clickRect = Control(run);
        guide.SetGuideStep(18);
        var opened = 0;
        guide.CallClickEvent();
        // The reward panel is looked for one frame after the tap.
        run.Host.Step();
        if (PanelController.Instance.IsOpen(nameof(GuideRewardPanel))) opened++;
        // The overlay is gone: a later tap cannot reach it again.
        guide.CallClickEvent();
        run.Host.Step();
        Assert.Equal(1, opened);
        Assert.Equal(1, PanelController.Instance.panels.Keys.Count(k => k == nameof(GuideRewardPanel)));
        Assert.False(guide.Node.ActiveSelf);
        Assert.False(GuideCommonData.Instance.isOpen);
        Assert.True(GuideEvent.Instance.IsFinished);
        // The end is recorded twice, in memory by GuideEvent and in the saved data, so both are
        // checked.
        Assert.True(SaveStoreData.Load(GuideConstClass.GuideIsFinished, false));
        Assert.Contains(run.Lines, l => l.Message == "新手引导结束");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_or_hidden_control_ends_the_tutorial_as_finished_so_nothing_is_left_blocking(bool hidden)
    {
        var (run, guide) = Overlay();
        using var _ = run;
        var control = Control(run);
        if (hidden) control.SetActive(false);
        // Null stands for a control that was never found, and then SetGuideStep(4) alone ends the
        // tutorial. A control that exists but is inactive gets a waiting time first.
        guide.clickRect = hidden ? control : null;
        guide.SetGuideStep(4);
        if (hidden)
        {
            // A hidden control gets a moment to come back first.
            run.Host.Advance(GuidePanel.HiddenControlSeconds / 2);
            Assert.True(GuideCommonData.Instance.isOpen);
            // Together with the half period above this makes one and a half waiting times, well
            // past the limit.
            run.Host.Advance(GuidePanel.HiddenControlSeconds);
        }
        Assert.False(guide.Node.ActiveSelf);
        Assert.False(GuideCommonData.Instance.isOpen);
        Assert.True(GuideEvent.Instance.IsFinished);
        Assert.True(SaveStoreData.Load(GuideConstClass.GuideIsFinished, false));
        Assert.Contains(run.Problems, p => p.StartsWith("tutorial step 4:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_round_hole_sits_on_its_control_with_the_steps_radius_and_a_square_one_at_six_tenths_of_its_size()
    {
        var (run, guide) = Overlay();
        using var _ = run;
        var control = Control(run);
        guide.clickRect = control;
        guide.SetGuideStep(4);
        var material = guide.Material!;
        // Step 4 uses the round mask, type 0 in the shader, with a fixed radius of 60 that doesn't
        // depend on the control's size.
        Assert.Equal(0, material.GetFloat("_MaskType"));
        Assert.Equal(60, material.GetFloat("_Silder"));
        var mask = guide.Node.Find("mask")!;
        var c = material.GetVector("_Center");
        var middle = control.GetWorldCorners();
        // Corners 0 and 2 lie opposite each other, so their average is the middle of the control.
        // It is converted into the mask's local space, which is the space _Center is given in.
        var expected = mask.InverseTransformPoint((middle[0] + middle[2]) / 2);
        Assert.Equal(expected.X, c.X, 2);
        Assert.Equal(expected.Y, c.Y, 2);

        guide.SetGuideStep(3);
        Assert.Equal(1, material.GetFloat("_MaskType"));
        // The slider is a half extent: 0.3 of the width to each side opens six tenths of it, so a
        // control 100 wide gets 30 left and 30 right of the centre.
        Assert.Equal(control.Size.X * 0.3f, material.GetFloat("_SliderX"), 2);
        Assert.Equal(control.Size.Y * 0.3f, material.GetFloat("_SliderY"), 2);
    }

    [Fact]
    public void The_aperture_blinks_each_ring_in_turn_then_rests_three_ticks()
    {
        var (run, guide) = Overlay();
        using var _ = run;
        var lit = new List<int>();
        // Fourteen ticks cover the first round of six, a second round of seven and the start of
        // the third.
        for (var tick = 0; tick < 14; tick++)
        {
            guide.StepApertureBlink();
            // A ring counts as lit when its horizontal scale is above zero. Assert.Single then
            // makes sure that no two rings are lit on the same tick, and -1 notes a tick with
            // none.
            var shown = guide.ApertureImages.Select((image, i) => (image, i)).Where(p => p.image.Node.LocalScale.X > 0).Select(p => p.i).ToList();
            lit.Add(shown.Count == 0 ? -1 : Assert.Single(shown));
        }
        // The first round is 0, 1, 2 and three dark ticks. Later rounds keep ring 0 lit for two
        // ticks, so they are one tick longer.
        Assert.Equal([0, 1, 2, -1, -1, -1, 0, 0, 1, 2, -1, -1, -1, 0], lit);
    }

    [Fact]
    public void A_control_hidden_for_a_moment_gets_its_hole_when_it_shows_again()
    {
        var (run, guide) = Overlay();
        using var _ = run;
        var control = Control(run);
        control.SetActive(false);
        guide.clickRect = control;
        guide.SetGuideStep(4);
        // One second is still inside the waiting time for hidden controls, so the tutorial has not
        // been ended when the control returns.
        run.Host.Advance(1);
        control.SetActive(true);
        run.Host.Step(2);
        Assert.Same(control, guide.HoleTarget);
        Assert.True(GuideCommonData.Instance.isOpen);
    }
}
