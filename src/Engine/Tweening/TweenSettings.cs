namespace Atelier.Engine.Tweening;

/// <summary>
/// The fluent settings of every tween; each returns the tween itself, keeping its type, so
/// <c>node.ScaleTo(1, 0.2f).SetEase(Ease.OutBack).From()</c> chains. A callback setter replaces
/// the callback set before. Delay and loops lock once the tween has started or sits in a sequence.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween => With(tween, t =>
    {
        t.EaseType = ease;
        t.CustomEase = null;
    });

    /// <summary>An ease with its overshoot (Back overshoot, flash count).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot) where T : Tween =>
        With(tween, t => t.Overshoot = overshoot).SetEase(ease);

    /// <summary>An ease with its overshoot and period (Elastic period, flash damping −1..1).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot, float period) where T : Tween =>
        With(tween, t => t.Period = period).SetEase(ease, overshoot);

    /// <summary>A custom curve of progress 0..1 (give 0 at 0 and 1 at 1 to land on the end values).</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween => With(tween, t => t.CustomEase = curve);

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween =>
        Unlocked(tween, "SetDelay") ? With(tween, t => t.Delay = System.Math.Max(0f, seconds)) : tween;

    /// <summary>Number of passes (−1: without end; 0 counts as 1) and how each next pass runs.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween =>
        Unlocked(tween, "SetLoops")
            ? With(tween, t =>
            {
                t.Loops = loops < 0 ? -1 : System.Math.Max(1, loops);
                t.LoopType = loopType;
            })
            : tween;

    /// <summary>Off: a completed tween stays alive (and can be restarted) until killed.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween => With(tween, t => t.AutoKill = autoKill);

    public static T SetTarget<T>(this T tween, object? target) where T : Tween => With(tween, t => t.Target = target);

    public static T SetId<T>(this T tween, object? id) where T : Tween => With(tween, t => t.Id = id);

    /// <summary>True: runs on unscaled time, unaffected by the time scale.</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween =>
        With(tween, t => t.IgnoreTimeScale = ignoreTimeScale);

    public static T OnStart<T>(this T tween, Action? action) where T : Tween => With(tween, t => t.StartCallback = action);

    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween => With(tween, t => t.UpdateCallback = action);

    public static T OnStepComplete<T>(this T tween, Action? action) where T : Tween => With(tween, t => t.StepCompleteCallback = action);

    public static T OnComplete<T>(this T tween, Action? action) where T : Tween => With(tween, t => t.CompleteCallback = action);

    public static T OnKill<T>(this T tween, Action? action) where T : Tween => With(tween, t => t.KillCallback = action);

    private static T With<T>(T tween, Action<Tween> change) where T : Tween
    {
        change(tween);
        return tween;
    }

    private static bool Unlocked(Tween tween, string what)
    {
        if (!tween.TimingLocked) return true;
        Log.WarningOnce("tween-locked-" + what, $"tween: {what} after the tween started or joined a sequence is ignored");
        return false;
    }
}
