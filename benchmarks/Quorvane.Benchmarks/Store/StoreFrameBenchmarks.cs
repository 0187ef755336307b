using BenchmarkDotNet.Attributes;
using Quorvane.Engine;
using Quorvane.Benchmarks.Rewards;
using Quorvane.IAPStore;

namespace Quorvane.Benchmarks.Store;

/// <summary>
/// A frame of the booted game's menu with the shipped store open over it, its rows popped in and
/// the free coins claimed, so their button counts down: a frame within the second (most frames),
/// and one on which the wall clock moved a second and the countdown redraws.
/// </summary>
public class StoreFrameBenchmarks : CountdownFrameBenchmarks
{
    private const int LONG_WAIT_MINUTES = 1_000_000_000;

    [GlobalSetup]
    public void Setup()
    {
        host = BootedGame.AtMenu();
        host.RunSeconds(3f);
        UIStore.OpenAsOverlay();
        host.RunSeconds(1f);
        var free = UIController.GetPage<UIStore>()!.GameObject.GetComponentInChildren<TimerRewardsHolder>()!;
        free.button!.Click();
        // The benchmark's millions of one-second steps would run out the shipped four hours.
        free.timerDurationInMinutes = LONG_WAIT_MINUTES;
        host.RunSeconds(3f);
        foreach (var page in UIController.Controller!.Pages)
            if (page is UIRewardsConfirmation { IsPageDisplayed: true } confirmation) UIController.HidePage(confirmation, null);
        host.RunSeconds(2f);
    }
}
