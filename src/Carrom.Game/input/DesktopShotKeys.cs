using System.Numerics;
using Carrom.Game.Match;
using Carrom.Platform.Input;
using Carrom.Platform.Scenes;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Game.Input;

/// <summary>
/// A whole shot from the keyboard and wheel: ← and → slide the striker through its mover, A and D or the
/// wheel turn the aim through the dial (finer with Shift held), and holding Space charges a pull along the
/// aim that shoots when Space is let go. H shows the controls. Only on a person's turn, and never while a
/// popup is open over the match.
/// </summary>
public sealed class DesktopShotKeys : Behaviour
{
    /// <summary>Degrees of aim per wheel notch.</summary>
    public const float DegreesPerNotch = 1.5f;
    /// <summary>Degrees of aim per second while A or D is held.</summary>
    public const float DegreesPerSecond = 40f;
    /// <summary>With Shift held the aim turns at this share of its speed, for the last fine touch.</summary>
    public const float FineShare = 0.2f;
    /// <summary>Pull gained per second while Space is held: the full pull in a second and a half.</summary>
    public const float PullPerSecond = ShotPull.Max / 1.5f;

    /// <summary>Handle units one tap of ← or → slides the striker.</summary>
    public const float TapStep = 0.05f;
    /// <summary>Seconds a slide key is held before it glides.</summary>
    public const float RepeatDelay = 0.35f;

    public ShotHelp help = null!;
    float heldFor;
    PowerTap? charging;

    protected override void Update()
    {
        if (PlatformInput.GetKeyDown(Key.H)) help.Toggle();
        if (charging is not null)
        {
            Charge(charging);
            return;
        }
        if (MatchControlsGate.PopupOpen || SeatHands.CurrentPerson is not { } seat) return;
        var striker = seat.strikerController;
        if (!striker.isStrikerRested || striker.isMouseDown || !seat.hitterMover.gameObject.activeInHierarchy) return;
        Slide(seat.hitterMover);
        Aim();
        if (PlatformInput.GetKeyDown(Key.Space)) StartCharge(seat);
    }

    /// <summary>
    /// A tap of ← or → moves the striker one fixed step, whatever the frame rate; a key held past the
    /// repeat delay then glides it at the key speed.
    /// </summary>
    void Slide(HitterMover mover)
    {
        var tapped = (PlatformInput.GetKeyDown(Key.Right) ? 1f : 0f) - (PlatformInput.GetKeyDown(Key.Left) ? 1f : 0f);
        var held = (PlatformInput.GetKey(Key.Right) ? 1f : 0f) - (PlatformInput.GetKey(Key.Left) ? 1f : 0f);
        var sign = ScreenRightSign(mover);
        if (tapped != 0f)
        {
            heldFor = 0f;
            mover.Slide(tapped * sign * TapStep);
            return;
        }
        if (held == 0f) return;
        heldFor += Time.deltaTime;
        if (heldFor > RepeatDelay) mover.Slide(held * sign * HitterMover.KeySpeed * Time.deltaTime);
    }

    void Aim()
    {
        var fine = PlatformInput.GetKey(Key.Shift) ? FineShare : 1f;
        var keys = (PlatformInput.GetKey(Key.D) ? 1f : 0f) - (PlatformInput.GetKey(Key.A) ? 1f : 0f);
        // Wheel up and A turn the aim anticlockwise, as a knob under the thumb would.
        var degrees = (keys * DegreesPerSecond * Time.deltaTime - PlatformInput.wheelDelta * DegreesPerNotch) * fine;
        if (degrees != 0f) DialController.Instance?.SetRotation(0f, degrees, 0f, DialController.DialSpeedUp);
    }

    void StartCharge(PlayerController seat)
    {
        var tap = seat.powerCircle.powerTap;
        if (!tap.Begin(byKeys: true)) return;
        charging = tap;
        // The striker faces the aim at once: the keys pull straight back along it.
        var aim = AimOf(seat);
        seat.strikerController.visualObject.transform.rotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(aim.X, aim.Z));
    }

    /// <summary>Grows the pull while Space is held and lets go when it is released; a popup or the turn's end cancels it.</summary>
    void Charge(PowerTap tap)
    {
        if (!tap.isMouseDown)
        {
            charging = null;
            return;
        }
        if (MatchControlsGate.PopupOpen) tap.dist = 0f;
        else if (PlatformInput.GetKey(Key.Space))
        {
            tap.PullTo(MathF.Min(ShotPull.Max, tap.dist + PullPerSecond * Time.deltaTime), AimOf(tap.seat), 1f);
            return;
        }
        charging = null;
        tap.OnMouseUp();
    }

    static Vector3 AimOf(PlayerController seat) => seat.gotiBoss.transform.forward with { Y = 0f };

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
