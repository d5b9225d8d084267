using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Doll.Art;

namespace Atelier.ArtGen.Doll;

/// <summary>
/// Fringes ("bangs"): a cap over the crown whose lower edge is a row of strands across the forehead, with
/// optional locks down the cheeks and a sprig on top. Drawn in tintable greys.
/// </summary>
public static class FrontHair
{
    /// <param name="Tips">Strand tips across the forehead from the viewer's left, as (x, y).</param>
    /// <param name="Side">How far down the locks beside the face reach (y).</param>
    /// <param name="SideWidth">How wide those locks are.</param>
    /// <param name="Sprig">A sprig of hair standing up on top.</param>
    /// <param name="Curl">Locks that curl outward at their ends.</param>
    public sealed record Cut(SKPoint[] Tips, float Side = 330, float SideWidth = 26, bool Sprig = false, bool Curl = false, float Crown = 148);

    public static IEnumerable<(string Key, Cut Look)> Catalogue() =>
    [
        ("bangs_sweet", new(Row(7, 262, 10))),
        ("bangs_blunt_hime", new(Row(9, 268, 3), Side: 430, SideWidth: 30)),
        ("bangs_side_swept", new([P(296, 290), P(330, 276), P(366, 262), P(404, 250), P(440, 240), P(474, 234), P(505, 250)])),
        ("bangs_center_part", new([P(300, 292), P(330, 270), P(362, 246), P(392, 226), P(408, 226), P(438, 246), P(470, 270), P(500, 292)], Side: 400)),
        ("bangs_wispy", new(Row(9, 272, 18), Side: 360, SideWidth: 20)),
        ("bangs_sprig", new(Row(6, 258, 12), Sprig: true)),
        ("bangs_curly_locks", new(Row(5, 250, 14), Side: 420, SideWidth: 28, Curl: true)),
        ("bangs_short_spiky", new([P(300, 256), P(326, 244), P(352, 262), P(378, 240), P(404, 262), P(430, 240), P(456, 262), P(482, 244), P(502, 258)], Side: 300, SideWidth: 22)),
        ("bangs_long_locks", new(Row(7, 266, 8), Side: 470, SideWidth: 24, Sprig: true)),
        ("bangs_m_shape", new([P(298, 282), P(332, 262), P(368, 276), P(400, 250), P(432, 276), P(468, 262), P(502, 282)], Side: 380)),
        ("bangs_fluffy", new(Row(6, 256, 16), Side: 350, SideWidth: 34, Crown: 136)),
        ("bangs_heart_part", new([P(298, 288), P(326, 270), P(356, 256), P(384, 262), P(400, 238), P(416, 262), P(444, 256), P(474, 270), P(502, 288)], Side: 410, Curl: true, Sprig: true)),
    ];

    /// <summary>Evenly spaced tips across the forehead; every other one a little shorter.</summary>
    private static SKPoint[] Row(int count, float y, float wobble)
    {
        var pts = new SKPoint[count];
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)(count - 1);
            var x = 298 + t * 204;
            var edge = MathF.Pow(MathF.Abs(t - 0.5f) * 2, 2) * 22; // tips rise towards the temples
            pts[i] = P(x, y + edge - (i % 2) * wobble);
        }
        return pts;
    }

    public static Layer[] Layers(Cut s) => [new("bangs", c => Draw(c, s))];

    public static SKPath Outline(Cut s) => Shapes.Build(p =>
    {
        var cap = Shapes.Smooth([P(272, s.Side - 30), P(262, 262), P(288, 196), P(340, s.Crown + 12), P(400, s.Crown),
            P(460, s.Crown + 12), P(512, 196), P(538, 262), P(528, s.Side - 30)], closed: false);
        p.AddPath(cap, SKPathAddMode.Append);
        // Lock down the viewer's right side of the face, then up along the temple to the fringe.
        var w = s.SideWidth;
        var tipOut = s.Curl ? 16 : 0;
        p.QuadTo(536 + tipOut * 0.4f, s.Side - 6, 528 + tipOut, s.Side + 4);
        p.QuadTo(528 - w * 0.6f, s.Side - 8, 530 - w, s.Side - 40);
        p.QuadTo(512 - w * 0.3f, 300, 508, s.Tips[^1].Y - 6);
        // Strands from right to left: each strand bulges out between its neighbours' roots.
        var tips = s.Tips;
        for (var i = tips.Length - 1; i >= 0; i--)
        {
            var tip = tips[i];
            var nextX = i > 0 ? (tips[i].X + tips[i - 1].X) / 2 : 292;
            var rootY = MathF.Min(tip.Y, i > 0 ? tips[i - 1].Y : tip.Y) - 26;
            p.QuadTo(tip.X + 4, tip.Y - 10, tip.X, tip.Y);
            p.QuadTo(tip.X - 3, tip.Y - 18, nextX, rootY + 6);
        }
        p.QuadTo(288 + w * 0.3f, 300, 270 + w, s.Side - 40);
        p.QuadTo(272 + w * 0.6f, s.Side - 8, 272 - tipOut, s.Side + 4);
        p.QuadTo(264 - tipOut * 0.4f, s.Side - 6, 272, s.Side - 30);
        p.Close();
    });

    private static void Draw(SKCanvas c, Cut s)
    {
        var hair = Outline(s);
        if (s.Sprig)
        {
            var sprig = Shapes.Smooth([P(398, s.Crown + 6), P(392, s.Crown - 26), P(412, s.Crown - 44), P(428, s.Crown - 30), P(410, s.Crown - 28), P(408, s.Crown + 4)]);
            Ink.Hair(c, sprig);
        }
        Ink.Hair(c, hair);
        Ink.Shine(c, hair, Shapes.Smooth([P(300, 214), P(350, 186), P(400, 180), P(450, 186), P(500, 214)], closed: false), 8);
        foreach (var tip in s.Tips.Where((_, i) => i % 2 == 1))
            Ink.Line(c, Style.HairLine.WithAlpha(150), 2.2f, P(tip.X + (400 - tip.X) * 0.5f, s.Crown + 40), P(tip.X + (400 - tip.X) * 0.1f, tip.Y - 14));
    }
}
