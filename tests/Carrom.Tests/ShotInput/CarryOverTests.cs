/*
 * Lets a seat's clock expire, or opens a match over stale static state, and checks that the
 * following turn or match starts without the earlier input. The tests shorten the wait by writing
 * a few hundredths of a second into timeLeft and then stepping frames, which needs an open match
 * first. Current follows the turn, so a test that returns to the first seat keeps the reference
 * StartPull gave it.
 */
using System.Numerics;
using Carrom.Game.Input;
using Carrom.Game.Match;
using Carrom.Game.Profile;

namespace Carrom.Tests.ShotInput;

/// <summary>What a turn's clock running out, or a match left mid-aim, must not leave behind.</summary>
public sealed class CarryOverTests : ShotInputTest
{
    /// <summary>
    /// Screen y grows downward, so this is 90 pixels left and 160 down from the press, about 184
    /// pixels in all.
    /// </summary>
    static Vector2 PullFrom(Vector2 press) => press + new Vector2(-90f, 160f);

    /// <summary>Opens a match and holds a pull back from the first seat's striker.</summary>
    (PlayerController seat, Vector2 press) StartPull()
    {
        OpenMatch();
        var press = OnScreen(StrikerBody.position);
        Press(press);
        MoveTo(PullFrom(press));
        Hold(0.3f);
        return (Current, press);
    }

    [Fact]
    public void A_clock_running_out_during_the_stick_swing_does_not_pass_the_turn_or_fire_a_ghost_shot_later()
    {
        var (seat, press) = StartPull();
        seat.timeLeft = 0.05f;
        // Only 0.05 s is left at the release while the hold below lasts 0.4 s, so a clock that
        // kept counting through the swing would run out here and pass the turn.
        Release(PullFrom(press));
        Hold(0.4f);

        Assert.Equal(PLAYER_INDEX.PLAYER_1, Current.playerIndex);
        Assert.False(seat.strikerController.isStrikerRested);
    }

    [Fact]
    public void A_pull_held_when_the_clock_runs_out_is_forgotten_by_the_seat_s_next_turn()
    {
        var (seat, press) = StartPull();
        seat.timeLeft = 0.01f;
        Hold(0.1f);
        Assert.Equal(PLAYER_INDEX.PLAYER_3, Current.playerIndex);
        // The release arrives when PLAYER_3 is already Current, so the first seat did not get it
        // during its own turn.
        Release(PullFrom(press));
        Assert.True(host.RunUntil(Shootable, 3f));
        Miss();
        Assert.Equal(PLAYER_INDEX.PLAYER_1, Current.playerIndex);

        var before = seat.strikerController.visualObject.transform.rotation;
        // No button is down for this move. A pull still remembered from the earlier turn would
        // turn the striker toward the pointer, which the rotation check below would catch.
        MoveTo(press + new Vector2(200f, 300f));
        Hold(0.3f);
        Assert.False(seat.powerCircle.powerTap.isMouseDown);
        Assert.False(seat.strikerController.isMouseDown);
        Assert.Equal(before, seat.strikerController.visualObject.transform.rotation);
    }

    [Fact]
    public void A_guide_switched_on_and_never_shot_does_not_steer_the_next_seat()
    {
        OpenMatch();
        StatsData.PowerAim = 3;
        PowerAimManager.Instance!.UpdateTurns();
        PowerAimManager.Instance!.guideClickAction();
        Hold(0.3f);
        Current.timeLeft = 0.01f;
        Hold(0.1f);
        Assert.Equal(PLAYER_INDEX.PLAYER_3, Current.playerIndex);
        Assert.True(host.RunUntil(Shootable, 3f));

        var striker = Current.strikerController;
        var body = striker.visualObject.transform;
        // This normalises to (0.6, 0, -0.8), and Atan2(0.6, -0.8) gives a yaw of about 143
        // degrees. The 0.99 in the last assertion lets the flight stray about 8 degrees from it.
        var aim = Vector3.Normalize(new Vector3(3f, 0, -4f));
        body.eulerAngles = new Vector3(0, MathF.Atan2(aim.X, aim.Z) * 180f / MathF.PI, 0);
        striker.OnClickDown();
        striker.SetThrust(2f);
        striker.OnClickUp();
        Assert.True(host.RunUntil(() => !striker.isStrikerRested, 1f));
        host.Frame();

        var flight = Vector3.Normalize(striker.rb_visual.velocity with { Y = 0 });
        Assert.True(Vector3.Dot(flight, aim) > 0.99f, $"aimed {aim}, flew {flight}");
    }

    [Fact]
    public void A_match_left_with_the_spin_panel_open_does_not_start_the_next_one_spinning()
    {
        // The flag is static and outlives a match, so it is set before OpenMatch to stand for one
        // left behind.
        Global_Game.spinActive = true;
        OpenMatch();
        Assert.False(Global_Game.spinActive);
    }
}
