using System.Globalization;
using Carrom.Game.Match;
using Carrom.Game.Online.Net;

namespace Carrom.Game.App;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public string? Scene { get; init; }
    public string? Screenshot { get; init; }
    public int Frames { get; init; } = 3;
    public (int width, int height)? Size { get; init; }
    public bool Fullscreen { get; init; }
    public bool Headless { get; init; }
    /// <summary>Print the version and quit.</summary>
    public bool ShowVersion { get; init; }
    /// <summary>Save the game's icon as a PNG here and quit.</summary>
    public string? Icon { get; init; }
    /// <summary>The table the sandbox opens on.</summary>
    public int? Table { get; init; }
    /// <summary>A match to open straight away instead of the splash; null to start normally.</summary>
    public GAME_TYPE? Match { get; init; }
    public PLAYERS_PLAYING Seats { get; init; } = PLAYERS_PLAYING.TWO_PLAYER;
    public CARROM_MODE? Mode { get; init; }
    public CARROM_TYPE? Board { get; init; }
    /// <summary>The challenge level to play, counted from 1.</summary>
    public int? Level { get; init; }
    /// <summary>The cloud file to keep progress in, instead of the data folder's own; several data folders may share one.</summary>
    public string? CloudFile { get; init; }
    /// <summary>The player account the cloud copy is kept under; without one the account is anonymous and nothing is synced.</summary>
    public string? CloudUser { get; init; }
    /// <summary>The bot driver plays the person's seat.</summary>
    public bool Autoplay { get; init; }
    /// <summary>A screen to open on top of home (<see cref="HomeScreens"/>), or in a match (<see cref="MatchScreens"/>).</summary>
    public string? Open { get; init; }
    /// <summary>Also log the developers' chatter, such as the bots' reasoning.</summary>
    public bool DebugLog { get; init; }
    /// <summary>Start as if the internet could not be reached.</summary>
    public bool Offline { get; init; }
    /// <summary>The game server to play online through, for this run; it wins over the one saved in settings.</summary>
    public Uri? Server { get; init; }

    // Longer than any folder the operating system can create.
    const int MaxPathLength = 4096, MaxNameLength = 255;

    public static string Usage => $"""
        usage: carrom [options]
          --data-dir PATH     keep settings and progress in PATH
          --seed N            seed the game's randomness (a whole number)
          --scene NAME        start in the named scene instead of the splash
          --screenshot PATH   render, save the frame as a PNG at PATH and quit
          --frames N          frames to render before the screenshot (default 3)
          --table N           open the sandbox on table N (0 to 5)
          --size WxH          window size in pixels, for example 720x1280
          --fullscreen        start in full screen (F11 toggles)
          --headless          run without a window: load everything, print a summary, quit
          --match KIND        open a match at once: local2, local4, cpu, online2, online4 or challenge
          --mode RULES        rules of a multi-seat match: freestyle or blackwhite
          --board RACK        rack of a multi-seat match: classic or discpool
          --level N           challenge level to play, counted from 1 (with --match challenge)
          --cloud-file PATH   keep the cloud copy of progress in PATH (may be shared)
          --cloud-user NAME   sync progress with the cloud under the account NAME
          --autoplay          the computer plays your seat too (a demo)
          --open NAME         open home with a screen on top: {string.Join(", ", HomeScreens.Names)};
                              or an online match with: {string.Join(", ", MatchScreens.Names)}
          --debug-log         log the developers' chatter (bot reasoning) too; level test buttons in challenges
          --offline           start as if the internet could not be reached (online play is simulated)
          --server URL        play online through the game server at URL (http or https)
          --icon PATH         save the game's icon as a PNG at PATH and quit
          --version           show the version and quit
          --help              show this text
        """;

    /// <summary>Parses the arguments; a bad flag or value throws <see cref="UsageException"/> saying which.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new UsageException($"{flag} needs a value");
            options = flag switch
            {
                "--data-dir" => options with { DataDir = FolderPath(flag, Value()) },
                "--seed" => options with { Seed = Int(flag, Value(), int.MinValue) },
                "--scene" => options with { Scene = NotEmpty(flag, Value()) },
                "--screenshot" => options with { Screenshot = NotEmpty(flag, Value()) },
                "--frames" => options with { Frames = Int(flag, Value(), 1) },
                "--size" => options with { Size = ParseSize(Value()) },
                "--fullscreen" => options with { Fullscreen = true },
                "--headless" => options with { Headless = true },
                "--table" => options with { Table = TableId(Value()) },
                "--match" => ParseMatch(options, Value()),
                "--mode" => options with { Mode = Choice(flag, Value(), ("freestyle", CARROM_MODE.FREESTYLE), ("blackwhite", CARROM_MODE.BLACKWHITE)) },
                "--board" => options with { Board = Choice(flag, Value(), ("classic", CARROM_TYPE.CLASSIC), ("discpool", CARROM_TYPE.DISCPOOL)) },
                "--level" => options with { Level = Int(flag, Value(), 1) },
                "--cloud-file" => options with { CloudFile = FolderPath(flag, Value()) },
                "--cloud-user" => options with { CloudUser = AccountName(Value()) },
                "--autoplay" => options with { Autoplay = true },
                "--open" => options with { Open = Screen(Value()) },
                "--debug-log" => options with { DebugLog = true },
                "--offline" => options with { Offline = true },
                "--server" => options with { Server = ServerUrl(Value()) },
                "--icon" => options with { Icon = NotEmpty(flag, Value()) },
                "--version" => options with { ShowVersion = true },
                "--help" or "-h" => throw new UsageException(null),
                _ => throw new UsageException($"unknown option '{flag}'"),
            };
        }
        if (options.Headless && options.Screenshot is not null)
            throw new UsageException("--screenshot needs the window; leave out --headless");
        return CheckMatch(options);
    }

    static LaunchOptions ParseMatch(LaunchOptions options, string value)
    {
        var (type, seats) = Choice("--match", value,
            ("local2", (GAME_TYPE.LOCAL, PLAYERS_PLAYING.TWO_PLAYER)),
            ("local4", (GAME_TYPE.LOCAL, PLAYERS_PLAYING.FOUR_PLAYER)),
            ("cpu", (GAME_TYPE.CPU, PLAYERS_PLAYING.TWO_PLAYER)),
            ("online2", (GAME_TYPE.ONLINE, PLAYERS_PLAYING.TWO_PLAYER)),
            ("online4", (GAME_TYPE.ONLINE, PLAYERS_PLAYING.FOUR_PLAYER)),
            ("challenge", (GAME_TYPE.CHALLENGE, PLAYERS_PLAYING.TWO_PLAYER)));
        return options with { Match = type, Seats = seats };
    }

    // The match flags only make sense together; say which combination is wrong rather than ignore one.
    static LaunchOptions CheckMatch(LaunchOptions options)
    {
        var challenge = options.Match == GAME_TYPE.CHALLENGE;
        if (options.Match is not null && options.Scene is not null)
            throw new UsageException("--match opens the game scene; leave out --scene");
        if (options.Open is { } screen)
        {
            var inMatch = MatchScreens.Exists(screen);
            if (options.Scene is not null || (!inMatch && options.Match is not null))
                throw new UsageException("--open opens the home scene; leave out --match and --scene");
            if (inMatch && options.Match is not null and not GAME_TYPE.ONLINE)
                throw new UsageException($"--open {screen} needs an online match (online2 or online4)");
            // The chat lives in an online match; without one named, a two-seat one opens.
            if (inMatch && options.Match is null) options = options with { Match = GAME_TYPE.ONLINE, Seats = PLAYERS_PLAYING.TWO_PLAYER };
        }
        if (options.Level is not null && !challenge)
            throw new UsageException("--level needs --match challenge");
        if ((options.Mode is not null || options.Board is not null) && (options.Match is null || challenge))
            throw new UsageException("--mode and --board need a multi-seat --match (local2, local4, cpu, online2 or online4)");
        return options;
    }

    static T Choice<T>(string flag, string value, params (string name, T choice)[] choices)
    {
        foreach (var (name, choice) in choices)
            if (string.Equals(name, value, StringComparison.OrdinalIgnoreCase)) return choice;
        throw new UsageException($"{flag} expects one of {string.Join(", ", choices.Select(c => c.name))}, not '{value}'");
    }

    static string Screen(string name) =>
        HomeScreens.Exists(name) || MatchScreens.Exists(name)
            ? name
            : throw new UsageException($"--open expects one of {string.Join(", ", HomeScreens.Names.Concat(MatchScreens.Names))}, not '{name}'");

    static string FolderPath(string flag, string value)
    {
        NotEmpty(flag, value);
        string full;
        try { full = Path.GetFullPath(value); }
        catch (ArgumentException) { throw new UsageException($"{flag}: '{value}' is not a usable path"); }
        if (full.Length > MaxPathLength || full.Split(Path.DirectorySeparatorChar).Any(name => name.Length > MaxNameLength))
            throw new UsageException($"{flag}: the path is too long");
        return value;
    }

    static Uri ServerUrl(string value) =>
        ServerAddress.TryParse(value, out var server, out var problem) && server is not null
            ? server
            : throw new UsageException($"--server: {problem ?? ServerAddress.NotWebAddress}");

    static string NotEmpty(string flag, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new UsageException($"{flag} needs a value") : value;

    static int Int(string flag, string value, int min) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= min
            ? n
            : throw new UsageException($"{flag} expects a whole number{(min > int.MinValue ? $" of at least {min}" : "")}, not '{value}'");

    // The name becomes part of a path in the cloud tree, so it is kept to plain characters.
    static string AccountName(string value) =>
        value.Length is >= 1 and <= 64 && value.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.')
            ? value
            : throw new UsageException($"--cloud-user expects 1 to 64 letters, digits, '-', '_' or '.', not '{value}'");

    static int TableId(string value)
    {
        var id = Int("--table", value, 0);
        return id < Art.Board.TableCatalog.Count ? id : throw new UsageException($"--table expects 0 to {Art.Board.TableCatalog.Count - 1}, not '{value}'");
    }

    static (int, int) ParseSize(string value)
    {
        var parts = value.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 200 and <= 16384 && h is >= 200 and <= 16384)
            return (w, h);
        throw new UsageException($"--size expects WIDTHxHEIGHT between 200 and 16384 pixels, not '{value}'");
    }
}

/// <summary>A command line the game cannot run with; the message says what is wrong (none for --help).</summary>
public sealed class UsageException(string? problem) : Exception(problem ?? "help")
{
    public string? Problem { get; } = problem;
}
