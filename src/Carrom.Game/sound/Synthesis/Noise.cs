namespace Carrom.Game.Sound.Synthesis;

/// <summary>Seeded white noise, so every start-up renders exactly the same bank.</summary>
struct Noise
{
    uint state;

    public Noise(int seed) => state = (uint)seed * 2654435761u | 1u;

    /// <summary>Uniform in [−1, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / (1 << 24)) - 1f;
    }

    /// <summary>Uniform in [min, max).</summary>
    public float Range(float min, float max) => min + (Next() * 0.5f + 0.5f) * (max - min);
}
