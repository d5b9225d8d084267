/*
 * Lists the start and loading screen sprites and holds the drawing code they point to. Sprites
 * hands out each name, size and drawing method without drawing anything; a method runs when its
 * sprite is rendered. The scenes are painted from back to front in fixed canvas coordinates, so
 * the order of calls decides what hides what. Cottage, Easel and Flower draw at a position given
 * by the start background, while the title pictures come from LogoArt.
 */
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Skin;

/// <summary>The start screen (background and the two title pictures) and the loading screen.</summary>
public static class StartArt
{
    private static readonly SKColor[] Confetti = [Style.Rose, Style.Lemon, Style.Sky, Style.Lilac, Style.Clover];

    /// <summary>
    /// Keep sprites of one folder next to each other, because the contact sheet opens a new section
    /// whenever the folder part of the name changes. Each name needs a slash for that split, and
    /// must be unique, since the preview keys a dictionary by it.
    /// </summary>
    public static IEnumerable<ArtSprite> Sprites()
    {
        yield return new("BG/start", SceneKit.W, SceneKit.H, StartBackground,
            "start screen background (1920x1080); logo goes top centre, the start button bottom centre") { FullBleed = true };
        yield return new("BG/EN", 1120, 480, LogoArt.English, "\"BG/EN\": title picture for every language but Chinese");
        yield return new("BG/CN", 1120, 480, LogoArt.Chinese, "\"BG/CN\": title picture for Chinese (6, 40, 41)");
        yield return new("UI/Loading/bg", SceneKit.W, SceneKit.H, LoadingBackground, "loading screen background (1920x1080)") { FullBleed = true };
        yield return new("UI/Loading/spinner", 168, 168, Spinner, "loading spinner; turn it about its centre");
        // Borders of 24 on a 96 x 56 picture leave a middle of 48 x 8 to stretch.
        yield return new("UI/Loading/bar_bg", 96, 56, c => Bar(c, Style.Paper, true), "loading bar track") { Border = [24, 24, 24, 24] };
        yield return new("UI/Loading/bar_fill", 96, 56, c => Bar(c, Style.Rose, false), "loading bar fill (filled image, horizontal)")
            { Border = [24, 24, 24, 24] };
    }

    private static void StartBackground(SKCanvas c)
    {
        SceneKit.Sky(c, Style.Blend(Style.Lavender, Style.Pink, 0.35f), Style.Cream, 760);
        // A translucent disc, 30 units wider than the sun, goes down first as its glow.
        Toon.Fill(c, Circle(1560, 210, 110), Style.Lemon.WithAlpha(0x90));
        Toon.Body(c, Circle(1560, 210, 80), Style.Lemon, 4, 1, 0.5f);
        SceneKit.Cloud(c, 120, 120, 420, 150);
        SceneKit.Cloud(c, 1240, 330, 360, 120, 0xE8);
        SceneKit.Cloud(c, 700, 520, 300, 100, 0xD0);
        SceneKit.Sprinkle(c, 11, new SKRect(60, 60, 1860, 560), 26, Confetti);
        SceneKit.Hills(c, Style.Blend(Style.Mint, Style.Sky, 0.3f), 720, 650, 700, 620, 690, 640, 700);
        SceneKit.Hills(c, Style.Grass, 860, 800, 830, 780, 820, 790, 850);
        Cottage(c, 250, 520);
        Easel(c, 1560, 560);
        // The scatter comes from one generator, three draws per flower, so an extra draw inside
        // the loop would shift the flowers after it.
        var rng = new ArtRandom(5);
        for (var i = 0; i < 18; i++)
            Flower(c, rng.Range(40, 1880), rng.Range(900, 1040), rng.Range(18, 30), Confetti[i % Confetti.Length]);
    }

