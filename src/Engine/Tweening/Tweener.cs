namespace Atelier.Engine.Tweening;

/// <summary>
/// A tween of one value through a getter and a setter. The start value is read when the tween first
/// plays (after its delay), so a tween later in a sequence starts from wherever the value is then.
/// </summary>
public class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly TweenMath<T> _math;
    private readonly float _duration;
    private bool _relative;
    private bool _fromSet;

    internal Tweener(TweenRunner runner, Func<T> getter, Action<T> setter, T end, float duration, TweenMath<T> math)
        : base(runner, runner.DefaultEase)
    {
        _getter = getter;
        _setter = setter;
        _math = math;
        _duration = System.Math.Max(0f, duration);
        EndValue = end;
    }

    public override float Duration => _duration;

    private protected bool IsRelative => _relative;

    private protected T StartValue { get; set; }
    private protected T EndValue { get; set; }
    private protected TweenMath<T> Math => _math;

    /// <summary>The end value is an offset from the start value (read when the tween starts).</summary>
    public Tweener<T> SetRelative(bool relative = true)
    {
        if (HasBegun || _fromSet)
        {
            Log.WarningOnce("tween-relative-late", "tween: SetRelative after start or From is ignored");
            return this;
        }
        _relative = relative;
        return this;
    }

    /// <summary>
    /// Runs from the end value (an offset from the current value when relative) to the current value.
    /// The start value is applied at once, so nothing shows the current value during a delay.
    /// </summary>
    public Tweener<T> From(bool relative = false) => ApplyFrom(EndValue, relative);

    /// <summary>Runs from <paramref name="from"/> (an offset when relative) to the current value, applied at once.</summary>
    public Tweener<T> From(T from, bool relative = false) => ApplyFrom(from, relative);

    private Tweener<T> ApplyFrom(T from, bool relative)
    {
        if (HasBegun || _fromSet)
        {
            Log.WarningOnce("tween-from-late", "tween: From after start is ignored");
            return this;
        }
        var current = _getter();
        if (relative || _relative) from = _math.Add(current, from);
        StartValue = from;
        EndValue = current;
        _relative = false;
        _fromSet = true;
        _setter(from);
        return this;
    }

    private protected override void Begin()
    {
        if (_fromSet) return;
        StartValue = _getter();
        if (_relative) EndValue = _math.Add(StartValue, EndValue);
    }

    private protected override void RenderPass(int pass, long local)
    {
        var incremental = LoopType == LoopType.Incremental ? pass : 0;
        _setter(Evaluate(PassProgress(pass, local), incremental));
    }

    /// <summary>The value at eased progress, <paramref name="passOffset"/> whole changes further on.</summary>
    private protected virtual T Evaluate(float eased, int passOffset)
    {
        if (passOffset == 0 && eased == 0f) return StartValue;
        if (passOffset == 0 && eased == 1f) return EndValue;
        return _math.Lerp(StartValue, EndValue, eased + passOffset);
    }
}
