using Carrom.Game.Online;

namespace Carrom.Game.Match;

/// <summary>The four-seat top bar: one card per seat, in seat order.</summary>
public sealed class TopBar_4Player : SeatTopBar
{
    public PlayerInfoCard player1 = null!, player2 = null!, player3 = null!, player4 = null!;

    public override IReadOnlyList<PlayerInfoCard> Cards => [player1, player2, player3, player4];
}
