namespace Carrom.Platform.Services;

/// <summary>
/// The one source of randomness. Integer draws exclude the maximum, decimal draws include it, so game code
/// reads the same as the design text. Seed it for a reproducible run; tests pass their own generator.
/// Every draw takes one step of the generator, so its state is the seed and the draws taken since.
/// </summary>
public static class Rng
{
    static Random source = null!;
    static RngState state;

    static Rng() => Seed(Environment.TickCount);

    public static void Seed(int seed)
    {
        source = new Random(seed);
        state = new RngState(seed, 0);
    }

    /// <summary>Uses the given generator (a subclass can script the draws in a test); its state is its own.</summary>
    public static void Use(Random generator)
    {
        source = generator;
        state = new RngState(0, 0);
    }

    /// <summary>Where the seeded generator stands: restoring it makes the same draws again.</summary>
    public static RngState State => state;

    /// <summary>Puts the generator back where it stood: seeded again, with the draws taken since run again.</summary>
    public static void Restore(RngState saved)
    {
        Seed(saved.Seed);
        for (var k = 0L; k < saved.Draws; k++) Step();
    }

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        Count();
        return source.Next(min, maxExclusive);
    }

    /// <summary>A decimal in [min, maxInclusive], both ends reachable.</summary>
    public static float Range(float min, float maxInclusive) => min + (maxInclusive - min) * Value;

    /// <summary>A decimal in [0, 1], both ends reachable.</summary>
    public static float Value => (float)Math.Min(1.0, Step() / (double)(int.MaxValue - 1));

    static int Step()
    {
        Count();
        return source.Next(0, int.MaxValue);
    }

    static void Count() => state = state with { Draws = state.Draws + 1 };
}
