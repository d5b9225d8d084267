namespace Atelier.Engine.Tweening;

/// <summary>
/// Steps every running tween of one world, once a frame after the routines.
///
/// Timing of a new tween: its clock starts at the frame time it was made. One made before this
/// frame's tween step (in input, Update or a routine) takes part in that step with zero elapsed
/// time (it starts: OnStart, start values applied); one made during or after the step (in a
/// tween callback, LateUpdate, ...) first moves in the next frame's step, by that frame's delta.
/// A tween whose target node or component is destroyed dies (OnKill, never OnComplete).
/// </summary>
public sealed class TweenRunner
{
    private readonly World _world;
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _added = new();
    private bool _stepping;
    private int _steppedFrame = -1;

    internal TweenRunner(World world) => _world = world;

    /// <summary>Ease of new value tweens when none is set (sequences and timers are linear).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>The random source of shakes; seed it for repeatable runs.</summary>
    public Random Random { get; set; } = new();

    /// <summary>Active top-level tweens that are neither paused nor complete.</summary>
    public int PlayingCount
    {
        get
        {
            var n = 0;
            foreach (var t in TopLevel()) if (t.IsPlaying) n++;
            return n;
        }
    }

    internal T Add<T>(T tween) where T : Tween
    {
        if (_stepping) _added.Add(tween);
        else
        {
            tween.ZeroFirstStep = _steppedFrame != _world.Time.FrameCount;
            _tweens.Add(tween);
        }
        return tween;
    }

    internal void Step(float deltaTime, float unscaledDeltaTime)
    {
        _stepping = true;
        _steppedFrame = _world.Time.FrameCount;
        try
        {
            foreach (var t in _tweens)
            {
                var zero = t.ZeroFirstStep;
                t.ZeroFirstStep = false;
                if (!t.IsPlaying || t.Parent != null) continue;
                if (TargetGone(t.Target))
                {
                    t.Kill();
                    continue;
                }
                var dt = zero ? 0f : t.IgnoreTimeScale ? unscaledDeltaTime : deltaTime;
                try { t.Step(dt); }
                catch (Exception e)
                {
                    // A failing getter or setter (not a callback): that tween cannot go on.
                    Log.Exception(e, $"tween {t}");
                    t.Kill();
                }
            }
        }
        finally
        {
            _stepping = false;
            _tweens.AddRange(_added);
            _added.Clear();
            _tweens.RemoveAll(t => !t.IsActive || t.Parent != null);
        }
    }

    private static bool TargetGone(object? target) =>
        target is Node { IsDestroyed: true } or Component { IsDestroyed: true };

    /// <summary>Kills every tween whose target is this object (a destroyed node or component).</summary>
    public int KillTarget(object target) => Kill(target, complete: false, byId: false);

    /// <summary>
    /// Kills the tweens whose target or id is this (completing them first when asked) and returns how
    /// many. A matching tween inside a sequence is muted: the sequence keeps its timing without it.
    /// </summary>
    public int Kill(object targetOrId, bool complete = false) => Kill(targetOrId, complete, byId: true);

    private int Kill(object target, bool complete, bool byId)
    {
        var n = 0;
        foreach (var t in TopLevel().ToArray())
        {
            if (!t.IsActive) continue;
            if (Matches(t, target, byId))
            {
                t.Kill(complete);
                n++;
            }
            else if (t is Sequence s) n += MuteNested(s, target, byId);
        }
        return n;
    }

    private static int MuteNested(Sequence sequence, object target, bool byId)
    {
        var n = 0;
        foreach (var child in sequence.Children)
        {
            if (!child.IsActive) continue;
            if (Matches(child, target, byId))
            {
                child.Kill();
                n++;
            }
            else if (child is Sequence s) n += MuteNested(s, target, byId);
        }
        return n;
    }

    /// <summary>Completes the matching top-level tweens; returns how many.</summary>
    public int Complete(object targetOrId) => ForEachMatch(targetOrId, t => t.Complete());

    /// <summary>Rewinds the matching top-level tweens to their start, paused; returns how many.</summary>
    public int Rewind(object targetOrId) => ForEachMatch(targetOrId, t => t.Rewind());

    /// <summary>True while a tween of that target or id (also one inside a sequence) is alive and not finished.</summary>
    public bool IsTweening(object targetOrId)
    {
        foreach (var t in TopLevel())
            if (t.IsActive && !t.IsComplete && (Matches(t, targetOrId, true) || (t is Sequence s && HasNested(s, targetOrId))))
                return true;
        return false;
    }

    private static bool HasNested(Sequence sequence, object target)
    {
        foreach (var child in sequence.Children)
            if (child.IsActive && (Matches(child, target, true) || (child is Sequence s && HasNested(s, target))))
                return true;
        return false;
    }

    /// <summary>Kills every tween; returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        var n = 0;
        foreach (var t in TopLevel().ToArray())
        {
            if (!t.IsActive) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    private int ForEachMatch(object targetOrId, Action<Tween> action)
    {
        var n = 0;
        foreach (var t in TopLevel().ToArray())
        {
            if (!t.IsActive || !Matches(t, targetOrId, true)) continue;
            action(t);
            n++;
        }
        return n;
    }

    private static bool Matches(Tween t, object key, bool byId) =>
        ReferenceEquals(t.Target, key) || (byId && t.Id != null && t.Id.Equals(key));

    private IEnumerable<Tween> TopLevel()
    {
        foreach (var t in _tweens) if (t.Parent == null) yield return t;
        foreach (var t in _added) if (t.Parent == null) yield return t;
    }
}
