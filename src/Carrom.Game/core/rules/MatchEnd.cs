namespace Carrom.Game.Core.Rules;

/// <summary>Whether the match is over, why, the outcome of a challenge, and the seats in play in finishing order.</summary>
public sealed record MatchEnd(bool IsOver, GO_REASON Reason, GO_STATUS Status, IReadOnlyList<PLAYER_INDEX> Ranking)
{
    public static MatchEnd NotOver { get; } = new(false, GO_REASON.NONE, GO_STATUS.NONE, []);
}
