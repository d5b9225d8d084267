using SkiaSharp;

namespace Atelier.ArtGen.Doll;

/// <summary>
/// The colour a capsule swatch shows for a piece: the lighter half of its most common strong hue, which is the
/// fill rather than the outline drawn in the fill's shade. A hue-turned variant so gets its own swatch colour
/// without anyone picking it by hand.
/// </summary>
public static class PrizeColour
{
    private const int HueBins = 12;

    public static string Of(WardrobeItem item)
    {
        var bins = new List<SKColor>[HueBins];
        for (var i = 0; i < HueBins; i++) bins[i] = [];
        foreach (var layer in item.Layers)
        {
            using var bitmap = PartBaker.Render(layer.Draw);
            var px = bitmap.GetPixelSpan();
            for (var i = 0; i < px.Length; i += 4)
            {
                if (px[i + 3] != 255) continue;
                var c = new SKColor(px[i], px[i + 1], px[i + 2]);
                c.ToHsl(out var h, out var s, out var l);
                if (s < 25 || l < 25 || l > 94) continue; // greys, whites and deep shadows say little about the piece
                bins[(int)(h / 360 * HueBins) % HueBins].Add(c);
            }
        }
        var main = bins.OrderByDescending(b => b.Count).First();
        if (main.Count == 0) throw new InvalidOperationException($"piece {item.Id} has no strong colour for its swatch");
        var fill = main.OrderByDescending(Lightness).ThenBy(c => (uint)c).Take((main.Count + 1) / 2).ToList();
        int Mean(Func<SKColor, byte> channel) => (int)Math.Round(fill.Average(c => (double)channel(c)));
        return $"{Mean(c => c.Red):X2}{Mean(c => c.Green):X2}{Mean(c => c.Blue):X2}";
    }

    private static float Lightness(SKColor c)
    {
        c.ToHsl(out _, out _, out var l);
        return l;
    }
}
