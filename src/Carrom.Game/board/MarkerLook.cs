using Carrom.Game.Art.Board;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Board;

/// <summary>A glowing ring that breathes and turns while it is shown: a pocket's bonus marker, or the aimed puck's.</summary>
public sealed class MarkerLook : WorldDrawable
{
    public Color color = PocketMarkerArt.BonusGold;
    /// <summary>The size of what it rings, in the object's own units.</summary>
    public float radius = BoardGeometry.PocketRimRadius;

    float shownAt;

    // Each showing starts its pulse afresh.
    protected override void OnEnable()
    {
        base.OnEnable();
        shownAt = Time.time;
    }

    protected override void Paint(IPainter painter) => PocketMarkerArt.Paint(painter, radius, color, Time.time - shownAt);
}
