using System.Numerics;
using System.Text;

namespace Carrom.Platform.Input;

/// <summary>
/// The pointer and keyboard as the game sees them in one frame. The host starts each frame with
/// <see cref="BeginFrame"/> and then reports what happened since the last one; game code only reads.
/// Presses and releases are kept as events, so a click shorter than a frame is still seen. A frame shows at
/// most one press and then one release of each control; anything later (a second tap, a press after a
/// release) waits for the next frame, so the game always sees every press and release in the order they came.
/// </summary>
public static class Input
{
    static readonly int KeyCount = Enum.GetValues<Key>().Length;
    static readonly bool[] held = new bool[KeyCount];
    static readonly bool[] pressed = new bool[KeyCount];
    static readonly bool[] released = new bool[KeyCount];
    static readonly bool[] repeated = new bool[KeyCount];
    static readonly StringBuilder typed = new();
    static readonly Queue<Arrival> waiting = new();
    static string typedThisFrame = "";

    /// <summary>Pointer position in window pixels, y down.</summary>
    public static Vector2 pointerPosition { get; private set; }
    public static bool pointerHeld { get; private set; }
    /// <summary>The pointer went down this frame.</summary>
    public static bool pointerPressed { get; private set; }
    /// <summary>The pointer went up this frame.</summary>
    public static bool pointerReleased { get; private set; }
    /// <summary>Wheel notches this frame; positive scrolls up.</summary>
    public static float wheelDelta { get; private set; }

    /// <summary>Characters typed this frame, in order.</summary>
    public static string inputString
    {
        get
        {
            // Built once per frame and only when someone reads it, so idle frames allocate nothing.
            if (typed.Length > 0)
            {
                typedThisFrame = typed.ToString();
                typed.Clear();
            }
            return typedThisFrame;
        }
    }

    public static bool GetKey(Key key) => held[(int)key];
    public static bool GetKeyDown(Key key) => pressed[(int)key];
    public static bool GetKeyUp(Key key) => released[(int)key];

    /// <summary>Pressed this frame or repeating while held: for editing keys such as Backspace.</summary>
    public static bool GetKeyRepeat(Key key) => pressed[(int)key] || repeated[(int)key];

    /// <summary>The device back key, once per press.</summary>
    public static bool backPressed => GetKeyDown(Key.Escape);

    static bool backTaken;

    /// <summary>
    /// The back key for whoever asks first this frame: each press backs out of one thing only, so closing a
    /// panel never also opens what lies under it.
    /// </summary>
    public static bool TakeBack()
    {
        if (!backPressed || backTaken) return false;
        backTaken = true;
        return true;
    }

    // ---- host side ----

    /// <summary>Forgets this frame's events; what is held stays held.</summary>
    public static void BeginFrame()
    {
        pointerPressed = pointerReleased = backTaken = false;
        wheelDelta = 0;
        Array.Clear(pressed);
        Array.Clear(released);
        Array.Clear(repeated);
        typed.Clear();
        typedThisFrame = "";
        while (waiting.TryPeek(out var next) && Fits(next))
        {
            waiting.Dequeue();
            Apply(next);
        }
    }

    public static void MovePointer(Vector2 position) => Arrive(new Arrival(ArrivalKind.Move, Key.None, position));

    public static void PressPointer(Vector2 position) => Arrive(new Arrival(ArrivalKind.PointerDown, Key.None, position));

    public static void ReleasePointer(Vector2 position) => Arrive(new Arrival(ArrivalKind.PointerUp, Key.None, position));

    public static void Scroll(float notches) => wheelDelta += notches;

    public static void PressKey(Key key) => Arrive(new Arrival(ArrivalKind.KeyDown, key, default));

    /// <summary>The host's auto-repeat of a key that is held down.</summary>
    public static void RepeatKey(Key key)
    {
        if (held[(int)key]) repeated[(int)key] = true;
    }

    public static void ReleaseKey(Key key) => Arrive(new Arrival(ArrivalKind.KeyUp, key, default));

    public static void Type(char character)
    {
        if (!char.IsControl(character)) typed.Append(character);
    }

    // An event this frame can still show in order is applied now; otherwise it and all after it wait.
    static void Arrive(Arrival arrival)
    {
        if (waiting.Count == 0 && Fits(arrival)) Apply(arrival);
        else waiting.Enqueue(arrival);
    }

    static bool Fits(Arrival arrival) => arrival.kind switch
    {
        ArrivalKind.PointerDown => !pointerPressed && !pointerReleased,
        ArrivalKind.PointerUp => !pointerReleased,
        ArrivalKind.KeyDown => !pressed[(int)arrival.key] && !released[(int)arrival.key],
        ArrivalKind.KeyUp => !released[(int)arrival.key],
        _ => true,
    };

    static void Apply(Arrival arrival)
    {
        var k = (int)arrival.key;
        switch (arrival.kind)
        {
            case ArrivalKind.Move:
                pointerPosition = arrival.at;
                break;
            case ArrivalKind.PointerDown:
                pointerPosition = arrival.at;
                pointerHeld = pointerPressed = true;
                break;
            case ArrivalKind.PointerUp:
                pointerPosition = arrival.at;
                pointerHeld = false;
                pointerReleased = true;
                break;
            case ArrivalKind.KeyDown when !held[k]:
                held[k] = pressed[k] = true;
                break;
            case ArrivalKind.KeyUp when held[k]:
                held[k] = false;
                released[k] = true;
                break;
        }
    }

    enum ArrivalKind { Move, PointerDown, PointerUp, KeyDown, KeyUp }

    readonly record struct Arrival(ArrivalKind kind, Key key, Vector2 at);

    /// <summary>Nothing held, nothing pressed, nothing waiting: a fresh process.</summary>
    public static void Reset()
    {
        waiting.Clear();
        BeginFrame();
        Array.Clear(held);
        pointerHeld = false;
        pointerPosition = Vector2.Zero;
    }
}
