using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Platform;
using Atelier.Engine.UI;

namespace Atelier;

/// <summary>
/// Lays a PNG the player picks (or drops on the window) full screen into a picture element of the studio, where it
/// can be mirrored, turned by quarter turns and taken away. A file that is no PNG or too large is refused with a
/// toast and changes nothing; the owner hears of a picture only once it shows.
/// </summary>
public class PhotoImportTool
{
    public const string PickTitle = "Select a PNG image";
    public const string PickMimeType = "image/png";

    private Texture? importedTexture;
    private readonly Image? targetImage;
    private int quarterTurns;
    private bool isMirrored;

    // A pick is open: a file dropped meanwhile is the picker's answer, not a second picture.
    private bool picking;
    private int pickAnsweredFrame = -1;

    public PhotoImportTool(Image? targetImage, Action? onSuccess, Action? onShutdown)
    {
        this.targetImage = targetImage;
        onSuccessImportCallBack = onSuccess;
        onShutdownCallBack = onShutdown;
    }

    /// <summary>Called when a picked picture shows.</summary>
    public Action? onSuccessImportCallBack { get; set; }

    /// <summary>Called when the picture is taken away.</summary>
    public Action? onShutdownCallBack { get; set; }

    /// <summary>The picture shown; none before a pick and after <see cref="Delete"/>.</summary>
    public Texture? ImportedTexture => importedTexture;

    public int QuarterTurns => quarterTurns;

    public bool IsMirrored => isMirrored;

    /// <summary>
    /// Opens the picture list for one PNG; the picked file then takes <see cref="ImportFile"/>. A cancelled pick
    /// changes nothing. <paramref name="maxSize"/> limits the picture's larger side (0 or less: no limit of its own).
    /// </summary>
    public void Import(int maxSize)
    {
        picking = true;
        PlatformServices.ImagePicker.PickImage(PickTitle, PickMimeType, path =>
        {
            picking = false;
            pickAnsweredFrame = FrameCount;
            if (path != null) ImportFile(path, maxSize);
        });
    }

    /// <summary>
    /// Shows the PNG at <paramref name="path"/>, the road of a picked and of a dropped file alike: true when it shows;
    /// a refused file (the toast says why) leaves everything as it was.
    /// </summary>
    public bool ImportFile(string path, int maxSize = -1)
    {
        if (PickedPicture.Load(path, pngOnly: true) is not { } texture) return false;
        if (maxSize > 0 && texture.Pixels is { } pixels && Math.Max(texture.Width, texture.Height) > maxSize)
            texture = Texture.FromPixels(texture.Name, PickedPicture.Shrink(new PixelImage(texture.Width, texture.Height, pixels), maxSize));
        importedTexture?.Release();
        importedTexture = texture;
        if (targetImage is { IsDestroyed: false } image)
        {
            image.Node.SetActive(true);
            image.Enabled = true;
            image.Sprite = Helper.ConvertToSprite(texture);
            Fit();
        }
        onSuccessImportCallBack?.Invoke();
        return true;
    }

    /// <summary>
    /// Files dropped on the window: the first one takes the road of a picked file, unless the picture list is open
    /// and takes it as its answer.
    /// </summary>
    public bool ImportDropped(IReadOnlyList<string> files)
    {
        if (files.Count == 0 || picking || pickAnsweredFrame == FrameCount) return false;
        return ImportFile(files[0]);
    }

    /// <summary>Mirrors the picture, or puts it back the right way round.</summary>
    public void Mirror()
    {
        isMirrored = !isMirrored;
        if (targetImage is { IsDestroyed: false } image) image.Node.LocalScale = new Vector3(isMirrored ? -1 : 1, 1, 1);
    }

    /// <summary>Turns the picture a quarter turn clockwise and fits it to the screen again.</summary>
    public void Rotate()
    {
        quarterTurns = (quarterTurns + 1) % 4;
        if (targetImage is { IsDestroyed: false } image) image.Node.LocalRotation = PickedPicture.Rotation(quarterTurns);
        Fit();
    }

    /// <summary>Takes the picture away, upright and unmirrored again, and tells the owner.</summary>
    public void Delete()
    {
        if (targetImage is { IsDestroyed: false } image)
        {
            image.Node.LocalScale = Vector3.One;
            image.Node.LocalRotation = 0;
            image.Sprite = null;
            image.Enabled = false;
        }
        quarterTurns = 0;
        isMirrored = false;
        importedTexture?.Release();
        importedTexture = null;
        onShutdownCallBack?.Invoke();
    }

    /// <summary>Drops both callbacks.</summary>
    public void Dispose()
    {
        onSuccessImportCallBack = null;
        onShutdownCallBack = null;
    }

    private int FrameCount => (targetImage?.Node.World ?? World.Current)?.Time.FrameCount ?? 0;

    // Held to the screen's height as it shows on screen, keeping its proportions: upright by its height, turned a
    // quarter by its width. Measured in the units of the element's parent, so the fit is the same in any window.
    private void Fit()
    {
        if (importedTexture is not { } texture || targetImage is not { IsDestroyed: false } image) return;
        var parent = image.Node.Parent;
        var limit = parent != null && parent.Size.Y > 0 ? parent.Size.Y : image.Node.World?.ScreenHeight ?? 0;
        image.Node.SizeDelta = PickedPicture.FitSize(texture.Width, texture.Height, quarterTurns, limit);
    }
}
