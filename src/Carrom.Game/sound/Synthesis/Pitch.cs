/*
 * Names the notes that scores use and converts note numbers to equal-tempered frequencies.
 */
namespace Carrom.Game.Sound.Synthesis;

/// <summary>Note numbers to frequencies (69 = A4 = 440 Hz, 60 = middle C).</summary>
static class Pitch
{
    public const int C4 = 60, D4 = 62, E4 = 64, F4 = 65, G4 = 67, A4 = 69, B4 = 71;
    public const int C5 = 72, D5 = 74, E5 = 76, F5 = 77, G5 = 79, A5 = 81, B5 = 83;
    public const int C6 = 84, D6 = 86, E6 = 88, G6 = 91, A6 = 93, C7 = 96;

    /// <summary>
    /// Twelve notes double the frequency: 81 gives 440 × 2^(12/12) = 880 Hz.
    /// </summary>
    public static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);
}
