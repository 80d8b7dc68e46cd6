using Carrom.Game.Sound.Synthesis;

namespace Carrom.Tests.Audio;

/// <summary>Makes the whole bank once for all the bank's tests, as the game does behind its first frames.</summary>
public sealed class SoundBankFixture
{
    public SoundBankFixture() => Bank.MakeAllInBackground().Wait();

    public SoundBank Bank { get; } = new();
}
