/*
 * Looks up interface glyphs by name and builds each outline on request as a single SKPath. A table
 * pairs names with functions, either short inline shapes or the private builders for glyphs that
 * take several steps; Get runs the paired function and Names lists the valid keys. Coordinates are
 * glyph units with y pointing down, and UiKit.Glyph scales the result by size / 100 before filling
 * and outlining it. Paths are not cached here, so the path operations run again on each call.
 */
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Skin;

/// <summary>
/// The interface's glyphs as filled outlines in a 100-unit box, drawn by us in the house style: chunky strokes
/// with round ends, holes cut out so one fill and one outline draw each glyph.
/// </summary>
public static class IconGlyphs
{
    /// <summary>
    /// Full width in glyph units, half on each side of the centre line, so a glyph drawn at 50 px
    /// gets 6.5 px strokes. Entries adjust it to their detail: the bare arrows use W + 4, the
    /// busier pose W - 2.
    /// </summary>
    private const float W = 13; // stroke weight of line glyphs

    /// <summary>
    /// Values are functions, so initialising the class builds no paths. With this index syntax a
    /// repeated name silently replaces the earlier entry instead of throwing. Solid details inside
    /// holes come from nested Minus calls: eye subtracts a ring (radius 18 less radius 9), which
    /// leaves a pupil of radius 9. Shapes must keep to the 0 to 100 box themselves, because neither
    /// Get nor UiKit.Glyph clips them.
    /// </summary>
    private static readonly Dictionary<string, Func<SKPath>> Table = new()
    {
        ["close"] = () => Thick(Svg("M30 30 L70 70 M70 30 L30 70"), W + 3),
        ["check"] = () => Thick(Svg("M24 52 L42 70 L76 32"), W + 3),
        ["plus"] = () => Thick(Svg("M50 24 L50 76 M24 50 L76 50"), W + 3),
        ["back"] = () => Thick(Svg("M56 24 L30 50 L56 76 M32 50 L76 50"), W + 2),
        ["arrow_left"] = () => Thick(Svg("M60 22 L32 50 L60 78"), W + 4),
        ["arrow_right"] = () => Thick(Svg("M40 22 L68 50 L40 78"), W + 4),
        ["arrow_up"] = () => Thick(Svg("M22 62 L50 34 L78 62"), W + 4),
        ["arrow_down"] = () => Thick(Svg("M22 38 L50 66 L78 38"), W + 4),
        ["gear"] = Gear,
        ["wrench"] = Wrench,
        ["camera"] = Camera,
        ["clapper"] = Clapper,
        ["eye"] = () => Minus(Svg("M8 50 Q50 10 92 50 Q50 90 8 50 Z"), Minus(Circle(50, 50, 18), Circle(50, 50, 9))),
        ["eye_off"] = () => Thick(Svg("M14 44 Q50 76 86 44 M28 60 L20 74 M50 66 L50 82 M72 60 L80 74"), W - 2),
        ["lock"] = () => Lock(false),
        ["unlock"] = () => Lock(true),
        ["trash"] = Trash,
        ["edit"] = Pencil,
        ["save"] = () => Thick(Svg("M50 16 L50 56 M32 40 L50 58 L68 40 M18 62 L18 80 L82 80 L82 62"), W),
        ["share"] = () => Union(Thick(Svg("M68 28 L32 50 L68 72"), W - 3), Circle(70, 27, 13), Circle(30, 50, 13), Circle(70, 73, 13)),
        ["layers"] = () => Union(Thick(Poly(50, 18, 82, 36, 50, 54, 18, 36), 10), Thick(Svg("M18 58 L50 76 L82 58"), W - 2)),
        ["mirror"] = () => Union(Thick(Poly(38, 30, 38, 70, 14, 50), 9), Thick(Poly(62, 30, 62, 70, 86, 50), 9),
            Thick(Svg("M50 14 L50 86"), 7)),
        ["scale"] = () => Thick(Svg("M56 24 L76 24 L76 44 M44 76 L24 76 L24 56 M30 70 L70 30"), W - 1),
        ["pose"] = () => Union(Circle(50, 21, 12), Thick(Svg("M50 38 L50 62 L36 84 M50 62 L64 84 M28 40 L50 46 L74 30"), W - 2)),
        ["home"] = () => Minus(Thick(Poly(50, 18, 82, 46, 76, 46, 76, 82, 24, 82, 24, 46, 18, 46), 10), RRect(42, 58, 16, 26, 6)),
        ["star"] = () => Star(50, 53, 40, 19),
        ["heart"] = () => Heart(50, 52, 76, 68),
        ["gift"] = Gift,
        ["calendar"] = Calendar,
        ["task"] = Clipboard,
        ["bag"] = () => Union(RRect(18, 38, 64, 48, 12), Thick(Svg("M36 42 L36 32 A14 14 0 0 1 64 32 L64 42"), 9)),
        ["capsule"] = () => Minus(Union(Circle(50, 38, 30), RRect(27, 62, 46, 28, 9)),
            Union(Circle(38, 32, 6.5f), Circle(58, 26, 5.5f), Circle(60, 46, 6.5f), Circle(42, 50, 5), RRect(43, 72, 14, 8, 3))),
        ["chat"] = () => Minus(Union(RRect(12, 18, 76, 54, 24), Poly(28, 62, 24, 86, 50, 68)),
            Union(Circle(32, 45, 6), Circle(50, 45, 6), Circle(68, 45, 6))),
        ["people"] = () => Union(Circle(36, 34, 14), Svg("M12 84 Q12 54 36 54 Q60 54 60 84 Z"), Circle(68, 40, 11),
            Svg("M52 84 Q52 60 70 60 Q88 60 88 84 Z")),
        ["brush"] = Brush,
        ["palette"] = () => Minus(Blob(50, 12, 86, 30, 90, 60, 70, 88, 44, 88, 38, 72, 22, 72, 10, 52, 20, 24),
            Union(Circle(40, 30, 7), Circle(64, 30, 7), Circle(74, 54, 7), Circle(56, 72, 8))),
        ["coin"] = () => Minus(Circle(50, 50, 38), Union(Minus(Circle(50, 50, 30), Circle(50, 50, 25)), Star(50, 51, 16, 8))),
        ["clover"] = Clover,
        ["drop"] = () => Svg("M50 12 C50 12 80 44 80 62 A30 30 0 0 1 20 62 C20 44 50 12 50 12 Z"),
        ["play"] = () => Thick(Poly(38, 28, 70, 50, 38, 72), 14),
        ["snowman"] = () => Union(Circle(50, 66, 22), Circle(50, 36, 15), RRect(36, 10, 28, 16, 4), Rect(30, 24, 40, 6)),
        ["refresh"] = () => Union(Thick(Svg("M76 50 A26 26 0 1 1 66 29"), W - 1), Poly(58, 14, 80, 24, 62, 42)),
        ["info"] = () => Minus(Circle(50, 50, 38), Union(Thick(Svg("M50 46 L50 70"), 11), Circle(50, 31, 6.5f))),
        ["sparkle"] = () => Svg("M50 8 Q56 44 92 50 Q56 56 50 92 Q44 56 8 50 Q44 44 50 8 Z"),
        ["crown"] = () => Thick(Poly(18, 74, 14, 30, 34, 48, 50, 22, 66, 48, 86, 30, 82, 74), 10),
        ["sound"] = () => Union(Thick(Poly(18, 40, 32, 40, 50, 24, 50, 76, 32, 60, 18, 60), 8),
            Thick(Svg("M62 38 Q70 50 62 62 M72 28 Q86 50 72 72"), 8)),
        ["sound_off"] = () => Union(Thick(Poly(18, 40, 32, 40, 50, 24, 50, 76, 32, 60, 18, 60), 8),
            Thick(Svg("M64 38 L84 62 M84 38 L64 62"), 9)),
        ["bell"] = () => Union(Svg("M26 70 L26 48 A24 26 0 0 1 74 48 L74 70 L82 78 L18 78 Z"), Circle(50, 84, 8), Circle(50, 20, 6)),
        ["globe"] = () => Minus(Circle(50, 50, 38), Union(Thick(Svg("M50 16 Q28 50 50 84 Q72 50 50 16 M14 50 L86 50"), 6),
            Thick(Svg("M22 32 Q50 40 78 32 M22 68 Q50 60 78 68"), 5))),
        ["photo"] = () => Minus(RRect(14, 20, 72, 62, 12), Minus(RRect(23, 29, 54, 44, 6), Union(Svg("M23 73 L42 50 L56 64 L64 56 L77 70 L77 73 Z"), Circle(64, 41, 6)))),
    };

