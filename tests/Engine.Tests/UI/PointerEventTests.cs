/*
 * Checks how presses, releases, drags and the wheel travel from the simulated pointer to the
 * handlers on nodes. Most tests build buttons in a UiScene, move the pointer through ui.Driver,
 * and read a Counter or the button's state. Two small behaviours serve the rest: DragLog writes
 * down the order of events it receives, and PassThrough catches taps and hands one to a node
 * beneath it. Positions are in screen pixels with y up, and nodes added later to the same parent
 * lie on top.
 */
using System.Numerics;
using Atelier.Engine.UI;

namespace Atelier.Engine.Tests.UI;

public class PointerEventTests
{
    [Fact]
    public void A_press_and_release_on_a_button_is_one_click_and_a_press_that_leaves_it_is_none()
    {
        using var ui = new UiScene();
        var clicks = new Counter();
        var button = UiScene.Button(ui.Canvas, "Ok", 100, 100, 200, 80, clicks);

        ui.Driver.Click("Canvas/Ok");
        Assert.Equal(1, clicks.Count);

        // A click needs the press and the release on the same button. The first pair leaves the
        // button and the second arrives from outside, so neither counts.
        ui.Driver.PointerDown(new Vector2(150, 120));
        ui.Driver.PointerUp(new Vector2(900, 900));
        ui.Driver.PointerDown(new Vector2(900, 900));
        ui.Driver.PointerUp(new Vector2(150, 120));
        Assert.Equal(1, clicks.Count);
        Assert.Equal(SelectionState.Highlighted, button.CurrentState);   // released, pointer still over it
    }

    [Fact]
    public void A_click_on_a_label_reaches_the_button_below_it_in_the_tree()
    {
        using var ui = new UiScene();
        var clicks = new Counter();
        var button = UiScene.Button(ui.Canvas, "Ok", 100, 100, 200, 80, clicks);
        // The label covers the whole button and takes the hit. It has no click handler, so the
        // click goes up the tree to its parent.
        var label = UiScene.Box(button.Node, "Text", 0, 0, 200, 80).AddComponent<Text>();
        label.Value = "OK";

        ui.Driver.Click("Canvas/Ok/Text");

        Assert.Equal(1, clicks.Count);
    }

    [Fact]
    public void A_disabled_handler_passes_the_event_on_to_its_ancestors()
    {
        using var ui = new UiScene();
        var outerClicks = new Counter();
        var innerClicks = new Counter();
        var outer = UiScene.Button(ui.Canvas, "Card", 100, 100, 400, 400, outerClicks);
        // The disabled button is still the node under the pointer, but its handler is skipped and
        // the search goes on to Card.
        UiScene.Button(outer.Node, "Inner", 100, 100, 100, 100, innerClicks).Enabled = false;

        ui.Driver.Click("Canvas/Card/Inner");

        Assert.Equal((1, 0), (outerClicks.Count, innerClicks.Count));
    }

    /// <summary>
    /// A true value names the part that is switched off: the button itself or the group above it.
    /// Either one is enough to block the click and show the disabled state.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_button_that_is_not_interactable_or_under_a_non_interactable_group_does_not_click(bool self, bool group)
    {
        using var ui = new UiScene();
        var clicks = new Counter();
        var panel = ui.Box("Panel", 0, 0, 500, 500);
        var button = UiScene.Button(panel, "Ok", 100, 100, 200, 80, clicks);
        button.Interactable = !self;
        panel.AddComponent<CanvasGroup>().Interactable = !group;
        ui.Host.Step();

        ui.Driver.Click("Canvas/Panel/Ok");

        Assert.Equal(0, clicks.Count);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
    }

    [Fact]
    public void The_pointer_over_a_button_highlights_it_and_pressing_tints_it_pressed()
    {
        using var ui = new UiScene();
        var button = UiScene.Button(ui.Canvas, "Ok", 100, 100, 200, 80, new Counter());
        var image = button.Node.GetComponent<Image>()!;

        ui.Driver.MovePointer(new Vector2(150, 120));
        // The tint takes time to change, so ten frames pass before the colour is compared with its
        // final value.
        ui.Driver.Step(10);
        Assert.Equal(SelectionState.Highlighted, button.CurrentState);
        Assert.Equal(ColorBlock.Default.Highlighted, image.TintColor);
        // The state colour goes into TintColor, and the image's own colour stays as it was.
        Assert.Equal(Color.White, image.Color);

        ui.Driver.PointerDown(new Vector2(150, 120));
        ui.Driver.Step(10);
        Assert.Equal(ColorBlock.Default.Pressed, image.TintColor);

        // The release is away from the button, so it returns to normal. A release over it would
        // leave it highlighted.
        ui.Driver.PointerUp(new Vector2(900, 900));
        ui.Driver.Step(10);
        Assert.Equal(SelectionState.Normal, button.CurrentState);
        Assert.Equal(Color.White, image.TintColor);
    }

