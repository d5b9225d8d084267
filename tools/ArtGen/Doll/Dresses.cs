/*
 * Describes one-piece dresses as data and turns each into drawing layers. Catalogue pairs a key
 * with a Look, and Layers makes from it one body layer plus mirrored sleeve layers where the
 * sleeve needs them. Nothing is painted until a layer's callback runs; Body then paints skirt,
 * bodice, neckline and finally the look's own Extra. The private helpers serve as such extras and
 * use fixed art coordinates centred near x 400.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Doll.Art;
using static Atelier.ArtGen.Doll.Cloth;

namespace Atelier.ArtGen.Doll;

/// <summary>One-piece dresses: a bodice and a skirt in one picture on "dress_body", sleeves on the dress arm slots.</summary>
public static class Dresses
{
    /// <summary>
    /// Fabric colours the bodice and sleeves while Skirt carries its own, which lets the sailor
    /// dress join a paper top to a navy skirt. Extra may be null and is painted over everything
    /// else on the body.
    /// </summary>
    public sealed record Look(Fabric Fabric, Sleeve Sleeve, Skirts.Look Skirt, Neck Neck = Neck.Round, Action<SKCanvas>? Extra = null);

    private static Skirts.Look S(Fabric f, float hem, float half, Skirts.Trim trim = Skirts.Trim.None, float bell = 10) => new(f, hem, half, trim, bell);

    /// <summary>
    /// Some extras are placed to suit one skirt, so a changed hem means moving them too: WitchHem
    /// hangs its points from y 660 for a hem of 668, and Fluff centres its band at 604 for a hem of
    /// 606.
    /// </summary>
    public static IEnumerable<(string Key, Look Look)> Catalogue()
    {
        var lemon = new Fabric(Style.Lemon, Pattern.Flowers, Style.Paper);
        var princess = new Fabric(Style.Pink, TrimColor: Style.Paper);
        var sailor = new Fabric(Style.Paper);
        var apron = new Fabric(Style.Sky);
        var lolita = new Fabric(Style.Lavender, TrimColor: Style.Paper);
        var berry = new Fabric(Style.Cherry, Pattern.Dots, Style.Lemon);
        var night = new Fabric(Style.Cream, Pattern.Stars, Style.Lavender);
        var magic = new Fabric(Style.Rose, TrimColor: Style.Lemon);
        var witch = new Fabric(Style.Plum, TrimColor: Style.Lilac);
        var christmas = new Fabric(Style.Cherry, TrimColor: Style.Paper);
        var pinafore = new Fabric(Style.Mint);
        var tea = new Fabric(Style.Peach, Pattern.Check, Style.Paper, Style.Rose);
        return
        [
            ("dress_lemon_sundress", new(lemon, Sleeve.None, S(lemon, 604, 84), Neck.Square, Straps)),
            ("dress_pink_princess", new(princess, Sleeve.Puff, S(princess, 700, 150, Skirts.Trim.Tiers, 30), Extra: c => Ribbon(c, P(400, 500), Style.Rose, 16))),
            ("dress_sailor", new(sailor, Sleeve.Short, S(new Fabric(Style.Navy), 612, 82, Skirts.Trim.Pleats), Neck.Sailor)),
            ("dress_sky_apron", new(apron, Sleeve.Puff, S(apron, 616, 90), Neck.Collar, Apron)),
            ("dress_lavender_frills", new(lolita, Sleeve.Puff, S(lolita, 622, 100, Skirts.Trim.Tiers), Neck.Bow)),
            ("dress_strawberry", new(berry, Sleeve.Short, S(berry, 606, 88, Skirts.Trim.Scallop), Neck.Collar, c => Leaves(c))),
            ("dress_star_nightgown", new(night, Sleeve.Long, S(night, 690, 96, bell: 2), Neck.Bow)),
            ("dress_magical_star", new(magic, Sleeve.Puff, S(magic, 592, 96, Skirts.Trim.Tutu), Neck.Sailor, c => Ink.Solid(c, Shapes.SharpStar(400, 472, 16), Style.Lemon, gloss: true))),
            ("dress_witch_plum", new(witch, Sleeve.Long, S(witch, 668, 96, bell: 16), Neck.Collar, WitchHem)),
            ("dress_holly_red", new(christmas, Sleeve.Short, S(christmas, 606, 90), Extra: Fluff)),
            ("dress_mint_pinafore", new(pinafore, Sleeve.None, S(pinafore, 610, 80, Skirts.Trim.Buttons, 6), Neck.Square, c => { Straps(c); Ink.Solid(c, Shapes.RRect(new SKRect(380, 540, 420, 570), 8), Style.Light(Style.Mint, 0.4f), outline: 3); })),
            ("dress_tea_party", new(tea, Sleeve.Puff, S(tea, 626, 98, Skirts.Trim.Frill), Neck.Collar, c => Ribbon(c, P(400, 500), Style.Rose, 14))),
        ];
    }

    public static Layer[] Layers(Look s)
    {
        var layers = new List<Layer> { new("dress_body", c => Body(c, s)) };
        // The shapes are computed once here and captured by the callbacks. A null lower shape
        // means the sleeve adds nothing to the lower arm slots.
        var (up, down) = SleeveShape(s.Sleeve);
        if (s.Sleeve != Sleeve.None) layers.AddRange(Pair("dress_armR_up", "dress_armL_up", c => Ink.Cloth(c, up, s.Fabric)));
        // The cuff follows the sleeve so that it lies over it, and takes the fabric's trim colour,
        // which falls back to paper when none is set.
        if (down != null) layers.AddRange(Pair("dress_armR_down", "dress_armL_down", c => { Ink.Cloth(c, down, s.Fabric); Ink.Cloth(c, Cuff(), new Fabric(s.Fabric.Trim)); }));
        return layers.ToArray();
    }

    private static void Body(SKCanvas c, Look s)
    {
        // The skirt goes first so the bodice covers its top edge where the two overlap.
        Skirts.Draw(c, s.Skirt, 494);
        Ink.Cloth(c, WithNeck(Bodice(508, 44), s.Neck), s.Fabric);
        NeckDetail(c, s.Neck, s.Fabric);
        s.Extra?.Invoke(c);
    }

    /// <summary>
    /// Only the strap at x 362 to 374 is described; Both repeats it on the other side.
    /// </summary>
    private static void Straps(SKCanvas c) => Both(c, r => Ink.Solid(r, Shapes.RRect(new SKRect(362, 412, 374, 440), 5), Style.Paper, outline: 2.5f));

    private static void Apron(SKCanvas c)
    {
        // Bib and skirt are merged before drawing, so the outline runs round one piece with no
        // seam at the waist.
        var apron = Shapes.Union(Shapes.RRect(new SKRect(372, 440, 428, 506), 10), Cloth.Skirt(500, 600, 40, 60, 4));
        Ink.Solid(c, apron, Style.Paper);
        Frill(c, 598, 58, Style.Paper, 7, 5);
        Ink.Solid(c, Shapes.Heart(400, 470, 18), Style.Pink, outline: 2.5f);
    }

    private static void Leaves(SKCanvas c) => Both(c, r => Ink.Solid(r, Shapes.Smooth([P(400, 424), P(378, 414), P(364, 426), P(384, 434)]), Style.Clover, outline: 3));

    private static void WitchHem(SKCanvas c)
    {
        // Each triangle is 30 wide and starts where the last one ended, so the six run without
        // gaps from x 312 to 492, with their tips at y 682.
        for (var i = 0; i < 6; i++) Ink.Solid(c, Shapes.Poly(P(312 + i * 30, 660), P(342 + i * 30, 660), P(327 + i * 30, 682)), Style.Plum, outline: 3);
        Ink.Solid(c, Shapes.RRect(new SKRect(356, 494, 444, 508), 5), Style.Lilac, outline: 3);
    }

    private static void Fluff(SKCanvas c)
    {
        // Circles of radius 11 set 15 apart overlap, and the union fuses them into one fluffy band
        // with a single outline. The waist band below does the same with radius 8.
        Ink.Solid(c, Shapes.Union(Enumerable.Range(0, 12).Select(i => Shapes.Circle(P(318 + i * 15, 604), 11)).ToArray()), Style.Paper);
        Ink.Solid(c, Shapes.Union(Enumerable.Range(0, 7).Select(i => Shapes.Circle(P(354 + i * 15, 500), 8)).ToArray()), Style.Paper);
        Ink.Solid(c, Shapes.Circle(P(400, 448), 8), Style.Clover, outline: 2.5f);
    }
}
