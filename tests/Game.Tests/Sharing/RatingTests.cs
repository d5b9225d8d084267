/*
 * Plays the two rating flows against a freshly booted game per test: the appraisal window and the
 * rate panel, each of which may send the player to the store and pay a reward on return. Panels
 * are opened through PanelController, taps go through the driver or straight to a button's
 * OnClick, and the host's clock is advanced by hand, so the waits take no real time. Results are
 * read from shared singletons such as GameData and MakerCommonData. The expected reward ids come
 * from the game's own global table, not from constants here.
 */
using Atelier.Engine;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;

namespace Atelier.Game.Tests.Sharing;

/// <summary>The appraisal window, the rate panel and its award window, and the store-page return that rewards them.</summary>
public sealed class RatingTests : IDisposable
{
    private const string Appraise = "CanvasRoot/CanvasWindows/AppraisePanel(Clone)/";
    private const string Rate = "CanvasRoot/CanvasTips/RatePanel(Clone)/";
    private readonly GameRun _run = new GameRun().Boot();
    private readonly List<int> _reward;

    /// <summary>
    /// The ids sit in one string separated by '#', so "12#34" becomes [12, 34]. The table can be
    /// read here because field initialisers, and with them Boot, run before the constructor body.
    /// </summary>
    public RatingTests() =>
        _reward = CommonData.Instance.GlobalTable[ConstClass.PraiseReward].param1.Split('#').Select(int.Parse).ToList();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Waits until the panel is really open before fetching it from the controller, where instances
    /// are keyed by type name.
    /// </summary>
    private AppraisePanel OpenAppraise()
    {
        PanelController.Instance.Open<AppraisePanel>();
        Assert.True(_run.WaitForPanel(nameof(AppraisePanel)));
        return (AppraisePanel)PanelController.Instance.panels[nameof(AppraisePanel)];
    }

    private void Star(int n) => _run.Driver.Click(Appraise + AppraisePanel.StarsPath + "/" + n);

    /// <summary>
    /// Gives one flag per star fill in order, so four stars read as four times true, then false.
    /// </summary>
    private bool[] Lit(AppraisePanel panel) => panel.Fills.Select(f => f!.Node.ActiveSelf).ToArray();

    [Fact]
    public void One_star_lights_one_and_closes_after_a_second_without_the_store()
    {
        var panel = OpenAppraise();
        var resumed = 0;
        Action onResume = () => resumed++;
        EventCenter.AddListener(EventType.GuideContinueRewardAnim, onResume);
        // The first star is already lit before any tap, so the lit row cannot prove that the tap
        // below arrived; CurStarNum does that.
        Assert.Equal([true, false, false, false, false], Lit(panel));
        Star(1);
        _run.Host.Step();
        Assert.Equal(1, panel.CurStarNum);
        // The two advances bracket the one-second delay: still open after 0.9 s, closed once 1.1 s
        // have passed.
        _run.Host.Advance(0.9f);
        Assert.True(PanelController.Instance.IsOpen(nameof(AppraisePanel)));
        _run.Host.Advance(0.2f);
        Assert.False(PanelController.Instance.IsOpen(nameof(AppraisePanel)));
        Assert.Empty(_run.Platform.UrlOpener.Urls);
        Assert.Equal(-1, MakerCommonData.Instance.ExitGameID);
        Assert.Equal(1, resumed);
        // Removal needs the same delegate instance that was added, which is why the lambda is kept
        // in a variable.
        EventCenter.RemoveListener(EventType.GuideContinueRewardAnim, onResume);
    }

    /// <summary>
    /// The limit is exclusive: exactly 5.0 s away earns nothing, 5.1 s earns the reward.
    /// </summary>
    [Theory]
    [InlineData(5.0f, false)]
    [InlineData(5.1f, true)]
    public void Four_stars_open_the_store_page_and_a_return_after_more_than_5_s_grants_the_reward_once(float away, bool granted)
    {
        var panel = OpenAppraise();
        Star(4);
        _run.Host.Step();
        // A second tap while the window waits changes nothing.
        Star(2);
        _run.Host.Step();
        Assert.Equal(4, panel.CurStarNum);
        Assert.Equal([true, true, true, true, false], Lit(panel));
        _run.Host.Advance(1.1f);
        Assert.False(PanelController.Instance.IsOpen(nameof(AppraisePanel)));
        Assert.Equal([GameSettings.Get(Tools.StoreUrlSetting)!], _run.Platform.UrlOpener.Urls);
        Assert.Equal(AppraisePanel.StoreExitId, MakerCommonData.Instance.ExitGameID);

        // Losing focus, letting the clock run and regaining focus stands for the trip to the
        // store. The step after it lets the game act on the return before the reward is read.
        _run.Launcher!.OnApplicationFocus(false);
        _run.Host.Advance(away);
        _run.Launcher.OnApplicationFocus(true);
        _run.Host.Step();
        Assert.Equal(granted ? _reward : [], GameData.Instance.GetDressItem());
        Assert.Equal(granted, PanelController.Instance.IsOpen(nameof(QueueRewardPanel)));

        // This second absence is far over the limit, yet the item list must stay as it was: one
        // store visit pays at most once.
        _run.Launcher.OnApplicationFocus(false);
        _run.Host.Advance(30);
        _run.Launcher.OnApplicationFocus(true);
        Assert.Equal(granted ? _reward : [], GameData.Instance.GetDressItem());
    }

