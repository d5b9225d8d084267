/*
 * Builds small UI trees in a headless world and checks the draw list CanvasDrawer makes from them.
 * A test adds nodes under _canvas, calls Build, which steps the host and then fills _list, and
 * reads the batches in drawing order. Each quad takes four vertices, so quad q starts at vertex q
 * * 4. A batch's Clip and Local are indexes into _list.Clips and _list.Locals, with -1 for none.
 */
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Desktop;
using Atelier.Engine.Skeletal;
using Atelier.Engine.UI;
using Atelier.Desktop.Tests.Display;

namespace Atelier.Desktop.Tests.Rendering;

/// <summary>What the UI tree turns into, batch by batch, without a window.</summary>
public class CanvasDrawerTests : IDisposable
{
    private readonly HeadlessHost _host = new(1280, 720);
    private readonly CanvasDrawer _drawer = new();
    private readonly DrawList _list = new();
    private readonly Node _canvas;

    public CanvasDrawerTests()
    {
        _canvas = _host.World.CreateRoot("CanvasRoot");
        _canvas.AddComponent<Canvas>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// With anchors and pivot at zero, x and y place the node's minimum corner relative to its
    /// parent's. A node at (10, 20) sized 100 by 50 under the canvas covers (10, 20) to (110, 70),
    /// which the expected rectangles below rely on.
    /// </summary>
    private static Node Add(Node parent, string name, float x, float y, float w, float h) => new(name, parent)
    {
        AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero,
        SizeDelta = new Vector2(w, h), AnchoredPosition = new Vector2(x, y),
    };

    /// <summary>
    /// Without a texture the image has no sprite but still draws a quad, which is enough for tests
    /// about colour, clipping or stencil.
    /// </summary>
    private static Image ImageOn(Node n, Texture? t = null)
    {
        var image = n.AddComponent<Image>();
        if (t != null) image.Sprite = new Sprite(t.Name, t);
        return image;
    }

    private void Build()
    {
        _host.Step();
        _drawer.Build(_host.World, _list);
    }

    /// <summary>
    /// Count is in vertices, so the two merged quads give 8. The fourth quad uses texture a again
    /// but can't join the first batch, because b is drawn between them and the order would change.
    /// </summary>
    [Fact]
    public void Quads_of_equal_state_share_one_batch_in_tree_order()
    {
        var a = Pictures.Solid("a", 4, 4, Color.White);
        var b = Pictures.Solid("b", 4, 4, Color.White);
        ImageOn(Add(_canvas, "1", 0, 0, 10, 10), a);
        ImageOn(Add(_canvas, "2", 20, 0, 10, 10), a);
        ImageOn(Add(_canvas, "3", 40, 0, 10, 10), b);
        ImageOn(Add(_canvas, "4", 60, 0, 10, 10), a);
        Build();
        Assert.Equal([a, b, a], _list.Batches.Select(x => x.State.Texture));
        Assert.Equal([8, 4, 4], _list.Batches.Select(x => x.Count));
        // World positions: the first quad's corners cover its rectangle.
        var v = _list.Vertices;
        Assert.Equal(new Vector2(0, 0), new Vector2(v[0].X, v[0].Y));
        Assert.Equal(new Vector2(10, 10), new Vector2(v[2].X, v[2].Y));
    }

    /// <summary>
    /// Red is 1 * 0.5 and green 0.5 * 1, both 128 of 255; blue is 0. Alpha is 1 * 0.5 * 0.5 for
    /// colour, tint and group, so 0.25 or 64. Red sits in the lowest byte and alpha in the highest.
    /// </summary>
    [Fact]
    public void Colour_tint_and_group_alpha_multiply_into_the_vertices()
    {
        var group = Add(_canvas, "Group", 0, 0, 100, 100);
        group.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = ImageOn(Add(group, "Image", 0, 0, 10, 10));
        image.Color = new Color(1, 0.5f, 0, 1);
        image.TintColor = new Color(0.5f, 1, 1, 0.5f);
        Build();
        var rgba = _list.Vertices[0].Rgba;
        Assert.Equal((128u, 128u, 0u, 64u), (rgba & 0xFF, (rgba >> 8) & 0xFF, (rgba >> 16) & 0xFF, rgba >> 24));
    }

    /// <summary>
    /// Covers two separate reasons to skip a graphic: a colour with zero alpha, and an inactive
    /// node.
    /// </summary>
    [Fact]
    public void Invisible_graphics_are_left_out()
    {
        ImageOn(Add(_canvas, "Gone", 0, 0, 10, 10)).Color = new Color(1, 1, 1, 0);
        var hidden = Add(_canvas, "Hidden", 0, 0, 10, 10);
        ImageOn(hidden);
        hidden.SetActive(false);
        Build();
        Assert.Equal(0, _list.QuadCount);
    }

    /// <summary>
    /// Tile pushes level 1 and shows its picture; Inner pushes level 2 without colour because
    /// ShowMaskGraphic is off. Deep is tested at 2, Child at 1 once Inner has popped, and After at
    /// 0. A pop carries the level being left and never writes colour, and it must come before the
    /// next sibling, or that sibling would be cut by the wrong mask.
    /// </summary>
    [Fact]
    public void A_mask_raises_the_stencil_for_its_subtree_and_lowers_it_after()
    {
        var rounded = Pictures.Rounded("r", 32, 8);
        var tile = Add(_canvas, "Tile", 0, 0, 100, 100);
        ImageOn(tile, rounded);
        tile.AddComponent<Mask>();
        var inner = Add(tile, "Inner", 10, 10, 80, 80);
        ImageOn(inner, rounded);
        inner.AddComponent<Mask>().ShowMaskGraphic = false;
        ImageOn(Add(inner, "Deep", 0, 0, 200, 200));
        ImageOn(Add(tile, "Child", 0, 0, 200, 200));
        ImageOn(Add(_canvas, "After", 300, 0, 10, 10));
        Build();
        var seq = _list.Batches.Select(b => (b.State.Stencil, (int)b.State.StencilLevel, b.State.WritesColor)).ToList();
        Assert.Equal(
        [
            (StencilOp.Push, 1, true),
            (StencilOp.Push, 2, false),
            (StencilOp.Test, 2, true),
            (StencilOp.Pop, 2, false),
            (StencilOp.Test, 1, true),
            (StencilOp.Pop, 1, false),
            (StencilOp.Test, 0, true),
        ], seq);
    }

    /// <summary>
    /// No level is raised in this mode, so the child is tested at 0 and its clip does the masking.
    /// The 300 by 300 child is cut to the tile's 100 by 50.
    /// </summary>
    [Fact]
    public void Without_a_stencil_a_mask_clips_to_its_rectangle()
    {
        _drawer.StencilAvailable = false;
        var tile = Add(_canvas, "Tile", 10, 20, 100, 50);
        ImageOn(tile);
        tile.AddComponent<Mask>();
        ImageOn(Add(tile, "Child", 0, 0, 300, 300));
        Build();
        var child = _list.Batches[^1];
        Assert.Equal(StencilOp.Test, child.State.Stencil);
        Assert.Equal(0, child.State.StencilLevel);
        Assert.Equal(new Rect(10, 20, 100, 50), _list.Clips[child.State.Clip]);
    }

    /// <summary>
    /// Inner's corner is (50 + 10, 60 + 10) = (60, 70), and its 50 by 50 box lies wholly inside
    /// Panel, so the overlap of the two masks is Inner's own box. The image outside has no clip,
    /// which shows that the scissor ends with the subtree.
    /// </summary>
    [Fact]
    public void A_rect_mask_scissors_its_subtree_to_its_world_box()
    {
        var panel = Add(_canvas, "Panel", 50, 60, 100, 80);
        panel.AddComponent<RectMask2D>();
        var inner = Add(panel, "Inner", 10, 10, 50, 50);
        inner.AddComponent<RectMask2D>();
        ImageOn(Add(inner, "Image", 0, 0, 500, 500));
        ImageOn(Add(_canvas, "Outside", 0, 0, 10, 10));
        Build();
        var clipped = _list.Batches[0];
        Assert.Equal(new Rect(60, 70, 50, 50), _list.Clips[clipped.State.Clip]);
        Assert.Equal(-1, _list.Batches[^1].State.Clip);
    }

    [Fact]
    public void An_outline_draws_four_offset_copies_behind_the_text()
    {
        var label = Add(_canvas, "Label", 100, 100, 200, 40);
        var text = label.AddComponent<Text>();
        // Measurer is static and outlives this test, so the finally block must put the headless
        // one back even when an assertion fails.
        Text.Measurer = new DesktopTextMeasurer();
        try
        {
            text.Value = "I";
            text.FontSize = 20;
            text.Color = Color.White;
            var outline = label.AddComponent<Outline>();
            outline.EffectColor = new Color(0, 0, 0, 1);
            outline.EffectDistance = new Vector2(3, -3);
            Build();
            Assert.Equal(5, _list.QuadCount);
            var v = _list.Vertices.ToArray();
            // Takes the same corner of each of the five quads. The copies sit 3 to either side of
            // the text, so the spread is 6. The text's own quad comes last, starting at vertex 16,
            // and is white where the copies are black.
            var xs = Enumerable.Range(0, 5).Select(q => v[q * 4 + 1].X).ToArray();
            Assert.Equal(6, xs.Max() - xs.Min(), 0.5);
            Assert.Equal(0xFF000000u, v[0].Rgba);
            Assert.Equal(0xFFFFFFFFu, v[16].Rgba);
            Assert.IsType<GlyphPage>(_list.Batches[0].State.Texture);
        }
        finally
        {
            Text.Measurer = new HeadlessTextMeasurer();
        }
    }

    /// <summary>
    /// The node starts at (100, 50), so world point (110, 70) is (10, 20) in its own space. The
    /// second image's material doesn't need this and gets no entry, hence -1.
    /// </summary>
    [Fact]
    public void Materials_that_work_in_local_space_get_the_node_transform()
    {
        var n = Add(_canvas, "Hole", 100, 50, 200, 100);
        ImageOn(n).Material = new Material("HoleMask", ShaderNames.Hole);
        var plain = Add(_canvas, "Plain", 0, 0, 10, 10);
        ImageOn(plain).Material = new Material("UIGray", ShaderNames.UiGray);
        Build();
        var hole = _list.Batches[0].State;
        var local = _list.Locals[hole.Local];
        Assert.Equal(new Vector2(10, 20), Vector2.Transform(new Vector2(110, 70), local.WorldToLocal));
        Assert.Equal(new Rect(0, 0, 200, 100), local.PictureRect);
        Assert.Equal(-1, _list.Batches[1].State.Local);
    }

    /// <summary>
    /// The two attachments use different textures, which forces two batches in slot order. Scaling
    /// x by -1 turns the second attachment's offset of 30 to the left of the node at 200; vertex 4
    /// is the first of its quad.
    /// </summary>
    [Fact]
    public void Skeletons_draw_their_quads_with_their_own_textures_premultiplied()
    {
        var t1 = Pictures.Solid("p1", 8, 8, Color.White);
        var t2 = Pictures.Solid("p2", 8, 8, Color.White);
        var json = """
        {"skeleton":{"name":"two"},"bones":[{"name":"root"}],
         "slots":[{"name":"a","bone":"root","attachment":"a"},{"name":"b","bone":"root","attachment":"b"}],
         "skins":[{"name":"default","attachments":{"a":{"a":{"width":20,"height":20}},"b":{"b":{"x":30,"width":10,"height":10}}}}]}
        """;
        var data = SkeletonData.Load(json, new TwoPages(t1, t2));
        var node = Add(_canvas, "Character", 200, 200, 10, 10);
        node.LocalScale = new Vector3(-1, 1, 1);
        node.AddComponent<SkeletonGraphic>().Initialize(data);
        Build();
        Assert.Equal([t1, t2], _list.Batches.Select(b => b.State.Texture));
        Assert.All(_list.Batches, b => Assert.Equal(BlendKind.Premultiplied, b.State.Blend));
        Assert.Equal(ShaderNames.Skeleton, _list.Batches[0].State.Material!.Shader);
        // Mirrored: the second picture sits left of the pivot.
        Assert.True(_list.Vertices[4].X < 200);
    }

    private sealed class TwoPages(Texture a, Texture b) : IAtlasRegions
    {
        /// <summary>
        /// Every name other than "a" gets the second texture, so the lookup never fails for this
        /// skeleton.
        /// </summary>
        public TextureRegion? FindRegion(string name) => name == "a" ? new TextureRegion(a, 0, 0, 1, 1) : new TextureRegion(b, 0, 0, 1, 1);
    }

    /// <summary>
    /// The higher SortingOrder is drawn later and so ends up on top, even though Top's image was
    /// added before the other canvas's.
    /// </summary>
    [Fact]
    public void Root_canvases_draw_by_sorting_order()
    {
        var top = _host.World.CreateRoot("Top");
        top.AddComponent<Canvas>().SortingOrder = 5;
        var topTexture = Pictures.Solid("top", 2, 2, Color.White);
        var bottomTexture = Pictures.Solid("bottom", 2, 2, Color.White);
        ImageOn(Add(top, "T", 0, 0, 10, 10), topTexture);
        ImageOn(Add(_canvas, "B", 0, 0, 10, 10), bottomTexture);
        Build();
        Assert.Equal([bottomTexture, topTexture], _list.Batches.Select(b => b.State.Texture));
    }
}
