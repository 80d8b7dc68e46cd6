using Carrom.Game.Levels;
using Carrom.Game.Match;
using Carrom.Platform.Content;
using Carrom.Tests.Content;

namespace Carrom.Tests.Levels;

public sealed class LevelLoaderTests : IDisposable
{
    private readonly TempContentRoot content = new();

    public void Dispose() => content.Dispose();

    private List<LevelObject> Load(LEVEL_TYPE type) => new LevelLoader(content.Loader).LoadLevelData(type);

    private static string Layout(int id, int tableId, string pucks = "") =>
        $$"""{ "level_id": {{id}}, "table_id": {{tableId}}{{pucks}} }""";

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
        // Enough files that an unstable sort would shuffle equal ids; table_id records the file order.
        const int files = 40;
        for (var i = 0; i < files; i++)
            content.Write($"Levels/Classic/{i:00}.json", Layout(id: 3 - i % 3, tableId: i));

        var order = Load(LEVEL_TYPE.CLASSIC).Select(level => (level.level_id, level.table_id));

        var expected = Enumerable.Range(0, files).Select(i => (id: 3 - i % 3, i)).OrderBy(pair => pair.id);
        Assert.Equal(expected, order);
    }

    [Fact]
    public void An_empty_folder_is_a_set_of_zero()
    {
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
        Assert.All(LevelObject.PuckColors.Except([Ball_Color.BLACK, Ball_Color.SOLID_YELLOW]),
            color => Assert.Empty(level.PositionsOf(color)));
    }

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
    };

    [Theory]
    [MemberData(nameof(BadLayouts))]
    public void A_bad_layout_fails_the_load_naming_file_and_problem(string text, string problem)
    {
        content.Write("Levels/DiscPool/01_good.json", Layout(1, 0)).Write("Levels/DiscPool/02_bad.json", text);

        var error = Assert.Throws<ContentException>(() => Load(LEVEL_TYPE.DISCPOOL));

        Assert.Equal("Levels/DiscPool/02_bad.json", error.File);
        Assert.Contains(problem, error.Problem);
    }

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
