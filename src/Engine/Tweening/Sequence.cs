namespace Atelier.Engine.Tweening;

/// <summary>
/// Tweens and callbacks placed on one timeline. Build it before it first plays: tweens put in it
/// leave the runner and are driven by the sequence (it plays, pauses, loops and kills them).
/// A sequence without a target takes the target of the first tween put in it, so killing the
/// tweens of that target (or destroying it) stops the sequence too.
///
/// Callbacks fire once per pass when the play head reaches their time, forward or (in a yoyo's
/// backward pass) backward; a callback at 0 fires at the start of a first or restart pass, and
/// one right at a yoyo's turning point fires once for the two passes meeting there. Each
/// restart pass first resets every tween to its start, latest first. A nested tween's OnStart, OnStepComplete,
/// OnComplete and OnUpdate fire as the play head moves it forward (OnUpdate also backward).
/// The sequence's ease (linear unless set) bends its whole timeline.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = new();
    private Item[] _sorted = [];
    private long _duration;
    private long _lastStart;
    private long _cursor = long.MinValue;

    private sealed class Item(long start, Tween? tween, Action? callback, int order)
    {
        public long Start = start;
        public readonly Tween? Tween = tween;
        public readonly Action? Callback = callback;
        public readonly int Order = order;
    }

    internal Sequence(TweenRunner runner) : base(runner, Ease.Linear) { }

    public override float Duration => ToSeconds(_duration);

    private protected override long PassTicks => _duration;

    internal IEnumerable<Tween> Children
    {
        get
        {
            foreach (var item in _items)
                if (item.Tween != null) yield return item.Tween;
        }
    }

    /// <summary>Adds a tween after everything already in the sequence.</summary>
    public Sequence Append(Tween tween) => InsertAt(_duration, tween);

    /// <summary>Adds a tween starting together with the tween added last.</summary>
    public Sequence Join(Tween tween) => InsertAt(_lastStart, tween);

    /// <summary>Adds a tween starting at a time; overlaps are allowed.</summary>
    public Sequence Insert(float time, Tween tween) => InsertAt(System.Math.Max(0, ToTicks(time)), tween);

    private Sequence InsertAt(long start, Tween tween)
    {
        if (!Adopt(tween)) return this;
        _items.Add(new Item(start, tween, null, _items.Count));
        _lastStart = start;
        _duration = System.Math.Max(_duration, start + tween.Span);
        return this;
    }

    /// <summary>Adds a tween before everything, pushing the rest later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!Adopt(tween)) return this;
        Shift(tween.Span);
        _items.Add(new Item(0, tween, null, _items.Count));
        _lastStart = 0;
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (Buildable()) _duration += System.Math.Max(0, ToTicks(seconds));
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        if (Buildable()) Shift(System.Math.Max(0, ToTicks(seconds)));
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallbackAt(_duration, callback);

    public Sequence InsertCallback(float time, Action callback) => InsertCallbackAt(System.Math.Max(0, ToTicks(time)), callback);

    private Sequence InsertCallbackAt(long at, Action callback)
    {
        if (!Buildable()) return this;
        _items.Add(new Item(at, null, callback, _items.Count));
        _duration = System.Math.Max(_duration, at);
        return this;
    }

    private void Shift(long by)
    {
        foreach (var item in _items) item.Start += by;
        _duration += by;
        _lastStart += by;
    }

    private bool Buildable()
    {
        if (IsActive && !TimingLocked) return true;
        Log.WarningOnce("sequence-locked", "sequence: cannot change a sequence that has started, is nested or was killed");
        return false;
    }

    private bool Adopt(Tween tween)
    {
        if (!Buildable()) return false;
        if (tween == this || tween.Parent != null || tween.HasBegun || !tween.IsActive || tween.Runner != Runner)
        {
            Log.Warning($"sequence: {tween} cannot join (it is this sequence, nested, started, killed or of another world)");
            return false;
        }
        if (tween.IsEndless)
        {
            Log.Warning($"sequence: endless {tween} plays one pass inside a sequence");
            tween.Loops = 1;
        }
        tween.Parent = this;
        Target ??= tween.Target;
        return true;
    }

    // ---- playing ----

    private protected override void Begin()
    {
        _sorted = _items.OrderBy(i => i.Start).ThenBy(i => i.Order).ToArray();
        EnterPass(0, fromEnd: false);
    }

    private protected override void EnterPass(int pass, bool fromEnd)
    {
        var reversed = IsReversedPass(pass);
        if (fromEnd || (pass > 0 && LoopType == LoopType.Yoyo))
        {
            // The play head turns where it is: what sits right there has fired already.
            _cursor = reversed == fromEnd ? 0 : _duration;
            return;
        }
        // A first or restart pass begins afresh, from the start state of every tween.
        if (pass > 0) ResetChildren();
        _cursor = reversed ? long.MaxValue : long.MinValue;
    }

    private long TimeAt(int pass, long local) =>
        System.Math.Clamp((long)System.Math.Round(_duration * (double)PassProgress(pass, local)), 0, _duration);

    private protected override void RenderPass(int pass, long local)
    {
        var epoch = Epoch;
        var now = TimeAt(pass, local);
        var was = _cursor;
        if (now >= was)
        {
            for (var i = 0; i < _sorted.Length; i++)
            {
                var item = _sorted[i];
                var fire = item.Callback != null && was < item.Start && item.Start <= now;
                var play = item.Tween is { IsActive: true } t && item.Start <= now && item.Start + t.Span > was;
                if ((fire || play) && !Visit(item, now, epoch)) return;
            }
        }
        else
        {
            for (var i = _sorted.Length - 1; i >= 0; i--)
            {
                var item = _sorted[i];
                var fire = item.Callback != null && now <= item.Start && item.Start < was;
                var play = item.Tween is { IsActive: true } t && item.Start < was && item.Start + t.Span >= now;
                if ((fire || play) && !Visit(item, now, epoch)) return;
            }
        }
        _cursor = now;
    }

    /// <summary>Fires a callback or moves a tween to the play head; false when that stopped this sequence.</summary>
    private bool Visit(Item item, long now, int epoch)
    {
        if (item.Callback != null) Fire(item.Callback, "sequence callback");
        else
        {
            var tween = item.Tween!;
            var position = System.Math.Min(now - item.Start, tween.Span) - tween.DelayTicks;
            if (position < 0 && !tween.HasBegun) return true;
            tween.MoveTo(System.Math.Max(0, position));
        }
        return epoch == Epoch && IsActive;
    }

    private protected override void RenderAbsolute(int pass, long local)
    {
        var now = TimeAt(pass, local);
        // Tweens not reached yet go back to their start, latest first; the rest play up to now, in order.
        for (var i = _sorted.Length - 1; i >= 0; i--)
            if (_sorted[i].Tween is { IsActive: true, HasBegun: true } t && _sorted[i].Start > now) t.Seek(0);
        foreach (var item in _sorted)
        {
            if (item.Tween is not { IsActive: true } t || item.Start > now) continue;
            var position = System.Math.Min(now - item.Start, t.Span) - t.DelayTicks;
            if (position >= 0 || t.HasBegun) t.Seek(System.Math.Max(0, position));
        }
        _cursor = now;
    }

    private void ResetChildren()
    {
        for (var i = _sorted.Length - 1; i >= 0; i--)
            if (_sorted[i].Tween is { IsActive: true, HasBegun: true } t) t.Seek(0);
    }

    private protected override void OnKilled()
    {
        foreach (var item in _items) item.Tween?.Kill();
    }
}