    /// <summary>
    /// The keys Get accepts, matched case-sensitively; any other name makes Get throw
    /// KeyNotFoundException.
    /// </summary>
    public static IReadOnlyCollection<string> Names => Table.Keys;

    /// <summary>The glyph's outline in a 100 x 100 box.</summary>
    public static SKPath Get(string name) => Table[name]();

    private static SKPath Gear()
    {
        var teeth = new List<SKPath> { Circle(50, 50, 29) };
        // One upright bar is turned about the centre in 45 degree steps. It covers y 10 to 34 and
        // the hub's top is at y 21, so 13 units sink into the hub for a solid join and 11 stick
        // out.
        for (var i = 0; i < 8; i++) teeth.Add(Rotated(RRect(42, 10, 16, 24, 5), i * 45, 50, 50));
        return Minus(Union([.. teeth]), Circle(50, 50, 12));
    }

    // A spanner lying corner to corner: open jaw at the top right, a round end with a hole at the bottom left.
    private static SKPath Wrench()
    {
        // The slot starts 24 units above the head's centre, past its radius of 22, so the cut
        // breaks through the rim and leaves an open jaw. Turning it about that same centre (68,
        // 32) aims the opening along the diagonal.
        var jaw = Rotated(RRect(60, 8, 16, 30, 3), 45, 68, 32);
        var head = Minus(Circle(68, 32, 22), jaw);
        var handle = Thick(Svg("M60 40 L28 72"), 17);
        var end = Minus(Circle(26, 74, 14), Circle(26, 74, 6));
        return Union(head, handle, end);
    }

