/*
 * Checks the sizes and positions that grids, rows, columns, size fitters and the canvas scaler
 * give to nodes. A test builds a small tree, starts the children at sizes the layout should
 * replace, and runs a layout pass, either with a host step or with
 * LayoutRebuilder.ForceRebuildLayoutImmediate. It then compares the results with sums written out
 * from padding, spacing and cell sizes. World y runs up, so a list filled from the top has falling
 * y values. Changes made after a pass need another one before they can be read.
 */
using System.Numerics;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;

namespace Atelier.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Corner 0 is the bottom left in world space and corner 2, used further down, is the top
    /// right. Boxes placed at 0, 0 on the canvas give numbers that can be compared with local sums.
    /// </summary>
    private static Vector2 BottomLeft(Node n) => n.GetWorldCorners()[0];

    // A 1000×1000 grid of seven 100×50 cells in three columns, padding 10, 20, 30, 40 and spacing (5, 7).
    private static List<Node> SevenCells(UiScene ui, GridCorner corner = GridCorner.UpperLeft, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        var grid = ui.Box("Grid", 0, 0, 1000, 1000);
        var g = grid.AddComponent<GridLayoutGroup>();
        g.Padding = new RectOffset(10, 20, 30, 40);
        g.Spacing = new Vector2(5, 7);
        g.CellSize = new Vector2(100, 50);
        g.Constraint = GridConstraint.FixedColumnCount;
        g.ConstraintCount = 3;
        g.StartCorner = corner;
        g.ChildAlignment = alignment;
        var cells = Enumerable.Range(0, 7).Select(i => UiScene.Box(grid, "Cell" + i, 0, 0, 10, 10)).ToList();
        ui.Host.Step();
        return cells;
    }

    [Fact]
    public void A_grid_with_fixed_columns_places_cells_inside_padding_with_spacing_row_by_row()
    {
        using var ui = new UiScene();
        var cells = SevenCells(ui);

        for (var i = 0; i < cells.Count; i++)
        {
            var column = i % 3;
            var row = i / 3;
            Assert.Equal(new Vector2(100, 50), cells[i].Size);
            // A column is 100 + 5 wide and a row is 50 + 7 high, measured down from the top
            // padding. Cell 4 is in column 1 and row 1, so it sits at x = 10 + 105 = 115 and y =
            // 1000 - 30 - 57 - 50 = 863.
            Assert.Equal(new Vector2(10 + column * 105, 1000 - 30 - row * 57 - 50), BottomLeft(cells[i]));
        }
    }

    /// <summary>
    /// The block is 3 × 100 + 2 × 5 = 310 wide and 3 × 50 + 2 × 7 = 164 high, in an inner area of
    /// 970 × 930. Centred, it starts at x = 10 + 660 / 2 = 340, and its first cell has y = 1000 -
    /// 30 - 766 / 2 - 50 = 537. At the lower right, x = 10 + 660 and y = 40 + 2 × 57.
    /// </summary>
    [Theory]
    [InlineData(GridCorner.UpperRight, TextAnchor.UpperLeft, 220, 920)]    // first cell at the right of the top row
    [InlineData(GridCorner.LowerLeft, TextAnchor.UpperLeft, 10, 806)]      // first cell in the bottom row (of three)
    [InlineData(GridCorner.UpperLeft, TextAnchor.MiddleCenter, 340, 537)]  // the block is centred in the padding
    [InlineData(GridCorner.UpperLeft, TextAnchor.LowerRight, 670, 154)]
    public void The_start_corner_and_the_alignment_move_the_first_cell(GridCorner corner, TextAnchor alignment, float x, float y)
    {
        using var ui = new UiScene();

        var first = SevenCells(ui, corner, alignment)[0];

        Assert.Equal(new Vector2(x, y), BottomLeft(first));
    }

    [Fact]
    public void A_fitted_grid_is_as_tall_as_its_rows_and_a_flexible_grid_fills_its_width()
    {
        using var ui = new UiScene();
        var grid = ui.Box("Grid", 0, 0, 430, 10);
        var g = grid.AddComponent<GridLayoutGroup>();
        g.Padding = new RectOffset(10, 10, 20, 20);
        g.Spacing = new Vector2(10, 10);
        g.CellSize = new Vector2(100, 100);
        // Fits the height alone. The width stays at 430 and decides how many columns there are.
        grid.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 10).Select(i => UiScene.Box(grid, "Cell" + i, 0, 0, 10, 10)).ToList();
        ui.Host.Step();

        // 410 of inner width holds 3 cells of 100 with 10 between: 4 rows.
        Assert.Equal(20 + 4 * 110 - 10 + 20, grid.Height, 3);
        // Cells 0 and 2 share the first row and cell 3 opens the second. A fourth column would
        // need 430 of the 410 available.
        Assert.Equal(BottomLeft(cells[0]).Y, BottomLeft(cells[2]).Y);
        Assert.NotEqual(BottomLeft(cells[0]).Y, BottomLeft(cells[3]).Y);
    }

    [Fact]
    public void A_vertical_list_with_a_size_fitter_grows_with_its_children_and_wraps_text_at_the_given_width()
    {
        using var ui = new UiScene();
        var list = ui.Box("List", 0, 0, 320, 10);
        var group = list.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(10, 10, 10, 20);
        group.Spacing = 5;
        group.ChildForceExpandHeight = false;
        list.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var title = UiScene.Box(list, "Title", 0, 0, 10, 10).AddComponent<Text>();
        title.FontSize = 20;
        // At 11 px a character, five words with their spaces take 24 × 11 = 264 px and six take
        // 319, more than the inner 300. A line is 24 high, so the title needs 48.
        title.Value = "aaaa bbbb cccc dddd eeee ffff gggg";   // five words a line at 300 wide: two lines
        var picture = UiScene.Picture(list, "Picture", 0, 0, 10, 10);
        // The picture has no LayoutElement; its height of 30 comes from the sprite.
        picture.Sprite = new Sprite("p", new Texture("t", 64, 30, null));
        var spacer = UiScene.Box(list, "Spacer", 0, 0, 10, 10);
        spacer.AddComponent<LayoutElement>().PreferredHeight = 40;
        var ignored = UiScene.Box(list, "Badge", 5, 5, 10, 10);
        // An ignored child adds neither height nor spacing and keeps its own place and size.
        ignored.AddComponent<LayoutElement>().IgnoreLayout = true;
        ui.Host.Step();

        Assert.Equal(10 + 48 + 5 + 30 + 5 + 40 + 20, list.Height, 3);
        Assert.Equal(300, title.Node.Width, 3);
        Assert.Equal(48, title.Node.Height, 3);
        // Top down from the list's top edge, inside the padding.
        Assert.Equal(new Vector2(10, list.Height - 10 - 48), BottomLeft(title.Node));
        Assert.Equal(new Vector2(10, list.Height - 10 - 48 - 5 - 30), BottomLeft(picture.Node));
        // The last child in the layout rests on the bottom padding of 20.
        Assert.Equal(new Vector2(10, 20), BottomLeft(spacer));
        Assert.Equal(new Vector2(5, 5), BottomLeft(ignored));

        // Narrower, the text wraps into more lines and the list grows.
        list.Width = 170;
        ui.Host.Step();
        // The inner width is now 150. Three words need 14 × 11 = 154 px, so two fit on a line and
        // seven words take four lines.
        Assert.Equal(4 * 24, title.Node.Height, 3);
        Assert.Equal(10 + 96 + 5 + 30 + 5 + 40 + 20, list.Height, 3);

        // A hidden child leaves no gap.
        picture.Node.SetActive(false);
        ui.Host.Step();
        Assert.Equal(10 + 96 + 5 + 40 + 20, list.Height, 3);
    }

    /// <summary>
    /// The children have min sizes 50 and 50, preferred sizes 100 and 150, and flexibility 1 and 2.
    /// At 550 the spare 300 splits into 100 and 200. At 150 the group is (150 - 100) / (250 - 100)
    /// = 1/3 of the way from min to preferred, so each child gets a third of its own range.
    /// </summary>
    [Theory]
    [InlineData(550, 200, 350)]            // 300 to spare: shared 1 : 2 by flexibility on top of the preferred sizes
    [InlineData(250, 100, 150)]            // exactly the preferred sizes
    [InlineData(150, 50 + 50 / 3f, 50 + 100 / 3f)]   // between min and preferred: both shrink by the same part
    [InlineData(60, 50, 50)]               // below the min sizes: min sizes
    public void A_horizontal_group_shares_its_width_by_min_preferred_and_flexible_sizes(float width, float a, float b)
    {
        using var ui = new UiScene();
        var row = ui.Box("Row", 0, 0, width, 100);
        var group = row.AddComponent<HorizontalLayoutGroup>();
        // With forced expansion off, spare width is shared by the flexible sizes alone.
        group.ChildForceExpandWidth = false;
        var first = Element(row, "A", 50, 100, 1);
        var second = Element(row, "B", 50, 150, 2);
        ui.Host.Step();

        Assert.Equal(a, first.Width, 3);
        Assert.Equal(b, second.Width, 3);
        // There is no padding or spacing, so the second child begins where the first ends.
        Assert.Equal(a, BottomLeft(second).X, 3);
        Assert.Equal(100, first.Height, 3);   // force-expanded on the cross axis
    }

    [Fact]
    public void Without_child_control_a_group_keeps_the_sizes_and_aligns_the_children()
    {
        using var ui = new UiScene();
        var row = ui.Box("Row", 0, 0, 500, 100);
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = group.ChildControlHeight = false;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        group.ChildAlignment = TextAnchor.MiddleCenter;
        group.Spacing = 10;
        var a = UiScene.Box(row, "A", 0, 0, 100, 40);
        var b = UiScene.Box(row, "B", 0, 0, 80, 60);
        ui.Host.Step();

        Assert.Equal(new Vector2(100, 40), a.Size);
        // The row of children is 100 + 10 + 80 = 190 wide, so it starts at (500 - 190) / 2 = 155.
        // Vertically each child is centred by itself: (100 - 40) / 2 = 30 and (100 - 60) / 2 = 20.
        Assert.Equal(new Vector2(155, 30), BottomLeft(a));
        Assert.Equal(new Vector2(265, 20), BottomLeft(b));
    }

    [Fact]
    public void Nested_groups_are_measured_from_the_inside_out_within_one_pass()
    {
        using var ui = new UiScene();
        var list = ui.Box("List", 0, 0, 300, 10);
        var column = list.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10;
        column.ChildForceExpandHeight = false;
        list.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        foreach (var (name, height) in new[] { ("Short", 50f), ("Tall", 70f) })
        {
            var row = UiScene.Box(list, name, 0, 0, 10, 10);
            row.AddComponent<HorizontalLayoutGroup>().Padding = new RectOffset(0, 0, 5, 5);
            // Element sets the preferred height to 40, so it is replaced here. The taller child A
            // decides the row: 50 + 5 + 5 = 60 and 70 + 10 = 80.
            Element(row, "A", 0, 40, 0).GetComponent<LayoutElement>()!.PreferredHeight = height;
            Element(row, "B", 0, 40, 0).GetComponent<LayoutElement>()!.PreferredHeight = height / 2;
        }

        // One call with no frame has to settle both levels. The list's height depends on the rows,
        // whose heights depend on their children.
        LayoutRebuilder.ForceRebuildLayoutImmediate(list);

        Assert.Equal(60 + 10 + 80, list.Height, 3);
        Assert.Equal(60, list.Find("Short")!.Height, 3);
        Assert.Equal(new Vector2(0, 0), BottomLeft(list.Find("Tall")!));
    }

    [Fact]
    public void A_forced_rebuild_lays_out_at_once_without_waiting_for_the_frame()
    {
        using var ui = new UiScene();
        var list = ui.Box("List", 0, 0, 200, 10);
        list.AddComponent<VerticalLayoutGroup>();
        list.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 3; i++) Element(list, "E" + i, 0, 30, 0);

        // No host step runs in this test, so the height of 3 × 30 comes from this call.
        LayoutRebuilder.ForceRebuildLayoutImmediate(list);

        Assert.Equal(90, list.Height, 3);
    }

    /// <summary>
    /// The expected scales follow from a reference size of 1920×1080. Match 0 uses the width ratio
    /// and match 1 the height ratio. At 0.5, 1080×1920 gives √(0.5625 × 1.7778) = 1, and 3840×1080
    /// gives √(2 × 1) ≈ 1.414.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f, 1f)]
    [InlineData(1280, 720, 0f, 2 / 3f)]
    [InlineData(1280, 720, 1f, 2 / 3f)]
    [InlineData(1080, 1920, 0f, 0.5625f)]
    [InlineData(1080, 1920, 1f, 16 / 9f)]
    [InlineData(1080, 1920, 0.5f, 1f)]       // the blend is in log space: the geometric mean
    [InlineData(3840, 1080, 0.5f, 1.41421356f)]
    public void The_canvas_scaler_matches_width_or_height_and_the_canvas_covers_the_screen(int width, int height, float match, float scale)
    {
        using var host = new HeadlessHost(width, height);
        var root = host.World.CreateRoot("CanvasRoot");
        var layer = new Node("Canvas", root);
        var canvas = layer.AddComponent<Canvas>();
        layer.AddComponent<CanvasScaler>().MatchWidthOrHeight = match;
        // Pinned by anchors and pivot to the top right of the canvas, so its outer corner shows
        // whether the canvas reaches the edge of the screen.
        var corner = new Node("TopRight", layer) { AnchorMin = Vector2.One, AnchorMax = Vector2.One, Pivot = Vector2.One, SizeDelta = new Vector2(100, 100) };
        host.Step();

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(scale, layer.LocalScale.X, 4);
        // The canvas is sized in its own units, so that size times scale gives the screen's
        // pixels.
        Assert.Equal(width / scale, layer.Width, 2);
        Assert.Equal(height / scale, layer.Height, 2);
        var topRight = corner.GetWorldCorners()[2];
        Assert.Equal(width, topRight.X, 2);
        Assert.Equal(height, topRight.Y, 2);
        Assert.Equal(100 * scale, corner.WorldBounds.Width, 2);
        Assert.True(layer.GetWorldCorners()[0].Length() < 0.01f);
    }

    [Fact]
    public void The_canvas_follows_a_resized_screen()
    {
        using var host = new HeadlessHost(1920, 1080);
        var layer = host.World.CreateRoot("Canvas");
        layer.AddComponent<Canvas>();
        layer.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1;
        // The first frame settles the canvas at the old size, so the second has a real change to
        // follow.
        host.Step();

        host.World.ScreenWidth = 1280;
        host.World.ScreenHeight = 720;
        host.Step();

        // Both screens have the same shape. The scale drops to 2/3 and the canvas keeps its
        // 1920×1080 units.
        Assert.Equal(new Vector2(1920, 1080), layer.Size);
        Assert.Equal(new Vector2(1280, 720), layer.GetWorldCorners()[2]);
    }

    /// <summary>
    /// The preferred value serves for width and height alike, while min and flexible apply to the
    /// width. The box starts at 10×10, so a size the layout did not set stands out.
    /// </summary>
    private static Node Element(Node parent, string name, float min, float preferred, float flexible)
    {
        var node = UiScene.Box(parent, name, 0, 0, 10, 10);
        var e = node.AddComponent<LayoutElement>();
        e.MinWidth = min;
        e.PreferredWidth = preferred;
        e.FlexibleWidth = flexible;
        e.PreferredHeight = preferred;
        return node;
    }
}
