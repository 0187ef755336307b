/*
 * Drives the static IAPManager the way a store connection would and checks what reaches its
 * listeners, the log, the coins and analytics. The constructor starts a StoreHost on a
 * ScriptedStore and collects completion and first-purchase events in one list, so that their
 * relative order can be asserted. Reports made from a worker thread take effect when the next
 * frame runs, so tests check the state before and after a frame. Most tests call ReportReady
 * first, because the manager does not pass requests on to the store until it has heard that the
 * store is ready.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Monetization.Purchasing;

/// <summary>
/// What a store connection reports, and from where: readiness from its own thread, purchases and
/// restores by product id, ids it should not know, a restore said twice, a start that fails.
/// </summary>
public sealed class StoreReportTests : IDisposable
{
    private readonly ScriptedStore connection = new();
    private readonly List<string> heard = new();
    private readonly StoreHost store;

    public StoreReportTests()
    {
        // The host must start before the subscriptions below, and it starts unready, because the
        // scripted Init completes without reporting anything.
        store = new StoreHost(wrapper: connection);
        IAPManager.PurchaseCompleted += key => heard.Add("completed " + key);
        AnalyticsController.EventFired += (type, _) => { if (type == AnalyticsEventType.IAPFirstPurchase) heard.Add("first purchase"); };
    }

    public void Dispose() => store.Dispose();

    /// <summary>
    /// Brings the module to ready in two steps: the worker's report is only queued, and the one
    /// frame delivers it.
    /// </summary>
    private void ReportReady()
    {
        ScriptedStore.ReportReadyFromWorker();
        store.Host.RunFrames(1);
    }

    [Fact]
    public void Readiness_reported_from_a_worker_is_heard_once_on_the_frame_loop_by_every_live_listener()
    {
        var frameThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        // The listener's method is bound to a component, so destroying its object leaves a
        // subscription whose target is gone; the frame run after Destroy comes before any report.
        var gone = new GameObject("Closed Offer").AddComponent<Listener>();
        IAPManager.SubscribeOnPurchaseModuleInitted(gone.Heard);
        // Subscribed ahead of the recording listener, so that the thread id recorded later proves
        // one listener's exception does not stop the ones after it.
        IAPManager.SubscribeOnPurchaseModuleInitted(() => throw new InvalidOperationException("a broken offer"));
        IAPManager.SubscribeOnPurchaseModuleInitted(() => threads.Add(Environment.CurrentManagedThreadId));
        GameObject.Destroy(gone.GameObject);
        store.Host.RunFrames(1);

        // Both worker threads have finished by the next line, yet the module is still unready and
        // prices still read as the USD 0.00 placeholder, since no frame has run.
        ScriptedStore.ReportReadyFromWorker();
        ScriptedStore.ReportReadyFromWorker();
        Assert.False(IAPManager.IsInitialized);
        Assert.Equal("USD 0.00", IAPManager.GetProductLocalPriceString(ProductKeyType.NoAds));
        store.Host.RunFrames(1);

        Assert.True(IAPManager.IsInitialized);
        // One entry for two reports shows that the second is ignored, and its id shows that the
        // listener ran on the frame thread rather than the worker.
        Assert.Equal([frameThread], threads);
        Assert.Equal(0, gone.Calls);
        Assert.Contains(store.Logs.Entries, entry => entry.Level == LogLevel.Error && entry.Message.StartsWith("[IAP Manager]: A listener of the module's start failed: System.InvalidOperationException: a broken offer"));
        // Subscribing after the module is ready calls the listener at once: -1 is in the list
        // without another frame.
        IAPManager.SubscribeOnPurchaseModuleInitted(() => threads.Add(-1));
        Assert.Equal([frameThread, -1], threads);
    }

    [Fact]
    public void A_purchase_of_an_id_no_product_has_is_logged_and_grants_nothing_while_a_known_id_from_a_worker_is_granted_on_the_frame_loop()
    {
        ReportReady();

        // Two ways to be unknown: an id missing from the catalogue, and a product object built by
        // the test whose key GoldSmall exists but which is not itself in the list.
        IAPManager.OnPurchaseCompleted("com.quorvane.coins.huge");
        IAPManager.OnPurchaseCompleted(StoreHost.Product(ProductKeyType.GoldSmall));
        ScriptedStore.FromWorker(() => IAPManager.OnPurchaseCompleted("com.quorvane.coins.small"));
        // The worker's known purchase is still waiting for a frame, so the balance is the starting
        // 100.
        Assert.Equal(StoreHost.COINS, StoreHost.Coins);
        store.Host.RunFrames(1);

        Assert.True(store.Logs.Contains("[IAP Manager]: A purchase of 'com.quorvane.coins.huge', the id of no product of the list, is ignored.", LogLevel.Error));
        Assert.True(store.Logs.Contains("[IAP Manager]: A purchase of GoldSmall, which is not a product of the list, is ignored.", LogLevel.Error));
        // The first-purchase event comes before the completion, and the rejected purchases add
        // nothing to the list.
        Assert.Equal(["first purchase", "completed GoldSmall"], heard);
        // The small coin pack grants 1000, so 100 becomes 1100.
        Assert.Equal(StoreHost.COINS + 1000, StoreHost.Coins);
    }

    [Fact]
    public void A_product_restored_twice_is_granted_once_and_a_restore_on_the_install_that_bought_it_grants_nothing()
    {
        ReportReady();

        // These calls come from the test's own thread, so no frame is run before their results are
        // checked.
        IAPManager.OnPurchaseRestored("com.quorvane.starterpack");
        IAPManager.OnPurchaseRestored("com.quorvane.starterpack");
        IAPManager.OnPurchaseCompleted("com.quorvane.noads");
        IAPManager.OnPurchaseRestored("com.quorvane.noads");

        // The starter pack's 2500 coins arrive once, 100 + 2500 = 2600; a second grant would give
        // 5100.
        Assert.Equal(StoreHost.COINS + 2500, StoreHost.Coins);
        Assert.Equal((1, 1), (StoreHost.TimesPurchased(ProductKeyType.StarterPack), StoreHost.TimesPurchased(ProductKeyType.NoAds)));
        // The restore brought back a purchase made elsewhere; the first purchase on this install came after.
        Assert.Equal(["completed StarterPack", "completed NoAds"], heard);
        Assert.True(IAPManager.IsPayableUser());
        Assert.True(store.Logs.Contains("[IAP Manager]: StarterPack is already owned here; restoring it grants nothing again.", LogLevel.Info));
        Assert.True(store.Logs.Contains("[IAP Manager]: NoAds is already owned here; restoring it grants nothing again.", LogLevel.Info));
    }

    /// <summary>
    /// Three different refusals: a known product that is consumed on purchase, an id outside the
    /// catalogue, and an empty id, which is treated like any other unknown id.
    /// </summary>
    [Theory]
    [InlineData("com.quorvane.coins.big", "[IAP Manager]: GoldBig is used up when bought, so a restore of it grants nothing.")]
    [InlineData("com.quorvane.lifetime", "[IAP Manager]: A restored purchase of 'com.quorvane.lifetime', the id of no product of the list, is ignored.")]
    [InlineData("", "[IAP Manager]: A restored purchase of '', the id of no product of the list, is ignored.")]
    public void A_restore_of_something_a_player_cannot_own_grants_nothing_and_says_why(string productID, string line)
    {
        ReportReady();

        IAPManager.OnPurchaseRestored(productID);

        Assert.True(store.Logs.Contains(line));
        Assert.Empty(heard);
        Assert.Equal(StoreHost.COINS, StoreHost.Coins);
    }

    [Fact]
    public void Buying_restoring_and_asking_reach_the_store_only_once_it_is_ready()
    {
        connection.Prices[ProductKeyType.GoldSmall] = 1.79m;
        // Requests made before readiness are dropped, not queued: after the same calls are
        // repeated below, the store has seen one purchase and one restore, not two.
        IAPManager.BuyProduct(ProductKeyType.GoldSmall);
        IAPManager.RestorePurchases();
        // The scripted store would answer true for this key, so false shows that the manager does
        // not consult it yet.
        Assert.False(IAPManager.IsSubscribed(ProductKeyType.PUPack));
        Assert.True(store.Logs.Contains("[IAP Manager]: The module is not initialized!", LogLevel.Warning));

        ReportReady();
        IAPManager.BuyProduct(ProductKeyType.GoldSmall);
        IAPManager.RestorePurchases();

        Assert.Equal([ProductKeyType.GoldSmall], connection.Asked);
        Assert.Equal(1, connection.Restores);
        Assert.True(IAPManager.IsSubscribed(ProductKeyType.PUPack));
        Assert.Equal("EUR 1.79", IAPManager.GetProductLocalPriceString(ProductKeyType.GoldSmall));
        // The scripted store says true for any id, so false shows that the manager does not simply
        // pass that answer on for this product.
        Assert.False(IAPManager.IsPurchased(ProductKeyType.GoldSmall));
    }

    [Fact]
    public void A_failure_the_store_reports_reaches_the_listeners_and_analytics_with_its_reason()
    {
        // The third element tells the two sources apart: null marks the manager's event, a
        // repeated reason marks analytics. The expected list therefore also fixes the order,
        // analytics first.
        var failures = new List<(ProductKeyType, PurchaseFailureReason, PurchaseFailureReason?)>();
        IAPManager.PurchaseFailed += (key, reason) => failures.Add((key, reason, null));
        AnalyticsController.EventFired += (type, data) => { if (data is AnalyticsIAPFailData fail) failures.Add((fail.Item!.productKeyType, fail.FailureReason, fail.FailureReason)); };
        ReportReady();

        ScriptedStore.FromWorker(() => IAPManager.OnPurchaseFailed(ProductKeyType.GoldBig, PurchaseFailureReason.PaymentDeclined));
        store.Host.RunFrames(1);

        Assert.Equal([(ProductKeyType.GoldBig, PurchaseFailureReason.PaymentDeclined, PurchaseFailureReason.PaymentDeclined), (ProductKeyType.GoldBig, PurchaseFailureReason.PaymentDeclined, null)], failures);
        Assert.True(store.Logs.Contains("[IAP Manager]: The purchase of GoldBig failed: PaymentDeclined.", LogLevel.Info));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_store_connection_that_fails_to_start_says_so_and_the_module_stays_unready(bool throwsAtOnce)
    {
        // Starts over with the failing connection in place of the scripted one; the wait then runs
        // frames until the failure is logged, whichever way the start failed.
        store.Restart(new FailingStore(throwsAtOnce));
        store.Host.RunUntilReal(() => store.Logs.Contains("[IAP Manager]: The store connection failed to start: no store here"), "the failure line");

        Assert.False(IAPManager.IsInitialized);
    }

    /// <summary>
    /// A component, so that its life is tied to a GameObject the test can destroy while the
    /// subscription remains.
    /// </summary>
    private sealed class Listener : Component
    {
        public int Calls { get; private set; }

        public void Heard() => Calls++;
    }

    /// <summary>
    /// Fails in Init either by throwing before a task exists or by returning a faulted task; both
    /// carry the same message, so one expected log line covers both.
    /// </summary>
    private sealed class FailingStore(bool throwsAtOnce) : IAPWrapper
    {
        public override Task Init(IAPSettings settings) =>
            // A task already faulted stands for a start that fails later: no race with the headless frames.
            throwsAtOnce ? throw new InvalidOperationException("no store here") : Task.FromException(new InvalidOperationException("no store here"));

        public override void RestorePurchases()
        {
        }

        public override void BuyProduct(ProductKeyType productKeyType)
        {
        }

        public override ProductData? GetProductData(ProductKeyType productKeyType) => null;

        public override bool IsSubscribed(ProductKeyType productKeyType) => false;

        public override bool IsPurchased(string id) => false;
    }
}
