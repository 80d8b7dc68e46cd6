using System.Collections;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;

namespace Carrom.Game.App;

/// <summary>
/// The loading overlays and the two toasts: a short message that slides down under the top bar, and a
/// blocking message over a dimmed screen. Each toast hides on real time, so it also leaves while the game
/// is paused; a new toast of a kind replaces the one on screen, and the two kinds are independent.
/// </summary>
public sealed class LoadingManager : Singleton<LoadingManager>
{
    public const float ToastHiddenY = 200f;
    public const float BlockingToastHiddenY = 3000f;
    public const float BlockingDimAlpha = 0.7f;

    protected override bool Persistent => true;

    public SceneObject fullLoading = null!, dimLoading = null!, loading = null!;
    /// <summary>The part of the indicator that turns.</summary>
    public RectTransform loadingRotor = null!;
    public Label textToast = null!, textBlockingToast = null!;
    public RectTransform toast = null!, blockingToast = null!;
    public Image blockingToastBg = null!;
    public float toastTime = 1.5f, blockingToastTime = 1.5f;

    Coroutine? toastHide, blockingToastHide;

    public bool IsToastShowing => toastHide is { IsDone: false };
    public bool IsBlockingToastShowing => blockingToastHide is { IsDone: false };

    public void Loading(bool value, bool isFull)
    {
        if (!value)
        {
            HideAll();
            return;
        }
        ShowIndicator();
        fullLoading.SetActive(isFull);
        dimLoading.SetActive(!isFull);
    }

    public void SpinLoading(bool value)
    {
        HideAll();
        if (value) ShowIndicator();
    }

    void ShowIndicator()
    {
        if (!loading.activeSelf) LoadingAnim.Spin(loadingRotor);
        loading.SetActive(true);
    }

    void HideAll()
    {
        fullLoading.SetActive(false);
        dimLoading.SetActive(false);
        loading.SetActive(false);
        TweenManager.Kill(loadingRotor);
    }

    /// <summary>
    /// Shows a toast. Colour tags are read only for a game's own fixed wording that asks for them; any text
    /// holding a player's words stays plain.
    /// </summary>
    public void SetToast(string info, float time, bool richText = false)
    {
        // A toast still sliding away would pull the new one off screen, so its tweens always stop.
        TweenManager.Kill(toast);
        if (IsToastShowing)
        {
            StopCoroutine(toastHide);
            toast.anchoredPosition = toast.anchoredPosition with { Y = ToastHiddenY };
        }
        toastTime = time;
        textToast.richText = richText;
        textToast.text = info;
        toast.MoveAnchoredY(0f, 0.2f).SetEase(Ease.OutBack);
        toastHide = StartCoroutine(HideToast());
    }

    IEnumerator HideToast()
    {
        yield return Wait.RealSeconds(toastTime);
        toast.MoveAnchoredY(ToastHiddenY, 0.25f).SetEase(Ease.OutCubic);
    }

    public void SetBlockingToast(string info, float time)
    {
        TweenManager.Kill(blockingToast);
        TweenManager.Kill(blockingToastBg);
        if (IsBlockingToastShowing)
        {
            StopCoroutine(blockingToastHide);
            blockingToast.anchoredPosition = blockingToast.anchoredPosition with { Y = BlockingToastHiddenY };
            blockingToastBg.color = blockingToastBg.color.WithAlpha(0f);
        }
        blockingToastTime = time;
        textBlockingToast.text = info;
        // The dimmed screen swallows taps only while it is up.
        blockingToastBg.gameObject.SetActive(true);
        blockingToast.MoveAnchoredY(0f, 0.2f).SetEase(Ease.OutBack);
        blockingToastBg.FadeTo(BlockingDimAlpha, 0.2f);
        blockingToastHide = StartCoroutine(HideBlockingToast());
    }

    IEnumerator HideBlockingToast()
    {
        yield return Wait.RealSeconds(blockingToastTime);
        blockingToast.MoveAnchoredY(BlockingToastHiddenY, 0.2f).SetEase(Ease.OutCubic);
        blockingToastBg.FadeTo(0f, 0.1f).OnComplete(() => blockingToastBg.gameObject.SetActive(false));
    }
}
