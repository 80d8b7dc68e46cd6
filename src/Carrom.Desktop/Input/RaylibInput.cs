using System.Numerics;
using Carrom.Platform.Input;
using Raylib_cs;

namespace Carrom.Desktop.Input;

/// <summary>Feeds the platform's input model from the window, once per frame, before the engine ticks.</summary>
public static class RaylibInput
{
    static readonly (Key key, KeyboardKey raylib)[] Keys = BuildKeyMap();

    public static void Sample()
    {
        Carrom.Platform.Input.Input.BeginFrame();
        var pointer = PointerInRenderPixels();
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) Carrom.Platform.Input.Input.PressPointer(pointer);
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left)) Carrom.Platform.Input.Input.ReleasePointer(pointer);
        else Carrom.Platform.Input.Input.MovePointer(pointer);

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) Carrom.Platform.Input.Input.Scroll(wheel);

        foreach (var (key, raylib) in Keys)
        {
            if (Raylib.IsKeyPressed(raylib)) Carrom.Platform.Input.Input.PressKey(key);
            else if (Raylib.IsKeyPressedRepeat(raylib)) Carrom.Platform.Input.Input.RepeatKey(key);
            if (Raylib.IsKeyReleased(raylib)) Carrom.Platform.Input.Input.ReleaseKey(key);
        }

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            Carrom.Platform.Input.Input.Type((char)c);
    }

    // The painter works in render pixels; on a high-density screen the mouse reports smaller window units.
    static Vector2 PointerInRenderPixels()
    {
        var mouse = Raylib.GetMousePosition();
        var screenWidth = Math.Max(1, Raylib.GetScreenWidth());
        var screenHeight = Math.Max(1, Raylib.GetScreenHeight());
        return new Vector2(mouse.X * Raylib.GetRenderWidth() / screenWidth, mouse.Y * Raylib.GetRenderHeight() / screenHeight);
    }

    static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Backspace, KeyboardKey.Backspace),
            (Key.Delete, KeyboardKey.Delete), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.Tab, KeyboardKey.Tab), (Key.Space, KeyboardKey.Space), (Key.F11, KeyboardKey.F11),
        };
        for (var i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) map.Add((Key.D0 + i, KeyboardKey.Zero + i));
        return map.ToArray();
    }
}
