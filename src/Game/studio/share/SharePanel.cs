using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// Shows one finished picture with Photo (keep it in the pictures folder), Share and the community pages. With a
/// capture tool the tool keeps and shares the picture; without one the opener does, told through the event bus by
/// the source number it gave (0 the home screen, 1 a slide row).
/// </summary>
public class SharePanel : PanelBase
{
    public const string PanelPath = "Panel/SharePanel";
    public const string TitlePath = "Title/ShareText";
    public const string WillSharePath = "Center/WillShareText";
    public const string ContentPath = "Center/ContentBg";
    public const string PicturePath = "Center/ContentBg/SharePic";
    public const string PhotoTextPath = "Bottom/Icons/Photo/Text";
    public const string ShareTextPath = "Bottom/Icons/Share/Text";
    public const string ClosePath = "Close";
    public const string PhotoPath = "Bottom/Icons/Photo/Image";
    public const string SharePath = "Bottom/Icons/Share/Image";
    public const string DiscordPath = "Bottom/Icons/Discord/Image";
    public const string YouTubePath = "Bottom/Icons/YouTube/Image";
    public const string TiktokPath = "Bottom/Icons/Tiktok/Image";
    public const string FacebookPath = "Bottom/Icons/Facebook/Image";

    public const int ShareTextId = 10089, WillShareTextId = 10212, PhotoTextId = 10124;

    /// <summary>The largest picture shown, on each axis.</summary>
    public const float MaxWidth = 1920, MaxHeight = 1080;

    public const int FromHome = 0, FromSlide = 1;

    /// <summary>The tutorial's steps on this panel: the Photo button, then Close.</summary>
    public const int GuidePhotoStep = 16, GuideCloseStep = 17;

    private PhotoScreenshotTool? photoTool;
    private int shareFrom = -1;
    private Image? sharePic;
    private readonly List<Button> buttons = new();
    private Node? photoButton, closeButton;

    /// <summary>The capture tool the opener gave, if any.</summary>
    public PhotoScreenshotTool? PhotoTool => photoTool;

    /// <summary>Where a picture without a tool came from (0 home screen, 1 slide row); −1 for none.</summary>
    public int ShareFrom => shareFrom;

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.CanvasWindows;
        cacheType = CacheType.RealTime;
        isLoading = false;
    }

    public override void Inited()
    {
        sharePic = FindChild<Image>(PicturePath);
        Bind(ClosePath, OnClose);
        Bind(PhotoPath, OnPhoto);
        Bind(SharePath, OnShare);
        Bind(DiscordPath, () => Tools.OpenURL(ConstClass.Url_Discord));
        Bind(YouTubePath, () => Tools.OpenURL(ConstClass.Url_YouTube));
        Bind(TiktokPath, () => Tools.OpenURL(ConstClass.Url_TikTok));
        Bind(FacebookPath, () => Tools.OpenURL(ConstClass.Url_Facebook));
        photoButton = FindChild(PhotoPath);
        closeButton = FindChild(ClosePath);
        SetLabel(TitlePath, ShareTextId);
        SetLabel(WillSharePath, WillShareTextId);
        SetLabel(PhotoTextPath, PhotoTextId);
        SetLabel(ShareTextPath, ShareTextId);
        EventCenter.AddListener(EventType.UpdateGuideStep, GuideStep);
    }

    private void Bind(string path, Action action)
    {
        if (BindClick(path, action) is { } button) buttons.Add(button);
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        if (args.Length > 0 && args[0] is Sprite picture) ShowPicture(picture);
        photoTool = args.Length > 1 ? args[1] as PhotoScreenshotTool : null;
        shareFrom = photoTool == null && args.Length > 1 && args[1] is int from ? from : -1;
    }

    public override void OnShowed()
    {
        base.OnShowed();
        if (!GuideCommonData.Instance.isOpen || GuideUIManager.Instance.GuidePanel is not { IsDestroyed: false } guide) return;
        guide.Node.SetActive(true);
        guide.SetAsLastSibling();
        guide.TargetStep = GuidePhotoStep;
        GuideStep();
    }

    // The picture is laid whole inside its frame, never stretched, and never larger than the screen.
    private void ShowPicture(Sprite picture)
    {
        if (sharePic == null) return;
        var box = FindChild(ContentPath)?.Size ?? Vector2.Zero;
        var boxWidth = box.X > 0 ? MathF.Min(box.X, MaxWidth) : MaxWidth;
        var boxHeight = box.Y > 0 ? MathF.Min(box.Y, MaxHeight) : MaxHeight;
        sharePic.Node.SizeDelta = PictureFit.AtMost(picture.Rect.Width, picture.Rect.Height, boxWidth, boxHeight);
        sharePic.Sprite = picture;
        sharePic.Enabled = true;
    }

    /// <summary>The tutorial's target on this panel for the overlay's step.</summary>
    private void GuideStep()
    {
        if (GuideUIManager.Instance.GuidePanel is not { IsDestroyed: false } guide) return;
        var step = guide.TargetStep;
        var target = step switch
        {
            GuidePhotoStep => photoButton,
            GuideCloseStep => closeButton,
            _ => null,
        };
        if (target == null) return;
        guide.clickRect = target;
        guide.SetGuideStep(step);
    }

    private void OnClose()
    {
        EventCenter.Broadcast(EventType.StudioSetUIMask, false);
        photoTool?.SetRectType(PatternRect.RECT_FULL);
        // The home screen's photo mode hid its controls for the capture; they come back with the panel gone.
        // The home screen's photo button goes on into photo mode once its picture is dealt with: photo mode (its
        // frames, an imported photo, the slides) has no other way in. The tutorial keeps to its own steps.
        var fromHomePhoto = photoTool != null && MakerPanel.UI is { IsDestroyed: false } ui && photoTool.Owner == ui.Parent
            && !GuideCommonData.Instance.isOpen;
        if ((photoTool == null && shareFrom == FromHome) || fromHomePhoto) EventCenter.Broadcast(EventType.ShareMainSetScreenPanelActive, true);
        Close();
    }

    private void OnPhoto()
    {
        if (photoTool != null)
        {
            photoTool.ExportPhotoToGallery();
            return;
        }
        Forward(EventType.ShareMainExportPhoneGallery, EventType.ShareSlideExportPhoneGallery, "Photo");
    }

    private void OnShare()
    {
        if (photoTool != null)
        {
            photoTool.SharePhotoToNative();
            return;
        }
        Forward(EventType.ShareMainPictureNative, EventType.ShareSlidePictureNative, "Share");
    }

    private void Forward(EventType home, EventType slide, string button)
    {
        switch (shareFrom)
        {
            case FromHome:
                EventCenter.Broadcast(home);
                break;
            case FromSlide:
                EventCenter.Broadcast(slide);
                break;
            default:
                Log.Warning($"{PanelName}: {button} has no one to answer it (the picture came from source {shareFrom})");
                break;
        }
    }

    /// <summary>A picture height for a slide of <paramref name="cards"/> cards (1 to 5); 0 for any other count.</summary>
    internal static int SlideSize(int cards) => cards switch
    {
        1 => 620,
        2 => 300,
        3 => 200,
        4 or 5 => 131,
        _ => 0,
    };

    public override void Destroy(PanelBase panel, string name)
    {
        foreach (var button in buttons) button.OnClick.RemoveAllListeners();
        buttons.Clear();
        base.Destroy(panel, name);
        EventCenter.RemoveListener(EventType.UpdateGuideStep, GuideStep);
    }
}
