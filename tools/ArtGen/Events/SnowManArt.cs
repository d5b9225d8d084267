/*
 * Draws the snowman notice: window, titles, day tiles and one captioned picture per entry in
 * Notices. Sprites pairs each path with a delegate, and the language variants go through shared
 * methods, Title and Notice, that differ in their text alone. Snowflake is the common ornament of
 * titles, tiles and notices. Methods that clip or move the canvas do so between Save and Restore,
 * and outlines that must stay whole are drawn after the Restore.
 */
using SkiaSharp;
using Atelier.ArtGen.Rooms;
using Atelier.ArtGen.Skin;
using Atelier.ArtGen.Tasks;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Events;

/// <summary>
/// The snowman notice: its icy window, the titles, the day tiles and the notice pictures, one per language that has
/// its own lettering (the others show the English one, the template's own picture).
/// </summary>
public static class SnowManArt
{
    public const string Folder = "SnowMan";

    /// <summary>System-language name and the notice's caption in that language.</summary>
    private static readonly (string Language, string Caption)[] Notices =
    [
        ("English", "Build a snowman!"),
        ("ChineseSimplified", "一起堆雪人！"),
        ("Chinese", "一起堆雪人！"),
        ("ChineseTraditional", "一起堆雪人！"),
        ("Japanese", "ゆきだるまを作ろう！"),
        ("Korean", "눈사람을 만들어요!"),
        ("French", "Un bonhomme de neige !"),
        ("German", "Bau einen Schneemann!"),
        ("Spanish", "¡Haz un muñeco de nieve!"),
    ];

    private static readonly SKColor Ice = Style.Blend(Style.Sky, Style.Snow, 0.55f);

    public static IEnumerable<ArtSprite> Sprites()
    {
        // The borders leave 112 - 48 - 48 = 16 columns and 170 - 56 - 104 = 10 rows to stretch.
        // The 104 is deep enough to keep the band, which ends at 88, and its dividing line from
        // being stretched.
        yield return new($"{Folder}/window", 112, 170, Window, "\"UI\": the notice's window, an icy blue band with snow on its top over a white body")
            { Border = [48, 56, 48, 104] };
        yield return new($"{Folder}/title_en", 720, 150, c => Title(c, "Snowman Festival"), "\"UI/Title/EN\" (every language but simplified Chinese)");
        yield return new($"{Folder}/title_cn", 720, 150, c => Title(c, "雪人节"), "\"UI/Title/CN\" (simplified Chinese)");
        yield return new($"{Folder}/day_off", 150, 170, c => DayTile(c, false), "a day tile \"off\": a pale snow card; dark label in its lower part");
        yield return new($"{Folder}/day_on", 150, 170, c => DayTile(c, true), "today's tile \"on\": a bright blue card with a snowflake; white label");
        // Each round has its own caption variable, so the delegate keeps the right text. The three
        // Chinese entries share one caption and give the same drawing under three names.
        foreach (var (language, caption) in Notices)
            yield return new($"{Folder}/Notice_language_{language}_GP", 500, 660, c => Notice(c, caption),
                $"\"UI/descImg\" for {language}: the snowman's three stages and \"{caption}\"");
    }

    private static void Window(SKCanvas c)
    {
        var body = RRect(3, 3, 106, 158, 36);
        Toon.Shadow(c, body, 6);
        Toon.Fill(c, body, Style.Paper);
        c.Save();
        // The band and snow are plain rectangles reaching the sprite's corners; the clip gives
        // them the body's rounded corners. It is lifted before the outline, which would otherwise
        // lose its outer half.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        Toon.Fill(c, Rect(0, 0, 112, 88), Style.Sky);
        // Snow is painted over this stripe down to 14, so what remains visible of its 10 to 18
        // range begins at the snow's lower edge.
        Toon.Fill(c, Rect(0, 10, 112, 8), Style.Light(Style.Sky, 0.45f));
        // Snow lying on the band.
        Toon.Fill(c, Union(Rect(0, 0, 112, 14), Scallops(new SKPoint(0, 14), new SKPoint(112, 14), 4, 9)), Style.Snow);
        c.Restore();
        Toon.Line(c, Line(3, 88, 109, 88), Style.Shade(Style.Sky, 0.3f), 3);
        Toon.Line(c, body, Style.Shade(Style.Sky, 0.4f));
    }

    private static void Title(SKCanvas c, string text)
    {
        Lettering.Sticker(c, text, 360, 78, 84, 620);
        Snowflake(c, 30, 40, 22, Style.Snow);
        Snowflake(c, 690, 110, 20, Style.Snow);
    }

