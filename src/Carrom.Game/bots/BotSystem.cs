using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;
using Carrom.Game.Board;
using Carrom.Game.Match;
using Carrom.Platform.Physics;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Bots;

/// <summary>
/// One probe of the shot search: sweeps its share of the baseline, turns through a fan of aims at each
/// spot, predicts with swept spheres what the striker and the puck it meets would do, and files the shot.
/// </summary>
public sealed class BotSystem : Behaviour
{
    /// <summary>The main line stops this short of the contact ring.</summary>
    const float LineShortfall = 0.18f;
    /// <summary>Float steps that land on the end of the range still test it.</summary>
    const float StepTolerance = 1e-4f;

    public BotManager botManager = null!;
    public BotVisual botVisual = null!;
    public SceneObject guideFromLocal = null!;

    public int botIndex;
    public int pocketCounter;
    public int pocketCounterMax = 10;

    public float xMin, xMax, x, xAdd;
    public float zMin, zMax, z, zAdd;
    public float r, rMin, rMax, rAdd;
    public bool isTargeting;

    public int ballLineLayerMask = Physics.AllLayers;
    public int holeLineLayerMask = Physics.AllLayers;

    public RaycastHit lineHit, holeHit, coinReboundHit;
    public float ballRadius, tokenRadius, distance;
    public SceneObject? coinToBe, holeToBe;
    /// <summary>Sphere casts this probe made in the current search, for the search's cost.</summary>
    public int casts;
    public Vector3 guideColRingPosVec, guideReflectDirVec, lastTargetVector;

    SphereCollider probeCollider = null!;
    readonly ShapeSet ballShapes = new(), ownHoleShapes = new();
    ShapeSet holeShapes = null!;
    /// <summary>The puck behind each of <see cref="ballShapes"/>; null for every other shape.</summary>
    CoinController?[] pucks = [];
    Vector3[] fanForward = [], fanAngles = [];
    /// <summary>Where the sweep stands: at a spot whose aims it is testing, from the <see cref="aim"/>th on.</summary>
    bool atSpot;
    Vector3 spotAt;
    int aim;
    Vector3 posePosition, poseForward, poseAngles;
    Transform mainLine = null!, colRing = null!, dirCueBall = null!, dirTarget = null!, directionSmall = null!;
    SceneObject dirTargetMesh = null!;
    bool rigFound;

    Transform Probe => guideFromLocal.transform;

    protected override void OnEnable()
    {
        if (rigFound) return;
        rigFound = true;
        mainLine = transform.Find("MainLine")!;
        colRing = transform.Find("ColRing")!;
        dirCueBall = transform.Find("DirCueBall")!;
        dirTarget = transform.Find("DirTarget")!;
        dirTargetMesh = transform.Find("DirTarget/scaler/mesh")!.gameObject;
        directionSmall = transform.Find("DirectionSmall")!;
        probeCollider = guideFromLocal.GetComponent<SphereCollider>()!;
        var at = Probe.position;
        Probe.position = new Vector3(at.X, Global_Game.heightAdjust, at.Z);
    }

    public void GetTargets(bool isZ)
    {
        // A search started while the last one still runs (a turn that timed out) replaces it.
        StopSweep();
        pocketCounter = 0;
        casts = 0;
        x = xMin;
        z = zMin;
        r = rMin;
        isTargeting = true;
        TakeShapes();
        TakeFan();
        atSpot = false;
        StartCoroutine(Sweep(isZ));
    }

    public void StopSweep()
    {
        StopAllCoroutines();
        isTargeting = false;
    }

    /// <summary>
    /// The board keeps still while a bot searches, so its shapes are taken once, with the puck behind each,
    /// and every aim is cast over that copy.
    /// </summary>
    void TakeShapes()
    {
        ShotPath.Capture(ballShapes, ballLineLayerMask);
        if (holeLineLayerMask == ballLineLayerMask) holeShapes = ballShapes;
        else ShotPath.Capture(holeShapes = ownHoleShapes, holeLineLayerMask);
        if (pucks.Length < ballShapes.count) pucks = new CoinController?[ballShapes.count];
        for (var i = 0; i < ballShapes.count; i++)
            pucks[i] = ballShapes.code(i) == (int)ShotBody.Coin ? ballShapes.collider(i).GetComponent<CoinController>() : null;
    }

