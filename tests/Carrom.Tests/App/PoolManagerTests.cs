/*
 * Checks the object pool's life cycle: preloading, spawning, delayed return and clearing out. Each
 * test uses an inactive template named Spark, which is also the key of its pool in the static
 * PoolManager.Pools. That table is emptied before and after each test so that no pool outlives its
 * scene objects.
 */
using System.Numerics;
using Carrom.Game.App;
using Carrom.Platform.Scenes;
using Carrom.Tests.Support;

namespace Carrom.Tests.App;

public sealed class PoolManagerTests : EngineTest
{
    /// <summary>
    /// Sits on the template, so each pooled instance carries its own counters and shows how often
    /// the pool called it.
    /// </summary>
    sealed class Receiver : Behaviour, IPoolReceiver
    {
        public int spawns, despawns;
        public void OnSpawn() => spawns++;
        public void OnDespawn() => despawns++;
    }

    readonly SceneObject template;

    public PoolManagerTests()
    {
        PoolManager.Pools.Clear();
        template = new SceneObject("Spark", active: false);
        template.AddComponent<Receiver>();
    }

    public override void Dispose()
    {
        PoolManager.Pools.Clear();
        base.Dispose();
    }

    [Fact]
    public void Preloaded_instances_are_numbered_with_three_digits_and_kept_inactive()
    {
        PoolManager.CreatePool(template, 3, false, 0);
        var pool = PoolManager.Pools[template];
        Assert.Equal("Pool Spark", pool.name);
        // Numbering starts at 1, and the inactive list keeps the order of creation.
        Assert.Equal(["Spark001", "Spark002", "Spark003"], pool.inactive.Select(o => o.name));
        Assert.All(pool.inactive, o => Assert.False(o.activeSelf));
        Assert.All(pool.inactive, o => Assert.Same(pool.transform, o.transform.parent));
    }

    [Fact]
    public void Spawn_reuses_then_grows_and_a_limited_pool_refuses_beyond_its_maximum()
    {
        // One instance is preloaded and the limit is two: the first spawn reuses Spark001, the
        // second creates Spark002, and the third gets null.
        PoolManager.CreatePool(template, 1, true, 2);
        var first = PoolManager.Spawn(template, new Vector3(1, 0, 2), Quaternion.Identity)!;
        var second = PoolManager.Spawn(template, Vector3.Zero, Quaternion.Identity)!;
        var third = PoolManager.Spawn(template, Vector3.Zero, Quaternion.Identity);

        Assert.Equal("Spark001", first.name);
        Assert.Equal("Spark002", second.name);
        Assert.Null(third);
        Assert.True(first.activeSelf);
        Assert.Equal(new Vector3(1, 0, 2), first.transform.position);
        Assert.Equal(1, first.GetComponent<Receiver>()!.spawns);
    }

    [Fact]
    public void Despawn_after_a_delay_returns_the_instance_only_when_the_time_is_up()
    {
        // No pool was created beforehand, so this first spawn has to set one up by itself.
        var spark = PoolManager.Spawn(template, Vector3.Zero, Quaternion.Identity)!;
        PoolManager.Despawn(spark, 0.5f);
        // Checked at 0.4 s and 0.6 s, on either side of the 0.5 s delay.
        host.Seconds(0.4f);
        Assert.True(spark.activeSelf);
        host.Seconds(0.2f);
        Assert.False(spark.activeSelf);
        Assert.Equal(1, spark.GetComponent<Receiver>()!.despawns);
        // Getting the same object back shows that it was returned to the pool and not destroyed.
        Assert.Same(spark, PoolManager.Spawn(template, Vector3.Zero, Quaternion.Identity));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void Destroying_inactive_instances_can_keep_the_preload(bool limitToPreLoad, int kept)
    {
        PoolManager.CreatePool(template, 2, false, 0);
        // Four spawns from a preload of two force two extra instances. After all four return,
        // clearing keeps two when limited to the preload and none otherwise.
        var spawned = Enumerable.Range(0, 4).Select(_ => PoolManager.Spawn(template, Vector3.Zero, Quaternion.Identity)!).ToList();
        spawned.ForEach(s => PoolManager.Despawn(s, 0));

        PoolManager.DestroyAllInactive(limitToPreLoad);
        // A frame passes before the children are counted, so that destroyed objects have left the
        // hierarchy.
        host.Frame();

        var pool = PoolManager.Pools[template];
        Assert.Equal(kept, pool.inactive.Count);
        Assert.Equal(kept, pool.transform.childCount);
    }
}
