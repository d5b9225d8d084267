/*
 * Draws the step pictures of three paintings and the loose pieces shown around them. Sprites
 * yields name, size and drawing delegate for each picture, and the canvas is touched when a
 * delegate is run. Each step picture goes through Paint, which starts again from blank paper and
 * picks the sketched or coloured version of background and subject by step number. The coordinates
 * are literals laid out for a 600 by 600 page, and SketchBackground and Background share one
 * horizon curve so that the steps line up.
 */
using SkiaSharp;
using Atelier.ArtGen.Rooms;
using Atelier.ArtGen.Skin;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Events;

/// <summary>
/// The painting event's pictures: three winter paintings of the room items they give (the tree, the snowman, the
/// gifts), each in four steps — a pencil sketch, the background washed in, the subject coloured, the finished
/// picture with its sparkle — and the easel, frame, placeholder, brush and sparkle around them.
/// </summary>
public static class PaintingArt
{
    public const string Folder = "DrawAction";
    /// <summary>
    /// Edge of the square page. Positions such as the horizon near 470 and the subject's base at
    /// 520 are written out for 600, so changing this value alone would leave the scenery behind.
    /// </summary>
    public const int Size = 600;

    /// <summary>
    /// Subject draws from its own origin at 0,0, and Width and Height state the room it takes, from
    /// which Paint works out scale and position. Seed drives the falling snow in Finish and nothing
    /// else.
    /// </summary>
    private sealed record Painting(Action<SKCanvas> Subject, float Width, float Height, SKColor SkyTop, SKColor SkyBottom, SKColor Ground, ulong Seed);

    // The subjects are the room items' own drawings, so the finished painting looks like the reward.
    private static readonly Painting[] Paintings =
    [
        new(FestivalArt.Tree, 320, 440, Style.Dusk, Style.Lavender, Style.Snow, 61),
        new(FestivalArt.Snowman, 260, 360, Style.Sky, Style.Pink, Style.Snow, 62),
        new(FestivalArt.Gifts, 320, 260, Style.Lilac, Style.Peach, Style.Lavender, 63),
    ];

    public static IEnumerable<ArtSprite> Sprites()
    {
        // Counts from 1 because the number goes into the sprite path, hence the minus 1 for the
        // array.
        for (var picture = 1; picture <= Paintings.Length; picture++)
        {
            var painting = Paintings[picture - 1];
            for (var step = 1; step <= 4; step++)
            {
                // A for variable is one variable shared by all its rounds. Without this copy, a
                // delegate run after the loop would see 5 and not its own step.
                var s = step;
                yield return new($"{Folder}/action{picture}/{step}", Size, Size, c => Paint(c, painting, s),
                    $"picture {picture} after {step} press{(step == 1 ? "" : "es")}: {StepNote(step)}") { FullBleed = true };
            }
        }
        yield return new($"{Folder}/easel", 700, 700, Easel, "\"UI/ImgGroup\": the wooden easel board behind the picture");
        yield return new($"{Folder}/canvas", Size, Size, c => Paper(c), "\"UI/ImgGroup/Img\" before anything is painted: blank paper") { FullBleed = true };
        yield return new($"{Folder}/frame", Size, Size, Frame, "\"UI/ImgGroup/Mask\": the picture's edge and tape over its corners") { FullBleed = true };
        yield return new($"{Folder}/placeholder", Size, Size, Placeholder, "\"UI/ImgGroup/No\": an empty page with a dotted outline and a palette") { FullBleed = true };
        yield return new($"{Folder}/brush", 170, 170, Brush, "\"nextImg/Brush\": the brush that sweeps over each step (tip at the lower left)");
        yield return new($"{Folder}/sparkle", 110, 110, c => LogoArt.Sparkle(c, 55, 55, 50, Style.Lemon), "\"Eff/Star*\": the celebration's twinkles");
        yield return new($"{Folder}/burst", 900, 900, Burst, "\"Eff/Burst\": soft rays behind the picture after a step");
    }

    private static string StepNote(int step) => step switch
    {
        1 => "a pencil sketch on paper",
        2 => "the sky and the ground washed in, the subject still a sketch",
        3 => "the subject coloured in",
        _ => "finished: snow, stars and a sparkle",
    };

