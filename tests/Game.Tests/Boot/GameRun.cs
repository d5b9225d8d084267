using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Platform;
using Atelier.Engine.Platform.Fakes;
using Atelier.Engine.Storage;
using Atelier.Game.Tests.Tables;
using QV;

namespace Atelier.Game.Tests.Boot;

/// <summary>
/// One run of the game on a headless host with the shipped data: the process as a fresh one has it
/// (<see cref="ProcessState.ResetAll"/>), a save folder of its own (kept across runs made with the same folder, as a
/// later launch finds it), fake platform services, the wall clock given, and the log collected. Dispose tears the
/// scene down and resets the process again.
/// </summary>
public sealed class GameRun : IDisposable
{
    private readonly LogCapture _log;
    private readonly bool _ownsFolder;
    private bool _disposed;

    /// <param name="dataDir">The save folder; a new empty one when none is given (deleted on dispose).</param>
    /// <param name="build">Builds the scene; false leaves the world empty for the test to fill.</param>
    /// <param name="debugConsole">The launcher adds the debug console, as --debug has it.</param>
    /// <param name="clock">The wall clock of the run; the system's when none is given.</param>
    /// <param name="tutorial">The first home screen starts the unfinished tutorial, as on a player's first launch;
    /// otherwise the game comes up without its overlay (the tutorial stays unfinished, as the save folder says).</param>
    public GameRun(string? dataDir = null, string locale = "en-US", bool isDebug = false, bool build = true,
        Action<FakePlatform>? platform = null, bool debugConsole = false, TimeProvider? clock = null, bool tutorial = false)
    {
        Platform = ProcessState.ResetAll();
        _log = new LogCapture();
        GameClock.Provider = clock;
        Platform.SystemInfo.Language = locale;
        platform?.Invoke(Platform);
        Resources.Root = Path.Combine(ShippedData.DataDir, "Resources");
        StreamingAssets.Root = ShippedData.StreamingAssetsDir;

        _ownsFolder = dataDir == null;
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("atelier-boot-").FullName;
        GameStorage.Open(DataDir);
        GuideCommonData.StartsOnFirstHome = tutorial;

        Host = new HeadlessHost();
        Host.World.FrameEnded += GameStorage.Flush;
        if (build) Launcher = GameScene.Create(Host.World, isDebug, debugConsole);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public TestDriver Driver => Host.Driver;
    public FakePlatform Platform { get; }
    public string DataDir { get; }
    public GameLanuch? Launcher { get; }
    public List<(LogLevel Level, string Message)> Lines => _log.Lines;

    /// <summary>Warnings and errors.</summary>
    public IEnumerable<string> Problems => _log.Warnings;

    public IEnumerable<AnalyticsRecord> Analytics => MyAnalyticsSDK.Instance.Records;

    /// <summary>Runs the first frames: the framework boots and the start screen opens.</summary>
    public GameRun Boot()
    {
        Host.Step(3);
        return this;
    }

    public Node Find(string path) => Driver.Find(path);

    /// <summary>Runs frames until <paramref name="condition"/> holds (a panel built behind the loading screen shows, say); false when it never does.</summary>
    public bool WaitFor(Func<bool> condition, float maxSeconds = 3f)
    {
        for (var waited = 0f; !condition(); waited += 1f / 60)
        {
            if (waited > maxSeconds) return false;
            Host.Step();
        }
        return true;
    }

    /// <summary>Runs frames until the panel registered under <paramref name="name"/> shows.</summary>
    public bool WaitForPanel(string name, float maxSeconds = 3f) => WaitFor(() => PanelController.Instance.IsOpen(name), maxSeconds);

    public Node? TryFind(string path) => World.Find(path);

    /// <summary>The node of a panel's tree on a layer: "Canvas/StartPanel(Clone)/BG".</summary>
    public Node? Panel(string layerPath) => World.Find("CanvasRoot/" + layerPath);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // Destroying the scene runs every OnDestroy, which takes the scene's listeners off the event bus.
        foreach (var root in World.Roots.ToArray()) Node.Destroy(root);
        Host.Step();
        Host.Dispose();
        _log.Dispose();
        ProcessState.ResetAll();
        if (_ownsFolder) Directory.Delete(DataDir, recursive: true);
    }
}
