/*
 * Builds whole expressions as layers for the eyeR, eyeL, brow and mouth slots. Most entries go
 * through Face, which takes one right-eye drawing and mirrors it; the wink lists its layers itself
 * because its eyes differ. Eyes come from Eyes.Draw with a variant of Everyday or from the helpers
 * here, which draw around (350, 312), while Mouths lends shapes and colours.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Doll.Art;

namespace Atelier.ArtGen.Doll;

/// <summary>
/// Expressions: parts that fill both eyes, the brows and the mouth at once, so a new face always replaces the
/// whole of the last one.
/// </summary>
public static class Faces
{
    /// <summary>
    /// The base for open eyes; entries change single values using "with", so an edit here reaches
    /// the wink, pout, teary and smug faces.
    /// </summary>
    private static readonly Eyes.Look Everyday = new(SKColor.Parse("#9A6B5A"));
    private static readonly SKColor Brow = SKColor.Parse("#A27A6C");

    /// <summary>
    /// Eye callbacks given to Face pass left as false, because the mirroring is done for them. Each
    /// entry must fill all four slots, or a part of the previous face could remain.
    /// </summary>
    public static IEnumerable<(string Key, Layer[] Layers)> Catalogue() =>
    [
        ("face_happy", Face(c => Closed(c, up: true), BrowLift(6), c => Mouths.Open(c, 16, 14))),
        ("face_wink", [new("eyeR", c => Eyes.Draw(c, Everyday, left: false)), new("eyeL", c => Mirror(c, r => Closed(r, up: true))),
            new("brow", BrowLift(5)), new("mouth", c => { Mouths.Smile(c); Ink.Solid(c, Shapes.Oval(408, 372, 5, 6), Mouths.Tongue, outline: 2); })]),
        ("face_surprised", Face(Surprised, BrowLift(12), c => Ink.Solid(c, Shapes.Oval(400, 370, 9, 12), Mouths.Inside, outline: 3))),
        ("face_pout", Face(c => Eyes.Draw(c, Everyday with { Lid = 0.3f }, false), c => Both(c, r => Ink.Line(r, Brow, 6, P(330, 250), P(368, 262))),
            c => Ink.Line(c, Mouths.Line, 3.5f, P(392, 372), P(400, 366), P(408, 372)))),
        ("face_teary", Face(Teary, c => Both(c, r => Ink.Line(r, Brow, 5, P(330, 262), P(368, 252))),
            c => Ink.Line(c, Mouths.Line, 3.5f, P(386, 372), P(393, 366), P(400, 372), P(407, 366), P(414, 372)))),
        ("face_hearts", Face(c => Ink.Solid(c, Shapes.Heart(350, 312, 52), Style.Rose, gloss: true), BrowLift(6), c => Mouths.Open(c, 18, 16))),
        ("face_stars", Face(c => Ink.Solid(c, Shapes.SharpStar(350, 312, 27, 0.5f), Style.Lemon, gloss: true), BrowLift(6),
            c => Ink.Line(c, Mouths.Line, 3.5f, P(386, 362), P(393, 370), P(400, 364), P(407, 370), P(414, 362)))),
        ("face_sleepy", Face(c => Ink.Line(c, Style.Ink, 5.5f, P(328, 314), P(350, 320), P(372, 314)), BrowLift(1),
            c => Ink.Solid(c, Shapes.Oval(400, 370, 5, 6), Mouths.Inside, outline: 2.5f))),
        ("face_flustered", Face(c => Ink.Line(c, Style.Ink, 6, P(334, 298), P(366, 312), P(334, 326)), BrowLift(-2),
            c => Ink.Line(c, Mouths.Line, 3.5f, P(384, 370), P(392, 364), P(400, 370), P(408, 364), P(416, 370)))),
        ("face_smug", Face(c => Eyes.Draw(c, Everyday with { Lid = 0.48f, Tilt = -6 }, false), BrowLift(3),
            c => Ink.Line(c, Mouths.Line, 3.5f, P(386, 364), P(393, 371), P(400, 365), P(407, 371), P(414, 364)))),
        ("face_dizzy", Face(Spiral, c => Both(c, r => Ink.Line(r, Brow, 5, P(330, 262), P(368, 254))),
            c => Ink.Line(c, Mouths.Line, 3.5f, P(384, 368), P(392, 374), P(400, 368), P(408, 374), P(416, 368)))),
        ("face_calm", Face(c => Closed(c, up: false), BrowLift(4), Mouths.Smile)),
    ];

    /// <summary>A face whose eyes are one drawing mirrored (the right eye drawn), with brows and a mouth.</summary>
    private static Layer[] Face(Action<SKCanvas> eyeRight, Action<SKCanvas> brows, Action<SKCanvas> mouth) =>
        [.. Pair("eyeR", "eyeL", eyeRight), new("brow", brows), new("mouth", mouth)];

    /// <summary>
    /// Only the middle of the brow moves, its ends staying at y 265 and 264: a lift of 12 puts the
    /// middle at 250 for a high arch, and -2 puts it at 264, nearly flat.
    /// </summary>
    private static Action<SKCanvas> BrowLift(float lift) => c => Both(c, r => Ink.Line(r, Brow, 4.5f, P(328, 265), P(349, 262 - lift), P(370, 264)));

    /// <summary>
    /// With up, the middle (y 302) lies above the ends (322), as in a smile; otherwise it sags to
    /// 322 below ends at 306, and a short lash is added at the outer corner.
    /// </summary>
    private static void Closed(SKCanvas c, bool up)
    {
        if (up) Ink.Line(c, Style.Ink, 6, P(327, 322), P(350, 302), P(373, 322));
        else
        {
            Ink.Line(c, Style.Ink, 6, P(327, 306), P(350, 322), P(373, 306));
            Ink.Line(c, Style.Ink, 4, P(327, 306), P(320, 300));
        }
    }

    private static void Surprised(SKCanvas c)
    {
        Ink.Solid(c, Shapes.Oval(350, 312, 24, 27), SKColors.White, outline: 5);
        // The pupil is a third of the white's size, which leaves white showing all round for the
        // startled look.
        Ink.Flat(c, Shapes.Oval(350, 314, 8, 9), Style.Ink);
        Ink.Dot(c, P(347, 310), 2.5f, SKColors.White);
    }

    private static void Teary(SKCanvas c)
    {
        Eyes.Draw(c, Everyday with { Iris = SKColor.Parse("#7FA6D9"), Lid = 0.12f }, false);
        // The tear comes after the eye so that it lies over it. Its half outline is mirrored about
        // x 338, on the outer side of the eye's middle at 350.
        Ink.Solid(c, Shapes.Symmetric(338, P(338, 336), P(346, 352), P(343, 362), P(338, 364)), Style.Sky, gloss: true, outline: 2.5f);
        Ink.Line(c, Style.Sky.WithAlpha(200), 4, P(326, 334), P(374, 334));
    }

    private static void Spiral(SKCanvas c)
    {
        var pts = new List<SKPoint>();
        for (var i = 0; i <= 40; i++)
        {
            // Angle and radius grow together: by i = 40 the angle is 16.8 radians, about 2.7
            // turns, and the radius has gone from 2 to 24.
            var a = i * 0.42f;
            var r = 2 + i * 0.55f;
            pts.Add(P(350 + MathF.Cos(a) * r, 312 + MathF.Sin(a) * r));
        }
        // The path stays open; closing it would join the outer end back to the centre.
        Ink.Line(c, Shapes.Smooth(pts, closed: false), Style.Ink, 4);
    }
}
