using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Match;
using Carrom.Platform.Physics;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;

namespace Carrom.Game.Input;

/// <summary>The prediction: the striker's sweep to its first contact, then up to four more legs from there.</summary>
public sealed partial class GuideSystem
{
    /// <summary>How long the striker arrow takes to swing onto a new rebound after a cushion.</summary>
    const float ReboundTurnTime = 0.1f;
    /// <summary>
    /// Off a cushion the rebound leg starts from the helper; a near-glancing rebound would put it far along
    /// the cushion, so its lean along the normal is never taken below this.
    /// </summary>
    const float MinReboundLean = 0.25f;

    /// <summary>The legs of the shared shot path behind the hit records, leg 1 first.</summary>
    readonly ShotLeg[] path = new ShotLeg[Legs];
    Vector3? reboundTarget;

    /// <summary>One full prediction from the aim object, and the guide placed to show it.</summary>
    public void updateGuide(SceneObject guideFrom)
    {
        var aim = guideFrom.transform;
        ballRadius = RadiusOf(guideFrom);
        var line = guideMainLineTransform;
        line.position = new Vector3(aim.position.X, line.position.Y, aim.position.Z);
        line.eulerAngles = new Vector3(0f, aim.eulerAngles.Y, 0f);

        if (!ShotPath.First(aim.position, aim.forward, ballRadius, ballLineLayerMask, out var first)) return;
        path[0] = first;
        lineHits[0] = first.hit;
        hitPoint1 = first.hit.point;
        var body = first.body;
        hitObject1 = body;
        guideReflectDirVec = first.reflected;
        guideColRingPosVec = first.centreAtContact;
        guideColRing1Transform.position = guideColRingPosVec;

        if (body.CompareTag(Global_Game.CoinTrigger)) AimAtPuck(body, first);
        else AimAtOther(body);

        Global_Aim.boundaryAim = body.CompareTag(Global_Game.BoundaryTrigger);
        if (Global_Aim.boundaryAim) hitObject1 = PlaceBoundaryHelper();

        CalculateHit2();
        CalculateHit3();
        CalculateHit4();
        CalculateHit5();
        ShowGuidePathLines();
        ShowDebugPoints();
        TogglePowerAim();
    }

    // For a puck the struck puck's path is drawn; the striker's own only when spin is on, to show which way
    // the spin sends it: without spin it is too uncertain to promise.
    void AimAtPuck(SceneObject puck, in ShotLeg strike)
    {
        Global_Aim.ballIndex1 = puck.GetComponent<CoinController>()!.coinIndex;
        ballRadius = RadiusOf(puck);
        guideDirTargetTrans.gameObject.SetActive(true);
        var spin = HitterManager.Instance?.lookAt ?? BALL_SPIN_LOOKAT.NONE;
        var after = StrikerSpin.DirectionAfterPuck(spin, strike.direction, strike.hit.normal);
        var showsSpin = spin != BALL_SPIN_LOOKAT.NONE && after != Vector3.Zero;
        guideDirCueBallTrans.gameObject.SetActive(showsSpin);
        if (!showsSpin) return;
        guideDirCueBallTrans.position = guideColRingPosVec;
        Face(guideDirCueBallTrans, after);
    }

    void AimAtOther(SceneObject body)
    {
        guideDirCueBallTrans.position = guideColRingPosVec;
        // Off a cushion the arrow swings toward the rebound's own contact instead (see ShowGuidePathLines).
        if (!body.CompareTag(Global_Game.BoundaryTrigger)) Face(guideDirCueBallTrans, guideReflectDirVec);
        guideDirTargetTrans.gameObject.SetActive(false);
        guideDirCueBallTrans.gameObject.SetActive(!body.CompareTag(Global_Game.PocketTrigger));
        ResetTemps2();
    }

    /// <summary>
    /// The helper goes on the rebound line through the contact point, lifted off the cushion by the sweep's
    /// radius, so the leg from it runs exactly along the rebound and does not start inside the cushion.
    /// </summary>
    SceneObject PlaceBoundaryHelper()
    {
        var lean = MathF.Max(Vector3.Dot(guideReflectDirVec, lineHit1.normal), MinReboundLean);
        boundaryAimHelper.transform.position = hitPoint1 + guideReflectDirVec * (ballRadius / lean);
        return boundaryAimHelper;
    }

    public void CalculateHit2() => CalculateHit(2);

    public void CalculateHit3() => CalculateLaterHit(3);

    public void CalculateHit4() => CalculateLaterHit(4);

    public void CalculateHit5() => CalculateLaterHit(5);

    // A leg past a pocket does not run; its own pocket ending, once found, is kept.
    void CalculateLaterHit(int leg)
    {
        if (hitObjects[leg - 2] is not null && !Global_Aim.EndsInPocket(leg - 1)) CalculateHit(leg);
        else if (!Global_Aim.EndsInPocket(leg)) ClearLeg(leg);
    }

    /// <summary>
    /// Leg 2 to 5: the shot path's next leg after the previous one (for a puck, along the line of centres). A
    /// hit nearer than <see cref="minLineHitDistance"/> is a body already touching it, so the leg keeps what
    /// it last found.
    /// </summary>
    void CalculateHit(int leg)
    {
        if (!ShotPath.Next(path[leg - 2], ballLineLayerMask, out var next))
        {
            ClearLeg(leg);
            return;
        }
        if (next.hit.distance < minLineHitDistance) return;

        var body = next.body;
        path[leg - 1] = next;
        lineHits[leg - 1] = next.hit;
        hitPoints[leg - 1] = next.hit.point;
        hitObjects[leg - 1] = body;
        var inPocket = body.CompareTag(Global_Game.PocketTrigger);
        if (leg == Legs) Global_Aim.SetEndsInPocket(leg, inPocket);
        else if (body.CompareTag(Global_Game.CoinTrigger)) Global_Aim.SetBallIndex(leg, body.GetComponent<CoinController>()!.coinIndex);
        else
        {
            Global_Aim.SetBallIndex(leg, -1);
            Global_Aim.SetEndsInPocket(leg, inPocket);
        }
    }

    public void ShowGuidePathLines()
    {
        var normal = lineHit1.normal;
        guideDirTargetTrans.position = hitPoint1 - normal * ballRadius;
        Face(guideDirTargetTrans, -normal);
        var scale = guideMainLineTransform.localScale;
        guideMainLineTransform.localScale = scale with { Z = lineHit1.distance };
        if (Global_Aim.boundaryAim && hitObject2 is not null) TurnReboundArrowTo(hitPoint2);
        else StopReboundTurn();
    }

    // A new turn starts only when the rebound's contact moves, so a steady aim settles within the turn time.
    void TurnReboundArrowTo(Vector3 target)
    {
        if (reboundTarget is { } current && Vector3.DistanceSquared(current, target) < 1e-8f) return;
        StopReboundTurn();
        reboundTarget = target;
        var toward = target - guideDirCueBallTrans.position;
        guideDirCueBallTrans.RotateTo(new Vector3(0f, YawOf(toward), 0f), ReboundTurnTime);
    }

    void StopReboundTurn()
    {
        reboundTarget = null;
        TweenManager.Kill(guideDirCueBallTrans);
    }

    static float RadiusOf(SceneObject body) =>
        body.GetComponent<SphereCollider>()!.radius * body.transform.localScale.X;

    static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;

    static void Face(Transform arrow, Vector3 direction) => arrow.eulerAngles = new Vector3(0f, YawOf(direction), 0f);
}
