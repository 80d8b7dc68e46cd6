/*
 * Checks the shipped level data against itself and against the table geometry, without opening a
 * scene. Both tests read one shared list, which holds the levels of six level types in a row, and
 * flatten the pucks of a level through the same helper.
 */
using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Levels;
using Carrom.Game.Match;
using Carrom.Platform.Content;

namespace Carrom.Tests.Match;

/// <summary>The shipped challenge levels can be played on whichever table a challenge draws.</summary>
public sealed class ChallengeLevelsTests
{
    /// <summary>
    /// Loaded once for the class, so a level that fails to load fails both tests and not just one.
    /// </summary>
    static readonly List<LevelObject> levels =
        [.. new[] { LEVEL_TYPE.NORMAL, LEVEL_TYPE.HARD, LEVEL_TYPE.PRO, LEVEL_TYPE.MASTER, LEVEL_TYPE.INSANE, LEVEL_TYPE.FREEPLAY }
            .SelectMany(new LevelLoader(new ContentLoader()).LoadLevelData)];

    static IEnumerable<Vector3> Pucks(LevelObject level) => LevelObject.PuckColors.SelectMany(level.PositionsOf);

    [Fact]
    public void Each_level_has_lives_and_as_many_targets_as_pucks()
    {
        // The count comes first because a check over an empty list passes, so missing levels would
        // otherwise go unnoticed.
        Assert.Equal(230, levels.Count);
        Assert.All(levels, level =>
        {
            Assert.True(level.lives > 0, $"level {level.level_id} has no lives");
            Assert.Equal(Pucks(level).Count(), level.targets);
        });
    }

    [Fact]
    public void No_puck_of_a_level_lies_on_a_peg_of_any_table()
    {
        foreach (var level in levels)
        foreach (var style in TableStyle.All)
        foreach (var peg in style.pegs)
        foreach (var puck in Pucks(level))
        {
            // Two discs touch when their centres are as far apart as their radii added, so
            // equality fails too. The obstacle design is read only for a table that has pegs.
            var clearance = style.design.obstacles!.radius + BoardGeometry.PuckRadius;
            var apart = Vector2.Distance(new(puck.X, puck.Z), new(peg.X, peg.Z));
            Assert.True(apart > clearance, $"{level.level_type} level {level.level_id}: puck at {puck} touches the {style.name} peg at {peg}");
        }
    }
}
