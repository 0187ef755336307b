using System.Collections.Concurrent;
using System.Globalization;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The purchase service: the catalogue by key, the purchase counts in the save, remote prices, and
/// one store connection (<see cref="IAPWrapper"/>, the placeholder <see cref="DummyIAPWrapper"/> in
/// this build). A completed purchase grants the product's reward set and raises
/// <see cref="PurchaseCompleted"/>. The store may report from its own threads; every report is
/// handed to the frame loop, so the game only ever hears of the service there.
/// </summary>
public static partial class IAPManager
{
    public const string LOG_PREFIX = "[IAP Manager]: ";
    public const string VERBOSE_PREFIX = "[IAPManager]: ";

    public delegate void ProductCallback(ProductKeyType productKeyType);

    public delegate void ProductFailCallback(ProductKeyType productKeyType, PurchaseFailureReason failureReason);

    private static readonly Dictionary<ProductKeyType, IAPItem> productsTypeToProductLink = new();

    // Exists from the start of the process, so a report can arrive before the service starts.
    private static readonly ConcurrentQueue<SimpleCallback> frameLoopCalls = new();

    private static IAPWrapper? wrapper;
    private static IAPWrapper? chosenWrapper;
    private static IAPSettings? settings;
    private static Save? save;
    private static int frameThreadId;
    private static IAPFrameBehavior? frameBehavior;

    /// <summary>The store connection has reported the module ready; it stays so for the run.</summary>
    public static bool IsInitialized { get; private set; }

    /// <summary>Raised once, on the frame loop, when the module becomes ready.</summary>
    public static event SimpleCallback? Initialized;

    /// <summary>A purchase has completed and its rewards have been applied.</summary>
    public static event ProductCallback? PurchaseCompleted;

    public static event ProductFailCallback? PurchaseFailed;

    public static IAPSettings? Settings => settings;

    /// <summary>
    /// Builds the catalogue from the purchase settings, with remote prices, and starts the store
    /// connection without waiting for it. The master switch plays no part here.
    /// </summary>
    public static void Init(MonetizationSettings? monetizationSettings)
    {
        // A second start before the first is ready would build a second connection.
        if (IsInitialized || wrapper != null)
        {
            Log.Error(LOG_PREFIX + "Module is already initialized!");
            return;
        }
        settings = monetizationSettings?.iapSettings;
        if (settings == null)
        {
            Log.Error(LOG_PREFIX + "IAPSettings is null!");
            return;
        }
        save = SaveController.GetSaveObject<Save>(Save.SAVE_KEY);
        BuildCatalogue(settings, RemoteConfigController.TryGetConfig<IAPRemoteConfigData>(IAPRemoteConfigData.KEY));
        frameThreadId = Environment.CurrentManagedThreadId;
        AttachFrameStep();
        var started = chosenWrapper ?? new DummyIAPWrapper();
        Volatile.Write(ref wrapper, started);
        StartWrapper(started, settings);
    }

    /// <summary>
    /// Puts <paramref name="storeWrapper"/> in place of the placeholder store for the next
    /// <see cref="Init"/>: for a build that brings a store connection, and for tests.
    /// </summary>
    public static void UseWrapper(IAPWrapper storeWrapper) => chosenWrapper = storeWrapper;

    /// <summary>Whether <paramref name="storeWrapper"/> is this run's connection; safe from any thread.</summary>
    public static bool IsCurrentWrapper(IAPWrapper storeWrapper) => ReferenceEquals(Volatile.Read(ref wrapper), storeWrapper);

    /// <summary>Runs <paramref name="callback"/> now if the module is ready, else once, when it becomes ready.</summary>
    public static void SubscribeOnPurchaseModuleInitted(SimpleCallback callback)
    {
        if (IsInitialized) callback();
        else Initialized += callback;
    }

    /// <summary>The store connection reports the module ready; safe from any thread, heard on the frame loop.</summary>
    public static void OnModuleInitialized() => RunOnFrameLoop(CompleteInitialization);

