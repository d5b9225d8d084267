using System.Collections;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// Flies the currency pictures under a source object one after another along curved paths to a target picture: each
/// fades in and shrinks as it starts and vanishes on arrival. <see cref="onIconArrive"/> runs 0.85 s after each launch
/// (as the icon reaches the target), <see cref="onAllArrived"/> when the last icon of the run has ended its path. The
/// launches run on the launcher object, so a flight is not tied to the panel that started it.
/// </summary>
public class CollectFx
{
    public const float FadeInSeconds = 0.5f;
    public const float ShrinkDelay = 0.5f;
    public const float FlightSeconds = 1f;
    public const float ArriveSeconds = 0.85f;
    public const float MaxLaunchGap = 0.1f;
    public const int PathResolution = 10;

    /// <summary>How many of the units the path is shaped in the canvas's height holds.</summary>
    public const float UnitsPerCanvasHeight = 10f;

    /// <summary>Every picture under the source, the source's own first when it has one, in hierarchy order.</summary>
    public Image[] icons;

    public Node[] iconTransforms;

    /// <summary>Where each icon rested when the effect was made; every run starts from here.</summary>
    public Vector3[] startPositions;

    public Node transform;

    /// <summary>Weight of the start and target positions in the curve's control point.</summary>
    public float rate = 0.3f;

    /// <summary>Upward lift of the control point, in path units.</summary>
    public float height = 3f;

    public int pathPoints = 15;

    public Node target;

    /// <summary>Icons the next run flies.</summary>
    public int activeCount;

    /// <summary>Scale of an icon at rest and at launch.</summary>
    public float scale = 1.4f;

    /// <summary>An icon at rest: white, fully transparent.</summary>
    public Color hiddenColor = new(1, 1, 1, 0);

    /// <summary>Icons of the current run that have ended their path.</summary>
    public int arrivedCount;

    public Action? onAllArrived;
    public Action? onIconArrive;

    /// <summary>The waits between launches; tests put in a fixed one.</summary>
    internal Random Random { get; set; } = Random.Shared;

    // Each run has its own number: a replaced run's late arrivals and callbacks see a number that is not current.
    private int _run;
    private Routine? _launches;

    public CollectFx(Node source, Node target, Action? onIconArrive, Action? onAllArrived, int pathPoints = 15,
        float height = 3f, float rate = 0.3f)
    {
        transform = source;
        this.target = target;
        this.onIconArrive = onIconArrive;
        this.onAllArrived = onAllArrived;
        this.pathPoints = Math.Max(1, pathPoints);
        this.height = height;
        this.rate = rate;

        icons = source.GetComponentsInChildren<Image>(includeInactive: true).ToArray();
        iconTransforms = icons.Select(i => i.Node).ToArray();
        startPositions = iconTransforms.Select(t => t.Position).ToArray();
        activeCount = icons.Length;
        foreach (var icon in iconTransforms) icon.LocalScale = new Vector3(scale);
    }

    /// <summary>True while a run has icons still to launch or in the air.</summary>
    public bool IsFlying { get; private set; }

    /// <summary>
    /// Starts a run. One run flies at a time: a run still in the air is stopped and its icons go back to rest, so
    /// none of its arrivals or callbacks reach the new one.
    /// </summary>
    public void PlayFx()
    {
        Stop();
        arrivedCount = 0;
        var run = ++_run;
        IsFlying = activeCount > 0;
        if (activeCount > 0) _launches = GameLanuch.StartRoutine(Launches(run));
    }

    /// <summary>Limits the next run to the first <paramref name="n"/> icons; the others up to the second-to-last rest hidden.</summary>
    public void HideChild(int n)
    {
        if (n < icons.Length)
        {
            activeCount = Math.Max(0, n);
            for (var i = activeCount; i < icons.Length - 1; i++) Rest(i);
        }
        else
        {
            activeCount = icons.Length;
        }
    }

