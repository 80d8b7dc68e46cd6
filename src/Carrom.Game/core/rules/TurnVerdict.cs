namespace Carrom.Game.Core.Rules;

/// <summary>
/// What the rules decide about a shot: the shooting seat's standing after it, the pucks that go back to
/// the board (in order), whether the seat shoots again, the challenge lives and the hearts it costs, and
/// the cheers to raise.
/// </summary>
public sealed record TurnVerdict(
    SeatTally Seat,
    IReadOnlyList<Puck> GiveBacks,
    bool SameTurn,
    int LivesChange,
    int HeartsLost,
    IReadOnlyList<Cheer> Cheers);
