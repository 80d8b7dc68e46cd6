using System.Diagnostics;
using Carrom.Game.Levels;
using Carrom.Game.Match;
using Carrom.Platform.Content;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;

namespace Carrom.Benchmarks;

/// <summary>
/// Every level of the ladder played by the bot in the person's seat, a few seeded attempts each: a level
/// counts as winnable when one attempt wins it within its lives. Prints one row per stage.
/// </summary>
public sealed class LadderBenchmark : IBenchmark
{
    public string Name => "ladder";

    public void Run(TextWriter report)
    {
        var runner = new LadderRunner(new HeadlessHost());
        var loader = new LevelLoader(new ContentLoader());
        report.WriteLine($"{"stage",-9} {"levels",6} {"won",5} {"win rate",9} {"lives left",11} {"s per try",10}  not won");
        foreach (var stage in LadderRunner.LadderStages)
        {
            var count = loader.LoadLevelData(stage).Count;
            var clock = Stopwatch.StartNew();
            var row = new StageRow();
            for (var level = 0; level < count; level++)
                row.Add(level, Enumerable.Range(1, LadderRunner.Seeds).Select(seed => runner.Play(stage, level, seed)).ToList());
            clock.Stop();
            report.WriteLine($"{stage,-9} {count,6} {row.won,5} {row.WinRate,8:P0} {row.MeanLivesLeft,11:F1} " +
                             $"{clock.Elapsed.TotalSeconds / Math.Max(1, count * LadderRunner.Seeds),10:F2}  {string.Join(" ", row.notWon)}");
        }
        LocalStorage.getInstance().autoPlay = false;
        Prefs.Use(new MemoryPreferenceStore());
        Engine.Reset();
    }

    /// <summary>One stage's tally: levels won at least once, attempts won, and the lives left on each win.</summary>
    sealed class StageRow
    {
        public int won, attempts, wins;
        public readonly List<int> livesLeft = [];
        public readonly List<int> notWon = [];

        public void Add(int level, List<LadderRunner.Attempt> tries)
        {
            attempts += tries.Count;
            var victories = tries.Where(t => t.won).ToList();
            wins += victories.Count;
            livesLeft.AddRange(victories.Select(t => t.livesLeft));
            if (victories.Count > 0) won++;
            else notWon.Add(level + 1);
        }

        public double WinRate => attempts == 0 ? 0 : (double)wins / attempts;
        public double MeanLivesLeft => livesLeft.Count == 0 ? 0 : livesLeft.Average();
    }
}
