/*
 * Paints a circus tent backdrop and the ring's props, and offers them through Theme as named
 * entries with a drawing delegate. The methods work in their own canvas coordinates and share no
 * state. Several props follow one sequence: fill a shape, clip to it, paint a pattern, restore the
 * canvas, then draw the outline again. Save and Restore have to stay paired there, or the clip
 * would cut off what is drawn next.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Rooms;

/// <summary>Circus: inside a striped big top, with the ring's props and a friendly seal.</summary>
public static class CircusTheme
{
    /// <summary>
    /// The garland needs no method of its own: a lambda fixes the arguments of Motifs.Bunting to
    /// fit its 480 by 200 canvas.
    /// </summary>
    public static RoomTheme Theme => new(9, "circus", Style.Coral, "circus_seal",
    [
        RoomArt.Backdrop("circus_tent", Tent),
        RoomArt.Item("circus_pedestal", 260, 260, Pedestal),
        RoomArt.Item("circus_ball", 240, 240, Ball),
        RoomArt.Item("circus_hoop", 280, 360, Hoop),
        RoomArt.Item("circus_seal", 300, 320, Seal),
        RoomArt.Item("circus_balloon_dog", 280, 220, BalloonDog),
        RoomArt.Item("circus_garland", 480, 200, c => Motifs.Bunting(c, 12, 24, 468, 24, 36, 7, [Style.Coral, Style.Lemon, Style.Sky], 54)),
    ]);

    private static void Tent(SKCanvas c)
    {
        c.Clear(Style.Paper);
        // The stripes share a tip at (960, -200), above the canvas, so they seem to meet at the
        // tent's peak. At the base they are 80 wide on a pitch of 160, from x = -320 to 2160, well
        // past both sides.
        for (var i = -2; i < 14; i++)
        {
            var x = i * 160f;
            Toon.Fill(c, Poly(960, -200, x, 820, x + 80, 820), Style.Coral.WithAlpha(0xC8));
        }
        // The dark veil comes before the spotlights, so that it dims the canvas but not the beams.
        Toon.Fill(c, Rect(0, 0, SceneKit.W, 820), Style.Dusk.WithAlpha(0x30));
        foreach (var x in new[] { 420f, 1500f })
        {
            // A beam fades to nothing at y = 900 while widening from 80 to 480. The floor drawn
            // later covers it from 820 down. Paint and shader are disposed at the end of each
            // pass, after DrawPath has used them.
            using var shader = SKShader.CreateLinearGradient(new SKPoint(x, 0), new SKPoint(x, 900), [Style.Lemon.WithAlpha(0x90), Style.Lemon.WithAlpha(0)], SKShaderTileMode.Clamp);
            using var p = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawPath(Poly(x - 40, 0, x + 40, 0, x + 240, 900, x - 240, 900), p);
        }
        // The two strings overlap between x = 940 and 980, so no gap shows in the middle.
        Motifs.Bunting(c, -20, 60, 980, 80, 60, 10, [Style.Lemon, Style.Sky, Style.Mint]);
        Motifs.Bunting(c, 940, 80, 1940, 60, 60, 10, [Style.Lemon, Style.Sky, Style.Mint]);
        SceneKit.Band(c, 820, 260, Style.Blend(Style.Sand, Style.Coral, 0.25f));
        Toon.Body(c, Oval(960, 990, 760, 130), Style.Rose, 5, 0, 0);
        Toon.Body(c, Oval(960, 990, 700, 100), Style.Sand, 4, 0, 0);
        for (var i = 0; i < 12; i++) Toon.Fill(c, Circle(260 + i * 127, 890 + (i % 2) * 6, 8), Style.Lemon);
    }

    private static void Pedestal(SKCanvas c)
    {
        Motifs.GroundShadow(c, 130, 246, 110);
        Toon.Body(c, Poly(40, 90, 220, 90, 200, 236, 60, 236), Style.Sky);
        c.Save();
        // The clip keeps the stripes inside the slanted sides. The same polygon is written out for
        // body, clip and outline, so change the three together.
        c.ClipPath(Poly(40, 90, 220, 90, 200, 236, 60, 236), SKClipOperation.Intersect, true);
        for (var x = 40; x < 240; x += 50) Toon.Fill(c, Rect(x, 80, 24, 170), Style.Snow);
        c.Restore();
        // The stripes have painted over the inner half of the first outline, which is why it is
        // drawn again.
        Toon.Line(c, Poly(40, 90, 220, 90, 200, 236, 60, 236), Style.Shade(Style.Sky), 4);
        Toon.Body(c, Oval(130, 90, 104, 30), Style.Rose);
        Toon.Body(c, Star(130, 60, 40, 19), Style.Lemon);
    }

    private static void Ball(SKCanvas c)
    {
        var ball = Circle(120, 120, 104);
        Toon.Fill(c, ball, Style.Lemon);
        c.Save();
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        Toon.Fill(c, Rect(0, 86, 240, 68), Style.Rose);
        foreach (var x in new[] { 40f, 120f, 200f }) Toon.Body(c, Star(x, 120, 20, 9), Style.Snow, 0, 0, 0);
        c.Restore();
        // With a fill alpha of 0 this adds the outline and shading without hiding the band and
        // stars beneath.
        Toon.Body(c, ball, Style.Lemon.WithAlpha(0), 4, 1, 1, Style.Shade(Style.Honey, 0.3f));
        Toon.Gloss(c, 76, 62, 28, 14);
    }

    private static void Hoop(SKCanvas c)
    {
        Motifs.GroundShadow(c, 140, 346, 80);
        Toon.Body(c, RRect(130, 250, 20, 90, 8), Style.Stone);
        Toon.Body(c, RRect(90, 330, 100, 18, 8), Style.Stone);
        // Subtracting the inner circle leaves a ring 120 - 96 = 24 thick, and the same path serves
        // as fill, clip and outline.
        var hoop = Minus(Circle(140, 140, 120), Circle(140, 140, 96));
        Toon.Body(c, hoop, Style.Coral);
        c.Save();
        c.ClipPath(hoop, SKClipOperation.Intersect, true);
        // Stepping i by 2 gives six patches, 60 degrees apart around the hoop's centre. They start
        // outside the rim, and the clip trims them to its curve.
        for (var i = 0; i < 12; i += 2) Toon.Fill(c, Rotated(Rect(130, 0, 20, 40), i * 30, 140, 140), Style.Lemon);
        c.Restore();
        Toon.Line(c, hoop, Style.Shade(Style.Coral), 4);
    }

    private static void Seal(SKCanvas c)
    {
        var grey = Style.Blend(Style.Sky, Style.Stone, 0.5f);
        Motifs.GroundShadow(c, 150, 304, 110);
        Toon.Body(c, Svg("M70 300 Q40 230 90 150 Q120 110 170 120 Q230 140 240 220 Q250 260 280 290 Q200 310 70 300 Z"), grey);
        Toon.Body(c, Svg("M100 230 Q60 260 70 290 Q110 270 120 240 Z"), Style.Shade(grey, 0.08f));
        Toon.Body(c, Circle(160, 120, 56), grey);
        Toon.Body(c, Oval(176, 140, 26, 18), Style.Light(grey, 0.5f), 3, 0, 0);
        Toon.Fill(c, Oval(180, 128, 7, 5), Style.Ink);
        Toon.Fill(c, Circle(138, 108, 7), Style.Ink);
        Toon.Fill(c, Circle(190, 104, 7), Style.Ink);
        // The ball's lowest point is 78 and the head's top is 64, so drawing the ball last lets it
        // rest in front of the head.
        Toon.Body(c, Circle(170, 44, 34), Style.Rose);
        Toon.Gloss(c, 158, 32, 10, 6);
    }

    private static void BalloonDog(SKCanvas c)
    {
        var pink = Style.Pink;
        // The legs come first because the body overlaps their tops. Separate outlines, rather than
        // a Union, make the parts look like twisted balloon segments.
        foreach (var x in new[] { 80f, 120f, 180f, 220f }) Toon.Body(c, Oval(x, 170, 18, 40), pink);
        Toon.Body(c, Oval(150, 120, 84, 38), pink);
        Toon.Body(c, Oval(250, 90, 20, 40), pink);
        Toon.Body(c, Oval(60, 80, 44, 34), pink);
        Toon.Body(c, Oval(66, 36, 18, 28), pink);
        Toon.Body(c, Oval(30, 90, 26, 18), pink);
        Toon.Fill(c, Circle(68, 74, 6), Style.Ink);
        foreach (var (x, y) in new[] { (130f, 104f), (60f, 66f) }) Toon.Gloss(c, x, y, 14, 6);
    }
}
