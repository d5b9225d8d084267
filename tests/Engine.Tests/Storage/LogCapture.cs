namespace Atelier.Engine.Tests.Storage;

/// <summary>Collects what the engine logs while it lives; puts the previous sink back when disposed.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> _previous;

    public LogCapture()
    {
        _previous = Log.Sink;
        Log.ResetOnce();
        Log.Sink = (level, message) => Lines.Add((level, message));
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    public void Dispose()
    {
        Log.Sink = _previous;
        Log.ResetOnce();
    }
}
