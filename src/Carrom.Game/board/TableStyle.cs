using System.Numerics;
using Carrom.Game.Art.Board;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Board;

/// <summary>A table as the board needs it: its drawn design, and the pegs that design fixes to the board.</summary>
public sealed record TableStyle(TableDesign design)
{
    /// <summary>Every table, indexed by the layouts' table id.</summary>
    public static readonly TableStyle[] All = TableCatalog.All.Select(design => new TableStyle(design)).ToArray();

    public string name => design.name;
    public Color backdrop => design.backdrop;
    /// <summary>Where the pegs stand; empty for a table without any.</summary>
    public Vector3[] pegs { get; } = design.obstacles?.positions.ToArray() ?? [];
}
