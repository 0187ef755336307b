using Quorvane.Engine;

namespace Quorvane.Tests.Flow;

/// <summary>
/// A save or a level file the game cannot take as it is: the menu still opens, the player gets a
/// playable level, one error line says what was wrong, and nothing else in the save is lost.
/// </summary>
public sealed class BadSaveTests : FlowTest
{
    public static TheoryData<int, int, int, bool, string, int> PlaceCases => new()
    {
        // saved displayed index, highest reached, real index, playing a random draw; the error; the displayed index played
        { -3, 12, 0, false, "[Level Save]: The saved level index -3 is outside 0 to 999998; playing level 13.", 12 },
        { -1, -1, 0, false, "[Level Save]: The saved level index -1 is outside 0 to 999998; playing level 1.", 0 },
        { 2_000_000_000, 2_000_000_000, 0, false, "[Level Save]: The saved level index 2000000000 is outside 0 to 999998; playing level 1.", 0 },
        { 150, 150, 500, true, $"[Level Save]: Level 151 was playing level file 501, which is not among the {LevelFileLoader.LoadFromContent().Levels.Count} levels; drawing another.", 150 },
    };

    [Theory]
    [MemberData(nameof(PlaceCases))]
    public void A_saved_place_outside_the_levels_still_opens_the_menu_and_a_playable_level(int displayed, int maxReached, int real, bool random, string error, int played)
    {
        ExpectLog(error);
        SaveAndRestart(save =>
        {
            save.DisplayLevelIndex = displayed;
            save.MaxReachedLevelIndex = maxReached;
            save.RealLevelIndex = real;
            save.IsPlayingRandomLevel = random;
            save.CompletedLevelIndex = 11;
        });
        Assert.Equal(["UIMainMenu"], PagesOpen);
        PressPlay();

        Assert.Equal(played, ActiveSession.Current.DisplayLevelIndex);
        Assert.True(LevelController.IsLevelLoaded);
        Assert.InRange(ActiveSession.Current.LevelIndex, 0, GameData.Data!.LevelDatabase!.AmountOfLevels - 1);
        Assert.Single(Host.Logs.Entries, entry => entry.Level == LogLevel.Error);
        Assert.Equal(11, ActiveSession.Current.Save.CompletedLevelIndex);
        Assert.True(BombKind().saveData!.IsAnnounced);
    }

    [Fact]
    public void A_level_file_that_fails_to_load_for_the_current_level_gives_the_next_valid_level_and_one_error_line()
    {
        ExpectLog("[Level Loader]: level05.json: ");
        var content = CopyOfContent();
        try
        {
            var levels = Path.Combine(content, LevelFileLoader.LEVELS_FOLDER);
            var sixth = LevelFileLoader.Load(content).Levels[5];
            File.WriteAllText(Path.Combine(levels, "level05.json"), "{ \"size\": [4, 4], \"moves\": ");
            ContentFolder = content;
            SaveAndRestart(save => save.DisplayLevelIndex = 4);
            Assert.Equal(["UIMainMenu"], PagesOpen);
            PressPlay();

            Assert.Equal(4, ActiveSession.Current.DisplayLevelIndex);
            Assert.Equal(LevelFileLoader.ToJson(sixth), LevelFileLoader.ToJson(ActiveSession.Current.LevelData!));
            Assert.Single(Host.Logs.Entries, entry => entry.Level == LogLevel.Error);
            Assert.True(BombKind().saveData!.IsAnnounced);
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }

    // The kinds' save records are attached as a game scene starts.
    private static LevelInteractableObjectData BombKind() => LevelController.LevelDatabase!.GetInteractableObjectData(InteractableObjectType.Bomb)!;

    /// <summary>Marks a record of another owner in the same save (which no repair may touch), writes the session <paramref name="damage"/> leaves and starts again.</summary>
    private void SaveAndRestart(Action<LevelSave> damage)
    {
        OpenLevel(1);
        BombKind().saveData!.IsAnnounced = true;
        damage(ActiveSession.Current.Save);
        SaveController.Save(true, false);
        Restart();
    }

    private static string CopyOfContent()
    {
        var source = Path.Combine(AppContext.BaseDirectory, "content");
        var copy = Path.Combine(Path.GetTempPath(), "quorvane-content-" + Guid.NewGuid().ToString("N"));
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }
}
