/*
 * Checks what stops when tweens are killed, completed or rewound: directly, from inside their own
 * callbacks, by target or id, through a destroyed node, or through the sequence that holds them.
 * Tests build tweens under a live TweenStage, step it in frames of 0.1 s unless FrameSeconds is
 * changed, and then act. Stage.Note records a callback as its name and the number of frames run so
 * far, so "kill@2" pins both the event and its moment. Stepping on after the kill shows that
 * nothing moves or reports any more.
 */
using System.Numerics;
using Atelier.Engine.Tweening;

namespace Atelier.Engine.Tests.Tweening;

public class TweenKillTests
{
    /// <summary>
    /// Two frames are 0.2 s of 0.8 s, a quarter of the way, so a plain kill leaves 2.5. Completing
    /// first writes the end value 10 and reports complete before kill.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5f, new[] { "kill@2" })]
    [InlineData(true, 10f, new[] { "complete@2", "kill@2" })]
    public void Killing_runs_only_the_kill_callback_unless_asked_to_complete_first(bool complete, float value, string[] notes)
    {
        using var stage = new TweenStage();
        var v = 0f;
        var tween = Tweens.To(() => v, x => v = x, 10f, 0.8f).SetEase(Ease.Linear)
            .OnComplete(stage.Note("complete")).OnKill(stage.Note("kill"));
        stage.Frames(2);

        tween.Kill(complete);
        // Enough frames to run past the tween's natural end, so a tween that survived would show
        // up in the value or the notes.
        stage.Frames(8);
        Assert.Equal(value, v, 3);
        Assert.Equal(notes, stage.Notes);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_tween_killed_in_its_own_update_stops_there_and_the_step_goes_on_for_the_others()
    {
        using var stage = new TweenStage();
        float a = 0, b = 0;
        Tween? self = null;
        var updates = 0;
        // The variable is declared before the tween because the callback captures it; it is
        // assigned by the time the first frame runs. The value is written before OnUpdate, so the
        // kill in frame 2 leaves 0.2 / 0.5 = 0.4.
        self = Tweens.To(() => a, v => a = v, 1f, 0.5f).SetEase(Ease.Linear)
            .OnUpdate(() => { if (++updates == 2) self!.Kill(); })
            .OnComplete(stage.Note("complete")).OnKill(stage.Note("kill"));
        // Created after the killed tween, so it would miss its end if that kill cut the update
        // pass short.
        Tweens.To(() => b, v => b = v, 1f, 0.5f).SetEase(Ease.Linear);

        stage.Frames(6);
        Assert.Equal(2, updates);
        Assert.Equal(0.4f, a, 3);
        Assert.Equal(1f, b);
        Assert.Equal(["kill@2"], stage.Notes);
    }

    [Fact]
    public void Killing_in_a_pass_callback_stops_the_remaining_passes_and_killing_in_complete_kills_once()
    {
        using var stage = new TweenStage();
        var passes = 0;
        Tween? looping = null;
        // The delayed call's action runs at the end of the last loop. Killing in the second pass
        // therefore keeps "never" out of the notes and leaves the third pass of the same frame
        // unreported.
        looping = Tweens.DelayedCall(0.1f, stage.Note("never")).SetLoops(5)
            .OnStepComplete(() => { if (++passes == 2) looping!.Kill(); });
        Tween? once = null;
        // This tween is also due to be auto-killed on completion, so its kill callback would be
        // noted twice if the kill inside the action were not recognised.
        once = Tweens.DelayedCall(0.1f, () => once!.Kill()).OnKill(stage.Note("once-kill"));

        stage.Host.FrameSeconds = 0.3f; // one frame crosses three passes
        stage.Frames(2);
        Assert.Equal(2, passes);
        Assert.Equal(["once-kill@1"], stage.Notes);
    }

    [Fact]
    public void Destroying_a_node_kills_the_tweens_of_it_its_components_and_its_children()
    {
        using var stage = new TweenStage();
        var parent = stage.Node("parent");
        var child = new Node("child", parent);
        var part = child.AddComponent<Marker>();
        parent.ScaleTo(2f, 1f).OnKill(stage.Note("parent-kill")).OnComplete(stage.Note("complete"));
        child.AnchorMoveTo(new Vector2(50, 0), 1f).OnKill(stage.Note("child-kill"));
        // This tween writes through plain delegates, so SetTarget is its only tie to the component
        // and hence to the destroyed node.
        Tweens.To(() => part.Value, v => part.Value = v, 1f, 1f).SetTarget(part).OnKill(stage.Note("part-kill"));
        stage.Frames(2);
        Assert.True(Tweens.IsTweening(child));

        Node.Destroy(parent);
        stage.Frames(1);
        // Read after the frame in which the kills happen: the notes say frame 3, not the Destroy
        // call made after frame 2.
        var scale = parent.LocalScale;
        stage.Frames(10);
        Assert.Equal(scale, parent.LocalScale);
        // Sorted, because the order in which the three tweens are killed is not part of the rule.
        Assert.Equal(["child-kill@3", "parent-kill@3", "part-kill@3"], stage.Notes.Order());
        Assert.False(Tweens.IsTweening(parent));
        Assert.Equal(0, Tweens.PlayingCount);
    }

    /// <summary>
    /// A minimal component that gives a tween a target other than a node.
    /// </summary>
    private sealed class Marker : Component
    {
        public float Value;
    }

    [Fact]
    public void Kill_by_target_or_id_counts_what_it_killed_and_leaves_the_rest()
    {
        using var stage = new TweenStage();
        var a = stage.Node("a");
        var b = stage.Node("b");
        a.ScaleTo(2f, 1f);
        a.RotateTo(90f, 1f);
        b.ScaleTo(2f, 1f).SetId("pulse");
        Tweens.DelayedCall(1f, () => { }).SetId("pulse");

        Assert.Equal(2, Tweens.Kill(a));
        // The id matches a node's tween and a delayed call without a node alike. It also takes the
        // only tween of b, which is why b is idle below.
        Assert.Equal(2, Tweens.Kill("pulse"));
        Assert.Equal(0, Tweens.Kill(a));
        Assert.False(Tweens.IsTweening(a));
        Assert.False(Tweens.IsTweening(b));
    }

    [Fact]
    public void Complete_and_rewind_by_target_reach_only_that_targets_tweens()
    {
        using var stage = new TweenStage();
        var ring = stage.Node("ring");
        var other = stage.Node("other");
        ring.ScaleTo(3f, 1f).OnComplete(stage.Note("ring-complete"));
        // Without auto-kill off, this tween would be gone after completing, and the rewind below
        // would find nothing.
        ring.AnchorMoveXTo(80f, 1f).SetAutoKill(false);
        other.ScaleTo(3f, 1f);
        stage.Frames(5);

        Assert.Equal(2, Tweens.Complete(ring));
        Assert.Equal((new Vector3(3), 80f), (ring.LocalScale, ring.AnchoredPosition.X));
        Assert.Equal(["ring-complete@5"], stage.Notes);
        Assert.Equal(1, Tweens.Rewind(ring)); // the one that stayed alive
        Assert.Equal(0f, ring.AnchoredPosition.X);
        Assert.Equal(1, Tweens.Rewind(other));
        Assert.Equal(Vector3.One, other.LocalScale);
        // The two rewound tweens still exist but are not playing, so rewinding also stops them.
        Assert.Equal(0, Tweens.PlayingCount);
    }

    [Fact]
    public void Killing_a_sequence_kills_the_tweens_in_it()
    {
        using var stage = new TweenStage();
        var node = stage.Node();
        var sequence = Tweens.Sequence()
            .Append(node.ScaleTo(2f, 0.5f).OnKill(stage.Note("scale-kill")))
            .Append(node.AnchorMoveXTo(100f, 0.5f).OnKill(stage.Note("move-kill")))
            .OnKill(stage.Note("sequence-kill"));
        stage.Frames(2);

        sequence.Kill();
        var scale = node.LocalScale;
        stage.Frames(10);
        Assert.Equal(scale, node.LocalScale);
        Assert.Equal(0f, node.AnchoredPosition.X);
        // The sequence reports first, then its tweens in the order they were appended. The move
        // had not started after 0.2 s, yet its kill callback still runs.
        Assert.Equal(["sequence-kill@2", "scale-kill@2", "move-kill@2"], stage.Notes);
    }

    [Fact]
    public void A_sequence_takes_its_first_tweens_target_so_it_dies_with_that_node()
    {
        using var stage = new TweenStage();
        var button = stage.Node("button");
        var other = stage.Node("other");
        var pulse = Tweens.Sequence()
            .Append(button.ScaleTo(0.9f, 0.2f))
            .Append(other.ScaleTo(0.5f, 0.2f))
            .SetLoops(-1, LoopType.Yoyo);
        stage.Frames(1);

        Assert.Same(button, pulse.Target);
        // The count is 1 although the button's own scale tween lies inside: a sequence is killed
        // and counted as one.
        Assert.Equal(1, Tweens.Kill(button));
        Assert.False(pulse.IsActive);
    }

    [Fact]
    public void A_destroyed_node_inside_someone_elses_sequence_is_left_alone_while_the_sequence_keeps_its_time()
    {
        using var stage = new TweenStage();
        var owner = stage.Node("owner");
        var doomed = stage.Node("doomed");
        Tweens.Sequence()
            .Append(owner.ScaleTo(2f, 0.2f).SetEase(Ease.Linear))
            .Append(doomed.AnchorMoveXTo(100f, 0.4f).SetEase(Ease.Linear).OnKill(stage.Note("doomed-kill")))
            .AppendCallback(stage.Note("end"));
        stage.Frames(3);
        // The move starts at 0.2 s, so after three frames it is 0.1 s into 0.4 s, a quarter of
        // 100.
        Assert.Equal(25f, doomed.AnchoredPosition.X, 3);

        Node.Destroy(doomed);
        stage.Frames(1);
        var x = doomed.AnchoredPosition.X;
        stage.Frames(3);
        Assert.Equal(x, doomed.AnchoredPosition.X);
        // The end callback stays at 0.2 + 0.4 = 0.6 s, frame 6. Dropping the dead tween's time
        // would have brought it forward.
        Assert.Equal(["doomed-kill@4", "end@6"], stage.Notes);
    }
}
