/*
 * Checks that LivesSystemInitModule sets up the lives from the settings file, and leaves them
 * unset when it gets no readable settings. The constructor starts the tween scheduler and the save
 * system, each test then puts its settings in place, and only after that does CreateComponent run.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Lives;

/// <summary>The start-up module and the authored settings file it reads.</summary>
public sealed class LivesModuleTests : AuthoredSettingsTest
{
    /// <summary>
    /// These are the steps LivesHost takes before LivesSystem.Init; that last step is left to the
    /// module under test.
    /// </summary>
    public LivesModuleTests()
    {
        Quorvane.Tween.Create();
        SaveController.Init(0f, false, -1f);
    }

    [Fact]
    public void The_shipped_settings_give_five_lives_that_take_twenty_minutes_each()
    {
        UseShippedContent();

        new LivesSystemInitModule().CreateComponent();

        Assert.Equal((5, 5, TimeSpan.FromMinutes(20)), (LivesSystem.Lives, LivesSystem.MaxLivesCount, LivesSystem.OneLifeSpan));
        Assert.DoesNotContain(host.Logs.Entries, entry => entry.Level != LogLevel.Info);
    }

    [Theory]
    [InlineData(null, "[Lives System]: LivesData is not assigned in Project Init Settings")]
    [InlineData("{ \"maxLivesCount\": 5,", "lives.json cannot be read (line 1, position")]
    [InlineData("{ \"maxLivesCount\": \"five\" }", "lives.json cannot be read (line 1")]
    public void Without_readable_settings_the_lives_stay_unset_and_every_call_says_so_instead_of_crashing(string? text, string line)
    {
        UseSettingsFile(LivesData.FILE_NAME, text);

        new LivesSystemInitModule().CreateComponent();
        LivesSystem.LockLife();
        LivesSystem.TakeLife(1);
        LivesSystem.EnableInfiniteMode(60);

        Assert.False(LivesSystem.IsInitialized);
        // Without set-up the properties return zero or false instead of throwing, so an unset
        // system is neither full nor infinite.
        Assert.Equal((0, false, false, false), (LivesSystem.Lives, LivesSystem.IsFull, LivesSystem.IsLocked, LivesSystem.InfiniteMode));
        Assert.True(host.Logs.Contains(line, LogLevel.Error));
        // An unreadable file logs two lines, its own reason and this one; in the first row both
        // checks look for the same line.
        Assert.True(host.Logs.Contains("[Lives System]: LivesData is not assigned in Project Init Settings", LogLevel.Error));
        Assert.True(host.Logs.Contains("[Lives System]: The lives system is not set up; LockLife is skipped.", LogLevel.Error));
    }
}
