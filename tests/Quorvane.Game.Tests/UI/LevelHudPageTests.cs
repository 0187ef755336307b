using Quorvane.Engine;

namespace Quorvane.Tests.Screens;

/// <summary>The level scene's screen layer: its page controller, the HUD as a page and the sweep out of the level.</summary>
public sealed class LevelHudPageTests : IDisposable
{
    private readonly HeadlessHost host = new(screenWidth: 540, screenHeight: 960);
    private readonly string contentPath = Application.ContentPath;

    public LevelHudPageTests()
    {
        Application.ContentPath = LevelToolCommands.FindContentFolder(AppContext.BaseDirectory)!;
        SceneManager.Register(LevelPlayScene.Create(1, LevelPlayScene.LoadDatabase()));
        SceneManager.LoadScene(LevelPlayScene.NAME);
        host.RunFrames(2);
    }

    public void Dispose()
    {
        host.Dispose();
        Application.ContentPath = contentPath;
    }

    [Fact]
    public void The_hud_is_the_shown_page_of_the_scenes_controller_and_taps_reach_the_board_without_errors()
    {
        var hud = UIController.GetPage<LevelPlayHud>()!;
        Assert.True(UIController.IsDisplayed<LevelPlayHud>());
        Assert.Same(UIController.Controller!.Transform, hud.Transform.Parent);
        Assert.Equal(UISortingOrders.PAGE, hud.Canvas!.SortingOrder);
        Assert.False(UIController.IsPopupOpened);

        Assert.True(LevelPlayScene.TryGetCellPoint(new Vector2Int(0, 0), out var cell));
        host.TapWorldPoint(cell);

        Assert.True(host.Logs.Contains("[Level Play]: tap (0, 0)"));
        Assert.DoesNotContain(host.Logs.Entries, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void Leaving_the_level_sweeps_the_cover_over_it_and_the_reloaded_level_starts_uncovered()
    {
        var first = UIController.Controller;
        Overlay.Show(0.3f, () => SceneManager.LoadScene(LevelPlayScene.NAME), showLoadingAnimation: true);
        host.RunUntil(() => UIController.Controller != first && UIController.Controller != null, 60, "the level to reload");
        host.RunFrames(1);

        var sweep = Assert.IsType<SwapOverlayPanel>(Overlay.OverlayPanel);
        Assert.False(sweep.GetComponent<Canvas>()!.Enabled);
        Assert.False(sweep.loadingObject!.ActiveSelf);
        Assert.True(UIController.IsDisplayed<LevelPlayHud>());
    }
}
