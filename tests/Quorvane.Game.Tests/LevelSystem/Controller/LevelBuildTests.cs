using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

public sealed class LevelBuildTests
{
    [Fact]
    public void Building_a_level_announces_it_in_order_and_frames_it()
    {
        var heard = new List<string>();
        var level = BoardFixture.Level("ww", "w.");
        level.moves = 7;

        using var play = new PlayFixture(level, addToScene: AddCamera, beforeInit: () =>
        {
            LevelController.InvokeOrWait(() => heard.Add($"loaded, {LevelController.MovesCount} moves"));
            LevelController.LevelScenarioChanged += scenario => heard.Add(scenario.ToString());
            AnalyticsController.EventFired += (type, data) => heard.Add($"{type}: {data}");
            LevelController.MovesCountChanged += count => heard.Add($"moves {count}");
        });

        Assert.Equal(["loaded, 7 moves", "LevelStarted", "LevelStatus: LevelStarted 0"], heard);
        Assert.True(LevelController.IsLevelLoaded);
        Assert.Same(level, ActiveSession.Current.LevelData);
        Assert.False(ActiveSession.Current.FirstStart);
        Assert.Equal(1, ChainManager.InitCount);
        Assert.Equal(("Level 0001", "Levels", ""), SavePresets.LastRequest);
        Assert.Equal(play.Board.LevelBounds.Center + new Vector3(0f, 18f, -11.2f), Camera.Main!.Transform.Position);

        var now = new List<string>();
        LevelController.InvokeOrWait(() => now.Add("at once"));
        Assert.Equal(["at once"], now);
    }

    [Theory]
    [InlineData(6, "Level 0007")]
    [InlineData(12344, "Level 12345")]
    public void Preset_name_counts_from_one_with_at_least_four_digits(int displayed, string name)
    {
        using var play = new PlayFixture(BoardFixture.Level("w"));

        play.Controller.LoadLevel(displayed, 0, false);

        Assert.Equal((name, "Levels", ""), SavePresets.LastRequest);
    }

    [Fact]
    public void Unloading_forgets_the_level_and_its_waiting_listeners()
    {
        using var play = new PlayFixture(BoardFixture.Level("w"));
        play.Controller.UnloadLevel();
        var called = 0;
        LevelController.InvokeOrWait(() => called++);
        play.Controller.UnloadLevel();

        play.Controller.LoadLevel(0, 0, false);

        Assert.True(LevelController.IsLevelLoaded);
        Assert.Equal(1, called);
    }

    [Fact]
    public void Won_level_updates_the_level_record_and_asks_for_a_save()
    {
        using var play = new PlayFixture(BoardFixture.Level("w"));
        var save = ActiveSession.Current.Save;
        save.DisplayLevelIndex = 3;
        save.RealLevelIndex = 2;
        save.IsPlayingRandomLevel = true;
        save.LastPlayerLevelIndex = 2;

        play.Controller.OnGameCompleted();

        Assert.Equal((false, -1, 2), (save.IsPlayingRandomLevel, save.LastPlayerLevelIndex, save.CompletedLevelIndex));
    }

    [Fact]
    public void Missing_database_is_logged_and_nothing_is_built()
    {
        using var play = new PlayFixture(BoardFixture.Level("w"));
        LevelController.UnloadStatic();

        play.Controller.Init(null);

        Assert.True(play.Host.Logs.Contains("Level database is not set. Please check the Game Data scriptable object.", LogLevel.Error));
        Assert.False(LevelController.IsLevelLoaded);
    }

    [Fact]
    public void Level_status_reads_as_scenario_and_index()
    {
        Assert.Equal("LevelCompleted 4", new LevelStatusAnalyticsData(LevelScenario.LevelCompleted, 4).ToString());
    }

    private static void AddCamera(GameObject gameObject)
    {
        var camera = gameObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.IsMain = true;
        gameObject.AddComponent<CameraController>();
    }
}
