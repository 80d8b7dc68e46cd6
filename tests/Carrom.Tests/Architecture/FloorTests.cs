namespace Carrom.Tests.Architecture;

/// <summary>
/// The floors of the game: the shared words at the bottom use nothing of the game; the sound service
/// above them uses only them and its synthesis; the subsystems above may use the floors and the
/// neighbours listed here. A new use across folders is a decision: add it to this table on purpose.
/// </summary>
public class FloorTests
{
    const string Floors = "Core Core.Rules";

    public static TheoryData<string, string> MayUse => new()
    {
        { "Core", "" },
        { "Core.Rules", "Core" },
        { "Sound.Synthesis", "" },
        { "Sound", $"{Floors} Sound.Synthesis" },
        { "Art.Ui", "" },
        // The placements read the remote switches and show the shell's toasts.
        { "Ads", $"{Floors} App Profile" },
        { "Profile", $"{Floors} Economy Match" },
        // The shop builds its own persistent screen, draws the board's pictures and sells parts for videos; the chest
        // view and the reward popup are screens like the others; the timed bonuses pay through the top bar's fly-in.
        { "Economy", $"{Floors} Sound Ads App App.Building App.Transitions Art.Board Art.Ui Levels Match Profile" },
        { "App.Transitions", $"{Floors} Sound" },
        // Online play's screens are built and shown like the shell's own.
        { "Online", $"{Floors} Sound App App.Building App.Transitions Art.Ui Economy Levels Match Online.Net Profile" },
        // The link to a game server loads the play scene for the match it started, in the look of the game's rooms;
        // a match the server keeps drives the board through the snapshots and the seats' own controls.
        { "Online.Net", $"{Floors} App App.Building Art.Ui Board Bots Match Online Profile Replay" },
        // The ladder's screens (stage list, result scene, flying icons) are built and shown like the match's own.
        { "Levels", $"{Floors} Sound Ads App App.Building Art.Ui Match Profile" },
        { "Art.Board", $"{Floors} Board Match" },
        // The striker in use adds its power; the side panels make way for a shot.
        { "Board", $"{Floors} Sound App.Transitions Art.Board Economy Input Levels Match Profile" },
        // The guide's length follows the striker in use.
        { "Input", $"{Floors} Sound Ads App App.Building Art.Board Art.Ui Board Economy Match Profile" },
        { "Bots", $"{Floors} App.Building Board Input Match" },
        { "Match", $"{Floors} Sound Ads App App.Building App.Feedback App.Transitions Art.Board Art.Ui Board Bots Economy Input Levels Online Online.Net Profile Replay" },
        { "Replay", $"{Floors} Board Bots Input Levels Match Online Profile" },
        { "App.Audio", $"{Floors} Sound App Profile" },
        // The top bar holds the ladder's star counters and reward icons.
        // ... and the settings hold the address of the game server online play goes through.
        { "App.Building", $"{Floors} Ads App App.Audio Art.Ui Levels Online" },
        { "App.Feedback", $"{Floors} Sound Match Profile" },
        // Home starts matches, which begin from fresh seat records, and opens online play's screens and the profile.
        { "App", $"{Floors} Sound Ads App.Audio App.Building Art.Ui Board Economy Levels Match Online Online.Net Profile Profile.Screens" },
        // The profile's screens are built like home's own, show the items in use and carry the share and support buttons.
        { "Profile.Screens", $"{Floors} Sound App App.Building Art.Ui Economy Profile Share" },
        { "Share", $"{Floors} App Profile" },
    };

    [Theory]
    [MemberData(nameof(MayUse))]
    public void A_namespace_uses_only_what_its_row_allows(string name, string allowed)
    {
        var permitted = allowed.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Full).ToHashSet();
        var uses = SourceUses.Graph.GetValueOrDefault(Full(name)) ?? new HashSet<string>();

        Assert.Empty(uses.Where(u => !permitted.Contains(u)).Order());
    }

    [Fact]
    public void Every_namespace_of_the_game_has_a_row()
    {
        var rows = MayUse.Select(row => Full((string)row[0])).ToHashSet();

        Assert.Empty(SourceUses.Namespaces.Where(n => !rows.Contains(n)).Order());
    }

    [Theory]
    [InlineData("var a = AudioManager.Instance;", "Sound")]
    [InlineData("static SoundBank Make() => SoundBank.Synthesise();", "Sound.Synthesis")]
    [InlineData("using static Carrom.Game.Sound.Synthesis.Pitch;", "Sound.Synthesis")]
    [InlineData("var g = new Carrom.Game.Bots.BotSystem();", "Bots")]
    [InlineData("// AudioManager plays it", "")]
    [InlineData("var o = new SceneObject(\"AudioManager\");", "")]
    [InlineData("var v = seat.AudioManager;", "")]
    [InlineData("static void AudioManager(int k) { }", "")]
    [InlineData("var m = new AudioManager();", "Sound")]
    [InlineData("var t = $\"{Utility.GetBallHitVolume(v)}\";", "Sound")]
    [InlineData("public static ShotFacts AudioManager { get; } = new([]);", "Core.Rules")]
    public void The_scan_finds_uses_in_code_and_not_in_comments_strings_or_members(string code, string expected)
    {
        var found = SourceUses.NamespacesNamedIn(code).Select(n => n[(SourceUses.Root.Length + 1)..]);

        Assert.Equal(expected, string.Join(" ", found.Order()));
    }

    static string Full(string name) => $"{SourceUses.Root}.{name}";
}
