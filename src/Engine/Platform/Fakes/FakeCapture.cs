using Atelier.Engine.Assets;

namespace Atelier.Engine.Platform.Fakes;

/// <summary>
/// Captures from a screen picture the test sets (transparent pixels when none) and writes and reads real picture
/// files with the engine's codec.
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
        return ImageCodec.EncodePng(image);
    }

    public byte[] EncodeJpeg(PixelImage image, int quality)
    {
        Encodes++;
        return ImageCodec.EncodeJpeg(image, quality);
    }

    public PixelImage? Decode(byte[] encoded) => ImageCodec.Decode(encoded);
}
