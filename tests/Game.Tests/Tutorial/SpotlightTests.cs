/*
 * Boots a full game for each test, opens the tutorial's guide panel in it and checks three ways of
 * opening a hole over a control: a tap mask, a square spotlight and a round one. Setup supplies
 * the running game, the panel and the start button, and each test disposes of the game. The tests
 * then move time forward by hand through the host, so sizes are read at chosen moments of the
 * shrinking animation.
 */
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;

namespace Atelier.Game.Tests.Tutorial;

/// <summary>The cut-out mask and the square spotlight over a control of a booted game.</summary>
public class SpotlightTests
{
    /// <summary>
    /// Hands over a game that is still running, so the caller must dispose of Run; each test does
    /// so with a using on it. One frame runs after the panel opens and before the control is looked
    /// up.
    /// </summary>
    private static (GameRun Run, GuidePanel Guide, Node Control) Setup()
    {
        var run = new GameRun().Boot();
        var guide = GuideUIManager.Instance.OpenGuidePanel()!;
        run.Host.Step();
        return (run, guide, run.Find("CanvasRoot/Canvas/StartPanel(Clone)/BG/StartButton"));
    }

    [Fact]
    public void The_mask_hole_stays_where_it_was_placed_and_only_taps_inside_it_reach_the_control()
    {
        var (run, guide, control) = Setup();
        using var _ = run;
        var spotlight = guide.Node.Find("Spotlight")!;
        var mask = spotlight.GetComponent<GuideMask>()!;
        mask.Init();
        Assert.False(spotlight.ActiveSelf);
        mask.Play(control);
        run.Host.Step();
        var centre = run.Driver.CenterOf(control);
        var min = mask._targetMin;
        var max = mask._targetMax;
        // Guards the later comparisons: an empty rectangle would also stay unchanged when the
        // control moves.
        Assert.True(max.X > min.X && max.Y > min.Y);

        var clicks = 0;
        control.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        // Raycast answers whether the mask stops the tap: false inside the hole lets it through to
        // the button, true at (5, 5) holds it back, so the click count stays 0.
        Assert.False(mask.Raycast(centre));
        Assert.True(mask.Raycast(new Vector2(5, 5)));
        run.Driver.ClickAt(new Vector2(5, 5));
        Assert.Equal(0, clicks);

        // The control moves; the hole does not follow until the next Play.
        control.AnchoredPosition += new Vector2(300, 0);
        // The centre was taken before the move of 300, so the last Raycast below still asks about
        // the old place, where the hole must remain.
        run.Host.Step();
        Assert.Equal(min, mask._targetMin);
        Assert.Equal(max, mask._targetMax);
        Assert.False(mask.Raycast(centre));
    }

    [Fact]
    public void The_square_spotlight_starts_screen_sized_and_shrinks_onto_the_control()
    {
        var (run, guide, control) = Setup();
        using var _ = run;
        var spot = guide.rectGuidance!;
        spot.Node.Parent!.SetActive(true);
        // A control that keeps its size (the start button pulses).
        var still = run.Find("CanvasRoot/Canvas/StartPanel(Clone)/BG/ClearAllDataBtn");
        spot.SetTarget(still);
        // Read before any frame runs, so this is the opening's first size. The check allows one
        // unit of slack against half the node's width.
        var start = spot.currentHalfWidth;
        Assert.True(start >= spot.Node.Size.X / 2 - 1, $"the opening starts at {start}, not the screen's size");
        run.Host.Advance(0.6f);
        var mid = spot.currentHalfWidth;
        run.Host.Advance(2f);
        Assert.True(mid < start / 2, $"after 0.6 s the opening is still {mid} wide");
        // Precision 0 compares both values rounded to whole numbers, so a remainder of the shrink
        // below that does not fail the test.
        Assert.Equal(spot.halfWidth, spot.currentHalfWidth, 0);
        Assert.Equal(spot.halfHeight, spot.currentHalfHeight, 0);
        // A second target opens from the screen's edge again.
        spot.SetTarget(control);
        Assert.True(spot.currentHalfWidth >= spot.Node.Size.X / 2 - 1);
    }

    [Fact]
    public void The_round_spotlight_without_a_radius_fits_half_the_controls_diagonal()
    {
        var (run, guide, control) = Setup();
        using var _ = run;
        var spotlight = guide.Node.Find("Spotlight")!;
        spotlight.SetActive(true);
        var circle = spotlight.Find("Rect")!.AddComponent<CircleGuidanceController>();
        // A radius of 0 makes the controller take its radius from the target; it is set before
        // SetTarget, which measures the control.
        circle.SetCircleRadius(0);
        circle.SetTarget(control);
        // Corners 0 and 2 lie opposite each other, so half their distance is half the diagonal: a
        // 60 by 80 control gives 100 / 2 = 50.
        var corners = SpotlightMath.LocalCorners(circle.Node, control);
        Assert.Equal(Vector2.Distance(corners[0], corners[2]) / 2, circle.radius, 1);
        Assert.True(circle.currentRadius > circle.radius);
        run.Host.Advance(1f);
        Assert.Equal(circle.radius, circle.currentRadius, 0);
    }
}
