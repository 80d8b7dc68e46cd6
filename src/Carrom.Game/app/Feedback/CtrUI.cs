using Carrom.Game.Sound;
using Carrom.Game.Match;
using PlatformInput = Carrom.Platform.Input.Input;
using Carrom.Platform.Scenes;

namespace Carrom.Game.App.Feedback;

/// <summary>The pause entry points: the pause button, and the back key (Escape), which opens or closes the pause popup once per press.</summary>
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

    protected override void Update()
    {
        if (!PlatformInput.backPressed) return;
        var pause = ActivePause;
        if (pause.isOn) pause.Close(); else pause.Open();
    }

    PopupPause ActivePause => LocalStorage.getInstance().game_Type == GAME_TYPE.ONLINE ? _PopupPauseOnline : _PopupPause;
}
