using System.Numerics;

namespace Atelier.Engine.Tweening;

/// <summary>
/// A shake: straight runs between random points around the start. The number of runs is vibrato
/// per second of duration (at least 2). Point k lies at angle a0 + 180°·k, give or take up to
/// <c>randomness</c> degrees, with a0 along the larger of the strength's x and y; its offset is
/// (sx·cos a, sy·sin a, sz·cos a), so the shake swings from side to side (a one-axis strength
/// along its axis, a z strength as a turn). With fade-out the points shrink linearly to nothing;
/// the last point is always the start.
/// </summary>
internal sealed class ShakeTweener : OffsetTweener
{
    private readonly Vector3[] _points;

    public ShakeTweener(TweenRunner runner, Func<Vector3> getter, Action<Vector3> setter, float duration,
        Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut)
        : base(runner, getter, setter, duration, snapping)
    {
        var runs = System.Math.Max(2, (int)MathF.Round(vibrato * Duration));
        _points = new Vector3[runs + 1];
        var random = runner.Random;
        var axis = MathF.Abs(strength.Y) > MathF.Abs(strength.X) ? 90f : 0f;
        for (var k = 1; k < runs; k++)
        {
            var jitter = (float)(random.NextDouble() * 2 - 1) * randomness;
            var a = (axis + 180f * k + jitter) * MathF.PI / 180f;
            var size = fadeOut ? 1f - k / (float)runs : 1f;
            _points[k] = strength * new Vector3(MathF.Cos(a), MathF.Sin(a), MathF.Cos(a)) * size;
        }
    }

    private protected override Vector3 Offset(float t)
    {
        var runs = _points.Length - 1;
        var at = t * runs;
        var k = System.Math.Min((int)at, runs - 1);
        return Vector3.Lerp(_points[k], _points[k + 1], at - k);
    }
}
