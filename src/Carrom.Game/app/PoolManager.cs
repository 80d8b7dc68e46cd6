/*
 * Registers one Pool per template and routes every spawn and despawn through it. Spawn finds or
 * creates the pool, takes an instance, places it, switches it on and then tells its IPoolReceiver
 * components. Despawn finds the owner by searching the active lists and hands the instance back.
 * Pools is shared static state, and a destroyed pool removes itself through Forget.
 */
using System.Numerics;
using Carrom.Platform.Diagnostics;
using Carrom.Platform.Scenes;

namespace Carrom.Game.App;

/// <summary>Pools of reusable instances, one per template.</summary>
public static class PoolManager
{
    public static readonly Dictionary<SceneObject, Pool> Pools = new();

    public static void CreatePool(SceneObject? template, int preLoad, bool limit, int maxCount)
    {
        if (template is not null && Pools.ContainsKey(template))
        {
            DebugConsole.Error($"a pool for '{template.name}' already exists");
            return;
        }
        var pool = new SceneObject("Pool " + (template?.name ?? "")).AddComponent<Pool>();
        pool.template = template;
        pool.preLoad = preLoad;
        pool.limit = limit;
        pool.maxCount = maxCount;
        if (template is null)
        {
            DebugConsole.Error("a pool needs a template; not registered");
            DebugConsole.Warning("a pool without a template preloads nothing");
            return;
        }
        Pools[template] = pool;
        pool.Preload();
    }

    public static SceneObject? Spawn(SceneObject template, Vector3 position, Quaternion rotation)
    {
        if (!Pools.TryGetValue(template, out var pool))
        {
            DebugConsole.Info($"created a new pool for '{template.name}'");
            // No preload and no limit. The template is registered by this call, so the lookup that
            // follows finds it.
            CreatePool(template, 0, false, 0);
            pool = Pools[template];
        }
        var instance = pool.Take();
        // A limited pool with nothing to spare gives null, so callers must be ready for it.
        if (instance is null) return null;
        if (instance.transform.parent != pool.transform) instance.transform.SetParent(pool.transform);
        instance.transform.SetPositionAndRotation(position, rotation);
        instance.SetActive(true);
        // Receivers hear of the spawn only once the instance is in place and active.
        SendMessage(instance, static r => r.OnSpawn());
        return instance;
    }

    public static void Despawn(SceneObject instance, float time)
    {
        var pool = GetPool(instance);
        if (pool is null)
        {
            DebugConsole.Warning($"'{instance.name}' does not belong to any pool");
            return;
        }
        pool.Return(instance, time);
    }

    /// <summary>
    /// Searches active instances only, so one already returned belongs to no pool here. The cost
    /// grows with the number of instances in use.
    /// </summary>
    public static Pool? GetPool(SceneObject instance)
    {
        foreach (var pool in Pools.Values)
            if (pool.active.Contains(instance)) return pool;
        return null;
    }

    public static void DestroyAllInactive(bool limitToPreLoad)
    {
        foreach (var pool in Pools.Values) pool.DestroyInactive(limitToPreLoad);
    }

    public static void DeactivatePool(SceneObject template)
    {
        if (!Pools.TryGetValue(template, out var pool)) return;
        // Returning an instance removes it from the active list, so the loop walks a copy.
        foreach (var instance in pool.active.ToArray()) pool.Return(instance, 0);
    }

    public static void DestroyPool(SceneObject template)
    {
        if (Pools.Remove(template, out var pool)) SceneObject.Destroy(pool.gameObject);
    }

    public static void DestroyAllPools()
    {
        foreach (var pool in Pools.Values.ToArray()) SceneObject.Destroy(pool.gameObject);
        Pools.Clear();
    }

    /// <summary>
    /// Removes the entry only if it still points at this pool, so the late destruction of an old
    /// pool can't unregister a newer one for the same template.
    /// </summary>
    internal static void Forget(Pool pool)
    {
        if (pool.template is not null && Pools.TryGetValue(pool.template, out var registered) && registered == pool)
            Pools.Remove(pool.template);
    }

    internal static void SendMessage(SceneObject instance, Action<IPoolReceiver> message)
    {
        foreach (var c in instance.Components)
            if (c is IPoolReceiver receiver) message(receiver);
    }
}
