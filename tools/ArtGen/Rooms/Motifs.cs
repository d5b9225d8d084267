using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Rooms;

/// <summary>Small pieces that many room pictures share: flowers, leaves, flags, bulbs, wallpaper patterns.</summary>
public static class Motifs
{
    public static void Flower(SKCanvas c, float x, float y, float r, SKColor petal, int petals = 5)
    {
        for (var i = 0; i < petals; i++)
        {
            var a = i * MathF.Tau / petals - MathF.PI / 2;
            Toon.Body(c, Circle(x + MathF.Cos(a) * r * 0.72f, y + MathF.Sin(a) * r * 0.72f, r * 0.52f), petal, 3, 0, 0);
        }
        Toon.Body(c, Circle(x, y, r * 0.4f), Style.Lemon, 3, 0, 0);
    }

    /// <summary>A pointed leaf from a base point towards an angle (degrees, 0 = right).</summary>
    public static SKPath Leaf(float x, float y, float length, float width, float angleDeg)
    {
        var leaf = Blob(0, 0, length * 0.35f, -width / 2, length, 0, length * 0.35f, width / 2);
        return Transformed(leaf, SKMatrix.Concat(SKMatrix.CreateTranslation(x, y), SKMatrix.CreateRotationDegrees(angleDeg)));
    }

    public static void LeafBody(SKCanvas c, float x, float y, float length, float width, float angleDeg, SKColor colour)
    {
        var leaf = Leaf(x, y, length, width, angleDeg);
        Toon.Body(c, leaf, colour, 4, 0.8f, 0.8f);
        var a = angleDeg * MathF.PI / 180;
        Toon.Detail(c, Line(x, y, x + MathF.Cos(a) * length * 0.8f, y + MathF.Sin(a) * length * 0.8f), colour, 3, 0.25f);
    }

    /// <summary>A triangular pennant hanging from a line between two points.</summary>
    public static void Bunting(SKCanvas c, float x0, float y0, float x1, float y1, float sag, int flags, SKColor[] colours, float size = 46)
    {
        var mid = new SKPoint((x0 + x1) / 2, (y0 + y1) / 2 + sag);
        Toon.Line(c, Svg($"M{x0} {y0} Q{mid.X} {mid.Y + sag} {x1} {y1}"), Style.Cocoa, 4);
        for (var i = 0; i < flags; i++)
        {
            var t = (i + 0.5f) / flags;
            var x = (1 - t) * (1 - t) * x0 + 2 * t * (1 - t) * mid.X + t * t * x1;
            var y = (1 - t) * (1 - t) * y0 + 2 * t * (1 - t) * (mid.Y + sag) + t * t * y1;
            Toon.Body(c, Poly(x - size / 2, y, x + size / 2, y, x, y + size * 1.1f), colours[i % colours.Length], 3.5f, 0.6f, 0);
        }
    }

    /// <summary>A row of round light bulbs on a drooping wire.</summary>
    public static void Lights(SKCanvas c, float x0, float x1, float y, float sag, int bulbs, SKColor[] colours)
    {
        var mx = (x0 + x1) / 2;
        Toon.Line(c, Svg($"M{x0} {y} Q{mx} {y + 2 * sag} {x1} {y}"), Style.Cocoa, 4);
        for (var i = 0; i < bulbs; i++)
        {
            var t = (i + 0.5f) / bulbs;
            var x = x0 + (x1 - x0) * t;
            var by = y + 4 * sag * t * (1 - t);
            Toon.Fill(c, Circle(x, by + 16, 22), colours[i % colours.Length].WithAlpha(0x50));
            Toon.Body(c, Circle(x, by + 16, 12), colours[i % colours.Length], 3, 1, 0);
        }
    }

    /// <summary>Wallpaper of small repeating shapes; period divides the 1920 x 1080 canvas so tiled pictures join up.</summary>
    public static void Pattern(SKCanvas c, int period, Action<SKCanvas, float, float, int> motif, bool offsetRows = true)
    {
        for (var row = 0; row * period < SceneKit.H + period; row++)
            for (var col = -1; col * period < SceneKit.W + period; col++)
                motif(c, col * period + (offsetRows && row % 2 == 1 ? period / 2f : 0), row * period, row + col);
    }

    /// <summary>A floor shadow under a standing thing so it sits on the ground.</summary>
    public static void GroundShadow(SKCanvas c, float cx, float y, float rx, float ry = 0)
    {
        Toon.Fill(c, Oval(cx, y, rx, ry > 0 ? ry : rx * 0.1f), Style.Ink.WithAlpha(0x24));
    }
}
