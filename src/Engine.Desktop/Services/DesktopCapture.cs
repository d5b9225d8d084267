using Atelier.Engine.Assets;
using Atelier.Engine.Platform;
using Atelier.Engine.UI;

namespace Atelier.Engine.Desktop;

/// <summary>
/// Screen read-back, canvas captures and picture files. Reading needs the host's renderer; encoding and
/// decoding work without a window.
/// </summary>
public sealed class DesktopCapture : ICapture
{
    private readonly Func<World?> _world;
    private readonly Func<DesktopRenderer?> _renderer;

    public DesktopCapture(Func<DesktopRenderer?> renderer, Func<World?>? world = null)
    {
        _renderer = renderer;
        _world = world ?? (() => World.Current);
    }

    public PixelImage? ReadScreen(int x, int y, int width, int height)
    {
        if (width <= 0 || height <= 0) return null;
        var renderer = _renderer();
        var world = _world();
        if (renderer == null || world == null) return null;
        return renderer.ReadScreen(world, x, y, width, height);
    }

    /// <summary>
    /// One canvas drawn alone off screen: <paramref name="worldRegion"/> (screen pixels on an overlay canvas)
    /// scaled to <paramref name="width"/>×<paramref name="height"/>, over <paramref name="background"/> (transparent
    /// when null). Null without a renderer.
    /// </summary>
    public PixelImage? CaptureCanvas(Canvas canvas, Rect worldRegion, int width, int height, Color? background = null)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        return _renderer()?.CaptureCanvas(canvas, worldRegion, width, height, background ?? Color.Clear);
    }

    public byte[] EncodePng(PixelImage image) => ImageCodec.EncodePng(image);

    public byte[] EncodeJpeg(PixelImage image, int quality) => ImageCodec.EncodeJpeg(image, quality);

    public PixelImage? Decode(byte[] encoded) => ImageCodec.Decode(encoded);

    /// <summary>A picked or dropped PNG/JPEG as a sprite over its whole picture; null when it is not one.</summary>
    public Sprite? DecodeSprite(byte[] encoded, string name)
    {
        var pixels = Decode(encoded);
        return pixels == null ? null : new Sprite(name, Texture.FromPixels(name, pixels));
    }

    /// <summary>A captured picture as a sprite the UI can show (a RawImage or an Image).</summary>
    public static Sprite ToSprite(PixelImage image, string name) => new(name, Texture.FromPixels(name, image));
}
