using Carrom.Benchmarks;
using Carrom.Game.Levels;
using Carrom.Platform.Scenes;

namespace Carrom.LevelGen;

/// <summary>
/// Plays a candidate layout with lives to spare in the same seeded attempts the ladder benchmark makes, and
/// reports how many empty shots each winning attempt spent, fewest first.
/// </summary>
public sealed class Calibrator
{
    public const int SpareLives = 60;

    readonly LadderRunner runner = new(new HeadlessHost()) { maxSeconds = 600f };

    public List<int> EmptyShots(LevelObject candidate) =>
        Enumerable.Range(1, LadderRunner.Seeds)
            .Select(seed => runner.Play(candidate, seed))
            .Where(attempt => attempt.won)
            .Select(attempt => attempt.lives - attempt.livesLeft)
            .Order()
            .ToList();
}
