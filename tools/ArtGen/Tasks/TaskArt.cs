/*
 * Draws the task list's pictures and lists them as sprites with their sizes, stretch borders and
 * usage notes. Sprites pairs each name with a drawing method here, or with a lambda that passes
 * sizes, colours or words to GiftBox, Cell, FrameArt or Lettering. GiftBox scales with the width
 * it is given and also serves the sign-in calendar's host; the other drawings use fixed pixels
 * that fit the canvas size listed for them. Shapes are painted back to front, so reordering calls
 * changes what is hidden.
 */
using SkiaSharp;
using Atelier.ArtGen.Skin;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Tasks;

/// <summary>The task list's pictures: rows, reward cells, the bar of seven and its marker, the grand reward, the titles.</summary>
public static class TaskArt
{
    public const string Folder = "Task";

    /// <summary>The bar's track and fill: the marker moves 53 px per task over the fill's 371 px.</summary>
    public const int BarWidth = 422, BarHeight = 48, FillWidth = 371, FillHeight = 34;

    public static IEnumerable<ArtSprite> Sprites()
    {
        // The box sits 11 px below the middle of the 110 px canvas to make room for the dress: its
        // neckline is at about y 8 and its sleeves reach up to about y 6.
        yield return new($"{Folder}/gift_dress", 110, 110, c => GiftBox(c, 55, 66, 86, true),
            "reward picture of a row that names the icon \"gift_dress\": a gift box with a dress peeking out");
        // The 64 px left border holds the tab's width (x 14 to 36) and the 50 px top border holds
        // the dot on it (y 36 to 44), so a wide row keeps both in shape. A taller row lengthens
        // the tab, which crosses the 30 px middle strip.
        yield return new($"{Folder}/Panel/row", 140, 130, Row, "task row (\"prefabs/TaskItem\" root): cream card with a pink tab on the left")
            { Border = [64, 50, 44, 50] };
        yield return new($"{Folder}/Panel/cell_guide", 116, 116, c => Cell(c, Style.Pink), "reward cell background \"Bg1\" (guide list)")
            { Border = [40, 40, 40, 40] };
        yield return new($"{Folder}/Panel/cell_daily", 116, 116, c => Cell(c, Style.Sky), "reward cell background \"Bg2\" (daily list)")
            { Border = [40, 40, 40, 40] };
        yield return new($"{Folder}/Panel/bar_bg", BarWidth, BarHeight, BarTrack, "the bar's track \"ProBg\" (422x48; the gift sits on its right end)");
        // The fill's width is seven marker steps, 7 x 53 = 371, so changing the number of tasks or
        // the step means changing FillWidth as well.
        yield return new($"{Folder}/Panel/bar_fill", FillWidth, FillHeight, BarFill, "the bar's fill \"ProBg/Pro\" (371x34, filled from the left)");
        yield return new($"{Folder}/Panel/bar_gift", 76, 76, c => GiftBox(c, 38, 42, 56, false), "the gift at the bar's end");
        yield return new($"{Folder}/Panel/marker", 104, 72, Marker, "the bar's marker \"ProBg/Tip\": a bubble pointing down; white text \"n/7\"");
        yield return new($"{Folder}/Panel/received", 210, 210, Received, "\"ReceiveImg\": the guide list's grand reward is collected");
        yield return new($"{Folder}/Panel/title_daily", 200, 104, c => FrameArt.Ribbon(c, Style.Sky), "title ribbon of the daily list (\"DailyBg\")")
            { Border = [78, 40, 78, 40] };
        yield return new($"{Folder}/Panel/stage", 320, 90, Stage, "the round stage under the guide list's demo character");
        yield return new($"{Folder}/Panel/gift_big", 260, 260, c => GiftBox(c, 130, 146, 200, false), "the daily list's grand reward picture");
        // The size is an upper limit: Sticker shrinks the text if it is wider than the last
        // argument. The 470 px limit leaves 15 px on each side of the 500 px canvas, enough for
        // the white backing, which grows by 12% of the font size, 8.4 px at most here.
        yield return new($"{Folder}/Panel/title_en", 500, 120, c => Lettering.Sticker(c, "Task Rewards", 250, 58, 70, 470),
            "title picture \"Title/en\" (every language but Chinese)");
        // The characters lie above the code point limit in Sticker, so it picks the CJK font for
        // this title and the next.
        yield return new($"{Folder}/Panel/title_cn", 500, 120, c => Lettering.Sticker(c, "任务奖励", 250, 58, 78, 420),
            "title picture \"Title/cn\" (simplified Chinese)");
        yield return new($"{Folder}/Panel/title_tw", 500, 120, c => Lettering.Sticker(c, "任務獎勵", 250, 58, 78, 420),
            "title picture \"Title/tw\" (traditional Chinese)");
    }

