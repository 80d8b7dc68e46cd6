/*
 * Condenses the warm rounds into one line of text, taking each figure's median separately, so
 * neighbouring numbers may come from different rounds.
 */
namespace Carrom.LoadTest;

/// <summary>The warm rounds' figures as medians, one per figure, across the rounds.</summary>
static class WarmSummary
{
    public static string Line(List<RoundFigures> warm)
    {
        double Median(Func<RoundFigures, double> figure)
        {
            var values = warm.Select(figure).Order().ToArray();
            // An even count takes the upper middle: four rounds give index 2, the third smallest.
            // At least one round is needed, since index 0 of an empty array throws.
            return values[values.Length / 2];
        }
        return $"warm rounds, medians of {warm.Count}: matches completed {Median(r => r.MatchesCompleted):F0} of {Median(r => r.MatchesStarted):F0}; " +
               $"Shoot → ShotResolved p50 {Median(r => RoundFigures.Percentile(r.ShotMillis, 0.5)):F1} ms, p99 {Median(r => RoundFigures.Percentile(r.ShotMillis, 0.99)):F1} ms; " +
               $"broadcast p99 {Median(r => RoundFigures.Percentile(r.BroadcastMillis, 0.99)):F1} ms; server CPU {Median(r => r.ServerCores):F2} cores; " +
               $"peak resident {Median(r => r.PeakResidentBytes) / 1048576.0:F0} MiB; desyncs {Median(r => r.Desyncs):F0}";
    }
}
