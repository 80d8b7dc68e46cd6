/*
 * Ties a transform and components into one tree node, and carries activation, destruction and
 * copying through the tree. SetActive and parent changes go through PropagateActivation, which
 * involves Engine only when the effective state flips. Destroy has two stages: the subtree is
 * disabled and marked at once, then queued in Engine, whose ProcessTeardown calls Teardown to run
 * the destroy hooks and unregister it. Instantiate builds the copy inactive, redirects references
 * among its parts, calls OnCloned and only then wakes it.
 */
using System.Collections;
using System.Reflection;

namespace Carrom.Platform.Scenes;

/// <summary>
/// A named object in a scene with a transform and components. Created active unless told otherwise;
/// an inactive object's behaviours wake when it is first activated.
/// </summary>
public sealed class SceneObject
{
    readonly List<Component> components = new();
    bool activeSelfValue;

    public string name;
    public string tag = "Untagged";
    public int layer;
    public Transform transform { get; }
    public bool activeSelf => activeSelfValue;
    /// <summary>
    /// Asks each ancestor in turn, so one inactive or destroyed object above makes this false while
    /// activeSelf stays true.
    /// </summary>
    public bool activeInHierarchy => activeSelfValue && !IsDestroyed && (transform.parent?.gameObject.activeInHierarchy ?? true);
    public bool IsDestroyed { get; private set; }
    /// <summary>Survives scene loads (set on the root through <see cref="DontDestroyOnLoad"/>).</summary>
    public bool IsPersistent => Root.persistentFlag;
    /// <summary>
    /// Read and written through Root, so after reparenting it is the new root's flag that counts
    /// for the whole tree.
    /// </summary>
    bool persistentFlag;
    static long created;
    /// <summary>When the object was made, relative to every other: orders the physics world's rebuild.</summary>
    internal readonly long creationOrder = created++;

    public SceneObject(string name, Transform? parent = null, bool active = true, Transform? transform = null)
    {
        this.name = name;
        activeSelfValue = active;
        this.transform = transform ?? new Transform();
        this.transform.Attach(this);
        components.Add(this.transform);
        Engine.Register(this);
        // Comes after Attach because SetParent reads the transform's gameObject. The transform is
        // the only component so far, so no behaviour can wake here.
        if (parent is not null) this.transform.SetParent(parent, worldPositionStays: false);
    }

    SceneObject Root
    {
        get
        {
            var t = transform;
            while (t.parent is not null) t = t.parent;
            return t.gameObject;
        }
    }

