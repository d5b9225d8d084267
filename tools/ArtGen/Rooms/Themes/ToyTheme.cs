/*
 * Draws a playroom backdrop and six toys, and lists them in Theme with their keys and item sizes.
 * Five methods make the six toys, as Jelly takes a colour and appears twice. Shapes are painted
 * from back to front, so limbs, ears and fins come before the part that should hide their inner
 * ends. Nothing is kept between calls.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Rooms;

/// <summary>Little friends: a playroom full of soft toys and jelly buddies.</summary>
public static class ToyTheme
{
    /// <summary>
    /// Jelly has a second parameter, so a lambda fixes its colour for each entry. Another colour
    /// needs only one more entry with its own key.
    /// </summary>
    public static RoomTheme Theme => new(11, "minions", Style.Peach, "toy_bear",
    [
        RoomArt.Backdrop("toy_playroom", Playroom),
        RoomArt.Item("toy_bear", 260, 300, Bear),
        RoomArt.Item("toy_jelly", 220, 220, c => Jelly(c, Style.Pink)),
        RoomArt.Item("toy_blocks", 300, 260, Blocks),
        RoomArt.Item("toy_robot", 220, 320, Robot),
        RoomArt.Item("toy_rocket", 220, 380, Rocket),
        RoomArt.Item("toy_jelly_blue", 220, 220, c => Jelly(c, Style.Sky)),
    ]);

    private static void Playroom(SKCanvas c)
    {
        var wall = Style.Blend(Style.Mint, Style.Paper, 0.55f);
        SceneKit.Band(c, 0, 820, wall, false);
        // The stripes stop at y 560, where the rail begins. Below it the bands run on without a
        // gap: 600 + 220 is 820, and 820 + 260 is the scene's 1080.
        for (var x = 0; x < SceneKit.W; x += 120) Toon.Fill(c, Rect(x, 0, 60, 560), Style.Snow.WithAlpha(0x50));
        SceneKit.Band(c, 560, 40, Style.Peach);
        SceneKit.Band(c, 600, 220, Style.Blend(Style.Peach, Style.Paper, 0.6f), false);
        SceneKit.Window(c, 260, 140, 320, 300, Style.Sky, Style.Snow, Style.Snow);
        Toon.Body(c, RRect(1240, 200, 480, 24, 10), Style.Wood);
        foreach (var (x, col) in new[] { (1300f, Style.Rose), (1420f, Style.Lemon), (1540f, Style.Sky), (1650f, Style.Lilac) })
            Toon.Body(c, RRect(x - 36, 128, 72, 72, 14), col, 4, 0.6f, 0.6f);
        SceneKit.Planks(c, 820, 260, Style.Wood);
        Toon.Body(c, Oval(960, 970, 520, 90), Style.Lilac, 4, 0, 0);
        Toon.Line(c, Oval(960, 970, 470, 70), Style.Snow.WithAlpha(0xB0), 5);
    }

    private static void Bear(SKCanvas c)
    {
        var brown = Style.Peach;
        Motifs.GroundShadow(c, 130, 286, 100);
        Toon.Body(c, Oval(130, 220, 90, 70), brown);
        Toon.Body(c, Oval(130, 230, 50, 40), Style.Cream, 3, 0, 0);
        foreach (var x in new[] { 56f, 204f }) Toon.Body(c, Oval(x, 200, 30, 40), brown);
        foreach (var x in new[] { 80f, 180f }) Toon.Body(c, Oval(x, 272, 40, 24), brown);
        // The ears come before the head, which covers their inner parts: the centres are about 91
        // px apart and the radii add up to 118, an overlap of 27 px.
        foreach (var x in new[] { 62f, 198f }) Toon.Body(c, Circle(x, 50, 34), brown);
        Toon.Body(c, Circle(130, 110, 84), brown);
        Toon.Body(c, Oval(130, 138, 34, 24), Style.Cream, 3, 0, 0);
        Toon.Fill(c, Oval(130, 128, 10, 7), Style.Cocoa);
        Toon.Face(c, 130, 106, 120, brown);
        // The bow comes last because the head reaches down to y 194 and would otherwise cover most
        // of it.
        Toon.Body(c, Svg("M100 172 L130 186 L160 172 L160 204 L130 190 L100 204 Z"), Style.Rose, 3);
    }

    private static void Jelly(SKCanvas c, SKColor colour)
    {
        Motifs.GroundShadow(c, 110, 206, 90);
        var body = Svg("M20 200 Q10 80 60 50 Q110 20 160 50 Q210 80 200 200 Q180 188 160 200 Q135 188 110 200 Q85 188 60 200 Q40 188 20 200 Z");
        // WithAlpha replaces the alpha of the colour passed in, so the body is slightly
        // see-through whatever the caller gives. The ears use the colour unchanged.
        Toon.Body(c, body, colour.WithAlpha(0xF0), 4, 1.3f, 1);
        Toon.Body(c, Oval(52, 40, 18, 26), colour);
        Toon.Body(c, Oval(168, 40, 18, 26), colour);
        Toon.Face(c, 110, 120, 110, colour);
        Toon.Gloss(c, 62, 80, 20, 12);
    }

    private static void Blocks(SKCanvas c)
    {
        // Draws a square block from its top left corner, with the letter centred on it. The
        // letter's size follows s, so 110 gives 49.5, but the 26 passed with it stays fixed.
        void Block(float x, float y, float s, SKColor col, string letter)
        {
            Toon.Body(c, RRect(x, y, s, s, 16), col);
            Toon.Fill(c, StrokeFont.Centered(letter, x + s / 2, y + s / 2, s * 0.45f, 26, 0), Style.Snow);
        }
        Motifs.GroundShadow(c, 150, 246, 130);
        Block(24, 130, 110, Style.Sky, "A");
        Block(150, 130, 110, Style.Lemon, "C");
        // The upper block ends at y 128, 2 px above the lower pair, and spans x 90 to 200 so that
        // it rests on both.
        Block(90, 18, 110, Style.Rose, "E");
    }

    private static void Robot(SKCanvas c)
    {
        Motifs.GroundShadow(c, 110, 306, 80);
        // The antenna runs to y 50, 4 px into the head, which is drawn later and hides its foot.
        Toon.Line(c, Line(110, 20, 110, 50), Style.Stone, 6);
        Toon.Body(c, Circle(110, 20, 12), Style.Rose, 3);
        Toon.Body(c, RRect(40, 46, 140, 110, 30), Style.Stone);
        Toon.Body(c, RRect(60, 70, 100, 60, 20), Style.Sky, 3, 0, 0);
        foreach (var x in new[] { 86f, 134f }) Toon.Fill(c, Circle(x, 100, 10), Style.Ink);
        Toon.Body(c, RRect(54, 160, 112, 100, 24), Style.Stone);
        Toon.Body(c, Heart(110, 206, 40, 34), Style.Rose, 3);
        foreach (var x in new[] { 28f, 192f }) Toon.Body(c, RRect(x - 14, 170, 28, 70, 14), Style.Stone);
        foreach (var x in new[] { 80f, 140f }) Toon.Body(c, RRect(x - 18, 256, 36, 44, 10), Style.Stone);
    }

    private static void Rocket(SKCanvas c)
    {
        Toon.Body(c, Svg("M90 330 Q110 380 130 330 Z"), Style.Peach, 3);
        // The fins' inner corners lie inside the hull, whose left edge is near x 47 at y 250, so
        // the hull must follow to cover them.
        Toon.Body(c, Svg("M60 250 L20 320 L70 300 Z"), Style.Rose);
        Toon.Body(c, Svg("M160 250 L200 320 L150 300 Z"), Style.Rose);
        Toon.Body(c, Svg("M110 14 Q190 100 170 300 L50 300 Q30 100 110 14 Z"), Style.Snow, 4, 0, 1, Style.Shade(Style.Sky, 0.3f));
        // The nose shares the hull's tip but is about 8 px wider on either side at y 96, so it
        // covers the hull's outline there.
        Toon.Body(c, Svg("M110 14 Q150 50 164 96 L56 96 Q70 50 110 14 Z"), Style.Rose);
        Toon.Body(c, Circle(110, 170, 36), Style.Sky);
        Toon.Gloss(c, 96, 156, 12, 7);
        Toon.Body(c, RRect(60, 280, 100, 30, 12), Style.Lilac);
    }
}
