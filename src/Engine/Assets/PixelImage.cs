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
}
