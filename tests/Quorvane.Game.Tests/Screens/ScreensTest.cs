using Quorvane.Engine;
using Quorvane.Testing;

namespace Quorvane.Tests.Screens;

/// <summary>The in-game and result screens of the real game scene, driven through the pointer.</summary>
public abstract class ScreensTest : GameTest
{
    /// <summary>The placeholder video's buttons.</summary>
    protected const string GET_REWARD = "GET REWARD";
    protected const string CLOSE_VIDEO = "CLOSE";

    private readonly int coinsAtStart;

    protected ScreensTest()
    {
        AnalyticsController.EventFired += (type, data) => Events.Add((type, data));
        coinsAtStart = CurrencyController.Get(CurrencyType.Coins);
    }

    /// <summary>Every analytics event raised since the start-up finished.</summary>
    protected List<(AnalyticsEventType Type, IAnalyticsEventData? Data)> Events { get; } = new();

    /// <summary>Coins earned since the start-up gave the first balance.</summary>
    protected int CoinsGained => CurrencyController.Get(CurrencyType.Coins) - coinsAtStart;

    /// <summary>Lives when the level opened, its life staked.</summary>
    protected int LivesAtStart { get; private set; }

    /// <summary>The currency sources reported, as "source: amount".</summary>
    protected List<string> CoinSources() =>
        Events.Where(e => e.Type == AnalyticsEventType.CurrencySource)
            .Select(e => (AnalyticsCurrencyData)e.Data!)
            .Select(data => $"{data.Source}: {data.CurrenciesDelta[CurrencyType.Coins]}")
            .ToList();

    /// <summary>The placements of the rewarded videos opened, in order.</summary>
    protected List<string> VideoPlacements() =>
        Events.Where(e => e.Type == AnalyticsEventType.RVClicked).Select(e => ((AnalyticsRVData)e.Data!).Source).ToList();

    /// <summary>Opens shipped level <paramref name="levelNumber"/> in the game scene, its life staked.</summary>
    protected void OpenScreens(int levelNumber)
    {
        OpenLevel(levelNumber);
        LivesAtStart = LivesSystem.Lives;
    }

    /// <summary>Taps (<paramref name="column"/>, <paramref name="row"/>) and waits for the tiles to settle.</summary>
    protected void TapAndSettle(int column, int row)
    {
        TapCell(column, row);
        RunUntilStill();
    }

    /// <summary>Level 3's tile at (0, 1) runs into the one above it and comes back: each tap costs a move and clears nothing.</summary>
    protected void LoseLevelThree()
    {
        while (LevelController.MovesCount > 0) TapAndSettle(0, 1);
        RunUntil(() => PagesOpen.Contains(nameof(UIGameOver)), 120, "the game-over screen");
    }

    protected void RunSeconds(float seconds) => Host.RunSeconds(seconds);
}
