/*
 * Paints a volcano valley and the dinosaurs, plants and bone that go with it, and lists them in
 * Theme with a drawing delegate each. Overlap does much of the work: limbs, necks and trunks run
 * on underneath a shape painted later, which hides their cut ends. FernAt draws both the fern item
 * and the ferns in the valley, so a change to it shows in both.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Rooms;

/// <summary>Dinosaur land: a valley under a sleepy volcano, friendly dinosaurs and ferns.</summary>
public static class DinoTheme
{
    public static RoomTheme Theme => new(2, "dinosaurLand", Style.Clover, "dino_baby",
    [
        RoomArt.Backdrop("dino_valley", Valley),
        RoomArt.Item("dino_baby", 320, 280, Baby),
        RoomArt.Item("dino_longneck", 420, 440, LongNeck),
        RoomArt.Item("dino_egg", 200, 240, Egg),
        RoomArt.Item("dino_fern", 300, 260, Fern),
        RoomArt.Item("dino_palm", 300, 460, Palm),
        RoomArt.Item("dino_bone", 260, 140, Bone),
    ]);

    private static void Valley(SKCanvas c)
    {
        SceneKit.Sky(c, Style.Blend(Style.Sky, Style.Lavender, 0.3f), Style.Cream, 700);
        SceneKit.Cloud(c, 160, 110, 360, 120);
        SceneKit.Cloud(c, 1420, 80, 300, 100, 0xE0);
        // The volcano's base ends at 640 and is painted before the hills, which overlap it. The
        // coral blob then covers the flat crater edge at 250.
        Toon.Body(c, Poly(1080, 640, 1340, 250, 1420, 250, 1700, 640), Style.Blend(Style.Cocoa, Style.Lilac, 0.45f), 4, 0.5f, 0.6f);
        Toon.Body(c, Blob(1330, 262, 1380, 238, 1430, 262, 1400, 300, 1360, 300), Style.Coral, 4, 0, 0);
        // The puffs grow from 40 to 70 as they rise from 200 to 80, and a later puff overlaps the
        // one below.
        foreach (var (x, y, r) in new[] { (1370f, 200f, 40f), (1420f, 140f, 56f), (1360f, 80f, 70f) })
            Toon.Body(c, Circle(x, y, r), Style.Snow.WithAlpha(0xE0), 4, 0, 0.5f, Style.Stone);
        SceneKit.Hills(c, Style.Blend(Style.Clover, Style.Sky, 0.35f), 640, 580, 660, 600, 650, 590);
        SceneKit.Hills(c, Style.Grass, 800, 760, 790, 740, 780, 760, 800);
        foreach (var (x, s) in new[] { (120f, 1f), (1760f, 1.2f), (860f, 0.8f) }) FernAt(c, x, 1000, s);
        var rng = new ArtRandom(2);
        // Arguments are evaluated left to right, so a flower takes its x, y and size from the
        // generator in that order. An extra draw in between would change the flowers that follow.
        for (var i = 0; i < 14; i++) Motifs.Flower(c, rng.Range(60, 1860), rng.Range(860, 1050), rng.Range(14, 22), i % 2 == 0 ? Style.Lemon : Style.Pink);
    }

    private static void Baby(SKCanvas c)
    {
        var green = Style.Clover;
        Motifs.GroundShadow(c, 160, 262, 120);
        Toon.Body(c, Svg("M250 180 Q300 190 310 140 Q290 170 240 150 Z"), green);
        foreach (var (x, y) in new[] { (110f, 74f), (150f, 52f), (192f, 58f), (228f, 84f) })
            Toon.Body(c, Star(x, y, 20, 10, 3), Style.Peach, 3, 0, 0);
        Toon.Body(c, Oval(170, 170, 110, 86), green);
        Toon.Body(c, Oval(170, 196, 66, 50), Style.Light(green, 0.55f), 0, 0, 0);
        Toon.Body(c, RRect(90, 220, 46, 44, 18), green);
        Toon.Body(c, RRect(196, 220, 46, 44, 18), green);
        Toon.Body(c, Oval(96, 120, 78, 66), green);
        Toon.Face(c, 92, 120, 90, green);
    }

    private static void LongNeck(SKCanvas c)
    {
        var fill = Style.Sky;
        Motifs.GroundShadow(c, 230, 418, 160);
        Toon.Body(c, Svg("M330 300 Q410 300 412 240 Q380 290 320 270 Z"), fill);
        // The neck starts inside the body and ends inside the head. Both are painted after it and
        // hide the ends, so keep (170, 290) and (110, 90) within those ovals.
        Toon.Body(c, Thick(Curve(170, 290, 140, 180, 110, 90), 64), fill);
        Toon.Body(c, Oval(240, 310, 140, 90), fill);
        foreach (var x in new[] { 150f, 210f, 280f, 330f }) Toon.Body(c, RRect(x - 24, 350, 48, 70, 20), fill);
        foreach (var (x, y) in new[] { (200f, 270f), (250f, 300f), (300f, 280f), (240f, 250f) }) Toon.Fill(c, Circle(x, y, 12), Style.Light(fill, 0.5f));
        Toon.Body(c, Oval(96, 76, 62, 46), fill);
        Toon.Face(c, 92, 76, 70, fill);
    }

    private static void Egg(SKCanvas c)
    {
        Motifs.GroundShadow(c, 100, 224, 70);
        var egg = Svg("M100 14 C160 14 184 120 184 152 C184 200 148 228 100 228 C52 228 16 200 16 152 C16 120 40 14 100 14 Z");
        Toon.Body(c, egg, Style.Cream);
        // The spots are not clipped to the shell; they stay inside it only by their positions and
        // radii.
        foreach (var (x, y, r) in new[] { (70f, 80f, 16f), (130f, 120f, 20f), (80f, 170f, 14f), (140f, 190f, 10f) })
            Toon.Fill(c, Circle(x, y, r), Style.Mint);
        Toon.Detail(c, Line(22, 136, 60, 116, 90, 140, 124, 112, 152, 138, 180, 122), Style.Cream, 4);
    }

    private static void Fern(SKCanvas c) => FernAt(c, 150, 250, 1);

    /// <summary>
    /// The leaves fan out from a point 10 * s above (x, y), which marks the foot of the plant.
    /// </summary>
    private static void FernAt(SKCanvas c, float x, float y, float s)
    {
        foreach (var a in new[] { -160f, -130f, -100f, -75f, -50f, -20f })
            Motifs.LeafBody(c, x, y - 10 * s, 150 * s, 54 * s, a, a is < -70 and > -110 ? Style.Grass : Style.Clover);
    }

    private static void Palm(SKCanvas c)
    {
        Motifs.GroundShadow(c, 150, 444, 90);
        Toon.Body(c, Thick(Curve(150, 424, 160, 320, 150, 200, 160, 120), 40), Style.Wood);
        // Seven rings result, from y = 180 to 420, each rising by 8 towards the right.
        for (var y = 180; y < 430; y += 40) Toon.Detail(c, Line(136, y, 176, y - 8), Style.Wood, 3, 0.25f);
        foreach (var a in new[] { -170f, -140f, -110f, -70f, -40f, -10f })
            Motifs.LeafBody(c, 158, 132, 118, 48, a, Style.Clover);
        foreach (var x in new[] { 140f, 176f }) Toon.Body(c, Circle(x, 138, 16), Style.Cocoa, 3);
    }

    private static void Bone(SKCanvas c)
    {
        // Union joins the shaft and four knobs into one outline. The knobs of a pair overlap,
        // since 50 + 26 = 76 lies below 90 - 26 = 64.
        var bone = Union(RRect(50, 52, 160, 36, 18), Circle(46, 50, 26), Circle(46, 90, 26), Circle(214, 50, 26), Circle(214, 90, 26));
        Toon.Body(c, bone, Style.Paper);
    }
}
