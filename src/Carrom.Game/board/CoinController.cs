using System.Numerics;
using Carrom.Game.Sound;
using Carrom.Game.Input;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Physics;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Board;

/// <summary>
/// One puck: knows when it rests, drops out of play into a pocket, glides away, slides back home when a
/// rule gives it back, plays its hits and carries the guided shot's push.
/// </summary>
public sealed class CoinController : PocketGlider, ITriggerListener, ICollisionListener, IPointerDownHandler
{
    /// <summary>How far a returning puck moves toward home each physics step, of the way that is left.</summary>
    const float ReturnStep = 0.1f;
    /// <summary>Closer than this to home counts as home.</summary>
    const float HomeTolerance = 0.00001f;
    /// <summary>Share of the contact's impulse the guided push adds.</summary>
    const float GuidedPushShare = 0.25f;

    public int coinIndex;
    public Ball_Color ballColor = Ball_Color.BLACK;
    public Vector3 coinPos;
    public bool isCoinActive;
    public bool isResettingCoin;
    public bool isCoinRested = true;
    public PocketController? pocketRef, pocketController;
    public Rigidbody rb = null!;
    public SphereCollider sphereCollider = null!;
    public SceneObject? highlight;
    public bool isCoinAimedAt;
    public bool isBotValid;

    bool firstEnabled;

    /// <summary>A puck is at rest at or below the rest threshold (the striker only strictly below).</summary>
    public static bool IsAtRest(float squaredSpeed) => squaredSpeed <= Global_Game.StopVelOt;

    protected override void OnEnable()
    {
        if (firstEnabled) return;
        firstEnabled = true;
        rb = GetComponent<Rigidbody>()!;
        sphereCollider = GetComponent<SphereCollider>()!;
        highlight = transform.Find("Aimed")?.gameObject;
        coinPos = transform.position;
        isCoinActive = true;
        TakeFollowers();
    }

    // The return home and the rest stop move the body, so they keep the physics clock: a shot then ends on
    // the same board whatever the frame rate.
    protected override void FixedUpdate()
    {
        if (isResettingCoin) SlideHome();
        else TrackRest();
    }

    protected override void Update()
    {
        Glide();
        ShowAimMarker();
    }

    void SlideHome()
    {
        if (Vector3.Distance(transform.position, coinPos) < HomeTolerance)
        {
            isResettingCoin = false;
            SetTrigger(false);
            pocketRef = null;
            ShowFollowers();
        }
        transform.position += (coinPos - transform.position) * ReturnStep;
    }

    void TrackRest()
    {
        var squared = rb.velocity.LengthSquared();
        if (isCoinRested && !IsAtRest(squared)) isCoinRested = false;
        else if (!isCoinRested && IsAtRest(squared)) SetRested();
    }

    void ShowAimMarker()
    {
        isCoinAimedAt = coinIndex == Global_Aim.ballIndex1 || coinIndex == Global_Aim.ballIndex2
                        || coinIndex == Global_Aim.ballIndex3 || coinIndex == Global_Aim.ballIndex4;
        if (highlight is not null && highlight.activeSelf != isCoinAimedAt) highlight.SetActive(isCoinAimedAt);
    }

    public void SetTrigger(bool status)
    {
        sphereCollider ??= GetComponent<SphereCollider>()!;
        sphereCollider.isTrigger = status;
    }

    public void SetRested()
    {
        rb.velocity = Vector3.Zero;
        rb.angularVelocity = Vector3.Zero;
        isCoinRested = true;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (isResettingCoin || !other.CompareTag(Global_Game.PocketTrigger)) return;
        var pocket = other.GetComponent<PocketController>();
        pocketController = pocket;
        if (!isCoinActive || pocket is null) return;

        pocketRef = pocket;
        isCoinActive = false;
        rb.velocity = Vector3.Zero;
        rb.angularVelocity = Vector3.Zero;
        SetTrigger(true);
        pocketGotoA = pocket.gotoA;
        pocketGotoB = pocket.gotoB;
        if (pocket.isShowingStriker)
        {
            pocket.extraStrikeClaimed();
            GameManager.Instance?.extraStrike();
        }
        disappearCoin();
        AudioManager.Instance?.PlayGoEffect(GO_EFFECTS.PocketIn, 0.3f);
        pocket.p_YellowBoom?.Play();
        HideFollowers();
        if (GameManager.Instance is not { isReplaying: true }) GameData.TotalPots += 1;
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Global_Game.SubPocketTrigger)) pocketController = null;
    }

    public void disappearCoin()
    {
        GameHandler.Instance?.AddtoTurnPotList(this);
        startMoveToSpot();
    }

    /// <summary>Gives the puck back: it slides home through everything and turns solid when it gets there.</summary>
    public void resetCoinToPos()
    {
        isTask1 = isTask2 = false;
        isCoinActive = true;
        isResettingCoin = true;
        SetTrigger(true);
        pocketGotoA = pocketGotoB = Vector3.Zero;
        gameObject.SetActive(true);
        ShowFollowers();
    }

    /// <summary>Lays the puck at a place, in play, solid and still, whatever it was doing.</summary>
    public void PlaceOnBoard(Vector3 at)
    {
        isTask1 = isTask2 = false;
        isResettingCoin = false;
        isCoinActive = true;
        pocketRef = pocketController = null;
        gameObject.SetActive(true);
        SetTrigger(false);
        transform.position = at;
        SetRested();
        ShowFollowers();
    }

    /// <summary>Takes the puck out of play, hidden in the tray it went to.</summary>
    public void PlaceInTray(Vector3 tray)
    {
        isTask1 = isTask2 = false;
        isResettingCoin = false;
        isCoinActive = false;
        SetTrigger(true);
        pocketGotoB = tray;
        transform.position = tray;
        SetRested();
        HideFollowers();
        gameObject.SetActive(false);
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (Utility.IsHeard(collision)) PlayHit(collision.gameObject.tag);
        if (coinIndex != Global_Aim.ballIndex1) return;
        Global_Aim.ballIndex1 = -1;
        if (GuideSystem.Instance is { hitObject1: not null, hitObject2: not null } guide)
            SetForce(guide.hitPoint2, collision.impulse.Length());
    }

    void PlayHit(string otherTag)
    {
        if (AudioManager.Instance is not { } audio) return;
        var speed = rb.velocity.Length();
        switch (otherTag)
        {
            case Global_Game.BoundaryTrigger: audio.Play_puckHitsEdge(coinIndex, Utility.GetBoundaryHitVolume(speed)); break;
            case Global_Game.CoinTrigger: audio.Play_puckHitsPuck(coinIndex, Utility.GetBallHitVolume(speed)); break;
            case Global_Game.StrikerTrigger: audio.Play_puckHitsStriker(coinIndex, Utility.GetBallHitVolume(speed)); break;
            case Global_Game.ObstaclTrigger: audio.PlayGoEffect(GO_EFFECTS.ObstableHit, speed * speed / 100f); break;
        }
    }

    /// <summary>The guided push: turn to face the point and add a share of the contact's impulse that way.</summary>
    public void SetForce(Vector3 hitPoint, float magintude)
    {
        transform.LookAt(new Vector3(hitPoint.X, transform.position.Y, hitPoint.Z));
        rb.AddForce(transform.forward * magintude * GuidedPushShare, ForceMode.Impulse);
    }

    public void OnPointerDown(PointerEventData eventData) =>
        PlayerManager.Instance?.currentPlayer.CoinTapped(gameObject);
}
