using Carrom.Game.Levels;
using Carrom.Platform.Content;

namespace Carrom.LevelGen;

/// <summary>
/// Gives every level of a stage new lives and keeps its layout, for when the tables a level may be played on
/// change. A level no attempt wins keeps the lives it had, and is reported; a lesson keeps a life per puck.
/// </summary>
public static class Relive
{
    public static void Stage(StagePlan plan, Calibrator calibrator, string folder)
    {
        var levels = new LevelLoader(new ContentLoader()).LoadLevelData(plan.stage);
        for (var index = 0; index < levels.Count; index++)
        {
            var level = levels[index];
            var shots = calibrator.EmptyShots(Program.WithLives(level, Calibrator.SpareLives));
            if (shots.Count == 0)
            {
                Console.WriteLine($"{plan.stage} {level.level_id,2}: table {level.table_id}, no attempt won; {level.lives} lives kept");
                continue;
            }
            var lives = plan.Lives(shots, index);
            if (plan.stage == LEVEL_TYPE.NORMAL && index < LessonLevels.All.Length) lives = Math.Max(lives, level.targets);
            var file = Directory.GetFiles(folder, $"{level.level_id:00}_*.json").Single();
            LevelFile.Write(file, Program.WithLives(level, lives));
            Console.WriteLine($"{plan.stage} {level.level_id,2}: table {level.table_id}, {level.lives} -> {lives} lives; empty shots: {string.Join(" ", shots)}");
        }
    }
}
