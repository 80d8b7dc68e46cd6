/*
 * Boils one round's players down to a record of numbers and words it as a single line of text.
 * From does the gathering and must run while unfinished matches are still open, as LoadRound does
 * by calling it before resigning them; otherwise Unfinish would have nothing to tell. It also
 * sorts both arrays of times, which Percentile relies on when Line asks for p50 and p99. Times
 * come either as Stopwatch ticks, divided by its frequency for seconds, or as microseconds stamped
 * on a push.
 */
using System.Diagnostics;
using Carrom.Game.Replay;
using Carrom.Online.Tests.Players;

namespace Carrom.LoadTest;

/// <summary>What one round measured.</summary>
sealed record RoundFigures(
    int Round,
    int Players,
    int MatchesStarted,
    int MatchesCompleted,
    int ShotsResolved,
    double Seconds,
    double[] ShotMillis,
    int SlowShots,
    double LastSlowShotAt,
    double[] BroadcastMillis,
    int Receipts,
    double ServerCores,
    long PeakResidentBytes,
    long LifetimePeakResidentBytes,
    int Desyncs,
    long? ServerDesyncs,
    long? ServerReports,
    int Rejected,
    int Failed,
    string[] Unfinished,
    int Refused,
    string? FirstRefusal)
{
    /// <summary>
    /// The server and before pairs are readings of the same running totals, so their difference
    /// belongs to this round. Both are null for a server in its own process; the difference is then
    /// null too, and Line prints "?".
    /// </summary>
    public static RoundFigures From(int round, List<HeadlessPlayer> players, UnixClock clock, TimeSpan wall, ProcessMeter meter,
        (long desyncs, long reports)? server, (long desyncs, long reports)? before, List<Exception> refused)
    {
        // All players of a match carry the same id, so Distinct counts the match once, not once
        // per seat.
        var started = players.Where(p => p.Match is not null).Select(p => p.Match!.MatchId).Distinct().Count();
        // Only tasks that completed successfully are kept, so reading Ended.Result later neither
        // blocks nor throws.
        var ended = players.Where(p => p.Ended.IsCompletedSuccessfully).ToList();
        // One entry per player per push: a turn seen by four players gives four receipts but, by
        // match and turn number, one resolved shot.
        var receipts = players.SelectMany(p => p.Resolutions).ToList();
        var shots = players.SelectMany(p => p.Shots).ToList();
        // Zero point for LastSlowShotAt: the earliest shot sent by any player, not the start of
        // connecting.
        var firstSent = shots.Count == 0 ? 0 : shots.Min(s => s.SentTicks);
        var slow = shots.Where(s => s.Elapsed.TotalMilliseconds > SlowMillis).ToList();
        // A stamp of 0 means the push carried none, so it is left out. MicrosAt brings the
        // receipt's ticks to the stamp's scale: received at 5,002,500 and sent at 5,000,000 gives
        // 2.5 ms.
        var stamped = receipts.Where(r => r.Shot.SentAtMicros != 0).Select(r => (clock.MicrosAt(r.ReceivedTicks) - r.Shot.SentAtMicros) / 1000.0);
        return new RoundFigures(round, players.Count, started,
            ended.Select(p => p.Ended.Result.MatchId).Distinct().Count(),
            receipts.Select(r => (r.Shot.MatchId, r.Shot.TurnNumber)).Distinct().Count(),
            wall.TotalSeconds,
            [.. shots.Select(s => s.Elapsed.TotalMilliseconds).Order()],
            slow.Count, slow.Count == 0 ? 0 : slow.Max(s => (s.SentTicks - firstSent) / (double)Stopwatch.Frequency),
            [.. stamped.Order()],
            receipts.Count,
            meter.Cores, meter.PeakResidentBytes, meter.LifetimePeakResidentBytes,
            PlayerDesyncs(players),
            server?.desyncs - before?.desyncs, server?.reports - before?.reports,
            players.Sum(p => p.Rejections.Count), players.Sum(p => p.Failures.Count),
            Unfinish(players, receipts), refused.Count, refused.FirstOrDefault()?.Message);
    }

    /// <summary>Each match still going at the end: how many turns it had and how long before the end its last one came.</summary>
    static string[] Unfinish(List<HeadlessPlayer> players, List<PushReceipt> receipts)
    {
        // The list is built from receipts, so an open match in which no shot was ever resolved
        // does not appear in it.
        var now = Stopwatch.GetTimestamp();
        var open = players.Where(p => p.Match is not null && !p.Ended.IsCompleted).Select(p => p.Match!.MatchId).ToHashSet();
        return [.. receipts.Where(r => open.Contains(r.Shot.MatchId)).GroupBy(r => r.Shot.MatchId)
            .Select(m => $"{m.Key[..8]}: {m.Max(r => r.Shot.TurnNumber)} turns, the last {(now - m.Max(r => r.ReceivedTicks)) / (double)Stopwatch.Frequency:F1} s before the end")];
    }

    /// <summary>
    /// A player that saw a resolved snapshot unlike its hash, a turn open from a snapshot other than the one it
    /// came to rest at, or a match end on a hash other than its own last one.
    /// </summary>
    static int PlayerDesyncs(List<HeadlessPlayer> players) =>
        players.Sum(p => p.HashMismatches + p.Breaks) +
        players.Count(p => p.Ended.IsCompletedSuccessfully && p.SnapshotJson is { } last && MatchSnapshot.FromJson(last).Hash() != p.Ended.Result.FinalHash);

    /// <summary>A shot slower than this misses the round trip's goal for its slowest hundredth.</summary>
    const double SlowMillis = 100;

    /// <summary>
    /// Nearest rank, without interpolation; the array must be in ascending order. For 250 values
    /// and a share of 0.99, 247.5 rounds up to 248, which is index 247. The clamp keeps a share of
    /// 0 at the first value, and an empty array gives NaN.
    /// </summary>
    public static double Percentile(double[] sorted, double share) =>
        sorted.Length == 0 ? double.NaN : sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];

    /// <summary>
    /// The clauses on unfinished matches and refused players appear only when there are any, with
    /// at most five matches named and only the first refusal's message.
    /// </summary>
    public string Line() =>
        $"round {Round}{(Round == 1 ? " (cold)" : "")}: {Players} players, matches completed {MatchesCompleted} of {MatchesStarted} started in {Seconds:F0} s, " +
        $"{ShotsResolved} turns resolved ({ShotsResolved / Seconds:F0}/s); Shoot → ShotResolved p50 {Percentile(ShotMillis, 0.5):F1} ms, p99 {Percentile(ShotMillis, 0.99):F1} ms " +
        $"({ShotMillis.Length} shots, {SlowShots} over {SlowMillis:F0} ms, the last {LastSlowShotAt:F0} s into the round); broadcast p50 {Percentile(BroadcastMillis, 0.5):F1} ms, p99 {Percentile(BroadcastMillis, 0.99):F1} ms " +
        $"({BroadcastMillis.Length} of {Receipts} pushes stamped); server CPU {ServerCores:F2} cores; peak resident {PeakResidentBytes / 1048576.0:F0} MiB " +
        $"(lifetime {LifetimePeakResidentBytes / 1048576.0:F0} MiB); desyncs {Desyncs} seen by players, {ServerDesyncs?.ToString() ?? "?"} of {ServerReports?.ToString() ?? "?"} " +
        $"hashes at the server; {Rejected} shots refused, {Failed} not sent" +
        (Unfinished.Length == 0 ? "" : $"; unfinished: {string.Join(", ", Unfinished.Take(5))}") +
        (Refused == 0 ? "" : $"; {Refused} players could not connect ({FirstRefusal})");
}
