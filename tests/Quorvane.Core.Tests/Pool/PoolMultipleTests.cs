/*
 * Checks a pool that draws on several templates at once, by explicit index or by weighted random
 * pick. Mixed builds a pool with Gold at index 0 and Silver at index 1, and its fixed default seed
 * makes the random picks repeatable. Each test opens its own HeadlessHost before building the
 * pool, as pools register by name with the static PoolManager.
 */
using Quorvane.Engine;
using static Quorvane.Tests.Pools.PoolFixture;

namespace Quorvane.Tests.Pools;

public sealed class PoolMultipleTests
{
    private static PoolMultiple Mixed(int goldWeight, int silverWeight, int seed = 7) =>
        new("Mixed", [new MultiPoolPrefab(Template("Gold"), goldWeight), new MultiPoolPrefab(Template("Silver"), silverWeight)], seed: seed);

    [Fact]
    public void Each_template_keeps_its_own_copies_numbered_across_the_pool_and_capped_on_its_own()
    {
        using var host = new HeadlessHost();
        var pool = Mixed(1, 1);
        pool.capSize = true;
        pool.maxSize = 2;

        // Silver takes e0 and e2 and Gold takes e1, so the fourth request finds Silver at its cap
        // of two and gets null. Gold still has room for one, which becomes e3: a refusal uses up
        // no number.
        var handedOut = new[] { pool.GetPooledObject(1), pool.GetPooledObject(0), pool.GetPooledObject(1), pool.GetPooledObject(1), pool.GetPooledObject(0) };

        Assert.Equal(["Mixed e0", "Mixed e1", "Mixed e2", "none", "Mixed e3"], Names(handedOut));
        Assert.Equal(["Mixed e1", "Mixed e3"], Names(pool.PooledObjects(0)));
        handedOut[0]!.SetActive(false);
        Assert.Same(handedOut[0], pool.GetPooledObject(1));
    }

    [Theory]
    [InlineData(3, 1, 0.65, 0.85)]
    [InlineData(0, 5, 0, 0)]
    [InlineData(1, 0, 1, 1)]
    public void A_random_pick_follows_the_weights_and_never_takes_a_weight_of_zero(int gold, int silver, double minGoldShare, double maxGoldShare)
    {
        using var host = new HeadlessHost();
        var pool = Mixed(gold, silver);
        var golds = 0;

        for (var i = 0; i < 400; i++)
        {
            var copy = pool.GetPooledObject()!;
            // Looking the copy up in Gold's own list tells which template was picked, since copy
            // names carry the pool's name and not the template's.
            if (pool.PooledObjects(0).Contains(copy)) golds++;
            copy.SetActive(false);
        }

        // Weights 3 and 1 predict a share of 0.75, and the range leaves 0.1 either way.
        Assert.InRange(golds / 400.0, minGoldShare, maxGoldShare);
    }

    [Fact]
    public void A_pick_with_every_weight_zero_or_an_index_the_pool_lacks_gives_nothing_and_says_why()
    {
        using var host = new HeadlessHost();
        var pool = Mixed(0, 0);

        Assert.Null(pool.GetPooledObject());
        Assert.Null(pool.GetPooledObject(2));
        Assert.Null(pool.GetPooledObject(-1));

        // Three requests came back null, but the count of two matches the explicit indexes 2 and
        // -1, not the weighted pick.
        Assert.Equal(2, host.Logs.Entries.Count(entry => entry.Level == LogLevel.Error && entry.Message.StartsWith("[Pool] Pool 'Mixed' has no template at index", StringComparison.Ordinal)));
        Assert.Empty(pool.PooledObjects(0));
    }

    [Fact]
    public void Filling_ahead_returning_and_clearing_work_on_every_template()
    {
        using var host = new HeadlessHost();
        var pool = Mixed(1, 1);

        pool.CreatePoolObjects(2);
        var gold = pool.GetPooledObject(0)!;
        pool.ReturnToPoolEverything();
        Assert.False(gold.ActiveSelf);
        Assert.Equal(2, pool.PooledObjects(1).Count);

        PoolManager.DestroyPool(pool);
        host.RunFrames(1);
        Assert.False(GameObject.IsAlive(gold));
        Assert.False(PoolManager.HasPool("Mixed"));
    }
}
