/*
 * Paints a sunset skyline with a Ferris wheel, plus items for the sky, and lists them in Theme.
 * Wheel and Cabin take position and size as arguments, so the same code serves the backdrop, the
 * wheel item and the single cabin. Wheel calls Cabin once per seat and picks the colours from
 * Cabins, the one field the class keeps. Lambdas in Theme fix the arguments wherever a method
 * needs more than a canvas.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Rooms;

/// <summary>Ferris wheel: a sunset skyline with the wheel, and the sky's own decorations.</summary>
public static class FerrisTheme
{
    /// <summary>
    /// Wheel reads indexes 0 to 5, so the array needs at least six colours.
    /// </summary>
    private static readonly SKColor[] Cabins = [Style.Rose, Style.Lemon, Style.Sky, Style.Clover, Style.Lilac, Style.Peach];

    public static RoomTheme Theme => new(13, "ferrisWheel", Style.Rose, "ferris_wheel",
    [
        RoomArt.Backdrop("ferris_sunset", Sunset),
        RoomArt.Item("ferris_wheel", 520, 540, c => Wheel(c, 260, 246, 220, true)),
        RoomArt.Item("ferris_cabin", 200, 240, c => Cabin(c, 100, 40, 1.6f, Style.Rose)),
        RoomArt.Item("ferris_air_balloon", 260, 380, AirBalloon),
        RoomArt.Item("ferris_moon", 240, 240, Moon),
        RoomArt.Item("ferris_cloud", 340, 200, c => SceneKit.Cloud(c, 10, 20, 320, 160)),
        RoomArt.Item("ferris_shooting_star", 320, 200, ShootingStar),
    ]);

    private static void Sunset(SKCanvas c)
    {
        SceneKit.Sky(c, Style.Dusk, Style.Peach, 900);
        Toon.Fill(c, Circle(400, 760, 220), Style.Lemon.WithAlpha(0x60));
        Toon.Body(c, Circle(400, 760, 150), Style.Lemon, 4, 0.6f, 0);
        SceneKit.Sprinkle(c, 13, new SKRect(60, 40, 1860, 380), 34, [Style.Snow, Style.Lemon], 14, 30);
        // Scaling by 1.5 after the shift puts the wheel's centre at 1100 + 260 * 1.5 = 1490 and
        // 120 + 250 * 1.5 = 495. Restore must follow, or the houses would be moved and enlarged
        // too.
        c.Save();
        c.Translate(1100, 120);
        c.Scale(1.5f);
        Wheel(c, 260, 250, 220, false);
        c.Restore();
        SKColor[] houses = [Style.Lilac, Style.Pink, Style.Sky, Style.Lavender];
        for (var i = 0; i < 12; i++)
        {
            var x = -20 + i * 165f;
            // The remainder runs through 0, 2, 4, 1, 3 and repeats, so heights go 160, 220, 280,
            // 190, 250 without a random generator.
            var h = 160 + (i * 37 % 5) * 30;
            // The houses end at 940 whatever their height, and the grass band painted last covers
            // everything below 900.
            Toon.Body(c, RRect(x, 900 - h, 150, h + 40, 12), Style.Blend(houses[i % 4], Style.Dusk, 0.35f));
            // Windows start 20 below the roof and stop before 860, so a house of height 160 gets
            // two and one of 280 gets four.
            for (var wy = 920 - h; wy < 860; wy += 60) Toon.Fill(c, RRect(x + 30, wy, 30, 30, 6), Style.Lemon.WithAlpha(0xC0));
        }
        SceneKit.Band(c, 900, 180, Style.Blend(Style.Grass, Style.Dusk, 0.3f));
    }

    /// <summary>
    /// The rim lies at r - 30, which leaves room at the sides for the cabins. The stand's feet are
    /// fixed at y = 508 and do not follow cy or r, so stand = true suits the wheel item's canvas.
    /// </summary>
    public static void Wheel(SKCanvas c, float cx, float cy, float r, bool stand)
    {
        if (stand)
        {
            Motifs.GroundShadow(c, cx, 512, 140);
            Toon.Body(c, Thick(Line(cx, cy, cx - 130, 508), 20), Style.Stone);
            Toon.Body(c, Thick(Line(cx, cy, cx + 130, 508), 20), Style.Stone);
        }
        // A stroke of 16 beneath one of 8 leaves a darker border of 4 on either side of the rim.
        Toon.Line(c, Circle(cx, cy, r - 30), Style.Shade(Style.Paper, 0.15f), 16);
        Toon.Line(c, Circle(cx, cy, r - 30), Style.Paper, 8);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12;
            Toon.Line(c, Line(cx, cy, cx + MathF.Cos(a) * (r - 30), cy + MathF.Sin(a) * (r - 30)), Style.Paper, 5);
        }
        Toon.Body(c, Circle(cx, cy, 26), Style.Rose);
        for (var i = 0; i < 6; i++)
        {
            // Subtracting a quarter turn puts cabin 0 at the top. Only the hook point moves round
            // the rim, so the cabins hang upright.
            var a = i * MathF.Tau / 6 - MathF.PI / 2;
            Cabin(c, cx + MathF.Cos(a) * (r - 30), cy + MathF.Sin(a) * (r - 30), 0.7f, Cabins[i]);
        }
    }

    /// <summary>
    /// The cabin hangs from (x, hookY) and reaches 120 * k below it: 40 + 192 = 232 at k = 1.6,
    /// within the item's 240.
    /// </summary>
    private static void Cabin(SKCanvas c, float x, float hookY, float k, SKColor colour)
    {
        Toon.Line(c, Line(x, hookY, x, hookY + 20 * k), Style.Stone, 4);
        Toon.Body(c, Union(RRect(x - 50 * k, hookY + 20 * k, 100 * k, 26 * k, 13 * k), RRect(x - 44 * k, hookY + 40 * k, 88 * k, 80 * k, 24 * k)), colour);
        Toon.Body(c, RRect(x - 30 * k, hookY + 54 * k, 60 * k, 36 * k, 10 * k), Style.Snow.WithAlpha(0xE0), 3, 0, 0);
        Toon.Body(c, Heart(x, hookY + 106 * k, 20 * k, 18 * k), Style.Snow, 0, 0, 0);
    }

    private static void AirBalloon(SKCanvas c)
    {
        var envelope = Svg("M130 10 C220 10 250 100 230 170 Q200 240 160 266 L100 266 Q60 240 30 170 C10 100 40 10 130 10 Z");
        Toon.Body(c, envelope, Style.Pink);
        c.Save();
        c.ClipPath(envelope, SKClipOperation.Intersect, true);
        // The yellow stripes come first, and the blue one covers the 4 units where it overlaps
        // each. All three are taller than the envelope and rely on the clip.
        foreach (var dx in new[] { -60f, 60f }) Toon.Fill(c, Oval(130 + dx * 0.8f, 140, 26, 150), Style.Lemon);
        Toon.Fill(c, Oval(130, 140, 26, 150), Style.Sky);
        c.Restore();
        Toon.Line(c, envelope, Style.Shade(Style.Pink), 4);
        Toon.Line(c, Svg("M104 266 L100 300 M156 266 L160 300"), Style.Cocoa, 3);
        Toon.Body(c, RRect(90, 300, 80, 66, 14), Style.Wood);
    }

    private static void Moon(SKCanvas c)
    {
        // The second circle cuts away the upper right and leaves a crescent; the face is set at x
        // = 60 to fit its thick left side.
        var moon = Minus(Circle(120, 120, 104), Circle(176, 90, 90));
        Toon.Body(c, moon, Style.Lemon);
        Toon.Face(c, 60, 130, 60, Style.Lemon);
        LogoArt.Sparkle(c, 190, 190, 40, Style.Snow);
    }

    private static void ShootingStar(SKCanvas c)
    {
        foreach (var (w, col, dy) in new[] { (34f, Style.Pink, 0f), (24f, Style.Sky, 26f), (18f, Style.Lilac, -22f) })
            Toon.Body(c, Thick(Line(30, 150 + dy * 0.6f, 200, 90 + dy), w), col, 3, 0, 0);
        Toon.Body(c, Star(228, 78, 66, 30, 5, -80), Style.Lemon);
        Toon.Face(c, 228, 84, 64, Style.Lemon);
    }
}
