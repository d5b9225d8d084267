namespace Atelier.Engine.Tweening;

/// <summary>
/// The easing formulas. Each Penner family is written once as its "in" shape f; the out form is
/// 1 − f(1 − t) and the in-out form runs f over the first half and its mirror over the second.
///
/// Parameters: <c>overshoot</c> is the Back overshoot (default 1.70158; in-out uses 1.525 times it)
/// and the flash count; <c>period</c> is the Elastic period (≤ 0: 0.3, or 0.45 for in-out;
/// amplitude 1) and the flash damping.
///
/// Flash: the value swings between start and end. With n = whole part of overshoot (at least 1)
/// the progress runs through 2n − 1 half-waves, raw(w) = (1 − cos(π(2n − 1)w)) / 2, so it
/// always ends on the end value; n = 1 is a single smooth sweep. The phase w is t (Flash), t²
/// (InFlash: flashes quicken), 1 − (1 − t)² (OutFlash: they slow) or in-out quad (InOutFlash).
/// Damping d = period clamped to −1..1: d ≥ 0 lifts the floor of the back-swings to d·w, so
/// they die out towards the end (d = 1: fully); d &lt; 0 lowers the early peaks to 1 + d(1 − w),
/// so the flashes grow. Value = floor + (1 − floor)·raw, or peak·raw.
/// </summary>
public static class EaseFunctions
{
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>Eases progress t (clamped to 0..1); 0 gives 0 and 1 gives 1 for every ease.</summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot, float period = 0f)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        if (ease == Ease.Linear) return t;
        if (ease >= Ease.Flash) return Flash(ease, t, overshoot, period);

        // The Penner families are laid out In, Out, InOut each, right after Linear.
        var index = (int)ease - 1;
        var family = index / 3;
        var form = index % 3;
        return form switch
        {
            0 => In(family, t, overshoot, period),
            1 => 1f - In(family, 1f - t, overshoot, period),
            _ => InOut(family, t, overshoot, period),
        };
    }

    // Family numbers, in the order of the enum.
    private const int Sine = 0, Quad = 1, Cubic = 2, Quart = 3, Quint = 4, Expo = 5, Circ = 6, Elastic = 7, Back = 8;

    private static float InOut(int family, float t, float overshoot, float period)
    {
        if (family == Back) overshoot *= 1.525f;
        if (family == Elastic && period <= 0f) period = 0.45f;
        return t < 0.5f
            ? In(family, 2f * t, overshoot, period) / 2f
            : 1f - In(family, 2f - 2f * t, overshoot, period) / 2f;
    }

    /// <summary>The "in" shape of a family, for 0 &lt; t &lt; 1 (the bounds are exact in every family).</summary>
    private static float In(int family, float t, float overshoot, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (family)
        {
            case Sine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Quad: return t * t;
            case Cubic: return t * t * t;
            case Quart: return t * t * t * t;
            case Quint: return t * t * t * t * t;
            case Expo: return MathF.Pow(2f, 10f * t - 10f);
            case Circ: return 1f - MathF.Sqrt(1f - t * t);
            case Elastic:
            {
                var p = period > 0f ? period : 0.3f;
                var s = p / 4f;
                return -MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1f - s) * 2f * MathF.PI / p);
            }
            case Back: return (overshoot + 1f) * t * t * t - overshoot * t * t;
            default: return 1f - OutBounce(1f - t);
        }
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    private static float Flash(Ease ease, float t, float overshoot, float period)
    {
        var count = System.Math.Max(1, (int)overshoot);
        var damping = System.Math.Clamp(period, -1f, 1f);
        var w = ease switch
        {
            Ease.InFlash => t * t,
            Ease.OutFlash => 1f - (1f - t) * (1f - t),
            Ease.InOutFlash => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            _ => t,
        };
        var raw = (1f - MathF.Cos(MathF.PI * (2 * count - 1) * w)) / 2f;
        if (damping >= 0f)
        {
            var floor = damping * w;
            return floor + (1f - floor) * raw;
        }
        return (1f + damping * (1f - w)) * raw;
    }
}