    /// <summary>
    /// A gift box <paramref name="w"/> wide with its body centred at (cx, cy): closed with a bow, or open with a little
    /// dress standing up out of it.
    /// </summary>
    public static void GiftBox(SKCanvas c, float cx, float cy, float w, bool dress)
    {
        // Measures below are fractions of the width or of this height, so one drawing serves
        // widths from 56 to 200. At 200 the height is 124, and the body runs from 12.4 px above cy
        // to about 77 px below it.
        var h = w * 0.62f;
        // The floor keeps outlines visible on small boxes: a width of 56 would give 2.24 and gets
        // 2.5, while 200 gives 8.
        var lineW = Math.Max(2.5f, w * 0.04f);
        var rose = Style.Shade(Style.Rose, 0.35f);
        var lemon = Style.Shade(Style.Lemon, 0.3f);
        Toon.Fill(c, Oval(cx, cy + h * 0.66f, w * 0.45f, w * 0.06f), Style.Ink.WithAlpha(0x30));
        if (dress)
        {
            // Puffed sleeves, a bodice, a waist ribbon and a scalloped skirt rising out of the box.
            var top = cy - h * 1.08f;
            var waist = top + h * 0.34f;
            // The hem lies below the box's upper edge (cy - 0.1h), and the box is painted later,
            // so the skirt's lower end is hidden and the dress seems to stand inside.
            var hem = cy + h * 0.02f;
            var skirt = Union(Poly(cx - w * 0.1f, waist, cx + w * 0.1f, waist, cx + w * 0.33f, hem, cx - w * 0.33f, hem),
                Scallops(new SKPoint(cx - w * 0.33f, hem), new SKPoint(cx + w * 0.33f, hem), 4, w * 0.035f));
            var bodice = Poly(cx - w * 0.13f, top, cx + w * 0.13f, top, cx + w * 0.1f, waist, cx - w * 0.1f, waist);
            var sleeves = Union(Circle(cx - w * 0.15f, top + h * 0.06f, w * 0.07f), Circle(cx + w * 0.15f, top + h * 0.06f, w * 0.07f));
            // Skirt, bodice and sleeves become one path, so a single outline runs around the gown
            // and none shows at the waist or shoulders.
            var gown = Union(skirt, bodice, sleeves);
            Toon.Body(c, gown, Style.Lilac, lineW, line: UiKit.Soft(Style.Lilac));
            // The ribbon is centred on the waist and covers the place where bodice and skirt meet.
            Toon.Body(c, RRect(cx - w * 0.12f, waist - h * 0.05f, w * 0.24f, h * 0.1f, h * 0.05f), Style.Pink, lineW * 0.7f);
            Toon.Body(c, Heart(cx, top + h * 0.15f, w * 0.08f), Style.Rose, lineW * 0.6f);
            Toon.Fill(c, Oval(cx, top - h * 0.005f, w * 0.06f, h * 0.03f), Style.Shade(Style.Lilac, 0.2f));
        }
        var body = RRect(cx - w * 0.44f, cy - h * 0.1f, w * 0.88f, h * 0.72f, w * 0.08f);
        var band = Rect(cx - w * 0.07f, cy - h * 0.1f, w * 0.14f, h * 0.72f);
        Toon.Body(c, body, Style.Rose, lineW, line: rose);
        Toon.Fill(c, band, Style.Lemon);
        Toon.Line(c, band, lemon, lineW * 0.6f);
        // The ribbon band was painted over the body's outline at the top and bottom, so the
        // outline is drawn a second time to close it.
        Toon.Line(c, body, rose, lineW);
        if (dress)
        {
            // The open box's inner rim.
            Toon.Fill(c, Rect(cx - w * 0.4f, cy - h * 0.12f, w * 0.8f, h * 0.06f), Style.Shade(Style.Rose, 0.25f));
        }
        else
        {
            // The lid is wider than the body by 0.06w on each side and ends 0.04h below the body's
            // upper edge, which it covers so that no gap shows.
            Toon.Body(c, RRect(cx - w / 2, cy - h * 0.36f, w, h * 0.3f, w * 0.08f), Style.Light(Style.Rose, 0.15f), lineW, line: rose);
            Toon.Body(c, Rect(cx - w * 0.08f, cy - h * 0.36f, w * 0.16f, h * 0.3f), Style.Lemon, lineW * 0.6f, line: lemon);
            foreach (var side in new[] { -1f, 1f })
            {
                // The side factor mirrors the loop about cx. Both loops start at the same point,
                // which the round knot drawn after them covers.
                var loop = Blob(cx, cy - h * 0.38f, cx + side * w * 0.3f, cy - h * 0.72f, cx + side * w * 0.34f, cy - h * 0.46f);
                Toon.Body(c, loop, Style.Lemon, lineW * 0.8f, line: lemon);
            }
            Toon.Body(c, Circle(cx, cy - h * 0.4f, w * 0.07f), Style.Gold, lineW * 0.8f, line: lemon);
        }
        Toon.Gloss(c, cx - w * 0.3f, cy + h * 0.02f, w * 0.06f, w * 0.03f, -10, 170);
    }