    /// <summary>
    /// Both states share card and flake centre, so switching a tile does not shift it. The larger
    /// flake reaches down to 62 + 34 = 96, leaving the rest of the card, down to 164, for the
    /// label.
    /// </summary>
    private static void DayTile(SKCanvas c, bool today)
    {
        var card = RRect(6, 6, 138, 158, 26);
        var fill = today ? Style.Sky : Ice;
        Toon.Shadow(c, card, 5);
        Toon.Body(c, card, fill, 4, 0.6f, 0.8f, Style.Shade(Style.Sky, today ? 0.4f : 0.25f));
        Snowflake(c, 75, 62, today ? 34 : 28, today ? Style.Snow : Style.Light(Style.Sky, 0.1f));
        if (today) LogoArt.Sparkle(c, 120, 30, 18, Style.Lemon);
    }

    private static void Notice(SKCanvas c, string caption)
    {
        var card = RRect(6, 6, 488, 636, 40);
        Toon.Shadow(c, card, 6);
        c.Save();
        c.ClipPath(card, SKClipOperation.Intersect, true);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 660), [Style.Navy, Style.Lavender], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawRect(0, 0, 500, 660, paint);
        // The constant seed does not depend on the caption, so no language gets a seed of its own.
        // Flakes may land as low as 520, and the hill drawn next covers those that fall behind it.
        var rng = new ArtRandom(112);
        for (var i = 0; i < 50; i++)
            Toon.Fill(c, Circle(rng.Range(10f, 490f), rng.Range(10f, 520f), rng.Range(2.5f, 6f)), Style.Snow.WithAlpha(0xD0));
        Toon.Body(c, Blob(-20, 560, 140, 500, 300, 530, 520, 490, 520, 680, -20, 680), Style.Snow, 4, 0.5f, 0, Style.Shade(Style.Sky, 0.2f));
        c.Restore();
        Toon.Line(c, card, Style.Shade(Style.Sky, 0.4f), 5);

        // The three stages: a snowball, a body with a head, the finished snowman.
        Toon.Body(c, Circle(90, 520, 42), Style.Snow, 4, 0, 1, Style.Shade(Style.Sky, 0.3f));
        // The body stands at 510 + 52 = 562, level with the single ball's 520 + 42. Its top at 458
        // lies above the head's bottom at 468, and this overlap of 10 joins the two.
        Toon.Body(c, Circle(200, 510, 52), Style.Snow, 4, 0, 1, Style.Shade(Style.Sky, 0.3f));
        Toon.Body(c, Circle(200, 432, 36), Style.Snow, 4, 0, 1, Style.Shade(Style.Sky, 0.3f));
        Toon.Face(c, 200, 430, 44, Style.Snow);
        c.Save();
        // Moving before scaling keeps 300,290 in card units. At the 260 by 360 that PaintingArt
        // gives for this subject, 0.7 makes it 182 by 252, ending at 482 across and inside the
        // card.
        c.Translate(300, 290);
        c.Scale(0.7f);
        FestivalArt.Snowman(c);
        c.Restore();
        // Arrowheads pointing right, set in the gaps between one stage and the next.
        foreach (var (x, y) in new[] { (140f, 470f), (255f, 450f) })
            Toon.Body(c, Poly(x, y - 12, x + 18, y, x, y + 12), Style.Lemon, 3);

        var band = RRect(30, 60, 440, 120, 30);
        Toon.Body(c, band, Style.Paper.WithAlpha(0xE8), 4, 0.4f, 0, Style.Shade(Style.Sky, 0.3f));
        // 250,120 is the middle of the band above, which spans 30 to 470 and 60 to 180; move them
        // together.
        Lettering.Sticker(c, caption, 250, 120, 54, 400);
        Snowflake(c, 60, 240, 24, Style.Snow);
        Snowflake(c, 440, 220, 30, Style.Snow);
    }

    /// <summary>A six-armed snowflake of rounded strokes.</summary>
    public static void Snowflake(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        var arms = new List<SKPath>();
        for (var i = 0; i < 6; i++)
        {
            var arm = Line(cx, cy, cx, cy - r);
            // A V that opens outwards: its ends lie at 0.8 of the radius and its point meets the
            // arm at 0.55.
            var twig = Line(cx - r * 0.3f, cy - r * 0.8f, cx, cy - r * 0.55f, cx + r * 0.3f, cy - r * 0.8f);
            arms.Add(Rotated(arm, i * 60, cx, cy));
            arms.Add(Rotated(twig, i * 60, cx, cy));
        }
        var line = Style.Shade(Style.Sky, 0.35f);
        // Two passes, since the arms cross in the middle: colouring each arm straight after its
        // outline would let the next outline cut across it. With r = 34 the strokes are about 8.8
        // and 4.8 wide, leaving a rim of 2 on each side.
        foreach (var a in arms) Toon.Line(c, a, line, r * 0.26f);
        foreach (var a in arms) Toon.Line(c, a, colour, r * 0.14f);
    }
}
