/*
 * Checks the popup that shows a queue of rewards one card at a time. Pressing OK hides the card, a
 * pause of CardPause seconds follows, and the next record appears; OK on the last card closes the
 * popup and runs the completion actions. The tests build queues with QueueOf and Record, and move
 * time with the host, as OK appears only once the entrance clip has run. Some also put listeners
 * or probe panels into shared registries and take them out again in a finally block.
 */
using Atelier.Engine;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;
using static Atelier.Game.Tests.Popups.PopupKit;

namespace Atelier.Game.Tests.Popups;

public class QueueRewardPanelTests
{
    /// <summary>
    /// Records are enqueued in argument order, which is the order in which the cards must appear.
    /// </summary>
    private static QueueRewardPanelPtr QueueOf(params RewardPanelPtr[] records)
    {
        var queue = new QueueRewardPanelPtr();
        foreach (var record in records) queue.ptrs.Enqueue(record);
        return queue;
    }

    /// <summary>
    /// The description also names the picture, so a single word identifies a card. The default
    /// count of 1 leaves the count label hidden.
    /// </summary>
    private static RewardPanelPtr Record(string des, int num = 1, Action? callBack = null) =>
        new() { show = Picture(des, 80, 80), Des = des, num = num, callBack = callBack };

    [Fact]
    public void Three_rewards_show_first_in_first_out_one_OK_each_and_complete_once()
    {
        using var run = new GameRun().Boot();
        var tables = MakerCommonData.Instance;
        // Any value but zero would do: the actions below record it as they run, which shows
        // whether the marker was cleared before or after them.
        tables.ExitGameID = 6;
        var events = new List<string>();
        Panels.Open<QueueRewardPanel>(QueueOf(Record("hat"), Record("scarf"), Record("boots")),
            (Action<string>)(text => events.Add($"text {text} exit {tables.ExitGameID}")),
            (Action)(() => events.Add($"plain exit {tables.ExitGameID}")));

        var seen = new List<string> { Text(run, Queue, RewardCard.DesPath) };
        // Only two of the three presses lead to a pause and another card; the third ends the queue
        // and is therefore made after the loop.
        for (var card = 0; card < 2; card++)
        {
            WaitAndPressOk(run, Queue);
            // The pause between cards hides the card, OK with it.
            Assert.False(Card(run, Queue).ActiveSelf);
            Assert.False(OkShown(run, Queue));
            // The extra 0.05 seconds put the clock just past the end of the pause, so the check
            // does not hang on the exact step in which it ends.
            run.Host.Advance(QueueRewardPanel.CardPause + 0.05f);
            Assert.True(Card(run, Queue).ActiveSelf);
            seen.Add(Text(run, Queue, RewardCard.DesPath));
            Assert.Empty(events);
        }
        WaitAndPressOk(run, Queue);

        Assert.Equal(["hat", "scarf", "boots"], seen);
        Assert.Null(run.TryFind(Queue));
        // The completion actions run as the popup goes, before the return marker is cleared.
        Assert.Equal(["text name exit 6", "plain exit 6"], events);
        Assert.Equal(0, tables.ExitGameID);
        // A listener left behind would keep reacting to the OK event after the popup is gone.
        Assert.False(EventCenter.HasListeners(EventType.ShowRewardOkBtn));
    }

    [Fact]
    public void A_double_press_moves_on_by_one_card_only()
    {
        using var run = new GameRun().Boot();
        Panels.Open<QueueRewardPanel>(QueueOf(Record("one"), Record("two"), Record("three")), null!);
        run.Host.Advance(EntranceSeconds);

        var ok = OkButton(run, Queue);
        ok.OnClick.Invoke();
        // Both presses come without a step in between. If the second counted, the queue would drop
        // a card and show "three" after the pause.
        ok.OnClick.Invoke();
        run.Host.Advance(QueueRewardPanel.CardPause + 0.05f);

        Assert.Equal("two", Text(run, Queue, RewardCard.DesPath));
    }

    [Fact]
    public void A_records_own_OK_action_and_unlock_are_not_used()
    {
        using var run = new GameRun().Boot();
        var ran = 0;
        var unlocks = 0;
        Action<int> unlock = _ => unlocks++;
        // The listener sits in the static EventCenter, so it is removed in the finally block even
        // when an assertion fails; otherwise it would outlive this test.
        EventCenter.AddListener(EventType.UnlockRoleAnim, unlock);
        try
        {
            var record = Record("hat", callBack: () => ran++);
            // The record asks for an unlock as well as carrying its own action, so both counters
            // staying at zero shows that the queue ignores the two requests.
            record.isShowRoleAnim = true;
            record.roleAnimID = 3;
            Panels.Open<QueueRewardPanel>(QueueOf(record), null!);
            WaitAndPressOk(run, Queue);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.UnlockRoleAnim, unlock);
        }

