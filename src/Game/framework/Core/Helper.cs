using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>Small user-interface helpers and the day markers: has a calendar day begun since a key was stamped?</summary>
public static class Helper
{
    /// <summary>How a day marker is written; any text that round-trips the local date and time would do.</summary>
    public const string DayMarkerFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>Shows or hides a canvas group: taps, interactivity and opacity together. A missing group is ignored.</summary>
    public static void SetActive(CanvasGroup? group, bool shown)
    {
        if (group == null || group.IsDestroyed) return;
        group.BlocksRaycasts = shown;
        group.Interactable = shown;
        group.Alpha = shown ? 1f : 0f;
    }

    /// <summary>Changes a node's active flag only when it differs, so its enable and disable callbacks do not run for nothing.</summary>
    public static void SetActiveIfNeed(Node? node, bool shown)
    {
        if (node == null || node.IsDestroyed) return;
        if (node.ActiveSelf != shown) node.SetActive(shown);
    }

    /// <summary>A sprite over the whole texture with its pivot at the bottom-left corner; none without a texture.</summary>
    public static Sprite? ConvertToSprite(Texture? texture)
    {
        if (texture == null) return null;
        return new Sprite(texture.Name, texture, new Rect(0, 0, texture.Width, texture.Height), Vector2.Zero);
    }

    /// <summary>
    /// True when the calendar date now is later than the date stamped under the key. A key never stamped answers true
    /// (and gets yesterday written, so it keeps answering true until <see cref="SetNewDay"/>).
    /// </summary>
    public static bool IsNewDay(string key)
    {
        var now = GameClock.Now;
        var prefs = PrefsData.Instance;
        var stamped = prefs.GetString(key, Format(now.AddDays(-1)));
        if (!TryParse(stamped, out var then))
        {
            Log.WarningOnce("daymarker." + key, $"day marker \"{key}\" holds \"{stamped}\", which is not a date; it counts as a new day");
            return true;
        }
        // The whole date at once: a later month with a smaller day number is not a new day.
        return then.Date < now.Date;
    }

    /// <summary>A calendar date as the number yyyyMMdd, for stores that keep a day as a number.</summary>
    public static int DayNumber(DateTime date) => date.Year * 10000 + date.Month * 100 + date.Day;

    /// <summary>Stamps the key with the local date and time now.</summary>
    public static void SetNewDay(string key) => PrefsData.Instance.SetString(key, Format(GameClock.Now));

    private static string Format(DateTime time) => time.ToString(DayMarkerFormat, CultureInfo.InvariantCulture);

    // Our own form first; the general forms keep a marker written by an earlier build readable.
    private static bool TryParse(string text, out DateTime time) =>
        DateTime.TryParseExact(text, DayMarkerFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out time)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out time)
        || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
}
