/*
 * Plays the sign-in calendar through real taps in a TaskRun game and checks GameData afterwards.
 * SigninDay is both the number of days signed and the id of the next row to collect, so tests jump
 * to a day by setting it before Open, which builds the tiles from it. Tap clicks the board and
 * waits for the stamp, after which the day is paid at once or, for a dress day behind an
 * advertisement, AdsAskPanel asks first. NextDay moves to another calendar day, without which a
 * second claim is refused.
 */
using Atelier.Engine.UI;
using Atelier.Game.Tests.Character;
using Atelier.Game.Tests.Popups;
using QV;

namespace Atelier.Game.Tests.Progression;

/// <summary>The sign-in calendar: today's tile, one day per calendar day, the last day, the days behind an advertisement.</summary>
public sealed class SignPanelTests : IDisposable
{
    private const string Board = TaskRun.Sign + "/BG";

    private readonly TaskRun _run = new();

    public void Dispose() => _run.Dispose();

    private static GameData Data => TaskRun.Data;

    private static SigninTable Day(int id) => MakerCommonData.Instance.SigninTable[id];

    /// <summary>
    /// The step after opening lets the panel run once before a test looks at it or taps it.
    /// </summary>
    private SignPanel Open()
    {
        var panel = PanelController.Instance.Open<SignPanel>()!;
        _run.Step();
        return panel;
    }

    /// <summary>Taps the calendar and lets the stamp play.</summary>
    private void Tap()
    {
        _run.Click(Board);
        _run.Advance(1f);
    }

    /// <summary>
    /// Gives -1 when no tile can be collected, which cannot be mistaken for day id 0.
    /// </summary>
    private static int DayOf(SignPanel panel) => panel.todayItem?.Row.ID ?? -1;

    [Fact]
    public void The_first_opening_pulses_day_one_and_nothing_is_signed()
    {
        var panel = Open();
        Assert.Equal(MakerCommonData.Instance.SigninTable.Count, panel.Items.Count);
        // Row ids start at 0 while captions start at 1, so id 0 is shown as Day 1.
        Assert.Equal(0, DayOf(panel));
        Assert.True(panel.todayItem!.pulseTween is { IsActive: true });
        Assert.Equal("Day 1", _run.Text(Board + "/Grid/SigninItem(Clone)/Text"));
        Assert.All(panel.Items, i => Assert.False(i.Signined!.ActiveSelf));
        // The last tile is a node of its own outside the grid; the first three characters of its
        // path are cut so that the rest can follow the board's path.
        Assert.Same(panel.Items[^1].Node, _run.Run.Find(Board + "/" + SignPanel.EndItemPath[3..]));
        Assert.All(panel.Items, i => Assert.Equal(i.Row.isUnlock, i.Node.Find("ads")!.ActiveSelf));
    }

    [Fact]
    public void One_day_is_collected_per_calendar_day()
    {
        var gold = Data.Gold;
        Open();
        Tap();
        Assert.Equal(1, Data.SigninDay);
        // For this gold day awardParam is an amount; for a dress day it is the dress id.
        Assert.Equal(gold + Day(0).awardParam, Data.Gold);
        Assert.Equal("X" + Day(0).awardParam, PopupKit.Text(_run.Run, PopupKit.Reward, "Ani/BG/NumText"));
        PopupKit.WaitAndPressOk(_run.Run, PopupKit.Reward);
        _run.Step(2);

        // Later the same day the next tile waits, and a tap only closes the calendar.
        var again = Open();
        // SigninDay is already 1, but today's claim is used up, so no tile is offered until the
        // date changes.
        Assert.Null(again.todayItem);
        Assert.True(again.Items[0].Signined!.ActiveSelf);
        Tap();
        Assert.False(PanelController.Instance.IsOpen(nameof(SignPanel)));
        Assert.Equal(1, Data.SigninDay);
        Assert.Equal(gold + Day(0).awardParam, Data.Gold);

        _run.NextDay();
        Assert.Equal(1, DayOf(Open()));
    }

    [Fact]
    public void The_last_day_is_collected_from_the_end_tile_and_then_the_calendar_is_complete()
    {
        // Ids run from 0, so the last row's id is one less than the count.
        var last = MakerCommonData.Instance.SigninTable.Count - 1;
        Data.SigninDay = last;
        var panel = Open();
        Assert.Same(panel.Items[^1], panel.todayItem);

        Tap();
        // SigninDay now equals the row count, one past the last id, which is how a complete
        // calendar is recognised below.
        Assert.Equal(last + 1, Data.SigninDay);
        Assert.Contains(Day(last).awardParam, Data.GetDressItem());
        Assert.Equal(Tools.FormatGetLanguage(SigninItem.DayCaptionTextId, last + 1), PopupKit.Text(_run.Run, PopupKit.Reward, "Ani/BG/DesBg/Des"));
        // The reward popup is closed directly, so that it does not cover the calendar opened next.
        PanelController.Instance.Close(nameof(RewardPanel));

        _run.NextDay();
        var done = Open();
        Assert.Null(done.todayItem);
        Assert.All(done.Items, i => Assert.True(i.Signined!.ActiveSelf));
        var gold = Data.Gold;
        Tap();
        // With no day left, a tap changes neither the day nor the gold and only closes the
        // calendar.
        Assert.Equal((last + 1, gold), (Data.SigninDay, Data.Gold));
        Assert.False(PanelController.Instance.IsOpen(nameof(SignPanel)));
    }

