using System.Collections;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// Takes a picture of the screen, whole or inside a frame overlay of two shapes, hands it to its owner as a sprite
/// and, on request, writes it as a new file of the pictures folder; it can also share the file written last. Its
/// timed steps run on the host its owner gives it, and go on there after the owner has let the tool go.
/// </summary>
public class PhotoScreenshotTool
{
    public const string FrameTemplatePath = "RectPattern";
    public const string FramePath = "rectT";

    /// <summary>Toast after a picture is written.</summary>
    public const int SavedTextId = 10053;

    /// <summary>Toast when the picture could not be written.</summary>
    public const int SaveFailedTextId = 10860;

    public const string ShareText = "share";

    private Node? frameRoot;
    private Node? frameRect;
    private readonly Node ownerParent;
    private CanvasGroup? frameGroup;
    private int frameIndex = 1;
    private readonly int frameSiblingIndex;
    private float screenScaleY;
    private bool isFullScreen;
    private bool exportAfterCapture;
    private string? exportPath;
    private PatternRect rectType = PatternRect.RECT_23;
    private Texture? capturedTexture;
    private Sprite? capturedSprite;
    private readonly Behaviour routineHost;
    private readonly ToolManager toolManagerHandle;
    private readonly WaitForEndOfFrame endOfFrameWait;

    public PhotoScreenshotTool(Node parent, int frameSiblingIndex, Behaviour host)
        : this(parent, frameSiblingIndex, host, null, null, null)
    {
    }

    public PhotoScreenshotTool(Node parent, int frameSiblingIndex, Behaviour host, Action? onStart, Action? onEnd, Action? onExported)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(host);
        endOfFrameWait = WaitForEndOfFrame.Instance;
        ownerParent = parent;
        this.frameSiblingIndex = frameSiblingIndex;
        routineHost = host;
        onScreenshotStartCallBack = onStart;
        onScreenshotEndCallBack = onEnd;
        onSuccessExpotrGalleryCallBack = onExported;

