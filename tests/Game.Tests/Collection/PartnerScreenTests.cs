/*
 * Drives the partner screen from the outside: each test seeds Player.Leaf and, where needed, the
 * saved partners, opens the screen, taps, lets time pass and compares. A talk saves its outcome at
 * the tap while the screen catches up later, so results are read from the current partner, the
 * stored rows, the card files and the texts shown. Two kinds of time are in play: _p.Advance plays
 * the screen on, while _p.Clock.Advance moves the clock that waits are measured by. Seeding comes
 * before Open, and Player is static state, so leftovers from one test could reach another without
 * Dispose.
 */
using Atelier.Engine;
using QV;
using static Atelier.Game.Tests.Collection.PartnerRun;

namespace Atelier.Game.Tests.Collection;

/// <summary>
/// The partner screen on the shipped partners: talks, level-ups, finishing a partner in one go, the wait for the next
/// and leaving. Mimi (partner 1) costs 1, 1 and 2 clovers a talk and needs 2, 3 and 5.
/// </summary>
public sealed class PartnerScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and disposes it afterwards, so each
    /// test gets a PartnerRun of its own.
    /// </summary>
    private readonly PartnerRun _p = new();

    public void Dispose() => _p.Dispose();

    [Fact]
    public void The_first_visit_greets_the_first_partner_then_shows_it_with_its_level_cells_and_first_line()
    {
        Player.Leaf = 3;
        PanelController.Instance.Open<FriendPanel>();
        Assert.True(_p.Run.WaitForPanel(nameof(FriendPanel)));
        _p.Run.Host.Step();
        Assert.True(_p.Shown("NewPartnerView"));
        Assert.True(PartnerData.Instance.checkUser());
        // The stored row is already marked while the greeting is still up, so the mark does not
        // wait for the tap that dismisses it.
        Assert.True(Stored()[1].isOld);
        // The tap area listens once the greeting has played.
        _p.Click("NewPartnerView/Eff/BG");
        Assert.True(_p.Shown("NewPartnerView"));
        _p.Advance(3);
        Assert.Equal("Mimi", _p.Text(FriendPanel.NameIconPath + "/name_en"));
        _p.Click("NewPartnerView/Eff/BG");

        Assert.False(_p.Shown("NewPartnerView"));
        Assert.Equal("Mimi", _p.Text(FriendPanel.CharacterPath));
        Assert.Equal("Hello! I'm Mimi. I bake the sweetest cakes in town!", _p.Text(FriendPanel.MessagePath));
        // The label runs one behind curLV: a partner at curLV 1 reads Lv.0.
        Assert.Equal("Lv.0", _p.Text(FriendPanel.LevelPath));
        // The tip shows the price of the next talk as a loss, and Mimi's first talk costs 1
        // clover.
        Assert.Equal("-1", _p.Text(FriendPanel.TipsTextPath));
        Assert.Equal("3", _p.Text(FriendPanel.CloverTextPath));
        var cells = _p.Panel.rewardCells;
        // One cell for each of Mimi's three levels: the level being worked on glows, the later two
        // are grey.
        Assert.Equal(3, cells.Count);
        Assert.True(cells[0].IsGlowing);
        Assert.True(cells[1].IsGrey && cells[2].IsGrey);
        Assert.All(cells, c => Assert.False(c.IsReceived));
        Assert.Contains("ads: scenario 'friend'", string.Join("\n", _p.Run.Lines.Select(l => l.Message)));
    }

    [Fact]
    public void A_talk_takes_its_clovers_at_the_tap_so_closing_at_once_keeps_the_spend_and_the_fill()
    {
        Player.Leaf = 5;
        _p.Open();
        _p.Talk();

        // No time is advanced between the tap and these checks, so the tap itself has to save the
        // spend and the fill. One clover of the two needed gives 1 / 2 = 0.5.
        Assert.Equal(4, Player.Leaf);
        Assert.Equal(1, Player.TotalUsedCloverCount);
        Assert.Equal(0.5f, Stored()[1].progress);
        _p.Close();
        Assert.True(_p.Run.WaitForPanel(nameof(MakerPanel)));

        _p.Open();
        Assert.Equal(0.5f, _p.Partner.progress);
        Assert.Equal(0.5f, _p.Bar);
        Assert.Equal(4, Player.Leaf);
    }

    [Fact]
    public void Too_few_clovers_open_the_clover_notice_and_spend_nothing()
    {
        Player.Leaf = 0;
        _p.Open();
        _p.Talk();
        _p.Run.Host.Step();
        Assert.True(PanelController.Instance.IsOpen(nameof(NoticeNormalPanel)));
        Assert.Equal(0f, _p.Partner.progress);
        Assert.Equal(0, Player.TotalUsedCloverCount);
    }

    [Fact]
    public void A_second_tap_while_a_talk_runs_is_ignored_and_works_again_once_it_has_ended()
    {
        Player.Leaf = 5;
        _p.Open();
        _p.Talk();
        // Both extra taps, one at once and one a second later, fall inside the first talk, so 5
        // clovers drop to 4 and not to 2.
        _p.Talk();
        _p.Advance(1);
        _p.Talk();
        Assert.Equal(4, Player.Leaf);

        _p.Advance(WholeTalk);
        Assert.False(_p.Panel.isTalking);
        Assert.Equal("4", _p.Text(FriendPanel.CloverTextPath));
        _p.Talk();
        Assert.Equal(3, Player.Leaf);
    }

    [Fact]
    public void A_full_bar_levels_up_after_its_hearts_granting_the_level_rewards_and_the_next_levels_cost()
    {
        Player.Leaf = 10;
        _p.Open();
        // Two talks at 1 clover each meet the first level's need of 2, so the bar goes to 0.5 and
        // then to 1.
        _p.Talk();
        _p.Advance(WholeTalk);
        _p.Talk();
        _p.Advance(2);
        // Two seconds in, the full-bar effect plays but the level has not moved. The rest of
        // TalkToLevelUp, less the 2 already played, brings the level-up.
        Assert.Equal(1, _p.Partner.curLV);
        Assert.True(_p.Shown(FriendPanel.MaxLvEffectPath));

        _p.Advance(TalkToLevelUp - 2);
        Assert.True(PanelController.Instance.IsOpen(nameof(QueueRewardPanel)));
        Assert.Equal(2, _p.Partner.curLV);
        Assert.Equal(0f, _p.Partner.progress, 4);
        Assert.Equal([513002], _p.Owned);
        Assert.Equal("Lv.1", _p.Text(FriendPanel.LevelPath));
        Assert.Equal(2, Stored()[1].curLV);
        Assert.False(_p.Shown(FriendPanel.MaxLvEffectPath));

        _p.TakeRewards();
        Assert.True(_p.Panel.rewardCells[0].IsReceived);
        Assert.True(_p.Panel.rewardCells[1].IsGlowing);
    }

    [Fact]
    public void A_bar_left_full_by_a_close_levels_up_as_the_screen_opens_again_and_one_not_full_does_not()
    {
        // Level 1 with a full bar is the state left by a close between the filling talk and its
        // level-up. No tap follows, so opening alone has to raise the level.
        _p.Saved(At(1, level: 1, progress: 1f), Table[2].Copy(), Table[3].Copy());
        _p.Open();
        _p.Advance(2);
        Assert.True(PanelController.Instance.IsOpen(nameof(QueueRewardPanel)));
        Assert.Equal(2, _p.Partner.curLV);
        _p.TakeRewards();

        // The reward picture's cue levels up only a full bar.
        EventCenter.Broadcast(EventType.ShowReward);
        _p.Advance(2);
        Assert.False(PanelController.Instance.panels.ContainsKey(nameof(QueueRewardPanel)));
        Assert.Equal(2, _p.Partner.curLV);
        Assert.Equal([513002], _p.Owned);
    }

    [Fact]
    public void Finishing_a_partner_writes_its_card_grants_its_last_rewards_and_starts_the_wait_at_the_tap()
    {
        // The last level's talk costs 2 of the 5 needed and adds 0.4, so a single tap takes the
        // bar from 0.7 to 1.1, past full.
        _p.Saved(At(1, level: 3, progress: 0.7f), Table[2].Copy(), Table[3].Copy());
        Player.Leaf = 10;
        // A character saved earlier under number 4: the card takes the next free number.
        var mine = PartnerRules.Look(Table[2]);
        mine.SaveID = 4;
        Assert.True(QV.LocalDataManager.SaveData(mine, QV.LocalDataManager.BodySavePrefix));
        _p.Open();

        _p.Talk();

        // No time is advanced after the tap, so the card, the rewards and the wait must be written
        // without the finish having played.
        Assert.Equal(["BodySave4.data", "BodySave5.data"], _p.CardFiles());
        var card = QV.LocalDataManager.ReadData<LocalRoleData>("BodySave/BodySave5.data")!;
        Assert.True(card.isFirend);
        Assert.Equal("Mimi", card.NickName);
        Assert.Equal(Table[1].dressId, card.RoleDataIDList);
        Assert.Equal((ConstClass.PartnerHairColor1, Table[1].bodyColor), (card.HairColor, card.BodyColor));
        Assert.Equal(6, Player.BodySaveDataNum);
        Assert.True(Player.isCreateRoleGirdItem);
        Assert.Equal([511012, 515011], _p.Owned);
        var saved = Stored()[1];
        Assert.True(saved.isGet);
        // A finished partner stands one above its last level: Mimi has three, so curLV becomes 4.
        Assert.Equal(4, saved.curLV);
        Assert.Equal("2026-03-02T10:00:00", saved.newPartnerTime);
        Assert.Equal(8, Player.Leaf);
    }

    [Fact]
    public void Closing_while_the_finish_plays_loses_no_reward_and_writes_no_second_card()
    {
        _p.Saved(At(1, level: 3, progress: 0.7f), Table[2].Copy(), Table[3].Copy());
        Player.Leaf = 10;
        _p.Open();
        _p.Talk();
        // One second is well short of the level-up, so the close comes before the rewards have
        // been shown.
        _p.Advance(1);
        _p.Close();
        Assert.True(_p.Run.WaitForPanel(nameof(MakerPanel)));

        _p.Open();
        _p.Advance(3);

        // The tap has already granted everything, so reopening must go straight to the wait: no
        // second card, no repeated reward and no reward queue.
        Assert.Single(_p.CardFiles());
        Assert.Equal([511012, 515011], _p.Owned);
        Assert.False(PanelController.Instance.panels.ContainsKey(nameof(QueueRewardPanel)));
        Assert.False(_p.Shown(FriendPanel.TalkPath));
        Assert.True(_p.Shown(FriendPanel.NextTipPath));
        // A full day is still left after 4 seconds of play because _p.Advance does not move the
        // clock.
        Assert.Equal("24:00:00", _p.Text(FriendPanel.CountdownPath));
    }

    [Fact]
    public void The_last_level_shows_its_rewards_then_the_new_friend_then_the_wait_for_the_next_partner()
    {
        _p.Saved(At(1, level: 3, progress: 0.7f), Table[2].Copy(), Table[3].Copy());
        Player.Leaf = 10;
        _p.Open();
        _p.Talk();
        _p.Advance(TalkToLevelUp);
        Assert.True(PanelController.Instance.IsOpen(nameof(QueueRewardPanel)));

        // Each step leads to the next: taking the rewards brings up the new-friend view, and
        // tapping its mask brings up the wait.
        _p.TakeRewards();
        Assert.True(_p.Shown(FriendPanel.AcquaintancePath));
        Assert.True(_p.Shown(FriendPanel.AcquaintancePath + "/title_en"));
        Assert.False(_p.Shown(FriendPanel.AcquaintancePath + "/title_cn"));
        // The panel's own model sits under the new-friend view here; once that view closes, the
        // model is hidden and an icon is shown.
        Assert.Same(_p.Element(FriendPanel.AcquaintanceParentPath), _p.Panel.model!.RoleObject!.Parent);

        _p.Click(FriendPanel.AcquaintanceMaskPath);
        Assert.False(_p.Shown(FriendPanel.AcquaintancePath));
        Assert.True(_p.Shown(FriendPanel.NextTipPath));
        Assert.True(_p.Shown(FriendPanel.PartnerParentPath + "/icon"));
        Assert.False(_p.Panel.model!.RoleObject!.ActiveSelf);
        Assert.Equal("A new friend will visit soon!", _p.Text(FriendPanel.NextTipTextPath));
        Assert.All(_p.Panel.rewardCells, c => Assert.True(c.IsReceived));
        Assert.Single(_p.CardFiles());
    }

    [Fact]
    public void When_the_wait_runs_out_on_the_open_screen_the_next_partner_arrives_with_its_own_lines_rewards_and_cost()
    {
        // Seeds a finished partner directly: curLV one above the last level, isGet set, and a wait
        // ending 90 seconds from the clock's present.
        var finished = At(1, level: 4, progress: 1.2f);
        finished.isGet = true;
        finished.newPartnerTime = PartnerRules.WriteTime(_p.Clock.Now.AddSeconds(90));
        _p.Saved(finished, Table[2].Copy(), Table[3].Copy());
        _p.Open();
        Assert.True(_p.Shown(FriendPanel.NextTipPath));
        Assert.Equal("00:01:30", _p.Text(FriendPanel.CountdownPath));
        _p.Clock.Advance(30);
        // After the clock moves, 1.1 seconds of play let the countdown read it again: 90 - 30
        // leaves 00:01:00.
        _p.Advance(1.1f);
        Assert.Equal("00:01:00", _p.Text(FriendPanel.CountdownPath));

        // The clock has now moved 30 + 61 = 91 seconds, one past the wait.
        _p.Clock.Advance(61);
        _p.Advance(1.1f);

        Assert.Equal(2, _p.Partner.ID);
        Assert.True(_p.Shown("NewPartnerView"));
        Assert.Equal(4, _p.Panel.rewardCells.Count);
        Assert.Equal(Table[2].nameId, _p.Partner.nameId);
        Assert.Equal(1, _p.Panel.talkCost);
        // isIterate marks the partner whose turn it is, so the stored mark has to move from 1 to 2
        // and not stay on both.
        Assert.True(Stored()[2].isIterate);
        Assert.False(Stored()[1].isIterate);
    }

    [Fact]
    public void After_the_last_partner_the_wait_is_ten_days_and_when_it_runs_out_it_starts_again()
    {
        // Partner 3 holds the turn at its last level with the bar at 0.9, so one talk finishes it.
        // The loop below turns partners 1 and 2 into finished ones.
        var partners = Table.Values.Select(row => { var p = At(row.ID, row.maxLv, 0.9f); p.isIterate = row.ID == 3; return p; }).ToArray();
        foreach (var p in partners.Take(2))
        {
            p.isGet = true;
            p.curLV = p.maxLv + 1;
            p.progress = 1;
        }
        _p.Saved(partners);
        Player.Leaf = 20;
        _p.Open();
        Assert.Equal(3, _p.Partner.ID);

        _p.Talk();
        Assert.Equal(PartnerRules.WriteTime(_p.Clock.Now.AddDays(10)), Stored()[3].newPartnerTime);
        _p.Advance(TalkToLevelUp);
        _p.TakeRewards();
        _p.Click(FriendPanel.AcquaintanceMaskPath);
        _p.Advance(1.1f);
        Assert.Equal("240:00:00", _p.Text(FriendPanel.CountdownPath));

        // 864000 seconds are exactly the ten days. No partner follows the third, so it stays and
        // another ten days are counted from the clock's new time.
        _p.Clock.Advance(864000);
        _p.Advance(1.1f);
        Assert.Equal(3, _p.Partner.ID);
        Assert.True(_p.Shown(FriendPanel.NextTipPath));
        Assert.Equal(PartnerRules.WriteTime(_p.Clock.Now.AddDays(10)), Stored()[3].newPartnerTime);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_returns_to_the_character_list_with_an_interstitial_only_after_a_talk(bool talk)
    {
        Player.Leaf = 5;
        _p.Open();
        if (talk) _p.Talk();
        _p.Close();

        // A visit without a talk must leave the list of interstitials empty; one talk is enough
        // for exactly one.
        Assert.Equal(talk ? ["friend"] : [], _p.Ads.Interstitials);
        Assert.True(_p.Run.WaitForPanel(nameof(MakerPanel)));
        Assert.True(MakerPanel._instance!.isRoleTab);
        Assert.False(PanelController.Instance.panels.ContainsKey(nameof(FriendPanel)));
    }

    [Fact]
    public void The_capsule_button_leads_to_the_capsule_machine()
    {
        _p.Open();
        _p.Click(FriendPanel.CapsulePath);
        Assert.True(_p.Run.WaitForPanel(nameof(GachaPanel)));
        Assert.False(PanelController.Instance.panels.ContainsKey(nameof(FriendPanel)));
        Assert.DoesNotContain(_p.Run.Lines, l => l.Level == LogLevel.Error);
    }
}
