/*
 * Tests Tools.RepeatInterval, which runs an action at intervals, a set number of times or
 * endlessly when the count is -1. Time moves only when the headless host is advanced, in frames of
 * 0.05 seconds, so the run counts are predictable. The later tests cover the ways a timer stops:
 * its handle, a new timer for the same owner, or the destruction of its node.
 */
using Atelier.Engine;
using QV;

namespace Atelier.Game.Tests.Device;

public sealed class RepeatIntervalTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.05f);

    public RepeatIntervalTests() => _host.Step();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_count_of_one_runs_the_action_once_after_the_interval()
    {
        var runs = 0;
        Tools.RepeatInterval(1, 2f, () => runs++, null);

        _host.Advance(1.9f);
        Assert.Equal(0, runs);
        _host.Advance(0.2f);
        Assert.Equal(1, runs);
        _host.Advance(5f);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void The_end_action_runs_once_after_the_run_that_uses_up_the_count()
    {
        var log = new List<string>();
        Tools.RepeatInterval(3, 0.5f, () => log.Add("tick"), () => log.Add("end"));

        // Ticks fall at 0.5 and 1.0; the third, at 1.5, uses up the count and brings the end
        // action right after it.
        _host.Advance(1.05f);
        Assert.Equal(["tick", "tick"], log);
        _host.Advance(3f);
        Assert.Equal(["tick", "tick", "tick", "end"], log);
    }

    [Fact]
    public void An_endless_timer_runs_until_its_handle_is_killed()
    {
        var runs = 0;
        // The interval isn't a multiple of the frame, so leftover time must carry over. If each
        // run waited for three whole frames, 0.15 seconds, at most 7 runs would fit instead of 8.
        var timer = Tools.RepeatInterval(-1, 0.125f, () => runs++);

        _host.Advance(1.01f);
        Assert.Equal(8, runs);
        timer.Kill();
        _host.Advance(1f);
        Assert.Equal(8, runs);
    }

    [Fact]
    public void Starting_a_timer_for_an_owner_that_runs_one_replaces_it()
    {
        var owner = new object();
        var (first, second) = (0, 0);
        var old = Tools.RepeatInterval(-1, 0.1f, () => first++, owner: owner);
        _host.Advance(0.25f);
        // Taken before the replacement, so any later run of the old timer would show as a
        // difference.
        var firstRuns = first;

        Tools.RepeatInterval(-1, 0.1f, () => second++, owner: owner);
        _host.Advance(1f);

        Assert.Equal(firstRuns, first);
        Assert.False(old.IsActive);
        // Ten runs are due in one second; nine is accepted because the last falls right at the
        // end.
        Assert.InRange(second, 9, 10);
    }

    [Fact]
    public void Timers_of_different_owners_run_side_by_side()
    {
        var (a, b) = (0, 0);
        Tools.RepeatInterval(-1, 0.2f, () => a++, owner: "tip");
        Tools.RepeatInterval(-1, 0.2f, () => b++, owner: "finger");

        _host.Advance(1.01f);

        Assert.Equal((5, 5), (a, b));
    }

    [Fact]
    public void A_timer_of_a_node_stops_when_the_node_is_destroyed()
    {
        var node = _host.World.CreateRoot("Blinker");
        var runs = 0;
        Tools.RepeatInterval(-1, 0.1f, () => runs++, owner: node);
        _host.Advance(0.35f);

        Node.Destroy(node);
        _host.Step(); // the node goes at the end of this frame
        var before = runs;
        _host.Advance(1f);

        // After 0.35 seconds three runs are due, and the extra frame reaches 0.4, where a fourth
        // may happen.
        Assert.InRange(before, 3, 4);
        Assert.Equal(before, runs);
    }
}
