using Carrom.Game.Sound;
using Carrom.Platform.Audio;

namespace Carrom.Tests.Support;

/// <summary>
/// A mono mixer the game's players are made on for one test, and clips of a single level, so the
/// level heard once a voice has faded in says which clip played and how loud.
/// </summary>
public sealed class HeardSound : IDisposable
{
    public readonly AudioMixer mixer = new(channels: 1);

    public HeardSound() => SoundSystem.Mixer = mixer;

    public static AudioClip Level(float value) => new($"level {value}", Enumerable.Repeat(value, 4410).ToArray());

    /// <summary>The output just after what started playing has faded in and come through the limiter's delay.</summary>
    public static float Heard(AudioMixer mixer)
    {
        var buffer = new float[AudioMixer.LatencyFrames + AudioMixer.FadeFrames + 1];
        mixer.Mix(buffer);
        return buffer[^1];
    }

    public float Heard() => Heard(mixer);

    /// <summary>Plays every sounding clip to its end.</summary>
    public void Drain() => mixer.Mix(new float[8192]);

    public void Dispose() => SoundSystem.Mixer = new AudioMixer();
}
