/*
 * Checks that InstantReplay can show the last shot again on the live board and then hand back the
 * open turn as it was. A test opens a match, plays a real shot, starts the replay by call or key,
 * and runs the host until isPlaying turns false. It then compares the board, the current seat, the
 * clock, the counters and the aiming settings with what it noted beforehand. While a replay runs,
 * Current is the seat that took the shot and not the one waiting to play.
 */
using System.Numerics;
using Carrom.Game.App.Feedback;
using Carrom.Game.Input;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Game.Replay;
using Carrom.Platform.Input;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Tests.Replay;

public sealed class InstantReplayTests : ReplayTest
{
    static InstantReplay Replay => InstantReplay.Instance!;

    /// <summary>
    /// The replay must reach the same board at full and slow speed and at two frame rates, so its
    /// result may not depend on frame length.
    /// </summary>
    [Theory]
    [InlineData(false, 1f / 60)]
    [InlineData(true, 1f / 60)]
    [InlineData(true, 1f / 30)]
    public void A_replay_ends_on_exactly_the_board_the_shot_left_and_gives_back_the_open_turn(bool slow, float frameTime)
    {
        host.FrameTime = frameTime;
        OpenMatch();
        var played = Play(Break);
        // The opening snapshot and the pot count are noted before the replay, which must neither
        // record a new opening nor count its pots a second time.
        var opening = Recorder.Opening;
        var pots = GameData.TotalPots;

        Replay.Play(slow);
        Assert.True(host.RunUntil(() => !Replay.isPlaying, 30f), "the replay never ended");

        Assert.True(Replay.lastMatched);
        // The live scene is read afresh here, and turn clocks are left out because they follow
        // frame time.
        Assert.Equal(Outcomes.WithoutClocks(played.Outcome.After), Outcomes.WithoutClocks(SnapshotExtractor.Extract()));
        Assert.Same(opening, Recorder.Opening);
        Assert.Equal(pots, GameData.TotalPots);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void During_a_replay_the_clock_stands_still_the_controls_take_no_press_and_the_shot_seat_is_shown()
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        OpenMatch();
        Play(Straight(0f, 3f, 1.5f));
        // This is the seat whose turn is open after the shot; the same object must be current
        // again at the end.
        var waiting = Current;
        host.Seconds(1f);
        var clock = waiting.timeLeft;
        Assert.True(clock < waiting.TIME_FOR_TURN, "the clock was not running before the replay");

        PressKey(Key.R);
        Assert.True(Replay.isPlaying);
        host.Seconds(0.5f);
        Assert.Equal(PLAYER_INDEX.PLAYER_1, Current.playerIndex);
        Assert.False(Current.hitterMover.gameObject.activeSelf);
        // The press lands right on the striker, where live controls would take hold of it.
        Step(() => PlatformInput.PressPointer(ShotCamera.WorldToScreen(Current.strikerController.visualObject.transform.position)));
        Assert.False(Current.strikerController.isMouseDown);
        // The first press of R started the replay; a second one during it switches to slow motion.
        PressKey(Key.R);
        Assert.True(Replay.slow);
        Assert.Equal(InstantReplay.SlowMotion, Time.timeScale);

        Assert.True(host.RunUntil(() => !Replay.isPlaying, 30f), "the replay never ended");
        Assert.Same(waiting, Current);
        // It runs again from the frame the replay ends in.
        Assert.InRange(clock - waiting.timeLeft, 0f, host.FrameTime);
        Assert.True(waiting.isTimerActive);
    }

    [Fact]
    public void There_is_nothing_to_replay_before_the_first_shot_nor_under_the_pause_nor_once_the_next_shot_is_under_way()
    {
        OpenMatch();
        Assert.False(Replay.CanStart);
        Play(Straight(0f, 3f, 1.5f));
        Assert.True(Replay.CanStart);

        CtrUI.Instance!.Click_Pause();
        Assert.False(Replay.CanStart);
        CtrUI.Instance._PopupPause.Close();
        // The driver only sets the shot going and no frame runs before the next check, so the shot
        // is still under way.
        RemoteSeatDriver.Play(Straight(1f, 0f, 2f));
        Assert.False(Replay.CanStart);
        // The click must obey the same condition as CanStart and do nothing.
        Replay.Click_Replay();
        Assert.False(Replay.isPlaying);
    }

    [Fact]
    public void The_computers_shot_replays_on_the_persons_turn_with_the_computer_seat_shown()
    {
        OpenMatch(GAME_TYPE.CPU);
        Play(Straight(0f, 3f, 1.2f));
        Assert.Equal(PLAYER_INDEX.PLAYER_3, Current.playerIndex);
        // The person's shot is already recorded, but no replay is offered while the computer has
        // the turn.
        Assert.False(Replay.CanStart);
        // Waiting for PLAYER_1 to have an open turn again means that the computer's shot has come
        // to rest and been recorded.
        Assert.True(host.RunUntil(() => Current.playerIndex == PLAYER_INDEX.PLAYER_1 && TurnOpen() && Replay.CanStart, 30f), "the computer never shot");
        var computers = Recorder.lastShot!;
        Assert.Equal(PLAYER_INDEX.PLAYER_3, computers.Before.Current);

        Replay.Play(slow: true);
        host.Seconds(0.3f);
        Assert.Equal(PLAYER_INDEX.PLAYER_3, Current.playerIndex);
        Assert.True(host.RunUntil(() => !Replay.isPlaying, 30f), "the replay never ended");

        Assert.True(Replay.lastMatched);
        Assert.Equal(PLAYER_INDEX.PLAYER_1, Current.playerIndex);
        // The same record object is still the last shot, so replaying did not record a shot of its
        // own.
        Assert.Same(computers, Recorder.lastShot);
    }

    [Fact]
    public void A_guided_shot_replays_with_its_guide_and_leaves_no_power_aim_behind_nor_its_spin()
    {
        OpenMatch();
        Play(Straight(-1f, 8f, 5f, powerAim: true));
        // The shot used up its power aim, so the value seen during the replay comes from the
        // recorded shot.
        Assert.False(StatsData.PowerAimActive);
        // This spin belongs to the waiting turn. It is set after the shot so that the end of the
        // test can tell whether the replay put it back.
        HitterManager.Instance!.lookAt = BALL_SPIN_LOOKAT.LFT;

        Replay.Play(slow: false);
        host.Seconds(0.5f);
        Assert.True(StatsData.PowerAimActive);
        Assert.True(host.RunUntil(() => !Replay.isPlaying, 30f), "the replay never ended");

        Assert.True(Replay.lastMatched);
        Assert.False(StatsData.PowerAimActive);
        Assert.False(GuideSystem.Instance!.isGuideAuto);
        Assert.Equal(BALL_SPIN_LOOKAT.LFT, HitterManager.Instance.lookAt);
    }

    void PressKey(Key key) => Step(() => PlatformInput.PressKey(key));

    void Step(Action input)
    {
        // The press has to fall between BeginFrame and host.Frame, so that the simulated frame is
        // the one that sees it.
        PlatformInput.BeginFrame();
        input();
        host.Frame();
    }
}
