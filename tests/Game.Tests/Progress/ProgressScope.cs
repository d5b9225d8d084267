using Atelier.Engine;
using Atelier.Engine.Storage;
using Atelier.Game.Tests.Tables;
using QV;

namespace Atelier.Game.Tests.Progress;

/// <summary>
/// A fresh player for a progress test: the table scope's fresh process and collected log, plus a save folder of its
/// own, a clock that stands still, a settings file with a test password, and listeners on the event bus that are
/// taken away again on dispose.
/// </summary>
internal sealed class ProgressScope : IDisposable
{
    private readonly TableScope _tables = new();
    private readonly List<Action> _unsubscribe = [];

    public ProgressScope()
    {
        Folder = Directory.CreateTempSubdirectory("atelier-progress-").FullName;
        Paths = new GamePaths(Folder);
        GamePaths.Current = Paths;
        SaveStore.Current = new SaveStore(Paths);
        GameClock.Provider = Clock;
        GameSettings.TextLoader = () => """{ "savePassword": "tests" }""";
    }

    public string Folder { get; }

    public GamePaths Paths { get; }

    public FixedClock Clock { get; } = new(new DateTime(2024, 4, 25, 10, 30, 0));

    public Preferences Prefs => Preferences.Current;

    public GameData Data => GameData.Instance;

    public IEnumerable<(LogLevel Level, string Message)> Problems => _tables.Problems;

    public IEnumerable<(LogLevel Level, string Message)> Lines => _tables.Lines;

    /// <summary>Puts a value into the global table the way start-up loads it.</summary>
    public void Global(string key, string value)
    {
        var row = new GlobalJsonObject { stringID = key, param1 = value };
        CommonData.Instance.GlobalTable[key] = row;
        MakerCommonData.Instance.GlobalTable[key] = row;
    }

    /// <summary>Every value broadcast under the key while the test runs.</summary>
    public List<T> Listen<T>(Enum key)
    {
        var heard = new List<T>();
        Listen<T>(key, heard.Add);
        return heard;
    }

    /// <summary>Runs <paramref name="listener"/> on each broadcast under the key while the test runs.</summary>
    public void Listen<T>(Enum key, Action<T> listener)
    {
        EventCenter.AddListener(key, listener);
        _unsubscribe.Add(() => EventCenter.RemoveListener(key, listener));
    }

    /// <summary>How often the argument-less key was broadcast.</summary>
    public Func<int> Count(Enum key)
    {
        var count = 0;
        Action listener = () => count++;
        EventCenter.AddListener(key, listener);
        _unsubscribe.Add(() => EventCenter.RemoveListener(key, listener));
        return () => count;
    }

    /// <summary>An empty file in the save folder, as a saved record would leave it.</summary>
    public void SaveFile(string relativePath)
    {
        var full = Paths.Resolve(relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, []);
    }

    public void Dispose()
    {
        foreach (var unsubscribe in _unsubscribe) unsubscribe();
        _tables.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
