using Carrom.Game.Levels;
using Carrom.Platform.Diagnostics;

namespace Carrom.LevelGen;

/// <summary>
/// Rewrites the challenge ladder: every stage's levels (or those of the stages named on the command line),
/// each layout tried by the bot in seeded attempts and given lives that let the stage's share of those
/// attempts win. Run from the repository: <c>dotnet run --project tools/Carrom.LevelGen -c Release [STAGE...]</c>;
/// with <c>--relive</c> first, the levels keep their layouts and only get new lives.
/// </summary>
public static class Program
{
    /// <summary>A layout no attempt wins is made again; after every few misses with one puck fewer.</summary>
    const int MissesPerPuck = 3;

    public static int Main(string[] args)
    {
        DebugConsole.Sink = (level, line) => { if (level != LogLevel.Info) DebugConsole.WriteToStandardError(level, line); };
        var relive = args.FirstOrDefault() == "--relive";
        if (relive) args = args[1..];
        var plans = StagePlan.All.Where(plan => args.Length == 0 || args.Contains(plan.stage.ToString(), StringComparer.OrdinalIgnoreCase)).ToList();
        if (plans.Count == 0)
        {
            Console.Error.WriteLine($"levelgen: name stages from {string.Join(", ", StagePlan.All.Select(p => p.stage))}, or none for all");
            return 2;
        }
        var calibrator = new Calibrator();
        foreach (var plan in plans)
            if (relive) Relive.Stage(plan, calibrator, StageFolder(plan));
            else Generate(plan, calibrator);
        return 0;
    }

    static void Generate(StagePlan plan, Calibrator calibrator)
    {
        var folder = StageFolder(plan);
        Directory.CreateDirectory(folder);
        foreach (var old in Directory.GetFiles(folder, "*.json")) File.Delete(old);
        for (var index = 0; index < plan.count; index++)
        {
            var (level, name, shots) = Make(plan, index, calibrator);
            LevelFile.Write(Path.Combine(folder, $"{level.level_id:00}_{name}.json"), level);
            Console.WriteLine($"{plan.stage} {level.level_id,2}: {level.targets,2} pucks, table {level.table_id}, {level.lives,2} lives; empty shots of the winning attempts: {string.Join(" ", shots)}");
        }
    }

    static (LevelObject level, string name, List<int> shots) Make(StagePlan plan, int index, Calibrator calibrator)
    {
        if (plan.stage == LEVEL_TYPE.NORMAL && index < LessonLevels.All.Length)
            return MakeLesson(plan, index, calibrator);
        for (var miss = 0; ; miss++)
        {
            var rng = new Random((int)plan.stage * 100_003 + index * 1_009 + miss);
            var candidate = LayoutGenerator.Make(plan, index, rng, miss / MissesPerPuck, Calibrator.SpareLives);
            var shots = calibrator.EmptyShots(candidate);
            if (shots.Count > 0) return (WithLives(candidate, plan.Lives(shots, index)), "Level", shots);
        }
    }

    static (LevelObject, string, List<int>) MakeLesson(StagePlan plan, int index, Calibrator calibrator)
    {
        var lesson = LessonLevels.All[index];
        var space = new BoardSpace();
        if (!space.TryPlace(lesson.pucks)) throw new InvalidOperationException($"lesson {lesson.name} has a puck in a spot a level may not use");
        var candidate = LayoutGenerator.Level(plan, index, lesson.pucks, lesson.queen, Calibrator.SpareLives);
        var shots = calibrator.EmptyShots(candidate);
        if (shots.Count == 0) throw new InvalidOperationException($"no attempt won lesson {lesson.name}");
        // A lesson is for learning: never fewer lives than pucks.
        return (WithLives(candidate, Math.Max(plan.Lives(shots, index), lesson.pucks.Length)), lesson.name, shots);
    }

    static string StageFolder(StagePlan plan) => Path.Combine(RepositoryRoot(), "src/Carrom.Game/Content", LevelLoader.FolderFor(plan.stage));

    public static LevelObject WithLives(LevelObject level, int lives) => new()
    {
        level_id = level.level_id, level_type = level.level_type, table_id = level.table_id, lives = lives,
        targets = level.targets, HITTER = level.HITTER, BLACK = level.BLACK, YELLOW = level.YELLOW, RED = level.RED,
    };

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Carrom.slnx"))) return dir.FullName;
        throw new InvalidOperationException("run the generator from inside the repository");
    }
}
