/*
 * Checks single-template pools, component pools and the static PoolManager that registers them by
 * name. A copy counts as free while it is inactive: requests activate a free copy or create a
 * numbered one, and deactivating it gives it back. Tests therefore steer a pool through SetActive
 * and read the outcome from copy names, parents and the host's log. Each test opens a HeadlessHost
 * first, because templates, pools and the manager need a running engine, and steps a frame where
 * destruction has to be complete before the check.
 */
using System.Numerics;
using Quorvane.Engine;
using static Quorvane.Tests.Pools.PoolFixture;

namespace Quorvane.Tests.Pools;

public sealed class PoolTests
{
    /// <summary>
    /// Each row is the cap switch, the maximum and the names expected from three requests. The
    /// second row shows that maxSize is ignored while capSize is false, and the third that a cap of
    /// zero hands out nothing.
    /// </summary>
    public static TheoryData<bool, int, string[]> Requests => new()
    {
        { true, 2, ["Coin e0", "Coin e1", "none"] },
        { false, 2, ["Coin e0", "Coin e1", "Coin e2"] },
        { true, 0, ["none", "none", "none"] },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void With_every_copy_in_use_a_capped_pool_gives_nothing_and_an_uncapped_one_grows_by_one_named_copy(bool capSize, int maxSize, string[] handedOut)
    {
        using var host = new HeadlessHost();
        var pool = new Pool(Coin) { capSize = capSize, maxSize = maxSize };

        var copies = new[] { pool.GetPooledObject(), pool.GetPooledObject(), pool.GetPooledObject() };

        Assert.Equal(handedOut, Names(copies));
        Assert.All(copies.OfType<GameObject>(), copy => Assert.True(copy.ActiveSelf));
        // A refused request must not leave an extra copy behind, so the pool's size equals the
        // number of names other than "none".
        Assert.Equal(handedOut.Count(name => name != "none"), pool.PooledObjects.Count);
    }

    [Fact]
    public void A_copy_given_back_by_deactivation_is_handed_out_again_before_the_pool_grows()
    {
        using var host = new HeadlessHost();
        var container = new GameObject("Coins").Transform;
        var pool = new Pool(Coin, "Coins", container);
        pool.CreatePoolObjects(3);
        // The argument is a total to reach and not a number to add: with three copies present,
        // asking for two changes nothing.
        pool.CreatePoolObjects(2);
        Assert.Equal(["Coins e0", "Coins e1", "Coins e2"], Names(pool.PooledObjects));
        Assert.All(pool.PooledObjects, copy => Assert.Same(container, copy.Transform.Parent));

        var first = pool.GetPooledObject()!;
        var second = pool.GetPooledObject()!;
        first.SetActive(false);

        Assert.Same(first, pool.GetPooledObject());
        // With e0 taken again and e1 still out, e2 is the last free copy. The request after it
        // finds all three active, and only then does the pool grow to e3.
        Assert.Same(pool.PooledObjects[2], pool.GetPooledObject());
        Assert.Equal("Coins e3", pool.GetPooledObject()!.Name);
        Assert.True(second.ActiveSelf);
    }

    [Fact]
    public void Returning_everything_deactivates_and_can_take_copies_home_while_clearing_destroys_them()
    {
        using var host = new HeadlessHost();
        var container = new GameObject("Own Container").Transform;
        var fallback = new GameObject("Default Container").Transform;
        PoolManager.DefaultContainer = fallback;
        var housed = new Pool(Coin, "Housed", container);
        var loose = new Pool(Coin, "Loose");
        var elsewhere = new GameObject("Elsewhere").Transform;
        // Both pools get two active copies moved away from home, so a later parent check can tell
        // a copy that was taken back from one that never left.
        foreach (var pool in new[] { housed, loose })
            for (var i = 0; i < 2; i++) pool.GetPooledObject()!.SetParent(elsewhere);

        housed.ReturnToPoolEverything(resetParent: false);
        Assert.All(housed.PooledObjects, copy => Assert.Same(elsewhere, copy.Transform.Parent));
        // The copies of the housed pool are already inactive here, yet they must still move home:
        // resetting the parent does not depend on a copy being in use.
        PoolManager.ReturnToPool(resetParent: true);

        Assert.All(housed.PooledObjects.Concat(loose.PooledObjects), copy => Assert.False(copy.ActiveSelf));
        Assert.All(housed.PooledObjects, copy => Assert.Same(container, copy.Transform.Parent));
        // A pool built without a container falls back to PoolManager.DefaultContainer, while one
        // with its own container ignores it.
        Assert.All(loose.PooledObjects, copy => Assert.Same(fallback, copy.Transform.Parent));

        // A default container gone with its scene leaves the copies at the root, not under a dead parent.
        GameObject.Destroy(fallback.GameObject);
        PoolManager.ReturnToPool(resetParent: true);
        Assert.All(loose.PooledObjects, copy => Assert.Null(copy.Transform.Parent));

        // The array holds on to the copies, since Clear empties the pool's list and they could not
        // be checked through it afterwards.
        var kept = housed.PooledObjects.ToArray();
        housed.Clear();
        host.RunFrames(1);
        Assert.Empty(housed.PooledObjects);
        Assert.All(kept, copy => Assert.False(GameObject.IsAlive(copy)));
    }

    /// <summary>
    /// Each row is a label for the failure message, a factory and the exact error expected.
    /// Factories are used because the pool must be built inside the test, after the host is running
    /// and the pool named "Coin" exists; the "taken name" row depends on that pool.
    /// </summary>
    public static TheoryData<string, Func<IPool>, string> Refusals => new()
    {
        { "no name", () => new Pool(Coin, ""), "[Pool]: Pool initialization failed. A unique name (ID) must be provided. Please ensure the 'name' field is not empty before proceeding." },
        { "taken name", () => new Pool(Template("Other"), "Coin"), "[Pool]: Pool initialization failed. A pool with the name 'Coin' already exists in the PoolManager. Please use a unique name for each pool to avoid conflicts." },
        { "no template", () => new Pool(null, "Empty"), "[Pool] Pool initialization failed. There's no attached prefab at pool: Empty." },
        { "no component", () => new PoolGeneric<Spark>(Coin, "Sparks"), "[Pool] Pool initialization failed. There's no attached component (Spark) to prefab at pool: Sparks." },
        { "multiple without templates", () => new PoolMultiple("Mixed", []), "[Pool] Pool initialization failed. There's no attached prefab at pool: Mixed." },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_pool_that_cannot_start_says_why_at_every_request_hands_out_nothing_and_leaves_the_registry_alone(string name, Func<IPool> create, string message)
    {
        using var host = new HeadlessHost();
        var original = new Pool(Coin);
        // Taken before the refused pool is created, so any object left behind by its start-up
        // check shows up as a difference.
        var before = GameObjectsAlive();

        var refused = create();
        var first = refused.GetPooledObject();
        var second = refused.GetPooledObject();

        Assert.True(first == null && second == null, name);
        // Three equal errors are one from construction and one from each of the two requests, so a
        // refused pool tries to start again whenever it is asked.
        Assert.Equal(3, host.Logs.Entries.Count(entry => entry.Level == LogLevel.Error && entry.Message == message));
        Assert.Same(original, Assert.Single(PoolManager.Pools));
        // Lets a frame pass so that a probe copy made while checking a template for its component
        // has time to go.
        host.RunFrames(1);
        Assert.Equal(before, GameObjectsAlive());

        // Destroying the refused pool must not unregister the one that owns the name.
        PoolManager.DestroyPool(refused);
        Assert.True(PoolManager.HasPool("Coin"));
    }

    [Fact]
    public void A_copy_destroyed_by_someone_else_is_reported_and_passed_over()
    {
        using var host = new HeadlessHost();
        var pool = new Pool(Coin);
        var lost = pool.GetPooledObject()!;
        var kept = pool.GetPooledObject()!;
        // The free copy is the second one made, so the search has to get past the destroyed first
        // copy to reach it.
        kept.SetActive(false);
        GameObject.Destroy(lost);
        host.RunFrames(1);

        Assert.Same(kept, pool.GetPooledObject());
        Assert.True(host.Logs.Contains("[Pool]: A pooled object (Coin) was destroyed externally. This may indicate that an object was not properly returned to the pool, or its parent object was destroyed. Please review your object management logic to prevent unintended object destruction.", LogLevel.Warning));
    }

    [Fact]
    public void A_component_pool_hands_out_the_component_of_an_activated_copy()
    {
        using var host = new HeadlessHost();
        var pool = new PoolGeneric<Spark>(SparkTemplate);

        var spark = pool.GetPooledComponent()!;
        // Asking for the plain object draws on the same copies as asking for the component, which
        // is why this one is numbered e1.
        var next = pool.GetPooledObject()!;

        Assert.True(spark.GameObject.ActiveSelf);
        Assert.Equal(["Spark e0", "Spark e1"], Names(pool.PooledObjects));
        // Components and objects share their order: the component at index 1 sits on the second
        // copy.
        Assert.Same(next, pool.PooledComponents[1].GameObject);
        // The probe copy that checked the template is gone.
        Assert.Equal(2, SceneManager.ActiveScene.RootObjects.Count(root => root.Name.StartsWith("Spark", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_manager_refuses_nothing_and_unknown_names_clearly()
    {
        using var host = new HeadlessHost();
        var pool = new Pool(Coin);

        PoolManager.AddPool(null);
        PoolManager.DestroyPool(null);
        // The pool registered itself when it was constructed, so adding it by hand is a duplicate
        // even though it is the same instance.
        PoolManager.AddPool(pool);
        var missing = PoolManager.GetPoolByName("Coins");

        Assert.Null(missing);
        Assert.Same(pool, PoolManager.GetPoolByName("Coin"));
        // Names are compared with case, and asking whether a pool exists logs no error, unlike
        // GetPoolByName with an unknown name; the exact error list below depends on that.
        Assert.True(PoolManager.PoolExists("Coin") && PoolManager.HasPool("Coin") && !PoolManager.HasPool("coin"));
        string[] errors =
        [
            "[Pool]: Attempted to add a null pool reference. Please ensure a valid IPool instance is provided.",
            "[Pool]: Attempted to destroy a null pool reference. Please ensure a valid IPool instance is provided.",
            "[Pool] Adding a new pool failed. Name \"Coin\" already exists.",
            "[Pool] Not found pool with name: 'Coins'",
        ];
        // The whole list is compared in order, so the messages must follow the sequence of the
        // calls above.
        Assert.Equal(errors, host.Logs.Entries.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message));
        Assert.Single(PoolManager.Pools);
    }

    [Fact]
    public void Placement_helpers_chain_on_a_copy()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);

        // Each helper returns the object it was called on, so the result of the chain is the copy
        // itself.
        var copy = new Pool(Coin).GetPooledObject()!
            .SetParent(parent)
            .SetLocalPosition(new Vector3(1f, 2f, 3f))
            .SetScale(new Vector3(2f, 2f, 2f))
            .SetLocalEulerAngles(new Vector3(0f, 90f, 0f));

        // The parent at x = 10 plus the local x = 1 gives 11. The copy's own scale and rotation do
        // not move its position.
        Assert.Equal(new Vector3(11f, 2f, 3f), copy.Transform.Position);
        Assert.Equal(new Vector3(2f, 2f, 2f), copy.Transform.LocalScale);
        // Compared to three decimals, so a small rounding error in the angle does not fail the
        // test.
        Assert.Equal(90f, copy.Transform.LocalEulerAngles.Y, 3);
    }

    /// <summary>
    /// Looks at the active scene's root objects only; a copy under a parent would not be counted.
    /// </summary>
    private static int GameObjectsAlive() => SceneManager.ActiveScene.RootObjects.Count(GameObject.IsAlive);
}