    private static void Cottage(SKCanvas c, float x, float y)
    {
        Toon.Body(c, RRect(x, y + 120, 340, 260, 24), Style.Cream);
        // The roof follows the walls and reaches 20 units below their top edge, which hides the
        // seam.
        Toon.Body(c, Blob(x - 40, y + 140, x + 170, y - 40, x + 380, y + 140, x + 170, y + 120), Style.Rose);
        Toon.Body(c, RRect(x + 240, y - 10, 50, 110, 10), Style.Peach);
        // The circle's radius is half the door's width and its centre lies on the door's top edge,
        // which makes a round arch. The door ends at y + 380, level with the walls.
        Toon.Body(c, Union(RRect(x + 130, y + 240, 80, 140, 10), Circle(x + 170, y + 240, 40)), Style.Wood);
        Toon.Fill(c, Circle(x + 194, y + 310, 7), Style.Honey);
        SceneKit.Window(c, x + 30, y + 190, 70, 80, Style.Sky, Style.Snow, Style.Snow);
        SceneKit.Window(c, x + 240, y + 190, 70, 80, Style.Sky, Style.Snow, Style.Snow);
        Toon.Body(c, Circle(x + 170, y + 60, 34), Style.Sky);
        Toon.Line(c, Line(x + 136, y + 60, x + 204, y + 60), Style.Snow, 6);
        Toon.Line(c, Line(x + 170, y + 26, x + 170, y + 94), Style.Snow, 6);
    }

    private static void Easel(SKCanvas c, float x, float y)
    {
        var leg = Style.Wood;
        Toon.Body(c, Thick(Line(x, y - 40, x - 120, y + 400), 26), leg, 4, 0, 0);
        Toon.Body(c, Thick(Line(x, y - 40, x + 120, y + 400), 26), leg, 4, 0, 0);
        Toon.Body(c, Thick(Line(x, y - 20, x, y + 380), 22), Style.Shade(leg, 0.08f), 4, 0, 0);
        Toon.Body(c, RRect(x - 190, y + 250, 380, 26, 10), leg);
        Toon.Body(c, RRect(x - 170, y - 10, 340, 260, 14), Style.Paper);
        Toon.Body(c, Heart(x - 40, y + 110, 150, 130), Style.Pink, 0, 0, 0);
        Toon.Body(c, Star(x + 80, y + 70, 46, 22), Style.Lemon, 0, 0, 0);
        Toon.Fill(c, Circle(x + 60, y + 180, 26), Style.Sky);
        // The paper's edge is drawn again over the picture, using the same rectangle as the fill
        // above; change both together.
        Toon.Line(c, RRect(x - 170, y - 10, 340, 260, 14), Style.Shade(Style.Wood, 0.3f));
    }

    private static void Flower(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        for (var i = 0; i < 5; i++)
        {
            // Five petals stand 72 degrees apart. Their inner edges come within 0.2 r of the
            // middle, so the centre disc of 0.38 r, drawn last, covers where they meet.
            var a = i * MathF.Tau / 5;
            Toon.Body(c, Circle(x + MathF.Cos(a) * r * 0.7f, y + MathF.Sin(a) * r * 0.7f, r * 0.5f), colour, 3, 0, 0);
        }
        Toon.Body(c, Circle(x, y, r * 0.38f), Style.Lemon, 3, 0, 0);
    }

    private static void LoadingBackground(SKCanvas c)
    {
        SceneKit.Sky(c, Style.Pink, Style.Lavender);
        for (var y = 0; y < SceneKit.H + 120; y += 120)
            for (var x = (y / 120 % 2) * 60; x < SceneKit.W + 120; x += 120)
                Toon.Fill(c, Circle(x, y, 14), Style.Snow.WithAlpha(0x55));
        SceneKit.Sprinkle(c, 23, new SKRect(40, 40, 1880, 1040), 40, [Style.Snow, Style.Lemon, Style.Sky], 20, 48);
    }

    private static void Spinner(SKCanvas c)
    {
        // One colour per dot: the loop below indexes this directly, so it needs at least eight
        // entries.
        SKColor[] colours = [Style.Rose, Style.Peach, Style.Lemon, Style.Clover, Style.Sky, Style.Lilac, Style.Pink, Style.Coral];
        for (var i = 0; i < 8; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.Tau / 8;
            // Dots grow from 10 to 24 clockwise from the top. The largest reaches 58 + 24 = 82 of
            // the 84 units from centre to edge, so a bigger ring or dot would soon be cut off.
            var r = 10 + i * 2f;
            Toon.Body(c, Circle(84 + MathF.Cos(a) * 58, 84 + MathF.Sin(a) * 58, r), colours[i], 3.5f, 0.8f, 0);
        }
    }

    private static void Bar(SKCanvas c, SKColor fill, bool track)
    {
        var bar = RRect(4, 4, 88, 48, 22);
        if (track) Toon.Body(c, bar, fill, 4, 0, 0, UiKit.FrameLine);
        else Toon.Body(c, bar, fill, 3, 1.2f, 0.6f);
    }
}
