using System.Diagnostics;
using Carrom.Platform.Audio;

namespace Carrom.Benchmarks;

/// <summary>
/// What the sound device's thread pays per buffer: 1,024 stereo frames (23 ms of sound) with every
/// one of the 48 voices busy, stealing as new hits arrive, through the limiter.
/// </summary>
public sealed class MixerBenchmark : IBenchmark
{
    const int BufferFrames = 1024;
    const int Buffers = 2000;

    public string Name => "mixer";

    public void Run(TextWriter report)
    {
        var mixer = new AudioMixer();
        var source = mixer.CreateSource();
        var hit = new AudioClip("hit", Enumerable.Range(0, 20000).Select(i => MathF.Sin(i * 0.07f) * MathF.Exp(-i / 6000f)).ToArray());
        var buffer = new float[BufferFrames * mixer.Channels];
        var times = new double[Buffers];
        for (int i = 0; i < Buffers; i++)
        {
            for (int h = 0; h < 8; h++) source.PlayOneShot(hit, 0.2f + 0.1f * h);
            var clock = Stopwatch.StartNew();
            mixer.Mix(buffer);
            times[i] = clock.Elapsed.TotalMicroseconds;
        }
        report.WriteLine($"first buffer (cold) {times[0]:0} µs; then median {Percentile(times[1..], 0.5):0} µs, p95 {Percentile(times[1..], 0.95):0} µs " +
            $"per {BufferFrames} frames with {mixer.ActiveVoiceCount} voices alive (the device allows {BufferFrames * 1e6 / AudioClip.SampleRate:0} µs)");
    }

    static double Percentile(double[] values, double fraction)
    {
        var sorted = values.Order().ToArray();
        return sorted[(int)(fraction * (sorted.Length - 1))];
    }
}
