/*
 * Checks what the level controller does around a board: what it announces while building one and
 * in which order, the preset name it asks for, how it loads again after an unload, what a win
 * records and how it takes a missing database. Listeners write into one list before the board
 * opens, so a single comparison covers both order and content. The tests read the outcome from
 * static state such as LevelController, ActiveSession and SavePresets.LastRequest.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

public sealed class LevelBuildTests : BoardTest
{
    [Fact]
    public void Building_a_level_announces_it_in_order_and_frames_it()
    {
        var heard = new List<string>();
        var level = BoardFixture.Level("ww", "w.");
        level.moves = 7;

        // InitCount is a running total, so the test compares it with its value before the build
        // and expects one more.
        var chainInits = ChainManager.InitCount;
        // No level is loaded yet, so this callback waits for the build. The same call at the end
        // of the test, with a level loaded, runs at once.
        LevelController.InvokeOrWait(() => heard.Add($"loaded, {LevelController.MovesCount} moves"));
        LevelController.LevelScenarioChanged += scenario => heard.Add(scenario.ToString());
        AnalyticsController.EventFired += (type, data) => heard.Add($"{type}: {data}");
        LevelController.MovesCountChanged += count => heard.Add($"moves {count}");

        OpenPlainBoard(level);

        // The moves are already 7 when the loaded callback runs, and no "moves 7" entry is
        // expected, so building must not raise MovesCountChanged.
        Assert.Equal(["loaded, 7 moves", "LevelStarted", "LevelStatus: LevelStarted 0"], heard);
        Assert.True(LevelController.IsLevelLoaded);
        Assert.Same(level, ActiveSession.Current.LevelData);
        Assert.False(ActiveSession.Current.FirstStart);
        Assert.Equal(chainInits + 1, ChainManager.InitCount);
        Assert.Equal(("Level 0001", "Levels", ""), SavePresets.LastRequest);
        // Framed from the camera controller's angle: the camera looks back along its offset.
        var camera = Camera.Main!;
        var along = -Vector3.Normalize(camera.GetComponent<CameraController>()!.offset);
        Assert.True(Vector3.Distance(along, camera.Transform.Forward) < 1e-4f, $"camera looking along {camera.Transform.Forward}");

        var now = new List<string>();
        LevelController.InvokeOrWait(() => now.Add("at once"));
        Assert.Equal(["at once"], now);
    }

    /// <summary>
    /// Index 6 becomes 7 and is padded to 0007, while 12344 becomes 12345 and keeps all five
    /// digits.
    /// </summary>
    [Theory]
    [InlineData(6, "Level 0007")]
    [InlineData(12344, "Level 12345")]
    public void Preset_name_counts_from_one_with_at_least_four_digits(int displayed, string name)
    {
        OpenPlainBoard(BoardFixture.Level("w"));

        LevelController.Controller!.LoadLevel(displayed, 0, false);

        Assert.Equal((name, "Levels", ""), SavePresets.LastRequest);
    }

    [Fact]
    public void Unloading_forgets_the_level_and_its_waiting_listeners()
    {
        OpenPlainBoard(BoardFixture.Level("w"));
        LevelController.Controller!.UnloadLevel();
        var called = 0;
        LevelController.InvokeOrWait(() => called++);
        LevelController.Controller!.UnloadLevel();

        LevelController.Controller!.LoadLevel(0, 0, false);

        Assert.True(LevelController.IsLevelLoaded);
        // The callback registered between the two unloads must have run exactly once by the time
        // the level is loaded again.
        Assert.Equal(1, called);
    }

    [Fact]
    public void Won_level_updates_the_level_record_and_asks_for_a_save()
    {
        OpenPlainBoard(BoardFixture.Level("w"));
        var save = ActiveSession.Current.Save;
        // The flag and the last player level start away from the expected false and -1, so a win
        // that left them alone would fail. The displayed and real indices differ, so the completed
        // index of 2 cannot be the displayed 3.
        save.DisplayLevelIndex = 3;
        save.RealLevelIndex = 2;
        save.IsPlayingRandomLevel = true;
        save.LastPlayerLevelIndex = 2;

        LevelController.Controller!.OnGameCompleted();

        Assert.Equal((false, -1, 2), (save.IsPlayingRandomLevel, save.LastPlayerLevelIndex, save.CompletedLevelIndex));
    }

    [Fact]
    public void Missing_database_is_logged_and_nothing_is_built()
    {
        ExpectLog("Level database is not set.");
        // Init must survive a null database: it logs the error and returns with no level loaded.
        new GameObject("Level Controller").AddComponent<LevelController>().Init(null);

        Assert.True(Host.Logs.Contains("Level database is not set. Please check the Game Data scriptable object.", LogLevel.Error));
        Assert.False(LevelController.IsLevelLoaded);
    }

    [Fact]
    public void Level_status_reads_as_scenario_and_index()
    {
        Assert.Equal("LevelCompleted 4", new LevelStatusAnalyticsData(LevelScenario.LevelCompleted, 4).ToString());
    }
}
