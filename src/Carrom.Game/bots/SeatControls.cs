using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Match;
using Carrom.Platform.Tweening;

namespace Carrom.Game.Bots;

/// <summary>
/// The controls of the seat a bot plays, pressed the way a person presses them. Until the seat has its
/// baseline handle, power circle and power-aim button, the striker itself stands in for the handle (at
/// a handle scale of 1) and the power circle's looks are only the stick coming into view.
/// </summary>
public sealed class SeatControls(PlayerController seat)
{
    /// <summary>Half-length of the handle's track, in handle units.</summary>
    public float maxValue => BoardGeometry.BaselineHalfLength;
    /// <summary>Where a handle found beyond its track is put back.</summary>
    public float maxValueBuffer => BoardGeometry.BaselineHalfLength - 0.01f;
    /// <summary>Striker coordinate per handle coordinate.</summary>
    public float multiplier => 1f;

    bool ZAligned => seat.playerIndex is PLAYER_INDEX.PLAYER_2 or PLAYER_INDEX.PLAYER_4;

    /// <summary>Slides the handle along its track to <paramref name="coordinate"/>, the striker following.</summary>
    public Tween MoveHandleTo(float coordinate, float seconds)
    {
        var striker = seat.strikerController.visualObject.transform;
        var to = coordinate * multiplier;
        return (ZAligned ? striker.MoveZTo(to, seconds) : striker.MoveXTo(to, seconds)).SetEase(Ease.InOutBack);
    }

    public void PressHandle() { }

    public void ReleaseHandle() { }

    /// <summary>Puts the handle under a striker that was placed directly.</summary>
    public void SetMoverPos(Vector3 pos) { }

    public void PowerTapped() => seat.dandiBoss.SetActive(true);

    public void PowerScale(float scale) { }

    public void PowerIdle() => seat.dandiBoss.SetActive(false);

    public void BotGuideTest() { }

    public void AimUsed() { }
}
