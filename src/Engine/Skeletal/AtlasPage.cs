namespace Atelier.Engine.Skeletal;

/// <summary>
/// Regions of one atlas page given in pixels (x, y from the page's top-left, width, height),
/// turned into UV rectangles of that page's texture.
/// </summary>
public sealed class AtlasPage : IAtlasRegions
{
    private readonly Dictionary<string, TextureRegion> regions = new(StringComparer.Ordinal);

    public AtlasPage(object texture, int width, int height, IReadOnlyDictionary<string, int[]> pixelRects)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "an atlas page needs a positive size");
        foreach (var (name, r) in pixelRects)
        {
            if (r is not { Length: 4 })
            {
                Log.WarningOnce("atlas.rect." + name, $"Atlas region '{name}' needs four numbers (x, y, width, height); skipped");
                continue;
            }
            // Pixel rows count down from the top; UVs count up from the bottom.
            regions[name] = new TextureRegion(texture,
                (float)r[0] / width, 1 - (float)(r[1] + r[3]) / height,
                (float)(r[0] + r[2]) / width, 1 - (float)r[1] / height);
        }
    }

    public TextureRegion? FindRegion(string name) => regions.GetValueOrDefault(name);
}
