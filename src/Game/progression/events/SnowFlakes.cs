using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.UI;

namespace Atelier;

/// <summary>
/// Shows the live particles of the <see cref="ParticleBurst"/> on its node as pictures: one image child per particle,
/// kept in a small pool and updated after the burst has moved them. The calendar's snow falls through it.
/// </summary>
public class SnowFlakes : Behaviour
{
    /// <summary>How wide the flakes spread across, centred on the emitter; each keeps its own place in it.</summary>
    public float Width { get; set; }

    private readonly List<Image> _flakes = new();
    private ParticleBurst? _burst;

    protected override void LateUpdate()
    {
        if (_burst == null)
        {
            _burst = Node.GetComponent<ParticleBurst>();
            if (_burst == null) return;
            // The whole pool is made at once and stays active (a spare flake is only see-through), so the flakes keep
            // their place in the drawing order behind any panel that opens over the snow.
            while (_flakes.Count < _burst.MaxParticles) NewFlake().Color = Color.Clear;
        }
        var particles = _burst.Particles;
        for (var i = 0; i < particles.Count; i++)
        {
            if (i >= _flakes.Count) break;
            var flake = _flakes[i];
            var p = particles[i];
            var node = flake.Node;
            node.AnchoredPosition = p.Position + new Vector2(Spread(p.Velocity), 0);
            node.SizeDelta = p.Size;
            node.LocalRotation = p.Rotation;
            flake.Sprite = p.Sprite;
            flake.Color = p.Color;
        }
        for (var i = particles.Count; i < _flakes.Count; i++) _flakes[i].Color = Color.Clear;
    }

    // A flake's velocity does not change without gravity, so it names the flake: the same flake keeps its place.
    private float Spread(Vector2 velocity)
    {
        if (Width <= 0) return 0;
        var h = MathF.Sin(velocity.X * 12.9898f + velocity.Y * 78.233f) * 43758.547f;
        return (h - MathF.Floor(h) - 0.5f) * Width;
    }

    private Image NewFlake()
    {
        var node = new Node("flake", Node);
        var image = node.AddComponent<Image>();
        image.RaycastTarget = false;
        node.LocalScale = Vector3.One;
        _flakes.Add(image);
        return image;
    }
}
