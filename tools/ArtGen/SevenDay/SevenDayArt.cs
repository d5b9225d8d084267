using SkiaSharp;
using Atelier.ArtGen.Skin;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.SevenDay;

/// <summary>
/// The seven-day pictures: the title words, the four looks of a day tab, the task row pieces, the received stamp,
/// the prize cells and the all-collected gift. Peach and pink for the ladder, mint for what is done.
/// </summary>
public static class SevenDayArt
{
    public const int Tab = 196;
    public const int Cell = 180;

    private static readonly SKColor BoardFill = Style.Blend(Style.Peach, Style.Cream, 0.55f);
    private static readonly SKColor BoardLine = Style.Shade(Style.Peach, 0.32f);

    /// <summary>The ladder's board behind the title and the tabs: a peach card with a white stitch inside.</summary>
    public static void Board(SKCanvas c)
    {
        UiKit.Card(c, new SKRect(4, 4, 136, 128), 44, BoardFill, BoardLine);
        Stitch(c, RRect(16, 16, 108, 100, 34), Style.Snow.WithAlpha(0xD8));
    }

    /// <summary>A task row: a paper card with a soft lilac rim.</summary>
    public static void Row(SKCanvas c) => UiKit.Card(c, new SKRect(4, 4, 116, 110), 36, Style.Paper, UiKit.Soft(Style.Lavender, 0.3f), 5);

    /// <summary>The progress pill under a task's description.</summary>
    public static void Progress(SKCanvas c)
    {
        var pill = RRect(3, 4, 94, 52, 26);
        UiKit.Sunken(c, pill, Style.Blend(Style.Lavender, Style.Paper, 0.35f), Style.Shade(Style.Lavender, 0.08f), UiKit.Soft(Style.Lilac, 0.3f), 4, 3);
    }

    /// <summary>A day tab. <paramref name="look"/>: 1 selected, 2 finished, 3 open, 4 locked.</summary>
    public static void DayTab(SKCanvas c, int look)
    {
        var r = new SKRect(10, 16, Tab - 10, Tab - 14);
        switch (look)
        {
            case 1:
                // Selected: a white card ringed in coral with a little bow on top; the caption is coral.
                UiKit.Card(c, r, 40, Style.Paper, Style.Shade(Style.Coral, 0.15f), 6);
                Toon.Line(c, RRect(r.Left + 9, r.Top + 9, r.Width - 18, r.Height - 18, 32), Style.Light(Style.Coral, 0.35f), 5);
                Bow(c, Tab / 2f, r.Top + 4, 24, Style.Coral);
                break;
            case 2:
                // Finished: mint, with a round check stamp where the caption was.
                UiKit.Card(c, r, 40, Style.Light(Style.Mint, 0.2f), Style.Shade(Style.Mint, 0.35f), 5);
                var stamp = Circle(Tab / 2f, Tab / 2f - 4, 52);
                Toon.Body(c, stamp, Style.Clover, 4, 0.8f, 0.6f);
                Toon.Line(c, Circle(Tab / 2f, Tab / 2f - 4, 42), Style.Snow.WithAlpha(0xB0), 3);
                UiKit.Glyph(c, "check", Tab / 2f, Tab / 2f - 4, 66, Style.Snow, Style.Shade(Style.Clover, 0.35f));
                break;
            case 3:
                // Open: a pink candy card; the caption is white.
                UiKit.Candy(c, new SKRect(r.Left, r.Top, r.Right, r.Bottom + 4), 40, Style.Rose, 10, 5);
                Toon.Body(c, Heart(r.Right - 30, r.Bottom - 36, 22, 20), Style.Light(Style.Rose, 0.45f), 0, 0, 0);
                break;
            default:
                // Locked: a muted lilac card with a small padlock in its corner.
                UiKit.Candy(c, new SKRect(r.Left, r.Top, r.Right, r.Bottom + 4), 40, Style.Blend(Style.Stone, Style.Lilac, 0.3f), 10, 5);
                var lx = r.Right - 32;
                var ly = r.Bottom - 38;
                Toon.Body(c, Circle(lx, ly, 24), Style.Dusk, 3.5f, 0.6f, 0);
                UiKit.Glyph(c, "lock", lx, ly, 32, Style.Snow, Style.Shade(Style.Dusk, 0.35f), 2.5f);
                break;
        }
    }

