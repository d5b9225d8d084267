using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Capsule;

/// <summary>
/// The capsule corner behind the machine: a striped candy wall under a garland of pennants and little capsules, a
/// wooden floor with a round rug where the machine stands, and a few sparkles. The top-left corner (counters) and the
/// right side (the prize list) stay calm.
/// </summary>
public static class ShopArt
{
    private static readonly SKColor Wall = Style.Blend(Style.Lavender, Style.Pink, 0.45f);

    public static IEnumerable<ArtSprite> Sprites(string folder)
    {
        yield return new($"{folder}/bg", SceneKit.W, SceneKit.H, Backdrop,
            "capsule machine background \"BG\" (1920x1080): the machine stands on the rug left of centre, the prize list on the calm right")
            { FullBleed = true };
        yield return new($"{folder}/dim", 8, 8, c => c.Clear(Style.Snow.WithAlpha(0xB3)),
            "the standalone capsule scene's dimming layer: white at 70%, tinted black by the scene") { FullBleed = true };
    }

    private static void Backdrop(SKCanvas c)
    {
        SceneKit.Sky(c, Style.Light(Wall, 0.25f), Style.Blend(Wall, Style.Cream, 0.5f), 880);
        for (var x = 0f; x < SceneKit.W; x += 140)
            Toon.Fill(c, Rect(x, 0, 70, 880), Style.Snow.WithAlpha(0x30));
        // Little capsules scattered in the stripes, like wallpaper.
        SKColor[] tones = [Style.Pink, Style.Sky, Style.Clover, Style.Lemon, Style.Lilac, Style.Peach];
        var random = new ArtRandom(115);
        for (var y = 230f; y < 820; y += 160)
            for (var x = (y / 160 % 2 < 1 ? 105f : 175f); x < SceneKit.W; x += 140)
                TinyCapsule(c, x + random.Range(-8f, 8f), y + random.Range(-8f, 8f), 17, tones[random.Range(0, tones.Length)], 0x60);
        Garland(c, tones);
        SceneKit.Planks(c, 870, 220, Style.Blend(Style.Wood, Style.Peach, 0.45f), 74);
        using (var rug = SKShader.CreateRadialGradient(new SKPoint(760, 985), 470, [Style.Rose.WithAlpha(0xA0), Style.Rose.WithAlpha(0)], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = rug, IsAntialias = true })
            c.DrawOval(760, 985, 470, 80, p);
        Toon.Line(c, Oval(760, 985, 380, 56), Style.Snow.WithAlpha(0x80), 5);
        SceneKit.Sprinkle(c, 116, new SKRect(520, 180, 1280, 820), 22, [Style.Snow, Style.Lemon, Style.Pink], 16, 34);
    }

    /// <summary>Two strings of pennants with a capsule at every dip, sagging across the top of the wall.</summary>
    private static void Garland(SKCanvas c, SKColor[] tones)
    {
        var cord = Style.Shade(Style.Rose, 0.2f);
        for (var row = 0; row < 2; row++)
        {
            var top = 36f + row * 28;
            var sag = 74f - row * 18;
            float Y(float x) => top + sag * MathF.Sin(MathF.PI * (x % 640) / 640);
            Toon.Line(c, Curve([.. Enumerable.Range(0, 31).SelectMany(i => new[] { i * 64f, Y(i * 64f) })]), cord, 4);
            for (var x = 32f + row * 40; x < SceneKit.W; x += 80)
            {
                var y = Y(x);
                if ((int)(x / 80) % 4 == 1) TinyCapsule(c, x, y + 20, 19, tones[(int)(x / 80) % tones.Length], 0xFF);
                else Toon.Body(c, Poly(x - 22, y, x + 22, y, x, y + 46), tones[(int)(x / 80 + row) % tones.Length], 3.5f, 0.6f, 0.5f);
            }
        }
    }

    /// <summary>A small capsule: coloured top, clear bottom, one glint.</summary>
    private static void TinyCapsule(SKCanvas c, float cx, float cy, float r, SKColor colour, byte alpha)
    {
        var line = Style.Shade(colour, 0.35f).WithAlpha(alpha);
        var top = Intersect(Circle(cx, cy, r), Rect(cx - r - 2, cy - r - 2, 2 * r + 4, r + 2));
        var bottom = Intersect(Circle(cx, cy, r), Rect(cx - r - 2, cy, 2 * r + 4, r + 2));
        Toon.Body(c, bottom, Style.Blend(Style.Snow, colour, 0.2f).WithAlpha(alpha), 3, 0, 0, line);
        Toon.Body(c, top, colour.WithAlpha(alpha), 3, 0, 0, line);
        Toon.Fill(c, Circle(cx - r * 0.4f, cy - r * 0.45f, r * 0.18f), Style.Snow.WithAlpha((byte)(alpha * 0.8f)));
    }
}
