namespace Carrom.Platform.UI;

/// <summary>
/// Listeners of a UI event. Calls go to a snapshot, so a listener may add or remove listeners while the
/// event runs; the snapshot is only rebuilt after such a change.
/// </summary>
internal sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    readonly List<TDelegate> listeners = new();
    TDelegate[] snapshot = [];
    bool changed;

    public void Add(TDelegate listener)
    {
        listeners.Add(listener);
        changed = true;
    }

    public void Remove(TDelegate listener) => changed |= listeners.Remove(listener);

    public void Clear()
    {
        listeners.Clear();
        changed = true;
    }

    public TDelegate[] Snapshot()
    {
        if (changed)
        {
            snapshot = listeners.ToArray();
            changed = false;
        }
        return snapshot;
    }

    public ListenerList<TDelegate> Copy()
    {
        var copy = new ListenerList<TDelegate>();
        foreach (var listener in listeners) copy.Add(listener);
        return copy;
    }
}
