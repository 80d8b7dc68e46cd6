using System.Numerics;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;

namespace Carrom.Platform.UI;

/// <summary>
/// A viewport that moves its <see cref="content"/> (a direct child, usually with a layout group that fits
/// it) by dragging and the wheel. Let go, the content glides on and slows down; past an end it springs
/// back (Elastic) or never gets there (Clamped). Content smaller than the viewport rests at its top-left.
/// Runs on real time, so lists scroll while the game is paused. Give the viewport a Mask to clip.
/// </summary>
public sealed class ScrollView : UIBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IPointerDownHandler
{
    public RectTransform? content;
    public bool horizontal;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;
    /// <summary>Seconds the spring takes to pull an overshoot back.</summary>
    public float elasticity = 0.1f;
    public bool inertia = true;
    /// <summary>Share of the speed kept after one second of gliding.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>Canvas units per wheel notch.</summary>
    public float scrollSensitivity = 60f;
    /// <summary>Seconds a wheel notch takes to glide in; 0 jumps at once.</summary>
    public float wheelGlide;

    /// <summary>Canvas units per second, in anchored (y-up) terms.</summary>
    public Vector2 velocity;
    bool dragging;
    /// <summary>Where the wheel is gliding the content to, while it glides.</summary>
    Vector2? wheelGoal;
    Vector2 pointerStart, contentStart, previousPosition;

    bool ready => content is { canvas: not null } && rectTransform.canvas is not null;

