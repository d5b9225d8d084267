/*
 * Checks which graphic the UI reports under a screen point. Each test builds its own UiScene,
 * stacks overlapping pictures in it, then asks Events.RaycastAll for the full hit list or TopHit
 * for the uppermost node. Later siblings lie above earlier ones, so a test usually puts "Below"
 * first and the node under test over it: hitting "Below" proves that the upper node was skipped.
 * HoleFilter serves the last test as a custom ICanvasRaycastFilter.
 */
using System.Numerics;
using Atelier.Engine.UI;

namespace Atelier.Engine.Tests.UI;

public class RaycastTests
{
    private static readonly Vector2 Point = new(150, 150);

    [Fact]
    public void Hits_come_topmost_first_in_draw_order_later_siblings_and_children_above()
    {
        using var ui = new UiScene();
        var back = ui.Picture("Back", 0, 0, 400, 400);
        // Child positions are relative to the parent, so Child covers 100 to 200 on both axes,
        // Grandchild 100 to 180 and Front 120 to 220. The point (150, 150) lies in all of them and
        // in Back, so the order depends on stacking alone.
        var child = UiScene.Picture(back.Node, "Child", 100, 100, 100, 100);
        var front = ui.Picture("Front", 120, 120, 100, 100);
        var grandchild = UiScene.Picture(child.Node, "Grandchild", 0, 0, 80, 80);

        var order = ui.Events.RaycastAll(Point).Select(h => h.Node!.Name);

        Assert.Equal(["Front", "Grandchild", "Child", "Back"], order);
        Assert.Equal(front.Node, ui.TopHit(Point));
        _ = grandchild;
    }

