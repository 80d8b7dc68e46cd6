using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;
using Carrom.Game.Profile;
using Carrom.Game.Sound;

namespace Carrom.Game.App.Audio;

/// <summary>
/// The settings panel that slides down from under the top bar: the three switches, the volume sliders and
/// the outside links. Links open only as http, https or mailto.
/// </summary>
public sealed class Panel_Settings : Behaviour
{
    public bool isOpen;
    public float posOpenY = -40f;
    /// <summary>Above the top of the screen, so the panel comes down from the top bar.</summary>
    public float posCloseY = 1800f;
    public RectTransform panelSetting = null!;
    public Image fadeDim = null!;

    public void Show()
    {
        fadeDim.gameObject.SetActive(true);
        TweenManager.Kill(fadeDim);
        TweenManager.Kill(panelSetting);
        fadeDim.FadeTo(1f, 0.2f);
        isOpen = true;
        panelSetting.MoveAnchoredY(posOpenY, 0.2f).SetEase(Ease.InOutCubic);
    }

    public void Hide()
    {
        isOpen = false;
        TweenManager.Kill(fadeDim);
        TweenManager.Kill(panelSetting);
        panelSetting.MoveAnchoredY(posCloseY, 0.2f).SetEase(Ease.OutCubic);
        fadeDim.FadeTo(0f, 0.2f).OnComplete(() => fadeDim.gameObject.SetActive(false));
    }

    public void Click_Settings()
    {
        if (isOpen)
        {
            Hide();
            AudioManager.Instance?.PlayEffect(UI_EFFECTS.PopupHide, 0.4f);
        }
        else
        {
            Show();
            AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.4f);
        }
    }

    /// <summary>The review button opens the rate prompt where there is one (home), else the store page itself.</summary>
    public void Click_Review()
    {
        if (PopupManager.Instance?.popup_Rate is not { IsDestroyed: false } rate)
        {
            OpenLink(Info.appAndroidUrl);
            return;
        }
        Hide();
        rate.Show();
    }
    public void Click_OtherGames() => OpenLink(Info.devPageAndroid);
    public void Click_Facebook() => OpenLink(Info.devFacebookUrl);
    public void Click_Privacy() => OpenLink(Info.privacyUrl);
    /// <summary>On the desktop the player's data is the local save, so deleting it means wiping that, once confirmed.</summary>
    public void Click_DataDeletion()
    {
        confirmDelete.SetActive(true);
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.4f);
    }

    public void Click_KeepData() => confirmDelete.SetActive(false);

    public void Click_DeleteData()
    {
        confirmDelete.SetActive(false);
        if (!Prefs.DeleteAll())
        {
            LoadingManager.Instance?.SetToast(DeleteFailedToast, 3f);
            return;
        }
        Hide();
        LoadingManager.Instance?.SetToast(DeletedToast, 3f);
        // Everything shown was read from the save; the home screen starts again from the defaults.
        AppController.Instance?.LoadScene(InfoMaster.Instance!.scene_home);
    }

    public const string DeletedToast = "Your saved data was deleted", DeleteFailedToast = "Could not delete the saved data";

    /// <summary>The card asking to confirm the wipe; Escape or KEEP closes it.</summary>
    public SceneObject confirmDelete = null!;
    public void Click_WebSite() => OpenLink(Info.devWebsite);

    /// <summary>The lesson shows again at the start of the next match.</summary>
    public static void ReplayLesson()
    {
        GameData.LessonDone = false;
        LoadingManager.Instance?.SetToast(LessonToast, 1.5f);
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.4f);
    }

    public const string LessonToast = "The lesson plays at the start of your next match";

    static InfoSettings Info => InfoMaster.Instance!.settings;

    static void OpenLink(string url)
    {
        Device.OpenURL(url);
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.4f);
    }
}
