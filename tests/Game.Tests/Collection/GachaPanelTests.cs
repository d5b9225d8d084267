/*
 * Plays the capsule machine through its buttons and event keys and checks gold, clovers, owned
 * items, counters and ads after each draw. GachaRun boots the game, advances the clock and counts
 * openings. A draw passes through two moments: when it starts, GachaTimes goes up, and when the
 * capsule opens, the gold is charged and the prize granted. Tests therefore look at the state both
 * before and after the opening. A broadcast of GachaAnimOver with no draw waiting is a free replay
 * of the prize stored under GuideRewardID.
 */
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Progression;
using Atelier.Game.Tests.Services;
using QV;

namespace Atelier.Game.Tests.Collection;

/// <summary>
/// The capsule machine run headless on a fake clock with the shipped prizes: what a draw charges and grants and when,
/// the draw from the popup, the gold check before the draw, free replays, the rare-prize and leaving interstitials.
/// </summary>
public sealed class GachaPanelTests
{
    // The shipped first three draws, and a rare one-colour prize for the weighted draws.
    private const int FirstPrize = 511008, SecondPrize = 515009, ThirdPrize = 520002;
    private const int RarePlainPrize = 510009;

    private static string Key(int id) => id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Looks at the state twice: one second in, while the capsule is still closed, and after the
    /// whole draw. The first prize is rare, so the rare clover bonus and the rare counter are
    /// checked along with the charge of 100 gold.
    /// </summary>
    [Fact]
    public void A_draw_is_charged_and_granted_only_when_its_capsule_has_opened()
    {
        using var g = new GachaRun(gold: 1000);

        g.Start();
        g.Advance(1f);
        Assert.Equal(1000, GachaRun.Data.Gold);
        Assert.Empty(g.Owned);
        // The draw is counted at its start, well before it is paid for, so the count and the gold
        // disagree while the capsule is closed.
        Assert.Equal(1, GachaRun.Prefs.GetInt("GachaTimes", 0));
        Assert.Equal(0, g.Openings);

        g.Advance(GachaRun.WholeDraw);

        Assert.Equal(1, g.Openings);
        Assert.Equal(900, GachaRun.Data.Gold);
        Assert.Equal([FirstPrize], g.Owned);
        Assert.True(GachaRun.Data.isRareDress);
        Assert.Equal(GlobalValues.Int("GachaRareClover"), GachaRun.Data.Leaf);
        Assert.Equal(1, AdsInsert.Instance.Rare);
        // The guide list is current on a fresh machine: the daily capsule counter ignores the draw.
        Assert.Equal(0, GachaRun.Data.TaskGachaTimes);
        Assert.Equal(1, GachaRun.Data.TotalOpenGachaCount);
        Assert.Equal(1, GachaRun.Data.OpenCapsuleProperty);
        // The prize is remembered here, and this is the value a later free replay shows.
        Assert.Equal(FirstPrize, GachaRun.Prefs.GetInt(ConstClass.GuideRewardID, 0));
        var opened = Assert.Single(g.Run.Analytics, r => r.Name == "vexa_opencapsule");
        Assert.Equal(FirstPrize, Convert.ToInt32(opened.Properties["rewardID"]));

        Assert.True(g.PopupShown);
        Assert.Equal("+" + GlobalValues.Int("GachaRareClover"), g.Text(GachaPanel.RewardPanelPath + "/" + GachaPanel.RewardLeafTextPath));
        Assert.True(g.Panel.mSkeleton!.SaveData.ContainsKey(FirstPrize));
        Assert.True(g.Run.Find(GachaRun.Popup + "/" + GachaPanel.YesButtonPath).ActiveSelf);
        Assert.True(g.Run.Find(GachaRun.Popup + "/" + GachaPanel.RewardRarePath).ActiveSelf);
        Assert.Equal("900", g.Text(GachaPanel.GoldTextPath));
        Assert.Equal(Key(GachaRun.Data.Leaf), g.Text(GachaPanel.LeafTextPath));
    }

