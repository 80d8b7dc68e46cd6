using System.Numerics;
using Carrom.Platform.Scenes;

namespace Carrom.Platform.UI;

/// <summary>
/// Where a press goes when no UI element takes it. The game sets <see cref="pick"/> to find the scene
/// object under a window point (through its camera and colliders); that object's behaviours then get
/// the same pointer, drag and click calls as UI elements do.
/// </summary>
public static class WorldPointer
{
    public static Func<Vector2, SceneObject?>? pick { get; set; }

    internal static SceneObject? Pick(Vector2 screen) => pick?.Invoke(screen);

    public static void Reset() => pick = null;
}
