using System.Collections;
using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Platform;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

// Photo mode of the home screen: the capture overlay with its frame shapes, the picture written to the pictures
// folder or handed to the share panel, the photo picked from the pictures and laid into the scene, and the picker of
// actions, poses and faces for the selected placed character.
public partial class MakerPanel
{
    /// <summary>The overlay's frame shapes.</summary>
    public enum PatternRect
    {
        Rect_23 = 0,
        Rect_Full = 1,
        Rect_11 = 2,
    }

    public const string ScreenPanelPath = "ScreenPanel";
    public const string PickedPhotoPath = "BG/PickUpPhoto";
    public const string CaptureFramePath = "ScreenPanel/MaskPanel/rectT";
    public const string PickerPath = "ScreenPanel/PoseVerticalGroup";
    public const string ActionTemplatePath = "prefabs/DressItem";

    public const int ScreenShootTextId = 10087;
    public const int PickUpTextId = 10088;
    public const int ShareTextId = 10089;
    public const int SlideTextId = 10171;

    /// <summary>The picker's anchored x when slid in and when slid out.</summary>
    public const float PickerShownX = -373, PickerHiddenX = 600;

    public const string PickTitle = "Select a PNG image";
    public const string PickMimeType = "image/png";

    /// <summary>Close-panel name photo mode leaves behind.</summary>
    public const string PhotoPanelName = "PhotoPanel";

    private static readonly string[] PickerTabNames = ["Action", "Pose", "Face"];
    private static readonly string[] PickerContentNames = ["ActionContent", "PoseContent", "FaceContent"];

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
    private ScrollRect? pickerScroll;
    private readonly List<Button> pickerTabButtons = new();
    private List<Image?> pickerTabImages = new();
    private List<Node?> pickerContents = new();
    private Node? actionTemplate;

    /// <summary>The photo picker's current tab: 0 actions, 1 poses, 2 faces.</summary>
    public int mParentBtnIndex;

    private float pickerSlideSeconds = 0.25f;
    private bool poseDrawerShown;
    private Tween? pickerSlide;

    // The capture already written, and where: sharing it after exporting it writes no second file.
    private Texture? writtenTexture;

    /// <summary>The photo overlay; none before the home screen is built.</summary>
    public CanvasGroup? ScreenPanel { get; private set; }

    /// <summary>The last capture.</summary>
    public Texture? CurScreenshotTexture { get; private set; }

    /// <summary>The last capture as a sprite of the whole picture, pivot at its bottom-left corner.</summary>
    public Sprite? CurConvertedSprite { get; private set; }

    /// <summary>The current frame shape.</summary>
    internal PatternRect CurrentPattern => patternRect;

    /// <summary>A capture reads the whole screen (true) or the frame (false).</summary>
    internal bool IsFullCapture => isFullCapture;

    /// <summary>The frame a crop capture reads.</summary>
    internal Node? CaptureFrame => captureFrame;

    /// <summary>The picked photo in the scene.</summary>
    internal Image? PickedPhoto => pickedPhoto;

    /// <summary>The picked photo's picture; none while no photo is picked.</summary>
    internal Texture? PickedTexture => pickedTexture;

    /// <summary>The file the last export or share wrote, else where the next one is meant to go.</summary>
    internal string PhotoPath => photoPath;

    /// <summary>The capture tool of the watch mode's photo button; none before its first capture.</summary>
    internal PhotoScreenshotTool? ScreenshotTool => screenshotTool;

    /// <summary>The picker is slid in.</summary>
    internal bool PoseDrawerShown => poseDrawerShown;

    // ---- set-up ----

