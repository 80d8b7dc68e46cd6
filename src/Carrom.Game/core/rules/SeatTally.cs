namespace Carrom.Game.Core.Rules;

/// <summary>
/// A seat's standing as the rules see it: its credited pucks in crediting order, its queen waiting for a
/// cover, its own colour in black and white, its streak and pot counters, and its hearts (none when the
/// seat has no card to keep them).
/// </summary>
public sealed record SeatTally(
    PLAYER_INDEX Seat,
    IReadOnlyList<Puck> Credited,
    Puck? PendingQueen = null,
    Ball_Color OwnColour = Ball_Color.BLACK,
    int Combos = 0,
    int PotsTaken = 0,
    bool AllCombo = true,
    bool AllLives = true,
    int? HeartsLeft = null)
{
    /// <summary>Freestyle points: 10 a black, 20 a light puck, 50 the queen.</summary>
    public int Score => Credited.Sum(puck => TurnRules.Points(puck.Color));
}
