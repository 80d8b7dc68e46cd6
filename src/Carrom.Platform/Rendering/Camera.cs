using Carrom.Platform.Scenes;

namespace Carrom.Platform.Rendering;

/// <summary>
/// The scene's top-down camera. Its object's position is the point at the middle of the view and its yaw
/// turns the view; <see cref="cameraBox"/> is the side of the square of board that fits the window.
/// </summary>
public sealed class Camera : Behaviour
{
    static Camera? current;
    readonly WorldCamera view = new();

    public static Camera? main => current is { IsDestroyed: false, isActiveAndEnabled: true } ? current : null;

    public float cameraBox = 17f;
    public Color backgroundColor = Color.FromHex("#20303a");

    protected override void OnEnable() => current = this;

    protected override void OnDisable()
    {
        if (current == this) current = null;
    }

    /// <summary>The view for a viewport in screen pixels, following this object.</summary>
    public WorldCamera View(Rect viewport)
    {
        view.viewport = viewport;
        view.cameraBox = cameraBox;
        view.position = transform.position;
        view.yaw = transform.eulerAngles.Y;
        return view;
    }

    /// <summary>The view as it was last painted, for pointer picking.</summary>
    public WorldCamera LastView => view;
}
