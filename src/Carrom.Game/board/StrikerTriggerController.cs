using System.Numerics;
using Carrom.Game.Sound;
using Carrom.Game.Match;
using Carrom.Platform.Physics;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Board;

/// <summary>
/// On the striker body: notices the striker dropping into a pocket and glides it out of play, tells the
/// seat while the resting striker lies on a puck, plays the striker's cushion and peg knocks, and carries
/// the free-hand drag.
/// </summary>
public sealed class StrikerTriggerController : PocketGlider, ITriggerListener, ICollisionListener,
    IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public SphereCollider sphereCollider = null!;
    public Rigidbody rb = null!;
    public Vector3 originalScale;
    public float originalRadius;
    public PocketController? pocketController;
    public WorldDrawable? meshRenderer;
    public StrikerController strikerController = null!;

    public bool isFreeHand;
    public SceneObject? freeHand;
    public bool isMouseDown;
    public Vector3 hit_position, current_position, camera_position;

    bool firstEnabled;
    BALL_SPIN_LOOKAT carriedSpin;
    Vector3 spinAim;

    protected override void OnEnable()
    {
        if (firstEnabled) return;
        firstEnabled = true;
        sphereCollider = GetComponent<SphereCollider>()!;
        rb = GetComponent<Rigidbody>()!;
        originalScale = transform.localScale;
        originalRadius = sphereCollider.radius;
        TakeFollowers();
        meshRenderer = GetComponent<WorldDrawable>();
    }

    readonly Collider[] touching = new Collider[8];

    protected override void Update()
    {
        Glide();
        TrackOverlap();
    }

    // The overlap is what the resting striker lies on now, asked of the board every frame. A flag kept by
    // single contacts missed a puck met while the striker glided back to its baseline, and cleared when the
    // striker left one of two pucks while still lying on the other.
    void TrackOverlap()
    {
        var overlapping = strikerController.isStrikerRested && LiesOnPuck();
        if (overlapping == Seat.isOverLapping) return;
        Seat.isOverLapping = overlapping;
        if (overlapping) Seat.powerCircle.SetIdleViewInvalid();
        else Seat.powerCircle.SetIdleValid();
    }

    bool LiesOnPuck() => LiesOnPuckAt(transform.position);

    /// <summary>Whether the striker, put at <paramref name="point"/>, would lie on a puck.</summary>
    public bool LiesOnPuckAt(Vector3 point)
    {
        var count = Physics.OverlapSphere(point, sphereCollider.worldRadius, touching, Physics.AllLayers);
        for (var k = 0; k < count; k++)
            if (touching[k] != sphereCollider && touching[k].CompareTag(Global_Game.CoinTrigger)) return true;
        return false;
    }

    /// <summary>Board units between the spots tried along the baseline for a free one.</summary>
    const float SpotStep = 0.05f;

    /// <summary>
    /// The spot on the seat's baseline nearest <paramref name="wanted"/> where the striker lies on no puck,
    /// within the baseline's length; <paramref name="wanted"/> itself when it is free, or when nowhere is.
    /// </summary>
    public Vector3 NearestFreeSpot(Vector3 wanted, bool alongZ)
    {
        var start = alongZ ? wanted.Z : wanted.X;
        Vector3 At(float along) => alongZ ? wanted with { Z = along } : wanted with { X = along };
        var reach = 2f * BoardGeometry.BaselineHalfLength;
        for (var d = 0f; d <= reach; d += SpotStep)
            foreach (var along in new[] { start - d, start + d })
                if (MathF.Abs(along) <= BoardGeometry.BaselineHalfLength && !LiesOnPuckAt(At(along))) return At(along);
        return wanted;
    }

    PlayerController Seat => strikerController.playerController;

    public void OnTriggerEnter(Collider other)
    {
        if (strikerController.isStrikerRested) return;
        if (other.CompareTag(Global_Game.PocketTrigger)) pocketController = other.GetComponent<PocketController>();
        else if (other.CompareTag(Global_Game.SubPocketTrigger)) DropIn(pocketController ?? PocketAbove(other.transform));
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Global_Game.SubPocketTrigger)) pocketController = null;
    }

    static PocketController? PocketAbove(Transform volume)
    {
        for (var t = volume.parent; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<PocketController>() is { } pocket) return pocket;
        return null;
    }

    void DropIn(PocketController? pocket)
    {
        if (pocket is null) return;
        AudioManager.Instance?.PlayGoEffect(GO_EFFECTS.PocketIn, 1f);
        rb.velocity = Vector3.Zero;
        rb.angularVelocity = Vector3.Zero;
        sphereCollider.isTrigger = true;
        if (GameHandler.Instance is { } handler) handler.isStrikerPotted = true;
        pocketGotoA = pocket.gotoA;
        pocketGotoB = pocket.gotoB;
        startMoveToSpot();
        pocket.PlayWhitePocket();
        HideFollowers();
    }

    /// <summary>The flying striker keeps its spin, shot along <paramref name="aim"/>, until its first contact.</summary>
    public void CarrySpin(BALL_SPIN_LOOKAT spin, Vector3 aim)
    {
        carriedSpin = spin;
        spinAim = aim;
    }

    public void OnCollisionEnter(Collision collision)
    {
        SpendSpin(collision);
        if (!Utility.IsHeard(collision)) return;
        var speed = rb.velocity.Length();
        if (collision.gameObject.CompareTag(Global_Game.BoundaryTrigger))
            AudioManager.Instance?.PlayGoEffect(GO_EFFECTS.BoundaryHit, Utility.GetBoundaryHitVolume(speed));
        else if (collision.gameObject.CompareTag(Global_Game.ObstaclTrigger))
            AudioManager.Instance?.PlayGoEffect(GO_EFFECTS.ObstableHit, speed * speed / 100f);
    }

    // The spin grips at the first contact and only against a puck: a cushion's rubber takes it without a push.
    void SpendSpin(in Collision collision)
    {
        if (carriedSpin == BALL_SPIN_LOOKAT.NONE) return;
        var spin = carriedSpin;
        carriedSpin = BALL_SPIN_LOOKAT.NONE;
        if (!collision.gameObject.CompareTag(Global_Game.CoinTrigger)) return;
        rb.velocity += StrikerSpin.Push(spin, spinAim, collision.relativeVelocity.Length());
    }

    // Free-hand placement: the striker is dragged anywhere on the board by the finger.

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!isFreeHand) return;
        isMouseDown = true;
        hit_position = ToWorld(eventData.position);
        camera_position = transform.position;
        sphereCollider.radius = originalRadius;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!isFreeHand || !isMouseDown) return;
        current_position = ToWorld(eventData.position);
        var moved = current_position - hit_position;
        transform.position = camera_position + new Vector3(moved.X, 0, moved.Z);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        isMouseDown = false;
        sphereCollider.radius = originalRadius;
    }

    /// <summary>Nothing starts free-hand placement yet; a scene that wants it sets <see cref="isFreeHand"/>.</summary>
    public void ShowFreeHand() { }

    /// <summary>Ends free-hand placement when charging starts or the aim turns.</summary>
    public void HideFreeHand()
    {
        if (!isFreeHand) return;
        isFreeHand = false;
        freeHand?.SetActive(false);
        sphereCollider.radius = originalRadius;
        GameHandler.Instance?.SetRandomCoinTapped();
    }

    static Vector3 ToWorld(Vector2 screen) => Camera.main?.LastView.ScreenToWorld(screen) ?? Vector3.Zero;
}
