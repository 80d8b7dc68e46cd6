using Carrom.Game.Replay;

namespace Carrom.Server.Matches;

/// <summary>The game's rules and physics as the server uses them: openings, shots, the bot's shots and passed turns, resolved off the caller's thread.</summary>
public interface IMatchResolver
{
    /// <summary>The first turn of a new online match on the classic board.</summary>
    MatchSnapshot Opening(PLAYERS_PLAYING seats, CARROM_MODE mode, int seed);

    /// <summary>Why the shot cannot be played from the snapshot (a reason of <see cref="Carrom.Protocol.RejectReasons"/>), or null.</summary>
    string? Check(MatchSnapshot before, ShotCommand shot);

    Task<ShotOutcome> Resolve(MatchSnapshot before, ShotCommand shot);

    /// <summary>The game's own bot plays the current seat, as well as a bot of a room of this fee plays.</summary>
    Task<PlayedShot> ResolveBot(MatchSnapshot before, long roomFee);

    /// <summary>The current seat lost its turn at the deadline.</summary>
    Task<ShotOutcome> PassTurn(MatchSnapshot before);
}
