using System.Numerics;
using Carrom.Game.Sound;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Game.Input;

/// <summary>
/// The aim dial. Held away from where it was pressed, it keeps turning the aim; the press point chases the
/// finger, so the turn slows as it catches up.
/// </summary>
public sealed class DialController : Singleton<DialController>, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The press point closes this share of its gap to the finger per second.</summary>
    const float ChaseRate = 5f;
    /// <summary>The dial picture turns this many times the aim's angle, and clicks as it does.</summary>
    public const float DialSpeedUp = 10f;

    public RectTransform? dialObj;
    public bool isMouseDown;
    public Vector3 mouseDown, mouseDrag, mouseUp;
    public float distance;
    public float startRotation;
    public Camera? mainCameraRef;

    bool firstEnabled;

    protected override void OnEnable()
    {
        mainCameraRef = Camera.main;
        if (firstEnabled) return;
        firstEnabled = true;
        startRotation = dialObj?.angle ?? 0f;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (SeatHands.CurrentPerson is null) return;
        isMouseDown = true;
        mouseDown = ShotCamera.ScreenToWorld(PlatformInput.pointerPosition);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!isMouseDown) return;
        isMouseDown = false;
        mouseUp = ShotCamera.ScreenToWorld(PlatformInput.pointerPosition);
        mouseDown = mouseDrag = Vector3.Zero;
        distance = 0f;
    }

    protected override void Update()
    {
        if (!isMouseDown) return;
        mouseDrag = ShotCamera.ScreenToWorld(PlatformInput.pointerPosition);
        distance = AimDrag.LeadingComponent(mouseDown - mouseDrag);
        mouseDown = AimDrag.Chase(mouseDown, mouseDrag, ChaseRate * Time.deltaTime);
        if (mouseDown != mouseDrag) SetRotation(0f, Time.deltaTime * distance, 0f, DialSpeedUp);
    }

    /// <summary>Turns the aim of the seat whose turn it is by Euler degrees, and the dial picture with it.</summary>
    public void SetRotation(float x, float y, float z, float isDialSpeedUp)
    {
        // The picture lies in the screen's plane, so the aim's turn about the vertical is its turn on screen.
        if (dialObj is not null) dialObj.angle -= y * isDialSpeedUp;
        if (Match.PlayerManager.Instance?.currentPlayer is { } seat)
        {
            var aim = seat.goti.transform;
            aim.rotation = Quaternion.Concatenate(aim.rotation, EulerAngles.ToQuaternion(new Vector3(x, y, z)));
            seat.strikerTriggerController.HideFreeHand();
        }
        if (isDialSpeedUp != 1f) AudioManager.Instance?.Play_WheelAimClick(MathF.Abs(y * isDialSpeedUp));
    }
}
