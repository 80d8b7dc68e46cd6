using Carrom.Game.App;
using Carrom.Game.Online.Net;
using Carrom.Game.Sound;

namespace Carrom.Game.Online;

/// <summary>
/// The online set-up: how many seats, then the rules; choosing the rules leads straight to the rooms.
/// </summary>
public sealed class Popup_Online : SetUpPopup
{
    public Popup_Rooms popupRooms = null!;

    /// <summary>Opening the online set-up is the moment to reach the game server, if one is set.</summary>
    public override void Show()
    {
        base.Show();
        OnlineService.Instance?.Connect();
    }

    /// <summary>Shows the stored seats and rules as chosen.</summary>
    public void ConfigureSelected()
    {
        CancelInvoke(ConfigureSelected);
        gameType.RadioItemClicked(Match.players_Playing == PLAYERS_PLAYING.FOUR_PLAYER ? 1 : 0);
        carromModes.RadioItemClicked(Match.carrom_Mode == CARROM_MODE.FREESTYLE ? 1 : 0);
    }

    protected override void Update()
    {
        if (BackKey.Pressed()) Click_Home();
    }

    public void Click_2Player() => ChooseSeats(PLAYERS_PLAYING.TWO_PLAYER);

    public void Click_4Player() => ChooseSeats(PLAYERS_PLAYING.FOUR_PLAYER);

    void ChooseSeats(PLAYERS_PLAYING seats)
    {
        Match.players_Playing = seats;
        Match.game_Type = GAME_TYPE.ONLINE;
        pagingView.GoToPage(1);
    }

    public void Click_BlackWhite() => ChooseRules(CARROM_MODE.BLACKWHITE);

    public void Click_FreeStyle() => ChooseRules(CARROM_MODE.FREESTYLE);

    void ChooseRules(CARROM_MODE mode)
    {
        Match.carrom_Mode = mode;
        Click_Multiplayer();
    }

    public void Click_Multiplayer()
    {
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.LevelClick, 0.5f);
        UsersManager.ResetPlayers();
        popupRooms.Show();
        Close();
    }
}
