/*
 * Builds the list of opponent identities once, at type initialization, by pairing fixed names with
 * face art.
 */
using Carrom.Game.Art.Ui;

namespace Carrom.Game.Online;

/// <summary>The opponents of online play, each with a face of its own.</summary>
public static class OpponentRoster
{
    /// <summary>
    /// Must stay above All: static initializers run in textual order, and Select throws on null.
    /// </summary>
    static readonly string[] Names =
    [
        "Aarav", "Meera", "Kabir", "Zoya", "Rohan", "Ananya", "Vikram", "Isha", "Dev", "Priya", "Arjun", "Tara",
        "Nikhil", "Sana", "Farhan", "Leela", "Omar", "Kavya", "Ravi", "Nadia", "Sameer", "Diya", "Yusuf", "Rhea",
        "Kiran", "Amara", "Tomas", "Lina", "Hugo", "Maya", "Ken", "Iris",
    ];

    /// <summary>
    /// Position picks the face, wrapping at UiArt.Faces, so inserting a name shifts later faces.
    /// </summary>
    public static IReadOnlyList<RosterIdentity> All { get; } =
        Names.Select((name, k) => new RosterIdentity(name, UiArt.Face(k % UiArt.Faces))).ToArray();
}
