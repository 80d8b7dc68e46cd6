using System.Globalization;

namespace Carrom.LoadTest;

/// <summary>What a run is asked to do, from the command line.</summary>
sealed record LoadOptions
{
    /// <summary>How long each round may last at most; unfinished matches are resigned at its end.</summary>
    public int Seconds { get; init; } = 120;
    public int TwoSeatRooms { get; init; } = 200;
    public int FourSeatRooms { get; init; } = 50;
    /// <summary>Each player pauses this long (seconds, drawn once per player) before each of its shots.</summary>
    public double PauseMin { get; init; } = 0.3;
    public double PauseMax { get; init; } = 1.2;
    /// <summary>Rounds on the same server, each with fresh players: the first is the cold one.</summary>
    public int Rounds { get; init; } = 3;
    /// <summary>Runs the server as a process of its own, so its CPU and memory are its alone.</summary>
    public bool SeparateServer { get; init; }
    /// <summary>A fresh server for every round: each round is a cold server met by players whose own code is warm after the first.</summary>
    public bool ServerPerRound { get; init; }
    public int Seed { get; init; } = 1;
    /// <summary>Settings for a separate server's environment (NAME=VALUE), to try a runtime or logging setting on it alone.</summary>
    public IReadOnlyList<string> ServerEnvironment { get; init; } = [];

    public const string Usage = """
        dotnet run -c Release --project benchmarks/Carrom.LoadTest -- [--seconds 120] [--two-seat-rooms 200]
            [--four-seat-rooms 50] [--pause 0.3-1.2] [--rounds 3] [--seed 1] [--separate-server [--server-env NAME=VALUE]...] [--server-per-round]
        """;

    public static LoadOptions Parse(string[] args)
    {
        var options = new LoadOptions();
        for (var k = 0; k < args.Length; k++)
        {
            string Next() => k + 1 < args.Length ? args[++k] : throw new ArgumentException($"{args[k]} needs a value");
            options = args[k] switch
            {
                "--seconds" => options with { Seconds = Int(Next()) },
                "--two-seat-rooms" => options with { TwoSeatRooms = Int(Next()) },
                "--four-seat-rooms" => options with { FourSeatRooms = Int(Next()) },
                "--pause" => Next().Split('-') is [var low, var high] ? options with { PauseMin = Real(low), PauseMax = Real(high) }
                    : throw new ArgumentException("--pause takes MIN-MAX in seconds"),
                "--rounds" => options with { Rounds = Int(Next()) },
                "--seed" => options with { Seed = Int(Next()) },
                "--separate-server" => options with { SeparateServer = true },
                "--server-per-round" => options with { ServerPerRound = true },
                "--server-env" => options with { ServerEnvironment = [.. options.ServerEnvironment, Next()] },
                _ => throw new ArgumentException($"unknown option {args[k]}"),
            };
        }
        return options;
    }

    static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);
    static double Real(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
