using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Platform.Particles;

/// <summary>One live particle, in its emitter's plane space (world units).</summary>
public struct Particle
{
    public Vector2 position;
    public Vector2 velocity;
    public float age;
    public float lifetime;
    public float startSize;
    /// <summary>Multiplies the emitter's colour over life, so particles of one burst differ a little.</summary>
    public Color tint;

    public readonly float normalizedAge => lifetime > 0 ? age / lifetime : 1f;
}
