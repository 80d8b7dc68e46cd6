using System.Globalization;
using Carrom.Game.Sound;
using Carrom.Game.Profile;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;

namespace Carrom.Game.Match;

/// <summary>
/// The pause popup: home, restart, the music chooser (which switches the track that plays) and the
/// sound button. It fades on real time, and the match runs on behind it.
/// </summary>
public sealed class PopupPause : Behaviour
{
    public const int MusicTracks = 9;
    public static readonly Color MusicOnTint = Color.FromHex("#dbd5e4"), MusicOffTint = Color.FromHex("#3b3253");

    public CanvasGroup canvasGroup = null!;
    public bool isOn;
    public Image soundButton = null!;
    /// <summary>The sound button's two faces: on, then off.</summary>
    public Sprite[] spriteSoundButton = [];
    public Label textMusic = null!;
    public Image imageArrowR = null!, imageArrowL = null!;
    public CanvasGroup musicGroup = null!;

    public void UIReset()
    {
        isOn = false;
        canvasGroup.alpha = 0f;
        gameObject.SetActive(false);
    }

    public void Open()
    {
        if (isOn) return;
        isOn = true;
        gameObject.SetActive(true);
        TweenManager.Kill(canvasGroup);
        canvasGroup.FadeTo(1f, 0.15f).SetEase(Ease.OutCubic).SetUpdate(true);
        ShowMusicNumber();
    }

    // Fades out before hiding, so closing reads as the reverse of opening.
    public void Close()
    {
        if (!isOn) return;
        isOn = false;
        Click();
        TweenManager.Kill(canvasGroup);
        canvasGroup.FadeTo(0f, 0.15f).SetEase(Ease.OutCubic).SetUpdate(true)
            .OnComplete(() => gameObject.SetActive(false));
    }

    public void Click_Home()
    {
        Click();
        GameManager.Instance?.LeftTheGame(false);
    }

    public void Click_Again()
    {
        Click();
        GameManager.Instance?.LeftTheGame(true);
    }

    public void Click_Music_Right_Arrow()
    {
        var count = SoundSettings.BgmCount + 1;
        SoundSettings.BgmCount = count >= MusicTracks ? 0 : count;
        ShowMusicNumber();
        AudioManager.Instance?.ChangeBGM();
    }

    public void Click_Music_Left_Arrow()
    {
        var count = SoundSettings.BgmCount - 1;
        SoundSettings.BgmCount = count <= 0 ? MusicTracks : count;
        ShowMusicNumber();
        AudioManager.Instance?.ChangeBGM();
    }

    /// <summary>The music slider says whether music is audible; the chooser dims and stops taking touches when not.</summary>
    public void SetMusicOnOff(bool value)
    {
        var tint = value ? MusicOnTint : MusicOffTint;
        textMusic.color = tint;
        imageArrowR.color = tint;
        imageArrowL.color = tint;
        musicGroup.interactable = value;
    }

    public void SetSoundButton(bool value) => soundButton.sprite = spriteSoundButton[value ? 0 : 1];

    /// <summary>A sound button that did nothing would only puzzle the player, so it switches the effects.</summary>
    public void Click_Sound()
    {
        SoundSettings.SFXOff = !SoundSettings.SFXOff;
        SetSoundButton(!SoundSettings.SFXOff);
        Click();
    }

    void ShowMusicNumber() => textMusic.text = "Music " + (SoundSettings.BgmCount + 1).ToString(CultureInfo.InvariantCulture);

    static void Click() => AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.6f);
}
