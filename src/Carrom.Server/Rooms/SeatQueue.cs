namespace Carrom.Server.Rooms;

/// <summary>
/// The people waiting for one room's next match, in the order they came. A full queue starts a match at
/// once; otherwise, a set time after the first person came, bots fill the empty seats (never, for a
/// private room, which waits for its invited players).
/// </summary>
public sealed class SeatQueue(int seats, TimeSpan? botsAfter)
{
    readonly List<Contender> waiting = [];
    DateTimeOffset? botsAt;

    public int Seats => seats;
    public IReadOnlyList<Contender> Waiting => waiting;
    public DateTimeOffset? BotsAt => botsAt;

    /// <summary>Adds the person, or, when already waiting, keeps their place and takes their newest connection.</summary>
    public void Join(Contender person, DateTimeOffset now)
    {
        var at = waiting.FindIndex(c => c.AccountId == person.AccountId);
        if (at >= 0) waiting[at] = person;
        else waiting.Add(person);
        if (waiting.Count == 1 && botsAfter is { } wait) botsAt = now + wait;
    }

    public bool Leave(string accountId)
    {
        var left = waiting.RemoveAll(c => c.AccountId == accountId) > 0;
        if (waiting.Count == 0) botsAt = null;
        return left;
    }

    public bool Contains(string accountId) => waiting.Any(c => c.AccountId == accountId);

    /// <summary>The people of the next match when the seats are all taken, or bots are due for the empty ones; else nothing.</summary>
    public IReadOnlyList<Contender>? TakeMatch(DateTimeOffset now)
    {
        if (waiting.Count == 0 || waiting.Count < seats && (botsAt is not { } due || now < due)) return null;
        var people = waiting.Take(seats).ToList();
        waiting.RemoveRange(0, people.Count);
        botsAt = waiting.Count > 0 && botsAfter is { } wait ? now + wait : null;
        return people;
    }

    /// <summary>Seconds until bots fill the seats, or -1 when they never will (a private room).</summary>
    public double SecondsToBots(DateTimeOffset now) =>
        botsAt is { } due ? Math.Max(0, (due - now).TotalSeconds) : botsAfter is { } wait ? wait.TotalSeconds : -1;
}
