using Quorvane.Engine;
using Quorvane.Testing;

namespace Quorvane.Tests.ClassWide;

/// <summary>One host after another in the same process: whatever the first left behind, the second starts as the first did.</summary>
public sealed class SecondHostTests
{
    private const int TAPS_BEFORE_LEAVING = 5;

    [Fact]
    public void A_host_after_one_that_left_its_state_dirty_starts_clean()
    {
        MutableStatics.LoadRegistrations();
        Dictionary<string, string> clean;
        using (new HeadlessHost()) clean = MutableStatics.Snapshot();

        var first = new Game();
        LeaveEverythingDirty(first);
        var dirty = MutableStatics.Snapshot();
        first.Dispose();

        // Proof that the first host did leave these dirty, so the comparison below means something.
        string[] leftDirty =
        [
            "LevelController.IsLevelLoaded", "LevelController.movesCount", "ChainManager.InitCount", "IceEffectBehavior.soundHandler",
            "ActiveSession.currentSession", "GameController.levelController", "GameData.data", "UIController.uiController", "PUController.SelectedPU", "InputController.ClickAction",
            "Tween.instance", "SaveController.isSaveLoaded", "Initializer.initializer", "GameLoading.loadingTasks", "AudioController.isInitialised",
            "RemoteConfigController.configData", "AnalyticsController.eventFired", "ConsentData.ATTStatus", "User.customId", "Haptic.isActive",
            "LivesSystem.Status", "LivesSystem.save", "CurrencyController.isInitialized", "CurrencyController.currencies",
        ];
        Assert.All(leftDirty, name => Assert.NotEqual(clean[name], dirty[name]));

        using (new HeadlessHost()) Assert.Empty(Differences(clean, MutableStatics.Snapshot()));
        using var second = new Game();
        Assert.Equal(["UIMainMenu"], second.PagesOpen);
        Assert.False(UIController.IsPopupOpened);
        Assert.Equal(0, ActiveSession.Current.DisplayLevelIndex);
        second.OpenLevel(1);
        Assert.Equal(LevelController.LevelDatabase!.levels[0].moves, LevelController.MovesCount);
    }

    /// <summary>
    /// A level half played with a life staked on it, coins spent, a pop-up open, a power-up armed, a
    /// tween running and service switches thrown.
    /// </summary>
    private static void LeaveEverythingDirty(Game game)
    {
        // Level 40 has ice, a hidden arrow, a chain and its key: a few tiles tapped in turn, the last one's trip left unfinished.
        game.OpenLevel(40);
        var tiles = LevelController.LevelRepresentation!.Tiles.Where(tile => tile.CanBeClicked()).Take(TAPS_BEFORE_LEAVING).ToArray();
        foreach (var tile in tiles)
        {
            game.RunUntil(() => RaycastController.IsActive && !LevelController.IsAnyTileMoving(), 600, "the board to take taps again");
            game.TapCell(tile.MatrixPosition.X, tile.MatrixPosition.Y);
        }
        Quorvane.Tween.DoFloat(0f, 1f, 100f, _ => { });
        OpenProbePopup();
        Assert.True(UIController.IsPopupOpened);
        Assert.True(PUController.SelectPowerUp(PUType.Hammer));
        AnalyticsController.EventFired += (_, _) => { };
        ConsentData.SetATTStatus(AuthorizationTrackingStatus.DENIED);
        User.SetCustomId("player-7");
        Haptic.IsActive = false;
        LivesSystem.LockLife();
        CurrencyController.Substract(CurrencyType.Coins, 50, "Probe");
        Assert.True(LivesSystem.IsLocked);
        Assert.InRange(LevelController.MovesCount, 1, LevelController.LevelDatabase!.levels[39].moves - 1);
        Assert.True(Quorvane.Tween.GetHolder(UpdateMethod.Update)!.HasActiveTweens);
    }

    // A pause pop-up shown by reference under the scene's controller: the clock stops with it.
    private static void OpenProbePopup()
    {
        var popup = UIPageBuilder.Create<ProbePopup>("Probe Popup", UIController.Controller!.Transform, UISortingOrders.POPUP);
        popup.CacheComponents();
        popup.PreparePage();
        UIController.ShowPage(popup);
    }

    private static IEnumerable<string> Differences(Dictionary<string, string> expected, Dictionary<string, string> actual) =>
        expected.Where(pair => actual[pair.Key] != pair.Value).Select(pair => $"{pair.Key} is {actual[pair.Key]}, not {pair.Value}");

    private sealed class Game : GameTest
    {
    }

    private sealed class ProbePopup : UIPage, IPausePopup
    {
        public bool IsOpened => IsPageDisplayed;

        public override void Init()
        {
        }

        public override void PlayShowAnimation() => UIController.OnPageOpened(this);

        public override void PlayHideAnimation() => UIController.OnPageClosed(this);
    }
}
