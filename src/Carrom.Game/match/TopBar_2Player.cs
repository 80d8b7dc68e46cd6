using Carrom.Game.Online;

namespace Carrom.Game.Match;

/// <summary>The two-seat top bar: the cards of the two baseline seats.</summary>
public sealed class TopBar_2Player : SeatTopBar
{
    public PlayerInfoCard player1 = null!, player3 = null!;

    public override IReadOnlyList<PlayerInfoCard> Cards => [player1, player3];
}
