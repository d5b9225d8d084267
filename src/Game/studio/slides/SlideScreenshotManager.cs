using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Platform;
using QV;

namespace Atelier;

/// <summary>
/// The slides' capture component: takes the screen area under the capture rig's selection rectangle, keeps it until
/// reset, and writes it to the pictures folder (at once when <see cref="SlideCaptureConfig.ExportToPhoneGallery"/> is
/// on). A capture is written once: asking again gives the same file.
/// </summary>
public class SlideScreenshotManager : Behaviour
{
    public SlideCaptureConfig Config { get; } = new();

    /// <summary>The last capture; none until one is taken or after <see cref="Reset"/>.</summary>
    public Texture? LastCapture { get; private set; }

    /// <summary>Whoever asked for the last capture (a slide row), so that only it answers for the picture.</summary>
    public object? Owner { get; set; }

    private Texture? writtenCapture;

    /// <summary>Takes the area now; call it at the end of a frame. False when nothing could be read.</summary>
    public bool Capture()
    {
        var slides = SlideData.Instance;
        if (slides.SelectAreaTrans is not { } area || area.Parent is not { } canvas || Node.World is not { } world) return false;
        var (x, y, w, h) = PhotoCapture.FrameArea(area, canvas, world.ScreenWidth, world.ScreenHeight);
        LastCapture = w > 0 && h > 0 ? PhotoCapture.ReadScreen(x, y, w, h, "Slide") : null;
        if (LastCapture == null) return false;
        if (Config.ExportToPhoneGallery) WriteLastCapture();
        return true;
    }

    /// <summary>The file of the last capture, written now when it was not yet; null when there is none or the write failed.</summary>
    public string? WriteLastCapture()
    {
        if (LastCapture == null) return null;
        if (writtenCapture == LastCapture && File.Exists(Config.FileName)) return Config.FileName;
        if (LastCapture.Pixels is not { } pixels) return null;
        var image = new PixelImage(LastCapture.Width, LastCapture.Height, pixels);
        var bytes = Config.Jpeg ? PlatformServices.Capture.EncodeJpeg(image, Config.JpegQuality) : PlatformServices.Capture.EncodePng(image);
        if (SharePic.Instance.SavePicture(bytes) is not { } path) return null;
        writtenCapture = LastCapture;
        Config.FileName = path;
        return path;
    }

    /// <summary>Forgets the last capture; the name of the file written last, and whose it was, stay.</summary>
    public void Reset()
    {
        LastCapture = null;
    }
}
