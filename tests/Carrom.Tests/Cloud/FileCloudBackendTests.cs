/*
 * Exercises the file-backed cloud store against a real file in a temporary folder. Writes are
 * queued by SetValue and carried out later, so a test that needs them on disk disposes the store
 * or waits for it to go idle before it looks at the file or opens a second store. Reads go through
 * the Read helper, which turns the callback into a blocking call with a time limit.
 */
using System.Globalization;
using Carrom.Platform.Cloud;
using Carrom.Platform.Diagnostics;
using Carrom.Tests.Preferences;
using Carrom.Tests.Support;

namespace Carrom.Tests.Cloud;

public sealed class FileCloudBackendTests : IDisposable
{
    static readonly CloudUser Player = new("asha", IsAnonymous: false);
    static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);

    readonly TempFolder folder = new();
    /// <summary>
    /// Created with the test object, so it is already listening when a store opens and logs a
    /// warning.
    /// </summary>
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    string CloudFile => folder.FileIn("cloud.json");

    FileCloudBackend Open() => new(CloudFile, Player);

    static CloudRead Read(ICloudBackend cloud, string path)
    {
        var done = new TaskCompletionSource<CloudRead>();
        // The callback may come from another thread, so the result is passed through a task and
        // waited for.
        cloud.ReadOnce(path, done.SetResult);
        Assert.True(done.Task.Wait(Wait), "the read never completed");
        return done.Task.Result;
    }

    [Fact]
    public void Values_written_by_one_run_are_read_back_by_the_next_as_nested_maps()
    {
        using (var cloud = Open())
        {
            cloud.SetValue("u/asha/C/c", 14999);
            cloud.SetValue("u/asha/C/n", "Asha \"the\" striker");
            cloud.SetValue("u/asha/v", 3);
            // The second write to the same path replaces the first, so 4 is expected below.
            cloud.SetValue("u/asha/v", 4);
        }

        using var again = Open();
        var node = Assert.IsAssignableFrom<IReadOnlyDictionary<string, object?>>(Read(again, "u/asha").Value);
        var common = Assert.IsAssignableFrom<IReadOnlyDictionary<string, object?>>(node["C"]);
        // Numbers come back as text: 14999 is written as an integer and read as "14999".
        Assert.Equal(("14999", "Asha \"the\" striker", "4"), (common["c"], common["n"], node["v"]));
        Assert.Equal(CloudRead.Missing, Read(again, "u/asha/G/w"));
        Assert.Equal(CloudRead.Missing, Read(again, "u/ravi"));
    }

    [Fact]
    public void A_read_sees_every_write_asked_for_before_it()
    {
        using var cloud = Open();
        for (var i = 0; i < 50; i++) cloud.SetValue("u/asha/C/c", i);

        Assert.Equal("49", Read(cloud, "u/asha/C/c").Value);
    }

    [Fact]
    public void A_damaged_file_is_moved_aside_and_a_fresh_one_started()
    {
        // Cut off in the middle of a value, as an interrupted write would leave it.
        File.WriteAllText(CloudFile, "{\"u\": {\"asha\": {\"C\": {\"c\": 12");
        using (var cloud = Open())
        {
            cloud.SetValue("u/asha/C/g", 60);
            Assert.True(cloud.WaitIdle(Wait));
        }

        var aside = Assert.Single(Directory.GetFiles(folder.Location, "cloud.json.damaged-*"));
        Assert.Equal("{\"u\": {\"asha\": {\"C\": {\"c\": 12", File.ReadAllText(aside));
        using var again = Open();
        Assert.Equal("60", Read(again, "u/asha/C/g").Value);
        // Nothing is salvaged from the damaged text, although its value for c could be made out.
        Assert.Equal(CloudRead.Missing, Read(again, "u/asha/C/c"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("moved it to"));
    }

    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_file_that_is_not_a_tree_counts_as_damaged(string text)
    {
        File.WriteAllText(CloudFile, text);
        using var cloud = Open();

        Assert.Equal(CloudRead.Missing, Read(cloud, "u/asha/v"));
        Assert.Single(Directory.GetFiles(folder.Location, "cloud.json.damaged-*"));
    }

    [Fact]
    public void No_temporary_or_half_written_file_is_left_behind()
    {
        using (var cloud = Open())
            for (var i = 0; i < 20; i++) cloud.SetValue($"u/asha/L/o{i % 5}", i);

        // The lock file stays beside the data after the store is closed, so it is expected here.
        Assert.Equal(["cloud.json", "cloud.json.lock"], Directory.GetFiles(folder.Location).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Two_processes_writing_one_file_never_lose_a_write()
    {
        const int each = 300;
        var count = each.ToString(CultureInfo.InvariantCulture);
        using var first = ChildProcess.Start(ChildProcess.ProbeAssembly, "cloud", CloudFile, "a", count);
        using var second = ChildProcess.Start(ChildProcess.ProbeAssembly, "cloud", CloudFile, "b", count);
        // This process writes too while the children run, so three writers compete for the file,
        // each with its own key prefix.
        using (var here = Open())
            for (var i = 0; i < each; i++) here.SetValue($"u/shared/C/h{i}", i);

        foreach (var probe in new[] { first, second })
        {
            Assert.True(probe.WaitForExit(60_000), "a writer never finished");
            Assert.Equal(0, probe.ExitCode);
        }
        // Opened only after the children have exited and the local store is disposed, so all 900
        // fields must be there.
        using var reader = Open();
        var fields = Assert.IsAssignableFrom<IReadOnlyDictionary<string, object?>>(Read(reader, "u/shared/C").Value);
        var expected = new[] { "a", "b", "h" }.SelectMany(p => Enumerable.Range(0, each).Select(i => $"{p}{i}={i}")).Order();
        Assert.Equal(expected, fields.Select(f => $"{f.Key}={f.Value}").Order());
    }

    [Theory]
    [InlineData("u//C")]
    [InlineData("")]
    [InlineData("u/asha/")]
    public void A_malformed_path_is_refused_when_the_write_is_asked_for(string path)
    {
        using var cloud = Open();
        // The exception comes from SetValue itself, so the caller learns of the bad path at once
        // and not from a later background write.
        Assert.Throws<ArgumentException>(() => cloud.SetValue(path, 1));
    }
}
