using Carrom.Platform.Input;
using Carrom.Platform.Scenes;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Game.Input;

/// <summary>
/// The keyboard and wheel at a desk: ← and → slide the striker through its mover, the wheel turns the aim
/// through the dial, H shows the controls. Only on a person's turn, before the pull starts.
/// </summary>
public sealed class DesktopShotKeys : Behaviour
{
    /// <summary>Degrees of aim per wheel notch.</summary>
    public const float DegreesPerNotch = 1.5f;

    public ShotHelp help = null!;

    protected override void Update()
    {
        if (PlatformInput.GetKeyDown(Key.H)) help.Toggle();
        if (SeatHands.CurrentPerson is not { } seat) return;
        var striker = seat.strikerController;
        if (!striker.isStrikerRested || striker.isMouseDown || !seat.hitterMover.gameObject.activeInHierarchy) return;
        var along = (PlatformInput.GetKey(Key.Right) ? 1f : 0f) - (PlatformInput.GetKey(Key.Left) ? 1f : 0f);
        if (along != 0f) seat.hitterMover.Slide(along * ScreenRightSign(seat.hitterMover) * HitterMover.KeySpeed * Time.deltaTime);
        // Wheel up turns the aim anticlockwise, as a knob under the thumb would.
        if (PlatformInput.wheelDelta != 0f)
            DialController.Instance?.SetRotation(0f, -PlatformInput.wheelDelta * DegreesPerNotch, 0f, DialController.DialSpeedUp);
    }

    /// <summary>
    /// → moves the striker to the right of the screen on a seat along x; a seat along z has no screen right,
    /// so → is that seat's own right as it faces the board.
    /// </summary>
    static float ScreenRightSign(HitterMover mover)
    {
        if (!mover.z_Aligned) return 1f;
        var right = mover.seat.transform.right;
        return right.Z >= 0f ? 1f : -1f;
    }
}
