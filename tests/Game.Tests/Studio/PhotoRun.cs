using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Platform;
using Atelier.Engine.Platform.Fakes;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;

namespace Atelier.Game.Tests.Studio;

/// <summary>
/// A booted game on a fixed clock whose pictures go to a folder of the test's own, and whose screen reads back a
/// picture of the test's own (a different colour in each quarter) while noting what was drawn over the scene then.
/// </summary>
public sealed class PhotoRun : IDisposable
{
    public PhotoRun(int screenWidth = 1920, int screenHeight = 1080)
    {
        PicturesFolder = Path.Combine(Directory.CreateTempSubdirectory("atelier-pictures-").FullName, "Atelier");
        Clock = new FixedClock(new DateTime(2025, 7, 9, 13, 5, 7));
        Capture = new NotingCapture();
        Run = new GameRun(clock: Clock, platform: p =>
        {
            p.PicturesFolder.Path = PicturesFolder;
            PlatformServices.Capture = Capture;
        });
        Run.World.ScreenWidth = screenWidth;
        Run.World.ScreenHeight = screenHeight;
        Capture.Screen = Quarters(screenWidth, screenHeight);
        Run.Boot();
    }

    public GameRun Run { get; }
    public FixedClock Clock { get; }
    public NotingCapture Capture { get; }
    public string PicturesFolder { get; }
    public FakePlatform Platform => Run.Platform;

    /// <summary>The files of the pictures folder, by name.</summary>
    public string[] Pictures() => Directory.Exists(PicturesFolder)
        ? Directory.GetFiles(PicturesFolder).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToArray()
        : [];

    public bool ToastShows(int textId) =>
        PanelController.Instance.IsOpen(PanelController.NameOf(typeof(ToastTip)))
        && Run.World.FindAll<Text>().Any(t => t.Node.ActiveInHierarchy && t.Value == Tools.GetLanguage(textId));

    /// <summary>Red, green, blue and yellow quarters, half see-through, as a screen read back with its alpha.</summary>
    public static PixelImage Quarters(int width, int height)
    {
        var image = new PixelImage(width, height);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                var (r, g, b) = (x < width / 2, y < height / 2) switch
                {
                    (true, true) => (255, 0, 0),
                    (false, true) => (0, 255, 0),
                    (true, false) => (0, 0, 255),
                    _ => (255, 255, 0),
                };
                image.Rgba[i] = (byte)r;
                image.Rgba[i + 1] = (byte)g;
                image.Rgba[i + 2] = (byte)b;
                image.Rgba[i + 3] = 128;
            }
        return image;
    }

    public void Dispose()
    {
        Run.Dispose();
        Directory.Delete(Path.GetDirectoryName(PicturesFolder)!, recursive: true);
    }
}

/// <summary>The fake capture that also notes, at each read, the root canvases drawn and whether a click burst showed.</summary>
public sealed class NotingCapture : ICapture
{
    private readonly FakeCapture _inner = new();

    public PixelImage? Screen { get => _inner.Screen; set => _inner.Screen = value; }
    public List<(int X, int Y, int Width, int Height)> Reads => _inner.Reads;

    /// <summary>At each read: the names of the root canvases that draw, and whether a click burst was active.</summary>
    public List<(string[] Canvases, bool BurstShown)> Seen { get; } = new();

    /// <summary>Runs at each read, before the screen is read.</summary>
    public Action? OnRead { get; set; }

    public PixelImage? ReadScreen(int x, int y, int width, int height)
    {
        OnRead?.Invoke();
        if (World.Current is { } world)
        {
            var canvases = Canvas.GetRootCanvases(world).Select(c => c.Node.Name).ToArray();
            var bursts = new[] { CommonObject.Instance?.ClickBurst, ClickEffect.Instance.clickPtc };
            Seen.Add((canvases, bursts.Any(b => b is { IsDestroyed: false, ActiveInHierarchy: true })));
        }
        return _inner.ReadScreen(x, y, width, height);
    }

    public byte[] EncodePng(PixelImage image) => _inner.EncodePng(image);
    public byte[] EncodeJpeg(PixelImage image, int quality) => _inner.EncodeJpeg(image, quality);
    public PixelImage? Decode(byte[] encoded) => _inner.Decode(encoded);
}
