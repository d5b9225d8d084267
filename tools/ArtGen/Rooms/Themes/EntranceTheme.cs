/*
 * Paints the park entrance and its garden furniture, and collects them in Theme together with the
 * winter rewards that FestivalArt supplies. Each drawing method layers its shapes from back to
 * front in the coordinates of its own canvas. The gate in Park is the part most closely tied
 * together: pillars, arch and bunting use separate literals that have to agree. Nothing is stored
 * between calls.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Rooms;

/// <summary>Entrance: the park gate, its garden and street furniture; the winter rewards live here too.</summary>
public static class EntranceTheme
{
    /// <summary>
    /// The spread adds the festival entries after the gate's own, in the order they are yielded,
    /// with the ids and unlock rules set there. It enumerates them again on each read of Theme.
    /// </summary>
    public static RoomTheme Theme => new(8, "entrance", Style.Mint, "gate_sign",
    [
        RoomArt.Backdrop("gate_park", Park),
        RoomArt.Item("gate_sign", 240, 360, Sign),
        RoomArt.Item("gate_flowerbed", 380, 180, FlowerBed),
        RoomArt.Item("gate_bench", 400, 240, Bench),
        RoomArt.Item("gate_lamp", 160, 460, Lamp),
        RoomArt.Item("gate_topiary", 240, 380, Topiary),
        RoomArt.Item("gate_ticket", 300, 180, Ticket),
        .. FestivalArt.PaintingRewards(),
    ]);

    private static void Park(SKCanvas c)
    {
        SceneKit.Sky(c, Style.Sky, Style.Cream, 720);
        SceneKit.Cloud(c, 200, 100, 360, 120);
        SceneKit.Cloud(c, 1380, 60, 320, 110, 0xE8);
        SceneKit.Hills(c, Style.Blend(Style.Grass, Style.Sky, 0.3f), 700, 640, 690, 650, 700);
        SceneKit.Band(c, 760, 320, Style.Grass);
        // The path widens from 320 to 880 around x = 960 and runs past the canvas bottom, which
        // keeps its lower outline out of view.
        Toon.Body(c, Poly(800, 760, 1120, 760, 1400, 1090, 520, 1090), Style.Sand, 4, 0, 0);
        // Here x is a pillar's left edge, and the cap and star are centred 55 further right. Those
        // centres, 615 and 1305, are also the ends of the arch below, so move them together.
        foreach (var x in new[] { 560f, 1250f })
        {
            Toon.Body(c, RRect(x, 300, 110, 470, 14), Style.Stone);
            Toon.Body(c, Union(RRect(x - 20, 270, 150, 50, 12), Circle(x + 55, 250, 36)), Style.Rose);
            Toon.Body(c, Star(x + 55, 250, 22, 10), Style.Lemon, 3);
        }
        var arch = Thick(Svg("M615 320 Q960 80 1305 320"), 60);
        Toon.Body(c, arch, Style.Sky);
        foreach (var t in new[] { 0.2f, 0.35f, 0.5f, 0.65f, 0.8f })
        {
            var x = 615 + 690 * t;
            var y = 320 - 4 * 240 * t * (1 - t);
            // The test for 0.5f is exact because t comes from the same literal, so the middle
            // light alone is lemon.
            Toon.Body(c, Circle(x, y, 14), t == 0.5f ? Style.Lemon : Style.Pink, 3, 0.6f, 0);
        }
        // The bunting spans the opening between the pillars: the left one ends at 560 + 110 = 670
        // and the right one starts at 1250.
        Motifs.Bunting(c, 670, 380, 1250, 380, 40, 9, [Style.Rose, Style.Lemon, Style.Sky, Style.Clover]);
        foreach (var x in new[] { 80f, 300f, 1560f, 1780f })
        {
            // Union gives the three circles of a bush a single outer outline instead of lines
            // through the leaves.
            Toon.Body(c, Union(Circle(x, 700, 110), Circle(x - 70, 740, 70), Circle(x + 70, 740, 70)), Style.Clover, 4, 0.6f, 0.6f);
            Motifs.Flower(c, x - 40, 700, 14, Style.Pink);
            Motifs.Flower(c, x + 50, 680, 14, Style.Lemon);
        }
    }

    private static void Sign(SKCanvas c)
    {
        Motifs.GroundShadow(c, 120, 346, 60);
        Toon.Body(c, RRect(108, 40, 24, 304, 10), Style.Wood);
        Toon.Body(c, Poly(30, 70, 190, 70, 226, 110, 190, 150, 30, 150), Style.Rose);
        // This board is the upper one mirrored around x = 120: the tip at 226 becomes 14. The post
        // was painted first, so both boards cover it.
        Toon.Body(c, Poly(210, 170, 50, 170, 14, 210, 50, 250, 210, 250), Style.Sky);
        Toon.Body(c, Heart(110, 110, 36, 30), Style.Snow, 3);
        Toon.Body(c, Star(130, 210, 20, 9), Style.Snow, 3);
        Toon.Body(c, Circle(120, 34, 16), Style.Lemon, 3);
    }

    private static void FlowerBed(SKCanvas c)
    {
        Toon.Body(c, RRect(14, 100, 352, 70, 30), Style.Wood);
        Toon.Body(c, Blob(30, 110, 60, 60, 140, 50, 240, 56, 330, 60, 350, 110, 190, 120), Style.Clover, 4, 0.6f, 0);
        SKColor[] colours = [Style.Rose, Style.Lemon, Style.Sky, Style.Lilac, Style.Peach];
        // There are seven flowers and five colours, so the modulo starts over and flower 5 is rose
        // again. Odd flowers sit 24 lower, which gives two staggered rows.
        for (var i = 0; i < 7; i++) Motifs.Flower(c, 50 + i * 47, 64 + (i % 2) * 24, 22, colours[i % colours.Length]);
    }

    private static void Bench(SKCanvas c)
    {
        Motifs.GroundShadow(c, 200, 220, 170);
        foreach (var x in new[] { 60f, 320f }) Toon.Body(c, RRect(x, 120, 22, 100, 8), Style.Stone);
        foreach (var y in new[] { 20f, 64f }) Toon.Body(c, RRect(30, y, 340, 34, 14), Style.Wood);
        // The seat follows the legs and hides their tops, as both start at y = 120.
        Toon.Body(c, RRect(14, 120, 372, 36, 14), Style.Wood);
        Toon.Body(c, Heart(200, 76, 30, 26), Style.Pink, 3);
    }

    private static void Lamp(SKCanvas c)
    {
        Motifs.GroundShadow(c, 80, 446, 60);
        Toon.Body(c, RRect(70, 110, 20, 320, 10), Style.Dusk);
        Toon.Body(c, RRect(40, 420, 80, 22, 10), Style.Dusk);
        // The translucent glow has to come before the globe; painted later, it would tint the
        // globe and its outline.
        Toon.Fill(c, Circle(80, 80, 70), Style.Lemon.WithAlpha(0x50));
        Toon.Body(c, Union(Circle(80, 84, 36), RRect(60, 110, 40, 16, 6)), Style.Lemon);
        Toon.Body(c, Svg("M36 70 Q80 10 124 70 Z"), Style.Dusk);
        Toon.Body(c, Circle(80, 26, 10), Style.Dusk, 3);
    }

    private static void Topiary(SKCanvas c)
    {
        Motifs.GroundShadow(c, 120, 366, 80);
        Toon.Body(c, Poly(60, 280, 180, 280, 160, 360, 80, 360), Style.Coral);
        Toon.Body(c, RRect(110, 150, 20, 140, 8), Style.Wood);
        // The lower ball hides the trunk down to y = 260, leaving a short piece visible above the
        // pot. The upper ball ends at 166 and overlaps the lower one, which starts at 140.
        Toon.Body(c, Circle(120, 200, 60), Style.Clover);
        Toon.Body(c, Circle(120, 90, 76), Style.Clover);
        Motifs.Flower(c, 90, 70, 16, Style.Pink);
        Motifs.Flower(c, 150, 110, 14, Style.Lemon);
    }

    private static void Ticket(SKCanvas c)
    {
        // The circles are centred on the ticket's left and right edges, 14 and 14 + 272 = 286, so
        // half of each is cut away as a notch. The outline follows the notches because they are
        // part of the path.
        var ticket = Minus(RRect(14, 30, 272, 120, 18), Union(Circle(14, 90, 22), Circle(286, 90, 22)));
        Toon.Body(c, ticket, Style.Lemon);
        // The tear line is four dashes of 14 with gaps of 14, written as separate strokes.
        Toon.Line(c, Svg("M90 42 L90 56 M90 70 L90 84 M90 98 L90 112 M90 126 L90 140"), Style.Shade(Style.Lemon, 0.3f), 4);
        Toon.Body(c, Star(186, 90, 38, 18), Style.Rose);
    }
}
