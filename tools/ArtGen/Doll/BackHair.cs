/*
 * Draws the back-hair styles as vector shapes on one canvas. Catalogue pairs a style's key with a
 * delegate, and nothing is drawn until that delegate is invoked; Layers wraps a delegate as a
 * single layer for the "hair" slot. The delegates start from Fill, Head or Tail and add further
 * pieces, and later calls paint over earlier ones. Paired pieces are given in coordinates left of
 * x = 400 and mirrored through Art.Both.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Doll.Art;

namespace Atelier.ArtGen.Doll;

/// <summary>
/// Hair behind the head and body: a round back of the head plus the style's lengths, tails, buns or curls.
/// One picture on the "hair" bone, so the whole style sways with the head.
/// </summary>
public static class BackHair
{
    /// <summary>
    /// Call order inside an entry sets the overlap. hair_ponytail draws its tail before Head, so
    /// the head hides the root, and then needs a separate Tie on top; twin tails come after Head
    /// and can draw their own ties.
    /// </summary>
    public static IEnumerable<(string Key, Action<SKCanvas> Draw)> Catalogue() =>
    [
        ("hair_bob", c => Fill(c, Shapes.Symmetric(400, P(400, 150), P(480, 162), P(538, 226), P(552, 320), P(548, 400), P(520, 428), P(470, 420), P(400, 424)))),
        ("hair_long_straight", c => Fill(c, Shapes.Symmetric(400, P(400, 150), P(482, 164), P(540, 232), P(556, 340), P(560, 480), P(552, 610), P(500, 626), P(460, 600), P(400, 600)), Strands(560))),
        ("hair_twin_tails", c => { Head(c); Art.Both(c, r => Tail(r, P(290, 236), P(214, 330), P(226, 560), 44, true)); }),
        ("hair_ponytail", c => { Tail(c, P(500, 190), P(590, 250), P(566, 500), 42, false); Head(c); Tie(c, P(500, 196)); }),
        ("hair_double_buns", c => { Art.Both(c, r => Bun(r, P(310, 176), 46)); Head(c); }),
        ("hair_braids", c => { Head(c, 440); Art.Both(c, Braid); }),
        ("hair_wavy_long", c => Fill(c, Shapes.Symmetric(400, P(400, 150), P(486, 166), P(544, 236), P(566, 330), P(552, 400), P(576, 470), P(556, 540), P(576, 600), P(520, 636), P(470, 606), P(400, 610)), Strands(580))),
        ("hair_side_tail", c => { Head(c, 420); Tail(c, P(526, 286), P(600, 360), P(574, 560), 40, false); Tie(c, P(528, 292)); }),
        ("hair_cloud_curls", c => Fill(c, Cloud(P(400, 300), 166, 150, 11))),
        ("hair_ringlets", c => { Head(c, 430); Art.Both(c, r => Ringlet(r, P(288, 300))); }),
        ("hair_pixie", c => Fill(c, Shapes.Symmetric(400, P(400, 152), P(478, 162), P(532, 222), P(544, 300), P(536, 372), P(512, 396), P(400, 400)))),
        ("hair_princess", c => { Fill(c, Shapes.Symmetric(400, P(400, 146), P(488, 160), P(550, 236), P(570, 360), P(580, 520), P(586, 660), P(520, 704), P(470, 672), P(400, 690)), Strands(640)); Art.Both(c, r => Ringlet(r, P(258, 560), 4)); }),
    ];

    public static Layer[] Layers(Action<SKCanvas> draw) => [new("hair", draw)];

    private static void Fill(SKCanvas c, SKPath shape, Action<SKCanvas, SKPath>? extra = null)
    {
        Ink.Hair(c, shape);
        // The extra pass gets the path just filled, so Strands can clip to it, and it must come
        // second or the hair would cover it.
        extra?.Invoke(c, shape);
    }

    /// <summary>The round back of the head every style starts from.</summary>
    private static void Head(SKCanvas c, float bottom = 400) =>
        Fill(c, Shapes.Symmetric(400, P(400, 150), P(478, 162), P(534, 224), P(546, 310), P(532, bottom - 20), P(480, bottom), P(400, bottom)));

    /// <summary>Long strands: a few soft lines down the length.</summary>
    private static Action<SKCanvas, SKPath> Strands(float end) => (c, shape) =>
    {
        c.Save();
        c.ClipPath(shape, antialias: true);
        // Here x is the strand's lower end; its top starts 18 px nearer the middle. For
        // Strands(560), x = 268 gives a line from (286, 380) to (268, 520).
        foreach (var x in new[] { 268f, 292f, 508f, 532f })
            Ink.Line(c, Style.HairLine.WithAlpha(120), 2.2f, P(x + (x < 400 ? 18 : -18), 380), P(x, end - 40));
        c.Restore();
    };

    /// <summary>A tail from its root, swelling through a control point and ending in a soft point or curl.</summary>
    private static void Tail(SKCanvas c, SKPoint root, SKPoint swell, SKPoint end, float width, bool withTie)
    {
        var n = Shapes.Normal(root, end);
        // The sign lets one outline serve tails that hang to either side. The twin tail ends at
        // 226, left of its root at 290, so side is -1, and width 44 makes the swell run from x =
        // 192 outside to about 254 inside.
        var side = end.X < root.X ? -1 : 1;
        var shape = Shapes.Smooth([
            P(root.X - n.X * 14, root.Y - n.Y * 14),
            P(swell.X + side * width * 0.5f, swell.Y),
            P(end.X + side * width * 0.55f, end.Y - 70),
            P(end.X + side * 10, end.Y),
            P(end.X - side * 20, end.Y + 14),
            P(end.X - side * 10, end.Y - 40),
            P(swell.X - side * width * 0.9f, swell.Y + 30),
            P(root.X + n.X * 14, root.Y + n.Y * 14),
        ]);
        Ink.Hair(c, shape);
        Ink.Line(c, Style.HairLine.WithAlpha(130), 2.2f, P(swell.X, swell.Y - 10), P(end.X + side * 4, end.Y - 50), P(end.X - side * 8, end.Y - 8));
        if (withTie) Tie(c, root);
    }

    private static void Tie(SKCanvas c, SKPoint at)
    {
        Ink.Solid(c, Shapes.Oval(at.X, at.Y, 12, 12), Style.Rose, gloss: true, outline: 3);
    }

    private static void Bun(SKCanvas c, SKPoint at, float r)
    {
        var bun = Shapes.Circle(at, r);
        Ink.Hair(c, bun);
        Ink.Line(c, Style.HairLine.WithAlpha(140), 2.2f, P(at.X - r * 0.6f, at.Y - r * 0.2f), P(at.X, at.Y + r * 0.35f), P(at.X + r * 0.55f, at.Y - r * 0.1f));
        Ink.Shine(c, bun, Shapes.Smooth([P(at.X - r * 0.6f, at.Y - r * 0.45f), P(at.X, at.Y - r * 0.72f), P(at.X + r * 0.5f, at.Y - r * 0.5f)], closed: false), 6);
    }

    private static void Braid(SKCanvas c)
    {
        // Counts down so that the upper loops overlap the lower ones: i = 5 is drawn first at
        // (271, 550), i = 0 last at (296, 400).
        for (var i = 5; i >= 0; i--)
        {
            var y = 400 + i * 30;
            var x = 296 - i * 5;
            Ink.Hair(c, Shapes.Oval(x, y, 22 - i * 1.2f, 21));
        }
        Ink.Solid(c, Shapes.Heart(268, 566, 26), Style.Sky, outline: 3);
        Ink.Hair(c, Shapes.Smooth([P(258, 574), P(270, 612), P(278, 576)]));
    }

    /// <summary>A ringlet: a column of shrinking loops.</summary>
    private static void Ringlet(SKCanvas c, SKPoint top, int loops = 6)
    {
        for (var i = loops - 1; i >= 0; i--)
        {
            // The radius falls from 30 to 17 at the sixth loop and would be negative at a
            // thirteenth, so keep loops at 12 or fewer.
            var r = 30 - i * 2.6f;
            var at = P(top.X - i * 3, top.Y + i * 40);
            var loop = Shapes.Oval(at.X, at.Y, r, r * 0.92f);
            Ink.Hair(c, loop);
            Ink.Line(c, Style.HairLine.WithAlpha(150), 2.2f, P(at.X - r * 0.7f, at.Y - 2), P(at.X, at.Y + r * 0.5f), P(at.X + r * 0.7f, at.Y - 6));
        }
    }

    /// <summary>A puffy cloud outline: bumps around an ellipse.</summary>
    private static SKPath Cloud(SKPoint at, float rx, float ry, int bumps)
    {
        var parts = new List<SKPath> { Shapes.Oval(at.X, at.Y, rx * 0.88f, ry * 0.88f) };
        for (var i = 0; i < bumps; i++)
        {
            // The first bump sits at the top, as y runs down, and 11 bumps are about 33 degrees
            // apart. They form only a ring, so the oval above has to fill the middle.
            var a = MathF.PI * (-0.5f + i * 2f / bumps);
            parts.Add(Shapes.Circle(P(at.X + MathF.Cos(a) * rx * 0.82f, at.Y + MathF.Sin(a) * ry * 0.82f), rx * 0.3f));
        }
        return Shapes.Union(parts.ToArray());
    }
}
