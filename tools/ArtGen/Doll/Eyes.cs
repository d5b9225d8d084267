/*
 * Draws the doll's eyes from a small set of shape parameters. Catalogue maps keys to looks, and
 * Layers gives each eye slot a callback into Draw, which paints one eye around its centre from
 * DollGeometry. Draw layers white, iris, shading and pupil inside a clip, then calls LashLine
 * while the tilt still applies and Highlights after it is undone. Faces calls Draw as well, for
 * expressions with open eyes.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Doll.Art;
using G = Atelier.ArtGen.Doll.DollGeometry;

namespace Atelier.ArtGen.Doll;

/// <summary>
/// Big shiny eyes. Each eye sits on its own bone so blinking squashes it whatever eyes are worn; the right eye is
/// drawn and mirrored, except the highlights, which both catch the same top-left light.
/// </summary>
public static class Eyes
{
    public enum Shine { Round, Star, Heart, Sparkle }
    /// <summary>
    /// None does more than leave the lashes off: LashLine then outlines the whole oval instead of
    /// its upper edge.
    /// </summary>
    public enum Lash { Soft, Flick, Long, None }

    /// <summary>
    /// W and H are full sizes, and Lid is the share of H covered from the top: 0.38 of 60 hides
    /// 22.8. A positive Tilt raises the outer corner.
    /// </summary>
    public sealed record Look(SKColor Iris, float W = 50, float H = 60, float Tilt = 0, Lash Lashes = Lash.Soft,
        Shine Highlight = Shine.Round, float Lid = 0, float PupilScale = 1);

    public static IEnumerable<(string Key, Look Look)> Catalogue() =>
    [
        ("eye_sweet_brown", new Look(SKColor.Parse("#9A6B5A"))),
        ("eye_sky_round", new Look(SKColor.Parse("#6FB3E8"), W: 52, H: 58)),
        ("eye_star_violet", new Look(SKColor.Parse("#9C7BE0"), Highlight: Shine.Star)),
        ("eye_cat_green", new Look(SKColor.Parse("#68C29A"), Tilt: 12, Lashes: Lash.Flick, W: 48, H: 54)),
        ("eye_sleepy_honey", new Look(SKColor.Parse("#D6A24E"), Lid: 0.38f, Tilt: -4)),
        ("eye_heart_pink", new Look(SKColor.Parse("#F07DA4"), Highlight: Shine.Heart)),
        ("eye_droopy_teal", new Look(SKColor.Parse("#4FB5B0"), Tilt: -10, W: 50, H: 56)),
        ("eye_lashes_rose", new Look(SKColor.Parse("#D46C8A"), Lashes: Lash.Long, H: 62)),
        ("eye_sparkle_gold", new Look(SKColor.Parse("#E9B23C"), Highlight: Shine.Sparkle, W: 54, H: 62)),
        ("eye_dot_cocoa", new Look(SKColor.Parse("#6E5147"), W: 30, H: 36, Lashes: Lash.None, PupilScale: 0.7f)),
        ("eye_sharp_red", new Look(SKColor.Parse("#E2606A"), Tilt: 16, Lashes: Lash.Flick, W: 50, H: 50, Lid: 0.16f)),
        ("eye_dreamy_lilac", new Look(SKColor.Parse("#B58BE0"), Lid: 0.22f, Lashes: Lash.Long, Highlight: Shine.Sparkle)),
    ];

    public static Layer[] Layers(Look look) =>
    [
        new("eyeR", c => Draw(c, look, left: false)),
        new("eyeL", c => Draw(c, look, left: true)),
    ];

    public static void Draw(SKCanvas c, Look s, bool left)
    {
        var at = left ? G.EyeL : G.EyeR;
        float rx = s.W / 2, ry = s.H / 2;
        c.Save();
        // Tilt raises the outer corner: the right eye's outer corner is on the viewer's left.
        c.RotateDegrees(left ? -s.Tilt : s.Tilt, at.X, at.Y);
        // With H 60 and Lid 0.38 the lid edge lies 7.2 above the centre; with Lid 0 it is simply
        // the top of the oval.
        var lidY = at.Y - ry + s.H * s.Lid;
        var white = Shapes.Oval(at.X, at.Y, rx, ry);
        // The rectangle extends 2 beyond the oval at the sides and bottom, so only its top edge
        // cuts anything away.
        if (s.Lid > 0) white = Shapes.Intersect(white, Shapes.RRect(new SKRect(at.X - rx - 2, lidY, at.X + rx + 2, at.Y + ry + 2), 2));
        Ink.Flat(c, white, SKColors.White);
        c.Save();
        // Without the clip, the iris, whose top lies 0.82 of ry above the centre, would show over
        // a lowered lid.
        c.ClipPath(white, antialias: true);
        var iris = Shapes.Oval(at.X, at.Y + ry * 0.08f, rx * 0.84f, ry * 0.9f);
        Ink.Flat(c, iris, s.Iris);
        Ink.Flat(c, Shapes.Oval(at.X, at.Y - ry * 0.35f, rx * 0.9f, ry * 0.55f), Style.Shade(s.Iris, 0.35f).WithAlpha(200));
        Ink.Flat(c, Shapes.Oval(at.X, at.Y + ry * 0.62f, rx * 0.55f, ry * 0.22f), Style.Light(s.Iris, 0.45f));
        Ink.Flat(c, Shapes.Oval(at.X, at.Y + ry * 0.06f, rx * 0.4f * s.PupilScale, ry * 0.45f * s.PupilScale), Style.Shade(s.Iris, 0.6f));
        Ink.Line(c, iris, Style.Shade(s.Iris, 0.45f), 2.5f);
        // Ends the clip but keeps the tilt, because lashes reach outside the eye opening and must
        // turn with it.
        c.Restore();
        LashLine(c, at, rx, ry, lidY, s, left);
        c.Restore();
        // Runs after the rotation is undone, so the shine keeps the same upper-left offset in both
        // eyes whatever their tilt.
        Highlights(c, at, rx, ry, s);
    }

    private static void LashLine(SKCanvas c, SKPoint at, float rx, float ry, float lidY, Look s, bool left)
    {
        // The outer corner lies towards larger x for the left eye and smaller x for the right, so
        // multiplying by this sign serves both.
        var outer = left ? 1 : -1;
        var top = s.Lid > 0
            ? Shapes.Line(P(at.X - rx - 1, lidY + 3), P(at.X + rx + 1, lidY + 3))
            : Shapes.Smooth([P(at.X - rx - 2, at.Y - ry * 0.35f), P(at.X, at.Y - ry - 3), P(at.X + rx + 2, at.Y - ry * 0.35f)], closed: false);
        if (s.Lashes != Lash.None) Ink.Line(c, top, Style.Ink, s.Lashes == Lash.Soft ? 5.5f : 6.5f);
        else Ink.Line(c, Shapes.Oval(at.X, at.Y, rx, ry), Style.Ink, 3);
        // Matches the height at which the lid line ends, so the lashes grow out of it; change the
        // two together.
        var cornerY = s.Lid > 0 ? lidY + 3 : at.Y - ry * 0.35f;
        var corner = P(at.X + outer * (rx + 2), cornerY);
        switch (s.Lashes)
        {
            case Lash.Flick:
                Ink.Line(c, Style.Ink, 5, corner, P(corner.X + outer * 10, corner.Y - 9));
                break;
            case Lash.Long:
                // Each lash starts 9 further in and 6 higher than the last: the tips sit 8, 5 and
                // 2 outside the corner, at heights 12, 19 and 26 above it.
                for (var i = 0; i < 3; i++)
                    Ink.Line(c, Style.Ink, 3.5f, P(corner.X - outer * i * 9, corner.Y - i * 6),
                        P(corner.X + outer * (8 - i * 3), corner.Y - 12 - i * 7));
                break;
            case Lash.Soft:
                Ink.Line(c, Style.Ink, 4, corner, P(corner.X + outer * 7, corner.Y - 5));
                break;
        }
        if (s.Lashes != Lash.None)
            Ink.Line(c, Style.Shade(s.Iris, 0.4f).WithAlpha(170), 2.5f, P(at.X - rx * 0.45f, at.Y + ry + 3), P(at.X + rx * 0.45f, at.Y + ry + 3));
    }

    private static void Highlights(SKCanvas c, SKPoint at, float rx, float ry, Look s)
    {
        // The main highlight slides down by 0.6 of the lid's drop, so a lowered lid doesn't leave
        // it behind: Lid 0.38 at H 60 moves it 13.68.
        var big = P(at.X - rx * 0.3f, at.Y - ry * 0.28f + s.H * s.Lid * 0.6f);
        var white = SKColors.White;
        switch (s.Highlight)
        {
            case Shine.Star: Ink.Flat(c, Shapes.SharpStar(big.X, big.Y, rx * 0.34f, 0.45f), white); break;
            case Shine.Heart: Ink.Flat(c, Shapes.Heart(big.X, big.Y, rx * 0.55f), white); break;
            case Shine.Sparkle: Ink.Flat(c, Shapes.SharpStar(big.X, big.Y, rx * 0.4f, 0.3f, 4), white); break;
            default: Ink.Flat(c, Shapes.Oval(big.X, big.Y, rx * 0.26f, ry * 0.22f), white); break;
        }
        Ink.Dot(c, P(at.X + rx * 0.32f, at.Y + ry * 0.36f), rx * 0.12f, white.WithAlpha(230));
    }
}
