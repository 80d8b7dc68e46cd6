using Raylib_cs;

namespace Carrom.Desktop.Input;

/// <summary>The pointer becomes a hand over anything that answers a click, as on any desktop.</summary>
public static class PointerLook
{
    static bool hand;

    public static void Show(bool overControl)
    {
        if (overControl == hand) return;
        hand = overControl;
        Raylib.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }
}
