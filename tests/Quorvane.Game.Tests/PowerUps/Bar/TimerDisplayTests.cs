/*
 * Checks the countdown on a power-up button by adding a button to the real bar for the test's own
 * TimedPowerUp. TimedItem starts the timer and redraws the button, then the tests run host time
 * and read the text, the fill, the icon's alpha and the number of ticks. One countdown runs out by
 * itself, the other is cut off by the end of the level.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.PowerUps.Bar;

/// <summary>
/// The countdown a button shows while its power-up exposes a timer. None of the game's power-ups
/// has one, so a small power-up of the test's own gives it.
/// </summary>
public sealed class TimerDisplayTests : BarTest
{
    [Fact]
    public void A_countdown_shows_its_seconds_over_the_dimmed_icon_ticks_the_power_up_and_goes_when_it_runs_out()
    {
        OpenBarLevel(16);
        var (item, powerUp) = TimedItem(3f);

        Assert.True(item.IsTimerActive);
        Assert.Equal(["3"], TextsShownOn(item.timerObject!));
        Assert.Equal(PUUIBehavior.TIMER_ICON_ALPHA, item.iconImage!.Color.A);
        Host.RunSeconds(1.1f);
        // After 1.1 s of 3, 1.9 s are left: the text rounds up to 2, and the fill is about 1.9 / 3
        // = 0.63.
        Assert.Equal(["2"], TextsShownOn(item.timerObject!));
        Assert.InRange(item.timerBackground!.FillAmount, 0.6f, 0.66f);
        Assert.True(powerUp.Ticks > 0);

        // This makes 3.3 s in total, just past the end of the timer.
        Host.RunSeconds(2.2f);
        Assert.False(item.IsTimerActive);
        Assert.False(item.timerObject!.ActiveInHierarchy);
        Assert.Equal(1f, item.iconImage.Color.A);
        var ticks = powerUp.Ticks;
        // The power-up still returns its finished timer, so a redraw must not bring the countdown
        // back or tick it again.
        item.Redraw();
        Host.RunSeconds(0.5f);
        Assert.False(item.IsTimerActive);
        Assert.Equal(ticks, powerUp.Ticks);
    }

    [Fact]
    public void The_level_ending_puts_a_running_countdown_away()
    {
        OpenBarLevel(16);
        // Ten seconds cannot run out within this test, so it is the level's end that stops the
        // countdown.
        var (item, powerUp) = TimedItem(10f);

        item.OnLevelFinished();
        var ticks = powerUp.Ticks;
        Host.RunSeconds(0.5f);

        Assert.False(item.IsTimerActive);
        Assert.False(item.timerObject!.ActiveInHierarchy);
        Assert.Equal(1f, item.iconImage!.Color.A);
        Assert.Equal(ticks, powerUp.Ticks);
    }

    // A button on the bar for a power-up whose countdown of the given length has just begun.
    private static (PUUIBehavior Item, TimedPowerUp PowerUp) TimedItem(float seconds)
    {
        var powerUp = new GameObject("Timed Power Up").AddComponent<TimedPowerUp>();
        powerUp.InitialiseSettings(new PUHammerSettings { icon = PUSprites.Hammer });
        var item = PUUIBehaviorBuilder.Create(Bar.containerTransform);
        item.Initialise(powerUp);
        item.Activate();
        // The timer is set after the button is initialised and activated, so the Redraw that
        // follows is what finds it.
        powerUp.Timer = new PUTimer(seconds, () => { });
        item.Redraw();
        return (item, powerUp);
    }

    private sealed class TimedPowerUp : PUBehavior
    {
        public PUTimer? Timer { get; set; }

        public int Ticks { get; private set; }

        public override void Init()
        {
        }

        public override bool Activate() => false;

        public override PUTimer? GetTimer() => Timer;

        public override void OnTimerTick() => Ticks++;
    }
}
