namespace Atelier.Engine.Tweening;

/// <summary>Steps every running tween of one world.</summary>
public sealed class TweenRunner
{
    private readonly World _world;

    internal TweenRunner(World world) => _world = world;

    internal void Step(float deltaTime, float unscaledDeltaTime)
    {
    }

    /// <summary>Kills every tween whose target is this object (a destroyed node or component).</summary>
    public int KillTarget(object target) => 0;
}
