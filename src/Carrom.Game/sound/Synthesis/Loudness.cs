namespace Carrom.Game.Sound.Synthesis;

/// <summary>How loud a clip sounds: the RMS of its loudest 50 ms, which suits short hits and long chimes alike.</summary>
public static class Loudness
{
    public const double WindowSeconds = 0.05;

    public static double Of(ReadOnlySpan<float> samples, double windowSeconds = WindowSeconds)
    {
        int window = Math.Min(Tape.Frames(windowSeconds), samples.Length);
        double sum = 0, loudest = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i];
            if (i >= window) sum -= samples[i - window] * samples[i - window];
            loudest = Math.Max(loudest, sum);
        }
        return Math.Sqrt(loudest / window);
    }

    public static double Decibels(double level) => 20 * Math.Log10(level);
}
