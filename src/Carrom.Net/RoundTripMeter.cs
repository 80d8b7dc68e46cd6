namespace Carrom.Net;

/// <summary>
/// The link's feel from its pings. A turn-based game plays fine up to a few hundred milliseconds, so the
/// bands are: Good under 150 ms, Poor under 400 ms, Weak beyond that or when a ping goes unanswered. The
/// quality is judged on the mean of the last three pings, so one slow answer does not flip the icon.
/// </summary>
public sealed class RoundTripMeter
{
    public static readonly TimeSpan GoodBelow = TimeSpan.FromMilliseconds(150), PoorBelow = TimeSpan.FromMilliseconds(400);
    const int Window = 3;

    readonly Queue<TimeSpan> samples = new();
    readonly Lock gate = new();

    /// <summary>The last round trip measured, or none since the link came up.</summary>
    public TimeSpan? Last { get; private set; }

    public LinkQuality Quality
    {
        get
        {
            lock (gate)
            {
                if (samples.Count == 0) return LinkQuality.Weak;
                var mean = TimeSpan.FromTicks((long)samples.Average(s => s.Ticks));
                return mean < GoodBelow ? LinkQuality.Good : mean < PoorBelow ? LinkQuality.Poor : LinkQuality.Weak;
            }
        }
    }

    public void Add(TimeSpan roundTrip)
    {
        lock (gate)
        {
            samples.Enqueue(roundTrip);
            while (samples.Count > Window) samples.Dequeue();
            Last = roundTrip;
        }
    }

    /// <summary>A ping that got no answer in time counts as the time waited, which is always Weak.</summary>
    public void AddUnanswered(TimeSpan waited) => Add(waited > PoorBelow ? waited : PoorBelow);

    public void Clear()
    {
        lock (gate)
        {
            samples.Clear();
            Last = null;
        }
    }
}
