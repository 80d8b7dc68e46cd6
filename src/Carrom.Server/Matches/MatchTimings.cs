namespace Carrom.Server.Matches;

/// <summary>
/// How long a turn lasts and what is allowed around it. <see cref="View"/> is added to every turn: the
/// players watch the last shot (or the board being laid out) before the turn's own clock matters.
/// </summary>
public sealed record MatchTimings(TimeSpan TwoSeatTurn, TimeSpan FourSeatTurn, TimeSpan View, TimeSpan ReconnectWindow,
    TimeSpan BotPauseMin, TimeSpan BotPauseMax)
{
    public TimeSpan Turn(int seats) => seats == 4 ? FourSeatTurn : TwoSeatTurn;
}