    // The spots, their angle fans and the evaluations all run inside one sequence rather than as nested
    // ones: a nested sequence costs a frame even when it has nothing to wait for, and a search tests
    // thousands of poses.
    IEnumerator Sweep(bool isZ)
    {
        while (SweepOn(isZ)) yield return Wait.Frame;
        if (isTargeting) stopTargeting();
    }

    /// <summary>
    /// Runs the sweep on from where it stopped: the spots in turn and each spot's aims. A spot on a puck
    /// tests nothing and costs nothing. True when it stopped for the frame, its share of casts spent; false
    /// once it has ended. The probe itself is not turned: each aim is only numbers, and the rig shows the
    /// last aim tested when the sweep stops or leaves a spot.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool SweepOn(bool isZ)
    {
        while (isTargeting)
        {
            if (!atSpot)
            {
                if (!NextSpot(isZ)) return false;
                botVisual.RefreshBlocked();
                if (botVisual.isStrikerBlocked) continue;
                atSpot = true;
                spotAt = Probe.position;
                aim = 0;
            }
            var paused = TestAims();
            ShowPose();
            if (paused) return true;
            atSpot = false;
        }
        return false;
    }

    /// <summary>Moves the probe to the sweep's next spot along its axis, the other coordinate kept; false past the end.</summary>
    bool NextSpot(bool isZ)
    {
        var at = Probe.position;
        if (isZ)
        {
            if (z > zMax + StepTolerance) return false;
            Probe.position = at with { Z = z };
            z += zAdd;
        }
        else
        {
            if (x > xMax + StepTolerance) return false;
            Probe.position = at with { X = x };
            x += xAdd;
        }
        r = 0f;
        return true;
    }

    /// <summary>
    /// Tests the spot's aims from the <see cref="aim"/>th on, until the fan ends or the search has spent
    /// this frame's share of casts; true when it stopped for the share. Compiled fully at its first call,
    /// since the first search in a fresh process runs it thousands of times.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool TestAims()
    {
        var strikerRadius = StrikerRadius;
        while (isTargeting && r <= rMax + StepTolerance)
        {
            if (botManager.SliceSpent()) return true;
            r += rAdd;
            ballRadius = strikerRadius;
            EvaluatePose(spotAt, fanForward[aim], fanAngles[aim]);
            aim++;
        }
        return false;
    }

    /// <summary>
    /// Every spot turns through the same aims, so they are worked out once per search, each as the probe
    /// would face after being turned to that yaw.
    /// </summary>
    void TakeFan()
    {
        var count = rAdd > 0 ? (int)((rMax + StepTolerance) / rAdd) + 2 : 1;
        if (fanForward.Length < count)
        {
            fanForward = new Vector3[count];
            fanAngles = new Vector3[count];
        }
        var yaw = 0f;
        for (var i = 0; i < count; i++, yaw += rAdd)
        {
            var turn = EulerAngles.ToQuaternion(new Vector3(0f, yaw, 0f));
            fanForward[i] = Vector3.Transform(Vector3.UnitZ, turn);
            fanAngles[i] = EulerAngles.FromQuaternion(turn);
        }
    }

