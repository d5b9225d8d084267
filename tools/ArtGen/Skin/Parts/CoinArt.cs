/*
 * Draws coins, a clover and drops of pigment onto the caller's canvas for the currency icons,
 * badges and gold packs. Shapes are measured from the radius or size passed in, so the same
 * routine serves a small badge and a large picture, while the outlines scaled from it stop
 * thinning at 2 or 2.5 px. Painting runs back to front and later shapes hide parts of earlier
 * ones, so the order of the calls matters.
 */
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Skin;

/// <summary>Gold coins, alone and in piles, and the clover and pigment currencies.</summary>
public static class CoinArt
{
    /// <summary>One gold coin facing the viewer: rim, face, an embossed star and a gloss.</summary>
    public static void Coin(SKCanvas c, float cx, float cy, float r)
    {
        var rim = Circle(cx, cy, r);
        // The same disc 0.14 r lower, painted first: the rim then covers all but a crescent, which
        // reads as the coin's thickness. The coin reaches down to cy + 1.14 r, so leave that much
        // room below.
        Toon.Fill(c, Moved(rim, 0, r * 0.14f), Style.Shade(Style.Honey, 0.15f));
        Toon.Body(c, rim, Style.Gold, Math.Max(2.5f, r * 0.12f), 1, 1, Style.Shade(Style.Honey, 0.32f));
        Toon.Line(c, Circle(cx, cy, r * 0.72f), Style.Honey, Math.Max(2, r * 0.09f));
        Toon.Body(c, Star(cx, cy + r * 0.03f, r * 0.45f, r * 0.22f), Style.Light(Style.Gold, 0.35f), 0, 0, 1.6f);
        Toon.Gloss(c, cx - r * 0.42f, cy - r * 0.45f, r * 0.22f, r * 0.12f, -40);
    }

    /// <summary>A coin lying flat, seen from the front: an ellipse with its edge showing.</summary>
    public static void FlatCoin(SKCanvas c, float cx, float cy, float r)
    {
        var edge = Oval(cx, cy + r * 0.16f, r, r * 0.42f);
        var top = Oval(cx, cy, r, r * 0.42f);
        var line = Style.Shade(Style.Honey, 0.32f);
        Toon.Fill(c, Union(edge, Rect(cx - r, cy, 2 * r, r * 0.16f)), Style.Honey);
        // Outlines the whole silhouette. The top's fill then hides the inner half of this stroke
        // along the upper rim, which is why the top gets its own outline last.
        Toon.Line(c, Union(edge, top, Rect(cx - r, cy, 2 * r, r * 0.16f)), line, Math.Max(2.5f, r * 0.1f));
        Toon.Fill(c, top, Style.Gold);
        Toon.Line(c, Oval(cx, cy, r * 0.68f, r * 0.27f), Style.Honey, Math.Max(2, r * 0.07f));
        Toon.Line(c, top, line, Math.Max(2.5f, r * 0.1f));
    }

    /// <summary>A heap of coins whose size grows with <paramref name="level"/> (1 to 6), with standing coins on top.</summary>
    public static void Pile(SKCanvas c, float cx, float baseY, float width, int level)
    {
        var r = width / 9f;
        // Levels 1 to 4 give 2 to 5 rows. Above 4 the rows and the three standing coins no longer
        // change, so only a larger width makes the heap grow.
        var rows = Math.Min(level + 1, 5);
        for (var row = 0; row < rows; row++)
        {
            var count = rows - row + 1;
            for (var i = 0; i < count; i++)
            {
                // Centres the row on cx: three coins sit at -1.5 r, 0 and 1.5 r, and the two above
                // them at -0.75 r and 0.75 r, over the gaps.
                var x = cx + (i - (count - 1) / 2f) * r * 1.5f;
                FlatCoin(c, x, baseY - r * 0.6f - row * r * 0.62f, r);
            }
        }
        var topY = baseY - r * 0.6f - (rows - 1) * r * 0.62f;
        var standing = Math.Min(level, 3);
        for (var i = 0; i < standing; i++)
            Coin(c, cx + (i - (standing - 1) / 2f) * r * 1.6f, topY - r * 1.1f - (i == 1 ? r * 0.35f : 0), r * 1.05f);
    }

    /// <summary>A four-leaf clover.</summary>
    public static void Clover(SKCanvas c, float cx, float cy, float size)
    {
        var k = size / 100f;
        Toon.Body(c, Transformed(Thick(Svg("M50 54 Q54 76 70 90"), 9), SKMatrix.CreateScaleTranslation(k, k, cx - size / 2, cy - size / 2)),
            Style.Shade(Style.Clover, 0.1f), Math.Max(2.5f, size * 0.04f), 0, 0);
        for (var i = 0; i < 4; i++)
        {
            // Leaves are built in a 100-unit box and turned about its middle to 45, 135, 225 and
            // 315 degrees; the matrix then brings (50, 50) to (cx, cy).
            var leaf = Transformed(Rotated(Heart(50, 30, 38, 36), i * 90 + 45, 50, 50), SKMatrix.CreateScaleTranslation(k, k, cx - size / 2, cy - size / 2));
            Toon.Body(c, leaf, Style.Clover, Math.Max(2.5f, size * 0.04f));
        }
        Toon.Fill(c, Circle(cx, cy, size * 0.05f), Style.Light(Style.Clover, 0.5f));
    }

    /// <summary>Pigment: a big glossy drop of paint with two small ones.</summary>
    public static void Pigment(SKCanvas c, float cx, float cy, float size)
    {
        var k = size / 100f;
        var w = Math.Max(2.5f, size * 0.04f);
        void Drop(float x, float y, float s, SKColor colour)
        {
            var m = SKMatrix.CreateScaleTranslation(k * s, k * s, cx - size / 2 + x * k, cy - size / 2 + y * k);
            Toon.Body(c, Transformed(IconGlyphs.Get("drop"), m), colour, w, 1, 1);
        }
        Drop(58, 46, 0.42f, Style.Sky);
        Drop(4, 2, 0.3f, Style.Lemon);
        // The big drop comes last so that it overlaps the two small ones.
        Drop(8, 6, 0.78f, Style.Rose);
        Toon.Gloss(c, cx - size * 0.12f, cy + size * 0.02f, size * 0.07f, size * 0.12f, 20);
    }
}
