/*
 * Drives a vertical scroll list through simulated pointer input and through its properties, and
 * checks where the content ends up. ScrollList supplies the view and ten 80-high items; the
 * content's AnchoredPosition.Y is 0 at the top and grows as the list scrolls down, to 500 at the
 * end. Tests move the pointer with ui.Driver, let time pass with AdvanceTime or Step, then compare
 * that Y, the velocity or the linked scrollbar.
 */
using System.Numerics;
using Atelier.Engine.UI;

namespace Atelier.Engine.Tests.UI;

public class ScrollRectTests
{
    // The list's content is 800 high in a 300-high view: 500 can be hidden.
    private static readonly Vector2 InView = new(300, 450);

    /// <summary>
    /// Y is (1 - normalized) * 500, the hidden height being 800 - 300. So 1 gives 0, 0.5 gives 250
    /// and 0 gives 500.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 500f)]
    [InlineData(0.5f, 250f)]
    public void The_normalized_position_runs_from_the_bottom_0_to_the_top_1(float normalized, float contentY)
    {
        using var ui = new UiScene();
        var (scroll, content, _) = ui.ScrollList();
        Assert.Equal(800, content.Height, 3);
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 4);

        scroll.VerticalNormalizedPosition = normalized;

        Assert.Equal(contentY, content.AnchoredPosition.Y, 2);
        Assert.Equal(normalized, scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(0, content.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(-300f, 0f)]     // pulled down past the top
    [InlineData(2000f, 500f)]   // pushed up past the bottom
    [InlineData(120f, 110f)]    // inside: follows the pointer from where the drag began (10 px in)
    public void A_clamped_view_stops_the_content_at_its_edges(float drag, float contentY)
    {
        using var ui = new UiScene();
        var (scroll, content, _) = ui.ScrollList(MovementType.Clamped);
        // Without this the speed at release could carry the content on past the expected 110.
        scroll.Inertia = false;

        // Twelve steps split 120 px into moves of 10 px. The first is used up by starting the
        // drag, which leaves 110 for the content; with larger steps that loss would be different.
        ui.Driver.DragFrom(InView, new Vector2(0, drag), steps: drag == 120f ? 12 : 10);

        Assert.Equal(contentY, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void An_elastic_view_lets_the_content_be_pulled_past_the_edge_and_springs_it_back()
    {
        using var ui = new UiScene();
        var (scroll, content, _) = ui.ScrollList();

        // Pressed and moved by hand rather than with DragFrom, because the pulled position has to
        // be read while the pointer is still down.
        ui.Driver.PointerDown(InView);
        for (var i = 1; i <= 10; i++) ui.Driver.MovePointer(InView - new Vector2(0, 30 * i));
        var pulled = content.AnchoredPosition.Y;
        Assert.InRange(pulled, -290, -20);   // follows, but less than the pointer's 290 past the edge
        ui.Driver.PointerUp(InView - new Vector2(0, 300));
        ui.Driver.AdvanceTime(1);

        Assert.Equal(0, content.AnchoredPosition.Y, 1);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_flick_the_content_coasts_only_with_inertia_and_stays_inside(bool inertia)
    {
        using var ui = new UiScene();
        var (scroll, content, _) = ui.ScrollList();
        scroll.Inertia = inertia;

        ui.Driver.PointerDown(InView);
        for (var i = 1; i <= 5; i++) ui.Driver.MovePointer(InView + new Vector2(0, 20 * i));
        ui.Driver.PointerUp(InView + new Vector2(0, 100));
        // Read straight after the release, as the base for both cases: with inertia the content
        // must gain more than 20 px in the next 0.2 s, without it the content must stay put.
        var released = content.AnchoredPosition.Y;
        ui.Driver.AdvanceTime(0.2f);
        var coasted = content.AnchoredPosition.Y;
        ui.Driver.AdvanceTime(5);

        if (inertia) Assert.True(coasted > released + 20, $"released at {released}, then {coasted}");
        else Assert.Equal(released, coasted, 3);
        // Half a pixel of slack is allowed at the lower end only. The velocity must be exactly
        // zero, so the coasting has to stop and not just become very slow.
        Assert.InRange(content.AnchoredPosition.Y, 0, 500.5f);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Theory]
    [InlineData(MovementType.Clamped, 0.02f)]   // back inside by the next frame
    [InlineData(MovementType.Elastic, 1f)]      // springs back
    public void Content_that_shrinks_while_scrolled_to_its_end_comes_back_inside(MovementType movement, float seconds)
    {
        using var ui = new UiScene();
        var (scroll, content, _) = ui.ScrollList(movement);
        scroll.VerticalNormalizedPosition = 0;
        ui.Host.Step();
        Assert.Equal(500, content.AnchoredPosition.Y, 2);

        // The content's height follows its active children, so hiding five 80-high items takes it
        // from 800 to 400 without setting a size. The old offset of 500 is then 400 too far.
        for (var i = 5; i < 10; i++) content.GetChild(i).SetActive(false);   // now 400 high: 100 can be hidden
        ui.Driver.AdvanceTime(seconds);

        Assert.Equal(100, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Content_smaller_than_the_view_sits_at_the_top_and_does_not_scroll()
    {
        using var ui = new UiScene();
        var (scroll, content, _) = ui.ScrollList(MovementType.Clamped);
        // Three items of 80 make 240, less than the 300-high view. The usual formula would give (1
        // - 0) * (240 - 300) = -60 for the position set below, so the negative range has to count
        // as nothing to scroll.
        for (var i = 3; i < 10; i++) content.GetChild(i).SetActive(false);
        ui.Host.Step();
        Assert.Equal(240, content.Height, 3);

        ui.Driver.DragFrom(InView, new Vector2(0, 200));
        scroll.VerticalNormalizedPosition = 0;

        Assert.Equal(0, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Swapping_or_destroying_the_content_during_a_drag_is_safe()
    {
        using var ui = new UiScene();
        var (scroll, content, _) = ui.ScrollList();
        var other = new Node("Other", scroll.Node) { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(0, 600) };

        // The assertions inside check positions in the middle of the drag; the collected log shows
        // whether any step caused a message.
        var logged = UiScene.Logged(() =>
        {
            ui.Driver.PointerDown(InView);
            ui.Driver.MovePointer(InView + new Vector2(0, 50));
            ui.Driver.MovePointer(InView + new Vector2(0, 100));
            var moved = content.AnchoredPosition.Y;
            // From here the drag must move neither node: the old content is no longer the view's,
            // and the new one must not inherit the 100 px already dragged.
            scroll.Content = other;
            ui.Driver.MovePointer(InView + new Vector2(0, 200));
            Assert.Equal(moved, content.AnchoredPosition.Y, 3);
            Assert.Equal(0, other.AnchoredPosition.Y, 3);
            // Destroyed with the pointer still down. The move, the release, the time after it and
            // a whole new drag then run without content.
            Node.Destroy(other);
            ui.Driver.MovePointer(InView + new Vector2(0, 250));
            ui.Driver.PointerUp(InView + new Vector2(0, 250));
            ui.Driver.AdvanceTime(0.5f);
            ui.Driver.DragFrom(InView, new Vector2(0, 100));
        });

        Assert.Empty(logged);
        Assert.Null(scroll.Content);
    }

    [Fact]
    public void A_linked_scrollbar_shows_the_position_and_moves_the_content_when_set()
    {
        using var ui = new UiScene();
        var (scroll, content, _) = ui.ScrollList();
        var barNode = UiScene.Box(scroll.Node, "Scrollbar Vertical", 390, 0, 10, 300);
        barNode.AddComponent<Image>();
        var handle = new Node("Handle", barNode);
        handle.Stretch();
        handle.AddComponent<Image>();
        var bar = barNode.AddComponent<Scrollbar>();
        // Makes the bar's 1 the top end, matching the normalized position, where 1 is the top as
        // well.
        bar.Direction = AxisDirection.BottomToTop;
        bar.HandleRect = handle;
        scroll.VerticalScrollbar = bar;
        ui.Host.Step();
        Assert.Equal(300 / 800f, bar.Size, 3);
        Assert.Equal(1, bar.Value, 3);

        // No frame runs before the check, so setting the bar must move the content at once: (1 -
        // 0.35) * 500 = 325.
        bar.Value = 0.35f;
        Assert.Equal(0.65f * 500, content.AnchoredPosition.Y, 2);

        ui.Driver.Scroll(InView, new Vector2(0, 1));   // away from the player: back up
        ui.Driver.Step();
        Assert.Equal(scroll.VerticalNormalizedPosition, bar.Value, 3);
        Assert.True(bar.Value > 0.35f);
        // The handle fills Size = 0.375 of the track, which leaves 0.625 for travel. At value 1
        // its lower edge is at 0.625 and its upper edge at the end of the track.
        Assert.Equal(bar.Value * (1 - bar.Size), handle.AnchorMin.Y, 3);
    }
}
