using Carrom.Game.Replay;

namespace Carrom.Game.Online.Net;

/// <summary>The hash a board reports for desync telemetry, of the snapshot it came to rest at.</summary>
public static class SnapshotHash
{
    /// <summary>Places closer than this agree: far below what a player could see, far above a float's last bits.</summary>
    public const float Tolerance = 1e-3f;

    /// <summary>
    /// What this board reports: the server's own hash when the board came to rest where the server's did (a
    /// board seen from another seat plays in turned numbers, which differ from the server's in their last bits),
    /// else the hash of where it did come to rest.
    /// </summary>
    public static string Reported(MatchSnapshot local, MatchSnapshot server, string serverHash)
    {
        var comparable = Comparable(local, server);
        return Aligned(comparable, server).ToJson() == server.ToJson() ? serverHash : comparable.Hash();
    }

    /// <summary>The board with each place the server's own wherever the two lie within the tolerance.</summary>
    static MatchSnapshot Aligned(MatchSnapshot local, MatchSnapshot server) => local with
    {
        Pucks = local.Pucks.Length == server.Pucks.Length
            ? local.Pucks.Zip(server.Pucks, (mine, theirs) => Near(mine.X, theirs.X) && Near(mine.Z, theirs.Z) && Near(mine.HomeX, theirs.HomeX) && Near(mine.HomeZ, theirs.HomeZ)
                ? mine with { X = theirs.X, Z = theirs.Z, HomeX = theirs.HomeX, HomeZ = theirs.HomeZ } : mine).ToArray()
            : local.Pucks,
        Seats = local.Seats.Select(mine => server.Seats.FirstOrDefault(s => s.Seat == mine.Seat) is { } theirs && Near(mine.BaseX, theirs.BaseX) && Near(mine.BaseZ, theirs.BaseZ)
            ? mine with { BaseX = theirs.BaseX, BaseZ = theirs.BaseZ } : mine).ToArray(),
    };

    static bool Near(float a, float b) => MathF.Abs(a - b) <= Tolerance;

    /// <summary>
    /// This board's snapshot with the parts that are its own taken from the server's: the turn clocks (they ran
    /// on this screen's frames), who plays each seat (this screen's view of it) and the striker this screen's
    /// player has equipped. What remains, the pucks,
    /// the seats' standing, the turn and the random source, must match.
    /// </summary>
    public static MatchSnapshot Comparable(MatchSnapshot local, MatchSnapshot server) => local with
    {
        StrikerPower = server.StrikerPower,
        GuideAim = server.GuideAim,
        Seats = local.Seats.Select(seat => server.Seats.FirstOrDefault(s => s.Seat == seat.Seat) is { } theirs
            ? seat with { IsCpu = theirs.IsCpu, IsOnline = theirs.IsOnline, TimerActive = theirs.TimerActive, TimeLeft = theirs.TimeLeft }
            : seat).ToArray(),
    };
}
