namespace Atelier.Engine.Assets;

/// <summary>Raw RGBA pixels, 4 bytes a pixel, rows from the top of the picture down.</summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture needs a positive size");
        var length = checked(width * height * 4);
        if (rgba != null && rgba.Length != length)
            throw new ArgumentException($"{width}×{height} RGBA needs {length} bytes, not {rgba.Length}", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba ?? new byte[length];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>A region of the picture, rows from the top; the region is clamped to the picture, null when none is left.</summary>
    public PixelImage? Crop(int x, int yFromTop, int width, int height)
    {
        var x0 = Math.Max(0, x);
        var y0 = Math.Max(0, yFromTop);
        var x1 = Math.Min(Width, x + width);
        var y1 = Math.Min(Height, yFromTop + height);
        if (x1 <= x0 || y1 <= y0) return null;
        var result = new PixelImage(x1 - x0, y1 - y0);
        for (var row = 0; row < result.Height; row++)
            Buffer.BlockCopy(Rgba, ((y0 + row) * Width + x0) * 4, result.Rgba, row * result.Width * 4, result.Width * 4);
        return result;
    }
}
