/*
 * Checks the share panel through what it sends out: events, log lines, opened pages and the size
 * of the shown picture. The constructor subscribes a recorder to the home, slide and mask events,
 * and each one appends a phrase to _heard, so a test can compare the exact order of what was
 * raised. The panel takes either a picture with a source number and an id, or a picture with a
 * capture tool, and the tests cover both forms. Dispose unsubscribes before it shuts the game run
 * down.
 */
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;

namespace Atelier.Game.Tests.Sharing;

/// <summary>The share panel: where Photo and Share go for each opener, how the picture is fitted, and Close.</summary>
public sealed class SharePanelTests : IDisposable
{
    private const string Root = "CanvasRoot/CanvasWindows/SharePanel(Clone)/";
    private readonly GameRun _run = new GameRun().Boot();
    private readonly List<string> _heard = [];
    /// <summary>
    /// Kept in fields because Dispose must hand EventCenter the very delegates that were added; a
    /// new lambda with the same body would not match.
    /// </summary>
    private readonly Action _homePhoto, _homeShare, _slidePhoto, _slideShare;
    private readonly Action<bool> _mask;

    public SharePanelTests()
    {
        _homePhoto = () => _heard.Add("home photo");
        _homeShare = () => _heard.Add("home share");
        _slidePhoto = () => _heard.Add("slide photo");
        _slideShare = () => _heard.Add("slide share");
        _mask = on => _heard.Add("mask " + on);
        EventCenter.AddListener(EventType.ShareMainExportPhoneGallery, _homePhoto);
        EventCenter.AddListener(EventType.ShareMainPictureNative, _homeShare);
        EventCenter.AddListener(EventType.ShareSlideExportPhoneGallery, _slidePhoto);
        EventCenter.AddListener(EventType.ShareSlidePictureNative, _slideShare);
        EventCenter.AddListener(EventType.StudioSetUIMask, _mask);
    }

    public void Dispose()
    {
        EventCenter.RemoveListener(EventType.ShareMainExportPhoneGallery, _homePhoto);
        EventCenter.RemoveListener(EventType.ShareMainPictureNative, _homeShare);
        EventCenter.RemoveListener(EventType.ShareSlideExportPhoneGallery, _slidePhoto);
        EventCenter.RemoveListener(EventType.ShareSlidePictureNative, _slideShare);
        EventCenter.RemoveListener(EventType.StudioSetUIMask, _mask);
        _run.Dispose();
    }

    /// <summary>
    /// The pixels are left blank, since the tests look only at the picture's size or at whether
    /// there is one.
    /// </summary>
    private static Sprite Picture(int width, int height) =>
        new("test", Texture.FromPixels("test", new PixelImage(width, height)));

    /// <summary>
    /// The arguments reach the panel unchanged and their types matter: the second one is either a
    /// source number or a PhotoScreenshotTool.
    /// </summary>
    private SharePanel Open(params object[] args)
    {
        PanelController.Instance.Open<SharePanel>(args);
        Assert.True(_run.WaitForPanel(nameof(SharePanel)));
        return (SharePanel)PanelController.Instance.panels[nameof(SharePanel)];
    }

    /// <summary>
    /// Invokes the button's handler directly instead of clicking at a screen position, so whatever
    /// lies over the button plays no part.
    /// </summary>
    private void Press(string path) => _run.Find(Root + path).GetComponent<Button>()!.OnClick.Invoke();

    /// <summary>
    /// Source 0 answers with the home events and source 1 with the slide events; 7 belongs to no
    /// opener.
    /// </summary>
    [Theory]
    [InlineData(0, "home photo", "home share")]
    [InlineData(1, "slide photo", "slide share")]
    [InlineData(7, null, null)]
    public void Photo_and_share_without_a_tool_go_to_the_opener_named_by_its_source(int from, string? photo, string? share)
    {
        Open(Picture(64, 64), from, 3);
        Press(SharePanel.PhotoPath);
        Press(SharePanel.SharePath);
        // OfType drops the nulls, so for source 7 the expected list is empty.
        Assert.Equal(new[] { photo, share }.OfType<string>(), _heard);
        // A source nobody answers is logged, not silently dropped.
        Assert.Equal(photo == null ? 2 : 0, _run.Lines.Count(l => l.Message.Contains("has no one to answer it")));
    }

