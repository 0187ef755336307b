using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quorvane.Engine;

namespace Quorvane.Benchmarks.Rewards;

/// <summary>
/// A frame of a page showing ten timed offers counting down: one in which no countdown changes its
/// second (most frames) and one in which the wall clock moved a second, so every button redraws its
/// text and fits itself to it.
/// </summary>
public class TimedOfferBenchmarks : CountdownFrameBenchmarks
{
    private const int OFFERS = 10;

    // Long enough that the benchmark's millions of one-second steps never reach the end of the wait.
    private const int MINUTES = 1_000_000_000;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        SaveController.Init(0f, false, -1f);
        Quorvane.Tween.Create();
        AudioController.Init(new AudioClips());
        CurrencyController.Init(new CurrencyDatabase { currencies = [new Currency { currencyType = CurrencyType.Coins }] });
        new GameObject("Main Camera").AddComponent<Camera>().IsMain = true;
        var controller = UIControllerBuilder.Create();
        var page = UIPageBuilder.Create<OffersPage>(nameof(OffersPage), controller.Transform);
        for (var i = 0; i < OFFERS; i++)
        {
            var set = new RewardsSet(new CurrencyReward("", new CurrencyAmount(CurrencyType.Coins, 25)));
            RewardOfferBuilder.Timer(page.Transform, $"Offer {i}", "FREE COINS", set, $"offer{i}", MINUTES, new Vector2(0f, 800f - 170f * i));
            SaveController.GetSaveObject<SimpleLongSave>(TimerRewardsHolder.SAVE_PREFIX + $"offer{i}")!.value = LocalDateForm.ToBinary(WallClock.UtcNow);
        }
        page.RefreshRegisteredElements();
        controller.Init();
        controller.InitPages();
        UIController.ShowPage<OffersPage>();
        host.RunFrames(10);
    }


    public sealed class OffersPage : UIPage
    {
        public override void Init()
        {
        }

        public override void PlayShowAnimation() => UIController.OnPageOpened(this);

        public override void PlayHideAnimation() => UIController.OnPageClosed(this);
    }
}
