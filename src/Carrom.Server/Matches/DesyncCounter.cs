namespace Carrom.Server.Matches;

/// <summary>Client hashes that did not match the server's snapshot, counted for the silo's telemetry; they change nothing.</summary>
public sealed class DesyncCounter
{
    long reports, desyncs;

    public long Reports => Interlocked.Read(ref reports);
    public long Desyncs => Interlocked.Read(ref desyncs);

    public void Count(bool matched)
    {
        Interlocked.Increment(ref reports);
        if (!matched) Interlocked.Increment(ref desyncs);
    }
}
