/*
 * Turns a held drag on the aim area into aim rotation through the dial's SetRotation. A press
 * stores a world point, and each Update measures the pointer's gap from it, moves the point part
 * of the way there and turns the aim in proportion to the gap. A still finger therefore turns it
 * ever more slowly.
 */
using System.Numerics;
using Carrom.Game.Match;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Game.Input;

/// <summary>
/// The aim area around the striker: dragging on it turns the aim as the dial does, ten times as keenly and
/// with a lazier chase, and silently.
/// </summary>
public sealed class GotiAimer : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    const float Keenness = 10f;

    public bool isMouseDown;
    public Vector3 mouseDown, mouseDrag, mouseUp;
    public float distance;
    public Camera? mainCameraRef;

    protected override void OnEnable() => mainCameraRef = Camera.main;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Global_Game.spinActive || SeatHands.CurrentPerson is null) return;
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
        // With no PlayerManager the left side is null, which also differs from false, so this
        // returns then as well as during a pull.
        if (!isMouseDown || PlayerManager.Instance?.currentPlayer.strikerController.isMouseDown != false) return;
        mouseDrag = ShotCamera.ScreenToWorld(PlatformInput.pointerPosition);
        distance = Keenness * AimDrag.LeadingComponent(mouseDown - mouseDrag);
        mouseDown = AimDrag.Chase(mouseDown, mouseDrag, Time.deltaTime);
        // A leading gap of 0.2 gives distance 2, so 2 degrees per second. Passing 1 skips the
        // dial's click.
        if (mouseDown != mouseDrag) DialController.Instance?.SetRotation(0f, Time.deltaTime * distance, 0f, 1f);
    }
}
