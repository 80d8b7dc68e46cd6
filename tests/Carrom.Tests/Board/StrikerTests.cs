/*
 * Takes the striker through a shot and checks its state at each stage: press, delayed launch,
 * flight, rest, potting, and the return to where it was fired from. Shoot only starts the launch,
 * so each test then runs time or waits for a flag. Two flags carry the order: isStrikerRested
 * turns false at the launch, and strikerThrusted turns true once the board is watched and false
 * again when the shot has come to rest. The remaining tests cover the speed limit and the overlap
 * with pucks under a resting striker.
 */
using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Input;
using Carrom.Platform.Scenes;

namespace Carrom.Tests.Board;

public sealed class StrikerTests : SandboxTest
{
    /// <summary>
    /// Yaw is counted from +Z toward +X, which is why X comes first: a target straight along +Z
    /// gives 0 degrees, one along +X gives 90.
    /// </summary>
    static float YawToward(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI;

    [Fact]
    public void A_press_is_refused_while_the_match_is_paused()
    {
        striker.gameManager.isGamePaused = true;

        striker.OnClickDown();

        Assert.False(striker.isMouseDown);
    }

    [Fact]
    public void The_striker_flies_solid_after_the_stick_strikes_and_the_board_is_watched_from_one_second_on()
    {
        Shoot(3f);
        // The launch comes 0.2 s after the release, so at 0.18 s the striker must still rest and
        // at 0.24 s it must fly. The watch starts a second after that: not yet at 1.14 s, but on
        // at 1.24 s.
        host.Seconds(0.18f);
        Assert.True(striker.isStrikerRested);

        host.Seconds(0.06f);
        Assert.False(striker.isStrikerRested);
        Assert.False(striker.sphereCollider_visual.isTrigger);
        Assert.True(striker.rb_visual.velocity.Z > 0);

        host.Seconds(0.9f);
        Assert.False(striker.strikerThrusted);
        host.Seconds(0.1f);
        Assert.True(striker.strikerThrusted);
        Assert.Equal(1, seat.playerInfo.shotsTaken);
    }

    [Fact]
    public void A_second_launch_during_a_shot_is_ignored()
    {
        Shoot(2f);
        host.Seconds(0.5f);
        var during = striker.rb_visual.velocity;

        Shoot(5f);
        host.Seconds(0.3f);

        // An uncontrolled second launch with a pull of 5 would leave the striker faster than it
        // was; an ignored one leaves it only slowing down.
        Assert.True(striker.rb_visual.velocity.Length() <= during.Length());
    }

    [Fact]
    public void A_potted_striker_is_hidden_at_the_second_point_and_hands_the_turn_over_after_its_glide()
    {
        ClearBoard();
        // One puck out of the way keeps the match going, so the rules hand the turn over instead of ending it.
        var spare = coins.coins[0];
        spare.isCoinActive = true;
        spare.gameObject.SetActive(true);
        Place(spare, new Vector3(0, 0, 5));
        var pocket = BoardGeometry.PocketPosition(0);
        Shoot(2f, YawToward(StrikerPosition, pocket));

        Assert.True(host.RunUntil(() => gameHandler.isStrikerPotted, 3f));
        Assert.True(host.RunUntil(() => striker.strikerThrusted, 3f));
        // The flag must first be seen true, because it is also false before the watch begins. Its
        // fall marks the moment of rest from which the hand-over delay is timed.
        Assert.True(host.RunUntil(() => !striker.strikerThrusted, 3f));
        var rested = Time.time;

        Assert.True(host.RunUntil(() => !striker.visualObject.activeSelf, 3f));
        Assert.True(gameHandler.isStrikerPotted);
        Assert.Equal(Pocket(0).gotoB.X, StrikerPosition.X, 4);
        Assert.Equal(Pocket(0).gotoB.Z, StrikerPosition.Z, 4);

        Assert.True(host.RunUntil(() => !gameHandler.isStrikerPotted, 3f));
        Assert.Equal(StrikerController.PottedHandOverDelay, Time.time - rested, 0.03f);
        Assert.True(striker.visualObject.activeSelf);
    }

    [Fact]
    public void The_turn_waits_for_the_last_moving_puck()
    {
        ClearBoard();
        Shoot(1.2f);
        var slow = coins.coins[0];
        slow.isCoinActive = true;
        slow.gameObject.SetActive(true);
        Place(slow, new Vector3(-5, 0, 5));

        // By 1.3 s the watch has begun, so from here only a moving body can hold the turn back.
        host.Seconds(1.3f);
        // Keep the puck sliding until the striker has stopped.
        for (var frame = 0; frame < 500 && !StrikerController.IsAtRest(striker.rb_visual.velocity.LengthSquared()); frame++)
        {
            // Set afresh each frame, since damping would otherwise stop the puck first. The loop
            // gives up after 500 frames, or 10 s.
            slow.rb.velocity = new Vector3(0, 0, -3f);
            host.Frame();
        }
        host.Frame();

        // The striker is still but the puck was just moving, so the shot must stay open until the
        // puck rests too.
        Assert.True(striker.strikerThrusted);
        Assert.True(host.RunUntil(() => !striker.strikerThrusted, 10f));
        Assert.True(CoinController.IsAtRest(slow.rb.velocity.LengthSquared()));
    }

    [Fact]
    public void The_resting_striker_over_a_puck_marks_the_seat_overlapping_until_it_moves_off()
    {
        var puck = coins.coins[0];
        Place(puck, StrikerPosition + new Vector3(0.5f, 0, 0));
        // The overlap is found while frames run, not at the moment of placing, so it is read after
        // two of them.
        host.Frames(2);
        Assert.True(seat.isOverLapping);

        Place(puck, new Vector3(-5, 0, 5));
        host.Frames(2);
        Assert.False(seat.isOverLapping);
    }

    [Theory]
    [InlineData(500f, false)]
    [InlineData(5.5f, false)]
    [InlineData(3f, true)]
    public void No_charge_launches_the_striker_faster_than_a_full_pull(float pull, bool thrustSetDirectly)
    {
        ClearBoard();
        var full = striker.ThrustFor(ShotPull.Max, StrikerPower.OfSelectedStriker());
        striker.OnClickDown();
        striker.SetThrust(pull);
        // Writing the thrust directly goes round whatever SetThrust does to the pull, so the limit
        // has to hold at the launch as well.
        if (thrustSetDirectly) striker.thrust = 100f * full;
        striker.OnClickUp();
        host.Seconds(0.22f);

        Assert.False(striker.isStrikerRested);
        // Launch speed is thrust divided by mass, so a full pull's thrust gives the highest speed
        // allowed; 0.001 covers rounding.
        Assert.True(striker.rb_visual.velocity.Length() <= full / striker.rb_visual.mass + 1e-3f);
        Assert.True(striker.lastDandiPos.Z >= -(ShotPull.Max + 0.6f));
    }

    [Fact]
    public void Moving_off_one_of_two_pucks_keeps_the_overlap_while_the_striker_still_lies_on_the_other()
    {
        var (first, second) = (coins.coins[0], coins.coins[1]);
        Place(first, StrikerPosition + new Vector3(0.5f, 0, 0));
        Place(second, StrikerPosition - new Vector3(0.5f, 0, 0));
        host.Frames(2);
        Assert.True(seat.isOverLapping);

        Place(first, new Vector3(-5, 0, 5));
        host.Frames(2);
        // Leaving one puck must not clear the mark while the other still lies under the striker,
        // so a single exit is not enough to decide it.
        Assert.True(seat.isOverLapping);

        Place(second, new Vector3(5, 0, 5));
        host.Frames(2);
        Assert.False(seat.isOverLapping);
    }

    [Fact]
    public void After_a_shot_the_striker_settles_back_where_it_was_fired_from_and_can_shoot_again()
    {
        var from = StrikerPosition;
        Shoot(2f);

        Assert.True(host.RunUntil(() => !striker.isStrikerRested, 1f));
        Assert.True(host.RunUntil(() => striker.isStrikerRested, 15f));
        Assert.Equal(from.X, StrikerPosition.X, 3);
        Assert.Equal(from.Z, StrikerPosition.Z, 3);
        // Back at rest the striker is a trigger again, so it no longer pushes the pucks it lies
        // on.
        Assert.True(striker.sphereCollider_visual.isTrigger);
    }
}
