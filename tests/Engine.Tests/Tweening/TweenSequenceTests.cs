/*
 * Checks tween sequences by their visible effects: each test builds sequences on a fresh
 * TweenStage, steps frames and compares the tweened values and the noted callbacks with times
 * worked out by hand. A frame is 0.1 s unless a test changes it, and a note carries the frame it
 * ran in, so "complete@12" means 1.2 s. The running sequence is driven by the stage's frames
 * alone, which is why many tests keep no reference to it. Expected notes are compared as whole
 * lists, so an extra, missing or reordered callback fails the test.
 */
using System.Numerics;
using Atelier.Engine.Tweening;

namespace Atelier.Engine.Tests.Tweening;

public class TweenSequenceTests
{
    /// <summary>
    /// A class rather than locals, so that the getters, the setters and the test body work on the
    /// same fields.
    /// </summary>
    private sealed class Values
    {
        public float A, B, C;
    }

    /// <summary>
    /// Linear easing makes each expected value a plain fraction of the way: 0 to 1 over 0.2 s
    /// stands at 0.5 after one 0.1 s frame.
    /// </summary>
    private static Tweener<float> Linear(Func<float> get, Action<float> set, float end, float duration) =>
        Tweens.To(get, set, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Intervals_joins_inserts_and_callbacks_land_on_their_times()
    {
        using var stage = new TweenStage();
        var v = new Values();
        // Before the last interval is added, A runs 0.5 to 0.7 s, B joins it at 0.5 and ends at
        // 0.9, the callback sits at 0.9 behind the longer of the two, and C runs 0.9 to 1.1.
        // PrependInterval then shifts everything by 0.1 s, the inserted callback included (0.3
        // becomes 0.4), for 1.2 s in all.
        var sequence = Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(Linear(() => v.A, x => v.A = x, 1f, 0.2f))
            .Join(Linear(() => v.B, x => v.B = x, 1f, 0.4f))
            .AppendCallback(stage.Note("after-join"))
            .Append(Linear(() => v.C, x => v.C = x, 1f, 0.2f))
            .InsertCallback(0.3f, stage.Note("inserted"))
            .PrependInterval(0.1f)
            .OnComplete(stage.Note("complete"));
        Assert.Equal(1.2f, sequence.Duration, 5);

        stage.Frames(7);
        // At 0.7 s both tweens are 0.1 s in: half of A's 0.2 s but a quarter of B's 0.4 s.
        Assert.Equal((0.5f, 0.25f, 0f), (MathF.Round(v.A, 3), MathF.Round(v.B, 3), v.C));
        stage.Frames(2);
        Assert.Equal((1f, 0.75f), (v.A, MathF.Round(v.B, 3)));
        v.C = 0.5f; // the last tween has not started: it will start from here
        stage.Frames(1);
        Assert.Equal((1f, 0.5f), (v.B, v.C));
        stage.Frames(1);
        // Halfway from 0.5 to 1. Had the start been read when the sequence was built, C would
        // stand at 0.5 here.
        Assert.Equal(0.75f, v.C, 3);
        stage.Frames(1);
        Assert.Equal(1f, v.C);
        Assert.Equal(["inserted@4", "after-join@10", "complete@12"], stage.Notes);
    }

    /// <summary>
    /// Both ScaleTo calls last exactly one frame, so the frames show only their end values and the
    /// default easing plays no part.
    /// </summary>
    [Fact]
    public void The_press_animation_dips_and_returns_then_calls_back_once()
    {
        using var stage = new TweenStage();
        var button = stage.Node("button");
        button.LocalScale = new Vector3(2, 2, 1);
        var s = button.LocalScale.X;
        Tweens.Sequence()
            .Append(button.ScaleTo(0.9f * s, 0.1f))
            .Append(button.ScaleTo(s, 0.1f))
            .AppendCallback(stage.Note("clicked"));

        stage.Frames(1);
        Assert.Equal(1.8f, button.LocalScale.X, 4);
        stage.Frames(1);
        // Z began at 1 and is now 2, because ScaleTo drives all three axes to the one number.
        Assert.Equal(new Vector3(2), button.LocalScale);
        // Steps past the end, where a second "clicked" would show up.
        stage.Frames(3);
        Assert.Equal(["clicked@2"], stage.Notes);
    }

    [Fact]
    public void A_callback_between_two_tweens_sees_the_first_finished_and_the_second_not_begun()
    {
        using var stage = new TweenStage();
        var v = 0f;
        var seen = new List<float>();
        Tweens.Sequence()
            .Append(Linear(() => v, x => v = x, 1f, 0.2f))
            .AppendCallback(() => seen.Add(v))
            .Append(Linear(() => v, x => v = x, 5f, 0.2f));

        stage.Host.FrameSeconds = 0.3f; // one frame passes the callback and half the second tween
        stage.Frames(1);
        // The callback reads 1 although the same frame goes on into the second tween: the first is
        // put on its end, then the callback runs, then the second tween writes.
        Assert.Equal([1f], seen);
        // The frame ends 0.1 s into the second tween, which starts from the 1 left by the first: 1
        // + (5 - 1) / 2 = 3.
        Assert.Equal(3f, v, 3);
    }

    [Fact]
    public void The_ok_pulse_waits_dips_returns_and_plays_itself_backwards_on_every_second_pass()
    {
        using var stage = new TweenStage();
        var ok = stage.Node("OK");
        // One pass lasts 0.5 + 0.2 + 0.2 = 0.9 s, and -1 keeps it looping for as long as the test
        // steps.
        Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(ok.ScaleTo(0.9f, 0.2f).SetEase(Ease.Linear))
            .Append(ok.ScaleTo(1f, 0.2f).SetEase(Ease.Linear))
            .InsertCallback(0.6f, stage.Note("mid-dip"))
            .SetLoops(-1, LoopType.Yoyo);

        var scales = new List<float>();
        for (var i = 0; i < 25; i++)
        {
            stage.Frames();
            scales.Add(MathF.Round(ok.LocalScale.X, 3));
        }
        float[] expected =
        [
            1, 1, 1, 1, 1, 0.95f, 0.9f, 0.95f, 1, // 0.1 .. 0.9 s: wait, dip, return
            0.95f, 0.9f, 0.95f, 1, 1, 1, 1, 1, 1, // 1.0 .. 1.8 s: the same backwards
            1, 1, 1, 1, 1, 0.95f, 0.9f,           // 1.9 .. 2.5 s: forwards again
        ];
        Assert.Equal(expected, scales);
        // The callback sits at 0.6 s of a 0.9 s pass. Going backwards it is met 0.3 s into the
        // second pass, at 1.2 s, and forwards again at 1.8 + 0.6 = 2.4 s.
        Assert.Equal(["mid-dip@6", "mid-dip@12", "mid-dip@24"], stage.Notes);
    }

    /// <summary>
    /// Both sequences take 0.2 s a pass and run three. A yoyo's turning point belongs to two passes
    /// but its callback must fire once there; a restart jumps from end to start, so both of its
    /// callbacks fire in the same frame, end first.
    /// </summary>
    [Fact]
    public void Callbacks_at_a_yoyos_turning_points_fire_once_and_at_a_restarts_start_each_pass()
    {
        using var stage = new TweenStage();
        var v = new Values();
        Tweens.Sequence()
            .InsertCallback(0f, stage.Note("yoyo-start"))
            .Append(Linear(() => v.A, x => v.A = x, 1f, 0.2f))
            .AppendCallback(stage.Note("yoyo-end"))
            .SetLoops(3, LoopType.Yoyo);
        Tweens.Sequence()
            .InsertCallback(0f, stage.Note("restart-start"))
            .Append(Linear(() => v.B, x => v.B = x, 1f, 0.1f))
            .Append(Linear(() => v.C, x => v.C = x, 1f, 0.1f))
            .AppendCallback(stage.Note("restart-end"))
            .SetLoops(3, LoopType.Restart);

        stage.Frames(2);
        // The restart pass began again from the start of every tween, also the one not reached yet.
        Assert.Equal((1f, 0f, 0f), (v.A, v.B, v.C));
        stage.Frames(4);
        // Frame 6 ends the third pass of both, and no start note follows because no fourth pass
        // begins.
        Assert.Equal(
            ["yoyo-start@1", "restart-start@1", "yoyo-end@2", "restart-end@2", "restart-start@2",
             "yoyo-start@4", "restart-end@4", "restart-start@4", "yoyo-end@6", "restart-end@6"],
            stage.Notes);
    }

    [Fact]
    public void A_nested_sequence_in_a_restarting_one_fires_its_callbacks_again_every_pass()
    {
        using var stage = new TweenStage();
        var v = 0f;
        var inner = Tweens.Sequence()
            .InsertCallback(0f, stage.Note("inner-start"))
            .Append(Linear(() => v, x => v = x, 1f, 0.2f));
        // The inner sequence begins at 0.1 s of a 0.3 s pass, so its callback at zero falls on 0.1
        // s and 0.4 s, frames 1 and 4.
        Tweens.Sequence().AppendInterval(0.1f).Append(inner).SetLoops(2);

        stage.Frames(6);
        Assert.Equal(["inner-start@1", "inner-start@4"], stage.Notes);
        Assert.Equal(1f, v);
    }

    [Fact]
    public void Rewind_puts_back_the_start_of_the_earliest_tween_and_play_runs_it_again()
    {
        using var stage = new TweenStage();
        var v = 0f;
        // Auto-kill is off because the sequence is still used after its end, where IsComplete is
        // read.
        var sequence = Tweens.Sequence()
            .Append(Linear(() => v, x => v = x, 1f, 0.2f))
            .Append(Linear(() => v, x => v = x, 5f, 0.2f))
            .SetAutoKill(false);
        stage.Frames(3);
        Assert.Equal(3f, v, 3);

        // The second tween started from 1 and the first from 0; going back through both must leave
        // the earliest start, 0.
        sequence.Rewind();
        Assert.Equal(0f, v);
        // Rewind also pauses, so these frames leave the value alone until Play.
        stage.Frames(2);
        Assert.Equal(0f, v);
        sequence.Play();
        stage.Frames(4);
        Assert.Equal(5f, v);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Completing_a_sequence_lands_every_tween_on_its_end_and_skips_the_callbacks_on_the_way()
    {
        using var stage = new TweenStage();
        var v = new Values();
        var sequence = Tweens.Sequence()
            .Append(Linear(() => v.A, x => v.A = x, 1f, 0.2f))
            .AppendCallback(stage.Note("passed"))
            .Append(Linear(() => v.A, x => v.A = x, 5f, 0.2f))
            .Join(Linear(() => v.B, x => v.B = x, 2f, 0.4f))
            .OnComplete(stage.Note("complete")).OnKill(stage.Note("kill"));
        stage.Frames(1);

        // Called at 0.1 s, with the second A tween not begun. A still ends on 5, so the tweens are
        // landed in order, and "passed" is missing from the notes while OnComplete and OnKill fire
        // at once, without another frame.
        sequence.Complete();
        Assert.Equal((5f, 2f), (v.A, v.B));
        Assert.Equal(["complete@1", "kill@1"], stage.Notes);
    }

    [Fact]
    public void Prepend_goes_first_and_a_nested_sequence_plays_in_its_slot()
    {
        using var stage = new TweenStage();
        var v = new Values();
        var inner = Tweens.Sequence()
            .Append(Linear(() => v.B, x => v.B = x, 1f, 0.2f))
            .AppendCallback(stage.Note("inner-end"));
        // Prepend pushes the nested sequence back by 0.3 s: A runs 0 to 0.3, the inner one 0.3 to
        // 0.5 and C 0.5 to 0.6. The inner callback keeps its place within its slot and so lands on
        // 0.5 s.
        Tweens.Sequence()
            .Append(inner)
            .Prepend(Linear(() => v.A, x => v.A = x, 1f, 0.3f))
            .Append(Linear(() => v.C, x => v.C = x, 1f, 0.1f))
            .OnComplete(stage.Note("outer-end"));

        stage.Frames(3);
        Assert.Equal((1f, 0f), (v.A, v.B));
        stage.Frames(1);
        Assert.Equal(0.5f, v.B, 3);
        stage.Frames(2);
        Assert.Equal((1f, 1f), (v.B, v.C));
        Assert.Equal(["inner-end@5", "outer-end@6"], stage.Notes);
    }

    [Fact]
    public void A_sequence_ignores_changes_once_it_plays_and_refuses_tweens_that_already_run()
    {
        using var stage = new TweenStage();
        var v = 0f;
        var running = Tweens.To(() => v, x => v = x, 1f, 1f);
        stage.Frames(1);
        // The refused tween adds nothing to the length, yet the chain goes on: only the 0.2 s
        // interval counts.
        var sequence = Tweens.Sequence().Append(running).AppendInterval(0.2f);
        stage.Frames(1);
        sequence.AppendInterval(5f);

        Assert.Equal(0.2f, sequence.Duration, 5);
        Assert.True(running.IsPlaying);
        // One message for the refused tween and one for the interval added after the sequence had
        // begun to play.
        Assert.Equal(2, stage.Logged.Count);
        // The refused tween stays on its own: killing the sequence leaves it running.
        sequence.Kill();
        Assert.True(running.IsActive);
    }
}
