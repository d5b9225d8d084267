/*
 * Steps ParticleBurst components through a headless host with frames of 0.1 s and checks the
 * number, age and look of their particles. The constructor steps once before a test adds its
 * nodes. The Burst helper sets a component up while its node is inactive, because activation makes
 * it play with the settings it has at that moment; set later, they would miss the first burst.
 */
using System.Numerics;
using Atelier.Engine.Assets;

namespace Atelier.Engine.Tests.Effects;

public class ParticleBurstTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.1f);

    public ParticleBurstTests() => _host.Step();

    public void Dispose() => _host.Dispose();

    /// <summary>A burst set up on an inactive node, then shown: it plays as it appears.</summary>
    private ParticleBurst Burst(Action<ParticleBurst> setup)
    {
        var node = _host.World.CreateRoot("fx");
        node.SetActive(false);
        var burst = node.AddComponent<ParticleBurst>();
        setup(burst);
        node.SetActive(true);
        return burst;
    }

    [Fact]
    public void A_burst_emits_its_count_at_once_and_every_particle_dies_at_its_lifetime()
    {
        var burst = Burst(b => { b.BurstCount = 25; b.Lifetime = 1f; b.Duration = 0.5f; });
        Assert.Equal(25, burst.Particles.Count);

        // At 0.9 s the 0.5 s of emission are over but the particles, with 1 s to live, are not;
        // the tenth step brings them to exactly 1 s.
        _host.Step(9);
        Assert.Equal(25, burst.Particles.Count);
        Assert.False(burst.IsEmitting);
        Assert.True(burst.IsAlive);
        _host.Step(1);
        Assert.Empty(burst.Particles);
        Assert.False(burst.IsAlive);
    }

    [Fact]
    public void A_rate_adds_particles_over_its_cycle_and_a_loop_bursts_again_every_cycle()
    {
        var once = Burst(b => { b.BurstCount = 0; b.Rate = 20; b.Duration = 0.5f; b.Lifetime = 10; });
        var looping = Burst(b => { b.BurstCount = 3; b.Rate = 0; b.Duration = 0.5f; b.Lifetime = 10; b.Loop = true; });

        // One second passes. The rate gives 20 × 0.5 = 10 in its single cycle; the loop bursts at
        // 0, 0.5 and 1.0 s, so 3 × 3 = 9. With 10 s to live, none has died by then.
        _host.Step(10);
        Assert.Equal(10, once.Particles.Count);
        Assert.False(once.IsEmitting);
        Assert.Equal(9, looping.Particles.Count);
        Assert.True(looping.IsEmitting);
    }

    [Fact]
    public void Particles_fly_fall_grow_and_fade_by_their_settings()
    {
        var sprite = new Sprite("star", new Texture("fx", 8, 6, null));
        var burst = Burst(b =>
        {
            b.BurstCount = 1;
            b.Direction = 0;
            b.Spread = 0;
            // Equal bounds leave the random draw no room, so the position can be computed.
            b.MinSpeed = b.MaxSpeed = 100;
            b.Gravity = new Vector2(0, -100);
            b.MinScale = b.MaxScale = 2;
            b.EndScale = 0.5f;
            b.EndAlpha = 0;
            b.Color = new Color(1, 0, 0, 0.8f);
            b.Sprites = [sprite];
            b.AngularSpeed = 90;
        });
        Assert.Equal(new Vector2(16, 12), burst.Particles[0].Size);

        // Half the life has passed: the scale is 2 × 0.75 = 1.5, which makes 8×6 into 12×9, and
        // alpha is 0.8 × 0.5 = 0.4.
        _host.Step(5);
        var p = burst.Particles[0];
        Assert.Equal(50f, p.Position.X, 3);
        // Exact fall is 100 × 0.5² / 2 = 12.5; speeding up before each of five moves gives 100 ×
        // 0.1² × 15 = 15.
        Assert.InRange(p.Position.Y, -15.01f, -12.5f); // stepped gravity: between exact and one step behind
        Assert.Equal(45f, p.Rotation, 3);
        Assert.Equal(new Vector2(12, 9), p.Size);
        Assert.Equal(0.4f, p.Color.A, 4);
        Assert.Equal(1f, p.Color.R);
        Assert.Same(sprite, p.Sprite);
    }

    [Fact]
    public void The_same_seed_makes_the_same_burst_and_another_seed_another()
    {
        List<Vector2> Run(int seed)
        {
            var burst = Burst(b => { b.Seed = seed; b.BurstCount = 8; b.MinSpeed = 50; b.MaxSpeed = 150; });
            _host.Step(3);
            return burst.Particles.Select(p => p.Position).ToList();
        }

        // Both runs share one world, so equal positions also show that earlier bursts do not
        // disturb the draw.
        var first = Run(11);
        Assert.Equal(first, Run(11));
        Assert.NotEqual(first, Run(12));
        Assert.Equal(8, first.Distinct().Count());
    }

    [Fact]
    public void Stop_lets_the_particles_play_out_clear_removes_them_and_the_cap_holds()
    {
        var burst = Burst(b => { b.BurstCount = 4; b.Rate = 100; b.Lifetime = 0.5f; b.MaxParticles = 30; });
        _host.Step(1);
        Assert.Equal(14, burst.Particles.Count);

        burst.Stop();
        // The first particles are now 0.4 s old, still short of their 0.5 s.
        _host.Step(3);
        Assert.Equal(14, burst.Particles.Count);
        Assert.True(burst.IsAlive);

        // Play on a living burst keeps its particles and adds another four: 14 + 3 × 4 = 26.
        burst.Play();
        burst.Play();
        burst.Play();
        Assert.Equal(26, burst.Particles.Count);
        _host.Step(1); // the first four die, the rate would add ten: the cap takes eight
        Assert.Equal(30, burst.Particles.Count);

        burst.Stop(clear: true);
        Assert.False(burst.IsAlive);
    }
}
