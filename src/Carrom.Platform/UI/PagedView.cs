using System.Numerics;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;

namespace Carrom.Platform.UI;

/// <summary>
/// Side-by-side pages, one viewport wide each: the active children of <see cref="content"/>, which the
/// view lays out itself. A drag moves them with the finger; let go, they snap to the nearest page, or
/// to the next one in the direction of a quick flick.
/// </summary>
public sealed class PagedView : UIBehaviour, ILayoutController, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Canvas units per second above which a release turns the page even short of halfway.</summary>
    public const float FlickSpeed = 1000f;

    public RectTransform? content;
    public float snapDuration = 0.25f;

    bool dragging;
    float pointerStartX, contentStartX, speed;

    public int currentPage { get; private set; }
    public int pageCount => content?.activeChildCount ?? 0;

    public UIEvent<int> onPageChanged { get; private set; } = new();

    float pageWidth => rectTransform.rect.width;

    /// <summary>Shows a page, sliding there unless told not to. Out-of-range pages are clamped.</summary>
    public void GoToPage(int page, bool animate = true)
    {
        if (content is null) return;
        page = Math.Clamp(page, 0, Math.Max(pageCount - 1, 0));
        TweenManager.Kill(content);
        var x = -page * pageWidth;
        if (animate) content.MoveAnchoredX(x, snapDuration).SetEase(Ease.OutCubic).SetUpdate(true);
        else content.anchoredPosition = content.anchoredPosition with { X = x };
        if (page == currentPage) return;
        currentPage = page;
        onPageChanged.Invoke(page);
    }

    void ILayoutController.Arrange(RectTransform self)
    {
        if (content is null) return;
        var width = self.rect.width;
        content.anchorMin = Vector2.Zero;
        content.anchorMax = new Vector2(0f, 1f);
        content.pivot = new Vector2(0f, 0.5f);
        content.sizeDelta = new Vector2(pageCount * width, 0f);
        var index = 0;
        for (var i = 0; i < content.childCount; i++)
        {
            if (content.GetChild(i) is not RectTransform { gameObject.activeSelf: true } page) continue;
            page.anchorMin = Vector2.Zero;
            page.anchorMax = new Vector2(0f, 1f);
            page.sizeDelta = new Vector2(width, 0f);
            page.anchoredPosition = new Vector2((index + page.pivot.X) * width, 0f);
            index++;
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content is null || pageWidth <= 0f) return;
        TweenManager.Kill(content);
        dragging = true;
        speed = 0f;
        pointerStartX = rectTransform.ScreenToLocal(eventData.pressPosition).X;
        contentStartX = content.anchoredPosition.X;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging) return;
        var previous = content!.anchoredPosition.X;
        var x = contentStartX + rectTransform.ScreenToLocal(eventData.position).X - pointerStartX;
        x = Math.Clamp(x, -(pageCount - 1) * pageWidth, 0f);
        content.anchoredPosition = content.anchoredPosition with { X = x };
        var dt = Time.unscaledDeltaTime;
        if (dt > 0f) speed = (x - previous) / dt;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!dragging) return;
        dragging = false;
        var nearest = (int)MathF.Round(-content!.anchoredPosition.X / pageWidth);
        if (nearest == currentPage && MathF.Abs(speed) > FlickSpeed) nearest += speed < 0f ? 1 : -1;
        GoToPage(nearest);
    }

    protected internal override void OnCloned() => onPageChanged = onPageChanged.Copy();
}