    /// <summary>A delay that follows the tween clock: a dummy number runs from <paramref name="from"/> to <paramref name="to"/>, then the action.</summary>
    public Tween TimerSpawn(float from, float to, float duration, Action? action)
    {
        var value = from;
        return Tweens.To(() => value, v => value = v, to, duration).SetEase(Ease.Linear).OnComplete(action);
    }

    /// <summary>Stops the run in the air; its icons go back to rest and none of its callbacks run.</summary>
    public void Stop()
    {
        _launches?.Stop();
        _launches = null;
        _run++;
        IsFlying = false;
        for (var i = 0; i < icons.Length; i++)
        {
            if (iconTransforms[i].IsDestroyed) continue;
            Tweens.Kill(iconTransforms[i]);
            Tweens.Kill(icons[i]);
            Rest(i);
        }
    }

    private void Rest(int i)
    {
        if (iconTransforms[i].IsDestroyed) return;
        icons[i].Color = hiddenColor;
        iconTransforms[i].LocalScale = new Vector3(scale);
        iconTransforms[i].Position = startPositions[i];
    }

    private IEnumerator Launches(int run)
    {
        for (var k = 0; k < activeCount; k++)
        {
            // The owner went away with its pictures: nothing is left to fly.
            if (run != _run || iconTransforms[k].IsDestroyed) yield break;
            Launch(k, run);
            yield return new WaitForSeconds((float)(Random.NextDouble() * MaxLaunchGap));
        }
        if (run == _run) _launches = null;
    }

    private void Launch(int k, int run)
    {
        var icon = icons[k];
        var node = iconTransforms[k];
        Rest(k);
        icon.FadeTo(1f, FadeInSeconds).SetEase(Ease.OutCubic);
        node.ScaleTo(1f, FadeInSeconds).SetDelay(ShrinkDelay).SetEase(Ease.OutCubic);
        node.PathTo(FlightPath(node.Position, target.Position), FlightSeconds, PathResolution).OnComplete(() =>
        {
            if (run != _run) return;
            icon.Color = hiddenColor;
            node.LocalScale = new Vector3(scale);
            arrivedCount++;
            if (arrivedCount < activeCount) return;
            IsFlying = false;
            onAllArrived?.Invoke();
        });
        // Tied to the icon, so it dies with it and with a replaced run.
        TimerSpawn(0, 5, ArriveSeconds, () =>
        {
            if (run == _run) onIconArrive?.Invoke();
        }).SetTarget(node);
    }

    /// <summary>
    /// The points of a quadratic curve from <paramref name="from"/> to <paramref name="to"/>, shaped in canvas units
    /// (a tenth of the canvas's height, counted from its centre) so the lift looks the same at every window size.
    /// </summary>
    private Vector3[] FlightPath(Vector3 from, Vector3 to)
    {
        var (centre, unit) = PathSpace();
        Vector2 ToUnits(Vector3 p) => (new Vector2(p.X, p.Y) - centre) / unit;
        var p0 = ToUnits(from);
        var p2 = ToUnits(to);
        var c = (p0 + p2) * rate + new Vector2(0, height);
        var points = new Vector3[pathPoints];
        for (var i = 1; i <= pathPoints; i++)
        {
            var t = i / (float)pathPoints;
            var p = (1 - t) * (1 - t) * p0 + 2 * t * (1 - t) * c + t * t * p2;
            var world = centre + p * unit;
            points[i - 1] = new Vector3(world, from.Z + (to.Z - from.Z) * t);
        }
        points[^1] = to;
        return points;
    }

    private (Vector2 Centre, float Unit) PathSpace()
    {
        var canvas = Canvas.Nearest(transform)?.RootCanvas;
        if (canvas == null || canvas.Node.IsDestroyed) return (Vector2.Zero, 1f);
        var bounds = canvas.Node.WorldBounds;
        return bounds.Height > 0 ? (bounds.Center, bounds.Height / UnitsPerCanvasHeight) : (Vector2.Zero, 1f);
    }
}
