using Carrom.Game.App.Transitions;
using System.Numerics;
using Carrom.Game.Sound;
using Carrom.Game.Input;
using Carrom.Game.Match;
using Carrom.Platform.Physics;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;

namespace Carrom.Game.Board;

/// <summary>
/// A seat's launcher: turns a charged press into a shot, animates the stick, fires the striker, then
/// watches the board until everything rests and hands the turn to the rules.
/// </summary>
public sealed class StrikerController : Behaviour
{
    /// <summary>The rules wait this long after a potted striker comes to rest: its whole pocket glide.</summary>
    public const float PottedHandOverDelay = 2f * Carrom_Constants.COIN_POCKET_TIME + Carrom_Constants.COIN_TO_PLAYER_TIME;
    /// <summary>Rest is not watched for this long after firing, so the shot has time to get going.</summary>
    const float WatchDelay = 1f;
    /// <summary>The stick sits this far behind the striker at zero pull.</summary>
    const float StickGap = 0.6f;

    public SceneObject visualObject = null!;
    public Rigidbody rb_visual = null!;
    public SphereCollider sphereCollider_visual = null!;
    public int scaleMultiplyer = 2;
    public int thrustMultiplyer = 280;
    public float thrust;
    /// <summary>The pull the shot was last charged with, within the game's limits.</summary>
    public float pull;
    /// <summary>The spin the shot was let go with: the spin marker's side at release.</summary>
    public BALL_SPIN_LOOKAT spin;
    public bool isMouseDown;
    public bool isStrikerRested;
    public bool strikerThrusted;
    public Vector3 strikerBasePos;
    public Quaternion strikerBaseRot = Quaternion.Identity;
    public Vector3 lastDandiPos;
    public GameManager gameManager = null!;
    public CoinPatternManager coinPatternManager = null!;
    public PlayerController playerController = null!;
    public StrikerTriggerController strikerTriggerController = null!;

    bool firstEnabled;

    /// <summary>The striker is at rest only strictly below the threshold (a puck at or below).</summary>
    public static bool IsAtRest(float squaredSpeed) => squaredSpeed < Global_Game.StopVelOt;

    /// <summary>Launch impulse for a pull: 560 per unit of pull with the usual multipliers, plus the striker item's power.</summary>
    public float ThrustFor(float dist, int power) => scaleMultiplyer * dist * thrustMultiplyer + power;

    protected override void OnEnable()
    {
        if (firstEnabled) return;
        firstEnabled = true;
        rb_visual = visualObject.GetComponent<Rigidbody>()!;
        sphereCollider_visual = visualObject.GetComponent<SphereCollider>()!;
        Global_Game.heightAdjust = sphereCollider_visual.radius;
        var at = visualObject.transform.position;
        visualObject.transform.position = new Vector3(at.X, Global_Game.constant_striker_y, at.Z);
        strikerBasePos = visualObject.transform.position;
        strikerBaseRot = visualObject.transform.rotation;
        isStrikerRested = true;
    }

    /// <summary>A shot was let go, before the stick strikes: the striker lies and faces as it will fly.</summary>
    public event Action<StrikerController>? Released;

    bool AcceptsInput => !gameManager.isGamePaused && isStrikerRested;

    public void OnClickDown()
    {
        if (!AcceptsInput) return;
        isMouseDown = true;
        playerController.hitterMover.Hide();
    }

    /// <summary>Charges the shot; a pull past the game's maximum charges as the maximum.</summary>
    public void SetThrust(float dist)
    {
        if (!isMouseDown) return;
        dist = Math.Clamp(dist, 0f, ShotPull.Max);
        pull = dist;
        thrust = ThrustFor(dist, StrikerPower.OfSelectedStriker());
        var stick = playerController.dandi.transform;
        var drawn = StickLook.DrawnPull(dist, StickGap, visualObject.transform.position, -stick.forward);
        lastDandiPos = new Vector3(0, 0, -(drawn + StickGap));
        stick.LocalMoveTo(lastDandiPos, 0.1f);
        strikerTriggerController.HideFreeHand();
    }

    public void OnClickInvalid()
    {
        if (!AcceptsInput) return;
        isMouseDown = false;
        if (SeatHands.IsPerson(playerController)) playerController.hitterMover.Show();
    }

    public void OnClickUp()
    {
        if (!AcceptsInput) return;
        isMouseDown = false;
        sphereCollider_visual.isTrigger = false;
        strikerBasePos = visualObject.transform.position;
        spin = HitterManager.Instance?.lookAt ?? BALL_SPIN_LOOKAT.NONE;
        playerController.powerCircle.Hide();
        // The shot is taken at release: a clock running out during the stick's swing must not pass the turn.
        playerController.PauseTimer();
        Released?.Invoke(this);
        StrikeSequence();
    }

    /// <summary>The stick strikes in 0.2 s and the striker flies; the stick then waits, slides away and goes home.</summary>
    void StrikeSequence()
    {
        var stick = playerController.dandi.transform;
        Tween.Sequence()
            .Append(stick.LocalMoveTo(playerController.dandiHitPos, 0.2f).SetEase(Ease.InFlash))
            .AppendCallback(Fire)
            .AppendInterval(0.4f)
            .Append(stick.LocalMoveZTo(-10f, 0.2f).SetEase(Ease.InFlash))
            .AppendCallback(PutStickAway);
    }

