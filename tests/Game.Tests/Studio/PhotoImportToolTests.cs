/*
 * Drives the photo import tool with a bare image node as its backdrop and two counters as its
 * callbacks. Pictures reach the tool by three ways: the fake picker, a direct file import and a
 * drop. The tests then read the backdrop's sprite, size, scale and rotation. Pictures are written
 * to a temporary folder that is deleted after each test.
 */
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier.Game.Tests.Studio;

/// <summary>The studio's photo import on a full-screen picture of its own, with pictures written for each test.</summary>
public sealed class PhotoImportToolTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the game is already booted when the
    /// constructor asks for the canvas layer.
    /// </summary>
    private readonly PhotoRun _photo = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("atelier-import-").FullName;
    private readonly Image _backdrop;
    private readonly PhotoImportTool _tool;
    /// <summary>
    /// Counts of the tool's calls to say that a picture is shown and that it was taken away.
    /// </summary>
    private int _shown, _shut;

    public PhotoImportToolTests()
    {
        var scene = new Node("Studio", PanelController.Instance.GetLayer(PanelOrder.Canvas));
        scene.Stretch();
        _backdrop = new Node("ImportBG", scene).AddComponent<Image>();
        // Starts disabled, so a test can see that the import is what turns the image on.
        _backdrop.Enabled = false;
        _tool = new PhotoImportTool(_backdrop, () => _shown++, () => _shut++);
        _photo.Run.Host.Step();
    }

    public void Dispose()
    {
        _photo.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Writes a blank picture of the given size. The same name overwrites the earlier file, so a
    /// test that needs two pictures at once passes different names.
    /// </summary>
    private string Png(int width, int height, string name = "picture.png")
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, ImageCodec.EncodePng(new PixelImage(width, height)));
        return path;
    }

    private (Vector3 Scale, float Rotation, Vector2 Size) Placement =>
        (_backdrop.Node.LocalScale, _backdrop.Node.LocalRotation, _backdrop.Node.SizeDelta);

    [Fact]
    public void A_picked_png_shows_full_screen_and_only_then_the_studio_hears_of_it()
    {
        var fake = _photo.Platform.ImagePicker;
        // Keeps the picker open until Answer is called, which lets the test look at the state in
        // between.
        fake.AnswerAtOnce = false;
        _tool.Import(-1);
        Assert.Equal([(PhotoImportTool.PickTitle, PhotoImportTool.PickMimeType)], fake.Requests);
        Assert.Equal(0, _shown);

        fake.Answer(Png(2000, 3000));

        Assert.Equal(1, _shown);
        Assert.True(_backdrop.Enabled);
        Assert.Same(_tool.ImportedTexture, _backdrop.Sprite!.Texture);
        // The 3000 px height is brought to the screen's 1080, a factor of 0.36, and the 2000 px
        // width becomes 720.
        Assert.Equal(new Vector2(720, 1080), _backdrop.Node.SizeDelta);
    }

    /// <summary>
    /// Each row holds a file name, its bytes and the text id of the expected toast. The second
    /// shows that a .png name is not enough. The third has only 90,000 pixels, far fewer than the
    /// accepted 2000 x 3000 picture, so it is refused for the length of its side.
    /// </summary>
    public static TheoryData<string, byte[], int> Refused => new()
    {
        { "photo.jpg", ImageCodec.EncodeJpeg(new PixelImage(40, 30), 90), PickedPicture.NotAPictureTextId },
        { "notes.png", "not a picture"u8.ToArray(), PickedPicture.NotAPictureTextId },
        { "huge.png", ImageCodec.EncodePng(new PixelImage(9000, 10)), PickedPicture.TooLargeTextId },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_file_that_is_no_png_or_too_large_is_refused_with_a_toast_and_changes_nothing(string name, byte[] bytes, int toast)
    {
        var shown = Png(100, 50, "shown.png");
        // A good picture is shown first, so that "changes nothing" has something to be checked
        // against.
        Assert.True(_tool.ImportFile(shown));
        var path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, bytes);
        _photo.Platform.ImagePicker.NextPath = path;

        _tool.Import(-1);
        _photo.Run.Host.Step();

        Assert.True(_photo.ToastShows(toast));
        Assert.Equal(1, _shown);
        Assert.Equal((100, 50), (_tool.ImportedTexture!.Width, _tool.ImportedTexture.Height));
        Assert.True(_backdrop.Enabled);
    }

    [Fact]
    public void Mirroring_twice_and_four_quarter_turns_bring_the_picture_back_as_it_was()
    {
        _tool.ImportFile(Png(1600, 2160));
        var upright = Placement;

        _tool.Mirror();
        Assert.Equal(new Vector3(-1, 1, 1), _backdrop.Node.LocalScale);
        _tool.Mirror();
        Assert.Equal(upright, Placement);

        var seen = new List<(Vector3, float, Vector2)>();
        for (var i = 0; i < 4; i++)
        {
            _tool.Rotate();
            seen.Add(Placement);
        }

        // The fourth turn must give a rotation of exactly 0 again and not -360, as the whole
        // placement is compared.
        Assert.Equal(upright, seen[3]);
        // Turned a quarter the picture lies across the screen and is held to its height by its width.
        Assert.Equal((-90f, new Vector2(1080, 1458)), (seen[0].Item2, seen[0].Item3));
        Assert.Equal((-180f, upright.Size), (seen[1].Item2, seen[1].Item3));
        Assert.Equal(seen[0].Item3, seen[2].Item3);
    }

    [Fact]
    public void Delete_takes_the_picture_away_upright_and_a_new_pick_keeps_the_turn_and_mirror()
    {
        _tool.ImportFile(Png(400, 300));
        _tool.Mirror();
        _tool.Rotate();
        _tool.ImportFile(Png(300, 400, "second.png"));
        Assert.Equal((new Vector3(-1, 1, 1), -90f), (_backdrop.Node.LocalScale, _backdrop.Node.LocalRotation));

        _tool.Delete();

        Assert.Equal((Vector3.One, 0f, false, 1), (_backdrop.Node.LocalScale, _backdrop.Node.LocalRotation, _backdrop.Enabled, _shut));
        Assert.Null(_backdrop.Sprite);
        Assert.Null(_tool.ImportedTexture);
        // One mirror after the delete gives -1, so the delete has reset the tool's mirror state
        // and not just the node; otherwise this call would flip it back to 1.
        _tool.Mirror();
        Assert.Equal(new Vector3(-1, 1, 1), _backdrop.Node.LocalScale);
    }

    [Fact]
    public void A_dropped_png_takes_the_road_of_a_picked_one_unless_the_picture_list_is_open()
    {
        var first = Png(640, 480, "first.png");
        // Of several dropped files the first is taken, as the width of 640 shows.
        Assert.True(_tool.ImportDropped([first, Png(10, 10, "second.png")]));
        Assert.Equal((1, 640), (_shown, _tool.ImportedTexture!.Width));

        var fake = _photo.Platform.ImagePicker;
        fake.AnswerAtOnce = false;
        _tool.Import(-1);
        Assert.False(_tool.ImportDropped([Png(20, 20, "while open.png")]));
        fake.Answer(first);

        Assert.Equal(2, _shown);
        // A drop in the frame in which the picker answered is still refused; one step later it is
        // accepted.
        Assert.False(_tool.ImportDropped([Png(30, 30, "same frame.png")]));
        _photo.Run.Host.Step();
        Assert.True(_tool.ImportDropped([Png(30, 30, "later.png")]));
    }

    [Fact]
    public void A_size_limit_shrinks_the_picture_keeping_its_proportions()
    {
        Assert.True(_tool.ImportFile(Png(1000, 500), maxSize: 200));
        // The longer side is cut to the limit, 1000 to 200, and the other follows by the same
        // factor of 0.2.
        Assert.Equal((200, 100), (_tool.ImportedTexture!.Width, _tool.ImportedTexture.Height));
    }
}
