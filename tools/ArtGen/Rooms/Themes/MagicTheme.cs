/*
 * Draws the magic room's backdrop and six props as vector shapes and lists them in a RoomTheme.
 * Theme passes the private methods on as delegates, beside a key and, for items, the width and
 * height their fixed coordinates are laid out for. The methods keep no state and take only a
 * canvas, with colours from the shared palette. Later shapes paint over earlier ones, so the order
 * of statements is the layering.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Rooms;

/// <summary>Magic: a starry study and a young witch's things.</summary>
public static class MagicTheme
{
    /// <summary>
    /// The fourth argument repeats the key of an item in the list, so renaming that item means
    /// changing both strings.
    /// </summary>
    public static RoomTheme Theme => new(10, "magic", Style.Lilac, "magic_hat",
    [
        RoomArt.Backdrop("magic_study", Study),
        RoomArt.Item("magic_crystal", 220, 260, Crystal),
        RoomArt.Item("magic_potion", 160, 240, Potion),
        RoomArt.Item("magic_book", 280, 200, Book),
        RoomArt.Item("magic_wand", 200, 300, Wand),
        RoomArt.Item("magic_hat", 280, 260, Hat),
        RoomArt.Item("magic_cauldron", 320, 280, Cauldron),
    ]);

    private static void Study(SKCanvas c)
    {
        var wall = Style.Blend(Style.Dusk, Style.Lavender, 0.35f);
        // The wall fills y 0 to 800 and the planks below take 800 to 1080, so the two heights have
        // to keep adding up to the scene's 1080.
        SceneKit.Band(c, 0, 800, wall, false);
        Motifs.Pattern(c, 160, (cv, x, y, i) => Toon.Fill(cv, Star(x + 80, y + 80, 10, 4), Style.Lemon.WithAlpha(0x70)));
        SceneKit.Window(c, 760, 140, 400, 460, Style.Dusk, Style.Lilac, Style.Paper, true);
        Toon.Body(c, Circle(1040, 300, 50), Style.Lemon, 4, 1, 0);
        // The crescent is the lemon disc partly covered by a disc in the window's first colour.
        // The cover's centre lies 26 px away, so with radius 44 it leaves 32 px of lemon at the
        // thickest point. A new window colour has to be repeated here.
        Toon.Fill(c, Circle(1064, 290, 44), Style.Dusk);
        foreach (var x in new[] { 120f, 1440f })
        {
            Toon.Body(c, RRect(x, 160, 360, 640, 20), Style.Wood);
            SKColor[] spines = [Style.Rose, Style.Sky, Style.Lemon, Style.Mint, Style.Lilac, Style.Peach];
            for (var shelf = 0; shelf < 3; shelf++)
            {
                var y = 200 + shelf * 200;
                Toon.Body(c, RRect(x + 20, y + 150, 320, 20, 6), Style.Shade(Style.Wood, 0.1f), 3);
                // Books differ in height yet stand on one board, because what is added to the top
                // is taken off the height: b = 2 starts at y + 60 and is 90 high, ending at y +
                // 150. Adding the shelf number moves the colours along by one book per shelf.
                for (var b = 0; b < 6; b++)
                    Toon.Body(c, RRect(x + 30 + b * 52, y + 40 + (b % 3) * 10, 44, 110 - (b % 3) * 10, 8), spines[(b + shelf) % spines.Length], 3, 0.6f, 0);
            }
        }
        SceneKit.Planks(c, 800, 280, Style.Blend(Style.Wood, Style.Dusk, 0.25f));
        Toon.Body(c, Oval(960, 960, 380, 70), Style.Blend(Style.Lilac, Style.Dusk, 0.3f), 4, 0, 0);
        Toon.Body(c, Star(960, 960, 60, 28), Style.Lemon, 4, 0, 0);
    }

    private static void Crystal(SKCanvas c)
    {
        Toon.Body(c, Poly(50, 250, 170, 250, 150, 200, 70, 200), Style.Wood);
        Toon.Fill(c, Circle(110, 110, 100), Style.Lilac.WithAlpha(0x50));
        Toon.Body(c, Circle(110, 110, 86), Style.Blend(Style.Sky, Style.Lilac, 0.5f));
        Toon.Body(c, Star(120, 120, 26, 12), Style.Snow.WithAlpha(0xC0), 0, 0, 0);
        Toon.Gloss(c, 72, 70, 26, 14);
    }

    private static void Potion(SKCanvas c)
    {
        Toon.Body(c, RRect(60, 14, 40, 30, 8), Style.Wood);
        var bottle = Union(RRect(62, 40, 36, 50, 8), Circle(80, 160, 70));
        Toon.Body(c, bottle, Style.Snow.WithAlpha(0xD0), 4, 0, 0, Style.Shade(Style.Lilac, 0.3f));
        // The liquid is a circle 8 px smaller than the bulb, cut off above y 140, which gives it a
        // flat surface and a margin of glass.
        Toon.Body(c, Intersect(Circle(80, 160, 62), Rect(0, 140, 160, 100)), Style.Pink, 0, 0, 0.8f);
        Toon.Fill(c, Circle(62, 176, 9), Style.Snow.WithAlpha(0xB0));
        Toon.Fill(c, Circle(96, 150, 6), Style.Snow.WithAlpha(0xB0));
        Toon.Gloss(c, 50, 120, 12, 20, 20);
        Toon.Body(c, Heart(80, 200, 30, 26), Style.Rose, 0, 0, 0);
    }

    private static void Book(SKCanvas c)
    {
        Toon.Body(c, Svg("M20 60 Q80 30 140 60 L140 180 Q80 150 20 180 Z"), Style.Paper);
        Toon.Body(c, Svg("M260 60 Q200 30 140 60 L140 180 Q200 150 260 180 Z"), Style.Paper);
        Toon.Line(c, Svg("M14 64 L14 190 Q80 160 140 190 Q200 160 266 190 L266 64"), Style.Lilac, 8);
        foreach (var y in new[] { 84f, 104f, 124f }) Toon.Detail(c, Line(40, y, 120, y - 10), Style.Paper, 3, 0.2f);
        Toon.Body(c, Star(200, 104, 28, 13), Style.Lemon, 3);
        LogoArt.Sparkle(c, 226, 30, 36, Style.Sky);
    }

    private static void Wand(SKCanvas c)
    {
        Toon.Body(c, Thick(Line(40, 270, 130, 110), 16), Style.Cocoa);
        Toon.Body(c, Star(140, 90, 56, 26), Style.Lemon);
        LogoArt.Sparkle(c, 50, 60, 40, Style.Sky);
        LogoArt.Sparkle(c, 176, 180, 30, Style.Pink);
    }

    private static void Hat(SKCanvas c)
    {
        Toon.Body(c, Oval(140, 210, 126, 36), Style.Dusk);
        Toon.Body(c, Svg("M70 210 Q90 120 120 60 Q150 10 210 30 Q160 50 170 110 Q190 170 210 210 Z"), Style.Dusk);
        Toon.Body(c, Svg("M78 196 Q140 210 206 196 L200 170 Q140 184 84 170 Z"), Style.Pink, 3);
        Toon.Body(c, Star(130, 120, 22, 10), Style.Lemon, 3);
        Toon.Body(c, Star(210, 30, 16, 7), Style.Lemon, 3);
    }

    private static void Cauldron(SKCanvas c)
    {
        Motifs.GroundShadow(c, 160, 262, 130);
        // Bubbles come before the pot so that the rim hides any overlap: the one at y 70 reaches
        // down to 88, just past the rim's edge there.
        foreach (var (x, y, r) in new[] { (120f, 60f, 22f), (170f, 36f, 30f), (210f, 70f, 18f) })
            Toon.Body(c, Circle(x, y, r), Style.Mint, 3, 0.6f, 0);
        Toon.Body(c, Svg("M40 110 L280 110 Q300 260 160 260 Q20 260 40 110 Z"), Style.Dusk);
        Toon.Body(c, Oval(160, 110, 130, 26), Style.Shade(Style.Dusk, 0.1f));
        Toon.Body(c, Oval(160, 110, 110, 16), Style.Mint, 3, 0, 0);
        foreach (var x in new[] { 80f, 240f }) Toon.Body(c, RRect(x - 10, 250, 20, 20, 6), Style.Dusk, 3);
    }
}
