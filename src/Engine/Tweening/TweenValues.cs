using System.Numerics;

namespace Atelier.Engine.Tweening;

/// <summary>The value types a tween can drive, each with its <see cref="TweenMath{T}"/>.</summary>
internal static class TweenValues
{
    public static readonly TweenMath<float> Float = new((a, b, t) => a + (b - a) * t, (a, b) => a + b);

    /// <summary>Counters: interpolated as real numbers, shown rounded half away from zero.</summary>
    public static readonly TweenMath<int> Int = new(
        (a, b, t) => (int)MathF.Round(a + (b - a) * t, MidpointRounding.AwayFromZero), (a, b) => a + b);

    public static readonly TweenMath<Vector2> Vector2 = new((a, b, t) => a + (b - a) * t, (a, b) => a + b);
    public static readonly TweenMath<Vector3> Vector3 = new((a, b, t) => a + (b - a) * t, (a, b) => a + b);

    public static readonly TweenMath<Color> Color = new(
        Atelier.Engine.Color.Lerp, (a, b) => new Atelier.Engine.Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A));
}