    /// <summary>The per-frame step: runs the store's reports that came from other threads, in order.</summary>
    public static void RunFrameLoopCalls()
    {
        while (frameLoopCalls.TryDequeue(out var call))
        {
            try
            {
                call();
            }
            catch (Exception exception)
            {
                Log.Error($"{LOG_PREFIX}A report of the store failed in its receiver: {exception}");
            }
        }
    }

    public static void UnloadStatic()
    {
        productsTypeToProductLink.Clear();
        frameLoopCalls.Clear();
        Volatile.Write(ref wrapper, null);
        chosenWrapper = null;
        settings = null;
        save = null;
        frameThreadId = 0;
        if (frameBehavior != null && GameObject.IsAlive(frameBehavior.GameObject)) GameObject.Destroy(frameBehavior);
        frameBehavior = null;
        IsInitialized = false;
        Initialized = null;
        PurchaseCompleted = null;
        PurchaseFailed = null;
    }

    internal static void LogVerbose(string message)
    {
        if (Monetization.VerboseLogging) Log.Info(VERBOSE_PREFIX + message);
    }

    private static void BuildCatalogue(IAPSettings iapSettings, IAPRemoteConfigData? remotePrices)
    {
        productsTypeToProductLink.Clear();
        foreach (var item in iapSettings.storeItems ?? [])
        {
            if (item == null)
            {
                Log.Error(LOG_PREFIX + "An empty entry of the product list is skipped.");
                continue;
            }
            item.Init();
            if (remotePrices != null && item.ID.Length > 0) item.OverrideDefaultPrice(remotePrices.GetOverride(item.ID));
            if (productsTypeToProductLink.ContainsKey(item.productKeyType))
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, LOG_PREFIX + "Product with the type {0} has duplicates in the list!", item.productKeyType));
                continue;
            }
            // A store reports purchases by id: two products with one id would share every purchase.
            if (item.ID.Length > 0 && GetIAPItem(item.ID) is { } sameID)
            {
                Log.Error($"{LOG_PREFIX}{item.productKeyType} has the id '{item.ID}' of {sameID.productKeyType}; it is left out of the list.");
                continue;
            }
            productsTypeToProductLink.Add(item.productKeyType, item);
        }
    }

    private static void StartWrapper(IAPWrapper started, IAPSettings iapSettings)
    {
        Task starting;
        try
        {
            starting = started.Init(iapSettings);
        }
        catch (Exception exception)
        {
            Log.Error($"{LOG_PREFIX}The store connection failed to start: {exception.Message}");
            return;
        }
        starting.ContinueWith(
            task => RunOnFrameLoop(() => Log.Error($"{LOG_PREFIX}The store connection failed to start: {task.Exception?.GetBaseException().Message}")),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
    }

    private static void CompleteInitialization()
    {
        if (IsInitialized || wrapper == null) return;
        IsInitialized = true;
        var subscribers = Initialized;
        // Raised once: the subscribers are let go, so offers of a scene that has gone are not kept.
        Initialized = null;
        if (subscribers != null) RaiseInitialized(subscribers);
        LogVerbose("Module is initialized!");
    }

    private static void RaiseInitialized(SimpleCallback subscribers)
    {
        foreach (var subscriber in subscribers.GetInvocationList().Cast<SimpleCallback>())
        {
            if (subscriber.Target is Component owner && (owner.IsDestroyed || owner.GameObject.IsPendingDestroy)) continue;
            try
            {
                subscriber();
            }
            catch (Exception exception)
            {
                Log.Error($"{LOG_PREFIX}A listener of the module's start failed: {exception}");
            }
        }
    }

    /// <summary>Runs <paramref name="call"/> now on the frame loop's thread; from any other thread, at the next frame step.</summary>
    private static void RunOnFrameLoop(SimpleCallback call)
    {
        if (frameThreadId != 0 && Environment.CurrentManagedThreadId == frameThreadId) call();
        else frameLoopCalls.Enqueue(call);
    }

    private static void AttachFrameStep()
    {
        if (frameBehavior == null || !GameObject.IsAlive(frameBehavior.GameObject))
            frameBehavior = Initializer.InitializerGameObject.AddComponent<IAPFrameBehavior>();
    }
}
