/*
 * Starts 10,000 endless float tweens, advances them by hand in fixed 1/60 s frames, and reports
 * average time and allocation per frame after an unmeasured warm-up. TweenManager is static, so
 * KillAll runs first to drop earlier tweens and last to leave none behind.
 */
using System.Diagnostics;
using Carrom.Platform.Tweening;

namespace Carrom.Benchmarks.Tweening;

/// <summary>10,000 running float tweens: CPU time and bytes allocated per frame once warmed up.</summary>
public sealed class TweenBenchmark : IBenchmark
{
    const int TweenCount = 10_000;
    const int WarmupFrames = 200;
    /// <summary>
    /// About 33 s of tween time, so even the longest loop, 1.1 s, repeats some 30 times.
    /// </summary>
    const int MeasuredFrames = 2_000;
    const float FrameTime = 1f / 60f;
    static readonly Ease[] Eases = [Ease.Linear, Ease.OutQuad, Ease.InOutCubic, Ease.OutSine, Ease.OutBack, Ease.OutBounce, Ease.OutElastic];

    public string Name => "tweens";

    public void Run(TextWriter report)
    {
        TweenManager.KillAll();
        var values = new float[TweenCount];
        for (int i = 0; i < TweenCount; i++)
        {
            // Closures share a for loop's variable; without this copy each would later read i as
            // 10,000, past the array's end.
            int index = i;
            // Long yoyo loops: every tween keeps running and crosses loop boundaries during the run.
            Tween.To(() => values[index], v => values[index] = v, 1f, 0.5f + i % 7 * 0.1f)
                .SetEase(Eases[i % Eases.Length])
                .SetLoops(-1, LoopType.Yoyo);
        }

        for (int i = 0; i < WarmupFrames; i++) TweenManager.Update(FrameTime, FrameTime);

        // Counts this thread's allocations only.
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < MeasuredFrames; i++) TweenManager.Update(FrameTime, FrameTime);
        clock.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        report.WriteLine($"{TweenCount} float tweens: {clock.Elapsed.TotalMilliseconds / MeasuredFrames:F3} ms per frame, " +
                         $"{(double)bytes / MeasuredFrames:F1} bytes allocated per frame (goal: under 1 ms, 0 bytes)");
        TweenManager.KillAll();
    }
}
