using Atelier.ArtGen.Skin;
using SkiaSharp;

namespace Atelier.ArtGen.Doll;

/// <summary>
/// The house way of colouring a shape: a flat fill, one soft shade band along the lower right, an optional
/// highlight, and a soft outline in a darker shade of the fill.
/// </summary>
public static class Ink
{
    public static void Solid(SKCanvas c, SKPath path, SKColor fill, bool gloss = false, float outline = Style.OutlineWidth) =>
        Paint(c, path, fill, Style.Shade(fill, 0.12f), Style.Shade(fill), gloss, outline);

    /// <summary>Skin: white with a light band and a warm grey line, for the body colour to multiply.</summary>
    public static void Skin(SKCanvas c, SKPath path, SKPath? outline = null)
    {
        Shaded(c, path, SKColors.White, Style.TintShade);
        using var s = Style.Stroke(Style.SkinLine);
        c.DrawPath(outline ?? path, s);
    }

    /// <summary>Hair: white with a light band and a grey line, for the hair colour to multiply.</summary>
    public static void Hair(SKCanvas c, SKPath path) => Paint(c, path, Style.HairFill, Style.HairShade, Style.HairLine, false, Style.OutlineWidth);

    /// <summary>The glossy ring of light across hair, clipped to the hair.</summary>
    public static void Shine(SKCanvas c, SKPath hair, SKPath ring, float width = 9)
    {
        c.Save();
        c.ClipPath(hair, antialias: true);
        Line(c, ring, SKColors.White, width);
        c.Restore();
    }

    /// <summary>A cloth piece: fill, print (clipped to the piece), shade band, outline.</summary>
    public static void Cloth(SKCanvas c, SKPath path, Fabric f, bool gloss = false)
    {
        Shaded(c, path, f.Main, Style.Shade(f.Main, 0.12f));
        if (f.Print != Pattern.Plain)
        {
            c.Save();
            c.ClipPath(path, antialias: true);
            Print(c, path.Bounds, f.Print, f.Ink);
            c.Restore();
        }
        Finish(c, path, Style.Shade(f.Main), gloss, Style.OutlineWidth);
    }

    /// <summary>A line inside a shape: folds, strands, seams.</summary>
    public static void Line(SKCanvas c, SKPath path, SKColor color, float width = 2.5f)
    {
        using var p = Style.Stroke(color, width);
        c.DrawPath(path, p);
    }

    public static void Line(SKCanvas c, SKColor color, float width, params SKPoint[] pts) =>
        Line(c, Shapes.Smooth(pts, closed: false), color, width);

    public static void Dot(SKCanvas c, SKPoint at, float r, SKColor color)
    {
        using var p = Style.Fill(color);
        c.DrawCircle(at, r, p);
    }

    public static void Flat(SKCanvas c, SKPath path, SKColor color)
    {
        using var p = Style.Fill(color);
        c.DrawPath(path, p);
    }

    private static void Paint(SKCanvas c, SKPath path, SKColor fill, SKColor band, SKColor line, bool gloss, float outline)
    {
        Shaded(c, path, fill, band);
        Finish(c, path, line, gloss, outline);
    }

    /// <summary>Fills the shape with the band colour and lays the fill over it shifted up-left: a soft crescent of shade.</summary>
    private static void Shaded(SKCanvas c, SKPath path, SKColor fill, SKColor band)
    {
        using (var p = Style.Fill(band)) c.DrawPath(path, p);
        c.Save();
        c.ClipPath(path, antialias: true);
        using (var p = Style.Fill(fill))
        {
            using var moved = Shapes.Moved(path, -3, -5);
            c.DrawPath(moved, p);
        }
        c.Restore();
    }

    private static void Finish(SKCanvas c, SKPath path, SKColor line, bool gloss, float outline)
    {
        if (gloss)
        {
            var b = path.Bounds;
            c.Save();
            c.ClipPath(path, antialias: true);
            using var p = Style.Fill(new SKColor(255, 255, 255, 150));
            c.DrawOval(new SKRect(b.Left + b.Width * 0.16f, b.Top + b.Height * 0.08f, b.Left + b.Width * 0.42f, b.Top + b.Height * 0.2f), p);
            c.Restore();
        }
        using var s = Style.Stroke(line, outline);
        c.DrawPath(path, s);
    }

    private static void Print(SKCanvas c, SKRect b, Pattern print, SKColor color)
    {
        using var fill = Style.Fill(color);
        // Prints are laid on a grid fixed in art space, so a sleeve and its body piece line up.
        const float step = 22;
        float x0 = MathF.Floor(b.Left / step) * step, y0 = MathF.Floor(b.Top / step) * step;
        switch (print)
        {
            case Pattern.Stripes:
                for (var y = y0; y < b.Bottom; y += step) c.DrawRect(b.Left, y, b.Width, step * 0.42f, fill);
                break;
            case Pattern.Check:
                fill.Color = color.WithAlpha(110);
                for (var y = y0; y < b.Bottom; y += step * 1.4f) c.DrawRect(b.Left, y, b.Width, step * 0.6f, fill);
                for (var x = x0; x < b.Right; x += step * 1.4f) c.DrawRect(x, b.Top, step * 0.6f, b.Height, fill);
                break;
            default:
                var row = 0;
                for (var y = y0; y < b.Bottom + step; y += step, row++)
                for (var x = x0 + (row % 2) * step / 2; x < b.Right + step; x += step)
                    Motif(c, print, x, y, fill);
                break;
        }
    }

    private static void Motif(SKCanvas c, Pattern print, float x, float y, SKPaint fill)
    {
        switch (print)
        {
            case Pattern.Dots: c.DrawCircle(x, y, 4.2f, fill); break;
            case Pattern.Hearts: c.DrawPath(Shapes.Heart(x, y, 10), fill); break;
            case Pattern.Stars: c.DrawPath(Shapes.SharpStar(x, y, 6.5f), fill); break;
            case Pattern.Flowers:
                for (var i = 0; i < 5; i++)
                {
                    var a = i * MathF.Tau / 5;
                    c.DrawCircle(x + MathF.Cos(a) * 3.6f, y + MathF.Sin(a) * 3.6f, 2.8f, fill);
                }
                break;
        }
    }
}
