using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Platform.Fakes;
using QV;

namespace Atelier.Game.Tests.Tables;

/// <summary>
/// A fresh start for a table test: the process as a fresh one has it (<see cref="ProcessState.ResetAll"/>), fake
/// platform services, tables read from <see cref="Texts"/> (or from the shipped data), and the log collected. The
/// process is reset again on dispose.
/// </summary>
public sealed class TableScope : IDisposable
{
    private readonly LogCapture _log;
    private string? _tempFolder;

    public TableScope(string deviceLanguage = "en-US")
    {
        Platform = ProcessState.ResetAll();
        Platform.SystemInfo.Language = deviceLanguage;
        _log = new LogCapture();
        TableManager.TextLoader = path => Texts.TryGetValue(path, out var text) ? text : null;
    }

    public FakePlatform Platform { get; }

    /// <summary>Table texts by resource path ("Table/global").</summary>
    public Dictionary<string, string> Texts { get; } = new();

    public List<(LogLevel Level, string Message)> Lines => _log.Lines;

    public IEnumerable<(LogLevel Level, string Message)> Problems => _log.Problems;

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
        _log.Dispose();
        ProcessState.ResetAll();
        if (_tempFolder != null) Directory.Delete(_tempFolder, recursive: true);
    }
}
