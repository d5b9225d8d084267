using SkiaSharp;
using Atelier.ArtGen.Skin;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Tasks;

/// <summary>
/// Sticker lettering from the game's own vendored fonts (Latin from Comfortaa, Chinese from the CJK fallback): each
/// letter its own pastel on a white backing, like the logo, for title pictures that must say a word.
/// </summary>
public static class Lettering
{
    private static readonly SKColor[] LetterColours = [Style.Rose, Style.Peach, Style.Lemon, Style.Clover, Style.Sky, Style.Lilac];

    private static readonly Lazy<SKTypeface> Latin = new(() => Load("Comfortaa-Bold.ttf"));
    private static readonly Lazy<SKTypeface> Cjk = new(() => Load("DroidSansFallback.ttf"));

    /// <summary>Draws <paramref name="text"/> centred at (cx, cy), fitted into <paramref name="maxWidth"/>, at most <paramref name="size"/> px.</summary>
    public static void Sticker(SKCanvas c, string text, float cx, float cy, float size, float maxWidth)
    {
        var face = text.Any(ch => ch > 0x2E80) ? Cjk.Value : Latin.Value;
        using var font = new SKFont(face, size) { Subpixel = false, Edging = SKFontEdging.Antialias };
        var width = font.MeasureText(text);
        if (width > maxWidth)
        {
            font.Size = size * maxWidth / width;
            width = font.MeasureText(text);
        }
        var metrics = font.Metrics;
        var baseline = cy - (metrics.Ascent + metrics.Descent) / 2;

        var letters = new List<SKPath>();
        var glyphs = font.GetGlyphs(text);
        var positions = font.GetGlyphPositions(glyphs, new SKPoint(cx - width / 2, baseline));
        for (var i = 0; i < glyphs.Length; i++)
        {
            var path = font.GetGlyphPath(glyphs[i]);
            if (path == null || path.IsEmpty) continue;
            var lift = (letters.Count % 2 == 0 ? -1 : 1) * font.Size * 0.04f;
            letters.Add(Moved(path, positions[i].X, positions[i].Y + lift));
        }
        if (letters.Count == 0) return;

        var all = Union([.. letters]);
        var backing = Grown(all, font.Size * 0.12f);
        Toon.Fill(c, Moved(backing, 0, font.Size * 0.06f), Style.Shade(Style.Pink, 0.4f).WithAlpha(0x60));
        Toon.Fill(c, backing, Style.Snow);
        Toon.Line(c, backing, Style.Shade(Style.Pink, 0.3f), Math.Max(3, font.Size * 0.04f));
        for (var i = 0; i < letters.Count; i++)
        {
            var colour = LetterColours[i % LetterColours.Length];
            Toon.Body(c, letters[i], colour, Math.Max(2.5f, font.Size * 0.035f), 0.8f, 0.8f, Style.Shade(colour, 0.35f), font.Size * 0.05f);
        }
    }

    private static SKTypeface Load(string file)
    {
        var path = Path.Combine(Program.FindRepoRoot(), "data", "Fonts", file);
        return SKTypeface.FromFile(path) ?? throw new InvalidOperationException("cannot read the font " + path);
    }
}
