using System.Numerics;

namespace Carrom.Platform.Rendering;

/// <summary>
/// One recorded painter call. Each operation fills the fields it takes and leaves the rest at their
/// defaults; <c>transform</c>, <c>clip</c> and <c>opacity</c> are the painter's state once the call is made.
/// </summary>
public struct PaintCommand
{
    public PaintOp op;

    /// <summary>Rectangle of rect, gradient, text, clip and cached calls (the cached picture's destination).</summary>
    public Rect rect;

    /// <summary>Centre of round shapes; start of a line.</summary>
    public Vector2 center;

    /// <summary>End of a line.</summary>
    public Vector2 end;

    /// <summary>Radius of circles, pies, radial gradients and rounded corners; outer radius of rings.</summary>
    public float radius;

    public float innerRadius;
    public float thickness;
    public float startAngle;
    public float sweepAngle;

    /// <summary>Fill colour; start colour of gradients.</summary>
    public Color color;

    /// <summary>End colour of gradients.</summary>
    public Color color2;

    public GradientAxis axis;

    /// <summary>Text of a text call; key of a cached call.</summary>
    public string? text;

    public TextStyle style;

    /// <summary>A polygon's points in the recorder's point buffer.</summary>
    public int pointStart;
    public int pointCount;

    public int pixelWidth;
    public int pixelHeight;

    /// <summary>The matrix passed to a transform push.</summary>
    public Matrix3x2 local;

    /// <summary>The value passed to an opacity push.</summary>
    public float pushedOpacity;

    public Matrix3x2 transform;
    public Rect? clip;
    public float opacity;
}
