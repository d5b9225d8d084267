/*
 * Presses, drags and sets a slider, and checks its value, its change events and the anchors of its
 * fill and handle. Scene builds the node tree, links the parts and runs one frame; the caller owns
 * the returned UiScene and disposes it. The track runs from x = 100 to 500, so a pointer at x
 * stands for (x - 100) / 4 on the 0 to 100 scale.
 */
using System.Numerics;
using Atelier.Engine.UI;

namespace Atelier.Engine.Tests.UI;

public class SliderTests
{
    // A 400-wide slider at (100, 100), 0..100; its handle is 20 wide.
    private static (UiScene Ui, Slider Slider, Node Fill, Node Handle) Scene(AxisDirection direction = AxisDirection.LeftToRight)
    {
        var ui = new UiScene();
        var node = ui.Box("Slider", 100, 100, 400, 40);
        node.AddComponent<Image>();
        var fillArea = new Node("Fill Area", node);
        fillArea.Stretch();
        // With no size of its own the fill is exactly as large as its anchors span, so tests can
        // read the filled share from them.
        var fill = new Node("Fill", fillArea) { SizeDelta = Vector2.Zero };
        fill.AddComponent<Image>();
        var handleArea = new Node("Handle Slide Area", node);
        handleArea.Stretch();
        var handle = new Node("Handle", handleArea) { SizeDelta = new Vector2(20, 0) };
        handle.AddComponent<Image>();
        var slider = node.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.Direction = direction;
        slider.MaxValue = 100;
        ui.Host.Step();
        return (ui, slider, fill, handle);
    }

    [Fact]
    public void Pressing_the_track_sets_the_value_and_dragging_follows_the_pointer()
    {
        var (ui, slider, fill, handle) = Scene();
        using var _ = ui;
        var values = new List<float>();
        // Added after Scene has set up the slider, so the list holds only changes caused by the
        // input below.
        slider.OnValueChanged.AddListener(values.Add);

        ui.Driver.PointerDown(new Vector2(200, 120));
        Assert.Equal(25, slider.Value, 3);
        ui.Driver.MovePointer(new Vector2(203, 120));   // moves at once: no drag threshold for sliders
        ui.Driver.MovePointer(new Vector2(400, 120));
        ui.Driver.PointerUp(new Vector2(900, 120));      // past the end

        Assert.Equal(100, slider.Value, 3);
        // The pointer at 200, 203 and 400 gives 25, 25.75 and 75. The release at 900 would give
        // 200, is held at 100 and is still reported.
        Assert.Equal([25, 25.75f, 75, 100], values);
        Assert.Equal(new Vector2(1, 1), fill.AnchorMax);
        Assert.Equal(new Vector2(1, 0), handle.AnchorMin);
    }

    [Fact]
    public void Grabbing_the_handle_off_centre_does_not_make_it_jump()
    {
        var (ui, slider, _, handle) = Scene();
        using var _ = ui;
        slider.Value = 50;
        ui.Host.Step();
        Assert.Equal(300, handle.Position.X, 3);

        // The handle spans 290 to 310, so 306 grabs it 6 px right of its centre. Keeping that
        // offset, 40 px adds 10 and gives 60; centring the handle on the pointer would end at
        // 61.5.
        ui.Driver.DragFrom(new Vector2(306, 120), new Vector2(40, 0), steps: 4);

        Assert.Equal(60, slider.Value, 3);
    }

    [Theory]
    [InlineData(AxisDirection.LeftToRight, false, 33.25f)]
    [InlineData(AxisDirection.LeftToRight, true, 33f)]
    [InlineData(AxisDirection.RightToLeft, false, 66.75f)]
    public void The_value_follows_direction_and_whole_numbers(AxisDirection direction, bool wholeNumbers, float value)
    {
        var (ui, slider, fill, _) = Scene(direction);
        using var _ = ui;
        slider.WholeNumbers = wholeNumbers;

        // 133 of 400 px is 33.25 %. Whole numbers round it to 33, and right to left counts from
        // the other end: 100 - 33.25 = 66.75.
        ui.Driver.ClickAt(new Vector2(100 + 133, 120));

        Assert.Equal(value, slider.Value, 3);
        // From right to left the fill keeps its right edge and its left anchor moves, so the
        // filled share is 1 - AnchorMin.X.
        Assert.Equal(slider.NormalizedValue, direction == AxisDirection.RightToLeft ? 1 - fill.AnchorMin.X : fill.AnchorMax.X, 3);
    }

    [Fact]
    public void A_value_set_in_code_is_clamped_to_the_range_and_reported_once()
    {
        var (ui, slider, _, _) = Scene();
        using var _ = ui;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        slider.Value = 250;
        // The first assignment was already cut to 100, so this one changes nothing and must not
        // notify. The -5 after it is clamped to 0 silently.
        slider.Value = 100;
        slider.SetValueWithoutNotify(-5);

        Assert.Equal([100f], values);
        Assert.Equal(0, slider.Value);
    }
}
