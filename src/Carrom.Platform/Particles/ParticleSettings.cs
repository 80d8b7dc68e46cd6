using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Platform.Particles;

/// <summary>
/// What an emitter makes. Distances are world units in the emitter's plane space, times are seconds,
/// angles are degrees (0 along plane +x, 90 along plane +y).
/// </summary>
public sealed record ParticleSettings
{
    /// <summary>Length of one play cycle; bursts are timed within it.</summary>
    public float duration { get; init; } = 1f;
    /// <summary>Start a new cycle when one ends, until stopped.</summary>
    public bool looping { get; init; }

    /// <summary>Particles per second while playing.</summary>
    public float rateOverTime { get; init; }
    public IReadOnlyList<ParticleBurst> bursts { get; init; } = Array.Empty<ParticleBurst>();

    /// <summary>Upper bound of live particles; emissions past it are dropped.</summary>
    public int maxParticles { get; init; } = 128;

    public float minLifetime { get; init; } = 1f;
    public float maxLifetime { get; init; } = 1f;
    public float minSpeed { get; init; } = 1f;
    public float maxSpeed { get; init; } = 1f;
    public float minSize { get; init; } = 0.1f;
    public float maxSize { get; init; } = 0.1f;

    /// <summary>Middle of the launch directions.</summary>
    public float direction { get; init; }
    /// <summary>Width of the launch fan around <see cref="direction"/>; 360 throws all round.</summary>
    public float spread { get; init; } = 360f;
    /// <summary>Particles start anywhere on a disc of this radius, thrown outward from its centre when the fan is full.</summary>
    public float emitRadius { get; init; }

    /// <summary>Steady acceleration in the plane.</summary>
    public Vector2 gravity { get; init; }
    /// <summary>Share of speed lost per second (exponential: 1 leaves about 37% after a second).</summary>
    public float drag { get; init; }

    /// <summary>Size as a share of the start size over the particle's life.</summary>
    public ParticleCurve sizeOverLife { get; init; } = ParticleCurve.Constant(1f);
    public ParticleGradient colorOverLife { get; init; } = ParticleGradient.Constant(Color.White);
    /// <summary>Each particle's tint is picked between these two.</summary>
    public Color startTintA { get; init; } = Color.White;
    public Color startTintB { get; init; } = Color.White;

    public ParticleShape shape { get; init; } = ParticleShape.Dot;
    /// <summary>A spark's length per unit of speed, on top of its size.</summary>
    public float sparkStretch { get; init; } = 0.05f;

    /// <summary>Particles run on real time, untouched by pauses and slow motion.</summary>
    public bool useUnscaledTime { get; init; }
}
