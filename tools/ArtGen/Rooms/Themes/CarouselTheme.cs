/*
 * Draws the fairground category: a dusk backdrop and the fair rides and treats, with the pieces
 * from FestivalArt appended to the same tab. Theme binds keys and sizes to the draw methods, and
 * RoomCatalog numbers the result. Each method paints from back to front in its picture's own
 * coordinates, so the order of calls decides what covers what. The methods only read shared fields
 * and draw on the canvas they are given, which matters because RoomsCommand renders pictures in
 * parallel.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Rooms;

/// <summary>Carousel paradise: a fairground at dusk, sweets and fair rides; the spring festival decorations live here too.</summary>
public static class CarouselTheme
{
    private static readonly SKColor[] Bulbs = [Style.Lemon, Style.Pink, Style.Sky, Style.Mint];

    /// <summary>
    /// List order sets ids, unlock kinds and prices wherever a piece has no fixed values. As
    /// category 5 the backdrop gets id 20005 and costs 120 gold, fair_horse gets 23501, and
    /// fair_booth, fourth of the placed pieces, costs 30 + 10 = 40 gold. Inserting a piece earlier
    /// in the list shifts those after it.
    /// </summary>
    public static RoomTheme Theme => new(5, "carouselParadise", Style.Peach, "fair_horse",
    [
        RoomArt.Backdrop("fair_dusk", Dusk),
        RoomArt.Item("fair_horse", 280, 420, Horse),
        RoomArt.Item("fair_balloons", 240, 420, Balloons),
        RoomArt.Item("fair_candyfloss", 160, 300, CandyFloss),
        RoomArt.Item("fair_booth", 320, 400, Booth),
        RoomArt.Item("fair_lights", 480, 160, c => Motifs.Lights(c, 14, 466, 24, 30, 8, Bulbs)),
        RoomArt.Item("fair_carousel", 460, 480, Carousel),
        .. FestivalArt.Items(),
    ]);

    /// <summary>
    /// The ground line is y 780: the tents stand on it and the floor band starts there, its height
    /// of 300 reaching the canvas bottom at 1080. Change these numbers together.
    /// </summary>
    private static void Dusk(SKCanvas c)
    {
        SceneKit.Sky(c, Style.Dusk, Style.Peach, 780);
        SceneKit.Sprinkle(c, 5, new SKRect(40, 40, 1880, 420), 30, [Style.Snow, Style.Lemon], 16, 34);
        Toon.Body(c, Circle(300, 200, 70), Style.Lemon, 4, 1, 0.3f);
        foreach (var (x, w, h, col) in new[] { (200f, 300f, 260f, Style.Pink), (700f, 360f, 300f, Style.Lilac), (1300f, 320f, 280f, Style.Sky) })
        {
            // Each roof is a triangle down to the ground, and the wall drawn next covers its
            // lowest 80 units. The first tent peaks at (350, 520).
            Toon.Body(c, Poly(x, 780, x + w / 2, 780 - h, x + w, 780), Style.Blend(col, Style.Dusk, 0.3f), 4, 0.5f, 0);
            Toon.Body(c, RRect(x, 700, w, 80, 6), Style.Blend(Style.Paper, Style.Dusk, 0.2f));
        }
        // The two strings overlap between x 940 and 980 and run past the canvas sides, so no wire
        // end shows at the edges.
        Motifs.Lights(c, -20, 980, 90, 60, 12, Bulbs);
        Motifs.Lights(c, 940, 1940, 110, 50, 12, Bulbs);
        SceneKit.Band(c, 780, 300, Style.Blend(Style.Sand, Style.Peach, 0.4f));
        // Integer division makes x / 220 count 0, 1, 2 and so on, so the patches alternate between
        // y 900 and 980.
        for (var x = 40; x < SceneKit.W; x += 220) Toon.Fill(c, Oval(x, 900 + (x / 220 % 2) * 80, 70, 14), Style.Shade(Style.Sand, 0.08f));
    }

    private static void Horse(SKCanvas c)
    {
        // The pole comes first so that the horse hides its middle. It spans y 6 to 414 of 420,
        // which keeps it off the picture border.
        Toon.Body(c, RRect(130, 6, 20, 408, 10), Style.Gold, 4, 0.6f, 0);
        Toon.Body(c, Svg("M60 170 Q40 240 70 260 L90 250 Q80 220 96 196 Z"), Style.Lilac);
        Toon.Body(c, Svg("M70 200 Q70 300 140 300 Q220 300 220 220 Q190 180 120 180 Z"), Style.Paper);
        Toon.Body(c, RRect(70, 270, 30, 90, 14), Style.Paper);
        Toon.Body(c, RRect(180, 270, 30, 90, 14), Style.Paper);
        Toon.Body(c, Svg("M180 210 Q190 110 220 100 Q262 96 268 130 Q266 150 240 150 Q222 170 214 230 Z"), Style.Paper);
        Toon.Body(c, Svg("M214 104 Q180 110 170 160 Q190 150 196 170 Q204 130 222 120 Z"), Style.Lilac);
        Toon.Body(c, RRect(120, 190, 60, 40, 12), Style.Rose);
        Toon.Fill(c, Circle(236, 122, 6), Style.Ink);
        Toon.Body(c, Heart(150, 210, 26, 22), Style.Lemon, 3);
    }

    private static void Balloons(SKCanvas c)
    {
        foreach (var (x, y, col) in new[] { (70f, 100f, Style.Rose), (170f, 90f, Style.Sky), (120f, 170f, Style.Lemon) })
        {
            // The strings meet at (120, 412). Each bends through a point halfway towards that x,
            // so 70 gives 95, while the middle balloon's string hangs straight. The string is
            // drawn before its balloon, which then covers the upper end.
            Toon.Line(c, Curve(x, y + 70, x + (120 - x) * 0.5f, 300, 120, 412), Style.Cocoa, 3);
            Toon.Body(c, Oval(x, y, 56, 68), col);
            Toon.Body(c, Poly(x - 10, y + 74, x + 10, y + 74, x, y + 62), col, 3, 0, 0);
            Toon.Gloss(c, x - 22, y - 28, 14, 9);
        }
    }

    private static void CandyFloss(SKCanvas c)
    {
        Toon.Body(c, Poly(64, 150, 96, 150, 84, 294, 76, 294), Style.Paper);
        // Joined into one shape, the puffs show no outlines where they overlap. The large one
        // reaches y 156 and hides the cone's rim at y 150.
        Toon.Body(c, Union(Circle(80, 90, 66), Circle(40, 120, 34), Circle(120, 120, 34), Circle(60, 40, 34), Circle(104, 44, 34)), Style.Pink, 4, 1, 0.6f);
    }

    private static void Booth(SKCanvas c)
    {
        Motifs.GroundShadow(c, 160, 380, 140);
        Toon.Body(c, RRect(40, 150, 240, 230, 14), Style.Paper);
        Toon.Body(c, RRect(80, 190, 160, 100, 14), Style.Sky, 4, 0, 0);
        Toon.Body(c, RRect(60, 290, 200, 26, 10), Style.Wood);
        var roof = Poly(20, 150, 300, 150, 160, 40);
        Toon.Body(c, roof, Style.Rose);
        // The clip holds the stripes to the roof. It must be undone before the star is drawn,
        // since the star rises above the roof's peak.
        c.Save();
        c.ClipPath(roof, SKClipOperation.Intersect, true);
        foreach (var x in new[] { 70f, 160f, 250f }) Toon.Fill(c, Poly(160, 40, x - 22, 150, x + 22, 150), Style.Snow);
        c.Restore();
        // The stripes all start at the peak and paint over the outline there, so it is drawn
        // again.
        Toon.Line(c, roof, Style.Shade(Style.Rose), 4);
        Toon.Body(c, Star(160, 34, 20, 10), Style.Lemon, 3);
        Toon.Body(c, Rotated(RRect(120, 220, 80, 40, 8), -8, 160, 240), Style.Lemon, 3);
    }

    private static void Carousel(SKCanvas c)
    {
        Motifs.GroundShadow(c, 230, 452, 200);
        Toon.Body(c, Oval(230, 420, 210, 40), Style.Lilac);
        foreach (var x in new[] { 60f, 170f, 290f, 400f })
            Toon.Body(c, RRect(x - 8, 160, 16, 250, 8), Style.Gold, 3, 0.6f, 0);
        Toon.Body(c, RRect(200, 140, 60, 270, 16), Style.Pink);
        foreach (var (x, y) in new[] { (110f, 300f), (340f, 280f) }) Toon.Body(c, Oval(x, y, 44, 26), Style.Paper);
        // The dome peaks at y 65 and its scalloped hem dips to about y 180. It is drawn after the
        // poles and the centre column to cover their tops at y 160 and 140.
        var roof = Svg("M20 170 Q230 -40 440 170 Q390 190 335 170 Q282 190 230 170 Q178 190 125 170 Q70 190 20 170 Z");
        Toon.Body(c, roof, Style.Rose);
        Toon.Body(c, RRect(214, 14, 32, 36, 10), Style.Gold, 3);
        Toon.Body(c, Poly(230, 12, 262, 24, 230, 36), Style.Lemon, 3);
        foreach (var x in new[] { 70f, 150f, 230f, 310f, 390f }) Toon.Fill(c, Circle(x, 160, 8), Style.Lemon);
    }
}
