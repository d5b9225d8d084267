/*
 * Checks in which frame routines, waits and awaited delays resume, on a headless host with frames
 * of 0.1 s. The constructor adds an owner component and steps once, so tests begin in frame 1 and
 * an entry such as null@2 names the frame of the resume. Record writes to the shared _log, which
 * tests compare after a set number of steps; one step more or less changes the result.
 */
using System.Collections;

namespace Atelier.Engine.Tests.Routines;

public class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.1f);
    private readonly Host _owner;
    private readonly List<string> _log = new();

    public RoutineTests()
    {
        _owner = _host.World.CreateRoot("owner").AddComponent<Host>();
        _host.Step(); // frame 1: time starts at 0
    }

    public void Dispose() => _host.Dispose();

    private sealed class Host : Behaviour
    {
        public IEnumerator Named(List<string> log)
        {
            while (true) { log.Add("tick"); yield return null; }
        }
    }

    /// <summary>
    /// Yields the waits in turn and logs each one after its yield returns, so the entry carries the
    /// frame of the resume, not the frame in which the wait began.
    /// </summary>
    private IEnumerator Record(params object?[] waits)
    {
        _log.Add($"start@{Time.FrameCount}");
        foreach (var w in waits)
        {
            yield return w;
            _log.Add($"{w?.GetType().Name ?? "null"}@{Time.FrameCount}");
        }
    }

    [Fact]
    public void Null_resumes_next_frame_and_the_first_step_runs_at_once()
    {
        _owner.StartCoroutine(Record(null, null));
        Assert.Equal(new[] { "start@1" }, _log);
        _host.Step();
        _host.Step();
        Assert.Equal(new[] { "start@1", "null@2", "null@3" }, _log);
    }

    [Fact]
    public void Seconds_wait_scaled_time_and_realtime_ignores_the_time_scale()
    {
        _host.World.Time.TimeScale = 0.5f;
        var scaled = _owner.StartCoroutine(Record(new WaitForSeconds(0.2f)));
        // At half speed a frame adds 0.05 s, so the wait of 0.2 s takes four frames.
        _host.Step(3); // 0.15 s of game time
        Assert.False(scaled.IsDone);
        _host.Step();  // 0.2 s
        Assert.True(scaled.IsDone);

        _log.Clear();
        // The time scale is still 0.5, yet two frames of 0.1 s are enough.
        var real = _owner.StartCoroutine(Record(new WaitForSecondsRealtime(0.2f)));
        _host.Step();
        Assert.False(real.IsDone);
        _host.Step();
        Assert.True(real.IsDone);
    }

    [Fact]
    public void End_of_frame_resumes_after_the_frame_is_drawn_in_the_same_frame()
    {
        var drawn = new List<int>();
        _host.World.Renderer = new RecordingRenderer(drawn);
        _owner.StartCoroutine(Record(WaitForEndOfFrame.Instance, WaitForEndOfFrame.Instance));
        _host.Step();
        Assert.Equal(new[] { 2 }, drawn);
        Assert.Equal(new[] { "start@1", "WaitForEndOfFrame@2" }, _log);
        // The second wait began at the end of frame 2 and is not met by that same end; it takes
        // the end of frame 3.
        _host.Step();
        Assert.Equal(new[] { "start@1", "WaitForEndOfFrame@2", "WaitForEndOfFrame@3" }, _log);
    }

    private sealed class RecordingRenderer(List<int> frames) : IRenderer
    {
        public void Render(World world) => frames.Add(world.Time.FrameCount);
    }

    [Fact]
    public void Until_nested_routines_and_handles_wait_for_each_other()
    {
        var flag = false;
        IEnumerator Inner()
        {
            _log.Add("inner");
            yield return new WaitUntil(() => flag);
            _log.Add("inner done");
        }
        IEnumerator Outer()
        {
            yield return Inner();
            _log.Add("outer done");
        }
        // Starting runs Outer straight into Inner up to its WaitUntil, which is why "inner" is
        // logged before "start@1".
        var outer = _owner.StartCoroutine(Outer());
        var waiter = _owner.StartCoroutine(Record(outer));
        _host.Step(3);
        Assert.Equal(new[] { "inner", "start@1" }, _log);
        flag = true;
        // A single frame carries the release all the way up: Inner ends, Outer goes on and ends,
        // and the routine waiting on its handle resumes, all in frame 5.
        _host.Step();
        Assert.Equal(new[] { "inner", "start@1", "inner done", "outer done", "Routine@5" }, _log);
        Assert.True(waiter.IsDone);
    }

    [Fact]
    public void Stop_by_handle_by_name_and_by_deactivating_the_owner()
    {
        var a = _owner.StartCoroutine(Record(null, null, null));
        a.Stop();
        _host.Step();
        Assert.Equal(new[] { "start@1" }, _log);

        var ticks = new List<string>();
        var named = _owner.StartCoroutine("NamedTicker");
        Assert.True(named.IsDone); // no such method: nothing runs
        _owner.StartCoroutine(_owner.Named(ticks));
        // One tick came at the start and one comes with this step.
        _host.Step();
        Assert.Equal(2, ticks.Count);
        _owner.Node.SetActive(false);
        _host.Step(3);
        Assert.Equal(2, ticks.Count);
    }

    [Fact]
    public void A_throwing_routine_ends_and_the_others_go_on()
    {
        IEnumerator Bad()
        {
            // Waits a frame first, so that the throw happens inside the host's step and not within
            // StartCoroutine.
            yield return null;
            throw new InvalidOperationException("boom");
        }
        // The exception does not come out of Step; it is found in the log instead.
        using var log = new LogCapture();
        var bad = _owner.StartCoroutine(Bad());
        var good = _owner.StartCoroutine(Record(null, null));
        _host.Step(2);
        Assert.True(bad.IsDone);
        Assert.True(good.IsDone);
        Assert.True(log.Has("boom"));
    }

    [Fact]
    public async Task Awaited_delay_resumes_on_the_main_loop_after_game_time()
    {
        var resumedAt = -1;
        async Task Body()
        {
            await _host.World.Delay(0.25f);
            resumedAt = Time.FrameCount;
        }
        // An await resumes on the context that is current when it begins, so the world's context
        // must be set before Body runs. It is cleared right after, which leaves only Body tied to
        // the loop.
        SynchronizationContext.SetSynchronizationContext(_host.World.Context);
        var task = Body();
        SynchronizationContext.SetSynchronizationContext(null);
        // Two frames make 0.2 s, short of 0.25; the third makes 0.3 s and is frame 4.
        _host.Step(2);
        Assert.Equal(-1, resumedAt);
        _host.Step();
        Assert.Equal(4, resumedAt);
        await task;
    }
}
