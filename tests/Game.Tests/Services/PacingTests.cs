/*
 * Checks the waits that AdsInsert puts between interstitials, using a headless host whose time
 * moves only when a test advances it. The home and editor tickers count one tick per second and
 * open their gates at a limit; recover calls close the editor gate and start its count again.
 * Requests then pass through AdsController to a back end, for which some tests install CountingAds
 * to see what arrives. AdsInsert, CommonData and EventCenter hold state shared between these
 * steps, so the order of calls within a test matters.
 */
using Atelier.Engine;
using Atelier.Game.Tests.Progress;
using QV;

namespace Atelier.Game.Tests.Services;

public sealed class PacingTests : IDisposable
{
    private readonly ProgressScope _scope = new();
    /// <summary>
    /// Frames of a quarter second make four to a tick, so whole and half seconds fall exactly on a
    /// frame.
    /// </summary>
    private readonly HeadlessHost _host = new(frameSeconds: 0.25f);

    public PacingTests() => _host.Step();

    public void Dispose()
    {
        // Released in the reverse order of creation: the host first, then the scope.
        _host.Dispose();
        _scope.Dispose();
    }

    private static AdsInsert Pacing => AdsInsert.Instance;

    /// <summary>
    /// The two rows sit on either side of the limit: 59 ticks leave the gate closed and the 60th
    /// opens it.
    /// </summary>
    [Theory]
    [InlineData(59, false)]
    [InlineData(60, true)]
    public void The_home_gate_opens_after_60_ticks(int seconds, bool open)
    {
        Pacing.StartHomeSwitchAdInsert();
        _host.Advance(seconds);
        Assert.Equal((seconds, open), (Pacing.homeInsertTicks, Pacing.homeCanInsert));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Starting_a_ticker_again_replaces_the_running_one(bool byHandle)
    {
        // Starts both tickers by one of two routes, through the Start methods or as bare routines
        // on the host, since a restart has to replace the running ticker either way.
        void StartBoth()
        {
            if (byHandle)
            {
                Pacing.StartHomeSwitchAdInsert();
                Pacing.StartDressorDiySwtichAdInsert();
            }
            else
            {
                // As a screen would start them itself, on the launcher.
                _host.World.Routines.Start(Pacing.HomeSwitchAdInsert());
                _host.World.Routines.Start(Pacing.DressorDiySwtichAdInsert());
            }
        }

        StartBoth();
        _host.Advance(30);
        StartBoth();
        _host.Advance(10);
        // The count begins again at the restart. Had the old tickers gone on without a reset, the
        // result would be 40; two tickers on one counter would give 20.
        Assert.Equal((10, 10), (Pacing.homeInsertTicks, Pacing.dressOrDiyCurrentInsertTimer));
    }

    [Fact]
    public void A_stopped_ticker_stops_at_once()
    {
        Pacing.StartHomeSwitchAdInsert();
        Pacing.StartDressorDiySwtichAdInsert();
        // Ten whole ticks and half of the next; the stop discards the half, so five more seconds
        // leave the count at 10.
        _host.Advance(10.5f);
        Pacing.StopHomeSwitchAdInsertRoutine();
        Pacing.StopDressorDiySwtichAdInsert();
        _host.Advance(5);
        Assert.Equal((10, 10), (Pacing.homeInsertTicks, Pacing.dressOrDiyCurrentInsertTimer));
        Assert.False(Pacing.homeTickerRunning);
        Assert.False(Pacing.dressTickerRunning);
    }

    [Fact]
    public void The_editors_wait_90_ticks_first_then_60_after_each_interstitial()
    {
        Pacing.StartDressorDiySwtichAdInsert();
        _host.Advance(89);
        Assert.False(Pacing.dressOrDiyCanInsert);
        _host.Advance(1);
        Assert.True(Pacing.dressOrDiyCanInsert);
        // The limit drops from 90 to 60 as soon as the first wait is over, before an interstitial
        // has been shown.
        Assert.Equal(60, Pacing.dressOrDiyInsertTimer);

        Pacing.DressOrDiyInsertRecover();
        _host.Advance(59);
        Assert.False(Pacing.dressOrDiyCanInsert);
        _host.Advance(1);
        Assert.True(Pacing.dressOrDiyCanInsert);
    }

    [Fact]
    public void After_a_paid_reward_in_an_editor_every_wait_is_90_ticks_for_the_rest_of_the_run()
    {
        Pacing.StartDressorDiySwtichAdInsert();
        _host.Advance(30);
        // The reward comes at tick 30 and starts the count afresh, so the gate opens 90 ticks from
        // here and not after the remaining 60.
        Pacing.DressOrDiyInsert_PlayRewardRecover();
        _host.Advance(89);
        Assert.False(Pacing.dressOrDiyCanInsert);
        _host.Advance(1);
        Assert.True(Pacing.dressOrDiyCanInsert);

        // A later interstitial, and a new opening of an editor, still wait 90.
        Pacing.DressOrDiyInsertRecover();
        Pacing.StopDressorDiySwtichAdInsert();
        Pacing.StartDressorDiySwtichAdInsert();
        _host.Advance(89);
        Assert.False(Pacing.dressOrDiyCanInsert);
        _host.Advance(1);
        Assert.True(Pacing.dressOrDiyCanInsert);
        Assert.Equal(90, Pacing.dressOrDiyInsertTimer);
    }

    [Fact]
    public void The_editors_interval_request_reaches_the_back_end_only_when_the_ticker_allows_it()
    {
        var ads = new CountingAds();
        AdsController.Instance.Init(ads);
        // The ticker has not run, so the gate is closed and the request ends before it reaches the
        // back end.
        Pacing.DressOrDiyPlayIntervlInsert(() => { }, "dressplay");
        Assert.Empty(ads.Interstitials);

        Pacing.StartDressorDiySwtichAdInsert();
        _host.Advance(90);
        Pacing.DressOrDiyPlayIntervlInsert(() => { }, "dressplay");
        Assert.Equal(["dressplay"], ads.Interstitials);
        Assert.True(CommonData.Instance.canPlayInsert);
    }

    [Fact]
    public void A_direct_request_opens_the_closed_gate_and_reaches_the_back_end()
    {
        var ads = new CountingAds();
        AdsController.Instance.Init(ads);
        // Closed on purpose: a direct request opens the gate itself instead of being stopped by
        // it.
        CommonData.Instance.canPlayInsert = false;
        Pacing.PlayDirectInsert(() => { }, "friend");
        Assert.Equal(["friend"], ads.Interstitials);
        Assert.True(CommonData.Instance.canPlayInsert);
    }

    [Fact]
    public void With_no_back_end_installed_nothing_is_requested()
    {
        var client = MediationClient.Instance;
        Pacing.PlayDirectInsert(() => throw new InvalidOperationException("shown"), "home");
        Pacing.StartDressorDiySwtichAdInsert();
        // Lets the editor gate open, so that the missing back end is the one thing left to stop
        // the request.
        _host.Advance(90);
        Pacing.DressOrDiyPlayIntervlInsert(() => throw new InvalidOperationException("shown"), "dressplay");

        Assert.Null(AdsController.Instance.AdsInstance);
        Assert.Null(client.Showing);
        Assert.False(client.IsInterstitialReady(""));
        Assert.Empty(MyAnalyticsSDK.Instance.Records);
        Assert.Empty(_scope.Problems);
    }

    [Fact]
    public void Closing_the_house_video_that_stood_in_for_an_interstitial_counts_as_its_close()
    {
        // Count returns a function that gives the number heard so far, so home() can be read again
        // after each step.
        var home = _scope.Count(AdInsertEventType.HomeInsert);
        var editors = _scope.Count(AdInsertEventType.DressOrDiyPanelInsert);
        // The editors listen while open, as they do in the game.
        EventCenter.AddListener(AdInsertEventType.DressOrDiyPanelInsert, Pacing.DressOrDiyInsertRecover);
        try
        {
            Pacing.StartDressorDiySwtichAdInsert();
            _host.Advance(90);
            Assert.True(Pacing.dressOrDiyCanInsert);
            CommonData.Instance.canPlayInsert = true;
            CommonData.Instance.insertTimer = 42;

            Pacing.HouseVideoPlaysForInsert();
            Pacing.HouseVideoClosed();
            Assert.Equal((1, 1), (home(), editors()));
            // This closes through the listener added above: the close raises the editor event, and
            // DressOrDiyInsertRecover answers it.
            Assert.False(Pacing.dressOrDiyCanInsert); // the next tab change does not bring it back
            Assert.Equal((false, 0f), (CommonData.Instance.canPlayInsert, CommonData.Instance.insertTimer));

            Pacing.HouseVideoClosed(); // counted once
            Assert.Equal((1, 1), (home(), editors()));
        }
        finally
        {
            // EventCenter is static, so a listener left behind by a failed assertion would still
            // be called in later tests.
            EventCenter.RemoveListener(AdInsertEventType.DressOrDiyPanelInsert, Pacing.DressOrDiyInsertRecover);
        }
    }

    [Fact]
    public void Closing_a_house_video_opened_by_itself_leaves_the_pacing_alone()
    {
        var home = _scope.Count(AdInsertEventType.HomeInsert);
        CommonData.Instance.canPlayInsert = true;
        // HouseVideoPlaysForInsert was not called first, so this close stands for no interstitial:
        // no event is raised and the gate stays open.
        Pacing.HouseVideoClosed();
        Assert.Equal(0, home());
        Assert.True(CommonData.Instance.canPlayInsert);
    }

    [Fact]
    public void The_rare_prize_counter_is_kept_in_the_preferences()
    {
        Pacing.Rare += 2;
        // Dropping the instance forces a new one to be built, so the 2 read next comes from the
        // preferences and not from memory.
        AdsInsert.Instance = null!;
        Assert.Equal(2, AdsInsert.Instance.Rare);
        Assert.Equal(2, _scope.Prefs.GetInt(StoreKeys.GaChaRare));
    }
}
