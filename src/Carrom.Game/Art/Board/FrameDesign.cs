using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>The hardwood frame around the field: its wood, width (world units) and the thin inlay line along it.</summary>
public sealed record FrameDesign(WoodTone wood, float width, Color inlay, int grainSeed);
