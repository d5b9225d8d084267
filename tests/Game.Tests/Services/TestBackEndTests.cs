/*
 * Plays rewarded and interstitial advertisements through the debug back end and checks what the
 * game pays, counts and reports. A test asks for an advertisement through its AdsRun, presses a
 * button of the test panel, advances time so the panel can close, then reads counters, flags and
 * events. Much of that state sits in singletons such as CommonData and GameData, so the order of
 * request, click and check matters.
 */
using QV;

namespace Atelier.Game.Tests.Services;

public sealed class TestBackEndTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case has its own
    /// AdsRun, which Dispose ends.
    /// </summary>
    private readonly AdsRun _ads = new(isDebug: true);

    public void Dispose() => _ads.Dispose();

    /// <summary>
    /// The expected number is the payment count, the Age_RewardADS counter and part of the event
    /// count: a finished video gives 2 + 2 * 1 = 4 events, one closed early stays at the 2 heard on
    /// the request.
    /// </summary>
    [Theory]
    [InlineData("Video/finishBtn", 1)]
    [InlineData("Video/earlyBtn", 0)]
    public void A_rewarded_request_tells_the_pacing_at_once_and_pays_only_when_finished(string button, int expected)
    {
        Assert.IsType<ADS_TestSDK>(_ads.Ads);
        var paid = 0;
        Assert.True(_ads.Ads.PlayStimulateAds(() => paid++, nameof(RewardScene.PoseReward), DontRequireLocation.Homepose));
        Assert.Equal([AdInsertEventType.HomeInsert, AdInsertEventType.DressOrDiyPanelRewrad], _ads.Heard);
        Assert.Equal(TestAdPanel.VideoName, _ads.Text(AdsRun.TestPanel + "/Video/adName"));
        Assert.True(CommonData.Instance.IsPlayingSimulateAd);

        // A double click acts once.
        var panel = (TestAdPanel)PanelController.Instance.panels[nameof(TestAdPanel)];
        // The driver makes the first press and the direct call below stands for the second. The
        // panel is looked up beforehand, while it is still registered.
        _ads.Run.Driver.Click(AdsRun.TestPanel + "/" + button);
        if (button.EndsWith("finishBtn")) panel.Finish();
        else panel.EarlyClose();
        _ads.Advance(0.5f);

        Assert.Equal(expected, paid);
        Assert.Equal(expected, GameData.Instance.Age_RewardADS);
        Assert.False(_ads.IsOpen(AdsRun.TestPanel));
        Assert.Equal([true, false], _ads.PlayingCalls);
        Assert.Equal(2 + 2 * expected, _ads.Heard.Count);
        // The advertisement showed in the game's own window, so its close (not a return of the focus) ends it.
        Assert.False(CommonData.Instance.IsPlayingSimulateAd);
        Assert.Null(((ADS_TestSDK)_ads.Ads).tempStimulateAction);
    }

    [Fact]
    public void An_interstitial_while_the_gate_is_closed_opens_nothing()
    {
        CommonData.Instance.canPlayInsert = false;
        _ads.Ads.PlayInsertAds(() => { }, "home");
        Assert.False(_ads.IsOpen(AdsRun.TestPanel));
        Assert.Empty(_ads.Events("adimp"));
    }

    [Fact]
    public void A_finished_interstitial_counts_once_and_resets_the_gate()
    {
        var shown = 0;
        AdsInsert.Instance.PlayDirectInsert(() => shown++, nameof(InsertScene.home));
        Assert.Equal(TestAdPanel.InsertName, _ads.Text(AdsRun.TestPanel + "/Video/adName"));
        Assert.Contains(_ads.Run.Lines, l => l.Message == "play  Insert_ad");
        // A timer other than zero makes the reset to 0 checked below a visible change.
        CommonData.Instance.insertTimer = 12;
        Assert.True(CommonData.Instance.IsPlayingInsertAd);

        _ads.Run.Driver.Click(AdsRun.TestPanel + "/Video/finishBtn");
        _ads.Advance(0.5f);

        Assert.Equal((1, 1), (shown, GameData.Instance.Age_InsertADS));
        Assert.Equal((false, 0f), (CommonData.Instance.canPlayInsert, CommonData.Instance.insertTimer));
        // Assert.Single fails unless exactly one adimp event was sent, then hands that event over
        // for the state check.
        Assert.Equal(1, Assert.Single(_ads.Events("adimp")).Properties["adim_state"]);
        Assert.Equal([AdInsertEventType.HomeInsert, AdInsertEventType.DressOrDiyPanelInsert], _ads.Heard);
        Assert.False(_ads.IsOpen(AdsRun.TestPanel));
        Assert.False(CommonData.Instance.IsPlayingInsertAd);
    }
}
