/*
 * Draws each mouth straight onto a canvas, with coordinates written as offsets from the anchor M.
 * Catalogue pairs keys with drawing actions, and nothing is painted until a caller runs one on its
 * canvas. Smile and Cat are single strokes, while Open layers fill, tongue and outline at a given
 * size.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Doll.Art;
using G = Atelier.ArtGen.Doll.DollGeometry;

namespace Atelier.ArtGen.Doll;

/// <summary>Small chibi mouths: lines in a dark rose, open mouths with a pink tongue.</summary>
public static class Mouths
{
    public static readonly SKColor Line = SKColor.Parse("#A65468");
    public static readonly SKColor Inside = SKColor.Parse("#D9566F");
    public static readonly SKColor Tongue = SKColor.Parse("#FF9BAE");
    private static readonly SKPoint M = G.MouthAt;

    /// <summary>
    /// Two-step entries paint back to front: the fang after Open, the tongue after the lip line, so
    /// each lies on top.
    /// </summary>
    public static IEnumerable<(string Key, Action<SKCanvas> Draw)> Catalogue() =>
    [
        ("mouth_little_smile", Smile),
        ("mouth_open_smile", c => Open(c, 16, 13)),
        ("mouth_cat", Cat),
        ("mouth_oh", c => Ink.Solid(c, Shapes.Oval(M.X, M.Y + 2, 7, 9), Inside, outline: 3)),
        ("mouth_fang_grin", c => { Open(c, 18, 12); Ink.Solid(c, Shapes.Poly(P(M.X + 5, M.Y - 2), P(M.X + 12, M.Y - 2), P(M.X + 8.5f, M.Y + 6)), SKColors.White, outline: 2); }),
        ("mouth_w", c => Ink.Line(c, Line, 3.5f, P(M.X - 14, M.Y - 3), P(M.X - 7, M.Y + 5), P(M.X, M.Y - 1), P(M.X + 7, M.Y + 5), P(M.X + 14, M.Y - 3))),
        ("mouth_tongue_out", c => { Ink.Line(c, Line, 3.5f, P(M.X - 13, M.Y - 2), P(M.X, M.Y + 3), P(M.X + 13, M.Y - 2)); Ink.Solid(c, Shapes.Symmetric(M.X + 4, P(M.X + 4, M.Y + 1), P(M.X + 12, M.Y + 6), P(M.X + 10, M.Y + 15), P(M.X + 4, M.Y + 17)), Tongue, outline: 2.5f); }),
        ("mouth_pout", c => Ink.Line(c, Line, 3.5f, P(M.X - 4, M.Y - 7), P(M.X + 4, M.Y - 2), P(M.X - 3, M.Y + 2), P(M.X + 4, M.Y + 7))),
        ("mouth_big_laugh", c => Open(c, 22, 20)),
        ("mouth_flat", c => Ink.Line(c, Line, 3.5f, P(M.X - 9, M.Y + 1), P(M.X + 9, M.Y + 1))),
    ];

    /// <summary>
    /// Y grows downwards, so ends at -3 and a middle at +4 turn the corners up.
    /// </summary>
    public static void Smile(SKCanvas c) => Ink.Line(c, Line, 3.5f, P(M.X - 12, M.Y - 3), P(M.X, M.Y + 4), P(M.X + 12, M.Y - 3));

    /// <summary>An open "D" mouth with a tongue.</summary>
    public static void Open(SKCanvas c, float halfWidth, float depth)
    {
        var shape = Shapes.Build(p =>
        {
            p.MoveTo(M.X - halfWidth, M.Y - 5);
            p.QuadTo(M.X, M.Y - 8, M.X + halfWidth, M.Y - 5);
            // The control points pull the curve only part of the way: its lowest point is 0.75 *
            // depth - 1.25 below M.Y, so depth 13 reaches 8.5.
            p.CubicTo(M.X + halfWidth * 0.8f, M.Y + depth, M.X - halfWidth * 0.8f, M.Y + depth, M.X - halfWidth, M.Y - 5);
            p.Close();
        });
        Ink.Flat(c, shape, Inside);
        // The tongue is placed at 0.75 * depth, just below that lowest point, so the clip must cut
        // off what would hang out of the mouth.
        c.Save();
        c.ClipPath(shape, antialias: true);
        Ink.Flat(c, Shapes.Oval(M.X, M.Y + depth * 0.75f, halfWidth * 0.6f, depth * 0.45f), Tongue);
        c.Restore();
        // Stroked after Restore, or the clip would cut away the outer half of the line.
        Ink.Line(c, shape, Line, 3);
    }

    private static void Cat(SKCanvas c) => Ink.Line(c, Line, 3.5f,
        P(M.X - 14, M.Y - 4), P(M.X - 7, M.Y + 3), P(M.X, M.Y - 3), P(M.X + 7, M.Y + 3), P(M.X + 14, M.Y - 4));
}
