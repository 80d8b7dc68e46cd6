using Carrom.Game.Replay;

namespace Carrom.Server.Matches;

/// <summary>
/// The opening turn of an online match on the classic board, as the game's own first turn lays it out (once
/// per kind of match, every seat a person's, with the match's own seed), in this process's own copy of the
/// game, so no lane is taken from the shots.
/// </summary>
public sealed class OpeningFactory
{
    public MatchSnapshot Opening(PLAYERS_PLAYING seats, CARROM_MODE mode, int seed)
    {
        lock (GameProcess.Gate) return ShotResolver.FirstTurn(mode, seats, seed);
    }
}