    /// <summary>
    /// Later steps keep what earlier ones added: colour in the background from 2, in the subject
    /// from 3, and the finishing touches at 4. Step 2 therefore pairs a washed background with a
    /// pencil subject.
    /// </summary>
    private static void Paint(SKCanvas c, Painting p, int step)
    {
        Paper(c);
        if (step >= 2) Background(c, p);
        else SketchBackground(c);
        // The smaller ratio fits the subject into 380 by 400 without distortion. The tree (320 by
        // 440) gets min(1.19, 0.91) = 0.91 and is limited by height; the gifts (320 by 260) get
        // min(1.19, 1.54) = 1.19 and are limited by width.
        var scale = Math.Min(380f / p.Width, 400f / p.Height);
        var x = (Size - p.Width * scale) / 2;
        // Puts the subject's bottom edge at 520 whatever its height, which is below the horizon
        // and so on the ground. The tree starts at 520 - 400 = 120, the gifts at about 211.
        var y = 520 - p.Height * scale;
        c.Save();
        c.Translate(x, y);
        c.Scale(scale);
        if (step >= 3) p.Subject(c);
        else Sketch(c, p.Subject);
        // Finish works in page coordinates, so the subject's shift and scale must be undone first.
        c.Restore();
        if (step >= 4) Finish(c, p);
    }

    /// <summary>
    /// Takes neither picture nor step, and its seed is a constant, so the grain does not depend on
    /// which painting is being drawn.
    /// </summary>
    private static void Paper(SKCanvas c)
    {
        Toon.Fill(c, Rect(0, 0, Size, Size), Style.Paper);
        // A faint tooth in the paper.
        var rng = new ArtRandom(7);
        for (var i = 0; i < 120; i++)
            Toon.Fill(c, Circle(rng.Range(0, Size), rng.Range(0, Size), rng.Range(1f, 2.4f)), Style.Cream);
    }

    private static void SketchBackground(SKCanvas c)
    {
        var pencil = Style.TintLine;
        // Same points as the upper edge of the ground in Background. Change both together, or the
        // horizon jumps between step 1 and step 2.
        Toon.Line(c, Curve(-10, 470, 150, 440, 300, 462, 450, 436, 610, 458), pencil, 3);
        Toon.Line(c, Curve(40, 120, 90, 100, 140, 118), pencil, 2.5f);
        Toon.Line(c, Curve(420, 90, 470, 72, 530, 92), pencil, 2.5f);
    }

    private static void Background(SKCanvas c, Painting p)
    {
        // The gradient ends at 470 but the rectangle runs on to 480, with Clamp holding the last
        // colour, so sky lies behind the whole ground edge and no paper shows between them.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 470), [p.SkyTop, p.SkyBottom], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawRect(0, 0, Size, 480, paint);
        SceneKit.Cloud(c, 40, 80, 150, 60, 0xD0);
        SceneKit.Cloud(c, 400, 50, 170, 64, 0xD0);
        var ground = Build(b =>
        {
            // The outline continues from the curve's last point, 610,458, round the bottom and
            // back. Running 10 beyond the page keeps the shape's side and bottom edges out of the
            // picture.
            b.AddPath(Curve(-10, 470, 150, 440, 300, 462, 450, 436, 610, 458), SKPathAddMode.Append);
            b.LineTo(610, 610);
            b.LineTo(-10, 610);
            b.Close();
        });
        Toon.Body(c, ground, p.Ground, 4, 0.5f, 0, Style.Shade(Style.Sky, 0.2f));
    }

    // The subject in pencil: its own drawing turned into soft grey strokes on the paper.
    private static void Sketch(SKCanvas c, Action<SKCanvas> subject)
    {
        // The three colour rows share their weights, so each hue turns into one brightness, and
        // the offsets lift and slightly tint it: black becomes about 0.35, 0.33, 0.38 and white
        // about 0.96, 0.94, 0.99. The last row cuts opacity to 85%, letting the paper show
        // through.
        using var grey = SKColorFilter.CreateColorMatrix(
        [
            0.18f, 0.36f, 0.07f, 0, 0.345f,
            0.18f, 0.36f, 0.07f, 0, 0.33f,
            0.18f, 0.36f, 0.07f, 0, 0.376f,
            0, 0, 0, 0.85f, 0,
        ]);
        using var paint = new SKPaint { ColorFilter = grey };
        // The subject is drawn into a separate layer and the filter is applied once, when Restore
        // merges it. Overlapping parts thus fade as one drawing, and the subject needs no pencil
        // version of its own.
        c.SaveLayer(paint);
        subject(c);
        c.Restore();
    }

    private static void Finish(SKCanvas c, Painting p)
    {
        // Runs after the subject, so flakes also fall in front of it. Their centres stay above
        // 440, which leaves most of the ground clear.
        var rng = new ArtRandom(p.Seed);
        for (var i = 0; i < 40; i++)
            Toon.Fill(c, Circle(rng.Range(10, Size - 10), rng.Range(10, 440), rng.Range(3f, 7f)), Style.Snow.WithAlpha(0xE0));
        foreach (var (x, y, s) in new[] { (90f, 200f, 26f), (520f, 180f, 30f), (480f, 360f, 22f), (110f, 380f, 20f) })
            LogoArt.Sparkle(c, x, y, s, Style.Lemon);
        Toon.Body(c, Star(530, 70, 26, 12), Style.Lemon, 3);
    }