    public IReadOnlyList<Component> Components => components;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        // The component is already attached and listed, so its Awake can find it through
        // GetComponent. On an inactive object, waking is left to ActivateTree.
        if (component is Behaviour behaviour && activeInHierarchy) Engine.Activate(behaviour);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match) return match;
        return null;
    }

    /// <summary>
    /// Appends without clearing the list; GetComponentsInChildren relies on this to gather a whole
    /// subtree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T match) results.Add(match);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in transform.Children)
            if (child.gameObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        foreach (var child in transform.Children)
            child.gameObject.GetComponentsInChildren(results, includeInactive);
    }

    public bool CompareTag(string value) => tag == value;

    public void SetActive(bool value)
    {
        if (activeSelfValue == value || IsDestroyed) return;
        // Must be read before the flag changes, since PropagateActivation compares the old
        // effective state with the new one.
        var was = activeInHierarchy;
        activeSelfValue = value;
        PropagateActivation(was);
    }

    internal void OnParentChanged(bool wasActive) => PropagateActivation(wasActive);

    /// <summary>
    /// Setting a child active under an inactive parent gives false before and false after, so
    /// nothing wakes until the parent itself is activated.
    /// </summary>
    void PropagateActivation(bool wasActive)
    {
        var now = activeInHierarchy;
        if (now == wasActive) return;
        if (now) ActivateTree(); else DeactivateTree();
    }

    void ActivateTree()
    {
        // Waking runs game code that may add components, hence the copy, or deactivate or destroy
        // this object, hence the check before each behaviour.
        foreach (var c in components.ToArray())
            if (c is Behaviour b && !IsDestroyed && activeInHierarchy) Engine.Activate(b);
        // A child switched off by its own flag stays asleep, along with everything below it.
        foreach (var child in transform.Children.ToArray())
            if (child.gameObject.activeSelf) child.gameObject.ActivateTree();
    }

    void DeactivateTree()
    {
        foreach (var c in components.ToArray())
            if (c is Behaviour b) Engine.Deactivate(b, stopSequences: true);
        foreach (var child in transform.Children.ToArray())
            if (child.gameObject.activeSelf) child.gameObject.DeactivateTree();
    }

    public static void DontDestroyOnLoad(SceneObject target) => target.Root.persistentFlag = true;

    /// <summary>Marks the object and its children destroyed now; their teardown runs at the end of the frame.</summary>
    public static void Destroy(SceneObject? target)
    {
        if (target is null || target.IsDestroyed) return;
        // Read before marking, because IsDestroyed forces activeInHierarchy to false and the
        // behaviours would then miss their disable step.
        var wasActive = target.activeInHierarchy;
        target.MarkDestroyed(wasActive);
        // Unlinks the target from its parent's children, so a later destroy of the parent does not
        // reach this subtree a second time.
        target.transform.parent?.RemoveChild(target.transform);
        Engine.QueueTeardown(target);
    }

    /// <summary>
    /// Behaviours are disabled before the flag is set, so their OnDisable still sees this object as
    /// not destroyed. The active state is handed down as an argument because a child asking
    /// activeInHierarchy would now get false from its marked parent.
    /// </summary>
    void MarkDestroyed(bool wasActive)
    {
        if (wasActive)
            foreach (var c in components)
                if (c is Behaviour b) Engine.Deactivate(b, stopSequences: true);
        IsDestroyed = true;
        foreach (var child in transform.Children)
            child.gameObject.MarkDestroyed(wasActive && child.gameObject.activeSelf);
    }

    internal void Teardown()
    {
        // Children go first, so their OnDestroy runs before that of the objects above them.
        foreach (var child in transform.Children.ToArray()) child.gameObject.Teardown();
        foreach (var c in components)
        {
            if (c is Behaviour b) Engine.Destroyed(b);
            // A tween on a part of a destroyed object would run on, and call back, for nothing.
            Tweening.TweenManager.Kill(c);
        }
        Tweening.TweenManager.Kill(this);
        transform.DetachChildren();
        Engine.Unregister(this);
    }

    /// <summary>Finds the first live object with the given name.</summary>
    public static SceneObject? Find(string name) => Engine.FindObject(o => o.name == name && o.activeInHierarchy);

    /// <summary>
    /// Copies a template with its children and components. References between parts of the template
    /// are redirected to the matching parts of the copy; lists of parts are copied likewise.
    /// </summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null)
    {
        // Maps each template part to its copy by identity, so a type that overrides Equals cannot
        // cause a wrong match.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, parent, map);
        // The full map must exist first, as a part may refer to one copied later. Transforms are
        // skipped because SetParent has already linked them. OnCloned waits for a second pass, so
        // it sees redirected references throughout the copy.
        foreach (var (_, clone) in map)
            if (clone is Component component && component is not Transform) Remap(component, map);
        foreach (var (_, clone) in map)
            if (clone is Component component) component.OnCloned();
        if (copy.activeInHierarchy) copy.ActivateTree();
        return copy;
    }

    static SceneObject CopyTree(SceneObject source, Transform? parent, Dictionary<object, object> map)
    {
        var transform = (Transform)Activator.CreateInstance(source.transform.GetType())!;
        // Starts inactive whatever the source is, so attaching children and the parent wakes
        // nothing.
        var copy = new SceneObject(source.name, null, active: false, transform) { tag = source.tag, layer = source.layer };
        transform.CopyLocalFrom(source.transform);
        map[source] = copy;
        map[source.transform] = transform;
        foreach (var c in source.components)
        {
            if (c is Transform) continue;
            var clone = c.CloneShallow();
            if (clone is Behaviour b) b.ResetLifecycle();
            clone.Attach(copy);
            copy.components.Add(clone);
            map[c] = clone;
        }
        foreach (var child in source.transform.Children)
            CopyTree(child.gameObject, transform, map);
        if (parent is not null) copy.transform.SetParent(parent, worldPositionStays: false);
        // Sets the field directly, without propagation; Instantiate wakes the finished tree in one
        // go.
        copy.activeSelfValue = source.activeSelfValue;
        return copy;
    }

    static void Remap(Component clone, Dictionary<object, object> map)
    {
        // Climbs the base types because reflection does not return a base class's private fields
        // from the derived type. It stops before Component, whose own fields are left alone.
        for (var type = clone.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // A read-only value-type field cannot itself be a reference to a part, so there is
                // nothing to redirect.
                if (field.IsInitOnly && field.FieldType.IsValueType) continue;
                var value = field.GetValue(clone);
                if (value is null) continue;
                // A reference to something outside the template is not in the map and stays as it
                // is, so the copy and the template share that target.
                if (map.TryGetValue(value, out var mapped)) field.SetValue(clone, mapped);
                else if (value is IList list && IsPartList(field.FieldType)) field.SetValue(clone, CopyList(list, map));
            }
        }
    }

    /// <summary>
    /// Judges the declared field type: only an array or exactly List&lt;&gt; of SceneObject,
    /// Component or a type derived from it counts. A field declared as an interface such as
    /// IList&lt;&gt; does not.
    /// </summary>
    static bool IsPartList(Type type)
    {
        var element = type.IsArray ? type.GetElementType() : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
        return element is not null && (typeof(Component).IsAssignableFrom(element) || element == typeof(SceneObject));
    }

    /// <summary>
    /// Replaces the items found in the map and keeps the rest in place: a list of a template child,
    /// an outside object and null becomes the child's copy, the same outside object and null.
    /// </summary>
    static IList CopyList(IList source, Dictionary<object, object> map)
    {
        var copy = source is Array array ? (IList)array.Clone() : (IList)Activator.CreateInstance(source.GetType(), source)!;
        for (var i = 0; i < copy.Count; i++)
            if (copy[i] is { } item && map.TryGetValue(item, out var mapped)) copy[i] = mapped;
        return copy;
    }

    public override string ToString() => name;
}
