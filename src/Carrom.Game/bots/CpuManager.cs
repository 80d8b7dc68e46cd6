using System.Numerics;
using Carrom.Game.Match;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Platform.Tweening;

namespace Carrom.Game.Bots;

/// <summary>
/// The opponent of a match against the computer: slides the striker to a free spot on its baseline and
/// aims straight at a puck the turn rules pick, with no look at where that puck will go.
/// </summary>
public sealed class CpuManager : BotDriver<CpuManager>
{
    const float HandleSeconds = 2.5f, HoldSeconds = 2.5f;

    public SceneObject? cpuBlocker;
    public SceneObject? cpuPosHolder;
    public BotVisual[] botVisualList = [];
    public readonly List<Vector3> strikerPosList = [];

    protected override float PowerSeconds => 2f;

    /// <summary>The start of any seat's turn in a match against the computer.</summary>
    public void TurnStarted(PlayerController seat)
    {
        EndEarlierTurn();
        cpuBlocker?.SetActive(seat.isCPU);
        if (seat.isCPU) CpuShot_Setup();
    }

    public void CpuShot_Setup() => SetHitterPosition();

    public void SetHitterPosition()
    {
        var spot = GetRandomStrikerPosition();
        if (spot == Vector3.Zero) return;
        var controls = Controls;
        var handle = HandleCoordinate(spot.X, controls);
        timeline = Tween.Sequence()
            .Append(controls.MoveHandleTo(handle, HandleSeconds))
            .AppendCallback(controls.PressHandle)
            .AppendInterval(HoldSeconds)
            .AppendCallback(() =>
            {
                controls.ReleaseHandle();
                SetTarget();
            });
    }

    /// <summary>
    /// The spots sit where the striker lands, so the handle goes to the spot over the handle's scale; a spot
    /// past the track's end puts the handle at the track's buffer.
    /// </summary>
    public static float HandleCoordinate(float spotX, SeatControls controls)
    {
        var x = spotX / controls.multiplier;
        if (x < -controls.maxValue) return -controls.maxValueBuffer;
        if (x > controls.maxValue) return controls.maxValueBuffer;
        return x;
    }

    /// <summary>A free spot, never the last free one unless it is the only one; zero when every spot is covered.</summary>
    public Vector3 GetRandomStrikerPosition()
    {
        strikerPosList.Clear();
        foreach (var spot in botVisualList)
            if (!spot.isStrikerBlocked) strikerPosList.Add(spot.transform.position);
        if (strikerPosList.Count == 0) return Vector3.Zero;
        return strikerPosList[Rng.Range(0, strikerPosList.Count - 1)];
    }

    public void SetTarget()
    {
        if (GameHandler.Instance!.GetTargetObject() is { } target) AimAt(target);
    }
}
