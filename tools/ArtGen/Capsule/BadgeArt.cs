/*
 * Draws the capsule machine's five prize marks as vector shapes on Skia canvases. Sprites pairs
 * each picture's path and size with the method that draws it, and coordinates are pixels within
 * that size. Crown and Tag are shared pieces: the crown serves both the small badge and the rare
 * tag, and both popup tags start from the same pill. Later calls paint over earlier ones, so
 * shadows come first and details last.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Capsule;

/// <summary>The prize marks: the rare crown, the got ribbon, the swatch's check and the popup's rare and colour tags.</summary>
public static class BadgeArt
{
    /// <summary>
    /// Each entry carries its drawing as a delegate, so listing the sprites does not itself draw
    /// them. A size changed here needs the matching coordinates changed in the drawing method.
    /// </summary>
    public static IEnumerable<ArtSprite> Sprites(string folder)
    {
        yield return new($"{folder}/rare", 56, 56, c => Crown(c, 28, 29, 1f), "tile badge \"rate\": a rare prize (crown on a rose disc)");
        // The 40-pixel borders keep the notched ends in shape when the ribbon is stretched: the
        // notches reach in to x = 18 and x = 150, outside the middle part from 40 to 128.
        yield return new($"{folder}/got", 168, 56, Got, "tile mark \"got\": a won prize; its text sits on the ribbon (white)")
            { Border = [40, 0, 40, 0] };
        yield return new($"{folder}/check", 44, 44, Check, "swatch mark \"got\": the player has this colour");
        yield return new($"{folder}/rare_tag", 132, 72, RareTag, "popup badge \"Ani/BG/rate\": the prize is rare");
        yield return new($"{folder}/color_tag", 132, 72, ColorTag, "popup badge \"Ani/BG/color\": the prize is a new colour of a piece");
    }

    /// <summary>
    /// The factor k scales the shapes around (cx, cy), but not the outline and shading numbers
    /// given to Toon.Body.
    /// </summary>
    private static void Crown(SKCanvas c, float cx, float cy, float k)
    {
        Toon.Body(c, Circle(cx, cy, 24 * k), Style.Rose, 3, 1, 0.8f, Style.Shade(Style.Rose, 0.35f));
        // Runs from the lower left over three tips to the lower right. With centre (28, 29) and k
        // = 1, the middle tip is at (28, 16), the outer tips at (13, 20) and (43, 20), and the
        // base at y = 38.
        var crown = Poly(cx - 14 * k, cy + 9 * k, cx - 15 * k, cy - 9 * k, cx - 7 * k, cy - 1 * k, cx, cy - 13 * k,
            cx + 7 * k, cy - 1 * k, cx + 15 * k, cy - 9 * k, cx + 14 * k, cy + 9 * k);
        Toon.Body(c, crown, Style.Lemon, 2.5f, 0.6f, 0.4f, Style.Shade(Style.Honey, 0.35f));
    }

    private static void Got(SKCanvas c)
    {
        // The points at x = 18 and x = 150 sit 12 pixels inside the ends at half height (y = 28),
        // which cuts the ribbon's two notches.
        var band = Build(b =>
        {
            b.MoveTo(6, 8);
            b.LineTo(162, 8);
            b.LineTo(150, 28);
            b.LineTo(162, 48);
            b.LineTo(6, 48);
            b.LineTo(18, 28);
            b.Close();
        });
        Toon.Shadow(c, band, 3, 0x28);
        Toon.Body(c, band, Style.Blend(Style.Clover, Style.Mint, 0.4f), 3.5f, 0.8f, 0.6f, Style.Shade(Style.Clover, 0.4f));
    }

    private static void Check(SKCanvas c)
    {
        Toon.Body(c, Circle(22, 22, 18), Style.Clover, 3, 1, 0.6f, Style.Shade(Style.Clover, 0.4f));
        // The tick turns at (19, 28) and stays within the disc, which spans 4 to 40 both ways.
        Toon.Line(c, Line(13, 22, 19, 28, 31, 15), Style.Snow, 5);
    }

    private static void Tag(SKCanvas c, SKColor fill)
    {
        // The corner radius of 28 is half the height of 56, so the ends are full half circles. On
        // the 132 by 72 picture this leaves 6 pixels at the sides and 8 above and below, room for
        // the shadow.
        var pill = RRect(6, 8, 120, 56, 28);
        Toon.Shadow(c, pill, 4, 0x28);
        Toon.Body(c, pill, fill, 4, 1, 0.7f, Style.Shade(fill, 0.38f));
    }

    private static void RareTag(SKCanvas c)
    {
        Tag(c, Style.Rose);
        // At 1.05 the disc's radius is 25.2, so it spans about 41 to 91 across; the stars stand 38
        // pixels either side of its centre at x = 66.
        Crown(c, 66, 35, 1.05f);
        foreach (var x in new[] { 28f, 104f })
            Toon.Fill(c, Star(x, 36, 11, 5, 4), Style.Lemon);
    }

    private static void ColorTag(SKCanvas c)
    {
        Tag(c, Style.Lilac);
        SKColor[] dots = [Style.Rose, Style.Lemon, Style.Clover, Style.Sky];
        // Centres fall at x = 33, 55, 77 and 99, evenly about the middle at 66. A radius of 12
        // with a spacing of 22 makes neighbours overlap by 2 pixels, the later dot on top. Another
        // colour would need a new start and spacing to stay centred.
        for (var i = 0; i < dots.Length; i++)
            Toon.Body(c, Circle(33 + i * 22, 36, 12), dots[i], 3, 0.6f, 0, Style.Shade(dots[i], 0.35f));
    }
}
