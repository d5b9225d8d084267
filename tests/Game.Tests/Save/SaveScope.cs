using Atelier.Engine;
using Atelier.Engine.Platform;
using Atelier.Engine.Platform.Fakes;
using Atelier.Engine.Storage;
using QV;

namespace Atelier.Game.Tests.Save;

/// <summary>
/// A fresh start for a save or device test: an empty data folder of its own as the game's folder, in-memory
/// preferences, fake platform services, empty singletons, no instance ids given out, and the log collected.
/// Everything is put back, and the folder removed, on dispose.
/// </summary>
public sealed class SaveScope : IDisposable
{
    private readonly Action<LogLevel, string> _previousSink;
    private readonly string _base;

    public SaveScope()
    {
        _previousSink = Log.Sink;
        SingletonRegistry.ResetAll();
        Tools.ForgetOnlyIDs();
        Platform = PlatformServices.InstallFakes();
        Preferences.Current = Preferences.InMemory();
        Log.ResetOnce();
        Log.Sink = (level, message) => Lines.Add((level, message));
        _base = Directory.CreateTempSubdirectory("atelier-save-").FullName;
        Root = Path.Combine(_base, "data");
        Directory.CreateDirectory(Root);
        GamePaths.Current = new GamePaths(Root);
    }

    public FakePlatform Platform { get; }

    /// <summary>The game's data folder.</summary>
    public string Root { get; }

    /// <summary>A folder beside the data folder, outside it.</summary>
    public string Outside => _base;

    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    public IEnumerable<string> Problems => Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Message);

    /// <summary>The full path of a file named relative to the data folder.</summary>
    public string PathOf(string relative) => Path.Combine(Root, relative);

    public void Write(string relative, byte[] bytes)
    {
        var full = PathOf(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    public void Dispose()
    {
        Log.Sink = _previousSink;
        Log.ResetOnce();
        GamePaths.Current = null;
        Preferences.Current = null;
        PlatformServices.InstallFakes();
        SingletonRegistry.ResetAll();
        Tools.ForgetOnlyIDs();
        GameClock.Provider = null;
        Directory.Delete(_base, recursive: true);
    }
}
