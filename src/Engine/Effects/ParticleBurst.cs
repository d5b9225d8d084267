using System.Numerics;
using Atelier.Engine.Assets;

namespace Atelier.Engine;

/// <summary>
/// A small emitter simulated on scaled game time in Update. Emission runs in cycles of
/// <see cref="Duration"/> seconds: each cycle starts with <see cref="BurstCount"/> particles and adds
/// <see cref="Rate"/> per second; one cycle, or cycles without end with <see cref="Loop"/>.
/// A particle leaves the node's pivot at <see cref="Direction"/> ± half the <see cref="Spread"/>
/// (degrees, 90 = up) with a speed in the speed range, falls by <see cref="Gravity"/> (units/s², local
/// space), grows from its start scale to <see cref="EndScale"/> times it, fades from
/// <see cref="StartAlpha"/> to <see cref="EndAlpha"/> and dies after <see cref="Lifetime"/> seconds.
/// The same <see cref="Seed"/> and the same calls give the same particles.
/// </summary>
public sealed class ParticleBurst : Behaviour
{
    private List<Particle> _particles = [];
    private Random? _random;
    private int _seed;
    private float _cycleTime;
    private int _emitted;

    public int BurstCount { get; set; } = 10;

    /// <summary>Particles per second on top of the burst, while a cycle runs.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }
    public float Lifetime { get; set; } = 1f;
    public float MinSpeed { get; set; } = 100f;
    public float MaxSpeed { get; set; } = 200f;
    public float Direction { get; set; } = 90f;
    public float Spread { get; set; } = 360f;
    public Vector2 Gravity { get; set; }
    public float MinScale { get; set; } = 1f;
    public float MaxScale { get; set; } = 1f;

    /// <summary>Scale at the end of life, as a multiple of the start scale (linear over the life).</summary>
    public float EndScale { get; set; } = 1f;

    public float StartAlpha { get; set; } = 1f;
    public float EndAlpha { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Each particle shows one of these, picked at random; none draws plain quads.</summary>
    public List<Sprite> Sprites { get; set; } = [];

    /// <summary>Quad size at scale 1; zero takes the sprite's own size.</summary>
    public Vector2 Size { get; set; }

    public float MinRotation { get; set; }
    public float MaxRotation { get; set; }

    /// <summary>Degrees per second every particle turns.</summary>
    public float AngularSpeed { get; set; }

    public int MaxParticles { get; set; } = 500;
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seeds the random source afresh.</summary>
    public int Seed
    {
        get => _seed;
        set
        {
            _seed = value;
            _random = null;
        }
    }

    public IReadOnlyList<Particle> Particles => _particles;
    public bool IsEmitting { get; private set; }

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsAlive => IsEmitting || _particles.Count > 0;

    /// <summary>Starts a new cycle with its burst now; live particles stay.</summary>
    public void Play()
    {
        _cycleTime = 0;
        _emitted = 0;
        IsEmitting = Duration > 0;
        Spawn(BurstCount);
    }

    /// <summary>Stops emitting; the live particles play out unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear) Clear();
    }

    public void Clear() => _particles.Clear();

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void Update()
    {
        if (Node.World != null) Simulate(Node.World.Time.DeltaTime);
    }

    protected internal override void OnCloned()
    {
        _particles = [];
        _random = null;
        IsEmitting = false;
    }

    internal void Simulate(float dt)
    {
        if (dt <= 0) return;
        _particles.RemoveAll(p => p.Age + dt >= p.Lifetime * (1 - 1e-6f));
        for (var i = 0; i < _particles.Count; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += AngularSpeed * dt;
            _particles[i] = Shade(p);
        }
        Emit(dt);
    }

    private void Emit(float dt)
    {
        for (var guard = 0; IsEmitting && dt > 0 && guard < 1000; guard++)
        {
            var left = Duration - _cycleTime;
            var ends = dt >= left;
            _cycleTime = ends ? Duration : _cycleTime + dt;
            dt = ends ? dt - System.Math.Max(0f, left) : 0f;
            // Counted from the cycle's clock, so a cycle always adds rate × duration in all.
            var due = (int)MathF.Floor(Rate * _cycleTime + 1e-4f);
            Spawn(due - _emitted);
            _emitted = due;
            if (!ends) break;
            if (!Loop || Duration <= 0)
            {
                IsEmitting = false;
                break;
            }
            _cycleTime = 0;
            _emitted = 0;
            Spawn(BurstCount);
        }
    }

    private void Spawn(int count)
    {
        _random ??= new Random(_seed);
        count = System.Math.Min(count, MaxParticles - _particles.Count);
        for (var i = 0; i < count; i++)
        {
            var angle = (Direction + (Next() - 0.5f) * Spread) * MathF.PI / 180f;
            var speed = MinSpeed + (MaxSpeed - MinSpeed) * Next();
            var p = new Particle
            {
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Rotation = MinRotation + (MaxRotation - MinRotation) * Next(),
                StartScale = MinScale + (MaxScale - MinScale) * Next(),
                Sprite = Sprites.Count > 0 ? Sprites[_random.Next(Sprites.Count)] : null,
                Lifetime = Lifetime,
            };
            _particles.Add(Shade(p));
        }
    }

    private float Next() => (float)_random!.NextDouble();

    /// <summary>Size and colour for the particle's age.</summary>
    private Particle Shade(Particle p)
    {
        var u = p.Lifetime > 0 ? System.Math.Clamp(p.Age / p.Lifetime, 0f, 1f) : 1f;
        var size = Size != Vector2.Zero ? Size : p.Sprite?.Size ?? Vector2.Zero;
        p.Size = size * (p.StartScale * (1 + (EndScale - 1) * u));
        p.Color = Color.WithAlpha(Color.A * (StartAlpha + (EndAlpha - StartAlpha) * u));
        return p;
    }
}
