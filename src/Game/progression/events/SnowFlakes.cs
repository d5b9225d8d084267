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
    private readonly List<Image> _flakes = new();
    private ParticleBurst? _burst;

    protected override void LateUpdate()
    {
        _burst ??= Node.GetComponent<ParticleBurst>();
        if (_burst == null) return;
        var particles = _burst.Particles;
        for (var i = 0; i < particles.Count; i++)
        {
            var flake = i < _flakes.Count ? _flakes[i] : NewFlake();
            var p = particles[i];
            var node = flake.Node;
            if (!node.ActiveSelf) node.SetActive(true);
            node.AnchoredPosition = p.Position;
            node.SizeDelta = p.Size;
            node.LocalRotation = p.Rotation;
            flake.Sprite = p.Sprite;
            flake.Color = p.Color;
        }
        for (var i = particles.Count; i < _flakes.Count; i++)
            if (_flakes[i].Node.ActiveSelf) _flakes[i].Node.SetActive(false);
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
