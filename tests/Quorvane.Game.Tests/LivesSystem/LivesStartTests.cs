using Quorvane.Engine;

namespace Quorvane.Tests.Lives;

/// <summary>What a start makes of the save: the first run, the time the game was closed, a staked life.</summary>
public sealed class LivesStartTests
{
    private static readonly TimeSpan span = TimeSpan.FromSeconds(LivesData.DEFAULT_ONE_LIFE_RESTORATION_DURATION);

    [Fact]
    public void A_first_run_without_a_remote_record_has_the_authored_lives_all_full_and_nothing_staked()
    {
        using var lives = new LivesHost();

        Assert.Equal((5, 5, span), (LivesSystem.Lives, LivesSystem.MaxLivesCount, LivesSystem.OneLifeSpan));
        Assert.True(LivesSystem.IsFull);
        Assert.False(LivesSystem.IsLocked);
        Assert.Null(lives.SecondsToNextLife);
        Assert.DoesNotContain(lives.Logs.Entries, entry => entry.Level != LogLevel.Info);
    }

    [Fact]
    public void The_first_run_fixes_the_remote_maximum_and_a_later_remote_record_changes_only_the_regeneration_time()
    {
        using var lives = new LivesHost(LivesHost.REMOTE_LIVES);
        Assert.Equal((3, 3, 600.0), (LivesSystem.Lives, LivesSystem.MaxLivesCount, LivesSystem.OneLifeSpan.TotalSeconds));

        lives.Restart(TimeSpan.FromMinutes(1), "{\"lives\":{\"maxCount\":7,\"resetTime\":900}}");

        Assert.Equal((3, 3, 900.0), (LivesSystem.Lives, LivesSystem.MaxLivesCount, LivesSystem.OneLifeSpan.TotalSeconds));
        Assert.Equal(7, LivesSystem.RemoteConfigData!.maxCount);
    }

    public static TheoryData<int, int, double?> Closures => new()
    {
        // Closed with 3 of 5 and the next life due 300 s later: seconds closed, lives, seconds to the next.
        { 200, 3, 100 },
        { 300, 4, 1200 },
        { 1000, 4, 500 },
        { 1700, 5, null },
        { 2000, 5, null },
        { 86_400, 5, null },
        // The clock was set back a day while closed: no life, and never more than one span to wait.
        { -86_400, 3, 1200 },
    };

    [Theory]
    [MemberData(nameof(Closures))]
    public void Lives_that_fell_due_while_the_game_was_closed_are_granted_in_phase_with_the_saved_due_moment(int secondsClosed, int expectedLives, double? expectedSeconds)
    {
        using var lives = new LivesHost();
        LivesSystem.TakeLife(2);
        lives.Pass(TimeSpan.FromSeconds(900));
        Assert.Equal(300, lives.SecondsToNextLife);

        lives.Restart(TimeSpan.FromSeconds(secondsClosed));

        Assert.Equal(expectedLives, LivesSystem.Lives);
        Assert.Equal(expectedSeconds, lives.SecondsToNextLife);
    }

    [Theory]
    [InlineData(5, false, 4)]
    [InlineData(1, false, 0)]
    [InlineData(0, false, 0)]
    [InlineData(5, true, 5)]
    public void A_run_that_ends_with_a_life_staked_costs_that_life_at_the_next_start(int livesAtLock, bool unlockedBeforeClosing, int expectedLives)
    {
        using var lives = new LivesHost();
        LivesSystem.TakeLife(5 - livesAtLock);
        LivesSystem.LockLife();
        if (unlockedBeforeClosing) LivesSystem.UnlockLife(false);

        lives.Restart(TimeSpan.FromSeconds(1));

        Assert.Equal(expectedLives, LivesSystem.Lives);
        Assert.False(LivesSystem.IsLocked);
        // The loss is counted once, not again at the start after.
        lives.Restart(TimeSpan.FromSeconds(1));
        Assert.Equal(expectedLives, LivesSystem.Lives);
    }

    [Fact]
    public void Infinite_mode_resumes_with_its_time_left_and_once_it_ran_out_while_closed_the_catch_up_runs()
    {
        using var lives = new LivesHost();
        LivesSystem.TakeLife(4);
        LivesSystem.EnableInfiniteMode(3600);

        lives.Restart(TimeSpan.FromSeconds(600));
        Assert.True(LivesSystem.InfiniteMode);
        Assert.Equal(3000, LivesHost.Status.InfiniteModeTime.TotalSeconds);
        Assert.Equal(1, LivesSystem.Lives);

        lives.Restart(TimeSpan.FromSeconds(3000 + 1500));
        Assert.False(LivesSystem.InfiniteMode);
        // No refill while closed: the last save in infinite mode put the next life one span ahead,
        // 3300 s before this start, so the catch-up grants that life and two more.
        Assert.Equal(4, LivesSystem.Lives);
        Assert.Equal(1200 - 3300 % 1200, lives.SecondsToNextLife);
    }
}
