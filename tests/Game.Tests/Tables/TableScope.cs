using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Platform;
using Atelier.Engine.Platform.Fakes;
using Atelier.Engine.Storage;
using QV;

namespace Atelier.Game.Tests.Tables;

/// <summary>
/// A fresh start for a table test: empty singletons, an in-memory preference store, fake platform services, tables
/// read from <see cref="Texts"/> (or from the shipped data), and the log collected. Everything is put back on dispose.
/// </summary>
public sealed class TableScope : IDisposable
{
    private readonly Action<LogLevel, string> _previousSink;
    private readonly Func<string, string?> _previousLoader;
    private readonly string _previousStreaming;
    private string? _tempFolder;

    public TableScope(string deviceLanguage = "en-US")
    {
        _previousSink = Log.Sink;
        _previousLoader = TableManager.TextLoader;
        _previousStreaming = StreamingAssets.Root;
        SingletonRegistry.ResetAll();
        Platform = PlatformServices.InstallFakes();
        Platform.SystemInfo.Language = deviceLanguage;
        Preferences.Current = Preferences.InMemory();
        Log.ResetOnce();
        Log.Sink = (level, message) => Lines.Add((level, message));
        TableManager.TextLoader = path => Texts.TryGetValue(path, out var text) ? text : null;
    }

    public FakePlatform Platform { get; }

    /// <summary>Table texts by resource path ("Table/global").</summary>
    public Dictionary<string, string> Texts { get; } = new();

    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    public IEnumerable<(LogLevel Level, string Message)> Problems => Lines.Where(l => l.Level != LogLevel.Info);

    /// <summary>Reads tables from the repository's data folder, as the game does.</summary>
    public void UseShippedData()
    {
        TableManager.TextLoader = path => ShippedData.TableText(path);
        StreamingAssets.Root = ShippedData.StreamingAssetsDir;
    }

    /// <summary>A table in the line format: "[", one record per line with commas between, "]".</summary>
    public void Table(string path, params string[] records) =>
        Texts[path] = "[\n" + string.Join(",\n", records) + "\n]";

    /// <summary>An empty streaming-assets folder of this test; files are written below it.</summary>
    public string StreamingFolder()
    {
        _tempFolder ??= Directory.CreateTempSubdirectory("atelier-tables-").FullName;
        StreamingAssets.Root = _tempFolder;
        return _tempFolder;
    }

    public void Dispose()
    {
        Log.Sink = _previousSink;
        Log.ResetOnce();
        TableManager.TextLoader = _previousLoader;
        StreamingAssets.Root = _previousStreaming;
        Preferences.Current = null;
        PlatformServices.InstallFakes();
        SingletonRegistry.ResetAll();
        if (_tempFolder != null) Directory.Delete(_tempFolder, recursive: true);
    }
}
