using SkiaSharp;

namespace Atelier.ArtGen.Doll;

/// <summary>Shelf packing of trimmed pictures into one page, trying page widths for the smallest area.</summary>
public static class AtlasPacker
{
    public const int MaxPage = 512;
    private const int Gap = 2;

    /// <summary>Places the sizes (in the given order of importance) on a page; null when they do not fit MaxPage.</summary>
    public static (int Width, int Height, SKPointI[] Places)? Pack(IReadOnlyList<SKSizeI> sizes)
    {
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ThenBy(i => i).ToArray();
        (int, int, SKPointI[])? best = null;
        for (var width = 64; width <= MaxPage; width += 16)
        {
            var places = new SKPointI[sizes.Count];
            int x = 0, y = 0, shelf = 0, used = 0;
            var fits = true;
            foreach (var i in order)
            {
                var s = sizes[i];
                if (s.Width > width) { fits = false; break; }
                if (x + s.Width > width) { x = 0; y += shelf + Gap; shelf = 0; }
                places[i] = new SKPointI(x, y);
                x += s.Width + Gap;
                shelf = Math.Max(shelf, s.Height);
                used = Math.Max(used, x - Gap);
            }
            var height = y + shelf;
            if (!fits || height > MaxPage) continue;
            if (best == null || used * height < best.Value.Item1 * best.Value.Item2) best = (used, height, places);
        }
        return best;
    }
}
