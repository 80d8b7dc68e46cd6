using Carrom.Game.Replay;

namespace Carrom.Tests.Replay;

static class Outcomes
{
    /// <summary>
    /// An outcome without the seats' turn clocks: a clock counts frame time while the next striker glides
    /// in, so it is the one thing a window's frame rate may change.
    /// </summary>
    public static string WithoutClocks(ShotOutcome outcome) => (outcome with { After = Stopped(outcome.After) }).ToJson();

    public static string WithoutClocks(MatchSnapshot snapshot) => Stopped(snapshot).ToJson();

    static MatchSnapshot Stopped(MatchSnapshot snapshot) =>
        snapshot with { Seats = snapshot.Seats.Select(s => s with { TimeLeft = 0 }).ToArray() };
}
