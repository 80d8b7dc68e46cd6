using System.Diagnostics;
using Carrom.Game.Match;
using Carrom.Game.Online;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;

namespace Carrom.Benchmarks;

/// <summary>
/// Two hundred whole four-seat online matches played by the bots: every one must end complete and clean.
/// Then fifty two-seat and fifty four-seat matches entered through the matching screen, where the wallet
/// must change by exactly the prize less the fee for each win and by minus the fee for each loss.
/// </summary>
public sealed class BotSoakBenchmark : IBenchmark
{
    const int Matches = 200, MatchedPerSize = 50;
    static readonly RoomInfo Room = new() { roomName = "Soak", roomCost = 500, roomPrize = 900 };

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
        Matched(runner, PLAYERS_PLAYING.TWO_PLAYER, report);
        Matched(runner, PLAYERS_PLAYING.FOUR_PLAYER, report);
    }

    static void Matched(BotMatchRunner runner, PLAYERS_PLAYING seats, TextWriter report)
    {
        int complete = 0, wins = 0, settled = 0;
        for (var seed = 1; seed <= MatchedPerSize; seed++)
        {
            var outcome = runner.PlayMatched(Room, seats, CARROM_MODE.BLACKWHITE, 1000 + seed);
            var expected = outcome.playerWon ? Room.roomPrize - Room.roomCost : -Room.roomCost;
            if (outcome.match.fault is null && outcome.match.reason == GO_REASON.GameComplete) complete++;
            else report.WriteLine($"matched {seats} {seed}: {outcome.match.reason}, {outcome.match.fault}");
            if (outcome.playerWon) wins++;
            if (outcome.walletChange == expected) settled++;
            else report.WriteLine($"matched {seats} {seed}: wallet changed by {outcome.walletChange}, expected {expected}");
        }
        Engine.Reset();
        report.WriteLine($"through the matching screen, {seats}: {complete}/{MatchedPerSize} complete, {settled}/{MatchedPerSize} wallets settled exactly " +
                         $"(goal all); the player's seat won {wins}, lost {MatchedPerSize - wins}");
    }
}
