/*
 * Drives photo mode through its buttons on the small home root that PhotoHome builds, and checks
 * both the panel's state and what reached the fakes for capture, picking and sharing. xUnit makes
 * a new instance per test, so each starts with its own PhotoHome, already in photo mode, and
 * Dispose ends it. Most tests press an element by its path, let frames run and then read the
 * panel, the overlay's groups, the pictures folder or the toast. Frames and time move only when a
 * test steps or advances the host, so the number of steps after a press decides how far a capture
 * or a slide has come.
 */
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier.Game.Tests.Home;

public sealed class PhotoModeTests : IDisposable
{
    private readonly PhotoHome _home = new();

    public void Dispose() => _home.Dispose();

    private MakerPanel Panel => _home.Panel;

    /// <summary>
    /// Writes a blank PNG of the given size into the run's data directory, so the size is the one
    /// property of the picture that a test can depend on.
    /// </summary>
    private string PictureFile(string name, int width, int height)
    {
        var path = Path.Combine(_home.Photo.Run.DataDir, name);
        File.WriteAllBytes(path, ImageCodec.EncodePng(new PixelImage(width, height)));
        return path;
    }

    /// <summary>
    /// The path has to be set before the press, because the press is what makes the game ask the
    /// picker.
    /// </summary>
    private void Pick(string path)
    {
        _home.Photo.Platform.ImagePicker.NextPath = path;
        _home.Press("ScreenPanel/PickUp");
    }

    [Fact]
    public void The_frame_button_steps_through_the_square_the_tall_frame_and_the_whole_screen()
    {
        // The order of this array gives the icon numbers expected below: 0 is Icon/23, 1 is the
        // plain Icon and 2 is Icon/11.
        var icons = new[] { "Icon/23", "Icon", "Icon/11" }.Select(p => _home.Find("ScreenPanel/RectPattern/" + p).GetComponent<Image>()!).ToArray();
        var seen = new List<(MakerPanel.PatternRect, bool, bool, Vector2, int)>();
        // Three presses visit the three frames; the fourth shows that the cycle starts over at the
        // square.
        for (var i = 0; i < 4; i++)
        {
            _home.Press("ScreenPanel/RectPattern");
            seen.Add((Panel.CurrentPattern, Panel.IsFullCapture, _home.ShownGroup("ScreenPanel/MaskPanel"), Panel.CaptureFrame!.SizeDelta,
                Array.FindIndex(icons, icon => icon.Enabled)));
        }

        // On a 1920x1080 screen the square takes the full height, and the tall frame is 1080 * 9 /
        // 16 = 607.5 wide. The whole screen needs no mask, so the mask group is hidden for that
        // entry alone.
        Assert.Equal(
        [
            (MakerPanel.PatternRect.Rect_11, false, true, new Vector2(1080, 1080), 2),
            (MakerPanel.PatternRect.Rect_23, false, true, new Vector2(607.5f, 1080), 0),
            (MakerPanel.PatternRect.Rect_Full, true, false, new Vector2(1920, 1080), 1),
            (MakerPanel.PatternRect.Rect_11, false, true, new Vector2(1080, 1080), 2),
        ], seen);
        // FindIndex above reports the first enabled icon and would miss a second one; this rules
        // that out for the state after the last press.
        Assert.All(icons, icon => Assert.Single(icons, i => i.Enabled));
    }

    [Fact]
    public void The_shutter_writes_the_framed_picture_as_a_png_then_shows_the_overlay_and_says_so()
    {
        // The first press selects the square frame, which the 1080x1080 picture below depends on.
        _home.Press("ScreenPanel/RectPattern");
        CommonObject.Instance!.SetActive(true);

        _home.Press("ScreenPanel/ScreenShoot");
        // The press has run one frame, and the overlay is already hidden so that it cannot appear
        // in the picture. The three further frames let the capture finish, which makes the four
        // frames that other tests pass to Press.
        Assert.False(_home.ShownGroup("ScreenPanel"));
        _home.Photo.Run.Host.Step(3);

        // One capture took place, with nothing but the Canvas layer drawn and the click burst off.
        // The burst was active before the press and must be active again afterwards.
        var (drawn, burst) = Assert.Single(_home.Photo.Capture.Seen);
        Assert.Equal([nameof(PanelOrder.Canvas)], drawn);
        Assert.False(burst);
        Assert.True(CommonObject.Instance.ClickBurst!.ActiveSelf);
        // The square is centred across the screen: (1920 - 1080) / 2 = 420 pixels from the left,
        // at full height.
        Assert.Equal((420, 0, 1080, 1080), Assert.Single(_home.Photo.Capture.Reads));
        var file = Assert.Single(_home.Photo.Pictures());
        Assert.Equal("20250709130507.png", file);
        var picture = ImageCodec.Decode(File.ReadAllBytes(Path.Combine(_home.Photo.PicturesFolder, file)))!;
        Assert.Equal((1080, 1080), (picture.Width, picture.Height));
        Assert.Equal(Path.Combine(_home.Photo.PicturesFolder, file), Panel.PhotoPath);
        Assert.True(_home.ShownGroup("ScreenPanel"));
        Assert.True(_home.Photo.ToastShows(PhotoScreenshotTool.SavedTextId));
    }

