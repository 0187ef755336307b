using Quorvane.Testing;

namespace Quorvane.Tests.Flow;

/// <summary>The real start-up sets up coins and lives, and closing and reopening the game keeps them.</summary>
public sealed class CoinsAndLivesRestartTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvane-economy-flow-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void Coins_and_lives_start_with_the_game_and_survive_a_restart_on_the_same_data_folder()
    {
        using (var first = new Run(folder))
        {
            Assert.True(CurrencyController.IsInitialized && LivesSystem.IsInitialized);
            // The shipped remote record and the authored database agree on the first balance.
            Assert.Equal(200, CurrencyController.Get(CurrencyType.Coins));
            Assert.Equal((5, 5, TimeSpan.FromMinutes(20)), (LivesSystem.Lives, LivesSystem.MaxLivesCount, LivesSystem.OneLifeSpan));

            first.OpenLevel(1);
            CurrencyController.Add(CurrencyType.Coins, 20, "Complete");
            LivesSystem.TakeLife(2);
            // Closed while a life is staked on a level attempt.
            LivesSystem.LockLife();
            first.Host.RunSeconds(1f);
        }

        using var second = new Run(folder);

        Assert.Equal(220, CurrencyController.Get(CurrencyType.Coins));
        Assert.Equal(2, LivesSystem.Lives);
        Assert.False(LivesSystem.IsLocked);
        Assert.Equal(TimeSpan.FromMinutes(20), LivesSystem.Status!.NewLifeDate - second.Clock.UtcNow);
        second.Clock.Advance(TimeSpan.FromMinutes(41));
        second.Host.RunSeconds(1f);
        Assert.Equal(3, LivesSystem.Lives);
    }

    private sealed class Run(string folder) : GameTest(folder);
}
