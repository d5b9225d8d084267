using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// The yearly windows of the seasonal events, read on first use from "Table/seasonwindow" (one row per event key).
/// <see cref="Get"/> gives an event's window; a key with no good row logs once and gets the caller's built-in window.
/// </summary>
public class SeasonWindows : SingleTon<SeasonWindows>
{
    public const string TablePath = "Table/seasonwindow";

    private Dictionary<string, SeasonWindow>? _windows;

    /// <summary>The event keys the table names, in table order.</summary>
    public IReadOnlyList<string> Keys => [.. Windows.Keys];

    /// <summary>The window of <paramref name="eventKey"/>, or <paramref name="fallback"/> when the table has no good row for it.</summary>
    public SeasonWindow Get(string eventKey, SeasonWindow fallback)
    {
        if (Windows.TryGetValue(eventKey, out var window)) return window;
        Log.WarningOnce("season." + eventKey, $"{TablePath}: no window for \"{eventKey}\"; its built-in dates are used");
        return fallback;
    }

    private Dictionary<string, SeasonWindow> Windows => _windows ??= Load();

    private static Dictionary<string, SeasonWindow> Load()
    {
        var rows = new List<SeasonWindowRow>();
        TableManager.Instance.LoadTable(TablePath, rows);
        var windows = new Dictionary<string, SeasonWindow>();
        foreach (var row in rows)
        {
            if (!SeasonWindow.TryParse(row.start, row.end, out var window))
                Log.Warning($"{TablePath}: the window of \"{row.stringID}\" ({row.start} to {row.end}) is not a window; it is skipped");
            else if (!windows.TryAdd(row.stringID, window))
                Log.Warning($"{TablePath}: \"{row.stringID}\" appears twice; the first row is kept");
        }
        return windows;
    }
}
