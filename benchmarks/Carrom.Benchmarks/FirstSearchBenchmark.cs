using Carrom.Benchmarks.Measuring;
using Carrom.Game.Bots;
using Carrom.Game.Match;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;

namespace Carrom.Benchmarks;

/// <summary>
/// The bot's shot search on the classic rack as it meets it in play: in a fresh process, so the first
/// search runs on code the runtime has not optimised yet. Main-thread processor time of the 1st, 2nd and
/// 20th search and the median of the 21st to 40th, over several fresh processes.
/// </summary>
public sealed class FirstSearchBenchmark : IBenchmark, IFreshRun
{
    const int Runs = 5;
    const int Searches = 40;

    public string Name => "first-search";

    public string ChildName => Name;

    public void Run(TextWriter report)
    {
        var figures = FreshProcess.Run(ChildName, Runs, report);
        report.WriteLine($"main-thread CPU per search, medians of {Runs} fresh processes: " +
                         $"1st {figures.Spread("search-1-ms", "F1")} ms, 2nd {figures.Spread("search-2-ms", "F1")} ms, " +
                         $"20th {figures.Spread("search-20-ms", "F1")} ms, 21st–40th {figures.Spread("search-later-ms", "F1")} ms (goal under 5 ms from the first)");
    }

    public int RunChild(TextWriter output, IReadOnlyList<string> args)
    {
        Prefs.Use(new MemoryPreferenceStore());
        var runner = new BotMatchRunner(new HeadlessHost());
        runner.Open(GAME_TYPE.LOCAL, PLAYERS_PLAYING.TWO_PLAYER, CARROM_MODE.FREESTYLE, 1);
        runner.RunToTurn();
        GameHandler.Instance!.SetBotValid();
        var bots = BotManager.Instance!;
        var times = new List<double>();
        for (var search = 1; search <= Searches; search++)
        {
            var start = ThreadClock.Milliseconds();
            runner.SearchToEnd(bots);
            times.Add(ThreadClock.Milliseconds() - start);
        }
        Figures.Print(output, "search-1-ms", times[0]);
        Figures.Print(output, "search-2-ms", times[1]);
        Figures.Print(output, "search-20-ms", times[19]);
        Figures.Print(output, "search-later-ms", Figures.Median(times[20..]));
        Engine.Reset();
        return 0;
    }
}
