/*
 * Holds the fixed list of striker designs and serves them by id, as a list or as a count. Array
 * position doubles as the id, and Get checks the range before indexing.
 */
using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>Every striker design, by shop item id.</summary>
public static class StrikerCatalog
{
    /// <summary>
    /// Keep each entry's first number equal to its position, since Get looks only at the position.
    /// The three colours are face, band and inlay, in that order; they share a type, so swapping
    /// them still compiles.
    /// </summary>
    static readonly StrikerDesign[] strikers =
    {
        new(0, "Classic", Color.FromHex("#F3EBDD"), Color.FromHex("#B9A47A"), Color.FromHex("#B3261E"), StrikerInlay.Star),
        new(1, "Target", Color.FromHex("#FAF7F0"), Color.FromHex("#2B2B2B"), Color.FromHex("#1F5FA8"), StrikerInlay.Target),
        new(2, "Lotus", Color.FromHex("#FFF3E0"), Color.FromHex("#D4A24C"), Color.FromHex("#C2410C"), StrikerInlay.Flower),
        new(3, "Navigator", Color.FromHex("#E6ECF0"), Color.FromHex("#4A5A6A"), Color.FromHex("#1F3A5F"), StrikerInlay.Compass),
        new(4, "Sun King", Color.FromHex("#FFF6D5"), Color.FromHex("#C99A3E"), Color.FromHex("#E08A00"), StrikerInlay.Sun),
        new(5, "Midnight", Color.FromHex("#2A2A30"), Color.FromHex("#8A8A95"), Color.FromHex("#D4AF37"), StrikerInlay.Star),
        new(6, "Emerald Wheel", Color.FromHex("#DDF2E3"), Color.FromHex("#1E6B45"), Color.FromHex("#2E9E62"), StrikerInlay.Wheel),
        new(7, "Ruby Crest", Color.FromHex("#5A0E1C"), Color.FromHex("#E8C66A"), Color.FromHex("#F04A5E"), StrikerInlay.Diamond),
    };

    public static int Count => strikers.Length;

    public static IReadOnlyList<StrikerDesign> All => strikers;

    /// <summary>
    /// Throws for a negative id as well as for one equal to or above Count.
    /// </summary>
    public static StrikerDesign Get(int id) =>
        id >= 0 && id < strikers.Length ? strikers[id] : throw new ArgumentOutOfRangeException(nameof(id), id, $"there are {strikers.Length} strikers");
}
