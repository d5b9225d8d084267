using Atelier.Game.Tests.Home;
using QV;

namespace Atelier.Game.Tests.Progression;

/// <summary>The ladder reached from the home screen, and the home screen's seven-day dot.</summary>
public sealed class SevenDayHomeTests : IDisposable
{
    private const string Ladder = "CanvasRoot/CanvasWindows/SevenDayPanel(Clone)/AGroup/";
    private readonly HomeRun _home = new();

    public void Dispose() => _home.Dispose();

    private bool DotShown => _home.Element(MakerPanel.SevenDotPath).ActiveSelf;

    [Fact]
    public void The_seven_day_button_opens_the_ladder_and_the_dot_follows_what_is_ready_to_receive()
    {
        CommonData.Instance.ABTest = 0;
        _home.Open();
        Assert.False(DotShown);

        // The first day's gold task, met before the ladder was ever opened.
        var gold = SevenDayData.Instance.getDataByDay(0, SevenDayData.Instance.Acfg).Single(t => t.taskType == SevenDayData.GoldTask);
        GameData.Instance.Gold = gold.finishParam;
        GameData.Instance.Gold -= gold.finishParam;
        Assert.True(DotShown);

        _home.Click(HomeRun.Screen + "/UI/SevenBtn");
        Assert.True(PanelController.Instance.IsOpen(nameof(SevenDayPanel)));
        var start = Assert.Single(_home.Run.Analytics, r => r.Name == "vexa_7_getthroughstart");
        Assert.Equal(MakerPanel.SevenDayOpenedByHand, start.Properties["getthrough_display"]);

        _home.Click(Ladder + SevenDayPanel.RowGroupPath + "/SevenDayTaskItem (1)/ReceiveBtn");
        Assert.True(PanelController.Instance.IsOpen(nameof(SevenDayRewardPanel)));
        Assert.False(DotShown);

        _home.Click("CanvasRoot/CanvasWindows/SevenDayReward(Clone)/nomal/Btn");
        _home.Click(Ladder + "topBg/Close");
        _home.Step();
        Assert.False(PanelController.Instance.IsOpen(nameof(SevenDayPanel)));
        Assert.True(_home.IsOpen);

        // Shown again, the home screen asks the ladder: nothing else is ready.
        _home.Close();
        _home.Open();
        Assert.False(DotShown);
    }
}
