/*
 * Exercises the mediation back end inside a booted game on simulated time. A typical test advances
 * until the advertisements have loaded, requests one through IAds or AdsInsert, advances past its
 * countdown, clicks the close button and advances a little more so that the close takes effect. It
 * then compares payouts, the flags in CommonData, the counters in GameData, the pacing events and
 * the recorded analytics. Those objects are singletons that the back end and the tests both write,
 * so values set before a request are part of the case.
 */
using System.Text.Json;
using Atelier.Engine.Platform;
using QV;

namespace Atelier.Game.Tests.Services;

public sealed class MediationBackEndTests : IDisposable
{
    /// <summary>Long enough for the first rewarded video (asked for after 1 s) and interstitial (after 5 s) to load.</summary>
    private const float AllLoaded = 8f;

    private readonly AdsRun _ads = new();

    public void Dispose() => _ads.Dispose();

    [Fact]
    public void The_release_back_end_is_installed_and_its_first_advertisements_load()
    {
        var ads = Assert.IsType<ADS_Mediation>(_ads.Ads);
        // Nothing has loaded straight after boot, so the readiness seen below comes from the time
        // advanced.
        Assert.False(_ads.Client.HasRewardedVideo(ADS_Mediation.InstanceID));
        _ads.Advance(AllLoaded);
        Assert.True(_ads.Client.HasRewardedVideo(ADS_Mediation.InstanceID));
        Assert.True(_ads.Client.IsInterstitialReady(ADS_Mediation.InterstitialID));
        Assert.Matches("^[0-9a-f]{32}$", ADS_Mediation.InstanceID);
        // The installed back end uses the client singleton, so what the other tests read from
        // _ads.Client is the client that shows the advertisements.
        Assert.Same(_ads.Client, ads.Client);
        Assert.Equal("TP", AnalyticsRecorder.Instance.UserProperty("Vexa_TP"));
    }

    [Fact]
    public void A_rewarded_video_for_gold_counts_down_pays_once_on_completion_and_is_recorded()
    {
        _ads.Advance(AllLoaded);
        var pacing = AdsInsert.Instance;
        // Both fields are set by hand, as no screen opened this request. The transform is what the
        // "vexa_adtransform" event later reports as its "locate".
        pacing._RewardLocation = RewardLocation.adstranscoin;
        pacing._AdCoinTransForm = AdCoinTransForm.HomePanel;
        // Read before the request, so the check holds whatever amount of gold the booted game
        // starts with.
        var gold = GameData.Instance.Gold;
        var paid = 0;

        Assert.True(_ads.Ads.PlayStimulateAds(() =>
        {
            paid++;
            GameData.Instance.Gold += 100;
        }, nameof(RewardScene.GetGoldReward), DontRequireLocation.CoinAds));
        Assert.True(_ads.IsOpen(AdsRun.AdPanel));
        Assert.Equal("Reward in 10s", _ads.Text(AdsRun.AdPanel + "/Top/Countdown/Text"));
        _ads.Advance(5);
        Assert.Equal("Reward in 5s", _ads.Text(AdsRun.AdPanel + "/Top/Countdown/Text"));
        Assert.Equal(0, paid);

        // 5 + 5.1 = 10.1 s, just past the 10 s countdown, so the end does not hang on the very
        // last frame.
        _ads.Advance(5.1f);
        Assert.Equal(1, paid);
        Assert.Equal("Reward earned!", _ads.Text(AdsRun.AdPanel + "/Top/Countdown/Text"));
        Assert.Equal(gold + 100, GameData.Instance.Gold);
        _ads.Run.Driver.Click(AdsRun.AdPanel + "/Top/CloseBtn");
        // Longer than a whole video: a second payment triggered by the close, or by a late
        // completion, would show up in the count below.
        _ads.Advance(12);

        Assert.Equal(1, paid);
        Assert.False(_ads.IsOpen(AdsRun.AdPanel));
        Assert.Equal([true, false], _ads.PlayingCalls);
        // The order counts as well as the content: the home event is heard before the one for the
        // editors.
        Assert.Equal([AdInsertEventType.HomeInsert, AdInsertEventType.DressOrDiyPanelRewrad], _ads.Heard);
        Assert.Equal((1, 1, 1), (QV.GameData.Instance.StimulateAdsNum, GameData.Instance.Age_RewardADS, GameData.Instance.RewardADSTimes));
        // Payment resets the transform, so the next reward does not inherit this one's place.
        Assert.Equal(AdCoinTransForm.None, pacing._AdCoinTransForm);

        // Read back from the file in the data folder, so this covers the whole way from the reward
        // to the written line.
        var lines = _ads.AnalyticsLines.Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(1, Line(lines, "vexa_rwdready1").GetProperty("properties").GetProperty("rwdimp_state").GetInt32());
        Assert.Equal("HomePanel", Line(lines, "vexa_adtransform").GetProperty("properties").GetProperty("locate").GetString());
        Assert.Equal("attribution", Line(lines, "level_Ads").GetProperty("service").GetString());
    }

