using SkiaSharp;

namespace Atelier.ArtGen.Skin;

/// <summary>
/// Paints shapes the house way: flat fill, one shade band at the bottom right, one soft rim of light at the
/// top left, and a soft outline in the fill's own darker shade.
/// </summary>
public static class Toon
{
    public static void Fill(SKCanvas c, SKPath path, SKColor colour)
    {
        using var p = Style.Fill(colour);
        c.DrawPath(path, p);
    }

    public static void Line(SKCanvas c, SKPath path, SKColor colour, float width = Style.OutlineWidth)
    {
        using var p = Style.Stroke(colour, width);
        c.DrawPath(path, p);
    }

    /// <summary>
    /// The full treatment. <paramref name="light"/> and <paramref name="shade"/> scale the two bands (0 turns one off);
    /// <paramref name="band"/> fixes the shade band's width for thin shapes such as lettering.
    /// </summary>
    public static void Body(SKCanvas c, SKPath path, SKColor fill, float outline = Style.OutlineWidth,
        float light = 1f, float shade = 1f, SKColor? line = null, float? band = null)
    {
        Fill(c, path, fill);
        var b = path.Bounds;
        var size = Math.Min(b.Width, b.Height);
        if (size > 6 && (light > 0 || shade > 0))
        {
            c.Save();
            c.ClipPath(path, SKClipOperation.Intersect, true);
            if (shade > 0)
            {
                var off = (band ?? Math.Clamp(size * 0.11f, 2.5f, 22f)) * shade;
                Fill(c, Shapes.Minus(path, Shapes.Moved(path, -off * 0.55f, -off)), Style.Shade(fill, 0.09f));
            }
            if (light > 0)
            {
                var off = (band * 0.6f ?? Math.Clamp(size * 0.07f, 2f, 12f)) * light;
                Fill(c, Shapes.Minus(path, Shapes.Moved(path, off * 0.6f, off)), Style.Light(fill, 0.5f));
            }
            c.Restore();
        }
        if (outline > 0) Line(c, path, line ?? Style.Shade(fill), outline);
    }

    /// <summary>A small glossy oval, for round shiny things (balls, gems, buttons).</summary>
    public static void Gloss(SKCanvas c, float cx, float cy, float rx, float ry, float rotationDeg = -30, byte alpha = 200)
    {
        c.Save();
        c.RotateDegrees(rotationDeg, cx, cy);
        using var p = Style.Fill(Style.Snow.WithAlpha(alpha));
        c.DrawOval(cx, cy, rx, ry, p);
        c.Restore();
    }

    /// <summary>The one-step drop shadow under interface pieces: the shape moved down in a see-through ink.</summary>
    public static void Shadow(SKCanvas c, SKPath path, float dy = 6, byte alpha = 0x38)
    {
        Fill(c, Shapes.Moved(path, 0, dy), Style.Ink.WithAlpha(alpha));
    }

    /// <summary>A soft, round-capped detail line (mouths, seams, stitches) in the shade of what it sits on.</summary>
    public static void Detail(SKCanvas c, SKPath path, SKColor on, float width = 4f, float amount = 0.35f)
    {
        Line(c, path, Style.Shade(on, amount), width);
    }

    /// <summary>Two dot eyes and a small smile, the face every cute prop may wear.</summary>
    public static void Face(SKCanvas c, float cx, float cy, float size, SKColor on, bool blush = true)
    {
        var eye = size * 0.09f;
        var gap = size * 0.28f;
        Fill(c, Shapes.Circle(cx - gap, cy, eye), Style.Ink);
        Fill(c, Shapes.Circle(cx + gap, cy, eye), Style.Ink);
        Fill(c, Shapes.Circle(cx - gap + eye * 0.35f, cy - eye * 0.4f, eye * 0.35f), Style.Snow);
        Fill(c, Shapes.Circle(cx + gap + eye * 0.35f, cy - eye * 0.4f, eye * 0.35f), Style.Snow);
        var m = size * 0.09f;
        Line(c, Shapes.Svg($"M{cx - m} {cy + size * 0.12f} Q{cx} {cy + size * 0.12f + m * 1.3f} {cx + m} {cy + size * 0.12f}"),
            Style.Shade(on, 0.55f), Math.Max(2f, size * 0.035f));
        if (!blush) return;
        var br = size * 0.1f;
        Fill(c, Shapes.Oval(cx - gap * 1.55f, cy + size * 0.12f, br, br * 0.6f), Style.Rose.WithAlpha(0x70));
        Fill(c, Shapes.Oval(cx + gap * 1.55f, cy + size * 0.12f, br, br * 0.6f), Style.Rose.WithAlpha(0x70));
    }
}
