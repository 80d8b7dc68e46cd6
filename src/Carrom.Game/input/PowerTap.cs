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
        if (seat.isOverLapping)
        {
            LoadingManager.Instance?.SetToast(OverlapToast, 3f);
            return;
        }
        isMouseDown = true;
        dist = 0;
        seat.strikerController.OnClickDown();
        mouseDownPos = PlatformInput.pointerPosition;
        powerCircle.Tapped();
        seat.dandiBoss.SetActive(true);
    }

    protected override void Update()
    {
        if (isMouseDown) Charge();
    }

    void Charge()
    {
        var pointer = ShotCamera.ScreenToWorld(PlatformInput.pointerPosition);
        var pressed = ShotCamera.ScreenToWorld(mouseDownPos);
        dist = Vector3.Distance(pointer, pressed);
        if (dist <= MIN_POWER_THRESHOLD) return;
        dist = MathF.Min(dist, ShotPull.Max);
        seat.strikerController.SetThrust(dist);
        powerCircle.Scale(dist * ShotPull.CircleScale);
        TurnToward(pressed - pointer);
    }

    void TurnToward(Vector3 direction)
    {
        var body = seat.strikerController.visualObject.transform;
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Z));
        body.rotation = Quaternion.Lerp(body.rotation, facing, MathF.Min(1f, TurnRate * Time.deltaTime));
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
