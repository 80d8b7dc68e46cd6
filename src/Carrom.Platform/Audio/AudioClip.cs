namespace Carrom.Platform.Audio;

/// <summary>
/// A named mono sound at <see cref="SampleRate"/>, kept as 16-bit samples. A clip may be made later
/// than it is named: its samples are drawn on first use, once, by whichever thread asks first, and a
/// voice that meets a clip still being made waits in silence instead of holding up the mixer.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    const float FullScale = short.MaxValue;

    // How coarsely the clip remembers its own loudness along its length.
    const int BlockFrames = 1024;

    readonly Lazy<(short[] Samples, short[] BlockPeaks)> pcm;
    readonly object startGate = new();
    Task? making;

    public AudioClip(string name, float[] samples) : this(name, () => samples ?? throw new ArgumentNullException(nameof(samples)))
    {
        Make();
    }

    /// <summary>A clip whose samples <paramref name="draw"/> makes when the clip is first used.</summary>
    public AudioClip(string name, Func<ReadOnlyMemory<float>> draw)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(draw);
        Name = name;
        pcm = new(() => Quantise(name, draw().Span), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    /// <summary>True once the samples exist; never waits.</summary>
    public bool IsReady => pcm.IsValueCreated;

    /// <summary>The 16-bit samples, made first if need be.</summary>
    public ReadOnlySpan<short> Pcm => pcm.Value.Samples;

    public int Length => pcm.Value.Samples.Length;

    /// <summary>The loudest sample, in [0, 1].</summary>
    public float Peak => PeakFrom(0, Length);

    public float Duration => (float)Length / SampleRate;

    /// <summary>Makes the samples now on this thread, or waits for the thread already making them.</summary>
    public void Make() => _ = pcm.Value;

    /// <summary>Starts making the samples on a worker thread, unless they are made or being made.</summary>
    public void MakeInBackground()
    {
        if (IsReady) return;
        lock (startGate) making ??= Task.Run(Make);
    }

    /// <summary>The samples as floats in [−1, 1], for measuring a clip.</summary>
    public float[] ReadSamples()
    {
        var samples = pcm.Value.Samples;
        var floats = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++) floats[i] = samples[i] / FullScale;
        return floats;
    }

    /// <summary>Only for a clip that <see cref="IsReady"/>.</summary>
    internal short[] Data => pcm.Value.Samples;

    /// <summary>About how loud the clip is from <paramref name="position"/> on: the loudest of the next two blocks.</summary>
    internal float LoudnessAt(int position) => PeakFrom(position, 2 * BlockFrames);

    float PeakFrom(int position, int frames)
    {
        var peaks = pcm.Value.BlockPeaks;
        int first = position / BlockFrames, last = Math.Min(peaks.Length - 1, (position + frames - 1) / BlockFrames);
        short loudest = 0;
        for (int block = first; block <= last; block++) loudest = Math.Max(loudest, peaks[block]);
        return loudest / FullScale;
    }

    internal const float PcmScale = 1f / FullScale;

    public override string ToString() => IsReady ? $"{Name} ({Duration:0.000} s)" : $"{Name} (not made yet)";

    static (short[], short[]) Quantise(string name, ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0) throw new ArgumentException($"Clip '{name}' has no samples.", nameof(samples));
        var pcm = new short[samples.Length];
        var peaks = new short[(samples.Length + BlockFrames - 1) / BlockFrames];
        for (int i = 0; i < samples.Length; i++)
        {
            float sample = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            pcm[i] = (short)MathF.Round(sample * FullScale);
            peaks[i / BlockFrames] = Math.Max(peaks[i / BlockFrames], Math.Abs(pcm[i]));
        }
        return (pcm, peaks);
    }
}
