using System.Numerics;
using Carrom.Game.Match;
using static Carrom.Game.Core.Ball_Color;
using static Carrom.Game.Core.PLAYER_INDEX;

namespace Carrom.Tests.ShotInput;

/// <summary>Time-outs that alternate between the seats, whatever else happens on the board meanwhile.</summary>
public sealed class AlternatingTimeOutTests : ShotInputTest
{
    public enum Meanwhile { Nothing, PullHeldThroughTheTimeOut, PuckRollsIntoAPocket }

    // A pull held when the clock runs out is let go on the next seat's turn; a puck nudged off its spot (a
    // puck given back lands on it) can roll in while nobody shoots. Neither may keep the turn for the seat
    // whose clock ran out: a time-out is a shot that potted nothing.
    [Theory]
    [InlineData(Meanwhile.Nothing)]
    [InlineData(Meanwhile.PullHeldThroughTheTimeOut)]
    [InlineData(Meanwhile.PuckRollsIntoAPocket)]
    public void Alternating_time_outs_pass_the_turn_each_time(Meanwhile meanwhile)
    {
        OpenMatch(morePucks: (YELLOW, InFrom(1, Lip + 0.3f)));
        var seen = new List<PLAYER_INDEX>();
        for (var turn = 0; turn < 4; turn++)
        {
            var press = OnScreen(StrikerBody.position);
            if (meanwhile == Meanwhile.PullHeldThroughTheTimeOut)
            {
                Press(press);
                MoveTo(PulledBy(press, 3f));
            }
            if (meanwhile == Meanwhile.PuckRollsIntoAPocket && turn == 1) First(YELLOW).rb.velocity = Vector3.Normalize(Pocket(1) - InFrom(1, 2f)) * 2f;
            TimeOut();
            if (meanwhile == Meanwhile.PullHeldThroughTheTimeOut) Release(PulledBy(press, 3f));
            Hold(3f);
            Assert.True(Current.strikerController.isStrikerRested);
            Assert.True(Current.isTimerActive);
            seen.Add(Current.playerIndex);
        }

        Assert.Equal([PLAYER_3, PLAYER_1, PLAYER_3, PLAYER_1], seen);
        Assert.Equal((1, 1), (Seat(PLAYER_1).infoCard!.lifeHandler!.lifeLeft, Seat(PLAYER_3).infoCard!.lifeHandler!.lifeLeft));
        Assert.All(Seats.playersList, seat => Assert.Empty(seat.pucksPotted));
    }
}