    [Fact]
    public void Two_pictures_in_the_same_second_are_two_files_and_sharing_the_last_writes_no_third()
    {
        _home.Press("ScreenPanel/ScreenShoot", 4);
        // Each press gets four frames, so the first picture is finished before the second is
        // started.
        _home.Press("ScreenPanel/ScreenShoot", 4);
        Panel.SharePhotoNative();

        // The file name carries the time to the second, so the second picture gets the suffix _1
        // instead of overwriting the first. Sharing reuses the last written path, which is why the
        // list still has two entries.
        Assert.Equal(["20250709130507.png", "20250709130507_1.png"], _home.Photo.Pictures());
        Assert.Equal(Path.Combine(_home.Photo.PicturesFolder, "20250709130507_1.png"), Assert.Single(_home.Photo.Platform.Share.Shares).Path);
    }

    [Fact]
    public void A_picture_that_cannot_be_written_says_so_and_gives_the_controls_back()
    {
        // Puts a plain file at the path where the pictures folder belongs. The folder then cannot
        // be created and no picture can be written below it, which forces the failure. The parent
        // has to exist for that file to be written.
        Directory.CreateDirectory(Path.GetDirectoryName(_home.Photo.PicturesFolder)!);
        File.WriteAllText(_home.Photo.PicturesFolder, "a file where the folder should be");

        _home.Press("ScreenPanel/ScreenShoot", 4);

        Assert.True(_home.Photo.ToastShows(PhotoScreenshotTool.SaveFailedTextId));
        Assert.False(_home.Photo.ToastShows(PhotoScreenshotTool.SavedTextId));
        Assert.True(_home.ShownGroup("ScreenPanel"));
        File.Delete(_home.Photo.PicturesFolder);
    }

    [Fact]
    public void Sharing_shows_the_picture_in_the_share_panel_writes_nothing_yet_and_its_close_gives_the_controls_back()
    {
        _home.Press("ScreenPanel/Share", 4);

        Assert.Single(_home.Photo.Capture.Reads);
        // Sharing reads the screen once and keeps the result as a sprite in memory; the share
        // panel must show that same instance, and the pictures folder stays empty.
        Assert.NotNull(Panel.CurConvertedSprite);
        Assert.Empty(_home.Photo.Pictures());
        Assert.True(_home.Photo.Run.WaitForPanel(nameof(SharePanel)));
        Assert.Same(Panel.CurConvertedSprite, _home.Photo.Run.Find("CanvasRoot/CanvasWindows/SharePanel(Clone)/" + SharePanel.PicturePath).GetComponent<Image>()!.Sprite);
        Assert.False(_home.ShownGroup("ScreenPanel"));
        Assert.Equal(3, MakerCommonData.Instance.ExitGameID);

        // Its close tells the home screen to give the overlay back.
        var shown = new List<bool>();
        // Keeping the delegate in a typed variable lets AddListener infer its argument type and
        // hands the same delegate to RemoveListener.
        Action<bool> onShown = shown.Add;
        EventCenter.AddListener(EventType.ShareMainSetScreenPanelActive, onShown);
        // The button's handler is invoked directly, so this step does not depend on where the
        // button lies on the screen.
        _home.Photo.Run.Find("CanvasRoot/CanvasWindows/SharePanel(Clone)/" + SharePanel.ClosePath).GetComponent<Button>()!.OnClick.Invoke();
        _home.Photo.Run.Host.Step(2);
        EventCenter.RemoveListener(EventType.ShareMainSetScreenPanelActive, onShown);
        Assert.False(PanelController.Instance.IsOpen(nameof(SharePanel)));
        // Exactly one message with the value true is expected; a second one or a false would fail
        // here.
        Assert.Equal([true], shown);
        Assert.Empty(_home.Photo.Pictures());
    }

