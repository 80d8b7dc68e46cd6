using Carrom.Game.Replay;

namespace Carrom.Tests.Replay;

static class Outcomes
{
    /// <summary>
    /// An outcome without the seats' turn clocks: a clock counts frame time while the next striker glides
    /// in, so it is the one thing a window's frame rate may change.
    /// </summary>
    public static string WithoutClocks(ShotOutcome outcome) =>
        (outcome with { After = outcome.After with { Seats = outcome.After.Seats.Select(s => s with { TimeLeft = 0 }).ToArray() } }).ToJson();
}
