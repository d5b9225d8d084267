using System.Numerics;

namespace Atelier.Engine.Tweening;

/// <summary>
/// Tweens of a node's transform; the node is their target, so they die with it and
/// <c>Tweens.Kill(node)</c> stops them. Positions: "world" is <see cref="Node.Position"/>,
/// "local" <see cref="Node.LocalPosition"/>, "anchor" <see cref="Node.AnchoredPosition"/>.
/// </summary>
public static class NodeTweens
{
    // ---- moves ----

    public static Tweener<Vector3> MoveTo(this Node node, Vector3 end, float duration) =>
        Vector(node, WorldPosition(node), end, duration);

    public static Tweener<float> MoveXTo(this Node node, float x, float duration) => Axis(node, WorldPosition(node), 0, x, duration);
    public static Tweener<float> MoveYTo(this Node node, float y, float duration) => Axis(node, WorldPosition(node), 1, y, duration);

    public static Tweener<Vector3> LocalMoveTo(this Node node, Vector3 end, float duration) =>
        Vector(node, LocalPosition(node), end, duration);

    public static Tweener<float> LocalMoveXTo(this Node node, float x, float duration) => Axis(node, LocalPosition(node), 0, x, duration);
    public static Tweener<float> LocalMoveYTo(this Node node, float y, float duration) => Axis(node, LocalPosition(node), 1, y, duration);

    public static Tweener<Vector2> AnchorMoveTo(this Node node, Vector2 end, float duration) =>
        Tweens.Make(() => node.AnchoredPosition, v => node.AnchoredPosition = v, end, duration, TweenValues.Vector2, node);

    public static Tweener<float> AnchorMoveXTo(this Node node, float x, float duration) => Axis(node, AnchoredPosition(node), 0, x, duration);
    public static Tweener<float> AnchorMoveYTo(this Node node, float y, float duration) => Axis(node, AnchoredPosition(node), 1, y, duration);

    /// <summary>Moves through the points (world space) along a Catmull-Rom curve from where the node is.</summary>
    public static Tween PathTo(this Node node, Vector3[] points, float duration, int resolution = 10) =>
        Path(node, WorldPosition(node), points, duration, resolution);

    /// <summary>Moves through the points (parent space) along a Catmull-Rom curve from where the node is.</summary>
    public static Tween LocalPathTo(this Node node, Vector3[] points, float duration, int resolution = 10) =>
        Path(node, LocalPosition(node), points, duration, resolution);

    // ---- scale and rotation ----

    /// <summary>Scales all three axes to the same value.</summary>
    public static Tweener<Vector3> ScaleTo(this Node node, float end, float duration) =>
        node.ScaleTo(new Vector3(end), duration);

    public static Tweener<Vector3> ScaleTo(this Node node, Vector3 end, float duration) =>
        Vector(node, LocalScale(node), end, duration);

