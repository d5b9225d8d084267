using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// Keeps everything but the photographed scene out of a capture: every root canvas other than the scene's own (the
/// dialogs, toasts, effects, the log overlay, the picture list) stops drawing, and the click bursts are switched off.
/// <see cref="Lift"/> puts back exactly what it took away; a curtain whose capture never finished (its owner was
/// destroyed, or it hangs on for a few frames) lifts itself at the end of a frame.
/// </summary>
public sealed class CaptureCurtain
{
    // A capture reads the frame in which it hid the overlays; anything longer means its routine was stopped.
    private const int MaxFrames = 3;

    private readonly List<Canvas> _canvases = new();
    private readonly List<Node> _bursts = new();
    private readonly World? _world;
    private readonly Behaviour? _owner;
    private int _framesLeft = MaxFrames;

    private CaptureCurtain(World? world, Behaviour? owner)
    {
        _world = world;
        _owner = owner;
    }

    /// <summary>True until <see cref="Lift"/>.</summary>
    public bool IsDrawn { get; private set; }

    /// <summary>Hides every overlay above the canvas of <paramref name="scene"/>, on behalf of <paramref name="owner"/>.</summary>
    public static CaptureCurtain Draw(Node? scene, Behaviour? owner)
    {
        var world = scene?.World ?? World.Current;
        var curtain = new CaptureCurtain(world, owner) { IsDrawn = true };
        if (world == null) return curtain;
        var keep = Canvas.Nearest(scene)?.RootCanvas;
        foreach (var canvas in Canvas.GetRootCanvases(world))
        {
            if (canvas == keep || !canvas.Enabled) continue;
            canvas.Enabled = false;
            curtain._canvases.Add(canvas);
        }
        foreach (var burst in new[] { CommonObject.Instance?.ClickBurst, ClickEffect.Instance.clickPtc })
        {
            if (burst is not { IsDestroyed: false, ActiveSelf: true }) continue;
            burst.SetActive(false);
            curtain._bursts.Add(burst);
        }
        world.FrameEnded += curtain.OnFrameEnded;
        return curtain;
    }

    /// <summary>Shows again what <see cref="Draw"/> hid; a second call does nothing.</summary>
    public void Lift()
    {
        if (!IsDrawn) return;
        IsDrawn = false;
        if (_world != null) _world.FrameEnded -= OnFrameEnded;
        foreach (var canvas in _canvases)
            if (!canvas.IsDestroyed) canvas.Enabled = true;
        foreach (var burst in _bursts)
            if (!burst.IsDestroyed) burst.SetActive(true);
        _canvases.Clear();
        _bursts.Clear();
    }

    private void OnFrameEnded()
    {
        if (_owner is { IsDestroyed: true } || --_framesLeft <= 0) Lift();
    }
}
