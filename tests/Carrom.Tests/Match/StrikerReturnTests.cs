/*
 * Pots a puck so that the turn is kept, and drops another puck on the firing spot while the shot
 * is still running. The returning striker must then notice the overlap and settle clear of the
 * puck.
 */
using System.Numerics;
using Carrom.Game.Art.Board;
using static Carrom.Game.Core.Ball_Color;

namespace Carrom.Tests.Match;

/// <summary>The striker gliding back to where it was fired from, after a shot that keeps the turn.</summary>
public sealed class StrikerReturnTests : MatchSceneTest
{
    [Fact]
    public void A_puck_lying_on_the_spot_the_striker_glides_back_to_is_found_and_the_striker_moves_off_it()
    {
        Open(GAME_TYPE.LOCAL, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 0, (BLACK, InFrom(2, Lip)), Spare(YELLOW));
        var from = InFrom(2, Lip + 1.3f);
        Fire(from, Pocket(2), 0.25f);
        host.Seconds(0.3f);
        var stray = First(YELLOW);
        // Placed 0.3 s into the shot, before the striker is back; with its velocity cleared below,
        // the puck stays on the spot.
        stray.transform.position = new Vector3(from.X, Global_Game.constant_puck_y, from.Z);
        stray.rb.velocity = Vector3.Zero;
        Assert.True(host.RunUntil(Shootable, 20f), "the striker never came back");
        host.Frames(2);

        Assert.Equal(PLAYER_INDEX.PLAYER_1, Current.playerIndex);
        Assert.False(Current.isOverLapping);
        Assert.NotEqual(PowerCircleArt.InvalidTint, Current.powerCircle.idleViewRenderer.tint);
        var striker = Current.strikerController.visualObject.transform.position;
        // Heights are flattened to 0 so that only the distance across the board counts.
        Assert.True(Vector3.Distance(striker with { Y = 0 }, stray.transform.position with { Y = 0 }) >= 0.95f, "the striker still lies on the puck");
    }
}
