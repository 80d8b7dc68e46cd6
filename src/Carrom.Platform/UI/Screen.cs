namespace Carrom.Platform.UI;

/// <summary>The window's size in pixels and whether the player is at it, set by the host each frame.</summary>
public static class Screen
{
    /// <summary>The window has the keyboard and is not minimised.</summary>
    public static bool focused { get; private set; } = true;

    public static void SetFocused(bool value) => focused = value;

    public static float width { get; private set; } = Canvas.ReferenceWidth;
    public static float height { get; private set; } = Canvas.ReferenceHeight;

    public static void SetSize(float newWidth, float newHeight)
    {
        width = Math.Max(newWidth, 1f);
        height = Math.Max(newHeight, 1f);
    }

    public static void Reset()
    {
        SetSize(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        focused = true;
    }
}
