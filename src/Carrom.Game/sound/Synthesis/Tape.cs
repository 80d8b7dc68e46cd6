using Carrom.Platform.Audio;

namespace Carrom.Game.Sound.Synthesis;

/// <summary>
/// A buffer that sounds are written into. A circular tape wraps whatever rings past its end back to
/// its start, which is what makes the music and the scrape loop without a seam.
/// </summary>
sealed class Tape
{
    public const int Rate = AudioClip.SampleRate;

    /// <summary>The loudest a clip levelled by loudness may peak.</summary>
    public const float MaxPeak = 0.97f;

    // A little over 60 dB under the peak, so the tail stays 60 dB down once it is rounded to 16 bits.
    const float Quiet = 0.0007f;

    public Tape(double seconds, bool circular = false)
    {
        Samples = new float[Frames(seconds)];
        Circular = circular;
    }

    public float[] Samples { get; }

    public bool Circular { get; }

    public int Length => Samples.Length;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    public void Add(int index, float value)
    {
        if ((uint)index < (uint)Samples.Length) Samples[index] += value;
        else if (Circular) Samples[Wrap(index)] += value;
    }

    int Wrap(int index)
    {
        index %= Samples.Length;
        return index < 0 ? index + Samples.Length : index;
    }

    /// <summary>How many frames a sound starting at <paramref name="start"/> may write.</summary>
    public int Room(int start, int wanted) => Circular ? wanted : Math.Clamp(Samples.Length - start, 0, wanted);

    /// <summary>Filters in place; a circular tape is run twice so the filter enters the seam warmed up.</summary>
    public void Filter(Biquad filter)
    {
        if (Circular)
            foreach (float sample in Samples) filter.Process(sample);
        for (int i = 0; i < Samples.Length; i++) Samples[i] = filter.Process(Samples[i]);
    }

    /// <summary>
    /// Removes rumble and offset and softens a one-shot's edges, then scales to the wanted loudness
    /// (<paramref name="decibels"/>, never past <see cref="MaxPeak"/>) or else to the wanted peak. A
    /// one-shot ends once its tail is 60 dB down; one still ringing at the tape's end fades out over 80 ms.
    /// </summary>
    public Memory<float> Finish(float peak, double? decibels = null)
    {
        Filter(Biquad.HighPass(25f));
        RemoveMean(Samples);
        var kept = Samples.AsMemory(0, Circular ? Length : RungOut());
        var samples = kept.Span;
        if (!Circular) FadeEdges(samples, ringing: samples.Length == Length);
        float current = Peak(samples);
        if (current == 0) return kept;
        float gain = decibels is { } wanted ? (float)Math.Min(Math.Pow(10, wanted / 20) / Loudness.Of(samples), MaxPeak / current) : peak / current;
        foreach (ref float sample in samples) sample *= gain;
        return kept;
    }


    /// <summary>How many samples reach to where the tail stays 60 dB down, with 10 ms more to fade over.</summary>
    int RungOut()
    {
        float threshold = Peak(Samples) * Quiet;
        int last = Array.FindLastIndex(Samples, sample => Math.Abs(sample) > threshold);
        return Math.Clamp(last + 1 + Frames(0.01), Math.Min(Frames(0.005), Length), Length);
    }

    static void RemoveMean(Span<float> samples)
    {
        double sum = 0;
        foreach (float sample in samples) sum += sample;
        float mean = (float)(sum / samples.Length);
        for (int i = 0; i < samples.Length; i++) samples[i] -= mean;
    }

    static void FadeEdges(Span<float> samples, bool ringing)
    {
        int fadeIn = Math.Min(Frames(0.001), samples.Length / 4);
        int fadeOut = Math.Min(Frames(ringing ? 0.08 : 0.01), samples.Length / 4);
        for (int i = 0; i < fadeIn; i++) samples[i] *= (float)i / fadeIn;
        for (int i = 0; i < fadeOut; i++) samples[samples.Length - 1 - i] *= (float)i / fadeOut;
    }

    static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float sample in samples) peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }
}
