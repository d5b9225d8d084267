/*
 * Draws a bedroom backdrop, a repeating heart wallpaper and six furnishings, and lists them in
 * Theme with their keys and item sizes. Hearts serves both the wallpaper and the bedroom wall,
 * with a slightly different paper colour, so a change to it shows in both pictures. It clears the
 * canvas and therefore has to run before anything else is painted. The other methods only add
 * shapes, from back to front.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Rooms;

/// <summary>Princess castle: a pink bedroom and its furniture, and a tiling heart wallpaper.</summary>
public static class PrincessTheme
{
    /// <summary>
    /// The wallpaper needs a lambda because Hearts also takes a paper colour. The with expression
    /// then sets a fixed id and an unlock rule on that entry alone.
    /// </summary>
    public static RoomTheme Theme => new(3, "princessCastle", Style.Pink, "princess_tiara",
    [
        RoomArt.Backdrop("princess_bedroom", Bedroom),
        RoomArt.Tiled("hearts_wallpaper", c => Hearts(c, Style.Blend(Style.Pink, Style.Paper, 0.55f))) with { FixedId = 20014, Unlock = RoomCatalog.Ads },
        RoomArt.Item("princess_bed", 460, 400, Bed),
        RoomArt.Item("princess_mirror", 240, 380, Mirror),
        RoomArt.Item("princess_tiara", 240, 160, Tiara),
        RoomArt.Item("princess_wardrobe", 300, 420, Wardrobe),
        RoomArt.Item("princess_chandelier", 300, 300, Chandelier),
        RoomArt.Item("princess_rug", 420, 180, Rug),
    ]);

    /// <summary>Small hearts on a 120 px grid, which divides 1920 and 1080, so the picture tiles without a seam.</summary>
    public static void Hearts(SKCanvas c, SKColor paper)
    {
        c.Clear(paper);
        Motifs.Pattern(c, 120, (cv, x, y, i) =>
        {
            var colour = i % 2 == 0 ? Style.Pink : Style.Lilac;
            // The heart stays within 40 to 80 px of its 120 px cell, clear of the borders, while
            // the dot sits on the corner where four cells meet.
            Toon.Body(cv, Heart(x + 60, y + 60, 40, 36), colour, 3, 0.6f, 0);
            Toon.Fill(cv, Circle(x, y, 5), Style.Snow);
        }, false);
    }

    private static void Bedroom(SKCanvas c)
    {
        Hearts(c, Style.Blend(Style.Pink, Style.Paper, 0.6f));
        SceneKit.Band(c, 760, 60, Style.Snow);
        SceneKit.Band(c, 820, 260, Style.Blend(Style.Lavender, Style.Pink, 0.3f));
        SceneKit.Window(c, 780, 160, 360, 420, Style.Sky, Style.Lavender, Style.Snow, true);
        foreach (var flip in new[] { false, true })
        {
            var curtain = Svg("M700 110 L820 110 Q800 380 860 600 Q760 620 700 600 Z");
            // Mirroring about x 960, the middle of the scene and of the window, sends x to 1920 -
            // x: the curtain's outer edge goes from 700 to 1220. The vertical scale of 1 leaves
            // heights alone.
            if (flip) curtain = Scaled(curtain, -1, 1, 960, 0);
            Toon.Body(c, curtain, Style.Rose, 4, 1, 1);
        }
        // The rod comes after the curtains and hides their top edges at y 110.
        Toon.Body(c, RRect(660, 90, 600, 30, 15), Style.Gold);
        Toon.Fill(c, Oval(960, 960, 420, 70), Style.Snow.WithAlpha(0x70));
    }

    private static void Bed(SKCanvas c)
    {
        Motifs.GroundShadow(c, 230, 376, 200);
        Toon.Body(c, Union(RRect(30, 40, 400, 220, 60), Circle(230, 60, 50)), Style.Paper);
        Toon.Body(c, Heart(230, 130, 110, 96), Style.Pink);
        Toon.Body(c, RRect(20, 220, 420, 110, 30), Style.Rose);
        Toon.Body(c, RRect(50, 190, 150, 70, 30), Style.Snow);
        Toon.Body(c, RRect(260, 190, 150, 70, 30), Style.Snow);
        // The blanket starts at y 260, exactly where the pillows end, so moving the pillows down
        // would slide them under it.
        Toon.Body(c, RRect(20, 260, 420, 70, 20), Style.Pink);
        Toon.Detail(c, Curve(40, 290, 120, 300, 230, 290, 340, 300, 420, 290), Style.Pink, 4);
        Toon.Body(c, RRect(40, 320, 30, 60, 10), Style.Gold);
        Toon.Body(c, RRect(390, 320, 30, 60, 10), Style.Gold);
    }

    private static void Mirror(SKCanvas c)
    {
        Motifs.GroundShadow(c, 120, 364, 90);
        Toon.Body(c, Oval(120, 130, 100, 120), Style.Gold);
        Toon.Body(c, Oval(120, 130, 78, 98), Style.Blend(Style.Sky, Style.Snow, 0.4f), 4, 0, 0);
        Toon.Fill(c, Thick(Line(80, 100, 110, 70), 12), Style.Snow.WithAlpha(0xC0));
        Toon.Body(c, Heart(120, 22, 44, 38), Style.Rose, 3);
        // The stand begins at y 246, 4 px above the lower edge of the frame at 250, so no gap
        // shows between them.
        Toon.Body(c, RRect(104, 246, 32, 90, 12), Style.Gold);
        Toon.Body(c, Oval(120, 342, 80, 18), Style.Gold);
    }

    private static void Tiara(SKCanvas c)
    {
        Toon.Body(c, Thick(Svg("M24 130 Q120 100 216 130"), 16), Style.Gold);
        // The points mirror about x 120, such as 46 and 194 or 80 and 160. Moving one means moving
        // its partner.
        Toon.Body(c, Thick(Svg("M30 124 Q46 70 80 84 Q96 40 120 30 Q144 40 160 84 Q194 70 210 124"), 12), Style.Gold);
        Toon.Body(c, Heart(120, 72, 44, 38), Style.Pink, 3);
        Toon.Body(c, Circle(80, 100, 10), Style.Sky, 3);
        Toon.Body(c, Circle(160, 100, 10), Style.Mint, 3);
    }

    private static void Wardrobe(SKCanvas c)
    {
        Motifs.GroundShadow(c, 150, 404, 130);
        Toon.Body(c, Union(RRect(24, 40, 252, 340, 30), Circle(150, 50, 40)), Style.Paper);
        Toon.Body(c, RRect(44, 80, 100, 270, 20), Style.Pink, 4, 0.6f, 0.6f);
        Toon.Body(c, RRect(156, 80, 100, 270, 20), Style.Pink, 4, 0.6f, 0.6f);
        // The handles sit 20 px either side of x 150, the middle of the 12 px gap between the
        // doors.
        Toon.Body(c, Circle(130, 220, 9), Style.Gold, 3);
        Toon.Body(c, Circle(170, 220, 9), Style.Gold, 3);
        Toon.Body(c, Heart(150, 44, 40, 34), Style.Rose, 3);
        Toon.Body(c, RRect(40, 376, 30, 24, 8), Style.Gold);
        Toon.Body(c, RRect(230, 376, 30, 24, 8), Style.Gold);
    }

    private static void Chandelier(SKCanvas c)
    {
        Toon.Line(c, Line(150, 6, 150, 80), Style.Gold, 6);
        Toon.Body(c, Thick(Svg("M30 150 Q150 240 270 150"), 14), Style.Gold);
        Toon.Body(c, Oval(150, 110, 40, 40), Style.Gold);
        foreach (var x in new[] { 30f, 90f, 150f, 210f, 270f })
        {
            // These heights follow the curved arm, which passes y 150 at its ends, about 184 at x
            // 90 and 195 in the middle. Comparing floats exactly works here because x comes
            // straight from the literals in the list above.
            var y = x is 30 or 270 ? 150f : x == 150 ? 192f : 180f;
            Toon.Body(c, Svg($"M{x} {y} L{x + 14} {y + 34} L{x} {y + 60} L{x - 14} {y + 34} Z"), Style.Sky, 3, 1, 0);
            // Parts are placed from y: at x 90, y is 180, so the crystal hangs from 180 to 240,
            // the candle stands from 128 to 172 and the flame from 96 to 126.
            Toon.Body(c, RRect(x - 10, y - 52, 20, 44, 6), Style.Paper, 3);
            Toon.Body(c, Svg($"M{x} {y - 84} Q{x + 10} {y - 66} {x} {y - 54} Q{x - 10} {y - 66} {x} {y - 84} Z"), Style.Peach, 3);
        }
    }

    private static void Rug(SKCanvas c)
    {
        Toon.Body(c, Oval(210, 90, 196, 76), Style.Lilac, 4, 0.5f, 0.5f);
        Toon.Body(c, Oval(210, 90, 150, 54), Style.Pink, 4, 0, 0);
        Toon.Body(c, Heart(210, 90, 70, 60), Style.Rose, 3);
    }
}
