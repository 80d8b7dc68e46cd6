using Carrom.Game.Sound;
using Carrom.Game.Match;
using PlatformInput = Carrom.Platform.Input.Input;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.App.Feedback;

/// <summary>The pause entry points: the pause button, and the back key (Escape), which backs out of the popup on top or opens the pause popup, once per press.</summary>
public sealed class CtrUI : Singleton<CtrUI>
{
    public PopupPause _PopupPause = null!, _PopupPauseOnline = null!;
    public PopupContinue _PopupContinue = null!;

    protected override void OnAwake()
    {
        _PopupPause.UIReset();
        _PopupPauseOnline.UIReset();
        _PopupContinue.UIReset();
    }

    public void Click_Pause()
    {
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.6f);
        ActivePause.Open();
    }

    /// <summary>The back key backs out of what is on top: the result goes home, the revive says no thanks, the pause popup closes, the controls card closes; else the pause popup opens.</summary>
    bool wasFocused;

    protected override void Update()
    {
        AwayFromWindow();
        if (!PlatformInput.TakeBack()) return;
        if (GameManager.Instance?.popupGameOver is { } result && result.gameObject.activeSelf) result.Click_Home();
        else if (_PopupContinue.gameObject.activeSelf) _PopupContinue.Click_NoThanks();
        else if (ActivePause.isOn) ActivePause.Close();
        else if (MatchControlsGate.Instance?.HideCard() != true) ActivePause.Open();
    }

    /// <summary>Leaving the window (another window takes the keys, or it is minimised) pauses the match, so the pause popup greets the player's return.</summary>
    void AwayFromWindow()
    {
        var focused = Screen.focused;
        if (wasFocused && !focused && !MatchControlsGate.PopupOpen) ActivePause.Open();
        wasFocused = focused;
    }

    PopupPause ActivePause => LocalStorage.getInstance().game_Type == GAME_TYPE.ONLINE ? _PopupPauseOnline : _PopupPause;
}
