using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Studio;

/// <summary>
/// The drawings of the studio: its left buttons, the round tools of the selected character, the role list's mark of
/// the character put on the stage last, and the frame-shape button.
/// </summary>
public static class StudioArt
{
    public const int LeftWidth = 152, LeftHeight = 156;
    public const int Tool = 112;
    public const int Mark = 60;

    /// <summary>The left buttons: name, glyph, colour, use.</summary>
    public static readonly (string Name, string Glyph, SKColor Colour, string Use)[] LeftButtons =
    [
        ("slide", "clapper", Style.Lilac, "\"Preview/LeftBtnsGroup/Slide\": the scene slots; label below it"),
        ("screenshot", "camera", Style.Rose, "\"Preview/LeftBtnsGroup/Screenshot\": a picture into the pictures folder; label below it"),
        ("preview", "eye", Style.Clover, "\"Preview/LeftBtnsGroup/Preview\": the scene without the controls; label below it"),
    ];

    /// <summary>The round tools: name, what they show, colour, use.</summary>
    public static readonly (string Name, Func<SKPath> Glyph, SKColor Colour, string Use)[] Tools =
    [
        ("delete", () => IconGlyphs.Get("trash"), Style.Berry, "\"Delete\": takes the character off the stage"),
        ("edit", () => IconGlyphs.Get("edit"), Style.Peach, "\"Edit\": re-dresses the character in the editor"),
        ("reverse", () => IconGlyphs.Get("mirror"), Style.Clover, "\"Reverse\": mirrors the character"),
        ("action", () => IconGlyphs.Get("sparkle"), Style.Lemon, "\"Action\": the action picker"),
        ("pose", () => IconGlyphs.Get("pose"), Style.Sky, "\"Pose\": the pose picker"),
        ("face", FaceGlyph, Style.Pink, "\"Face\": the face picker"),
        ("add", () => IconGlyphs.Get("plus"), Style.Mint, "\"Scale/Add\": a size bigger"),
        ("sub", () => Thick(Svg("M24 50 L76 50"), 16), Style.Mint, "\"Scale/Sub\": a size smaller"),
        ("turn_left", () => Transformed(IconGlyphs.Get("refresh"), new SKMatrix(-1, 0, 100, 0, 1, 0, 0, 0, 1)), Style.Lilac,
            "\"Rotate/L\": turns the character to the left"),
        ("turn_right", () => IconGlyphs.Get("refresh"), Style.Lilac, "\"Rotate/R\": turns the character to the right"),
    ];

    /// <summary>The frame-shape button: a home-screen button with a tall and a square photo card on it.</summary>
    public static void ResizeButton(SKCanvas c)
    {
        var colour = Style.Sky;
        IconArtBody(c, colour);
        var line = Style.Shade(colour, 0.42f);
        var tall = RRect(34, 34, 46, 70, 8);
        var square = RRect(66, 52, 52, 52, 8);
        foreach (var card in new[] { tall, square })
        {
            Toon.Fill(c, Moved(card, 0, 2.5f), line.WithAlpha(0x60));
            Toon.Fill(c, card, Style.Snow);
            Toon.Line(c, card, line, 3.5f);
        }
        Toon.Fill(c, Heart(92, 79, 26), Style.Rose);
    }

    /// <summary>A round candy tool with a white picture in it.</summary>
    public static void ToolButton(SKCanvas c, Func<SKPath> glyph, SKColor fill)
    {
        const float m = 4, lip = 6;
        UiKit.Candy(c, new SKRect(m, m, Tool - m, Tool - m), (Tool - 2 * m) / 2, fill, lip, 0);
        var size = (Tool - 2 * m) * 0.56f;
        var k = size / 100f;
        var cx = Tool / 2f;
        var cy = (Tool - lip) / 2f;
        var path = Transformed(glyph(), SKMatrix.CreateScaleTranslation(k, k, cx - size / 2, cy - size / 2));
        var line = Style.Shade(fill, 0.42f);
        Toon.Fill(c, Moved(path, 0, 2.5f), line.WithAlpha(0x60));
        Toon.Fill(c, path, Style.Snow);
        Toon.Line(c, path, line, 3.5f);
    }

    /// <summary>The mark of the character put on the stage last: a small gold star on a white disc.</summary>
    public static void StageMark(SKCanvas c)
    {
        var disc = Circle(Mark / 2f, Mark / 2f, Mark / 2f - 4);
        var line = Style.Shade(Style.Honey, 0.3f);
        Toon.Fill(c, Moved(disc, 0, 2), line.WithAlpha(0x50));
        Toon.Fill(c, disc, Style.Snow);
        Toon.Line(c, disc, line, 3);
        var star = Star(Mark / 2f, Mark / 2f + 1, 19, 9);
        Toon.Fill(c, star, Style.Gold);
        Toon.Line(c, star, line, 2.5f);
    }

    // A face in a 100-unit box: a round head with two eyes and a smile, holes cut for one fill and one outline.
    private static SKPath FaceGlyph() =>
        Minus(Circle(50, 50, 38), Union(Circle(37, 44, 6), Circle(63, 44, 6), Thick(Svg("M36 62 Q50 74 64 62"), 7)));

    private static void IconArtBody(SKCanvas c, SKColor colour)
    {
        UiKit.Candy(c, new SKRect(6, 6, 146, 150), 40, colour, 9, 4);
        Toon.Fill(c, RRect(18, 30, 116, 96, 30), Style.Light(colour, 0.25f).WithAlpha(0x70));
    }
}
