using Carrom.Game.Board;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Match;

/// <summary>Hands the temporary drag control to the seat whose turn it is, so a person can shoot for every seat a person plays.</summary>
public sealed class CurrentSeatHand : Behaviour
{
    public PlayerManager seats = null!;
    public SandboxShooter shooter = null!;

    // A computer's turn is its own: the drag does not reach its striker.
    protected override void Update()
    {
        shooter.seat = seats.currentPlayer;
        shooter.enabled = !(shooter.seat.isCPU || shooter.seat.isOnline);
    }
}
