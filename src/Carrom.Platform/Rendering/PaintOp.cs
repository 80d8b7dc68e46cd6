/*
 * Tags each PaintCommand with the painter call that made it, which tells a reader which fields
 * hold values.
 */
namespace Carrom.Platform.Rendering;

/// <summary>What a recorded paint command did.</summary>
public enum PaintOp
{
    FillRect, StrokeRect, FillRoundedRect, StrokeRoundedRect,
    FillCircle, FillRing, FillPie, FillRingArc, FillPolygon, Line,
    LinearGradient, RadialGradient, Text,
    PushClip, PopClip, PushTransform, PopTransform, PushOpacity, PopOpacity,
    Cached,
}
