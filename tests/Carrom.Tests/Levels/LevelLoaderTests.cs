/*
 * Pins down how LevelLoader turns a folder of JSON layouts into a sorted list of levels, and which
 * layouts it refuses. A test writes files below a temporary content root, calls Load, which builds
 * a new loader on that root, and then checks the returned levels or the captured log lines. A
 * refused layout does not throw: it is missing from the list and leaves one warning. xUnit builds
 * a new instance of the class for each case, so files and log lines do not leak from one case into
 * the next.
 */
using Carrom.Game.Levels;
using Carrom.Game.Match;
using Carrom.Platform.Content;
using Carrom.Platform.Diagnostics;
using Carrom.Tests.Content;
using Carrom.Tests.Preferences;

namespace Carrom.Tests.Levels;

public sealed class LevelLoaderTests : IDisposable
{
    private readonly TempContentRoot content = new();
    /// <summary>
    /// Created before the test body runs, so whatever the loader logs during Load is already in
    /// Lines when a test reads them.
    /// </summary>
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        content.Dispose();
    }

    private List<LevelObject> Load(LEVEL_TYPE type) => new LevelLoader(content.Loader).LoadLevelData(type);

    /// <summary>
    /// The pucks text is spliced in raw straight after the lives number, so it has to start with
    /// its own comma. With two dollar signs, single braces are plain JSON and double braces insert
    /// a value.
    /// </summary>
    private static string Layout(int id, int lives, string pucks = "") =>
        $$"""{ "level_id": {{id}}, "lives": {{lives}}{{pucks}} }""";

    /// <summary>
    /// The cast 42 matches none of the named sets and shows the fallback: such a value reads
    /// straight from the bare Levels folder. Writing to the folder and also comparing it with
    /// FolderFor proves that the path reported is the path read.
    /// </summary>
    [Theory]
    [InlineData(LEVEL_TYPE.NORMAL, "Levels/1.Normal")]
    [InlineData(LEVEL_TYPE.HARD, "Levels/2.Hard")]
    [InlineData(LEVEL_TYPE.PRO, "Levels/3.Pro")]
    [InlineData(LEVEL_TYPE.MASTER, "Levels/4.Master")]
    [InlineData(LEVEL_TYPE.INSANE, "Levels/5.Insane")]
    [InlineData(LEVEL_TYPE.FREEPLAY, "Levels/FreePlay")]
    [InlineData(LEVEL_TYPE.CLASSIC, "Levels/Classic")]
    [InlineData(LEVEL_TYPE.DISCPOOL, "Levels/DiscPool")]
    [InlineData((LEVEL_TYPE)42, "Levels")]
    public void Each_set_loads_from_its_own_folder(LEVEL_TYPE type, string folder)
    {
        content.Write($"{folder}/only.json", Layout(7, 3));

        Assert.Equal(folder, LevelLoader.FolderFor(type));
        Assert.Equal(7, Assert.Single(Load(type)).level_id);
    }

    [Fact]
    public void Layouts_sort_by_level_id_and_equal_ids_keep_the_folder_order()
    {
        // Enough files that an unstable sort would shuffle equal ids; lives records the file order.
        const int files = 40;
        // Ids run 3, 2, 1, 3, 2, 1 and so on, so each id is spread over the whole folder. The
        // two-digit names make name order equal to i; without the padding, 10 would come before 2.
        for (var i = 0; i < files; i++)
            content.Write($"Levels/Classic/{i:00}.json", Layout(id: 3 - i % 3, lives: i));

        var order = Load(LEVEL_TYPE.CLASSIC).Select(level => (level.level_id, level.lives));

        // LINQ's OrderBy is stable, so the expected list starts (1, 2), (1, 5), (1, 8): lowest id
        // first and, within an id, rising file number.
        var expected = Enumerable.Range(0, files).Select(i => (id: 3 - i % 3, i)).OrderBy(pair => pair.id);
        Assert.Equal(expected, order);
    }

    [Fact]
    public void An_empty_folder_is_a_set_of_zero()
    {
        // Only the Normal folder is created. The Hard check below therefore covers a folder that
        // does not exist, which also gives an empty set and no exception.
        Directory.CreateDirectory(Path.Combine(content.Root, "Levels/1.Normal"));

        Assert.Empty(Load(LEVEL_TYPE.NORMAL));
        Assert.Empty(Load(LEVEL_TYPE.HARD));
    }

    [Fact]
    public void Positions_land_under_their_colour_in_stored_order()
    {
        content.Write("Levels/Classic/a.json", Layout(1, 0,
            """, "BLACK": [[1, 5, 2], [-1, 0.4, -2]], "SOLID_YELLOW": [[3, 0.4, 3]], "HITTER": [0, 0.55, -5.1]"""));

        var level = Assert.Single(Load(LEVEL_TYPE.CLASSIC));

        Assert.Equal([new(1, 5, 2), new(-1, 0.4f, -2)], level.PositionsOf(Ball_Color.BLACK));
        Assert.Equal([new(3, 0.4f, 3)], level.PositionsOf(Ball_Color.SOLID_YELLOW));
        Assert.Equal(new(0, 0.55f, -5.1f), level.HITTER);
        // Colours absent from the JSON give an empty list, so callers can loop over PositionsOf
        // without a null check.
        Assert.All(LevelObject.PuckColors.Except([Ball_Color.BLACK, Ball_Color.SOLID_YELLOW]),
            color => Assert.Empty(level.PositionsOf(color)));
    }

    /// <summary>
    /// Pairs a layout with a piece of the warning it must cause. The limits are tight: 7.11 is off
    /// the field while 7.1 is accepted further down, and centres 0.79 apart overlap while 0.8 is
    /// allowed. Messages give x and z and leave out the height. The number 1e39 is beyond the float
    /// range and so not finite, whereas 1e9 is finite and fails as a position.
    /// </summary>
    public static TheoryData<string, string> BadLayouts => new()
    {
        { """{ "level_id": 1, "BLACK": [[0, 0.4, 0]""", "JSON" },
        { """{ "level_id": 1, "PINK": [[0, 0.4, 0]] }""", "'PINK'" },
        { """{ "level_id": 1, "Black": [[0, 0.4, 0]] }""", "'Black'" },
        { """{ "level_id": 1, "HITTER": [[0, 0.4, 0]] }""", "[x, y, z]" },
        { """{ "level_type": "CLASSIC" }""", "level_id" },
        { """{ "level_id": 1, "level_type": "CLASIC" }""", "level_type" },
        { """{ "level_id": 1, "BLUE": [[0, 0.4, 0]] }""", "BLUE pucks cannot be created" },
        { """{ "level_id": 1, "SOLID_PURPLE": [[0, 0.4, 0]] }""", "SOLID_PURPLE pucks cannot be created" },
        { """{ "level_id": 1, "YELLOW": [[0, 0.4, 0], [7.11, 0.4, 0]] }""", "YELLOW[1] at (7.11, 0) lies off the field" },
        { """{ "level_id": 1, "BLACK": [[0, 0.4, -7.2]] }""", "BLACK[0] at (0, -7.2) lies off the field" },
        { """{ "level_id": 1, "RED": [[1e9, 0.4, 0]] }""", "RED[0]" },
        { """{ "level_id": 1, "BLACK": [[1, 0.4, 1]], "SOLID_RED": [[1.5, 0.4, 1.5]] }""", "BLACK[0] at (1, 1) and SOLID_RED[0] at (1.5, 1.5) overlap" },
        { """{ "level_id": 1, "YELLOW": [[2, 0.4, 2], [2, 0.4, 2.79]] }""", "YELLOW[0] at (2, 2) and YELLOW[1] at (2, 2.79) overlap" },
        { """{ "level_id": 1, "HITTER": [0, 1e39, 0] }""", "three finite numbers" },
        { """{ "level_id": 1, "RED": [[0, 0.4, 1e39]] }""", "three finite numbers" },
        { """{ "level_id": 1, "table_id": 6 }""", "table_id 6 is not a table (0 to 5)" },
        { """{ "level_id": 1, "table_id": -1 }""", "table_id -1 is not a table" },
        { """{ "level_id": 1, "targets": 2, "BLACK": [[0, 0.4, 0]] }""", "targets 2 is more than the 1 pucks on the board" },
        { ManyPucks(65), "65 pucks in the layout; a board holds at most 64" },
    };

    // One bad file costs only itself: the good ones around it still make up the set.
    [Theory]
    [MemberData(nameof(BadLayouts))]
    public void A_bad_layout_is_left_out_naming_file_and_problem_and_the_good_ones_stay(string text, string problem)
    {
        // The bad file sits between two good ones, so a loader that stopped at the first failure
        // would lose id 3.
        content.Write("Levels/DiscPool/01_good.json", Layout(1, 0))
            .Write("Levels/DiscPool/02_bad.json", text)
            .Write("Levels/DiscPool/03_good.json", Layout(3, 0));

        Assert.Equal([1, 3], Load(LEVEL_TYPE.DISCPOOL).Select(level => level.level_id));

        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("Levels/DiscPool/02_bad.json", warning.Line);
        Assert.Contains(problem, warning.Line);
    }

    [Fact]
    public void An_unreadable_layout_file_is_left_out_too()
    {
        content.Write("Levels/Classic/01_good.json", Layout(1, 0));
        // A link to nowhere is listed with the files but cannot be opened.
        File.CreateSymbolicLink(Path.Combine(content.Root, "Levels/Classic/02_odd.json"), Path.Combine(content.Root, "gone"));

        Assert.Single(Load(LEVEL_TYPE.CLASSIC));
        Assert.Contains("02_odd.json", Assert.Single(log.Lines).Line);
    }

    [Fact]
    public void A_hundred_thousand_pucks_are_refused_at_once()
    {
        content.Write("Levels/Classic/huge.json", ManyPucks(100_000));

        // How fast the refusal is lives in the start-up figures, not here: a busy machine must not fail it.
        Assert.Empty(Load(LEVEL_TYPE.CLASSIC));
        // The grid repeats its positions thousands of times, yet the log holds a single line that
        // gives the count, not a list of overlaps.
        Assert.Contains("100000 pucks", Assert.Single(log.Lines).Line);
    }

    [Fact]
    public void A_layout_shifted_onto_itself_lists_only_a_few_overlaps()
    {
        // Twenty pucks on one spot make 20 * 19 / 2 = 190 overlapping pairs, but the warning may
        // name just five of them, which keeps the line readable.
        var pile = string.Join(", ", Enumerable.Repeat("[0, 0.4, 0]", 20));
        content.Write("Levels/Classic/pile.json", $$"""{ "level_id": 1, "BLACK": [{{pile}}] }""");

        Load(LEVEL_TYPE.CLASSIC);

        Assert.Equal(5, System.Text.RegularExpressions.Regex.Count(Assert.Single(log.Lines).Line, "overlap"));
    }

    /// <summary>
    /// Lays pucks on a 7 by 7 grid with x and z from -3 to 3, well inside the field and 1 apart.
    /// Positions repeat from i = 49, which lands on (-3, -3) like i = 0, so counts above 49 also
    /// contain overlaps.
    /// </summary>
    static string ManyPucks(int count)
    {
        var grid = Enumerable.Range(0, count).Select(i => $"[{i % 7 - 3}, 0.4, {i / 7 % 7 - 3}]");
        return $$"""{ "level_id": 1, "BLACK": [{{string.Join(", ", grid)}}] }""";
    }

    /// <summary>
    /// The accepted side of the limits. In the second case the third puck is about 0.79998 from
    /// both others, so the overlap check has to tolerate a little rounding below 0.8. The last two
    /// show that the hitter is held to neither the overlap nor the field rule, and that an empty
    /// list is fine even for BLUE, which cannot be created with pucks in it.
    /// </summary>
    [Theory]
    [InlineData("""{ "level_id": 1, "BLACK": [[7.1, 0.4, -7.1], [-7.1, 0.4, 7.1]] }""")]
    [InlineData("""{ "level_id": 1, "BLACK": [[0, 0.4, 0]], "YELLOW": [[0.8, 0.4, 0]], "RED": [[0.4, 0.4, 0.6928]] }""")]
    [InlineData("""{ "level_id": 1, "BLACK": [[0, 0.4, 0]], "HITTER": [0, 0.55, 0] }""")]
    [InlineData("""{ "level_id": 1, "BLUE": [], "HITTER": [20, 0.55, 20] }""")]
    public void Pucks_against_the_cushion_or_touching_each_other_are_valid(string text)
    {
        content.Write("Levels/DiscPool/a.json", text);

        Assert.Single(Load(LEVEL_TYPE.DISCPOOL));
    }
}