    /// <summary>Finds and binds the photo overlay; the first set-up step of the home screen.</summary>
    internal void InitScreenPanel()
    {
        ScreenPanel = FindChild<CanvasGroup>(ScreenPanelPath);
        BindClick(ScreenPanelPath + "/Return", ReturnFromPhoto);
        BindClick(ScreenPanelPath + "/Share", Share);

        photoSetPanel = FindChild<CanvasGroup>(ScreenPanelPath + "/PhotoSetPanel");
        maskPanel = FindChild<CanvasGroup>(ScreenPanelPath + "/MaskPanel");
        var icon = ScreenPanelPath + "/RectPattern/Icon";
        patternIcons = [FindChild<Image>(icon + "/23"), FindChild<Image>(icon), FindChild<Image>(icon + "/11")];
        pickedPhoto = FindChild<Image>(PickedPhotoPath);
        captureFrame = FindChild(CaptureFramePath);
        UI = FindChild("UI");

        BindClick(ScreenPanelPath + "/PickUp", PickPhoto);
        BindClick(ScreenPanelPath + "/ScreenShoot", CaptureToGallery);
        BindClick(ScreenPanelPath + "/PhotoSetPanel/Delete", ClearPickedPhoto);
        BindClick(ScreenPanelPath + "/PhotoSetPanel/Mirror", MirrorPickedPhoto);
        BindClick(ScreenPanelPath + "/PhotoSetPanel/Rotate", RotatePickedPhoto);
        BindClick(ScreenPanelPath + "/RectPattern", NextPattern);
        BindClick(ScreenPanelPath + "/Slide", OpenSlides);
        SetLabel(ScreenPanelPath + "/ScreenShoot/Text", ScreenShootTextId);
        SetLabel(ScreenPanelPath + "/PickUp/Text", PickUpTextId);
        SetLabel(ScreenPanelPath + "/Share/Text", ShareTextId);

        screenScaleY = ScreenScaleY();
        Helper.SetActive(maskPanel, false);
        if (pickedPhoto != null) pickedPhoto.Enabled = false;
        Helper.SetActive(photoSetPanel, false);
    }

    /// <summary>Finds and binds the photo picker and builds its action, pose and face tiles, locked ones last.</summary>
    internal void InitPhotoPosePicker()
    {
        pickerRect = FindChild(PickerPath);
        pickerContents = PickerContentNames.Select(name => FindChild(PickerPath + "/Viewport/" + name)).ToList();
        GlobalActionParent = pickerContents[0];
        GlobalPoseParent = pickerContents[1];
        SetLabel(ScreenPanelPath + "/Slide/Text", SlideTextId);
        for (var i = 0; i < PickerTabNames.Length; i++)
        {
            var tab = i;
            if (BindClick(PickerPath + "/Mask/" + PickerTabNames[i], () => SelectPickerTab(tab)) is { } button) pickerTabButtons.Add(button);
        }
        BindClick(PickerPath + "/CloseBtn", () => SlidePoseDrawer(false));
        pickerScroll = pickerRect?.GetComponent<ScrollRect>();
        if (pickerScroll != null)
        {
            // Wired here: the overlay is a part of the home screen's template, whose references start at its root.
            pickerScroll.Viewport = FindChild(PickerPath + "/Viewport");
            if (FindChild<Scrollbar>(PickerPath + "/Scrollbar Vertical") is { } bar)
            {
                bar.HandleRect = FindChild(PickerPath + "/Scrollbar Vertical/Sliding Area/Handle");
                pickerScroll.VerticalScrollbar = bar;
            }
        }
        pickerTabImages = PickerTabNames.Select(name => FindChild<Image>(PickerPath + "/Mask/" + name + "/Normal"))
            .Concat(PickerTabNames.Select(name => FindChild<Image>(PickerPath + "/Mask/" + name + "/Selected")))
            .ToList();
        actionTemplate = LoaderManager.loader.LoadPrefab(ActionTemplatePath);
        SelectPickerTab(0);
        BuildPhotoPickerTiles();
    }

    /// <summary>Unbinds the photo picker and forgets its contents; part of the home screen's teardown.</summary>
    internal void TeardownPhotoPicker()
    {
        foreach (var button in pickerTabButtons) button.OnClick.RemoveAllListeners();
        pickerTabButtons.Clear();
        pickerTabImages.Clear();
        pickerContents.Clear();
        pickerSlide?.Kill();
        pickerSlide = null;
        GlobalActionParent = null;
        GlobalPoseParent = null;
    }

    // ---- the watch mode's photo button ----

    /// <summary>The watch mode's photo button: captures the whole screen for the share panel.</summary>
    internal void OnPhotoButton()
    {
        var photoButton = FindChild("UI/Vertical/PhotoBtn");
        var watchOff = FindChild("UI/Vertical/WatchBtnOff");
        photoButton?.SetActive(false);
        watchOff?.SetActive(false);
        if (GuideCommonData.Instance.isOpen && GuideUIManager.Instance.GuidePanel is { IsDestroyed: false } guide && guide.Node.ActiveSelf)
            guide.Node.SetActive(false);
        if (PhotoCapture.MayWritePictures() && panelTransform != null)
        {
            MakerCommonData.Instance.ExitGameID = 3;
            MarkButtonClick(MarkButtonType.SHARE);
            screenshotTool ??= new PhotoScreenshotTool(panelTransform, 4, (Behaviour?)GameLanuch._instance ?? this);
            var tool = screenshotTool;
            tool.SetRectType(Atelier.PatternRect.RECT_FULL);
            tool.onScreenshotSpriteCompletedCallBack = sprite => OpenSharePanel(sprite, tool);
            tool.Screenshot(false);
        }
        Tools.RepeatInterval(1, 2f, () =>
        {
            if (photoButton is { IsDestroyed: false }) photoButton.SetActive(true);
            if (watchOff is { IsDestroyed: false }) watchOff.SetActive(true);
        }, owner: this);
    }

