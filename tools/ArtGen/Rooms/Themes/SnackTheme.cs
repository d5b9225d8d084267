/*
 * Draws a street of shop fronts, a repeating checked cloth and six snack props, and lists them in
 * Theme with their keys and item sizes. Street works out its row of houses from a loop index,
 * while the props mostly use fixed coordinates. Soda, Popcorn and Cart share one way of adding
 * stripes: fill the shape, clip the canvas to it, paint plain rectangles, restore, then draw the
 * outline again. Save and Restore have to stay paired, or the clip would cut off whatever is
 * painted next.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Rooms;

/// <summary>Snack truck: a sunny food street, treats to scatter around, and a tiling picnic gingham.</summary>
public static class SnackTheme
{
    public static RoomTheme Theme => new(7, "snackTruck", Style.Lemon, "snack_icecream",
    [
        RoomArt.Backdrop("snack_street", Street),
        RoomArt.Tiled("gingham", Gingham) with { FixedId = 20015 },
        RoomArt.Item("snack_icecream", 180, 320, IceCream),
        RoomArt.Item("snack_donut", 220, 220, Donut),
        RoomArt.Item("snack_burger", 240, 220, Burger),
        RoomArt.Item("snack_soda", 160, 300, Soda),
        RoomArt.Item("snack_popcorn", 200, 260, Popcorn),
        RoomArt.Item("snack_cart", 440, 400, Cart),
    ]);

    /// <summary>Picnic checks on a 120 px period, so the picture tiles without a seam.</summary>
    private static void Gingham(SKCanvas c)
    {
        c.Clear(Style.Paper);
        // The see-through paint makes the checks: where a column crosses a row it is laid twice.
        // One coat of 0x55 covers a third of what lies below, two cover 5/9, so the crossings come
        // out darker.
        using var band = Style.Fill(Style.Coral.WithAlpha(0x55));
        for (var x = 0; x < SceneKit.W; x += 120) c.DrawRect(x, 0, 60, SceneKit.H, band);
        for (var y = 0; y < SceneKit.H; y += 120) c.DrawRect(0, y, SceneKit.W, 60, band);
        // Columns and rows fill the first 60 px of a period, so x + 90, y + 90 is the middle of
        // the square that neither touches.
        Motifs.Pattern(c, 120, (cv, x, y, _) => Toon.Fill(cv, Circle(x + 90, y + 90, 6), Style.Snow), false);
    }

    private static void Street(SKCanvas c)
    {
        SceneKit.Sky(c, Style.Sky, Style.Cream, 700);
        SceneKit.Cloud(c, 900, 70, 320, 110);
        // One colour per house, read without wrapping round, so the loop below must not run past
        // the length of this array.
        SKColor[] fronts = [Style.Pink, Style.Mint, Style.Lemon, Style.Lilac, Style.Peach];
        for (var i = 0; i < 5; i++)
        {
            // Houses are 380 px wide at steps of 400, which leaves gaps of 20. The first starts at
            // -40 and the last ends at 1940, so the row runs off both sides.
            var x = -40 + i * 400f;
            var h = 420 + i % 2 * 80;
            // Height varies but the foot does not: the top is 760 - h and the height h + 20, so
            // the wall always ends at y 780, 10 px under the pavement painted later.
            Toon.Body(c, RRect(x, 760 - h, 380, h + 20, 16), Style.Blend(fronts[i], Style.Paper, 0.45f));
            SceneKit.Window(c, x + 60, 760 - h + 70, 110, 130, Style.Sky, Style.Snow, Style.Snow);
            SceneKit.Window(c, x + 210, 760 - h + 70, 110, 130, Style.Sky, Style.Snow, Style.Snow);
            // The hem has five scallops of 70 px, from x + 380 back to x + 30. Their control
            // points at y 670 pull the curve down to 655, just above the door's top at 660.
            var awning = Svg($"M{x + 20} {560} L{x + 360} {560} L{x + 380} {640} Q{x + 345} {670} {x + 310} {640} Q{x + 275} {670} {x + 240} {640} Q{x + 205} {670} {x + 170} {640} Q{x + 135} {670} {x + 100} {640} Q{x + 65} {670} {x + 30} {640} L{x} {640} Z");
            Toon.Body(c, awning, fronts[i]);
            Toon.Body(c, RRect(x + 130, 660, 120, 110, 10), Style.Wood);
        }
        SceneKit.Band(c, 770, 110, Style.Stone);
        SceneKit.Band(c, 880, 200, Style.Blend(Style.Stone, Style.Lavender, 0.4f));
        for (var x = 60; x < SceneKit.W; x += 240) Toon.Body(c, RRect(x, 970, 120, 18, 9), Style.Snow, 3, 0, 0);
    }

    private static void IceCream(SKCanvas c)
    {
        Toon.Body(c, Poly(40, 150, 140, 150, 90, 312), Style.Wood);
        for (var i = 0; i < 4; i++) Toon.Detail(c, Line(50 + i * 22, 160, 90 + i * 8, 290), Style.Wood, 3, 0.2f);
        // The lower scoop follows the cone and hides its top edge, and the upper scoop in turn
        // overlaps the lower.
        Toon.Body(c, Union(Circle(90, 130, 60), Circle(50, 150, 26), Circle(130, 150, 26)), Style.Mint);
        Toon.Body(c, Union(Circle(90, 70, 50), Circle(56, 88, 22), Circle(124, 88, 22)), Style.Pink);
        Toon.Body(c, Circle(90, 24, 14), Style.Berry, 3);
        // The sprinkle's x also serves as its angle in degrees, so the one at (70, 60) is turned
        // by 70. Moving a sprinkle sideways therefore turns it too.
        foreach (var (x, y, col) in new[] { (70f, 60f, Style.Lemon), (110f, 80f, Style.Sky), (80f, 120f, Style.Rose), (118f, 130f, Style.Lemon) })
            Toon.Fill(c, Rotated(RRect(x - 8, y - 3, 16, 6, 3), x, x, y), col);
    }

    private static void Donut(SKCanvas c)
    {
        var ring = Minus(Circle(110, 110, 96), Circle(110, 110, 32));
        Toon.Body(c, ring, Style.Wood);
        // The icing's hole has radius 38 against 32 in the dough, which leaves a 6 px ring of
        // dough showing.
        var icing = Minus(Blob(20, 100, 40, 40, 110, 22, 180, 40, 200, 100, 190, 150, 160, 130, 120, 170, 70, 150, 40, 160), Circle(110, 110, 38));
        Toon.Body(c, icing, Style.Pink, 4, 1, 0);
        foreach (var (x, y, col, a) in new[] { (60f, 70f, Style.Lemon, 30f), (150f, 60f, Style.Sky, -20f), (160f, 120f, Style.Snow, 60f), (70f, 130f, Style.Mint, -40f), (110f, 44f, Style.Snow, 10f) })
            Toon.Fill(c, Rotated(RRect(x - 10, y - 3.5f, 20, 7, 3.5f), a, x, y), col);
    }

    private static void Burger(SKCanvas c)
    {
        // The layers are stacked from the bottom up, and each overlaps the one before, so no gaps
        // show between them.
        Toon.Body(c, RRect(24, 160, 192, 50, 24), Style.Peach);
        Toon.Body(c, RRect(18, 130, 204, 36, 18), Style.Cocoa);
        Toon.Body(c, Svg("M16 124 Q40 144 60 124 Q80 144 100 124 Q120 144 140 124 Q160 144 180 124 Q200 144 224 124 L224 112 L16 112 Z"), Style.Lemon, 3);
        Toon.Body(c, Svg("M14 112 Q50 128 80 108 Q120 132 160 108 Q190 128 226 112 L220 96 L20 96 Z"), Style.Clover, 3);
        Toon.Body(c, Svg("M20 100 Q20 16 120 16 Q220 16 220 100 Z"), Style.Peach);
        foreach (var (x, y) in new[] { (80f, 50f), (120f, 40f), (160f, 56f), (104f, 70f), (140f, 76f) })
            Toon.Fill(c, Oval(x, y, 7, 4), Style.Paper);
    }

    private static void Soda(SKCanvas c)
    {
        Toon.Body(c, Thick(Line(96, 10, 86, 90), 12), Style.Rose, 3, 0, 0);
        var cup = Poly(24, 80, 136, 80, 120, 290, 40, 290);
        Toon.Body(c, cup, Style.Sky);
        Toon.Body(c, RRect(16, 70, 128, 26, 12), Style.Paper);
        c.Save();
        // The clip trims the 160 px wide stripe to the cup's sloping sides: at y 160 only about x
        // 30 to 130 remains.
        c.ClipPath(cup, SKClipOperation.Intersect, true);
        Toon.Fill(c, Rect(0, 160, 160, 40), Style.Snow);
        c.Restore();
        // The stripe has painted over the inner half of the outline, so it is drawn again, after
        // Restore so that the clip doesn't trim it.
        Toon.Line(c, cup, Style.Shade(Style.Sky), 4);
        Toon.Body(c, Heart(80, 180, 40, 34), Style.Rose, 3);
    }

    private static void Popcorn(SKCanvas c)
    {
        var rng = new ArtRandom(7);
        // The kernel is built around (0, 0), so the random offsets passed to Moved are its final
        // position.
        var kernel = Union(Circle(0, 0, 20), Circle(14, 8, 16), Circle(-12, 10, 15));
        for (var i = 0; i < 12; i++)
            Toon.Body(c, Moved(kernel, rng.Range(46, 154), rng.Range(40, 110)), Style.Paper, 3, 0, 0.8f);
        var box = Poly(30, 100, 170, 100, 150, 250, 50, 250);
        // The box comes after the kernels and hides those parts that fall behind it, which makes
        // it look filled.
        Toon.Body(c, box, Style.Snow);
        c.Save();
        c.ClipPath(box, SKClipOperation.Intersect, true);
        foreach (var x in new[] { 44f, 100f, 156f }) Toon.Fill(c, Rect(x - 14, 90, 28, 170), Style.Berry);
        c.Restore();
        Toon.Line(c, box, Style.Shade(Style.Berry, 0.3f), 4);
    }

    private static void Cart(SKCanvas c)
    {
        Motifs.GroundShadow(c, 220, 376, 190);
        Toon.Body(c, RRect(50, 170, 340, 170, 20), Style.Mint);
        Toon.Body(c, RRect(80, 200, 280, 60, 12), Style.Paper, 4, 0, 0);
        foreach (var x in new[] { 110f, 190f, 270f, 340f }) Toon.Body(c, Circle(x - 4, 230, 18), x > 300 ? Style.Lemon : Style.Pink, 3, 0.6f, 0);
        Toon.Body(c, RRect(60, 90, 12, 90, 6), Style.Stone);
        Toon.Body(c, RRect(368, 90, 12, 90, 6), Style.Stone);
        var roof = Svg("M20 100 L420 100 L420 60 Q220 0 20 60 Z");
        Toon.Body(c, roof, Style.Rose);
        c.Save();
        c.ClipPath(roof, SKClipOperation.Intersect, true);
        // White stripes take the second half of each 80 px step: the first spans x 60 to 100 and
        // the last 380 to 420, the roof's right edge.
        for (var x = 20; x < 420; x += 80) Toon.Fill(c, Rect(x + 40, 0, 40, 110), Style.Snow);
        c.Restore();
        Toon.Line(c, roof, Style.Shade(Style.Rose), 4);
        // The hub is a real hole, so the cart body and whatever lies behind the wheel show through
        // it.
        foreach (var x in new[] { 110f, 330f }) Toon.Body(c, Minus(Circle(x, 340, 40), Circle(x, 340, 14)), Style.Lilac);
    }
}
