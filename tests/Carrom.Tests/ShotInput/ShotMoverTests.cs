/*
 * Moves the baseline handle by dragging, by calling its mouse handlers and by arrow key, then
 * compares the handle's place with the striker's. The striker sits at the handle's coordinate
 * times the multiplier, and the holds give it time to catch up. Mover is looked up through Current
 * on each use, so it changes with the seat.
 */
using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Input;
using Carrom.Game.Match;

namespace Carrom.Tests.ShotInput;

/// <summary>The baseline mover: the track's ends, a handle found past them, and each seat's own axis.</summary>
public sealed class ShotMoverTests : ShotInputTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_drag_far_beyond_the_track_stops_the_handle_at_its_end_and_the_striker_at_the_end_times_the_multiplier(int side)
    {
        OpenMatch();
        var press = OnScreen(Mover.transform.position);
        Press(press);
        MoveTo(press + new Vector2(side * 3000f, 0));
        Hold(1f);

        Assert.Equal(side * Mover.maxValue, Mover.transform.position.X, 4);
        Assert.Equal(side * Mover.maxValue * Mover.multiplier, StrikerBody.position.X, 3);
        // Together with the line above, this ties the constants to each other: maxValue times
        // multiplier has to equal BaselineHalfLength, so changing one alone breaks the test.
        Assert.Equal(side * BoardGeometry.BaselineHalfLength, StrikerBody.position.X, 3);
    }

    [Theory]
    [InlineData(4.1f, 1)]
    [InlineData(-3.9f, -1)]
    public void A_handle_beyond_the_track_at_press_time_jumps_to_the_buffer_and_the_striker_follows(float handleAt, int side)
    {
        OpenMatch();
        // The handle is placed past the track by hand and the pointer then set on it, so the jump
        // comes from the press and release and not from any dragging.
        Mover.transform.position = Mover.transform.position with { X = handleAt };
        MoveTo(OnScreen(Mover.transform.position));
        Mover.OnMouseDown();
        Mover.OnMouseUp();
        Hold(0.2f);

        Assert.Equal(side * Mover.maxValueBuffer, Mover.transform.position.X, 4);
        Assert.Equal(side * Mover.maxValueBuffer * Mover.multiplier, StrikerBody.position.X, 3);
    }

    [Theory]
    [InlineData(PLAYER_INDEX.PLAYER_1, 0f, -400f)]
    [InlineData(PLAYER_INDEX.PLAYER_3, 0f, 400f)]
    [InlineData(PLAYER_INDEX.PLAYER_2, 400f, 0f)]
    [InlineData(PLAYER_INDEX.PLAYER_4, -400f, 0f)]
    public void A_seat_ignores_pointer_movement_across_its_axis(PLAYER_INDEX index, float dx, float dy)
    {
        OpenMatch(seats: PLAYERS_PLAYING.FOUR_PLAYER);
        // The seat must change before Mover is used, because Mover then means the new seat's
        // handle; Show is called on that one.
        Seats.SetCurrentPlayer(index);
        Mover.Show();
        var before = Mover.transform.position;
        MoveTo(OnScreen(before));
        Mover.OnMouseDown();
        // Seats 1 and 3 slide along x and get a vertical move of 400 pixels; seats 2 and 4 slide
        // along z and get a horizontal one. Both coordinates of the handle must stay where they
        // were.
        MoveTo(OnScreen(before) + new Vector2(dx, dy));
        Hold(0.5f);

        Assert.Equal(Mover.z_Aligned, index is PLAYER_INDEX.PLAYER_2 or PLAYER_INDEX.PLAYER_4);
        Assert.Equal(before.X, Mover.transform.position.X, 4);
        Assert.Equal(before.Z, Mover.transform.position.Z, 4);
    }

    [Fact]
    public void The_arrow_keys_slide_the_striker_through_the_mover()
    {
        OpenMatch();
        Step(() => Carrom.Platform.Input.Input.PressKey(Carrom.Platform.Input.Key.Right));
        // A held key glides once it is past the repeat delay.
        Hold(DesktopShotKeys.RepeatDelay + 0.5f);
        Step(() => Carrom.Platform.Input.Input.ReleaseKey(Carrom.Platform.Input.Key.Right));
        Hold(0.2f);

        Assert.True(Mover.transform.position.X > 1f);
        // The key has been up for 0.2 s by now, so the striker has had time to reach the place the
        // handle gives it.
        Assert.Equal(Mover.transform.position.X * Mover.multiplier, StrikerBody.position.X, 3);
    }
}
