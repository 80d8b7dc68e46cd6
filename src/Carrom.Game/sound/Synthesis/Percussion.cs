namespace Carrom.Game.Sound.Synthesis;

/// <summary>Struck, unpitched sounds: wood knocks, thuds, rattles, claps and ticks.</summary>
static class Percussion
{
    // Body modes of a small wooden disc, relative to its lowest one: ratio, level, relative decay.
    static readonly (float Ratio, float Level, float Decay)[] DiscModes =
        [(1f, 1f, 1f), (2.31f, 0.45f, 0.6f), (3.93f, 0.2f, 0.4f)];

    /// <summary>A wooden knock: a short noise strike exciting a resonant body tuned to <paramref name="body"/> Hz.</summary>
    public static void Knock(Tape tape, double start, float body, float level, float decay, int seed)
    {
        foreach (var (ratio, modeLevel, modeDecay) in DiscModes)
        {
            float f = body * ratio;
            Tones.Partial(tape, start, f * 1.02f, f, 0.004f, level * modeLevel, 0.0005f, decay * modeDecay);
        }
        Burst(tape, start, Biquad.BandPass(body * 2, 1.2f), level * 0.9f, 0.0012f, seed);
    }

    /// <summary>A soft low impact whose pitch drops as it lands, with a muffled strike on top.</summary>
    public static void Thud(Tape tape, double start, float frequency, float level, float decay, int seed)
    {
        Tones.Partial(tape, start, frequency * 1.7f, frequency, 0.03f, level, 0.001f, decay);
        Burst(tape, start, Biquad.LowPass(600f), level * 0.6f, 0.006f, seed);
    }

    /// <summary>Small knocks coming closer together and fading, like a puck settling.</summary>
    public static void Rattle(Tape tape, double start, int count, float firstGap, float body, float level, int seed)
    {
        var noise = new Noise(seed);
        double at = start;
        float gap = firstGap, hit = level;
        for (int i = 0; i < count; i++)
        {
            Knock(tape, at, body * noise.Range(0.85f, 1.15f), hit, 0.012f, seed + 17 * i);
            at += gap * noise.Range(0.8f, 1.2f);
            gap *= 0.72f;
            hit *= 0.68f;
        }
    }

    /// <summary>One hand clap: a few quick band-passed bursts then a short tail.</summary>
    public static void Clap(Tape tape, double start, float level, int seed)
    {
        var noise = new Noise(seed);
        float centre = noise.Range(1000f, 1600f);
        for (int i = 0; i < 3; i++)
            Burst(tape, start + i * 0.009, Biquad.BandPass(centre, 1.4f), level * 0.7f, 0.0025f, seed + i);
        Burst(tape, start + 0.027, Biquad.BandPass(centre, 1.1f), level, 0.022f, seed + 5);
    }

    /// <summary>A tiny resonant tick, for dials and shutters.</summary>
    public static void Tick(Tape tape, double start, float frequency, float level, int seed) =>
        Burst(tape, start, Biquad.BandPass(frequency, 6f), level, 0.0025f, seed);

    /// <summary>Filtered noise that dies away with time constant <paramref name="decay"/>.</summary>
    public static void Burst(Tape tape, double start, Biquad filter, float level, float decay, int seed)
    {
        var noise = new Noise(seed);
        int first = Tape.Frames(start);
        int count = tape.Room(first, Tape.Frames(decay * 8));
        float envelope = level, step = MathF.Exp(-1f / (decay * Tape.Rate));
        for (int i = 0; i < count; i++, envelope *= step)
            tape.Add(first + i, filter.Process(noise.Next()) * envelope);
    }
}
