/*
 * Checks the photo screenshot tool from choosing a frame shape to capturing, exporting and
 * sharing. A test makes the tool over an empty scene, picks a shape, asks for a capture and then
 * steps the game, because the capture and the file write happen on later steps. The fake capture
 * records the area read and what was drawn at that moment, and the fixed clock makes file names
 * predictable.
 */
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier.Game.Tests.Studio;

public sealed class PhotoScreenshotToolTests : IDisposable
{
    private PhotoRun _photo = new();
    private Node _scene = null!;
    /// <summary>
    /// Goes up once for each export the tool reports as done.
    /// </summary>
    private int _exported;

    public PhotoScreenshotToolTests() => MakeScene();

    public void Dispose() => _photo.Dispose();

    /// <summary>
    /// The constructor has already booted a game at the default size, so a test with another window
    /// replaces it. Tools must be made after this call, since they hold the scene and the launcher
    /// of the running game.
    /// </summary>
    private void Restart(int width, int height)
    {
        _photo.Dispose();
        _photo = new PhotoRun(width, height);
        MakeScene();
    }

    private void MakeScene()
    {
        var layer = PanelController.Instance.GetLayer(PanelOrder.Canvas)!;
        _scene = new Node("Scene", layer);
        _scene.Stretch();
        _photo.Run.Host.Step();
    }

    private PhotoScreenshotTool NewTool() =>
        new(_scene, 0, GameLanuch._instance!, null, null, () => _exported++);

    [Fact]
    public void A_new_tool_steps_through_the_square_the_tall_frame_and_the_whole_screen()
    {
        var tool = NewTool();
        var overlay = tool.FrameRoot!.GetComponent<CanvasGroup>()!;

        // Four calls for three shapes, so that the last one shows the cycle starting over.
        var seen = new List<(PatternRect Shape, bool Whole, float Alpha, Vector2 Size)>();
        for (var i = 0; i < 4; i++)
        {
            var shape = tool.AutoSetRectType();
            seen.Add((shape, tool.IsFullScreen, overlay.Alpha, tool.FrameRect!.SizeDelta));
        }

        Assert.Equal(
        [
            (PatternRect.RECT_11, false, 1f, new Vector2(1080, 1080)),
            (PatternRect.RECT_23, false, 1f, new Vector2(607.5f, 1080)),
            (PatternRect.RECT_FULL, true, 0f, new Vector2(1920, 1080)),
            (PatternRect.RECT_11, false, 1f, new Vector2(1080, 1080)),
        ], seen);
        // The cycle goes on from the shape in force. The last automatic step gave the square, so a
        // separate count would now give the tall frame.
        tool.SetRectType(PatternRect.RECT_FULL);
        Assert.Equal(PatternRect.RECT_11, tool.AutoSetRectType());
    }

    [Theory]
    [InlineData(1920, 1080, 656, 607, 1080)]
    [InlineData(1280, 720, 437, 405, 720)]
    [InlineData(2340, 1080, 920, 498, 1080)]
    public void The_tall_frame_reads_the_screens_whole_height_whatever_the_window(int width, int height, int x, int w, int h)
    {
        Restart(width, height);
        var tool = NewTool();
        tool.SetRectType(PatternRect.RECT_23);

        tool.Screenshot(false);
        _photo.Run.Host.Step();

        Assert.Equal((x, 0, w, h), _photo.Capture.Reads.Single());
        Assert.Equal((w, h), (tool.CapturedTexture!.Width, tool.CapturedTexture.Height));
    }

    [Fact]
    public void A_capture_with_export_writes_an_opaque_png_of_the_frame_and_says_so_only_once_it_is_written()
    {
        var tool = NewTool();
        tool.SetRectType(PatternRect.RECT_11);
        Sprite? handed = null;
        tool.onScreenshotSpriteCompletedCallBack = s => handed = s;

        tool.Screenshot(true);
        _photo.Run.Host.Step();
        // After one step the sprite has been handed over but the file is not yet written, so the
        // toast must not show yet.
        Assert.NotNull(handed);
        Assert.Empty(_photo.Pictures());
        Assert.False(_photo.ToastShows(PhotoScreenshotTool.SavedTextId));
        _photo.Run.Host.Step(2);

        var file = Assert.Single(_photo.Pictures());
        Assert.Equal("20250709130507.png", file);
        Assert.Equal(Path.Combine(_photo.PicturesFolder, file), tool.ExportPath);
        var picture = ImageCodec.Decode(File.ReadAllBytes(tool.ExportPath!))!;
        Assert.Equal((1080, 1080), (picture.Width, picture.Height));
        // The fake screen is half see-through, with an alpha of 128, so 255 everywhere means that
        // the tool made the picture opaque.
        Assert.All(Enumerable.Range(0, picture.Width * picture.Height), i => Assert.Equal(255, picture.Rgba[i * 4 + 3]));
        Assert.True(_photo.ToastShows(PhotoScreenshotTool.SavedTextId));
        Assert.Equal(1, _exported);
    }

