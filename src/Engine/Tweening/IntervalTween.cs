namespace Atelier.Engine.Tweening;

/// <summary>A tween of time alone: delayed calls and timers (its passes count loops, its end completes).</summary>
internal sealed class IntervalTween(TweenRunner runner, float seconds) : Tween(runner, Ease.Linear)
{
    private readonly float _duration = System.Math.Max(0f, seconds);

    public override float Duration => _duration;

    private protected override void Begin() { }

    private protected override void RenderPass(int pass, long local) { }
}