    /// <summary>
    /// The lens is cut as a ring from radius 10 to 18, leaving a solid disc in the middle.
    /// </summary>
    private static SKPath Camera() =>
        Minus(Union(RRect(12, 30, 76, 52, 14), RRect(32, 20, 30, 16, 6)),
            Union(Minus(Circle(50, 56, 18), Circle(50, 56, 10)), Circle(74, 42, 4.5f)));

    private static SKPath Clapper()
    {
        var stripes = Union(Poly(30, 20, 42, 20, 34, 36, 22, 36), Poly(52, 20, 64, 20, 56, 36, 44, 36), Poly(74, 20, 86, 20, 78, 36, 66, 36));
        // Stripes are cut before the turn so they tilt with the bar. The pivot sits near the left
        // end, so -14 degrees lifts the right end and opens the clapper.
        var bar = Rotated(Minus(RRect(14, 20, 72, 16, 5), stripes), -14, 16, 38);
        var body = Minus(RRect(14, 44, 72, 40, 9), Union(Poly(30, 44, 42, 44, 34, 54, 22, 54), Poly(52, 44, 64, 44, 56, 54, 44, 54), Poly(74, 44, 86, 44, 78, 54, 66, 54)));
        // The circle is the hinge: it spans y 34 to 46 and bridges the gap between the raised bar
        // and the body, whose top is at y 44.
        return Union(bar, body, Circle(18, 40, 6));
    }

    private static SKPath Lock(bool open)
    {
        // Both shackles start at y 46, just inside the body. The open one stops at y 34 on the
        // right; its round cap reaches y 39.5, leaving 4.5 units of air above the body.
        var shackle = open ? "M34 46 L34 30 A16 16 0 0 1 66 30 L66 34" : "M34 46 L34 34 A16 16 0 0 1 66 34 L66 46";
        var body = Minus(RRect(20, 44, 60, 44, 12), Union(Circle(50, 62, 7), RRect(46.5f, 62, 7, 14, 3)));
        return Union(body, Thick(Svg(shackle), 11));
    }

    /// <summary>
    /// The lid stroke covers y 23 to 33 and the can's stroked edge starts at y 35, so a 2 unit gap
    /// separates them.
    /// </summary>
    private static SKPath Trash() =>
        Union(Thick(Svg("M20 28 L80 28"), 10), Minus(RRect(38, 14, 24, 14, 6), RRect(44, 20, 12, 6, 2)),
            Minus(Thick(Poly(27, 38, 73, 38, 68, 86, 32, 86), 6), Union(RRect(39, 46, 6, 32, 3), RRect(55, 46, 6, 32, 3))));

    /// <summary>
    /// Drawn upright with the tip down, then turned 40 degrees about the box centre, which puts the
    /// tip at the lower left.
    /// </summary>
    private static SKPath Pencil() =>
        Rotated(Union(RRect(40, 8, 20, 62, 5), Thick(Poly(40, 74, 60, 74, 50, 92), 4), RRect(40, 4, 20, 10, 5)), 40, 50, 50);

    /// <summary>
    /// The ribbon is cut last, through lid and box together. Its horizontal strip, y 46 to 50, also
    /// removes their 2 unit overlap and so separates them.
    /// </summary>
    private static SKPath Gift() =>
        Minus(Union(RRect(20, 46, 60, 38, 6), RRect(14, 32, 72, 16, 6),
                Thick(Svg("M50 32 Q30 8 28 24 Q28 32 50 32 Q70 32 72 24 Q70 8 50 32"), 7)),
            Union(Rect(46, 32, 8, 52), Rect(14, 46, 72, 4)));

    /// <summary>
    /// The digit comes from StrokeFont, which must hold a glyph for it or the lookup throws. At
    /// height 28 and weight 30 it is 25.8 wide and 36.4 tall, so it spans y 44.8 to 81.2, clear of
    /// the header line that ends at y 41.
    /// </summary>
    private static SKPath Calendar() =>
        Union(Minus(RRect(14, 22, 72, 66, 14), Union(Rect(14, 36, 72, 5), StrokeFont.Centered("7", 50, 63, 28, 30, 0))),
            Thick(Svg("M34 14 L34 26 M66 14 L66 26"), 9));

    private static SKPath Clipboard() =>
        Union(Minus(RRect(20, 18, 60, 72, 12), Thick(Svg("M34 56 L46 68 L68 42"), 10)), RRect(35, 10, 30, 16, 6));

    private static SKPath Brush() =>
        Union(Thick(Svg("M80 18 L50 50"), 11), Blob(46, 44, 56, 54, 48, 70, 30, 84, 14, 86, 20, 68, 30, 52));

    private static SKPath Clover()
    {
        var leaves = new List<SKPath>();
        // The 45 degree offset puts the leaves on the diagonals, leaving room below the centre for
        // the stem.
        for (var i = 0; i < 4; i++) leaves.Add(Rotated(Heart(50, 29, 34, 32), i * 90 + 45, 50, 50));
        leaves.Add(Thick(Svg("M50 52 Q56 74 70 88"), 8));
        return Union([.. leaves]);
    }
}