        if (Resources.Load<Node>(FrameTemplatePath) is { } template)
        {
            frameRoot = Node.Instantiate(template, parent);
            frameRoot.LocalScale = System.Numerics.Vector3.One;
            frameRoot.SetSiblingIndex(frameSiblingIndex);
            frameGroup = frameRoot.GetComponent<CanvasGroup>();
            Helper.SetActive(frameGroup, true);
            frameRect = frameRoot.Find(FramePath);
        }
        else
        {
            // Without its overlay the tool still captures the whole screen.
            Log.Error($"the capture frame '{FrameTemplatePath}' is missing; only whole-screen pictures can be taken");
        }
        screenScaleY = ScaleY();
        toolManagerHandle = new ToolManager();
    }

    public Action? onScreenshotStartCallBack { get; set; }
    public Action? onScreenshotEndCallBack { get; set; }
    public Action? onSuccessExpotrGalleryCallBack { get; set; }
    public Action<Sprite?>? onScreenshotSpriteCompletedCallBack { get; set; }

    /// <summary>The frame shape last applied, as a number.</summary>
    public int FrameIndex => frameIndex;

    /// <summary>The capture reads the whole screen (true) or the framed area (false).</summary>
    public bool IsFullScreen => isFullScreen;

    /// <summary>The framed area; none without the overlay.</summary>
    public Node? FrameRect => frameRect;

    /// <summary>The screen whose pictures this tool takes (the home screen's root, the studio's).</summary>
    public Node Owner => ownerParent;

    /// <summary>The overlay's root; none without the overlay.</summary>
    public Node? FrameRoot => frameRoot;

    /// <summary>The last picture.</summary>
    public Texture? CapturedTexture => capturedTexture;

    /// <summary>The file written by the last export; none before the first.</summary>
    public string? ExportPath => exportPath;

    /// <summary>Applies a frame shape; a number that is no shape only changes the shape number.</summary>
    public void SetRectType(PatternRect type)
    {
        frameIndex = (int)type;
        Apply((int)type);
    }

    /// <summary>Switches to the next shape and returns it.</summary>
    public PatternRect AutoSetRectType()
    {
        rectType = (PatternRect)((frameIndex + 1) % 3);
        SetRectType(rectType);
        return rectType;
    }

    /// <summary>Captures; with <paramref name="export"/> the picture also goes to the pictures folder.</summary>
    public void Screenshot(bool export)
    {
        exportAfterCapture = export;
        routineHost.StartCoroutine(isFullScreen ? CaptureWhole() : CaptureFramed());
    }

    /// <summary>Writes the last picture to a new file of the pictures folder.</summary>
    public void ExportPhotoToGallery() => routineHost.StartCoroutine(Export(null));

    /// <summary>
    /// Shares the file written last. Before the first export the last picture is written first and then shared, so
    /// a share never offers nothing; without any picture it does nothing.
    /// </summary>
    public void SharePhotoToNative()
    {
        if (!string.IsNullOrEmpty(exportPath))
        {
            Tools.ShareSprite(exportPath, ShareText, ShareText);
            return;
        }
        if (capturedTexture == null)
        {
            Log.Warning("nothing to share: no picture has been taken yet");
            return;
        }
        routineHost.StartCoroutine(Export(path => Tools.ShareSprite(path, ShareText, ShareText)));
    }

    /// <summary>Drops the picture and every callback; the overlay stays with its parent.</summary>
    public void Dispose()
    {
        capturedTexture = null;
        capturedSprite = null;
        onScreenshotStartCallBack = null;
        onScreenshotEndCallBack = null;
        onSuccessExpotrGalleryCallBack = null;
        onScreenshotSpriteCompletedCallBack = null;
    }

    private void Apply(int shape)
    {
        if (PhotoCapture.FrameSize(shape, ownerParent.Size) is not { } size) return;
        isFullScreen = shape == (int)PatternRect.RECT_FULL;
        Helper.SetActive(frameGroup, !isFullScreen);
        if (frameRect != null) frameRect.SizeDelta = size;
    }

    private IEnumerator CaptureWhole() => Capture(framed: false);

    private IEnumerator CaptureFramed() => Capture(framed: true);

    private IEnumerator Capture(bool framed)
    {
        if (!PhotoCapture.MayWritePictures()) yield break;
        onScreenshotStartCallBack?.Invoke();
        Helper.SetActive(frameGroup, false);
        var curtain = CaptureCurtain.Draw(ownerParent, routineHost);
        yield return endOfFrameWait;

        Texture? texture;
        if (framed && frameRect != null && ownerParent.World is { } world)
        {
            screenScaleY = ScaleY();
            var (x, y, w, h) = PhotoCapture.FrameArea(frameRect, ownerParent, world.ScreenWidth, world.ScreenHeight);
            texture = PhotoCapture.ReadScreen(x, y, w, h, "Screenshot");
        }
        else
        {
            texture = PhotoCapture.ReadWholeScreen(ownerParent, "Screenshot");
        }
        curtain.Lift();
        // The frame is there to aim the next picture too.
        Helper.SetActive(frameGroup, !isFullScreen);
        // A failed read keeps the last picture rather than handing on none.
        if (texture != null)
        {
            capturedTexture = texture;
            capturedSprite = Helper.ConvertToSprite(texture);
        }
        onScreenshotSpriteCompletedCallBack?.Invoke(capturedSprite);
        onScreenshotEndCallBack?.Invoke();
        if (exportAfterCapture) ExportPhotoToGallery();
    }

    private IEnumerator Export(Action<string>? then)
    {
        yield return endOfFrameWait;
        exportAfterCapture = false;
        if (PhotoCapture.EncodePng(capturedTexture) is not { } png)
        {
            Log.Warning("no picture to export yet");
            yield break;
        }
        var written = SharePic.Instance.SavePicture(png);
        if (written == null)
        {
            Tools.ShowToast(Tools.GetLanguage(SaveFailedTextId));
            yield break;
        }
        exportPath = written;
        Tools.ShowToast(Tools.GetLanguage(SavedTextId));
        onSuccessExpotrGalleryCallBack?.Invoke();
        then?.Invoke(written);
    }

    private float ScaleY()
    {
        var height = ownerParent.Size.Y;
        return height > 0 && ownerParent.World is { } world ? world.ScreenHeight / height : 1f;
    }
}
