using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>A power circle from the shop: its colour, its glow, and the pattern of its ring.</summary>
public sealed record PowerCircleDesign(int id, string name, Color color, Color glow, PowerCirclePattern pattern);
