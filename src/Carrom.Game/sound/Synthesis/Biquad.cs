/*
 * Runs a second-order recursive filter one sample at a time. A factory or Set method turns
 * frequency and q into coefficients through Prewarp and Normalised, and Process applies them to
 * the new sample and the stored history. As a mutable struct it copies its history along with its
 * coefficients, so keep one variable per signal and feed it samples in order.
 */
using Carrom.Platform.Audio;

namespace Carrom.Game.Sound.Synthesis;

/// <summary>Two-pole filter (the usual cookbook shapes), the building block of every noisy sound.</summary>
struct Biquad
{
    float b0, b1, b2, a1, a2;
    float x1, x2, y1, y2;

    public static Biquad LowPass(float frequency, float q = 0.707f)
    {
        var filter = new Biquad();
        filter.SetLowPass(frequency, q);
        return filter;
    }

    public static Biquad HighPass(float frequency, float q = 0.707f)
    {
        var (cos, alpha) = Prewarp(frequency, q);
        return Normalised((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with unit gain at the centre; a high q makes a ringing resonator.</summary>
    public static Biquad BandPass(float frequency, float q)
    {
        var filter = new Biquad();
        filter.SetBandPass(frequency, q);
        return filter;
    }

    /// <summary>Retunes without clearing the state, for sweeps.</summary>
    public void SetBandPass(float frequency, float q)
    {
        var (cos, alpha) = Prewarp(frequency, q);
        CopyCoefficients(Normalised(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha));
    }

    public void SetLowPass(float frequency, float q)
    {
        var (cos, alpha) = Prewarp(frequency, q);
        CopyCoefficients(Normalised((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha));
    }

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older slot is filled first; the other way round, both would hold the newest sample.
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return y;
    }

    static (float Cos, float Alpha) Prewarp(float frequency, float q)
    {
        // The upper limit is 45% of the sample rate, under the 50% Nyquist limit, so the sine
        // stays positive. With a positive q, alpha is then positive too and Normalised divides by
        // more than 1.
        float nyquistSafe = Math.Clamp(frequency, 10f, AudioClip.SampleRate * 0.45f);
        double w = 2 * Math.PI * nyquistSafe / AudioClip.SampleRate;
        return ((float)Math.Cos(w), (float)(Math.Sin(w) / (2 * q)));
    }

    static Biquad Normalised(float b0, float b1, float b2, float a0, float a1, float a2) => new()
    {
        b0 = b0 / a0, b1 = b1 / a0, b2 = b2 / a0, a1 = a1 / a0, a2 = a2 / a0,
    };

    void CopyCoefficients(Biquad other)
    {
        // Leaves x1 to y2 alone; assigning the whole struct would zero them in mid-sweep.
        b0 = other.b0; b1 = other.b1; b2 = other.b2; a1 = other.a1; a2 = other.a2;
    }
}
