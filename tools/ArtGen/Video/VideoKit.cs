using Atelier.ArtGen.Skin;
using Atelier.Engine.Assets;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Video;

/// <summary>
/// The format of the house videos and the little effects they share: pops, sparkle bursts, tap ripples, rising
/// hearts and twinkles. Portrait frames, as the video panel lays them out (1080 wide for 1980 high).
/// </summary>
public static class VideoKit
{
    /// <summary>Design space; frames are written at <see cref="FrameScale"/> of it.</summary>
    public const float W = 540, H = 990;

    public const float FrameScale = 0.5f;
    public const int Fps = 12;
    public const float Seconds = 3f;
    public const int FrameCount = (int)(Fps * Seconds);

    public static int FrameWidth => (int)Math.Round(W * FrameScale);
    public static int FrameHeight => (int)Math.Round(H * FrameScale);

    public static float Clamp01(float t) => Math.Clamp(t, 0f, 1f);

    /// <summary>Overshoots a little and settles: the bouncy grow of things appearing.</summary>
    public static float OutBack(float t)
    {
        const float s = 1.70158f;
        t = Clamp01(t) - 1;
        return t * t * ((s + 1) * t + s) + 1;
    }

    /// <summary>0 before <paramref name="start"/>, then a bouncy grow to 1 over <paramref name="length"/> seconds.</summary>
    public static float Pop(float t, float start, float length = 0.3f) => t < start ? 0 : OutBack((t - start) / length);

    /// <summary>A soft two-colour backdrop over the whole frame.</summary>
    public static void Backdrop(SKCanvas c, SKColor top, SKColor bottom)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, H), [top, bottom], SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawRect(0, 0, W, H, p);
    }

    /// <summary>Sparkles at fixed places that twinkle in and out, each at its own pace.</summary>
    public static void Twinkles(SKCanvas c, ulong seed, float t, int count, SKRect area, params SKColor[] colours)
    {
        var rng = new ArtRandom(seed);
        for (var i = 0; i < count; i++)
        {
            float x = rng.Range(area.Left, area.Right), y = rng.Range(area.Top, area.Bottom);
            float size = rng.Range(18f, 36f), phase = rng.Range(0f, MathF.Tau), speed = rng.Range(2.5f, 5f);
            var colour = colours[rng.Range(0, colours.Length)];
            var glow = 0.5f + 0.5f * MathF.Sin(phase + speed * t);
            if (glow < 0.15f) continue;
            LogoArt.Sparkle(c, x, y, size * (0.6f + 0.4f * glow), colour.WithAlpha((byte)(255 * glow)));
        }
    }

    /// <summary>A ring of sparkles flying out from a point and fading, for 0.45 s from <paramref name="start"/>.</summary>
    public static void Burst(SKCanvas c, float cx, float cy, float radius, float t, float start)
    {
        var k = (t - start) / 0.45f;
        if (k < 0 || k > 1) return;
        var alpha = (byte)(255 * (1 - k * k));
        SKColor[] colours = [Style.Lemon, Style.Rose, Style.Sky, Style.Mint];
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.Tau * i / 10 + 0.3f;
            var r = radius * (0.35f + 0.65f * MathF.Sqrt(k));
            LogoArt.Sparkle(c, cx + r * MathF.Cos(a), cy + r * MathF.Sin(a), 44 * (1 - 0.5f * k), colours[i % colours.Length].WithAlpha(alpha));
        }
        Toon.Fill(c, Circle(cx, cy, radius * 0.9f * k), Style.Snow.WithAlpha((byte)(110 * (1 - k))));
    }

    /// <summary>A tap: a fingertip dot and a ripple ring spreading from it, for 0.4 s from <paramref name="at"/>.</summary>
    public static void Tap(SKCanvas c, float x, float y, float t, float at)
    {
        var k = (t - at) / 0.4f;
        if (k < 0 || k > 1) return;
        var fade = (byte)(230 * (1 - k));
        Toon.Line(c, Circle(x, y, 18 + 46 * k), Style.Snow.WithAlpha(fade), 7);
        Toon.Line(c, Circle(x, y, 18 + 46 * k), Style.Rose.WithAlpha((byte)(fade / 2)), 3);
        Toon.Body(c, Circle(x, y, 16 * (1 - 0.3f * k)), Style.Snow.WithAlpha(fade), 4, 0, 0, Style.Rose.WithAlpha(fade));
    }

    /// <summary>Hearts rising from the bottom from <paramref name="start"/> on.</summary>
    public static void Hearts(SKCanvas c, ulong seed, float t, float start, int count = 9)
    {
        if (t < start) return;
        var rng = new ArtRandom(seed);
        SKColor[] colours = [Style.Rose, Style.Pink, Style.Lilac, Style.Coral];
        for (var i = 0; i < count; i++)
        {
            float x = rng.Range(40f, W - 40), delay = rng.Range(0f, 0.5f), size = rng.Range(34f, 60f), sway = rng.Range(0f, MathF.Tau);
            var k = (t - start - delay) / 1.1f;
            if (k <= 0) continue;
            var y = H - 40 - k * 520;
            var fill = colours[i % colours.Length].WithAlpha((byte)(255 * Clamp01(1.6f - k)));
            var heart = Heart(x + 16 * MathF.Sin(sway + 6 * k), y, size, size * 0.9f);
            Toon.Body(c, heart, fill, 3, 0.8f, 0, Style.Shade(fill));
        }
    }

    /// <summary>A picture of a streaming-assets bundle ("item/23301", "thumb/dress_dress"), read as the game reads it.</summary>
    public static SKBitmap Picture(ArtContext context, string bundle, string name)
    {
        var path = Path.Combine(context.StreamingAssetsDir, bundle + ".bytes");
        var encoded = AssetBundle.Open(path)?.LoadAsset<Texture>(name)?.ReadEncoded()
            ?? throw new InvalidOperationException($"{path} has no picture {name}; run the art commands that make it first");
        return SKBitmap.Decode(encoded) ?? throw new InvalidOperationException($"{name} in {path} is not a picture");
    }

    /// <summary>Draws a picture centred on a point at a scale.</summary>
    public static void Place(SKCanvas c, SKBitmap picture, float cx, float cy, float scale, byte alpha = 255)
    {
        if (scale <= 0.001f) return;
        float w = picture.Width * scale, h = picture.Height * scale;
        using var image = SKImage.FromBitmap(picture);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(alpha) };
        c.DrawImage(image, new SKRect(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
    }
}
