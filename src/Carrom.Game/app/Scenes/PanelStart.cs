using System.Numerics;
using Carrom.Game.Ads;
using Carrom.Game.Sound;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;

namespace Carrom.Game.App;

/// <summary>
/// The play-again panel over the home menu: play the same match again, or replay it for a rewarded video.
/// One press is handled at a time.
/// </summary>
public sealed class PanelStart : Behaviour
{
    public CanvasGroup canvasGroup = null!;
    public Image replayLight = null!;
    public bool isClick;

    public void UIReset()
    {
        canvasGroup.alpha = 0f;
        transform.localScale = new Vector3(0.9f);
    }

    public void SetPanelStart()
    {
        TweenManager.Kill(replayLight);
        replayLight.color = replayLight.color.WithAlpha(1f);
        replayLight.FadeTo(0f, 0.5f).SetEase(Ease.OutSine).SetLoops(-1, LoopType.Yoyo);
        gameObject.SetActive(true);
        TweenManager.Kill(transform);
        transform.ScaleTo(1f, 0.2f).SetEase(Ease.OutBack);
        TweenManager.Kill(canvasGroup);
        canvasGroup.FadeTo(1f, 0.2f).SetEase(Ease.OutCubic);
        CtrHome.Instance?.SetHomeUI(false);
    }

    public void Close()
    {
        if (isClick) return;
        isClick = true;
        TweenManager.Kill(canvasGroup);
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.PopupHide, 0.6f);
        canvasGroup.FadeTo(0f, 0.2f).SetEase(Ease.OutCubic).OnComplete(() =>
        {
            isClick = false;
            gameObject.SetActive(false);
            TweenManager.Kill(transform);
            transform.localScale = new Vector3(0.9f);
        });
        CtrHome.Instance?.SetHomeUI(true);
    }

    public void Click_Play()
    {
        AppController.Instance?.LoadScene(InfoMaster.Instance!.scene_game);
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.GameStart, 0.6f);
    }

    public void RePlay() => Click_Play();

    public void Click_Replay()
    {
        if (isClick) return;
        isClick = true;
        var asked = AdsController.ShowRewarded(status =>
        {
            if (status == AD_STATUS.COMPLETED) Click_Play();
            else isClick = false;
        });
        // With no video ready no outcome ever comes; the press is let go so the button still answers.
        if (!asked) isClick = false;
    }
}
