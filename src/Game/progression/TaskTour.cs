using QV;

namespace Atelier;

/// <summary>
/// The tour's walk through the task list and the sign-in calendar: each shot sets the progress a player would have
/// reached (tasks done, the guide list finished, a day of the calendar) and opens the panel again, or taps it.
/// </summary>
internal static class TaskTour
{
    public static readonly IReadOnlyList<(string Name, Action Step)> TaskShots =
    [
        ("TwoDone", () => Reopen(() => Done(0, 3))),
        ("GuideReady", () => Reopen(() => Done(1, 2, 4, 5, 6))),
        ("GuideFinished", () => Reopen(() => Done(TaskData.GuideGrandId))),
        ("Daily", () => Reopen(() =>
        {
            // The guide list was finished yesterday: today the daily list is current.
            PrefsData.Instance.SetInt(ConstClass.GuideTaskComDay, Helper.DayNumber(GameClock.Now.AddDays(-1)));
            Done(8, 9, 11);
        })),
        ("DailyReady", () => Reopen(() => Done(10, 12, 13, 15))),
    ];

    public static readonly IReadOnlyList<(string Name, Action Step)> SignShots =
    [
        // The tour lets the screen settle before each picture, so a tap is pictured after its stamp, with its reward.
        ("Reward", () => TapSignPanel()),
        ("AdDay", () =>
        {
            PanelController.Instance.Close(nameof(RewardPanel));
            ReopenSignPanel(day: 4);
        }),
        ("AdAsk", () => TapSignPanel()),
        ("LastDay", () =>
        {
            PanelController.Instance.Close(nameof(AdsAskPanel));
            ReopenSignPanel(day: (MakerCommonData.Instance.SigninTable.Count) - 1);
        }),
        ("AllSigned", () => ReopenSignPanel(day: MakerCommonData.Instance.SigninTable.Count)),
    ];

    private static void Done(params int[] ids)
    {
        foreach (var id in ids) GameData.Instance.StoreTaskState(id, true);
    }

    private static void Reopen(Action progress)
    {
        PanelController.Instance.Close(nameof(TaskPanel));
        progress();
        PanelController.Instance.Open<TaskPanel>();
    }

    private static void TapSignPanel() =>
        PanelController.Instance.GetLayer(PanelOrder.CanvasWindows)?.Find("SignPanel(Clone)/BG")?.GetComponent<Atelier.Engine.UI.Button>()?.OnClick.Invoke();

    private static void ReopenSignPanel(int day)
    {
        PanelController.Instance.Close(nameof(SignPanel));
        GameData.Instance.SigninDay = day;
        // Today's day can be collected again, as on a new calendar day.
        PrefsData.Instance.SetString(ConstClass.SigninData, "2000-01-01 00:00:00");
        PanelController.Instance.Open<SignPanel>();
    }
}
