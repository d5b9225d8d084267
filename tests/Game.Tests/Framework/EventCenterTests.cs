/*
 * Pins down the rules of EventCenter, a bus that keeps delegates under enumeration keys and calls
 * them on Broadcast. The cases cover duplicates, removal by an equal delegate, the one signature a
 * key holds while it has listeners, changes made during a broadcast and a listener that throws. A
 * listener has to be removed with the signature it was added with. Several tests do so in a
 * finally block, so that a failed assertion leaves no listener behind on the shared bus.
 */
using QV;
using GameEvent = Atelier.EventType;

namespace Atelier.Game.Tests.Framework;

public class EventCenterTests
{
    // The bus is process-wide: each test uses keys no other test touches, and cleans up after itself.

    [Fact]
    public void Broadcasting_a_key_nobody_listens_to_does_nothing()
    {
        // With no listener there is no signature to compare with, so the same key takes a call
        // without an argument and then one with an int.
        EventCenter.Broadcast(GameEvent.SlideHideEvt);
        EventCenter.Broadcast(GameEvent.SlideHideEvt, 3);

        // Nothing was kept for the key: a listener of yet another signature can join, and it hears only what follows.
        var heard = new List<string>();
        Action<string> listener = heard.Add;
        EventCenter.AddListener(GameEvent.SlideHideEvt, listener);
        EventCenter.Broadcast(GameEvent.SlideHideEvt, "after");
        EventCenter.RemoveListener(GameEvent.SlideHideEvt, listener);
        Assert.Equal(["after"], heard);
    }

    [Fact]
    public void A_listener_added_twice_runs_twice_and_one_remove_takes_one()
    {
        var runs = 0;
        Action listener = () => runs++;
        EventCenter.AddListener(GameEvent.SaveTipFx, listener);
        EventCenter.AddListener(GameEvent.SaveTipFx, listener);
        EventCenter.Broadcast(GameEvent.SaveTipFx);
        Assert.Equal(2, runs);
        EventCenter.RemoveListener(GameEvent.SaveTipFx, listener);
        EventCenter.Broadcast(GameEvent.SaveTipFx);
        // Two runs from the first broadcast and one from the second, as one copy of the listener
        // is left: 2 + 1 = 3.
        Assert.Equal(3, runs);
        EventCenter.RemoveListener(GameEvent.SaveTipFx, listener);
        Assert.False(EventCenter.HasListeners(GameEvent.SaveTipFx));
        // With the entry gone, another signature may take the key.
        Action<int> typed = _ => { };
        EventCenter.AddListener(GameEvent.SaveTipFx, typed);
        // Noop has the right signature but was not added, so this removal takes nothing away and
        // typed must still be there.
        EventCenter.RemoveListener<int>(GameEvent.SaveTipFx, Noop);
        Assert.True(EventCenter.HasListeners(GameEvent.SaveTipFx));
        EventCenter.RemoveListener(GameEvent.SaveTipFx, typed);
        Assert.False(EventCenter.HasListeners(GameEvent.SaveTipFx));
    }

    private static void Noop(int _) { }

    [Fact]
    public void A_removed_listener_made_afresh_from_the_same_method_matches()
    {
        var target = new Counter();
        EventCenter.AddListener<int>(GameEvent.OnPigmentChange, target.Add);
        // Delegates are equal when their target and method are equal, so a new Action<int> over
        // the same Counter matches the one that was added.
        EventCenter.RemoveListener<int>(GameEvent.OnPigmentChange, new Action<int>(target.Add));
        Assert.False(EventCenter.HasListeners(GameEvent.OnPigmentChange));
    }

    private sealed class Counter
    {
        public int Total;
        public void Add(int n) => Total += n;
    }

    [Fact]
    public void Keys_with_the_same_number_in_two_enumerations_stay_apart()
    {
        var frame = 0;
        var dress = 0;
        Action onFrame = () => frame++;
        Action<BigEquipStub> onDress = _ => dress++;
        EventCenter.AddListener(FrameEventType.OnMouseClickDown, onFrame);
        try
        {
            EventCenter.Broadcast(FrameEventType.OnMouseClickDown);
            Assert.Equal(1, frame);
            Assert.False(EventCenter.HasListeners(GameEvent.OnDressTypeSelect));
            // If the bus told keys apart by number alone, this would throw: the key would already
            // hold an Action, not an Action<BigEquipStub>.
            EventCenter.AddListener(GameEvent.OnDressTypeSelect, onDress);
            EventCenter.Broadcast(GameEvent.OnDressTypeSelect, new BigEquipStub());
            Assert.Equal((1, 1), (frame, dress));
        }
        finally
        {
            // Both removals run even if the test fails before onDress is added; removing from a
            // key without listeners is only logged.
            EventCenter.RemoveListener(FrameEventType.OnMouseClickDown, onFrame);
            EventCenter.RemoveListener(GameEvent.OnDressTypeSelect, onDress);
        }
    }

