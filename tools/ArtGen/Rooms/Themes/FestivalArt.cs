/*
 * Supplies decorations for a spring festival and a painting event as two sequences of RoomArt,
 * along with the methods that draw them. Items and PaintingRewards are iterators: an entry is
 * created when the caller asks for it, and a second enumeration creates it anew. EntranceTheme
 * spreads PaintingRewards into its own list. The drawing methods hold no state and depend on paint
 * order, with strings and sticks first and the parts that hide their ends later.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Rooms;

/// <summary>
/// The spring festival's decorations (ids 22541 to 22545; 22541 is the festival's featured piece) and the
/// painting event's rewards (22464 to 22466, locked until the event grants them).
/// </summary>
public static class FestivalArt
{
    /// <summary>
    /// Each entry replaces the id and unlock rule set by the factory through a `with` copy. The
    /// kite, pinwheel and lantern are free, while the bunting and bear balloon are locked to the
    /// event.
    /// </summary>
    public static IEnumerable<RoomArt> Items()
    {
        yield return RoomArt.Item("festival_kite", 300, 420, Kite) with { FixedId = 22541, Unlock = RoomCatalog.Free };
        yield return RoomArt.Item("festival_pinwheel", 200, 360, Pinwheel) with { FixedId = 22542, Unlock = RoomCatalog.Free };
        yield return RoomArt.Item("festival_lantern", 200, 300, Lantern) with { FixedId = 22543, Unlock = RoomCatalog.Free };
        yield return RoomArt.Item("festival_bunting", 480, 200, Bunting) with { FixedId = 22544, Unlock = RoomCatalog.EventLocked };
        yield return RoomArt.Item("festival_bear_balloon", 220, 440, BearBalloon) with { FixedId = 22545, Unlock = RoomCatalog.EventLocked };
    }

    /// <summary>
    /// The yield order is the order in which EntranceTheme lists them, and it differs from the
    /// order of the ids. Keep a name, its id and its drawing method together when moving lines.
    /// </summary>
    public static IEnumerable<RoomArt> PaintingRewards()
    {
        yield return RoomArt.Item("xmas_tree", 320, 440, Tree) with { FixedId = 22466, Unlock = RoomCatalog.EventReward };
        yield return RoomArt.Item("xmas_snowman", 260, 360, Snowman) with { FixedId = 22464, Unlock = RoomCatalog.EventReward };
        yield return RoomArt.Item("xmas_gifts", 320, 260, Gifts) with { FixedId = 22465, Unlock = RoomCatalog.EventReward };
    }

    private static void Kite(SKCanvas c)
    {
        Toon.Line(c, Curve(150, 250, 120, 320, 170, 360, 130, 414), Style.Cocoa, 3);
        foreach (var (x, y, col) in new[] { (128f, 310f, Style.Rose), (166f, 352f, Style.Lemon), (140f, 396f, Style.Sky) })
            Toon.Body(c, Rotated(Heart(x, y, 26, 22), 30, x, y), col, 3, 0, 0);
        var kite = Poly(150, 10, 270, 120, 150, 260, 30, 120);
        Toon.Body(c, kite, Style.Pink);
        c.Save();
        c.ClipPath(kite, SKClipOperation.Intersect, true);
        // Two quarters are painted, the upper right and the lower left; the other two keep the
        // pink of the base. The clip holds the paint inside the kite, and the outline is drawn
        // again afterwards because the panels cover part of it.
        Toon.Fill(c, Poly(150, 10, 270, 120, 150, 120), Style.Lemon);
        Toon.Fill(c, Poly(150, 120, 30, 120, 150, 260), Style.Sky);
        c.Restore();
        Toon.Line(c, kite, Style.Shade(Style.Pink), 4);
        Toon.Face(c, 150, 120, 80, Style.Pink);
    }

    private static void Pinwheel(SKCanvas c)
    {
        Toon.Body(c, RRect(92, 100, 16, 252, 8), Style.Wood);
        SKColor[] colours = [Style.Rose, Style.Lemon, Style.Sky, Style.Clover];
        for (var i = 0; i < 4; i++)
            Toon.Body(c, Rotated(Svg("M100 100 L100 16 C142 18 164 52 134 84 Z"), i * 90, 100, 100), colours[i], 4, 0.6f, 0);
        Toon.Body(c, Circle(100, 100, 12), Style.Paper, 3);
    }

    private static void Lantern(SKCanvas c)
    {
        Toon.Line(c, Line(100, 6, 100, 40), Style.Cocoa, 4);
        Toon.Body(c, RRect(70, 34, 60, 20, 6), Style.Gold);
        Toon.Body(c, Oval(100, 150, 84, 100), Style.Coral);
        // The ribs run at dx = -50, 0 and 50. For 50 the ends lie at x = 115 and the control point
        // at 170, so the curve bulges to 142.5 halfway and follows the lantern's round side; for 0
        // it is a straight line.
        for (var dx = -50; dx <= 50; dx += 50) Toon.Detail(c, Svg($"M{100 + dx * 0.3f} 54 Q{100 + dx * 1.4f} 150 {100 + dx * 0.3f} 246"), Style.Coral, 3, 0.25f);
        Toon.Body(c, RRect(70, 244, 60, 20, 6), Style.Gold);
        Toon.Line(c, Line(100, 264, 100, 292), Style.Lemon, 6);
    }

    private static void Bunting(SKCanvas c) =>
        Motifs.Bunting(c, 12, 30, 468, 30, 24, 7, [Style.Rose, Style.Lemon, Style.Sky, Style.Clover, Style.Lilac], 52);

    private static void BearBalloon(SKCanvas c)
    {
        Toon.Line(c, Curve(110, 200, 96, 300, 120, 360, 110, 432), Style.Cocoa, 3);
        // The ears go under the head, which covers their lower parts, and the string was drawn
        // even earlier so that its upper end disappears too.
        Toon.Body(c, Circle(52, 44, 30), Style.Peach);
        Toon.Body(c, Circle(168, 44, 30), Style.Peach);
        Toon.Body(c, Oval(110, 112, 96, 90), Style.Peach);
        Toon.Body(c, Oval(110, 140, 36, 26), Style.Cream, 3, 0, 0);
        Toon.Face(c, 110, 112, 110, Style.Peach);
        Toon.Gloss(c, 60, 80, 18, 10);
        // The knot's tip at 196 reaches into the head, whose lowest point is 112 + 90 = 202, so
        // the two look joined.
        Toon.Body(c, Poly(100, 206, 120, 206, 110, 196), Style.Peach, 3, 0, 0);
    }

    internal static void Tree(SKCanvas c)
    {
        Motifs.GroundShadow(c, 160, 424, 110);
        Toon.Body(c, RRect(136, 350, 48, 70, 10), Style.Wood);
        // The tiers are painted from the bottom up, so a higher one overlaps the one below. A tier
        // runs from top - 40 to its corners at top + 150: 160 to 350 for the widest, and the next
        // already reaches down to 270.
        foreach (var (top, w) in new[] { (200f, 150f), (120f, 120f), (50f, 90f) })
            Toon.Body(c, Svg($"M160 {top - 40} Q{160 + w * 0.2f} {top + 20} {160 + w} {top + 150} Q160 {top + 170} {160 - w} {top + 150} Q{160 - w * 0.2f} {top + 20} 160 {top - 40} Z"), Style.Clover);
        Toon.Line(c, Curve(60, 320, 160, 300, 270, 280), Style.Lemon, 8);
        Toon.Line(c, Curve(90, 220, 160, 200, 230, 190), Style.Lemon, 8);
        foreach (var (x, y, col) in new[] { (100f, 330f, Style.Rose), (220f, 300f, Style.Sky), (130f, 240f, Style.Lemon), (200f, 220f, Style.Rose), (150f, 150f, Style.Sky) })
            Toon.Body(c, Circle(x, y, 14), col, 3, 0.8f, 0);
        Toon.Body(c, Star(160, 38, 30, 14), Style.Lemon);
    }

    internal static void Snowman(SKCanvas c)
    {
        Motifs.GroundShadow(c, 130, 344, 100);
        // The last argument gives the white snow a bluish outline, which keeps it visible on pale
        // backgrounds.
        Toon.Body(c, Circle(130, 260, 90), Style.Snow, 4, 0, 1, Style.Shade(Style.Sky, 0.3f));
        Toon.Body(c, Circle(130, 130, 66), Style.Snow, 4, 0, 1, Style.Shade(Style.Sky, 0.3f));
        // The scarf spans 180 to 208 and covers the place where the head, ending at 196, overlaps
        // the body.
        Toon.Body(c, RRect(66, 180, 128, 28, 14), Style.Rose);
        Toon.Body(c, RRect(150, 186, 30, 64, 12), Style.Rose);
        Toon.Body(c, Union(RRect(86, 22, 88, 50, 10), RRect(66, 66, 128, 16, 8)), Style.Lilac);
        Toon.Face(c, 130, 124, 80, Style.Snow);
        // The nose follows the face so that it lies on top of it.
        Toon.Body(c, Poly(128, 138, 128, 154, 100, 146), Style.Peach, 3, 0, 0);
        foreach (var y in new[] { 240f, 290f }) Toon.Fill(c, Circle(130, y, 9), Style.Cocoa);
    }

    internal static void Gifts(SKCanvas c)
    {
        Motifs.GroundShadow(c, 160, 244, 150);
        // Both lower boxes stand on y = 240, as 100 + 140 and 130 + 110 agree. The third ends at
        // 110, overlaps the left lid by 10 and is drawn last, so it appears to rest on that box.
        GiftBox(c, 20, 100, 150, 140, Style.Rose, Style.Lemon);
        GiftBox(c, 180, 130, 120, 110, Style.Sky, Style.Snow);
        GiftBox(c, 110, 30, 100, 80, Style.Clover, Style.Rose);
    }

    /// <summary>
    /// The corner (x, y) is the lid's top before its overhang of 6 on either side, and h includes
    /// the lid, so the box ends at y + h. The lid overlaps the body by 10 and hides its rounded
    /// upper corners.
    /// </summary>
    private static void GiftBox(SKCanvas c, float x, float y, float w, float h, SKColor box, SKColor ribbon)
    {
        Toon.Body(c, RRect(x, y + 20, w, h - 20, 10), box);
        Toon.Body(c, RRect(x - 6, y, w + 12, 30, 10), box);
        Toon.Body(c, Rect(x + w / 2 - 10, y, 20, h), ribbon, 3, 0, 0);
        // The loops rise above y, so leave room there: with y = 30 their centre line peaks near
        // 10, as a curve does not reach its control point. The widths passed in are even, which
        // keeps the numbers in the path text whole; fractions would be formatted with the current
        // culture.
        Toon.Body(c, Thick(Svg($"M{x + w / 2} {y} Q{x + w / 2 - 40} {y - 36} {x + w / 2 - 30} {y - 6} Z M{x + w / 2} {y} Q{x + w / 2 + 40} {y - 36} {x + w / 2 + 30} {y - 6} Z"), 8), ribbon, 3, 0, 0);
    }
}
