namespace Atelier.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine's log. Sinks are swappable so tests can read what was logged.</summary>
public static class Log
{
    private static readonly HashSet<string> Once = new();

    private static Action<LogLevel, string> _sink = DefaultSink;
    private static bool _sinkFailed;

    /// <summary>Receives every line; the default writes to standard error (null puts the default back).</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static Action<LogLevel, string> Sink
    {
        get => _sink;
        set => _sink = value ?? DefaultSink;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Exception(Exception e, string context) => Write(LogLevel.Error, context + ": " + e);

    /// <summary>Logs a message only the first time its key is seen (misses that would repeat every frame).</summary>
    public static void WarningOnce(string key, string message)
    {
        lock (Once)
        {
            if (!Once.Add(key)) return;
        }
        Write(LogLevel.Warning, message);
    }

    /// <summary>Forgets the once-keys; a fresh start logs its misses again.</summary>
    public static void ResetOnce()
    {
        lock (Once) Once.Clear();
    }

    private static void Write(LogLevel level, string message)
    {
        try { Sink(level, message); }
        catch (Exception e)
        {
            // A broken sink must never take the game down; it is reported where it cannot fail again, once.
            if (!_sinkFailed) Console.Error.WriteLine($"[Error] the log sink failed ({e.Message}); lines it was given are lost");
            _sinkFailed = true;
        }
    }

    private static void DefaultSink(LogLevel level, string message)
    {
        if (level == LogLevel.Info && !Verbose) return;
        Console.Error.WriteLine($"[{level}] {message}");
    }

    /// <summary>Info lines are shown only when set (the desktop's --debug switch).</summary>
    public static bool Verbose { get; set; }
}
