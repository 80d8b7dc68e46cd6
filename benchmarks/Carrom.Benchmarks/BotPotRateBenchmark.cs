using Carrom.Game.Bots;
using Carrom.Game.Match;
using Carrom.Game.Online;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;

namespace Carrom.Benchmarks;

/// <summary>
/// Whole two-seat online matches per room, bots on both seats: how often an opponent's shot pots, room by
/// room. The device's seat plays every shot as its search finds it, so the figure is the opponents' alone.
/// </summary>
public sealed class BotPotRateBenchmark : IBenchmark
{
    /// <summary>The rooms' entry fees, cheapest first.</summary>
    static readonly int[] Fees = [100, 250, 500, 1000, 2500, 10000];
    const int MatchesPerRoom = 30;

    public string Name => "bot-pot-rate";

    public void Run(TextWriter report)
    {
        Prefs.Use(new MemoryPreferenceStore());
        foreach (var fee in Fees)
        {
            var (shots, scoring) = PlayRoom(fee);
            report.WriteLine($"room {fee,6}: aim error ±{BotSkill.AimErrorFor(fee):F1}°, {scoring}/{shots} opponent shots potted = {100.0 * scoring / Math.Max(1, shots):F0} %");
        }
        Engine.Reset();
    }

    static (int shots, int scoring) PlayRoom(int fee)
    {
        var runner = new BotMatchRunner(new HeadlessHost());
        PotRateCounter? counter = null;
        int shots = 0, scoring = 0;
        runner.opened = () =>
        {
            LocalStorage.getInstance().roomSelected = new RoomInfo { roomCost = fee };
            counter = new SceneObject("PotRateCounter").AddComponent<PotRateCounter>();
        };
        for (var seed = 1; seed <= MatchesPerRoom; seed++)
        {
            runner.Play(GAME_TYPE.ONLINE, PLAYERS_PLAYING.TWO_PLAYER, CARROM_MODE.FREESTYLE, seed);
            shots += counter!.shots;
            scoring += counter.scoringShots;
        }
        return (shots, scoring);
    }
}
