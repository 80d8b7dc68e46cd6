/*
 * World drawables join the static list in OnEnable and leave it in OnDisable, and Paint draws them
 * under the main camera's transform, or nothing when there is no camera. The draw list is reused,
 * so it is cleared and refilled on each call.
 */
namespace Carrom.Platform.Rendering;

/// <summary>Paints every enabled world drawable through the main camera, back to front.</summary>
public static class WorldRenderer
{
    static readonly List<WorldDrawable> drawables = new();
    static readonly DrawList list = new();

    internal static void Add(WorldDrawable drawable) => drawables.Add(drawable);
    internal static void Remove(WorldDrawable drawable) => drawables.Remove(drawable);

    public static int Count => drawables.Count;

    public static void Paint(IPainter painter, Rect viewport)
    {
        var camera = Camera.main;
        if (camera is null) return;
        var view = camera.View(viewport);
        painter.PushTransform(view.painterTransform);
        try
        {
            list.Clear();
            foreach (var d in drawables) list.Add(d);
            list.Draw(painter);
        }
        finally
        {
            // Keeps the caller's transform stack balanced even when a drawable throws.
            painter.PopTransform();
        }
    }
}
