using System.Numerics;
using Carrom.Game.Art.Board;
using Carrom.Game.Board;
using Carrom.Game.Input;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Match;

/// <summary>
/// One seat on the near side: its striker body on the baseline, the striker's launcher, the aim pivot's
/// follower and the stick, and its shot controls: the baseline mover beyond the near cushion, the power
/// circle round the striker and the aim arrow ahead of it. The striker rests as a trigger until it is fired.
/// </summary>
public static class SeatBuilder
{
    /// <summary>The stick's tip touches the striker's edge when it strikes.</summary>
    static readonly Vector3 StickHit = new(0, 0, -BoardGeometry.StrikerRadius);
    static readonly Vector3 StickHome = new(0, 0, -(BoardGeometry.StrikerRadius + 0.6f));
    /// <summary>The mover's track runs just beyond the frame, where the handle is clear of the board.</summary>
    const float TrackDistance = BoardGeometry.FieldHalf + BoardGeometry.CushionThickness + 0.95f;
    /// <summary>The waiting and sliding rings sit just outside the striker; the charged one is sized by its scale.</summary>
    const float RingRadius = 1f, ChargedRingRadius = 1.8f;

    public static PlayerController Build(Transform parent, GameManager gameManager, CoinPatternManager coins)
    {
        var seatObject = new SceneObject("Player1", parent, active: false);
        var seat = seatObject.AddComponent<PlayerController>();
        var baseline = new Vector3(0, Global_Game.constant_striker_y, -BoardGeometry.BaselineDistance);

        var body = new SceneObject("Striker", seatObject.transform) { tag = Global_Game.StrikerTrigger };
        body.transform.position = baseline;
        DiscBody.Add(body, BoardGeometry.StrikerRadius, BoardGeometry.StrikerMass, Ball_Color.HITTER, BoardLayers.Striker);
        body.GetComponent<Carrom.Platform.Physics.SphereCollider>()!.isTrigger = true;
        var trigger = body.AddComponent<StrikerTriggerController>();

        var launcher = new SceneObject("StrikerController", seatObject.transform).AddComponent<StrikerController>();
        launcher.visualObject = body;
        launcher.gameManager = gameManager;
        launcher.coinPatternManager = coins;
        launcher.playerController = seat;
        launcher.strikerTriggerController = trigger;
        trigger.strikerController = launcher;

        var stickHolder = new SceneObject("dandiBoss", seatObject.transform);
        var stick = new SceneObject("dandi", stickHolder.transform);
        stick.transform.localPosition = StickHome;
        stick.AddComponent<StickLook>().sortingOrder = BoardLayers.Stick;

        var spawn = new SceneObject("spawnOuter", seatObject.transform);
        spawn.transform.position = baseline + new Vector3(BoardGeometry.BaselineHalfLength + 1.5f, 0, 0);

        seat.strikerController = launcher;
        seat.strikerTriggerController = trigger;
        seat.goti = body;
        seat.gotiBoss = new SceneObject("gotiBoss", seatObject.transform);
        seat.dandi = stick;
        seat.dandiBoss = stickHolder;
        seat.dandiHitPos = StickHit;
        seat.spawnOuter = spawn;
        seat.hitterMover = BuildMover(seat);
        seat.powerCircle = BuildPowerCircle(seat);
        BuildAimArrow(seat);
        seatObject.SetActive(true);
        return seat;
    }

    static HitterMover BuildMover(PlayerController seat)
    {
        var track = new SceneObject("moverTrack", seat.transform);
        track.transform.localPosition = new Vector3(0, 0, -TrackDistance);
        var handle = new SceneObject("hitterMover", track.transform);
        handle.AddComponent<MoverLook>().sortingOrder = BoardLayers.Captions;
        var mover = handle.AddComponent<HitterMover>();
        mover.seat = seat;
        var groove = track.AddComponent<MoverTrackLook>();
        groove.mover = mover;
        groove.sortingOrder = BoardLayers.Effects;
        return mover;
    }

    static PowerCircle BuildPowerCircle(PlayerController seat)
    {
        var holder = new SceneObject("powerCircle", seat.transform);
        var circle = holder.AddComponent<PowerCircle>();
        circle.striker = seat.strikerController.visualObject.transform;
        circle.idleView = View(holder, "idleView", PowerCircleLook.Idle, RingRadius, out circle.idleViewRenderer);
        circle.moverView = View(holder, "moverView", PowerCircleLook.Mover, RingRadius, out _);
        circle.tappedView = View(holder, "tappedView", PowerCircleLook.Tapped, ChargedRingRadius, out _);
        circle.powerTap = new SceneObject("powerTap", holder.transform).AddComponent<PowerTap>();
        circle.powerTap.seat = seat;
        circle.powerTap.powerCircle = circle;
        circle.Hide();
        return circle;
    }

    static SceneObject View(SceneObject holder, string name, PowerCircleLook look, float radius, out PowerCircleView view)
    {
        var part = new SceneObject(name, holder.transform);
        view = part.AddComponent<PowerCircleView>();
        view.look = look;
        view.radius = radius;
        view.sortingOrder = BoardLayers.Markers;
        return part;
    }

    /// <summary>The arrow rides the aim pivot's follower, so it turns with every aim control.</summary>
    static void BuildAimArrow(PlayerController seat)
    {
        var arrow = new SceneObject("aimFlow", seat.gotiBoss.transform);
        var look = arrow.AddComponent<AimArrowLook>();
        look.flow = arrow.AddComponent<AimFlow>();
        look.striker = seat.strikerController;
        look.sortingOrder = BoardLayers.Shadows;
    }
}
