using System.Numerics;
using Atelier.Engine.Assets;

namespace Atelier.Engine;

/// <summary>
/// One live particle of a <see cref="ParticleBurst"/>, as the renderer draws it: a quad of
/// <see cref="Size"/> centred on <see cref="Position"/> (the emitter node's local space), turned by
/// <see cref="Rotation"/> degrees, tinted <see cref="Color"/>, showing <see cref="Sprite"/> (or plain).
/// </summary>
public struct Particle
{
    public Vector2 Position { get; internal set; }
    public Vector2 Velocity { get; internal set; }
    public float Rotation { get; internal set; }
    public Vector2 Size { get; internal set; }
    public Color Color { get; internal set; }
    public Sprite? Sprite { get; internal set; }

    /// <summary>Seconds since it was emitted, and how long it lives.</summary>
    public float Age { get; internal set; }
    public float Lifetime { get; internal set; }

    internal float StartScale { get; set; }
}
