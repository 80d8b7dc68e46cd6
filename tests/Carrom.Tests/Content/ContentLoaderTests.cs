/*
 * Checks how a folder of JSON files becomes a list of typed records, and how bad input is
 * reported. Each test writes files into its own temporary root, then calls LoadFolder with the
 * local Item type as the target. Item covers the cases under test: a required name, a vector and a
 * list with a default. Failures are expected as ContentException, whose File and Problem are
 * checked separately. xUnit builds a new instance per test and disposes it, so no files carry
 * over.
 */
using System.Numerics;
using Carrom.Platform.Content;

namespace Carrom.Tests.Content;

public sealed class ContentLoaderTests : IDisposable
{
    private readonly TempContentRoot content = new();

    public void Dispose() => content.Dispose();

    public sealed class Item
    {
        public required string name { get; init; }
        public Vector3 at { get; init; }
        public List<int> values { get; init; } = [];
    }

    [Fact]
    public void Files_load_in_ordinal_file_name_order_and_other_files_are_ignored()
    {
        // Written out of order on purpose. Ordinal order compares character codes, so "B" (66)
        // precedes "_x" (95), which precedes the lower-case names, and "a10" precedes "a2" because
        // '1' is below '2'.
        foreach (var name in new[] { "b", "a10", "B", "a2", "_x" })
            content.Write($"Items/{name}.json", $$"""{ "name": "{{name}}" }""");
        // Neither a wrong extension nor a JSON file in a subfolder may add a record: the load is
        // by extension and not recursive.
        content.Write("Items/notes.txt", "not content").Write("Items/Sub/deep.json", """{ "name": "deep" }""");

        var names = content.Loader.LoadFolder<Item>("Items").Select(item => item.name);

        Assert.Equal(["B", "_x", "a10", "a2", "b"], names);
    }

    [Fact]
    public void A_missing_or_empty_folder_is_an_empty_set()
    {
        Directory.CreateDirectory(Path.Combine(content.Root, "Empty"));

        Assert.Empty(content.Loader.LoadFolder<Item>("Empty"));
        Assert.Empty(content.Loader.LoadFolder<Item>("Missing"));
    }

    [Fact]
    public void A_position_reads_as_x_y_z_and_a_missing_list_is_empty()
    {
        content.Write("Items/a.json", """{ "name": "a", "at": [1.5, -2, 0.3999997] }""");

        var item = Assert.Single(content.Loader.LoadFolder<Item>("Items"));

        // The fraction 0.3999997 shows that a coordinate keeps its single precision and is not
        // rounded to 0.4.
        Assert.Equal(new Vector3(1.5f, -2f, 0.3999997f), item.at);
        Assert.Empty(item.values);
    }

    [Theory]
    [InlineData("", "does not contain any JSON")]
    [InlineData("""{ "name": "a", """, "name")]
    [InlineData("null", "null instead of a record")]
    [InlineData("""{ "at": [0, 0, 0] }""", "name")]
    [InlineData("""{ "name": "a", "colour": 3 }""", "colour")]
    [InlineData("""{ "name": "a", "name": "b" }""", "name")]
    [InlineData("""{ "name": "a", "values": null }""", "values")]
    [InlineData("""{ "name": "a", "at": [1, 2] }""", "[x, y, z]")]
    [InlineData("""{ "name": "a", "at": [1, 2, 3, 4] }""", "[x, y, z]")]
    [InlineData("""{ "name": "a", "at": { "x": 1 } }""", "[x, y, z]")]
    [InlineData("""{ "name": "a", "at": [1, "2", 3] }""", "$.at")]
    public void A_bad_file_fails_naming_the_file_and_the_problem(string text, string problem)
    {
        // The good file sorts first, so the error must name the file that failed and not merely
        // the first one read.
        content.Write("Items/a_good.json", """{ "name": "fine" }""").Write("Items/b_bad.json", text);

        var error = Assert.Throws<ContentException>(() => content.Loader.LoadFolder<Item>("Items"));

        Assert.Equal("Items/b_bad.json", error.File);
        Assert.Contains("Items/b_bad.json", error.Message);
        Assert.Contains(problem, error.Problem);
    }

    [Fact]
    public void Problems_reported_for_a_parsed_record_fail_the_load_with_all_of_them()
    {
        content.Write("Items/a.json", """{ "name": "a" }""");

        // The second argument returns the problems of one parsed record. Any entry fails the load,
        // and the entries are joined with "; ".
        var error = Assert.Throws<ContentException>(() =>
            content.Loader.LoadFolder<Item>("Items", item => [$"{item.name} is too short", "no values"]));

        Assert.Equal("Items/a.json", error.File);
        Assert.Equal("a is too short; no values", error.Problem);
    }
}
