/*
 * Tests SharePic.SavePicture, which writes encoded picture data into the pictures folder and tells
 * the media scanner about it. The constructor fixes the clock and points the fake platform's
 * folder at a place under the scope, so file names and locations can be predicted. A successful
 * call returns the path; bad data or a failed write returns null.
 */
using Atelier.Engine.Assets;
using Atelier.Engine.Platform;
using Atelier.Engine.Platform.Fakes;
using Atelier.Game.Tests.Save;
using QV;

namespace Atelier.Game.Tests.Device;

public sealed class SharePicTests : IDisposable
{
    private readonly SaveScope _scope = new();
    /// <summary>
    /// The hour is past noon so that a 12-hour format would show up as 03 instead of 15.
    /// </summary>
    private readonly FixedClock _clock = new(new DateTime(2025, 3, 5, 15, 4, 5));
    private readonly string _folder;
    private readonly byte[] _png = new FakeCapture().EncodePng(new PixelImage(2, 2));

    public SharePicTests()
    {
        GameClock.Provider = _clock;
        _folder = Path.Combine(_scope.Outside, "Pictures", "Atelier");
        _scope.Platform.PicturesFolder.Path = _folder;
    }

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void A_picture_is_named_by_the_time_on_the_24_hour_clock_with_the_extension_of_its_data()
    {
        var path = SharePic.Instance.SavePicture(_png);

        Assert.Equal(Path.Combine(_folder, "20250305150405.png"), path);
        Assert.Equal(_png, File.ReadAllBytes(path!));
    }

    [Fact]
    public void Jpeg_data_gets_a_jpeg_name()
    {
        // The extension follows the bytes: the call passes no name or format.
        var jpeg = new FakeCapture().EncodeJpeg(new PixelImage(2, 2), 90);
        Assert.Equal(Path.Combine(_folder, "20250305150405.jpg"), SharePic.Instance.SavePicture(jpeg));
    }

    [Fact]
    public void Pictures_saved_within_one_second_never_replace_each_other()
    {
        var first = SharePic.Instance.SavePicture(_png);
        var second = SharePic.Instance.SavePicture(_png);
        var third = SharePic.Instance.SavePicture(_png);

        // The clock stands still, so the three names collide. The first stays plain and the later
        // ones get _1 and _2.
        Assert.Equal(["20250305150405.png", "20250305150405_1.png", "20250305150405_2.png"], new[] { first, second, third }.Select(Path.GetFileName));
        Assert.Equal(3, Directory.GetFiles(_folder).Length);
    }

    [Fact]
    public void The_gallery_hears_of_the_picture_once_it_is_written()
    {
        var scanner = new CheckingScanner();
        // Replaces the platform's scanner, so it must be set before saving.
        PlatformServices.MediaScanner = scanner;

        var path = SharePic.Instance.SavePicture(_png);

        Assert.Equal([path!], scanner.Scanned);
        Assert.True(scanner.ExistedWhenScanned);
    }

    [Fact]
    public void Data_that_is_not_a_picture_writes_nothing()
    {
        Assert.Null(SharePic.Instance.SavePicture("hello"u8.ToArray()));
        // The folder itself may have been created, but it must hold nothing.
        Assert.False(Directory.Exists(_folder) && Directory.EnumerateFileSystemEntries(_folder).Any());
    }

    [Fact]
    public void A_failed_write_says_so_and_leaves_no_file()
    {
        // The pictures folder's place is taken by a file.
        Directory.CreateDirectory(Path.GetDirectoryName(_folder)!);
        // A file with the folder's own name keeps the folder from being created, which forces the
        // write to fail.
        File.WriteAllText(_folder, "in the way");

        Assert.Null(SharePic.Instance.SavePicture(_png));

        Assert.NotEmpty(_scope.Problems);
        // The gallery must not be told of a picture that was never written.
        Assert.Empty(_scope.Platform.MediaScanner.Scanned);
    }

    /// <summary>
    /// Records whether the files existed at the moment of the call, which a check after saving
    /// couldn't tell. The flag would also be true for an empty list, so the test compares the
    /// scanned paths too.
    /// </summary>
    private sealed class CheckingScanner : IMediaScanner
    {
        public List<string> Scanned { get; } = new();
        public bool ExistedWhenScanned { get; private set; }

        public void ScanFiles(IReadOnlyList<string> paths)
        {
            Scanned.AddRange(paths);
            ExistedWhenScanned = paths.All(File.Exists);
        }
    }
}
