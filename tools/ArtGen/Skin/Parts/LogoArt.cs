/*
 * Draws the logo pictures in layers, since later strokes cover earlier ones: first the swoosh,
 * then the lettering, then sparkles, a heart and a star around it. Both title pictures share these
 * helpers and differ in text, sizes and swoosh position. Word does the main work: it lays out and
 * tilts each letter, merges the letters into one backing shape, and only then paints, so that no
 * backing covers a letter. Coordinates are fixed for the 1120 x 480 canvas that StartArt declares,
 * with 560 as the middle.
 */
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Skin;

/// <summary>The game's name as a sticker logo: bouncing bubble letters, each its own pastel, on a white backing.</summary>
public static class LogoArt
{
    private static readonly SKColor[] LetterColours =
        [Style.Rose, Style.Peach, Style.Lemon, Style.Clover, Style.Sky, Style.Lilac, Style.Pink];

    /// <summary>Draws <paramref name="word"/> centred at (cx, cy) with the given cap height and stroke weight.</summary>
    public static void Word(SKCanvas c, string word, float cx, float cy, float height, float weight, float tracking, float bounce)
    {
        var width = StrokeFont.Measure(word, height, weight, tracking);
        var x = cx - width / 2;
        var top = cy - StrokeFont.Tall(height, weight) / 2;
        var letters = new List<(SKPath Path, SKColor Colour)>();
        var pen = x;
        for (var i = 0; i < word.Length; i++)
        {
            var ch = word[i].ToString();
            var w = StrokeFont.Measure(ch, height, weight, tracking);
            // Canvas y grows downwards, so even letters sit higher by bounce and odd ones lower;
            // with bounce 8, neighbours differ by 16 units.
            var lift = (i % 2 == 0 ? -1 : 1) * bounce;
            var glyph = StrokeFont.Text(ch, pen, top + lift, height, weight, tracking);
            var b = glyph.Bounds;
            // Turning about the glyph's own middle keeps the letter in its slot; the pen below
            // advances by the untilted width.
            glyph = Rotated(glyph, (i % 2 == 0 ? -4 : 3), b.MidX, b.MidY);
            letters.Add((glyph, LetterColours[i % LetterColours.Length]));
            pen += w + tracking * height / 100f;
        }
        // One union gives one continuous backing and outline; growing the letters separately would
        // draw borders between neighbours.
        var all = Union([.. letters.Select(l => l.Path)]);
        var backing = Grown(all, height * 0.1f);
        Toon.Fill(c, Moved(backing, 0, height * 0.06f), Style.Shade(Style.Pink, 0.4f).WithAlpha(0x60));
        Toon.Fill(c, backing, Style.Snow);
        Toon.Line(c, backing, Style.Shade(Style.Pink, 0.3f), Math.Max(4, height * 0.025f));
        foreach (var (path, colour) in letters)
            Toon.Body(c, path, colour, Math.Max(4, height * 0.028f), 1.2f, 1, Style.Shade(colour, 0.33f), weight * height / 100f * 0.3f);
    }

    /// <summary>A small four-point sparkle.</summary>
    public static void Sparkle(SKCanvas c, float cx, float cy, float size, SKColor colour)
    {
        // The glyph is treated as a 100-unit box, so size 70 scales by 0.7 and the box's middle
        // lands on (cx, cy).
        var k = size / 100f;
        var p = Transformed(IconGlyphs.Get("sparkle"), SKMatrix.CreateScaleTranslation(k, k, cx - size / 2, cy - size / 2));
        Toon.Body(c, p, colour, Math.Max(2.5f, size * 0.05f), 0.8f, 0);
    }

    /// <summary>"BG/EN": the Latin name with a brush swoosh and sparkles.</summary>
    public static void English(SKCanvas c)
    {
        Swoosh(c, 560, 370, 820);
        Word(c, "Atelier", 560, 206, 184, 21, 8, 8);
        Decorate(c);
    }

    /// <summary>"BG/CN": the Chinese name over a small Latin one.</summary>
    public static void Chinese(SKCanvas c)
    {
        Swoosh(c, 560, 392, 700);
        Word(c, "小画室", 560, 180, 196, 10, 30, 6);
        Word(c, "Atelier", 560, 390, 64, 22, 8, 3);
        Decorate(c);
    }

    private static void Swoosh(SKCanvas c, float cx, float cy, float width)
    {
        var stroke = Thick(Curve(cx - width / 2, cy + 10, cx - width / 4, cy - 8, cx + width / 4, cy + 6, cx + width / 2, cy - 12), 34);
        Toon.Body(c, stroke, Style.Pink.WithAlpha(0xE0), 0, 0, 0);
        // The thin highlight starts 40 units in and stops at three quarters of the width, so it
        // reads as a shine.
        Toon.Fill(c, Thick(Curve(cx - width / 2 + 40, cy + 2, cx - width / 4, cy - 12, cx + width / 4, cy), 6), Style.Light(Style.Pink, 0.5f));
    }

    private static void Decorate(SKCanvas c)
    {
        Sparkle(c, 70, 90, 70, Style.Lemon);
        Sparkle(c, 1050, 120, 56, Style.Sky);
        Sparkle(c, 1000, 400, 44, Style.Lilac);
        Toon.Body(c, Heart(110, 380, 58, 52), Style.Rose, 4);
        Toon.Body(c, Star(1060, 300, 30, 14), Style.Lemon, 4);
    }
}
