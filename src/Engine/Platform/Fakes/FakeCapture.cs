using Atelier.Engine.Assets;

namespace Atelier.Engine.Platform.Fakes;

/// <summary>
/// Captures from a screen picture the test sets (transparent pixels when none), writes real PNG files,
/// and stands in for JPEG with a file that carries only the JPEG header (its size), not its pixels.
/// </summary>
public sealed class FakeCapture : ICapture
{
    /// <summary>The whole drawn screen, rows from the top; null reads transparent pixels of any region.</summary>
    public PixelImage? Screen { get; set; }

    public List<(int X, int Y, int Width, int Height)> Reads { get; } = new();
    public int Encodes { get; private set; }

    public PixelImage? ReadScreen(int x, int y, int width, int height)
    {
        Reads.Add((x, y, width, height));
        if (width <= 0 || height <= 0) return null;
        if (Screen == null) return new PixelImage(width, height);
        if (x < 0 || y < 0 || x + width > Screen.Width || y + height > Screen.Height) return null;
        var image = new PixelImage(width, height);
        var top = Screen.Height - (y + height); // screen y is up; picture rows go down
        for (var row = 0; row < height; row++)
            Array.Copy(Screen.Rgba, ((top + row) * Screen.Width + x) * 4, image.Rgba, row * width * 4, width * 4);
        return image;
    }

    public byte[] EncodePng(PixelImage image)
    {
        Encodes++;
        return SimplePng.Encode(image);
    }

    public byte[] EncodeJpeg(PixelImage image, int quality)
    {
        Encodes++;
        // SOI, a baseline frame header with the size and three components, EOI.
        return
        [
            0xFF, 0xD8, 0xFF, 0xC0, 0x00, 0x11, 0x08,
            (byte)(image.Height >> 8), (byte)image.Height, (byte)(image.Width >> 8), (byte)image.Width,
            0x03, 0x01, 0x11, 0x00, 0x02, 0x11, 0x01, 0x03, 0x11, 0x01,
            0xFF, 0xD9,
        ];
    }

    /// <summary>Exact pixels for PNGs this fake wrote; transparent pixels of the header's size for other pictures.</summary>
    public PixelImage? Decode(byte[] encoded)
    {
        if (SimplePng.Decode(encoded) is { } exact) return exact;
        return ImageHeader.TryRead(encoded, out var info) ? new PixelImage(info.Width, info.Height) : null;
    }
}
