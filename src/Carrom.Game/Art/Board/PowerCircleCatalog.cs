/*
 * Holds the fixed table of power circle designs and looks them up by id. Get uses the id directly
 * as an array index, so the table's order is part of its contract.
 */
using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>Every power circle, by shop item id.</summary>
public static class PowerCircleCatalog
{
    /// <summary>
    /// Each entry's id must equal its position, counting from 0; inserting or reordering rows would
    /// make Get return the wrong design.
    /// </summary>
    static readonly PowerCircleDesign[] circles =
    {
        new(0, "Classic", Color.FromHex("#FFFFFF"), Color.FromHex("#FFFFFF"), PowerCirclePattern.Solid),
        new(1, "Dashes", Color.FromHex("#FFE08A"), Color.FromHex("#FFC93C"), PowerCirclePattern.Dashed),
        new(2, "Twin", Color.FromHex("#9FE7FF"), Color.FromHex("#3CC8FF"), PowerCirclePattern.Double),
        new(3, "Gauge", Color.FromHex("#C8FF9F"), Color.FromHex("#6EE05A"), PowerCirclePattern.Ticks),
        new(4, "Pearls", Color.FromHex("#FFC4E8"), Color.FromHex("#FF6EC7"), PowerCirclePattern.Beads),
        new(5, "Aura", Color.FromHex("#E0CCFF"), Color.FromHex("#9B6BFF"), PowerCirclePattern.Glow),
    };

    public static int Count => circles.Length;

    public static IReadOnlyList<PowerCircleDesign> All => circles;

    /// <summary>
    /// Accepts 0 to Count - 1, and throws for anything else instead of falling back to a default.
    /// </summary>
    public static PowerCircleDesign Get(int id) =>
        id >= 0 && id < circles.Length ? circles[id] : throw new ArgumentOutOfRangeException(nameof(id), id, $"there are {circles.Length} power circles");
}
