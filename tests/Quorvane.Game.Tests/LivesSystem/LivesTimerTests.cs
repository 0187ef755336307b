/*
 * Plays the lives through a LivesHost and checks the count, the countdowns and the published
 * changes. A test calls LivesSystem, moves time with Pass, and reads the result from LivesSystem,
 * from LivesHost.Status or from the published list, which the constructor's handler fills. Pass
 * shifts the wall clock in one jump and then runs just over one ticker pass of frames, so the
 * tickers meet the whole shift at once. That is why a long Pass acts as a suspended game and not
 * as hours of play.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Lives;

/// <summary>The two tickers while the game runs: regeneration on the wall clock, infinite mode on game time.</summary>
public sealed class LivesTimerTests : IDisposable
{
    private readonly LivesHost lives = new();
    private readonly List<string> published = new();
    private readonly LivesSystem.StatusChangedDelegate record;

    /// <summary>
    /// The field initialisers have already started the lives when this body runs, so changes
    /// published during start-up are not in the list.
    /// </summary>
    public LivesTimerTests()
    {
        record = status => published.Add($"{status.LivesCount} {(status.NewLifeTimerEnabled ? "timer" : "no timer")}");
        LivesSystem.StatusChanged += record;
    }

    public void Dispose() => lives.Dispose();

    [Fact]
    public void A_life_taken_starts_a_full_span_and_each_life_falls_due_a_span_after_the_last_grant()
    {
        LivesSystem.TakeLife(2);
        Assert.Equal(["3 timer"], published);
        Assert.Equal(1200, lives.SecondsToNextLife);

        // A life falls due once its moment has passed, not at the moment itself.
        lives.Pass(TimeSpan.FromSeconds(1200));
        Assert.Equal(3, LivesSystem.Lives);
        lives.Pass(TimeSpan.FromSeconds(1));
        Assert.Equal(4, LivesSystem.Lives);
        // The new span counts from the grant, not from the missed moment: the life came 1 s late,
        // yet 1200 s remain and not 1199.
        Assert.Equal(1200, lives.SecondsToNextLife);

        // Suspended for three spans, not closed: one life, and a full span from then.
        lives.Pass(TimeSpan.FromSeconds(3600));
        Assert.Equal(5, LivesSystem.Lives);
        Assert.Null(lives.SecondsToNextLife);
        Assert.Equal("5 no timer", published[^1]);
    }

    [Fact]
    public void Each_change_is_published_once_and_adding_past_the_maximum_only_when_asked()
    {
        LivesSystem.TakeLife(1);
        LivesSystem.AddLife(2, overrideMax: true);
        Assert.Equal((6, (double?)null), (LivesSystem.Lives, lives.SecondsToNextLife));
        // The count is 6 here, above the maximum of 5, and an add without the override brings it
        // down to 5 instead of leaving it alone.
        LivesSystem.AddLife(1, overrideMax: false);
        LivesSystem.TakeLife(9);
        LivesSystem.AddLife(int.MaxValue, overrideMax: true);

        // The steps are 5 - 1 = 4, 4 + 2 = 6, back to 5, then 9 taken from 5 stops at 0. From 0
        // the largest int still fits without overflow.
        Assert.Equal(["4 timer", "6 no timer", "5 no timer", "0 timer", $"{int.MaxValue} no timer"], published);
    }

    [Fact]
    public void A_raised_maximum_starts_the_timer_towards_it_and_a_lowered_one_stops_it()
    {
        // Without a refill the count stays at 5 of 7, so the lives are no longer full and a full
        // span begins.
        LivesSystem.OverrideMaxLivesCount(7, refillCurrentLives: false);
        Assert.Equal((5, 1200d), (LivesSystem.Lives, lives.SecondsToNextLife));
        Assert.Equal("5 timer", published[^1]);
        lives.Pass(TimeSpan.FromSeconds(1201));
        Assert.Equal(6, LivesSystem.Lives);

        // With 6 lives and a maximum of 6 nothing is left to regenerate, so the timer goes off
        // though no life was added.
        LivesSystem.OverrideMaxLivesCount(6, refillCurrentLives: false);
        Assert.Null(lives.SecondsToNextLife);
        Assert.Equal("6 no timer", published[^1]);
    }

    [Theory]
    [InlineData("take")]
    [InlineData("add")]
    public void A_negative_amount_of_lives_is_refused_with_a_line(string operation)
    {
        LivesSystem.TakeLife(2);
        if (operation == "take") LivesSystem.TakeLife(-3);
        else LivesSystem.AddLife(-3, overrideMax: false);

        Assert.Equal(3, LivesSystem.Lives);
        Assert.True(lives.Logs.Contains("of a negative amount (-3) is refused; lives stay at 3.", LogLevel.Error));
    }

    [Fact]
    public void Infinite_mode_takes_no_life_is_extended_while_on_and_refills_the_lives_when_it_ends()
    {
        LivesSystem.TakeLife(3);
        LivesSystem.EnableInfiniteMode(600);
        LivesSystem.TakeLife(1);
        // Ending a run with its life lost costs nothing in infinite mode either; the count stays
        // at 2.
        LivesSystem.UnlockLife(true);
        Assert.Equal((2, true, (double?)null), (LivesSystem.Lives, LivesSystem.InfiniteMode, lives.SecondsToNextLife));

        LivesSystem.EnableInfiniteMode(3600);
        // No wall-clock time has passed between the two calls, so the extension gives 600 + 3600.
        Assert.Equal(4200, LivesHost.Status.InfiniteModeTime.TotalSeconds);

        lives.Pass(TimeSpan.FromSeconds(4200));
        Assert.False(LivesSystem.InfiniteMode);
        Assert.Equal(5, LivesSystem.Lives);
    }

    [Fact]
    public void Infinite_mode_counts_down_on_game_time_but_an_extension_during_a_pause_adds_to_what_is_really_left()
    {
        LivesSystem.EnableInfiniteMode(600);
        // With game time stopped the ticker does not run, so the status goes on showing 600 s
        // while the wall clock moves 300 s.
        Time.TimeScale = 0f;

        lives.Pass(TimeSpan.FromSeconds(300));
        Assert.Equal(600, LivesHost.Status.InfiniteModeTime.TotalSeconds);
        LivesSystem.EnableInfiniteMode(600);
        // The extension works from the end date and not from the stale status: 600 - 300 = 300 s
        // really left, plus 600.
        Assert.Equal(900, LivesHost.Status.InfiniteModeTime.TotalSeconds);

        Time.TimeScale = 1f;
        lives.Pass(TimeSpan.FromSeconds(100));
        Assert.Equal(800, LivesHost.Status.InfiniteModeTime.TotalSeconds);
    }

    [Fact]
    public void Disabling_infinite_mode_early_resumes_regeneration_from_then()
    {
        LivesSystem.TakeLife(1);
        LivesSystem.EnableInfiniteMode(3600);
        // 1300 s is more than the 1200 s span but well inside the 3600 s of infinite mode.
        lives.Pass(TimeSpan.FromSeconds(1300));
        // The regeneration ticker went on underneath and granted the due life.
        Assert.Equal(5, LivesSystem.Lives);
        LivesSystem.TakeLife(1);
        Assert.Equal(5, LivesSystem.Lives);

        LivesSystem.DisableInfiniteMode();
        // The lives are full when the mode ends, so this take is what starts the new full span.
        LivesSystem.TakeLife(1);

        Assert.Equal((4, 1200.0), (LivesSystem.Lives, lives.SecondsToNextLife));
    }

    /// <summary>
    /// NaN has its own row because every ordered comparison with it is false, so a check for
    /// seconds &lt;= 0 alone would let it through.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(-60.0)]
    [InlineData(double.NaN)]
    public void Infinite_mode_for_no_time_is_refused(double seconds)
    {
        LivesSystem.EnableInfiniteMode(seconds);

        Assert.False(LivesSystem.InfiniteMode);
        Assert.True(lives.Logs.Contains("[Lives System]: Infinite mode for", LogLevel.Error));
    }

    [Fact]
    public void Infinite_mode_longer_than_the_calendar_stops_at_its_end_instead_of_crashing()
    {
        LivesSystem.EnableInfiniteMode(double.MaxValue);
        // The first call has already reached the end of the calendar, so this one checks that an
        // extension is held there too.
        LivesSystem.EnableInfiniteMode(double.MaxValue);

        Assert.True(LivesSystem.InfiniteMode);
        Assert.InRange(LivesHost.Status.InfiniteModeDate, DateTime.MaxValue.AddSeconds(-1), DateTime.MaxValue);
    }

    [Fact]
    public void A_clock_set_back_while_playing_grants_nothing_and_the_countdown_keeps_its_time_left()
    {
        LivesSystem.TakeLife(2);
        lives.Pass(TimeSpan.FromSeconds(200));

        // The due moment has to move back with the clock: 1200 - 200 = 1000 s remain, where an
        // unmoved one would be more than a day away.
        lives.Pass(-TimeSpan.FromDays(1));

        Assert.Equal(3, LivesSystem.Lives);
        Assert.Equal(1000, lives.SecondsToNextLife);
        Assert.True(lives.Logs.Contains("[Lives System]: The wall clock went back by 1.00:00:00", LogLevel.Warning));
        lives.Pass(TimeSpan.FromSeconds(1001));
        Assert.Equal(4, LivesSystem.Lives);
    }

    [Fact]
    public void A_clock_set_back_during_infinite_mode_does_not_lengthen_it()
    {
        LivesSystem.EnableInfiniteMode(600);

        lives.Pass(-TimeSpan.FromHours(5));
        lives.Pass(TimeSpan.FromSeconds(100));

        // The five hours back leave 600 s to go, and only the 100 s forward count against them.
        Assert.Equal(500, LivesHost.Status.InfiniteModeTime.TotalSeconds);
    }

    [Fact]
    public void Both_tickers_counting_down_allocate_nothing_from_frame_to_frame()
    {
        // The recording handler builds a string on each change, which would count as an
        // allocation, so a handler that only adds numbers takes its place.
        LivesSystem.StatusChanged -= record;
        var redrawn = 0;
        LivesSystem.StatusChanged += status => redrawn += status.LivesCount;
        LivesSystem.TakeLife(2);
        LivesSystem.EnableInfiniteMode(3600);
        LivesSystem.DisableInfiniteMode();
        LivesSystem.EnableInfiniteMode(3600);
        // Both tickers have been started by now, and these frames let first-use allocations happen
        // before the measurement begins.
        lives.Host.RunFrames(60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        lives.Host.RunFrames(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the status was really published, so the zero does not come from a handler
        // that never ran.
        Assert.True(redrawn > 0);
    }
}
