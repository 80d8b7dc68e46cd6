/*
 * Plays the first-match lesson through simulated key presses and checks which step's text is on
 * screen, whether the lesson shows, and what GameData.LessonDone holds afterwards. LessonDone and
 * autoPlay are set before OpenMatch, because the match decides from them whether to show the
 * lesson. Each test then lets time run through Hold before it looks.
 */
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Input;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Tests.ShotInput;

/// <summary>The first-match lesson: shown once, done by doing each step, skippable, replayable from the settings.</summary>
public sealed class TutorialTests : ShotInputTest
{
    static TutorialInGame Lesson => TutorialInGame.Instance!;

    /// <summary>
    /// Presses and releases in separate steps with the hold between them, so the game sees the key
    /// down for the whole time; the last 0.1 s lets the release take effect before the caller
    /// asserts.
    /// </summary>
    void HoldKey(Key key, float seconds)
    {
        Step(() => PlatformInput.PressKey(key));
        Hold(seconds);
        Step(() => PlatformInput.ReleaseKey(key));
        Hold(0.1f);
    }

    [Fact]
    public void A_first_match_walks_through_slide_aim_shoot_and_the_clock_and_then_never_again()
    {
        GameData.LessonDone = false;
        OpenMatch();
        Hold(0.1f);
        Assert.True(TutorialInGame.Showing);
        Assert.Equal(TutorialInGame.moveStriker, Lesson.txtValue.text);
        var clock = Current.timeLeft;

        HoldKey(Key.Right, 0.4f);
        Assert.Equal(TutorialInGame.aimStriker, Lesson.txtValue.text);
        HoldKey(Key.D, 0.4f);
        Assert.Equal(TutorialInGame.powerStriker, Lesson.txtValue.text);
        // The clock must still read what it did at the start, although two keys were held for 0.4
        // s each: the lesson stops the turn time.
        Assert.Equal(clock, Current.timeLeft);

        HoldKey(Key.Space, 0.8f);
        // The clock step comes only some time after the shot, so the test runs frames until it
        // shows, for at most 5 s.
        Assert.True(host.RunUntil(() => Lesson.txtValue.text == TutorialInGame.clockTitle && TutorialInGame.Showing, 5f), "the clock step never came");
        Lesson.Click_Done();

        Assert.False(TutorialInGame.Showing);
        Assert.True(GameData.LessonDone);
    }

    [Fact]
    public void A_shot_taken_before_its_step_moves_the_lesson_on_to_the_clock()
    {
        GameData.LessonDone = false;
        OpenMatch();
        Hold(0.1f);
        Assert.Equal(TutorialInGame.moveStriker, Lesson.txtValue.text);

        HoldKey(Key.Space, 0.8f);

        Assert.True(host.RunUntil(() => Lesson.txtValue.text == TutorialInGame.clockTitle && TutorialInGame.Showing, 5f), "the clock step never came");
    }

    [Fact]
    public void Skipping_ends_the_lesson_for_good_and_the_settings_can_bring_it_back()
    {
        GameData.LessonDone = false;
        OpenMatch();
        Hold(0.1f);
        Lesson.Click_Done();
        Assert.False(TutorialInGame.Showing);
        Assert.True(GameData.LessonDone);
        Hold(1f);
        Assert.False(TutorialInGame.Showing);

        Carrom.Game.App.Audio.Panel_Settings.ReplayLesson();
        Assert.False(GameData.LessonDone);
    }

    [Fact]
    public void A_demo_where_the_computer_plays_the_first_seat_shows_no_lesson()
    {
        GameData.LessonDone = false;
        LocalStorage.getInstance().autoPlay = true;
        OpenMatch();
        Hold(1f);
        Assert.False(TutorialInGame.Showing);
        Assert.False(GameData.LessonDone);
    }

    [Fact]
    public void A_player_who_has_done_the_lesson_never_sees_it()
    {
        // LessonDone is left as the setup has it, which must already count as done.
        OpenMatch();
        Hold(1f);
        Assert.False(TutorialInGame.Showing);
    }
}
