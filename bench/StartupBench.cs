using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Platform;
using Atelier.Engine.Storage;
using BenchmarkDotNet.Attributes;
using QV;

namespace Atelier.Bench;

/// <summary>
/// The game's start, headless, from files: launch to the start screen's first drawn frame (the scene is built, the
/// framework boots on frame 1, the tables load and the start screen opens and draws on frame 2), and loading every
/// table and language text on its own. Resource caches are emptied before each run, so files are read and parsed
/// every time, as on a real launch. Budget: under 1 s to the first frame.
/// </summary>
[MemoryDiagnoser]
public class StartupBench
{
    private string _dataDir = "";
    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        BenchData.Use();
        TableManager.TextLoader = GameScene.ResourceText;
        Log.Sink = (_, _) => { };
        _dataDir = Directory.CreateTempSubdirectory("atelier-bench-").FullName;
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dataDir, recursive: true);

    [IterationSetup]
    public void Fresh()
    {
        // A first launch each time: an empty save folder, no singletons, nothing cached.
        foreach (var entry in Directory.EnumerateFileSystemEntries(_dataDir))
        {
            if (Directory.Exists(entry)) Directory.Delete(entry, recursive: true);
            else File.Delete(entry);
        }
        SingletonRegistry.ResetAll();
        PlatformServices.InstallFakes();
        Resources.ClearCache();
        GameStorage.Open(_dataDir);
        Log.ResetOnce();
    }

    [IterationCleanup]
    public void TearDown()
    {
        if (_host == null) return;
        // Destroying the scene takes its listeners off the event bus, so every run starts alike.
        foreach (var root in _host.World.Roots.ToArray()) Node.Destroy(root);
        _host.Step();
        _host.Dispose();
        _host = null;
    }

    [Benchmark]
    public void LaunchToStartScreen()
    {
        _host = new HeadlessHost();
        // Measured as a returning player sees it, without the first-run tutorial over it.
        GuideCommonData.StartsOnFirstHome = false;
        GameScene.Create(_host.World);
        _host.Step(2);
        if (!PanelController.Instance.IsOpen(nameof(StartPanel)))
            throw new InvalidOperationException("the start screen did not open on the second frame");
    }

    [Benchmark]
    public int LoadEveryTable()
    {
        CommonData.Instance.Init();
        LanguageManager.Instance.Init();
        MakerCommonData.Instance.Init();
        return MakerCommonData.Instance.DressTableData.Count + CommonData.Instance.LanguageData.Count;
    }
}
