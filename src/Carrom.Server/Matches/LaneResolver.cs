using Carrom.Game.Replay;

namespace Carrom.Server.Matches;

/// <summary>The resolver the server uses: the laid-out openings, and every turn in a lane of the game's resolver pool.</summary>
public sealed class LaneResolver(OpeningFactory openings, ResolverPool pool) : IMatchResolver
{
    public MatchSnapshot Opening(PLAYERS_PLAYING seats, CARROM_MODE mode, int seed) => openings.Opening(seats, mode, seed);

    public string? Check(MatchSnapshot before, ShotCommand shot) => ShotChecks.Reason(before, shot);

    public Task<ShotOutcome> Resolve(MatchSnapshot before, ShotCommand shot) => pool.ResolveAsync(before, shot);

    public Task<PlayedShot> ResolveBot(MatchSnapshot before, long roomFee) => pool.ResolveBotAsync(before, (int)Math.Min(roomFee, int.MaxValue));

    public Task<ShotOutcome> PassTurn(MatchSnapshot before) => pool.PassTurnAsync(before);
}
