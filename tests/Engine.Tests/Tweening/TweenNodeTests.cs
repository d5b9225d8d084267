/*
 * Checks the tweens that act on nodes: rotation, shake, punch, path and moves in world, local and
 * anchored space. Each test sets a node's starting state, starts the tween and steps a TweenStage
 * in frames of 0.1 s, comparing positions, angles or scales on the way and at the end. Tests on
 * whole motions collect one sample per frame, so a tween of 1 s gives ten, the last of them at its
 * end.
 */
using System.Numerics;
using Atelier.Engine.Tweening;

namespace Atelier.Engine.Tests.Tweening;

public class TweenNodeTests
{
    /// <summary>
    /// Angles are not wrapped: 350 to 10 the shortest way is +20 and ends at 370, and 10 to 350 is
    /// −20 and ends at −10. Beyond360 goes straight from one number to the other, so 350 to 10
    /// passes 180.
    /// </summary>
    [Theory]
    // from, to, mode → halfway, end
    [InlineData(350f, 10f, RotateMode.Shortest, 360f, 370f)]
    [InlineData(10f, 350f, RotateMode.Shortest, 0f, -10f)]
    [InlineData(0f, -70f, RotateMode.Shortest, -35f, -70f)]
    [InlineData(0f, 720f, RotateMode.Beyond360, 360f, 720f)]
    [InlineData(350f, 10f, RotateMode.Beyond360, 180f, 10f)]
    public void Rotation_turns_the_shortest_way_or_the_full_amount(float from, float to, RotateMode mode, float half, float end)
    {
        using var stage = new TweenStage();
        var node = stage.Node();
        node.LocalRotation = from;
        node.RotateTo(to, 0.2f, mode).SetEase(Ease.Linear);

        stage.Frames(1);
        Assert.Equal(half, node.LocalRotation, 3);
        stage.Frames(1);
        Assert.Equal(end, node.LocalRotation, 3);
    }

    [Fact]
    public void A_relative_rotation_turns_by_the_amount_from_where_the_node_is_when_it_starts()
    {
        using var stage = new TweenStage();
        var node = stage.Node();
        node.RotateTo(-270f, 0.2f).SetRelative().SetDelay(0.1f);
        // Changed after the tween is made but before its delay ends. The start is read only then,
        // so the result is 45 − 270 = −225; a start read at creation would give −270.
        node.LocalRotation = 45f;
        stage.Frames(3);
        Assert.Equal(-225f, node.LocalRotation, 3);
    }

    /// <summary>
    /// Steps before it samples, so the first entry is the position after one frame and the starting
    /// position is not in the list.
    /// </summary>
    private static List<Vector2> Record(TweenStage stage, Node node, int frames)
    {
        var seen = new List<Vector2>();
        for (var i = 0; i < frames; i++)
        {
            stage.Frames();
            seen.Add(node.AnchoredPosition);
        }
        return seen;
    }

    [Fact]
    public void A_shake_stays_within_its_strength_fades_out_comes_back_and_repeats_with_the_same_seed()
    {
        List<Vector2> Run()
        {
            using var stage = new TweenStage();
            var node = stage.Node();
            node.AnchoredPosition = new(100, 50);
            // Both runs seed before creating the shake, so they draw the same random numbers and
            // their paths can be compared entry by entry.
            Tweens.SeedRandom(7);
            node.ShakeAnchorPos(2f, new Vector2(60, 0), vibrato: 5, randomness: 45).SetEase(Ease.Linear);
            return Record(stage, node, 20);
        }

        var path = Run();
        Assert.Equal(path, Run());
        Assert.All(path, p => Assert.Equal(50f, p.Y));
        // The strength of 60 around x = 100 allows 40 to 160; the zero strength on y must hold 50
        // exactly.
        Assert.All(path, p => Assert.InRange(p.X, 40f - 1e-3f, 160f + 1e-3f));
        var early = path.Take(6).Max(p => MathF.Abs(p.X - 100));
        var late = path.Skip(15).Max(p => MathF.Abs(p.X - 100));
        Assert.True(early > 20f, $"early swing {early}");
        Assert.True(late < early / 2, $"late swing {late} vs early {early}");
        Assert.Equal(new Vector2(100, 50), path[^1]);
    }

