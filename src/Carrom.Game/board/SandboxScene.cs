using System.Numerics;
using Carrom.Game.Sound;
using Carrom.Game.Levels;
using Carrom.Game.Match;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Board;

/// <summary>
/// A racked table to play shots on: the classic rack, the camera, and one striker on the near baseline,
/// shot with <see cref="SandboxShooter"/>'s drag.
/// </summary>
public static class SandboxScene
{
    public const string Name = "Sandbox";
    const int PracticeLives = 1_000_000;

    /// <summary>The table shown; kept across re-racks, which reload the scene.</summary>
    static int tableIndex;

    /// <summary>Opens the sandbox on a given table next time it is built.</summary>
    public static void StartOnTable(int id) => tableIndex = id;

    public static void Build()
    {
        EnsureServices();
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.gameObject.AddComponent<CameraBound>();

        var root = new SceneObject("GameManager");
        var gameManager = root.AddComponent<GameManager>();
        // The match's own set-up would rack a second board over the sandbox's; the rules judge the shots as
        // a one-seat challenge that never runs out of lives, so the striker always comes back.
        gameManager.CancelInvoke();
        LocalStorage.getInstance().game_Type = GAME_TYPE.CHALLENGE;
        var gameHandler = root.AddComponent<GameHandler>();
        var playerManager = root.AddComponent<PlayerManager>();
        playerManager.lives = playerManager.livesLeft = PracticeLives;
        new SceneObject("FrictionAudioSystem", root.transform).AddComponent<FrictionAudioSystem>();
        FollowerBuilder.Build(root.transform);

        var templates = new SceneObject("Templates", root.transform, active: false);
        var theme = new SceneObject("ThemeManager", root.transform).AddComponent<ThemeManager>();
        theme.tableList = TableBuilder.BuildTemplates(templates.transform);
        theme.backdrop = camera;
        var coins = new SceneObject("CoinPatternManager", root.transform).AddComponent<CoinPatternManager>();
        PuckBuilder.BuildTemplates(coins, templates.transform);

        var seat = SeatBuilder.Build(root.transform, gameManager, coins);
        gameManager.gameHandler = gameHandler;
        gameManager.playerManager = playerManager;
        gameHandler.coinPatternManager = coins;
        gameHandler.playerManager = playerManager;
        playerManager.playersList = [seat];
        playerManager.currentPlayer = seat;
        playerManager.previousPlayer = seat;

        var shooter = root.AddComponent<SandboxShooter>();
        shooter.seat = seat;
        shooter.theme = theme;
        var tableName = Caption("TableName", new Vector3(0, 0, 8.1f), "");
        // On the near frame, inside the view, in a size that reads on the wood.
        var help = Caption("Help", new Vector3(0, 0, -8.1f), "drag back from the striker and let go  ·  R re-rack  ·  T next table");
        help.size = 0.32f;
        help.color = Color.White;

        ShowTable(theme, tableName, tableIndex);
        Rack(coins, DOManager.Instance!.classicLevels[0]);
        gameManager.isGameStarting = false;
        gameManager.isGamePaused = false;
    }

    /// <summary>The next table, shown from the sandbox's next load.</summary>
    public static void ChooseNextTable(ThemeManager theme) => tableIndex = (tableIndex + 1) % theme.tableList.Length;

    static void ShowTable(ThemeManager theme, CaptionLook caption, int index)
    {
        tableIndex = index;
        theme.SelectTable(index);
        caption.text = TableStyle.All[theme.tableIndex].name;
    }

    static void Rack(CoinPatternManager coins, LevelObject layout)
    {
        foreach (var color in LevelObject.PuckColors) coins.LoadBallOfColor(color, layout.PositionsOf(color));
    }

    /// <summary>The layouts and the sound, made here when the sandbox is started on its own.</summary>
    static void EnsureServices()
    {
        if (DOManager.Instance is null) new SceneObject("DOManager").AddComponent<DOManager>();
        if (AudioManager.Instance is null) new SceneObject("AudioManager").AddComponent<AudioManager>();
    }

    static CaptionLook Caption(string name, Vector3 at, string text)
    {
        var caption = new SceneObject(name).AddComponent<CaptionLook>();
        caption.transform.position = at;
        caption.text = text;
        caption.sortingOrder = BoardLayers.Captions;
        return caption;
    }
}
