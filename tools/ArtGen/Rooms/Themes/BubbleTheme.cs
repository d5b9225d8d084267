/*
 * Draws the chat bubble category as placed items of one shared size. Theme pairs each key with a
 * private draw method, and RoomCatalog turns the list into numbered rows. Each method builds its
 * main outline with Union, so overlapping parts become one path, and passes that path to
 * Toon.Shadow before Toon.Body, which keeps the shadow underneath.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Rooms;

/// <summary>
/// Chat bubbles. Every bubble is 400 x 300 with the same clear text box (x 80-320, y 88-184), so one chat
/// template fits them all; the tail points down-left.
/// </summary>
public static class BubbleTheme
{
    public const int Width = 400, Height = 300;

    /// <summary>
    /// Each read builds a new record with a new Art list, and record equality compares that list by
    /// reference. Code that matches rows by theme must therefore use the instances held in
    /// RoomCatalog.Themes.
    /// </summary>
    public static RoomTheme Theme => new(14, "Chat", Style.Sky, "bubble_round",
    [
        RoomArt.Item("bubble_round", Width, Height, Round),
        RoomArt.Item("bubble_cloud", Width, Height, Thought),
        RoomArt.Item("bubble_heart", Width, Height, HeartBubble),
        RoomArt.Item("bubble_shout", Width, Height, Shout),
        RoomArt.Item("bubble_note", Width, Height, Note),
        RoomArt.Item("bubble_ribbon", Width, Height, RibbonBubble),
    ]);

    private static void Round(SKCanvas c)
    {
        // The tail's upper points, at y 200 and 214, lie inside the body, which ends at y 226, so
        // the union leaves no seam between them.
        var bubble = Union(RRect(20, 16, 360, 210, 70), Svg("M90 200 L60 282 L170 214 Z"));
        Toon.Shadow(c, bubble, 6);
        Toon.Body(c, bubble, Style.Snow, 5, 0, 0.6f, UiKit.Soft(Style.Sky, 0.35f));
    }

    private static void Thought(SKCanvas c)
    {
        var cloud = Union(RRect(40, 70, 320, 140, 70), Circle(110, 86, 52), Circle(200, 72, 60), Circle(290, 90, 52), Circle(90, 170, 48), Circle(310, 170, 48));
        Toon.Shadow(c, cloud, 6);
        Toon.Body(c, cloud, Style.Blend(Style.Lavender, Style.Snow, 0.5f), 5, 0, 0.6f, UiKit.Soft(Style.Lilac, 0.3f));
        // The tail here is two loose circles, so they are drawn apart from the cloud and repeat
        // its colours. The lower one reaches y 284 + 10 = 294 of 300, close to the border that
        // RoomsCommand checks.
        Toon.Body(c, Circle(70, 252, 18), Style.Blend(Style.Lavender, Style.Snow, 0.5f), 4, 0, 0, UiKit.Soft(Style.Lilac, 0.3f));
        Toon.Body(c, Circle(40, 284, 10), Style.Blend(Style.Lavender, Style.Snow, 0.5f), 4, 0, 0, UiKit.Soft(Style.Lilac, 0.3f));
    }

    private static void HeartBubble(SKCanvas c)
    {
        // A heart tapers towards its point, so a rounded box over x 62-338 and y 82-202 is joined
        // in to give the text room at the lower corners.
        var heart = Union(Heart(200, 136, 384, 256), RRect(62, 82, 276, 120, 40), Svg("M120 220 L70 286 L170 240 Z"));
        Toon.Shadow(c, heart, 6);
        Toon.Body(c, heart, Style.Blend(Style.Pink, Style.Snow, 0.55f), 5, 0, 0.6f, Style.Shade(Style.Pink, 0.3f));
    }

    private static void Shout(SKCanvas c)
    {
        var xy = new List<float>();
        for (var i = 0; i < 28; i++)
        {
            // The 28 points alternate between full and 0.86 radius, giving 14 spikes: point 0 is
            // (386, 128) and point 1 about (356, 151). The count must stay even, or two
            // full-radius points would meet where the outline closes.
            var a = i * MathF.Tau / 28;
            var r = i % 2 == 0 ? 1f : 0.86f;
            xy.Add(200 + MathF.Cos(a) * 186 * r);
            xy.Add(128 + MathF.Sin(a) * 118 * r);
        }
        var burst = Union(Poly([.. xy]), Svg("M110 220 L60 288 L160 236 Z"));
        Toon.Shadow(c, burst, 6);
        Toon.Body(c, burst, Style.Blend(Style.Lemon, Style.Snow, 0.4f), 5, 0, 0.5f, Style.Shade(Style.Honey, 0.3f));
    }

    private static void Note(SKCanvas c)
    {
        var note = Union(RRect(24, 20, 352, 210, 28), Svg("M100 220 L80 286 L160 226 Z"));
        Toon.Shadow(c, note, 6);
        Toon.Body(c, note, Style.Blend(Style.Mint, Style.Snow, 0.55f), 5, 0, 0.6f, Style.Shade(Style.Mint, 0.35f));
        using var dash = SKPathEffect.CreateDash([14, 10], 0);
        using var p = Style.Stroke(Style.Shade(Style.Mint, 0.2f), 3);
        p.PathEffect = dash;
        // The stitched line runs 14 units inside the note on each side: 24 + 14 = 38 across, and
        // 352 - 28 = 324 wide.
        c.DrawPath(RRect(38, 34, 324, 182, 18), p);
    }

    private static void RibbonBubble(SKCanvas c)
    {
        var fill = Style.Blend(Style.Peach, Style.Snow, 0.45f);
        // The ribbon ends go first so that the band, which starts at x 40, covers their inner 20
        // units. The right end is the left one mirrored about x 200, so x 8 becomes 392.
        foreach (var flip in new[] { false, true })
        {
            var end = Poly(8, 70, 60, 70, 60, 190, 8, 190, 32, 130);
            if (flip) end = Scaled(end, -1, 1, 200, 0);
            Toon.Body(c, end, Style.Shade(fill, 0.08f), 5, 0, 0, Style.Shade(Style.Peach, 0.35f));
        }
        var band = Union(RRect(40, 30, 320, 200, 36), Svg("M110 220 L96 286 L170 226 Z"));
        Toon.Shadow(c, band, 6);
        Toon.Body(c, band, fill, 5, 0, 0.6f, Style.Shade(Style.Peach, 0.35f));
        Toon.Body(c, Star(200, 30, 22, 10), Style.Lemon, 3);
    }
}
