using System.Collections;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;

namespace Atelier;

// Photo mode of the home screen: the capture overlay, the picked photo and the picker of actions, poses and faces.
public partial class MakerPanel
{
    /// <summary>The overlay's frame shapes.</summary>
    public enum PatternRect
    {
        Rect_23 = 0,
        Rect_Full = 1,
        Rect_11 = 2,
    }

    /// <summary>Action content of the photo picker; none while no home screen is built.</summary>
    public static Node? GlobalActionParent;

    /// <summary>Pose content of the photo picker; none while no home screen is built.</summary>
    public static Node? GlobalPoseParent;

    private PhotoScreenshotTool? screenshotTool;
    private Node? captureFrame;
    private Image? pickedPhoto;
    private CanvasGroup? photoSetPanel;
    private CanvasGroup? maskPanel;
    private Texture? pickedTexture;
    private PatternRect patternRect = PatternRect.Rect_Full;
    private bool isMirrored;
    private bool isFullCapture = true;
    private bool exportAfterCapture;
    private int quarterTurns;
    private int patternCounter = 1;
    private float screenScaleY;
    private string photoPath = "";
    private List<Image?> patternIcons = new();

    private Node? pickerRect;
    private List<Image?> pickerTabImages = new();
    private List<Node?> pickerContents = new();
    private Node? actionTemplate;

    /// <summary>The photo picker's current tab: 0 actions, 1 poses, 2 faces.</summary>
    public int mParentBtnIndex;

    private float pickerSlideSeconds = 0.25f;
    private bool poseDrawerShown;

    /// <summary>The photo overlay; none before the home screen is built.</summary>
    public CanvasGroup? ScreenPanel { get; private set; }

    /// <summary>The last capture.</summary>
    public Texture? CurScreenshotTexture { get; private set; }

    /// <summary>The last capture as a sprite of the whole picture.</summary>
    public Sprite? CurConvertedSprite { get; private set; }

    /// <summary>Finds and binds the photo overlay; the first set-up step of the home screen.</summary>
    private void InitScreenPanel()
    {
    }

    /// <summary>Finds and binds the photo picker and builds its action, pose and face tiles, locked ones last.</summary>
    private void InitPhotoPosePicker()
    {
    }

    /// <summary>Unbinds the photo picker and forgets its contents; part of the home screen's teardown.</summary>
    private void TeardownPhotoPicker()
    {
    }

    /// <summary>The watch mode's photo button: captures the whole screen for the share panel.</summary>
    private void OnPhotoButton()
    {
    }

    /// <summary>The overlay's share button.</summary>
    public void Share()
    {
    }

    /// <summary>The share button's routine: closes the toast, then captures.</summary>
    public IEnumerator ShareButtonOnClick()
    {
        yield break;
    }

    /// <summary>Shows a picked photo in the scene's background.</summary>
    public void SetNativeSize(Texture texture)
    {
    }

    /// <summary>Writes the last capture to the pictures folder (also the answer to ShareMainExportPhoneGallery).</summary>
    private void ExportPhotoToGallery()
    {
    }

    /// <summary>Writes the last capture and shares it (the answer to ShareMainPictureNative).</summary>
    private void SharePhotoNative()
    {
    }

    /// <summary>Shows or hides the overlay (the answer to ShareMainSetScreenPanelActive).</summary>
    private void SetScreenPanelShown(bool value)
    {
    }

    /// <summary>Slides the photo picker in or out.</summary>
    private void SlidePoseDrawer(bool show)
    {
    }
}
