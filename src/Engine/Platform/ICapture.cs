using Atelier.Engine.Assets;

namespace Atelier.Engine.Platform;

/// <summary>Reads the drawn screen and converts pictures to and from file bytes.</summary>
public interface ICapture
{
    /// <summary>
    /// The pixels of a screen region in screen pixels (origin bottom-left, as the scene's world space)
    /// of the last frame drawn: call it from an end-of-frame routine to get this frame. Null when
    /// nothing was drawn. Rows come from the top of the region down.
    /// </summary>
    PixelImage? ReadScreen(int x, int y, int width, int height);

    byte[] EncodePng(PixelImage image);

    /// <param name="quality">1 to 100.</param>
    byte[] EncodeJpeg(PixelImage image, int quality);

    /// <summary>The pixels of a PNG or JPEG file's bytes; null when they are not a readable picture.</summary>
    PixelImage? Decode(byte[] encoded);
}
