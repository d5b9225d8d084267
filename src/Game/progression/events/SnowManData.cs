namespace Atelier;

/// <summary>
/// The winter snowman event: fourteen days from 24 December to 6 January every year (the window lives in
/// "Table/seasonwindow" under <see cref="EventKey"/>), its three five-day stages, and whether the room editor should
/// open the notice by itself (<see cref="isShowType"/>). Times are read from <see cref="EventClock"/> anew at every
/// question, to the second.
/// </summary>
public class SnowManData : SingleTon<SnowManData>
{
    public const string EventKey = "snowman";

    /// <summary>The window when the table has none.</summary>
    public static readonly SeasonWindow DefaultWindow = new(new DateTime(2021, 12, 24, 0, 0, 0), new DateTime(2022, 1, 6, 23, 59, 59));

    /// <summary>Event days of each stage, stage 1 first; both ends inclusive.</summary>
    public static readonly string[] StageGroups = ["1-5", "6-10", "11-14"];

    /// <summary>−1 when made; 0 nothing pending; 1 the room editor opens the notice by itself next time (and sets 2).</summary>
    public int isShowType = -1;

    public SeasonWindow Window => SeasonWindows.Instance.Get(EventKey, DefaultWindow);

    /// <summary>
    /// The occurrence the event's questions are about: the one running now; else, when a developer forces the event
    /// on, the next one; else the one that ended last (so that after the end the event reads as over).
    /// </summary>
    public (DateTime Start, DateTime End) Occurrence
    {
        get
        {
            var now = EventClock.Now;
            var window = Window;
            return window.Current(now) ?? (EventClock.IsForced(EventKey) ? window.Next(now) : window.Latest(now));
        }
    }

    /// <summary>The first moment of event day 1 of <see cref="Occurrence"/>.</summary>
    public DateTime startTime => Occurrence.Start;

    /// <summary>The last moment of the last event day of <see cref="Occurrence"/>.</summary>
    public DateTime endTime => Occurrence.End;

    /// <summary>How many days the event lasts (14).</summary>
    public int DayCount
    {
        get
        {
            var (start, end) = Occurrence;
            return (int)Math.Ceiling((end - start).TotalDays);
        }
    }

    /// <summary>The event has started: now is at or after its start, in whole seconds; always when forced on.</summary>
    public bool checkTime() => EventClock.IsForced(EventKey) || WholeSeconds(EventClock.Now - startTime) >= 0;

    /// <summary>The event has not ended: now is at least one whole second before its end; always when forced on.</summary>
    public bool IsOpen() => EventClock.IsForced(EventKey) || WholeSeconds(EventClock.Now - endTime) < 0;

    /// <summary>Whole days since the start: 0 on event day 1.</summary>
    public int getTargetDay() => (EventClock.Now - startTime).Days;

    /// <summary>Time left until the end; negative once it is over.</summary>
    public TimeSpan getCountdown() => endTime - EventClock.Now;

    /// <summary>
    /// The stage of today's event day: 3 once the event is over; before day 1 (only a forced event shows it) the
    /// first stage.
    /// </summary>
    public int getStage()
    {
        var now = EventClock.Now;
        var (start, end) = Occurrence;
        if (WholeSeconds(now - end) >= 0) return StageGroups.Length;
        var day = (now - start).Days + 1;
        for (var stage = 1; stage <= StageGroups.Length; stage++)
        {
            var (low, high) = Range(StageGroups[stage - 1]);
            if (day >= low && day <= high) return stage;
        }
        return day < 1 ? 1 : StageGroups.Length;
    }

    private static (int Low, int High) Range(string group)
    {
        var parts = group.Split('-');
        return (int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(parts[^1], System.Globalization.CultureInfo.InvariantCulture));
    }

    // The difference with its fraction of a second dropped, as the event's clock reads it.
    private static long WholeSeconds(TimeSpan difference) => (long)Math.Truncate(difference.TotalSeconds);
}
