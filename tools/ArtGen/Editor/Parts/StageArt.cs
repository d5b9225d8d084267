/*
 * Paints the scenery around the doll: a full-size room, a round stage and a reset button. Room is
 * the conductor, calling Mirror, Rack and Curtains between its own wall, floor and rug layers, and
 * since later paint covers earlier paint, the order of those calls is the depth order. The helpers
 * take a position and draw everything relative to it, except Curtains, which is tied to the canvas
 * edges. Podium stands apart and builds its solid look from overlapping flat shapes.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Editor.Parts;

/// <summary>The dressing room behind the editor, the stage the doll stands on and the editor's own small buttons.</summary>
public static class StageArt
{
    /// <summary>
    /// The drawing methods are passed as delegates, so listing the sprites paints nothing; only the
    /// room is marked FullBleed here.
    /// </summary>
    public static IEnumerable<ArtSprite> Sprites()
    {
        yield return new("Dress/BG/room", SceneKit.W, SceneKit.H, Room,
            "editor background \"BG\" (1920x1080): dressing room; the doll's corner is the left half, the lists sit on the calm right")
            { FullBleed = true };
        yield return new("Dress/Stage/podium", 640, 216, Podium, "round stage the doll stands on, inside the stage \"dressPanel\"; its top is at y 30-130, the doll's feet at y 80");
        yield return new("Dress/Button/reset", 96, 96, c => UiKit.RoundGlyphButton(c, 96, "refresh", Style.Sky),
            "\"UI/List/Hor/Reset\": the shown category back to its default");
    }

    private static readonly SKColor Wall = Style.Blend(Style.Lavender, Style.Pink, 0.3f);

    /// <summary>
    /// The wall stripes run down to 860, past the 850 given to the floor planks, so the planks must
    /// come after them to hide the stripe ends.
    /// </summary>
    private static void Room(SKCanvas c)
    {
        SceneKit.Sky(c, Style.Light(Wall, 0.2f), Style.Blend(Wall, Style.Cream, 0.55f), 860);
        // Wallpaper: soft stripes with a small heart between each pair.
        for (var x = 0f; x < SceneKit.W; x += 120)
            Toon.Fill(c, Rect(x, 0, 60, 860), Style.Snow.WithAlpha(0x2E));
        // Every other row shifts by 60, half the stripe period: y 90 gives 0.6 and starts at x 90,
        // y 240 gives 1.6 and starts at 150, y 390 gives 0.6 again.
        for (var y = 90f; y < 820; y += 150)
            for (var x = (y / 150 % 2 < 1 ? 90f : 150f); x < SceneKit.W; x += 120)
                Toon.Fill(c, Heart(x, y, 22, 19), Style.Pink.WithAlpha(0x70));
        Mirror(c, 210, 180);
        Rack(c, 1130, 300);
        SceneKit.Planks(c, 850, 240, Style.Blend(Style.Wood, Style.Peach, 0.5f), 76);
        // The gradient is circular but the rug is a flat oval, so it fades out fully at the left
        // and right ends, while the upper and lower edges, 90 px from the centre, keep about four
        // fifths of the strength.
        using (var rug = SKShader.CreateRadialGradient(new SKPoint(600, 960), 420, [Style.Pink.WithAlpha(0xB0), Style.Pink.WithAlpha(0)], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = rug, IsAntialias = true })
            c.DrawOval(600, 960, 420, 90, p);
        // The curtains follow the wall, floor and furniture so that they hang in front of them.
        Curtains(c);
        SceneKit.Sprinkle(c, 71, new SKRect(60, 60, 1860, 760), 30, [Style.Snow, Style.Lemon, Style.Pink], 16, 36);
    }

    /// <summary>A tall arched mirror with a gold frame and a bow on top.</summary>
    private static void Mirror(SKCanvas c, float x, float y)
    {
        const float w = 300, h = 560;
        // The arch is a circle as wide as the frame, with its centre on the top edge of the
        // rectangle, so the two merge into one outline.
        var frame = Union(RRect(x, y + w / 2, w, h - w / 2, 24), Circle(x + w / 2, y + w / 2, w / 2));
        Toon.Shadow(c, frame, 10, 0x24);
        Toon.Body(c, frame, Style.Gold, 5);
        // Shrinking the frame by 22 gives the glass the same arch and leaves an even gold border.
        var glass = Grown(frame, -22);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(x, y), new SKPoint(x + w, y + h),
                   [Style.Light(Style.Sky, 0.5f), Style.Light(Style.Lavender, 0.3f)], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawPath(glass, p);
        c.Save();
        // The two light streaks are 80 px longer than the mirror and turned by 24 degrees, so
        // without this clip they would run over the frame and the wall.
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        Toon.Fill(c, Rotated(Rect(x + 60, y - 40, 40, h + 80), 24, x + w / 2, y + h / 2), Style.Snow.WithAlpha(0x70));
        Toon.Fill(c, Rotated(Rect(x + 120, y - 40, 16, h + 80), 24, x + w / 2, y + h / 2), Style.Snow.WithAlpha(0x60));
        c.Restore();
        Toon.Line(c, glass, Style.Shade(Style.Gold, 0.3f), 3);
        Bow(c, x + w / 2, y + 10, 1.2f);
    }

    private static void Bow(SKCanvas c, float cx, float cy, float k)
    {
        // The sign mirrors one loop to both sides and k scales every offset; the knot comes last
        // to cover the points where the loops meet.
        foreach (var side in new[] { -1f, 1f })
            Toon.Body(c, Blob(cx, cy, cx + side * 60 * k, cy - 30 * k, cx + side * 66 * k, cy + 26 * k), Style.Rose, 4);
        Toon.Body(c, Circle(cx, cy, 16 * k), Style.Rose, 4);
    }

    /// <summary>A clothes rail with a few dresses and tops on hangers, far enough back to stay calm.</summary>
    private static void Rack(SKCanvas c, float x, float y)
    {
        const float w = 640;
        var rail = Style.Blend(Style.Wood, Style.Cocoa, 0.25f);
        Toon.Body(c, RRect(x, y, w, 18, 9), rail, 4, 0.6f, 0);
        foreach (var px in new[] { x + 30, x + w - 30 })
            Toon.Body(c, RRect(px - 9, y, 18, 520, 9), rail, 4, 0.6f, 0);
        SKColor[] clothes = [Style.Sky, Style.Pink, Style.Lemon, Style.Mint, Style.Lilac];
        for (var i = 0; i < clothes.Length; i++)
        {
            // Hangers stand 105 apart from x + 110 to x + 530, between the posts at x + 30 and x +
            // 610.
            var cx = x + 110 + i * 105;
            Toon.Line(c, Svg($"M{cx - 34} {y + 58} L{cx} {y + 34} L{cx + 34} {y + 58} M{cx} {y + 34} L{cx} {y + 12}"), Style.Shade(rail, 0.2f), 5);
            // Even items are long flared dresses reaching y + 262, odd ones short tops ending at y
            // + 190, so three dresses alternate with two tops.
            var piece = i % 2 == 0
                ? Blob(cx - 30, y + 56, cx + 30, y + 56, cx + 34, y + 120, cx + 58, y + 250, cx, y + 262, cx - 58, y + 250, cx - 34, y + 120)
                : Blob(cx - 44, y + 58, cx + 44, y + 58, cx + 50, y + 120, cx + 40, y + 190, cx - 40, y + 190, cx - 50, y + 120);
            Toon.Body(c, piece, Style.Blend(clothes[i], Style.Snow, 0.25f).WithAlpha(0xE8), 4);
        }
    }

    /// <summary>Rose curtains drawn back at both sides, under a scalloped valance.</summary>
    private static void Curtains(SKCanvas c)
    {
        foreach (var left in new[] { true, false })
        {
            // The outer points lie beyond the canvas, which keeps the outline off the picture's
            // edge and shows only the drawn-back inner side.
            var drape = Blob(-40, -40, 230, -40, 200, 300, 120, 470, 170, 820, -40, 860);
            // Flips the drape about the middle of the canvas, so x becomes W - x; the tie's
            // position is mirrored by hand below to match.
            if (!left) drape = Scaled(drape, -1, 1, SceneKit.W / 2f, 0);
            Toon.Body(c, drape, Style.Blend(Style.Rose, Style.Pink, 0.5f), 5);
            var tie = left ? new SKPoint(84, 470) : new SKPoint(SceneKit.W - 84, 470);
            Toon.Body(c, RRect(tie.X - 56, tie.Y - 15, 112, 30, 15), Style.Gold, 4);
        }
        var valance = Build(b =>
        {
            b.MoveTo(-20, -20);
            b.LineTo(SceneKit.W + 20, -20);
            b.LineTo(SceneKit.W + 20, 60);
            // Scallops run from right to left in steps of 160, starting and ending outside the
            // canvas. The control point at y 140 pulls each curve down only to y 100, halfway
            // between 60 and 140.
            for (var x = SceneKit.W + 20f; x > -20; x -= 160)
                b.QuadTo(x - 80, 140, x - 160, 60);
            b.Close();
        });
        Toon.Body(c, valance, Style.Rose, 5);
        for (var x = 60f; x < SceneKit.W; x += 160)
            Toon.Body(c, Circle(x, 104, 11), Style.Lemon, 3, 0, 0);
    }

    private static void Podium(SKCanvas c)
    {
        const float cx = 320, top = 80, rx = 296, ry = 50, depth = 44;
        // The rectangle and the lower oval form the front wall of a flat cylinder; its straight
        // top edge is hidden later by the deck.
        var side = Union(Rect(cx - rx, top, 2 * rx, depth), Oval(cx, top + depth, rx, ry));
        // White lace hanging below the pink band: the band is drawn over the top half of each scallop.
        const int n = 14;
        // Places 13 circles along the lower front curve, leaving out both ends. The middle one (i
        // = 7) is centred at x 320, y 172 and reaches 191, inside the 216 px height.
        var lace = Union(Enumerable.Range(1, n - 1).Select(i =>
        {
            var a = MathF.PI * i / n;
            return Circle(cx - MathF.Cos(a) * rx * 0.96f, top + depth + MathF.Sin(a) * ry * 0.96f, 19);
        }).ToArray());
        Toon.Shadow(c, Union(side, lace), 8, 0x30);
        Toon.Body(c, lace, Style.Snow, 4, 0, 0.6f, Style.Shade(Style.Pink, 0.3f));
        Toon.Body(c, side, Style.Pink, 5, 0, 1);
        // Drawn after the side so that it closes the cylinder; it spans y 30 to 130, with the feet
        // line at its middle.
        var deck = Oval(cx, top, rx, ry);
        Toon.Body(c, deck, Style.Cream, 5, 0, 0.5f, Style.Shade(Style.Pink, 0.3f));
        Toon.Line(c, Oval(cx, top, rx - 26, ry - 12), Style.Pink.WithAlpha(0xB0), 4);
        foreach (var x in new[] { cx - 200, cx + 200 })
            Toon.Fill(c, Star(x, top - 2, 12, 5, 4), Style.Lemon);
    }
}
