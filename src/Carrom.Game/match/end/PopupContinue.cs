using System.Globalization;
using Carrom.Game.Ads;
using Carrom.Game.App.Feedback;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;

namespace Carrom.Game.Match;

/// <summary>
/// The revive offer of a lost challenge level: watch a video for two more shots, or give up and see the
/// failed-level banner.
/// </summary>
public sealed class PopupContinue : Behaviour
{
    public const int ReviveLives = 2;

    public CanvasGroup canvasGroup = null!;
    public RectTransform popupBg = null!;
    public SceneObject btnNoThanks = null!, buttonContinue = null!;
    public SceneObject iconAds = null!;
    public Label textTurn = null!, textTarget = null!;
    /// <summary>A continue request is waiting for its video.</summary>
    public bool isClick;

    public void UIReset()
    {
        canvasGroup.alpha = 0f;
        popupBg.localScale = System.Numerics.Vector3.Zero;
        btnNoThanks.transform.localScale = System.Numerics.Vector3.Zero;
        gameObject.SetActive(false);
    }

    public void Open()
    {
        iconAds.SetActive(false);
        isClick = false;
        textTurn.text = string.Format(CultureInfo.InvariantCulture, "Get {0} Shots", ReviveLives);
        textTarget.text = (GameHandler.Instance?.totalPucksLeft ?? 0).ToString(CultureInfo.InvariantCulture);
        gameObject.SetActive(true);
        TweenManager.Kill(canvasGroup);
        canvasGroup.FadeTo(1f, 0.15f).SetEase(Ease.OutCubic);
        popupBg.ScaleTo(1f, 0.4f).SetEase(Ease.OutBack);
        buttonContinue.SetActive(true);
        btnNoThanks.transform.ScaleTo(1f, 0.25f).SetEase(Ease.OutCubic);
    }

    public void Close()
    {
        TweenManager.Kill(canvasGroup);
        canvasGroup.FadeTo(0f, 0.15f).SetEase(Ease.OutCubic).OnComplete(() => gameObject.SetActive(false));
    }

    public void Click_Continue()
    {
        if (isClick) return;
        isClick = true;
        AdsController.ShowRewarded(OnVideo);
    }

    void OnVideo(AD_STATUS status)
    {
        // Either way the offer is used up; a failed video leaves only the way out.
        buttonContinue.SetActive(false);
        if (status != AD_STATUS.COMPLETED)
        {
            isClick = false;
            return;
        }
        PlayerManager.Instance!.SetLives(ReviveLives);
        GameManager.Instance!.SettleStrikers();
        Close();
    }

    public void Click_NoThanks()
    {
        Close();
        CheersManager.Instance?.ShowFailedView();
        GameManager.Instance?.LevelLost();
    }
}
