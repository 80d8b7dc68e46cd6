using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>
/// The playing surface: its veneer, the grain's pattern, and the painted markings.
/// <paramref name="grainAngle"/> turns the grain (degrees); <paramref name="figure"/> (0..1) is how strongly
/// the grain swirls into cathedral eyes; <paramref name="ink"/> draws the lines, <paramref name="accent"/>
/// fills the baseline circles and the centre design, <paramref name="accent2"/> is the centre's second colour.
/// </summary>
public sealed record SurfaceDesign(
    WoodTone wood, int grainSeed, float grainAngle, float figure,
    Color ink, Color accent, Color accent2, CentreMotif motif);
