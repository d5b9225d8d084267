using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Skin;

/// <summary>Backdrop pieces shared by the start screen and the rooms: skies, clouds, hills, floors, scattered sparkles.</summary>
public static class SceneKit
{
    public const int W = 1920, H = 1080;

    /// <summary>A soft two-colour sky from top to <paramref name="bottomY"/>.</summary>
    public static void Sky(SKCanvas c, SKColor top, SKColor bottom, float bottomY = H)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, bottomY), [top, bottom], SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawRect(0, 0, W, bottomY, p);
    }

    public static void Cloud(SKCanvas c, float x, float y, float w, float h, byte alpha = 0xFF)
    {
        var cloud = Shapes.Cloud(x, y, w, h);
        Toon.Body(c, cloud, Style.Snow.WithAlpha(alpha), 4, 0, 0.6f, Style.Shade(Style.Sky, 0.15f).WithAlpha(alpha));
    }

    /// <summary>A hill line across the picture through the given heights, filled down to the bottom edge.</summary>
    public static void Hills(SKCanvas c, SKColor fill, params float[] heights)
    {
        var xy = new List<float>();
        for (var i = 0; i < heights.Length; i++)
        {
            xy.Add(-40 + (W + 80) * i / (heights.Length - 1f));
            xy.Add(heights[i]);
        }
        var ridge = Curve([.. xy]);
        var path = Build(b =>
        {
            b.AddPath(ridge, SKPathAddMode.Append);
            b.LineTo(W + 40, H + 40);
            b.LineTo(-40, H + 40);
            b.Close();
        });
        Toon.Body(c, path, fill, 4, 0.6f, 0);
    }

    /// <summary>A flat band (wall, floor, water) from y to y + h across the picture, with an edge line on top.</summary>
    public static void Band(SKCanvas c, float y, float h, SKColor fill, bool edge = true)
    {
        Toon.Fill(c, Rect(-10, y, W + 20, h), fill);
        if (edge) Toon.Line(c, Line(-10, y, W + 10, y), Style.Shade(fill, 0.25f), 5);
    }

    /// <summary>Floorboards: a band with perspective-free plank lines.</summary>
    public static void Planks(SKCanvas c, float y, float h, SKColor wood, float plank = 70)
    {
        Band(c, y, h, wood);
        for (var ly = y + plank; ly < y + h; ly += plank)
            Toon.Line(c, Line(-10, ly, W + 10, ly), Style.Shade(wood, 0.12f), 3);
        var row = 0;
        for (var ly = y; ly < y + h; ly += plank, row++)
            for (var lx = (row % 2) * 160f + 60; lx < W; lx += 320)
                Toon.Line(c, Line(lx, ly + 6, lx, Math.Min(ly + plank - 6, y + h)), Style.Shade(wood, 0.12f), 3);
    }

    /// <summary>Soft sparkles and dots scattered over a region, the same every run for a given seed.</summary>
    public static void Sprinkle(SKCanvas c, ulong seed, SKRect area, int count, SKColor[] colours, float minSize = 14, float maxSize = 34)
    {
        var rng = new ArtRandom(seed);
        for (var i = 0; i < count; i++)
        {
            var x = rng.Range(area.Left, area.Right);
            var y = rng.Range(area.Top, area.Bottom);
            var s = rng.Range(minSize, maxSize);
            var colour = colours[rng.Range(0, colours.Length)];
            if (rng.NextDouble() < 0.5) LogoArt.Sparkle(c, x, y, s, colour);
            else Toon.Fill(c, Circle(x, y, s * 0.2f), colour.WithAlpha(0xC0));
        }
    }

    /// <summary>A window with a sky view, a frame and a sill.</summary>
    public static void Window(SKCanvas c, float x, float y, float w, float h, SKColor skyTop, SKColor skyBottom, SKColor frame, bool arched = false)
    {
        var glass = arched
            ? Union(RRect(x, y + w / 2, w, h - w / 2, 10), Circle(x + w / 2, y + w / 2, w / 2))
            : RRect(x, y, w, h, 18);
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, y), new SKPoint(0, y + h), [skyTop, skyBottom], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawRect(x, y, w, h, p);
        Toon.Fill(c, Shapes.Cloud(x + w * 0.1f, y + h * 0.45f, w * 0.5f, h * 0.2f), Style.Snow.WithAlpha(0xE0));
        c.Restore();
        Toon.Line(c, glass, frame, 14);
        Toon.Line(c, Line(x + w / 2, y + (arched ? 0 : 0), x + w / 2, y + h), frame, 10);
        Toon.Line(c, Line(x, y + h * 0.55f, x + w, y + h * 0.55f), frame, 10);
        Toon.Line(c, glass, Style.Shade(frame, 0.3f), 3);
        Toon.Body(c, RRect(x - 24, y + h - 4, w + 48, 26, 10), frame, 4);
    }
}
