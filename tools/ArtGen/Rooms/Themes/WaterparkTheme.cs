/*
 * Draws a pool backdrop and six props from fixed shapes and lists them in one RoomTheme. Each
 * private method paints one picture in coordinates that fit the width and height given beside it
 * in the list, so the two change together. Shapes go down back to front, later ones covering
 * earlier ones. For stripes, a method saves the canvas, clips to the shape, fills and restores,
 * then draws the outline over the stripe ends.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Rooms;

/// <summary>Water park: a tiled pool under a summer sky, floats and beach things.</summary>
public static class WaterparkTheme
{
    /// <summary>
    /// Builds a new theme at each read. The name "water_ring" is both an argument of the theme and
    /// the name of an item, so a rename has to reach both. As an example of fit, the ring's oval
    /// spans 10 to 250 of its 260 width.
    /// </summary>
    public static RoomTheme Theme => new(4, "Waterpark", Style.Water, "water_ring",
    [
        RoomArt.Backdrop("water_pool", Pool),
        RoomArt.Item("water_ring", 260, 200, Ring),
        RoomArt.Item("water_ball", 220, 220, Ball),
        RoomArt.Item("water_slide", 420, 460, Slide),
        RoomArt.Item("water_parasol", 320, 420, Parasol),
        RoomArt.Item("water_duck", 220, 200, Duck),
        RoomArt.Item("water_chair", 360, 240, Chair),
    ]);

    private static void Pool(SKCanvas c)
    {
        SceneKit.Sky(c, Style.Sky, Style.Cream, 560);
        SceneKit.Cloud(c, 240, 90, 380, 130);
        SceneKit.Cloud(c, 1300, 150, 320, 110, 0xE8);
        Toon.Body(c, Circle(1700, 130, 70), Style.Lemon, 4, 1, 0.5f);
        SceneKit.Hills(c, Style.Blend(Style.Grass, Style.Sky, 0.3f), 540, 500, 530, 490, 520);
        SceneKit.Band(c, 560, 520, Style.Paper);
        for (var x = 0; x < SceneKit.W; x += 80) Toon.Line(c, Line(x, 560, x, 660), Style.Stone, 3);
        Toon.Line(c, Line(0, 620, SceneKit.W, 620), Style.Stone, 3);
        // The pool starts 20 left of the canvas and is 40 wider than it, so its side edges fall
        // outside the picture.
        Toon.Body(c, RRect(-20, 680, SceneKit.W + 40, 440, 40), Style.Water, 6, 0, 0);
        for (var i = 0; i < 7; i++)
        {
            // Rows go from 740 to 1040. The left crests move 90 right per row and the right ones
            // 40 left, so the waves don't stack in columns.
            var y = 740 + i * 50;
            Toon.Line(c, Curve(60 + i * 90, y, 260 + i * 90, y - 14, 460 + i * 90, y), Style.Snow.WithAlpha(0xB0), 6);
            Toon.Line(c, Curve(1000 - i * 40, y + 20, 1200 - i * 40, y + 6, 1400 - i * 40, y + 20), Style.Snow.WithAlpha(0x90), 6);
        }
        Toon.Body(c, RRect(1540, 560, 20, 200, 8), Style.Stone);
        Toon.Body(c, RRect(1620, 560, 20, 200, 8), Style.Stone);
        // Three rungs, at 590, 630 and 670, each 100 wide to span both rails (1540 to 1640).
        for (var y = 590; y < 700; y += 40) Toon.Body(c, RRect(1540, y, 100, 12, 6), Style.Stone, 3);
    }

    private static void Ring(SKCanvas c)
    {
        var ring = Minus(Oval(130, 100, 120, 86), Oval(130, 96, 56, 36));
        Toon.Body(c, ring, Style.Coral);
        c.Save();
        c.ClipPath(ring, SKClipOperation.Intersect, true);
        // Four bands, 90 degrees apart about the ring's centre. Each runs past that centre, and
        // the clip keeps only what lies on the ring.
        foreach (var a in new[] { 20f, 110f, 200f, 290f })
            Toon.Fill(c, Rotated(Rect(126, 0, 40, 110), a, 130, 100), Style.Snow);
        c.Restore();
        Toon.Line(c, ring, Style.Shade(Style.Coral), 4);
    }

    private static void Ball(SKCanvas c)
    {
        var ball = Circle(110, 110, 96);
        Toon.Fill(c, ball, Style.Snow);
        SKColor[] colours = [Style.Rose, Style.Lemon, Style.Sky];
        c.Save();
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        for (var i = 0; i < 3; i++)
            Toon.Fill(c, Rotated(Oval(110, 30, 40, 110), i * 120, 110, 110), colours[i]);
        c.Restore();
        // The fill is fully transparent, so this pass adds the rim without hiding the coloured
        // panels.
        Toon.Body(c, ball, Style.Snow.WithAlpha(0), 4, 1, 1, Style.Shade(Style.Sky, 0.4f));
        Toon.Body(c, Circle(110, 110, 18), Style.Snow, 3, 0, 0, Style.Shade(Style.Sky, 0.4f));
        Toon.Gloss(c, 70, 66, 24, 12);
    }

    private static void Slide(SKCanvas c)
    {
        Motifs.GroundShadow(c, 210, 436, 190);
        Toon.Body(c, RRect(40, 60, 24, 384, 10), Style.Stone);
        Toon.Body(c, RRect(120, 60, 24, 384, 10), Style.Stone);
        for (var y = 110; y < 440; y += 60) Toon.Body(c, RRect(40, y, 104, 12, 6), Style.Stone, 3);
        Toon.Body(c, Thick(Curve(92, 70, 200, 120, 256, 260, 320, 376, 380, 414), 56), Style.Lemon);
        Toon.Line(c, Curve(100, 64, 204, 114, 258, 252, 320, 368, 378, 404), Style.Snow.WithAlpha(0xC0), 6);
        // Comes last so that it covers the tops of the rails and the upper start of the chute.
        Toon.Body(c, RRect(30, 40, 130, 36, 14), Style.Rose);
    }

    private static void Parasol(SKCanvas c)
    {
        Motifs.GroundShadow(c, 160, 404, 80);
        Toon.Body(c, RRect(152, 110, 16, 292, 8), Style.Paper);
        var canopy = Svg("M12 150 Q160 -10 308 150 Q272 128 234 150 Q198 128 160 150 Q122 128 86 150 Q48 128 12 150 Z");
        Toon.Body(c, canopy, Style.Pink);
        c.Save();
        c.ClipPath(canopy, SKClipOperation.Intersect, true);
        // The wedges centre on 86 and 234, two of the points where the scallops of the hem meet,
        // and the clip trims their bases to the hem.
        foreach (var x in new[] { 86f, 234f }) Toon.Fill(c, Poly(160, 30, x - 34, 160, x + 34, 160), Style.Snow);
        c.Restore();
        Toon.Line(c, canopy, Style.Shade(Style.Pink), 4);
        Toon.Body(c, Circle(160, 44, 12), Style.Lemon, 3);
    }

    private static void Duck(SKCanvas c)
    {
        Toon.Body(c, Svg("M30 120 Q30 190 110 190 Q200 190 200 120 Q170 140 150 120 Q190 100 150 80 Z"), Style.Lemon);
        // The head goes over the body, and the beak and face go over the head, so this order
        // matters.
        Toon.Body(c, Circle(90, 80, 56), Style.Lemon);
        Toon.Body(c, Svg("M30 84 Q6 90 10 104 Q30 110 48 96 Z"), Style.Peach, 3);
        Toon.Face(c, 84, 74, 60, Style.Lemon);
        Toon.Detail(c, Curve(110, 140, 140, 150, 170, 130), Style.Lemon, 4);
    }

    private static void Chair(SKCanvas c)
    {
        Motifs.GroundShadow(c, 180, 218, 160);
        Toon.Body(c, Thick(Line(60, 210, 120, 130), 14), Style.Wood);
        Toon.Body(c, Thick(Line(300, 210, 250, 130), 14), Style.Wood);
        var seat = Poly(20, 60, 80, 50, 120, 150, 340, 150, 340, 176, 100, 176);
        Toon.Body(c, Thick(seat, 18), Style.Sky);
        Toon.Body(c, seat, Style.Sky, 4, 0.6f, 0.6f);
        c.Save();
        // Clips to the seat polygon, not to the thickened shape, so the padding around it keeps
        // its plain colour.
        c.ClipPath(seat, SKClipOperation.Intersect, true);
        for (var x = 40; x < 340; x += 50) Toon.Fill(c, Rect(x, 40, 22, 150), Style.Snow);
        c.Restore();
        Toon.Line(c, Thick(seat, 18), Style.Shade(Style.Sky), 4);
    }
}
