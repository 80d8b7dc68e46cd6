using Carrom.LoadTest;

// A real server on loopback, and hundreds of headless players taking random legal shots with a short pause
// before each, in rounds of fresh players on the same server: the first round is the cold one.
LoadOptions options;
try { options = LoadOptions.Parse(args); }
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(LoadOptions.Usage);
    return 2;
}

var server = await ServerUnderTest.StartAsync(options.SeparateServer, options.ServerEnvironment);
Console.WriteLine($"server on {server.Url} ({(server.InProcess ? "in this process: its figures include the players'" : $"process {server.Pid} of its own, its log in {server.Log}")}); " +
                  $"{options.TwoSeatRooms} rooms × 2 and {options.FourSeatRooms} rooms × 4, pauses of {options.PauseMin}–{options.PauseMax} s, " +
                  $"rounds of at most {options.Seconds} s{(options.ServerPerRound ? ", a fresh server each round" : "")}, {Environment.ProcessorCount} cores");
var rounds = new List<RoundFigures>();
try
{
    for (var round = 1; round <= options.Rounds; round++)
    {
        if (options.ServerPerRound && round > 1)
        {
            await server.DisposeAsync();
            server = await ServerUnderTest.StartAsync(options.SeparateServer, options.ServerEnvironment);
        }
        var figures = await new LoadRound(server, options, round).RunAsync();
        rounds.Add(figures);
        Console.WriteLine(figures.Line());
    }
}
finally { await server.DisposeAsync(); }
if (rounds.Count > 2) Console.WriteLine(WarmSummary.Line(rounds.Skip(1).ToList()));
return 0;
