using Carrom.Game.Match;

namespace Carrom.Game.Input;

/// <summary>Whose hands a seat's shot is in: the person's, or a computer driver's.</summary>
public static class SeatHands
{
    public static bool IsPerson(PlayerController seat) => !seat.isCPU && !seat.isOnline;

    /// <summary>The seat whose turn it is, when a person plays it; null on a computer's or online opponent's turn.</summary>
    public static PlayerController? CurrentPerson =>
        PlayerManager.Instance?.currentPlayer is { } seat && IsPerson(seat) ? seat : null;
}
