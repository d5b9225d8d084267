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

    #region Skin, rooms and sounds
    // Interface skin: panels are cream cards on a soft 6 px shadow; buttons are "candy" pills with a darker lip
    // at the bottom (the pressed look is the engine's tint, not a second picture); icons are white glyphs with a
    // shade outline sitting on a coloured rounded tile. Badges and dots are small, saturated and always outlined
    // in white so they read on any background.
    // Rooms: backgrounds are 1920x1080 (the reference canvas) in flat pastel planes with at most a two-step sky;
    // decorations carry the same outline and light as the doll, sized for that canvas (150-520 px), with 6 px of
    // clear margin so nothing is clipped. Word pictures are tintable (white and light greys).
    // Sounds: mono 22.05 kHz 16-bit WAV, soft sine/bell timbres, effects peak near -6 dBFS, the tune near -12 dBFS.
    public static readonly SKColor Gold = SKColor.Parse("#FFD45E");
    public static readonly SKColor Honey = SKColor.Parse("#F6B84B");
    public static readonly SKColor Berry = SKColor.Parse("#FF6B81"); // red dots and warnings
    public static readonly SKColor Clover = SKColor.Parse("#8ED38F");
    public static readonly SKColor Wood = SKColor.Parse("#E8BE96");
    public static readonly SKColor Dusk = SKColor.Parse("#8F8BD6");
    public static readonly SKColor Grass = SKColor.Parse("#BCE59B");
    public static readonly SKColor Water = SKColor.Parse("#94D6F2");
    public static readonly SKColor Sand = SKColor.Parse("#F8E2B6");
    public static readonly SKColor Stone = SKColor.Parse("#D8D1E3");
    public static readonly SKColor Snow = SKColor.Parse("#FFFFFF");
    public static readonly SKColor TintLine = SKColor.Parse("#CFC8D6"); // outline of tintable art

    /// <summary>Linear mix of two colours (t = 0 gives a).</summary>
    public static SKColor Blend(SKColor a, SKColor b, float t) => new(
        (byte)Math.Round(a.Red + (b.Red - a.Red) * t), (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
        (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t), (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    #endregion

    #region Doll and wardrobe
    // Tintable doll art (skin and hair) multiplies with the game's colour, so it is drawn in a white fill, one
    // light shade band and a mid grey line; the line must stay dark enough to read once a pale colour multiplies it.
    public static readonly SKColor TintShade = SKColor.Parse("#E4E0E9");
    public static readonly SKColor HairFill = SKColor.Parse("#EFECF3"); // a touch below white, so the shine shows
    public static readonly SKColor HairShade = SKColor.Parse("#D8D2E0");
    public static readonly SKColor HairLine = SKColor.Parse("#A49CAF");
    public static readonly SKColor SkinLine = SKColor.Parse("#CDB4B2");
    public static readonly SKColor Blush = SKColor.Parse("#FF9FB2");
    public static readonly SKColor Cherry = SKColor.Parse("#F4607A");
    public static readonly SKColor Navy = SKColor.Parse("#6A78B8");
    public static readonly SKColor Denim = SKColor.Parse("#8FB3E0");
    public static readonly SKColor Sage = SKColor.Parse("#BFD8B0");
    public static readonly SKColor Plum = SKColor.Parse("#B58BC9");
    public static readonly SKColor Charcoal = SKColor.Parse("#6E6577");
    public static readonly SKColor Silver = SKColor.Parse("#DCDDE8");
    public static readonly SKColor Teal = SKColor.Parse("#7FCFC6");
    #endregion
}
