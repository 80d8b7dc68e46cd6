/*
 * Compares the striker's and the knob's places along the seat's own baseline at the start of a
 * turn, with and without a puck in the way.
 */
using System.Numerics;
using Carrom.Game.Core;
using Carrom.Game.Match;

namespace Carrom.Tests.Match;

/// <summary>A turn starts playable: never with the striker on a puck, and with the knob where the striker is.</summary>
public sealed class PlayableTurnTests : MatchSceneTest
{
    /// <summary>
    /// The free axis depends on the seat: Z for seats whose mover is z-aligned, X for the others.
    /// </summary>
    static float Along(PlayerController seat)
    {
        var at = seat.strikerController.visualObject.transform.position;
        return seat.hitterMover.z_Aligned ? at.Z : at.X;
    }

    /// <summary>
    /// The multiplier converts the knob's travel into the striker's, sign included, so both can be
    /// compared directly.
    /// </summary>
    static float KnobAlong(PlayerController seat)
    {
        var at = seat.hitterMover.transform.position;
        return (seat.hitterMover.z_Aligned ? at.Z : at.X) * seat.hitterMover.multiplier;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(-0.5f)]
    public void A_puck_on_the_striker_s_spot_sends_it_to_the_nearest_free_spot_and_the_knob_follows(float puckX)
    {
        Open(GAME_TYPE.LOCAL, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 3,
            (Ball_Color.BLACK, new Vector3(puckX, 0, -BoardGeometry.BaselineDistance)), Spare(Ball_Color.YELLOW));
        host.Frames(2);

        var seat = Current;
        Assert.False(seat.isOverLapping, "the turn started on a puck");
        var clearance = MathF.Abs(Along(seat) - puckX);
        // At least 0.9 keeps the striker off the puck, and at most 1.05 shows it moved no farther
        // than needed. A puck at 0.3, for example, allows a striker at -0.65.
        Assert.InRange(clearance, 0.9f, 1.05f);
        Assert.Equal(Along(seat), KnobAlong(seat), 3);
    }

    [Fact]
    public void A_free_spot_keeps_the_striker_where_it_was()
    {
        Open(GAME_TYPE.LOCAL, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 3, Spare(Ball_Color.BLACK));
        Assert.Equal(0f, Along(Current), 3);
        Assert.Equal(0f, KnobAlong(Current), 3);
    }
}
