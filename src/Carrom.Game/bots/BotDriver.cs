using System.Numerics;
using Carrom.Game.Match;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;

namespace Carrom.Game.Bots;

/// <summary>
/// What the two bot drivers share once they know where to aim: press on the striker, hold the power for a
/// moment while turning toward the target, then release, or give up when the target is too close.
/// </summary>
public abstract class BotDriver<T> : Singleton<T> where T : BotDriver<T>
{
    /// <summary>A target this close, or a shot without one, is not worth a shot.</summary>
    public const float GiveUpDistance = 0.4f;
    /// <summary>Share of the remaining turn the aim makes per second.</summary>
    const float TurnRate = 10f;
    /// <summary>The target is set this long before the press, so the turn reads as deliberate.</summary>
    protected const float PressDelay = 0.5f;

    public bool isWorking;
    public SceneObject? targetObj;
    public float dist;
    public Vector3 direction;

    /// <summary>How long the power is held before the release.</summary>
    protected abstract float PowerSeconds { get; }

    /// <summary>The placement steps of the turn being played.</summary>
    protected Sequence? timeline;

    protected static PlayerController Seat => PlayerManager.Instance!.currentPlayer;

    /// <summary>
    /// Drops whatever is left of an earlier turn. A turn the timer ended leaves its steps pending, and they
    /// would press the next seat's controls.
    /// </summary>
    protected void EndEarlierTurn()
    {
        timeline?.Kill();
        timeline = null;
        CancelInvoke();
        isWorking = false;
    }
    protected static SeatControls Controls => new(Seat);

    protected void PressSoon() => Invoke(Press, PressDelay);

    protected static Vector3 StrikerPosition => Seat.strikerController.visualObject.transform.position;

    /// <summary>A straight shot from where the striker stands at a puck, as hard as the puck is far.</summary>
    protected void AimAt(SceneObject target)
    {
        var from = StrikerPosition;
        targetObj = target;
        direction = target.transform.position - from;
        dist = Vector3.Distance(target.transform.position, from);
        PressSoon();
    }

    void Press()
    {
        SetPowerCircle();
        Seat.strikerController.OnClickDown();
        Controls.PowerTapped();
    }

    public virtual void SetPowerCircle()
    {
        isWorking = true;
        Invoke(Shoot, PowerSeconds);
    }

    protected override void Update()
    {
        if (isWorking) AimAndPower(Time.deltaTime);
    }

    /// <summary>One frame of the power phase: the power follows the distance, the striker turns toward the aim.</summary>
    public void AimAndPower(float deltaTime)
    {
        var seat = Seat;
        if (dist > GiveUpDistance)
        {
            dist = Math.Clamp(dist, ShotPull.Min, ShotPull.Max);
            seat.strikerController.SetThrust(dist);
            Controls.PowerScale(dist * ShotPull.CircleScale);
        }
        var flat = new Vector3(direction.X, 0f, direction.Z);
        if (flat.LengthSquared() < 1e-12f) return;
        var striker = seat.strikerController.visualObject.transform;
        var look = EulerAngles.ToQuaternion(new Vector3(0f, MathF.Atan2(flat.X, flat.Z) * 180f / MathF.PI, 0f));
        striker.rotation = Quaternion.Slerp(striker.rotation, look, Math.Min(1f, deltaTime * TurnRate));
    }

    public void Shoot()
    {
        isWorking = false;
        if (dist > GiveUpDistance)
        {
            Seat.strikerController.OnClickUp();
            return;
        }
        GiveUp();
    }

    protected virtual void GiveUp()
    {
        Seat.strikerController.OnClickInvalid();
        Controls.PowerIdle();
    }
}
