/*
 * Holds pending calls sorted by due time, so RunDue, called by Engine.Tick after Update, only
 * looks at the front of the list. Insert keeps that order for new and repeating calls alike.
 */
namespace Carrom.Platform.Scenes;

/// <summary>Delayed calls of a behaviour's own methods, kept in order of when they fall due (scaled time).</summary>
internal static class Scheduler
{
    sealed class Entry(Behaviour owner, Action method, double due, float repeat)
    {
        public readonly Behaviour owner = owner;
        public readonly Action method = method;
        public readonly string name = method.Method.Name;
        public double due = due;
        public readonly float repeat = repeat;
        public bool cancelled;
    }

    const double Tolerance = 1e-5;
    static readonly List<Entry> entries = new();
    static readonly List<Entry> due = new();

    /// <summary>
    /// A negative delay counts as zero.
    /// </summary>
    public static void Add(Behaviour owner, Action method, float delay, float repeat) =>
        Insert(new Entry(owner, method, Time.scaledTime + Math.Max(delay, 0f), repeat));

    static void Insert(Entry entry)
    {
        // Searches from the back and stops at an equal due time, so calls due together run in the
        // order they were inserted.
        var i = entries.Count;
        while (i > 0 && entries[i - 1].due > entry.due) i--;
        entries.Insert(i, entry);
    }

    public static void Cancel(Behaviour owner, string? name)
    {
        foreach (var e in entries)
            if (e.owner == owner && (name is null || e.name == name)) e.cancelled = true;
        entries.RemoveAll(static e => e.cancelled);
    }

    public static bool IsPending(Behaviour owner, string? name)
    {
        foreach (var e in entries)
            if (e.owner == owner && !e.cancelled && (name is null || e.name == name)) return true;
        return false;
    }

    public static void RunDue()
    {
        // Takes out the due entries before running any, so a zero-delay call added by one of them
        // waits for the next RunDue instead of looping here.
        due.Clear();
        var now = Time.scaledTime + Tolerance;
        while (entries.Count > 0 && entries[0].due <= now)
        {
            due.Add(entries[0]);
            entries.RemoveAt(0);
        }
        foreach (var e in due)
        {
            if (e.cancelled || e.owner.IsDestroyed) continue;
            if (e.repeat > 0)
            {
                // Steps from the previous due time, not from now, so repeats do not drift. Due at
                // 1.0 with a repeat of 0.5 and now at 2.2, it runs once, moves to 1.5 and catches
                // up on the next pass.
                e.due += e.repeat;
                // Goes back in before the call runs, so the method can cancel its own repeat.
                Insert(e);
            }
            Engine.Call(e.method);
        }
    }

    public static void RemoveOwner(Behaviour owner) => Cancel(owner, null);

    public static void Clear() => entries.Clear();
}
