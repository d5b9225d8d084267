/*
 * Checks the state the launcher reads at start-up and keeps up to date while the game runs: the
 * test group, the interstitial ticker, play time, focus reports, the praise reward, the storage
 * permission and advertisement requests. Tests that need saved values in place before launch make
 * a GameRun with build: false, write the values, then create the scene and boot. The others boot
 * first and call the launcher or broadcast events directly. Time moves only through the driver, so
 * the waits are simulated.
 */
using Atelier.Engine.Storage;
using QV;

namespace Atelier.Game.Tests.Boot;

public class LaunchStateTests
{
    [Fact]
    public void The_ab_group_drawn_at_the_first_launch_is_kept_and_read_back_later()
    {
        // GameRun deletes only folders it made itself. Passing this one in lets it outlive the
        // first run, and the finally block deletes it.
        var folder = Directory.CreateTempSubdirectory("atelier-ab-").FullName;
        try
        {
            int first;
            using (var run = new GameRun(folder).Boot())
            {
                first = CommonData.Instance.ABTest;
                // The draw can give either group, so the test keeps the result and compares
                // against it instead of expecting a fixed number.
                Assert.InRange(first, 0, 1);
                Assert.Equal(first, SaveStore.Current.Load<int>(ConstClass.ABKey));
                var property = Assert.Single(run.Analytics, r => r.Name == "abkey");
                Assert.Equal(PropertyType.Once, property.Mode);
                Assert.Equal(first, property.Properties["abkey"]);
            }
            // A later launch runs in the group of the first one, whichever it was.
            SaveStore.Current = new SaveStore(folder);
            // A first group of 0 is stored as 1, and 1 as 0. Reading the flipped number in the
            // second run shows that it came from the folder and not from state left by the first
            // run.
            SaveStore.Current.Save(ConstClass.ABKey, 1 - first);
            using (new GameRun(folder).Boot())
            {
                Assert.Equal(1 - first, CommonData.Instance.ABTest);
                Assert.Equal(1 - first, SaveStore.Current.Load<int>(ConstClass.ABKey));
                // The open count is saved in the same folder, so the second launch makes it 2.
                Assert.Equal(2, GameData.Instance.TotalOpenGameCount);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_stored_group_that_is_not_0_or_1_runs_as_group_0_and_is_left_alone(int stored)
    {
        // The storage is open but no scene exists yet, so the odd value is in place before the
        // launcher reads it.
        using var run = new GameRun(build: false);
        SaveStore.Current.Save(ConstClass.ABKey, stored);
        GameScene.Create(run.World);
        run.Boot();
        Assert.Equal(0, CommonData.Instance.ABTest);
        // The fallback to 0 applies to the running game only; the stored 7 or -1 is not
        // overwritten.
        Assert.Equal(stored, SaveStore.Current.Load<int>(ConstClass.ABKey));
    }

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(-1, 2, true)]
    [InlineData(0, 1, false)]
    [InlineData(-1, 0, false)]
    public void Only_a_returning_player_gets_the_interstitial_ticker_at_launch_and_it_frees_the_gate_after_60_ticks(
        int guideCurId, int guideStepIndex, bool returning)
    {
        // Both stored numbers matter: id -1 counts as returning with step 2 but not with step 0,
        // and id 0 does not count even with step 1.
        using var run = new GameRun(build: false);
        Preferences.Current.SetInt(StoreKeys.GuideCurID, guideCurId);
        Preferences.Current.SetInt(StoreKeys.GuideStepIndex, guideStepIndex);
        GameScene.Create(run.World);
        run.Boot();

        // Not at once: the gate opens after 60 ticks of a second (each resumes on the frame after its second).
        run.Driver.AdvanceTime(59.5f);
        Assert.False(CommonData.Instance.canPlayInsert);
        // This makes 62 s in all. Sixty ticks that each resume a frame late need about 61 s at 60
        // frames a second, so the margin covers the drift.
        run.Driver.AdvanceTime(2.5f);
        Assert.Equal(returning, CommonData.Instance.canPlayInsert);
        // A count of the seconds since launch would stand near 60 here, so the waiting time must
        // not be left in insertTimer.
        Assert.True(CommonData.Instance.insertTimer < 3);
    }

    [Fact]
    public void Starting_the_delayed_ticker_twice_keeps_one_ticker()
    {
        using var run = new GameRun().Boot();
        run.Launcher!.StartInserAdsTimer();
        run.Driver.AdvanceTime(30);
        run.Launcher.StartInserAdsTimer();
        // By now 89.5 s have passed since the first start but only 59.5 s since the second. Had
        // the first delay survived, it would have opened the gate at 60 s.
        run.Driver.AdvanceTime(59.5f);
        Assert.False(CommonData.Instance.canPlayInsert); // the first delay was replaced, not kept
        run.Driver.AdvanceTime(1);
        var data = CommonData.Instance;
        Assert.True(data.canPlayInsert);

        // An interstitial shown: the consumer closes the gate; one ticker counts one tick a second.
        data.canPlayInsert = false;
        data.insertTimer = 0;
        run.Driver.AdvanceTime(10.5f);
        // Where the ticker stands within its second is not fixed, so a window of 10.5 s can hold
        // 10 or 11 ticks.
        Assert.InRange(data.insertTimer, 10, 11); // two tickers would have counted about twice as many
    }

    [Fact]
    public void Each_pause_adds_the_play_time_since_the_previous_pause()
    {
        using var run = new GameRun().Boot();
        var launcher = run.Launcher!;
        // Brings the time since start-up to 100 s whatever the boot took, so the first pause adds
        // 100.
        run.Driver.AdvanceTime(100 - Atelier.Engine.Time.RealtimeSinceStartup);
        launcher.OnApplicationPause(true);
        launcher.OnApplicationPause(false);
        run.Driver.AdvanceTime(100.4f);
        launcher.OnApplicationPause(true);

        // The second pause adds only the 100.4 s since the first, and the total is kept in whole
        // seconds. Adding the full running time at each pause would give about 300.
        Assert.Equal(200, Preferences.Current.GetInt(ConstClass.TotalGameDuration));
        // Three pause calls leave two records, because resuming reports nothing.
        Assert.Equal(2, run.Analytics.Count(r => r.Name == "lastquittime" && r.Mode == PropertyType.Replace));
    }

    [Fact]
    public void Losing_and_regaining_focus_report_the_time_away()
    {
        using var run = new GameRun().Boot();
        var launcher = run.Launcher!;
        var homes = 0;
        var away = new List<float>();
        Action onHome = () => homes++;
        Action<float> onBack = away.Add;
        EventCenter.AddListener(FrameEventType.OnAppHome, onHome);
        EventCenter.AddListener(FrameEventType.OnAppBack, onBack);
        try
        {
            // The panel name decides whether a loss of focus is reported and becomes part of the
            // reported scene.
            CommonData.Instance.CurOpenPanelName = "MakerPanel";
            launcher.OnApplicationFocus(false);
            run.Driver.AdvanceTime(4);
            // Set while the game is away, to show that the return clears it.
            CommonData.Instance.IsPlayingInsertAd = true;
            launcher.OnApplicationFocus(true);

            // This flag silences the report of the second loss but not the OnAppHome broadcast,
            // which is why homes reaches 2 while one record is found.
            CommonData.Instance.IsPlayingSimulateAd = true;
            launcher.OnApplicationFocus(false);
        }
        finally
        {
            EventCenter.RemoveListener(FrameEventType.OnAppHome, onHome);
            EventCenter.RemoveListener(FrameEventType.OnAppBack, onBack);
        }

        Assert.Equal(2, homes);
        // One return gives one value. The tolerance allows for the 4 s being made up of frames.
        Assert.InRange(Assert.Single(away), 3.99f, 4.01f);
        Assert.False(CommonData.Instance.IsPlayingInsertAd);
        // Only the first loss counts: the second came while an advertisement played.
        var lose = Assert.Single(run.Analytics, r => r.Name == "vexa_losefocus");
        Assert.Equal("LoseFocus_MakerPanel", lose.Properties["scene"]);
    }

    [Fact]
    public void A_loss_of_focus_on_a_screen_outside_the_list_is_not_reported()
    {
        using var run = new GameRun().Boot();
        // Pins the precondition: after boot the current panel is the start screen, which is not
        // among the reported ones.
        Assert.Equal(nameof(StartPanel), CommonData.Instance.CurOpenPanelName);
        run.Launcher!.OnApplicationFocus(false);
        Assert.DoesNotContain(run.Analytics, r => r.Name == "vexa_losefocus");
    }

    [Theory]
    [InlineData(5.0f, false)]
    [InlineData(5.1f, true)]
    public void Back_from_the_store_page_after_more_than_5_s_grants_the_praise_reward_once(float away, bool granted)
    {
        using var run = new GameRun().Boot();
        // Marks the player as having left for the store page; without the marker the return would
        // grant nothing.
        MakerCommonData.Instance.ExitGameID = 6;
        // The table holds ids joined by '#', so "1#2" would give [1, 2].
        var reward = MakerCommonData.Instance.GlobalTable[ConstClass.PraiseReward].param1.Split('#').Select(int.Parse).ToList();

        // Broadcast directly so that the handler gets the exact time away. The limit is exclusive:
        // 5.0 grants nothing, 5.1 does.
        EventCenter.Broadcast(FrameEventType.OnAppBack, away);
        Assert.Equal(granted ? reward : [], GameData.Instance.GetDressItem());
        Assert.Equal(granted, PanelController.Instance.IsOpen(nameof(QueueRewardPanel)));

        // One reward per visit: the marker goes on every return, so a later return grants nothing more.
        Assert.Equal(0, MakerCommonData.Instance.ExitGameID);
        // 60 s is far over the limit, so only the cleared marker can hold the reward back.
        EventCenter.Broadcast(FrameEventType.OnAppBack, 60f);
        Assert.Equal(granted ? reward : [], GameData.Instance.GetDressItem());
    }

    [Theory]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("abc#511003")]
    public void An_empty_or_odd_praise_reward_grants_only_real_ids(string value)
    {
        using var run = new GameRun().Boot();
        // Both copies of the global table, as start-up loads them.
        CommonData.Instance.GlobalTable[ConstClass.PraiseReward].param1 = value;
        MakerCommonData.Instance.GlobalTable[ConstClass.PraiseReward].param1 = value;
        // Called directly, which leaves the marker and the time away out of the test. "#" splits
        // into two empty parts and grants nothing, while "abc#511003" drops the first part and
        // still grants the second.
        var granted = GameInit.GrantPraiseReward();
        Assert.Equal(value.Contains("511003") ? [511003] : [], granted);
        Assert.Equal(granted, GameData.Instance.GetDressItem());
        // No popup for nothing.
        Assert.Equal(granted.Count > 0, PanelController.Instance.IsOpen(nameof(QueueRewardPanel)));
    }

    [Theory]
    [InlineData(34, false, true)]
    [InlineData(29, true, true)]
    [InlineData(29, false, false)]
    public void Picture_export_asks_for_the_storage_permission_only_when_an_old_system_lacks_it(int sdk, bool granted, bool allowed)
    {
        // The permission is set through the platform callback, which runs before the scene is
        // built, so the launcher starts with it in place.
        using var run = new GameRun(platform: p => p.StoragePermission.Granted = granted).Boot();
        // The desktop reports a current system; an older one is the level the launcher read at start-up.
        Assert.Equal(GameCallAndroid.DesktopSdkLevel, run.Launcher!.androidSdkLevel);
        run.Launcher.androidSdkLevel = sdk;
        // The check also makes the request: when it returns false, one request has been sent.
        // Level 34 passes without the permission, while 29 depends on it.
        Assert.Equal(allowed, run.Launcher.HasUserAuthorizedPermission());
        Assert.Equal(allowed ? 0 : 1, run.Platform.StoragePermission.Requests.Count);
    }

    [Fact]
    public void A_connection_asks_the_installed_back_end_for_advertisements()
    {
        using var run = new GameRun().Boot();
        AdsController.Instance = new AdsController(); // the boot installed the release back end
        var ads = new CountingAds();
        AdsController.Instance.Init(ads);
        // Init starts the back end itself, once, so callers must not call InitAds as well.
        Assert.Equal(1, ads.Inits);
        AdsController.Instance.Init(new CountingAds()); // a second back end is not installed
        Assert.Same(ads, AdsController.Instance.AdsInstance);

        run.Platform.Network.SetStatus(Atelier.Engine.Platform.NetworkStatus.NoConnection);
        // Losing the connection is a status change too, but it must not trigger a request.
        Assert.Equal(0, ads.Requests);
        run.Platform.Network.SetStatus(Atelier.Engine.Platform.NetworkStatus.Connected);
        Assert.Equal(1, ads.Requests);
        Assert.Contains(run.Lines, l => l.Message == "请求广告");
    }

    /// <summary>
    /// Counts the start and request calls and does nothing else; a rewarded advertisement reports
    /// false and never runs its reward callback.
    /// </summary>
    private sealed class CountingAds : IAds
    {
        public int Inits;
        public int Requests;
        public void InitAds() => Inits++;
        public bool PlayStimulateAds(Action onReward, string placement, DontRequireLocation where) => false;
        public void PlayInsertAds(Action onShown, string placement) { }
        public void ShowBanner(int position) { }
        public void HideBanner() { }
        public void JumpToPrivacyPolicyView() { }
        public void JumpToUserAgreementView() { }
        public void RequestAds() => Requests++;
    }
}
