namespace Carrom.Server.Hub;

/// <summary>
/// What one connection may still send: a bucket of calls that refills at a steady rate (a burst is fine, a
/// flood is not), and one chat line per chat interval.
/// </summary>
public sealed class ConnectionAllowance(int burst, double perSecond, TimeSpan chatInterval)
{
    readonly Lock gate = new();
    double calls = burst;
    DateTimeOffset refilled = DateTimeOffset.MinValue, lastChat = DateTimeOffset.MinValue;

    public bool TakeCall(DateTimeOffset now)
    {
        lock (gate)
        {
            if (refilled != DateTimeOffset.MinValue) calls = Math.Min(burst, calls + (now - refilled).TotalSeconds * perSecond);
            refilled = now;
            if (calls < 1) return false;
            calls--;
            return true;
        }
    }

    public bool TakeChat(DateTimeOffset now)
    {
        lock (gate)
        {
            if (now - lastChat < chatInterval) return false;
            lastChat = now;
            return true;
        }
    }
}
