namespace Carrom.Online.Tests.Players;

/// <summary>One of a player's own shots: when it was sent and when its result came back (stopwatch ticks).</summary>
public sealed record ShotTiming(string MatchId, int TurnNumber, long SentTicks, long ResolvedTicks)
{
    public TimeSpan Elapsed => TimeSpan.FromTicks((long)((ResolvedTicks - SentTicks) * (TimeSpan.TicksPerSecond / (double)System.Diagnostics.Stopwatch.Frequency)));
}
