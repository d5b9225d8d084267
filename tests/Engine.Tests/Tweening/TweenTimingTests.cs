/*
 * Pins down when a single tween starts, moves, completes and dies, and how it answers to delay,
 * From, relative ends, time scale, Rewind, Restart, Goto and Complete. The tests drive local
 * variables or a node through frames of 0.1 s and read the callback order from the stage's notes,
 * where "start@3" means 0.3 s. Linear easing is set wherever a value in mid-flight is checked; the
 * tests without it look at end values only. The last two cover exceptions thrown from a callback
 * and from a setter, which have different outcomes.
 */
using Atelier.Engine.Tweening;

namespace Atelier.Engine.Tests.Tweening;

public class TweenTimingTests
{
    [Fact]
    public void A_tween_lands_on_its_end_at_its_duration_and_then_completes_and_dies()
    {
        using var stage = new TweenStage();
        var value = 2f;
        var tween = Tweens.To(() => value, v => value = v, 12f, 0.5f).SetEase(Ease.Linear)
            .OnStart(stage.Note("start")).OnComplete(stage.Note("complete")).OnKill(stage.Note("kill"));

        stage.Frames(2);
        // 0.2 s of 0.5 s is 40 percent of the way from 2 to 12.
        Assert.Equal(6f, value, 3);
        Assert.True(tween.IsPlaying);
        Assert.Equal(1, Tweens.PlayingCount);

        stage.Frames(2);
        Assert.Equal(10f, value, 3);
        Assert.DoesNotContain(stage.Notes, n => n.StartsWith("complete"));

        stage.Frames(1);
        // Compared without a tolerance: the last step must put the value on the end itself, not on
        // a sum of fractions near it.
        Assert.Equal(12f, value);
        Assert.Equal(["start@1", "complete@5", "kill@5"], stage.Notes);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Tweens.PlayingCount);

