namespace Carrom.Platform.Services;

/// <summary>
/// The one source of randomness. Integer draws exclude the maximum, decimal draws include it, so game code
/// reads the same as the design text. Seed it for a reproducible run; tests pass their own generator.
/// </summary>
public static class Rng
{
    static Random source = new();

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>Uses the given generator (a subclass can script the draws in a test).</summary>
    public static void Use(Random generator) => source = generator;

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : source.Next(min, maxExclusive);

    /// <summary>A decimal in [min, maxInclusive], both ends reachable.</summary>
    public static float Range(float min, float maxInclusive) => min + (maxInclusive - min) * Value;

    /// <summary>A decimal in [0, 1], both ends reachable.</summary>
    public static float Value => (float)Math.Min(1.0, source.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));
}
