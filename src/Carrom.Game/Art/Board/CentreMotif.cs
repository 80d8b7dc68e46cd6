namespace Carrom.Game.Art.Board;

/// <summary>The design painted inside the centre circle.</summary>
public enum CentreMotif
{
    /// <summary>Two squares crossed into an eight-pointed star.</summary>
    Star,
    /// <summary>Eight rounded petals in two colours.</summary>
    Rosette,
    /// <summary>Two rings of pointed lotus petals.</summary>
    Lotus,
    /// <summary>Alternating rays around a small sun.</summary>
    Sunburst,
    /// <summary>A compass rose with four long and four short points.</summary>
    Compass,
    /// <summary>Rings of petals and beads.</summary>
    Mandala,
}
