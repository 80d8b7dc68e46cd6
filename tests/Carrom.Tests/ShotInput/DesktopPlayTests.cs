/*
 * Plays a match with key changes, clicks that begin and end in one frame, and popups lying over
 * the controls. Key and HoldKey send their changes through Step, so the game sees them frame by
 * frame, while Centre and Named turn an object's name into the pixel to press. Leave takes the
 * player away from the board and back for the clock test. Each test opens its match before
 * touching Current or the singletons.
 */
using System.Numerics;
using Carrom.Game.App.Feedback;
using Carrom.Game.Input;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Input;
using Carrom.Platform.UI;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Tests.ShotInput;

/// <summary>The match at a desk: a shot from the keys alone, clicks shorter than a frame, and the popups over the controls.</summary>
public sealed class DesktopPlayTests : ShotInputTest
{
    /// <summary>
    /// Each call runs one frame, so a press and a release made with two calls fall in different
    /// frames. Because this method takes the simple name Key, the test bodies must write the enum
    /// with its full namespace.
    /// </summary>
    void Key(Key key, bool down) => Step(() => { if (down) PlatformInput.PressKey(key); else PlatformInput.ReleaseKey(key); });

    void HoldKey(Key key, float seconds)
    {
        Key(key, true);
        Hold(seconds);
        Key(key, false);
    }

    /// <summary>Where an element sits on screen; headless frames paint nothing, so the layout runs here.</summary>
    static Vector2 Centre(RectTransform element)
    {
        foreach (var canvas in Canvas.all) canvas.UpdateLayout();
        return element.LocalToScreen(element.rect.center);
    }

    /// <summary>
    /// An unknown name stops the test with a null reference, and an object whose transform is not a
    /// RectTransform stops it with a cast exception.
    /// </summary>
    static RectTransform Named(string name) =>
        (RectTransform)Carrom.Platform.Scenes.SceneObject.Find(name)!.transform;

    [Fact]
    public void A_whole_shot_from_the_keyboard_slides_turns_charges_and_shoots_along_the_aim()
    {
        OpenMatch();
        var striker = Current.strikerController;
        var startX = StrikerBody.position.X;

        HoldKey(Carrom.Platform.Input.Key.Right, 0.5f);
        Assert.True(StrikerBody.position.X > startX + 0.5f, "→ did not slide the striker");

        var aimBefore = Current.gotiBoss.transform.eulerAngles.Y;
        HoldKey(Carrom.Platform.Input.Key.D, 0.5f);
        var turned = Current.gotiBoss.transform.eulerAngles.Y - aimBefore;
        Key(Carrom.Platform.Input.Key.Shift, true);
        var fineBefore = Current.gotiBoss.transform.eulerAngles.Y;
        // D is held for the same 0.5 s as before, so Shift is the only difference between the two
        // turns and their ratio is FineShare, compared to one decimal place.
        HoldKey(Carrom.Platform.Input.Key.D, 0.5f);
        Key(Carrom.Platform.Input.Key.Shift, false);
        var fine = Current.gotiBoss.transform.eulerAngles.Y - fineBefore;
        Assert.True(MathF.Abs(turned) > 10f, $"D turned the aim by {turned}°");
        Assert.Equal(turned * DesktopShotKeys.FineShare, fine, 1);

        // The aim is read before Space goes down, and its height is dropped because the flight is
        // compared in the board plane only.
        var aim = Current.gotiBoss.transform.forward with { Y = 0 };
        Key(Carrom.Platform.Input.Key.Space, true);
        Hold(0.9f);
        Assert.True(striker.isMouseDown && striker.thrust > 0f, "holding Space did not charge");
        Key(Carrom.Platform.Input.Key.Space, false);

        Assert.True(host.RunUntil(() => !striker.isStrikerRested, 0.5f), "letting go of Space did not shoot");
        host.Frame();
        var flight = Vector3.Normalize(striker.rb_visual.velocity with { Y = 0 });
        // A dot product above 0.999 allows about 2.6 degrees between flight and aim.
        Assert.True(Vector3.Dot(flight, Vector3.Normalize(aim)) > 0.999f, $"flew {flight}, aimed {aim}");
    }

    // Each tap is one fixed step, with frames of any length between taps and however briefly the key is down.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(6, 1)]
    [InlineData(7, 3)]
    public void Each_tap_of_an_arrow_key_slides_the_striker_one_fixed_step(int taps, int framesDown)
    {
        OpenMatch();
        var startX = StrikerBody.position.X;
        for (var tap = 0; tap < taps; tap++)
        {
            Key(Carrom.Platform.Input.Key.Right, true);
            // The press above already ran one frame, so the loop starts at 1: with framesDown 3 it
            // adds two frames, and the release is seen in the fourth.
            for (var frame = 1; frame < framesDown; frame++) Step(static () => { });
            Key(Carrom.Platform.Input.Key.Right, false);
            // The gaps cycle through 0, 0.02 and 0.04 s. Hold(0) runs no frame, so after the first
            // and fourth taps the next press follows in the very next frame.
            Hold(0.02f * (tap % 3));
        }
        Hold(0.3f);

        // TapStep is a distance of the handle, and the multiplier turns it into striker travel.
        // Seven taps must give exactly seven steps, so a lost or doubled tap shows up here.
        Assert.Equal(taps * DesktopShotKeys.TapStep * Mover.multiplier, StrikerBody.position.X - startX, 3);
    }