    private sealed class BigEquipStub;

    [Fact]
    public void Signature_mismatches_raise_the_fixed_messages_and_change_nothing()
    {
        var got = new List<int>();
        Action<int> onGold = got.Add;
        EventCenter.AddListener(GameEvent.OnGoldChange, onGold);
        try
        {
            var add = Assert.Throws<EventCenterException>(() => EventCenter.AddListener(GameEvent.OnGoldChange, () => { }));
            // The message uses the runtime names of the types, so int appears as Int32 and string,
            // further down, as String.
            Assert.Equal("尝试为事件OnGoldChange添加不同类型的委托，当前事件所对应委托是Action<Int32>，要添加的委托类型为Action", add.Message);

            var remove = Assert.Throws<EventCenterException>(() => EventCenter.RemoveListener<string>(GameEvent.OnGoldChange, _ => { }));
            Assert.Equal("移除监听错误：尝试为事件OnGoldChange移除不同类型的委托，当前委托类型为Action<Int32>，要移除的委托类型为Action<String>", remove.Message);

            var broadcast = Assert.Throws<EventCenterException>(() => EventCenter.Broadcast(GameEvent.OnGoldChange));
            Assert.Equal("广播事件错误：事件OnGoldChange对应的委托有不同类型", broadcast.Message);
            // None of the three rejected calls may have run onGold; the broadcast of 250 then
            // shows that it is still registered.
            Assert.Empty(got);

            EventCenter.Broadcast(GameEvent.OnGoldChange, 250);
            Assert.Equal(new[] { 250 }, got);
        }
        finally { EventCenter.RemoveListener(GameEvent.OnGoldChange, onGold); }
    }

    [Fact]
    public void Removing_from_a_key_without_listeners_is_logged_and_harmless()
    {
        // The capture must be open before the removal, or the logged line would be missed.
        using var log = new Atelier.Engine.LogCapture();
        EventCenter.RemoveListener(GameEvent.DrawActionShow, () => { });
        Assert.Equal(new[] { "移除监听错误：没有事件码DrawActionShow" }, log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void Changes_during_a_broadcast_hold_for_the_next_one()
    {
        var order = new List<string>();
        Action second = () => order.Add("second");
        // Removes second while the broadcast is under way. That broadcast still calls second and
        // the next one does not, which gives first, second, first.
        Action first = () =>
        {
            order.Add("first");
            EventCenter.RemoveListener(GameEvent.SlideCheckPlayBtnStatus, second);
        };
        EventCenter.AddListener(GameEvent.SlideCheckPlayBtnStatus, first);
        EventCenter.AddListener(GameEvent.SlideCheckPlayBtnStatus, second);
        EventCenter.Broadcast(GameEvent.SlideCheckPlayBtnStatus);
        EventCenter.Broadcast(GameEvent.SlideCheckPlayBtnStatus);
        EventCenter.RemoveListener(GameEvent.SlideCheckPlayBtnStatus, first);
        Assert.Equal(new[] { "first", "second", "first" }, order);
    }

    [Fact]
    public void A_failing_listener_stops_the_rest_and_reaches_the_broadcaster()
    {
        var ran = false;
        Action<bool> bad = _ => throw new InvalidOperationException("listener failed");
        Action<bool> later = _ => ran = true;
        // Listeners run in the order they were added, so bad has to go in first; otherwise later
        // would run before the failure.
        EventCenter.AddListener(GameEvent.StudioSetUIMask, bad);
        EventCenter.AddListener(GameEvent.StudioSetUIMask, later);
        try
        {
            // Assert.Throws accepts the exact type only, so this also shows that the bus does not
            // wrap the listener's exception in one of its own.
            Assert.Throws<InvalidOperationException>(() => EventCenter.Broadcast(GameEvent.StudioSetUIMask, true));
            Assert.False(ran);
        }
        finally
        {
            EventCenter.RemoveListener(GameEvent.StudioSetUIMask, bad);
            EventCenter.RemoveListener(GameEvent.StudioSetUIMask, later);
        }
    }
}