    [Theory]
    [InlineData(2, 7)]
    [InlineData(8, 7)]
    [InlineData(30, 7)]
    public void The_sparkle_pick_draws_distinct_pictures_from_all_of_them_at_most_seven(int count, int most)
    {
        // The fixed seed keeps the draws repeatable. Each pass yields at least one index, and the
        // union of 200 passes must cover the whole range, so a pick that never reaches some
        // picture fails at the count below.
        var random = new Random(7);
        var seen = new HashSet<int>();
        for (var pass = 0; pass < 200; pass++)
        {
            var picked = AppraisePanel.Pick(count, random);
            Assert.Equal(picked.Distinct(), picked);
            // The upper bound is the smaller of seven and the number of pictures: 2 for two
            // pictures, 7 for eight or thirty.
            Assert.InRange(picked.Count, 1, Math.Min(most, count));
            Assert.All(picked, i => Assert.InRange(i, 0, count - 1));
            seen.UnionWith(picked);
        }
        Assert.Equal(count, seen.Count);
        Assert.Empty(AppraisePanel.Pick(0, random));
    }

    [Theory]
    [InlineData(3, false, 0f)]
    [InlineData(5, true, 5.0f)]
    [InlineData(5, true, 5.1f)]
    public void The_rate_panel_locks_its_first_choice_and_awards_a_store_visit_of_more_than_5_s(int stars, bool store, float away)
    {
        PanelController.Instance.Open<RatePanel>();
        Assert.True(_run.WaitForPanel(nameof(RatePanel)));
        _run.Find(Rate + RatePanel.GridPath + "/" + stars).GetComponent<Button>()!.OnClick.Invoke();
        // Presses a different star after the first choice: 5 after 3, or 1 after 5. The lit row
        // must still match the first one, so 3 stars stay true, true, true, false, false.
        _run.Find(Rate + RatePanel.GridPath + "/" + (stars == 5 ? 1 : 5)).GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(Enumerable.Range(1, 5).Select(i => i <= stars),
            Enumerable.Range(1, 5).Select(i => _run.Find($"{Rate}{RatePanel.GridPath}/{i}/Image").GetComponent<Image>()!.Enabled));
        _run.Host.Advance(0.6f);
        // Five stars open one page and leave the panel up, waiting for the return; three stars
        // open none and the panel has closed by now.
        Assert.Equal(store, _run.Platform.UrlOpener.Urls.Count == 1);
        Assert.Equal(store, PanelController.Instance.IsOpen(nameof(RatePanel)));
        if (!store) return;

        // The time away is passed as the event's argument, so no focus change or clock advance is
        // needed. Either value closes the panel, but only 5.1 brings up the award window.
        EventCenter.Broadcast(FrameEventType.OnAppBack, away);
        _run.Host.Step(2);
        Assert.False(PanelController.Instance.IsOpen(nameof(RatePanel)));
        var awarded = away > 5;
        Assert.Equal(awarded, PanelController.Instance.IsOpen(nameof(RateAwardWindow)));
        Assert.Equal(awarded ? _reward : [], GameData.Instance.GetDressItem());
        if (!awarded) return;
        _run.Driver.Click("CanvasRoot/CanvasTips/RateAwardWindow(Clone)/" + RateAwardWindow.MaskPath);
        _run.Host.Step(2);
        Assert.False(PanelController.Instance.IsOpen(nameof(RateAwardWindow)));
    }

    [Fact]
    public void The_award_window_grants_each_time_and_a_reward_id_without_an_editor_tile_is_logged()
    {
        PanelController.Instance.Open<DressPanelNew>(PanelOpenType.Create);
        Assert.True(_run.WaitFor(() => PanelController.Instance.IsOpen(nameof(DressPanelNew)), 5));
        // Keeps one shipped id and adds one that has no tile in the editor. _reward was parsed in
        // the constructor, so this edit does not change it.
        CommonData.Instance.GlobalTable[ConstClass.PraiseReward].param1 = _reward[0] + "#999999";
        PanelController.Instance.Open<RateAwardWindow>();
        Assert.True(_run.WaitForPanel(nameof(RateAwardWindow)));
        Assert.False(DressDataNew.Instance.GetDressAllGridItem()[_reward[0]].isLockItem);
        Assert.Contains(_run.Lines, l => l.Message.Contains("999999") && l.Message.Contains("no editor tile"));
        PanelController.Instance.Close(nameof(RateAwardWindow));
        _run.Host.Step(2);
        PanelController.Instance.Open<RateAwardWindow>();
        Assert.True(_run.WaitForPanel(nameof(RateAwardWindow)));
        // Both ids are granted, the unknown one included, and the second opening appends them
        // again: the list keeps duplicates.
        Assert.Equal([_reward[0], 999999, _reward[0], 999999], GameData.Instance.GetDressItem());
    }

    [Fact]
    public void The_home_screens_prompt_opens_the_appraisal_for_a_player_who_is_not_organic()
    {
        // Both flags are set before the home screen opens, because opening it is the only trigger
        // for the prompt in this test.
        CommonData.Instance.IsOpenAppraise = true;
        CommonData.Instance.IsOrganicUser = false;
        PanelController.Instance.Close(nameof(StartPanel));
        PanelController.Instance.Open<MakerPanel>(0);
        Assert.True(_run.WaitForPanel(nameof(AppraisePanel)));
        // The fallback is false, so a key that was never written fails the check too.
        Assert.True(PrefsData.Instance.GetBool(StoreKeys.IsAppraiseCom, false));
    }
}
