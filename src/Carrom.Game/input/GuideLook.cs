using Carrom.Platform.Rendering;

namespace Carrom.Game.Input;

/// <summary>
/// A piece of the aim guide on the board. Every piece is drawn over a soft dark casing, so the pale guide
/// reads on light wood and dark tables alike. Pieces point along their object's forward, which is −y here.
/// </summary>
public abstract class GuideLook : WorldDrawable
{
    public Color color = new(1f, 1f, 1f, 0.47058824f);

    protected static readonly Color Casing = new(0.09f, 0.05f, 0.02f, 0.3f);

    /// <summary>How far the object is stretched along its forward, in its own drawing units.</summary>
    protected float Stretch => transform.lossyScale.Z / transform.lossyScale.X;

    /// <summary>The piece's colour with its alpha lifted toward opaque, for the bright core over the casing.</summary>
    protected Color Core => color.WithAlpha(MathF.Min(1f, color.a * CoreLift));

    const float CoreLift = 1.8f;
}
