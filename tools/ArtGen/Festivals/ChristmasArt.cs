/*
 * Draws the sock calendar: a night-time window, garland and wire, socks in several states, bulbs,
 * banners and small marks. Sprites pairs each picture with a delegate, and variants reuse one
 * method with another colour, flag or text, as Sock, Bulb and Banner do. Red and Needles are
 * shared by many of the pictures, so editing one recolours the whole set. Board and Entry build
 * scenes by clipping or moving the canvas between Save and Restore, and paint order does the rest
 * of the layering.
 */
using SkiaSharp;
using Atelier.ArtGen.Skin;
using Atelier.ArtGen.Tasks;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Festivals;

/// <summary>The sock calendar's pictures: the winter window, the socks in their looks, bells, lights, snow and banners.</summary>
public static class ChristmasArt
{
    public const string Folder = "Christmas";
    /// <summary>
    /// The sock sizes set only the canvas. Sock, Glow and Entry have their coordinates written out
    /// for 124 by 176, so resizing a sock means reworking those too.
    /// </summary>
    public const int BoardWidth = 1600, BoardHeight = 940, SockWidth = 124, SockHeight = 176;

    private static readonly SKColor Red = Style.Cherry, Needles = SKColor.Parse("#6FBF8E"), Night = SKColor.Parse("#7C86C9");

    public static IEnumerable<ArtSprite> Sprites()
    {
        yield return new($"{Folder}/board", BoardWidth, BoardHeight, Board, "the calendar's window \"Bg\": a snowy night with pines, a candy-cane rim");
        yield return new($"{Folder}/mantel", 1160, 70, Mantel, "the pine garland the socks hang from (behind \"Bg/Socks\")");
        yield return new($"{Folder}/wire", 1300, 90, Wire, "the light string's wire (behind \"Bg/Lights\")");
        yield return new($"{Folder}/sock", SockWidth, SockHeight, c => Sock(c, Red, false), "a sock still to come: \"SocksToGet\", \"SocksNotUse\" (drawn grey by its material)");
        // Glow goes first to lie behind the sock and the star last to lie on it. Sock paints no
        // background, so the glow remains visible around it.
        yield return new($"{Folder}/sock_today", SockWidth, SockHeight, c => { Glow(c); Sock(c, Red, false); Star(c, 34, 138, 16); }, "today's sock \"SocksUnlock\": glowing, with a gold star");
        yield return new($"{Folder}/sock_open", SockWidth, SockHeight, c => Sock(c, Style.Rose, true), "a sock whose day has passed \"SocksGetted\": a gift peeking out");
        yield return new($"{Folder}/bell", 60, 64, Bell, "a sock's bell \"…/bell\"");
        yield return new($"{Folder}/lock", 56, 64, Lock, "a locked sock's padlock \"SocksNotUse/Lock\"");
        // The four bulbs differ in colour alone, so their outlines match exactly. Each round has
        // its own colour variable, which the delegate keeps.
        foreach (var (name, colour) in new[] { ("red", Style.Berry), ("gold", Style.Gold), ("green", Style.Clover), ("blue", Style.Sky) })
            yield return new($"{Folder}/light_{name}", 48, 70, c => Bulb(c, colour), $"a {name} bulb of \"Bg/Lights\" (blinks white through its sprite-fade material)");
        yield return new($"{Folder}/snow", 28, 28, Flake, "a snowflake of the \"Snow\" particles");
        yield return new($"{Folder}/banner_en", 760, 170, c => Banner(c, "Merry Christmas"), "the title \"Bg/Banner_EN\" (every language but Chinese)");
        yield return new($"{Folder}/banner_cn", 760, 170, c => Banner(c, "圣诞快乐"), "the title \"Bg/Banner_CN\" (Chinese)");
        yield return new($"{Folder}/received", 150, 150, Received, "the claimed stamp \"…/Recevied\"");
        yield return new($"{Folder}/entry", 152, 156, Entry, "the home screen's calendar entry \"UI/FuncBtns/Christmas\"; label below it");
    }

