using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>A striker from the shop: its face, the band around the inlay, and the inlay itself.</summary>
public sealed record StrikerDesign(int id, string name, Color face, Color band, Color inlay, StrikerInlay pattern);
