using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>One table the game can show, by the layouts' table id.</summary>
public sealed record TableDesign(
    int id, string name, SurfaceDesign surface, FrameDesign frame, PocketDesign pocket,
    Color backdrop, ObstacleDesign? obstacles = null);
