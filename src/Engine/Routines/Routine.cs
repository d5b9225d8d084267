using System.Collections;

namespace Atelier.Engine;

/// <summary>
/// A running routine: an iterator stepped by the world's scheduler. Yield null (next frame),
/// <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>, <see cref="WaitForEndOfFrame"/>,
/// <see cref="WaitUntil"/>, <see cref="WaitWhile"/>, another IEnumerator (run nested), a
/// <see cref="Routine"/> or a Task (wait for it).
/// </summary>
public sealed class Routine
{
    internal static readonly Routine Finished = new(null, null, null) { IsDone = true };

    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(IEnumerator? body, Behaviour? owner, string? name)
    {
        if (body != null) _stack.Push(body);
        Owner = owner;
        Name = name;
    }

    public Behaviour? Owner { get; }
    public string? Name { get; }
    public bool IsDone { get; internal set; }

    /// <summary>What the routine waits for now (null: the next frame).</summary>
    internal object? Waiting { get; set; }

    /// <summary>Frame the wait began in; a routine never resumes in the frame it yielded.</summary>
    internal int YieldFrame { get; set; }

    /// <summary>Time a timed wait ends (game or real time, by the wait's kind).</summary>
    internal float WakeAt { get; set; }

    internal Stack<IEnumerator> Stack => _stack;

    public void Stop() => IsDone = true;
}
