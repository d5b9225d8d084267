namespace Atelier.Engine.Tweening;

/// <summary>
/// A running animation handle: a value tween (<see cref="Tweener{T}"/>), a timer or a
/// <see cref="Sequence"/>. Time runs as: delay (once), then passes of <see cref="Duration"/>
/// (<see cref="Loops"/> of them, −1 without end). Settings are made with the fluent methods of
/// <see cref="TweenSettings"/>; the timing ones (delay, loops) lock once the tween has started or
/// sits in a sequence.
///
/// Callbacks, in the order they can fire in one step: OnStart (first start after the delay, again
/// after Restart/Rewind), OnStepComplete (each pass), OnUpdate, OnComplete (all passes done), OnKill.
/// A killed tween never runs OnComplete but runs OnKill; completing an auto-kill tween runs OnComplete
/// then OnKill. A callback may kill, restart or complete its own tween; the step in progress stops there.
/// A callback that throws is logged and the tween goes on. A tween in a sequence is driven by the
/// sequence: its own Pause, Play, Restart, Rewind, Complete and Goto are ignored, Kill mutes it.
/// </summary>
public abstract class Tween
{
    private bool _killed;
    private bool _paused;
    private bool _began;
    private bool _startFired;
    private bool _delayDone;
    private long _delayElapsed;
    private long _position;
    private bool _complete;
    private int _epoch;

    private protected Tween(TweenRunner runner, Ease ease)
    {
        Runner = runner;
        EaseType = ease;
    }

    internal TweenRunner Runner { get; }
    internal Sequence? Parent { get; set; }

    /// <summary>True for the runner's first step of a tween made before that frame's tween step: it takes no time.</summary>
    internal bool ZeroFirstStep { get; set; }

    // ---- settings (written through TweenSettings) ----

    /// <summary>The object this tween animates; it dies when that node or component is destroyed.</summary>
    public object? Target { get; internal set; }

    public object? Id { get; internal set; }
    public float Delay { get; internal set; }

    /// <summary>Number of passes; −1 loops without end.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }
    public bool IgnoreTimeScale { get; internal set; }
    public bool AutoKill { get; internal set; } = true;

    internal Ease EaseType { get; set; }
    internal float Overshoot { get; set; } = EaseFunctions.DefaultOvershoot;
    internal float Period { get; set; }
    internal Func<float, float>? CustomEase { get; set; }

    internal Action? StartCallback { get; set; }
    internal Action? UpdateCallback { get; set; }
    internal Action? StepCompleteCallback { get; set; }
    internal Action? CompleteCallback { get; set; }
    internal Action? KillCallback { get; set; }

    // ---- state: times run in whole microseconds, so frame deltas add up to durations exactly ----

    internal static long ToTicks(double seconds) =>
        double.IsPositiveInfinity(seconds) ? long.MaxValue : (long)System.Math.Round(seconds * 1e6);

    internal static float ToSeconds(long ticks) => (float)(ticks / 1e6);

    /// <summary>Length of one pass in seconds (without the delay).</summary>
    public abstract float Duration { get; }

    public bool IsEndless => Loops < 0;

    /// <summary>Length of all passes (infinity when endless); the delay is not counted.</summary>
    public float FullDuration => IsEndless ? float.PositiveInfinity : Duration * Loops;

    /// <summary>Time played after the delay, over all passes.</summary>
    public float Elapsed => ToSeconds(_position);

    public int CompletedLoops { get; private set; }

    /// <summary>Length of one pass in ticks.</summary>
    private protected virtual long PassTicks => ToTicks(Duration);

    private long Full => IsEndless ? long.MaxValue : PassTicks * Loops;

    /// <summary>Not killed (a completed tween with auto-kill off stays active).</summary>
    public bool IsActive => !_killed;

    public bool IsComplete => _complete;

    /// <summary>Active, not paused, not complete; a tween in a sequence plays while its sequence does.</summary>
    public bool IsPlaying => !_killed && !_complete && (Parent?.IsPlaying ?? !_paused);

    internal bool HasBegun => _began;

    /// <summary>Changes whenever the tween is killed, restarted, rewound or sought: a running step must stop.</summary>
    private protected int Epoch => _epoch;

    /// <summary>The span a sequence reserves for this tween, in ticks: delay plus all passes.</summary>
    internal long Span => DelayTicks + PassTicks * System.Math.Max(1, Loops);

