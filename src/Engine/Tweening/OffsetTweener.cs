using System.Numerics;

namespace Atelier.Engine.Tweening;

/// <summary>
/// Shakes and punches: the value captured at start plus an offset that begins and ends at zero,
/// so the target comes back to where it was. Loops repeat the same offsets (incremental as restart).
/// </summary>
internal abstract class OffsetTweener(TweenRunner runner, Func<Vector3> getter, Action<Vector3> setter, float duration, bool snapping)
    : Tweener<Vector3>(runner, getter, setter, default, duration, TweenValues.Vector3)
{
    private protected override void Begin()
    {
        base.Begin();
        EndValue = StartValue;
    }

    private protected override Vector3 Evaluate(float eased, int passOffset)
    {
        var v = StartValue + Offset(System.Math.Clamp(eased, 0f, 1f));
        return snapping ? new Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z)) : v;
    }

    /// <summary>The offset at progress 0..1; zero at both ends.</summary>
    private protected abstract Vector3 Offset(float t);
}
