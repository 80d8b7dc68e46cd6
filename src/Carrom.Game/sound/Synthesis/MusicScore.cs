using static Carrom.Game.Sound.Synthesis.Pitch;

namespace Carrom.Game.Sound.Synthesis;

/// <summary>
/// A background track: one chord per bar (pad notes, lowest first), the bass root of each bar, and
/// the scale the melody picks its notes from.
/// </summary>
sealed record MusicScore(string Name, int BeatsPerMinute, int[][] Chords, int[] BassRoots, int[] MelodyScale, int Seed)
{
    public const int BeatsPerBar = 4;

    public double BeatSeconds => 60.0 / BeatsPerMinute;

    public double BarSeconds => BeatSeconds * BeatsPerBar;

    public double Seconds => BarSeconds * Chords.Length;

    /// <summary>An easy-going F major loop, 12 bars at 90 beats a minute (32 s).</summary>
    public static MusicScore Lounge { get; } = new("bgm_Music", 90,
        [
            [53, 57, 60, 64], [50, 53, 57, 60], [46, 50, 53, 57], [48, 52, 55, 60],
            [53, 57, 60, 64], [50, 53, 57, 60], [46, 50, 53, 57], [48, 52, 55, 58],
            [43, 50, 53, 58], [45, 52, 55, 60], [46, 50, 53, 57], [48, 52, 55, 60],
        ],
        [41, 38, 34, 36, 41, 38, 34, 36, 43, 45, 34, 36],
        [F4, G4, A4, C5, D5, F5, G5, A5, C6], 7);

    /// <summary>A wistful A minor loop that turns home through E, 14 bars at 100 beats a minute (33.6 s).</summary>
    public static MusicScore Evening { get; } = new("bgm_Music2", 100,
        [
            [45, 52, 55, 60], [41, 48, 52, 57], [48, 52, 55, 59], [43, 50, 55, 59],
            [45, 52, 55, 60], [41, 48, 52, 57], [48, 52, 55, 59], [43, 50, 55, 59],
            [50, 53, 57, 60], [52, 55, 59, 62], [41, 48, 52, 57], [43, 50, 55, 59],
            [41, 45, 48, 52], [40, 45, 47, 52],
        ],
        [45, 41, 36, 43, 45, 41, 36, 43, 38, 40, 41, 43, 41, 40],
        [A4, C5, D5, E5, G5, A5, C6, D6], 11);

    public static IReadOnlyList<MusicScore> Tracks { get; } = [Lounge, Evening];

    /// <summary>The matching screen's eager D minor loop, 4 bars at 128 beats a minute (7.5 s), short enough to loop many times in one search.</summary>
    public static MusicScore Matching { get; } = new("bgm_Matching", 128,
        [[50, 53, 57, 62], [46, 50, 53, 58], [48, 52, 55, 60], [45, 49, 52, 57]],
        [38, 34, 36, 33],
        [D5, E5, F5, G5, A5, C6, D6], 5);
}