    [Fact]
    public void A_picked_photo_lies_in_the_scene_held_to_the_screens_height_with_its_buttons()
    {
        Assert.False(_home.ShownGroup("ScreenPanel/PhotoSetPanel"));

        Pick(PictureFile("tall.png", 900, 2160));

        Assert.Equal(("Select a PNG image", "image/png"), Assert.Single(_home.Photo.Platform.ImagePicker.Requests));
        Assert.True(Panel.PickedPhoto!.Enabled);
        // The photo is twice as tall as the screen, so both sides are halved: 900x2160 becomes
        // 450x1080 and the proportions stay.
        Assert.Equal(new Vector2(450, 1080), Panel.PickedPhoto.Node.SizeDelta);
        Assert.True(_home.ShownGroup("ScreenPanel/PhotoSetPanel"));
    }

    [Fact]
    public void Mirroring_twice_and_turning_four_times_bring_the_photo_back_as_it_was()
    {
        // A photo of 3000x1500 is held to the height of 1080 and so starts at 2160x1080.
        Pick(PictureFile("wide.png", 3000, 1500));
        var photo = Panel.PickedPhoto!.Node;
        var before = (photo.LocalScale, photo.LocalRotation, photo.SizeDelta);

        _home.Press("ScreenPanel/PhotoSetPanel/Mirror");
        // Mirroring negates the X scale and leaves the size alone, so a second press restores it.
        Assert.Equal(new Vector3(-1, 1, 1), photo.LocalScale);
        _home.Press("ScreenPanel/PhotoSetPanel/Mirror");
        var turns = new List<(float, Vector2)>();
        for (var i = 0; i < 4; i++)
        {
            _home.Press("ScreenPanel/PhotoSetPanel/Rotate");
            turns.Add((photo.LocalRotation, photo.SizeDelta));
        }

        // After four turns the rotation must read 0 and not -360, or this comparison with the
        // starting values would fail.
        Assert.Equal(before, (photo.LocalScale, photo.LocalRotation, photo.SizeDelta));
        // Lying on its side, the photo's width becomes its height on the screen, so the width is
        // held to 1080 and the size halves to 1080x540. Upright or upside down it returns to
        // 2160x1080.
        Assert.Equal([(-90f, new Vector2(1080, 540)), (-180f, new Vector2(2160, 1080)), (-270f, new Vector2(1080, 540)), (0f, new Vector2(2160, 1080))], turns);
    }

    [Fact]
    public void Delete_takes_the_photo_away_and_a_new_one_starts_upright_and_unmirrored()
    {
        // The photo is mirrored and turned before it is deleted, so that anything left over from
        // it would show on the next one.
        Pick(PictureFile("a.png", 400, 300));
        _home.Press("ScreenPanel/PhotoSetPanel/Mirror");
        _home.Press("ScreenPanel/PhotoSetPanel/Rotate");

        _home.Press("ScreenPanel/PhotoSetPanel/Delete");

        Assert.False(Panel.PickedPhoto!.Enabled);
        Assert.Null(Panel.PickedTexture);
        Assert.False(_home.ShownGroup("ScreenPanel/PhotoSetPanel"));
        Pick(PictureFile("b.png", 400, 300));
        Assert.Equal((Vector3.One, 0f), (Panel.PickedPhoto.Node.LocalScale, Panel.PickedPhoto.Node.LocalRotation));
    }

