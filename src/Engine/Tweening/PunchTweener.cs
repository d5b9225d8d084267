using System.Numerics;

namespace Atelier.Engine.Tweening;

/// <summary>
/// A punch: out along the punch vector and back, swinging past the start and settling.
/// Offset(t) = punch·(1 − t)·sin(π·n·t) with n = vibrato swings (at least 1); the swings to the
/// far side are scaled by elasticity (0: never past the start, 1: as far as the near side).
/// </summary>
internal sealed class PunchTweener(TweenRunner runner, Func<Vector3> getter, Action<Vector3> setter, float duration,
    Vector3 punch, int vibrato, float elasticity)
    : OffsetTweener(runner, getter, setter, duration, snapping: false)
{
    private readonly int _swings = System.Math.Max(1, vibrato);
    private readonly float _elasticity = System.Math.Clamp(elasticity, 0f, 1f);

    private protected override Vector3 Offset(float t)
    {
        var wave = MathF.Sin(MathF.PI * _swings * t);
        if (wave < 0) wave *= _elasticity;
        return punch * ((1f - t) * wave);
    }
}
