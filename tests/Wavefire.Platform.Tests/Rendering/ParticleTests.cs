/*
 * Checks how particle emitters burst, emit over time, age, clear and share buffers as pooled
 * effects are switched on and off. Effect builds an inactive node with a configured emitter; a
 * test activates it and steps frames, and the burst appears during the frame step, not at
 * activation. Counts and particle states are then compared with values worked out from the 0.02 s
 * frame.
 */
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Rendering;

public class ParticleTests
{
    private const double Dt = 0.02;
    private const float Eps = 1e-4f;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's
    /// emitters, which matters where all registered emitters are counted.
    /// </summary>
    private readonly World _world = TestWorld.Create();

    [Theory]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Hemisphere)]
    [InlineData(ParticleShape.Cone)]
    [InlineData(ParticleShape.Ring)]
    public void Activation_bursts_around_the_node_within_the_radius_and_along_the_shape(ParticleShape shape)
    {
        (Node node, ParticleEmitter fx) = Effect(e =>
        {
            e.Shape = shape;
            e.BurstCount = 24;
            e.Radius = 0.5f;
            e.ConeAngle = 20f;
            e.Speed = new FloatRange(2f, 4f);
            e.Lifetime = new FloatRange(0.5f, 1f);
        });

        // A pool activates the effect first and places it after, within the same frame.
        node.SetActive(true);
        node.Position = new Vector3(3, 1, -2);
        node.Rotation = MathUtil.Euler(30, 90, 0);
        _world.StepFrame(Dt);

        Assert.Equal(24, fx.Count);
        foreach (Particle p in fx.Particles)
        {
            Vector3 offset = p.Position - node.Position;
            float speed = p.Velocity.Length();
            Assert.InRange(offset.Length(), 0f, 0.5f + Eps);
            Assert.InRange(speed, 2f - Eps, 4f + Eps);
            Assert.InRange(p.Lifetime, 0.5f, 1f);
            // A burst particle is not aged by the frame that emits it; the ages expected in the
            // next test count from the frame after.
            Assert.Equal(0f, p.Age);
            // The slowest particle moves at about 2, so the division cannot meet a zero speed.
            Vector3 dir = p.Velocity / speed;
            switch (shape)
            {
                case ParticleShape.Hemisphere:
                    Assert.True(Vector3.Dot(dir, node.Up) >= -Eps, "hemisphere particles fly above the node's plane");
                    break;
                case ParticleShape.Cone:
                    // ConeAngle is measured from the node's forward axis to the cone's edge, so
                    // the full opening is 40 degrees.
                    Assert.InRange(MathUtil.Angle(node.Forward, dir), 0f, 20f + 0.01f);
                    break;
                case ParticleShape.Ring:
                    // Ring particles fly in the plane across the node's up axis and start exactly
                    // at the radius, not somewhere within it.
                    Assert.Equal(0f, Vector3.Dot(dir, node.Up), 3);
                    Assert.Equal(0.5f, offset.Length(), 3);
                    break;
            }
        }
    }

    [Fact]
    public void Particles_age_fade_with_age_and_all_die_after_the_longest_lifetime()
    {
        (Node node, ParticleEmitter fx) = Effect(e =>
        {
            e.BurstCount = 20;
            e.Lifetime = new FloatRange(0.3f, 0.6f);
            e.StartSize = 1f;
            e.EndSize = 0f;
            e.StartColor = Color.White;
            e.EndColor = Color.Clear;
        });
        node.SetActive(true);
        _world.StepFrame(Dt);

        // 14 frames make 0.28 s, just short of the shortest lifetime of 0.3 s, so all 20 are still
        // alive.
        _world.StepFrames(14, Dt);

        Assert.Equal(20, fx.Count);
        foreach (Particle p in fx.Particles)
        {
            Assert.Equal(0.28f, p.Age, 3);
            // Size and alpha both run from 1 to 0 in a straight line over each particle's own
            // life: at age 0.28 with a lifetime of 0.56 both are 0.5.
            float left = 1f - (p.Age / p.Lifetime);
            Assert.Equal(left, fx.SizeOf(p), 4);
            Assert.Equal(left, fx.ColorOf(p).A, 4);
        }

        // 31 frames since the burst make 0.62 s, past the longest lifetime of 0.6 s.
        _world.StepFrames(17, Dt);

        Assert.Equal(0, fx.Count);
    }

    /// <summary>
    /// Without looping, emission stops at the duration: 50 a second for 2 s with a duration of 1 s
    /// gives 50, and a duration of 0 gives none. With looping, a duration of 0 still emits, 20 x 2
    /// = 40.
    /// </summary>
    [Theory]
    [InlineData(50f, 1f, false, 0.5, 25)]
    [InlineData(50f, 1f, false, 2.0, 50)]
    [InlineData(20f, 0f, false, 1.0, 0)]
    [InlineData(20f, 0f, true, 2.0, 40)]
    public void Rate_emits_rate_times_the_time_within_the_duration(float rate, float duration, bool loop, double seconds, int expected)
    {
        (Node node, ParticleEmitter fx) = Effect(e =>
        {
            e.BurstCount = 0;
            e.Rate = rate;
            e.Duration = duration;
            e.Loop = loop;
            // Such a long life and high capacity keep deaths and the cap from changing the count,
            // which then equals the number emitted.
            e.Lifetime = new FloatRange(100f, 100f);
            e.MaxParticles = 1000;
        });
        node.SetActive(true);
        _world.StepFrame(Dt);

        _world.StepFrames((int)Math.Round(seconds / Dt), Dt);

        // One particle either way allows for the fraction carried between frames and for the
        // activation frame, which at rate 50 is worth one particle.
        Assert.InRange(fx.Count, expected - 1, expected + 1);
    }

    [Fact]
    public void Deactivation_clears_and_reactivation_starts_afresh()
    {
        (Node node, ParticleEmitter fx) = Effect(e =>
        {
            e.BurstCount = 10;
            e.Lifetime = new FloatRange(5f, 5f);
        });
        node.SetActive(true);
        _world.StepFrames(10, Dt);

        node.SetActive(false);
        // Checked before any frame is stepped, so the clearing has to happen within SetActive
        // itself.
        Assert.Equal(0, fx.Count);
        _world.StepFrames(5, Dt);
        Assert.Equal(0, fx.Count);

        node.SetActive(true);
        _world.StepFrame(Dt);
        Assert.Equal(10, fx.Count);
        // The first burst had already aged, so zero ages show that these are new particles and not
        // the old ones shown again.
        Assert.All(fx.Particles.ToArray(), p => Assert.Equal(0f, p.Age));

        fx.Enabled = false;
        Assert.Equal(0, fx.Count);
    }

    [Theory]
    [InlineData(false, 12)]
    [InlineData(true, 0)]
    public void Time_scale_zero_freezes_a_scaled_emitter_but_not_an_unscaled_one(bool unscaled, int alive)
    {
        (Node node, ParticleEmitter fx) = Effect(e =>
        {
            e.BurstCount = 12;
            e.Lifetime = new FloatRange(0.5f, 0.5f);
            e.Unscaled = unscaled;
        });
        _world.Time.TimeScale = 0f;
        node.SetActive(true);

        // 50 frames make 1 s of real time, twice the lifetime, so the unscaled particles die. The
        // scaled emitter still bursts with no time passing, and its 12 particles never age.
        _world.StepFrames(50, Dt);

        Assert.Equal(alive, fx.Count);
    }

    [Fact]
    public void Clones_have_their_own_particles_and_burst_on_their_own_activation()
    {
        (Node template, ParticleEmitter source) = Effect(e =>
        {
            e.BurstCount = 6;
            // With no radius and no speed each particle stays exactly on its node, which lets
            // AssertAllAt compare positions without a tolerance.
            e.Radius = 0f;
            e.Speed = new FloatRange(0f, 0f);
            e.Lifetime = new FloatRange(5f, 5f);
        });
        template.SetActive(true);
        _world.StepFrame(Dt);

        // Cloned while the template is active and already holds 6 particles. The clone must burst
        // its own 6 at z 7; copied particles would give a wrong count or sit at the origin.
        Node live = template.Clone(new Vector3(0, 0, 7), Quaternion.Identity);
        template.SetActive(false);
        Node a = template.Clone(new Vector3(10, 0, 0), Quaternion.Identity);
        Node b = template.Clone(new Vector3(-10, 0, 0), Quaternion.Identity);
        a.SetActive(true);
        b.SetActive(true);
        _world.StepFrame(Dt);
        b.SetActive(false);
        _world.StepFrame(Dt);

        Assert.Equal(0, source.Count);
        Assert.Equal(0, b.GetComponent<ParticleEmitter>()!.Count);
        AssertAllAt(live.GetComponent<ParticleEmitter>()!, new Vector3(0, 0, 7));
        AssertAllAt(a.GetComponent<ParticleEmitter>()!, new Vector3(10, 0, 0));
        // The template, live, a and b: emitters stay registered while their nodes are inactive.
        Assert.Equal(4, _world.Rendering.Emitters.Count);
    }

    /// <summary>
    /// The first, a middle and the last emitter are destroyed in turn, as removal from a list can
    /// go wrong differently at its ends.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(69)]
    public void Pooled_emitters_burst_on_each_activation_after_one_among_them_is_destroyed(int destroyed)
    {
        var nodes = new Node[70];
        var emitters = new ParticleEmitter[70];
        for (int i = 0; i < nodes.Length; i++)
        {
            (nodes[i], emitters[i]) = Effect(e =>
            {
                e.BurstCount = 3;
                e.Lifetime = new FloatRange(0.1f, 0.1f);
            });
            nodes[i].SetActive(true);
        }

        _world.Destroy(nodes[destroyed]);
        // 10 frames make 0.2 s against a lifetime of 0.1 s, so every burst is spent before the
        // second activation.
        _world.StepFrames(10, Dt);
        Assert.All(emitters, e => Assert.Equal(0, e.Count));

        for (int i = 0; i < nodes.Length; i++)
        {
            nodes[i].SetActive(false);
            // Every third node stays off. Index 40 is the one case where a destroyed node is
            // switched on again (40 % 3 = 1); it must accept the call and emit nothing.
            nodes[i].SetActive(i % 3 != 0);
        }

        _world.StepFrame(Dt);

        for (int i = 0; i < nodes.Length; i++)
        {
            Assert.Equal(i != destroyed && i % 3 != 0 ? 3 : 0, emitters[i].Count);
        }

        Assert.Equal(69, _world.Rendering.Emitters.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void World_space_particles_stay_behind_when_the_node_moves_and_local_ones_follow(bool worldSpace)
    {
        (Node node, ParticleEmitter fx) = Effect(e =>
        {
            e.Shape = ParticleShape.Ring;
            e.BurstCount = 5;
            e.Radius = 1f;
            e.Speed = new FloatRange(0f, 0f);
            e.Lifetime = new FloatRange(5f, 5f);
            e.WorldSpace = worldSpace;
        });
        node.SetActive(true);
        _world.StepFrame(Dt);
        // A copy taken while the node is still at the origin and unturned, so the same values
        // serve as world positions and as offsets local to the node.
        Vector3[] emitted = [.. fx.Particles.ToArray().Select(p => p.Position)];

        node.Position = new Vector3(10, 0, 0);
        node.Rotation = MathUtil.Euler(0, 90, 0);
        _world.StepFrame(Dt);

        Particle[] now = fx.Particles.ToArray();
        Assert.Equal(5, now.Length);
        for (int i = 0; i < now.Length; i++)
        {
            Vector3 expected = worldSpace ? emitted[i] : node.TransformPoint(emitted[i]);
            Assert.True(Vector3.Distance(expected, now[i].Position) < Eps, $"particle {i} at {now[i].Position}, expected {expected}");
        }
    }

    [Fact]
    public void Capacity_is_never_exceeded_and_a_warm_emitter_allocates_nothing()
    {
        (Node node, ParticleEmitter fx) = Effect(e =>
        {
            e.BurstCount = 20;
            // 500 a second is 10 per frame, more than the capacity of 8, so each frame can refill
            // the emitter whatever died in it.
            e.Rate = 500f;
            e.Duration = 0.1f;
            e.Loop = true;
            e.MaxParticles = 8;
            e.Lifetime = new FloatRange(0.05f, 0.3f);
            e.Gravity = new Vector3(0, -9.8f, 0);
            e.Drag = 2f;
        });
        node.SetActive(true);
        for (int i = 0; i < 30; i++)
        {
            _world.StepFrame(Dt);
            Assert.InRange(fx.Count, 0, 8);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            // Updates the particles directly, as a whole frame step could allocate elsewhere. The
            // 30 frames before have already grown the buffers and run the code once.
            _world.Rendering.UpdateParticles((float)Dt, (float)Dt);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(8, fx.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_effect_started_after_another_stopped_or_spent_takes_its_buffer_and_bursts_afresh(bool stopFirst)
    {
        (Node template, _) = Effect(e =>
        {
            e.BurstCount = 5;
            e.Lifetime = new FloatRange(0.1f, 0.1f);
        });
        Node first = template.Clone();
        first.SetActive(true);
        // 8 frames make 0.16 s, so the first effect's particles have died whether or not it is
        // then stopped.
        _world.StepFrames(8, Dt);
        first.SetActive(!stopFirst);
        _world.StepFrame(Dt);
        // Cloned before the measurement starts, because creating nodes allocates; what is measured
        // is the activation and the burst.
        Node fresh = template.Clone();

        long before = GC.GetAllocatedBytesForCurrentThread();
        fresh.SetActive(true);
        _world.StepFrame(Dt);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        ParticleEmitter fx = fresh.GetComponent<ParticleEmitter>()!;
        Assert.Equal(0, allocated);
        Assert.Equal(5, fx.Count);
        Assert.All(fx.Particles.ToArray(), p => Assert.True(p.Age < 0.03f, $"a particle of age {p.Age}"));
        // The first effect must have let go of the buffer, or it would now show the new effect's
        // particles as its own.
        Assert.Equal(0, first.GetComponent<ParticleEmitter>()!.Count);
    }

    private static void AssertAllAt(ParticleEmitter fx, Vector3 at)
    {
        Assert.Equal(6, fx.Count);
        Assert.All(fx.Particles.ToArray(), p => Assert.Equal(at, p.Position));
    }

    /// <summary>A pooled effect: an inactive template node holding one emitter set up by content.</summary>
    private (Node Node, ParticleEmitter Emitter) Effect(Action<ParticleEmitter> setup)
    {
        // The node starts inactive so that setup finishes before the emitter is first activated;
        // the caller has to switch it on.
        var node = new Node(_world, "Fx", active: false);
        ParticleEmitter fx = node.AddComponent<ParticleEmitter>();
        setup(fx);
        return (node, fx);
    }
}