    /// <summary>Tests the probe's current pose, as it stands, and files what it finds.</summary>
    public void Evaluate()
    {
        TakeShapes();
        ballRadius = StrikerRadius;
        EvaluatePose(Probe.position, Probe.forward, Probe.eulerAngles);
        ShowPose();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void EvaluatePose(Vector3 position, Vector3 forward, Vector3 angles)
    {
        posePosition = position;
        poseForward = forward;
        poseAngles = angles;
        if (!Cast(posePosition, poseForward, ballRadius, out var strike)) return;
        lineHit = strike.hit;
        guideReflectDirVec = strike.reflected;
        guideColRingPosVec = strike.centreAtContact;
        if (strike.meets != ShotBody.Coin)
        {
            FileWithoutPuck();
            return;
        }
        coinToBe = strike.body;
        if (pucks[strike.shape] is { } puck) TestPuck(puck, strike);
    }

    /// <summary>The striker's leg over the shapes taken for this search, counted among its casts.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool Cast(Vector3 from, Vector3 forward, float radius, out ShotLeg strike)
    {
        casts++;
        botManager.Spend();
        return ShotPath.First(ballShapes, from, forward, radius, out strike);
    }

    /// <summary>Where the struck puck goes: straight into a pocket, into a cushion, or on through two more pucks.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void TestPuck(CoinController puck, in ShotLeg strike)
    {
        if (!puck.isBotValid) return;
        ballRadius = tokenRadius = strike.struckRadius;
        distance = Vector3.Distance(posePosition, strike.struckAt);

        if (!Follow(strike, holeShapes, out var run)) return;
        holeHit = run.hit;
        if (run.meets == ShotBody.Pocket) FoundPocket(run.body, puck);
        else if (run.meets != ShotBody.Coin)
        {
            holeToBe = null;
            if (MayFile) File(false, false, false, false, puck.gameObject);
        }
        else if (ChainEndsInPocket(run) is { } pocket) FoundPocket(pocket, puck);
    }

    /// <summary>The puck B that A meets, and the puck C that B meets; only C dropping counts.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    SceneObject? ChainEndsInPocket(in ShotLeg run)
    {
        if (!Follow(run, ballShapes, out var second)) return null;
        coinReboundHit = second.hit;
        if (second.meets != ShotBody.Coin) return null;
        tokenRadius = second.struckRadius;
        if (!Follow(second, holeShapes, out var third)) return null;
        holeHit = third.hit;
        return third.meets == ShotBody.Pocket ? third.body : null;
    }

    /// <summary>The path's next leg, counted among the search's casts.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool Follow(in ShotLeg previous, ShapeSet shapes, out ShotLeg next)
    {
        casts++;
        botManager.Spend();
        return ShotPath.Next(shapes, previous, out next);
    }

    void FoundPocket(SceneObject pocket, CoinController puck)
    {
        holeToBe = pocket;
        if (!MayFile) return;
        File(true, true, false, false, puck.gameObject);
        pocketCounter++;
        if (pocketCounter < pocketCounterMax) return;
        stopTargeting();
        StopAllCoroutines();
    }

    /// <summary>A first contact with a cushion, a pocket or anything else that is not a puck.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void FileWithoutPuck()
    {
        coinToBe = holeToBe = null;
        if (MayFile) File(false, false, false, true, null);
    }

    /// <summary>
    /// The probe and its rig show the pose last tested: the main line and ring to the contact, the striker
    /// arrow off it, the target arrow on the struck side. They carry no decision, so they are placed once per
    /// pause or spot rather than for every aim.
    /// </summary>
    void ShowPose()
    {
        var yaw = poseAngles.Y;
        mainLine.SetPositionAndRotation(posePosition, EulerAngles.ToQuaternion(new Vector3(0f, yaw, 0f)));
        directionSmall.SetPositionAndRotation(posePosition, EulerAngles.ToQuaternion(new Vector3(90f, yaw, 0f)));
        var normal = lineHit.normal;
        colRing.position = guideColRingPosVec;
        var hitPuck = coinToBe is not null;
        dirCueBall.SetPositionAndRotation(guideColRingPosVec, Facing(hitPuck ? -normal : guideReflectDirVec));
        dirTargetMesh.SetActive(hitPuck);
        dirTarget.SetPositionAndRotation(lineHit.point - normal * ballRadius, Facing(-normal));
        lastTargetVector = dirTarget.forward;
        var scale = mainLine.localScale;
        mainLine.localScale = new Vector3(scale.X, scale.Y, lineHit.distance - LineShortfall);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void File(bool pocketShot, bool directShot, bool hardShot, bool isNonCoin, SceneObject? target) =>
        botManager.addToBot_Shots(poseForward, posePosition, poseAngles, distance, pocketShot, directShot, hardShot, isNonCoin, target);

    /// <summary>A flat turn that looks along <paramref name="direction"/>.</summary>
    static Quaternion Facing(Vector3 direction) =>
        EulerAngles.ToQuaternion(new Vector3(0f, MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI, 0f));

    float StrikerRadius => probeCollider.radius * Probe.localScale.X;

    bool MayFile => isTargeting && !botVisual.isStrikerBlocked;

    /// <summary>Ends this probe's sweep and parks the probe beside the seat, facing the board's far side.</summary>
    public void stopTargeting()
    {
        botManager.taskList[botIndex] = true;
        isTargeting = false;
        var spawn = PlayerManager.Instance!.currentPlayer.spawnInner.transform.position;
        Probe.position = new Vector3(spawn.X, Probe.position.Y, spawn.Z);
        Probe.eulerAngles = new Vector3(0f, 180f, 0f);
        botManager.targetingDone();
    }
}
