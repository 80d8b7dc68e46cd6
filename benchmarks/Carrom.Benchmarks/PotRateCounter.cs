using Carrom.Game.Match;
using Carrom.Platform.Scenes;

namespace Carrom.Benchmarks;

/// <summary>
/// Watches a match's turns: every shot an opponent seat takes, and those that kept the turn (it potted a
/// puck it may keep). The device's own seat is left out.
/// </summary>
public sealed class PotRateCounter : Behaviour
{
    public int shots, scoringShots;
    PlayerController? shooter;
    bool wasShootable;

    protected override void Update()
    {
        var seat = PlayerManager.Instance!.currentPlayer;
        var striker = seat.strikerController;
        var shootable = striker.isStrikerRested && striker.gameObject.activeSelf;
        if (wasShootable && !striker.isStrikerRested) shooter = seat;
        if (shootable && !wasShootable && shooter is not null)
        {
            if (shooter.playerIndex != PLAYER_INDEX.PLAYER_1)
            {
                shots++;
                if (shooter == seat) scoringShots++;
            }
            shooter = null;
        }
        wasShootable = shootable;
    }
}
