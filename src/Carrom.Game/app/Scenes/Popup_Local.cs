using Carrom.Game.Core;
using Carrom.Game.Sound;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.App;

/// <summary>
/// The match set-up popup: who plays (two or four on this screen, the computer, or online), then the rules;
/// each button writes the match settings at once, the last one tapped wins, and Play appears once a rule is
/// chosen.
/// </summary>
public sealed class Popup_Local : SetUpPopup
{
    public SceneObject playHolder = null!;
    /// <summary>The name fields of the pass-and-play seats, in playing order, and the row holding them.</summary>
    public InputField[] names = [];
    public SceneObject? namesHolder;

    /// <summary>Play shows once a rule is chosen.</summary>
    public override void Show()
    {
        base.Show();
        playHolder.SetActive(false);
    }

    public void ConfigureSelected()
    {
        CancelInvoke(ConfigureSelected);
        gameType.RadioItemClicked(Match.game_Type switch
        {
            GAME_TYPE.ONLINE => 2,
            GAME_TYPE.CPU => 1,
            GAME_TYPE.LOCAL => 0,
            _ => -1,
        });
        carromModes.RadioItemClicked(Match.carrom_Mode == CARROM_MODE.FREESTYLE ? 1 : 0);
    }

    public void Click_LOCAL() => Kind(GAME_TYPE.LOCAL, Match.players_Playing);
    public void Click_2Player() => Kind(GAME_TYPE.LOCAL, PLAYERS_PLAYING.TWO_PLAYER);
    public void Click_4Player() => Kind(GAME_TYPE.LOCAL, PLAYERS_PLAYING.FOUR_PLAYER);
    public void Click_CPU() => Kind(GAME_TYPE.CPU, PLAYERS_PLAYING.TWO_PLAYER);
    public void Click_ONLINE() => Kind(GAME_TYPE.ONLINE, Match.players_Playing);

    void Kind(GAME_TYPE type, PLAYERS_PLAYING players)
    {
        Match.game_Type = type;
        Match.players_Playing = players;
        ShowNames();
    }

    /// <summary>Pass and play offers its seats' names, as many as will play, each showing its name now.</summary>
    public void ShowNames()
    {
        var local = Match.game_Type == GAME_TYPE.LOCAL;
        namesHolder?.SetActive(local);
        var seats = Match.players_Playing == PLAYERS_PLAYING.FOUR_PLAYER ? 4 : 2;
        for (var k = 0; k < names.Length; k++)
        {
            names[k].gameObject.SetActive(local && k < seats);
            names[k].SetTextWithoutNotify(Online.LocalSeatNames.NameOf(k));
        }
    }

    /// <summary>The <paramref name="seat"/>-th to play takes the typed name; an emptied field gives its default back.</summary>
    public void Rename(int seat, string name)
    {
        Online.LocalSeatNames.Rename(seat, name);
        names[seat].SetTextWithoutNotify(Online.LocalSeatNames.NameOf(seat));
    }

    public void Click_BlackWhite() => Rule(CARROM_MODE.BLACKWHITE);
    public void Click_FreeStyle() => Rule(CARROM_MODE.FREESTYLE);

    void Rule(CARROM_MODE mode)
    {
        Match.carrom_Mode = mode;
        ShowPlayButton();
    }

    public void ShowPlayButton() => playHolder.SetActive(true);

    /// <summary>Goes from the game-kind page to the rules.</summary>
    public void Click_Next() => pagingView.GoToPage(1);

    public void Click_Back() => pagingView.GoToPage(0);

    public void Click_Play()
    {
        // Every layout of the board failed to load: say so rather than open a board with no pucks.
        if (Levels.DOManager.Instance?.WhyMatchCannotStart(Match.game_Type, Match.carrom_Type) is { } refusal)
        {
            LoadingManager.Instance?.SetToast(refusal, 3f);
            return;
        }
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.LevelClick, 0.5f);
        Online.UsersManager.ResetPlayers();
        AppController.Instance?.LoadScene(InfoMaster.Instance!.scene_game);
        Close();
    }

    public void Click_Multiplayer()
    {
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.LevelClick, 0.5f);
        Online.UsersManager.ResetPlayers();
        PopupManager.Instance?.popup_Rooms?.Show();
        Close();
    }
}
