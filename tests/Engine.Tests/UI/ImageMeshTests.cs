/*
 * Checks the geometry an Image produces for its draw types: vertex positions, texture coordinates,
 * colours and the area its triangles cover. A test takes a scene and an image from Scene, sets the
 * properties under test and calls Mesh, which has the image fill a fresh UIMesh. Area and Covers
 * then judge the triangles as a shape, so a radial fill may be cut into triangles in any way that
 * covers the right region. Scene hands over a live UiScene that the caller must dispose, which the
 * tests do with a using variable.
 */
using System.Numerics;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;

namespace Atelier.Engine.Tests.UI;

public class ImageMeshTests
{
    private static readonly Texture Atlas = new("atlas", 256, 128, null);

    // An image 200×100 with its pivot at the bottom-left, so local space is 0..200 × 0..100.
    private static (UiScene Ui, Image Image) Scene(Sprite? sprite, float width = 200, float height = 100)
    {
        var ui = new UiScene();
        var image = ui.Picture("Image", 0, 0, width, height);
        image.Sprite = sprite;
        return (ui, image);
    }

    /// <summary>
    /// Fills a new mesh on each call, so a test can change the image and call again without old
    /// vertices mixing in.
    /// </summary>
    private static UIMesh Mesh(Graphic g)
    {
        var mesh = new UIMesh();
        g.FillMesh(mesh);
        return mesh;
    }