        // A dead tween must add no further notes.
        stage.Frames(3);
        Assert.Equal(3, stage.Notes.Count);
    }

    [Fact]
    public void A_delay_holds_the_tween_and_the_start_value_is_read_when_it_starts()
    {
        using var stage = new TweenStage();
        var value = 0f;
        Tweens.To(() => value, v => value = v, 10f, 0.2f).SetEase(Ease.Linear).SetDelay(0.3f)
            .OnStart(stage.Note("start")).OnComplete(stage.Note("complete"));

        stage.Frames(2);
        Assert.Equal(0f, value);
        value = 4f; // moved by someone else during the delay: the tween starts from here
        stage.Frames(2);
        // The delay ends at 0.3 s, where 4 is read as the start. At 0.4 s half of the 0.2 s has
        // passed: 4 + (10 - 4) / 2 = 7.
        Assert.Equal(7f, value, 3);
        stage.Frames(1);
        Assert.Equal(10f, value);
        Assert.Equal(["start@3", "complete@5"], stage.Notes);
    }

    /// <summary>
    /// Lets a test run code inside a frame's Update, at a point that stepping the stage from
    /// outside can't reach.
    /// </summary>
    private sealed class StartsTweenInUpdate : Behaviour
    {
        public Action? OnUpdate;
        protected override void Update() => OnUpdate?.Invoke();
    }

    [Fact]
    public void A_tween_runs_from_the_frame_it_was_made_in_whether_made_in_update_or_in_a_tween_callback()
    {
        using var stage = new TweenStage();
        var fromUpdate = 0f;
        var fromCallback = 0f;
        var driver = stage.Node().AddComponent<StartsTweenInUpdate>();
        driver.OnUpdate = () =>
        {
            // Cleared first so that the tween is made once; otherwise each later Update would
            // start another on the same variable.
            driver.OnUpdate = null;
            Tweens.To(() => fromUpdate, v => fromUpdate = v, 1f, 0.3f).SetEase(Ease.Linear).OnComplete(stage.Note("update-made"));
        };
        // Made during the tween step itself, the new tween must wait for the next frame, so it
        // completes at 0.2 + 0.3 = 0.5 s.
        Tweens.DelayedCall(0.2f, () =>
            Tweens.To(() => fromCallback, v => fromCallback = v, 1f, 0.3f).SetEase(Ease.Linear).OnComplete(stage.Note("callback-made")));

        // Made in Update of frame 1 (0.1 s): no time passes in that frame's step.
        stage.Frames(1);
        Assert.Equal(0f, fromUpdate);
        stage.Frames(1);
        Assert.Equal(1 / 3f, fromUpdate, 3);
        // Made in the delayed call's step at 0.2 s: first moves at 0.3 s.
        Assert.Equal(0f, fromCallback);
        stage.Frames(1);
        Assert.Equal(1 / 3f, fromCallback, 3);
        stage.Frames(2);
        // The one made in Update of frame 1 counts its three frames from there and completes in
        // frame 4.
        Assert.Equal(["update-made@4", "callback-made@5"], stage.Notes);
    }

    [Fact]
    public void From_shows_the_given_value_at_once_and_runs_back_to_the_current_one()
    {
        using var stage = new TweenStage();
        var node = stage.Node();
        node.AnchoredPosition = new(100, 50);

        // From swaps the ends: -40 becomes the start and the 100 found on the node becomes the
        // end. The start shows right away, although the delay has yet to run.
        node.AnchorMoveXTo(-40, 0.2f).SetEase(Ease.Linear).SetDelay(0.1f).From();
        Assert.Equal(new(-40, 50), node.AnchoredPosition);
        stage.Frames(2);
        // 0.2 s less the 0.1 s delay is half the duration, so X is midway between -40 and 100. Y
        // stays at 50 throughout, as only X is tweened.
        Assert.Equal(30f, node.AnchoredPosition.X, 3);
        stage.Frames(1);
        Assert.Equal(new(100, 50), node.AnchoredPosition);
    }

    /// <summary>
    /// With 5 as the current value and 30 as the end, a plain tween runs 5 to 30, a relative one 5
    /// to 35, and a relative From 35 back to 5.
    /// </summary>
    [Theory]
    // relative end: an offset from the value at start; relative From: an offset from the current value
    [InlineData(false, false, 30f, 5f, 30f)]
    [InlineData(true, false, 30f, 5f, 35f)]
    [InlineData(true, true, 30f, 35f, 5f)]
    public void Relative_values_are_offsets_from_the_value_the_tween_finds(bool relative, bool from, float end, float expectedStart, float expectedEnd)
    {
        using var stage = new TweenStage();
        var value = 5f;
        var tween = Tweens.To(() => value, v => value = v, end, 0.2f).SetEase(Ease.Linear);
        if (relative) tween.SetRelative();
        if (from) tween.From();

        stage.Frames(1);
        // The last two cases share the midpoint 20, so only the end value below tells them apart.
        Assert.Equal((expectedStart + expectedEnd) / 2, value, 3);
        stage.Frames(1);
        Assert.Equal(expectedEnd, value, 3);
    }

    [Fact]
    public void An_unscaled_tween_runs_while_time_is_stopped_and_a_scaled_one_waits()
    {
        using var stage = new TweenStage();
        float scaled = 0, unscaled = 0;
        Tweens.To(() => scaled, v => scaled = v, 1f, 0.4f).SetEase(Ease.Linear);
        Tweens.To(() => unscaled, v => unscaled = v, 1f, 0.4f).SetEase(Ease.Linear).SetUpdate(ignoreTimeScale: true);
        // Set after both tweens are made, so the scale must be read as they run and not when they
        // are created.
        stage.World.Time.TimeScale = 0;

        stage.Frames(2);
        Assert.Equal(0f, scaled);
        // 0.2 s of unscaled time out of 0.4 s.
        Assert.Equal(0.5f, unscaled, 3);
    }

    /// <summary>
    /// The value runs 0 to 10 in 0.4 s, so one frame gives 2.5. Rounding to even, the .NET default,
    /// would show 2 instead of 3.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]  // 2.5 rounds away from zero
    [InlineData(2, 5)]
    [InlineData(4, 10)]
    public void An_int_counter_shows_the_rounded_running_value(int frames, int expected)
    {
        using var stage = new TweenStage();
        var count = 0;
        Tweens.To(() => count, v => count = v, 10, 0.4f).SetEase(Ease.Linear);
        stage.Frames(frames);
        Assert.Equal(expected, count);
    }

    [Fact]
    public void Rewind_restores_the_start_and_pauses_and_restart_replays_with_a_fresh_start_callback()
    {
        using var stage = new TweenStage();
        var value = 0f;
        // With auto-kill on, the tween would be dead after completing and IsActive could not be
        // true at the end.
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.4f).SetEase(Ease.Linear).SetAutoKill(false)
            .OnStart(stage.Note("start")).OnComplete(stage.Note("complete"));

        stage.Frames(2);
        tween.Rewind();
        Assert.Equal(0f, value);
        Assert.False(tween.IsPlaying);
        stage.Frames(2);
        Assert.Equal(0f, value);

        tween.Restart();
        stage.Frames(4);
        Assert.Equal(1f, value);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive); // auto-kill off
        // Restart comes after frame 4, so the second run starts in frame 5 and completes in frame
        // 8, a full 0.4 s later. The first run was rewound halfway and never completed.
        Assert.Equal(["start@1", "start@5", "complete@8"], stage.Notes);
    }

    [Fact]
    public void Goto_shows_a_time_without_firing_and_complete_jumps_to_the_end_and_fires_complete_then_kill()
    {
        using var stage = new TweenStage();
        var value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 8f, 1f).SetEase(Ease.Linear)
            .OnComplete(stage.Note("complete")).OnKill(stage.Note("kill"));

        // Goto leaves the tween paused at 0.25 s, a quarter of the way to 8. After Play it goes on
        // from there, so one frame gives 0.35 * 8 = 2.8.
        tween.Goto(0.25f);
        Assert.Equal(2f, value, 3);
        Assert.False(tween.IsPlaying);
        tween.Play();
        stage.Frames(1);
        Assert.Equal(2.8f, value, 3);

        tween.Complete();
        Assert.Equal(8f, value);
        // Complete works at once, so both notes carry frame 1, the last one stepped.
        Assert.Equal(["complete@1", "kill@1"], stage.Notes);
        Assert.False(tween.IsActive);

        var other = 0f;
        var gone = Tweens.To(() => other, v => other = v, 3f, 1f).OnComplete(stage.Note("goto-end"));
        // A time beyond the 1 s duration is held to the end, and reaching the end this way does
        // complete and kill the tween, unlike the Goto to a middle time above.
        gone.Goto(5f);
        Assert.Equal(3f, other);
        Assert.False(gone.IsActive);
        Assert.Equal("goto-end@1", stage.Notes[^1]);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_neither_its_tween_nor_the_others_stop()
    {
        using var stage = new TweenStage();
        float a = 0, b = 0;
        // OnUpdate throws in both frames, yet the setter has done its work and the tween still
        // reaches its end and completes.
        Tweens.To(() => a, v => a = v, 1f, 0.2f).OnUpdate(() => throw new InvalidOperationException("boom"))
            .OnComplete(stage.Note("a-complete"));
        Tweens.To(() => b, v => b = v, 1f, 0.2f).OnComplete(stage.Note("b-complete"));

        stage.Frames(2);
        Assert.Equal(1f, a);
        Assert.Equal(1f, b);
        Assert.Equal(["a-complete@2", "b-complete@2"], stage.Notes);
        Assert.Contains(stage.Logged, m => m.Contains("boom"));
    }

    [Fact]
    public void A_throwing_setter_kills_only_its_own_tween()
    {
        using var stage = new TweenStage();
        var b = 0f;
        // Without a working setter the tween can't go on: it is killed in the first frame, OnKill
        // still runs, and the exception is logged rather than thrown out of Frames.
        var broken = Tweens.To(() => 0f, _ => throw new InvalidOperationException("gone"), 1f, 0.2f).OnKill(stage.Note("broken-kill"));
        Tweens.To(() => b, v => b = v, 1f, 0.2f);

        stage.Frames(2);
        Assert.False(broken.IsActive);
        Assert.Equal(["broken-kill@1"], stage.Notes);
        Assert.Equal(1f, b);
        Assert.Contains(stage.Logged, m => m.Contains("gone"));
    }
}
