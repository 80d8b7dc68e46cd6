using Carrom.Platform.Audio;

namespace Carrom.Game.App.Sounds;

/// <summary>
/// A buffer that sounds are written into. A circular tape wraps whatever rings past its end back to
/// its start, which is what makes the music and the scrape loop without a seam.
/// </summary>
sealed class Tape
{
    public const int Rate = AudioClip.SampleRate;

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

    /// <summary>Adds <paramref name="sound"/>, scaled by <paramref name="level"/>, starting at frame <paramref name="at"/>.</summary>
    public void Mix(Tape sound, int at, float level = 1f)
    {
        for (int i = 0; i < sound.Length; i++) Add(at + i, sound.Samples[i] * level);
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

    public float Peak()
    {
        float peak = 0;
        foreach (float sample in Samples) peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    /// <summary>Removes rumble and offset, softens a one-shot's edges, then scales to the wanted peak.</summary>
    public float[] Finish(float peak)
    {
        Filter(Biquad.HighPass(25f));
        RemoveMean();
        if (!Circular) FadeEdges();
        float current = Peak();
        if (current > 0) Scale(peak / current);
        return Samples;
    }

    void RemoveMean()
    {
        double sum = 0;
        foreach (float sample in Samples) sum += sample;
        float mean = (float)(sum / Samples.Length);
        for (int i = 0; i < Samples.Length; i++) Samples[i] -= mean;
    }

    void FadeEdges()
    {
        int fadeIn = Math.Min(Frames(0.001), Samples.Length / 4);
        int fadeOut = Math.Min(Frames(0.01), Samples.Length / 4);
        for (int i = 0; i < fadeIn; i++) Samples[i] *= (float)i / fadeIn;
        for (int i = 0; i < fadeOut; i++) Samples[Samples.Length - 1 - i] *= (float)i / fadeOut;
    }

    void Scale(float gain)
    {
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= gain;
    }
}