    [Theory]
    [InlineData("notes.png", false)]
    [InlineData("huge.png", true)]
    public void A_file_that_is_no_picture_or_too_large_is_refused_with_a_notice(string name, bool tooLarge)
    {
        var path = Path.Combine(_home.Photo.Run.DataDir, name);
        if (tooLarge)
        {
            var png = ImageCodec.EncodePng(new PixelImage(1, 1));
            // A PNG's width lies at byte 16, big-endian, after the 8-byte signature and the header
            // chunk's length and type. The file remains a 1x1 picture whose header claims a width
            // of 20000, and the notice expected for it is the one about size.
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), 20000);
            File.WriteAllBytes(path, png);
        }
        else
        {
            File.WriteAllText(path, "not a picture at all");
        }

        Pick(path);

        Assert.False(Panel.PickedPhoto!.Enabled);
        Assert.False(_home.ShownGroup("ScreenPanel/PhotoSetPanel"));
        Assert.True(_home.Photo.ToastShows(tooLarge ? PickedPicture.TooLargeTextId : PickedPicture.NotAPictureTextId));
    }

    [Fact]
    public void A_cancelled_pick_changes_nothing()
    {
        // The count is taken beforehand and compared, so problems logged while booting do not
        // matter; the cancelled pick must add none.
        var problems = _home.Photo.Run.Problems.Count();

        // A null path from the picker is how a cancelled pick looks to the game.
        Pick(null!);

        Assert.False(Panel.PickedPhoto!.Enabled);
        Assert.False(_home.ShownGroup("ScreenPanel/PhotoSetPanel"));
        Assert.Equal(problems, _home.Photo.Run.Problems.Count());
    }

    [Fact]
    public void The_picker_shows_one_tab_at_a_time_with_its_chosen_image_and_the_others_plain()
    {
        var tabs = new[] { "Action", "Pose", "Face" };
        var contents = new[] { "ActionContent", "PoseContent", "FaceContent" };
        const string picker = "ScreenPanel/PoseVerticalGroup";
        // The picker starts off to the side, and Press clicks an element where it lies. It has to
        // be slid in, with half a second for the movement, before its tabs can be pressed.
        Panel.SlidePoseDrawer(true);
        _home.Photo.Run.Host.Advance(0.5f);

        // Each round checks all three tabs, so the tab pressed in the round before must have gone
        // back to its plain image and hidden its content.
        for (var pressed = 2; pressed >= 0; pressed--)
        {
            _home.Press($"{picker}/Mask/{tabs[pressed]}");
            Assert.Equal(pressed, Panel.mParentBtnIndex);
            for (var k = 0; k < 3; k++)
            {
                Assert.Equal(k == pressed, _home.Find($"{picker}/Mask/{tabs[k]}/Selected").ActiveSelf);
                Assert.Equal(k != pressed, _home.Find($"{picker}/Mask/{tabs[k]}/Normal").ActiveSelf);
                Assert.Equal(k == pressed, _home.Find($"{picker}/Viewport/{contents[k]}").ActiveSelf);
            }
            // The scroll area must point at the visible list, or dragging would scroll a hidden
            // one.
            Assert.Same(_home.Find($"{picker}/Viewport/{contents[pressed]}"), _home.Find(picker).GetComponent<ScrollRect>()!.Content);
        }
    }

    [Fact]
    public void The_picker_holds_every_action_pose_and_face_with_the_locked_ones_last()
    {
        var lists = DressData.Instance;
        var data = GameData.Instance;
        Assert.Equal(MakerCommonData.Instance.RoleAnimationTable.Count, lists.ScreenActionItemList.Count);
        // Saved poses and faces with an ID of 0 or below are not counted, so they must have no
        // tile in the picker.
        Assert.Equal(data.GetPoseSaveDataDict().Values.Count(r => r.ID > 0), lists.ScreenPoseItemList.Count);
        Assert.Equal(data.GetFaceSaveDataDict().Values.Count(r => r.ID > 0), lists.ScreenFaceItemList.Count);
        Assert.Same(MakerPanel.GlobalActionParent, _home.Find("ScreenPanel/PoseVerticalGroup/Viewport/ActionContent"));
        Assert.Same(MakerPanel.GlobalPoseParent, _home.Find("ScreenPanel/PoseVerticalGroup/Viewport/PoseContent"));

        // Skips the leading unlocked tiles and requires all the rest to be locked: open, open,
        // locked passes, while open, locked, open fails. A list with no locked tile passes too.
        static void LockedLast(Node content, Func<Node, bool> locked)
        {
            var order = content.Children.Select(locked).ToList();
            Assert.True(order.SkipWhile(l => !l).All(l => l), "an unlocked tile stands after a locked one");
        }
        // Single ties each child node to its list entry and throws if a child has none or more
        // than one.
        LockedLast(MakerPanel.GlobalActionParent!, n => lists.ScreenActionItemList.Single(t => t.Trans == n).RoleAnimData!.isUnlock == false);
        LockedLast(MakerPanel.GlobalPoseParent!, n => !lists.ScreenPoseItemList.Single(t => t.Trans == n).PoseData.isUnlock);
        // At least one pose must be locked, otherwise the order check on the poses would prove
        // nothing.
        Assert.Contains(lists.ScreenPoseItemList, t => !t.PoseData.isUnlock);
    }

    [Fact]
    public void The_picker_slides_in_and_out()
    {
        var picker = _home.Find("ScreenPanel/PoseVerticalGroup");
        Assert.Equal(MakerPanel.PickerHiddenX, picker.AnchoredPosition.X);

        Panel.SlidePoseDrawer(true);
        _home.Photo.Run.Host.Advance(0.5f);
        Assert.Equal(MakerPanel.PickerShownX, picker.AnchoredPosition.X, 0.01f);
        Assert.True(Panel.PoseDrawerShown);

        // Slid in by a direct call, the picker is closed with its own button, so that button's
        // wiring is covered as well.
        _home.Press("ScreenPanel/PoseVerticalGroup/CloseBtn");
        _home.Photo.Run.Host.Advance(0.5f);
        Assert.Equal(MakerPanel.PickerHiddenX, picker.AnchoredPosition.X, 0.01f);
        Assert.False(Panel.PoseDrawerShown);
    }

    [Fact]
    public void Leaving_photo_mode_brings_the_interface_back_and_clears_the_photo_but_keeps_the_frame()
    {
        // Sets up what leaving must undo, namely a picked photo, an open picker and a marked pose
        // and face, along with the one thing that must survive, the square frame.
        _home.Press("ScreenPanel/RectPattern");
        Pick(PictureFile("a.png", 400, 300));
        Panel.SlidePoseDrawer(true);
        var pose = DressData.Instance.ScreenPoseItemList[0];
        var face = DressData.Instance.ScreenFaceItemList[0];
        pose.SetSelectBg(true);
        face.SetSelectedBg(true);

        _home.Press("ScreenPanel/Return");
        _home.Photo.Run.Host.Advance(0.5f);

        Assert.False(_home.ShownGroup("ScreenPanel"));
        Assert.True(MakerPanel.UI!.ActiveSelf);
        Assert.False(Panel.PickedPhoto!.Enabled);
        Assert.False(Panel.PoseDrawerShown);
        Assert.Equal(MakerPanel.PatternRect.Rect_11, Panel.CurrentPattern);
        Assert.Equal("PhotoPanel", CommonData.Instance.CurClosePanelName);
        Assert.False(pose.Trans.Find("selected")!.ActiveSelf);
        Assert.False(face.Trans.Find("selected")!.ActiveSelf);
        Assert.True(SlideData.Instance.IsStopRoleAnim);
    }

    [Fact]
    public void The_slide_button_opens_the_slides_and_slides_the_picker_out()
    {
        Panel.SlidePoseDrawer(true);

        _home.Press("ScreenPanel/Slide");

        // No time is advanced after the press, so the flag must fall as soon as the slide out
        // begins and not when it ends.
        Assert.False(Panel.PoseDrawerShown);
        Assert.True(_home.Photo.Run.WaitForPanel(nameof(SlidePanel)));
    }

    [Fact]
    public void The_watch_modes_photo_button_captures_the_whole_screen_and_brings_its_buttons_back_after_two_seconds()
    {
        // PhotoHome starts in photo mode. Watch mode has the interface shown and the overlay
        // hidden, so both are switched back first.
        MakerPanel.UI!.SetActive(true);
        Helper.SetActive(Panel.ScreenPanel, false);
        var buttons = new[] { _home.Find("UI/Vertical/PhotoBtn"), _home.Find("UI/Vertical/WatchBtnOff") };

        Panel.OnPhotoButton();
        _home.Photo.Run.Host.Step();

        Assert.All(buttons, b => Assert.False(b.ActiveSelf));
        Assert.Equal((0, 0, 1920, 1080), Assert.Single(_home.Photo.Capture.Reads));
        Assert.True(Panel.ScreenshotTool!.IsFullScreen);
        Assert.Empty(_home.Photo.Pictures());
        // Just over the two seconds after which the buttons return.
        _home.Photo.Run.Host.Advance(2.1f);
        Assert.All(buttons, b => Assert.True(b.ActiveSelf));
    }

    [Fact]
    public void Without_the_storage_permission_the_photo_button_captures_nothing_but_still_comes_back()
    {
        // Both the SDK level and the refused permission have to be in place before the photo
        // button is used.
        GameLanuch._instance!.androidSdkLevel = 29;
        _home.Photo.Platform.StoragePermission.Granted = false;
        MakerPanel.UI!.SetActive(true);

        Panel.OnPhotoButton();
        _home.Photo.Run.Host.Advance(2.1f);

        Assert.Empty(_home.Photo.Capture.Reads);
        // With the permission refused not even the screenshot tool is created, yet the button must
        // be active after the wait.
        Assert.Null(Panel.ScreenshotTool);
        Assert.True(_home.Find("UI/Vertical/PhotoBtn").ActiveSelf);
    }
}
