using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Doll.Art;
using G = Atelier.ArtGen.Doll.DollGeometry;

namespace Atelier.ArtGen.Doll;

/// <summary>Eyebrows: one picture holding both, drawn over the fringe so they read through hair.</summary>
public static class Brows
{
    private static readonly SKColor Soft = SKColor.Parse("#A27A6C");
    private static readonly SKColor Dark = SKColor.Parse("#6E5460");

    /// <summary>Keys in id order; the fifth is the everyday default.</summary>
    public static IEnumerable<(string Key, Action<SKCanvas> Draw)> Catalogue() =>
    [
        ("brow_thin_arc", c => Both(c, r => Arc(r, 3.5f, 6, Soft))),
        ("brow_bold_short", c => Both(c, r => Ink.Line(r, Style.Shade(Dark, 0.1f), 8, P(338, G.BrowY + 2), P(362, G.BrowY - 1)))),
        ("brow_straight", c => Both(c, r => Ink.Line(r, Soft, 5, P(330, G.BrowY + 1), P(368, G.BrowY + 1)))),
        ("brow_worried", c => Both(c, r => Ink.Line(r, Soft, 5, P(330, G.BrowY + 2), P(348, G.BrowY - 1), P(368, G.BrowY - 8)))),
        ("brow_gentle", c => Both(c, r => Arc(r, 4.5f, 4, Soft))),
        ("brow_round_dots", c => Both(c, r => Ink.Solid(r, Shapes.Oval(352, G.BrowY - 2, 9, 6), Style.Light(Soft, 0.1f), outline: 2.5f))),
        ("brow_angry", c => Both(c, r => Ink.Line(r, Dark, 6, P(330, G.BrowY - 8), P(350, G.BrowY - 2), P(368, G.BrowY + 5)))),
    ];

    /// <summary>
    /// Art space has y down, so lift is subtracted: 6 puts the middle of the brow at 256, above
    /// ends at 265 and 263.
    /// </summary>
    private static void Arc(SKCanvas c, float width, float lift, SKColor color) =>
        Ink.Line(c, color, width, P(328, G.BrowY + 3), P(349, G.BrowY - lift), P(370, G.BrowY + 1));
}
