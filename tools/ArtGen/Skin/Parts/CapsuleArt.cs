using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Skin;

/// <summary>
/// The capsule machine's capsules in six colours: the whole capsule ("…_1"), its coloured top half and its clear
/// bottom half. All three share one 240 px canvas, so the halves laid on the same spot make the whole capsule.
/// </summary>
public static class CapsuleArt
{
    /// <summary>Names of (top half, bottom half) by capsule colour 0 to 5, and that colour.</summary>
    private static readonly (string Top, string Bottom, SKColor Colour)[] Capsules =
    [
        ("maker_UI_a0045", "maker_UI_a0046", Style.Pink),
        ("maker_UI_a0047", "maker_UI_a0048", Style.Sky),
        ("maker_UI_a0049", "maker_UI_a0050", Style.Clover),
        ("maker_UI_a0056", "maker_UI_a0057", Style.Lemon),
        ("maker_UI_a0058", "maker_UI_a0059", Style.Lilac),
        ("maker_UI_a0060", "maker_UI_a0061", Style.Peach),
    ];

    private const float C = 120, R = 100;

    public static IEnumerable<ArtSprite> Sprites()
    {
        foreach (var (top, bottom, colour) in Capsules)
        {
            yield return new(top + "_1", 240, 240, c => { Bottom(c, colour); Top(c, colour); }, "whole capsule (the dropped one)");
            yield return new(top, 240, 240, c => Top(c, colour), "capsule top half (moves up when it opens)");
            yield return new(bottom, 240, 240, c => Bottom(c, colour), "capsule bottom half (moves down when it opens)");
        }
    }

    private static void Top(SKCanvas c, SKColor colour)
    {
        var dome = Intersect(Circle(C, C, R), Rect(0, 0, 240, C + 2));
        Toon.Body(c, dome, colour, 5, 1.2f, 0.8f);
        Toon.Body(c, RRect(C - R - 2, C - 14, 2 * R + 4, 20, 8), Style.Shade(colour, 0.08f), 5, 0.6f, 0);
        Toon.Gloss(c, C - 48, C - 58, 26, 13, -35);
        Toon.Fill(c, Circle(C - 18, C - 78, 6), Style.Snow.WithAlpha(0xC0));
    }

    private static void Bottom(SKCanvas c, SKColor colour)
    {
        var bowl = Intersect(Circle(C, C, R), Rect(0, C - 2, 240, 240));
        Toon.Body(c, bowl, Style.Blend(Style.Snow, colour, 0.22f), 5, 0, 1, Style.Shade(colour, 0.3f));
        Toon.Fill(c, Star(C + 34, C + 44, 18, 8), Style.Snow.WithAlpha(0xD0));
        Toon.Line(c, Curve(C - 70, C + 30, C - 48, C + 62, C - 14, C + 78), Style.Snow.WithAlpha(0xD0), 8);
    }
}
