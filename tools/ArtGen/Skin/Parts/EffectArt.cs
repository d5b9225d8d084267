/*
 * Lists and draws the sprites of two effects: the click burst, with its rings and particles, and
 * the light rays behind a reward. Simple particles are drawn in their lambdas, the rings and rays
 * by the methods below. Rings, burst and rays are built around the centre of a square canvas, so
 * they can turn or grow about it without wobbling.
 */
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Skin;

/// <summary>The click burst's rings and particles and the reward popup's light rays.</summary>
public static class EffectArt
{
    public static IEnumerable<ArtSprite> Sprites()
    {
        yield return new("Effect/clickPtc/img_1", 200, 200, OuterRing, "click burst \"img_1\": outer ring (starts at scale 0.5, half opacity)");
        yield return new("Effect/clickPtc/img_2", 200, 200, InnerBurst, "click burst \"img_2\": inner star burst (grows from 0)");
        yield return new("Effect/clickPtc/star", 48, 48, c => Toon.Body(c, Star(24, 25, 20, 9), Style.Lemon, 3), "click burst particle: star");
        yield return new("Effect/clickPtc/heart", 48, 48, c => Toon.Body(c, Heart(24, 25, 36, 32), Style.Pink, 3), "click burst particle: heart");
        yield return new("Effect/clickPtc/sparkle", 48, 48, c => LogoArt.Sparkle(c, 24, 24, 40, Style.Sky), "click burst particle: sparkle");
        yield return new("Effect/clickPtc/dot", 32, 32, c => Toon.Body(c, Circle(16, 16, 10), Style.Lilac, 3, 1, 0), "click burst particle: dot");
        yield return new("UI/Reward/light", 640, 640, c => Rays(c, [Style.Lemon], 12, false), "reward popup light rays; turn slowly behind the prize");
        yield return new("UI/Reward/light_rare", 640, 640, c => Rays(c, [Style.Pink, Style.Lemon, Style.Sky, Style.Lilac], 16, true),
            "rainbow light rays for a rare prize");
    }

    private static void OuterRing(SKCanvas c)
    {
        // The pink stroke covers radii 81 to 95 and the white one 85 to 91, so pink shows on both
        // sides and the ring stays inside the 100 px half canvas.
        Toon.Line(c, Circle(100, 100, 88), Style.Pink.WithAlpha(0xB0), 14);
        Toon.Line(c, Circle(100, 100, 88), Style.Snow, 6);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8;
            Toon.Fill(c, Circle(100 + MathF.Cos(a) * 88, 100 + MathF.Sin(a) * 88, 6), Style.Snow);
        }
    }

    private static void InnerBurst(SKCanvas c)
    {
        for (var i = 0; i < 8; i++)
        {
            // One upright ray from radius 58 to 80, turned in steps of 45 degrees: the even ones
            // point up, down, left and right in yellow, the odd ones are the white diagonals.
            var ray = Rotated(Thick(Line(100, 42, 100, 20), 12), i * 45, 100, 100);
            Toon.Body(c, ray, i % 2 == 0 ? Style.Lemon : Style.Snow, 3, 0, 0, Style.Shade(Style.Lemon, 0.2f));
        }
        Toon.Fill(c, Circle(100, 100, 22), Style.Snow.WithAlpha(0xC0));
    }

    private static void Rays(SKCanvas c, SKColor[] colours, int count, bool sparkles)
    {
        const float cx = 320, cy = 320, r = 312;
        for (var i = 0; i < count; i++)
        {
            // Each ray fills 0.44 of its step. With 12 rays a step is 30 degrees, so a ray spans
            // 13.2 and the gap 16.8.
            var a0 = (i - 0.22f) * MathF.Tau / count;
            var a1 = (i + 0.22f) * MathF.Tau / count;
            var ray = Poly(cx, cy, cx + MathF.Cos(a0) * r, cy + MathF.Sin(a0) * r, cx + MathF.Cos(a1) * r, cy + MathF.Sin(a1) * r);
            // Colours repeat in turn. Keep count a multiple of their number, as with 16 rays and 4
            // colours, or the last ray and the first may break the sequence.
            var colour = colours[i % colours.Length];
            // Alpha falls to 0 at radius r, which hides the straight outer end of the triangle.
            using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
                [colour.WithAlpha(0xE0), colour.WithAlpha(0x90), colour.WithAlpha(0)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
            using var p = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawPath(ray, p);
        }
        // Painted after the rays to cover the point where their tips meet. The gradient ends at
        // the circle's own radius, so no edge shows.
        using (var glow = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 170, [Style.Snow.WithAlpha(0xE0), Style.Snow.WithAlpha(0)], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = glow, IsAntialias = true })
            c.DrawCircle(cx, cy, 170, p);
        if (sparkles) SceneKit.Sprinkle(c, 41, new SKRect(80, 80, 560, 560), 14, [Style.Snow, Style.Lemon], 24, 44);
    }
}
