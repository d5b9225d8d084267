using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The tour's walk through the seven-day ladder on a new player's first day: the gold task met, received (its
/// reward view), back on the panel with the row stamped, and the advertisement tip of the first advertisement.
/// </summary>
internal static class SevenDayTour
{
    public const string PanelRoot = "SevenDayPanel(Clone)/AGroup/";

    public static readonly IReadOnlyList<(string Name, Action Step)> Shots =
    [
        ("GoldMet", MeetGoldTask),
        ("Reward", () => Press(PanelOrder.CanvasWindows, PanelRoot + SevenDayPanel.RowGroupPath + "/SevenDayTaskItem (1)/ReceiveBtn")),
        ("Received", () => Press(PanelOrder.CanvasWindows, "SevenDayReward(Clone)/nomal/Btn")),
        ("AdTip", WatchAd),
        // The tip goes by itself a little later; the tour sends it off at once, so the next panel is pictured alone.
        ("AdTipGone", () => PanelController.Instance.Close(nameof(SevenDayTip))),
    ];

    /// <summary>Opens the ladder as its button does; an advertisement left on screen by an earlier step is closed first, as a player would.</summary>
    public static void Open()
    {
        PanelController.Instance.Close(nameof(MediationAdPanel));
        PanelController.Instance.Close(nameof(TestAdPanel));
        PanelController.Instance.Open<SevenDayPanel>("manual");
    }

    /// <summary>The first task of the given kind on the first day, for the samples.</summary>
    public static SevenDayTable? FirstTask(int taskType) =>
        SevenDayData.Instance.getDataByDay(0, SevenDayData.Instance.Acfg).FirstOrDefault(t => t.taskType == taskType);

    // One advertisement watched; in A/B group 1 the ladder shows no tip, so the tour opens it as group 0 would.
    private static void WatchAd()
    {
        var data = SevenDayData.Instance;
        data.Ads += 1;
        if (PanelController.Instance.IsOpen(nameof(SevenDayTip)) || FirstTask(SevenDayData.AdsTask) is not { } task) return;
        data.IsShowTip = false;
        PanelController.Instance.Open<SevenDayTip>(task.ID);
    }

    // Spends what the first day's gold task asks, as buying would, and opens the panel again to show it.
    private static void MeetGoldTask()
    {
        if (FirstTask(SevenDayData.GoldTask) is not { } task) return;
        var data = GameData.Instance;
        var missing = task.finishParam - SevenDayData.Instance.Cost;
        if (missing <= 0) return;
        if (data.Gold < missing) data.Gold = missing;
        data.Gold -= missing;
        PanelController.Instance.Open<SevenDayPanel>("tour");
    }

    private static void Press(PanelOrder layer, string path) =>
        PanelController.Instance.GetLayer(layer)?.Find(path)?.GetComponent<Button>()?.OnClick.Invoke();
}