    /// <summary>
    /// Adds half the absolute cross product of two edges per triangle, so winding does not matter.
    /// Overlapping triangles would count twice and push the sum above the visible area.
    /// </summary>
    private static float Area(UIMesh m)
    {
        var area = 0f;
        for (var i = 0; i < m.Indices.Count; i += 3)
        {
            var (a, b, c) = (m.Vertices[m.Indices[i]].Position, m.Vertices[m.Indices[i + 1]].Position, m.Vertices[m.Indices[i + 2]].Position);
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return area;
    }

    /// <summary>
    /// Tests the point against the three edges of each triangle. It is outside when the cross
    /// products have mixed signs; a zero counts for neither side, so a point on an edge is covered
    /// and both windings work.
    /// </summary>
    private static bool Covers(UIMesh m, Vector2 p)
    {
        for (var i = 0; i < m.Indices.Count; i += 3)
        {
            var (a, b, c) = (m.Vertices[m.Indices[i]].Position, m.Vertices[m.Indices[i + 1]].Position, m.Vertices[m.Indices[i + 2]].Position);
            float d1 = Cross(a, b, p), d2 = Cross(b, c, p), d3 = Cross(c, a, p);
            if (!((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0))) return true;
        }
        return false;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    [Fact]
    public void A_simple_image_maps_its_sprites_part_of_the_atlas_with_v_up()
    {
        var (ui, image) = Scene(new Sprite("s", Atlas, new Rect(64, 32, 64, 32)));
        using var _ = ui;
        image.Color = new Color(1, 0, 0, 0.5f);

        var mesh = Mesh(image);

        Assert.Equal(4, mesh.Vertices.Count);
        var bottomLeft = mesh.Vertices.Single(v => v.Position == Vector2.Zero);
        var topRight = mesh.Vertices.Single(v => v.Position == new Vector2(200, 100));
        // The sprite's y runs down from the top of the atlas while v runs up: rows 32 to 64 of 128
        // give v = 1 - 64/128 = 0.5 at the bottom and 1 - 32/128 = 0.75 at the top.
        Assert.Equal(new Vector2(0.25f, 0.5f), bottomLeft.Uv);
        Assert.Equal(new Vector2(0.5f, 0.75f), topRight.Uv);
        Assert.All(mesh.Vertices, v => Assert.Equal(image.Color, v.Color));
        Assert.Equal(Atlas, image.MainTexture);
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_shrinks_them_together_when_too_small()
    {
        var sprite = new Sprite("frame", new Texture("f", 60, 60, null), border: new Vector4(10, 20, 10, 20));
        var (ui, image) = Scene(sprite);
        using var _ = ui;
        image.Type = ImageType.Sliced;

        var xs = Mesh(image).Vertices.Select(v => v.Position.X).Distinct().Order();
        // The side borders stay 10 wide and the middle takes the other 180.
        Assert.Equal([0f, 10, 190, 200], xs);
        Assert.Equal(200 * 100, Area(Mesh(image)), 1);
        Assert.Equal(new Vector2(10 / 60f, 20 / 60f), Mesh(image).Vertices.First(v => v.Position == new Vector2(10, 20)).Uv);

        image.Node.SizeDelta = new Vector2(200, 20);   // less than the 40 of the top and bottom borders
        // Both borders scale by 20 / 40, so each becomes 10 high. They meet at y = 10 and the
        // middle row has no height left.
        Assert.Equal([0f, 10, 20], Mesh(image).Vertices.Select(v => v.Position.Y).Distinct().Order());

        image.Node.SizeDelta = new Vector2(200, 100);
        image.FillCenter = false;
        // Without the centre, a hole of (200 - 20) × (100 - 40) is missing from the rectangle.
        Assert.Equal(200 * 100 - 180 * 60, Area(Mesh(image)), 1);
        // A sliced image prefers the sum of its side borders, 10 + 10, and not the sprite's width
        // of 60.
        Assert.Equal(20, image.PreferredWidth);
    }

    [Fact]
    public void A_tiled_image_repeats_the_sprite_and_cuts_the_last_tiles_short()
    {
        var (ui, image) = Scene(new Sprite("dots", new Texture("d", 32, 32, null)), 100, 50);
        using var _ = ui;
        image.Type = ImageType.Tiled;

        var mesh = Mesh(image);

        // 100 / 32 and 50 / 32 round up to 4 and 2 tiles, with four vertices for each tile.
        Assert.Equal(4 * 2 * 4, mesh.Vertices.Count);   // 4 columns, 2 rows
        Assert.Equal(100 * 50, Area(mesh), 1);
        // The last column runs from 96 to 100, so the strict comparison picks its right edge. Its
        // u stops at 4 / 32: the tile is cut, not squeezed.
        var lastTile = mesh.Vertices.Where(v => v.Position.X > 96 && v.Position.Y <= 32).ToList();
        Assert.Equal(4 / 32f, lastTile.Max(v => v.Uv.X), 4);
    }

    [Theory]
    [InlineData(0, 0.25f, 0, 50)]     // from the left: the left quarter
    [InlineData(1, 0.25f, 150, 200)]  // from the right
    public void A_horizontal_fill_shows_that_part_of_the_width(int origin, float amount, float from, float to)
    {
        var (ui, image) = Scene(null);
        using var _ = ui;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        var mesh = Mesh(image);

        Assert.Equal(from, mesh.Vertices.Min(v => v.Position.X), 3);
        Assert.Equal(to, mesh.Vertices.Max(v => v.Position.X), 3);
        // Without a sprite, u runs from 0 to 1 over the full width. A fill from the right starts
        // at 150 / 200 = 0.75, which shows that the picture is cropped and not rescaled.
        Assert.Equal(from / 200, mesh.Vertices.Min(v => v.Uv.X), 3);
    }

    /// <summary>
    /// The last four numbers are two probe points as fractions of the rectangle, one inside the
    /// fill and one outside. The first row fills the triangle (100, 0), (0, 0), (100, 50), whose
    /// area of 2500 is an eighth of 20000.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Radial360, 0, 0.125f, true, 0.3f, 0.05f, 0.7f, 0.05f)]   // from the bottom, toward the left
    [InlineData(FillMethod.Radial360, 0, 0.125f, false, 0.7f, 0.05f, 0.3f, 0.05f)]  // from the bottom, toward the right
    [InlineData(FillMethod.Radial360, 0, 0.75f, true, 0.1f, 0.9f, 0.9f, 0.1f)]      // three quarters: all but the last quadrant
    [InlineData(FillMethod.Radial360, 2, 0.25f, true, 0.8f, 0.8f, 0.2f, 0.8f)]      // from the top, toward the right
    [InlineData(FillMethod.Radial90, 0, 0.5f, true, 0.2f, 0.8f, 0.8f, 0.2f)]        // about the bottom-left corner, from the left edge
    [InlineData(FillMethod.Radial180, 0, 0.5f, true, 0.2f, 0.5f, 0.8f, 0.5f)]       // about the bottom middle, from the left
    [InlineData(FillMethod.Radial180, 1, 0.5f, false, 0.5f, 0.2f, 0.5f, 0.8f)]      // about the left middle, from the bottom
    public void A_radial_fill_covers_its_share_of_the_rectangle_from_its_origin(
        FillMethod method, int origin, float amount, bool clockwise, float inX, float inY, float outX, float outY)
    {
        var (ui, image) = Scene(null);
        using var _ = ui;
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        image.FillClockwise = clockwise;

        var mesh = Mesh(image);

        Assert.Equal(amount * 200 * 100, Area(mesh), 0);
        Assert.True(Covers(mesh, new Vector2(inX * 200, inY * 100)), "the filled side");
        Assert.False(Covers(mesh, new Vector2(outX * 200, outY * 100)), "the empty side");
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 2)]
    public void Empty_and_full_fills_draw_nothing_and_the_whole_rectangle(float amount, int triangles)
    {
        var (ui, image) = Scene(null);
        using var _ = ui;
        image.Type = ImageType.Filled;
        image.FillAmount = amount;

        // Zero must give no triangles, not flat ones, and a full fill is the plain two-triangle
        // quad.
        Assert.Equal(triangles, Mesh(image).Indices.Count / 3);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_by_the_pivot_and_native_size_takes_the_sprites_size()
    {
        var (ui, image) = Scene(new Sprite("wide", Atlas, new Rect(0, 0, 100, 50)), 100, 100);
        using var _ = ui;
        image.PreserveAspect = true;
        // With the pivot in the middle, local y runs from -50 to 50. The 2:1 sprite fits the width
        // of 100, so its height of 50 spans -25 to 25.
        image.Node.Pivot = new Vector2(0.5f, 0.5f);

        var ys = Mesh(image).Vertices.Select(v => v.Position.Y).ToList();
        Assert.Equal(-25, ys.Min(), 3);
        Assert.Equal(25, ys.Max(), 3);

        // Spreads the anchors first, so that SetNativeSize has to bring them back together as well
        // as set the size.
        image.Node.AnchorMax = Vector2.One;
        image.SetNativeSize();
        Assert.Equal(new Vector2(100, 50), image.Node.Size);
        Assert.Equal(image.Node.AnchorMin, image.Node.AnchorMax);
    }

    [Fact]
    public void Changing_what_is_drawn_bumps_the_version()
    {
        var (ui, image) = Scene(null);
        using var _ = ui;
        var version = image.Version;
        image.FillAmount = 0.5f;
        Assert.NotEqual(version, image.Version);
        version = image.Version;
        // Assigning the value it already has must leave the version alone.
        image.FillAmount = 0.5f;
        Assert.Equal(version, image.Version);
    }
}
