using QV;

namespace Atelier;

/// <summary>
/// The tour's walk through the festival panels: tomorrow's sock, a claim with its reward queue, the calendar some
/// days on with rewards claimed and left; the Children's Day hashtag copied.
/// </summary>
internal static class FestivalTour
{
    public static readonly IReadOnlyList<(string Name, Action Step)> ChristmasShots =
    [
        ("Tomorrow", () => Calendar()?.socks.ElementAtOrDefault(1)?.SimulateItemBtnClick()),
        ("Claim", () =>
        {
            Calendar()?.SelectTodaySock();
            Calendar()?.ClaimFreeReward();
        }),
        ("DaysLater", () =>
        {
            PanelController.Instance.Close(nameof(QueueRewardPanel));
            PanelController.Instance.Close(nameof(ChristmasCelebationPanel));
            // Four days on: the first three socks past, one of them fully claimed, one with its free gift claimed.
            var list = ChristmasCelebrationData.NewList(MakerCommonData.Instance.ChristmasSetTable.Count);
            for (var day = 0; day < 4; day++) ChristmasCelebrationData.Roll(list);
            if (list.Count > 2)
            {
                list[0].isGetEveryDayReward = list[0].isGetAdsReward = true;
                list[2].isGetEveryDayReward = true;
            }
            SaveStoreData.TrySave(ConstClass.christmasDatakey, list, ConstClass.EncryptSettings);
            Helper.SetNewDay(ConstClass.christmasNewDayKey);
            PanelController.Instance.Open<ChristmasCelebationPanel>("tour");
        }),
        ("PastSock", () => Calendar()?.socks.ElementAtOrDefault(2)?.SimulateItemBtnClick()),
    ];

    public static readonly IReadOnlyList<(string Name, Action Step)> ChildrensDayShots =
    [
        ("Copied", () => (PanelController.Instance.panels.GetValueOrDefault(nameof(ChildrensDayPanel)) as ChildrensDayPanel)?.CopyHashtag()),
    ];

    private static ChristmasCelebationPanel? Calendar() =>
        PanelController.Instance.panels.GetValueOrDefault(nameof(ChristmasCelebationPanel)) as ChristmasCelebationPanel;
}
