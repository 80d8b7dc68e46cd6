using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Input;

/// <summary>The ghost striker where it will touch: a faint disc inside a crisp ring.</summary>
public sealed class GuideRingLook : GuideLook
{
    public float radius = 0.55f;
    public float thickness = 0.075f;

    protected override void Paint(IPainter painter)
    {
        painter.FillCircle(Vector2.Zero, radius, color.WithAlpha(color.a * 0.22f));
        painter.FillRing(Vector2.Zero, radius - thickness - 0.03f, radius + 0.03f, Casing);
        painter.FillRing(Vector2.Zero, radius - thickness, radius, Core);
    }
}
