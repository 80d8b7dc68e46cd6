using System.Globalization;
using System.Numerics;
using Carrom.Game.Match;

namespace Carrom.Game.Levels;

/// <summary>
/// What makes a layout unusable: pucks that cannot be made, lie off the field or overlap, too many pucks,
/// a table that does not exist, or more targets than pucks.
/// </summary>
public static class LevelValidator
{
    // Inner cushions at ±7.5; a puck of radius 0.4 must lie wholly inside them.
    private const float FieldHalfSize = 7.5f;
    private const float PuckRadius = 0.4f;
    private const float MaxCentreOffset = FieldHalfSize - PuckRadius;
    // Touching pucks are fine; the tolerance absorbs rounding in authored coordinates.
    private const float MinCentreDistance = 2 * PuckRadius - 0.001f;

    /// <summary>More than any board holds; a larger list is a slip, and checking it pair by pair would stall the start.</summary>
    public const int MaxPucks = 64;
    // Enough to find the slip; a badly shifted layout would otherwise list every pair.
    private const int MaxOverlapsListed = 5;

    private static readonly HashSet<Ball_Color> Rackable =
        [Ball_Color.BLACK, Ball_Color.RED, Ball_Color.SOLID_RED, Ball_Color.YELLOW, Ball_Color.SOLID_YELLOW];

    /// <summary>Only these colours have a puck to create on the board.</summary>
    public static bool IsRackable(Ball_Color color) => Rackable.Contains(color);

    public static IEnumerable<string> Problems(LevelObject level)
    {
        var count = LevelObject.PuckColors.Sum(color => level.PositionsOf(color).Count);
        if (count > MaxPucks) return [$"{count} pucks in the layout; a board holds at most {MaxPucks}"];
        var pucks = Pucks(level).ToList();
        return Settings(level, count).Concat(UnrackableColors(level)).Concat(OffField(pucks)).Concat(Overlaps(pucks).Take(MaxOverlapsListed));
    }

    private static IEnumerable<string> Settings(LevelObject level, int pucks)
    {
        if (level.table_id < 0 || level.table_id >= BoardGeometry.TableCount)
            yield return $"table_id {level.table_id} is not a table (0 to {BoardGeometry.TableCount - 1})";
        if (level.targets > pucks)
            yield return $"targets {level.targets} is more than the {pucks} pucks on the board";
    }

    private static IEnumerable<Puck> Pucks(LevelObject level) =>
        LevelObject.PuckColors.SelectMany(color =>
            level.PositionsOf(color).Select((position, index) => new Puck(color, index, position)));

    private static IEnumerable<string> UnrackableColors(LevelObject level) =>
        LevelObject.PuckColors
            .Where(color => !IsRackable(color) && level.PositionsOf(color).Count > 0)
            .Select(color => $"{color} has positions, but {color} pucks cannot be created on the board");

    private static IEnumerable<string> OffField(List<Puck> pucks) =>
        pucks.Where(puck => !IsInsideField(puck.Position))
            .Select(puck => $"{puck} lies off the field (the whole puck must be inside ±{FieldHalfSize})");

    // Written so that NaN also counts as outside.
    private static bool IsInsideField(Vector3 p) =>
        Math.Abs(p.X) <= MaxCentreOffset && Math.Abs(p.Z) <= MaxCentreOffset && float.IsFinite(p.Y);

    private static IEnumerable<string> Overlaps(List<Puck> pucks)
    {
        for (var i = 0; i < pucks.Count; i++)
            for (var j = i + 1; j < pucks.Count; j++)
                if (Distance(pucks[i], pucks[j]) < MinCentreDistance)
                    yield return $"{pucks[i]} and {pucks[j]} overlap";
    }

    // Only x and z matter: every puck is created at the same height.
    private static float Distance(Puck a, Puck b) =>
        Vector2.Distance(new Vector2(a.Position.X, a.Position.Z), new Vector2(b.Position.X, b.Position.Z));

    private readonly record struct Puck(Ball_Color Color, int Index, Vector3 Position)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"{Color}[{Index}] at ({Position.X:0.###}, {Position.Z:0.###})");
    }
}
