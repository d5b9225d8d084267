using SkiaSharp;

namespace Atelier.ArtGen.Skin;

/// <summary>A picture being drawn: a transparent RGBA bitmap with its canvas.</summary>
public sealed class Pic : IDisposable
{
    public Pic(int width, int height)
    {
        Width = width;
        Height = height;
        Bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Bitmap.Erase(SKColors.Transparent);
        Canvas = new SKCanvas(Bitmap);
    }

    public int Width { get; }
    public int Height { get; }
    public SKBitmap Bitmap { get; }
    public SKCanvas Canvas { get; }

    /// <summary>Draws a picture whose drawing code works in its own units, scaled by <paramref name="scale"/>.</summary>
    public static Pic Render(int width, int height, Action<SKCanvas> draw, float scale = 1f)
    {
        var pic = new Pic(Math.Max(1, (int)Math.Round(width * scale)), Math.Max(1, (int)Math.Round(height * scale)));
        pic.Canvas.Save();
        pic.Canvas.Scale(scale);
        draw(pic.Canvas);
        pic.Canvas.Restore();
        return pic;
    }

    /// <summary>PNG bytes; zlib level 9 keeps the repository small, and the encoder is deterministic.</summary>
    public byte[] ToPng()
    {
        Canvas.Flush();
        using var pixmap = Bitmap.PeekPixels() ?? throw new InvalidOperationException("no pixels");
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException("PNG encoding failed");
        return data.ToArray();
    }

    /// <summary>The first visible pixel of the outermost ring, or null when nothing touches the edge.</summary>
    public SKPointI? EdgeTouch()
    {
        for (var x = 0; x < Width; x++)
        {
            if (Bitmap.GetPixel(x, 0).Alpha > 8) return new SKPointI(x, 0);
            if (Bitmap.GetPixel(x, Height - 1).Alpha > 8) return new SKPointI(x, Height - 1);
        }
        for (var y = 0; y < Height; y++)
        {
            if (Bitmap.GetPixel(0, y).Alpha > 8) return new SKPointI(0, y);
            if (Bitmap.GetPixel(Width - 1, y).Alpha > 8) return new SKPointI(Width - 1, y);
        }
        return null;
    }

    public void Dispose()
    {
        Canvas.Dispose();
        Bitmap.Dispose();
    }
}
