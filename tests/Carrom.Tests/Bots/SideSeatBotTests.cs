/*
 * Stops an online bot on a side seat in the middle of its pull and compares what is drawn with the
 * striker and the shot. Positions are flattened first, so differences in height do not count.
 */
using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Core;
using Carrom.Game.Match;

namespace Carrom.Tests.Bots;

/// <summary>What a bot's pull looks like from a side seat: the stick, the ring and the chevrons stay on its own striker and shot.</summary>
public sealed class SideSeatBotTests : BotSceneTest
{
    static readonly (Ball_Color, Vector3)[] OpenBoard =
    [
        (Ball_Color.BLACK, new Vector3(-2f, 0f, 2f)), (Ball_Color.YELLOW, new Vector3(2f, 0f, 2f)),
        (Ball_Color.BLACK, new Vector3(2f, 0f, -2f)), (Ball_Color.YELLOW, new Vector3(-2f, 0f, -2f)),
    ];

    [Theory]
    [InlineData(PLAYER_INDEX.PLAYER_2)]
    [InlineData(PLAYER_INDEX.PLAYER_4)]
    public void A_side_seat_bots_stick_ring_and_chevrons_follow_its_striker_and_shot(PLAYER_INDEX side)
    {
        Open(GAME_TYPE.ONLINE, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.FOUR_PLAYER, 3, OpenBoard);
        Miss();
        // The limit is long because other seats may have to play whole turns before this one comes
        // up.
        Assert.True(host.RunUntil(() => Current.playerIndex == side && Online.isWorking, 60f), "the side seat's bot never pulled");
        // Long enough for a pull to show, yet short of the shot, after which the striker would
        // have left its spot.
        host.Seconds(0.6f);

        var seat = Current;
        var striker = seat.strikerController.visualObject.transform.position;
        var aim = Vector3.Normalize(Flat(Online.direction));
        var pull = Online.dist;
        var stick = seat.dandi.transform.position;
        var ring = seat.powerCircle.tappedView.transform;
        var chevrons = seat.gotiBoss.transform.Find("aimFlow")!;

        // A pull is drawn shorter to keep the stick on the board behind a baseline striker.
        var drawn = StickLook.DrawnPull(pull, 0.6f, striker, -seat.dandi.transform.forward);
        // The stick stands behind the striker by the shortened pull plus the same 0.6 that
        // DrawnPull was given.
        Assert.Equal(drawn + 0.6f, Vector3.Distance(Flat(stick), Flat(striker)), 1);
        Assert.True(Vector3.Dot(Vector3.Normalize(Flat(striker - stick)), aim) > 0.99f, "the stick is not behind the striker");
        Assert.Equal(0f, Vector3.Distance(Flat(ring.position), Flat(striker)), 2);
        // Unlike the stick, the ring is scaled by the full pull.
        Assert.Equal(pull * ShotPull.CircleScale, ring.lossyScale.X, 2);
        Assert.Equal(0f, Vector3.Distance(Flat(chevrons.position), Flat(striker)), 2);
        Assert.True(Vector3.Dot(Vector3.Normalize(Flat(chevrons.forward)), aim) > 0.99f, "the chevrons do not point along the shot");
    }
}
