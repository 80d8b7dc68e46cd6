/*
 * Holds the fixed list of puck sets and hands them out by id, as a single lookup, as a list or as
 * a count. An entry's position in the array serves as its id, so Get is a plain index with a range
 * check. The static import of PuckLook lets the table call FromHex without a prefix.
 */
using static Carrom.Game.Art.Board.PuckLook;

namespace Carrom.Game.Art.Board;

/// <summary>Every puck set, by shop item id.</summary>
public static class PuckSetCatalog
{
    /// <summary>
    /// The first number of an entry must equal its position, because Get never compares it: an
    /// entry inserted in the middle would shift the later ones to other ids. The three looks follow
    /// the record's order of white, black and red, and each look gives the face colour before the
    /// ring colour.
    /// </summary>
    static readonly PuckSetDesign[] sets =
    {
        new(0, "Classic Wood",
            FromHex("#ECD6A8", "#A9804A", PuckPattern.TurnedRings),
            FromHex("#2B231E", "#6A5646", PuckPattern.TurnedRings),
            FromHex("#B8242A", "#6E0E14", PuckPattern.TurnedRings)),
        new(1, "Ivory & Ebony",
            FromHex("#F4EEDC", "#BFAE84", PuckPattern.Engraved),
            FromHex("#17130F", "#7A6850", PuckPattern.Engraved),
            FromHex("#A3161F", "#E2B04A", PuckPattern.Engraved)),
        new(2, "Tournament",
            FromHex("#F1E6CC", "#B9A47A", PuckPattern.Rim),
            FromHex("#1C1C1E", "#55555C", PuckPattern.Rim),
            FromHex("#C8102E", "#7D0718", PuckPattern.Rim)),
        new(3, "Ocean",
            FromHex("#DCEFF2", "#5E9FB0", PuckPattern.Flower),
            FromHex("#173A5E", "#8DB6DA", PuckPattern.Flower),
            FromHex("#E2574C", "#FFE1C2", PuckPattern.Flower)),
        new(4, "Royal",
            FromHex("#F2D488", "#A8802A", PuckPattern.TurnedRings),
            FromHex("#3B1F4F", "#9C7AB8", PuckPattern.TurnedRings),
            FromHex("#9E1B32", "#E8C060", PuckPattern.Engraved)),
        new(5, "Jade",
            FromHex("#D8EAD0", "#7FA67B", PuckPattern.Engraved),
            FromHex("#1F3D2E", "#6E9E84", PuckPattern.Engraved),
            FromHex("#C2362B", "#F0D9A0", PuckPattern.Flower)),
        new(6, "Coral Reef",
            FromHex("#FFD9C7", "#E8744F", PuckPattern.Flower),
            FromHex("#0E4D57", "#4FD1C5", PuckPattern.Flower),
            FromHex("#FF4F6D", "#FFF1A8", PuckPattern.Rim)),
        new(7, "Steel & Gold",
            FromHex("#D7DCE2", "#7A8694", PuckPattern.Rim),
            FromHex("#3A3F47", "#D4AF37", PuckPattern.Engraved),
            FromHex("#C0182B", "#D4AF37", PuckPattern.Engraved)),
    };

    public static int Count => sets.Length;

    /// <summary>
    /// Hands out the same array that Get reads, not a copy, in id order.
    /// </summary>
    public static IReadOnlyList<PuckSetDesign> All => sets;

    /// <summary>
    /// Negative ids throw too: with 8 sets, 0 to 7 succeed, while -1 and 8 throw.
    /// </summary>
    public static PuckSetDesign Get(int id) =>
        id >= 0 && id < sets.Length ? sets[id] : throw new ArgumentOutOfRangeException(nameof(id), id, $"there are {sets.Length} puck sets");
}
