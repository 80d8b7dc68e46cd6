using Carrom.Platform.Diagnostics;
using Carrom.Platform.Rendering;

namespace Carrom.Platform.UI;

/// <summary>The pictures behind sprite names. The game registers its procedural art here at start-up.</summary>
public static class ArtRegistry
{
    static readonly Dictionary<string, PictureDrawer> drawers = new();
    static readonly HashSet<string> reportedMissing = new();

    public static void Register(string spriteName, PictureDrawer drawer) => drawers[spriteName] = drawer;

    /// <summary>Paints the named picture; an unknown name paints nothing and is logged once.</summary>
    public static void Draw(string spriteName, IPainter painter, Rect rect, Color tint)
    {
        if (drawers.TryGetValue(spriteName, out var drawer)) drawer(painter, rect, tint);
        else if (reportedMissing.Add(spriteName)) DebugConsole.Warning($"no art registered for sprite '{spriteName}'");
    }

    public static void Clear()
    {
        drawers.Clear();
        reportedMissing.Clear();
    }
}
