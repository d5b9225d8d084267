using Atelier.Engine;
using Atelier.Engine.Platform.Fakes;
using Atelier.Engine.Storage;

namespace Atelier.Game.Tests.Save;

/// <summary>
/// A fresh start for a save or device test: the process as a fresh one has it (<see cref="ProcessState.ResetAll"/>),
/// an empty data folder of its own as the game's folder, fake platform services and the log collected. The process
/// is reset again, and the folder removed, on dispose.
/// </summary>
public sealed class SaveScope : IDisposable
{
    private readonly LogCapture _log;
    private readonly string _base;

    public SaveScope()
    {
        Platform = ProcessState.ResetAll();
        _log = new LogCapture();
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

    public List<(LogLevel Level, string Message)> Lines => _log.Lines;

    public IEnumerable<string> Problems => _log.Warnings;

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
        _log.Dispose();
        ProcessState.ResetAll();
        Directory.Delete(_base, recursive: true);
    }
}
