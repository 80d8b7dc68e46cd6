namespace Carrom.Game.Sound.Synthesis;

/// <summary>Longer noise sounds: whooshes and the striker's scrape.</summary>
static class NoiseShapes
{
    /// <summary>
    /// Noise through a band whose centre sweeps from <paramref name="from"/> to <paramref name="to"/> Hz,
    /// swelling to its loudest at <paramref name="peakAt"/> (0..1) of its length.
    /// </summary>
    public static void Sweep(Tape tape, double start, float length, float from, float to, float q, float level, float peakAt, int seed)
    {
        var noise = new Noise(seed);
        var band = Biquad.BandPass(from, q);
        int first = Tape.Frames(start);
        int count = tape.Room(first, Tape.Frames(length));
        int total = Tape.Frames(length);
        for (int i = 0; i < count; i++)
        {
            float x = (float)i / total;
            if ((i & 31) == 0) band.SetBandPass(from * MathF.Pow(to / from, x), q);
            tape.Add(first + i, band.Process(noise.Next()) * level * Swell(x, peakAt));
        }
    }

    /// <summary>
    /// Fills a circular tape with a soft grainy scrape: band-limited noise whose loudness wavers at
    /// rates that fit the tape a whole number of times, so the loop has no seam.
    /// </summary>
    public static void Scrape(Tape tape, float centre, int seed)
    {
        var noise = new Noise(seed);
        for (int i = 0; i < tape.Length; i++) tape.Samples[i] = noise.Next();
        tape.Filter(Biquad.BandPass(centre, 0.8f));
        tape.Filter(Biquad.LowPass(centre * 3));
        double seconds = (double)tape.Length / Tape.Rate;
        for (int i = 0; i < tape.Length; i++)
        {
            double t = (double)i / tape.Length;
            double waver = 0.35 * Math.Sin(2 * Math.PI * Math.Round(7 * seconds) * t)
                         + 0.2 * Math.Sin(2 * Math.PI * Math.Round(13 * seconds) * t + 1.3)
                         + 0.1 * Math.Sin(2 * Math.PI * Math.Round(29 * seconds) * t + 0.4);
            tape.Samples[i] *= (float)(1 + waver);
        }
    }

    static float Swell(float x, float peakAt)
    {
        float rise = x < peakAt ? x / peakAt : (1 - x) / (1 - peakAt);
        return rise * rise * (3 - 2 * rise);
    }
}
