using SkiaSharp;

namespace Atelier.ArtGen;

/// <summary>
/// The house style every generated picture follows, so art made later matches art made now.
///
/// Look: a cute chibi world in soft pastels. Shapes are round and chunky, silhouettes read at a glance,
/// nothing is pure black. Outlines are soft: a darker, desaturated shade of the fill (never #000),
/// OutlineWidth px at the doll's 1x scale, round joins and caps. Shading is one soft highlight
/// (top-left light) and one shade band at most; no hard gradients, no noise.
///
/// Doll proportions (chibi): the head is about 45% of the full height, big eyes sit low on the face
/// (eye line at 55% of the head height from the top), small mouth, tiny nose or none, short limbs,
/// rounded hands and feet.
///
/// Tintable art (hair, skin/body parts) is drawn in white and light greys only, so the game's
/// colour multiplies cleanly; everything else carries its own colour from the palette below.
///
/// User interface: rounded rectangles (corner radius ≈ 28% of the short side, at most 36 px),
/// a 4 px outline in the frame's shade, a soft 1-step drop shadow below, cream panel fills.
/// </summary>
public static class Style
{
    public const float OutlineWidth = 4f;

    // Pastel palette: fills, with Shade() giving the outline colour of each.
    public static readonly SKColor Cream = SKColor.Parse("#FFF7EC");
    public static readonly SKColor Paper = SKColor.Parse("#FFFDF8");
    public static readonly SKColor Pink = SKColor.Parse("#FFB7C9");
    public static readonly SKColor Rose = SKColor.Parse("#FF8FAE");
    public static readonly SKColor Peach = SKColor.Parse("#FFCFA8");
    public static readonly SKColor Lemon = SKColor.Parse("#FFE98F");
    public static readonly SKColor Mint = SKColor.Parse("#A8E6CF");
    public static readonly SKColor Sky = SKColor.Parse("#A7D8F5");
    public static readonly SKColor Lilac = SKColor.Parse("#C9B6F2");
    public static readonly SKColor Lavender = SKColor.Parse("#E3D7FF");
    public static readonly SKColor Coral = SKColor.Parse("#FF9E8A");
    public static readonly SKColor Cocoa = SKColor.Parse("#8C6A5D");
    public static readonly SKColor Ink = SKColor.Parse("#5B4A5E"); // text and the darkest line; never pure black

    /// <summary>The soft outline colour of a fill: darker, a little desaturated, warm.</summary>
    public static SKColor Shade(SKColor fill, float amount = 0.35f)
    {
        fill.ToHsl(out var h, out var s, out var l);
        return SKColor.FromHsl(h, Math.Max(0, s * 0.8f), Math.Max(8, l * (1 - amount)), fill.Alpha);
    }

    /// <summary>A lighter highlight of a fill.</summary>
    public static SKColor Light(SKColor fill, float amount = 0.35f)
    {
        fill.ToHsl(out var h, out var s, out var l);
        return SKColor.FromHsl(h, s, Math.Min(100, l + (100 - l) * amount), fill.Alpha);
    }

    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float width = OutlineWidth) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };
}