    [Fact]
    public void A_draw_opened_while_the_daily_list_is_current_counts_for_the_capsule_task()
    {
        using var g = new GachaRun(gold: 1000);
        // A guide finished the day before lets the check on the next line make the daily list
        // current. Without both steps the counter would ignore the draw, as in the test above.
        TaskRun.GuideFinishedOn(GameClock.Now.AddDays(-1));
        TaskData.Instance.checkNewGuideTask();

        g.Start();
        g.Advance(1f);
        // One second in, the capsule is still closed, so starting a draw must not complete the
        // task.
        Assert.False(TaskRun.IsDone(TaskData.CapsuleOnceId));
        g.Advance(GachaRun.WholeDraw);

        Assert.Equal(1, GachaRun.Data.TaskGachaTimes);
        Assert.True(TaskRun.IsDone(TaskData.CapsuleOnceId));
        // One opening completes the task for one capsule but not the one for three.
        Assert.False(TaskRun.IsDone(TaskData.CapsuleThriceId));
    }

    [Fact]
    public void A_draw_from_the_popup_drops_the_next_capsule_at_once_and_opens_it_once()
    {
        using var g = new GachaRun(gold: 1000);
        g.Start();
        g.Advance(GachaRun.WholeDraw);
        // Kept to show after the second draw that a draw from the popup leaves the knob where it
        // was.
        var knob = g.Panel.mGachaButtonTrans!.LocalRotation;

        g.Again();
        g.Run.Host.Step();
        Assert.False(g.PopupShown);
        Assert.False(g.Panel.CollectFx!.IsFlying);
        Assert.False(g.Panel.isCoiinAnim);
        // Counted within a frame of the press, so the second draw is already running although no
        // coins fly.
        Assert.Equal(2, GachaRun.Prefs.GetInt("GachaTimes", 0));

        // When the halves fly apart they are the halves of the capsule that dropped.
        Assert.True(g.Run.WaitFor(() => g.Panel.gachaLeft!.Node.ActiveSelf, 3f));
        // The panel's color is an index into the table of pictures, and one entry names the whole
        // capsule and its two halves. All three images must come from the same entry.
        var (whole, right, left) = GachaPanel.CapsulePictures[g.Panel.color];
        Assert.Equal(Capsule(whole), g.Panel.mRewardImage!.Sprite?.Name);
        Assert.Equal(Capsule(right), g.Panel.gachaRight!.Sprite?.Name);
        Assert.Equal(Capsule(left), g.Panel.gachaLeft!.Sprite?.Name);
        // The light follows the prize of the running draw, not the one the popup showed before.
        Assert.Same(GachaRun.Data.isRareDress ? Light(g, "light_rate") : Light(g, "light"), g.Panel.showLight);

        g.Advance(GachaRun.DrawFromPopup);
        Assert.Equal(2, g.Openings);
        Assert.Equal(knob, g.Panel.mGachaButtonTrans.LocalRotation);
        Assert.Equal(800, GachaRun.Data.Gold);
        Assert.Equal([FirstPrize, SecondPrize], g.Owned);
        Assert.True(g.PopupShown);
    }

    /// <summary>What one draw moved, frame by frame, until its capsule opened.</summary>
    private sealed record DrawMotion(bool CoinsFlew, bool GoldCounted, bool KnobTurned, bool MachineMoved, bool BallsMoved);

    /// <summary>
    /// Runs one draw and notes what moved on the way. Each frame is compared with the state before
    /// the draw and a flag once set stays set, so a part that moves and returns to its place still
    /// counts as moved.
    /// </summary>
    private static DrawMotion Watch(GachaRun g, Action draw)
    {
        var p = g.Panel;
        var knob = p.mGachaButtonTrans!.LocalRotation;
        var machine = p.mGachaBG!.AnchoredPosition;
        var ball = p.mBallsTransArray[1];
        var ballAt = ball.AnchoredPosition;
        // Openings are counted from here, so the method works for a second draw in the same run.
        var openings = g.Openings;
        bool coins = false, gold = false, turned = false, moved = false, balls = false;
        draw();
        // Stops at the opening, or after the frames of a whole draw if none comes.
        for (var frame = 0; frame < GachaRun.WholeDraw * 60 && g.Openings == openings; frame++)
        {
            g.Run.Host.Step();
            coins |= p.CollectFx!.IsFlying;
            gold |= p.isCoiinAnim;
            turned |= p.mGachaButtonTrans.LocalRotation != knob;
            moved |= p.mGachaBG.AnchoredPosition != machine;
            balls |= ball.AnchoredPosition != ballAt;
        }
        // Without this check a draw that never opened would pass as one in which nothing moved.
        Assert.Equal(openings + 1, g.Openings);
        return new DrawMotion(coins, gold, turned, moved, balls);
    }

