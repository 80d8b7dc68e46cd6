using Carrom.Game.Sound;
using Carrom.Game.Board;
using Carrom.Platform.Audio;
using Carrom.Tests.Board;
using Xunit.Abstractions;

namespace Carrom.Tests.Audio;

/// <summary>A full-power break on the sandbox table, every sound it makes mixed as the sound device would hear it.</summary>
public sealed class BreakSoundTests(ITestOutputHelper output) : SandboxTest
{
    const int FramesPerStep = 882; // 20 ms of sound per 20 ms frame

    // Swapped in before the sandbox builds its sound service, so every sound of the break lands here.
    readonly AudioMixer mixer = Listen();

    static AudioMixer Listen() => SoundSystem.Mixer = new AudioMixer();

    public override void Dispose()
    {
        SoundSystem.Mixer = new AudioMixer();
        base.Dispose();
    }

    [Fact]
    public void A_full_power_break_never_reaches_full_scale_and_no_voice_is_cut()
    {
        var buffer = new float[FramesPerStep * mixer.Channels];
        float loudest = 0f;
        int mostVoices = 0;
        Shoot(ShotPull.Max);
        for (int step = 0; step < 200; step++)
        {
            host.Frame();
            mostVoices = Math.Max(mostVoices, mixer.ActiveVoiceCount);
            mixer.Mix(buffer);
            foreach (float sample in buffer) loudest = Math.Max(loudest, Math.Abs(sample));
        }

        output.WriteLine($"voices summed to {Decibels(mixer.PeakBeforeLimiter):+0.0;-0.0} dBFS before the limiter; {Decibels(loudest):+0.0;-0.0} dBFS out; at most {mostVoices} voices");
        Assert.True(mixer.PeakBeforeLimiter > 0.3f, "the break should be heard");
        Assert.True(loudest < 1f, $"the break reached {loudest}");
        Assert.Equal(0, mixer.AbruptEndCount);
    }

    static double Decibels(float level) => 20 * Math.Log10(level);
}