    void PutStickAway()
    {
        playerController.dandiBoss.SetActive(false);
        playerController.dandi.transform.localPosition = playerController.dandiOriginalPos;
    }

    /// <summary>The panels beside the board make way while the shot runs; the next turn brings them back.</summary>
    static void HideSidePanels()
    {
        if (CanvasAnimator.Instance is not { } panels) return;
        panels.HideView(CANVAS_ANIMATOR_VIEW.LEFT);
        panels.HideView(CANVAS_ANIMATOR_VIEW.BOTTOM);
        panels.HideView(CANVAS_ANIMATOR_VIEW.MIDDLE);
    }

    void Fire()
    {
        // Whatever charged the shot, it never leaves faster than a full pull sends it.
        var impulse = MathF.Min(thrust, ThrustFor(ShotPull.Max, StrikerPower.OfSelectedStriker()));
        var direction = ShotDirection();
        rb_visual.AddForce(direction * impulse, ForceMode.Impulse);
        strikerTriggerController.CarrySpin(spin, direction);
        GuideSystem.Instance?.hideGuideLines();
        HideSidePanels();
        isStrikerRested = false;
        CancelInvoke(setThrustedTrue);
        Invoke(setThrustedTrue, WatchDelay);
        playStrikerShotSound();
    }

    /// <summary>
    /// At the guide's predicted contact when it found one, else where the striker faces. The striker is sent
    /// through the point its centre holds at that contact (the guide's ring), not at the touched surface
    /// point, which would shave a cut shot off the line the guide drew.
    /// </summary>
    Vector3 ShotDirection()
    {
        var from = visualObject.transform.position;
        if (GuideSystem.Instance is { hitObject1: not null } guide)
        {
            var toward = guide.guideColRingPosVec - from;
            toward.Y = 0;
            if (toward.LengthSquared() > 0) return Vector3.Normalize(toward);
        }
        var forward = visualObject.transform.forward;
        forward.Y = 0;
        return Vector3.Normalize(forward);
    }

    public void playStrikerShotSound() => AudioManager.Instance?.Play_strikerShoot(0.7f);

    public void setThrustedTrue()
    {
        if (strikerThrusted) return;
        thrust = 0;
        strikerThrusted = true;
        DandiSlider.Instance?.ShowUI();
        playerController.playerInfo.shotsTaken++;
    }

    protected override void Update()
    {
        if (!isMouseDown && !isStrikerRested) FrictionAudioSystem.Instance?.playAudioClip(rb_visual.velocity.Length() / 100f);
    }

    // The rest watch stops bodies and hands the turn over, so it keeps the physics clock: the shot ends on the
    // same board, at the same step, whatever the frame rate.
    protected override void FixedUpdate()
    {
        if (isMouseDown || !strikerThrusted) return;
        var velocity = rb_visual.velocity;
        if (IsAtRest(velocity.LengthSquared()) && isRested())
        {
            strikerThrusted = false;
            sphereCollider_visual.isTrigger = true;
            rb_visual.velocity = Vector3.Zero;
            rb_visual.angularVelocity = Vector3.Zero;
            if (GameHandler.Instance is { isStrikerPotted: true }) Invoke(changePlayerTurn, PottedHandOverDelay);
            else changePlayerTurn();
            FrictionAudioSystem.Instance?.stopMusic();
            return;
        }
        // The rolling spin lies about a flat axis; the flat simulation keeps only the turn about the
        // vertical, so this also stops the striker twisting on itself.
        rb_visual.angularVelocity = new Vector3(velocity.Z, 0, -velocity.X) * velocity.LengthSquared() * 5f;
    }

    /// <summary>Every puck that is in play and shown is still.</summary>
    public bool isRested()
    {
        foreach (var coin in coinPatternManager.coins)
        {
            if (coin.IsDestroyed || !coin.isCoinActive || !coin.gameObject.activeSelf) continue;
            if (!CoinController.IsAtRest(coin.rb.velocity.LengthSquared())) return false;
        }
        return true;
    }

    public void changePlayerTurn()
    {
        CancelInvoke(changePlayerTurn);
        gameManager.ChangePlayerTurn(false);
    }

    /// <summary>The baseline mover slides the striker along its baseline.</summary>
    public void SetPosFromMover(float val, bool z_Aligned)
    {
        var striker = visualObject.transform;
        if (z_Aligned) striker.MoveZTo(val, 0.1f);
        else striker.MoveXTo(val, 0.1f);
    }

    public void ResetRotation() => visualObject.transform.rotation = strikerBaseRot;

    /// <summary>
    /// Rests the striker for a new turn. Whatever a time-out interrupted last turn — a held pull, a shot
    /// under way — does not carry over.
    /// </summary>
    public void ReadyForTurn()
    {
        isMouseDown = false;
        strikerThrusted = false;
        strikerTriggerController.CarrySpin(BALL_SPIN_LOOKAT.NONE, Vector3.Zero);
        CancelInvoke();
        rb_visual.velocity = Vector3.Zero;
        rb_visual.angularVelocity = Vector3.Zero;
        isStrikerRested = true;
    }
}
