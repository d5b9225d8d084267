using System.Globalization;

namespace Atelier;

/// <summary>
/// A seasonal window that comes back every year on the same month-days and times, such as 24 December 00:00:00 to
/// 6 January 23:59:59 (it may cross the new year). It is given by one sample occurrence, <see cref="Start"/> to
/// <see cref="End"/>, in any year; every other occurrence is that one moved by whole years. Moments are compared as
/// full date-times, both ends inclusive.
/// <code>
/// var window = SeasonWindows.Instance.Get("snowman");
/// if (window.Contains(EventClock.Now)) ...
/// var (start, end) = window.Latest(EventClock.Now); // the occurrence running now, else the one that ended last
/// </code>
/// </summary>
public readonly record struct SeasonWindow(DateTime Start, DateTime End)
{
    /// <summary>The text form of the window's ends in the data ("2021-12-24 00:00:00").</summary>
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The occurrence that starts in <paramref name="year"/> (a 29 February falls back to the 28th).</summary>
    public (DateTime Start, DateTime End) Occurrence(int year)
    {
        var shift = year - Start.Year;
        return (Start.AddYears(shift), End.AddYears(shift));
    }

    /// <summary>Some occurrence holds <paramref name="now"/>.</summary>
    public bool Contains(DateTime now) => Current(now) != null;

    /// <summary>The occurrence that holds <paramref name="now"/>, or null between occurrences.</summary>
    public (DateTime Start, DateTime End)? Current(DateTime now)
    {
        var latest = Latest(now);
        return now <= latest.End ? latest : null;
    }

    /// <summary>The occurrence that started last at or before <paramref name="now"/> (running or over).</summary>
    public (DateTime Start, DateTime End) Latest(DateTime now)
    {
        var here = Occurrence(now.Year);
        return here.Start <= now ? here : Occurrence(now.Year - 1);
    }

    /// <summary>The first occurrence that starts after <paramref name="now"/>.</summary>
    public (DateTime Start, DateTime End) Next(DateTime now)
    {
        var here = Occurrence(now.Year);
        return here.Start > now ? here : Occurrence(now.Year + 1);
    }

    /// <summary>Reads a window from its two texts in <see cref="DateFormat"/>; false when either is not a date or the end is before the start.</summary>
    public static bool TryParse(string? start, string? end, out SeasonWindow window)
    {
        window = default;
        if (!DateTime.TryParseExact(start, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var from)) return false;
        if (!DateTime.TryParseExact(end, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var to)) return false;
        // A window longer than a year would overlap its own next occurrence.
        if (to < from || to >= from.AddYears(1)) return false;
        window = new SeasonWindow(from, to);
        return true;
    }
}