    [Fact]
    public void A_draw_from_the_start_button_flies_coins_shakes_and_turns_the_knob_and_one_from_the_popup_only_drops()
    {
        using var g = new GachaRun(gold: 1000);

        Assert.Equal(new DrawMotion(true, true, true, true, true), Watch(g, g.Start));
        // The loop ended at the opening; the popup needs this time before its button can start the
        // next draw.
        g.Advance(GachaRun.WholeDraw);
        Assert.Equal(new DrawMotion(false, false, false, false, false), Watch(g, g.Again));
    }

    /// <summary>
    /// Turns a picture's name from the table into the name of the sprite loaded for it, which is
    /// what the panel's images can be compared with.
    /// </summary>
    private static string? Capsule(string name) => LoaderManager.loader.GetGroupAssetsFromAB<Sprite>(GachaPanel.CapsuleGroup, name)?.Name;

    private static Image Light(GachaRun g, string name) =>
        g.Run.Find(GachaRun.Root + "/" + GachaPanel.OverlayCapsulePath + "/" + name).GetComponent<Image>()!;

    [Fact]
    public void Too_little_gold_opens_the_gold_panel_before_anything_is_drawn()
    {
        // The first draw costs 100 and leaves 50, too little for another.
        using var g = new GachaRun(gold: 150);

        // From the popup: the last 50 gold buy nothing; the popup goes and the machine comes back first.
        g.Start();
        g.Advance(GachaRun.WholeDraw);
        g.Again();
        g.Run.Host.Step(30);

        Assert.True(g.IsOpen(nameof(GetGoldPanel)));
        Assert.Equal(AdCoinTransForm.GaChaPanel, AdsInsert.Instance._AdCoinTransForm);
        Assert.False(g.PopupShown);
        Assert.False(g.Panel.mMaskImage!.Enabled);
        Assert.Equal(GachaPanel.ListInX, g.Panel.mDressVertical!.AnchoredPosition.X, 1);
        // The refused draw was not counted. Had it been, the next draw would skip the second fixed
        // prize.
        Assert.Equal(1, GachaRun.Prefs.GetInt("GachaTimes", 0));
        Assert.Equal([FirstPrize], g.Owned);

        // From the start button: the second fixed prize is still the next one.
        PanelController.Instance.Close(nameof(GetGoldPanel));
        g.Advance(1);
        g.Start();
        g.Advance(GachaRun.WholeDraw);
        Assert.True(g.IsOpen(nameof(GetGoldPanel)));
        Assert.Equal(1, GachaRun.Prefs.GetInt("GachaTimes", 0));
        Assert.Equal(1, g.Openings);
        Assert.Equal(50, GachaRun.Data.Gold);

        // Exactly the price is enough, and the draw that was refused twice now brings the second
        // prize.
        GachaRun.Data.Gold = 100;
        PanelController.Instance.Close(nameof(GetGoldPanel));
        g.Advance(1);
        g.Start();
        g.Advance(GachaRun.WholeDraw);
        Assert.Equal([FirstPrize, SecondPrize], g.Owned);
    }

    [Fact]
    public void With_nothing_left_to_win_the_machine_says_so_and_draws_nothing()
    {
        using var g = new GachaRun(gold: 1000, open: false);
        // Three draws made means the fixed first prizes are over, so the machine has to look for
        // something still to be won.
        GachaRun.Prefs.SetInt("GachaTimes", 3);
        foreach (var prize in GachaData.Instance.GachaTable.Values)
        {
            GachaRun.Data.SetDressColorItem(prize.ID);
            // Colour variants count as prizes of their own, so each must be owned as well; a prize
            // without variants has no group.
            foreach (var variant in prize.group ?? []) GachaRun.Data.SetDressColorItem(variant.skeletonID);
        }
        g.Open();

        g.Start();
        g.Run.Host.Step(5);
        Assert.Equal(Tools.GetLanguage(GachaPanel.NothingLeftTextId), g.Run.Find(AdsRun.Toast).GetComponent<Text>()!.Value);
        g.Advance(GachaRun.WholeDraw);

        Assert.Equal(0, g.Openings);
        Assert.Equal(1000, GachaRun.Data.Gold);
        Assert.False(g.Panel.mMaskImage!.Enabled);
        Assert.Equal(3, GachaRun.Prefs.GetInt("GachaTimes", 0));
        // No prize id is left waiting that a later opening could grant.
        Assert.Equal(0, g.Panel.id);
    }

