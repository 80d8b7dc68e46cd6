using Carrom.Game.Levels;
using Carrom.Game.Match;
using Carrom.Game.Online;
using Carrom.Game.Profile;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;

namespace Carrom.Benchmarks;

/// <summary>
/// Plays one challenge level headless with the bot driver in the person's seat, as <c>--autoplay</c> does in
/// the window, on a fresh store, and reports whether it was won and with how many lives left.
/// </summary>
public sealed class LadderRunner(HeadlessHost host)
{
    /// <summary>The seeded attempts a level gets, 1 to this; the level generator sets lives from the same ones.</summary>
    public const int Seeds = 3;

    /// <summary>The five stages, then free play.</summary>
    public static readonly LEVEL_TYPE[] LadderStages =
        [LEVEL_TYPE.NORMAL, LEVEL_TYPE.HARD, LEVEL_TYPE.PRO, LEVEL_TYPE.MASTER, LEVEL_TYPE.INSANE, LEVEL_TYPE.FREEPLAY];

    public readonly record struct Attempt(bool won, int livesLeft, int lives, float seconds);

    /// <summary>Game time after which a level still not over counts as lost (a bot that found no shot waits forever).</summary>
    public float maxSeconds = 900f;

    static GameOverHandler Result => LocalStorage.getInstance().gameOverHandler;

    /// <summary>A level of the shipped ladder, by its stage and 0-based index.</summary>
    public Attempt Play(LEVEL_TYPE stage, int levelIndex, int seed) => Play(seed, levels =>
    {
        StatsData.StagePlaying = (int)stage;
        levels.SetSelected(stage);
        StatsData.LevelPlaying = levelIndex;
    });

    /// <summary>A layout that is not shipped (yet): the level generator tries its candidates with this.</summary>
    public Attempt Play(LevelObject level, int seed) => Play(seed, levels =>
    {
        levels.levels_Selected = [level];
        levels.totalLevels_Selected = 1;
        StatsData.LevelPlaying = 0;
    });

    Attempt Play(int seed, Action<DOManager> pick)
    {
        Open(seed, pick);
        var elapsed = 0f;
        while (!Result.isGameOver && elapsed < maxSeconds)
        {
            host.Frame();
            elapsed += host.FrameTime;
        }
        var seats = PlayerManager.Instance!;
        var won = Result.isGameOver && Result.gameOverStatus == GO_STATUS.WON;
        return new Attempt(won, won ? seats.livesLeft : 0, seats.lives, elapsed);
    }

    static void Open(int seed, Action<DOManager> pick)
    {
        Engine.Reset();
        Rng.Seed(seed);
        Prefs.Use(new MemoryPreferenceStore());
        var settings = LocalStorage.getInstance();
        settings.game_Type = GAME_TYPE.CHALLENGE;
        settings.players_Playing = PLAYERS_PLAYING.TWO_PLAYER;
        settings.autoPlay = true;
        UsersManager.ResetPlayers();
        pick(new SceneObject("DOManager").AddComponent<DOManager>());
        PlayScene.Build();
    }
}
