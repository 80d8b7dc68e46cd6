namespace Carrom.Platform.UI;

/// <summary>An event of a control that carries its new value, such as a slider's.</summary>
public sealed class UIEvent<T>
{
    ListenerList<Action<T>> listeners = new();

    public void AddListener(Action<T> listener) => listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in listeners.Snapshot()) listener(value);
    }

    /// <summary>A copy with the same listeners, for a copied control.</summary>
    internal UIEvent<T> Copy() => new() { listeners = listeners.Copy() };
}
