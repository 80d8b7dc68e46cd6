using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Match;
using Carrom.Platform.Physics;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Input;

/// <summary>
/// Finds what a press on the board lands on, for the person whose turn it is: the mover's handle, the power
/// circle, a puck (which turns the aim toward it), else the aim area. Nothing on another driver's turn.
/// </summary>
public sealed class ShotPointer : Behaviour
{
    /// <summary>Generous reaches, so a fingertip beside the picture still takes it.</summary>
    public const float HandleReach = 0.8f, CircleReach = 1.15f;

    public GotiAimer aimer = null!;

    readonly Collider[] found = new Collider[4];

    protected override void OnEnable() => WorldPointer.pick = Pick;

    protected override void OnDisable()
    {
        if (WorldPointer.pick == Pick) WorldPointer.pick = null;
    }

    public SceneObject? Pick(Vector2 screen)
    {
        if (SeatHands.CurrentPerson is not { strikerController.isStrikerRested: true } seat) return null;
        var at = ShotCamera.ScreenToWorld(screen);
        if (seat.hitterMover.gameObject.activeInHierarchy && Near(at, seat.hitterMover.transform.position, HandleReach))
            return seat.hitterMover.gameObject;
        var tap = seat.powerCircle.powerTap;
        if (tap.gameObject.activeInHierarchy && Near(at, seat.strikerController.visualObject.transform.position, CircleReach))
            return tap.gameObject;
        return PuckAt(at) ?? aimer.gameObject;
    }

    SceneObject? PuckAt(Vector3 at)
    {
        var count = Physics.OverlapSphere(at, 0.05f, found, ~0);
        for (var i = 0; i < count; i++)
            if (found[i].GetComponent<CoinController>() is { isCoinActive: true } puck) return puck.gameObject;
        return null;
    }

    static bool Near(Vector3 a, Vector3 b, float reach)
    {
        var gap = a - b;
        return gap.X * gap.X + gap.Z * gap.Z <= reach * reach;
    }
}
