using System.Collections;
using System.Numerics;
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
        StartCoroutine(Sweep(isZ));
    }

    public void StopSweep()
    {
        StopAllCoroutines();
        isTargeting = false;
    }

    // The angle fan and the evaluations run inside the sweep rather than as nested sequences: a nested
    // sequence costs a frame even when it has nothing to wait for, and a search tests thousands of poses.
    IEnumerator Sweep(bool isZ)
    {
        while (isTargeting && NextSpot(isZ))
        {
            var fan = AngleSweep();
            while (fan.MoveNext()) yield return fan.Current;
        }
        if (isTargeting) stopTargeting();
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

    IEnumerator AngleSweep()
    {
        botVisual.RefreshBlocked();
        if (botVisual.isStrikerBlocked)
        {
            yield return Wait.Frame;
            yield break;
        }
        while (isTargeting && r <= rMax + StepTolerance)
        {
            Probe.eulerAngles = new Vector3(0f, r, 0f);
            r += rAdd;
            if (Evaluate()) yield return Wait.Frame;
        }
    }

    /// <summary>Tests the probe's current pose and files what it finds; true when the pose has to wait a frame.</summary>
    public bool Evaluate()
    {
        ballRadius = probeCollider.radius * Probe.localScale.X;
        posePosition = Probe.position;
        poseForward = Probe.forward;
        poseAngles = Probe.eulerAngles;
        mainLine.SetPositionAndRotation(posePosition, EulerAngles.ToQuaternion(new Vector3(0f, poseAngles.Y, 0f)));
        directionSmall.SetPositionAndRotation(posePosition, EulerAngles.ToQuaternion(new Vector3(90f, poseAngles.Y, 0f)));

        casts++;
        if (!ShotPath.First(posePosition, poseForward, ballRadius, ballLineLayerMask, out var strike)) return false;
        lineHit = strike.hit;
        var normal = lineHit.normal;
        guideReflectDirVec = strike.reflected;
        guideColRingPosVec = strike.centreAtContact;
        colRing.position = guideColRingPosVec;

        var waits = false;
        var first = strike.body;
        if (first.tag == Global_Game.CoinTrigger)
        {
            coinToBe = first;
            if (first.GetComponent<CoinController>() is { } puck) waits = TestPuck(puck, strike);
        }
        else FileWithoutPuck();

        // The target arrow and the main line end at the contact.
        var targetAt = lineHit.point - normal * ballRadius;
        dirTarget.SetPositionAndRotation(targetAt, Facing(-normal));
        lastTargetVector = dirTarget.forward;
        var scale = mainLine.localScale;
        mainLine.localScale = new Vector3(scale.X, scale.Y, lineHit.distance - LineShortfall);
        return waits;
    }

    /// <summary>Where the struck puck goes: straight into a pocket, into a cushion, or on through two more pucks.</summary>
    bool TestPuck(CoinController puck, in ShotLeg strike)
    {
        if (!puck.isBotValid) return true;
        ballRadius = puck.sphereCollider.worldRadius;
        dirCueBall.SetPositionAndRotation(guideColRingPosVec, Facing(-strike.hit.normal));
        dirTargetMesh.SetActive(true);
        tokenRadius = puck.sphereCollider.worldRadius;
        distance = Vector3.Distance(posePosition, puck.transform.position);

        if (!Follow(strike, holeLineLayerMask, out var run)) return false;
        holeHit = run.hit;
        if (run.EndsAt(Global_Game.PocketTrigger)) FoundPocket(run.body, puck);
        else if (!run.EndsAt(Global_Game.CoinTrigger))
        {
            holeToBe = null;
            if (MayFile) File(false, false, false, false, puck.gameObject);
        }
        else if (ChainEndsInPocket(run) is { } pocket) FoundPocket(pocket, puck);
        return false;
    }

    /// <summary>The puck B that A meets, and the puck C that B meets; only C dropping counts.</summary>
    SceneObject? ChainEndsInPocket(in ShotLeg run)
    {
        if (!Follow(run, ballLineLayerMask, out var second)) return null;
        coinReboundHit = second.hit;
        if (!second.EndsAt(Global_Game.CoinTrigger)) return null;
        tokenRadius = ShotPath.RadiusOf(second.hit.collider!, tokenRadius);
        if (!Follow(second, holeLineLayerMask, out var third)) return null;
        holeHit = third.hit;
        return third.EndsAt(Global_Game.PocketTrigger) ? third.body : null;
    }

    /// <summary>The path's next leg, counted among the search's casts.</summary>
    bool Follow(in ShotLeg previous, int layerMask, out ShotLeg next)
    {
        casts++;
        return ShotPath.Next(previous, layerMask, out next);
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
    void FileWithoutPuck()
    {
        dirCueBall.SetPositionAndRotation(guideColRingPosVec, Facing(guideReflectDirVec));
        dirTargetMesh.SetActive(false);
        coinToBe = holeToBe = null;
        if (MayFile) File(false, false, false, true, null);
    }

    void File(bool pocketShot, bool directShot, bool hardShot, bool isNonCoin, SceneObject? target) =>
        botManager.addToBot_Shots(poseForward, posePosition, poseAngles, distance, pocketShot, directShot, hardShot, isNonCoin, target);

    /// <summary>A flat turn that looks along <paramref name="direction"/>.</summary>
    static Quaternion Facing(Vector3 direction) =>
        EulerAngles.ToQuaternion(new Vector3(0f, MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI, 0f));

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
