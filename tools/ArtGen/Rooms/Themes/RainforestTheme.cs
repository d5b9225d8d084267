/*
 * Draws a waterfall framed by leaves and six jungle props, and lists them in Theme with their keys
 * and item sizes. Falls scatters its foliage with a generator seeded by a constant, while the
 * props use fixed coordinates. Several shapes are built once and then turned or mirrored about a
 * shared point, so the pivot has to move along with the shape. Painting runs from back to front,
 * and late shapes often hide joints.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Rooms;

/// <summary>Tropical rainforest: layered leaves, a waterfall and bright jungle friends.</summary>
public static class RainforestTheme
{
    public static RoomTheme Theme => new(12, "tropicalRainforest", Style.Clover, "jungle_toucan",
    [
        RoomArt.Backdrop("jungle_falls", Falls),
        RoomArt.Item("jungle_monstera", 320, 360, Monstera),
        RoomArt.Item("jungle_toucan", 240, 300, Toucan),
        RoomArt.Item("jungle_frog", 220, 180, Frog),
        RoomArt.Item("jungle_hibiscus", 220, 220, Hibiscus),
        RoomArt.Item("jungle_bananas", 220, 240, Bananas),
        RoomArt.Item("jungle_butterfly", 240, 200, Butterfly),
    ]);

    private static void Falls(SKCanvas c)
    {
        SceneKit.Sky(c, Style.Blend(Style.Mint, Style.Sky, 0.4f), Style.Cream, 600);
        Toon.Body(c, Blob(700, 1100, 760, 300, 960, 200, 1160, 300, 1220, 1100), Style.Stone, 4, 0.5f, 0.5f);
        Toon.Body(c, RRect(880, 250, 160, 760, 60), Style.Water, 4, 0, 0);
        // The streaks run from x 910 to 1012, inside the water's 880 to 1040, and stop at y 980
        // above the pool.
        for (var i = 0; i < 4; i++) Toon.Line(c, Line(910 + i * 34, 290, 910 + i * 34, 980), Style.Snow.WithAlpha(0xA0), 6);
        Toon.Body(c, Oval(960, 1010, 300, 60), Style.Water, 4, 0, 0);
        // Foam is drawn after the pool to hide the line where the falling water meets it.
        foreach (var (x, y, r) in new[] { (860f, 1000f, 30f), (1060f, 1000f, 34f), (960f, 990f, 40f) })
            Toon.Body(c, Circle(x, y, r), Style.Snow, 3, 0, 0, Style.Shade(Style.Water, 0.2f));
        SKColor[] leaves = [Style.Clover, Style.Grass, Style.Shade(Style.Clover, 0.1f)];
        // A leaf takes five numbers in turn: x, y, angle, then the two sizes. Adding, removing or
        // reordering a call gives the leaves after it other values and changes the picture.
        var rng = new ArtRandom(12);
        foreach (var side in new[] { 0f, 1f })
            for (var i = 0; i < 9; i++)
            {
                // The right range mirrors the left about x 960: 1920 - 620 is 1300 and 1920 + 40
                // is 1960. Leaves therefore start at the sides and leave the middle to the falls.
                var x = side == 0 ? rng.Range(-40, 620) : rng.Range(1300, 1960);
                var y = rng.Range(200, 1100);
                // Mirroring an angle is 180 - a, so -80 to 20 becomes 160 to 260 and both sides
                // lean inwards.
                var a = side == 0 ? rng.Range(-80, 20) : rng.Range(160, 260);
                Motifs.LeafBody(c, x, y, rng.Range(260, 420), rng.Range(110, 160), a, leaves[i % 3]);
            }
        Toon.Line(c, Curve(0, 120, 300, 200, 600, 140, 800, 220), Style.Clover, 14);
        Toon.Line(c, Curve(1100, 200, 1400, 140, 1700, 220, 1920, 120), Style.Clover, 14);
        for (var i = 0; i < 6; i++) Motifs.Flower(c, 80 + i * 340, 1020 - (i % 2) * 40, 22, i % 2 == 0 ? Style.Rose : Style.Lemon);
    }

    private static void Monstera(SKCanvas c)
    {
        Motifs.GroundShadow(c, 160, 344, 90);
        foreach (var (a, l) in new[] { (-150f, 170f), (-110f, 190f), (-70f, 190f), (-30f, 170f) })
        {
            var leaf = Motifs.Leaf(160, 260, l, 120, a);
            var rad = a * MathF.PI / 180;
            // The two slots are laid out as if the leaf pointed right, one on either side of its
            // midline at y 260, then turned by the leaf's own angle about its base. That keeps
            // them in the same place on the leaf whatever the angle.
            var cut = Union(Rotated(Rect(160 + 60, 250, 70, 10), a, 160, 260), Rotated(Rect(160 + 100, 270, 50, 10), a, 160, 260));
            Toon.Body(c, Minus(leaf, cut), Style.Clover);
            // Cos and Sin need radians, while the shape helpers take degrees. The vein covers 80 %
            // of the leaf: for -30 degrees and length 170 it ends near (278, 192), up and to the
            // right because y grows downwards.
            Toon.Detail(c, Line(160, 260, 160 + MathF.Cos(rad) * l * 0.8f, 260 + MathF.Sin(rad) * l * 0.8f), Style.Clover, 3, 0.25f);
        }
        // The pot follows the leaves so that it hides the point at (160, 260) where they meet.
        Toon.Body(c, Poly(90, 260, 230, 260, 210, 340, 110, 340), Style.Coral);
        Toon.Body(c, RRect(80, 250, 160, 26, 10), Style.Coral);
    }

    private static void Toucan(SKCanvas c)
    {
        Toon.Body(c, Thick(Line(20, 270, 220, 270), 16), Style.Wood);
        Toon.Body(c, Svg("M80 240 Q60 290 90 292 L110 240 Z"), Style.Dusk);
        Toon.Body(c, Oval(100, 170, 60, 84), Style.Dusk);
        Toon.Body(c, Oval(110, 120, 40, 44), Style.Snow, 4, 0, 0, Style.Shade(Style.Dusk, 0.2f));
        // The head covers the upper part of the white bib, so it has to come after it.
        Toon.Body(c, Circle(110, 90, 46), Style.Dusk);
        Toon.Body(c, Svg("M140 70 Q230 60 226 100 Q200 126 140 110 Z"), Style.Peach);
        Toon.Body(c, Svg("M140 70 Q200 64 214 80 Q180 86 140 84 Z"), Style.Lemon, 0, 0, 0);
        Toon.Fill(c, Circle(122, 82, 14), Style.Snow);
        Toon.Fill(c, Circle(124, 82, 7), Style.Ink);
    }

    private static void Frog(SKCanvas c)
    {
        var green = Style.Clover;
        Motifs.GroundShadow(c, 110, 166, 90);
        Toon.Body(c, Oval(110, 120, 90, 48), green);
        foreach (var x in new[] { 70f, 150f }) Toon.Body(c, Circle(x, 64, 30), green);
        foreach (var x in new[] { 70f, 150f }) { Toon.Fill(c, Circle(x, 62, 14), Style.Snow); Toon.Fill(c, Circle(x + 2, 62, 7), Style.Ink); }
        Toon.Detail(c, Svg("M80 120 Q110 142 140 120"), green, 4, 0.4f);
        foreach (var x in new[] { 40f, 180f }) Toon.Body(c, Oval(x, 156, 30, 14), green);
        Toon.Fill(c, Oval(60, 112, 12, 7), Style.Rose.WithAlpha(0x80));
        Toon.Fill(c, Oval(160, 112, 12, 7), Style.Rose.WithAlpha(0x80));
    }

    private static void Hibiscus(SKCanvas c)
    {
        Motifs.LeafBody(c, 110, 110, 100, 44, 40, Style.Clover);
        Motifs.LeafBody(c, 110, 110, 100, 44, 150, Style.Clover);
        for (var i = 0; i < 5; i++)
            Toon.Body(c, Rotated(Heart(110, 56, 92, 90), i * 72, 110, 110), Style.Rose, 4, 0.8f, 0);
        Toon.Line(c, Line(110, 110, 150, 60), Style.Lemon, 6);
        Toon.Fill(c, Circle(152, 58, 9), Style.Lemon);
        Toon.Fill(c, Circle(110, 110, 16), Style.Berry);
    }

    private static void Bananas(SKCanvas c)
    {
        Toon.Body(c, RRect(96, 14, 28, 50, 10), Style.Clover);
        // The pivot is the point where the banana's own curve starts, so the three fan out from
        // one spot under the stem.
        foreach (var a in new[] { -24f, 0f, 24f })
            Toon.Body(c, Rotated(Thick(Svg("M110 60 Q64 116 96 200"), 38), a, 110, 60), Style.Lemon);
    }

    private static void Butterfly(SKCanvas c)
    {
        foreach (var flip in new[] { false, true })
        {
            var upper = Oval(70, 70, 60, 52);
            var lower = Oval(80, 140, 40, 40);
            // Mirroring about x 120 sends x to 240 - x, which is why the spot moves from 70 to 170
            // below.
            if (flip) { upper = Scaled(upper, -1, 1, 120, 0); lower = Scaled(lower, -1, 1, 120, 0); }
            Toon.Body(c, lower, Style.Lilac);
            Toon.Body(c, upper, Style.Sky);
            var spot = flip ? Circle(170, 70, 18) : Circle(70, 70, 18);
            Toon.Fill(c, spot, Style.Snow.WithAlpha(0xB0));
        }
        // The upper wings overlap between x 110 and 130. The body spans 108 to 132 and has to be
        // drawn last to cover that.
        Toon.Body(c, RRect(108, 50, 24, 120, 12), Style.Cocoa);
        Toon.Line(c, Svg("M114 52 Q100 20 86 14 M126 52 Q140 20 154 14"), Style.Cocoa, 4);
    }
}
