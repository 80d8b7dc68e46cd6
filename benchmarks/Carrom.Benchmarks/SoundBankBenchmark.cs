using System.Diagnostics;
using Carrom.Game.Sound.Synthesis;
using Carrom.Platform.Audio;

namespace Carrom.Benchmarks;

/// <summary>
/// The sound bank: how long naming it takes (all the first frame pays), how long the first clip
/// played takes to be ready (it is made on a worker), and how long the worker takes to make the effects and then the music,
/// with the bytes kept and allocated. The first round is cold (the runtime compiles as it goes).
/// </summary>
public sealed class SoundBankBenchmark : IBenchmark
{
    const int WarmRounds = 5;

    public string Name => "sound-bank";

    public void Run(TextWriter report)
    {
        var cold = Round();
        report.WriteLine($"cold: {cold}");
        var warm = Enumerable.Range(0, WarmRounds).Select(_ => Round()).ToArray();
        report.WriteLine($"warm, median of {WarmRounds}: naming {Median(warm, r => r.NamingMs):0.00} ms, first click {Median(warm, r => r.FirstClipMs):0.00} ms, " +
            $"effects {Median(warm, r => r.EffectsMs):0} ms, music {Median(warm, r => r.MusicMs):0} ms");
        report.WriteLine($"kept {cold.KeptBytes / 1048576.0:0.00} MiB ({cold.KeptBytes:n0} B) of 16-bit samples; allocated {cold.AllocatedBytes / 1048576.0:0.0} MiB making them");
    }

    static Measured Round()
    {
        long allocated = GC.GetTotalAllocatedBytes(precise: true);
        var clock = Stopwatch.StartNew();
        var bank = new SoundBank();
        double naming = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        var click = bank.Clip("sfx_buttonClick");
        new AudioMixer().CreateSource().PlayOneShot(click);
        click.Make();
        double firstClip = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        foreach (var clip in bank.AllClips.Except(bank.MusicTracks)) clip.Make();
        double effects = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        foreach (var track in bank.MusicTracks) track.Make();
        double music = clock.Elapsed.TotalMilliseconds;
        return new Measured(naming, firstClip, effects, music, bank.MadeBytes, GC.GetTotalAllocatedBytes(precise: true) - allocated);
    }

    static double Median(Measured[] rounds, Func<Measured, double> value)
    {
        var sorted = rounds.Select(value).Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    sealed record Measured(double NamingMs, double FirstClipMs, double EffectsMs, double MusicMs, long KeptBytes, long AllocatedBytes)
    {
        public override string ToString() =>
            $"naming {NamingMs:0.00} ms, first click {FirstClipMs:0.00} ms, effects {EffectsMs:0} ms, music {MusicMs:0} ms";
    }
}
