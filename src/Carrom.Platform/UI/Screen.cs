namespace Carrom.Platform.UI;

/// <summary>The window's size in pixels, set by the host when it opens or resizes the window.</summary>
public static class Screen
{
    public static float width { get; private set; } = Canvas.ReferenceWidth;
    public static float height { get; private set; } = Canvas.ReferenceHeight;

    public static void SetSize(float newWidth, float newHeight)
    {
        width = Math.Max(newWidth, 1f);
        height = Math.Max(newHeight, 1f);
    }

    public static void Reset() => SetSize(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
}
