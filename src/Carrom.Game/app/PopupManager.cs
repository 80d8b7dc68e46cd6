using Carrom.Game.Online;
using Carrom.Platform.Scenes;

namespace Carrom.Game.App;

/// <summary>Holds the shell's popups so any screen can open them; each one gets its reference here as it arrives.</summary>
public sealed class PopupManager : Singleton<PopupManager>
{
    protected override bool Persistent => true;

    public Popup_Choice? popup_Choice;
    public Popup_Online? popup_Online;
    public Popup_Rooms? popup_Rooms;
    public Popup_Opponent? popup_Opponent;
}