    internal long DelayTicks => ToTicks(Delay);

    /// <summary>True once the settings that shape the timing may no longer change.</summary>
    internal bool TimingLocked => _began || Parent != null;

    // ---- control ----

    public void Pause()
    {
        if (Controllable(nameof(Pause))) _paused = true;
    }

    public void Play()
    {
        if (Controllable(nameof(Play))) _paused = false;
    }

    /// <summary>Back to the start (and its delay, unless told otherwise) and playing.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!Controllable(nameof(Restart))) return;
        Reset(includeDelay);
        _paused = false;
    }

    /// <summary>Back to the start values, paused; play it again with <see cref="Play"/>.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (!Controllable(nameof(Rewind))) return;
        Reset(includeDelay);
        _paused = true;
    }

    /// <summary>
    /// Jumps to the end values and runs OnComplete (then OnKill when auto-kill). An endless tween ends
    /// its current pass. A sequence's own callbacks between here and the end are skipped.
    /// </summary>
    public void Complete()
    {
        if (!Controllable(nameof(Complete)) || _complete) return;
        _epoch++;
        _delayDone = true;
        EnsureBegun();
        var pass = IsEndless ? CompletedLoops : Loops - 1;
        RenderAbsolute(pass, PassTicks);
        _position = (pass + 1) * PassTicks;
        CompletedLoops = pass + 1;
        Finish();
    }

    /// <summary>Kills the tween (completing it first when asked); OnKill runs, OnComplete only if completed.</summary>
    public void Kill(bool complete = false)
    {
        if (_killed) return;
        if (complete && !_complete && Parent == null)
        {
            Complete();
            if (_killed) return;
        }
        _killed = true;
        _epoch++;
        Fire(KillCallback, "OnKill");
        OnKilled();
    }

    /// <summary>
    /// Shows the tween at a time after its delay (clamped to its length), without running the callbacks
    /// it passes; reaching the end completes it. It stays paused unless <paramref name="andPlay"/>.
    /// </summary>
    public void Goto(float time, bool andPlay = false)
    {
        if (!Controllable(nameof(Goto))) return;
        _epoch++;
        _delayDone = true;
        var wasComplete = _complete;
        Seek(ToTicks(time));
        _paused = !andPlay;
        if (_complete && !wasComplete)
        {
            _complete = false;
            Finish();
        }
    }

    /// <summary>Shows the state at a position after the delay (clamped), firing nothing.</summary>
    internal void Seek(long position)
    {
        EnsureBegun();
        position = System.Math.Clamp(position, 0L, Full);
        var (pass, local) = Locate(position);
        RenderAbsolute(pass, local);
        if (position == 0) EnterPass(0, fromEnd: false); // back at the start: nothing has fired yet
        _position = position;
        _complete = position >= Full;
        CompletedLoops = _complete ? Loops : pass;
    }

    // ---- stepping ----

    /// <summary>One runner step of a top-level tween.</summary>
    internal void Step(float deltaTime)
    {
        var dt = ToTicks(deltaTime);
        if (!_delayDone)
        {
            _delayElapsed += dt;
            if (_delayElapsed < DelayTicks) return;
            dt = _delayElapsed - DelayTicks;
            _delayDone = true;
        }
        var epoch = _epoch;
        MoveTo(_position + dt);
        if (epoch == _epoch && _complete && AutoKill) Kill();
    }

    /// <summary>
    /// Plays from the current position to <paramref name="target"/> (either way), applying values and
    /// firing the callbacks met on the way: pass ends and completion only when moving forward.
    /// </summary>
    internal void MoveTo(long target)
    {
        var epoch = _epoch;
        EnsureBegun();
        if (!_startFired)
        {
            _startFired = true;
            if (!FireChecked(StartCallback, "OnStart", epoch)) return;
        }
        var duration = PassTicks;
        if (IsEndless && duration <= 0)
        {
            // Nothing to spread over time: one pass per step.
            RenderPass(CompletedLoops, 0);
            CompletedLoops++;
            if (!FireChecked(StepCompleteCallback, "OnStepComplete", epoch)) return;
            Fire(UpdateCallback, "OnUpdate");
            return;
        }
        target = System.Math.Clamp(target, 0L, Full);
        var forward = target >= _position;
        var (fromPass, _) = Locate(_position);
        var (toPass, toLocal) = Locate(target);
        if (forward)
        {
            for (var p = fromPass; p < toPass; p++)
            {
                RenderPass(p, duration);
                if (epoch != _epoch) return;
                _position = (p + 1) * duration;
                CompletedLoops = p + 1;
                if (!FireChecked(StepCompleteCallback, "OnStepComplete", epoch)) return;
                EnterPass(p + 1, fromEnd: false);
            }
        }
        else
        {
            for (var p = fromPass; p > toPass; p--)
            {
                RenderPass(p, 0);
                if (epoch != _epoch) return;
                _position = p * duration;
                EnterPass(p - 1, fromEnd: true);
            }
            CompletedLoops = toPass;
            _complete = false;
        }
        RenderPass(toPass, toLocal);
        if (epoch != _epoch) return;
        _position = target;
        if (!FireChecked(UpdateCallback, "OnUpdate", epoch)) return;
        if (forward && !_complete && !IsEndless && target >= Full)
        {
            CompletedLoops = Loops;
            if (!FireChecked(StepCompleteCallback, "OnStepComplete", epoch)) return;
            _complete = true;
            Fire(CompleteCallback, "OnComplete");
        }
    }

    /// <summary>The pass and the time inside it for a position after the delay.</summary>
    private protected (int Pass, long Local) Locate(long position)
    {
        var duration = PassTicks;
        if (position >= Full) return (Loops - 1, duration);
        if (duration <= 0) return (0, 0);
        var pass = (int)System.Math.Min(position / duration, int.MaxValue - 1);
        return (pass, position - pass * duration);
    }

    /// <summary>Eased progress for a pass at <paramref name="local"/> ticks into it, yoyo passes mirrored.</summary>
    private protected float PassProgress(int pass, long local)
    {
        var duration = PassTicks;
        var t = duration > 0 ? (float)((double)local / duration) : 1f;
        if (LoopType == LoopType.Yoyo && (pass & 1) == 1) t = 1f - t;
        return CustomEase?.Invoke(t) ?? EaseFunctions.Evaluate(EaseType, t, Overshoot, Period);
    }

    private protected bool IsReversedPass(int pass) => LoopType == LoopType.Yoyo && (pass & 1) == 1;

    // ---- what subclasses fill in ----

    /// <summary>Captures the start state; called once, when the tween first plays or is sought.</summary>
    private protected abstract void Begin();

    /// <summary>Applies the state of a pass at a local time while playing (a sequence fires what it passes).</summary>
    private protected abstract void RenderPass(int pass, long local);

    /// <summary>Applies the state of a pass at a local time without firing anything (seeking).</summary>
    private protected virtual void RenderAbsolute(int pass, long local) => RenderPass(pass, local);

    /// <summary>A new pass begins, entered from its start or (moving back) from its end.</summary>
    private protected virtual void EnterPass(int pass, bool fromEnd) { }

    private protected virtual void OnKilled() { }

    // ---- helpers ----

    private void EnsureBegun()
    {
        if (_began) return;
        _began = true;
        Begin();
    }

    private void Reset(bool includeDelay)
    {
        _epoch++;
        _delayElapsed = 0;
        _delayDone = !includeDelay || Delay <= 0;
        _startFired = false;
        _complete = false;
        CompletedLoops = 0;
        _position = 0;
        if (_began) RenderAbsolute(0, 0);
        EnterPass(0, fromEnd: false);
    }

    private void Finish()
    {
        _complete = true;
        var epoch = _epoch;
        if (!FireChecked(CompleteCallback, "OnComplete", epoch)) return;
        if (AutoKill && Parent == null) Kill();
    }

    private bool Controllable(string what)
    {
        if (_killed) return false;
        if (Parent == null) return true;
        Log.WarningOnce("tween-nested-" + what, $"tween: {what} on a tween inside a sequence is ignored; control the sequence");
        return false;
    }

    /// <summary>Fires a callback; false when it killed, restarted or moved this tween (stop the step).</summary>
    private bool FireChecked(Action? callback, string what, int epoch)
    {
        Fire(callback, what);
        return epoch == _epoch;
    }

    private protected void Fire(Action? callback, string what)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Log.Exception(e, $"tween {what} ({this})"); }
    }

    public override string ToString() => $"{GetType().Name}(target: {Target?.ToString() ?? "none"}, id: {Id?.ToString() ?? "none"})";
}
