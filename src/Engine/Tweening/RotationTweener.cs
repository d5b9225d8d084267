namespace Atelier.Engine.Tweening;

/// <summary>
/// A z rotation in degrees; the shortest mode bends the end to the nearest equal angle at start.
/// A relative rotation turns by its full amount in either mode.
/// </summary>
internal sealed class RotationTweener(TweenRunner runner, Func<float> getter, Action<float> setter, float end, float duration, RotateMode mode)
    : Tweener<float>(runner, getter, setter, end, duration, TweenValues.Float)
{
    private protected override void Begin()
    {
        base.Begin();
        if (mode == RotateMode.Shortest && !IsRelative) EndValue = StartValue + ShortestTurn(EndValue - StartValue);
    }

    /// <summary>The turn in −180..180 that reaches the same angle.</summary>
    internal static float ShortestTurn(float degrees)
    {
        var d = degrees % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }
}