    private static void Easel(SKCanvas c)
    {
        var board = RRect(10, 10, 680, 680, 40);
        Toon.Shadow(c, board, 8);
        Toon.Body(c, board, Style.Wood, 5, 0.4f, 0.8f, Style.Shade(Style.Wood, 0.35f));
        Toon.Line(c, RRect(36, 36, 628, 628, 24), Style.Shade(Style.Wood, 0.18f), 4);
        // A pin at 30,30 lies about 28 from the centre of the corner arc at 50,50; with its radius
        // of 9 it reaches 37, still inside the board's corner radius of 40.
        foreach (var (x, y) in new[] { (30f, 30f), (670f, 30f), (30f, 670f), (670f, 670f) })
            Toon.Body(c, Circle(x, y, 9), Style.Honey, 3);
    }

    private static void Frame(SKCanvas c)
    {
        // A stroke of 6 centred 3 inside the page has its outer edge exactly on the border. The
        // middle stays transparent for the picture below.
        Toon.Line(c, RRect(3, 3, Size - 6, Size - 6, 10), Style.Shade(Style.Wood, 0.3f), 6);
        // The angles mirror each other so that each strip crosses its corner diagonally; the ends
        // run past the page and are cut off there.
        foreach (var (x, y, angle) in new[] { (36f, 30f, -40f), (564f, 30f, 40f), (36f, 570f, 40f), (564f, 570f, -40f) })
            Toon.Body(c, Rotated(RRect(x - 46, y - 16, 92, 32, 6), angle, x, y), Style.Pink.WithAlpha(0xD8), 3, 0, 0.6f);
    }

    private static void Placeholder(SKCanvas c)
    {
        Paper(c);
        // Round caps add half the stroke width at both ends, so the 18 and 14 pattern shows as
        // dashes of 23 with gaps of 9.
        using (var dash = SKPathEffect.CreateDash([18, 14], 0))
        using (var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Style.TintLine, PathEffect = dash, StrokeCap = SKStrokeCap.Round })
            c.DrawPath(RRect(60, 60, 480, 480, 36), line);
        // A palette with its paints, and the brush resting on it.
        var palette = Minus(Blob(170, 250, 300, 170, 440, 220, 450, 330, 360, 390, 330, 340, 250, 360, 170, 330), Circle(350, 330, 24));
        Toon.Body(c, palette, Style.Wood, 5);
        foreach (var (x, y, col) in new[] { (230f, 250f, Style.Rose), (290f, 215f, Style.Lemon), (360f, 225f, Style.Sky), (405f, 275f, Style.Clover), (230f, 310f, Style.Lilac) })
            Toon.Body(c, Blob(x - 18, y, x, y - 16, x + 18, y, x, y + 15), col, 3, 0.3f, 0.8f);
    }

    private static void Brush(SKCanvas c)
    {
        var handle = CapsuleLine(new SKPoint(70, 100), new SKPoint(160, 10), 9, 6);
        Toon.Body(c, handle, Style.Honey, 4);
        // Turned by -45 about its own centre, 72,101, to follow the handle, which rises 90 over a
        // run of 90. It is drawn after the handle and before the tip so that each joint is
        // covered.
        Toon.Body(c, Rotated(RRect(52, 88, 40, 26, 6), -45, 72, 101), Style.Silver, 4);
        var tip = Blob(20, 160, 36, 124, 66, 104, 76, 118, 56, 142);
        Toon.Body(c, tip, Style.Rose, 4, 0.4f, 0.8f);
    }

    private static void Burst(SKCanvas c)
    {
        for (var i = 0; i < 12; i++)
        {
            // Twelve turns of 30 degrees close the circle. Each ray is a triangle with its point
            // at the centre and a base of 60 at distance 430, roughly 8 degrees wide with 22
            // degrees free beside it.
            var ray = Rotated(Poly(450, 450, 420, 20, 480, 20), i * 30, 450, 450);
            Toon.Fill(c, ray, Style.Lemon.WithAlpha(0x30));
        }
        // Opacity reaches zero at 430, the radius of the circle drawn below, so the glow ends
        // without a visible rim.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(450, 450), 430, [Style.Snow.WithAlpha(0x50), Style.Snow.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var glow = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawCircle(450, 450, 430, glow);
    }
}
