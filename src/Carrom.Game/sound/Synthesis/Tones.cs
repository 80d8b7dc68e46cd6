namespace Carrom.Game.Sound.Synthesis;

/// <summary>Pitched voices: sine partials with envelopes, bells, soft brass, plucked strings.</summary>
static class Tones
{
    // Partial ratios, levels and relative decays of a small struck bell.
    static readonly (float Ratio, float Level, float Decay)[] BellPartials =
        [(1f, 1f, 1f), (2.0f, 0.5f, 0.6f), (2.76f, 0.35f, 0.45f), (5.4f, 0.18f, 0.3f), (8.93f, 0.08f, 0.2f)];

    // A mallet on a wooden bar: a strong fundamental and a quickly fading fourth.
    static readonly (float Ratio, float Level, float Decay)[] MalletPartials =
        [(1f, 1f, 1f), (4.0f, 0.22f, 0.18f), (9.2f, 0.05f, 0.08f)];

    /// <summary>
    /// One sine partial: the pitch glides exponentially from <paramref name="from"/> to
    /// <paramref name="to"/> over <paramref name="glide"/> s; a linear attack, then an exponential
    /// decay with time constant <paramref name="decay"/>.
    /// </summary>
    public static void Partial(Tape tape, double start, float from, float to, float glide, float level, float attack, float decay)
    {
        int first = Tape.Frames(start);
        int count = tape.Room(first, Tape.Frames(attack + decay * 7));
        int attackFrames = Math.Max(1, Tape.Frames(attack)), glideFrames = Tape.Frames(glide);
        // Stepping the pitch and the decay by a constant factor per sample keeps long tails cheap.
        double frequency = from, glideStep = glideFrames > 0 ? Math.Pow(to / (double)from, 1.0 / glideFrames) : 1;
        double envelope = 1, decayStep = Math.Exp(-1.0 / (decay * Tape.Rate));
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            if (i < glideFrames) frequency *= glideStep;
            else frequency = to;
            phase += frequency / Tape.Rate;
            double shape = i < attackFrames ? (double)i / attackFrames : envelope *= decayStep;
            tape.Add(first + i, SineTable.Sin(phase) * level * (float)shape);
        }
    }

    public static void Bell(Tape tape, double start, float frequency, float level, float decay) =>
        Struck(tape, start, frequency, level, decay, BellPartials);

    public static void Mallet(Tape tape, double start, float frequency, float level, float decay) =>
        Struck(tape, start, frequency, level, decay, MalletPartials);

    /// <summary>A held note of a few harmonics: attack, sustain for <paramref name="length"/>, release.</summary>
    public static void Held(Tape tape, double start, float frequency, float level, float attack, float length, float release,
        ReadOnlySpan<float> harmonics, float detune = 0f)
    {
        int first = Tape.Frames(start);
        int count = tape.Room(first, Tape.Frames(length + release));
        int audible = 0;
        while (audible < harmonics.Length && frequency * (audible + 1) < 16000) audible++;
        double step = frequency * (1 + detune) / Tape.Rate;
        for (int i = 0; i < count; i++)
        {
            double cycles = step * i;
            float sum = 0;
            for (int h = 0; h < audible; h++) sum += SineTable.Sin(cycles * (h + 1)) * harmonics[h];
            tape.Add(first + i, sum * level * Sustain((double)i / Tape.Rate, attack, length, release));
        }
    }

    /// <summary>A brassy note: harmonics that open up a little later than the fundamental, and a late vibrato.</summary>
    public static void Brass(Tape tape, double start, float frequency, float level, float length)
    {
        int first = Tape.Frames(start);
        const float release = 0.12f;
        int count = tape.Room(first, Tape.Frames(length + release));
        for (int h = 1; h <= 8 && frequency * h < 12000; h++)
        {
            float harmonicLevel = level / MathF.Pow(h, 1.3f);
            float attack = 0.015f + 0.008f * h;
            double phase = 0;
            for (int i = 0; i < count; i++)
            {
                double t = (double)i / Tape.Rate;
                double vibrato = t > 0.15 ? 1 + 0.004 * SineTable.Sin(5.5 * t) : 1;
                phase += frequency * h * vibrato / Tape.Rate;
                tape.Add(first + i, SineTable.Sin(phase) * harmonicLevel * Sustain(t, attack, length, release));
            }
        }
    }

    /// <summary>A plucked string (a noise burst circulating in a damped delay line).</summary>
    public static void Pluck(Tape tape, double start, float frequency, float level, float length, int seed)
    {
        var line = new float[Math.Max(2, (int)Math.Round(Tape.Rate / frequency))];
        var noise = new Noise(seed);
        var warm = Biquad.LowPass(frequency * 6);
        for (int i = 0; i < line.Length; i++) line[i] = warm.Process(noise.Next());
        int first = Tape.Frames(start);
        int count = tape.Room(first, Tape.Frames(length));
        int fadeFrom = count - Tape.Frames(0.05);
        for (int i = 0, at = 0; i < count; i++)
        {
            int next = (at + 1) % line.Length;
            float fade = i > fadeFrom ? (float)(count - i) / (count - fadeFrom) : 1f;
            tape.Add(first + i, line[at] * level * fade);
            line[at] = 0.498f * (line[at] + line[next]);
            at = next;
        }
    }

    static void Struck(Tape tape, double start, float frequency, float level, float decay,
        ReadOnlySpan<(float Ratio, float Level, float Decay)> partials)
    {
        foreach (var (ratio, partialLevel, partialDecay) in partials)
        {
            float f = frequency * ratio;
            if (f < 16000) Partial(tape, start, f, f, 0, level * partialLevel, 0.002f, decay * partialDecay);
        }
    }

    static float Sustain(double t, float attack, float length, float release)
    {
        if (t < attack) return (float)(t / attack);
        if (t < length) return 1f;
        return (float)Math.Max(0, 1 - (t - length) / release);
    }
}
