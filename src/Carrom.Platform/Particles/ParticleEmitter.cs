using System.Numerics;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;

namespace Carrom.Platform.Particles;

/// <summary>
/// Emits, moves and paints particles in its object's plane space, so an effect placed on a pocket stays
/// on it. The particles live in one array that grows (doubling) only up to <see cref="ParticleSettings.maxParticles"/>;
/// dead ones are overwritten, so a playing effect makes no garbage frame after frame.
/// </summary>
public sealed class ParticleEmitter : WorldDrawable
{
    const int FirstCapacity = 16;
    static int seedCounter;
    static readonly List<ParticleEmitter> family = new();

    ParticleSettings _settings = new();
    Particle[] _particles = new Particle[FirstCapacity];
    int _alive;
    float _cycleTime;
    float _rateDebt;
    int _nextBurst;
    bool _emitting;
    Random _random = NextRandom();

    /// <summary>Start emitting as soon as the object is enabled.</summary>
    public bool playOnEnable;

    public ParticleSettings settings
    {
        get => _settings;
        set => _settings = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Still emitting or still showing particles, here or in an emitter below this object.</summary>
    public bool isPlaying
    {
        get
        {
            foreach (var emitter in Family())
                if (emitter._emitting || emitter._alive > 0) return true;
            return false;
        }
    }

    public bool isEmitting => _emitting;
    /// <summary>Frozen in place: nothing moves, ages or is emitted until <see cref="Play"/>.</summary>
    public bool isPaused { get; private set; }
    public int aliveCount => _alive;
    /// <summary>Size of the particle pool.</summary>
    public int capacity => _particles.Length;

    /// <summary>The live particles, for inspection.</summary>
    public ReadOnlySpan<Particle> particles => _particles.AsSpan(0, _alive);

    /// <summary>Makes the effect's randomness repeatable. Each emitter draws from its own source, so effects never shift the game's seeded draws.</summary>
    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>
    /// Starts a new cycle (bursts at time 0 come out at once); particles already out keep flying. Play, stop
    /// and pause also reach the emitters on child objects, so a layered effect starts as one.
    /// </summary>
    public void Play()
    {
        foreach (var emitter in Family()) emitter.PlayOwn();
    }

    /// <summary>Ends emission; the particles already out live their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        foreach (var emitter in Family()) emitter.StopOwn(clear);
    }

    public void Pause()
    {
        foreach (var emitter in Family()) emitter.isPaused = true;
    }

    void PlayOwn()
    {
        isPaused = false;
        _emitting = true;
        _cycleTime = 0;
        _rateDebt = 0;
        _nextBurst = 0;
        EmitDueBursts();
    }

    void StopOwn(bool clear)
    {
        _emitting = false;
        isPaused = false;
        if (clear) _alive = 0;
    }

    /// <summary>This emitter and those below it; a shared list, as everything runs on the main thread.</summary>
    List<ParticleEmitter> Family()
    {
        family.Clear();
        gameObject.GetComponentsInChildren(family, includeInactive: true);
        return family;
    }

    /// <summary>Emits up to <paramref name="count"/> particles now, fewer when the pool is at its limit.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && Reserve(); i++) _particles[_alive++] = Spawn();
    }

    /// <summary>Moves the effect on by <paramref name="seconds"/>: the frame step, also usable to show an effect mid-flight.</summary>
    public void Simulate(float seconds)
    {
        if (isPaused || seconds <= 0) return;
        Advance(seconds);
        if (_emitting) EmitOverTime(seconds);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (playOnEnable) Play();
    }

    protected override void Update() => Simulate(_settings.useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    protected internal override void OnCloned()
    {
        base.OnCloned();
        _particles = new Particle[FirstCapacity];
        _alive = 0;
        _emitting = false;
        _random = NextRandom();
    }

    protected override void Paint(IPainter painter)
    {
        var s = _settings;
        for (int i = 0; i < _alive; i++)
        {
            ref readonly var p = ref _particles[i];
            float age = p.normalizedAge;
            var color = Multiply(s.colorOverLife.Evaluate(age), p.tint);
            if (color.a <= 0) continue;
            float size = p.startSize * s.sizeOverLife.Evaluate(age);
            if (size <= 0) continue;
            PaintOne(painter, s, p, size, color);
        }
    }

    static void PaintOne(IPainter painter, ParticleSettings s, in Particle p, float size, Color color)
    {
        switch (s.shape)
        {
            case ParticleShape.Glow:
                painter.FillRadialGradient(p.position, size, color, color.WithAlpha(0));
                break;
            case ParticleShape.Spark:
                float speed = p.velocity.Length();
                var back = speed > 1e-5f ? p.velocity / speed : Vector2.UnitX;
                painter.DrawLine(p.position - back * (size + speed * s.sparkStretch), p.position, size, color);
                break;
            default:
                painter.FillCircle(p.position, size, color);
                break;
        }
    }

    void Advance(float dt)
    {
        var s = _settings;
        float keep = s.drag > 0 ? MathF.Exp(-s.drag * dt) : 1f;
        for (int i = 0; i < _alive;)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                p = _particles[--_alive];
                continue;
            }
            p.velocity = (p.velocity + s.gravity * dt) * keep;
            p.position += p.velocity * dt;
            i++;
        }
    }

    void EmitOverTime(float dt)
    {
        var s = _settings;
        _cycleTime += dt;
        _rateDebt += s.rateOverTime * dt;
        int due = (int)_rateDebt;
        _rateDebt -= due;
        Emit(due);
        EmitDueBursts();
        // Frame times summed in floats fall a hair short of a whole cycle.
        if (_cycleTime < s.duration - 1e-5f) return;
        if (!s.looping)
        {
            _emitting = false;
            return;
        }
        _cycleTime -= s.duration;
        _nextBurst = 0;
        EmitDueBursts();
    }

    void EmitDueBursts()
    {
        var bursts = _settings.bursts;
        while (_nextBurst < bursts.Count && bursts[_nextBurst].time <= _cycleTime) Emit(bursts[_nextBurst++].count);
    }

    bool Reserve()
    {
        int limit = Math.Max(1, _settings.maxParticles);
        if (_alive >= limit) return false;
        if (_alive < _particles.Length) return true;
        Array.Resize(ref _particles, Math.Min(limit, _particles.Length * 2));
        return true;
    }

    Particle Spawn()
    {
        var s = _settings;
        float angle = (s.direction + (Next() - 0.5f) * s.spread) * MathF.PI / 180f;
        var heading = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // A full fan throws each particle away from where it started, so a ring of dust spreads evenly.
        var offset = s.emitRadius > 0 ? PointOnDisc(s.emitRadius) : Vector2.Zero;
        if (s.spread >= 360f && offset.LengthSquared() > 1e-8f) heading = Vector2.Normalize(offset);
        return new Particle
        {
            position = offset,
            velocity = heading * Between(s.minSpeed, s.maxSpeed),
            lifetime = MathF.Max(1e-3f, Between(s.minLifetime, s.maxLifetime)),
            startSize = Between(s.minSize, s.maxSize),
            tint = Color.Lerp(s.startTintA, s.startTintB, Next()),
        };
    }

    Vector2 PointOnDisc(float radius)
    {
        float angle = Next() * MathF.Tau, distance = radius * MathF.Sqrt(Next());
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
    }

    float Between(float min, float max) => min + (max - min) * Next();

    float Next() => (float)_random.NextDouble();

    static Color Multiply(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);

    static Random NextRandom() => new(Interlocked.Increment(ref seedCounter) * 7919);
}
