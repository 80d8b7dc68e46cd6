using System.Numerics;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.App;

/// <summary>
/// A dial turned by dragging around its centre: the centre points at the pointer, within 83° either side
/// of straight up.
/// </summary>
public sealed class DragRotation : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const float MaxAngle = 83f;

    public Transform? playerCenter;
    public bool isInteractable;

    public void OnPointerDown(PointerEventData eventData)
    {
        isInteractable = true;
        Turn(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isInteractable) Turn(eventData.position);
    }

    public void OnPointerUp(PointerEventData eventData) => isInteractable = false;

    /// <summary>The dial's angle for a pointer at <paramref name="offset"/> from the centre on the board plane (y up the screen).</summary>
    public static float AngleFor(Vector2 offset)
    {
        var d = Vector2.Normalize(offset);
        return Math.Clamp(MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - 90f, -MaxAngle, MaxAngle);
    }

    void Turn(Vector2 screen)
    {
        if (playerCenter is null || Camera.main is not { } camera) return;
        var point = WorldCamera.ToPlane(camera.LastView.ScreenToWorld(screen));
        var offset = point - WorldCamera.ToPlane(playerCenter.position);
        if (offset == Vector2.Zero) return;
        playerCenter.eulerAngles = new Vector3(0, 0, AngleFor(offset));
    }
}
