/*
 * Slides the side menu in and out while a dim image fades over the screen and SideMenuManager
 * opens or closes its content. The menu button calls Click_SideMenu, which picks Show or Hide from
 * isOpen. That flag flips as the slide starts, not when it ends, so a second click halfway through
 * reverses the movement.
 */
using Carrom.Game.Levels;
using Carrom.Game.Sound;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;

namespace Carrom.Game.App;

/// <summary>The panel that slides in from the top bar's menu button, over a dimmed screen, with the stages' progress.</summary>
public sealed class PanelSideMenu : Behaviour
{
    public const float SlideSeconds = 0.2f;

    public bool isOpen;
    public float pos_Open, pos_Close;
    public RectTransform panelSideMenu = null!;
    public Image fadeDim = null!;
    public SideMenuManager sideMenuManager = null!;

    public void Show()
    {
        // Stops the fade-out Hide may have left running, whose completion would switch the dim off
        // under the open panel.
        TweenManager.Kill(fadeDim);
        fadeDim.gameObject.SetActive(true);
        fadeDim.FadeTo(1f, SlideSeconds);
        isOpen = true;
        panelSideMenu.MoveAnchoredX(pos_Open, SlideSeconds).SetEase(Ease.InOutCubic);
        sideMenuManager.Open();
    }

    public void Hide()
    {
        isOpen = false;
        panelSideMenu.MoveAnchoredX(pos_Close, SlideSeconds).SetEase(Ease.OutCubic);
        TweenManager.Kill(fadeDim);
        fadeDim.FadeTo(0f, SlideSeconds).OnComplete(() => fadeDim.gameObject.SetActive(false));
        sideMenuManager.Close();
    }

    public void Click_SideMenu()
    {
        AudioManager.Instance?.PlayEffect(isOpen ? UI_EFFECTS.PopupHide : UI_EFFECTS.ButtonClick, 0.4f);
        if (isOpen) Hide();
        else Show();
    }
}
