using StbImageSharp;
using StbImageWriteSharp;

namespace Atelier.Engine.Assets;

/// <summary>
/// PNG and JPEG bytes to and from RGBA pixels, in managed code, so the desktop and the headless host read and write
/// the same files.
/// </summary>
public static class ImageCodec
{
    /// <summary>The pixels of a PNG or JPEG, rows from the top; null when the bytes are no readable picture.</summary>
    public static PixelImage? Decode(byte[]? bytes)
    {
        if (bytes == null || !ImageHeader.TryRead(bytes, out _)) return null;
        ImageResult decoded;
        try
        {
            decoded = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports a damaged or unsupported file by throwing; to the caller it is no picture.
            return null;
        }
        if (decoded?.Data == null || decoded.Width <= 0 || decoded.Height <= 0
            || decoded.Data.Length != (long)decoded.Width * decoded.Height * 4) return null;
        return new PixelImage(decoded.Width, decoded.Height, decoded.Data);
    }

    public static byte[] EncodePng(PixelImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        return PngWriter.Write(image);
    }

    /// <summary>A baseline JPEG without alpha.</summary>
    /// <param name="quality">1 (smallest) to 100 (best); values outside are clamped.</param>
    public static byte[] EncodeJpeg(PixelImage image, int quality)
    {
        ArgumentNullException.ThrowIfNull(image);
        using var jpeg = new MemoryStream();
        new ImageWriter().WriteJpg(image.Rgba, image.Width, image.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha,
            jpeg, Math.Clamp(quality, 1, 100));
        return jpeg.ToArray();
    }
}