    [Fact]
    public void A_hole_filter_passes_a_tap_through_to_the_button_under_the_cut_out_only()
    {
        using var ui = new UiScene();
        var clicks = new Counter();
        UiScene.Button(ui.Canvas, "Target", 100, 100, 400, 100, clicks);
        // Added after the target, the overlay lies above it and would take both taps if it had no
        // hole.
        var overlay = ui.Box("Overlay", 0, 0, 1920, 1080);
        overlay.AddComponent<Image>();
        var overlayClicks = new Counter();
        overlay.AddComponent<Button>().OnClick.AddListener(() => overlayClicks.Count++);
        // The hole spans x 100 to 200 and the target x 100 to 500. The tap at 150 falls through
        // the hole, while the one at 400 hits the overlay although the target lies below.
        overlay.AddComponent<HoleFilter>().Hole = new Rect(100, 100, 100, 100);

        ui.Driver.ClickAt(new Vector2(150, 150));
        Assert.Equal((1, 0), (clicks.Count, overlayClicks.Count));

        ui.Driver.ClickAt(new Vector2(400, 150));   // on the button, but outside the hole
        Assert.Equal((1, 1), (clicks.Count, overlayClicks.Count));
    }

    [Fact]
    public void An_overlay_can_hand_its_tap_to_a_chosen_node_below_it()
    {
        using var ui = new UiScene();
        var clicks = new Counter();
        var target = UiScene.Button(ui.Canvas, "Target", 100, 100, 200, 100, clicks);
        var overlay = ui.Box("Overlay", 0, 0, 1920, 1080);
        overlay.AddComponent<Image>();
        var pass = overlay.AddComponent<PassThrough>();
        pass.Target = target.Node;

        ui.Driver.ClickAt(new Vector2(150, 150));
        ui.Driver.ClickAt(new Vector2(150, 150));   // one pass per focus
        ui.Driver.ClickAt(new Vector2(900, 900));

        // The first tap is passed on and uses up the target. The second, at the same point, and
        // the third, away from the button, are just counted.
        Assert.Equal(1, clicks.Count);
        Assert.Equal(3, pass.Taps);
    }

    [Fact]
    public void Clicking_a_clone_calls_only_the_clones_listeners()
    {
        using var ui = new UiScene();
        var originalClicks = new Counter();
        var original = UiScene.Button(ui.Canvas, "Tile", 100, 100, 200, 80, originalClicks);
        // The original's click listener is not carried over to the clone, so its counter must stay
        // at 0.
        var copy = Node.Instantiate(original.Node, ui.Canvas);
        // The original ends at x = 300, so the two buttons do not overlap.
        copy.AnchoredPosition = new Vector2(600, 100);
        var copyClicks = new Counter();
        copy.GetComponent<Button>()!.OnClick.AddListener(() => copyClicks.Count++);
        ui.Host.Step();

        ui.Driver.Click(copy);

        Assert.Equal((0, 1), (originalClicks.Count, copyClicks.Count));
    }

    [Fact]
    public void A_drag_past_the_threshold_on_a_button_in_a_scroll_view_scrolls_and_is_not_a_click()
    {
        using var ui = new UiScene();
        var (scroll, content, clicks) = ui.ScrollList();

        ui.Driver.DragFrom(new Vector2(200, 450), new Vector2(0, 200));

        Assert.Equal(0, clicks.Count);
        // The bound is loose on purpose of the check: it asks for more than 150 of the 200 px
        // dragged, not an exact distance.
        Assert.True(content.AnchoredPosition.Y > 150, $"content at {content.AnchoredPosition}");
        // The button got the press first, so it must also be let go once the drag takes over.
        Assert.Equal(SelectionState.Normal, content.GetChild(0).GetComponent<Button>()!.CurrentState);
        _ = scroll;
    }

    [Fact]
    public void A_small_wobble_during_a_press_is_still_a_click_and_does_not_scroll()
    {
        using var ui = new UiScene();
        var (_, content, clicks) = ui.ScrollList();

        // Three steps of 3 px stay 9 px from the press, too little to start a drag. The 10 px
        // first step in the drag log test below is enough.
        ui.Driver.DragFrom(new Vector2(200, 450), new Vector2(0, 9), steps: 3);

        Assert.Equal(1, clicks.Count);
        Assert.Equal(0, content.AnchoredPosition.Y);
    }