    [Fact]
    public void A_rewarded_video_closed_early_pays_nothing_and_the_next_one_loads()
    {
        _ads.Advance(AllLoaded);
        var paid = 0;
        Assert.True(_ads.Ads.PlayStimulateAds(() => paid++, nameof(RewardScene.DressPanelReward), DontRequireLocation.Dressitem));
        // Three of the ten seconds have passed, so the close comes before the reward is earned.
        _ads.Advance(3);
        _ads.Run.Driver.Click(AdsRun.AdPanel + "/Top/CloseBtn");
        // Gives a wrongly delayed reward time to arrive, and the next video time to load for the
        // last check.
        _ads.Advance(12);

        Assert.Equal(0, paid);
        Assert.False(_ads.IsOpen(AdsRun.AdPanel));
        Assert.Equal([true, false], _ads.PlayingCalls);
        Assert.False(CommonData.Instance.IsPlayingSimulateAd);
        // An unpaid video raises no pacing event, so it does not put off the next interstitial.
        Assert.Empty(_ads.Heard);
        Assert.Equal(0, QV.GameData.Instance.StimulateAdsNum);
        Assert.Empty(_ads.Events("adcomp"));
        Assert.True(_ads.Client.HasRewardedVideo(ADS_Mediation.InstanceID));
    }

    [Fact]
    public void A_second_rewarded_request_detaches_the_first_requests_reward_handler()
    {
        _ads.Advance(AllLoaded);
        var paid = new List<string>();
        Assert.True(_ads.Ads.PlayStimulateAds(() => paid.Add("first"), nameof(RewardScene.DressPanelReward), DontRequireLocation.Dressitem));
        _ads.Advance(2);
        _ads.Run.Driver.Click(AdsRun.AdPanel + "/Top/CloseBtn");
        // The closed video is used up, so another must load before the second request can succeed.
        _ads.Advance(AllLoaded);

        Assert.True(_ads.Ads.PlayStimulateAds(() => paid.Add("second"), nameof(RewardScene.RoomPanelReward), DontRequireLocation.Roomitem));
        _ads.Advance(10.1f);
        _ads.Run.Driver.Click(AdsRun.AdPanel + "/Top/CloseBtn");
        _ads.Advance(1);

        // Were the first handler still attached, the completion of the second video would pay both
        // and the list would hold "first" as well.
        Assert.Equal(["second"], paid);
        Assert.Equal(1, QV.GameData.Instance.StimulateAdsNum);
    }

    [Fact]
    public void A_request_while_a_rewarded_video_shows_starts_nothing_and_the_video_on_screen_still_pays_its_own()
    {
        _ads.Advance(AllLoaded);
        var paid = new List<string>();
        Assert.True(_ads.Ads.PlayStimulateAds(() => paid.Add("watched"), nameof(RewardScene.DressPanelReward), DontRequireLocation.Dressitem));
        _ads.Advance(2);

        Assert.False(_ads.Ads.PlayStimulateAds(() => paid.Add("asked"), nameof(RewardScene.GetGoldReward), DontRequireLocation.CoinAds));
        // The flag belongs to the video on screen, so the rejected request must leave it set;
        // clearing it would make the game believe that nothing is playing.
        Assert.True(CommonData.Instance.IsPlayingSimulateAd);
        // 2 + 8.1 = 10.1 s since the video started, so its own countdown ends here.
        _ads.Advance(8.1f);

        Assert.Equal(["watched"], paid);
        // One start and no close: the rejected request told the platform nothing, and the finished
        // video has not been closed yet.
        Assert.Equal([true], _ads.PlayingCalls);
    }

