/*
 * Pulls back from the striker by exact board distances and checks the charge, the look of the
 * circle and what the release does. PulledBy supplies a pixel for each distance, and Press, MoveTo
 * and Release play it one frame at a time. The refusal test first puts a puck on the striker, so
 * that the press itself is turned down and the rest of the gesture has no pull to act on.
 */
using System.Numerics;
using Carrom.Game.Art.Board;
using Carrom.Game.Board;
using Carrom.Game.Input;
using Carrom.Game.Match;

namespace Carrom.Tests.ShotInput;

/// <summary>The slingshot on the power circle: how far the pull charges, how the circle grows, when a press is refused.</summary>
public sealed class ShotPowerTests : ShotInputTest
{
    /// <summary>
    /// xUnit builds a new instance for every test case, so each one, including each row of a
    /// theory, starts with a freshly opened match.
    /// </summary>
    public ShotPowerTests() => OpenMatch();

    [Theory]
    [InlineData(1f, false, 0f, 0f)]
    [InlineData(1.01f, true, 1.01f, 1.01f / 3f)]
    [InlineData(3f, true, 3f, 1f)]
    [InlineData(7f, true, 5f, 5f / 3f)]
    public void A_pull_charges_only_past_one_and_at_most_five(float pull, bool charged, float chargedAs, float lookScale)
    {
        // The circle's scale is the charged pull divided by 3: a pull of 7 counts as 5 and gives
        // 5/3, while a pull of exactly 1 charges nothing and gives 0.
        var striker = Current.strikerController;
        var press = OnScreen(StrikerBody.position);
        Press(press);
        MoveTo(PulledBy(press, pull));
        Hold(0.2f);

        Assert.True(striker.isMouseDown);
        // The threshold row proves something only if the pull is exactly the threshold. A pixel
        // that read back slightly under it would also leave the thrust at zero, so the distance is
        // checked without tolerance.
        if (pull == PowerTap.MIN_POWER_THRESHOLD) Assert.Equal(pull, Circle.powerTap.dist);
        Assert.Equal(charged ? striker.ThrustFor(chargedAs, StrikerPower.OfSelectedStriker()) : 0f, striker.thrust, 1);
        Assert.Equal(lookScale, Circle.tappedView.transform.localScale.X, 4);
    }

    [Fact]
    public void Letting_go_of_a_pull_of_one_cancels_and_brings_the_handle_back()
    {
        var striker = Current.strikerController;
        var press = OnScreen(StrikerBody.position);
        Press(press);
        // The handle is hidden while the circle is pressed, so finding it active at the end shows
        // that the cancelled pull brought it back.
        Assert.False(Mover.gameObject.activeSelf);
        MoveTo(PulledBy(press, 1f));
        Release(PulledBy(press, 1f));
        Hold(0.4f);

        Assert.True(striker.isStrikerRested);
        Assert.False(striker.isMouseDown);
        Assert.True(Circle.idleView.activeSelf);
        Assert.True(Mover.gameObject.activeSelf);
    }

    [Fact]
    public void A_press_while_the_striker_overlaps_a_puck_is_refused_with_the_toast_and_its_release_does_nothing()
    {
        var puck = First(Ball_Color.BLACK);
        Place(puck, StrikerBody.position);
        // The overlap is read after some frames have run, because the puck was moved by writing
        // its position directly.
        Hold(0.1f);
        Assert.True(Current.isOverLapping);
        Assert.Equal(PowerCircleArt.InvalidTint, Circle.idleViewRenderer.tint);

        var press = OnScreen(StrikerBody.position + new Vector3(0.7f, 0, 0));
        Press(press);
        MoveTo(PulledBy(press, 3f));
        Release(PulledBy(press, 3f));
        Hold(0.5f);

        Assert.Equal(PowerTap.OverlapToast, loading.textToast.text);
        Assert.True(loading.IsToastShowing);
        Assert.False(Current.strikerController.isMouseDown);
        Assert.True(Current.strikerController.isStrikerRested);
        Assert.Equal(0f, Current.strikerController.thrust);
    }

    static void Place(CoinController puck, Vector3 at)
    {
        // Only x and z follow the target; the height stays that of a puck on the board. The
        // velocity is cleared so the puck does not roll off the striker before the press.
        puck.transform.position = new Vector3(at.X, Global_Game.constant_puck_y, at.Z);
        puck.rb.velocity = Vector3.Zero;
    }
}
