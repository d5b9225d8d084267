/*
 * Draws the colour swatch in three stackable layers and the picker's bars as separate overlays.
 * Sprites pairs names and sizes with drawing methods; the swatch layers share a centre, and the
 * bar layers share the outline from Bar, so they line up when placed at the same spot. Hue and
 * Fade also use the same gradient span, which keeps a handle position meaning the same fraction on
 * each track. Changing a centre, Inset or the bar size therefore affects several pictures at once.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Editor.Parts;

/// <summary>
/// The hair-colour strip's swatches (the strip itself is the skin's window) and the hue, saturation and value
/// bars of the custom colour picker.
/// Pictures the game tints ("color" of a swatch, the picker's bar fill) are white so the colour multiplies
/// cleanly; their outlines are separate pictures so the tint never reaches them.
/// </summary>
public static class ColourArt
{
    public const int BarWidth = 520, BarHeight = 52;

    public static IEnumerable<ArtSprite> Sprites()
    {
        yield return new("Dress/Color/swatch_bg", 100, 100, SwatchPlate, "swatch \"prefabs/HairColorItem\" root: the plate under the colour");
        yield return new("Dress/Color/swatch", 76, 76, Swatch, "swatch \"color\": white drop the game tints with the swatch colour (centre it on the plate)");
        yield return new("Dress/Color/selected", 100, 100, Selected, "swatch \"selected\": ring over the plate of the chosen colour");
        yield return new("Dress/Picker/hue", BarWidth, BarHeight, Hue, "custom picker: hue slider track \"BG/ColorR\" (red, yellow, green, cyan, blue, magenta, red)");
        yield return new("Dress/Picker/fill", BarWidth, BarHeight, c => Toon.Fill(c, Bar(), Style.Snow),
            "custom picker: white bar the game tints (the hue at full strength) under \"sat\" and \"val\"");
        yield return new("Dress/Picker/sat", BarWidth, BarHeight, c => Fade(c, Style.Snow, 0xFF, 0),
            "custom picker: saturation track \"BG/ColorG\": white fading out to the right, over a tinted \"fill\"");
        yield return new("Dress/Picker/val", BarWidth, BarHeight, c => Fade(c, Dark, 0xFF, 0),
            "custom picker: value track \"BG/ColorB\": dark fading out to the right, over a tinted \"fill\"");
        yield return new("Dress/Picker/frame", BarWidth, BarHeight, Frame, "custom picker: outline and shine laid over each track");
    }

    /// <summary>Value 0: a deep plum rather than black, as nothing in the house style is black.</summary>
    private static readonly SKColor Dark = SKColor.Parse("#2A2130");

    /// <summary>
    /// Its centre (50, 49) is repeated in Selected, so the ring fits when both pictures are placed
    /// at the same position.
    /// </summary>
    private static void SwatchPlate(SKCanvas c)
    {
        var plate = Circle(50, 49, 41);
        Toon.Shadow(c, plate, 4, 0x30);
        Toon.Body(c, plate, Style.Paper, 4, 0, 0.6f, UiKit.Soft(Style.Lavender, 0.32f));
    }

    private static void Swatch(SKCanvas c)
    {
        var drop = Circle(38, 38, 33);
        Toon.Fill(c, drop, Style.Snow);
        c.Save();
        c.ClipPath(drop, SKClipOperation.Intersect, true);
        // Subtracting a copy moved 4 left and 6 up leaves a thin crescent at the lower right,
        // which becomes the shade; the clip holds it inside the drop.
        Toon.Fill(c, Minus(drop, Moved(drop, -4, -6)), Style.TintShade);
        c.Restore();
        Toon.Gloss(c, 27, 25, 9, 5, -35, 0xFF);
        Toon.Line(c, drop, Style.TintLine, 2.5f);
    }

    private static void Selected(SKCanvas c)
    {
        // The ring spans radii 38 to 46, so it straddles the plate's edge at 41 and leaves the
        // colour in the middle uncovered.
        var ring = Minus(Circle(50, 49, 46), Circle(50, 49, 38));
        Toon.Fill(c, ring, Style.Rose);
        Toon.Line(c, Circle(50, 49, 46), Style.Shade(Style.Rose, 0.3f), 2.5f);
        Toon.Line(c, Circle(50, 49, 38), Style.Snow.WithAlpha(0xC0), 2);
        var heart = Heart(82, 80, 24, 21);
        Toon.Body(c, heart, Style.Rose, 3, 0.6f, 0, Style.Snow);
    }

    /// <summary>
    /// Margin around the bar, needed because Frame draws its outlines outside the bar's edge, on
    /// paths grown by up to 3.5.
    /// </summary>
    private const float Inset = 8;

    /// <summary>
    /// With the present sizes this is a 504 x 36 bar with radius 18, half its height, so the ends
    /// are full semicircles.
    /// </summary>
    private static SKPath Bar() => RRect(Inset, Inset, BarWidth - 2 * Inset, BarHeight - 2 * Inset, (BarHeight - 2 * Inset) / 2f);

    private static void Hue(SKCanvas c)
    {
        SKColor[] stops = [new(0xFF, 0, 0), new(0xFF, 0xFF, 0), new(0, 0xFF, 0), new(0, 0xFF, 0xFF), new(0, 0, 0xFF), new(0xFF, 0, 0xFF), new(0xFF, 0, 0)];
        // Spreads the seven stops evenly from 0 to 1: yellow lands at 1/6, cyan at 3/6 and the
        // closing red at 1.
        var positions = stops.Select((_, i) => i / (stops.Length - 1f)).ToArray();
        // The hue runs between the centres of the rounded ends, where the handle stops.
        const float from = BarHeight / 2f, to = BarWidth - from;
        // The span runs from x 26 to 494, so a fraction t sits at 26 + 468t; Clamp fills the
        // rounded ends beyond it with plain red.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(from, 0), new SKPoint(to, 0), stops, positions, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(Bar(), p);
        // The hue track carries its own outline and shine, unlike the saturation and value fades,
        // which are drawn bare.
        Frame(c);
    }

    /// <summary>
    /// Only the alpha changes along the bar, so the tinted fill beneath shows through gradually:
    /// from 0xFF to 0, the middle at x 260 is about half covered.
    /// </summary>
    private static void Fade(SKCanvas c, SKColor colour, byte fromAlpha, byte toAlpha)
    {
        const float from = BarHeight / 2f, to = BarWidth - from;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(from, 0), new SKPoint(to, 0),
            [colour.WithAlpha(fromAlpha), colour.WithAlpha(toAlpha)], SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(Bar(), p);
    }

    private static void Frame(SKCanvas c)
    {
        var bar = Bar();
        c.Save();
        c.ClipPath(bar, SKClipOperation.Intersect, true);
        Toon.Fill(c, RRect(28, Inset + 4, BarWidth - 56, 7, 3.5f), Style.Snow.WithAlpha(0x70));
        c.Restore();
        // The white line hugs the bar and the lavender one lies 2 px further out, so neither
        // narrows the coloured area much.
        Toon.Line(c, Grown(bar, 1.5f), Style.Snow, 3);
        Toon.Line(c, Grown(bar, 3.5f), UiKit.Soft(Style.Lavender, 0.32f), 3);
    }
}
