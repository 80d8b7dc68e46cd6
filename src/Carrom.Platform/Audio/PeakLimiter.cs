namespace Carrom.Platform.Audio;

/// <summary>
/// A look-ahead peak limiter for the mix bus. The sound is delayed by a millisecond and a half; in
/// that time the gain glides down to what the loudest coming sample needs, so no sample leaves at or
/// over <see cref="Ceiling"/> and the gain never jumps. It recovers over about 80 ms.
/// </summary>
internal sealed class PeakLimiter
{
    public const int LookAheadFrames = 64;

    /// <summary>About −0.3 dBFS: the bus never reaches full scale.</summary>
    public const float Ceiling = 0.966f;

    const double ReleaseSeconds = 0.08;

    readonly int channels;
    readonly float[] delayed;
    // The gain each of the last look-ahead + 1 frames needs on its own.
    readonly float[] needed = new float[LookAheadFrames + 1];
    // The held gains whose average is applied; averaging over the look-ahead makes the glide.
    readonly float[] held = new float[LookAheadFrames];
    readonly float recovery = (float)(1 - Math.Exp(-1 / (ReleaseSeconds * AudioClip.SampleRate)));
    double heldSum = LookAheadFrames;
    float holding = 1f;
    int neededAt, slot;

    public PeakLimiter(int channels)
    {
        this.channels = channels;
        delayed = new float[LookAheadFrames * channels];
        Array.Fill(needed, 1f);
        Array.Fill(held, 1f);
    }

    /// <summary>The loudest sample ever offered, before limiting.</summary>
    public float PeakIn { get; private set; }

    public void Process(Span<float> interleaved)
    {
        for (int index = 0; index < interleaved.Length; index += channels)
        {
            var frame = interleaved.Slice(index, channels);
            float peak = 0f;
            foreach (float sample in frame) peak = Math.Max(peak, Math.Abs(sample));
            PeakIn = Math.Max(PeakIn, peak);
            needed[neededAt] = peak > Ceiling ? Ceiling / peak : 1f;
            neededAt = (neededAt + 1) % needed.Length;
            // Falls at once to what any frame in the look-ahead needs, then recovers slowly.
            holding = Math.Min(Min(needed), holding + (1f - holding) * recovery);
            heldSum += holding - held[slot];
            held[slot] = holding;
            float gain = (float)(heldSum / LookAheadFrames);
            var line = delayed.AsSpan(slot * channels, channels);
            for (int channel = 0; channel < channels; channel++)
                (frame[channel], line[channel]) = (line[channel] * gain, frame[channel]);
            slot = (slot + 1) % LookAheadFrames;
        }
    }

    static float Min(ReadOnlySpan<float> values)
    {
        float least = 1f;
        foreach (float value in values) least = Math.Min(least, value);
        return least;
    }
}
