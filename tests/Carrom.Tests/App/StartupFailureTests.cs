/*
 * Runs the built game as a child process against unusable save folders, broken content or refused
 * arguments, and compares its exit code and error output. Damage is prepared in a temporary
 * folder, and content is damaged only in a private copy made by CopyOfTheGame, so the build that
 * other tests run stays intact. The expected exit code is 1 for folders and content that cannot be
 * used and 2 for arguments the game refuses. Lines, FirstLine and OnlyLine reduce the error text
 * to what is compared.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Carrom.Platform.Preferences;
using Carrom.Tests.Preferences;
using Carrom.Tests.Support;

namespace Carrom.Tests.App;

/// <summary>
/// The real program, started headless on a save folder or content that cannot be used: each ends in one
/// line that names the file or folder and the cause, never a stack trace.
/// </summary>
public sealed class StartupFailureTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so no two cases share this folder.
    /// </summary>
    readonly TempFolder scratch = new();

    public void Dispose() => scratch.Dispose();

    /// <summary>
    /// Only the path is formed here; nothing exists at it until a case creates a file or folder
    /// there.
    /// </summary>
    string Data => Path.Combine(scratch.Location, "data");

    /// <summary>
    /// These names are also the keys of the switch in the test. A name added here without an arm
    /// there would be treated as the case of another copy holding the folder.
    /// </summary>
    public static TheoryData<string> SaveFolderCases =>
        ["prefs.db is a folder", "the folder is a file", "the folder lies under a file", "the path is too long", "another copy holds the folder"];

    [Theory, MemberData(nameof(SaveFolderCases))]
    public void A_save_folder_that_cannot_be_used_ends_in_one_line(string damage)
    {
        // The inner folder's message names Data as the culprit, because the file is the parent and
        // not the path that was asked for. The 300-character name is over the 255 that common file
        // systems allow, and counts as a bad argument, hence code 2.
        var (dataDir, exitCode, message) = damage switch
        {
            "prefs.db is a folder" => (Data, 1, $"carrom: cannot open the save file {Data}/prefs.db: it is a folder, not a file"),
            "the folder is a file" => (Data, 1, $"carrom: cannot use the save folder {Data}: it is a file, not a folder"),
            "the folder lies under a file" => (Path.Combine(Data, "inner"), 1, $"carrom: cannot use the save folder {Data}/inner: {Data} is a file, not a folder"),
            "the path is too long" => (Path.Combine(Data, new string('x', 300)), 2, "carrom: --data-dir: the path is too long"),
            _ => (Data, 1, $"carrom: another copy of the game is already using the save folder {Data}; close it first"),
        };
        if (damage == "prefs.db is a folder") Directory.CreateDirectory(Path.Combine(Data, SqlitePreferenceStore.FileName));
        // Both cases put the same file at Data; they differ only in whether the game is pointed at
        // it or at a folder beneath it.
        if (damage is "the folder is a file" or "the folder lies under a file") File.WriteAllText(Data, "not a folder");
        if (damage == "another copy holds the folder") Directory.CreateDirectory(Data);
        // The lock is held until the method ends, so it covers the whole child run. In the other
        // cases the variable is null, which using accepts.
        using var otherCopy = damage == "another copy holds the folder" ? DataFolderLock.Take(Data) : null;

        var (code, _, errors) = ChildProcess.Run(ChildProcess.GameAssembly(), "--headless", "--data-dir", dataDir);

        Assert.Equal(exitCode, code);
        // A usage error goes on to print the usage; its first line is the problem.
        Assert.Equal(message, exitCode == 2 ? FirstLine(errors) : OnlyLine(errors));
    }

    [Theory]
    [InlineData("/sys/kernel", "carrom: cannot write to the save folder /sys/kernel: permission denied")]
    [InlineData("/sys/carrom-save", "carrom: cannot use the save folder /sys/carrom-save: permission denied")]
    public void A_save_folder_nobody_may_write_ends_in_one_line(string dataDir, string message)
    {
        // The kernel's own folders refuse writes even to an administrator, so this holds whoever runs the tests.
        if (!OperatingSystem.IsLinux() || !Directory.Exists("/sys/kernel")) return;

        var (code, _, errors) = ChildProcess.Run(ChildProcess.GameAssembly(), "--headless", "--data-dir", dataDir);

        Assert.Equal((1, message), (code, OnlyLine(errors)));
    }

    /// <summary>
    /// The last message stops before the folder's path, which differs from run to run; that is why
    /// the test compares only the start of the line.
    /// </summary>
    public static TheoryData<string, string> ContentCases => new()
    {
        { "InfoMaster.json is missing", "carrom: Content file 'Settings/InfoMaster.json': the file is missing" },
        { "a field is missing", "carrom: Content file 'Settings/InfoMaster.json': JSON deserialization for type 'Carrom.Game.App.InfoSettings' was missing required properties including: 'scene_home'." },
        { "a field is null", "carrom: Content file 'Settings/InfoMaster.json': The property or field 'scene_home' on type 'Carrom.Game.App.InfoSettings' doesn't allow setting null values." },
        { "the Content folder is gone", "carrom: Content file 'Settings/InfoMaster.json': the content folder " },
    };

    [Theory, MemberData(nameof(ContentCases))]
    public void Content_that_cannot_be_used_ends_in_one_line(string damage, string message)
    {
        var game = CopyOfTheGame();
        var settings = Path.Combine(game, "Content", "Settings", "InfoMaster.json");
        switch (damage)
        {
            case "InfoMaster.json is missing": File.Delete(settings); break;
            // Remove drops the field altogether, while assigning null below keeps it with a JSON
            // null; the game reports the two differently.
            case "a field is missing": EditSettings(settings, fields => fields.Remove("scene_home")); break;
            case "a field is null": EditSettings(settings, fields => fields["scene_home"] = null); break;
            case "the Content folder is gone": Directory.Delete(Path.Combine(game, "Content"), recursive: true); break;
        }

        var (code, _, errors) = ChildProcess.Run(ChildProcess.GameAssembly(game), "--headless", "--data-dir", Data);

        Assert.Equal(1, code);
        Assert.StartsWith(message, OnlyLine(errors));
    }

    [Fact]
    public void A_match_whose_layouts_all_failed_is_refused_with_a_clear_message_and_the_good_sets_still_load()
    {
        var game = CopyOfTheGame();
        // Each layout is cut off after its first key, so it is invalid JSON and cannot be parsed.
        // Only the Classic folder is spoiled.
        foreach (var layout in Directory.GetFiles(Path.Combine(game, "Content", "Levels", "Classic")))
            File.WriteAllText(layout, "{ \"level_id\": ");

        var (code, _, errors) = ChildProcess.Run(ChildProcess.GameAssembly(game), "--headless", "--data-dir", Data, "--match", "local2");

        Assert.Equal(1, code);
        var lines = Lines(errors);
        // The last line is the refusal, and the lines before it may only be notices about layouts
        // left out. A complaint of another kind fails here.
        Assert.All(lines.SkipLast(1), line => Assert.Contains("(left out of its set)", line));
        Assert.Equal("carrom: No board layouts could be loaded from Levels/Classic, so this match can't start.", lines[^1]);
    }

    [Theory]
    [InlineData("--scene", "Nope", "carrom: there is no scene 'Nope'; scenes: ")]
    [InlineData("--level", "99999", "carrom: --level 99999: there are ")]
    public void The_headless_run_refuses_what_the_window_refuses(string flag, string value, string message)
    {
        // The level number is tried together with a challenge match, while the scene name is
        // passed alone.
        string[] args = flag == "--level"
            ? ["--headless", "--data-dir", Data, "--match", "challenge", flag, value]
            : ["--headless", "--data-dir", Data, flag, value];

        var (code, output, errors) = ChildProcess.Run(ChildProcess.GameAssembly(), args);

        Assert.Equal((2, ""), (code, output));
        // Only the beginning is compared, since the scene list and the level count that follow
        // depend on the game's content.
        Assert.StartsWith(message, OnlyLine(errors));
    }

    /// <summary>
    /// Rewrites the file in place, so it must be given a path inside the copied game. AsObject
    /// throws unless the root of the JSON is an object.
    /// </summary>
    static void EditSettings(string path, Action<JsonObject> edit)
    {
        var fields = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        edit(fields);
        File.WriteAllText(path, fields.ToJsonString());
    }

    /// <summary>The built game with its content, in a folder of its own that a case may damage.</summary>
    string CopyOfTheGame()
    {
        var source = ChildProcess.GameFolder;
        var copy = Path.Combine(scratch.Location, "game");
        Directory.CreateDirectory(copy);
        // This takes only the files at the top of the folder. Of the subfolders, just Content and
        // the native libraries for the current platform follow.
        foreach (var file in Directory.GetFiles(source)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        CopyFolder(Path.Combine(source, "Content"), Path.Combine(copy, "Content"));
        // On 64-bit Linux, for example, this is typically runtimes/linux-x64.
        var natives = Path.Combine("runtimes", RuntimeInformation.RuntimeIdentifier);
        CopyFolder(Path.Combine(source, natives), Path.Combine(copy, natives));
        return copy;
    }

    static void CopyFolder(string from, string to)
    {
        // A missing source is skipped, because a build need not have a native folder for this
        // platform and GetFiles would throw.
        if (!Directory.Exists(from)) return;
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps the subfolders: Settings/InfoMaster.json under from lands at
            // Settings/InfoMaster.json under to.
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Copy without the overwrite flag throws if the target exists, so the destination has
            // to start without these files.
            File.Copy(file, target);
        }
    }

    /// <summary>
    /// Trimming also removes the carriage return of Windows line ends, and blank lines are dropped,
    /// so one line here means one line with text.
    /// </summary>
    static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    static string FirstLine(string text) => Lines(text)[0];

    /// <summary>
    /// Single fails on no lines as well as on several, so both silence and a stack trace fail the
    /// test.
    /// </summary>
    static string OnlyLine(string text) => Assert.Single(Lines(text));
}
