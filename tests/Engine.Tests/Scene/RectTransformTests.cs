/*
 * Checks how Node turns anchors, pivot, size, rotation and scale into local and world places, and
 * how its cached world matrices follow changes. The placement tests compare with computed numbers;
 * the conversion test goes to the screen and back. The cache tests read Position once to fill the
 * cache, then move or reparent a node and read again; without the first read, a stale matrix could
 * not show up.
 */
using System.Numerics;

namespace Atelier.Engine.Tests.Scene;

public class RectTransformTests
{
    /// <summary>
    /// The pivot is left at its default, the centre, so in the parent's own space the bottom-left
    /// corner is (-200, -100) and the top-right (200, 100).
    /// </summary>
    private static Node Parent(float w = 400, float h = 200)
    {
        var p = new Node("parent") { SizeDelta = new Vector2(w, h) };
        return p;
    }

    /// <summary>
    /// Compares the distance between the points, not each axis. A NaN fails as well, because NaN
    /// &lt; eps is false.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, float eps = 1e-3f)
    {
        Assert.True(Vector2.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Size is the parent's size times the anchor span, plus sizeDelta: with margins, 400 - 20 =
    /// 380 and 200 - 40 = 160. Position is the pivot's place within the anchors plus anchoredPos:
    /// for the bottom-left anchor, (-200 + 10, -100 + 20) = (-190, -80).
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPos, sizeDelta → local position, size
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, 0, 0, 100, 50)]
    [InlineData(0, 0, 0, 0, 0, 0, 10, 20, 100, 50, -190, -80, 100, 50)]          // bottom-left anchor
    [InlineData(1, 1, 1, 1, 1, 1, -10, -20, 100, 50, 190, 80, 100, 50)]         // top-right anchor
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, 0, 0, 0, 0, 400, 200)]             // full stretch
    [InlineData(0, 0, 1, 1, 0, 0, 0, 0, -20, -40, -200, -100, 380, 160)]         // stretch with margins, pivot bottom-left
    [InlineData(0, 0.5f, 1, 0.5f, 0.5f, 1, 0, 0, 0, 30, 0, 0, 400, 30)]          // horizontal stretch only
    public void Anchors_pivot_and_size_place_the_child(
        float aminX, float aminY, float amaxX, float amaxY, float pivX, float pivY,
        float posX, float posY, float sdX, float sdY,
        float expX, float expY, float expW, float expH)
    {
        var parent = Parent();
        var child = new Node("child", parent)
        {
            AnchorMin = new(aminX, aminY), AnchorMax = new(amaxX, amaxY), Pivot = new(pivX, pivY),
            AnchoredPosition = new(posX, posY), SizeDelta = new(sdX, sdY),
        };
        Near(new Vector2(expX, expY), new Vector2(child.LocalPosition.X, child.LocalPosition.Y));
        Near(new Vector2(expW, expH), child.Size);
    }

    [Fact]
    public void Local_position_setter_moves_the_anchored_position_and_round_trips()
    {
        var parent = Parent();
        var child = new Node("c", parent) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero };
        // The anchor is the parent's corner at (-200, -100), so this place lies (50, 50) away from
        // it.
        child.LocalPosition = new Vector3(-150, -50, 0);
        Near(new Vector2(50, 50), child.AnchoredPosition);
        Assert.Equal(-150, child.LocalPosition.X, 3);
    }

    [Fact]
    public void Set_size_with_current_anchors_keeps_stretched_anchors()
    {
        var parent = Parent();
        var child = new Node("c", parent) { AnchorMin = new(0, 0), AnchorMax = new(1, 0) };
        // Axis 0 is the width. The anchors already span 400, so 300 is stored as a delta of -100.
        child.SetSizeWithCurrentAnchors(0, 300);
        Assert.Equal(300, child.Size.X, 3);
        Assert.Equal(-100, child.SizeDelta.X, 3);
    }

    [Fact]
    public void World_corners_follow_rotation_in_order_bl_tl_tr_br()
    {
        var root = new Node("root") { AnchoredPosition = new(500, 300), SizeDelta = new(100, 50), LocalRotation = 90 };
        var c = root.GetWorldCorners();
        // A 90° counter-clockwise turn takes the bottom-left corner (-50,-25) to (25,-50).
        Near(new Vector2(525, 250), c[0]);
        // The turn takes (x, y) to (-y, x): the top-left corner (-50, 25) becomes (-25, -50), and
        // adding (500, 300) gives (475, 250).
        Near(new Vector2(475, 250), c[1]);
        Near(new Vector2(475, 350), c[2]);
        Near(new Vector2(525, 350), c[3]);
    }

    [Fact]
    public void Negative_x_scale_mirrors_corners_and_points()
    {
        var root = new Node("root") { AnchoredPosition = new(100, 100), SizeDelta = new(40, 20), LocalScale = new(-1, 1, 1) };
        var c = root.GetWorldCorners();
        Near(new Vector2(120, 90), c[0]);  // the left edge lands on the right
        Near(new Vector2(80, 110), c[2]);
        // Points mirror about the pivot at (100, 100), so x -10 lands 10 to its right.
        Near(new Vector2(110, 100), root.TransformPoint(new Vector2(-10, 0)));
    }

    [Fact]
    public void Screen_to_local_round_trips_under_rotation_scale_and_nesting()
    {
        var root = new Node("root") { AnchoredPosition = new(960, 540), SizeDelta = new(1920, 1080), LocalScale = new(0.5f, 0.5f, 1) };
        // Rotation together with an uneven, negative scale makes the order of the steps matter, so
        // an inverse that undoes them in the wrong order misses the start.
        var mid = new Node("mid", root) { AnchoredPosition = new(120, -40), LocalRotation = 33, LocalScale = new(-1.5f, 2, 1) };
        var leaf = new Node("leaf", mid) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, AnchoredPosition = new(7, 9) };
        foreach (var local in new[] { Vector2.Zero, new Vector2(13, -4), new Vector2(-50, 80) })
        {
            var screen = leaf.TransformPoint(local);
            Assert.True(leaf.TryInverseTransformPoint(screen, out var back));
            // A wider tolerance than the default leaves room for float error from three nested
            // transforms, there and back.
            Near(local, back, 1e-2f);
        }
    }

    [Fact]
    public void Zero_scale_has_no_inverse()
    {
        // A zero X scale puts points with different x on the same spot, so there is no way back;
        // the method returns false.
        var n = new Node("n") { LocalScale = new(0, 1, 1) };
        Assert.False(n.TryInverseTransformPoint(new Vector2(1, 1), out _));
    }

    [Fact]
    public void World_matrix_cache_sees_a_parent_change()
    {
        var p = new Node("p");
        var c = new Node("c", p);
        _ = c.Position;
        p.AnchoredPosition = new Vector2(30, 40);
        Near(new Vector2(30, 40), new Vector2(c.Position.X, c.Position.Y));
    }

    [Fact]
    public void A_move_in_one_world_leaves_the_cached_matrices_of_another_alone_and_a_moved_subtree_follows_its_new_world()
    {
        var a = new World(new FakeClock());
        var b = new World(new FakeClock());
        var pa = a.CreateRoot("pa");
        var ca = new Node("ca", pa) { AnchoredPosition = new(5, 5) };
        var pb = b.CreateRoot("pb");
        pb.AnchoredPosition = new(100, 0);
        var cb = new Node("cb", pb) { AnchoredPosition = new(1, 2) };
        _ = ca.Position;
        _ = cb.Position;
        // The stamp belongs to one world. Finding it unchanged after the move in a shows that b's
        // cached matrices were not made stale.
        var stampB = b.TransformStamp;

        pa.AnchoredPosition = new(30, 40);
        Assert.Equal(stampB, b.TransformStamp);
        Near(new Vector2(35, 45), new Vector2(ca.Position.X, ca.Position.Y));
        Near(new Vector2(101, 2), new Vector2(cb.Position.X, cb.Position.Y));

        // Moved into the other world, the child takes its new parent's place; the world it left keeps its stamp.
        var stampA = a.TransformStamp;
        // The anchored position (5, 5) is kept and now counts from pb at (100, 0), which gives
        // (105, 5). The next move of pb shows that the child follows its new world.
        ca.SetParent(pb, worldPositionStays: false);
        Assert.Equal(stampA, a.TransformStamp);
        Near(new Vector2(105, 5), new Vector2(ca.Position.X, ca.Position.Y));
        pb.AnchoredPosition = new(200, 0);
        Near(new Vector2(205, 5), new Vector2(ca.Position.X, ca.Position.Y));

        // A detached node caches too, and a change to it reaches its children.
        var loose = new Node("loose");
        var child = new Node("child", loose) { AnchoredPosition = new(1, 1) };
        _ = child.Position;
        loose.AnchoredPosition = new(10, 10);
        Near(new Vector2(11, 11), new Vector2(child.Position.X, child.Position.Y));
        Assert.Equal(stampA, a.TransformStamp);
    }

    [Fact]
    public void Reparenting_with_world_position_stays_keeps_the_place_on_screen()
    {
        var a = new Node("a") { AnchoredPosition = new(100, 100), LocalScale = new(2, 2, 1) };
        var b = new Node("b") { AnchoredPosition = new(-50, 20), LocalRotation = 0 };
        var c = new Node("c", a) { AnchoredPosition = new(10, 10) };
        var before = c.Position;
        // c stands at 100 + 2 × 10 = 120 on both axes. Under the unscaled b at (-50, 20) that
        // takes a local position of (170, 100), and c must carry the scale of 2 itself.
        c.SetParent(b, worldPositionStays: true);
        Near(new Vector2(before.X, before.Y), new Vector2(c.Position.X, c.Position.Y));
        Assert.Equal(2, c.LossyScale.X, 3);
    }
}
