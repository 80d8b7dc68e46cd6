using Carrom.Game.Replay;

namespace Carrom.Server.Matches;

/// <summary>
/// The opening turn of an online match on the classic board, as the play scene racks it: laid out once per
/// seat count and variant in this process's own copy of the game (so no lane is taken from the shots),
/// then handed out with each match's own random seed. Every seat is marked a person's: the server decides
/// who plays a seat, so the resolver plays exactly the turn it is given and no bot of the scene's own takes one.
/// </summary>
public sealed class OpeningFactory
{
    // Kept for the process: every server in it lays out the same boards.
    static readonly Dictionary<(PLAYERS_PLAYING, CARROM_MODE), MatchSnapshot> openings = [];

    public MatchSnapshot Opening(PLAYERS_PLAYING seats, CARROM_MODE mode, int seed)
    {
        lock (GameProcess.Gate)
        {
            if (!openings.TryGetValue((seats, mode), out var opening))
            {
                var first = ShotResolver.FirstTurn(mode, seats, seed: 0);
                openings[(seats, mode)] = opening = first with { Seats = [.. first.Seats.Select(seat => seat with { IsCpu = false, IsOnline = false })] };
            }
            return opening with { Random = opening.Random with { Seed = seed } };
        }
    }
}
