namespace Carrom.Platform.UI;

/// <summary>An event of a control, such as a button's click.</summary>
public sealed class UIEvent
{
    ListenerList<Action> listeners = new();

    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in listeners.Snapshot()) listener();
    }

    /// <summary>A copy with the same listeners, for a copied control.</summary>
    internal UIEvent Copy() => new() { listeners = listeners.Copy() };
}
