using Quorvane.Engine;
using Quorvane.Tests.Currency;
using Quorvane.Tests.Save;

namespace Quorvane.Tests.Rewards;

/// <summary>
/// A headless host with what offers need, started as the start-up modules would: the save, the
/// tween scheduler, sounds (silent clips), 100 coins that can fly as a cloud. Its scene has a page controller whose cached
/// pages offer the real confirmation pop-up, and a shown page holding the offers the test builds
/// (<see cref="OffersScene"/>).
/// Restart saves and starts over on the same data folder, wall clock included.
/// </summary>
internal sealed class RewardScene : IDisposable
{
    public const int COINS = 100;

    private readonly SaveHost save = new();
    private readonly Action<Transform> offers;
    private readonly bool withConfirmation;

    public RewardScene(Action<Transform>? offers = null, bool withConfirmation = true)
    {
        this.offers = offers ?? (_ => { });
        this.withConfirmation = withConfirmation;
        Start();
    }

    public HeadlessHost Host => save.Host;

    public MemoryLogSink Logs => save.Logs;

    public ManualWallClock Clock => Host.Clock;

    public static int Coins => CurrencyController.Get(CurrencyType.Coins);

    /// <summary>The confirmation pop-up once the controller has made it.</summary>
    public static UIRewardsConfirmation? Confirmation =>
        UIController.Controller?.PagesLink.GetValueOrDefault(typeof(UIRewardsConfirmation)) as UIRewardsConfirmation;

    public static bool ConfirmationShown => Confirmation?.IsPageDisplayed == true;

    /// <summary>The first offer of kind <typeparamref name="T"/>, shown or hidden.</summary>
    public static T Offer<T>() where T : RewardsHolder => SceneManager.FindObjectOfType<T>(includeInactive: true)!;

    public static IReadOnlyList<string> CardTexts => Confirmation?.Rewards.Select(card => card.Behavior.text!.Value).ToList() ?? [];

    /// <summary>Taps the dimmed background, as a player closing the pop-up does, and waits out the close.</summary>
    public void CloseConfirmation()
    {
        Host.Tap(new System.Numerics.Vector2(20f, 20f));
        Host.RunSeconds(UIRewardsConfirmation.CLOSE_DURATION + 0.1f);
    }

    public void Restart(TimeSpan closedFor = default)
    {
        var now = Clock.UtcNow;
        SaveController.Save(forceSave: true, useThreads: false);
        save.Restart();
        Clock.Set(now + closedFor);
        Start();
    }

    public void Dispose() => save.Dispose();

    private void Start()
    {
        SaveController.Init(0f, false, -1f);
        Quorvane.Tween.Create();
        var silence = new AudioClip("silence", new float[8], 1, 8000);
        AudioController.Init(new AudioClips { buttonSound = silence, unlock = silence });
        var coins = CurrencyHost.Coins(COINS);
        // Offers may fly their coins into a balance panel.
        coins.currencies[0].floatingCloud.addToCloud = true;
        CurrencyController.Init(coins);
        OffersScene.Build(Host, offers, withConfirmation);
    }
}
