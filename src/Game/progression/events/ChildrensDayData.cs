using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// The Children's Day festival: its yearly window (from "Table/seasonwindow", read against the events' clock as full
/// date-times), the time left, and its decoration table "Table/Valentine", loaded on first need, with the decoration
/// featured on each day of the festival.
/// </summary>
public class ChildrensDayData : SingleTon<ChildrensDayData>
{
    public const string EventKey = "childrensday";
    public const string TablePath = "Table/Valentine";

    /// <summary>The featured decoration before any row's day has come.</summary>
    public const int DefaultIconID = 22541;

    /// <summary>The festival's dates when the window table has no row for it; every year on the same month-days.</summary>
    public static readonly SeasonWindow BuiltInWindow = new(new DateTime(2022, 3, 29, 0, 0, 0), new DateTime(2022, 4, 7, 23, 59, 59));

    /// <summary>Time left until <see cref="EndTime"/>, as the last <see cref="IsOpen"/> found it; zero while closed.</summary>
    public TimeSpan mTimeSpan = TimeSpan.Zero;

    public bool isFirst = true;

    /// <summary>The decoration table by ID, in file order; empty until first needed.</summary>
    public Dictionary<int, ValentineTable> valentineTable = new();

    public SeasonWindow Window => SeasonWindows.Instance.Get(EventKey, BuiltInWindow);

    /// <summary>The first moment of this year's festival: the running one, else the next.</summary>
    public DateTime StartTime => Occurrence(EventClock.Now).Start;

    /// <summary>The last moment of this year's festival: the running one, else the next.</summary>
    public DateTime EndTime => Occurrence(EventClock.Now).End;

    /// <summary>
    /// The festival runs now (or a developer forced it on); sets <see cref="mTimeSpan"/> to the time left, whole
    /// seconds, zero when closed.
    /// </summary>
    public bool IsOpen
    {
        get
        {
            var now = EventClock.Now;
            if (Window.Current(now) is { } running)
            {
                var left = running.End - now;
                mTimeSpan = TimeSpan.FromSeconds(Math.Truncate(left.TotalSeconds));
                Log.Info($"时间差：{mTimeSpan.Days}天{mTimeSpan.Hours}时{mTimeSpan.Minutes}分");
                return true;
            }
            mTimeSpan = TimeSpan.Zero;
            return EventClock.IsForced(EventKey);
        }
    }

    /// <summary>The decoration table, loaded on first need.</summary>
    public Dictionary<int, ValentineTable> GetTable()
    {
        if (valentineTable.Count == 0) TableManager.Instance.LoadTable(TablePath, valentineTable);
        return valentineTable;
    }

    /// <summary>The decoration featured today: that of the last row, in table order, whose day has come.</summary>
    public int GetIconID()
    {
        var now = EventClock.Now;
        var day = (int)Math.Floor((now - Occurrence(now).Start).TotalDays);
        var id = DefaultIconID;
        foreach (var row in GetTable().Values)
            if (row.dayId <= day + 1) id = row.decorateID;
        return id;
    }

    /// <summary>Every decoration of the festival, in table order.</summary>
    public List<int> GetAllIconID() => GetTable().Values.Select(r => r.decorateID).ToList();

    /// <summary>The scale a decoration shows at: always 1.</summary>
    public float GetScale(int id) => 1f;

    private (DateTime Start, DateTime End) Occurrence(DateTime now) => Window.Current(now) ?? Window.Next(now);
}
