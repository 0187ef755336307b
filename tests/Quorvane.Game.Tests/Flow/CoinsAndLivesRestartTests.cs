using Quorvane.Testing;

namespace Quorvane.Tests.Flow;

/// <summary>The real start-up sets up coins and lives, and closing and reopening the game keeps them.</summary>
public sealed class CoinsAndLivesRestartTests : GameTest
{
    [Fact]
    public void Coins_and_lives_start_with_the_game_and_survive_a_restart_on_the_same_data_folder()
    {
        Assert.True(CurrencyController.IsInitialized && LivesSystem.IsInitialized);
        // The shipped remote record and the authored database agree on the first balance.
        Assert.Equal(200, CurrencyController.Get(CurrencyType.Coins));
        Assert.Equal((5, 5, TimeSpan.FromMinutes(20)), (LivesSystem.Lives, LivesSystem.MaxLivesCount, LivesSystem.OneLifeSpan));

        OpenLevel(1);
        CurrencyController.Add(CurrencyType.Coins, 20, "Complete");
        LivesSystem.TakeLife(2);
        // Closed while a life is staked on a level attempt.
        LivesSystem.LockLife();
        Host.RunSeconds(1f);

        Restart();

        Assert.Equal(220, CurrencyController.Get(CurrencyType.Coins));
        Assert.Equal(2, LivesSystem.Lives);
        Assert.False(LivesSystem.IsLocked);
        Assert.Equal(TimeSpan.FromMinutes(20), LivesSystem.Status!.NewLifeDate - Clock.UtcNow);
        Clock.Advance(TimeSpan.FromMinutes(41));
        Host.RunSeconds(1f);
        Assert.Equal(3, LivesSystem.Lives);
    }
}
