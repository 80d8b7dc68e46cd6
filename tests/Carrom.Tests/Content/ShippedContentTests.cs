/*
 * Loads the game's real level files from the default content root and checks them against rules
 * that the loader alone does not enforce. The first two tests work on the files: each level type's
 * folder must pass LevelValidator, and no file may lie where no level type looks. The other two go
 * through LevelLoader and check the puck counts and positions of the racks it returns.
 */
using Carrom.Game.Levels;
using Carrom.Game.Match;
using Carrom.Platform.Content;

namespace Carrom.Tests.Content;

/// <summary>Everything the game ships under Content/ loads and passes validation.</summary>
public sealed class ShippedContentTests
{
    /// <summary>
    /// Shared by the rack tests; the strict test goes to ContentLoader directly, so a bad layout
    /// throws there.
    /// </summary>
    private static readonly LevelLoader Levels = new(new ContentLoader());

    // The game leaves a bad layout out of its set; what we ship must have none, so load strictly here.
    [Fact]
    public void Every_level_set_loads_and_validates()
    {
        foreach (var type in Enum.GetValues<LEVEL_TYPE>())
            new ContentLoader().LoadFolder<LevelObject>(LevelLoader.FolderFor(type), LevelValidator.Problems);
    }

    [Fact]
    public void Every_layout_file_sits_in_a_folder_some_set_loads()
    {
        var folders = Enum.GetValues<LEVEL_TYPE>().Select(LevelLoader.FolderFor).ToHashSet();
        // The "*" pattern also catches files without the .json extension, which the check below
        // then rejects.
        var files = Directory.GetFiles(Path.Combine(ContentLoader.DefaultRoot, "Levels"), "*", SearchOption.AllDirectories);

        Assert.NotEmpty(files);
        Assert.All(files, file =>
        {
            Assert.EndsWith(".json", file);
            var folder = Path.GetRelativePath(ContentLoader.DefaultRoot, Path.GetDirectoryName(file)!);
            // Folder names use forward slashes, so the separators of a Windows path are converted
            // before the comparison.
            Assert.Contains(folder.Replace('\\', '/'), folders);
        });
    }

    [Theory]
    [InlineData(LEVEL_TYPE.CLASSIC)]
    [InlineData(LEVEL_TYPE.DISCPOOL)]
    public void Each_board_family_offers_several_racks_of_queen_light_and_dark_pucks(LEVEL_TYPE type)
    {
        var racks = Levels.LoadLevelData(type);

        Assert.True(racks.Count >= 3, $"{type} has {racks.Count} racks");
        Assert.All(racks, rack =>
        {
            Assert.Single(rack.RED);
            Assert.NotEmpty(rack.BLACK);
            Assert.Equal(rack.BLACK.Count, rack.YELLOW.Count);
            // The extra 1 is the single red puck: a classic rack has 9 + 9 + 1 = 19 targets.
            Assert.Equal(rack.BLACK.Count + rack.YELLOW.Count + 1, rack.targets);
            Assert.InRange(rack.table_id, 0, 5);
        });
    }

    [Fact]
    public void Classic_racks_are_the_tournament_nineteen_around_the_centre_queen()
    {
        Assert.All(Levels.LoadLevelData(LEVEL_TYPE.CLASSIC), rack =>
        {
            Assert.Equal(9, rack.BLACK.Count);
            Assert.Equal(9, rack.YELLOW.Count);
            // The tolerance allows for float rounding around zero.
            Assert.Equal(0, rack.RED[0].X, 1e-4f);
            Assert.Equal(0, rack.RED[0].Z, 1e-4f);
            Assert.All(rack.BLACK.Concat(rack.YELLOW).Concat(rack.RED),
                puck => Assert.Equal(Global_Game.constant_puck_y, puck.Y));
        });
    }
}
