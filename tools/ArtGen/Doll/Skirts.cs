/*
 * Builds the single "skirt" layer for each skirt look, from its fabric, hem, flare and trim.
 * Catalogue pairs keys with looks, Layers wraps one look in a drawing callback, and Draw does the
 * work once that callback gets a canvas. Draw first lays down cloth whose form depends on the
 * trim, then adds any decoration over it, so the order of its two switches matters.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Doll.Art;
using static Atelier.ArtGen.Doll.Cloth;

namespace Atelier.ArtGen.Doll;

/// <summary>Skirts: one picture from the waist, shaped by length and flare, dressed with pleats, tiers or frills.</summary>
public static class Skirts
{
    public enum Trim { None, Pleats, Tiers, Frill, Tutu, Scallop, Buttons }

    /// <summary>
    /// Hem is a y position, growing downwards, and HemHalf is half the hem's width. Bell shapes
    /// only the default cloth; Tutu and Tiers pass fixed values instead.
    /// </summary>
    public sealed record Look(Fabric Fabric, float Hem, float HemHalf, Trim Trim = Trim.None, float Bell = 10);

    public static IEnumerable<(string Key, Look Look)> Catalogue() =>
    [
        ("skirt_pink_pleats", new(new Fabric(Style.Pink), 592, 80, Trim.Pleats)),
        ("skirt_lilac_tutu", new(new Fabric(Style.Lavender), 586, 96, Trim.Tutu)),
        ("skirt_peach_tiers", new(new Fabric(Style.Peach, TrimColor: Style.Cream), 604, 86, Trim.Tiers)),
        ("skirt_denim_mini", new(new Fabric(Style.Denim), 574, 66, Trim.Buttons, 4)),
        ("skirt_school_check", new(new Fabric(Style.Navy, Pattern.Check, Style.Coral), 596, 82, Trim.Pleats)),
        ("skirt_mint_maxi", new(new Fabric(Style.Mint, Pattern.Flowers, Style.Paper), 690, 92, Bell: 14)),
        ("skirt_lemon_bubble", new(new Fabric(Style.Lemon, Pattern.Dots, Style.Paper), 584, 84, Trim.Frill, -14)),
        ("skirt_sky_flowers", new(new Fabric(Style.Sky, Pattern.Flowers, Style.Paper), 600, 84)),
        ("skirt_rose_scallop", new(new Fabric(Style.Rose), 590, 78, Trim.Scallop)),
        ("skirt_starry_frill", new(new Fabric(Style.Navy, Pattern.Stars, Style.Lemon, Style.Lavender), 596, 84, Trim.Frill)),
    ];

    public static Layer[] Layers(Look s) => [new("skirt", c => Draw(c, s, 498))];

    /// <summary>A skirt from the given waist line; dresses draw their skirts with it too.</summary>
    public static void Draw(SKCanvas c, Look s, float top)
    {
        const float topHalf = 48;
        switch (s.Trim)
        {
            case Trim.Tutu:
                for (var i = 2; i >= 0; i--)
                {
                    var hem = s.Hem - i * 16;
                    var half = s.HemHalf - i * 10;
                    Ink.Solid(c, Shapes.Union(Cloth.Skirt(top, hem - 10, topHalf, half, -8), Shapes.Scallops(P(400 - half, hem - 12), P(400 + half, hem - 12), 10, 7)),
                        i == 1 ? Style.Pink : s.Fabric.Main);
                }
                break;
            case Trim.Tiers:
                for (var i = 0; i < 3; i++)
                {
                    // A tier starts at the hem of the one above, and its width follows the
                    // straight line from waist to hem. With top 498, Hem 604 and HemHalf 86, the
                    // hems fall near 533, 569 and 604, with half-widths near 61, 73 and 86.
                    var tierTop = top + (s.Hem - top) * i / 3f;
                    var hem = top + (s.Hem - top) * (i + 1) / 3f;
                    var half = topHalf + (s.HemHalf - topHalf) * (i + 1) / 3f;
                    Ink.Cloth(c, Cloth.Skirt(tierTop, hem, topHalf + (s.HemHalf - topHalf) * i / 3f + 4, half, 2), s.Fabric);
                    Frill(c, hem, half - 2, s.Fabric.Trim, 8 + i * 2, 4);
                }
                break;
            default:
                Ink.Cloth(c, Cloth.Skirt(top, s.Hem, topHalf, s.HemHalf, s.Bell), s.Fabric);
                break;
        }
        // Tutu and Tiers are complete by now, so they have no case here.
        switch (s.Trim)
        {
            case Trim.Pleats: Pleats(c, top, s.Hem, topHalf, s.HemHalf, 7, s.Fabric.Main); break;
            case Trim.Frill: Frill(c, s.Hem - 2, s.HemHalf - 4, s.Fabric.Trim, 10, 6); break;
            case Trim.Scallop: Frill(c, s.Hem - 4, s.HemHalf - 6, Style.Light(s.Fabric.Main, 0.5f), 8, 7); break;
            case Trim.Buttons:
                // With top 498 and Hem 574, buttons land at 516, 534 and 552; 570 is past the
                // limit of 564, which keeps them off the hem.
                for (var y = top + 18; y < s.Hem - 10; y += 18) Button(c, P(408, y), Style.Lemon);
                break;
        }
    }
}
