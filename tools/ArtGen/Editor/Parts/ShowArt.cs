/*
 * Supplies the glows, bubble and particles for the save, dress and unlock effects. Sprites hands
 * out names, sizes and drawing methods, and each picture is painted on its own transparent canvas
 * in fixed coordinates, so a changed size in the list needs matching changes in the method. The
 * large glows are radial gradients with rings or sparkles on top, while the solid shapes rely on
 * the shared Toon helpers for fill and outline.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Editor.Parts;

/// <summary>
/// The save show (the glow behind the doll, the bubbles the worn items fly out in, the star effect), the puff of
/// the dress effect, and the gold-unlock dialog's preview backdrop.
/// </summary>
public static class ShowArt
{
    public static IEnumerable<ArtSprite> Sprites()
    {
        yield return new("Dress/Show/halo", 900, 900, Halo, "save show \"playerBg\": glow behind the doll, faded in when the show starts");
        yield return new("Dress/Show/item", 200, 200, Bubble, "save show circle item (\"prefabs/CircleItem\"): bubble behind its \"show\" picture (160 px)");
        yield return new("Dress/Show/star", 96, 96, c => Toon.Body(c, Star(48, 50, 42, 19), Style.Lemon, 4, 1, 0.6f),
            "save show \"fx_star\" particle: a plump star");
        yield return new("Dress/Show/twinkle", 72, 72, c => LogoArt.Sparkle(c, 36, 36, 60, Style.Snow),
            "save show \"fx_star\" particle: a white twinkle");
        yield return new("Dress/Fx/puff", 112, 112, Puff, "dress effect \"dressFx\" particle: a soft puff as a piece goes on (with the skin's Effect/clickPtc stars and hearts)");
        yield return new("Dress/Gold/preview", 320, 320, Preview, "gold-unlock dialog: backdrop behind \"BG/Role\" (the preview doll) or \"BG/RoomShow\"");
    }

    /// <summary>
    /// The glow's radius of 440 leaves 10 px to the canvas edge, and its last stop is fully
    /// transparent, so no rim shows around it.
    /// </summary>
    private static void Halo(SKCanvas c)
    {
        const float cx = 450, cy = 450;
        using (var glow = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 440,
                   [Style.Snow.WithAlpha(0xF0), Style.Lemon.WithAlpha(0xA0), Style.Pink.WithAlpha(0x60), Style.Pink.WithAlpha(0)],
                   [0, 0.35f, 0.7f, 1], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = glow, IsAntialias = true })
            c.DrawCircle(cx, cy, 440, p);
        for (var i = 0; i < 24; i++)
        {
            // Dots sit 15 degrees apart; even ones are larger on radius 330, odd ones smaller on
            // 352, which gives a zigzag ring.
            var a = i * MathF.Tau / 24;
            var r = i % 2 == 0 ? 330f : 352f;
            Toon.Fill(c, Circle(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, i % 2 == 0 ? 9 : 6), Style.Snow.WithAlpha(0xC0));
        }
        SceneKit.Sprinkle(c, 97, new SKRect(120, 120, 780, 780), 16, [Style.Snow, Style.Lemon], 22, 46);
    }

    private static void Bubble(SKCanvas c)
    {
        var ball = Circle(100, 98, 90);
        Toon.Shadow(c, ball, 5, 0x28);
        Toon.Fill(c, ball, Style.Paper.WithAlpha(0xE6));
        // This inner ring has radius 80, so it is 160 px across, the width of the item picture
        // placed over the bubble.
        Toon.Line(c, Circle(100, 98, 80), Style.Pink.WithAlpha(0x90), 5);
        Toon.Gloss(c, 60, 52, 22, 11, -35, 0xC8);
        Toon.Line(c, ball, Style.Shade(Style.Pink, 0.3f), 4);
    }

    private static void Puff(SKCanvas c)
    {
        // The circles are merged before drawing so that the outline follows the cloud's outer edge
        // only; together they span 12 to 100 across and 12 to 94 down, leaving room for the line.
        var puff = Union(Circle(56, 62, 32), Circle(36, 50, 22), Circle(74, 44, 24), Circle(54, 34, 22), Circle(80, 70, 20), Circle(30, 72, 18));
        Toon.Body(c, puff, Style.Snow.WithAlpha(0xF0), 4, 0, 0.8f, UiKit.Soft(Style.Lavender, 0.25f));
        LogoArt.Sparkle(c, 88, 22, 20, Style.Lemon);
    }

    private static void Preview(SKCanvas c)
    {
        const float cx = 160, cy = 160;
        var disc = Circle(cx, cy, 150);
        // The light centre is 20 px above the disc's centre. The radius 170 is 150 + 20, so the
        // darkest colour is reached exactly at the disc's lowest point while the top, 130 px away,
        // stays paler.
        using (var glow = SKShader.CreateRadialGradient(new SKPoint(cx, cy - 20), 170,
                   [Style.Snow, Style.Light(Style.Lemon, 0.55f), Style.Blend(Style.Lemon, Style.Peach, 0.4f)], [0, 0.6f, 1], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = glow, IsAntialias = true })
            c.DrawPath(disc, p);
        Toon.Line(c, Circle(cx, cy, 136), Style.Snow.WithAlpha(0xC0), 4);
        // Drawn after the gradient so that the outline covers the disc's edge.
        Toon.Line(c, disc, Style.Shade(Style.Honey, 0.3f), 4);
        SceneKit.Sprinkle(c, 53, new SKRect(40, 40, 280, 280), 9, [Style.Snow, Style.Gold], 16, 30);
    }
}
