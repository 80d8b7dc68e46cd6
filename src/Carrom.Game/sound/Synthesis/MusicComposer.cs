namespace Carrom.Game.Sound.Synthesis;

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
        SoundRecipe.Loop(score.Name, score.Seconds, 0.28f, tape => Compose(tape, score));

    /// <summary>Every layer is drawn straight onto the one tape, so a track costs no more memory than itself.</summary>
    static void Compose(Tape tape, MusicScore score)
    {
        Pad(tape, score);
        Bass(tape, score);
        Melody(tape, score);
        Shaker(tape, score);
    }

    /// <summary>Each chord's notes, held through the bar and released into the next.</summary>
    static void Pad(Tape tape, MusicScore score)
    {
        const float release = 1.0f;
        var bar = (float)score.BarSeconds;
        for (int b = 0; b < score.Chords.Length; b++)
            foreach (int note in score.Chords[b])
            {
                float f = Pitch.Hz(note);
                Tones.Held(tape, b * bar, f, 0.08f, 0.5f, bar, release, Timbre.Pad, detune: 0.0015f);
                Tones.Held(tape, b * bar, f, 0.06f, 0.7f, bar, release, Timbre.Pure, detune: -0.0015f);
            }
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
        var noise = new Noise(score.Seed);
        double eighth = score.BeatSeconds / 2;
        double echo = eighth * 3;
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
                EchoedMallet(tape, b * score.BarSeconds + step * eighth, echo, Pitch.Hz(score.MelodyScale[position]), level, phraseEnd ? 0.5f : 0.3f);
            }
        }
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

    /// <summary>A mallet note with two fading repeats; the circular tape wraps them around the loop.</summary>
    static void EchoedMallet(Tape tape, double start, double delay, float frequency, float level, float decay)
    {
        Tones.Mallet(tape, start, frequency, level, decay);
        Tones.Mallet(tape, start + delay, frequency, level * 0.35f, decay);
        Tones.Mallet(tape, start + 2 * delay, frequency, level * 0.15f, decay);
    }

    static void Shaker(Tape tape, MusicScore score)
    {
        int eighths = score.Chords.Length * MusicScore.BeatsPerBar * 2;
        for (int e = 1; e < eighths; e += 2)
            Percussion.Burst(tape, e * score.BeatSeconds / 2, Biquad.HighPass(6000f), e % 4 == 3 ? 0.05f : 0.03f, 0.015f, score.Seed * 1000 + e);
    }
}
