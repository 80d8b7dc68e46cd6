using System.Numerics;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Input;

/// <summary>The main line: a row of dots drifting forward, from the striker's edge to the ring's edge.</summary>
public sealed class GuideLineLook : GuideLook
{
    /// <summary>Left clear at each end: the striker at the start, the ring at the end.</summary>
    public float startGap = 0.55f, endGap = 0.55f;
    public float spacing = 0.34f;
    public float dotRadius = 0.085f;
    /// <summary>Units per second the dots drift toward the target, so the line reads as a direction.</summary>
    public float drift = 0.5f;

    protected override void Paint(IPainter painter)
    {
        var end = Stretch - endGap;
        if (end <= startGap) return;
        var phase = Time.time * drift % spacing;
        for (var along = startGap + phase; along <= end; along += spacing)
        {
            // The dots swell in from the striker and shrink into the ring, so the ends never pop.
            var fade = MathF.Min(1f, MathF.Min(along - startGap, end - along) / spacing);
            var at = new Vector2(0f, -along);
            painter.FillCircle(at, (dotRadius + 0.035f) * fade, Casing);
            painter.FillCircle(at, dotRadius * fade, Core);
        }
    }
}
