/*
 * Keeps copies of one template in two lists, active for those handed out and inactive for those
 * waiting. PoolManager takes an instance through Take, then places it and switches it on; Return
 * brings it back, at once or after a delay. An instance belongs in just one list at a time, and
 * both counts feed the limit, the preload and the naming.
 */
using System.Collections;
using System.Numerics;
using Carrom.Platform.Scenes;

namespace Carrom.Game.App;

/// <summary>Instances of one template, kept as children of the pool's object and reused.</summary>
public sealed class Pool : Behaviour
{
    public SceneObject? template;
    public int preLoad;
    public bool limit;
    public int maxCount;
    public readonly List<SceneObject> active = new();
    public readonly List<SceneObject> inactive = new();

    int Count => active.Count + inactive.Count;

    /// <summary>
    /// Active instances count towards preLoad too, so a repeated call only tops the pool up.
    /// </summary>
    internal void Preload()
    {
        while (Count < preLoad) inactive.Add(MakeInstance(active: false));
    }

    /// <summary>
    /// Reuses the instance that has waited longest, since returns join the end of the list. Gives
    /// null when none waits and a limited pool has maxCount out.
    /// </summary>
    internal SceneObject? Take()
    {
        SceneObject? instance = null;
        if (inactive.Count > 0)
        {
            instance = inactive[0];
            inactive.RemoveAt(0);
        }
        else if (!(limit && active.Count >= maxCount))
        {
            instance = MakeInstance(active: false);
        }
        if (instance is not null) active.Add(instance);
        return instance;
    }

    SceneObject MakeInstance(bool active)
    {
        var instance = SceneObject.Instantiate(template!, transform);
        instance.SetActive(active);
        // The pool's own numbering: the name it had, then a running count of at least three digits.
        instance.name += (Count + 1).ToString("#000");
        instance.transform.localPosition = Vector3.Zero;
        return instance;
    }

    internal void Return(SceneObject instance, float delaySeconds)
    {
        if (delaySeconds > 0) StartCoroutine(ReturnLater(instance, delaySeconds));
        else ReturnNow(instance);
    }

    IEnumerator ReturnLater(SceneObject instance, float delaySeconds)
    {
        yield return Wait.Seconds(delaySeconds);
        // Something else may have returned the instance during the wait; checking first avoids the
        // warning below.
        if (active.Contains(instance)) ReturnNow(instance);
    }

    void ReturnNow(SceneObject instance)
    {
        if (!active.Remove(instance))
        {
            Carrom.Platform.Diagnostics.DebugConsole.Warning($"'{instance.name}' is not active in '{name}'");
            return;
        }
        if (instance.transform.parent != transform) instance.transform.SetParent(transform);
        if (!inactive.Contains(instance)) inactive.Add(instance);
        PoolManager.SendMessage(instance, static r => r.OnDespawn());
        instance.SetActive(false);
    }

    internal void DestroyInactive(bool limitToPreLoad)
    {
        // With preLoad 5 and eight waiting, indexes 5 to 7 are destroyed; with three waiting, all
        // stay.
        var keep = limitToPreLoad ? Math.Min(preLoad, inactive.Count) : 0;
        for (var i = keep; i < inactive.Count; i++) SceneObject.Destroy(inactive[i]);
        inactive.RemoveRange(keep, inactive.Count - keep);
    }

    protected override void OnDestroy() => PoolManager.Forget(this);
}
