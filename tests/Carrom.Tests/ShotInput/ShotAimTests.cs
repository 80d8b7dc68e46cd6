/*
 * Exercises three ways of shaping a shot: the slider sets its thrust, the dial turns its aim and
 * the spin panel picks a side. The slider and the dial are called directly through their handlers,
 * while the spin panel is dragged with pointer steps. All three are reached through Instance, so
 * OpenMatch must come first, and their effect is read from Current or from the control itself.
 */
using System.Numerics;
using Carrom.Game.Input;
using Carrom.Game.Match;
using Carrom.Platform.UI;

namespace Carrom.Tests.ShotInput;

/// <summary>The power slider, the aim dial and the spin panel.</summary>
public sealed class ShotAimTests : ShotInputTest
{
    [Theory]
    [InlineData(0.4f, false)]
    [InlineData(0.5f, true)]
    public void The_slider_shoots_only_from_a_power_of_ten(float value, bool shoots)
    {
        OpenMatch(GAME_TYPE.CHALLENGE);
        var slider = DandiSlider.Instance!;
        var striker = Current.strikerController;
        slider.OnClickDown();
        slider.dandiSliderUI.value = value;
        // The thrust is kept while the slider is still held, because the release shoots or cancels
        // and puts the slider back to zero in both cases.
        var thrust = striker.thrust;
        slider.OnClickUp();
        Hold(0.4f);

        Assert.Equal(shoots, !striker.isStrikerRested);
        Assert.False(striker.isMouseDown);
        Assert.Equal(0f, slider.dandiSliderUI.value);
        if (shoots) Assert.Equal(striker.ThrustFor(value, 0), thrust, 3);
    }

    [Theory]
    [InlineData(-300f)]
    [InlineData(180f)]
    public void The_dial_moved_only_along_z_turns_the_aim_by_frame_time_times_the_z_gap(float dy)
    {
        OpenMatch();
        var dial = DialController.Instance!;
        var at = OnScreen(Vector3.Zero);
        // The pointer is put on the board's centre before the press, since the event data handed
        // to the dial is created with no position set.
        MoveTo(at);
        dial.OnPointerDown(new PointerEventData());
        var yaw = Current.goti.transform.eulerAngles.Y;
        var to = at + new Vector2(0, dy);
        MoveTo(to);

        var gap = ShotCamera.ScreenToWorld(at) - ShotCamera.ScreenToWorld(to);
        Assert.Equal(0f, gap.X, 5);
        // MoveTo runs a single frame, so the turn is one FrameTime times the gap. Moving 180
        // pixels down lowers the board z, which makes the gap and the turn positive; moving up
        // makes both negative.
        Assert.Equal(host.FrameTime * gap.Z, DeltaDegrees(yaw, Current.goti.transform.eulerAngles.Y), 3);
    }

    /// <summary>
    /// Gives the signed shortest turn for angles from 0 to 360: from 350 to 10 is 200 % 360 - 180 =
    /// 20, and from 10 to 350 is 880 % 360 - 180 = -20. Adding 540 keeps the left side of the
    /// remainder positive.
    /// </summary>
    static float DeltaDegrees(float from, float to) => (to - from + 540f) % 360f - 180f;

    [Theory]
    [InlineData(150f, 150f, BALL_SPIN_LOOKAT.RGT)]
    [InlineData(-150f, 150f, BALL_SPIN_LOOKAT.LFT)]
    [InlineData(0f, 150f, BALL_SPIN_LOOKAT.FWD)]
    [InlineData(0f, -150f, BALL_SPIN_LOOKAT.BWD)]
    [InlineData(60f, 60f, BALL_SPIN_LOOKAT.NONE)]
    public void The_spin_marker_reports_its_side_the_sideways_test_last(float right, float up, BALL_SPIN_LOOKAT expected)
    {
        OpenMatch();
        var spin = HitterManager.Instance!;
        spin.ShowBallSpin();
        var press = new Vector2(540f, 900f);
        Press(press);
        // Screen y grows downward, so up is negated. The diagonal drags of 150 by 150 meet both
        // the forward and the sideways test and must report the side, while 60 by 60 reports none.
        MoveTo(press + new Vector2(right, -up));

        Assert.Equal(expected, spin.lookAt);
        Assert.True(spin.mainPoint.anchoredPosition.Length() <= spin.radius + 1e-3f);
        spin.ResetSpin();
        Assert.Equal(BALL_SPIN_LOOKAT.NONE, spin.lookAt);
        Assert.Equal(Vector2.Zero, spin.mainPoint.anchoredPosition);
    }

    /// <summary>The panel is closed with a click on the spin button, which must not undo the spin just chosen.</summary>
    [Fact]
    public void A_click_on_the_open_panel_keeps_the_spin_a_drag_chose()
    {
        OpenMatch();
        var spin = HitterManager.Instance!;
        spin.ShowBallSpin();
        var press = new Vector2(540f, 900f);
        Press(press);
        MoveTo(press + new Vector2(150f, 0f));
        Release(press + new Vector2(150f, 0f));
        // The marker is recorded after the drag is released, so the comparison at the end covers
        // only what the later click changes.
        var marker = spin.mainPoint.anchoredPosition;

        var elsewhere = new Vector2(300f, 1500f);
        Press(elsewhere);
        Release(elsewhere);

        Assert.Equal(BALL_SPIN_LOOKAT.RGT, spin.lookAt);
        Assert.Equal(marker, spin.mainPoint.anchoredPosition);
    }
}