    private static void Row(SKCanvas c)
    {
        UiKit.Card(c, new SKRect(4, 4, 136, 120), 34, Style.Paper, UiKit.Soft(Style.Lavender, 0.32f), 6);
        var tab = RRect(14, 22, 22, 82, 11);
        Toon.Body(c, tab, Style.Pink, 3, line: Style.Shade(Style.Pink, 0.3f));
        Toon.Fill(c, Circle(25, 40, 4), Style.Snow.WithAlpha(0xC0));
    }

    private static void Cell(SKCanvas c, SKColor colour)
    {
        // A blend of 0.55 moves each channel 55% of the way to Paper: for Sky, red goes from 167
        // to 215. The rim is shaded from the full colour, so it stands out from the pale fill.
        var fill = Style.Blend(colour, Style.Paper, 0.55f);
        UiKit.Card(c, new SKRect(4, 4, 112, 110), 30, fill, Style.Shade(colour, 0.28f), 4);
        Toon.Line(c, RRect(12, 12, 92, 90, 24), Style.Snow.WithAlpha(0xB0), 2.5f);
    }

    private static void BarTrack(SKCanvas c)
    {
        var fill = Style.Blend(Style.Lavender, Style.Cream, 0.25f);
        // The track is 38 px high after its margins, and the radius of 19 is half of that, which
        // makes the ends full half circles.
        UiKit.Sunken(c, RRect(3, 5, BarWidth - 6, BarHeight - 10, 19), fill, Style.Shade(fill, 0.12f), UiKit.Soft(Style.Lavender, 0.3f), 5, 3.5f);
    }

    private static void BarFill(SKCanvas c)
    {
        // The same rule as for the track: 34 - 8 = 26 px high with a radius of 13. Both values
        // depend on FillHeight, so a new height needs a new radius.
        var body = RRect(4, 4, FillWidth - 8, FillHeight - 8, 13);
        Toon.Body(c, body, Style.Rose, 3, 1, 0.6f, Style.Shade(Style.Rose, 0.3f));
        Toon.Fill(c, RRect(16, 8, FillWidth - 44, 5, 2.5f), Style.Light(Style.Rose, 0.6f).WithAlpha(0xC0));
    }

    private static void Marker(SKCanvas c)
    {
        // The tail overlaps the box by 4 px so that the union has no seam, and its tip at x 52 is
        // the middle of the 104 px picture, the point that marks the place on the bar.
        var bubble = Union(RRect(4, 4, 96, 50, 22), Poly(40, 50, 64, 50, 52, 66));
        Toon.Shadow(c, bubble, 4);
        Toon.Body(c, bubble, Style.Rose, 3.5f, 0.8f, 0.6f, Style.Shade(Style.Rose, 0.32f));
    }

    private static void Received(SKCanvas c)
    {
        // The inner radius is 84 against an outer 96, so the star reads as a seal with a toothed
        // edge; the small stars below use 45% and look pointed.
        var stamp = Star(105, 105, 96, 84, 16, -90);
        Toon.Shadow(c, stamp, 6);
        Toon.Body(c, stamp, Style.Rose, 5, line: Style.Shade(Style.Rose, 0.33f));
        Toon.Line(c, Circle(105, 105, 68), Style.Snow.WithAlpha(0xD0), 5);
        Toon.Line(c, Circle(105, 105, 58), Style.Snow.WithAlpha(0x80), 2.5f);
        UiKit.Glyph(c, "check", 105, 102, 108, Style.Snow, Style.Shade(Style.Rose, 0.4f), 5);
        foreach (var (x, y, r) in new[] { (44f, 48f, 12f), (170f, 60f, 9f), (160f, 168f, 11f) })
            Toon.Body(c, Star(x, y, r, r * 0.45f), Style.Lemon, 2.5f);
    }

    private static void Stage(SKCanvas c)
    {
        var top = Oval(160, 38, 150, 30);
        // The side is the top oval's shape moved down 14 px, joined with a 14 px high rectangle
        // that fills the gap at both ends. The top is painted after it and hides the upper part,
        // which leaves the rim of a disc.
        var side = Union(Oval(160, 52, 150, 30), Rect(10, 38, 300, 14));
        Toon.Fill(c, Oval(160, 60, 146, 26), Style.Ink.WithAlpha(0x28));
        Toon.Body(c, side, Style.Shade(Style.Lavender, 0.08f), 3.5f, 0, 0, UiKit.Soft(Style.Lavender, 0.32f));
        Toon.Body(c, top, Style.Blend(Style.Lavender, Style.Paper, 0.4f), 3.5f, 1, 0.4f, UiKit.Soft(Style.Lavender, 0.32f));
        Toon.Line(c, Oval(160, 38, 118, 20), Style.Snow.WithAlpha(0xB0), 3);
    }
}
