namespace Carrom.Game.App.Sounds;

/// <summary>
/// Plays a <see cref="MusicScore"/> onto a circular tape: a soft pad, a plucked bass, a light mallet
/// melody with echoes and a quiet shaker. Every note rings on across the loop point into the
/// start, so the track loops without a seam.
/// </summary>
static class MusicComposer
{
    // Which eighths of a bar the melody plays; the last one is a phrase ending.
    static readonly bool[][] Rhythms =
    [
        [true, false, true, true, false, true, false, false],
        [true, false, false, true, false, false, true, false],
        [false, true, true, false, true, false, true, false],
        [true, true, false, true, false, false, false, false],
        [true, false, false, false, true, false, false, false],
    ];

    public static SoundRecipe Recipe(MusicScore score) =>
        SoundRecipe.Loop(score.Name, score.Seconds, 0.35f, tape => Compose(tape, score));

    /// <summary>The layers are drawn side by side on their own tapes, to keep start-up short.</summary>
    static void Compose(Tape tape, MusicScore score)
    {
        Action<Tape, MusicScore>[] layers = [Pad, Bass, Melody, Shaker];
        var tapes = layers.Select(_ => new Tape(score.Seconds, circular: true)).ToArray();
        Parallel.For(0, layers.Length, i => layers[i](tapes[i], score));
        foreach (var layer in tapes) tape.Mix(layer, 0);
    }

    /// <summary>Each pad note sounds the same wherever it falls, so it is drawn once and laid down per bar.</summary>
    static void Pad(Tape tape, MusicScore score)
    {
        var bar = (float)score.BarSeconds;
        var drawn = new Dictionary<int, Tape>();
        for (int b = 0; b < score.Chords.Length; b++)
            foreach (int note in score.Chords[b])
            {
                if (!drawn.TryGetValue(note, out var sound)) drawn[note] = sound = PadNote(note, bar);
                tape.Mix(sound, Tape.Frames(b * bar));
            }
    }

    static Tape PadNote(int note, float bar)
    {
        const float release = 1.0f;
        var sound = new Tape(bar + release);
        float f = Pitch.Hz(note);
        Tones.Held(sound, 0, f, 0.08f, 0.5f, bar, release, Timbre.Pad, detune: 0.0015f);
        Tones.Held(sound, 0, f, 0.06f, 0.7f, bar, release, Timbre.Pure, detune: -0.0015f);
        return sound;
    }

    /// <summary>The root on the first beat, and again, an octave up, on the "and" of the third.</summary>
    static void Bass(Tape tape, MusicScore score)
    {
        for (int b = 0; b < score.BassRoots.Length; b++)
        {
            double start = b * score.BarSeconds;
            float root = Pitch.Hz(score.BassRoots[b]);
            Tones.Pluck(tape, start, root, 0.55f, (float)(score.BeatSeconds * 2.4), score.Seed * 100 + b);
            Tones.Pluck(tape, start + score.BeatSeconds * 2.5, root * 2, 0.3f, (float)score.BeatSeconds, score.Seed * 100 + 50 + b);
        }
    }

    static void Melody(Tape tape, MusicScore score)
    {
        var line = new Tape(score.Seconds, circular: true);
        var noise = new Noise(score.Seed);
        double eighth = score.BeatSeconds / 2;
        int position = score.MelodyScale.Length / 2;
        for (int b = 0; b < score.Chords.Length; b++)
        {
            bool phraseEnd = b % 4 == 3;
            var rhythm = Rhythms[phraseEnd ? Rhythms.Length - 1 : (int)noise.Range(0, Rhythms.Length - 1)];
            for (int step = 0; step < rhythm.Length; step++)
            {
                if (!rhythm[step]) continue;
                position = step % 2 == 0
                    ? NearestChordTone(score, score.Chords[b], position)
                    : Math.Clamp(position + (noise.Next() < 0 ? -1 : 1), 0, score.MelodyScale.Length - 1);
                float level = step % 4 == 0 ? 0.3f : 0.22f;
                Tones.Mallet(line, b * score.BarSeconds + step * eighth, Pitch.Hz(score.MelodyScale[position]), level, phraseEnd ? 0.5f : 0.3f);
            }
        }
        Echo(tape, line, Tape.Frames(eighth * 3));
    }

    /// <summary>The scale step nearest <paramref name="position"/> whose note belongs to the bar's chord.</summary>
    static int NearestChordTone(MusicScore score, int[] chord, int position)
    {
        for (int distance = 0; distance < score.MelodyScale.Length; distance++)
            foreach (int candidate in (int[])[position - distance, position + distance])
                if (candidate >= 0 && candidate < score.MelodyScale.Length && chord.Any(n => (score.MelodyScale[candidate] - n) % 12 == 0))
                    return candidate;
        return position;
    }

    /// <summary>Mixes <paramref name="line"/> in with two fading repeats, wrapping around the loop.</summary>
    static void Echo(Tape tape, Tape line, int delay)
    {
        tape.Mix(line, 0);
        tape.Mix(line, delay, 0.35f);
        tape.Mix(line, 2 * delay, 0.15f);
    }

    static void Shaker(Tape tape, MusicScore score)
    {
        int eighths = score.Chords.Length * MusicScore.BeatsPerBar * 2;
        for (int e = 1; e < eighths; e += 2)
            Percussion.Burst(tape, e * score.BeatSeconds / 2, Biquad.HighPass(6000f), e % 4 == 3 ? 0.05f : 0.03f, 0.015f, score.Seed * 1000 + e);
    }
}