    [Fact]
    public void With_a_capture_tool_the_tool_keeps_and_shares_and_close_gives_the_tool_its_whole_frame_back()
    {
        var root = _run.Panel("Canvas")!;
        var tool = new PhotoScreenshotTool(root, 0, _run.Launcher!);
        // Sets a square frame first, so that the full-screen check after Close shows a real
        // change.
        tool.SetRectType(PatternRect.RECT_11);
        var panel = Open(Picture(64, 64), tool);
        Assert.Same(tool, panel.PhotoTool);
        // With a tool there is no source number, and ShareFrom reads -1.
        Assert.Equal(-1, panel.ShareFrom);

        Press(SharePanel.PhotoPath);
        Press(SharePanel.SharePath);
        Assert.DoesNotContain(_heard, h => h.StartsWith("home", StringComparison.Ordinal) || h.StartsWith("slide", StringComparison.Ordinal));

        Press(SharePanel.ClosePath);
        _run.Host.Step();
        // The whole list is compared, so this also proves that Photo and Share raised none of the
        // recorded events: Close alone is heard, switching the mask off.
        Assert.Equal(["mask False"], _heard);
        Assert.True(tool.IsFullScreen);
        Assert.False(PanelController.Instance.IsOpen(nameof(SharePanel)));
        tool.Dispose();
    }

    /// <summary>
    /// The rows agree with a 1240 by 620 frame and one scale for both sides, never above 1. 800x450
    /// fits and keeps its size; 1920x1080 is limited by height, 620/1080, giving 1102.22 wide;
    /// 2400x300 is limited by width, 1240/2400, giving 155 high.
    /// </summary>
    [Theory]
    [InlineData(800, 450, 800, 450)]
    [InlineData(1920, 1080, 1102.2222f, 620)]
    [InlineData(2400, 1350, 1102.2222f, 620)]
    [InlineData(370, 1070, 214.3925f, 620)]
    [InlineData(2400, 300, 1240, 155)]
    public void The_picture_is_shown_whole_in_its_frame_never_stretched(int width, int height, float shownWidth, float shownHeight)
    {
        Open(Picture(width, height), 0, 0);
        var shown = _run.Find(Root + SharePanel.PicturePath);
        Assert.Equal(shownWidth, shown.SizeDelta.X, 2);
        Assert.Equal(shownHeight, shown.SizeDelta.Y, 2);
        Assert.Equal(width / (float)height, shown.SizeDelta.X / shown.SizeDelta.Y, 3);
        Assert.True(shown.GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void Texts_and_pages_and_a_picture_that_is_none_leaves_the_frame_as_it_was()
    {
        // A string stands where the sprite belongs. The panel must still open, with its picture
        // component left disabled.
        Open("not a picture", 0, 0);
        Assert.False(_run.Find(Root + SharePanel.PicturePath).GetComponent<Image>()!.Enabled);
        Assert.Equal(Tools.GetLanguage(SharePanel.WillShareTextId), _run.Find(Root + SharePanel.WillSharePath).GetComponent<Text>()!.Value);
        Press(SharePanel.DiscordPath);
        Press(SharePanel.FacebookPath);
        Assert.Equal([ConstClass.Url_Discord, ConstClass.Url_Facebook], _run.Platform.UrlOpener.Urls);
        Assert.Equal(0, SharePanel.SlideSize(0));
        // SlideSize takes the number of pictures: none gives 0, one gives 620, and four and five
        // share 131.
        Assert.Equal([620, 300, 200, 131, 131], Enumerable.Range(1, 5).Select(SharePanel.SlideSize));
    }

    [Fact]
    public void With_the_tutorial_on_the_overlay_points_at_photo_then_at_close()
    {
        var guideNode = new Node("Guide", _run.Panel("CanvasTips"));
        var guide = guideNode.AddComponent<GuidePanel>();
        // The guide and the open flag have to be in place before the panel opens, because the
        // panel sets the first step and its target while opening.
        GuideUIManager.Instance.GuidePanel = guide;
        GuideCommonData.Instance.isOpen = true;
        Open(Picture(64, 64), 0, 0);
        Assert.Equal(SharePanel.GuidePhotoStep, guide.TargetStep);
        Assert.Same(_run.Find(Root + SharePanel.PhotoPath), guide.clickRect);

        // The step is moved on by hand; the broadcast then makes the panel point the overlay at
        // Close.
        guide.TargetStep = SharePanel.GuideCloseStep;
        EventCenter.Broadcast(EventType.UpdateGuideStep);
        Assert.Same(_run.Find(Root + SharePanel.ClosePath), guide.clickRect);
        GuideCommonData.Instance.isOpen = false;
    }
}
