using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Input;

/// <summary>
/// A direction arrow: a shaft from the edge of the body it leaves, ending in a head. Stretching the object
/// along its forward lengthens the shaft, not the gap or the head.
/// </summary>
public sealed class GuideArrowLook : GuideLook
{
    /// <summary>Left clear around the object's centre: the body the arrow leaves.</summary>
    public float startGap = 0.4f;
    public float length = 2f;
    public float width = 0.11f;
    public float headLength = 0.42f, headWidth = 0.5f;

    protected override void Paint(IPainter painter)
    {
        var tip = startGap + length * Stretch;
        var neck = tip - headLength;
        Span<Vector2> head = stackalloc Vector2[3];

        Shape(painter, head, tip, neck, 0.035f, Casing);
        Shape(painter, head, tip, neck, 0f, Core);
    }

    // The casing is the same arrow grown by a margin all round.
    void Shape(IPainter painter, Span<Vector2> head, float tip, float neck, float margin, Color paint)
    {
        painter.DrawLine(new Vector2(0f, -startGap), new Vector2(0f, -(neck + 0.02f)), width + 2f * margin, paint);
        head[0] = new Vector2(0f, -(tip + 1.6f * margin));
        head[1] = new Vector2(headWidth / 2f + margin, -(neck - margin));
        head[2] = new Vector2(-headWidth / 2f - margin, -(neck - margin));
        painter.FillPolygon(head, paint);
    }
}