    [Fact]
    public void Declining_the_advertisement_of_a_dress_day_leaves_the_day_to_collect_and_still_counts_the_daily_task()
    {
        _run.StartDaily();
        // The day is looked up by its properties, so the test keeps working when the table's order
        // changes; First throws if no such row exists.
        var adDay = MakerCommonData.Instance.SigninTable.Values.First(r => r.awardType == AwardType.DressItem && r.isUnlock).ID;
        Data.SigninDay = adDay;
        Open();
        Tap();
        Assert.True(PanelController.Instance.IsOpen(nameof(AdsAskPanel)));
        _run.Click("CanvasRoot/Canvas/AdsAskPanel(Clone)/BG/NoButton");

        Assert.Equal(adDay, Data.SigninDay);
        Assert.DoesNotContain(Day(adDay).awardParam, Data.GetDressItem());
        // The daily task counts the visit and not the prize, so it completes even though the day
        // was declined.
        Assert.Equal([TaskData.SigninTaskId], _run.PressThroughPopups());
        // Declining does not use up today's claim: the same tile is offered again on the same
        // date.
        Assert.Equal(adDay, DayOf(Open()));
    }

    [Fact]
    public void A_dress_day_behind_an_advertisement_is_collected_when_the_advertisement_pays()
    {
        // The held advertisement stays unfinished until Pay is called, which lets the test look at
        // the state in between.
        var ads = HeldAds.Install();
        var adDay = MakerCommonData.Instance.SigninTable.Values.First(r => r.awardType == AwardType.DressItem && r.isUnlock).ID;
        Data.SigninDay = adDay;
        Open();
        Tap();
        _run.Click("CanvasRoot/Canvas/AdsAskPanel(Clone)/BG/YesButton");
        Assert.Equal((AdsAskPanel.SignFrom, DontRequireLocation.Signin), ads.Asked.Single());
        // Agreeing to watch is not enough; the day moves on only when the advertisement pays.
        Assert.Equal(adDay, Data.SigninDay);

        ads.Pay();
        Assert.Equal(adDay + 1, Data.SigninDay);
        Assert.Contains(Day(adDay).awardParam, Data.GetDressItem());
        Assert.Contains(_run.Run.Lines, l => l.Message == SignPanel.SaveLogText);
        Assert.Equal(Tools.FormatGetLanguage(SigninItem.DayCaptionTextId, adDay + 1), PopupKit.Text(_run.Run, PopupKit.Reward, "Ani/BG/DesBg/Des"));
        // The claim has also used up today's date mark, which the declined case must leave alone.
        Assert.False(Helper.IsNewDay(ConstClass.SigninData));
    }

    [Fact]
    public void A_claim_completes_the_daily_sign_in_task_once_its_reward_popup_has_gone()
    {
        _run.StartDaily();
        var heard = 0;
        Action partner = () => heard++;
        EventCenter.AddListener(EventType.ShowNoticePartnerPanel, partner);
        try
        {
            Open();
            Tap();
            // The day is already signed here, but the daily task waits while the reward popup is
            // open, so that the two popups do not overlap.
            Assert.False(TaskRun.IsDone(TaskData.SigninTaskId));
            _run.Step(2);
            Assert.Null(TaskRun.PopupTask);

            PopupKit.WaitAndPressOk(_run.Run, PopupKit.Reward);
            // The partner notice is raised once, after the reward popup has been confirmed.
            Assert.Equal(1, heard);
            Assert.True(TaskRun.IsDone(TaskData.SigninTaskId));
            Assert.Equal([TaskData.SigninTaskId], _run.PressThroughPopups());
        }
        finally
        {
            // EventCenter is static and would keep calling this listener in later tests, so it is
            // removed even when an assertion fails.
            EventCenter.RemoveListener(EventType.ShowNoticePartnerPanel, partner);
        }
    }

    [Fact]
    public void Tapping_twice_during_the_stamp_collects_one_day()
    {
        var gold = Data.Gold;
        Open();
        _run.Click(Board);
        // Three steps are short enough for the stamp to be still playing at the second click; the
        // full second afterwards lets a wrongly accepted second claim show up.
        _run.Step(3);
        _run.Click(Board);
        _run.Advance(1f);
        Assert.Equal(1, Data.SigninDay);
        Assert.Equal(gold + Day(0).awardParam, Data.Gold);
    }

    [Fact]
    public void The_calendar_going_away_tells_the_home_screen()
    {
        var heard = 0;
        Action listener = () => heard++;
        EventCenter.AddListener(EventType.UpdateMakerPanelShow, listener);
        try
        {
            Open();
            Tap();
            // Exactly one event is expected for the whole tap, stamp and closing, so the home
            // screen is not refreshed twice.
            Assert.Equal(1, heard);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.UpdateMakerPanelShow, listener);
        }
    }
}
