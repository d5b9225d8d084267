/*
 * Runs photo mode on the home screen that PanelController opens, so that overlay, interface, lists
 * and share panel are checked together. The constructor boots a PhotoRun, swaps the start panel
 * for the home panel and waits until it is there; each test then clicks elements by their path
 * below that panel. The tests cover a square picture and the way back, the path from watch mode
 * through the share panel into photo mode, and the picker's static parents and lists, which must
 * be emptied when the panel closes.
 */
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Studio;
using QV;

namespace Atelier.Game.Tests.Home;

/// <summary>Photo mode inside the home screen itself, reached as the task list reaches it.</summary>
public sealed class PhotoOnHomeScreenTests : IDisposable
{
    private const string Screen = "Canvas/MakerPanel(Clone)";
    /// <summary>
    /// The smaller screen gives other numbers than the 1920x1080 default: the square is 720 wide
    /// and starts at (1280 - 720) / 2 = 280.
    /// </summary>
    private readonly PhotoRun _photo = new(1280, 720);

    public PhotoOnHomeScreenTests()
    {
        // As the start button does: the start screen goes and the home screen opens.
        PanelController.Instance.Close(nameof(StartPanel));
        PanelController.Instance.Open<MakerPanel>(1);
        Assert.True(_photo.Run.WaitForPanel(nameof(MakerPanel)));
        _photo.Run.Host.Step();
    }

    public void Dispose() => _photo.Dispose();

    private void Press(string path, int frames = 1)
    {
        _photo.Run.Driver.Click(_photo.Run.Panel(Screen + "/" + path)!);
        _photo.Run.Host.Step(frames);
    }

    [Fact]
    public void The_overlay_takes_a_square_picture_of_the_home_scene_and_leaves_back_to_the_interface()
    {
        // Enters photo mode by hand, with the overlay shown and the interface hidden, so no task
        // has to be set up.
        Helper.SetActive(_photo.Run.Panel(Screen + "/ScreenPanel")!.GetComponent<CanvasGroup>(), true);
        _photo.Run.Panel(Screen + "/UI")!.SetActive(false);
        _photo.Run.Host.Step();

        Press("ScreenPanel/RectPattern");
        Press("ScreenPanel/ScreenShoot", 4);

        var file = Path.Combine(_photo.PicturesFolder, Assert.Single(_photo.Pictures()));
        var picture = ImageCodec.Decode(File.ReadAllBytes(file))!;
        Assert.Equal((720, 720), (picture.Width, picture.Height));
        Assert.Equal((280, 0, 720, 720), Assert.Single(_photo.Capture.Reads));

        Press("ScreenPanel/Return", 2);
        Assert.True(MakerPanel.UI!.ActiveSelf);
        // The list tab comes back as it was, not covered by the pose list.
        Assert.False(_photo.Run.Panel(Screen + "/" + MakerPanel.PoseListPath) is { ActiveInHierarchy: true });
        // The background list must be the visible one again after leaving.
        Assert.True(_photo.Run.Panel(Screen + "/" + MakerPanel.BgListPath)!.ActiveInHierarchy);
        Assert.Equal(0f, _photo.Run.Panel(Screen + "/ScreenPanel")!.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void Closing_the_share_panel_of_the_watch_modes_photo_goes_on_into_photo_mode()
    {
        Press("UI/Vertical/WatchBtnOn");
        Press("UI/Vertical/PhotoBtn", 4);
        Assert.True(_photo.Run.WaitForPanel(nameof(SharePanel)));
        // The overlay's group is fetched once and read again after the share panel closes, so the
        // change from 0 to 1 is seen on the same object.
        var overlay = _photo.Run.Panel(Screen + "/ScreenPanel")!.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, overlay.Alpha);

        var share = PanelController.Instance.panels[nameof(SharePanel)].panelTransform!;
        _photo.Run.Driver.Click(share.Find(SharePanel.ClosePath)!);
        _photo.Run.Host.Step(2);

        // Photo mode has no other way in: its frames, an imported photo and the slides are reached from here.
        Assert.False(PanelController.Instance.IsOpen(nameof(SharePanel)));
        Assert.Equal(1f, overlay.Alpha);
        Assert.False(MakerPanel.UI!.ActiveSelf);
        Press("ScreenPanel/Return", 2);
        Assert.True(MakerPanel.UI!.ActiveSelf);
    }

    [Fact]
    public void The_picker_is_built_with_the_home_screen_and_forgotten_with_it()
    {
        var lists = DressData.Instance;
        Assert.NotEmpty(lists.ScreenActionItemList);
        Assert.NotEmpty(lists.ScreenPoseItemList);
        Assert.NotEmpty(lists.ScreenFaceItemList);
        Assert.Same(_photo.Run.Panel(Screen + "/" + MakerPanel.PickerPath + "/Viewport/ActionContent"), MakerPanel.GlobalActionParent);

        // The parents are static and the lists belong to a singleton, so both outlive the panel.
        // Left uncleared, they would keep pointing at nodes of a closed screen.
        PanelController.Instance.Close(nameof(MakerPanel));
        _photo.Run.Host.Step(2);

        Assert.Null(MakerPanel.GlobalActionParent);
        Assert.Null(MakerPanel.GlobalPoseParent);
        Assert.Empty(lists.ScreenActionItemList);
    }
}
