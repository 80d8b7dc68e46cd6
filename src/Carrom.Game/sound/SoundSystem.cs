using Carrom.Game.App.Sounds;
using Carrom.Platform.Audio;

namespace Carrom.Game.Sound;

/// <summary>The one mixer the desktop streams to the sound device, and the sound bank made once per run.</summary>
public static class SoundSystem
{
    static readonly Lazy<SoundBank> bank = new(SoundBank.Synthesise);

    /// <summary>The mixer new players are made on; a test gives each case its own.</summary>
    public static AudioMixer Mixer { get; set; } = new();

    public static SoundBank Bank => bank.Value;
}