    [Fact]
    public void The_clover_flight_and_counter_use_the_bonus_the_table_gives()
    {
        using var g = new GachaRun(gold: 1000, open: false);
        // Changed before the panel opens. Six differs from a bonus of two, so a counter with a
        // fixed step would be caught below.
        CommonData.Instance.GlobalTable["GachaRareClover"].param1 = "6";
        GachaRun.Data.Leaf = 10;
        g.Open();

        // The first prize is rare: six clovers fly and the counter climbs from the old balance, not from two below the new one.
        g.Start();
        var shown = new List<string>();
        for (var frame = 0; frame < GachaRun.WholeDraw * 60; frame++)
        {
            g.Run.Host.Step();
            var text = g.Text(GachaPanel.LeafTextPath);
            // Records the counter only after the opening, and only when its text changes, which
            // gives the sequence of values the player sees.
            if (g.Openings > 0 && (shown.Count == 0 || shown[^1] != text)) shown.Add(text);
        }

        Assert.Equal(16, GachaRun.Data.Leaf);
        Assert.Equal("16", shown[^1]);
        // The counter goes from 10 to 16. A climb beginning two below the end would start at 14,
        // so a value of 11, 12 or 13 proves it set out from the old balance.
        Assert.Contains(shown, t => int.Parse(t, System.Globalization.CultureInfo.InvariantCulture) is > 10 and < 14);
        Assert.Equal(6, g.Panel._LeafCollectFx!.activeCount);
        Assert.Equal(0, g.Panel.leafAddCount);
    }

    [Fact]
    public void The_rare_interstitial_waits_for_the_second_rare_prize()
    {
        using var g = new GachaRun(gold: 1000);
        g.Start();
        g.Advance(GachaRun.WholeDraw);
        g.No();
        g.Advance(1);
        // The first rare prize only raises the counter to 1; closing its popup asks for no ad.
        Assert.Empty(g.Ads.Interstitials);

        // The fixed first draws are over; the weighted draw lands on the rare one-colour prize.
        GachaRun.Prefs.SetInt("GachaTimes", 3);
        g.Draws(100);
        g.Start();
        g.Advance(GachaRun.WholeDraw);
        Assert.Equal([FirstPrize, RarePlainPrize], g.Owned);
        // At 2 the ad is due, but it is asked for when the popup is closed and not when the
        // capsule opens.
        Assert.Equal(2, AdsInsert.Instance.Rare);

        g.No();
        Assert.Equal(["capsule"], g.Ads.Interstitials);
        Assert.Equal(InsertLocation.capsule, AdsInsert.Instance._InsertLocation);
    }

    [Fact]
    public void Repeating_a_rare_prize_after_an_earlier_one_asks_for_the_interstitial_first()
    {
        using var g = new GachaRun(gold: 1000);
        // Stands for a rare prize won earlier, so the first fixed prize becomes the second rare
        // one.
        AdsInsert.Instance.Rare = 1;
        g.Start();
        g.Advance(GachaRun.WholeDraw);

        g.Again();
        // Checked straight after the press, with no frame in between: the request comes before the
        // next capsule drops.
        Assert.Equal(["capsule"], g.Ads.Interstitials);
        g.Advance(GachaRun.DrawFromPopup);
        // The second prize is ordinary: repeating it asks for nothing more.
        g.Again();
        // The rare counter has already reached two, so it is the ordinary prize in the popup that
        // keeps this press from asking again.
        Assert.Single(g.Ads.Interstitials);
    }

    /// <summary>
    /// Pairs each kind of visit with the ads asked for on leaving, in order. A visit without a draw
    /// earns none, a draw from the start button earns both, and a draw made only from a replay's
    /// popup earns just the first.
    /// </summary>
    public static TheoryData<string, string[]> Visits() => new()
    {
        { "none", [] },
        { "start", ["capsule", "friend"] },
        { "replay", ["capsule"] },
    };

