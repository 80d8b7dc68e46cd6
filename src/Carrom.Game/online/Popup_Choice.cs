using Carrom.Game.App;

namespace Carrom.Game.Online;

/// <summary>The board choice before a multi-seat match: classic or disc pool, then on to the set-up of the kind chosen on home.</summary>
public sealed class Popup_Choice : PopupBase
{
    public Popup_Online popupOnline = null!;

    static LocalStorage Match => LocalStorage.getInstance();

    public void Show() => Open();

    protected override void Update()
    {
        if (BackKey.Pressed()) Close();
    }

    public void Click_Online()
    {
        Close();
        popupOnline.Show();
    }

    public void Click_Classic() => ChooseBoard(CARROM_TYPE.CLASSIC);

    public void ClickDiscPool() => ChooseBoard(CARROM_TYPE.DISCPOOL);

    void ChooseBoard(CARROM_TYPE board)
    {
        Close();
        Match.carrom_Type = board;
        if (Match.game_Type == GAME_TYPE.ONLINE) popupOnline.Show();
        else PopupManager.Instance?.popup_Local?.Show();
    }
}
