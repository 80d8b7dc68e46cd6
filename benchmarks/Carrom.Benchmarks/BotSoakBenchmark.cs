using System.Diagnostics;
using Carrom.Game.Match;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;

namespace Carrom.Benchmarks;

/// <summary>Two hundred whole four-seat online matches played by the bots: every one must end complete and clean.</summary>
public sealed class BotSoakBenchmark : IBenchmark
{
    const int Matches = 200;

    public string Name => "bot-soak";

    public void Run(TextWriter report)
    {
        Prefs.Use(new MemoryPreferenceStore());
        var runner = new BotMatchRunner(new HeadlessHost());
        var clock = Stopwatch.StartNew();
        int complete = 0, turns = 0;
        for (var seed = 1; seed <= Matches; seed++)
        {
            var outcome = runner.Play(GAME_TYPE.ONLINE, PLAYERS_PLAYING.FOUR_PLAYER, CARROM_MODE.BLACKWHITE, seed);
            turns += outcome.turns;
            if (outcome.fault is null && outcome.reason == GO_REASON.GameComplete) complete++;
            else report.WriteLine($"match {seed}: {outcome.reason}, {outcome.fault}");
        }
        clock.Stop();
        Engine.Reset();
        report.WriteLine($"{complete}/{Matches} matches complete (goal all); {turns / (double)Matches:F1} turns per match; " +
                         $"{clock.Elapsed.TotalSeconds:F1} s wall, {clock.Elapsed.TotalMilliseconds / Matches:F0} ms per match");
    }
}
