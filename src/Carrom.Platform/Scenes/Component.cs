namespace Carrom.Platform.Scenes;

/// <summary>A part of a scene object. Behaviours add the lifecycle; plain components carry data.</summary>
public abstract class Component
{
    SceneObject? owner;

    public SceneObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");
    public Transform transform => gameObject.transform;
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    public bool IsDestroyed => owner is null || owner.IsDestroyed;

    internal void Attach(SceneObject to) => owner = to;

    public bool CompareTag(string value) => gameObject.tag == value;
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>A shallow copy for <see cref="SceneObject.Instantiate"/>; references are remapped by the caller.</summary>
    internal Component CloneShallow() => (Component)MemberwiseClone();

    /// <summary>Lets a copied component reset run-time state that must not be shared with its template.</summary>
    protected internal virtual void OnCloned() { }

    public static void Destroy(SceneObject target) => SceneObject.Destroy(target);
}
