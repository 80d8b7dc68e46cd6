using Carrom.Benchmarks.Measuring;
using Carrom.Game.Match;
using Carrom.Platform.Scenes;

namespace Carrom.Benchmarks;

/// <summary>
/// Four-seat online matches played by the bots in a real window for ten minutes (or the minutes given
/// after the name, "window-soak 2"), one match after another: resident memory, font atlases and the
/// worst frame each minute. Memory should stop growing after the first minute.
/// </summary>
public sealed class WindowSoakBenchmark : IBenchmark, IFreshRun
{
    const int Minutes = 10;
    const int FramesPerMinute = 3600;

    public string Name => "window-soak";

    public string ChildName => Name;

    public void Run(TextWriter report)
    {
        if (!WindowGame.HasDisplay)
        {
            report.WriteLine("no display: skipped (run under a display, for example Xvfb)");
            return;
        }
        var minutes = Environment.GetEnvironmentVariable("CARROM_SOAK_MINUTES") is { } text && int.TryParse(text, out var m) ? m : Minutes;
        var lines = FreshProcess.RunOnce(ChildName, [minutes.ToString()]);
        foreach (var line in lines) report.WriteLine($"  {line}");
    }

    public int RunChild(TextWriter output, IReadOnlyList<string> args)
    {
        int minutes = args.Count > 0 ? int.Parse(args[0]) : Minutes;
        var matches = 0;
        return new WindowGame().Run(() => NextMatch(ref matches), game =>
        {
            if (game.frame > 0 && game.frame % FramesPerMinute == 0) Report(output, game, matches);
            if (game.frame >= minutes * FramesPerMinute) game.Quit();
            else if (LocalStorage.getInstance().gameOverHandler.isGameOver || SceneManager.activeSceneName != Carrom.Game.App.InfoMaster.Instance!.scene_game)
                SceneManager.LoadSceneNow(NextMatch(ref matches));
            HandSeatToBot();
        });
    }

    static string NextMatch(ref int matches)
    {
        matches++;
        return WindowGame.MatchScene(GAME_TYPE.ONLINE, PLAYERS_PLAYING.FOUR_PLAYER);
    }

    /// <summary>The device's own seat is played by the same driver as its opponents.</summary>
    static void HandSeatToBot()
    {
        if (PlayerManager.Instance?.playersList is [var first, ..]) first.isOnline = true;
    }

    static void Report(TextWriter output, WindowGame game, int matches)
    {
        var heap = GC.GetGCMemoryInfo();
        var native = NativeHeap.Megabytes() is { } n ? $"native heap {n.inUse:F0} MB in use, {n.free:F0} MB free; " : "";
        output.WriteLine($"minute {game.frame / FramesPerMinute}: resident {Resident.NowMegabytes():F0} MB " +
                         $"(managed heap {heap.HeapSizeBytes / 1048576.0:F0} MB, {heap.TotalCommittedBytes / 1048576.0:F0} MB committed; {native}" +
                         $"{game.painter?.fontAtlasCount} font atlases of {game.painter?.fontAtlasBytes / 1048576.0:F1} MB, {game.painter?.pictureCount} pictures), " +
                         $"match {matches}, worst frame this minute {game.stage.WorstMilliseconds:F1} ms");
        game.stage.Clear();
    }
}
