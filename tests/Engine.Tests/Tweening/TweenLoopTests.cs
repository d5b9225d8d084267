/*
 * Checks how looping tweens move between passes and which callbacks they raise, for finite and
 * endless loops. Values are sampled from a captured variable after stepping a TweenStage in frames
 * of 0.1 s, or a longer frame where one must cross several passes. OnStepComplete marks the end of
 * a pass, while OnComplete comes once, after the last one.
 */
using Atelier.Engine.Tweening;

namespace Atelier.Engine.Tests.Tweening;

public class TweenLoopTests
{
    /// <summary>
    /// A sample at 0.4 s falls on a pass boundary and already belongs to the next pass, so Restart
    /// reads 0 there. The last pass has no successor and stays at 10. Incremental shifts each pass
    /// by the full 10.
    /// </summary>
    [Theory]
    // a 0 → 10 linear tween of 0.4 s, three passes, sampled every 0.2 s
    [InlineData(LoopType.Restart, new[] { 5f, 0f, 5f, 0f, 5f, 10f })]
    [InlineData(LoopType.Yoyo, new[] { 5f, 10f, 5f, 0f, 5f, 10f })]
    [InlineData(LoopType.Incremental, new[] { 5f, 10f, 15f, 20f, 25f, 30f })]
    public void Each_loop_type_runs_its_next_pass_its_own_way(LoopType type, float[] samples)
    {
        using var stage = new TweenStage();
        var value = 0f;
        Tweens.To(() => value, v => value = v, 10f, 0.4f).SetEase(Ease.Linear).SetLoops(3, type)
            .OnStepComplete(stage.Note("pass")).OnComplete(stage.Note("complete"));

        var seen = new List<float>();
        foreach (var _ in samples)
        {
            stage.Frames(2);
            seen.Add(value);
        }
        Assert.Equal(samples, seen.Select(v => MathF.Round(v, 3)));
        Assert.Equal(["pass@4", "pass@8", "pass@12", "complete@12"], stage.Notes);
    }

    [Fact]
    public void A_yoyo_pass_is_the_exact_reverse_of_the_eased_forward_pass()
    {
        using var stage = new TweenStage();
        var value = 0f;
        Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.InCubic).SetLoops(2, LoopType.Yoyo);
        var forward = new List<float>();
        var back = new List<float>();
        for (var i = 0; i < 10; i++) { stage.Frames(); forward.Add(value); }
        for (var i = 0; i < 10; i++) { stage.Frames(); back.Add(value); }

        back.Reverse();
        // Reversed, the way back holds progress 0, 0.1 … 0.9, so skipping its first entry lines it
        // up with the first nine forward samples. Easing the way back afresh would give 0.999 at
        // 1.1 s instead of 0.9³ = 0.729.
        Assert.Equal(forward.Take(9).Select(v => MathF.Round(v, 4)), back.Skip(1).Select(v => MathF.Round(v, 4)));
        Assert.Equal(0.001f, forward[0], 4); // in-cubic, not linear
        Assert.Equal(0f, value);
    }

    [Fact]
    public void An_endless_loop_never_completes_and_counts_every_pass_until_killed()
    {
        using var stage = new TweenStage();
        var value = 0f;
        var passes = 0;
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.2f).SetLoops(-1, LoopType.Yoyo)
            .OnStepComplete(() => passes++).OnComplete(stage.Note("complete"));

        // 4.1 s is twenty and a half passes of 0.2 s; stopping mid-pass keeps rounding at a
        // boundary from changing the count.
        stage.Frames(41);
        Assert.Equal(20, passes);
        Assert.True(tween.IsPlaying);
        Assert.False(tween.IsComplete);

        tween.Kill();
        stage.Frames(4);
        Assert.Equal(20, passes);
        Assert.Empty(stage.Notes);
    }

    [Fact]
    public void A_long_frame_crossing_several_passes_reports_each_of_them()
    {
        using var stage = new TweenStage();
        var ticks = 0;
        // The game's repeating timer: a delayed call looping every 0.075 s.
        Tweens.DelayedCall(0.075f, stage.Note("end")).SetLoops(4).OnStepComplete(() => ticks++);

        stage.Host.FrameSeconds = 0.25f;
        // 0.25 s holds three whole passes of 0.075 s, and the fourth ends at 0.3 s, inside the
        // second frame.
        stage.Frames(1);
        Assert.Equal(3, ticks);
        Assert.Empty(stage.Notes);
        stage.Frames(1);
        Assert.Equal(4, ticks);
        Assert.Equal(["end@2"], stage.Notes);
    }

    [Fact]
    public void Completing_an_endless_tween_ends_its_current_pass()
    {
        using var stage = new TweenStage();
        var value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 10f, 0.4f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo)
            .OnComplete(stage.Note("complete"));
        stage.Frames(5); // in the second, backward pass

        tween.Complete();
        // The second pass runs from 10 back to 0, so its end is 0, not the tween's target of 10.
        Assert.Equal(0f, value);
        Assert.Equal(["complete@5"], stage.Notes);
        Assert.False(tween.IsActive);
    }
}