    /// <summary>1 with the top of the content showing, 0 with its bottom.</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            if (!ready) return 1f;
            var (b, v) = (ContentBounds(), rectTransform.rect);
            return b.height <= v.height ? 1f : (b.yMax - v.yMax) / (b.height - v.height);
        }
        set
        {
            if (!ready) return;
            var (b, v) = (ContentBounds(), rectTransform.rect);
            var wantedBottom = v.yMax + Math.Clamp(value, 0f, 1f) * MathF.Max(b.height - v.height, 0f);
            Move(content!.anchoredPosition + new Vector2(0f, b.yMax - wantedBottom));
        }
    }

    /// <summary>0 with the left of the content showing, 1 with its right.</summary>
    public float horizontalNormalizedPosition
    {
        get
        {
            if (!ready) return 0f;
            var (b, v) = (ContentBounds(), rectTransform.rect);
            return b.width <= v.width ? 0f : (v.x - b.x) / (b.width - v.width);
        }
        set
        {
            if (!ready) return;
            var (b, v) = (ContentBounds(), rectTransform.rect);
            var wantedLeft = v.x - Math.Clamp(value, 0f, 1f) * MathF.Max(b.width - v.width, 0f);
            Move(content!.anchoredPosition + new Vector2(wantedLeft - b.x, 0f));
        }
    }

    public void OnPointerDown(PointerEventData eventData) => Stop();

    /// <summary>Ends any glide: inertia, a wheel glide and a drag under way.</summary>
    public void Stop()
    {
        velocity = Vector2.Zero;
        wheelGoal = null;
        dragging = false;
    }

    protected override void OnDisable()
    {
        Stop();
        base.OnDisable();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!ready) return;
        Stop();
        dragging = true;
        pointerStart = rectTransform.ScreenToLocal(eventData.pressPosition);
        contentStart = content!.anchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || !ready) return;
        var delta = rectTransform.ScreenToLocal(eventData.position) - pointerStart;
        var target = contentStart + new Vector2(horizontal ? delta.X : 0f, vertical ? -delta.Y : 0f);
        if (movementType != MovementType.Unrestricted)
        {
            var offset = OffsetAt(target);
            target += offset;
            if (movementType == MovementType.Elastic)
            {
                var view = rectTransform.rect;
                target -= new Vector2(RubberBand(offset.X, view.width), RubberBand(offset.Y, view.height));
            }
        }
        Move(target);
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData) => ScrollBy(eventData.scrollDelta);

    /// <summary>Scrolls as the wheel would by <paramref name="notches"/> (positive: up, or back along a row); keys use it too.</summary>
    public void ScrollBy(float notches)
    {
        if (!ready) return;
        var step = notches * scrollSensitivity;
        // The wheel scrolls the list it can: down the column, or along the row of a sideways list. Notches
        // that come while a glide runs add to where it is going, so a fast spin travels far and smoothly.
        var from = wheelGoal ?? content!.anchoredPosition;
        var target = from + (vertical ? new Vector2(0f, -step) : new Vector2(step, 0f));
        if (movementType != MovementType.Unrestricted) target += OffsetAt(target);
        velocity = Vector2.Zero;
        if (wheelGlide > 0f) wheelGoal = target;
        else Move(target);
    }

    /// <summary>Eases the content toward the wheel's goal; true while the glide runs.</summary>
    bool GlideWheel(float dt)
    {
        if (wheelGoal is not { } goal) return false;
        var position = content!.anchoredPosition;
        // About 95% of the way in one glide time, whatever the frame rate.
        var next = Vector2.Lerp(position, goal, 1f - MathF.Exp(-3f * dt / wheelGlide));
        if (Vector2.DistanceSquared(next, goal) < 0.25f)
        {
            next = goal;
            wheelGoal = null;
        }
        Move(next);
        return true;
    }

    protected override void LateUpdate()
    {
        var dt = Time.unscaledDeltaTime;
        if (!ready || dt <= 0f) return;
        if (GlideWheel(dt))
        {
            previousPosition = content!.anchoredPosition;
            return;
        }
        var position = content!.anchoredPosition;
        if (!dragging)
        {
            var offset = movementType == MovementType.Unrestricted ? Vector2.Zero : OffsetAt(position);
            if (offset != Vector2.Zero || velocity != Vector2.Zero)
            {
                position = new Vector2(Settle(position.X, offset.X, ref velocity.X, dt), Settle(position.Y, offset.Y, ref velocity.Y, dt));
                if (movementType == MovementType.Clamped) position += OffsetAt(position);
                Move(position);
            }
        }
        else if (inertia)
        {
            velocity = Vector2.Lerp(velocity, (position - previousPosition) / dt, MathF.Min(dt * 10f, 1f));
        }
        previousPosition = content.anchoredPosition;
    }

    float Settle(float position, float offset, ref float speed, float dt)
    {
        if (movementType == MovementType.Elastic && offset != 0f)
        {
            position = SmoothDamp(position, position + offset, ref speed, elasticity, dt);
            if (MathF.Abs(speed) < 1f) speed = 0f;
            return position;
        }
        if (!inertia)
        {
            speed = 0f;
            return position;
        }
        speed *= MathF.Pow(decelerationRate, dt);
        if (MathF.Abs(speed) < 1f) speed = 0f;
        return position + speed * dt;
    }

    void Move(Vector2 anchored)
    {
        content!.anchoredPosition = anchored;
        content.Reposition();
    }

    Rect ContentBounds() => content!.hasLocalTransform ? content.rect.TransformBounds(content.localTransform) : content.rect;

    /// <summary>The move, in anchored terms, that would bring the content at <paramref name="anchored"/> back inside.</summary>
    Vector2 OffsetAt(Vector2 anchored)
    {
        var shift = anchored - content!.anchoredPosition;
        var b = ContentBounds();
        b = b with { x = b.x + shift.X, y = b.y - shift.Y };
        var v = rectTransform.rect;
        return new Vector2(
            horizontal ? AxisOffset(b.x, b.xMax, v.x, v.xMax) : 0f,
            vertical ? -AxisOffset(b.y, b.yMax, v.y, v.yMax) : 0f);
    }

    static float AxisOffset(float contentMin, float contentMax, float viewMin, float viewMax)
    {
        if (contentMax - contentMin <= viewMax - viewMin || contentMin > viewMin) return viewMin - contentMin;
        return contentMax < viewMax ? viewMax - contentMax : 0f;
    }

    /// <summary>Past an end the content follows the finger less and less, never more than the view's size.</summary>
    static float RubberBand(float overStretch, float viewSize)
    {
        if (overStretch == 0f || viewSize <= 0f) return 0f;
        return (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);
    }

    /// <summary>A critically damped spring toward <paramref name="target"/> that never overshoots it.</summary>
    static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        var omega = 2f / MathF.Max(smoothTime, 1e-4f);
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        if (target - current > 0f == output > target)
        {
            output = target;
            speed = 0f;
        }
        return output;
    }
}
