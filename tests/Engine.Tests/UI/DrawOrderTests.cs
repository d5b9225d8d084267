/*
 * Checks what a renderer needs to know about the UI tree: the order of graphics and canvases, the
 * masks that clip a graphic, and its final colour. Each test builds a small tree in a UiScene,
 * whose boxes and pictures take a position relative to their parent and a size, and queries it
 * directly. Expected rectangles and colours follow from that layout by hand.
 */
using Atelier.Engine.UI;

namespace Atelier.Engine.Tests.UI;

public class DrawOrderTests
{
    [Fact]
    public void Graphics_are_listed_in_draw_order_without_hidden_ones_and_canvases_by_sorting_order()
    {
        using var ui = new UiScene();
        var back = ui.Picture("Back", 0, 0, 100, 100);
        UiScene.Picture(back.Node, "BackChild", 0, 0, 10, 10);
        ui.Picture("Off", 0, 0, 100, 100).Enabled = false;
        var hidden = ui.Box("HiddenCanvas", 0, 0, 100, 100);
        // Disabling the canvas hides everything below it, so "UnderHidden" must be missing from
        // the list although it is itself enabled.
        hidden.AddComponent<Canvas>().Enabled = false;
        UiScene.Picture(hidden, "UnderHidden", 0, 0, 10, 10);
        var nested = ui.Box("Nested", 0, 0, 100, 100);
        nested.AddComponent<Canvas>().SortingOrder = 99;   // nested canvases only group
        UiScene.Picture(nested, "InNested", 0, 0, 10, 10);
        ui.Picture("Front", 0, 0, 100, 100);
        var popups = ui.World.CreateRoot("Popups");
        popups.AddComponent<Canvas>().SortingOrder = -1;
        ui.Host.Step();

        var graphics = new List<Graphic>();
        ui.Canvas.GetComponent<Canvas>()!.CollectGraphics(graphics);

        // Parents come before their children and siblings keep their order. The nested canvas
        // stays in its place despite its sorting order of 99.
        Assert.Equal(["Back", "BackChild", "InNested", "Front"], graphics.Select(g => g.Node.Name));
        // Popups was created last but sorts first with -1, and the nested canvases are not listed
        // as roots.
        Assert.Equal(["Popups", "Canvas"], Canvas.GetRootCanvases(ui.World).Select(c => c.Node.Name));
    }

    [Fact]
    public void A_graphic_knows_the_rect_masks_and_graphic_masks_that_clip_it()
    {
        using var ui = new UiScene();
        var outer = ui.Box("Outer", 100, 100, 400, 400);
        outer.AddComponent<RectMask2D>();
        var shape = UiScene.Picture(outer, "Shape", 50, 50, 300, 300);
        var mask = shape.Node.AddComponent<Mask>();
        var inner = UiScene.Box(shape.Node, "Inner", 200, 200, 300, 300);
        inner.AddComponent<RectMask2D>();
        var leaf = UiScene.Picture(inner, "Leaf", 0, 0, 50, 50);

        var clip = leaf.GetClipInfo();
        Assert.Equal([mask], clip.Masks);
        Assert.Equal(2, clip.RectMasks.Count);
        // Inner starts at 100 + 50 + 200 = 350 and would reach 650, but Outer ends at 500, which
        // leaves 150 each way. Shape ends at 450 and does not shrink this: a graphic mask is
        // reported in Masks and not in ClipRect.
        Assert.Equal(new Rect(350, 350, 150, 150), clip.ClipRect);

        var own = shape.GetClipInfo();   // the mask's own graphic is the stencil, not clipped by it
        Assert.Empty(own.Masks);
        Assert.Equal(new Rect(100, 100, 400, 400), own.ClipRect);

        // A disabled mask drops out of the next query.
        mask.Enabled = false;
        Assert.Empty(leaf.GetClipInfo().Masks);
        Assert.False(ui.Picture("Free", 0, 0, 10, 10).GetClipInfo().IsClipped);
    }

    [Fact]
    public void The_drawn_colour_carries_the_tint_and_the_alpha_of_every_group_above()
    {
        using var ui = new UiScene();
        var panel = ui.Box("Panel", 0, 0, 100, 100);
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var row = UiScene.Box(panel, "Row", 0, 0, 100, 100);
        row.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = UiScene.Picture(row, "Image", 0, 0, 10, 10);
        image.Color = new Color(1, 0.5f, 0, 0.8f);
        image.TintColor = new Color(0.5f, 1, 1, 1);

        // Red is 1 * 0.5 from the tint; alpha is 0.8 * 0.5 * 0.5 = 0.2 through both groups.
        Assert.Equal(new Color(0.5f, 0.5f, 0, 0.2f), image.DrawColor);

        // The row's own 0.5 still applies and only the panel's is cut off: 0.8 * 0.5 = 0.4.
        row.GetComponent<CanvasGroup>()!.IgnoreParentGroups = true;
        Assert.Equal(0.4f, image.DrawColor.A, 5);
    }
}
