namespace Carrom.Game.Sound.Synthesis;

/// <summary>Harmonic levels (fundamental first) of the held tones.</summary>
static class Timbre
{
    /// <summary>Round and soft: mostly fundamental.</summary>
    public static ReadOnlySpan<float> Warm => [1f, 0.3f, 0.12f, 0.05f];

    /// <summary>Odd harmonics falling as 1/n²: a hollow tone that buzzes without rasping.</summary>
    public static ReadOnlySpan<float> Hollow => [1f, 0f, 0.11f, 0f, 0.04f, 0f, 0.02f];

    /// <summary>The pad's body.</summary>
    public static ReadOnlySpan<float> Pad => [1f, 0.2f, 0.05f];

    public static ReadOnlySpan<float> Pure => [1f];
}
