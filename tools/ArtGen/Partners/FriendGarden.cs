/*
 * Paints the partner screen's garden in one pass, from the far sky to the near flowers. Draw fixes
 * the layering: each helper paints straight over what is already on the canvas, so the order of
 * its calls decides what hides what. Positions are canvas pixels with y growing downwards, and
 * StageX and StageY anchor the lawn. Scattered details take their places from fixed seeds, so
 * changing a seed or the order of random draws rearranges them.
 */
using SkiaSharp;
using Atelier.ArtGen.Skin;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Partners;

/// <summary>
/// The partner screen's backdrop: a flower garden under a pastel sky, heart bunting along the top, a picket fence,
/// and a round lawn on the left where the visiting partner stands. The right third stays calm for the reward strip.
/// </summary>
public static class FriendGarden
{
    public const int W = SceneKit.W, H = SceneKit.H;

    /// <summary>Where the partner's feet are (canvas pixels from the top left).</summary>
    public const float StageX = 340, StageY = 970;

    public static void Draw(SKCanvas c)
    {
        SceneKit.Sky(c, Style.Light(Style.Sky, 0.35f), Style.Light(Style.Lavender, 0.2f), 760);
        // The pale halo goes down first so that the smaller solid sun covers its middle.
        Toon.Fill(c, Circle(1460, 170, 120), Style.Light(Style.Lemon, 0.45f).WithAlpha(0x90));
        Toon.Body(c, Circle(1460, 170, 70), Style.Light(Style.Lemon, 0.2f), 4, line: Style.Shade(Style.Honey, 0.2f));
        SceneKit.Cloud(c, 150, 110, 260, 80);
        SceneKit.Cloud(c, 760, 70, 320, 90, 0xE8);
        SceneKit.Cloud(c, 1640, 300, 230, 70, 0xD0);
        SceneKit.Hills(c, Style.Light(Style.Sage, 0.2f), 640, 590, 620, 570, 610, 580);
        SceneKit.Hills(c, Style.Light(Style.Grass, 0.15f), 720, 690, 710, 680, 700, 720);
        // With its base at 700 the pickets run from 572 to 720, so the fence stands before the
        // hills and ends above the grass band that starts at 800.
        Fence(c, 700);
        SceneKit.Band(c, 800, H - 800, Style.Light(Style.Grass, 0.05f));
        Bunting(c);
        // Bushes follow the band because their leaves hang over its upper edge: here the side
        // circle reaches 760 + 150 * 0.6 = 850.
        Bush(c, 70, 760, 150, Style.Pink);
        Bush(c, 1860, 770, 130, Style.Lavender);
        Bush(c, 860, 780, 110, Style.Peach);
        Lawn(c);
        Flowers(c);
        SceneKit.Sprinkle(c, 0xF21E4D, new SKRect(40, 60, W - 40, 560), 30, [Style.Snow, Style.Lemon, Style.Pink], 12, 28);
    }

    private static void Fence(SKCanvas c, float baseY)
    {
        var wood = Style.Paper;
        var line = Style.Shade(Style.Sand, 0.35f);
        Toon.Body(c, RRect(-20, baseY - 70, W + 40, 18, 8), wood, 4, line: line);
        Toon.Body(c, RRect(-20, baseY - 26, W + 40, 18, 8), wood, 4, line: line);
        // Pickets are 36 wide at a step of 70, which leaves gaps of 34 where the rails show.
        for (var x = 20f; x < W; x += 70)
        {
            var picket = Union(RRect(x, baseY - 110, 36, 130, 8), Poly(x, baseY - 104, x + 18, baseY - 128, x + 36, baseY - 104));
            Toon.Body(c, picket, wood, 4, line: line);
        }
    }

