using Carrom.Platform.Rendering;

namespace Carrom.Platform.UI;

/// <summary>Paints one frame: the backdrop, the world through the main camera, then every canvas.</summary>
public static class FramePainter
{
    static readonly Color DefaultBackdrop = Color.FromHex("#1b2630");

    /// <summary>The window rectangle the 1080 × 1920 canvas occupies, fitted and centred.</summary>
    public static Rect CanvasArea(Rect window)
    {
        var scale = MathF.Min(window.width / Canvas.ReferenceWidth, window.height / Canvas.ReferenceHeight);
        float width = Canvas.ReferenceWidth * scale, height = Canvas.ReferenceHeight * scale;
        return new Rect(window.x + (window.width - width) / 2f, window.y + (window.height - height) / 2f, width, height);
    }

    /// <summary>Where the world is drawn: the canvas column, or the whole window when it is wide and the match stands beside its controls.</summary>
    public static Rect WorldArea(Rect window) =>
        window.width >= Canvas.WideAspect * window.height ? window : CanvasArea(window);

    /// <summary><see cref="WorldArea"/> of the current window.</summary>
    public static Rect WorldArea() => WorldArea(new Rect(0, 0, Screen.width, Screen.height));

    public static void Paint(IPainter painter, Rect window)
    {
        var backdrop = Camera.main?.backgroundColor ?? DefaultBackdrop;
        painter.FillLinearGradient(window, backdrop, backdrop * 0.6f, GradientAxis.Vertical);
        WorldRenderer.Paint(painter, WorldArea(window));
        Canvas.PaintAll(painter);
    }
}
