using System.Numerics;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Game.App;

/// <summary>
/// A view dragged by the pointer across the board plane: it follows the drag on each axis that may scroll,
/// and holds still on an axis where the drag would take it out of its bounds. Plane y runs up the screen.
/// </summary>
public sealed class ViewDrag : Behaviour
{
    public Vector3 hit_position, current_position, camera_position;
    public float z;
    public bool isXScroll = true, isYScroll = true;
    public float minX = -5f, maxX = 5f, minY = -5f, maxY = 5f;

    protected override void Update()
    {
        if (Camera.main is not { } camera) return;
        if (PlatformInput.pointerPressed)
        {
            hit_position = new Vector3(PlatformInput.pointerPosition, 0);
            camera_position = transform.position;
        }
        if (!PlatformInput.pointerHeld) return;
        current_position = new Vector3(PlatformInput.pointerPosition, 0);
        transform.position = Dragged(camera.LastView);
    }

    Vector3 Dragged(WorldCamera view)
    {
        var a = WorldCamera.ToPlane(view.ScreenToWorld(new Vector2(current_position.X, current_position.Y)));
        var b = WorldCamera.ToPlane(view.ScreenToWorld(new Vector2(hit_position.X, hit_position.Y)));
        var start = WorldCamera.ToPlane(camera_position);
        var x = Within(isXScroll, start.X - (a.X - b.X), start.X, minX, maxX);
        var y = Within(isYScroll, start.Y - (a.Y - b.Y), start.Y, minY, maxY);
        return new Vector3(x, camera_position.Y, -y);
    }

    static float Within(bool scrolls, float wanted, float start, float min, float max) =>
        scrolls && min < wanted && wanted < max ? wanted : start;
}
