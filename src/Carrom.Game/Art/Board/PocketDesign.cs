using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>The pockets: the net or felt seen through the hole and the ring around its edge.</summary>
public sealed record PocketDesign(Color lining, Color rim, bool net);
