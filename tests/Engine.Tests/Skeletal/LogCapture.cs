namespace Atelier.Engine.Tests.Skeletal;

/// <summary>Collects what the engine logs while it lives, with the once-keys forgotten.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> previous = Log.Sink;

    public LogCapture()
    {
        Log.ResetOnce();
        Log.Sink = (level, message) => Lines.Add((level, message));
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public void Dispose() => Log.Sink = previous;
}
