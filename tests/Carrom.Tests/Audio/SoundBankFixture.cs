using Carrom.Game.App.Sounds;

namespace Carrom.Tests.Audio;

/// <summary>Synthesises the bank once for all the bank's tests.</summary>
public sealed class SoundBankFixture
{
    public SoundBank Bank { get; } = SoundBank.Synthesise();
}
