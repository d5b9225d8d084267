using Atelier.Engine;
using Atelier.Engine.Desktop;

namespace Atelier.Desktop.Tests.Display;

/// <summary>One window for every test that draws: a desktop host on a virtual display, with its own save folder.</summary>
public sealed class WindowFixture : IDisposable
{
    private readonly Action<LogLevel, string> _previousSink;

    public WindowFixture()
    {
        _previousSink = Log.Sink;
        Log.Sink = (level, message) =>
        {
            lock (Logged) Logged.Add((level, message));
            _previousSink(level, message);
        };
        SkipReason = VirtualDisplay.SkipReason;
        if (SkipReason != null) return;
        DataDir = Directory.CreateTempSubdirectory("atelier-desktop-tests-").FullName;
        try
        {
            Host = new DesktopHost(new DesktopOptions { DataDir = DataDir, Sound = false });
        }
        catch (InvalidOperationException e)
        {
            SkipReason = "no window could be opened: " + e.Message;
        }
    }

    public string? SkipReason { get; }

    /// <summary>Everything logged while the window was open.</summary>
    public List<(LogLevel Level, string Message)> Logged { get; } = new();
    public DesktopHost? Host { get; }
    public string? DataDir { get; }

    /// <summary>Removes every root the last test left, and puts back what other tests may have swapped.</summary>
    public void ClearWorld()
    {
        if (Host == null) return;
        World.Current = Host.World;
        Atelier.Engine.UI.Text.Measurer = new DesktopTextMeasurer();
        foreach (var root in Host.World.Roots.ToArray()) Node.Destroy(root);
        var code = 0;
        Host.RunFrame(ref code);
    }

    public void Dispose()
    {
        Host?.Dispose();
        Log.Sink = _previousSink;
        if (DataDir != null)
        {
            try { Directory.Delete(DataDir, true); }
            catch (IOException) { }
        }
    }
}