    [Fact]
    public void A_rewarded_video_the_client_refuses_to_show_is_not_reported_as_shown_and_undoes_its_flags()
    {
        _ads.Advance(AllLoaded);
        // Puts an interstitial on screen to occupy the client; the rewarded video stays loaded, so
        // the refusal below is not a matter of readiness.
        AdsInsert.Instance.PlayDirectInsert(() => { }, nameof(InsertScene.home));
        Assert.True(_ads.IsOpen(AdsRun.AdPanel));
        // Taken after the interstitial has appeared, so whatever it sent is already in the
        // baseline.
        var attribution = _ads.Run.Analytics.Count(r => r.Name == "level_Ads");
        var paid = 0;

        // Ready, but an interstitial is on screen: the client refuses.
        Assert.True(_ads.Client.HasRewardedVideo(ADS_Mediation.InstanceID));
        Assert.False(_ads.Ads.PlayStimulateAds(() => paid++, nameof(RewardScene.GetGoldReward), DontRequireLocation.CoinAds));

        Assert.False(CommonData.Instance.IsPlayingSimulateAd);
        // The single start is the interstitial's; the refused video adds neither a start nor a
        // close.
        Assert.Equal([true], _ads.PlayingCalls);
        Assert.Equal(attribution, _ads.Run.Analytics.Count(r => r.Name == "level_Ads"));
        Assert.Equal("No video is ready yet. Please try again in a moment!", _ads.Text(AdsRun.Toast));
        // Once the interstitial is gone, the next request shows and pays.
        _ads.Advance(5);
        // An interstitial's close button appears after 5 s, which is why the time is advanced
        // before the click.
        _ads.Run.Driver.Click(AdsRun.AdPanel + "/Top/CloseBtn");
        _ads.Advance(0.5f);
        Assert.True(_ads.Ads.PlayStimulateAds(() => paid++, nameof(RewardScene.GetGoldReward), DontRequireLocation.CoinAds));
        _ads.Advance(10.1f);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void An_interstitial_the_client_refuses_to_show_is_not_reported_as_shown_and_undoes_its_flags()
    {
        _ads.Advance(AllLoaded);
        // The reverse of the case above: here the rewarded video holds the screen and the
        // interstitial is refused.
        Assert.True(_ads.Ads.PlayStimulateAds(() => { }, nameof(RewardScene.GetGoldReward), DontRequireLocation.CoinAds));
        var attribution = _ads.Run.Analytics.Count(r => r.Name == "level_Ads");
        var shown = new List<string>();

        // Ready, but a rewarded video is on screen: the client refuses.
        Assert.True(_ads.Client.IsInterstitialReady(ADS_Mediation.InterstitialID));
        AdsInsert.Instance.PlayDirectInsert(() => shown.Add("refused"), nameof(InsertScene.home));

        Assert.False(CommonData.Instance.IsPlayingInsertAd);
        // A refused interstitial leaves the gate open, so a later request is not held back by one
        // that was never seen.
        Assert.True(CommonData.Instance.canPlayInsert);
        Assert.Empty(_ads.Events("adimp"));
        Assert.Equal(0, QV.GameData.Instance.IntsertAdsNum);
        Assert.Equal(attribution, _ads.Run.Analytics.Count(r => r.Name == "level_Ads"));
        Assert.Equal([true], _ads.PlayingCalls);
        // The house video stands in when no interstitial is ready; a refusal by the client must
        // not open it on top of the running video.
        Assert.False(HouseVideoOpen);

        // Once the video is gone, the next interstitial shows, and only its own callback runs.
        _ads.Advance(10.1f);
        _ads.Run.Driver.Click(AdsRun.AdPanel + "/Top/CloseBtn");
        _ads.Advance(0.5f);
        AdsInsert.Instance.PlayDirectInsert(() => shown.Add("shown"), nameof(InsertScene.home));
        // The refused request's callback is dropped and not kept for the next show, otherwise
        // "refused" would be in the list too.
        Assert.Equal(["shown"], shown);
        Assert.Equal(1, Assert.Single(_ads.Events("adimp")).Properties["adim_state"]);
        Assert.True(CommonData.Instance.IsPlayingInsertAd);
    }

    [Fact]
    public void A_rewarded_video_paid_at_a_feature_reports_its_place_and_ends_the_first_reward_period()
    {
        _ads.Advance(AllLoaded);
        // The location held by the pacing object at payment is what "adcomp" reports as its
        // "adcom_mode".
        AdsInsert.Instance._RewardLocation = RewardLocation.dressplay;
        _ads.Ads.PlayStimulateAds(() => { }, nameof(RewardScene.DressPanelReward), DontRequireLocation.Dressitem);
        _ads.Advance(10.1f);

        Assert.Equal("dressplay", Assert.Single(_ads.Events("adcomp")).Properties["adcom_mode"]);
        Assert.False(GameData.Instance.IsFirstPlayReward);
    }

    [Fact]
    public void With_nothing_ready_a_rewarded_request_shows_the_toast_and_blocks_asking_for_two_ticks()
    {
        // No time has passed since boot, so no video is loaded and the request fails with a toast
        // and a ready state of 0.
        Assert.False(_ads.Ads.PlayStimulateAds(() => { }, "GetGoldReward", DontRequireLocation.CoinAds));
        Assert.Equal("No video is ready yet. Please try again in a moment!", _ads.Text(AdsRun.Toast));
        Assert.Equal(0, Assert.Single(_ads.Events("rwdready1")).Properties["rwdimp_state"]);

        Assert.False(_ads.Ads.PlayStimulateAds(() => { }, "GetGoldReward", DontRequireLocation.CoinAds));
        // Still a single event: the second request came within the block and returned before it
        // recorded whether a video was ready.
        Assert.Single(_ads.Events("rwdready1")); // not even asked

        // Eight seconds outlast the two-tick block and also let the first video load, so the next
        // request is both allowed and ready.
        _ads.Advance(AllLoaded);
        Assert.True(_ads.Ads.PlayStimulateAds(() => { }, "GetGoldReward", DontRequireLocation.CoinAds));
        Assert.Equal([0, 1], _ads.Events("rwdready1").Select(r => r.Properties["rwdimp_state"]));
        Assert.Equal([true], _ads.PlayingCalls);
    }

    [Fact]
    public void An_interstitial_while_the_gate_is_closed_does_nothing_at_all()
    {
        _ads.Advance(AllLoaded);
        CommonData.Instance.canPlayInsert = false;
        // Called on the back end directly, because AdsInsert.PlayDirectInsert would open the gate
        // first. The callback throws, so running it would fail the test.
        _ads.Ads.PlayInsertAds(() => throw new InvalidOperationException("shown"), "home");

        Assert.False(_ads.IsOpen(AdsRun.AdPanel));
        Assert.Empty(_ads.Events("adimp"));
        Assert.Equal(0, QV.GameData.Instance.IntsertAdsNum);
        Assert.False(HouseVideoOpen);
    }

    [Fact]
    public void A_ready_interstitial_counts_its_impression_and_can_be_closed_after_its_wait()
    {
        _ads.Advance(AllLoaded);
        AdsInsert.Instance._InsertLocation = InsertLocation.dressplay;
        var shown = 0;
        AdsInsert.Instance.PlayDirectInsert(() => shown++, nameof(InsertScene.dressplay));

        Assert.True(_ads.IsOpen(AdsRun.AdPanel));
        // The callback has already run while the panel is still open: it belongs to the showing of
        // the interstitial and not to its close.
        Assert.Equal((1, 1), (shown, GameData.Instance.Age_InsertADS));
        Assert.Single(_ads.Events("InsertAdsSuc"));
        var attempt = Assert.Single(_ads.Events("adimp"));
        Assert.Equal(("dressplay", 1), ((string)attempt.Properties["adim_mode"], (int)attempt.Properties["adim_state"]));
        Assert.Equal(1, QV.GameData.Instance.IntsertAdsNum);
        Assert.True(CommonData.Instance.IsPlayingInsertAd);
        Assert.False(_ads.IsOpen(AdsRun.AdPanel + "/Top/CloseBtn"));
        Assert.Equal("You can close this in 5s", _ads.Text(AdsRun.AdPanel + "/Top/Countdown/Text"));

        _ads.Advance(5);
        // Set to values that the close has to undo. Without this, a gate and timer that were
        // already false and 0 would prove nothing.
        CommonData.Instance.canPlayInsert = true;
        CommonData.Instance.insertTimer = 30;
        _ads.Run.Driver.Click(AdsRun.AdPanel + "/Top/CloseBtn");
        _ads.Advance(0.1f);

        Assert.False(_ads.IsOpen(AdsRun.AdPanel));
        Assert.Equal((false, 0f), (CommonData.Instance.canPlayInsert, CommonData.Instance.insertTimer));
        Assert.False(CommonData.Instance.IsPlayingInsertAd);
        Assert.Equal([true, false], _ads.PlayingCalls);
        // The home and editor events are heard as a pair, twice over the whole cycle of showing
        // and closing.
        Assert.Equal(
            [AdInsertEventType.HomeInsert, AdInsertEventType.DressOrDiyPanelInsert, AdInsertEventType.HomeInsert, AdInsertEventType.DressOrDiyPanelInsert],
            _ads.Heard);
    }

    [Fact]
    public void With_no_interstitial_ready_the_house_video_stands_in_and_the_attempt_still_counts()
    {
        // Requested straight after boot, before an interstitial can load. The callback throws
        // because the house video must not count as a shown interstitial.
        AdsInsert.Instance.PlayDirectInsert(() => throw new InvalidOperationException("shown"), "home");

        Assert.True(HouseVideoOpen);
        Assert.True(AdsInsert.Instance.HouseVideoForInsert);
        Assert.Equal(0, Assert.Single(_ads.Events("adimp")).Properties["adim_state"]);
        // The attempt raises this counter although no interstitial appeared, while Age_InsertADS
        // below counts shown ones and stays at 0.
        Assert.Equal(1, QV.GameData.Instance.IntsertAdsNum);
        Assert.Contains(_ads.Run.Analytics, r => r.Name == "vexa_adimp");
        Assert.Equal(0, GameData.Instance.Age_InsertADS);
    }

    [Fact]
    public void Entering_a_scenario_reaches_the_client_that_shows_the_advertisements()
    {
        AdEntryScene.Instance.EntryRewardAdScenario(RewardScene.GetGoldReward);
        AdEntryScene.Instance.EntruInsertAdScenario(InsertScene.capsule);
        // Taken from the installed back end, so the scenario is checked on the very client that
        // will show the advertisement.
        var client = ((ADS_Mediation)_ads.Ads).Client;
        Assert.Equal("GetGoldReward", client.EnteredScenario(ADS_Mediation.InstanceID));
        Assert.Equal("capsule", client.EnteredScenario(ADS_Mediation.InterstitialID));
    }

    [Fact]
    public void A_banner_hidden_before_it_loaded_stays_hidden_until_shown_again()
    {
        var ads = _ads.Ads;
        ads.ShowBanner(1);
        // The hide comes while the banner is still loading; the finished load must respect it and
        // not bring the banner up.
        ads.HideBanner();
        _ads.Advance(AllLoaded);
        Assert.False(_ads.Client.IsNativeBannerVisible(ADS_Mediation.NatBannerID));

        ads.ShowBanner(1);
        // Visible with no time advanced in between, because the banner finished loading while it
        // was hidden.
        Assert.True(_ads.Client.IsNativeBannerVisible(ADS_Mediation.NatBannerID));
    }

    [Fact]
    public void Without_a_network_nothing_loads_and_a_new_connection_brings_the_advertisements()
    {
        // The network goes before any time passes, so even the first load requests, after 1 s and
        // 5 s, find no connection.
        _ads.Run.Platform.Network.SetStatus(NetworkStatus.NoConnection);
        _ads.Advance(AllLoaded);
        Assert.False(_ads.Client.HasRewardedVideo(ADS_Mediation.InstanceID));
        Assert.False(_ads.Ads.PlayStimulateAds(() => { }, "GetGoldReward", DontRequireLocation.CoinAds));

        _ads.Run.Platform.Network.SetStatus(NetworkStatus.Connected);
        // The same eight seconds are enough again, so loading resumes after the reconnection
        // without a request from the game.
        _ads.Advance(AllLoaded);
        Assert.True(_ads.Client.HasRewardedVideo(ADS_Mediation.InstanceID));
        Assert.True(_ads.Client.IsInterstitialReady(ADS_Mediation.InterstitialID));
    }

    private static bool HouseVideoOpen => PanelController.Instance.IsOpen(PanelController.NameOf(typeof(FakerVideoPanel)));

    /// <summary>
    /// Uses TryGetProperty because a line need not have an "event", such as one that sets a user
    /// property. Single fails when the event is missing and also when it was written twice.
    /// </summary>
    private static JsonElement Line(IEnumerable<JsonElement> lines, string eventName) =>
        Assert.Single(lines, l => l.TryGetProperty("event", out var name) && name.GetString() == eventName);
}
