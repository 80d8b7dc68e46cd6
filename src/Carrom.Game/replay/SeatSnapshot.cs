namespace Carrom.Game.Replay;

/// <summary>
/// One seat: who plays it, its colour, the pucks credited to it (by their place in the rack, in crediting
/// order), its queen waiting for a cover, its streak and counters, its hearts, the spot its striker comes
/// back to, and its turn clock.
/// </summary>
public sealed record SeatSnapshot(
    PLAYER_INDEX Seat,
    bool IsCpu,
    bool IsOnline,
    Ball_Color OwnColour,
    int[] Credited,
    int? PendingQueen,
    int Combos,
    int PotsTaken,
    bool AllCombo,
    bool AllLives,
    int ShotsTaken,
    int? HeartsLeft,
    float BaseX,
    float BaseZ,
    bool TimerActive,
    float TimeLeft);
