using Carrom.Game.Replay;
using Carrom.Protocol;

namespace Carrom.Server.Matches;

/// <summary>The resolver the server uses: openings from the play scene, every shot in a lane of the pool.</summary>
public sealed class LaneResolver(OpeningFactory openings, ResolverLanes lanes) : IMatchResolver
{
    public MatchSnapshot Opening(PLAYERS_PLAYING seats, CARROM_MODE mode, int seed) => openings.Opening(seats, mode, seed);

    // A spin the game has no name for is as much nonsense as a number that is not one.
    public string? Check(MatchSnapshot before, ShotCommand shot) => !Enum.IsDefined(shot.Spin) ? RejectReasons.NotFinite : ShotCheck.Check(before, shot) switch
    {
        ShotFault.None => null,
        ShotFault.NotFinite => RejectReasons.NotFinite,
        ShotFault.OffBaseline => RejectReasons.OffBaseline,
        ShotFault.Pull => RejectReasons.Pull,
        _ => RejectReasons.Overlap,
    };

    public Task<ShotOutcome> Resolve(MatchSnapshot before, ShotCommand shot) => lanes.Run(lane => lane.Resolve(before, shot));

    public async Task<PlayedShot> ResolveBot(MatchSnapshot before)
    {
        var random = new Random(before.Random.Seed ^ (int)before.Random.Draws);
        var (y, w) = ShotCommand.AimOf(random.NextSingle() * 60f - 30f);
        var shot = new ShotCommand(random.NextSingle() * 6f - 3f, -BoardGeometry.BaselineDistance, y, w, 2.5f + random.NextSingle() * 2.5f,
            BALL_SPIN_LOOKAT.NONE, false);
        return new PlayedShot(before, shot, await Resolve(before, shot));
    }

    public Task<ShotOutcome> PassTurn(MatchSnapshot before) =>
        Resolve(before, new ShotCommand(0f, -BoardGeometry.BaselineDistance, 0f, 1f, 1.01f, BALL_SPIN_LOOKAT.NONE, false));
}