    private static void Bunting(SKCanvas c)
    {
        var rope = Curve(-20, 40, 480, 96, 960, 60, 1440, 100, W + 20, 44);
        Toon.Line(c, rope, Style.Shade(Style.Pink, 0.3f), 4);
        SKColor[] colours = [Style.Pink, Style.Lemon, Style.Mint, Style.Lavender, Style.Peach];
        using var measure = new SKPathMeasure(rope);
        var i = 0;
        // Hearts are spaced by length along the rope, not by x, so they stay even where it sags.
        // The colour index also advances when a position is skipped; the sixth heart is pink
        // again.
        for (var d = 60f; d < measure.Length - 40; d += 120, i++)
        {
            if (!measure.GetPositionAndTangent(d, out var at, out _)) continue;
            var heart = Heart(at.X, at.Y + 30, 44, 40);
            Toon.Body(c, heart, colours[i % colours.Length], 3.5f, line: Style.Shade(colours[i % colours.Length], 0.3f));
        }
    }

    private static void Bush(SKCanvas c, float x, float y, float r, SKColor bloom)
    {
        var leaves = Union(Circle(x - r * 0.5f, y, r * 0.6f), Circle(x + r * 0.45f, y + r * 0.05f, r * 0.55f), Circle(x, y - r * 0.35f, r * 0.62f));
        Toon.Body(c, leaves, Style.Clover, 4);
        // The seed comes from the position, so each bush gets its own pattern (70 * 31 + 760 =
        // 2930 for the first) and moving one reshuffles its blossoms. Keep the sum at zero or
        // above, as a negative float has no defined value as ulong.
        var rng = new ArtRandom((ulong)(x * 31 + y));
        for (var k = 0; k < 7; k++)
        {
            var fx = x + rng.Range(-r * 0.8f, r * 0.8f);
            var fy = y + rng.Range(-r * 0.7f, r * 0.2f);
            Blossom(c, fx, fy, rng.Range(12f, 18f), bloom);
        }
    }

    private static void Blossom(SKCanvas c, float x, float y, float s, SKColor colour)
    {
        for (var k = 0; k < 5; k++)
        {
            // Petals sit 72 degrees apart, and the quarter turn back puts the first one straight
            // up. With s = 14 they are circles of radius 7, 8.4 from the centre, so a blossom
            // reaches 15.4, a little beyond s.
            var a = k * MathF.Tau / 5 - MathF.PI / 2;
            Toon.Body(c, Circle(x + MathF.Cos(a) * s * 0.6f, y + MathF.Sin(a) * s * 0.6f, s * 0.5f), colour, 2.5f, light: 0, shade: 0);
        }
        Toon.Fill(c, Circle(x, y, s * 0.35f), Style.Lemon);
    }

    private static void Lawn(SKCanvas c)
    {
        Toon.Fill(c, Oval(StageX, StageY + 8, 300, 60), Style.Ink.WithAlpha(0x1E));
        Toon.Body(c, Oval(StageX, StageY, 290, 56), Style.Light(Style.Mint, 0.35f), 5, line: Style.Shade(Style.Mint, 0.3f));
        Toon.Line(c, Oval(StageX, StageY - 2, 240, 40), Style.Snow.WithAlpha(0xA0), 4);
        // The outer pair at 250 sits 6 above the centre line, where the oval is thin; the inner
        // pair drops 34 towards the front edge.
        foreach (var (dx, colour) in new[] { (-250f, Style.Pink), (250f, Style.Lavender), (-150f, Style.Lemon), (170f, Style.Peach) })
            Blossom(c, StageX + dx, StageY + (Math.Abs(dx) > 200 ? -6 : 34), 14, colour);
    }

    private static void Flowers(SKCanvas c)
    {
        var rng = new ArtRandom(0x9A2DE);
        SKColor[] colours = [Style.Pink, Style.Lemon, Style.Lavender, Style.Peach, Style.Snow];
        for (var k = 0; k < 26; k++)
        {
            // Starting at 660 keeps the flowers to the right of the lawn around StageX.
            var x = rng.Range(660f, 1860f);
            var y = rng.Range(840f, 1060f);
            // The stem is drawn before the blossom, which then hides its upper end.
            Toon.Line(c, Line(x, y, x, y + 20), Style.Shade(Style.Clover, 0.2f), 4);
            Blossom(c, x, y, rng.Range(10f, 15f), colours[k % colours.Length]);
        }
    }
}
