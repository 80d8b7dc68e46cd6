using System.Numerics;
using Carrom.Platform.Input;
using Raylib_cs;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Desktop.Input;

/// <summary>
/// Feeds the platform's input model from the window. The window is polled many times between frames
/// (<see cref="Capture"/>), because it only tells a button's state at each poll: a tap shorter than a frame
/// would fall between two frame-rate polls. What was captured is handed over in order at the frame's start.
/// </summary>
public static class RaylibInput
{
    static readonly (Key key, KeyboardKey raylib)[] Keys = BuildKeyMap();
    static readonly Dictionary<KeyboardKey, Key> KeyOf = Keys.ToDictionary(k => k.raylib, k => k.key);
    static readonly List<Arrival> arrived = new();
    static readonly List<Key> pressedThisPoll = new();
    static float wheel;
    static Vector2 lastPointer;

    /// <summary>Starts the engine's frame with everything captured since the last one.</summary>
    public static void Sample()
    {
        Capture();
        PlatformInput.BeginFrame();
        foreach (var a in arrived) Deliver(a);
        arrived.Clear();
        PlatformInput.MovePointer(PointerInRenderPixels());
        if (wheel != 0) PlatformInput.Scroll(wheel);
        wheel = 0;
    }

    /// <summary>Records what the window's last poll saw; call after every poll of its events.</summary>
    public static void Capture()
    {
        var pointer = PointerInRenderPixels();
        if (pointer != lastPointer) arrived.Add(new Arrival(Kind.Move, Key.None, pointer, '\0'));
        lastPointer = pointer;
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        var released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        var tapped = TappedWithinThePoll() && !pressed && !released;
        if (pressed || tapped) arrived.Add(new Arrival(Kind.PointerDown, Key.None, pointer, '\0'));
        if (released || tapped) arrived.Add(new Arrival(Kind.PointerUp, Key.None, pointer, '\0'));
        wheel += Raylib.GetMouseWheelMove();

        // The window queues every key press, so a key let go again before this poll still shows here.
        pressedThisPoll.Clear();
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
            if (KeyOf.TryGetValue(k, out var key))
            {
                pressedThisPoll.Add(key);
                arrived.Add(new Arrival(Kind.KeyDown, key, default, '\0'));
            }
        foreach (var (key, raylib) in Keys)
        {
            if (Raylib.IsKeyPressedRepeat(raylib)) arrived.Add(new Arrival(Kind.KeyRepeat, key, default, '\0'));
            var tappedKey = pressedThisPoll.Contains(key) && !Raylib.IsKeyDown(raylib);
            if (Raylib.IsKeyReleased(raylib) || tappedKey) arrived.Add(new Arrival(Kind.KeyUp, key, default, '\0'));
        }
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            arrived.Add(new Arrival(Kind.Char, Key.None, default, (char)c));
        CaptureGamepad();
    }

    /// <summary>How far a stick must lean, or a trigger be pulled, to count as its key held.</summary>
    const float Lean = 0.5f;
    static readonly Key[] PadKeys = [Key.Left, Key.Right, Key.A, Key.D, Key.Space, Key.Enter, Key.Escape];
    static readonly bool[] padHeld = new bool[PadKeys.Length];

    /// <summary>
    /// The first gamepad plays as the keys do: the left stick or the pad slides, the right stick aims, the
    /// right trigger or the bottom face button charges and shoots (and confirms), Start pauses.
    /// </summary>
    static void CaptureGamepad()
    {
        const int pad = 0;
        if (!Raylib.IsGamepadAvailable(pad)) return;
        var slide = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX);
        var aim = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightX);
        // A trigger rests at −1 and reads +1 pulled fully.
        var trigger = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger);
        var face = Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceDown);
        Span<bool> now =
        [
            slide < -Lean || Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceLeft),
            slide > Lean || Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceRight),
            aim < -Lean, aim > Lean,
            trigger > 0f || face, face,
            Raylib.IsGamepadButtonDown(pad, GamepadButton.MiddleRight),
        ];
        for (var i = 0; i < PadKeys.Length; i++)
        {
            if (now[i] == padHeld[i]) continue;
            padHeld[i] = now[i];
            arrived.Add(new Arrival(now[i] ? Kind.KeyDown : Kind.KeyUp, PadKeys[i], default, '\0'));
        }
    }

    static Vector2 lastDrag;

    /// <summary>
    /// A press and release that both land between two polls leave the button's state as it was, but the
    /// window's gesture tracker still saw the press: it zeroes its drag vector on every press, and a pointer
    /// move sets it again. So a vector gone to zero with the button up and no press seen is such a tap
    /// (caught when the pointer has moved since the last press, as it has before almost every click).
    /// </summary>
    static bool TappedWithinThePoll()
    {
        var drag = Raylib.GetGestureDragVector();
        var tapped = drag == Vector2.Zero && lastDrag != Vector2.Zero && !Raylib.IsMouseButtonDown(MouseButton.Left);
        lastDrag = drag;
        return tapped;
    }

    static void Deliver(Arrival a)
    {
        switch (a.kind)
        {
            case Kind.Move: PlatformInput.MovePointer(a.at); break;
            case Kind.PointerDown: PlatformInput.PressPointer(a.at); break;
            case Kind.PointerUp: PlatformInput.ReleasePointer(a.at); break;
            case Kind.KeyDown: PlatformInput.PressKey(a.key); break;
            case Kind.KeyRepeat: PlatformInput.RepeatKey(a.key); break;
            case Kind.KeyUp: PlatformInput.ReleaseKey(a.key); break;
            case Kind.Char: PlatformInput.Type(a.character); break;
        }
    }

    enum Kind { Move, PointerDown, PointerUp, KeyDown, KeyRepeat, KeyUp, Char }

    readonly record struct Arrival(Kind kind, Key key, Vector2 at, char character);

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
            (Key.Shift, KeyboardKey.LeftShift), (Key.Shift, KeyboardKey.RightShift), (Key.Enter, KeyboardKey.KpEnter),
        };
        for (var i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) map.Add((Key.D0 + i, KeyboardKey.Zero + i));
        return map.ToArray();
    }
}
