/*
 * Assembles a seat's object tree and cross-links its controllers. The body carries the collider
 * and trigger controller, while a separate launcher object fires it and moves the stick.
 * Everything is wired while the seat is inactive, then switched on at the end, because the
 * controllers read their links as soon as they are enabled.
 */
using System.Numerics;
using Carrom.Game.Match;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Board;

/// <summary>
/// One seat on the near side: its striker body on the baseline, the striker's launcher, the aim pivot's
/// follower and the stick. The striker rests as a trigger until it is fired.
/// </summary>
public static class SeatBuilder
{
    /// <summary>The stick's tip touches the striker's edge when it strikes.</summary>
    static readonly Vector3 StickHit = new(0, 0, -BoardGeometry.StrikerRadius);
    static readonly Vector3 StickHome = new(0, 0, -(BoardGeometry.StrikerRadius + 0.6f));

    public static PlayerController Build(Transform parent, GameManager gameManager, CoinPatternManager coins)
    {
        var seatObject = new SceneObject("Player1", parent, active: false);
        var seat = seatObject.AddComponent<PlayerController>();
        var baseline = new Vector3(0, Global_Game.constant_striker_y, -BoardGeometry.BaselineDistance);

        var body = new SceneObject("Striker", seatObject.transform) { tag = Global_Game.StrikerTrigger };
        body.transform.position = baseline;
        DiscBody.Add(body, BoardGeometry.StrikerRadius, BoardGeometry.StrikerMass, Ball_Color.HITTER, BoardLayers.Striker);
        // OnClickUp clears this for the shot, and the launcher sets it again once the board is at
        // rest.
        body.GetComponent<Carrom.Platform.Physics.SphereCollider>()!.isTrigger = true;
        var trigger = body.AddComponent<StrikerTriggerController>();

        var launcher = new SceneObject("StrikerController", seatObject.transform).AddComponent<StrikerController>();
        launcher.visualObject = body;
        launcher.gameManager = gameManager;
        launcher.coinPatternManager = coins;
        launcher.playerController = seat;
        launcher.strikerTriggerController = trigger;
        // The link runs both ways: the launcher passes spin to the trigger, which reads the rest
        // state and the seat back through the launcher each frame.
        trigger.strikerController = launcher;

        var stickHolder = new SceneObject("dandiBoss", seatObject.transform);
        var stick = new SceneObject("dandi", stickHolder.transform);
        stick.transform.localPosition = StickHome;
        stick.AddComponent<StickLook>().sortingOrder = BoardLayers.Stick;

        var spawn = new SceneObject("spawnOuter", seatObject.transform);
        // Lies 1.5 units beyond the baseline's +X end.
        spawn.transform.position = baseline + new Vector3(BoardGeometry.BaselineHalfLength + 1.5f, 0, 0);

        seat.strikerController = launcher;
        seat.strikerTriggerController = trigger;
        seat.goti = body;
        seat.gotiBoss = new SceneObject("gotiBoss", seatObject.transform);
        seat.dandi = stick;
        seat.dandiBoss = stickHolder;
        seat.dandiHitPos = StickHit;
        seat.spawnOuter = spawn;
        // Must stay after the wiring: the launcher's OnEnable fetches the rigidbody and collider
        // through visualObject, and does so only once.
        seatObject.SetActive(true);
        return seat;
    }
}
