using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Skin;

/// <summary>The interface's building blocks: cards, candy buttons, glyph tiles.</summary>
public static class UiKit
{
    /// <summary>Outline colour of cream cards and frames.</summary>
    public static readonly SKColor FrameLine = Style.Shade(Style.Pink, 0.26f);

    /// <summary>A calmer outline than the plain shade, for cool pastels whose shade turns loud violet.</summary>
    public static SKColor Soft(SKColor fill, float amount = 0.3f) => Style.Blend(Style.Shade(fill, amount), Style.Ink, 0.45f);

    /// <summary>A card: drop shadow, fill, a thin inner light line and the outline.</summary>
    public static void Card(SKCanvas c, SKRect r, float radius, SKColor fill, SKColor line, float shadow = 6, bool innerLight = true)
    {
        var body = RRect(r.Left, r.Top, r.Width, r.Height, radius);
        if (shadow > 0) Toon.Shadow(c, body, shadow);
        Toon.Fill(c, body, fill);
        if (innerLight)
            Toon.Line(c, RRect(r.Left + 5, r.Top + 5, r.Width - 10, r.Height - 10, Math.Max(2, radius - 5)), Style.Light(fill, 0.6f), 2);
        Toon.Line(c, body, line);
    }

    /// <summary>
    /// A candy button: body, a darker lip below it, one gloss strip at the top and the outline around both.
    /// The lip is <paramref name="lip"/> px; the body ends that far above the rectangle's bottom.
    /// </summary>
    public static void Candy(SKCanvas c, SKRect r, float radius, SKColor fill, float lip = 7, float shadow = 4)
    {
        var face = RRect(r.Left, r.Top, r.Width, r.Height - lip, radius);
        var whole = RRect(r.Left, r.Top, r.Width, r.Height, radius);
        if (shadow > 0) Toon.Shadow(c, whole, shadow, 0x30);
        Toon.Fill(c, whole, Style.Shade(fill, 0.2f));
        Toon.Fill(c, face, fill);
        var gloss = RRect(r.Left + radius * 0.7f, r.Top + 6, r.Width - radius * 1.4f, Math.Min(12, r.Height * 0.14f), 6);
        Toon.Fill(c, gloss, Style.Light(fill, 0.6f).WithAlpha(0xD0));
        Toon.Line(c, whole, Style.Shade(fill, 0.3f));
    }

    /// <summary>A sunken shape: fill, an inner shadow band along its top edge, then its outline.</summary>
    public static void Sunken(SKCanvas c, SKPath body, SKColor fill, SKColor band, SKColor line, float depth = 5, float width = 3)
    {
        Toon.Fill(c, body, fill);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        Toon.Fill(c, Minus(body, Moved(body, 0, depth)), band);
        c.Restore();
        Toon.Line(c, body, line, width);
    }

    /// <summary>A glyph centred in a box, white with an outline in the given colour.</summary>
    public static void Glyph(SKCanvas c, string name, float cx, float cy, float size, SKColor fill, SKColor line, float outline = 3.5f)
    {
        var k = size / 100f;
        var path = Transformed(IconGlyphs.Get(name), SKMatrix.CreateScaleTranslation(k, k, cx - size / 2, cy - size / 2));
        Toon.Fill(c, Moved(path, 0, 2.5f), line.WithAlpha(0x60));
        Toon.Fill(c, path, fill);
        Toon.Line(c, path, line, outline);
    }

    /// <summary>A round candy button with a glyph, filling a size x (size + lip) box with 4 px margins.</summary>
    public static void RoundGlyphButton(SKCanvas c, float size, string glyph, SKColor fill, float glyphScale = 0.56f)
    {
        const float m = 4, lip = 6;
        Candy(c, new SKRect(m, m, size - m, size - m), (size - 2 * m) / 2, fill, lip, 0);
        Glyph(c, glyph, size / 2, (size - lip) / 2, (size - 2 * m) * glyphScale, Style.Snow, Style.Shade(fill, 0.42f));
    }
}
