using System.Numerics;
using Carrom.Game.Sound;
using Carrom.Game.Board;
using Carrom.Game.App.Building;
using Carrom.Game.Bots;
using Carrom.Game.Input;
using Carrom.Game.Levels;
using Carrom.Game.Replay;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Match;

/// <summary>
/// The play scene: the camera rig, the table and its rack, the four seats around the board, the top bars
/// and the in-match interface, wired the way the match controllers expect.
/// </summary>
public static class PlayScene
{
    /// <summary>Seat order around the board: the two baseline seats face each other, the side seats sit right and left.</summary>
    static readonly (PLAYER_INDEX index, float yaw, Ball_Color colour)[] seatPlaces =
    [
        (PLAYER_INDEX.PLAYER_1, 0f, Ball_Color.YELLOW),
        (PLAYER_INDEX.PLAYER_2, -90f, Ball_Color.YELLOW),
        (PLAYER_INDEX.PLAYER_3, 180f, Ball_Color.BLACK),
        (PLAYER_INDEX.PLAYER_4, 90f, Ball_Color.BLACK),
    ];

    public static void Build()
    {
        EnsureServices();
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        var rig = camera.gameObject.AddComponent<CameraBound>();

        // Everything is made and wired first; the controllers wake together when their root is switched on,
        // as a loaded scene would.
        var root = new SceneObject("GameManager", active: false);
        var gameManager = root.AddComponent<GameManager>();
        var gameHandler = root.AddComponent<GameHandler>();
        var playerManager = root.AddComponent<PlayerManager>();
        root.AddComponent<ShotRecorder>();
        // With a game server in use, its match is played at its word.
        Online.Net.RemoteMatch.OpenIfReal(root);
        new SceneObject("FrictionAudioSystem", root.transform).AddComponent<FrictionAudioSystem>();
        FollowerBuilder.Build(root.transform);

        var templates = new SceneObject("Templates", root.transform, active: false);
        var theme = new SceneObject("ThemeManager", root.transform).AddComponent<ThemeManager>();
        theme.tableList = TableBuilder.BuildTemplates(templates.transform);
        theme.backdrop = camera;
        theme.bgColors = TableStyle.All.Select(style => style.backdrop).ToArray();
        var coins = new SceneObject("CoinPatternManager", root.transform).AddComponent<CoinPatternManager>();
        PuckBuilder.BuildTemplates(coins, templates.transform);

        gameManager.gameHandler = gameHandler;
        gameManager.playerManager = playerManager;
        gameHandler.coinPatternManager = coins;
        gameHandler.playerManager = playerManager;
        playerManager.cameraBound = rig;
        playerManager.playersList = seatPlaces.Select(place => PlaceSeat(root.transform, gameManager, coins, place)).ToList();
        playerManager.currentPlayer = playerManager.playersList[0];

        GuideBuilder.Build(root.transform, playerManager.playersList);
        var (canvas, controls) = MatchUiBuilder.Build(gameManager, playerManager);
        ShotControlsBuilder.Build(root.transform, controls, playerManager);
        BotBuilder.Build(root.transform, playerManager);
        if (LocalStorage.getInstance().game_Type == GAME_TYPE.CHALLENGE) TestButtonsBuilder.Build(canvas.rectTransform, sidePanels: null);
        root.SetActive(true);
    }

    static PlayerController PlaceSeat(Transform parent, GameManager gameManager, CoinPatternManager coins,
        (PLAYER_INDEX index, float yaw, Ball_Color colour) place)
    {
        var seat = SeatBuilder.Build(parent, gameManager, coins);
        seat.gameObject.name = place.index.ToString();
        // Turned about the board's centre, the near-side seat lands on its own baseline.
        seat.transform.localEulerAngles = new Vector3(0f, place.yaw, 0f);
        seat.playerIndex = place.index;
        seat.bw_Puck = place.colour;
        // The side seats' baselines run along z.
        seat.hitterMover.z_Aligned = place.index is PLAYER_INDEX.PLAYER_2 or PLAYER_INDEX.PLAYER_4;
        seat.spawnInner = new SceneObject("spawnInner", seat.transform);
        seat.spawnInner.transform.localPosition = new Vector3(-(BoardGeometry.BaselineHalfLength + 1.5f), Global_Game.constant_striker_y, -BoardGeometry.BaselineDistance);
        return seat;
    }

    /// <summary>The layouts and the sound, made here when a match is opened straight from the command line.</summary>
    static void EnsureServices()
    {
        if (DOManager.Instance is null) new SceneObject("DOManager").AddComponent<DOManager>();
        if (AudioManager.Instance is null) new SceneObject("AudioManager").AddComponent<AudioManager>();
    }
}
