/*
 * Tests the particle emitter through its counters, its particle list and the commands it paints.
 * Emitter puts a seeded component on a fresh scene object, and BurstOf supplies settings whose
 * burst at time zero fires inside Play, so many results can be checked without running a frame.
 * Time passes in one of two ways: the inherited host runs the scene, or a test calls Simulate
 * itself when it needs exact steps or an allocation count. Settings and seed must be in place
 * before Play, because the first burst already uses them.
 */
using System.Numerics;
using Carrom.Platform.Particles;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Tests.Support;

namespace Carrom.Tests.Particles;

public sealed class ParticleEmitterTests : EngineTest
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// Reseed comes last but before any Play, so a test sees the same random launch values on each
    /// run. The default seed serves tests that only check counts or ranges.
    /// </summary>
    static ParticleEmitter Emitter(ParticleSettings settings, int seed = 1)
    {
        var emitter = new SceneObject("effect").AddComponent<ParticleEmitter>();
        emitter.settings = settings;
        emitter.Reseed(seed);
        return emitter;
    }

    /// <summary>
    /// Equal minimum and maximum lifetimes make the whole burst expire together, so a test can name
    /// the moment the count drops to zero. The limit of 256 stays above the bursts used here,
    /// unless a test lowers it.
    /// </summary>
    static ParticleSettings BurstOf(int count, float lifetime = 0.5f) => new()
    {
        duration = 0.1f,
        bursts = [new ParticleBurst(0f, count)],
        minLifetime = lifetime, maxLifetime = lifetime,
        maxParticles = 256,
    };

    [Theory]
    [InlineData(1)]
    [InlineData(24)]
    [InlineData(100)]
    public void A_burst_emits_its_count_at_once(int count)
    {
        var emitter = Emitter(BurstOf(count));

        emitter.Play();

        // No frame has run yet, so the count proves that Play itself fires the burst at time zero.
        Assert.Equal(count, emitter.aliveCount);
        Assert.True(emitter.isPlaying);
    }

    [Fact]
    public void A_burst_past_the_limit_is_cut_to_the_limit()
    {
        var emitter = Emitter(BurstOf(100) with { maxParticles = 10 });

        emitter.Play();

        Assert.Equal(10, emitter.aliveCount);
        // The pool may be somewhat larger than the limit of 10, but it must not be sized for the
        // 100 particles requested.
        Assert.True(emitter.capacity <= 16);
    }

    [Fact]
    public void Particles_die_when_their_lifetime_is_over_and_the_effect_ends()
    {
        var emitter = Emitter(BurstOf(20, lifetime: 0.5f));
        emitter.Play();

        // The two waits bracket the 0.5 s lifetime: all 20 are alive at 0.45 s and none at 0.55 s.
        // Emission ended at 0.1 s, so isPlaying depends on the living particles alone by then.
        host.Seconds(0.45f);
        Assert.Equal(20, emitter.aliveCount);

        host.Seconds(0.1f);
        Assert.Equal(0, emitter.aliveCount);
        Assert.False(emitter.isPlaying);
    }

    [Theory]
    [InlineData(30f, 1f)]
    [InlineData(12.5f, 2f)]
    public void Rate_emission_makes_rate_times_time_particles(float rate, float seconds)
    {
        // A lifetime of 10 s outlasts the run, so the alive count equals the number emitted: 30 ×
        // 1 = 30 and 12.5 × 2 = 25.
        var emitter = Emitter(new ParticleSettings { rateOverTime = rate, duration = seconds, minLifetime = 10, maxLifetime = 10, maxParticles = 256 });
        emitter.Play();

        host.Seconds(seconds);

        // One particle either way is allowed for where the last fraction of a particle falls
        // against the frame boundaries.
        Assert.InRange(emitter.aliveCount, rate * seconds - 1, rate * seconds + 1);
        Assert.False(emitter.isEmitting);
    }

    [Fact]
    public void A_looping_effect_reaches_a_steady_state_without_growing_its_pool_or_making_garbage()
    {
        var emitter = Emitter(new ParticleSettings
        {
            looping = true, duration = 1f, rateOverTime = 60f, bursts = [new ParticleBurst(0.5f, 5)],
            minLifetime = 0.4f, maxLifetime = 0.6f, maxParticles = 200, shape = ParticleShape.Spark,
            colorOverLife = new ParticleGradient((0f, Color.White), (1f, Color.Clear)), sizeOverLife = ParticleCurve.Line(1, 0),
        });
        var painter = new RecordingPainter();
        emitter.Play();
        // 120 steps are 2 s, longer than the 0.6 s maximum lifetime and two full loops. Pool and
        // painter have grown to their working size by then, so the measured part starts warm.
        for (int i = 0; i < 120; i++) Step(emitter, painter);
        int capacity = emitter.capacity;

        // The counter covers this thread only, and the loop below must stay free of allocations of
        // its own or the final check fails.
        long before = GC.GetAllocatedBytesForCurrentThread();
        int most = 0;
        for (int i = 0; i < 600; i++)
        {
            Step(emitter, painter);
            most = Math.Max(most, emitter.aliveCount);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(capacity, emitter.capacity);
        // The rate alone keeps about 60 × 0.5 = 30 particles alive. The upper bound is 60 × 0.6 =
        // 36 with the longest lifetime, plus one burst of 5 and 2 spare, which makes 43.
        Assert.InRange(most, 30, 60 * 0.6f + 5 + 2);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Clearing the painter before drawing keeps its command list at one frame's length; otherwise
    /// the list would grow and count as garbage made by the emitter.
    /// </summary>
    static void Step(ParticleEmitter emitter, RecordingPainter painter)
    {
        emitter.Simulate(Frame);
        painter.Clear();
        emitter.Draw(painter);
    }

    [Fact]
    public void Gravity_pulls_and_drag_slows_in_the_plane()
    {
        // Start speed is zero, so gravity causes all the movement; the second emitter has drag and
        // no gravity set, so the two effects are measured apart.
        var falling = Emitter(BurstOf(1, lifetime: 5f) with { minSpeed = 0, maxSpeed = 0, gravity = new Vector2(0, 10f) });
        var coasting = Emitter(BurstOf(1, lifetime: 5f) with { minSpeed = 4, maxSpeed = 4, drag = 1f });
        falling.Play();
        coasting.Play();

        // 100 steps of 0.01 s make exactly the one second that the expected values assume.
        for (int i = 0; i < 100; i++)
        {
            falling.Simulate(0.01f);
            coasting.Simulate(0.01f);
        }

        Assert.Equal(0f, falling.particles[0].position.X, 3);
        // The exact fall is 5. Stepping adds a small error, 5.05 if velocity is updated before
        // position and 4.95 if after, and the range accepts both.
        Assert.InRange(falling.particles[0].position.Y, 4.9f, 5.1f); // ½ g t²
        // Drag must decay exponentially: 4 × e⁻¹ is 1.47. Multiplying by 1 − 0.01 per step would
        // end at 1.46 and fail at two decimals.
        Assert.Equal(4f * MathF.Exp(-1f), coasting.particles[0].velocity.Length(), 2);
    }

    [Fact]
    public void Launch_directions_stay_inside_the_fan()
    {
        // Spread is the full width of the fan, centred on the direction: 90 ± 30 gives 60 to 120
        // degrees. That range also stays clear of the jump in Atan2 at 180.
        var emitter = Emitter(BurstOf(200) with { direction = 90f, spread = 60f, minSpeed = 1, maxSpeed = 2 });

        emitter.Play();

        foreach (var p in emitter.particles)
        {
            float angle = MathF.Atan2(p.velocity.Y, p.velocity.X) * 180f / MathF.PI;
            Assert.InRange(angle, 60f - 1e-3f, 120f + 1e-3f);
            Assert.InRange(p.velocity.Length(), 1f - 1e-4f, 2f + 1e-4f);
        }
    }

    [Fact]
    public void Size_and_colour_follow_the_particle_age()
    {
        var emitter = Emitter(BurstOf(1, lifetime: 1f) with
        {
            minSpeed = 0, maxSpeed = 0, minSize = 0.2f, maxSize = 0.2f,
            sizeOverLife = ParticleCurve.Line(1f, 3f),
            colorOverLife = new ParticleGradient((0f, new Color(1, 0, 0)), (1f, new Color(0, 0, 1, 0))),
        });
        emitter.Play();
        // Half of the 1 s lifetime puts the particle at the midpoint of both the curve and the
        // gradient.
        emitter.Simulate(0.5f);
        var painter = new RecordingPainter();

        emitter.Draw(painter);

        var dot = painter.commands.Single(c => c.op == PaintOp.FillCircle);
        // The size factor halfway from 1 to 3 is 2, so 0.2 becomes 0.4, and the size is painted as
        // a radius, not a diameter.
        Assert.Equal(0.4f, dot.radius, 4);
        Assert.Equal(new Color(0.5f, 0, 0.5f, 0.5f), dot.color);
    }

    [Fact]
    public void Stop_lets_particles_live_out_and_clear_removes_them()
    {
        var emitter = Emitter(BurstOf(10, lifetime: 1f) with { looping = true, rateOverTime = 30 });
        emitter.Play();
        host.Seconds(0.2f);

        emitter.Stop();
        // The count is read after Stop because the looping burst and the rate make it awkward to
        // predict. The oldest particle is at most 0.7 s old at the next check, short of its 1 s
        // lifetime, so none may be missing.
        int left = emitter.aliveCount;
        host.Seconds(0.5f);
        Assert.False(emitter.isEmitting);
        Assert.Equal(left, emitter.aliveCount);
        Assert.True(emitter.isPlaying);

        emitter.Stop(clear: true);
        Assert.Equal(0, emitter.aliveCount);
        Assert.False(emitter.isPlaying);
    }

    [Fact]
    public void A_paused_effect_holds_still_until_played_again()
    {
        var emitter = Emitter(BurstOf(5, lifetime: 0.3f) with { minSpeed = 2, maxSpeed = 2 });
        emitter.Play();
        emitter.Pause();
        // ToArray takes a copy, so the later comparison is against the values at the moment of the
        // pause. The 1 s wait is over three lifetimes, enough to empty an emitter that was still
        // running.
        var held = emitter.particles.ToArray();

        host.Seconds(1f);

        Assert.Equal(held, emitter.particles.ToArray());
    }

    [Fact]
    public void The_yellow_boom_plays_its_bloom_and_sparks_together()
    {
        var boom = ParticlePresets.YellowBoom();
        // The sparks are a separate emitter on the only child object, and Play is called on the
        // parent alone, so their count shows that Play reaches down the hierarchy.
        var sparks = boom.transform.Children.Single().gameObject.GetComponent<ParticleEmitter>()!;

        boom.Play();

        Assert.Equal(ParticlePresets.YellowBoomGlow.bursts[0].count, boom.aliveCount);
        Assert.Equal(ParticlePresets.YellowBoomSparks.bursts[0].count, sparks.aliveCount);
        host.Seconds(1f);
        Assert.False(boom.isPlaying);
        Assert.Equal(0, sparks.aliveCount);
    }

    [Fact]
    public void The_same_seed_throws_the_same_particles()
    {
        // Speed and start position both vary here, so the comparison covers several random draws
        // per particle and their order.
        var a = Emitter(BurstOf(30) with { minSpeed = 1, maxSpeed = 5, emitRadius = 0.3f }, seed: 42);
        var b = Emitter(BurstOf(30) with { minSpeed = 1, maxSpeed = 5, emitRadius = 0.3f }, seed: 42);

        a.Play();
        b.Play();

        Assert.Equal(a.particles.ToArray(), b.particles.ToArray());
    }

    [Fact]
    public void A_copied_emitter_keeps_its_own_particles()
    {
        var template = Emitter(BurstOf(8));
        template.Play();

        // The copy is made while the template has 8 live particles. It must start empty and with a
        // pool of its own, so emitting 3 leaves the counts at 8 and 3.
        var copy = SceneObject.Instantiate(template.gameObject).GetComponent<ParticleEmitter>()!;
        copy.Emit(3);

        Assert.Equal(8, template.aliveCount);
        Assert.Equal(3, copy.aliveCount);
    }

    [Fact]
    public void Play_on_enable_starts_the_effect_when_the_object_is_shown()
    {
        // The object starts inactive so that the settings and the flag are set before it is first
        // enabled.
        var holder = new SceneObject("marker", active: false);
        var emitter = holder.AddComponent<ParticleEmitter>();
        emitter.settings = BurstOf(4);
        emitter.playOnEnable = true;

        holder.SetActive(true);

        Assert.Equal(4, emitter.aliveCount);
    }
}
