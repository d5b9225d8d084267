/*
 * Runs the desktop image picker inside a headless 1280 by 720 host, over real files in two
 * temporary folders. A test asks for a picture, steps the host, then clicks, drops a file or
 * presses a key, and reads what the callback put in _answers. A null in that list is a request
 * that ended without a picture. The test framework makes a new instance for each test, so folders,
 * host and answers are not shared.
 */
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Desktop;
using Atelier.Engine.Platform;

namespace Atelier.Desktop.Tests.Services;

public class DesktopImagePickerTests : IDisposable
{
    private readonly HeadlessHost _host = new(1280, 720);
    private readonly string _dir = Directory.CreateTempSubdirectory("picker-").FullName;
    private readonly string _parent;
    private readonly List<string?> _answers = new();
    private readonly DesktopImagePicker _picker;

    public DesktopImagePickerTests()
    {
        _parent = Directory.CreateTempSubdirectory("picker-parent-").FullName;
        _picker = new DesktopImagePicker(() => _host.World, () => [_dir, _parent]);
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_dir, true);
        Directory.Delete(_parent, true);
    }

    /// <summary>
    /// Writes a decodable 8 by 6 PNG and sets its write time back by the given minutes, so the
    /// order under test rests on chosen ages and not on how quickly the files were written. A
    /// larger number means an older file.
    /// </summary>
    private string Png(string folder, string name, int minutesAgo)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, ImageCodec.EncodePng(new PixelImage(8, 6)));
        File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddMinutes(-minutesAgo));
        return path;
    }

    [Fact]
    public void The_list_holds_pictures_only_newest_first_from_every_folder()
    {
        var old = Png(_dir, "old.png", 30);
        var fresh = Png(_parent, "fresh.PNG", 1);
        File.WriteAllText(Path.Combine(_dir, "notes.txt"), "x");
        // The extension says picture but the content does not, so a check by name alone would list
        // this file and fail the test.
        File.WriteAllText(Path.Combine(_dir, "fake.jpg"), "not a jpeg");
        // The folder that does not exist must be passed over without an exception. The
        // one-minute-old file leads although its folder comes second, so the sort runs across
        // folders.
        Assert.Equal([fresh, old], DesktopImagePicker.ListPictures([_dir, _parent, Path.Combine(_dir, "missing")]));
    }

    [Fact]
    public void A_click_on_a_picture_answers_with_its_path_and_closes_the_list()
    {
        Png(_dir, "a.png", 10);
        var newest = Png(_dir, "b.png", 5);
        _picker.PickImage("Choose a photo", "image/*", _answers.Add);
        _host.Step(2);
        Assert.Equal(2, _picker.Offered.Count);
        _host.Driver.Click("ImagePicker/Panel/Grid/Picture0");
        Assert.Equal([newest], _answers);
        // The answer is there right after the click, while the overlay is looked up only after one
        // more step.
        _host.Step();
        Assert.Null(_host.World.Find("ImagePicker"));
        Assert.Null(_picker.OverlayRoot);
    }

    [Fact]
    public void A_picture_dropped_on_the_window_is_picked()
    {
        var dropped = Png(_parent, "dropped.png", 0);
        _picker.PickImage("", "image/*", _answers.Add);
        _host.Step();
        // A dropped path with no file behind it gives no answer and leaves the request open for
        // the next drop.
        _host.World.Input.DropFile(Path.Combine(_dir, "nothing.png"));
        _host.Step();
        Assert.Empty(_answers);
        _host.World.Input.DropFile(dropped);
        _host.Step();
        Assert.Equal([dropped], _answers);
    }

    [Fact]
    public void Cancel_and_escape_answer_with_none_once()
    {
        _picker.PickImage("", "image/*", _answers.Add);
        _host.Step();
        _host.Driver.Click("ImagePicker/Panel/Cancel");
        _host.Step(2);
        // Two more steps after the click still leave a single null, so closing the list does not
        // answer again.
        Assert.Equal([null], _answers);
        _picker.PickImage("", "image/*", _answers.Add);
        _host.Step();
        _host.Driver.PressKey(Key.Escape);
        Assert.Equal([null, null], _answers);
    }

    [Fact]
    public void A_second_request_cancels_the_first()
    {
        var second = new List<string?>();
        _picker.PickImage("", "image/*", _answers.Add);
        _picker.PickImage("", "image/*", second.Add);
        // The first request gets its null during the second call, before any step, while the
        // second is still waiting.
        Assert.Equal([null], _answers);
        Assert.Empty(second);
        _host.Step();
        Assert.Single(_host.World.Roots, r => r.Name == "ImagePicker" && !r.IsDestroyed);
    }

    [Fact]
    public void Pages_hold_twelve_pictures()
    {
        // Ages equal the index, so p00 is the newest. Page one holds p00 to p11 and page two p12
        // and p13, which makes Picture1 there p13.
        for (var i = 0; i < 14; i++) Png(_dir, $"p{i:D2}.png", i);
        _picker.PickImage("", "image/*", _answers.Add);
        _host.Step();
        Assert.Equal(12, _host.World.Find("ImagePicker/Panel/Grid")!.ChildCount);
        _host.Driver.Click("ImagePicker/Panel/Next");
        _host.Step();
        _host.Driver.Click("ImagePicker/Panel/Grid/Picture1");
        // Newest first: the second page holds the two oldest.
        Assert.Equal([Path.Combine(_dir, "p13.png")], _answers);
    }
}
