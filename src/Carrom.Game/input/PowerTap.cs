using System.Numerics;
using Carrom.Game.App;
using Carrom.Game.Match;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Game.Input;

/// <summary>
/// The slingshot: press on the power circle, pull back and let go. The pull's length is the power and its
/// direction turns the striker; a pull of 1 or less is let go without a shot.
/// </summary>
public sealed class PowerTap : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public static float MIN_POWER_THRESHOLD = ShotPull.Min;
    /// <summary>The striker turns toward the pull by this share of the way per second.</summary>
    const float TurnRate = 10f;
    public const string OverlapToast = "Overlapping, move striker";

    public bool isMouseDown;
    /// <summary>The charging press came from the keys: the pull grows with time along the aim, not with the pointer.</summary>
    public bool byKeys;
    public Vector2 mouseDownPos;
    public float dist;
    public PlayerController seat = null!;
    public PowerCircle powerCircle = null!;

    public void OnPointerDown(PointerEventData eventData) => OnMouseDown();

    public void OnPointerUp(PointerEventData eventData) => OnMouseUp();

    /// <summary>Forgets a press the turn ended under; its release, if it ever comes, does nothing.</summary>
    public void CancelPress() => isMouseDown = false;

    public void OnMouseDown()
    {
        if (!Begin(byKeys: false)) return;
        mouseDownPos = PlatformInput.pointerPosition;
    }

    /// <summary>Starts a pull from the keys; false when the striker overlaps a puck and the press is refused.</summary>
    public bool Begin(bool byKeys)
    {
        if (seat.isOverLapping)
        {
            LoadingManager.Instance?.SetToast(OverlapToast, 3f);
            return false;
        }
        isMouseDown = true;
        this.byKeys = byKeys;
        dist = 0;
        seat.strikerController.OnClickDown();
        powerCircle.Tapped();
        seat.dandiBoss.SetActive(true);
        return true;
    }

    protected override void Update()
    {
        if (isMouseDown && !byKeys) Charge();
    }

    void Charge()
    {
        var pointer = ShotCamera.ScreenToWorld(PlatformInput.pointerPosition);
        var pressed = ShotCamera.ScreenToWorld(mouseDownPos);
        PullTo(Vector3.Distance(pointer, pressed), pressed - pointer, TurnRate * Time.deltaTime);
    }

    /// <summary>Charges a pull of <paramref name="pull"/> toward <paramref name="direction"/>, turning the striker by that share of the way.</summary>
    public void PullTo(float pull, Vector3 direction, float turnShare)
    {
        dist = pull;
        if (dist <= MIN_POWER_THRESHOLD) return;
        dist = MathF.Min(dist, ShotPull.Max);
        seat.strikerController.SetThrust(dist);
        powerCircle.Scale(dist * ShotPull.CircleScale);
        TurnToward(direction, turnShare);
    }

    void TurnToward(Vector3 direction, float share)
    {
        var body = seat.strikerController.visualObject.transform;
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Z));
        body.rotation = Quaternion.Lerp(body.rotation, facing, MathF.Min(1f, share));
    }

    /// <summary>A release without a charging press (a refused one) does nothing.</summary>
    public void OnMouseUp()
    {
        if (!isMouseDown || seat.isOverLapping) return;
        isMouseDown = false;
        if (dist > MIN_POWER_THRESHOLD)
        {
            seat.strikerController.OnClickUp();
            return;
        }
        seat.strikerController.OnClickInvalid();
        powerCircle.Idle();
        seat.dandiBoss.SetActive(false);
    }
}
