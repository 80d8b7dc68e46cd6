using System.Diagnostics;
using Carrom.Game.Bots;
using Carrom.Game.Match;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;

namespace Carrom.Benchmarks;

/// <summary>
/// One full shot search from the near baseline: the sphere casts it makes and the processor time it
/// takes, on the classic rack and on the board a full-power break leaves. A search spends a share of casts
/// per frame and waits for the next frame only once that is spent, so a whole board's search usually runs
/// inside the call that starts it; any frames it spans are counted in. The same search with only one
/// colour legal is then timed in frames of play (a pose that meets the other colour costs no frame).
/// </summary>
public sealed class BotSearchBenchmark : IBenchmark
{
    const int Runs = 20;

    HeadlessHost host = null!;
    BotMatchRunner runner = null!;

    public string Name => "bot-search";

    public void Run(TextWriter report)
    {
        Prefs.Use(new MemoryPreferenceStore());
        host = new HeadlessHost();
        runner = new BotMatchRunner(host);
        Measure(report, "classic rack", CARROM_MODE.FREESTYLE, breakFirst: false);
        Measure(report, "after the break", CARROM_MODE.FREESTYLE, breakFirst: true);
        MeasureFrames(report, "after the break, one colour legal", CARROM_MODE.BLACKWHITE);
        Engine.Reset();
    }

    void Measure(TextWriter report, string board, CARROM_MODE mode, bool breakFirst)
    {
        var bots = OpenBoard(mode, breakFirst);
        var first = Stopwatch.StartNew();
        runner.SearchToEnd(bots);
        first.Stop();
        // Searches for a while first, so the timed ones run fully compiled code.
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed.TotalSeconds < 1) runner.SearchToEnd(bots);
        var best = double.MaxValue;
        var frames = 0;
        for (var run = 0; run < Runs; run++)
        {
            var clock = Stopwatch.StartNew();
            frames = runner.SearchToEnd(bots);
            clock.Stop();
            best = Math.Min(best, clock.Elapsed.TotalMilliseconds);
        }
        report.WriteLine($"{board}: {bots.botSystemsList.Sum(bot => bot.casts)} sphere casts per search, " +
                         $"{bots.pocketList.Count} pot / {bots.nonPocketList.Count} hit / {bots.nonCoinList.Count} miss shots filed; " +
                         $"{best:F2} ms per search over {frames + 1} frame(s) (goal under 20 ms); the first search, before the runtime optimised the code: {first.Elapsed.TotalMilliseconds:F2} ms");
    }

    void MeasureFrames(TextWriter report, string board, CARROM_MODE mode)
    {
        var bots = OpenBoard(mode, breakFirst: true);
        var frames = runner.SearchToEnd(bots);
        report.WriteLine($"{board}: the search takes {frames} frames = {frames * host.FrameTime:F1} s of play");
    }

    BotManager OpenBoard(CARROM_MODE mode, bool breakFirst)
    {
        runner.Open(GAME_TYPE.LOCAL, PLAYERS_PLAYING.TWO_PLAYER, mode, 1);
        runner.RunToTurn();
        if (breakFirst) runner.Break(0f, 1.5f);
        GameHandler.Instance!.SetBotValid();
        return BotManager.Instance!;
    }
}
