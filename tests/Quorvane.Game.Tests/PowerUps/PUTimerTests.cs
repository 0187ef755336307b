/*
 * Checks that PUTimer follows the time the headless host plays, through pausing, completion and
 * disabling. Each test gets its own host, created before the constructor body sets up the tweens.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.PowerUps;

public sealed class PUTimerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public PUTimerTests() => Quorvane.Tween.Create();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_timer_counts_whole_seconds_down_on_game_time_and_calls_back_once_it_is_over()
    {
        var calls = new List<string>();
        var timer = new PUTimer(10f, () => calls.Add("done"));
        timer.OnCompleted(() => calls.Add("also"));

        host.RunSeconds(2.5f);
        // After 2.5 of 10 seconds 7.5 are left, shown rounded up as 8, while State is the elapsed
        // share, 0.25.
        Assert.Equal("8", timer.Seconds);
        timer.Pause();
        host.RunSeconds(3f);
        Assert.InRange(timer.State, 0.24f, 0.26f);
        timer.Resume();
        // Without the paused 3 seconds this makes 10.1, just past the end.
        host.RunSeconds(7.6f);

        Assert.Equal(["done", "also"], calls);
        Assert.Equal(("0", 1f), (timer.Seconds, timer.State));
        // A callback added after completion runs at once.
        timer.OnCompleted(() => calls.Add("late"));
        Assert.Equal("late", calls[^1]);
        Assert.True(timer.IsActive);
    }

    [Fact]
    public void A_disabled_timer_never_calls_back()
    {
        var called = false;
        var timer = new PUTimer(1f, () => called = true);

        timer.Disable();
        host.RunSeconds(2f);

        Assert.False(called);
        Assert.False(timer.IsActive);
    }
}