    /// <summary>The received stamp laid over a task row: a scalloped mint seal with a check, a little tilted.</summary>
    public static void Stamp(SKCanvas c)
    {
        const float m = 78;
        c.Save();
        c.RotateDegrees(-12, m, m);
        var seal = Star(m, m, 64, 56, 16, -90);
        Toon.Shadow(c, seal, 5);
        Toon.Body(c, seal, Style.Mint, 4, 0.8f, 0.6f, Style.Shade(Style.Clover, 0.3f));
        Stitch(c, Circle(m, m, 46), Style.Snow.WithAlpha(0xE0));
        UiKit.Glyph(c, "check", m, m, 62, Style.Snow, Style.Shade(Style.Clover, 0.38f));
        c.Restore();
    }

    /// <summary>A small gift box: the prize count's icon.</summary>
    public static void SmallGift(SKCanvas c) => Gift(c, 44, 50, 62, Style.Pink, Style.Lemon, false);

    /// <summary>A prize cell before it turns over: a lilac gift card tied with a lemon ribbon.</summary>
    public static void CellBack(SKCanvas c)
    {
        var r = new SKRect(6, 6, Cell - 6, Cell - 10);
        UiKit.Card(c, r, 34, Style.Lilac, Style.Shade(Style.Lilac, 0.3f), 4);
        var ribbon = Style.Lemon;
        c.Save();
        c.ClipPath(RRect(r.Left, r.Top, r.Width, r.Height, 34), SKClipOperation.Intersect, true);
        Toon.Body(c, Rect(Cell / 2f - 13, r.Top, 26, r.Height), ribbon, 0, 0.6f, 0);
        Toon.Body(c, Rect(r.Left, Cell / 2f - 15, r.Width, 26), ribbon, 0, 0.6f, 0);
        c.Restore();
        Toon.Line(c, RRect(r.Left, r.Top, r.Width, r.Height, 34), Style.Shade(Style.Lilac, 0.3f));
        Bow(c, Cell / 2f, Cell / 2f - 2, 34, Style.Honey);
        LogoArt.Sparkle(c, 40, 40, 26, Style.Snow);
    }

    /// <summary>A prize cell turned over: a paper tile with a warm glow ring for the item's picture.</summary>
    public static void CellFront(SKCanvas c)
    {
        var r = new SKRect(6, 6, Cell - 6, Cell - 10);
        UiKit.Card(c, r, 34, Style.Paper, Style.Shade(Style.Gold, 0.3f), 4);
        Toon.Line(c, RRect(r.Left + 8, r.Top + 8, r.Width - 16, r.Height - 16, 28), Style.Light(Style.Gold, 0.3f), 5);
    }

