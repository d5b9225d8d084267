/*
 * Describes each coat as a Look and turns it into layers: one body, plus upper and lower sleeves
 * for both arms. Layers only stores drawing actions, so nothing is painted until the baker runs
 * them. Catalogue.Build numbers the entries by position, so their order decides ids and unlocks.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Doll.Art;
using static Atelier.ArtGen.Doll.Cloth;
using G = Atelier.ArtGen.Doll.DollGeometry;

namespace Atelier.ArtGen.Doll;

/// <summary>Outerwear: a body open at the front over whatever is worn, and roomy long sleeves on the coat slots.</summary>
public static class Coats
{
    /// <summary>
    /// Hem is a y in art space, so a larger value means a longer coat. Gap is half the width of the
    /// front opening at the top. A null Fluff leaves the coat without trim.
    /// </summary>
    public sealed record Look(Fabric Fabric, float Hem, float Gap = 14, Action<SKCanvas>? Extra = null, SKColor? Fluff = null);

    public static IEnumerable<(string Key, Look Look)> Catalogue() =>
    [
        ("coat_pink_cardigan", new(new Fabric(Style.Pink), 542, Extra: c => Column(c, 470, 530, Style.Paper))),
        ("coat_navy_blazer", new(new Fabric(Style.Navy), 566, Extra: Lapels)),
        ("coat_yellow_raincoat", new(new Fabric(Style.Lemon), 596, 4, c => Column(c, 452, 580, Style.Shade(Style.Lemon, 0.2f)))),
        ("coat_sage_parka", new(new Fabric(Style.Sage), 580, 8, Fluff: Style.Cream)),
        ("coat_denim_jacket", new(new Fabric(Style.Denim), 530, Extra: Pockets)),
        ("coat_lilac_bolero", new(new Fabric(Style.Lilac, TrimColor: Style.Lavender), 474, 26)),
        ("coat_cocoa_duffle", new(new Fabric(Style.Peach), 584, 6, c => { for (var y = 470; y < 570; y += 34) Ink.Solid(c, Shapes.RRect(new SKRect(394, y, 406, y + 18), 5), Style.Cocoa, outline: 2); })),
        ("coat_winter_red", new(new Fabric(Style.Cherry), 584, 8, Fluff: Style.Paper)),
    ];

    public static Layer[] Layers(Look s)
    {
        // Both arms draw from these same two paths, so they must live as long as the layers. Only
        // Sleeve.Long yields a lower piece, which is why down! holds below.
        var (up, down) = SleeveShape(Sleeve.Long, 8);
        var layers = new List<Layer> { new("coat_body", c => Body(c, s)) };
        layers.AddRange(Pair("coat_armR_up", "coat_armL_up", c => Ink.Cloth(c, up, s.Fabric)));
        layers.AddRange(Pair("coat_armR_down", "coat_armL_down", c =>
        {
            Ink.Cloth(c, down!, s.Fabric);
            // At the wrist the cuff measures 15 + 10 = 25 against the sleeve's 14 + 8 = 22, so it
            // stands out around it.
            if (s.Fluff is { } fluff) Ink.Solid(c, Cuff(10), fluff);
        }));
        return layers.ToArray();
    }

    private static void Body(SKCanvas c, Look s)
    {
        // Longer coats flare: a hem at 580 gives a half width of 58 + 10 = 68. The wedge starts
        // above the bodice and ends below its hem, so the front is cut open all the way down.
        var shape = Shapes.Minus(Bodice(s.Hem, 58 + (s.Hem - 540) * 0.25f, 8),
            Shapes.Poly(P(400 - s.Gap, 410), P(400 + s.Gap, 410), P(400 + s.Gap * 0.6f, s.Hem + 20), P(400 - s.Gap * 0.6f, s.Hem + 20)));
        Ink.Cloth(c, shape, s.Fabric);
        if (s.Fluff is { } fluff)
        {
            // Circles of radius 10 sit 14 apart, so they overlap and the union forms one unbroken
            // trim.
            Ink.Solid(c, Shapes.Union(Enumerable.Range(0, 8).Select(i => Shapes.Circle(P(352 + i * 14, s.Hem - 2), 10)).ToArray()), fluff);
            Ink.Solid(c, Shapes.Symmetric(G.MidX, P(400, 446), P(426, 416), P(462, 418), P(470, 436), P(440, 446), P(416, 470), P(400, 476)), fluff);
        }
        // Runs last so that buttons and pockets lie on top of the cloth.
        s.Extra?.Invoke(c);
    }

    private static void Column(SKCanvas c, float from, float to, SKColor color)
    {
        // The end is included: 470 to 530 gives four buttons.
        for (var y = from; y <= to; y += 20) Button(c, P(388, y), color);
    }

    private static void Lapels(SKCanvas c)
    {
        Both(c, r => Ink.Solid(r, Shapes.Poly(P(386, 424), P(366, 426), P(378, 474), P(394, 500)), Style.Shade(Style.Navy, 0.1f), outline: 3));
        // The button and pocket patch stay outside Both so they appear on one side only.
        Button(c, P(386, 520), Style.Lemon);
        Ink.Solid(c, Shapes.Poly(P(420, 476), P(436, 476), P(434, 482), P(421, 482)), Style.Paper, outline: 2);
    }

    private static void Pockets(SKCanvas c) => Both(c, r =>
    {
        Ink.Solid(r, Shapes.RRect(new SKRect(360, 454, 386, 476), 4), Style.Shade(Style.Denim, 0.08f), outline: 3);
        Button(r, P(373, 462), Style.Lemon, 3.5f);
    });
}
