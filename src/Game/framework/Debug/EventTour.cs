using QV;

namespace Atelier;

/// <summary>
/// The tour's walk through the seasonal events: the painting event at its first opening, part-way through each
/// picture, a step being painted and a press without pigment; the snowman notice on the first day of each stage and
/// after the end (the event date is a developer setting, so these need --debug; the date set before is put back).
/// </summary>
internal static class EventTour
{
    private static DateTime? _dateBefore;

    public static readonly IReadOnlyList<(string Name, Action Step)> DrawShots =
    [
        ("Picture1Half", () => ReopenDraw(1, 2)),
        ("Picture2", () => ReopenDraw(2, 1)),
        ("Picture3Last", () => ReopenDraw(3, 3)),
        ("Painting", () =>
        {
            ReopenDraw(1, 1);
            GameData.Instance.Pigment = Math.Max(GameData.Instance.Pigment, 3);
            PaintOnce();
        }),
        ("NoPigment", () =>
        {
            ReopenDraw(1, 0);
            GameData.Instance.Pigment = 0;
            PaintOnce();
        }),
    ];

    public static readonly IReadOnlyList<(string Name, Action Step)> SnowShots =
    [
        ("Day1", () =>
        {
            _dateBefore = EventClock.DateOverride;
            ReopenSnow(new DateTime(2026, 12, 24, 10, 0, 0));
        }),
        ("Stage2", () => ReopenSnow(new DateTime(2026, 12, 29, 12, 0, 0))),
        ("Stage3", () => ReopenSnow(new DateTime(2027, 1, 5, 18, 0, 0))),
        ("Over", () => ReopenSnow(new DateTime(2027, 1, 8, 9, 0, 0))),
        ("Back", () =>
        {
            EventClock.DateOverride = _dateBefore;
            PanelController.Instance.Close(nameof(SnowManPanel));
        }),
    ];

    /// <summary>Opens the painting event at its first opening.</summary>
    public static void OpenDraw() => OpenDrawAt(1, 0);

    private static void ReopenDraw(int level, int step)
    {
        PanelController.Instance.Close(nameof(DrawAction));
        OpenDrawAt(level, step);
    }

    private static void OpenDrawAt(int level, int step)
    {
        PrefsData.Instance.SetInt(StoreKeys.DrawLv, level);
        PrefsData.Instance.SetInt(StoreKeys.DrawID, step);
        PanelController.Instance.Open<DrawAction>("tour");
    }

    private static void ReopenSnow(DateTime date)
    {
        PanelController.Instance.Close(nameof(SnowManPanel));
        EventClock.DateOverride = date;
        PanelController.Instance.Open<SnowManPanel>("manual");
    }

    // The panel just opened, not the one closed in the same frame, whose tree goes only at the frame's end.
    private static void PaintOnce() => (PanelController.Instance.panels.GetValueOrDefault(nameof(DrawAction)) as DrawAction)?.Paint();
}
