using Carrom.Game.Sound.Synthesis;
using Carrom.Platform.Audio;

namespace Carrom.Game.Sound;

/// <summary>The one mixer the desktop streams to the sound device, and the sound bank of the run.</summary>
public static class SoundSystem
{
    /// <summary>The mixer new players are made on; a test gives each case its own.</summary>
    public static AudioMixer Mixer { get; set; } = new();

    /// <summary>Its clips are made as they are first played, or all in the background once the window asks.</summary>
    public static SoundBank Bank { get; } = new();
}
