using System.Globalization;
using QV;

namespace Atelier;

/// <summary>
/// The clock the seasonal events read: <see cref="GameClock.Now"/>, unless a developer has set an event date with
/// --debug on. The developer settings (an event date, events forced on) are preferences that only a --debug run
/// honours; a player's run ignores them even when they are stored.
/// <code>
/// var now = EventClock.Now;                      // the date the events see
/// var on = EventClock.IsForced("snowman") || SeasonWindows.Instance.Get("snowman", fallback).Contains(now);
/// </code>
/// </summary>
public static class EventClock
{
    /// <summary>Developer settings take effect: the game runs with --debug.</summary>
    public static bool DeveloperMode => GameLanuch._instance is { isDebug: true };

    /// <summary>The local date and time the events see: the developer's event date when one is set, else the wall clock.</summary>
    public static DateTime Now => DeveloperMode && StoredDate() is { } date ? date : GameClock.Now;

    /// <summary>The stored event date (whatever the mode), or null when none is set or it does not read as a date.</summary>
    public static DateTime? DateOverride
    {
        get => StoredDate();
        set
        {
            if (value is { } date) PrefsData.Instance.SetString(StoreKeys.DevEventDate, date.ToString(SeasonWindow.DateFormat, CultureInfo.InvariantCulture));
            else PrefsData.Instance.SetString(StoreKeys.DevEventDate, "");
        }
    }

    /// <summary>The event <paramref name="eventKey"/> is forced on by a developer (and the run has --debug).</summary>
    public static bool IsForced(string eventKey) => DeveloperMode && IsForcedStored(eventKey);

    /// <summary>The stored force flag of <paramref name="eventKey"/>, whatever the mode.</summary>
    public static bool IsForcedStored(string eventKey) => PrefsData.Instance.GetInt(StoreKeys.DevEventForced + eventKey, 0) == 1;

    public static void SetForced(string eventKey, bool forced) => PrefsData.Instance.SetInt(StoreKeys.DevEventForced + eventKey, forced ? 1 : 0);

    private static DateTime? StoredDate()
    {
        var prefs = PrefsData.Instance;
        if (!prefs.HasKey(StoreKeys.DevEventDate)) return null;
        var text = prefs.GetString(StoreKeys.DevEventDate, "");
        return DateTime.TryParseExact(text, SeasonWindow.DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : null;
    }
}
