/*
 * Builds the catalogue of head and face pieces as tuples of key, slot and drawing delegate.
 * Listing the pieces paints nothing; a piece appears when a caller runs its delegate on a canvas.
 * Short drawings sit inline in the two lists, while longer or repeated ones go to the private
 * helpers below. Coordinates are fixed art-space points with y growing downwards and the head
 * centred near x = 400, so paired pieces describe the side below 400 and leave the other to Both.
 * Later calls paint over earlier ones, so statement order is layer order.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Doll.Art;
using static Atelier.ArtGen.Doll.Cloth;

namespace Atelier.ArtGen.Doll;

/// <summary>Hats, ears and clips for the head; glasses and stickers for the face.</summary>
public static class Headwear
{
    /// <summary>Head pieces: (key, slot, drawing). "headdress" holds hats and ears, "hairclip" clips and bows.</summary>
    public static IEnumerable<(string Key, string Slot, Action<SKCanvas> Draw)> Head() =>
    [
        ("head_cat_ears", "headdress", c => Both(c, r => Ear(r, Style.Paper, Style.Pink, pointed: true))),
        ("head_bunny_ears", "headdress", c => Both(c, r => { Ink.Solid(r, Shapes.Oval(350, 110, 20, 58), Style.Paper); Ink.Flat(r, Shapes.Oval(350, 116, 9, 42), Style.Pink); })),
        ("head_berry_beret", "headdress", c => { Ink.Solid(c, Shapes.Oval(418, 170, 120, 42), Style.Cherry, gloss: true); Ink.Solid(c, Shapes.Oval(430, 128, 8, 9), Style.Cherry); }),
        ("head_gold_crown", "headdress", Crown),
        ("head_flower_crown", "headdress", c => { for (var i = 0; i < 7; i++) Flower(c, P(296 + i * 35, 196 - MathF.Sin(i / 6f * MathF.PI) * 40), i % 2 == 0 ? Style.Pink : Style.Lemon); }),
        ("head_witch_hat", "headdress", WitchHat),
        ("head_santa_hat", "headdress", SantaHat),
        ("head_reindeer_antlers", "headdress", c => Both(c, r => { Ink.Solid(r, Shapes.Union(Shapes.Capsule(P(330, 170), P(300, 80), 9, 7), Shapes.Capsule(P(312, 120), P(270, 100), 7, 6), Shapes.Capsule(P(304, 96), P(326, 64), 6, 5)), Style.Cocoa); })),
        ("clip_big_bow", "hairclip", c => Ribbon(c, P(476, 178), Style.Rose, 26)),
        ("clip_star_pins", "hairclip", c => { Ink.Solid(c, Shapes.SharpStar(468, 196, 16), Style.Lemon, gloss: true); Ink.Solid(c, Shapes.SharpStar(498, 226, 11), Style.Sky); }),
        ("clip_strawberry", "hairclip", c => { Ink.Solid(c, Shapes.Symmetric(480, P(480, 176), P(500, 186), P(496, 214), P(480, 226)), Style.Cherry, gloss: true); Ink.Solid(c, Shapes.SharpStar(480, 178, 11, 0.5f), Style.Clover, outline: 2.5f); }),
        ("head_angel_halo", "headdress", c => { var ring = Shapes.Oval(400, 112, 70, 16); Ink.Line(c, ring, Style.Shade(Style.Gold, 0.2f), 14); Ink.Line(c, ring, Style.Lemon, 8); }),
    ];

    /// <summary>Face pieces: "glasses" for frames, "facesticker" for blush, freckles and plasters.</summary>
    public static IEnumerable<(string Key, string Slot, Action<SKCanvas> Draw)> Face() =>
    [
        ("glasses_round", "glasses", c => Frames(c, r => Shapes.Circle(P(350, 312), 34), Style.Cocoa, null)),
        ("glasses_heart_shades", "glasses", c => Frames(c, r => Shapes.Heart(350, 312, 70), Style.Rose, Style.Rose.WithAlpha(150))),
        ("glasses_star", "glasses", c => Frames(c, r => Shapes.SharpStar(350, 312, 40, 0.62f), Style.Lilac, Style.Lavender.WithAlpha(110))),
        ("glasses_cat_eye", "glasses", c => Frames(c, r => Shapes.Smooth([P(314, 296), P(350, 292), P(382, 304), P(378, 330), P(346, 338), P(318, 326)]), Style.Navy, null)),
        ("sticker_heart_blush", "facesticker", c => Both(c, r => { Ink.Solid(r, Shapes.Heart(320, 352, 18), Style.Rose, outline: 2.5f); Ink.Solid(r, Shapes.Heart(302, 364, 10), Style.Pink, outline: 2); })),
        ("sticker_freckles", "facesticker", c => Both(c, r => { foreach (var (x, y) in new[] { (318f, 346f), (330f, 354f), (310f, 356f), (324f, 364f) }) Ink.Dot(r, P(x, y), 2.8f, Style.Cocoa.WithAlpha(170)); })),
        ("sticker_plaster", "facesticker", c => { Ink.Solid(c, Shapes.RRect(new SKRect(452, 336, 500, 354), 8), Style.Peach, outline: 3); Ink.Flat(c, Shapes.RRect(new SKRect(468, 339, 484, 351), 3), Style.Light(Style.Peach, 0.5f)); }),
        ("sticker_star_tear", "facesticker", c => { Ink.Solid(c, Shapes.SharpStar(482, 356, 11), Style.Sky, outline: 2.5f); Ink.Solid(c, Shapes.SharpStar(498, 338, 6), Style.Lemon, outline: 2); }),
    ];

    /// <summary>
    /// Draws a single ear on the side below x = 400; the caller wraps it in Both to get the pair.
    /// </summary>
    private static void Ear(SKCanvas c, SKColor outer, SKColor inner, bool pointed)
    {
        // The pointed outline climbs from (300, 200) to a tip near (318, 118) and comes down at
        // (360, 160), leaving its base low enough to meet the head.
        var ear = pointed ? Shapes.Smooth([P(300, 200), P(304, 134), P(318, 118), P(360, 160)]) : Shapes.Oval(330, 150, 30, 30);
        Ink.Solid(c, ear, outer);
        // The inner patch is flat, without outline or shade band, and has to follow the outer ear,
        // whose fill would otherwise cover it.
        Ink.Flat(c, Shapes.Smooth([P(312, 184), P(314, 146), P(320, 136), P(342, 162)]), inner);
    }

    /// <summary>
    /// The outline is symmetric about x = 400: the middle peak reaches y = 104, the outer two 118,
    /// and the valleys between them 146. The jewels come after the gold so that they lie on it.
    /// </summary>
    private static void Crown(SKCanvas c)
    {
        var crown = Shapes.Poly(P(350, 180), P(344, 118), P(372, 146), P(400, 104), P(428, 146), P(456, 118), P(450, 180));
        Ink.Solid(c, crown, Style.Gold, gloss: true);
        Ink.Solid(c, Shapes.Circle(P(400, 160), 8), Style.Rose, outline: 2.5f);
        Ink.Solid(c, Shapes.Circle(P(370, 166), 5), Style.Sky, outline: 2);
        Ink.Solid(c, Shapes.Circle(P(430, 166), 5), Style.Sky, outline: 2);
    }

    /// <summary>
    /// Draws one blossom centred on the given point; the flower crown strings seven of these along
    /// an arc.
    /// </summary>
    private static void Flower(SKCanvas c, SKPoint at, SKColor color)
    {
        for (var i = 0; i < 5; i++)
        {
            // Petals sit 72 degrees apart, the first pointing right. Their centres are about 10.6
            // apart and their radius is 8, so neighbours overlap into a closed ring.
            var a = i * MathF.Tau / 5;
            Ink.Solid(c, Shapes.Circle(P(at.X + MathF.Cos(a) * 9, at.Y + MathF.Sin(a) * 9), 8), color, outline: 2.5f);
        }
        // The petals stop about 1 short of the centre, so this disc of radius 6 goes on last to
        // close the hole and hide their inner outlines.
        Ink.Solid(c, Shapes.Circle(at, 6), Style.Peach, outline: 2);
    }

    /// <summary>
    /// Layers run from back to front: brim, cone, band, star. The cone must follow the brim to
    /// stand in front of it.
    /// </summary>
    private static void WitchHat(SKCanvas c)
    {
        Ink.Solid(c, Shapes.Oval(400, 176, 170, 30), Style.Plum);
        Ink.Solid(c, Shapes.Smooth([P(330, 172), P(372, 90), P(420, 30), P(470, 24), P(446, 60), P(456, 110), P(470, 172)]), Style.Plum, gloss: true);
        // The band ends at y = 172, the same height as the foot of the cone, so it covers the
        // cone's lower edge where it meets the brim.
        Ink.Solid(c, Shapes.RRect(new SKRect(336, 150, 466, 172), 8), Style.Lilac, outline: 3);
        Ink.Solid(c, Shapes.SharpStar(440, 120, 14), Style.Lemon, outline: 2.5f);
    }

    private static void SantaHat(SKCanvas c)
    {
        Ink.Solid(c, Shapes.Smooth([P(290, 196), P(330, 120), P(410, 96), P(500, 120), P(560, 200), P(520, 176), P(450, 160), P(380, 160)]), Style.Cherry, gloss: true);
        // Ten circles of radius 15 stand 25 apart, from x = 290 to 515, so they overlap, and the
        // union gives the fur one outer outline. Dividing by 9 makes the sine zero at both ends,
        // and the middle rises by almost 18, to about y = 172.
        Ink.Solid(c, Shapes.Union(Enumerable.Range(0, 10).Select(i => Shapes.Circle(P(290 + i * 25, 190 - MathF.Sin(i / 9f * MathF.PI) * 18), 15)).ToArray()), Style.Paper);
        // The bobble is centred just past the hat's tip at (560, 200) and is drawn last to cover
        // it.
        Ink.Solid(c, Shapes.Circle(P(566, 206), 18), Style.Paper);
    }

    /// <summary>Two lenses (the right drawn, the left mirrored) and a bridge.</summary>
    private static void Frames(SKCanvas c, Func<SKCanvas, SKPath> lens, SKColor frame, SKColor? tint)
    {
        // The lens delegate describes the lens below x = 400. Tint, rim and glint all belong
        // inside Both so that the other lens gets them too.
        Both(c, r =>
        {
            var shape = lens(r);
            // A null tint means clear glass, drawn as a faint white film. The fill precedes the
            // rim, which would otherwise be partly tinted.
            Ink.Flat(r, shape, tint ?? SKColors.White.WithAlpha(70));
            Ink.Line(r, shape, Style.Shade(frame, 0.1f), 6);
            // The glint has fixed points, whatever the lens shape, so a new lens should cover the
            // area around (334, 300) to (352, 292).
            Ink.Line(r, Shapes.Smooth([P(334, 300), P(342, 294), P(352, 292)], closed: false), SKColors.White.WithAlpha(200), 3);
        });
        // The bridge crosses the middle, so it is drawn once, outside Both. It starts at x = 384,
        // exactly where the round lens ends (350 + 34); a narrower lens would leave a gap.
        Ink.Line(c, Style.Shade(frame, 0.1f), 5, P(384, 306), P(400, 300), P(416, 306));
    }
}
