using Carrom.Benchmarks;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Game.Replay;
using Carrom.Platform.Scenes;
using Carrom.Tests.Profile;

namespace Carrom.Tests.Replay;

/// <summary>
/// The real play scene on the shipped racks, played by the remote-seat driver; shots are read back from the
/// match's own recorder.
/// </summary>
public abstract class ReplayTest : ProfileTest
{
    /// <summary>A full pull straight up the board from the middle of the near baseline: the break.</summary>
    protected static readonly ShotCommand Break = Straight(0f, 0f, 5f);

    protected static ShotCommand Straight(float spotX, float degrees, float pull, bool powerAim = false)
    {
        var (y, w) = ShotCommand.AimOf(degrees);
        return new ShotCommand(spotX, -BoardGeometry.BaselineDistance, y, w, pull, BALL_SPIN_LOOKAT.NONE, powerAim);
    }

    protected static ShotRecorder Recorder => ShotRecorder.Instance!;
    protected static PlayerController Current => PlayerManager.Instance!.currentPlayer;
    protected static GameOverHandler Result => LocalStorage.getInstance().gameOverHandler;

    protected void OpenMatch(GAME_TYPE type = GAME_TYPE.LOCAL, CARROM_MODE mode = CARROM_MODE.FREESTYLE,
        PLAYERS_PLAYING seats = PLAYERS_PLAYING.TWO_PLAYER, int seed = 3)
    {
        // The first match's lesson would hold the turn clock still; these matches are played by an old hand.
        GameData.LessonDone = true;
        new BotMatchRunner(host).Open(type, seats, mode, seed);
        Assert.True(host.RunUntil(TurnOpen, 5f), "the first turn never opened");
    }

    protected static bool TurnOpen() => Recorder.Opening is not null &&
        Current.strikerController is { isStrikerRested: true } striker && striker.gameObject.activeSelf && !GameManager.Instance!.isGamePaused;

    /// <summary>Plays a shot in the live match and returns it as the recorder kept it, once the next turn has opened.</summary>
    protected PlayedShot Play(ShotCommand shot)
    {
        var before = Recorder.lastShot;
        // A player takes a moment before shooting; the board settles into its fresh simulation meanwhile.
        host.Seconds(0.3f);
        Assert.True(RemoteSeatDriver.Play(shot), "the seat could not shoot");
        Assert.True(host.RunUntil(() => Recorder.lastShot != before && Recorder.lastShot is not null || Result.isGameOver, 60f), "the shot never came to rest");
        return Recorder.lastShot!;
    }
}