    /// <summary>The sparkles that burst around a cell as it turns over (see-through, laid over the cell).</summary>
    public static void CellSparkles(SKCanvas c)
    {
        const float m = 120;
        SKColor[] colours = [Style.Lemon, Style.Pink, Style.Sky, Style.Mint, Style.Lilac, Style.Peach];
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4 + 0.3f;
            var d = i % 2 == 0 ? 100f : 88f;
            var x = m + MathF.Cos(a) * d;
            var y = m + MathF.Sin(a) * d;
            if (i % 2 == 0) LogoArt.Sparkle(c, x, y, 30, colours[i % colours.Length]);
            else Toon.Body(c, Circle(x, y, 7), colours[i % colours.Length], 2.5f, 0, 0);
        }
    }

    /// <summary>The all-collected figure: a big open gift with a happy face, ribbons and confetti.</summary>
    public static void BigGift(SKCanvas c)
    {
        const float cx = 280;
        Toon.Fill(c, Oval(cx, 486, 190, 20), Style.Ink.WithAlpha(0x30));
        // Confetti and stars fly out of the open box.
        SKColor[] confetti = [Style.Lemon, Style.Sky, Style.Mint, Style.Lilac, Style.Rose, Style.Peach];
        for (var i = 0; i < 12; i++)
        {
            var a = MathF.PI * (1.1f + 0.8f * i / 11f);
            var d = 150 + (i % 3) * 38;
            var x = cx + MathF.Cos(a) * d;
            var y = 250 + MathF.Sin(a) * d;
            var colour = confetti[i % confetti.Length];
            if (i % 3 == 0) Toon.Body(c, Star(x, y, 20, 9), colour, 3);
            else if (i % 3 == 1) Toon.Body(c, Rotated(RRect(x - 8, y - 14, 16, 28, 6), i * 27, x, y), colour, 3);
            else Toon.Body(c, Circle(x, y, 10), colour, 3, 0.6f, 0);
        }
        Toon.Body(c, Heart(cx, 96, 70, 62), Style.Rose, 4);
        LogoArt.Sparkle(c, cx - 110, 150, 44, Style.Lemon);
        LogoArt.Sparkle(c, cx + 120, 120, 36, Style.Sky);

        // The box, banded with ribbon, smiling.
        var box = RRect(cx - 160, 270, 320, 206, 30);
        Toon.Shadow(c, box, 6);
        Toon.Body(c, box, Style.Pink, 5, 1, 1, Style.Shade(Style.Rose, 0.3f));
        c.Save();
        c.ClipPath(box, SKClipOperation.Intersect, true);
        Toon.Body(c, Rect(cx - 170, 296, 340, 40), Style.Lemon, 0, 0.6f, 0.5f);
        c.Restore();
        Toon.Line(c, box, Style.Shade(Style.Rose, 0.3f), 5);
        Toon.Face(c, cx, 404, 150, Style.Pink);

        // The lid, tipped open, with its bow.
        var lid = Rotated(RRect(cx - 182, 206, 364, 66, 26), -8, cx, 240);
        Toon.Shadow(c, lid, 5);
        Toon.Body(c, lid, Style.Light(Style.Rose, 0.2f), 5, 1, 1, Style.Shade(Style.Rose, 0.3f));
        c.Save();
        c.ClipPath(lid, SKClipOperation.Intersect, true);
        Toon.Body(c, Rotated(Rect(cx - 26, 190, 52, 100), -8, cx, 240), Style.Lemon, 0, 0.6f, 0.5f);
        c.Restore();
        Toon.Line(c, lid, Style.Shade(Style.Rose, 0.3f), 5);
        Bow(c, cx + 4, 200, 58, Style.Honey);
    }

    /// <summary>The round badge the all-collected count sits on.</summary>
    public static void CountBadge(SKCanvas c)
    {
        var badge = Star(110, 110, 100, 88, 18, -90);
        Toon.Shadow(c, badge, 5);
        Toon.Body(c, badge, Style.Lemon, 5, 1, 0.7f, Style.Shade(Style.Honey, 0.3f));
        Stitch(c, Circle(110, 110, 74), Style.Snow.WithAlpha(0xE0));
    }

    /// <summary>The advertisement tip's bar track and fill, at the size the tip shows them.</summary>
    public static void BarTrack(SKCanvas c) =>
        UiKit.Sunken(c, RRect(3, 3, 414, 38, 19), Style.Blend(Style.Lavender, Style.Paper, 0.3f), Style.Shade(Style.Lavender, 0.1f), UiKit.Soft(Style.Lilac, 0.3f), 4, 3);

    public static void BarFill(SKCanvas c)
    {
        var bar = RRect(3, 3, 414, 38, 19);
        Toon.Body(c, bar, Style.Lilac, 3, 1, 0.5f, Style.Shade(Style.Lilac, 0.3f));
        Toon.Fill(c, RRect(18, 9, 384, 8, 4), Style.Light(Style.Lilac, 0.6f).WithAlpha(0xC0));
    }

    /// <summary>A title word in bubble letters with sparkles: "7 DAYS", "七天", "YAY!", "好礼".</summary>
    public static void Title(SKCanvas c, string word, float height, float weight, float tracking)
    {
        LogoArt.Word(c, word, 380, 96, height, weight, tracking, 5);
        // The decorations keep close to the word, however wide it is.
        var half = StrokeFont.Measure(word, height, weight, tracking) / 2;
        LogoArt.Sparkle(c, 380 - half - 64, 150, 40, Style.Lemon);
        LogoArt.Sparkle(c, 380 + half + 70, 150, 34, Style.Sky);
        Toon.Body(c, Heart(380 + half + 56, 48, 40, 36), Style.Rose, 3.5f);
    }

    /// <summary>"7 DAYS": the number and the word set apart, as the lettering has no space of its own.</summary>
    public static void TitleSevenDays(SKCanvas c)
    {
        LogoArt.Word(c, "7", 116, 96, 112, 24, 8, 4);
        LogoArt.Word(c, "DAYS", 446, 96, 112, 24, 8, 5);
        LogoArt.Sparkle(c, 36, 156, 40, Style.Lemon);
        LogoArt.Sparkle(c, 716, 156, 36, Style.Sky);
        Toon.Body(c, Heart(716, 46, 40, 36), Style.Rose, 3.5f);
    }

    private static void Bow(SKCanvas c, float cx, float cy, float size, SKColor colour)
    {
        var line = Style.Shade(colour, 0.3f);
        var left = Blob(cx - 4, cy, cx - size, cy - size * 0.55f, cx - size * 1.05f, cy + size * 0.45f);
        var right = Blob(cx + 4, cy, cx + size, cy - size * 0.55f, cx + size * 1.05f, cy + size * 0.45f);
        Toon.Body(c, left, colour, 3.5f, 0.8f, 0.6f, line);
        Toon.Body(c, right, colour, 3.5f, 0.8f, 0.6f, line);
        Toon.Body(c, Circle(cx, cy, size * 0.26f), Style.Light(colour, 0.2f), 3.5f, 0.6f, 0, line);
    }

    private static void Gift(SKCanvas c, float cx, float cy, float size, SKColor box, SKColor ribbon, bool face)
    {
        var h = size * 0.62f;
        var body = RRect(cx - size / 2, cy - h / 2 + 6, size, h, 10);
        var line = Style.Shade(box, 0.32f);
        Toon.Body(c, body, box, 3.5f, 0.8f, 0.8f, line);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        Toon.Fill(c, Rect(cx - size * 0.09f, cy - h, size * 0.18f, h * 2), ribbon);
        c.Restore();
        Toon.Line(c, body, line, 3.5f);
        var lid = RRect(cx - size / 2 - 5, cy - h / 2 - 8, size + 10, size * 0.24f, 7);
        Toon.Body(c, lid, Style.Light(box, 0.2f), 3.5f, 0.8f, 0, line);
        Toon.Fill(c, Rect(cx - size * 0.09f, cy - h / 2 - 8, size * 0.18f, size * 0.24f), ribbon);
        Toon.Line(c, lid, line, 3.5f);
        Bow(c, cx, cy - h / 2 - 12, size * 0.3f, ribbon);
        if (face) Toon.Face(c, cx, cy + 8, size * 0.5f, box);
    }

    private static void Stitch(SKCanvas c, SKPath path, SKColor colour)
    {
        using var paint = Style.Stroke(colour, 3.5f);
        paint.PathEffect = SKPathEffect.CreateDash([12, 9], 0);
        c.DrawPath(path, paint);
    }
}
