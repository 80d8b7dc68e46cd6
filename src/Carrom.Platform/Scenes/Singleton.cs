namespace Carrom.Platform.Scenes;

/// <summary>
/// A controller with one live instance: <see cref="Instance"/> is set when the object is created, and a
/// second copy destroys its object at creation. A persistent controller also survives scene loads.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    static T? instance;

    public static T? Instance => instance is { IsDestroyed: false } ? instance : null;

    /// <summary>True for controllers that outlive every scene.</summary>
    protected virtual bool Persistent => false;

    protected sealed override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            SceneObject.Destroy(gameObject);
            return;
        }
        instance = (T)this;
        if (Persistent) SceneObject.DontDestroyOnLoad(gameObject);
        OnAwake();
    }

    /// <summary>What a subclass would have done in Awake; runs only for the instance that is kept.</summary>
    protected virtual void OnAwake() { }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