    [Fact]
    public void A_tap_of_space_too_short_to_charge_shoots_nothing()
    {
        OpenMatch();
        // Both changes are made inside one Step, so a single frame sees the key go down and up;
        // two calls to Key would spread them over two frames.
        Step(() => { PlatformInput.PressKey(Carrom.Platform.Input.Key.Space); PlatformInput.ReleaseKey(Carrom.Platform.Input.Key.Space); });
        Hold(0.3f);

        Assert.True(Current.strikerController.isStrikerRested);
        Assert.False(Current.strikerController.isMouseDown);
    }

    [Fact]
    public void A_click_pressed_and_released_within_one_frame_presses_the_button()
    {
        OpenMatch();
        var pause = Centre(Named("PauseButton"));

        // Press and release share one frame, so a button that only looked at whether the pointer
        // is down at the end of the frame would miss the click.
        Step(() => { PlatformInput.PressPointer(pause); PlatformInput.ReleasePointer(pause); });
        Hold(0.1f);

        Assert.True(CtrUI.Instance!._PopupPause.isOn);
    }

    [Fact]
    public void An_open_popup_takes_the_pointer_and_the_keys_before_the_controls_under_it()
    {
        OpenMatch();
        // Both pixels are worked out before the popup opens, so the presses below land where the
        // guide button and the striker sit underneath it.
        var guide = Centre(Named("powerAimBtn"));
        var ring = OnScreen(StrikerBody.position);
        CtrUI.Instance!.Click_Pause();
        Hold(0.3f);

        Press(guide);
        Release(guide);
        Press(ring);
        MoveTo(ring + new Vector2(0, 200f));
        Hold(0.3f);
        Release(ring + new Vector2(0, 200f));
        // One second is longer than the 0.9 s hold that charges a shot in the keyboard test, so
        // without the popup this would shoot.
        HoldKey(Carrom.Platform.Input.Key.Space, 1f);
        Hold(0.3f);

        Assert.False(StatsData.PowerAimActive, "the guide button under the popup was pressed");
        Assert.True(Current.strikerController.isStrikerRested, "a shot was fired under the popup");
        var controls = MatchControlsGate.Instance!.controls;
        Assert.Equal(MatchControlsGate.DimmedAlpha, controls.alpha);
        Assert.False(controls.interactable);

        CtrUI.Instance!._PopupPause.Close();
        Hold(0.3f);
        Assert.Equal(1f, controls.alpha);
    }

    /// <summary>
    /// PausePopup and ControlsCard put something over the match, while LostFocus takes the window
    /// itself away; Leave knows how to enter and undo each.
    /// </summary>
    public enum Away { PausePopup, ControlsCard, LostFocus }

    [Theory]
    [InlineData(Away.PausePopup)]
    [InlineData(Away.ControlsCard)]
    [InlineData(Away.LostFocus)]
    public void The_turn_clock_stands_still_while_no_one_can_play_and_runs_again_after(Away away)
    {
        OpenMatch();
        var seat = Current;
        Hold(0.5f);
        Leave(away, true);
        // Leave has already held for 0.3 s, so the time is read once the absence has settled and
        // must then stay exactly equal through three seconds.
        var before = seat.timeLeft;
        Hold(3f);
        Assert.Equal(before, seat.timeLeft);

        Leave(away, false);
        // Regaining focus is not enough to resume: the pause popup is open by then and has to be
        // closed before the clock can run.
        if (away == Away.LostFocus)
        {
            Assert.True(CtrUI.Instance!._PopupPause.isOn, "coming back to the window did not find the match paused");
            CtrUI.Instance!._PopupPause.Close();
        }
        Hold(1f);
        // The hold lasts one second but only half a second must have gone, which leaves room for a
        // delay before the clock restarts.
        Assert.True(seat.timeLeft < before - 0.5f, "the clock did not run again");
    }

    /// <summary>
    /// The controls card ignores the leaving flag because H toggles it: the same tap opens it the
    /// first time and closes it the second. The closing hold gives each change 0.3 s to take
    /// effect.
    /// </summary>
    void Leave(Away away, bool leaving)
    {
        switch (away)
        {
            // The guarded case has to stand before the plain one for the same value, which then
            // handles only the return.
            case Away.PausePopup when leaving: CtrUI.Instance!.Click_Pause(); break;
            case Away.PausePopup: CtrUI.Instance!._PopupPause.Close(); break;
            case Away.ControlsCard: Key(Carrom.Platform.Input.Key.H, true); Key(Carrom.Platform.Input.Key.H, false); break;
            case Away.LostFocus: Screen.SetFocused(!leaving); break;
        }
        Hold(0.3f);
    }

    [Fact]
    public void In_a_match_escape_closes_the_controls_card_first_then_toggles_the_pause_popup()
    {
        OpenMatch();
        // Assert.Single also fails if the gate holds no card or more than one, so help is certain
        // to be the card H opens.
        var help = Assert.Single(MatchControlsGate.Instance!.cards);
        var pause = CtrUI.Instance!._PopupPause;
        Key(Carrom.Platform.Input.Key.H, true);
        Key(Carrom.Platform.Input.Key.H, false);
        Assert.True(help.activeSelf);

        // With the card open, this Escape may only close the card. The next one finds no card and
        // opens the pause popup, and the third closes it.
        Key(Carrom.Platform.Input.Key.Escape, true);
        Key(Carrom.Platform.Input.Key.Escape, false);
        Assert.False(help.activeSelf);
        Assert.False(pause.isOn);

        Key(Carrom.Platform.Input.Key.Escape, true);
        Key(Carrom.Platform.Input.Key.Escape, false);
        Assert.True(pause.isOn);
        Key(Carrom.Platform.Input.Key.Escape, true);
        Key(Carrom.Platform.Input.Key.Escape, false);
        Assert.False(pause.isOn);
    }
}
