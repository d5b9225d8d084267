using Atelier.Engine;
using Atelier.Engine.Assets;

namespace Atelier;

/// <summary>
/// Takes a picture of the screen, whole or inside a frame overlay, hands it to its owner as a sprite and, on request,
/// writes it to the pictures folder.
/// </summary>
public class PhotoScreenshotTool
{
    public PhotoScreenshotTool(Node parent, int frameSiblingIndex, Behaviour host)
        : this(parent, frameSiblingIndex, host, null, null, null)
    {
    }

    public PhotoScreenshotTool(Node parent, int frameSiblingIndex, Behaviour host, Action? onStart, Action? onEnd, Action? onExported)
    {
    }

    public Action? onScreenshotStartCallBack { get; set; }
    public Action? onScreenshotEndCallBack { get; set; }
    public Action? onSuccessExpotrGalleryCallBack { get; set; }
    public Action<Sprite?>? onScreenshotSpriteCompletedCallBack { get; set; }

    public void SetRectType(PatternRect type)
    {
    }

    public PatternRect AutoSetRectType() => PatternRect.RECT_23;

    public void Screenshot(bool export)
    {
    }

    public void ExportPhotoToGallery()
    {
    }

    public void SharePhotoToNative()
    {
    }

    public void Dispose()
    {
    }
}
