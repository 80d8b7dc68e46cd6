/*
 * Plays a seeded series of shots on a reset engine with in-memory preferences, then prints the
 * worst figures against two goals. A missed goal changes only the printed verdict; nothing is
 * thrown.
 */
using System.Diagnostics;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;

namespace Carrom.Benchmarks;

/// <summary>Five thousand random shots on the sandbox board: no step may gain energy, no discs may rest inside each other.</summary>
public sealed class PhysicsSoakBenchmark : IBenchmark
{
    const int Shots = 5000;
    /// <summary>
    /// Both are fractions: 0.005 prints as 0.5%, and the overlap is a share of the puck's radius.
    /// </summary>
    const float RiseGoal = 0.005f, OverlapGoal = 0.01f;

    public string Name => "physics-soak";

    public void Run(TextWriter report)
    {
        Prefs.Use(new MemoryPreferenceStore());
        Engine.Reset();
        var clock = Stopwatch.StartNew();
        // The fixed seed keeps the shots comparable between runs.
        var outcome = new ShotSoakRunner(new HeadlessHost(0.02f)).Run(Shots, seed: 2025);
        clock.Stop();
        Engine.Reset();
        var overlapShare = outcome.deepestOverlap / BoardGeometry.PuckRadius;
        report.WriteLine($"{outcome.shots} random shots ({outcome.givenBack} pucks given back): largest rise of kinetic energy in one step " +
                         $"{outcome.largestRise:P3} (goal ≤ {RiseGoal:P1}); deepest overlap of two pucks at rest {outcome.deepestOverlap:F4} = " +
                         $"{overlapShare:P2} of a puck's radius (goal < {OverlapGoal:P0}); {clock.Elapsed.TotalSeconds:F1} s wall");
        // A rise exactly at its goal passes, while an overlap share of exactly 0.01 misses.
        report.WriteLine($"energy goal {Verdict(outcome.largestRise <= RiseGoal)}, overlap goal {Verdict(overlapShare < OverlapGoal)}");
    }

    static string Verdict(bool met) => met ? "met" : "MISSED";
}
