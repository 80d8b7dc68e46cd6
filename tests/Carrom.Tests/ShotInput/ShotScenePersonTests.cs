/*
 * Plays one complete turn with the pointer: slide the handle, press the striker, pull back, let go
 * and wait for the next seat. The shooter and its striker are kept in locals because Current
 * belongs to another seat by the end. The holds matter, since the handle and the charge follow the
 * pointer over several frames.
 */
using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Input;
using Carrom.Game.Match;

namespace Carrom.Tests.ShotInput;

/// <summary>A person's whole shot, pressed through the event system: place, press, pull back, let go.</summary>
public sealed class ShotScenePersonTests : ShotInputTest
{
    [Fact]
    public void A_pulled_shot_flies_along_the_pull_stops_the_timer_and_the_next_turn_starts_once_the_board_rests()
    {
        OpenMatch();
        var shooter = Current;
        var striker = shooter.strikerController;

        var handle = OnScreen(Mover.transform.position);
        Press(handle);
        MoveTo(handle + new Vector2(60f, 0));
        Hold(0.6f);
        Release(handle + new Vector2(60f, 0));
        Hold(0.2f);
        var placed = Mover.transform.position.X * Mover.multiplier;
        Assert.True(placed > 0.5f);
        Assert.Equal(placed, StrikerBody.position.X, 3);

        var press = OnScreen(StrikerBody.position);
        var pointer = press + new Vector2(-90f, 160f);
        Press(press);
        MoveTo(pointer);
        Hold(0.6f);
        // The pull is measured between board points, not pixels. The thrust is 560 per unit plus
        // the striker's own power, so a pull of 2 gives 1120 plus that power; the line holds only
        // for pulls above 1 and up to 5.
        var pull = Vector3.Distance(ShotCamera.ScreenToWorld(pointer), ShotCamera.ScreenToWorld(press));
        Assert.Equal(560f * pull + StrikerPower.OfSelectedStriker(), striker.thrust, 1);
        // The direction runs from the pointer back to the press, as the striker flies opposite to
        // the way it was drawn.
        var along = Vector3.Normalize(ShotCamera.ScreenToWorld(press) - ShotCamera.ScreenToWorld(pointer));

        Release(pointer);
        Assert.True(host.RunUntil(() => !striker.isStrikerRested, 0.5f), "the striker was not fired");
        host.Frame();
        var flight = Vector3.Normalize(striker.rb_visual.velocity with { Y = 0 });
        Assert.True(Vector3.Dot(flight, along) > 0.999f, $"flew {flight}, pulled toward {along}");

        // The time is read with the striker already in flight and must be exactly the same half a
        // second later.
        var timeLeft = shooter.timeLeft;
        host.Seconds(0.5f);
        Assert.Equal(timeLeft, shooter.timeLeft);

        // The wait ends as soon as the next seat can shoot, and the 20 s only bound how long the
        // pucks may take to settle.
        Assert.True(host.RunUntil(Shootable, 20f), "the next turn never started");
        Assert.True(striker.isRested());
        Assert.Equal(PLAYER_INDEX.PLAYER_3, Current.playerIndex);
        Assert.True(Current.hitterMover.gameObject.activeSelf);
        Assert.True(Current.powerCircle.idleView.activeSelf);
    }
}
