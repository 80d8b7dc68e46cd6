using System.Numerics;
using Carrom.Game.Match;

namespace Carrom.Game.Levels;

/// <summary>
/// One board layout: a challenge level or a classic or disc-pool rack. Stored as one JSON file whose
/// keys are these property names; positions use the content loader's <c>[x, y, z]</c> form.
/// </summary>
public sealed class LevelObject
{
    /// <summary>Sort key within its set, ascending.</summary>
    public required int level_id { get; init; }
    /// <summary>The set the layout was authored for; the game does not read it.</summary>
    public LEVEL_TYPE level_type { get; init; }
    public int table_id { get; init; }
    /// <summary>Zero or less shows as "-" on the level intro card.</summary>
    public int lives { get; init; }
    public int targets { get; init; }
    /// <summary>A striker position kept with the layout; the game does not read it.</summary>
    public Vector3 HITTER { get; init; }

    public List<Vector3> BLACK { get; init; } = [];
    public List<Vector3> BLUE { get; init; } = [];
    public List<Vector3> GREEN { get; init; } = [];
    public List<Vector3> MAROON { get; init; } = [];
    public List<Vector3> ORANGE { get; init; } = [];
    public List<Vector3> PURPLE { get; init; } = [];
    public List<Vector3> RED { get; init; } = [];
    public List<Vector3> YELLOW { get; init; } = [];
    public List<Vector3> SOLID_BLUE { get; init; } = [];
    public List<Vector3> SOLID_GREEN { get; init; } = [];
    public List<Vector3> SOLID_MAROON { get; init; } = [];
    public List<Vector3> SOLID_ORANGE { get; init; } = [];
    public List<Vector3> SOLID_PURPLE { get; init; } = [];
    public List<Vector3> SOLID_RED { get; init; } = [];
    public List<Vector3> SOLID_YELLOW { get; init; } = [];

    /// <summary>The puck colours, <c>BLACK</c> to <c>SOLID_YELLOW</c>, in the order they are racked.</summary>
    public static IReadOnlyList<Ball_Color> PuckColors { get; } =
        Enum.GetValues<Ball_Color>().Where(color => color != Ball_Color.HITTER).ToArray();

    /// <summary>The positions listed under a puck colour.</summary>
    public List<Vector3> PositionsOf(Ball_Color color) => color switch
    {
        Ball_Color.BLACK => BLACK,
        Ball_Color.BLUE => BLUE,
        Ball_Color.GREEN => GREEN,
        Ball_Color.MAROON => MAROON,
        Ball_Color.ORANGE => ORANGE,
        Ball_Color.PURPLE => PURPLE,
        Ball_Color.RED => RED,
        Ball_Color.YELLOW => YELLOW,
        Ball_Color.SOLID_BLUE => SOLID_BLUE,
        Ball_Color.SOLID_GREEN => SOLID_GREEN,
        Ball_Color.SOLID_MAROON => SOLID_MAROON,
        Ball_Color.SOLID_ORANGE => SOLID_ORANGE,
        Ball_Color.SOLID_PURPLE => SOLID_PURPLE,
        Ball_Color.SOLID_RED => SOLID_RED,
        Ball_Color.SOLID_YELLOW => SOLID_YELLOW,
        _ => throw new ArgumentOutOfRangeException(nameof(color), color, "the striker has no puck positions"),
    };
}
