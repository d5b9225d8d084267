using System.Numerics;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;

namespace Atelier.Engine;

/// <summary>
/// Draws the live particles of the <see cref="ParticleBurst"/> on the same node: each a quad of
/// <see cref="Sprite"/> (one texture for the whole burst) at the particle's place, size, turn and
/// colour, multiplied by this graphic's colour. It takes no hits.
/// </summary>
public sealed class ParticleImage : Graphic
{
    private ParticleBurst? _burst;
    private int _drawn;

    public ParticleImage() => RaycastTarget = false;

    public Sprite? Sprite { get; set; }

    public override Texture? MainTexture => Sprite?.Texture;

    private ParticleBurst? Burst => _burst is { IsDestroyed: false } ? _burst : _burst = Node.GetComponent<ParticleBurst>();

    protected internal override void LateUpdate()
    {
        // Particles move every frame they live; an emptied burst is drawn once more as nothing.
        var count = Burst?.Particles.Count ?? 0;
        if (count > 0 || _drawn > 0) SetVerticesDirty();
        _drawn = count;
    }

    protected override void OnPopulateMesh(UIMesh mesh)
    {
        if (Burst is not { } burst) return;
        var uv = ImageMesh.SpriteUv(Sprite);
        foreach (var p in burst.Particles)
        {
            if (p.Size.X <= 0 || p.Size.Y <= 0) continue;
            var colour = p.Color * Color;
            var half = p.Size / 2;
            var turn = p.Rotation * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(turn);
            Vector2 Corner(float x, float y) => p.Position + new Vector2(x * cos - y * sin, x * sin + y * cos);
            var i = mesh.AddVertex(Corner(-half.X, -half.Y), uv.Min, colour);
            mesh.AddVertex(Corner(-half.X, half.Y), new Vector2(uv.XMin, uv.YMax), colour);
            mesh.AddVertex(Corner(half.X, half.Y), uv.Max, colour);
            mesh.AddVertex(Corner(half.X, -half.Y), new Vector2(uv.XMax, uv.YMin), colour);
            mesh.AddTriangle(i, i + 1, i + 2);
            mesh.AddTriangle(i, i + 2, i + 3);
        }
    }
}
