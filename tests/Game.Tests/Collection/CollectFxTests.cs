/*
 * Flies five small pictures from one node to another and counts what CollectFx reports. A test
 * makes the effect, may limit it with HideChild, starts it with PlayFx and then advances the host,
 * since nothing moves until frames run. The two counters are fed by the effect's callbacks, one
 * for each icon and one for the whole run. The icons' resting places are taken when the effect is
 * made, so the world must be laid out before Make is called.
 */
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.UI;

namespace Atelier.Game.Tests.Collection;

/// <summary>The flying-currency effect on a bare world and a fake clock: launches, arrivals, limits and a run replaced mid-air.</summary>
public sealed class CollectFxTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Node _source;
    private readonly Node _target;
    private int _iconArrivals;
    private int _allArrived;

    public CollectFxTests()
    {
        // On a canvas, as on the screen: the curve is shaped in units of the canvas's height.
        var root = _host.World.CreateRoot("Root");
        root.AddComponent<Canvas>();
        _source = new Node("Coins", root) { AnchoredPosition = new Vector2(-700, 300) };
        // The icons begin fully transparent and four units apart, so a test can tell that a flight
        // makes them visible and that each has its own start.
        for (var i = 0; i < 5; i++)
            new Node("Coin" + i, _source) { AnchoredPosition = new Vector2(i * 4, 0) }.AddComponent<Image>().Color = new Color(1, 1, 1, 0);
        _target = new Node("Slot", root) { AnchoredPosition = new Vector2(300, -200) };
        // Runs a frame so the layout is in place before an effect records the icons' positions.
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The fixed seed makes the random part of the flights the same on each run.
    /// </summary>
    private CollectFx Make() => new(_source, _target, () => _iconArrivals++, () => _allArrived++) { Random = new Random(3) };

    private Node[] Icons => _source.Children.ToArray();

    [Fact]
    public void Every_icon_flies_to_the_target_and_each_arrival_is_reported_once()
    {
        var fx = Make();
        var starts = Icons.Select(i => i.Position).ToArray();
        Assert.All(Icons, i => Assert.Equal(new Vector3(fx.scale), i.LocalScale));

        fx.PlayFx();
        // After 0.7 seconds icons are visible but none has landed; at 1.6 seconds in total all
        // five have.
        _host.Advance(0.7f);
        Assert.Equal(0, _iconArrivals);
        Assert.Contains(Icons, i => i.GetComponent<Image>()!.Color.A > 0.5f);
        _host.Advance(0.9f);

        Assert.Equal(5, _iconArrivals);
        Assert.Equal(1, _allArrived);
        Assert.Equal(5, fx.arrivedCount);
        Assert.False(fx.IsFlying);
        // Arrived icons rest hidden where the target is until the next run puts them back.
        Assert.All(Icons, i => Assert.Equal(0f, i.GetComponent<Image>()!.Color.A));
        Assert.All(Icons, i => Assert.True(Vector3.Distance(i.Position, _target.Position) < 0.5f));

        fx.PlayFx();
        StepALittle();
        Assert.True(Vector3.Distance(starts[0], Icons[0].Position) < 1);
    }

    // One frame so short that a launched icon has hardly left its start.
    private void StepALittle()
    {
        _host.FrameSeconds = 1e-4f;
        _host.Step();
        _host.FrameSeconds = 1 / 60f;
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 2, 1)]
    [InlineData(9, 5, 1)]
    public void A_limit_flies_that_many_icons_and_none_means_no_arrival_at_all(int limit, int flown, int allArrived)
    {
        // A limit of 9 is cut to the five icons there are. With 0 nothing flies, and the callback
        // for the whole run stays silent too.
        var fx = Make();
        fx.HideChild(limit);
        fx.PlayFx();
        _host.Advance(2.5f);

        Assert.Equal(flown, _iconArrivals);
        Assert.Equal(flown, fx.arrivedCount);
        Assert.Equal(allArrived, _allArrived);
    }

    [Fact]
    public void A_new_run_during_a_flight_replaces_it_and_counts_only_its_own_arrivals()
    {
        var fx = Make();
        fx.PlayFx();
        _host.Advance(0.9f);
        // Some icons may have landed by now, so their number is read rather than assumed. The
        // final count being this plus two proves that the replaced flights never report.
        var firstRunArrivals = _iconArrivals;

        fx.HideChild(2);
        fx.PlayFx();
        Assert.Equal(0, fx.arrivedCount);
        // The icons the new run does not fly are back at rest at once.
        Assert.All(Icons.Skip(2), i => Assert.Equal(0f, i.GetComponent<Image>()!.Color.A));
        _host.Advance(2.5f);

        Assert.Equal(firstRunArrivals + 2, _iconArrivals);
        Assert.Equal(2, fx.arrivedCount);
        // The replaced run never completed, so the one report belongs to the second run.
        Assert.Equal(1, _allArrived);
    }

    [Fact]
    public void Icons_start_from_where_they_rested_when_the_effect_was_made()
    {
        var fx = Make();
        var starts = Icons.Select(i => i.Position).ToArray();
        // Moving the parent carries the icons along, so only positions stored at construction can
        // bring them back to the old start.
        _source.AnchoredPosition += new Vector2(300, -200);

        fx.PlayFx();
        StepALittle();

        Assert.True(Vector3.Distance(starts[0], Icons[0].Position) < 1);
        Assert.Equal(starts, fx.startPositions);
    }

    [Fact]
    public void The_path_arcs_up_over_the_straight_line_and_ends_on_the_target()
    {
        var fx = Make();
        // A single icon gives one path to follow.
        fx.HideChild(1);
        fx.PlayFx();
        var start = Icons[0].Position;
        var end = _target.Position;
        var lift = float.MinValue;
        for (var t = 0f; t < 1.2f; t += 1 / 60f)
        {
            _host.Step();
            var p = Icons[0].Position;
            // Height of the straight line below the icon. In anchored offsets it runs from (-700,
            // 300) to (300, -200), so at x = -200 it is at 300 - 500 * 500 / 1000 = 50.
            var chordY = start.Y + (end.Y - start.Y) * (p.X - start.X) / (end.X - start.X);
            lift = Math.Max(lift, p.Y - chordY);
        }
        Assert.True(lift > 100, $"the coin flies no higher than {lift} above the straight line");
        Assert.True(Vector3.Distance(Icons[0].Position, _target.Position) < 0.5f);
    }

    [Fact]
    public void A_flight_whose_pictures_are_destroyed_ends_without_a_callback()
    {
        var fx = Make();
        fx.PlayFx();
        // Three frames put the run under way, so the icons vanish during it and not before.
        _host.Step(3);
        Node.Destroy(_source);
        _host.Advance(2.5f);

        Assert.Equal(0, _allArrived);
    }
}
