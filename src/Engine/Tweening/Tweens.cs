using System.Numerics;

namespace Atelier.Engine.Tweening;

/// <summary>
/// The game's entry to tweens of the current world: value tweens through a getter and a setter,
/// sequences, delayed calls, and kill/complete/rewind by target or id. The ready-made tweens of
/// nodes and UI elements are extension methods (<see cref="NodeTweens"/>, <see cref="UITweens"/>).
/// </summary>
public static class Tweens
{
    /// <summary>The current world's runner.</summary>
    public static TweenRunner Runner =>
        World.Current?.Tweens ?? throw new InvalidOperationException("tweens need a current world");

    /// <summary>The runner of a target's own world, else the current one.</summary>
    internal static TweenRunner RunnerFor(object? target) => target switch
    {
        Node { World: { } w } => w.Tweens,
        Component { Node.World: { } w } => w.Tweens,
        _ => Runner,
    };

    /// <summary>Ease of new value tweens when none is set.</summary>
    public static Ease DefaultEase
    {
        get => Runner.DefaultEase;
        set => Runner.DefaultEase = value;
    }

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Make(getter, setter, end, duration, TweenValues.Float);

    /// <summary>A counter: the value runs as a real number and is set rounded.</summary>
    public static Tweener<int> To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Make(getter, setter, end, duration, TweenValues.Int);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Make(getter, setter, end, duration, TweenValues.Vector2);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Make(getter, setter, end, duration, TweenValues.Vector3);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Make(getter, setter, end, duration, TweenValues.Color);

    internal static Tweener<T> Make<T>(Func<T> getter, Action<T> setter, T end, float duration, TweenMath<T> math, object? target = null)
        where T : struct
    {
        var runner = RunnerFor(target);
        return runner.Add(new Tweener<T>(runner, getter, setter, end, duration, math)).SetTarget(target);
    }

    /// <summary>An empty sequence, playing from this frame; fill it at once.</summary>
    public static Sequence Sequence() => Runner.Add(new Sequence(Runner));

    /// <summary>Calls <paramref name="action"/> once after the seconds pass; it is the tween's OnComplete.</summary>
    public static Tween DelayedCall(float seconds, Action action, bool ignoreTimeScale = false) =>
        Runner.Add(new IntervalTween(Runner, seconds)).OnComplete(action).SetUpdate(ignoreTimeScale);

    /// <summary>Kills the tweens of a target or id; returns how many (see <see cref="TweenRunner.Kill"/>).</summary>
    public static int Kill(object targetOrId, bool complete = false) => World.Current?.Tweens.Kill(targetOrId, complete) ?? 0;

    public static int Complete(object targetOrId) => World.Current?.Tweens.Complete(targetOrId) ?? 0;

    public static int Rewind(object targetOrId) => World.Current?.Tweens.Rewind(targetOrId) ?? 0;

    public static bool IsTweening(object targetOrId) => World.Current?.Tweens.IsTweening(targetOrId) ?? false;

    public static int KillAll(bool complete = false) => World.Current?.Tweens.KillAll(complete) ?? 0;

    public static int PlayingCount => World.Current?.Tweens.PlayingCount ?? 0;

    /// <summary>Makes the shakes of the current world repeat the same way from here on.</summary>
    public static void SeedRandom(int seed) => Runner.Random = new Random(seed);
}
