using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;

namespace Carrom.Game.App.Transitions;

/// <summary>
/// The two-leaf curtain behind the shop and chest screens: it dims the screen, draws its leaves in and
/// fades the page up; closing runs the other way. A page change while open cross-fades the pages.
/// </summary>
public sealed class CurtainBg : Behaviour
{
    public const float FadeSeconds = 0.3f, LeafOpenSeconds = 0.43f, LeafCloseSeconds = 0.3f, BackdropCloseSeconds = 0.6f, PageGap = 0.1f;

    public bool isOpen;
    public SceneObject curtainBg = null!;
    public CanvasGroup curtainCanvasGroup = null!;
    public RectTransform curtain_right = null!, curtain_left = null!;
    public float pos_Open_R, pos_Close_R, pos_Open_L, pos_Close_L;
    /// <summary>The page shown inside the curtain; callers set it before <see cref="Open"/>.</summary>
    public SceneObject? parantBg;
    public CanvasGroup? parentCanvasGroup;
    public Sequence? openSeq, closeSeq;
    Sequence? changeSeq;

    public void Open()
    {
        if (isOpen) return;
        isOpen = true;
        curtainCanvasGroup.alpha = 0f;
        curtainBg.SetActive(true);
        openSeq?.Kill();
        closeSeq?.Kill();
        closeSeq = null;
        openSeq = Tween.Sequence()
            .Append(curtainCanvasGroup.FadeTo(1f, FadeSeconds).SetEase(Ease.OutCubic))
            .Join(curtain_right.MoveAnchoredX(pos_Open_R, LeafOpenSeconds).SetEase(Ease.OutCubic))
            .Join(curtain_left.MoveAnchoredX(pos_Open_L, LeafOpenSeconds).SetEase(Ease.OutCubic));
        if (parantBg is { } page && parentCanvasGroup is { } group)
            openSeq.AppendCallback(() => FadeIn(page, group)).Append(group.FadeTo(1f, FadeSeconds).SetEase(Ease.OutCubic));
    }

    public void Close()
    {
        if (!isOpen) return;
        isOpen = false;
        closeSeq = Tween.Sequence();
        if (parantBg is { } page && parentCanvasGroup is { } group)
            closeSeq.Append(group.FadeTo(0f, FadeSeconds).SetEase(Ease.OutCubic)).AppendCallback(() => page.SetActive(false));
        closeSeq.Append(curtain_right.MoveAnchoredX(pos_Close_R, LeafCloseSeconds))
            .Join(curtain_left.MoveAnchoredX(pos_Close_L, LeafCloseSeconds))
            .Join(curtainCanvasGroup.FadeTo(0f, BackdropCloseSeconds).SetEase(Ease.OutCubic))
            .AppendCallback(() => curtainBg.SetActive(false));
    }

    /// <summary>Cross-fades to another page. Closed, or with no page shown yet, there is nothing to change from, and the new page is not taken.</summary>
    public void ChangeParent(SceneObject newParentBg, CanvasGroup newParentCanvasGroup)
    {
        if (!isOpen || parantBg is null) return;
        // A change still fading finishes at once, so two quick changes never leave two pages showing.
        changeSeq?.Kill(complete: true);
        if (parantBg is not { } current || parentCanvasGroup is not { } currentGroup) return;
        changeSeq = Tween.Sequence()
            .Append(currentGroup.FadeTo(0f, FadeSeconds).SetEase(Ease.OutCubic))
            .AppendCallback(() =>
            {
                current.SetActive(false);
                parantBg = newParentBg;
                parentCanvasGroup = newParentCanvasGroup;
            })
            .AppendInterval(PageGap)
            .AppendCallback(() => FadeIn(newParentBg, newParentCanvasGroup))
            .Append(newParentCanvasGroup.FadeTo(1f, FadeSeconds).SetEase(Ease.OutCubic));
    }

    static void FadeIn(SceneObject page, CanvasGroup group)
    {
        group.alpha = 0f;
        page.SetActive(true);
    }
}