    [Theory]
    [InlineData(0, 0, "Second")]   // same order: the later canvas in the tree is above
    [InlineData(5, 0, "First")]    // a higher sorting order wins over tree order
    [InlineData(0, -1, "First")]
    public void Root_canvases_stack_by_sorting_order_then_tree_order(int firstOrder, int secondOrder, string top)
    {
        using var ui = new UiScene();
        // First is created before Second, so equal sorting orders leave Second on top. The other
        // two rows raise First or lower Second to overturn that.
        foreach (var (name, order) in new[] { ("First", firstOrder), ("Second", secondOrder) })
        {
            var layer = ui.World.CreateRoot(name + "Layer");
            layer.AddComponent<Canvas>().SortingOrder = order;
            UiScene.Picture(layer, name, 0, 0, 300, 300);
        }
        ui.Host.Step();

        Assert.Equal(top, ui.TopHit(Point)!.Name);
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_the_hit_through_unless_a_lower_group_ignores_it()
    {
        using var ui = new UiScene();
        var below = ui.Picture("Below", 0, 0, 300, 300);
        var overlay = ui.Box("Overlay", 0, 0, 300, 300);
        overlay.AddComponent<Image>();
        var group = overlay.AddComponent<CanvasGroup>();
        var inner = UiScene.Picture(overlay, "Inner", 100, 100, 100, 100);

        // The group covers the overlay's own Image as well as Inner, so both must let the point
        // through to Below.
        group.BlocksRaycasts = false;
        Assert.Equal(below.Node, ui.TopHit(Point));

        var innerGroup = inner.Node.AddComponent<CanvasGroup>();
        // Inner's own group still blocks, and ignoring the parent group makes that setting count
        // again. The point (20, 20) is outside Inner's 100 to 200 square and still falls through
        // the overlay's Image.
        innerGroup.IgnoreParentGroups = true;
        Assert.Equal(inner.Node, ui.TopHit(Point));
        Assert.Equal(below.Node, ui.TopHit(new Vector2(20, 20)));
    }

    [Fact]
    public void Inactive_nodes_disabled_graphics_non_targets_and_switched_off_raycasters_are_not_hit()
    {
        // Every excluded picture has the same rectangle as Below and comes after it, so each would
        // be listed above Below if its switch were ignored. RaycastAll is used because TopHit
        // would not reveal a wrong hit further down.
        using var ui = new UiScene();
        var below = ui.Picture("Below", 0, 0, 300, 300);
        var a = ui.Picture("Inactive", 0, 0, 300, 300);
        a.Node.SetActive(false);
        var b = ui.Picture("Disabled", 0, 0, 300, 300);
        b.Enabled = false;
        var c = ui.Picture("NoTarget", 0, 0, 300, 300);
        c.RaycastTarget = false;
        var parent = ui.Box("InactiveParent", 0, 0, 300, 300);
        UiScene.Picture(parent, "UnderInactive", 0, 0, 300, 300);
        parent.SetActive(false);
        var nested = ui.Box("Nested", 0, 0, 300, 300);
        // The nested canvas has its own raycaster, and that one is off. The raycaster of the outer
        // canvas must not pick up the picture in its place.
        nested.AddComponent<Canvas>();
        nested.AddComponent<GraphicRaycaster>().Enabled = false;
        UiScene.Picture(nested, "OnSwitchedOffCanvas", 0, 0, 300, 300);

        Assert.Equal(["Below"], ui.Events.RaycastAll(Point).Select(h => h.Node!.Name));
        _ = below;
    }

    [Fact]
    public void A_transparent_graphic_still_catches_the_pointer()
    {
        using var ui = new UiScene();
        ui.Picture("Below", 0, 0, 300, 300);
        var clear = ui.Picture("Clear", 0, 0, 300, 300);
        // Both sources of transparency are set, the graphic's colour and the group's alpha.
        // Neither may count in the hit test; only settings such as RaycastTarget take a graphic
        // out.
        clear.Color = Color.Clear;
        clear.Node.AddComponent<CanvasGroup>().Alpha = 0;

        Assert.Equal(clear.Node, ui.TopHit(Point));
    }

    [Theory]
    [InlineData(true, 150, 150, "Masked")]
    [InlineData(true, 250, 250, "Below")]     // inside the child, outside its mask
    [InlineData(false, 150, 150, "Masked")]
    [InlineData(false, 250, 250, "Below")]
    public void Areas_clipped_away_by_a_mask_are_not_hit(bool graphicMask, float x, float y, string expected)
    {
        using var ui = new UiScene();
        ui.Picture("Below", 0, 0, 400, 400);
        var viewport = ui.Box("Viewport", 100, 100, 100, 100);
        if (graphicMask)
        {
            // The Mask variant gets an Image on the same node as its shape, while RectMask2D clips
            // to the node's rectangle. Both clip to 100 to 200, though the child reaches from 100
            // to 400.
            viewport.AddComponent<Image>();
            viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        }
        else
        {
            viewport.AddComponent<RectMask2D>();
        }
        UiScene.Picture(viewport, "Masked", 0, 0, 300, 300);

        Assert.Equal(expected, ui.TopHit(new Vector2(x, y))!.Name);
    }

    [Fact]
    public void Hit_tests_follow_rotation_and_scale_not_the_bounding_box()
    {
        using var ui = new UiScene();
        var diamond = ui.Box("Diamond", 0, 0, 100, 100);
        diamond.Pivot = new Vector2(0.5f, 0.5f);
        diamond.AnchoredPosition = new Vector2(500, 500);
        diamond.LocalRotation = 45;
        // Scale 2 makes the half side 100 px, and the negative X also mirrors the square. Undoing
        // rotation and scale takes (500, 630) to about 46 px off the centre on each axis, within
        // the 50 px half side. The point (590, 590) ends up about 64 px out along one axis, so it
        // misses. Ignoring the rotation would swap the two results.
        diamond.LocalScale = new Vector3(-2, 2, 1);
        diamond.AddComponent<Image>();

        Assert.Equal(diamond, ui.TopHit(new Vector2(500, 630)));   // along the diagonal, 141 px reach
        Assert.Null(ui.TopHit(new Vector2(590, 590)));             // corner of the box around it, outside the square
    }

    [Fact]
    public void A_custom_filter_on_an_ancestor_passes_points_through_its_hole()
    {
        using var ui = new UiScene();
        var below = ui.Picture("Below", 0, 0, 1920, 1080);
        var overlay = ui.Box("Overlay", 0, 0, 1920, 1080);
        // The filter sits on a parent without a graphic of its own, so the test passes only if
        // filters on ancestors are asked about the child Dim.
        overlay.AddComponent<HoleFilter>().Hole = new Rect(100, 100, 100, 100);
        UiScene.Picture(overlay, "Dim", 0, 0, 1920, 1080);

        Assert.Equal(below.Node, ui.TopHit(Point));
        Assert.Equal("Dim", ui.TopHit(new Vector2(500, 500))!.Name);
    }
}

/// <summary>Misses inside its hole: a tutorial's cut-out.</summary>
internal sealed class HoleFilter : Behaviour, ICanvasRaycastFilter
{
    /// <summary>
    /// In screen coordinates, since it is compared with the screen point without any conversion;
    /// moving the node does not move the hole.
    /// </summary>
    public Rect Hole { get; set; }

    public bool IsRaycastLocationValid(Vector2 screenPoint) => !Hole.Contains(screenPoint);
}
