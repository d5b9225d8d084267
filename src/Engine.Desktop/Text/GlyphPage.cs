namespace Atelier.Engine.Desktop;

/// <summary>
/// One glyph atlas page: RGBA pixels in memory (white, coverage in alpha) packed in shelves, uploaded to
/// the GPU by the renderer when it changed. Plain RGBA needs no channel swizzling from the driver.
/// </summary>
internal sealed class GlyphPage
{
    public const int Size = 1024;
    public const int BytesPerPixel = 4;
    private const int Padding = 2;

    private readonly List<(int Y, int Height, int X)> _shelves = new();
    private int _nextShelfY = Padding;

    public GlyphPage()
    {
        // White everywhere, so filtering at a glyph's edge blends towards white at zero alpha, never towards black.
        for (var i = 0; i < Pixels.Length; i += BytesPerPixel) Pixels[i] = Pixels[i + 1] = Pixels[i + 2] = 255;
    }

    public byte[] Pixels { get; } = new byte[Size * Size * BytesPerPixel];

    /// <summary>Rows changed since the last upload, [DirtyTop, DirtyBottom); empty when DirtyTop ≥ DirtyBottom.</summary>
    public int DirtyTop { get; private set; } = Size;
    public int DirtyBottom { get; private set; }

    /// <summary>The GPU texture id (0 before the first upload or after the context is gone).</summary>
    public uint TextureId { get; set; }

    public void ClearDirty()
    {
        DirtyTop = Size;
        DirtyBottom = 0;
    }

    /// <summary>Finds room for a w×h bitmap; false when the page is full.</summary>
    public bool TryAllocate(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w + 2 * Padding > Size || h + 2 * Padding > Size) return false;
        for (var i = 0; i < _shelves.Count; i++)
        {
            var s = _shelves[i];
            // A shelf takes glyphs a little shorter than itself, so one size bucket fills shelves well.
            if (h > s.Height || h * 4 < s.Height * 3 || s.X + w + Padding > Size) continue;
            x = s.X;
            y = s.Y;
            _shelves[i] = s with { X = s.X + w + Padding };
            return true;
        }
        if (_nextShelfY + h + Padding > Size) return false;
        _shelves.Add((_nextShelfY, h, Padding + w + Padding));
        x = Padding;
        y = _nextShelfY;
        _nextShelfY += h + Padding;
        return true;
    }

    /// <summary>Copies an 8-bit coverage bitmap in at (x, y).</summary>
    public unsafe void Blit(byte* coverage, int w, int h, int x, int y)
    {
        for (var row = 0; row < h; row++)
        {
            var dst = ((y + row) * Size + x) * BytesPerPixel;
            var src = coverage + row * w;
            for (var col = 0; col < w; col++) Pixels[dst + col * BytesPerPixel + 3] = src[col];
        }
        DirtyTop = Math.Min(DirtyTop, y);
        DirtyBottom = Math.Max(DirtyBottom, y + h);
    }
}
