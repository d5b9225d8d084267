/*
 * Describes socks and shoes as small records and turns each record into drawable layers. Socks and
 * Shoes list the looks by key, and the matching Layers overload wraps a drawing of the right leg
 * in Pair, which names the right and left slots. The drawing runs later, when a layer's delegate
 * is called. Positions come from DollGeometry and from the leg's vertical scale, where the thigh
 * spans y = 548 to 640 and the calf 640 to 720.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Doll.Art;
using static Atelier.ArtGen.Doll.Cloth;
using G = Atelier.ArtGen.Doll.DollGeometry;

namespace Atelier.ArtGen.Doll;

/// <summary>Socks and shoes, drawn on the right leg and mirrored.</summary>
public static class Legwear
{
    /// <param name="From">Where the sock starts on the calf (0 knee .. 1 ankle).</param>
    /// <param name="Thigh">Where it starts on the thigh (0 hip .. 1 knee), or null for socks that stop below the knee.</param>
    public sealed record Sock(Fabric Fabric, float From, float? Thigh = null, bool Frill = false, bool Bow = false, bool Puffy = false);

    /// <summary>
    /// Looks with a Thigh value keep From at 0, so the calf part starts right at the knee and
    /// continues the thigh part without a gap.
    /// </summary>
    public static IEnumerable<(string Key, Sock Look)> Socks() =>
    [
        ("sock_frilly_ankle", new(new Fabric(Style.Paper), 0.78f, Frill: true)),
        ("sock_striped_knee", new(new Fabric(Style.Paper, Pattern.Stripes, Style.Sky), 0.08f)),
        ("sock_bow_knee", new(new Fabric(Style.Pink), 0.12f, Bow: true)),
        ("sock_white_thigh", new(new Fabric(Style.Paper), 0, 0.42f)),
        ("sock_dotted_tights", new(new Fabric(Style.Lavender, Pattern.Dots, Style.Paper), 0, 0.02f)),
        ("sock_fluffy_warmers", new(new Fabric(Style.Mint), 0.3f, Puffy: true)),
        ("sock_heart_ankle", new(new Fabric(Style.Paper, Pattern.Hearts, Style.Rose), 0.68f)),
        ("sock_charcoal_thigh", new(new Fabric(Style.Charcoal, TrimColor: Style.Lavender), 0, 0.38f, Frill: true)),
    ];

    /// <summary>
    /// The calf pair is made for every sock; a sock with a Thigh value adds a second pair in the
    /// "_up" slots, because thigh and calf are separate pictures.
    /// </summary>
    public static Layer[] Layers(Sock s)
    {
        var layers = new List<Layer>(Pair("sockR", "sockL", c => Calf(c, s)));
        // The pattern tests for null, not zero, so a Thigh of 0 would still produce the upper
        // pair, starting at the hip.
        if (s.Thigh is { } top) layers.AddRange(Pair("sockR_up", "sockL_up", c =>
        {
            Ink.Cloth(c, LegTube(true, top, 1, 2), s.Fabric);
            // The hem height follows the thigh scale: a Thigh of 0.38 gives 548 + 34.96 - 4, about
            // y = 579. The frill follows the cloth so that it lies over the top edge.
            if (s.Frill) Ink.Solid(c, Shapes.Scallops(P(354, 548 + top * 92 - 4), P(400, 548 + top * 92 - 4), 4, 5), s.Fabric.Trim, outline: 2.5f);
        }));
        return layers.ToArray();
    }

    /// <summary>
    /// Draws the part below the knee with the foot, and the top trim when the sock ends there.
    /// </summary>
    private static void Calf(SKCanvas c, Sock s)
    {
        // Leg and foot are merged before painting, so print, shade and outline treat them as one
        // piece with no line at the ankle.
        var tube = Shapes.Union(LegTube(false, s.From, 1, s.Puffy ? 7 : 2), Shapes.Oval(G.FootR.X - 3, G.FootR.Y, 21, 14));
        // Four ovals 16 apart, from y = 662 to 710, overlap by 4 and give the edge its soft
        // bulges. They join the tube before the cloth is painted, or each would show its own
        // outline.
        if (s.Puffy) tube = Shapes.Union(tube, Shapes.Union(Enumerable.Range(0, 4).Select(i => Shapes.Oval(G.KneeR.X, 662 + i * 16, 24, 10)).ToArray()));
        Ink.Cloth(c, tube, s.Fabric);
        // Converts From to a height, so 0.78 gives 702.4. It has to agree with where LegTube
        // starts the cloth, or the trim would float off the edge.
        var topY = 640 + s.From * 80;
        // A thigh sock has its hem on the upper layer, so frill and cuff are skipped here;
        // otherwise a trim would appear at the knee.
        if (s.Thigh == null && s.Frill) Ink.Solid(c, Shapes.Scallops(P(356, topY - 2), P(398, topY - 2), 4, 5), s.Fabric.Trim, outline: 2.5f);
        // Plain socks get a slightly darker cuff; frilled and puffy ones go without.
        if (s.Thigh == null && !s.Frill && !s.Puffy) Ink.Solid(c, Shapes.RRect(new SKRect(356, topY - 4, 397, topY + 6), 4), Style.Shade(s.Fabric.Main, 0.06f), outline: 2.5f);
        if (s.Bow) Ribbon(c, P(376, topY + 2), Style.Rose, 9);
    }

    /// <summary>
    /// DrawShoe has a case for each kind and no default, so a kind added here without a case would
    /// draw nothing and raise no error.
    /// </summary>
    public enum ShoeKind { Sneaker, MaryJane, AnkleBoot, RainBoot, Sandal, Bunny, Ballet, Loafer, Platform, WinterBoot }

    /// <summary>
    /// Accent colours soles, cuffs, buckles and similar details, and falls back to Style.Paper when
    /// null. MaryJane, RainBoot, Sandal and Ballet don't read it.
    /// </summary>
    public sealed record Shoe(SKColor Color, ShoeKind Kind, SKColor? Accent = null);

    public static IEnumerable<(string Key, Shoe Look)> Shoes() =>
    [
        ("shoe_sky_sneakers", new(Style.Paper, ShoeKind.Sneaker, Style.Sky)),
        ("shoe_rose_maryjanes", new(Style.Rose, ShoeKind.MaryJane)),
        ("shoe_cocoa_boots", new(Style.Cocoa, ShoeKind.AnkleBoot, Style.Sand)),
        ("shoe_lemon_rainboots", new(Style.Lemon, ShoeKind.RainBoot)),
        ("shoe_peach_sandals", new(Style.Peach, ShoeKind.Sandal)),
        ("shoe_bunny_slippers", new(Style.Paper, ShoeKind.Bunny, Style.Pink)),
        ("shoe_pink_ballet", new(Style.Pink, ShoeKind.Ballet)),
        ("shoe_cocoa_loafers", new(Style.Shade(Style.Cocoa, 0.1f), ShoeKind.Loafer, Style.Lemon)),
        ("shoe_star_platforms", new(Style.Lilac, ShoeKind.Platform, Style.Lemon)),
        ("shoe_red_snowboots", new(Style.Cherry, ShoeKind.WinterBoot, Style.Paper)),
    ];

    public static Layer[] Layers(Shoe s) => Pair("shoeR", "shoeL", c => DrawShoe(c, s));

    /// <summary>
    /// Every point is an offset from FootR, so the shoes follow if that point moves.
    /// </summary>
    private static void DrawShoe(SKCanvas c, Shoe s)
    {
        var f = G.FootR;
        var accent = s.Accent ?? Style.Paper;
        var foot = Shapes.Smooth([P(f.X - 24, f.Y + 2), P(f.X - 18, f.Y - 12), P(f.X + 6, f.Y - 16), P(f.X + 20, f.Y - 6), P(f.X + 20, f.Y + 10), P(f.X - 6, f.Y + 14), P(f.X - 22, f.Y + 12)]);
        // Builds a boot shape from the foot and a leg reaching up to the given y, merged so no
        // line crosses the ankle. A smaller y makes a taller boot.
        var shaft = (float top) => Shapes.Union(foot, Shapes.RRect(new SKRect(f.X - 15, top, f.X + 20, f.Y), 8));
        switch (s.Kind)
        {
            case ShoeKind.Sneaker:
                Ink.Solid(c, foot, s.Color);
                // The sole goes over the foot and hides its lower edge; the platform shoe reverses
                // this order.
                Ink.Solid(c, Shapes.RRect(new SKRect(f.X - 25, f.Y + 6, f.X + 22, f.Y + 16), 5), accent, outline: 3);
                Ink.Line(c, accent, 2.5f, P(f.X - 6, f.Y - 12), P(f.X + 6, f.Y - 8));
                break;
            case ShoeKind.MaryJane:
            case ShoeKind.Ballet:
            case ShoeKind.Loafer:
                // These three share one glossy foot and differ in the single detail added after
                // it.
                Ink.Solid(c, foot, s.Color, gloss: true);
                if (s.Kind == ShoeKind.MaryJane) Ink.Line(c, Style.Shade(s.Color), 4, P(f.X - 14, f.Y - 12), P(f.X + 16, f.Y - 12));
                if (s.Kind == ShoeKind.Ballet) { Ink.Line(c, s.Color, 3, P(f.X - 10, f.Y - 12), P(f.X + 14, f.Y - 40), P(f.X - 12, f.Y - 62)); Ribbon(c, P(f.X + 4, f.Y - 12), s.Color, 7); }
                if (s.Kind == ShoeKind.Loafer) Ink.Solid(c, Shapes.RRect(new SKRect(f.X - 8, f.Y - 10, f.X + 12, f.Y - 3), 3), accent, outline: 2);
                break;
            case ShoeKind.AnkleBoot:
                Ink.Solid(c, shaft(f.Y - 46), s.Color);
                // The cuff spans 50 to 40 above the foot point and so covers the shaft's top edge
                // at 46.
                Ink.Solid(c, Shapes.RRect(new SKRect(f.X - 17, f.Y - 50, f.X + 22, f.Y - 40), 5), accent, outline: 3);
                break;
            case ShoeKind.RainBoot:
                Ink.Solid(c, shaft(f.Y - 74), s.Color, gloss: true);
                Ink.Solid(c, Shapes.Heart(f.X + 3, f.Y - 40, 14), Style.Rose, outline: 2.5f);
                break;
            case ShoeKind.WinterBoot:
                Ink.Solid(c, shaft(f.Y - 60), s.Color);
                // Four overlapping circles centred on the shaft's top edge hide it under a fur
                // trim.
                Ink.Solid(c, Shapes.Union(Enumerable.Range(0, 4).Select(i => Shapes.Circle(P(f.X - 14 + i * 11, f.Y - 60), 9)).ToArray()), accent);
                break;
            case ShoeKind.Sandal:
                // No foot shape is painted here, so whatever lies beneath stays visible between
                // sole and straps.
                Ink.Solid(c, Shapes.RRect(new SKRect(f.X - 25, f.Y + 6, f.X + 22, f.Y + 15), 5), s.Color, outline: 3);
                Ink.Line(c, Style.Shade(s.Color), 5, P(f.X - 16, f.Y + 4), P(f.X + 2, f.Y - 10), P(f.X + 18, f.Y + 4));
                Ink.Solid(c, Shapes.Circle(P(f.X + 2, f.Y - 10), 5), Style.Lemon, outline: 2);
                break;
            case ShoeKind.Bunny:
                var ear = Shapes.Oval(f.X - 6, f.Y - 26, 6, 15);
                // Both ears come before the slipper, whose top overlaps their lower ends and makes
                // them seem to grow out of it.
                Ink.Solid(c, ear, s.Color);
                Ink.Solid(c, Shapes.Moved(ear, 14, 2), s.Color);
                Ink.Solid(c, Shapes.Union(foot, Shapes.Oval(f.X, f.Y, 24, 17)), s.Color);
                Ink.Dot(c, P(f.X - 6, f.Y - 2), 2.5f, Style.Ink);
                Ink.Dot(c, P(f.X + 8, f.Y - 2), 2.5f, Style.Ink);
                Ink.Dot(c, P(f.X + 1, f.Y + 4), 2.5f, accent);
                break;
            case ShoeKind.Platform:
                // The thick sole is painted first, so the foot stands on it and leaves its lower
                // part showing.
                Ink.Solid(c, Shapes.RRect(new SKRect(f.X - 25, f.Y + 2, f.X + 22, f.Y + 20), 6), accent, outline: 3);
                Ink.Solid(c, foot, s.Color);
                Ink.Solid(c, Shapes.SharpStar(f.X, f.Y - 4, 8), accent, outline: 2);
                break;
        }
    }
}
