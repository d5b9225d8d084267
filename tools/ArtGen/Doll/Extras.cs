/*
 * Supplies neckwear, bags and wings as lists of keys with drawing callbacks in fixed art
 * coordinates. Neck entries also name their slot, since they are split between two. Bag entries
 * first call the shared Bag helper for strap and body, then add details on top. Wing entries draw
 * one side only, and WingLayers turns such a drawing into the layers for both wing slots.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Doll.Art;
using static Atelier.ArtGen.Doll.Cloth;

namespace Atelier.ArtGen.Doll;

/// <summary>Neckwear, bags and wings.</summary>
public static class Extras
{
    /// <summary>"necklace" holds ties, chokers and pendants; "scarf" the scarves and boas.</summary>
    public static IEnumerable<(string Key, string Slot, Action<SKCanvas> Draw)> Neck() =>
    [
        ("neck_ribbon_tie", "necklace", c => Ribbon(c, P(400, 434), Style.Sky, 14)),
        ("neck_pearls", "necklace", c => { for (var i = 0; i < 9; i++) { var a = MathF.PI * (0.15f + 0.7f * i / 8f); Ink.Solid(c, Shapes.Circle(P(400 - MathF.Cos(a) * 40, 424 + MathF.Sin(a) * 26), 5.5f), Style.Paper, gloss: true, outline: 2); } }),
        ("neck_bell_choker", "necklace", c => { Ink.Solid(c, Shapes.RRect(new SKRect(382, 420, 418, 430), 5), Style.Rose, outline: 3); Ink.Solid(c, Shapes.Circle(P(400, 440), 9), Style.Gold, gloss: true, outline: 3); }),
        ("neck_heart_pendant", "necklace", c => { Ink.Line(c, Style.Gold, 2.5f, P(372, 426), P(400, 452), P(428, 426)); Ink.Solid(c, Shapes.Heart(400, 458, 18), Style.Rose, gloss: true, outline: 3); }),
        ("scarf_red_knit", "scarf", c => { Ink.Cloth(c, Shapes.RRect(new SKRect(360, 414, 440, 444), 14), new Fabric(Style.Cherry, Pattern.Stripes, Style.Paper)); Ink.Cloth(c, Shapes.RRect(new SKRect(412, 430, 436, 500), 9), new Fabric(Style.Cherry, Pattern.Stripes, Style.Paper)); }),
        ("scarf_fluffy_boa", "scarf", c => Ink.Solid(c, Shapes.Union(Enumerable.Range(0, 9).Select(i => Shapes.Circle(P(358 + i * 10.5f, 430 + MathF.Sin(i / 8f * MathF.PI) * 12), 13)).ToArray()), Style.Pink)),
        ("scarf_mint_stripes", "scarf", c => { var f = new Fabric(Style.Mint, Pattern.Stripes, Style.Lemon); Ink.Cloth(c, Shapes.RRect(new SKRect(362, 416, 438, 442), 13), f); Ink.Cloth(c, Shapes.RRect(new SKRect(366, 430, 390, 506), 9), f); }),
        ("scarf_flower_lei", "scarf", c => { for (var i = 0; i < 8; i++) { var a = MathF.PI * (0.1f + 0.8f * i / 7f); Ink.Solid(c, Shapes.SharpStar(400 - MathF.Cos(a) * 44, 428 + MathF.Sin(a) * 30, 11, 0.6f), i % 2 == 0 ? Style.Coral : Style.Lemon, outline: 2.5f); } }),
    ];

    /// <summary>
    /// Each entry calls Bag before anything else, because ears, flaps and faces must land on top of
    /// the body. The bodies sit around x 462 so that they meet the lower end of the strap.
    /// </summary>
    public static IEnumerable<(string Key, Action<SKCanvas> Draw)> Bags() =>
    [
        ("bag_heart_purse", c => Bag(c, Shapes.Heart(462, 540, 46), Style.Rose)),
        ("bag_bunny", c => { Bag(c, Shapes.Oval(462, 546, 24, 22), Style.Paper); Ink.Solid(c, Shapes.Oval(452, 512, 6, 14), Style.Paper, outline: 3); Ink.Solid(c, Shapes.Oval(472, 512, 6, 14), Style.Paper, outline: 3); Ink.Dot(c, P(454, 544), 2.5f, Style.Ink); Ink.Dot(c, P(470, 544), 2.5f, Style.Ink); }),
        ("bag_cocoa_satchel", c => { Bag(c, Shapes.RRect(new SKRect(436, 526, 490, 566), 10), Style.Cocoa); Ink.Solid(c, Shapes.RRect(new SKRect(436, 526, 490, 544), 8), Style.Shade(Style.Cocoa, 0.1f), outline: 3); Button(c, P(463, 544), Style.Lemon); }),
        ("bag_star_pochette", c => Bag(c, Shapes.SharpStar(462, 544, 30, 0.55f), Style.Lemon)),
        ("bag_strawberry", c => { Bag(c, Shapes.Symmetric(462, P(462, 524), P(486, 536), P(480, 566), P(462, 574)), Style.Cherry); Ink.Solid(c, Shapes.SharpStar(462, 526, 13, 0.5f), Style.Clover, outline: 2.5f); }),
        ("bag_cat_face", c => { Bag(c, Shapes.RRect(new SKRect(438, 528, 488, 568), 18), Style.Lilac); Ink.Solid(c, Shapes.Poly(P(442, 534), P(446, 516), P(458, 530)), Style.Lilac, outline: 3); Ink.Solid(c, Shapes.Poly(P(484, 534), P(480, 516), P(468, 530)), Style.Lilac, outline: 3); Ink.Dot(c, P(455, 548), 2.5f, Style.Ink); Ink.Dot(c, P(471, 548), 2.5f, Style.Ink); }),
        ("bag_flower_tote", c => { Bag(c, Shapes.Poly(P(436, 524), P(490, 524), P(484, 572), P(442, 572)), Style.Sky); Ink.Solid(c, Shapes.SharpStar(463, 548, 11, 0.6f), Style.Paper, outline: 2.5f); }),
        ("bag_shell_pouch", c => { Bag(c, Shapes.Smooth([P(462, 524), P(490, 540), P(484, 568), P(440, 568), P(434, 540)]), Style.Peach); for (var i = -2; i <= 2; i++) Ink.Line(c, Style.Shade(Style.Peach, 0.25f), 2, P(462, 528), P(462 + i * 9, 566)); }),
    ];

    /// <summary>A bag on the doll's left hip with its strap over the other shoulder.</summary>
    private static void Bag(SKCanvas c, SKPath body, SKColor color)
    {
        // Two strokes along the same points make an edged strap: the light one, 3 wide, leaves 1.5
        // of the darker one, 6 wide, showing on each side. Both must keep the same points.
        Ink.Line(c, Style.Shade(color, 0.2f), 6, P(368, 428), P(420, 486), P(452, 526));
        Ink.Line(c, Style.Light(color, 0.3f), 3, P(368, 428), P(420, 486), P(452, 526));
        // Drawn after the strap so the body hides the strap's end at (452, 526).
        Ink.Solid(c, body, color, gloss: true);
    }

    /// <summary>
    /// Callbacks describe the doll's right wing, which lies at the smaller x values. Later shapes
    /// cover earlier ones, so the big upper lobe comes first; the fairy's alpha of 190 out of 255
    /// lets the lobe behind show through.
    /// </summary>
    public static IEnumerable<(string Key, Action<SKCanvas> Draw)> Wings() =>
    [
        ("wing_angel", c => Feathers(c, Style.Paper)),
        ("wing_fairy", c => { Lobe(c, P(320, 404), 70, 54, Style.Sky.WithAlpha(190)); Lobe(c, P(334, 490), 46, 34, Style.Lavender.WithAlpha(190)); }),
        ("wing_butterfly", c => { Lobe(c, P(316, 410), 74, 60, Style.Peach); Lobe(c, P(330, 494), 52, 40, Style.Coral); Ink.Dot(c, P(306, 404), 12, Style.Lemon); }),
        ("wing_bat", Bat),
        ("wing_bee", c => { Lobe(c, P(334, 420), 50, 36, SKColors.White.WithAlpha(200)); Lobe(c, P(344, 470), 34, 24, SKColors.White.WithAlpha(200)); }),
        ("wing_candy", c => { Lobe(c, P(318, 420), 66, 60, Style.Pink); Ink.Solid(c, Shapes.Heart(318, 420, 40), Style.Rose, outline: 2.5f); }),
        ("wing_dragon", Dragon),
        ("wing_star", c => { Ink.Solid(c, Shapes.SharpStar(314, 420, 62, 0.5f), Style.Lemon, gloss: true); Ink.Solid(c, Shapes.SharpStar(330, 498, 30, 0.5f), Style.Peach); }),
    ];

    /// <summary>
    /// The same callback serves both slots, with Pair mirroring it for the left wing, so a wing's
    /// drawing should stay on its own side of the body.
    /// </summary>
    public static Layer[] WingLayers(Action<SKCanvas> drawRight) => Pair("wingR", "wingL", drawRight);

    /// <summary>
    /// Every lobe is rooted at (388, 456) beside the spine, and the other points spread around the
    /// given position. The candy wing, at (318, 420) with radii 66 and 60, peaks at (337.8, 360),
    /// reaches out to (252, 396) and has its lower points at y 456. The underside uses only 0.6 of
    /// ry, so a lobe is taller above its position than below.
    /// </summary>
    private static void Lobe(SKCanvas c, SKPoint at, float rx, float ry, SKColor color)
    {
        var lobe = Shapes.Smooth([P(388, 456), P(at.X + rx * 0.3f, at.Y - ry), P(at.X - rx, at.Y - ry * 0.4f), P(at.X - rx * 0.8f, at.Y + ry * 0.6f), P(at.X + rx * 0.2f, at.Y + ry * 0.6f)]);
        Ink.Solid(c, lobe, color, gloss: true);
    }

    private static void Feathers(SKCanvas c, SKColor color)
    {
        // Counts down so the lowest feather is painted first and each higher one overlaps the one
        // beneath it.
        for (var i = 4; i >= 0; i--)
        {
            // Lower feathers reach further out: the tip moves from (300, 360) at i = 0 to (244,
            // 496) at i = 4.
            var tip = P(300 - i * 14, 360 + i * 34);
            Ink.Solid(c, Shapes.Smooth([P(388, 452), P(tip.X + 40, tip.Y - 30), tip, P(tip.X + 30, tip.Y + 26)]), color);
        }
    }

    private static void Bat(SKCanvas c)
    {
        // Shapes.Smooth rounds the corners between these points, whereas the dragon's wing uses
        // Shapes.Poly to keep them sharp.
        var wing = Shapes.Smooth([P(388, 452), P(330, 380), P(266, 380), P(280, 430), P(254, 456), P(296, 470), P(300, 506), P(350, 480)]);
        Ink.Solid(c, wing, Style.Charcoal, gloss: true);
        Ink.Line(c, Style.Lilac, 2.5f, P(386, 452), P(296, 404));
    }

    private static void Dragon(SKCanvas c)
    {
        // The points (284, 410) and (294, 452) are the notches between the wing's tips. The two
        // ribs below run from the root to exactly these points, so move them together.
        var wing = Shapes.Poly(P(388, 452), P(340, 360), P(250, 370), P(284, 410), P(250, 440), P(294, 452), P(280, 490), P(346, 480));
        Ink.Solid(c, wing, Style.Mint, gloss: true);
        Ink.Line(c, Style.Shade(Style.Mint), 3, P(388, 452), P(284, 410));
        Ink.Line(c, Style.Shade(Style.Mint), 3, P(388, 452), P(294, 452));
    }
}
