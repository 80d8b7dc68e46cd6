using Carrom.Game.Sound;
using Carrom.Platform.Audio;

namespace Carrom.Tests.Support;

/// <summary>
/// A mono mixer the game's players are made on for one test, and clips of a single level, so the first
/// mixed sample says which clip played and how loud.
/// </summary>
public sealed class HeardSound : IDisposable
{
    public readonly AudioMixer mixer = new(channels: 1);

    public HeardSound() => SoundSystem.Mixer = mixer;

    public static AudioClip Level(float value) => new($"level {value}", Enumerable.Repeat(value, 64).ToArray());

    public float FirstSample()
    {
        var buffer = new float[1];
        mixer.Mix(buffer);
        return buffer[0];
    }

    /// <summary>Plays every sounding clip to its end.</summary>
    public void Drain() => mixer.Mix(new float[256]);

    public void Dispose() => SoundSystem.Mixer = new AudioMixer();
}
