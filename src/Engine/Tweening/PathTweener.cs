using System.Numerics;

namespace Atelier.Engine.Tweening;

/// <summary>
/// A move along a Catmull-Rom curve from the start position through the given points, at even
/// speed: each segment is measured in <c>resolution</c> steps and the eased progress is read as
/// a share of the measured length. The curve's ends continue their neighbours' direction.
/// </summary>
internal sealed class PathTweener(TweenRunner runner, Func<Vector3> getter, Action<Vector3> setter,
    Vector3[] points, float duration, int resolution)
    : Tweener<Vector3>(runner, getter, setter, points.Length > 0 ? points[^1] : default, duration, TweenValues.Vector3)
{
    private readonly int _resolution = System.Math.Max(1, resolution);
    private Vector3[] _knots = [];
    private float[] _lengths = [];

    private protected override void Begin()
    {
        base.Begin();
        _knots = [StartValue, .. points];
        var samples = (_knots.Length - 1) * _resolution;
        _lengths = new float[samples + 1];
        var previous = StartValue;
        for (var j = 1; j <= samples; j++)
        {
            var p = PointAt(j / (float)_resolution);
            _lengths[j] = _lengths[j - 1] + Vector3.Distance(previous, p);
            previous = p;
        }
    }

    private protected override Vector3 Evaluate(float eased, int passOffset)
    {
        if (_knots.Length < 2) return StartValue;
        var total = _lengths[^1];
        if (total <= 0f) return _knots[^1];
        var goal = System.Math.Clamp(eased, 0f, 1f) * total;
        var j = Array.BinarySearch(_lengths, goal);
        if (j < 0) j = ~j - 1;
        j = System.Math.Clamp(j, 0, _lengths.Length - 2);
        var step = _lengths[j + 1] - _lengths[j];
        var frac = step > 0 ? (goal - _lengths[j]) / step : 0f;
        return PointAt((j + frac) / _resolution);
    }

    /// <summary>The curve at a parameter counted in segments (2.5 = halfway along the third).</summary>
    private Vector3 PointAt(float u)
    {
        var last = _knots.Length - 1;
        var seg = System.Math.Min((int)u, last - 1);
        var t = u - seg;
        var p1 = _knots[seg];
        var p2 = _knots[seg + 1];
        var p0 = seg > 0 ? _knots[seg - 1] : 2 * p1 - p2;
        var p3 = seg + 2 <= last ? _knots[seg + 2] : 2 * p2 - p1;
        var t2 = t * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t2 * t);
    }
}
