namespace Atelier.Engine.Tweening;

/// <summary>The arithmetic a value tween needs of its type: unclamped interpolation and addition.</summary>
internal sealed class TweenMath<T>(Func<T, T, float, T> lerp, Func<T, T, T> add)
{
    /// <summary>a + (b − a)·t, also for t outside 0..1 (overshooting eases, incremental passes).</summary>
    public T Lerp(T a, T b, float t) => lerp(a, b, t);

    public T Add(T a, T b) => add(a, b);
}
