/*
 * Drives the static helpers of Tools and GameCallAndroid and checks what reaches the platform
 * services behind them, such as the clipboard, the link opener, sharing and the media scanner.
 * Each test works in its own SaveScope, whose Platform records the calls and whose Lines and
 * Problems hold the log. Settings text, the streaming assets folder and the scanner are
 * process-wide, so a test sets them before it calls a helper. xUnit makes a new instance for each
 * test and disposes it afterwards, which closes the scope.
 */
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Platform;
using Atelier.Game.Tests.Save;
using QV;

namespace Atelier.Game.Tests.Device;

public sealed class ToolsServiceTests : IDisposable
{
    private readonly SaveScope _scope = new();
    public void Dispose() => _scope.Dispose();

    [Fact]
    public void Copy_puts_the_text_on_the_clipboard_and_links_open_in_the_browser()
    {
        Tools.CopyString("https://example.org/invite?x=1");
        Tools.OpenURL("https://example.org/privacy");

        Assert.Equal(["https://example.org/invite?x=1"], _scope.Platform.Clipboard.Writes);
        Assert.Equal(["https://example.org/privacy"], _scope.Platform.UrlOpener.Urls);
    }

    [Fact]
    public void The_store_page_is_the_address_in_the_settings()
    {
        GameSettings.TextLoader = () => """{"urlStore":"https://example.org/atelier"}""";

        // The argument has no say in the page: the address opened is the one from the settings.
        Tools.OpenAppStore("ignored");

        Assert.Equal(["https://example.org/atelier"], _scope.Platform.UrlOpener.Urls);
    }

    [Fact]
    public void Without_a_store_address_nothing_opens()
    {
        GameSettings.TextLoader = () => "{}";

        Tools.OpenAppStore();

        Assert.Empty(_scope.Platform.UrlOpener.Urls);
    }

    [Fact]
    public void A_shared_picture_goes_to_the_platform_tool_with_its_texts()
    {
        Tools.ShareSprite("/pictures/20250101120000.png", "share", "share");

        Assert.Equal(("/pictures/20250101120000.png", "share", "share"), Assert.Single(_scope.Platform.Share.Shares));
    }

    [Fact]
    public void The_bridge_answers_as_a_current_desktop_and_logs_what_it_is_told()
    {
        Assert.Equal(34, GameCallAndroid.GetAndroidVersion());
        Assert.False(GameCallAndroid.checkSplashShowed());
        GameCallAndroid.PlayintAds(true);
        GameCallAndroid.PlayintAds(false);
        GameCallAndroid.thinkInitCom("abc-123");

        Assert.Equal(["advertisement started", "advertisement closed", "analytics distinct id: abc-123"], _scope.Lines.Select(l => l.Message));
    }

    [Fact]
    public void A_media_scanner_that_fails_never_reaches_the_caller()
    {
        // Takes the place of the scope's recording scanner, so both calls below run into the
        // exception that ThrowingScanner throws.
        PlatformServices.MediaScanner = new ThrowingScanner();

        Tools.ScanFile("/pictures/a.png");
        Tools.ScanFile("/pictures/b.png");
        // The cause is told once; the picture itself is already written, so nothing else changes.
        Assert.Single(_scope.Problems, p => p.Contains("the gallery could not be told"));
    }

    [Fact]
    public void Scanned_paths_reach_the_media_scanner()
    {
        Tools.ScanFile("/pictures/a.png");
        Assert.Equal(["/pictures/a.png"], _scope.Platform.MediaScanner.Scanned);
    }

    [Theory]
    [InlineData("SkeletonDressJson/10001")]
    [InlineData("/SkeletonDressJson/10001")]
    public void A_streaming_asset_text_is_read_by_a_path_inside_the_folder(string path)
    {
        StreamingAssets.Root = _scope.Root;
        _scope.Write("SkeletonDressJson/10001", "{\"ID\":10001}"u8.ToArray());

        Assert.Equal("{\"ID\":10001}", Tools.GetTextForStreamingAssets(path));
        // The absolute form of the path must read the same file. TrimStart keeps the case with a
        // leading slash from putting two slashes after the root.
        Assert.Equal("{\"ID\":10001}", Tools.GetTextForStreamingAssets(StreamingAssets.Root + "/" + path.TrimStart('/')));
    }

    [Theory]
    [InlineData("SkeletonDressJson/nothing")]
    [InlineData("../secret.txt")]
    [InlineData("SkeletonDressJson/../../secret.txt")]
    public void A_streaming_asset_text_that_cannot_be_read_is_empty_and_logged(string path)
    {
        StreamingAssets.Root = _scope.Root;
        // Puts a real file into the scope's Outside folder. Of the paths tried, the third goes
        // down one folder and up two, so it names the same place as the second, one level above
        // the root.
        File.WriteAllText(Path.Combine(_scope.Outside, "secret.txt"), "secret");

        Assert.Equal("", Tools.GetTextForStreamingAssets(path));
        Assert.Contains(_scope.Problems, m => m.StartsWith("error : " + path, StringComparison.Ordinal));
    }

    [Fact]
    public void The_class_search_finds_the_implementations_in_declaration_order()
    {
        // INotAClass also derives from IProbe and is declared between the two classes, so the
        // expected list shows that interfaces are left out.
        Assert.Equal([typeof(FirstProbe), typeof(SecondProbe)], Tools.GetType(typeof(IProbe)).ToList());
    }

    private interface IProbe;

    private sealed class FirstProbe : IProbe;

    private interface INotAClass : IProbe;

    private sealed class SecondProbe : IProbe;

    private sealed class ThrowingScanner : IMediaScanner
    {
        public void ScanFiles(IReadOnlyList<string> paths) => throw new InvalidOperationException("no scanner");
    }
}