    [Fact]
    public void Two_exports_in_the_same_second_keep_both_pictures()
    {
        var tool = NewTool();
        tool.SetRectType(PatternRect.RECT_FULL);

        tool.Screenshot(true);
        _photo.Run.Host.Step(3);
        tool.Screenshot(true);
        _photo.Run.Host.Step(3);

        // The clock stands still, so both exports want the same name and the second gets a suffix.
        // Ordinal order puts the plain name first, as a full stop sorts before an underscore.
        Assert.Equal(["20250709130507.png", "20250709130507_1.png"], _photo.Pictures());
        Assert.Equal(2, _exported);
    }

    [Fact]
    public void A_failed_write_says_so_and_reports_no_export()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_photo.PicturesFolder)!);
        // A file now holds the folder's path, so the folder cannot be created and the write fails.
        File.WriteAllText(_photo.PicturesFolder, "a file where the folder should be");
        var tool = NewTool();
        tool.SetRectType(PatternRect.RECT_FULL);

        tool.Screenshot(true);
        _photo.Run.Host.Step(3);

        Assert.True(_photo.ToastShows(PhotoScreenshotTool.SaveFailedTextId));
        Assert.False(_photo.ToastShows(PhotoScreenshotTool.SavedTextId));
        Assert.Equal(0, _exported);
        Assert.Null(tool.ExportPath);
        File.Delete(_photo.PicturesFolder);
    }

    [Fact]
    public void The_capture_leaves_out_the_toasts_dialogs_and_click_burst_and_brings_them_back()
    {
        Tools.ShowToast("a toast over the scene");
        CommonObject.Instance!.SetActive(true);
        _photo.Run.Host.Step();
        // Taken while the toast is up, to be compared with the canvases drawn after the capture.
        var before = Canvas.GetRootCanvases(_photo.Run.World).Select(c => c.Node.Name).ToArray();
        var tool = NewTool();
        tool.SetRectType(PatternRect.RECT_FULL);

        tool.Screenshot(false);
        _photo.Run.Host.Step();

        // Noted at the moment of reading: only the scene's canvas is drawn, while the toast and
        // dialog layers are off.
        var (drawn, burst) = Assert.Single(_photo.Capture.Seen);
        Assert.Equal([nameof(PanelOrder.Canvas)], drawn);
        Assert.False(burst);
        Assert.Equal(before, Canvas.GetRootCanvases(_photo.Run.World).Select(c => c.Node.Name));
        Assert.True(CommonObject.Instance.ClickBurst!.ActiveSelf);
    }

    [Fact]
    public void Sharing_before_any_export_writes_the_picture_first_and_then_offers_the_file_written_last()
    {
        var tool = NewTool();
        tool.SetRectType(PatternRect.RECT_FULL);
        // Nothing has been captured yet, so there is no picture to write or offer.
        tool.SharePhotoToNative();
        _photo.Run.Host.Step(3);
        Assert.Empty(_photo.Platform.Share.Shares);
        Assert.Empty(_photo.Pictures());

        // Captures without exporting, so the share that follows has to write the file itself.
        tool.Screenshot(false);
        _photo.Run.Host.Step();
        tool.SharePhotoToNative();
        _photo.Run.Host.Step(3);

        var written = Assert.Single(_photo.Pictures());
        Assert.Equal((tool.ExportPath!, "share", "share"), Assert.Single(_photo.Platform.Share.Shares));
        Assert.Equal(written, Path.GetFileName(tool.ExportPath));
        // With a file already written, the offer is made at once, without a step, and no second
        // file appears.
        tool.SharePhotoToNative();
        Assert.Equal(2, _photo.Platform.Share.Shares.Count);
        Assert.Single(_photo.Pictures());
    }

    [Theory]
    [InlineData(PatternRect.RECT_23, 1f)]
    [InlineData(PatternRect.RECT_11, 1f)]
    [InlineData(PatternRect.RECT_FULL, 0f)]
    public void The_frame_is_hidden_for_the_capture_and_back_after_it_for_a_framed_shape(PatternRect shape, float after)
    {
        var tool = NewTool();
        tool.SetRectType(shape);
        var overlay = tool.FrameRoot!.GetComponent<CanvasGroup>()!;
        var seen = new List<float>();
        // Samples the frame's opacity at the moment the screen is read; by the next step it may
        // already be visible again.
        _photo.Capture.OnRead = () => seen.Add(overlay.Alpha);

        tool.Screenshot(false);
        _photo.Run.Host.Step(2);

        Assert.Equal([0f], seen);
        // The frame comes back for the square and the tall shape, but stays hidden for the whole
        // screen, where it is not shown before the capture either.
        Assert.Equal(after, overlay.Alpha);
    }
}
