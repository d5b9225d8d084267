/*
 * Paints the castle room set and lists it as a RoomTheme, pairing names and item canvas sizes with
 * the methods that do the painting. Theme hands those methods over as delegates, each taking the
 * canvas to draw on. A method paints from back to front, so the order of its calls decides what
 * covers what. No state is kept between calls, and BannerAt is shared by the great hall and the
 * single banner item.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Rooms;

/// <summary>Castle: a stone hall and royal furniture.</summary>
public static class CastleTheme
{
    /// <summary>
    /// Each read builds a new theme and list, because the property has an expression body. The name
    /// castle_tower appears both as the fourth argument and as an item, so rename the two together.
    /// </summary>
    public static RoomTheme Theme => new(1, "mainCastle", Style.Lilac, "castle_tower",
    [
        RoomArt.Backdrop("atelier_room", AtelierRoom) with { FixedId = 622001, Unlock = RoomCatalog.Free },
        RoomArt.Backdrop("castle_hall", Hall) with { Unlock = RoomCatalog.Free },
        RoomArt.Tiled("studio_backdrop", StudioBackdrop) with { FixedId = 20016, Unlock = RoomCatalog.Free },
        RoomArt.Item("castle_throne", 300, 380, Throne),
        RoomArt.Item("castle_banner", 180, 360, Banner),
        RoomArt.Item("castle_tower", 260, 440, Tower),
        RoomArt.Item("castle_candles", 220, 300, Candles),
        RoomArt.Item("castle_crown", 260, 200, CrownCushion),
        RoomArt.Item("castle_shield", 220, 250, Shield),
    ]);

    /// <summary>The room a new room starts with: a calm, nearly empty atelier that any decoration suits.</summary>
    private static void AtelierRoom(SKCanvas c)
    {
        var wall = Style.Blend(Style.Peach, Style.Paper, 0.55f);
        // The wall fills 0 to 800 and the planks below add 280, which reaches the canvas bottom at
        // 1080; move one and the other must follow.
        SceneKit.Band(c, 0, 800, wall, false);
        // The dots go on before the lower panelling, which then hides those below 600. An offset
        // of 60 puts a dot in the middle of its 120 cell.
        Motifs.Pattern(c, 120, (cv, x, y, _) => Toon.Fill(cv, Circle(x + 60, y + 60, 7), Style.Snow.WithAlpha(0xA0)));
        SceneKit.Band(c, 600, 200, Style.Snow);
        for (var x = 40; x < SceneKit.W; x += 160) Toon.Line(c, RRect(x, 630, 120, 140, 14), Style.Stone, 3);
        SceneKit.Band(c, 600, 18, Style.Paper);
        SceneKit.Window(c, 720, 120, 480, 380, Style.Sky, Style.Pink, Style.Snow);
        SceneKit.Planks(c, 800, 280, Style.Wood);
        Toon.Fill(c, Oval(960, 960, 520, 80), Style.Snow.WithAlpha(0x40));
    }

    /// <summary>The studio's plain backdrop: stars and dots on lavender, repeating every 120 px so it tiles.</summary>
    private static void StudioBackdrop(SKCanvas c)
    {
        c.Clear(Style.Blend(Style.Lavender, Style.Paper, 0.35f));
        Motifs.Pattern(c, 120, (cv, x, y, i) =>
        {
            // The star reaches 16 from the cell's centre and stays clear of its border. The dot
            // sits on one corner only, since neighbouring cells supply the other corners.
            Toon.Body(cv, Star(x + 60, y + 60, 16, 8), i % 2 == 0 ? Style.Pink : Style.Sky, 3, 0, 0);
            Toon.Fill(cv, Circle(x, y, 5), Style.Snow);
        }, false);
    }

    private static void Hall(SKCanvas c)
    {
        var wall = Style.Blend(Style.Stone, Style.Lavender, 0.4f);
        SceneKit.Band(c, 0, 820, wall, false);
        // Even rows start at -90 and odd rows at 0, which shifts the bricks by half their 180
        // pitch. The last row ends at 10 * 76 + 6 + 64 = 830, and the floor band drawn later hides
        // what passes 820.
        for (var row = 0; row < 11; row++)
            for (var x = (row % 2) * 90 - 90; x < SceneKit.W; x += 180)
                Toon.Line(c, RRect(x + 6, row * 76 + 6, 168, 64, 14), Style.Shade(wall, 0.08f), 3);
        SceneKit.Window(c, 260, 170, 260, 420, Style.Sky, Style.Pink, Style.Snow, true);
        SceneKit.Window(c, 1400, 170, 260, 420, Style.Sky, Style.Pink, Style.Snow, true);
        SceneKit.Band(c, 820, 260, Style.Blend(Style.Wood, Style.Stone, 0.35f));
        // The carpet widens from 280 to 600 around x = 960 to suggest depth. Its lower edge lies
        // at 1090, past the canvas bottom, so no outline shows there.
        Toon.Body(c, Poly(820, 820, 1100, 820, 1260, 1090, 660, 1090), Style.Rose, 4, 0.5f, 0);
        Toon.Line(c, Poly(850, 830, 1070, 830, 1210, 1090, 710, 1090), Style.Lemon, 5);
        foreach (var x in new[] { 700f, 1160f }) BannerAt(c, x, 60, 0.8f);
    }

    private static void Throne(SKCanvas c)
    {
        Motifs.GroundShadow(c, 150, 354, 120);
        // Union merges the back and its round top into one silhouette, so no outline crosses the
        // join.
        Toon.Body(c, Union(RRect(40, 30, 220, 250, 60), Circle(150, 40, 30)), Style.Gold);
        Toon.Body(c, RRect(62, 60, 176, 190, 44), Style.Rose);
        Toon.Body(c, Heart(150, 140, 80, 70), Style.Pink, 3);
        Toon.Body(c, RRect(30, 230, 240, 70, 26), Style.Rose);
        // The armrests come after the seat because they cover its two ends.
        Toon.Body(c, RRect(20, 210, 50, 110, 20), Style.Gold);
        Toon.Body(c, RRect(230, 210, 50, 110, 20), Style.Gold);
        Toon.Body(c, RRect(60, 296, 30, 60, 10), Style.Gold);
        Toon.Body(c, RRect(210, 296, 30, 60, 10), Style.Gold);
        Toon.Fill(c, Circle(150, 40, 12), Style.Sky);
    }

    private static void Banner(SKCanvas c) => BannerAt(c, 90, 14, 1);

    /// <summary>
    /// The centre line is cx, the top edge of the pole is top, and k scales the offsets but not the
    /// line widths. At k = 1 and top = 14 the tails end at 334, inside the item's height of 360.
    /// </summary>
    private static void BannerAt(SKCanvas c, float cx, float top, float k)
    {
        Toon.Body(c, RRect(cx - 80 * k, top, 160 * k, 20 * k, 10 * k), Style.Wood);
        var cloth = Poly(cx - 64 * k, top + 18 * k, cx + 64 * k, top + 18 * k, cx + 64 * k, top + 320 * k, cx, top + 270 * k, cx - 64 * k, top + 320 * k);
        Toon.Body(c, cloth, Style.Sky, 4, 1, 1);
        Toon.Line(c, Poly(cx - 50 * k, top + 30 * k, cx + 50 * k, top + 30 * k, cx + 50 * k, top + 290 * k, cx, top + 250 * k, cx - 50 * k, top + 290 * k),
            Style.Snow.WithAlpha(0xC0), 3);
        Toon.Body(c, Star(cx, top + 130 * k, 42 * k, 20 * k), Style.Lemon);
    }

    private static void Tower(SKCanvas c)
    {
        Motifs.GroundShadow(c, 130, 424, 100);
        Toon.Body(c, RRect(50, 170, 160, 256, 10), Style.Stone);
        // Five joints result, at 200, 244, 288, 332 and 376. The window and door are painted later
        // and hide the middle of those they cross.
        for (var y = 200; y < 420; y += 44)
            Toon.Detail(c, Line(56, y, 204, y), Style.Stone, 3, 0.15f);
        Toon.Body(c, Union(Rect(40, 150, 180, 36), Rect(40, 130, 36, 30), Rect(112, 130, 36, 30), Rect(184, 130, 36, 30)), Style.Stone);
        Toon.Body(c, Poly(30, 134, 230, 134, 130, 20), Style.Rose);
        Toon.Line(c, Line(130, 20, 130, 6), Style.Cocoa, 4);
        Toon.Body(c, Poly(132, 8, 176, 18, 132, 30), Style.Lemon, 3);
        // The circle's radius is half the window's width, so the arch meets the sides flush; the
        // door does the same with 34 and 68.
        Toon.Body(c, Union(RRect(100, 250, 60, 80, 8), Circle(130, 250, 30)), Style.Sky);
        Toon.Body(c, Union(RRect(96, 350, 68, 76, 6), Circle(130, 350, 34)), Style.Wood);
    }

    private static void Candles(SKCanvas c)
    {
        Motifs.GroundShadow(c, 110, 286, 70);
        Toon.Body(c, Thick(Svg("M30 130 Q30 190 110 190 Q190 190 190 130"), 14), Style.Gold);
        Toon.Body(c, RRect(100, 130, 20, 140, 8), Style.Gold);
        Toon.Body(c, RRect(60, 266, 100, 22, 10), Style.Gold);
        foreach (var x in new[] { 30f, 110f, 190f })
        {
            var top = x == 110 ? 54f : 74f;
            // The height is 134 - top, so the candles share a base at 134 whatever their top: 54 +
            // 80 in the middle, 74 + 60 outside.
            Toon.Body(c, RRect(x - 14, top, 28, 128 - top + 6, 8), Style.Paper);
            Toon.Fill(c, Oval(x, top - 22, 16, 26), Style.Lemon.WithAlpha(0x70));
            Toon.Body(c, Svg($"M{x} {top - 40} Q{x + 12} {top - 18} {x} {top - 6} Q{x - 12} {top - 18} {x} {top - 40} Z"), Style.Peach, 3);
        }
    }

    private static void CrownCushion(SKCanvas c)
    {
        Toon.Body(c, RRect(20, 110, 220, 76, 34), Style.Rose);
        foreach (var x in new[] { 26f, 234f }) Toon.Body(c, Circle(x, 180, 12), Style.Gold, 3);
        Toon.Body(c, Thick(Poly(64, 124, 56, 40, 96, 76, 130, 22, 164, 76, 204, 40, 196, 124), 10), Style.Gold);
        Toon.Body(c, Circle(130, 22, 12), Style.Pink, 3);
        foreach (var x in new[] { 90f, 130f, 170f }) Toon.Body(c, Circle(x, 104, 9), x == 130 ? Style.Sky : Style.Mint, 3);
    }

    private static void Shield(SKCanvas c)
    {
        // The outline mirrors around x = 110, so move points in pairs: 204 and 16 both lie 94
        // away. The inner line has its own coordinates and needs the same edit.
        var shield = Svg("M110 12 Q170 34 204 30 Q208 160 110 238 Q12 160 16 30 Q50 34 110 12 Z");
        Toon.Body(c, shield, Style.Sky);
        Toon.Line(c, Svg("M110 34 Q160 50 184 48 Q186 150 110 212 Q34 150 36 48 Q60 50 110 34 Z"), Style.Snow, 5);
        Toon.Body(c, Heart(110, 118, 90, 80), Style.Rose);
    }
}