    [Theory]
    [MemberData(nameof(Visits))]
    public void Leaving_asks_for_the_interstitials_the_visit_earned_and_returns_to_the_rooms(string visit, string[] expected)
    {
        using var g = new GachaRun(gold: 1000);
        if (visit == "start")
        {
            g.Start();
            g.Advance(GachaRun.WholeDraw);
            g.No();
        }
        else if (visit == "replay")
        {
            // A remembered prize and the broadcast bring up the popup without a draw, so the draw
            // that follows comes from the popup alone.
            GachaRun.Prefs.SetInt(ConstClass.GuideRewardID, ThirdPrize);
            EventCenter.Broadcast(EventType.GachaAnimOver);
            g.Advance(1);
            g.Again();
            g.Advance(GachaRun.DrawFromPopup);
            g.No();
        }
        g.Advance(1);
        var refreshes = 0;
        Action refreshed = () => refreshes++;
        // Added only now, so that just the refresh sent by leaving is counted. The delegate is
        // kept in a variable because the same one must be removed afterwards.
        EventCenter.AddListener(EventType.FriendPanelRefreshUI, refreshed);

        g.Press(GachaPanel.ClosePath);
        EventCenter.RemoveListener(EventType.FriendPanelRefreshUI, refreshed);

        Assert.Equal(expected, g.Ads.Interstitials);
        Assert.False(PanelController.Instance.panels.ContainsKey(nameof(GachaPanel)));
        Assert.Equal(1, refreshes);
        Assert.True(g.Run.WaitForPanel(nameof(MakerPanel)), "the home screen did not open");
        Assert.Equal(1f, g.Run.Find("CanvasRoot/Canvas/MakerPanel(Clone)/" + MakerPanel.BgListPath).GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void The_home_screens_capsule_button_and_the_tutorials_key_lead_to_the_machine()
    {
        using var g = new GachaRun(open: false);
        // The home screen draws itself below the others: the start screen goes first, as its start button does it.
        PanelController.Instance.Close(nameof(StartPanel));
        PanelController.Instance.Open<MakerPanel>(0);
        Assert.True(g.Run.WaitForPanel(nameof(MakerPanel)));
        g.Run.Host.Step();

        g.Run.Driver.Click("CanvasRoot/Canvas/MakerPanel(Clone)/" + MakerPanel.CapsuleButtonPath);
        g.Run.Host.Step(20);
        Assert.True(g.IsOpen(nameof(GachaPanel)));
        Assert.False(PanelController.Instance.panels.ContainsKey(nameof(MakerPanel)));
        Assert.Contains(g.Run.Analytics, r => r.Name == "vexa_capsulestart");

        g.Press(GachaPanel.ClosePath);
        Assert.True(g.Run.WaitForPanel(nameof(MakerPanel)));
        g.Run.Host.Step();
        // The tutorial's event has to do what the click above did: open the machine and close the
        // home screen.
        EventCenter.Broadcast(EventType.GuideClickMakerCapsule);
        g.Run.Host.Step(20);
        Assert.True(g.IsOpen(nameof(GachaPanel)));
        Assert.False(PanelController.Instance.panels.ContainsKey(nameof(MakerPanel)));
    }

    [Fact]
    public void A_free_replay_shows_the_remembered_prize_again_and_charges_and_pays_nothing()
    {
        using var g = new GachaRun(gold: 1000);
        GachaRun.Prefs.SetInt(ConstClass.GuideRewardID, ThirdPrize);

        EventCenter.Broadcast(EventType.GachaAnimOver);
        g.Advance(2);

        Assert.True(g.PopupShown);
        // The replay does add the prize to the owned items; what it leaves alone is gold, clovers,
        // the task counter and the rare counter.
        Assert.Equal([ThirdPrize], g.Owned);
        Assert.Equal(1000, GachaRun.Data.Gold);
        Assert.Equal(0, GachaRun.Data.Leaf);
        Assert.Equal(0, GachaRun.Data.TaskGachaTimes);
        Assert.Equal(0, AdsInsert.Instance.Rare);
        Assert.True(g.Panel.mSkeleton!.SaveData.ContainsKey(ThirdPrize));
        // The popup still names the clovers an ordinary prize would bring.
        Assert.Equal("+" + GlobalValues.Int("GachaOrdinaryClover"), g.Text(GachaPanel.RewardPanelPath + "/" + GachaPanel.RewardLeafTextPath));
    }

    [Fact]
    public void A_replay_with_no_remembered_prize_does_nothing()
    {
        // Nothing has been drawn, so no prize id is stored for the broadcast to show.
        using var g = new GachaRun(gold: 1000);

        EventCenter.Broadcast(EventType.GachaAnimOver);
        g.Advance(2);

        Assert.False(g.PopupShown);
        Assert.Empty(g.Owned);
        Assert.Equal(1000, GachaRun.Data.Gold);
        Assert.Equal(0, g.Panel.id);
    }

    [Fact]
    public void The_standalone_capsule_scene_grants_nothing_when_no_draw_waits_for_it()
    {
        using var g = new GachaRun(gold: 1000);
        g.Start();
        g.Advance(GachaRun.WholeDraw);

        PanelController.Instance.Open<GachaAnimPanel>();
        g.Advance(3);

        // The scene's own announcement counts as a second opening, yet the draw before it was
        // already settled, so the sums below stay those of one draw.
        Assert.Equal(2, g.Openings);
        Assert.Equal([FirstPrize], g.Owned);
        Assert.Equal(900, GachaRun.Data.Gold);
        Assert.Equal(1, GachaRun.Data.TotalOpenGachaCount);
        Assert.False(g.IsOpen(nameof(GachaAnimPanel)));
    }

    [Fact]
    public void While_a_draw_runs_the_machine_takes_no_second_draw_and_no_leaving()
    {
        using var g = new GachaRun(gold: 1000);
        g.Start();
        // Half a second in, the draw is running and its capsule has not opened.
        g.Advance(0.5f);

        g.Start();
        // The tutorial's event bypasses the button, so the panel itself must refuse a second draw
        // and not rely on a covered button.
        EventCenter.Broadcast(EventType.GuideClickStartCapsule);
        g.Press(GachaPanel.ClosePath);
        g.Press(GachaPanel.FriendButtonPath);
        g.Advance(GachaRun.WholeDraw);

        Assert.True(PanelController.Instance.IsOpen(nameof(GachaPanel)));
        Assert.Equal(1, g.Openings);
        // The extra starts were not even counted, so the order of the fixed prizes is kept.
        Assert.Equal(1, GachaRun.Prefs.GetInt("GachaTimes", 0));
        Assert.Equal(900, GachaRun.Data.Gold);
    }

    [Fact]
    public void The_friend_button_hints_once_the_clovers_pay_for_a_talk_and_leads_to_the_partners()
    {
        using var g = new GachaRun(gold: 1000, open: false);
        // Exactly the cost of one talk, the lowest balance that must bring the hint. It is set
        // before the panel opens, since the hint is checked right after opening.
        GachaRun.Data.Leaf = PartnerData.Instance.costNum;
        g.Open();
        Assert.True(g.Panel.mFriendBtnAnim!.IsPlaying);

        g.Press(GachaPanel.FriendButtonPath);

        Assert.True(g.Run.WaitForPanel(nameof(FriendPanel)), "the partners did not open");
        Assert.False(PanelController.Instance.panels.ContainsKey(nameof(GachaPanel)));
    }

    [Fact]
    public void The_tutorial_keys_reach_the_machine_and_its_subscriptions_go_with_it()
    {
        using var g = new GachaRun(gold: 1000);
        EventCenter.Broadcast(EventType.GuideSetGachaFriendActive, false);
        Assert.False(g.Panel.mFriendBtn!.Node.ActiveSelf);
        EventCenter.Broadcast(EventType.GuideSetYesBtnGraphicRaycasterActive, false);
        Assert.False(g.Panel.mYesBtnGraphicRaycaster!.Enabled);

        EventCenter.Broadcast(EventType.GuideClickStartCapsule);
        g.Advance(GachaRun.WholeDraw);
        Assert.Equal(1, g.Openings);
        EventCenter.Broadcast(EventType.GuideClickCapsuleNo);
        Assert.False(g.PopupShown);

        // Leads away from the machine and so closes its panel. A subscription left behind would
        // let later events reach a closed panel, so the listeners and the dictionary of prize
        // items must be gone.
        EventCenter.Broadcast(EventType.GuideClickCapsuleFriend);
        g.Run.Host.Step(5);
        Assert.False(EventCenter.HasListeners(EventType.OnClickGachaItem));
        Assert.False(EventCenter.HasListeners(EventType.GuideClickStartCapsule));
        Assert.Empty(GachaData.Instance.GachaDressItemesDic);
    }
}