    // ---- entering and leaving ----

    private void ReturnFromPhoto()
    {
        PanelController.Instance.Open<MakerPanel>(0);
        ExitPhotoMode();
    }

    private void ExitPhotoMode()
    {
        var data = CommonData.Instance;
        data.IsInStudio = false;
        data.CurClosePanelName = PhotoPanelName;
        if (UI is { IsDestroyed: false } ui) ui.SetActive(true);
        Helper.SetActive(ScreenPanel, false);
        ClearPickedPhoto();
        AdsController.Instance.AdsInstance?.ShowBanner(1);
        ResetSlideSelection();
        SlideData.Instance.ResetSlideAllRole();
        SlidePoseDrawer(false);
        EventCenter.Broadcast(EventType.ShowPoseVerticalPanel, false, false);
    }

    private static void ResetSlideSelection()
    {
        var slides = SlideData.Instance;
        slides.ResetSlideSelectRole();
        slides.ResetActionItemsBG();
        slides.ResetPoseItemsBG();
        slides.ResetFaceItemsBG();
    }

    /// <summary>Shows or hides the overlay (the answer to ShareMainSetScreenPanelActive).</summary>
    internal void SetScreenPanelShown(bool value)
    {
        if (ScreenPanel != null) Helper.SetActive(ScreenPanel, value);
        // Photo mode stands alone: reached from the watch mode's photo, the buttons left on show would crowd it.
        if (value && UI is { IsDestroyed: false } ui) ui.SetActive(false);
    }

    // ---- capture ----

    private void CaptureToGallery()
    {
        exportAfterCapture = true;
        EventCenter.Broadcast(EventType.OnScreenshootHideLine);
        StartCoroutine(isFullCapture ? CaptureFull() : CaptureCrop());
        MarkButtonClick(MarkButtonType.Screenshot);
    }

    /// <summary>The overlay's share button.</summary>
    public void Share()
    {
        exportAfterCapture = false;
        EventCenter.Broadcast(EventType.OnScreenshootHideLine);
        StartCoroutine(ShareButtonOnClick());
        MakerCommonData.Instance.ExitGameID = 3;
        MarkButtonClick(MarkButtonType.SHARE);
    }

    /// <summary>The share button's routine: closes the toast, then captures.</summary>
    public IEnumerator ShareButtonOnClick()
    {
        PanelController.Instance.Close(PanelController.NameOf(typeof(ToastTip)));
        yield return isFullCapture ? CaptureFull() : CaptureCrop();
    }

    private IEnumerator CaptureCrop() => Capture(crop: true);

    private IEnumerator CaptureFull()
    {
        if (!PhotoCapture.MayWritePictures()) yield break;
        yield return Capture(crop: false);
    }

    private IEnumerator Capture(bool crop)
    {
        Helper.SetActive(ScreenPanel, false);
        var curtain = CaptureCurtain.Draw(panelTransform, this);
        yield return WaitForEndOfFrame.Instance;

        Texture? texture = null;
        if (!crop)
        {
            texture = PhotoCapture.ReadWholeScreen(panelTransform, "Photo");
        }
        else if (captureFrame != null && panelTransform is { World: { } world } root)
        {
            screenScaleY = ScreenScaleY();
            var (x, y, w, h) = PhotoCapture.FrameArea(captureFrame, root, world.ScreenWidth, world.ScreenHeight);
            texture = PhotoCapture.ReadScreen(x, y, w, h, "Photo");
        }
        curtain.Lift();
        if (texture == null)
        {
            // Nothing to write or share: say so and give the player the controls back.
            Helper.SetActive(ScreenPanel, true);
            if (exportAfterCapture) Tools.ShowToast(Tools.GetLanguage(PhotoScreenshotTool.SaveFailedTextId));
            exportAfterCapture = false;
            yield break;
        }
        CurScreenshotTexture = texture;
        CurConvertedSprite = Helper.ConvertToSprite(texture);
        yield return WaitForEndOfFrame.Instance;

        MakePhotoFilePath();
        yield return WaitForEndOfFrame.Instance;

        if (exportAfterCapture) ExportPhotoToGallery();
        else OpenSharePanel(CurConvertedSprite, 0, 0);
    }