        Assert.Null(run.TryFind(Queue));
        Assert.Equal(0, ran);
        Assert.Equal(0, unlocks);
    }

    [Fact]
    public void Each_card_shows_its_own_count_and_description_background()
    {
        using var run = new GameRun().Boot();
        var counted = Record("three hats", num: 3);
        counted.showDesBg = true;
        Panels.Open<QueueRewardPanel>(QueueOf(counted, Record("one scarf")), null!);

        Assert.Equal("X3", Text(run, Queue, RewardCard.NumTextPath));
        Assert.True(Element(run, Queue, RewardCard.NumTextPath)!.ActiveSelf);
        // The two parts are hidden differently: the count by deactivating its node, the
        // description background by disabling only its image.
        Assert.True(Element(run, Queue, RewardCard.DesBgPath)!.GetComponent<Image>()!.Enabled);

        WaitAndPressOk(run, Queue);
        run.Host.Advance(QueueRewardPanel.CardPause + 0.05f);

        // Nothing of the first card stays on the second.
        Assert.Equal("one scarf", Text(run, Queue, RewardCard.DesPath));
        Assert.False(Element(run, Queue, RewardCard.NumTextPath)!.ActiveSelf);
        Assert.False(Element(run, Queue, RewardCard.DesBgPath)!.GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void Later_cards_reuse_the_one_OK_pulse()
    {
        using var run = new GameRun().Boot();
        Panels.Open<QueueRewardPanel>(QueueOf(Record("one"), Record("two")), null!);
        WaitAndPressOk(run, Queue);
        run.Host.Advance(QueueRewardPanel.CardPause + EntranceSeconds);

        Assert.True(OkShown(run, Queue));
        // Kill is used as a counter, as it returns how many tweens it ended on the node. A pulse
        // started anew for each card would give 2 here.
        Assert.Equal(1, Tweens.Kill(Element(run, Queue, RewardCard.OkPath)!));
    }

    [Fact]
    public void Closing_the_rating_panel_ends_the_queue()
    {
        using var run = new GameRun().Boot();
        var rating = new Node("RatingProbe", run.Find("CanvasRoot/CanvasWindows")).AddComponent<ClosingProbe>();
        // The probe is registered directly under the rating panel's name, so the queue finds it
        // when it looks for that panel to close.
        Panels.panels[QueueRewardPanel.AppraisePanelName] = rating;
        try
        {
            Panels.Open<QueueRewardPanel>(QueueOf(Record("hat")), null!);
            // Opening the queue must not close the rating panel; that may happen only when the
            // queue ends.
            Assert.Equal(0, rating.Closings);
            WaitAndPressOk(run, Queue);
            Assert.Equal(1, rating.Closings);
        }
        finally
        {
            Panels.panels.Remove(QueueRewardPanel.AppraisePanelName);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_reward_to_show_it_closes_and_still_completes(bool emptyQueue)
    {
        using var run = new GameRun().Boot();
        var done = new List<string>();
        // Covers both ways of having nothing to show: a queue without records, and no queue at
        // all.
        object record = emptyQueue ? new QueueRewardPanelPtr() : null!;
        Panels.Open<QueueRewardPanel>(record, (Action<string>)(t => done.Add(t)), (Action)(() => done.Add("plain")));
        run.Host.Step();

        Assert.Null(run.TryFind(Queue));
        Assert.Equal(["name", "plain"], done);
    }

    [Fact]
    public void A_new_queue_during_the_pause_shows_all_of_its_cards()
    {
        using var run = new GameRun().Boot();
        Panels.Open<QueueRewardPanel>(QueueOf(Record("old one"), Record("old two")), null!);
        WaitAndPressOk(run, Queue);
        // The popup is in the pause after "old one" here, with its card hidden and a move to the
        // next card still pending.
        Panels.Open<QueueRewardPanel>(QueueOf(Record("new one"), Record("new two")), null!);

        Assert.True(Card(run, Queue).ActiveSelf);
        Assert.Equal("new one", Text(run, Queue, RewardCard.DesPath));
        // By now the old pause would have ended. Had it not been cancelled, it would have taken a
        // record from the new queue and shown "new two" without any press.
        run.Host.Advance(QueueRewardPanel.CardPause + 0.05f);
        Assert.Equal("new one", Text(run, Queue, RewardCard.DesPath));

        WaitAndPressOk(run, Queue);
        run.Host.Advance(QueueRewardPanel.CardPause + 0.05f);
        Assert.Equal("new two", Text(run, Queue, RewardCard.DesPath));
    }

    /// <summary>Stands in for the rating panel: counts how often it is asked to close.</summary>
    public class ClosingProbe : PanelBase
    {
        public int Closings;

        public override void OnClosing() => Closings++;
    }
}
