using SkiaSharp;

namespace Atelier.ArtGen.Skin;

/// <summary>
/// The game's own rounded lettering, drawn as centre lines in a 100-unit box (cap height 100, baseline at 100)
/// and thickened with round caps, so logos, badges and word stickers need no font file.
/// Only the letters our art spells are here.
/// </summary>
public static class StrokeFont
{
    private static readonly Dictionary<char, (float Width, string Path)> Glyphs = new()
    {
        ['A'] = (84, "M4 100 L42 0 L80 100 M20 68 L64 68"),
        ['C'] = (78, "M69.7 13.2 A40 48 0 1 0 69.7 86.8"),
        ['D'] = (76, "M4 0 L4 100 L30 100 A42 50 0 0 0 30 0 Z"),
        ['E'] = (60, "M58 0 L4 0 L4 100 L58 100 M4 50 L48 50"),
        ['H'] = (72, "M4 0 L4 100 M68 0 L68 100 M4 50 L68 50"),
        ['I'] = (8, "M4 0 L4 100"),
        ['L'] = (56, "M4 0 L4 100 L54 100"),
        ['N'] = (72, "M4 100 L4 0 L68 100 L68 0"),
        ['O'] = (88, "M4 50 A40 48 0 1 1 84 50 A40 48 0 1 1 4 50 Z"),
        ['P'] = (62, "M4 100 L4 0 L32 0 A27 27 0 0 1 32 54 L4 54"),
        ['S'] = (66, "M62 16 Q54 0 33 0 Q6 0 6 25 Q6 44 33 49 Q62 54 62 76 Q62 100 33 100 Q11 100 2 84"),
        ['T'] = (72, "M0 0 L72 0 M36 0 L36 100"),
        ['U'] = (72, "M4 0 L4 62 A32 38 0 0 0 68 62 L68 0"),
        ['V'] = (80, "M0 0 L40 100 L80 0"),
        ['W'] = (112, "M0 0 L26 100 L56 30 L86 100 L112 0"),
        ['Y'] = (76, "M0 0 L38 50 L76 0 M38 50 L38 100"),
        ['!'] = (8, "M4 0 L4 60 M4 99.5 L4 100"),
        ['7'] = (62, "M2 0 L60 0 L22 100"),
        ['t'] = (46, "M18 4 L18 82 Q18 100 40 98 M0 40 L42 40"),
        ['e'] = (72, "M6 68 L68 68 A32 32 0 1 0 58.6 90.6"),
        ['l'] = (20, "M4 0 L4 80 Q4 100 20 98"),
        ['i'] = (8, "M4 40 L4 100 M4 9.5 L4 10"),
        ['r'] = (48, "M4 100 L4 40 M4 66 Q12 38 46 42"),
        ['小'] = (100, "M50 4 L50 86 Q50 99 35 92 M26 36 L12 70 M74 36 L88 66"),
        ['画'] = (100, "M8 6 L92 6 M12 28 L12 94 L88 94 L88 28 M32 28 L68 28 L68 74 L32 74 Z M32 51 L68 51 M50 28 L50 74"),
        ['室'] = (100, "M49 0 L51 9 M12 30 L12 18 L88 18 L88 30 M24 38 L76 38 M50 38 L31 59 L70 57 M60 47 L72 60 M26 74 L74 74 M50 62 L50 94 M14 94 L86 94"),
        ['七'] = (100, "M6 48 L94 36 M42 4 L42 80 Q42 96 60 96 L86 96 Q96 96 96 80"),
        ['天'] = (100, "M14 8 L86 8 M4 42 L96 42 M50 8 L50 46 Q44 78 6 98 M52 52 Q66 80 96 96"),
        ['好'] = (100, "M24 2 Q18 34 6 58 L46 96 M38 30 Q32 72 4 98 M2 40 L48 40 M56 12 L94 12 L74 36 M76 36 L76 88 Q76 100 62 96 M52 56 L100 56"),
        ['礼'] = (100, "M20 0 L28 10 M4 26 L40 26 L10 60 M26 44 L26 100 M30 56 L42 68 M62 4 L62 84 Q62 96 76 96 L88 96 Q98 96 98 78"),
    };

    /// <summary>
    /// The outline of a text whose cap height is <paramref name="height"/>, strokes <paramref name="weight"/> units
    /// thick (of 100), placed with its top-left at (x, y) measured to the stroke edge.
    /// </summary>
    public static SKPath Text(string text, float x, float y, float height, float weight = 24, float tracking = 10)
    {
        var k = height / 100f;
        var pen = 0f;
        var parts = new List<SKPath>();
        foreach (var ch in text)
        {
            if (ch == ' ') { pen += 40; continue; }
            var (w, d) = Glyphs[ch];
            var m = SKMatrix.CreateScaleTranslation(k, k, x + (pen + weight / 2) * k, y + weight / 2 * k);
            parts.Add(Shapes.Thick(Shapes.Transformed(Shapes.Svg(d), m), weight * k));
            pen += w + weight + tracking;
        }
        return Shapes.Union([.. parts]);
    }

    /// <summary>Width of <see cref="Text"/>'s outline in pixels.</summary>
    public static float Measure(string text, float height, float weight = 24, float tracking = 10)
    {
        var pen = 0f;
        foreach (var ch in text) pen += ch == ' ' ? 40 : Glyphs[ch].Width + weight + tracking;
        return (pen - tracking) * height / 100f;
    }

    /// <summary>Height of <see cref="Text"/>'s outline in pixels (the strokes stick out by half their weight).</summary>
    public static float Tall(float height, float weight = 24) => height * (100 + weight) / 100f;

    /// <summary><see cref="Text"/> centred on a point.</summary>
    public static SKPath Centered(string text, float cx, float cy, float height, float weight = 24, float tracking = 10) =>
        Text(text, cx - Measure(text, height, weight, tracking) / 2, cy - Tall(height, weight) / 2, height, weight, tracking);
}
