/*
 * Paints a ship's deck as a backdrop and six pirate props, which Theme gathers with their keys and
 * item sizes. The drawing methods are handed over as delegates and share no state, so one can
 * change without touching the others. Inside a method the order matters, since shapes that come
 * later cover the ends and joints of earlier ones.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Rooms;

/// <summary>Pirate land: a ship's deck on a calm sea and a pirate's treasures.</summary>
public static class PirateTheme
{
    public static RoomTheme Theme => new(6, "pirateLand", Style.Sky, "pirate_chest",
    [
        RoomArt.Backdrop("pirate_deck", Deck),
        RoomArt.Item("pirate_chest", 300, 260, Chest),
        RoomArt.Item("pirate_anchor", 240, 300, Anchor),
        RoomArt.Item("pirate_parrot", 220, 300, Parrot),
        RoomArt.Item("pirate_barrel", 200, 260, Barrel),
        RoomArt.Item("pirate_wheel", 300, 300, Wheel),
        RoomArt.Item("pirate_map", 300, 220, Map),
    ]);

    private static void Deck(SKCanvas c)
    {
        SceneKit.Sky(c, Style.Sky, Style.Cream, 520);
        SceneKit.Cloud(c, 120, 80, 340, 120);
        SceneKit.Cloud(c, 1500, 130, 300, 100, 0xE8);
        SceneKit.Band(c, 440, 200, Style.Water);
        // The offset groups as (i % 2) * 40, so the waves alternate between y 500 and 540: i = 3
        // starts at x 1280, y 540.
        for (var i = 0; i < 5; i++) Toon.Line(c, Curve(200 + i * 360, 500 + i % 2 * 40, 260 + i * 360, 490 + i % 2 * 40, 320 + i * 360, 500 + i % 2 * 40), Style.Snow, 5);
        Toon.Body(c, Blob(1500, 450, 1600, 400, 1720, 410, 1800, 450), Style.Sand, 4, 0, 0);
        Toon.Body(c, RRect(1640, 330, 12, 90, 6), Style.Wood, 3);
        Motifs.LeafBody(c, 1646, 330, 70, 26, -150, Style.Clover);
        Motifs.LeafBody(c, 1646, 330, 70, 26, -30, Style.Clover);
        Toon.Body(c, RRect(900, -20, 60, 700, 20), Style.Wood);
        // The sail's straight side lies on the mast's right edge at x 960. A quadratic curve goes
        // only halfway to its control point, so the sail bulges to x 1100, not 1240, and the
        // heart, spanning 1005 to 1075, fits on it.
        Toon.Body(c, Svg("M960 60 Q1240 200 960 420 Z"), Style.Paper);
        Toon.Body(c, Heart(1040, 230, 70, 60), Style.Rose, 3);
        // The planks start at y 640 and have to follow the mast, which runs down to 680, so that
        // they cover its foot.
        SceneKit.Planks(c, 640, 440, Style.Wood, 64);
        Toon.Body(c, RRect(-20, 600, SceneKit.W + 40, 40, 12), Style.Shade(Style.Wood, 0.1f));
        // Posts are drawn between the two rails: they stand in front of the lower one, and the
        // handrail then hides their tops. Both rails begin at -20 and are 40 px wider than the
        // scene, which keeps their rounded ends out of view.
        for (var x = 30; x < SceneKit.W; x += 120) Toon.Body(c, RRect(x, 530, 24, 80, 10), Style.Shade(Style.Wood, 0.1f), 3);
        Toon.Body(c, RRect(-20, 516, SceneKit.W + 40, 26, 12), Style.Shade(Style.Wood, 0.1f));
    }

    private static void Chest(SKCanvas c)
    {
        Motifs.GroundShadow(c, 150, 244, 130);
        // The coins come first so that the lid hides their lower parts. Its arc peaks at y 75,
        // halfway between its ends at 120 and the control point at 30.
        foreach (var (x, y) in new[] { (90f, 84f), (140f, 70f), (200f, 84f) }) CoinArt.Coin(c, x, y, 24);
        Toon.Body(c, RRect(30, 110, 240, 130, 16), Style.Wood);
        Toon.Body(c, Svg("M22 120 Q150 30 278 120 Z"), Style.Shade(Style.Wood, 0.06f));
        foreach (var x in new[] { 70f, 230f }) Toon.Body(c, Rect(x - 12, 110, 24, 130), Style.Gold, 3, 0, 0);
        Toon.Body(c, RRect(128, 130, 44, 50, 10), Style.Gold);
        Toon.Fill(c, Circle(150, 150, 7), Style.Cocoa);
    }

    private static void Anchor(SKCanvas c)
    {
        // Joining the parts into one path gives the anchor a single outline without seams at the
        // joints. The hole is cut from the ring alone, before the join.
        var anchor = Union(Thick(Svg("M120 60 L120 250 M70 110 L170 110 M30 190 Q40 270 120 270 Q200 270 210 190"), 26),
            Minus(Circle(120, 40, 30), Circle(120, 40, 14)), Poly(14, 200, 46, 170, 50, 214), Poly(226, 200, 194, 170, 190, 214));
        Toon.Body(c, anchor, Style.Stone);
    }

    private static void Parrot(SKCanvas c)
    {
        Toon.Body(c, Thick(Line(20, 250, 200, 250), 16), Style.Wood);
        Toon.Body(c, Svg("M100 240 Q70 290 90 292 Q110 270 120 240 Z"), Style.Sky);
        Toon.Body(c, Oval(110, 170, 62, 80), Style.Coral);
        Toon.Body(c, Svg("M70 150 Q40 200 80 240 Q110 200 96 150 Z"), Style.Clover);
        Toon.Body(c, Circle(118, 80, 54), Style.Coral);
        Toon.Body(c, Svg("M150 76 Q196 80 176 120 Q166 100 146 104 Z"), Style.Lemon, 3);
        Toon.Fill(c, Circle(130, 72, 8), Style.Ink);
        Toon.Fill(c, Circle(133, 69, 3), Style.Snow);
        Toon.Body(c, Svg("M100 30 Q110 6 124 28 Q140 10 140 36 Z"), Style.Lemon, 3);
    }

    private static void Barrel(SKCanvas c)
    {
        Motifs.GroundShadow(c, 100, 248, 84);
        var barrel = Svg("M40 20 Q100 6 160 20 Q190 130 160 240 Q100 254 40 240 Q10 130 40 20 Z");
        Toon.Body(c, barrel, Style.Wood);
        // The control point 12 px lower makes a hoop sag 6 px in the middle, which suggests a
        // round barrel. The inserted numbers are whole, so the path text holds no decimal sign
        // that could vary with the culture.
        foreach (var y in new[] { 60f, 200f }) Toon.Body(c, Thick(Svg($"M{28} {y} Q100 {y + 12} {172} {y}"), 14), Style.Stone, 3, 0, 0);
        foreach (var x in new[] { 80f, 120f }) Toon.Detail(c, Line(x, 26, x, 236), Style.Wood, 3, 0.2f);
    }

    private static void Wheel(SKCanvas c)
    {
        for (var i = 0; i < 8; i++)
            Toon.Body(c, Rotated(Union(RRect(142, 10, 16, 70, 8), Circle(150, 22, 14)), i * 45, 150, 150), Style.Wood, 3.5f, 0, 0);
        Toon.Body(c, Minus(Circle(150, 150, 100), Circle(150, 150, 76)), Style.Wood);
        // Four bars through the centre make eight spokes, as a bar reaches both sides: 0 to 135
        // degrees is enough. They cover the handles' inner ends, and the hub then covers the
        // crossing.
        for (var i = 0; i < 4; i++) Toon.Body(c, Rotated(RRect(144, 60, 12, 180, 6), i * 45, 150, 150), Style.Shade(Style.Wood, 0.08f), 3, 0, 0);
        Toon.Body(c, Circle(150, 150, 26), Style.Gold);
    }

    private static void Map(SKCanvas c)
    {
        var paper = Svg("M20 30 L280 20 L270 200 L30 196 Z");
        Toon.Body(c, paper, Style.Sand);
        Toon.Body(c, RRect(10, 18, 30, 190, 14), Style.Shade(Style.Sand, 0.06f));
        Toon.Body(c, RRect(262, 10, 30, 198, 14), Style.Shade(Style.Sand, 0.06f));
        Toon.Line(c, Svg("M70 160 Q120 80 170 130 Q200 160 220 90"), Style.Coral.WithAlpha(0xB0), 5);
        // The cross is drawn after the trail and covers its end point at (220, 90).
        Toon.Fill(c, Thick(Svg("M210 70 L236 96 M236 70 L210 96"), 9), Style.Berry);
        Toon.Body(c, Blob(60, 60, 110, 50, 130, 80, 90, 96, 56, 84), Style.Grass, 3, 0, 0);
    }
}
