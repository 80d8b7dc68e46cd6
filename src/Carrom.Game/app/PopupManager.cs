using Carrom.Game.Online;
using Carrom.Platform.Scenes;

namespace Carrom.Game.App;

/// <summary>Holds the shell's popups so any screen can open them; each gets its reference as its screen is built.</summary>
public sealed class PopupManager : Singleton<PopupManager>
{
    protected override bool Persistent => true;

    public Popup_Rate? popup_Rate;
    public Popup_Exit? popup_Exit;
    public Popup_Local? popup_Local;
    public Popup_Choice? popup_Choice;
    public Popup_Online? popup_Online;
    public Popup_Rooms? popup_Rooms;
    public Popup_Opponent? popup_Opponent;
}
