using Carrom.Game.Sound;
using Carrom.Game.Art.Ui;
using Carrom.Game.Levels;
using Carrom.Game.Match;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.App;

/// <summary>
/// The home screen's play panel: pick the board, then a kind of match. The choice goes into the match
/// settings and the play scene loads; without a play scene the player is told it is coming.
/// </summary>
public sealed class PanelPlay : Behaviour
{
    public const string SandboxScene = "Sandbox";
    public const string ComingSoon = "Coming soon";

    public Image classicFace = null!, discPoolFace = null!;

    static LocalStorage Match => LocalStorage.getInstance();

    protected override void Start() => ShowBoard();

    public void Click_Classic() => ChooseBoard(CARROM_TYPE.CLASSIC);
    public void Click_DiscPool() => ChooseBoard(CARROM_TYPE.DISCPOOL);

    void ChooseBoard(CARROM_TYPE type)
    {
        Match.carrom_Type = type;
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.5f);
        ShowBoard();
    }

    void ShowBoard()
    {
        var classic = Match.carrom_Type == CARROM_TYPE.CLASSIC;
        classicFace.color = classic ? Palette.Orange : Palette.Wood;
        discPoolFace.color = classic ? Palette.Wood : Palette.Orange;
    }

    public void Click_Local2() => Play(GAME_TYPE.LOCAL, PLAYERS_PLAYING.TWO_PLAYER);
    public void Click_Local4() => Play(GAME_TYPE.LOCAL, PLAYERS_PLAYING.FOUR_PLAYER);
    public void Click_CPU() => Play(GAME_TYPE.CPU, PLAYERS_PLAYING.TWO_PLAYER);
    /// <summary>Online play goes through the board choice, the rooms and the matching screen.</summary>
    public void Click_Online()
    {
        Match.game_Type = GAME_TYPE.ONLINE;
        PopupManager.Instance?.popup_Choice?.Show();
    }

    /// <summary>The ladder starts from the stage list.</summary>
    public void Click_Challenge()
    {
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.LevelClick, 0.5f);
        CtrHome.Instance?.Click_Stage();
    }

    void Play(GAME_TYPE type, PLAYERS_PLAYING players)
    {
        // Every layout of the set failed to load: say so rather than open a board with no pucks.
        if (DOManager.Instance?.WhyMatchCannotStart(type, Match.carrom_Type) is { } refusal)
        {
            LoadingManager.Instance!.SetToast(refusal, 3f);
            return;
        }
        Match.game_Type = type;
        Match.players_Playing = players;
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.LevelClick, 0.5f);
        Online.UsersManager.ResetPlayers();
        if (PlayScene() is { } scene) AppController.Instance!.LoadScene(scene);
        else LoadingManager.Instance!.SetToast(ComingSoon, 1.5f);
    }

    /// <summary>The match scene, or the board sandbox while the match is being built.</summary>
    static string? PlayScene()
    {
        var game = InfoMaster.Instance!.scene_game;
        if (SceneManager.HasScene(game)) return game;
        return SceneManager.HasScene(SandboxScene) ? SandboxScene : null;
    }
}
