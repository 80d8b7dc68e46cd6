using System.Diagnostics;
using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Match;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;

namespace Carrom.Benchmarks;

/// <summary>
/// The real board bodies in the sandbox scene: the full-power break simulated to rest (speed against the
/// wall clock and bytes allocated per step), then a soak of random shots from the baseline that checks
/// no body ever leaves the field except into a pocket, nothing turns NaN and every shot rests in time.
/// </summary>
public sealed class BoardBreakBenchmark : IBenchmark
{
    const float Step = 0.02f;
    const int SoakShots = 2000;
    const float RestLimitSeconds = 20f;
    /// <summary>Below this many pucks the soak racks again, so shots keep meeting pucks.</summary>
    const int ReRackBelow = 6;
    /// <summary>The soak fires with the strongest striker's bonus on top of the pull.</summary>
    const int StrongestStrikerPower = 100;
    /// <summary>
    /// The runtime first runs code unoptimised and recompiles what is called often in the background; the
    /// timed breaks come after this long of untimed ones, so they measure the simulation, not the compiler.
    /// </summary>
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);
    const int TimedRuns = 15;
    /// <summary>Bytes are counted from this many steps after the release, once the rack is broken.</summary>
    const int SteadyFrom = 100;

    HeadlessHost host = null!;
    SandboxBoard board = null!;

    StrikerController striker => board.striker;
    CoinPatternManager coins => board.coins;

    public string Name => "board-break";

    public void Run(TextWriter report)
    {
        Prefs.Use(new MemoryPreferenceStore());
        Engine.Reset();
        SandboxBoard.Register();
        host = new HeadlessHost(Step);
        board = new SandboxBoard(host);
        Break(report);
        Soak(report);
        Engine.Reset();
    }

    void Break(TextWriter report)
    {
        var cold = BreakOnce();
        var warming = Stopwatch.StartNew();
        while (warming.Elapsed < WarmUp) BreakOnce();
        var best = Enumerable.Range(0, TimedRuns).Select(_ => BreakOnce()).MinBy(run => run.wall);

        var simulated = best.frames * Step;
        report.WriteLine($"full-power break: rests {simulated:F2} s after the release, {best.potted} potted; " +
                         $"{best.wall.TotalMilliseconds:F1} ms wall = {PerStep(best):F1} µs per step = {simulated / best.wall.TotalSeconds:F0}x real time (goal ≥ 1000x, ≤ 20 µs); " +
                         $"{best.steadyBytes / (double)Math.Max(best.frames - 1 - SteadyFrom, 1):F0} bytes allocated per step once the rack is broken (goal 0), " +
                         $"{best.handOverBytes} bytes as the shot ends and the turn passes");
        report.WriteLine($"the same break run first, before the runtime optimised the code: {PerStep(cold):F1} µs per step");
    }

    static double PerStep(BreakRun run) => run.wall.TotalMilliseconds * 1000 / Math.Max(run.frames, 1);

    readonly record struct BreakRun(TimeSpan wall, int frames, int potted, long steadyBytes, long handOverBytes);

    BreakRun BreakOnce()
    {
        board.Load();
        board.Fire(5f, 0, 0f);
        var clock = Stopwatch.StartNew();
        var frames = 0;
        long bytesAtSteady = 0, bytesBeforeFrame = 0;
        while (!board.Rested(frames))
        {
            bytesBeforeFrame = GC.GetAllocatedBytesForCurrentThread();
            if (frames == SteadyFrom) bytesAtSteady = bytesBeforeFrame;
            host.Frame();
            frames++;
        }
        clock.Stop();
        // The last frame is the one that sees the board at rest and hands the turn over.
        var handOver = GC.GetAllocatedBytesForCurrentThread() - bytesBeforeFrame;
        return new BreakRun(clock.Elapsed, frames, coins.coins.Count(c => !c.isCoinActive), bytesBeforeFrame - bytesAtSteady, handOver);
    }

    void Soak(TextWriter report)
    {
        var random = new Random(2024);
        var restTimes = new List<float>(SoakShots);
        var pots = 0;
        var escapes = 0;
        var clock = Stopwatch.StartNew();
        board.Load();
        for (var shot = 0; shot < SoakShots; shot++)
        {
            if (coins.coins.Count(c => c.isCoinActive) < ReRackBelow) board.Load();
            var before = coins.coins.Count(c => c.isCoinActive);
            board.PlaceClear(random);
            board.Fire(1f + (float)random.NextDouble() * 4f, StrongestStrikerPower, (float)(random.NextDouble() * 170 - 85));
            var frames = 0;
            while (!board.Rested(frames) && frames * Step < RestLimitSeconds)
            {
                host.Frame();
                frames++;
                escapes += Escaped();
            }
            if (!board.Rested(frames)) throw new InvalidOperationException($"shot {shot} did not rest within {RestLimitSeconds} s");
            restTimes.Add(frames * Step);
            pots += before - coins.coins.Count(c => c.isCoinActive);
            host.Seconds(1.6f);
        }
        clock.Stop();
        restTimes.Sort();
        report.WriteLine($"{SoakShots} random shots (pull 1–5, +{StrongestStrikerPower} power): rest after {restTimes.Average():F2} s on average, " +
                         $"median {restTimes[restTimes.Count / 2]:F2} s, longest {restTimes[^1]:F2} s; {pots / (float)SoakShots:F2} pucks potted per shot; " +
                         $"{escapes} bodies seen outside the field; {clock.Elapsed.TotalSeconds:F1} s wall");
        if (escapes > 0) throw new InvalidOperationException($"{escapes} bodies left the field");
    }

    int Escaped()
    {
        var count = 0;
        foreach (var coin in coins.coins)
            if (coin.isCoinActive && !coin.isResettingCoin && Outside(coin.transform.position)) count++;
        if (striker.visualObject.activeSelf && GameHandler.Instance is { isStrikerPotted: false } && Outside(striker.visualObject.transform.position)) count++;
        return count;
    }

    static bool Outside(Vector3 at) =>
        float.IsNaN(at.X) || float.IsNaN(at.Z) || MathF.Abs(at.X) > BoardGeometry.FieldHalf || MathF.Abs(at.Z) > BoardGeometry.FieldHalf;
}
