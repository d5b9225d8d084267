using System.Collections;

namespace Atelier.Engine;

/// <summary>Steps the routines of one world, after Update and again after the frame is drawn.</summary>
public sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<Routine> _routines = new();

    internal RoutineScheduler(World world) => _world = world;

    public int Count => _routines.Count(r => !r.IsDone);

    /// <summary>Starts a routine; its first step runs now. Owner-less routines belong to the world.</summary>
    public Routine Start(IEnumerator body, Behaviour? owner = null, string? name = null)
    {
        var routine = new Routine(body, owner, name);
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void StopByName(Behaviour owner, string name)
    {
        foreach (var r in _routines)
            if (r.Owner == owner && r.Name == name) r.IsDone = true;
    }

    internal void StopOwner(Behaviour owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.IsDone = true;
    }

    /// <summary>The routine phase: resumes every routine whose wait is over (end-of-frame waits excepted).</summary>
    internal void Tick() => Run(endOfFrame: false);

    /// <summary>The end-of-frame phase: resumes the routines waiting for the frame to be drawn.</summary>
    internal void TickEndOfFrame() => Run(endOfFrame: true);

    private void Run(bool endOfFrame)
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsDone) continue;
            if (endOfFrame != r.Waiting is WaitForEndOfFrame) continue;
            if (Ready(r)) Advance(r);
        }
        _routines.RemoveAll(r => r.IsDone);
    }

    private bool Ready(Routine r)
    {
        var t = _world.Time;
        if (r.Waiting is WaitForEndOfFrame) return true;
        if (t.FrameCount <= r.YieldFrame) return false;
        return r.Waiting switch
        {
            null => true,
            WaitForSeconds => t.Time >= r.WakeAt,
            WaitForSecondsRealtime => t.RealtimeSinceStartup >= r.WakeAt,
            WaitUntil w => Safe(w.Condition, r),
            WaitWhile w => !Safe(w.Condition, r),
            Routine other => other.IsDone,
            Task task => task.IsCompleted,
            _ => true,
        };
    }

    private static bool Safe(Func<bool> condition, Routine r)
    {
        try { return condition(); }
        catch (Exception e)
        {
            Log.Exception(e, "routine condition");
            r.IsDone = true;
            return false;
        }
    }

    /// <summary>Runs the routine until it yields a wait, finishes, or throws.</summary>
    private void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            if (r.Stack.Count == 0) { r.IsDone = true; return; }
            if (r.Owner != null && (r.Owner.IsDestroyed || !r.Owner.Node.Live)) { r.IsDone = true; return; }
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, $"routine on '{r.Owner?.Node.Name ?? "world"}'");
                r.IsDone = true;
                return;
            }
            if (r.IsDone) return;
            if (!moved)
            {
                r.Stack.Pop();
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                r.Stack.Push(nested);
                continue;
            }
            Wait(r, yielded);
            return;
        }
    }

    private void Wait(Routine r, object? yielded)
    {
        var t = _world.Time;
        r.YieldFrame = t.FrameCount;
        switch (yielded)
        {
            case WaitForSeconds w: r.WakeAt = t.Time + w.Seconds; break;
            case WaitForSecondsRealtime w: r.WakeAt = t.RealtimeSinceStartup + w.Seconds; break;
        }
        // End-of-frame waits yielded during the end-of-frame phase itself resume next frame.
        r.Waiting = yielded;
    }
}