    [Fact]
    public void The_wheel_scrolls_the_scroll_view_under_the_pointer()
    {
        using var ui = new UiScene();
        var (scroll, content, _) = ui.ScrollList();

        ui.Driver.Scroll(new Vector2(200, 450), new Vector2(0, -2));   // toward the player: down the list
        // The content moves by wheel steps times sensitivity, with the sign turned round: -2 on
        // the wheel raises the content, which brings later entries into view.
        Assert.Equal(2 * scroll.ScrollSensitivity, content.AnchoredPosition.Y, 3);

        ui.Driver.Scroll(new Vector2(1500, 450), new Vector2(0, -2));  // not over the list
        Assert.Equal(2 * scroll.ScrollSensitivity, content.AnchoredPosition.Y, 3);
    }

    [Theory]
    [InlineData(false, "press release", "down potential up click")]
    [InlineData(false, "press release press release", "down potential up click down potential up click")]
    [InlineData(true, "release press", "up click down potential")]
    public void Presses_and_releases_within_one_frame_each_count_in_order(bool heldBefore, string done, string expected)
    {
        // A touchpad tap or a fast click can go down and up between two frames.
        using var ui = new UiScene();
        var button = ui.Box("Tap", 100, 100, 100, 100);
        button.AddComponent<Image>();
        var log = button.AddComponent<DragLog>();
        var at = new Vector2(150, 150);
        if (heldBefore) ui.Driver.PointerDown(at);
        // Drops the events of the earlier press, so the log holds just what happens within the
        // tested frame.
        log.Events.Clear();

        foreach (var step in done.Split(' '))
        {
            // Goes to the input directly with no frame in between, so the single step below
            // receives the whole sequence.
            if (step == "press") ui.World.Input.PressPointer(at);
            else ui.World.Input.ReleasePointer(at);
        }
        ui.Host.Step();

        Assert.Equal(expected.Split(' '), log.Events);
        // Once the frame is over, the held state must match the last thing done.
        Assert.Equal(done.EndsWith("press"), ui.World.Input.PointerHeld);
    }

    [Fact]
    public void Drag_events_go_to_the_drag_handler_with_the_pointer_positions()
    {
        using var ui = new UiScene();
        var handle = ui.Box("Handle", 100, 100, 100, 100);
        handle.AddComponent<Image>();
        var log = handle.AddComponent<DragLog>();

        // Four steps of 10 px reach 160, 170, 180 and 190. The first one begins the drag and is
        // also reported as a drag at 160; the end repeats the last position.
        ui.Driver.DragFrom(new Vector2(150, 150), new Vector2(40, 0), steps: 4);

        // The press and the drag belong to one node, released over it: that is still a click.
        Assert.Equal(["down", "potential", "begin 160", "drag 160", "drag 170", "drag 180", "drag 190", "up", "click", "end 190"], log.Events);
    }
}

/// <summary>
/// Keeps the calls in the order they arrive. Drag entries add the pointer's x, so a test can
/// compare order and positions in one list; vertical movement is not recorded.
/// </summary>
internal sealed class DragLog : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Events { get; } = new();

    public void OnPointerDown(PointerEventData e) => Events.Add("down");
    public void OnPointerUp(PointerEventData e) => Events.Add("up");
    public void OnPointerClick(PointerEventData e) => Events.Add("click");
    public void OnInitializePotentialDrag(PointerEventData e) => Events.Add("potential");
    public void OnBeginDrag(PointerEventData e) => Events.Add("begin " + e.Position.X);
    public void OnDrag(PointerEventData e) => Events.Add("drag " + e.Position.X);
    public void OnEndDrag(PointerEventData e) => Events.Add("end " + e.Position.X);
}

/// <summary>Catches taps and passes the first one on to <see cref="Target"/> when the tap is over it.</summary>
internal sealed class PassThrough : Behaviour, IPointerClickHandler
{
    /// <summary>
    /// Set by the owner and cleared once a tap has been handed on, so it must be set again for
    /// another pass. A tap that misses the target leaves it in place.
    /// </summary>
    public Node? Target { get; set; }
    public int Taps { get; private set; }

    public void OnPointerClick(PointerEventData e)
    {
        // Counts before the early return, so taps with no target are included.
        Taps++;
        if (Target == null) return;
        foreach (var hit in e.EventSystem!.RaycastAll(e.Position))
        {
            // Skips this node's own hit and anything that is not exactly the target. A hit on a
            // child of the target does not count as one on the target.
            if (hit.Node == Node || hit.Node != Target) continue;
            var target = Target;
            // Cleared before the call, so a handler that sets a new Target keeps it, and a tap
            // raised from inside the handler is not passed on again.
            Target = null;
            ExecuteEvents.Execute(target, e, ExecuteEvents.PointerClickHandler);
            return;
        }
    }
}
