/*
 * Draws shorts and trousers as a hips layer plus a pair of tubes for the thighs and, when Calf is
 * above zero, another pair for the calves. Layers chooses the slots and defers the drawing to
 * callbacks; Hips paints the seat, the waistband and the look's Extra, in that order. A dress's
 * clash row in WardrobeTables unloads these slots by name, so the names must stay in step.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Doll.Art;
using static Atelier.ArtGen.Doll.Cloth;

namespace Atelier.ArtGen.Doll;

/// <summary>Shorts and trousers: a piece over the hips and tubes down each leg, so legs can move in poses.</summary>
public static class Trousers
{
    /// <param name="Thigh">How far down the thigh the legs reach (1 = the knee).</param>
    /// <param name="Calf">How far down the calf (0: not at all).</param>
    public sealed record Look(Fabric Fabric, float Thigh, float Calf = 0, float Flare = 0, float Puff = 0, Action<SKCanvas>? Extra = null);

    public static IEnumerable<(string Key, Look Look)> Catalogue() =>
    [
        ("pants_denim_shorts", new(new Fabric(Style.Denim), 0.34f, Flare: 3, Extra: c => Ink.Line(c, Style.Lemon, 2, P(360, 506), P(440, 506)))),
        ("pants_blue_jeans", new(new Fabric(Style.Shade(Style.Denim, 0.05f)), 1, 1, Flare: 2, Extra: c => Both(c, r => Ink.Line(r, Style.Lemon, 2, P(366, 512), P(378, 530))))),
        ("pants_sage_culottes", new(new Fabric(Style.Sage), 0.62f, Flare: 12)),
        ("pants_cocoa_cargo", new(new Fabric(Style.Shade(Style.Sand, 0.1f)), 1, 1, Extra: c => Both(c, r => Ink.Solid(r, Shapes.RRect(new SKRect(348, 560, 370, 584), 4), Style.Sand, outline: 3)))),
        ("pants_pumpkin_shorts", new(new Fabric(Style.Lavender, Pattern.Stripes, Style.Lilac), 0.22f, Puff: 10)),
        ("pants_pink_sweats", new(new Fabric(Style.Pink), 1, 1, Extra: c => Ink.Line(c, Style.Paper, 3, P(396, 504), P(392, 522)))),
        ("pants_check_trousers", new(new Fabric(Style.Paper, Pattern.Check, Style.Cocoa), 1, 1, Flare: 1)),
        ("pants_star_capri", new(new Fabric(Style.Navy, Pattern.Stars, Style.Lemon), 1, 0.45f)),
    ];

    public static Layer[] Layers(Look s)
    {
        var layers = new List<Layer> { new("trousers", c => Hips(c, s)) };
        layers.AddRange(Pair("trousersR_up", "trousersL_up", c =>
        {
            // Flare belongs to the lowest tube only. The jeans (Calf 1, Flare 2) get 0 here and 2
            // on the calf, while the denim shorts (Calf 0, Flare 3) get all 3 here.
            var tube = LegTube(true, 0, s.Thigh, 5 + s.Puff, s.Calf > 0 ? 0 : s.Flare);
            Ink.Cloth(c, s.Puff > 0 ? Shapes.Union(tube, Shapes.Oval(374, 566, 30, 22)) : tube, s.Fabric);
        }));
        if (s.Calf > 0)
            layers.AddRange(Pair("trousersR_down", "trousersL_down", c => Ink.Cloth(c, LegTube(false, 0, s.Calf, 5, s.Flare), s.Fabric)));
        return layers.ToArray();
    }

    private static void Hips(SKCanvas c, Look s)
    {
        // The points run down the right side; Symmetric mirrors the four that are off the axis, so
        // 448 becomes 352, and the two at x = 400 are not repeated.
        Ink.Cloth(c, Shapes.Symmetric(400, P(400, 496), P(448, 496), P(458, 530), P(460, 566), P(418, 580), P(400, 570)), s.Fabric);
        // The waistband covers the top edge at y = 496 and reaches 6 past it on each side.
        Ink.Solid(c, Shapes.RRect(new SKRect(346, 494, 454, 506), 5), Style.Shade(s.Fabric.Main, 0.08f), outline: 3);
        s.Extra?.Invoke(c);
    }
}
