/*
 * Turns each top's look into layers named after skeleton slots: one for the body and, if there are
 * sleeves, a pair for each sleeve segment. Layers picks the slots and sleeve shapes from the
 * Sleeve value, and its callbacks draw later, when given a canvas. Extra is a look's own finishing
 * touch, drawn on the body layer only; several of these use fixed positions and colours that suit
 * one catalogue entry.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Doll.Art;
using static Atelier.ArtGen.Doll.Cloth;

namespace Atelier.ArtGen.Doll;

/// <summary>
/// Tops. Short sleeves and sleeveless tops use the "ssts" slots, long sleeves the "lsts" slots, which is how a coat
/// knows which arms to hide and give back.
/// </summary>
public static class Tops
{
    public sealed record Look(Fabric Fabric, Sleeve Sleeve, Neck Neck = Neck.Round, float Hem = 532, float HemHalf = 50,
        Action<SKCanvas>? Extra = null);

    /// <summary>Keys in id order; the tenth is the plain tee a new doll wears.</summary>
    public static IEnumerable<(string Key, Look Look)> Catalogue() =>
    [
        ("top_sky_tee", new(new Fabric(Style.Sky), Sleeve.Short, Extra: c => Ink.Solid(c, Shapes.Heart(400, 480, 22), Style.Paper, outline: 3))),
        ("top_bow_blouse", new(new Fabric(Style.Paper, TrimColor: Style.Rose), Sleeve.Puff, Neck.Bow)),
        ("top_sailor", new(new Fabric(Style.Paper), Sleeve.Short, Neck.Sailor)),
        ("top_striped_long", new(new Fabric(Style.Paper, Pattern.Stripes, Style.Pink), Sleeve.Long)),
        ("top_cosy_sweater", new(new Fabric(Style.Lilac), Sleeve.Long, Hem: 538, HemHalf: 54, Extra: Ribbing)),
        ("top_mint_tank", new(new Fabric(Style.Mint, Pattern.Dots, Style.Paper), Sleeve.None, Neck.Square)),
        ("top_peach_hoodie", new(new Fabric(Style.Peach), Sleeve.Long, Hem: 540, HemHalf: 54, Extra: Hoodie)),
        ("top_heart_crop", new(new Fabric(Style.Rose, Pattern.Hearts, Style.Pink), Sleeve.Short, Neck.VNeck, Hem: 506, HemHalf: 46)),
        ("top_check_shirt", new(new Fabric(Style.Lemon, Pattern.Check, Style.Peach, Style.Paper), Sleeve.Long, Neck.Collar, Extra: Buttons)),
        ("top_plain_tee", new(new Fabric(Style.Paper), Sleeve.Short, Extra: c => Ink.Solid(c, Shapes.Heart(422, 458, 12), Style.Pink, outline: 2))),
        ("top_lavender_peplum", new(new Fabric(Style.Lavender, TrimColor: Style.Lilac), Sleeve.Puff, Neck.Square, Hem: 540, HemHalf: 66, Extra: c => Frill(c, 536, 64, Style.Lilac, 10))),
        ("top_star_tee", new(new Fabric(Style.Navy, Pattern.Stars, Style.Lemon), Sleeve.Short)),
    ];

    public static Layer[] Layers(Look s)
    {
        // Sleeveless and puff tops share "ssts" with short sleeves. The coat rows in
        // WardrobeTables.Clashes match these exact names to choose which arm slots to unload, so a
        // rename here must be made there too.
        var body = s.Sleeve == Sleeve.Long ? "lsts_body" : "ssts";
        var layers = new List<Layer> { new(body, c => Body(c, s)) };
        // A sleeveless top gets no arm layers at all. The lower shape is used only for long
        // sleeves, which is what the null-forgiving mark below relies on.
        var (up, down) = SleeveShape(s.Sleeve);
        if (s.Sleeve is Sleeve.Short or Sleeve.Puff) layers.AddRange(Pair("ssts_armR", "ssts_armL", c => Ink.Cloth(c, up, s.Fabric)));
        if (s.Sleeve == Sleeve.Long)
        {
            layers.AddRange(Pair("lsts_armR_up", "lsts_armL_up", c => Ink.Cloth(c, up, s.Fabric)));
            layers.AddRange(Pair("lsts_armR_down", "lsts_armL_down", c =>
            {
                Ink.Cloth(c, down!, s.Fabric);
                // The cuff goes on after the sleeve so that it covers the sleeve's end.
                Ink.Cloth(c, Cuff(), new Fabric(Style.Shade(s.Fabric.Main, 0.08f)));
            }));
        }
        return layers.ToArray();
    }

    private static void Body(SKCanvas c, Look s)
    {
        // The neckline is cut before the cloth is painted; neck details and then Extra go on top,
        // so Extra can cover both.
        Ink.Cloth(c, WithNeck(Bodice(s.Hem, s.HemHalf), s.Neck), s.Fabric);
        NeckDetail(c, s.Neck, s.Fabric);
        s.Extra?.Invoke(c);
    }

    private static void Ribbing(SKCanvas c)
    {
        // Fitted to the sweater's Hem 538 and HemHalf 54: its hem spans 346 to 454, and the band
        // runs 2 past that on each side and 6 below. Change the look's size or its lilac fabric
        // and this must change too.
        var band = Shapes.RRect(new SKRect(344, 528, 456, 544), 8);
        Ink.Solid(c, band, Style.Shade(Style.Lilac, 0.06f), outline: 3);
        for (var x = 352; x < 452; x += 9) Ink.Line(c, Style.Shade(Style.Lilac, 0.2f), 1.8f, P(x, 531), P(x, 541));
    }

    private static void Hoodie(SKCanvas c)
    {
        Ink.Solid(c, Shapes.RRect(new SKRect(368, 494, 432, 526), 12), Style.Shade(Style.Peach, 0.06f), outline: 3);
        Ink.Line(c, Style.Paper, 3, P(390, 432), P(388, 462));
        Ink.Line(c, Style.Paper, 3, P(410, 432), P(412, 462));
    }

    private static void Buttons(SKCanvas c)
    {
        // Gives four buttons, at y = 452, 474, 496 and 518, all above the default hem of 532.
        for (var y = 452; y < 530; y += 22) Button(c, P(400, y), Style.Paper);
    }
}