    private static void Board(SKCanvas c)
    {
        var rim = RRect(8, 8, BoardWidth - 16, BoardHeight - 24, 64);
        Toon.Shadow(c, rim, 10);
        Toon.Fill(c, rim, Style.Snow);
        // Candy-cane rim: red stripes clipped to the rim's band.
        c.Save();
        // Leaves just the band between the outer and inner rounded rectangles, 34 - 8 = 26 wide on
        // each of the four sides, so the stripes cannot spill into the scene.
        c.ClipPath(Minus(rim, RRect(34, 34, BoardWidth - 68, BoardHeight - 76, 44)), SKClipOperation.Intersect, true);
        // Each stripe leans right by the full board height on its way down, so the first must
        // start that far left of the board; starting at 0 would leave the lower left without
        // stripes. Of each 56, 26 is red and 30 stays white.
        for (var x = -BoardHeight; x < BoardWidth + BoardHeight; x += 56)
            Toon.Fill(c, Poly(x, 0, x + 26, 0, x + 26 + BoardHeight, BoardHeight, x + BoardHeight, BoardHeight), Style.Light(Red, 0.1f));
        c.Restore();
        Toon.Line(c, rim, Style.Shade(Red, 0.3f), 5);

        // The same rectangle that was cut out of the rim above. The two must stay equal, or the
        // scene and the striped band would overlap or leave a gap.
        var inner = RRect(34, 34, BoardWidth - 68, BoardHeight - 76, 44);
        c.Save();
        c.ClipPath(inner, SKClipOperation.Intersect, true);
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0, 34), new SKPoint(0, BoardHeight - 40),
                   [Night, Style.Blend(Night, Style.Lavender, 0.55f), Style.Lavender], [0f, 0.6f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = sky, IsAntialias = true })
            c.DrawRect(0, 0, BoardWidth, BoardHeight, paint);
        var random = new ArtRandom(1225);
        for (var i = 0; i < 40; i++)
        {
            // Every star takes four values in a fixed order: x, y, radius, opacity. An extra draw
            // in between would shift all stars after it.
            var (x, y) = (random.Range(60, BoardWidth - 60), random.Range(60, 520));
            // The opacity range of 120 to 230 fits a byte, so the cast loses nothing but the
            // fraction.
            Toon.Fill(c, Shapes.Star(x, y, random.Range(4, 9), 2.2f), Style.Snow.WithAlpha((byte)random.Range(120, 230)));
        }
        Toon.Fill(c, Circle(1420, 150, 54), Style.Lemon.WithAlpha(0xE8));
        // Makes the moon a crescent by covering its upper right with a disc in a night-sky colour.
        // It is paint and not a hole, so it must be retuned when the sky gradient changes.
        Toon.Fill(c, Circle(1446, 136, 50), Style.Blend(Night, Style.Lavender, 0.2f));
        // Hills, pines and a warm inner card for the rows.
        Toon.Body(c, Blob(0, 700, 420, 620, 900, 690, 1300, 630, 1600, 680, 1600, 940, 0, 940), Style.Blend(Style.Snow, Style.Sky, 0.18f), 4, line: Style.Shade(Style.Sky, 0.2f));
        // Painted between the two snow layers: after the far hills they stand on, before the
        // nearer snow in front.
        foreach (var (x, y, s) in new[] { (120f, 660f, 1f), (230f, 700f, 0.7f), (1480f, 650f, 0.95f), (1380f, 700f, 0.65f) }) Pine(c, x, y, s);
        Toon.Body(c, Blob(0, 800, 500, 760, 1000, 800, 1600, 770, 1600, 940, 0, 940), Style.Snow, 4, line: Style.Shade(Style.Sky, 0.2f));
        c.Restore();
        Toon.Line(c, inner, Style.Shade(Red, 0.25f), 4);
    }

    /// <summary>
    /// x is the trunk's middle and y roughly its foot; s scales all distances about that point, so
    /// a tree can be resized without moving its base.
    /// </summary>
    private static void Pine(SKCanvas c, float x, float y, float s)
    {
        Toon.Body(c, Rect(x - 12 * s, y - 10 * s, 24 * s, 40 * s), Style.Cocoa, 3);
        for (var k = 0; k < 3; k++)
        {
            // The tiers start 150, 110 and 70 above y, each 90 tall, with half-widths of 50, 72
            // and 94 (all times s). Each thus overlaps the one above by 50, and the lowest ends at
            // y + 20, leaving 10 of the trunk visible.
            var top = y - (150 - k * 40) * s;
            var tier = Poly(x, top, x + (50 + k * 22) * s, top + 90 * s, x - (50 + k * 22) * s, top + 90 * s);
            Toon.Body(c, tier, Needles, 3, line: Style.Shade(Needles, 0.35f));
            Toon.Fill(c, Scallops(new SKPoint(x - (40 + k * 22) * s, top + 86 * s), new SKPoint(x + (40 + k * 22) * s, top + 86 * s), 4, 8 * s), Style.Snow);
        }
        Toon.Body(c, Shapes.Star(x, y - 154 * s, 14 * s, 6 * s), Style.Gold, 2.5f);
    }

    private static void Mantel(SKCanvas c)
    {
        var rope = Thick(Curve(24, 30, 300, 44, 580, 30, 860, 44, 1136, 30), 22);
        Toon.Body(c, rope, Needles, 3, line: Style.Shade(Needles, 0.4f));
        for (var x = 44; x < 1130; x += 58)
        {
            // The whole-number division gives the berry's index, and its remainder by 2 alternates
            // the height: x = 44 gives 0 and 38, x = 102 gives 1 and 44, x = 160 gives 2 and 38
            // again. With x as a float the berries would no longer alternate.
            Toon.Fill(c, Circle(x, 38 + (x / 58 % 2) * 6, 7), Style.Berry);
            Toon.Fill(c, Circle(x - 2, 35 + (x / 58 % 2) * 6, 2.5f), Style.Snow.WithAlpha(0xC0));
        }
    }

    private static void Wire(SKCanvas c)
    {
        // Just the wire, without bulbs; those are the separate light sprites.
        Toon.Line(c, Curve(10, 20, 330, 70, 650, 24, 970, 70, 1290, 20), Style.Shade(Needles, 0.45f), 6);
    }

    /// <summary>A stocking: white cuff, body bending to the toe at the lower left, heel and toe patches.</summary>
    private static void Sock(SKCanvas c, SKColor colour, bool open)
    {
        var body = Blob(32, 40, 96, 40, 98, 112, 84, 150, 44, 166, 10, 152, 16, 122, 36, 108);
        Toon.Body(c, body, colour, 4, line: Style.Shade(colour, 0.38f));
        // The heel and toe circles are larger than the patches wanted, and this one would reach x
        // = 22 - 26 = -4. Intersect trims them to the stocking's outline.
        Toon.Fill(c, Intersect(body, Circle(22, 146, 26)), Style.Snow.WithAlpha(0xD0));
        Toon.Fill(c, Intersect(body, Oval(94, 124, 22, 30)), Style.Snow.WithAlpha(0xD0));
        for (var k = 0; k < 3; k++) Toon.Fill(c, Circle(58 + k * 10, 76 + k * 14, 4), Style.Snow.WithAlpha(0xB0));
        if (open)
        {
            // Comes after the stocking and before the cuff, which then hides the lower part of the
            // box, so that it seems to stick out of the opening. Both are centred on x = 64.
            TaskArt.GiftBox(c, 64, 26, 50, false);
        }
        var cuff = RRect(22, 18, 84, 34, 16);
        Toon.Body(c, cuff, Style.Snow, 4, line: Style.Shade(colour, 0.3f));
        Toon.Line(c, Curve(50, 16, 60, 4, 70, 16), Style.Shade(colour, 0.4f), 4);
    }

    private static void Glow(SKCanvas c)
    {
        // Centred on half the sock's width of 124. The circle stops at 60, just inside the
        // gradient's end and the sprite's sides, so the glow is not cut off.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(62, 96), 62,
            [Style.Lemon.WithAlpha(0xC0), Style.Lemon.WithAlpha(0)], [0f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawCircle(62, 96, 60, paint);
    }

    /// <summary>
    /// This method hides the statically imported Star within the class, which is why the other
    /// stars here are written as Shapes.Star. The inner radius follows from r: 16 gives about 7.7.
    /// </summary>
    private static void Star(SKCanvas c, float x, float y, float r) => Toon.Body(c, Shapes.Star(x, y, r, r * 0.48f), Style.Gold, 3, line: Style.Shade(Style.Honey, 0.3f));

    private static void Bell(SKCanvas c)
    {
        // The shift is not undone here, so it stays on the canvas after the call. Wrap the call in
        // Save and Restore when using the bell inside a larger picture.
        c.Translate(4, 2);
        var bell = Blob(26, 8, 40, 18, 42, 38, 48, 46, 4, 46, 10, 38, 12, 18);
        Toon.Body(c, bell, Style.Gold, 3, line: Style.Shade(Style.Honey, 0.35f));
        Toon.Body(c, Circle(26, 48, 5), Style.Honey, 2);
        Toon.Fill(c, Oval(20, 22, 4, 8), Style.Snow.WithAlpha(0xA0));
    }

    private static void Lock(SKCanvas c)
    {
        // Starts at the left, 180 degrees, and sweeps half a turn over the top, so the shackle is
        // the upper half of the oval, from 14,24 to 42,24.
        Toon.Line(c, Build(b => b.AddArc(new SKRect(14, 6, 42, 42), 180, 180)), Style.Charcoal, 7);
        Toon.Body(c, RRect(6, 26, 44, 34, 10), Style.Stone, 3, line: Style.Charcoal);
        Toon.Fill(c, Circle(28, 40, 5), Style.Charcoal);
        Toon.Fill(c, Rect(26, 40, 4, 10), Style.Charcoal);
    }

    private static void Bulb(SKCanvas c, SKColor colour)
    {
        Toon.Body(c, RRect(16, 4, 16, 16, 4), Style.Shade(Needles, 0.3f), 2);
        // The glass begins at 18 while the cap ends at 20; painted second, it covers the cap's
        // lower edge and closes the joint.
        var glass = Blob(24, 18, 40, 34, 38, 56, 24, 66, 10, 56, 8, 34);
        Toon.Body(c, glass, colour, 3, line: Style.Shade(colour, 0.35f));
        Toon.Fill(c, Oval(18, 36, 4, 9), Style.Snow.WithAlpha(0xB0));
    }

    private static void Flake(SKCanvas c)
    {
        // Each line runs right through the centre, so three of them, 60 degrees apart, give six
        // arms.
        for (var k = 0; k < 3; k++) Toon.Line(c, Rotated(Line(14, 3, 14, 25), k * 60, 14, 14), Style.Snow, 3);
        Toon.Fill(c, Circle(14, 14, 4), Style.Snow);
    }

    private static void Banner(SKCanvas c, string text)
    {
        // The tails mirror each other about 380, as 20 and 740 or 44 and 716 show. Merged with the
        // bar they get one shadow and one outline.
        var ribbon = Union(RRect(60, 40, 640, 96, 40), Poly(20, 70, 80, 60, 80, 130, 20, 140, 44, 104), Poly(740, 70, 680, 60, 680, 130, 740, 140, 716, 104));
        Toon.Shadow(c, ribbon, 6);
        Toon.Body(c, ribbon, Red, 4, line: Style.Shade(Red, 0.4f));
        Toon.Fill(c, Scallops(new SKPoint(90, 44), new SKPoint(670, 44), 12, 10), Style.Snow);
        Lettering.Sticker(c, text, 380, 92, 72, 560);
        foreach (var (x, y) in new[] { (70f, 30f), (690f, 28f) }) Toon.Body(c, Shapes.Star(x, y, 18, 8), Style.Gold, 2.5f);
    }

    private static void Received(SKCanvas c)
    {
        var ring = Circle(75, 75, 62);
        // A faint copy of the disc 4 lower, painted first so that only its lower edge shows, as a
        // shadow.
        Toon.Fill(c, Moved(ring, 0, 4), Style.Ink.WithAlpha(0x30));
        Toon.Body(c, ring, Needles, 5, 0.6f, 0.6f, Style.Shade(Needles, 0.35f));
        Toon.Line(c, Circle(75, 75, 50), Style.Snow.WithAlpha(0xD8), 4);
        UiKit.Glyph(c, "check", 75, 73, 76, Style.Snow, Style.Shade(Needles, 0.45f), 4);
        Toon.Body(c, Shapes.Star(122, 26, 16, 7), Style.Gold, 2.5f);
    }

    private static void Entry(SKCanvas c)
    {
        UiKit.Candy(c, new SKRect(6, 6, 146, 150), 40, Style.Rose, 9, 4);
        Toon.Fill(c, RRect(18, 30, 116, 96, 30), Style.Light(Style.Rose, 0.25f).WithAlpha(0x70));
        c.Save();
        c.Translate(44, 22);
        // Shrinks the 124 by 176 sock to about 72 by 102. Placed at 44,22 it ends near 116,124,
        // well within the button's 146 by 150, and Restore brings back full scale for the star.
        c.Scale(0.58f);
        Sock(c, Red, true);
        c.Restore();
        Toon.Body(c, Shapes.Star(118, 34, 14, 6), Style.Gold, 2.5f);
    }
}
