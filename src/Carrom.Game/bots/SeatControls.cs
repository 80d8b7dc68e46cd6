using System.Numerics;
using Carrom.Game.Input;
using Carrom.Game.Match;
using Carrom.Platform.Tweening;

namespace Carrom.Game.Bots;

/// <summary>The controls of the seat a bot plays, pressed the way a person presses them.</summary>
public sealed class SeatControls(PlayerController seat)
{
    HitterMover Mover => seat.hitterMover;

    /// <summary>Half-length of the handle's track, in handle units.</summary>
    public float maxValue => Mover.maxValue;
    /// <summary>Where a handle found beyond its track is put back.</summary>
    public float maxValueBuffer => Mover.maxValueBuffer;
    /// <summary>Striker coordinate per handle coordinate.</summary>
    public float multiplier => Mover.multiplier;

    /// <summary>Slides the handle along its track to <paramref name="coordinate"/>.</summary>
    public Tween MoveHandleTo(float coordinate, float seconds)
    {
        var handle = Mover.transform;
        return (Mover.z_Aligned ? handle.MoveZTo(coordinate, seconds) : handle.MoveXTo(coordinate, seconds)).SetEase(Ease.InOutBack);
    }

    /// <summary>
    /// Presses on the handle, and the striker follows it as in a drag. A bot's handle is hidden, so its own
    /// per-frame drag does not run (nor follow a person's pointer); the follow is one slide of no length.
    /// </summary>
    public void PressHandle()
    {
        Mover.OnMouseDown();
        Mover.Slide(0f);
    }

    public void ReleaseHandle() => Mover.OnMouseUp();

    /// <summary>Puts the handle under a striker that was placed directly.</summary>
    public void SetMoverPos(Vector3 pos) => Mover.SetMoverPos(pos);

    /// <summary>The press on the power control: its tapped look, and the stick comes into view behind the striker.</summary>
    public void PowerTapped()
    {
        seat.powerCircle.Tapped();
        seat.dandiBoss.SetActive(true);
    }

    public void PowerScale(float scale) => seat.powerCircle.Scale(scale);

    public void PowerIdle()
    {
        seat.powerCircle.Idle();
        seat.dandiBoss.SetActive(false);
    }

    public static void BotGuideTest() => PowerAimManager.Instance?.BotGuideTest();

    public static void AimUsed() => PowerAimManager.Instance?.AimUsed();
}
