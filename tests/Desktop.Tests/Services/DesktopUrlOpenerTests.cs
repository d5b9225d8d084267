/*
 * Checks what the desktop opener would launch, without launching anything: its delegate records
 * each ProcessStartInfo in _started and reports success. Tests call OpenUrl, OpenFolder or the
 * share service built on the opener, then read that list. An empty list means the request was
 * refused.
 */
using System.Diagnostics;
using Atelier.Engine.Desktop;

namespace Atelier.Desktop.Tests.Services;

public class DesktopUrlOpenerTests
{
    private readonly List<ProcessStartInfo> _started = new();
    private readonly DesktopUrlOpener _opener;

    public DesktopUrlOpenerTests() => _opener = new DesktopUrlOpener(info =>
    {
        _started.Add(info);
        return true;
    });

    [Theory]
    [InlineData("https://example.org/store?id=1&x=2")]
    [InlineData("http://example.org")]
    [InlineData("https://example.org/a;$(reboot)`id`")]
    public void Web_addresses_go_to_xdg_open_as_one_argument_without_a_shell(string url)
    {
        _opener.OpenUrl(url);
        var info = Assert.Single(_started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // The address must arrive whole as one list entry, so the semicolon, dollar sign and
        // backticks of the third case stay plain text.
        Assert.Equal([url], info.ArgumentList);
        // Process.Start throws when both Arguments and ArgumentList are filled, so this one has to
        // stay empty.
        Assert.Equal("", info.Arguments);
    }

    /// <summary>
    /// Besides other schemes, the cases cover text that xdg-open would read as an option (--help),
    /// an address with no host, and http addresses holding a line break or a space.
    /// </summary>
    [Theory]
    [InlineData("market://details?id=app")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("example.org")]
    [InlineData("https://")]
    [InlineData("https://example.org/\nx")]
    [InlineData("https://example.org/a b")]
    [InlineData("")]
    public void Anything_but_an_http_address_is_refused(string url)
    {
        _opener.OpenUrl(url);
        Assert.Empty(_started);
    }

    [Fact]
    public void Existing_folders_and_files_open_by_their_full_path()
    {
        var dir = Directory.CreateTempSubdirectory("opener-").FullName;
        try
        {
            var file = Path.Combine(dir, "picture.png");
            File.WriteAllBytes(file, [1]);
            _opener.OpenFolder(dir);
            _opener.OpenFolder(file);
            _opener.OpenFolder(Path.Combine(dir, "missing"));
            _opener.OpenFolder("");
            // Four calls give two starts, because the missing path and the empty one launch
            // nothing.
            Assert.Equal(2, _started.Count);
            Assert.Equal([dir], _started[0].ArgumentList);
            Assert.Equal([file], _started[1].ArgumentList);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Sharing_a_picture_opens_its_folder()
    {
        var dir = Directory.CreateTempSubdirectory("share-").FullName;
        try
        {
            var file = Path.Combine(dir, "20260101120000.png");
            File.WriteAllBytes(file, [1]);
            new DesktopShareService(_opener).ShareFile(file, "share", "share");
            new DesktopShareService(_opener).ShareFile(Path.Combine(dir, "gone.png"), "share", "share");
            // Two shares give one start. The argument is the folder and not the picture, and the
            // missing picture launches nothing even though its folder exists.
            Assert.Equal([dir], Assert.Single(_started).ArgumentList);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
