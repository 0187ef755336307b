using Quorvane.Engine;
using Quorvane.Tests.Currency;
using Quorvane.Tests.Rewards;
using Quorvane.Tests.Save;

namespace Quorvane.Tests.Monetization.Purchasing;

/// <summary>
/// A headless host with what purchases stand on, started as the start-up would: the save, the
/// tween scheduler, sounds (silent clips), 100 coins, the start-up host with the system message;
/// then monetization through its real start hook, on the shipped catalogue unless the test gives
/// its own. Its scene has a page controller offering the real confirmation pop-up, and a shown
/// page holding the offers the test builds. Restart saves and starts over on the same data folder.
/// </summary>
internal sealed class StoreHost : IDisposable
{
    public const int COINS = 100;
    public const string LOADING_PANEL = "Loading Panel";

    private readonly SaveHost save = new();
    private readonly Func<MonetizationSettings> settings;
    private readonly Action<Transform> offers;

    public StoreHost(Func<MonetizationSettings>? settings = null, string? remoteConfig = null, IAPWrapper? wrapper = null, Action<Transform>? offers = null)
    {
        this.settings = settings ?? Shipped;
        this.offers = offers ?? (_ => { });
        Start(remoteConfig, wrapper);
    }

    /// <summary>A second of silence, so a test can see it playing after a press.</summary>
    public static readonly AudioClip ButtonSound = new("silence", new float[8000], 1, 8000);

    public HeadlessHost Host => save.Host;

    public MemoryLogSink Logs => save.Logs;

    public static int Coins => CurrencyController.Get(CurrencyType.Coins);

    public static bool LoadingShown => SystemMessage.Instance?.IsLoadingActive == true;

    public static string LoadingText => SystemMessage.Instance!.loadingStatusText!.Value;

    public static bool ConfirmationShown =>
        UIController.Controller?.PagesLink.GetValueOrDefault(typeof(UIRewardsConfirmation)) is UIRewardsConfirmation { IsPageDisplayed: true };

    /// <summary>The shipped monetization record, read afresh from content/settings.</summary>
    public static MonetizationSettings Shipped() =>
        MonetizationSettings.Load(Path.Combine(RepositoryRoot.ContentPath, "settings", MonetizationSettings.FILE_NAME));

    /// <summary>A record whose catalogue is <paramref name="items"/>, made afresh for every start.</summary>
    public static Func<MonetizationSettings> Catalogue(params Func<IAPItem?>[] items) =>
        () => new MonetizationSettings { iapSettings = new IAPSettings { storeItems = items.Select(item => item()).ToArray() } };

    /// <summary>A product with the test id "test.{key}" granting <paramref name="coins"/> coins.</summary>
    public static IAPItem Product(ProductKeyType key, ProductType type = ProductType.Consumable, int coins = 50) => new()
    {
        androidID = "test." + key,
        iOSID = "test." + key,
        productKeyType = key,
        productType = type,
        rewardsSet = new RewardsSet(new CurrencyReward("", new CurrencyAmount(CurrencyType.Coins, coins))),
    };

    public static bool ButtonSoundPlays => AudioController.AudioSources.Any(source => source.IsPlaying && source.audioSource.Clip == ButtonSound);

    public static int TimesPurchased(ProductKeyType key) =>
        SaveController.GetSaveObject<IAPItem.Save>(string.Format(IAPItem.SAVE_KEY_FORMAT, key))!.TimesPurchased;

    /// <summary>Runs frames until the store connection's worker has reported and the frame loop has heard it.</summary>
    public void RunUntilReady() => Host.RunUntilReal(() => IAPManager.IsInitialized, "the purchase module to be ready");

    /// <summary>Buys through the service and runs out the placeholder's real second of payment.</summary>
    public void Buy(ProductKeyType key)
    {
        IAPManager.BuyProduct(key);
        Host.RunSeconds(DummyIAPWrapper.PAYMENT_SECONDS + HeadlessHost.DEFAULT_FRAME_STEP);
    }

    public void Restart(IAPWrapper? wrapper = null)
    {
        SaveController.Save(forceSave: true, useThreads: false);
        save.Restart();
        Start(null, wrapper);
    }

    public void Dispose() => save.Dispose();

    private void Start(string? remoteConfig, IAPWrapper? wrapper)
    {
        Quorvane.Tween.Create();
        SaveController.Init(0f, false, -1f);
        AudioController.Init(new AudioClips { buttonSound = ButtonSound });
        CurrencyController.Init(CurrencyHost.Coins(COINS));
        var initializer = new GameObject(StartupScene.HOST_NAME).AddComponent<Initializer>();
        initializer.initSettings = new ProjectInitSettings([]);
        initializer.systemMessage = SystemMessageBuilder.Create();
        initializer.Init();
        if (remoteConfig != null) RemoteConfigController.Init(remoteConfig);
        if (wrapper != null) IAPManager.UseWrapper(wrapper);
        var monetization = initializer.GameObject.AddComponent<MonetizationSDKBehavior>();
        monetization.settings = settings();
        monetization.OnUserConsentReceived();
        OffersScene.Build(Host, offers);
    }
}
