/*
 * Spawns flying coins from a source to a target rectangle and checks the landing callback, the
 * reuse of pooled copies and the handling of unknown or repeated cloud names. The scene callback
 * starts the balances through ViewCoins, whose coin record asks for a cloud, so the name Coins is
 * registered before a test spawns it. Tests then advance the host by set times around the earliest
 * and latest possible landing, and look at the pool to see which copies are still in flight.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Tests.Screens;

namespace Quorvane.Tests.Currency;

/// <summary>The flying coins: when the first lands, what comes back to the pool, and keys that are not there.</summary>
public sealed class FloatingCloudTests : IDisposable
{
    // The shortest flight: the quickest scatter, the pause and the gather; the longest adds 0.2 s of scatter.
    private const float FIRST_POSSIBLE_LANDING = 1.2f;
    /// <summary>
    /// The first landing falls somewhere between the two constants, so tests check just before the
    /// one and just after the other.
    /// </summary>
    private const float LAST_POSSIBLE_LANDING = 1.4f;

    private readonly PageScene scene;
    private RectTransform source = null!;
    private RectTransform target = null!;

    public FloatingCloudTests() => scene = new PageScene(pages: root =>
    {
        ViewCoins.Start();
        source = UI.CreateObject("Source", root).Rect();
        source.SetBoth(new Vector2(0f, -500f), new Vector2(200f, 100f));
        target = UI.CreateObject("Target", root).Rect();
        target.SetBoth(new Vector2(300f, 800f), new Vector2(80f, 80f));
    });

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Ten_coins_fly_in_real_time_and_the_callback_runs_once_as_the_first_lands(float timeScale)
    {
        // With a time scale of 0 the game clock stands still, so the coins land in that case only
        // if the flight runs on real time.
        Time.TimeScale = timeScale;
        var landed = 0;

        FloatingCloud.SpawnCurrency("Coins", source, target, 10, "", () => landed++);
        var pool = (Pool)PoolManager.GetPoolByName(FloatingCloud.POOL_PREFIX + "Coins")!;
        Assert.Equal(10, pool.PooledObjects.Count(copy => copy.ActiveSelf));

        // The checks fall at 1.15 s, before a coin can land, and at 1.45 s, after the first must
        // have landed.
        scene.Host.RunSeconds(FIRST_POSSIBLE_LANDING - 0.05f);
        Assert.Equal(0, landed);
        scene.Host.RunSeconds(LAST_POSSIBLE_LANDING - FIRST_POSSIBLE_LANDING + 0.1f);
        Assert.Equal(1, landed);

        // At 1.75 s the other coins are down too, and the count must still be 1: later landings do
        // not call back.
        scene.Host.RunSeconds(0.3f);
        Assert.Equal(1, landed);
        Assert.Equal(0, FloatingCloud.ActiveCloudsCount);
        Assert.All(pool.PooledObjects, copy => Assert.False(copy.ActiveSelf));
        Assert.Equal(Vector3.One, target.LocalScale);
    }

    [Fact]
    public void A_second_spawn_takes_the_landed_coins_again_instead_of_making_more()
    {
        FloatingCloud.SpawnCurrency("Coins", source, target, 10, "", null);
        // Waits 1.6 s so that all ten copies are back in the pool; a spawn during the flight would
        // find none free.
        scene.Host.RunSeconds(LAST_POSSIBLE_LANDING + 0.2f);
        FloatingCloud.SpawnCurrency("Coins", source, target, 10, "", null);

        Assert.Equal(10, ((Pool)PoolManager.GetPoolByName(FloatingCloud.POOL_PREFIX + "Coins")!).PooledObjects.Count);
    }

    [Fact]
    public void A_key_without_a_cloud_is_logged_and_never_calls_back()
    {
        var called = false;

        FloatingCloud.SpawnCurrency("Gems", source, target, 10, "", () => called = true);
        // Two seconds is longer than the slowest flight, so a late callback would be caught as
        // well.
        scene.Host.RunSeconds(2f);

        Assert.False(called);
        Assert.True(scene.Host.Logs.Contains($"Cloud with hash {SaveKeyHash.Hash("Gems")} isn't registered!"));
    }

    [Fact]
    public void A_name_registered_twice_keeps_its_first_cloud()
    {
        // This template adds no Image of its own, so the Image found on the spawned copy shows
        // that the first cloud's template was used.
        var element = new ObjectTemplate("Gem", parent => UI.CreateObject("Gem", parent));

        FloatingCloud.RegisterCloud(new FloatingCloudSettings("Coins", element, null, null));

        Assert.True(scene.Host.Logs.Contains("Cloud Coins already registered!"));
        FloatingCloud.SpawnCurrency("Coins", source, target, 1, "", null);
        var copy = Assert.Single(((Pool)PoolManager.GetPoolByName(FloatingCloud.POOL_PREFIX + "Coins")!).PooledObjects);
        Assert.NotNull(copy.GetComponent<Image>());
    }

    [Fact]
    public void Nothing_to_fly_calls_back_at_once_so_no_reward_waits_for_it()
    {
        var landed = 0;

        FloatingCloud.SpawnCurrency("Coins", source, target, 0, "", () => landed++);

        // No frame has run since the spawn, so the callback came from within the call itself.
        Assert.Equal(1, landed);
        Assert.Equal(0, FloatingCloud.ActiveCloudsCount);
    }

    [Fact]
    public void The_clouds_and_their_pools_go_with_the_page_controller()
    {
        Assert.True(FloatingCloud.IsRegistered("Coins"));

        GameObject.Destroy(scene.Controller.GameObject);
        // The clouds are checked after a frame has run, which gives the destroy time to take
        // effect.
        scene.Host.RunFrames(1);

        Assert.False(FloatingCloud.IsRegistered("Coins"));
        Assert.False(PoolManager.HasPool(FloatingCloud.POOL_PREFIX + "Coins"));
    }
}