    private void MakePhotoFilePath()
    {
        var folder = PlatformServices.PicturesFolder.Path;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // The write reports it; the name is still worth having.
            Log.Warning($"the pictures folder '{folder}' could not be made: {e.Message}");
        }
        photoPath = Path.Combine(folder, GameClock.Now.ToString(SharePic.TimeFormat, CultureInfo.InvariantCulture) + ".png");
    }

    /// <summary>Writes the last capture to the pictures folder (also the answer to ShareMainExportPhoneGallery).</summary>
    internal void ExportPhotoToGallery()
    {
        exportAfterCapture = false;
        if (CurScreenshotTexture == null || string.IsNullOrEmpty(photoPath)) return;
        var written = WritePhoto();
        Helper.SetActive(ScreenPanel, true);
        Tools.ShowToast(Tools.GetLanguage(written != null ? PhotoScreenshotTool.SavedTextId : PhotoScreenshotTool.SaveFailedTextId));
    }

    /// <summary>Writes the last capture and shares it (the answer to ShareMainPictureNative).</summary>
    internal void SharePhotoNative()
    {
        if (CurScreenshotTexture == null || string.IsNullOrEmpty(photoPath)) return;
        if (WritePhoto() is { } written) Tools.ShareSprite(written, PhotoScreenshotTool.ShareText, PhotoScreenshotTool.ShareText);
        else Tools.ShowToast(Tools.GetLanguage(PhotoScreenshotTool.SaveFailedTextId));
    }

    // A capture is written once, as a new file: an earlier picture is never replaced.
    private string? WritePhoto()
    {
        if (writtenTexture == CurScreenshotTexture && File.Exists(photoPath)) return photoPath;
        if (PhotoCapture.EncodePng(CurScreenshotTexture) is not { } png) return null;
        if (SharePic.Instance.SavePicture(png) is not { } written) return null;
        writtenTexture = CurScreenshotTexture;
        photoPath = written;
        return written;
    }

    private void OpenSharePanel(Sprite? sprite, params object[] rest)
    {
        if (sprite == null) return;
        var panels = PanelController.Instance;
        panels.Open<SharePanel>([sprite, .. rest]);
        // Until the share panel exists the player must not be left without the overlay's controls.
        if (!panels.IsOpen(PanelController.NameOf(typeof(SharePanel))) && rest.Length > 0 && rest[0] is int) SetScreenPanelShown(true);
    }

    private float ScreenScaleY()
    {
        var height = panelTransform?.Size.Y ?? 0;
        return height > 0 && panelTransform?.World is { } world ? world.ScreenHeight / height : 1f;
    }

    // ---- frame shape ----

    private void NextPattern()
    {
        patternCounter++;
        var shape = patternCounter % 3;
        patternRect = (PatternRect)shape;
        for (var i = 0; i < patternIcons.Count; i++)
            if (patternIcons[i] is { } icon) icon.Enabled = i == shape;
        isFullCapture = patternRect == PatternRect.Rect_Full;
        Helper.SetActive(maskPanel, !isFullCapture);
        if (captureFrame != null && panelTransform != null && PhotoCapture.FrameSize(shape, panelTransform.Size) is { } size)
            captureFrame.SizeDelta = size;
    }

    // ---- picked photo ----

    private void PickPhoto()
    {
        MarkButtonClick(MarkButtonType.PHOTO_ADD);
        PlatformServices.ImagePicker.PickImage(PickTitle, PickMimeType, path =>
        {
            if (path == null || IsDestroyed || panelTransform is not { IsDestroyed: false }) return;
            if (PickedPicture.Load(path) is { } texture) SetNativeSize(texture);
        });
    }

    /// <summary>Shows a picked photo in the scene's background.</summary>
    public void SetNativeSize(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        pickedTexture = texture;
        Helper.SetActive(photoSetPanel, true);
        if (pickedPhoto == null) return;
        pickedPhoto.Enabled = true;
        pickedPhoto.Sprite = Helper.ConvertToSprite(texture);
        FitPickedPhoto(texture);
    }

    // Held to the screen's height as it shows on screen: upright by its height, turned a quarter by its width.
    private void FitPickedPhoto(Texture texture)
    {
        if (pickedPhoto == null) return;
        pickedPhoto.Node.SizeDelta = PickedPicture.FitSize(texture.Width, texture.Height, quarterTurns, panelTransform?.Size.Y ?? 0);
    }

    private void MirrorPickedPhoto()
    {
        isMirrored = !isMirrored;
        if (pickedPhoto != null) pickedPhoto.Node.LocalScale = new Vector3(isMirrored ? -1 : 1, 1, 1);
    }

    private void RotatePickedPhoto()
    {
        quarterTurns = (quarterTurns + 1) % 4;
        if (pickedPhoto != null) pickedPhoto.Node.LocalRotation = PickedPicture.Rotation(quarterTurns);
        if (pickedTexture != null) FitPickedPhoto(pickedTexture);
    }

    private void ClearPickedPhoto()
    {
        Helper.SetActive(photoSetPanel, false);
        if (pickedPhoto != null)
        {
            pickedPhoto.Enabled = false;
            pickedPhoto.Sprite = null;
            pickedPhoto.Node.LocalScale = Vector3.One;
            pickedPhoto.Node.LocalRotation = 0;
        }
        quarterTurns = 0;
        isMirrored = false;
        pickedTexture = null;
    }

    // ---- slides ----

    private void OpenSlides()
    {
        SlidePoseDrawer(false);
        ResetSlideSelection();
        MarkButtonClick(MarkButtonType.SAVESLIDE);
        PanelController.Instance.Open<SlidePanel>();
    }

    // ---- picker of actions, poses and faces ----

    private void BuildPhotoPickerTiles()
    {
        var lists = DressData.Instance;
        if (actionTemplate != null && GlobalActionParent != null)
        {
            var index = 0;
            foreach (var row in MakerCommonData.Instance.RoleAnimationTable.Values)
            {
                var item = new DressItem();
                item.InitItem(Node.Instantiate(actionTemplate, GlobalActionParent), row, index++);
                lists.ScreenActionItemList.Add(item);
            }
        }
        var data = GameData.Instance;
        if (poseTemplate != null && GlobalPoseParent != null)
            foreach (var row in data.GetPoseSaveDataDict().Values.Where(r => r is { ID: > 0 }))
                lists.ScreenPoseItemList.Add(new PoseItem(Node.Instantiate(poseTemplate, GlobalPoseParent), row, true));
        if (faceTemplate != null && pickerContents[2] is { } faces)
            foreach (var row in data.GetFaceSaveDataDict().Values.Where(r => r is { ID: > 0 }))
                lists.ScreenFaceItemList.Add(new FaceItem(Node.Instantiate(faceTemplate, faces), row));

        LockedTilesLast(lists.ScreenActionItemList.Select(t => (t.Trans, t.RoleAnimData is { isUnlock: false })));
        SendLockedPosesLast(lists.ScreenPoseItemList);
        LockedTilesLast(lists.ScreenFaceItemList.Select(t => ((Node?)t.Trans, !t.FaceData.isUnlock)));
    }

    /// <summary>
    /// Moves every locked tile behind its siblings, in list order: the unlocked ones keep their order before the
    /// locked ones, which keep theirs.
    /// </summary>
    internal static void LockedTilesLast(IEnumerable<(Node? Tile, bool Locked)> tiles)
    {
        foreach (var (tile, locked) in tiles.ToList())
            if (locked && tile is { IsDestroyed: false }) tile.SetAsLastSibling();
    }

    /// <summary>Shows tab <paramref name="i"/> of the picker: its "Selected" image, the others' "Normal" images, its content.</summary>
    internal void SelectPickerTab(int i)
    {
        mParentBtnIndex = i;
        foreach (var image in pickerTabImages)
            if (image != null) image.Node.SetActive(false);
        for (var k = 0; k < pickerTabImages.Count; k++)
            if (pickerTabImages[k] is { } image && (k == i + 3 || (k < 3 && k != i))) image.Node.SetActive(true);
        for (var k = 0; k < pickerContents.Count; k++) pickerContents[k]?.SetActive(k == i);
        if (pickerScroll != null && i >= 0 && i < pickerContents.Count) pickerScroll.Content = pickerContents[i];
    }

    /// <summary>Slides the photo picker in or out.</summary>
    internal void SlidePoseDrawer(bool show)
    {
        poseDrawerShown = show;
        if (pickerRect is not { IsDestroyed: false } picker) return;
        pickerSlide?.Kill();
        pickerSlide = picker.AnchorMoveXTo(show ? PickerShownX : PickerHiddenX, pickerSlideSeconds).SetEase(Ease.OutBack).SetTarget(picker);
    }
}
