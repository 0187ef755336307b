/*
 * Pins down how the lives write time, both as countdown text and as the binary date in the save.
 */
namespace Quorvane.Tests.Lives;

public sealed class LivesTextAndDateTests
{
    /// <summary>
    /// The sign and whole days are dropped: 26 hours are one day and two hours, and show as
    /// 02:00:00.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 9, "05:09")]
    [InlineData(1, 5, 9, "01:05:09")]
    [InlineData(-1, -5, -9, "01:05:09")]
    [InlineData(26, 0, 0, "02:00:00")]
    [InlineData(0, 0, -1, "00:01")]
    public void A_span_shows_its_size_with_hours_only_when_it_has_some_within_the_day(int hours, int minutes, int seconds, string expected)
    {
        Assert.Equal(expected, LivesSystem.GetFormatedTime(new TimeSpan(hours, minutes, seconds)));
    }

    [Fact]
    public void The_saved_due_moment_is_a_local_marked_utc_instant_that_a_move_to_another_time_zone_does_not_shift()
    {
        using var lives = new LivesHost();
        LivesSystem.TakeLife(1);
        var due = LivesHost.Status.NewLifeDate;
        SaveController.Save(forceSave: true, useThreads: false);

        var binary = SaveController.GetSaveObject<LivesSave>(LivesSystem.SAVE_KEY)!.NewLifeDateBinary;
        Assert.Equal(LocalDateForm.LOCAL_MARKER | due.Ticks, binary);
        // The layout of a local date's binary form, so a save of either kind reads the same instant.
        Assert.Equal(due, DateTime.FromBinary(binary).ToUniversalTime());

        // 1200 s less the 100 s closed leaves 1100. A due moment kept as local time would be
        // 32,400 s off after a nine-hour change of offset.
        lives.Restart(TimeSpan.FromSeconds(100), localOffset: TimeSpan.FromHours(9));
        Assert.Equal(1100, lives.SecondsToNextLife);
    }
}
