namespace Atelier.Engine.Tests.Assets;

/// <summary>Collects what the engine logs while it lives, then puts the old sink back.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> _previous;

    public LogCapture()
    {
        _previous = Log.Sink;
        Log.Sink = (level, message) => Lines.Add((level, message));
        Log.ResetOnce();
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public IEnumerable<string> Warnings => Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message);

    public bool Has(params string[] parts) => Warnings.Any(m => parts.All(p => m.Contains(p, StringComparison.Ordinal)));

    public void Dispose() => Log.Sink = _previous;
}
