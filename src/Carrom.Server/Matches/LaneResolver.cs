using Carrom.Game.Replay;

namespace Carrom.Server.Matches;

/// <summary>The resolver the server uses: every opening and turn in a lane of the game's resolver pool.</summary>
public sealed class LaneResolver(ResolverPool pool) : IMatchResolver
{
    // Every seat is marked a person's: the server decides who plays a seat, so the resolver plays exactly
    // the turn it is given and no bot of the scene's own takes one.
    public async Task<MatchSnapshot> Opening(PLAYERS_PLAYING seats, CARROM_MODE mode, int seed)
    {
        var opening = await pool.FirstTurnAsync(mode, seats, seed);
        return opening with { Seats = [.. opening.Seats.Select(seat => seat with { IsCpu = false, IsOnline = false })] };
    }

    public string? Check(MatchSnapshot before, ShotCommand shot) => ShotChecks.Reason(before, shot);

    public Task<ShotOutcome> Resolve(MatchSnapshot before, ShotCommand shot) => pool.ResolveAsync(before, shot);

    public Task<PlayedShot> ResolveBot(MatchSnapshot before, long roomFee) => pool.ResolveBotAsync(before, (int)Math.Min(roomFee, int.MaxValue));

    public Task<ShotOutcome> PassTurn(MatchSnapshot before) => pool.PassTurnAsync(before);
}
