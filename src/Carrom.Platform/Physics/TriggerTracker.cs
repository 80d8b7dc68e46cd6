namespace Carrom.Platform.Physics;

/// <summary>
/// Overlaps of trigger volumes with other colliders, found by the layer itself after every sub-step and
/// reported once per step as enter, stay or exit to both objects. A pair of two colliders without a body
/// is never checked: the field's fixed volumes overlap each other by design.
/// </summary>
internal sealed class TriggerTracker
{
    enum Kind { Enter, Stay, Exit }

    readonly record struct Pair(Collider first, Collider second)
    {
        public long Key => Combine(first, second);
        public bool Involves(Collider collider) => first == collider || second == collider;
    }

    readonly record struct Event(Pair pair, Kind kind);

    List<Pair> live = new(), found = new();
    HashSet<long> liveKeys = new(), foundKeys = new();
    readonly List<Event> queued = new();
    readonly List<Event> delivering = new();
    readonly List<ITriggerListener> listeners = new();
    readonly List<Collider> moving = new();

    /// <summary>
    /// Before a step's sub-steps: the colliders that move with a body. A volume without a body only needs
    /// testing against those, which keeps the pass from growing with the fixed parts of the field.
    /// </summary>
    public void Prepare(List<Collider> colliders)
    {
        moving.Clear();
        foreach (var collider in colliders)
            if (collider.owner is not null) moving.Add(collider);
    }

    public void Collect(List<Collider> colliders)
    {
        foreach (var trigger in colliders)
        {
            if (!trigger.isTrigger) continue;
            // Registration order either way, so events keep their order.
            var candidates = trigger.owner is null ? moving : colliders;
            foreach (var other in candidates) Test(trigger, other);
        }
    }

    void Test(Collider trigger, Collider other)
    {
        if (other == trigger || trigger.gameObject == other.gameObject) return;
        if (trigger.owner is null && other.owner is null) return;
        // Two volumes meet once: from the one registered first.
        if (other.isTrigger && other.id < trigger.id) return;
        if (!Overlap(trigger, other)) return;
        var pair = trigger.id < other.id ? new Pair(trigger, other) : new Pair(other, trigger);
        if (foundKeys.Add(pair.Key)) found.Add(pair);
    }

    /// <summary>A collider that stops being seen ends its overlaps; the exits go out with the next step's events.</summary>
    public void Forget(Collider collider)
    {
        for (var i = live.Count - 1; i >= 0; i--)
        {
            if (!live[i].Involves(collider)) continue;
            queued.Add(new Event(live[i], Kind.Exit));
            liveKeys.Remove(live[i].Key);
            live.RemoveAt(i);
        }
    }

    public void Dispatch()
    {
        foreach (var pair in found) queued.Add(new Event(pair, liveKeys.Contains(pair.Key) ? Kind.Stay : Kind.Enter));
        foreach (var pair in live)
            if (!foundKeys.Contains(pair.Key)) queued.Add(new Event(pair, Kind.Exit));
        (live, found) = (found, live);
        (liveKeys, foundKeys) = (foundKeys, liveKeys);
        found.Clear();
        foundKeys.Clear();

        // Listeners may disable colliders; the exits that causes are delivered in this same pass.
        while (queued.Count > 0)
        {
            delivering.Clear();
            delivering.AddRange(queued);
            queued.Clear();
            foreach (var e in delivering)
            {
                Notify(e.pair.first, e.pair.second, e.kind);
                Notify(e.pair.second, e.pair.first, e.kind);
            }
        }
    }

    void Notify(Collider self, Collider other, Kind kind)
    {
        if (self.IsDestroyed) return;
        listeners.Clear();
        self.gameObject.GetComponents(listeners);
        foreach (var listener in listeners)
        {
            if (listener is not Scenes.Behaviour { isActiveAndEnabled: true }) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Enter: listener.OnTriggerEnter(other); break;
                    case Kind.Stay: listener.OnTriggerStay(other); break;
                    default: listener.OnTriggerExit(other); break;
                }
            }
            catch (Exception e) { Scenes.Engine.Report(e); }
        }
    }

    static bool Overlap(Collider a, Collider b) =>
        a is SphereCollider circle ? b.OverlapsCircle(circle.centre, circle.worldRadius)
        : b is SphereCollider other && a.OverlapsCircle(other.centre, other.worldRadius);

    static long Combine(Collider a, Collider b) => ((long)a.id << 32) | (uint)b.id;
}
