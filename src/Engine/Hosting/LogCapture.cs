namespace Atelier.Engine;

/// <summary>
/// Collects what is logged while it lives (tests read it), with the once-only keys forgotten, so a fresh start logs
/// its misses again; disposing puts the previous sink back.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> _previous;

    public LogCapture()
    {
        _previous = Log.Sink;
        Log.ResetOnce();
        Log.Sink = (level, message) =>
        {
            lock (Lines)
                Lines.Add((level, message));
        };
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    /// <summary>The warnings and errors.</summary>
    public IEnumerable<(LogLevel Level, string Message)> Problems => Lines.Where(l => l.Level != LogLevel.Info);

    /// <summary>The text of the warnings and errors.</summary>
    public IEnumerable<string> Warnings => Problems.Select(l => l.Message);

    /// <summary>A warning or error holds every one of the parts.</summary>
    public bool Has(params string[] parts) => Warnings.Any(m => parts.All(p => m.Contains(p, StringComparison.Ordinal)));

    public void Dispose()
    {
        Log.Sink = _previous;
        Log.ResetOnce();
    }
}