    [Fact]
    public void A_snapping_shake_moves_by_whole_units_and_a_rotation_shake_only_turns()
    {
        using var stage = new TweenStage();
        var node = stage.Node();
        // A fractional start shows that the resulting position is rounded: rounding only the
        // offset would leave .25 behind.
        node.AnchoredPosition = new(0.25f, 0);
        node.ShakeAnchorPos(1f, new Vector2(10, 0), vibrato: 50, randomness: 200, snapping: true);
        var turner = stage.Node("turner");
        turner.ShakeRotation(1f, 30f);
        var touched = false;
        // Stops one frame before the end, since the final frame returns the turner to its start
        // and is checked separately.
        for (var i = 0; i < 9; i++)
        {
            stage.Frames();
            Assert.Equal(MathF.Round(node.AnchoredPosition.X), node.AnchoredPosition.X);
            Assert.InRange(turner.LocalRotation, -30f, 30f);
            touched |= turner.LocalRotation != 0;
            Assert.Equal(Vector3.Zero, turner.LocalPosition);
        }
        // Guards the range check above, which a shake that never turned the node would also pass.
        Assert.True(touched);
        stage.Frames(1);
        Assert.Equal(0f, turner.LocalRotation);
    }

    [Fact]
    public void A_punch_swings_out_along_its_vector_settles_and_ends_where_it_began()
    {
        using var stage = new TweenStage();
        var node = stage.Node();
        node.LocalScale = Vector3.One;
        node.PunchScale(new Vector3(0.5f, 0.5f, 0), 1f, vibrato: 4, elasticity: 0).SetEase(Ease.Linear);
        var xs = new List<float>();
        for (var i = 0; i < 10; i++) { stage.Frames(); xs.Add(node.LocalScale.X); }

        // offset = 0.5·(1 − t)·sin(4πt), far-side swings cut off by elasticity 0
        Assert.Equal(1f + 0.5f * 0.9f * MathF.Sin(0.4f * MathF.PI), xs[0], 4);
        Assert.All(xs, x => Assert.InRange(x, 1f, 1.5f));
        Assert.Equal(1f, xs[^1]);
        Assert.Equal(1f, node.LocalScale.Z);
    }

    [Fact]
    public void A_path_passes_through_every_point_at_even_speed_and_ends_on_the_last()
    {
        using var stage = new TweenStage();
        var node = stage.Node();
        node.Position = new Vector3(0, 0, 0);
        Vector3[] points = [new(100, 0, 0), new(100, 100, 0), new(200, 100, 0)];
        node.PathTo(points, 2f).SetEase(Ease.Linear);

        var seen = new List<Vector3> { node.Position };
        for (var i = 0; i < 20; i++) { stage.Frames(); seen.Add(node.Position); }

        foreach (var p in points)
            Assert.True(seen.Min(s => Vector3.Distance(s, p)) < 9f, $"path misses {p}");
        var steps = seen.Zip(seen.Skip(1), Vector3.Distance).ToList();
        // Even speed means nearly equal distances between samples; progress spread evenly over the
        // legs' curve parameter could bunch them up.
        Assert.InRange(steps.Max() / steps.Min(), 1f, 1.1f);
        Assert.Equal(points[^1].X, seen[^1].X, 3);
        Assert.Equal(points[^1].Y, seen[^1].Y, 3);
    }

    [Fact]
    public void Moves_in_each_space_reach_their_end_and_an_axis_move_leaves_the_other_axis_alone()
    {
        using var stage = new TweenStage();
        var parent = stage.Node("parent");
        // A scaled and shifted parent makes the spaces differ, so a world target written as a
        // local position would end elsewhere.
        parent.LocalScale = new Vector3(2, 2, 1);
        parent.AnchoredPosition = new(500, 300);
        var world = new Node("world", parent);
        var local = new Node("local", parent);
        var anchor = new Node("anchor", parent);
        anchor.AnchoredPosition = new(5, 7);

        world.MoveTo(new Vector3(700, 100, 0), 0.3f);
        local.LocalMoveTo(new Vector3(-20, 40, 0), 0.3f);
        anchor.AnchorMoveYTo(-60f, 0.3f);
        stage.Frames(3);

        // The world position is computed back through the parent, so it gets a tolerance, while
        // the local and anchored values must match exactly.
        Assert.Equal(700f, world.Position.X, 2);
        Assert.Equal(100f, world.Position.Y, 2);
        Assert.Equal(new Vector3(-20, 40, 0), local.LocalPosition);
        Assert.Equal(new Vector2(5, -60), anchor.AnchoredPosition);
    }
}
