/*
 * Checks the sock calendar through the panel a player clicks, the model behind it and the list it
 * saves. A test usually prepares a saved list, opens the panel through ChristmasRun, clicks or
 * calls a claim, then compares panel state, dress items, analytics and the reloaded save. Sock
 * states are compared as strings with one letter per sock: G for a past day, U for today's, T for
 * the next and L for the rest. Days pass when a test moves the clock, so a daily roll needs
 * NextDay followed by an opening or a query.
 */
using Atelier.Engine.UI;
using Atelier.Game.Tests.Character;
using QV;
using static Atelier.Game.Tests.Progression.Events.ChristmasRun;

namespace Atelier.Game.Tests.Progression.Events;

/// <summary>The sock calendar on a still clock: the first opening, the daily roll, claims free and paid, and the end.</summary>
public sealed class ChristmasCelebrationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case boots its own
    /// game and Dispose ends it.
    /// </summary>
    private readonly ChristmasRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Counts occurrences instead of asking whether the item is owned, so a reward paid twice shows
    /// up as 2 where a test expects 1.
    /// </summary>
    private static int Count(int id) => GameData.Instance.GetDressItem().Count(i => i == id);

    [Fact]
    public void The_first_opening_selects_sock_one_saves_the_list_and_marks_today()
    {
        // Proves that the save starts absent, so the list read back further down must have been
        // written by this opening.
        Assert.False(SaveStoreData.Has(ConstClass.christmasDatakey, ConstClass.EncryptSettings));
        var panel = _run.Open("manual");

        Assert.Equal("UTLLLLL", States(panel.sockStates));
        Assert.Equal(1, panel.selectedDayId);
        Assert.Equal(Table.Count, panel.socks.Count);
        Assert.Equal("UTLLLLL", States(Saved()!));
        // False means that today is already stamped; otherwise a second opening on the same day
        // would roll the calendar.
        Assert.False(Helper.IsNewDay(ConstClass.christmasNewDayKey));
        Assert.Equal("manual", _run.Events("xmas_start").Single().Properties["xmax_display"]);
        // Each sock shows exactly the look of its state.
        Assert.Equal([1f, 0f, 0f, 0f], new[] { panel.socks[0].SocksUnlock!.Alpha, panel.socks[0].SocksGetted!.Alpha, panel.socks[0].SocksToGet!.Alpha, panel.socks[0].SocksNotUse!.Alpha });
        Assert.Equal(1f, panel.socks[1].SocksToGet!.Alpha);
        Assert.Equal(1f, panel.socks[6].SocksNotUse!.Alpha);
    }

    /// <summary>
    /// The roll depends on whether the day has changed, not on how many days went by: from UTLLLLL,
    /// one day or three both give GUTLLLL.
    /// </summary>
    [Theory]
    [InlineData(0, "UTLLLLL")] // the same day does not roll
    [InlineData(1, "GUTLLLL")]
    [InlineData(3, "GUTLLLL")] // three days away moves one sock only
    public void Reopening_moves_todays_sock_by_at_most_one(int daysLater, string states)
    {
        _run.Open();
        _run.NextDay(daysLater);
        var panel = _run.Reopen();
        Assert.Equal(states, States(panel.sockStates));
        // Day ids count from 1 and list positions from 0, so in GUTLLLL today's sock at position 1
        // must be selected as day 2.
        Assert.Equal(panel.sockStates.FindIndex(s => s.type == ChristmasRewardUnlockType.UNLOCK) + 1, panel.selectedDayId);
    }

    [Fact]
    public void The_last_sock_stays_todays_sock()
    {
        // Six rolls put today's sock at position 6, the end of the seven rows, where the next roll
        // has no following sock to move to.
        SaveWithToday(Table.Count - 1);
        _run.NextDay();
        Assert.Equal("GGGGGGU", States(_run.Open().sockStates));
        _run.NextDay(2);
        Assert.Equal("GGGGGGU", States(_run.Reopen().sockStates));
    }

    [Fact]
    public void A_past_sock_can_still_be_claimed_and_its_stamp_pops_in()
    {
        // Gives GGUTLLL with nothing claimed. Getted marks a day that has passed, while the claim
        // flags are separate, which is why the first sock can still pay.
        SaveWithToday(2);
        var panel = _run.Open();
        panel.socks[0].SimulateItemBtnClick();
        _run.Click(FreeButton);

        // Table is keyed by row ID from 1, so the sock at position 0 is paid from Table[1].
        Assert.All(Table[1].freeId, id => Assert.Equal(1, Count(id)));
        Assert.True(Saved()![0].isGetEveryDayReward);
        Assert.False(_run.Shown(FreeButton));
        Assert.True(_run.Shown(Panel + "/Bg/RewardUp/Recevied"));
        Assert.True(PanelController.Instance.IsOpen(nameof(QueueRewardPanel)));
        var claim = _run.Events("xmax_rewards").Single().Properties;
        // The rewards_count property carries the row's dayId, not a number of items. The cast to
        // object matches the type in which the analytics property is held.
        Assert.Equal(("free", (object)Table[1].dayId), ((string)claim["rewards_type"], claim["rewards_count"]));
        // A past sock's claimed button is grey, its other one not.
        Assert.Equal(1f, panel.freeButtonMaterial!.GetFloat(ChristmasSockItem.GrayFade));
        Assert.Equal(0f, panel.adButtonMaterial!.GetFloat(ChristmasSockItem.GrayFade));
    }

    [Fact]
    public void Tomorrows_sock_shows_its_rewards_with_both_buttons_grey_and_inert()
    {
        var panel = _run.Open();
        panel.socks[1].SimulateItemBtnClick();
        Assert.Equal(2, panel.selectedDayId);
        // The buttons must stay visible but not interactable, unlike a claimed sock, whose free
        // button disappears.
        Assert.All(new[] { FreeButton, AdButton }, path =>
        {
            Assert.True(_run.Shown(path));
            Assert.False(_run.Button(path).Interactable);
        });
        Assert.Equal([1f, 1f], new[] { panel.freeButtonMaterial!.GetFloat(ChristmasSockItem.GrayFade), panel.adButtonMaterial!.GetFloat(ChristmasSockItem.GrayFade) });

        // Even called directly, the model refuses a sock whose day has not come.
        Assert.False(panel.ClaimFreeReward());
        Assert.All(Table[2].freeId, id => Assert.Equal(0, Count(id)));
    }

    [Fact]
    public void A_claim_is_refused_by_the_model_once_taken()
    {
        // Calls the model twice without going through the button, since the button is hidden after
        // the first claim and could not show that the model itself refuses.
        var panel = _run.Open();
        Assert.True(panel.ClaimFreeReward());
        Assert.False(panel.ClaimFreeReward());
        Assert.False(_run.Shown(FreeButton));
        Assert.All(Table[1].freeId, id => Assert.Equal(1, Count(id)));
        Assert.Single(_run.Events("xmax_rewards"));
    }

    [Fact]
    public void A_row_of_two_free_and_three_advertisement_icons_spaces_them_apart()
    {
        // Picks the row by its reward counts, so the test survives reordered rows, but First
        // throws if the table has no row with two free and three advertisement rewards.
        var row = Table.Values.First(r => r.freeId.Length == 2 && r.rewardId.Length == 3);
        var panel = _run.Open();
        panel.ResetAllSocksUnlocked();
        // SelectSock takes a list position, hence the row ID less one. The socks are unlocked
        // first because the row found may lie on a later day.
        panel.SelectSock(row.ID - 1);
        Assert.Equal((2, 3), (panel.freeIconCount, panel.adIconCount));
        Assert.Equal(ChristmasCelebationPanel.TwoIconSpacing, _run.Run.Find(Panel + "/Bg/RewardUp/Rewards").GetComponent<HorizontalLayoutGroup>()!.Spacing);
        Assert.Equal(ChristmasCelebationPanel.IconSpacing, _run.Run.Find(Panel + "/Bg/RewardDown/Rewards").GetComponent<HorizontalLayoutGroup>()!.Spacing);
    }

    [Fact]
    public void The_last_claim_sends_the_hide_event_before_its_analytics_and_save()
    {
        // Leaves exactly one reward open, the last sock's free one, so a single click completes
        // the calendar.
        var list = SaveWithToday(Table.Count - 1);
        foreach (var sock in list) sock.isGetEveryDayReward = sock.isGetAdsReward = true;
        list[^1].isGetEveryDayReward = false;
        SaveList(list);
        var panel = _run.Open();

        (int Claims, bool Saved, int Pref)? atHide = null;
        // Takes a snapshot while the broadcast is running. Checking after the click would see the
        // finished state and could not tell in which order the steps ran.
        void OnHide() => atHide = (_run.Events("xmax_rewards").Count(), Saved()![^1].isGetEveryDayReward, PrefsData.Instance.GetInt(ConstClass.christmasHideUI, 0));
        EventCenter.AddListener(EventType.ChristmasCelebrationHideUI, OnHide);
        try
        {
            _run.Click(FreeButton);
        }
        finally
        {
            // The listener is registered on the static EventCenter, so it is removed even when the
            // click throws, or it could be called by later tests.
            EventCenter.RemoveListener(EventType.ChristmasCelebrationHideUI, OnHide);
        }

        // At the broadcast there was no analytics record, the saved flag was still false and the
        // hide preference was 0; the asserts below find all three changed. A listener therefore
        // cannot rely on the save being up to date.
        Assert.Equal((0, false, 0), atHide);
        Assert.Equal(1, PrefsData.Instance.GetInt(ConstClass.christmasHideUI, 0));
        Assert.Single(_run.Events("xmax_rewards"));
        Assert.True(Saved()![^1].isGetEveryDayReward);
        Assert.True(ChristmasCelebrationData.Instance.IsGetAllReward());
        Assert.False(ChristmasCelebrationData.IsOffered());
    }

    [Fact]
    public void A_declined_advertisement_changes_nothing_and_leaves_the_button_working()
    {
        var ads = HeldAds.Install();
        _run.Open();
        // Read before the click, to be compared member by member with the list loaded after the
        // advertisement is closed.
        var before = Saved()!;
        _run.Click(AdButton);
        Assert.Equal(("ChristmasCelebrationReward", DontRequireLocation.ChristmasCelebration), ads.Asked.Single());
        Assert.Equal(RewardLocation.xmas, AdsInsert.Instance._RewardLocation);
        // Closes the video without a call to Pay, which is how this test plays a player who
        // declines.
        AdsController.Instance.OnCloseRewardVideo();

        Assert.All(Table[1].rewardId, id => Assert.Equal(0, Count(id)));
        Assert.Equivalent(before, Saved());
        Assert.Empty(_run.Events("xmax_rewards"));
        Assert.False(PanelController.Instance.IsOpen(nameof(QueueRewardPanel)));
        // A second request reaching the back end, two in Asked, shows that the declined one left
        // no pending state that blocks the button.
        _run.Click(AdButton);
        Assert.Equal(2, ads.Asked.Count);
    }

    [Fact]
    public void An_advertisement_claim_pays_the_sock_it_started_on()
    {
        var ads = HeldAds.Install();
        // One roll makes the second sock today's, so the advertisement starts on the row with ID 2
        // and the selection can then move away to the first.
        SaveWithToday(1);
        var panel = _run.Open();
        _run.Click(AdButton); // today's sock, the second
        panel.socks[0].SimulateItemBtnClick();
        ads.Pay();

        // The reward must follow the sock selected at the click, Table[2], and not the selection
        // at payment time, Table[1].
        Assert.All(Table[2].rewardId, id => Assert.Equal(1, Count(id)));
        Assert.All(Table[1].rewardId, id => Assert.Equal(0, Count(id)));
        Assert.Equal((false, true), (Saved()![0].isGetAdsReward, Saved()![1].isGetAdsReward));
        Assert.Equal("adv", _run.Events("xmax_rewards").Single().Properties["rewards_type"]);
        // Paying for the second sock must not pull the selection back from the first, which the
        // player is now looking at.
        Assert.Equal(1, panel.selectedDayId);
    }

    [Fact]
    public void Without_an_advertisement_back_end_the_advertisement_claim_does_nothing()
    {
        // Replaces the controller with a new one on which no back end is installed, before the
        // panel opens.
        AdsController.Instance = new AdsController();
        var panel = _run.Open();
        Assert.False(panel.ClaimAdReward());
        _run.Click(AdButton);
        Assert.All(Table[1].rewardId, id => Assert.Equal(0, Count(id)));
        Assert.False(Saved()![0].isGetAdsReward);
    }

    /// <summary>
    /// Cutting nine states to seven can drop today's sock: GGGGGGGGU would leave only G, so the
    /// last one kept becomes U. Growing adds the missing T and L, as GGU becomes GGUTLLL.
    /// </summary>
    public static TheoryData<int, string, string> SavedLists => new()
    {
        // saved length and states, what the table of 7 rows makes of them
        { 9, "GGGGGGGGU", "GGGGGGU" },
        { 9, "GGUTLLLLL", "GGUTLLL" },
        { 3, "GGU", "GGUTLLL" },
        { 2, "UT", "UTLLLLL" },
    };

    [Theory]
    [MemberData(nameof(SavedLists))]
    public void A_saved_list_is_matched_to_the_table_longer_or_shorter_keeping_its_claims(int length, string saved, string matched)
    {
        // Reverses the letters of ChristmasRun.States. Setting the free claim on each sock lets
        // the test see whether matching the lengths loses claims.
        var list = saved.Select(ch => new ChristmasRewardData
        {
            type = ch switch { 'G' => ChristmasRewardUnlockType.Getted, 'U' => ChristmasRewardUnlockType.UNLOCK, 'T' => ChristmasRewardUnlockType.TO_UNLOCK, _ => ChristmasRewardUnlockType.LOCK },
            isGetEveryDayReward = true,
        }).ToList();
        Assert.Equal(length, list.Count);
        SaveList(list);
        // Stamps today so that the opening does only the matching; a daily roll on top would move
        // today's sock and spoil the expected strings.
        Helper.SetNewDay(ConstClass.christmasNewDayKey);

        var panel = _run.Open();
        Assert.Equal(matched, States(panel.sockStates));
        Assert.Equal(matched, States(Saved()!));
        // Only socks present both in the save and in the table can keep a claim: 7 of 9 saved, or
        // all 3 of 3. Added socks are left out.
        Assert.All(panel.sockStates.Take(Math.Min(length, Table.Count)), s => Assert.True(s.isGetEveryDayReward));
        Assert.Equal(Table.Count, panel.socks.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_table_of_fewer_than_two_rows_works(int rows)
    {
        // Copies the rows before Clear, because Values is a live view of the dictionary and would
        // be empty afterwards.
        var keep = Table.Values.Take(rows).ToList();
        Table.Clear();
        foreach (var row in keep) Table[row.ID] = row;

        var panel = _run.Open();
        Assert.Equal(rows == 1 ? "U" : "", States(panel.sockStates));
        Assert.Equal(rows, panel.socks.Count);
        if (rows == 1)
        {
            Assert.True(panel.ClaimFreeReward());
            _run.NextDay();
            // With a single row the roll has nowhere to go, so today's sock stays where it is
            // after a day has passed.
            Assert.Equal("U", States(_run.Reopen().sockStates));
        }
        else
        {
            Assert.False(panel.ClaimFreeReward());
            // An empty table must leave no saved list behind, not even an empty one.
            Assert.False(SaveStoreData.Has(ConstClass.christmasDatakey, ConstClass.EncryptSettings));
        }
        _run.Close();
    }

    [Fact]
    public void Todays_sock_fully_claimed_is_answered_before_and_after_the_daily_roll()
    {
        // With nothing saved the answer is false. Despite its name, the method answers for today's
        // sock here: it turns true below with six other socks unclaimed.
        Assert.False(ChristmasCelebrationData.Instance.IsGetAllReward());
        var list = SaveWithToday(0);
        list[0].isGetEveryDayReward = list[0].isGetAdsReward = true;
        SaveList(list);
        Assert.True(ChristmasCelebrationData.Instance.IsGetAllReward());
        // Tomorrow the roll would make sock 2 today's, which is not claimed.
        _run.NextDay();
        // No panel was opened since the clock moved, so the query itself has to take the pending
        // roll into account.
        Assert.False(ChristmasCelebrationData.Instance.IsGetAllReward());
    }

    /// <summary>
    /// The close button starts a tween and the panel counts as open until it ends, so the test
    /// looks once before and once after CloseSeconds. The extra 0.1 seconds carries it past the
    /// end.
    /// </summary>
    [Fact]
    public void Closing_shrinks_the_window_then_the_home_screen_hears_of_it()
    {
        var heard = 0;
        void OnShow() => heard++;
        EventCenter.AddListener(EventType.UpdateMakerPanelShow, OnShow);
        try
        {
            var panel = _run.Open();
            _run.Click(Panel + "/Bg/Close");
            Assert.True(PanelController.Instance.IsOpen(nameof(ChristmasCelebationPanel)));
            _run.Run.Host.Advance(ChristmasCelebationPanel.CloseSeconds + 0.1f);
            Assert.False(PanelController.Instance.IsOpen(nameof(ChristmasCelebationPanel)));
            Assert.Equal(1, heard);
            // Closing must also empty the sock list and set the light materials back to 0, so that
            // a later opening does not start from leftovers.
            Assert.Empty(panel.socks);
            Assert.All(panel.lightMaterials, m => Assert.Equal(0f, m!.GetFloat(ChristmasCelebationPanel.LightFade)));
        }
        finally
        {
            EventCenter.RemoveListener(EventType.UpdateMakerPanelShow, OnShow);
        }
    }
}
