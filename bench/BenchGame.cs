using Atelier.Engine;
using Atelier.Engine.Desktop;
using Atelier.Engine.Platform;
using Atelier.Engine.Platform.Fakes;
using Atelier.Engine.Storage;
using Atelier.Engine.UI;
using QV;

namespace Atelier.Bench;

/// <summary>
/// The game booted headless for a benchmark: fake device services, a fresh data folder, the desktop text measurer and
/// every frame drawn into the draw-list renderer, up to the start screen's first frames. Disposing it tears the game
/// down and deletes the data folder.
/// </summary>
internal sealed class BenchGame : IDisposable
{
    private const float LoadingFrameSeconds = 0.5f;

    private BenchGame(HeadlessHost host, string dataDir)
    {
        Host = host;
        DataDir = dataDir;
    }

    public HeadlessHost Host { get; }

    public string DataDir { get; }

    /// <param name="name">names the data folder, so a left-over one says which benchmark it came from</param>
    /// <param name="tutorial">whether the first home screen starts the tutorial: benchmarks measure a returning player
    /// unless the tutorial is what they measure</param>
    /// <param name="devices">adjusts the fake devices before the game opens its storage (given the data folder)</param>
    public static BenchGame Boot(string name, int width = 1280, int height = 720, bool tutorial = false,
        Action<FakePlatform, string>? devices = null)
    {
        BenchData.Use();
        Log.Sink = (_, _) => { };
        SingletonRegistry.ResetAll();
        var fakes = PlatformServices.InstallFakes();
        var dataDir = Directory.CreateTempSubdirectory($"atelier-{name}-bench-").FullName;
        devices?.Invoke(fakes, dataDir);
        GameStorage.Open(dataDir);
        Text.Measurer = new DesktopTextMeasurer();

        var host = new HeadlessHost(width, height);
        host.World.Renderer = new DrawListRenderer();
        GuideCommonData.StartsOnFirstHome = tutorial;
        GameScene.Create(host.World);
        host.Step(3);
        return new BenchGame(host, dataDir);
    }

    /// <summary>
    /// Steps through the loading screen until <paramref name="panel"/> is open: its waits pass on long frames of the
    /// fake clock, so only the work is timed; frames are a sixtieth of a second again afterwards.
    /// </summary>
    public void StepUntilOpen(string panel, string what)
    {
        Host.FrameSeconds = LoadingFrameSeconds;
        for (var frames = 0; !PanelController.Instance.IsOpen(panel); frames++)
        {
            if (frames > 10) throw new InvalidOperationException($"{what} did not open");
            Host.Step();
        }
        Host.FrameSeconds = 1f / 60;
    }

    public void Dispose()
    {
        foreach (var root in Host.World.Roots.ToArray()) Node.Destroy(root);
        Host.Step();
        Host.Dispose();
        GamePaths.Current = null;
        SingletonRegistry.ResetAll();
        GuideCommonData.StartsOnFirstHome = true;
        Directory.Delete(DataDir, recursive: true);
    }
}