    /// <summary>Turns the local z rotation to <paramref name="degrees"/> (relative: by that many).</summary>
    public static Tweener<float> RotateTo(this Node node, float degrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        Start(node, r => new RotationTweener(r, () => node.LocalRotation, v => node.LocalRotation = v, degrees, duration, mode));

    // ---- shakes and punches ----

    /// <summary>
    /// Shakes the local position and comes back: <paramref name="vibrato"/> changes of direction per
    /// second, each up to <paramref name="randomness"/> degrees off the opposite of the last;
    /// <paramref name="fadeOut"/> shrinks the swings to nothing; <paramref name="snapping"/> rounds to whole units.
    /// </summary>
    public static Tween ShakePosition(this Node node, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90, bool snapping = false, bool fadeOut = true) =>
        Shake(node, LocalPosition(node), duration, strength, vibrato, randomness, snapping, fadeOut);

    public static Tween ShakePosition(this Node node, float duration, float strength = 1, int vibrato = 10,
        float randomness = 90, bool snapping = false, bool fadeOut = true) =>
        node.ShakePosition(duration, new Vector3(strength, strength, 0), vibrato, randomness, snapping, fadeOut);

    public static Tween ShakeAnchorPos(this Node node, float duration, Vector2 strength, int vibrato = 10,
        float randomness = 90, bool snapping = false, bool fadeOut = true) =>
        Shake(node, AnchoredPosition(node), duration, new Vector3(strength, 0), vibrato, randomness, snapping, fadeOut);

    public static Tween ShakeAnchorPos(this Node node, float duration, float strength = 1, int vibrato = 10,
        float randomness = 90, bool snapping = false, bool fadeOut = true) =>
        node.ShakeAnchorPos(duration, new Vector2(strength), vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the z rotation by up to <paramref name="strength"/> degrees.</summary>
    public static Tween ShakeRotation(this Node node, float duration, float strength = 90, int vibrato = 10,
        float randomness = 90, bool fadeOut = true) =>
        Shake(node, Rotation(node), duration, new Vector3(0, 0, strength), vibrato, randomness, false, fadeOut);

    public static Tween ShakeScale(this Node node, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90, bool fadeOut = true) =>
        Shake(node, LocalScale(node), duration, strength, vibrato, randomness, false, fadeOut);

    public static Tween ShakeScale(this Node node, float duration, float strength = 1, int vibrato = 10,
        float randomness = 90, bool fadeOut = true) =>
        node.ShakeScale(duration, new Vector3(strength, strength, 0), vibrato, randomness, fadeOut);

    /// <summary>Punches the local position out by <paramref name="punch"/> and lets it swing back.</summary>
    public static Tween PunchPosition(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Punch(node, LocalPosition(node), punch, duration, vibrato, elasticity);

    public static Tween PunchScale(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Punch(node, LocalScale(node), punch, duration, vibrato, elasticity);

    public static Tween PunchRotation(this Node node, float degrees, float duration, int vibrato = 10, float elasticity = 1) =>
        Punch(node, Rotation(node), new Vector3(0, 0, degrees), duration, vibrato, elasticity);

    // ---- plumbing: every channel is seen as a 3-vector ----

    private readonly record struct Channel(Func<Vector3> Get, Action<Vector3> Set);

    private static Channel WorldPosition(Node n) => new(() => n.Position, v => n.Position = v);
    private static Channel LocalPosition(Node n) => new(() => n.LocalPosition, v => n.LocalPosition = v);
    private static Channel LocalScale(Node n) => new(() => n.LocalScale, v => n.LocalScale = v);

    private static Channel AnchoredPosition(Node n) =>
        new(() => new Vector3(n.AnchoredPosition, 0), v => n.AnchoredPosition = new Vector2(v.X, v.Y));

    private static Channel Rotation(Node n) => new(() => new Vector3(0, 0, n.LocalRotation), v => n.LocalRotation = v.Z);

    private static Tweener<Vector3> Vector(Node node, Channel c, Vector3 end, float duration) =>
        Tweens.Make(c.Get, c.Set, end, duration, TweenValues.Vector3, node);

    private static Tweener<float> Axis(Node node, Channel c, int axis, float end, float duration) =>
        Tweens.Make(() => c.Get()[axis], v =>
        {
            var p = c.Get();
            p[axis] = v;
            c.Set(p);
        }, end, duration, TweenValues.Float, node);

    private static Tween Shake(Node node, Channel c, float duration, Vector3 strength, int vibrato, float randomness,
        bool snapping, bool fadeOut) =>
        Start(node, r => new ShakeTweener(r, c.Get, c.Set, duration, strength, vibrato, randomness, snapping, fadeOut));

    private static Tween Punch(Node node, Channel c, Vector3 punch, float duration, int vibrato, float elasticity) =>
        Start(node, r => new PunchTweener(r, c.Get, c.Set, duration, punch, vibrato, elasticity));

    private static Tween Path(Node node, Channel c, Vector3[] points, float duration, int resolution) =>
        Start(node, r => new PathTweener(r, c.Get, c.Set, [.. points], duration, resolution));

    private static T Start<T>(Node node, Func<TweenRunner, T> make) where T : Tween
    {
        var runner = Tweens.RunnerFor(node);
        return runner.Add(make(runner)).SetTarget(node);
    }
}
