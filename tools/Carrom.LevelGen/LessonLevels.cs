using System.Numerics;

namespace Carrom.LevelGen;

/// <summary>
/// The first ten levels of the ladder, set by hand as a gentle lesson in the game's shots; the generator
/// only gives them their lives.
/// </summary>
public static class LessonLevels
{
    public readonly record struct Lesson(string name, Vector2[] pucks, int queen = -1);

    public static readonly Lesson[] All =
    [
        // Each puck sits on a line from a far pocket back to the baseline: slide, aim, pot.
        new("StraightPot", [new(4.5f, 3f), new(-4.5f, 3f)]),
        // Off the line to the pocket: strike the puck's side to send it in.
        new("TheCut", [new(5.4f, 4.6f), new(-2.6f, 5.9f), new(1.2f, 4.2f)]),
        // Hugging the side cushions: run along the cushion, or come off it.
        new("OffTheCushion", [new(6.8f, 1.5f), new(-6.8f, 3.2f), new(6.8f, 4.6f)]),
        // Two touching pucks lined up on a pocket drop together.
        new("TwoAtOnce", [new(4.2f, 4.2f), new(4.8f, 4.8f), new(-4.2f, 4.2f), new(-4.8f, 4.8f)]),
        // The near puck stands in the way of the two behind it.
        new("AroundTheBlocker", [new(0f, 1.8f), new(-1.4f, 5.6f), new(1.4f, 5.6f)]),
        // The queen counts like any puck; pot her, then cover with the rest.
        new("TheQueen", [new(0f, 0f), new(-2.2f, 4.4f), new(2.2f, 4.4f)], queen: 0),
        // Straight pots from further off.
        new("LongStraight", [new(2.6f, 0.6f), new(-2.6f, 0.6f), new(0f, 5.8f), new(5.6f, 2f)]),
        // Cuts to both far pockets.
        new("CutPairs", [new(3.2f, 5.4f), new(5.2f, 3.4f), new(-3.2f, 5.4f), new(-5.2f, 3.4f)]),
        // A little triangle to break open.
        new("FirstBreak", [new(0f, 1f), new(0.405f, 1.701f), new(-0.405f, 1.701f), new(0f, 2.402f)]),
        // Everything at once: a pair, a cushion puck, a blocker and the queen.
        new("Review", [new(0f, 1.2f), new(4.2f, 4.2f), new(4.8f, 4.8f), new(-6.8f, 2.4f), new(-2f, 5.4f)], queen: 0),
    ];
}
