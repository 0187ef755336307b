/*
 * Checks pools against the running engine: their lifetime when a scene object holds them, and
 * their memory use under steady play. The first test loads one scene and then another and watches
 * the held pool come and go in PoolManager. The second warms three kinds of pool with Cycle and
 * then measures a longer run of the same rounds.
 */
using Quorvane.Engine;
using static Quorvane.Tests.Pools.PoolFixture;

namespace Quorvane.Tests.Pools;

public sealed class PoolSceneTests
{
    [Fact]
    public void A_scene_holder_starts_its_pools_with_the_scene_and_takes_them_away_with_it()
    {
        using var host = new HeadlessHost();
        Pool? coins = null;
        SceneManager.Register(new SceneDefinition("Map", _ =>
        {
            // Assigned inside the scene's build callback, so the variable stays null until the
            // scene is loaded and the assertions after that can use it.
            coins = new Pool { prefab = Coin, name = "Map Coins" };
            new GameObject("Pools").AddComponent<PoolSceneHolder>().pools = [coins];
        }));
        SceneManager.Register(new SceneDefinition("Level", _ => new GameObject("Level Marker")));

        SceneManager.LoadScene("Map");
        host.RunFrames(1);
        Assert.True(coins!.IsInitialized);
        Assert.Same(coins, PoolManager.GetPoolByName("Map Coins"));
        var copy = coins.GetPooledObject()!;

        SceneManager.LoadScene("Level");
        host.RunFrames(1);

        Assert.False(PoolManager.HasPool("Map Coins"));
        Assert.False(GameObject.IsAlive(copy));
    }

    [Fact]
    public void Taking_from_and_returning_to_a_warm_pool_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var pool = new Pool(Coin);
        var sparks = new PoolGeneric<Spark>(SparkTemplate);
        var mixed = new PoolMultiple("Mixed", [new MultiPoolPrefab(Template("Gold"), 1), new MultiPoolPrefab(Template("Silver"), 2)]);
        // The warm-up lets the pools grow to their working size and one-time costs be paid before
        // the counter is read.
        Cycle(host, pool, sparks, mixed, 200);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Cycle(host, pool, sparks, mixed, 1000);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // A round holds four copies of this pool at once and gives them all back, so 1200 rounds
        // still need just four.
        Assert.Equal(4, pool.PooledObjects.Count);
    }

    /// <summary>Rounds of play: copies taken, in use through a frame, then given back one by one and all at once.</summary>
    private static void Cycle(HeadlessHost host, Pool pool, PoolGeneric<Spark> sparks, PoolMultiple mixed, int rounds)
    {
        for (var i = 0; i < rounds; i++)
        {
            var a = pool.GetPooledObject()!;
            var b = pool.GetPooledObject()!;
            pool.GetPooledObject();
            pool.GetPooledObject();
            var spark = sparks.GetPooledComponent()!;
            var coin = mixed.GetPooledObject()!;
            // The frame runs while the copies are active, so its own allocations on this thread
            // count as well.
            host.Step(host.FrameStep);
            a.SetActive(false);
            b.SetActive(false);
            spark.GameObject.SetActive(false);
            coin.SetActive(false);
            pool.ReturnToPoolEverything(resetParent: true);
            // The call goes through the manager and takes no pool, so this path is measured along
            // with the pool's own return.
            PoolManager.ReturnToPool();
        }
    }
}
