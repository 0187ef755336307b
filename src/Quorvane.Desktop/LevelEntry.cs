using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>
/// The developer's way into one level: the usual start-up without the loading screen's wait, which
/// moves the session to the level once the save is read and opens the game scene in place of the menu;
/// then the scripted taps, if any.
/// </summary>
internal static class LevelEntry
{
    /// <summary>The start-up scene of a developer start: the screen goes as soon as the level is built.</summary>
    public static StartupSceneOptions StartupOptions { get; } = new() { MinimumLoadingTime = 0f };

    /// <summary>Has the start-up open level <paramref name="levelNumber"/> (from 1) in the game scene; call once the scenes are registered.</summary>
    public static ScriptedTaps? Prepare(int levelNumber, TapScript? taps, TapFigures? figures = null) =>
        Prepare(new MoveSessionTask(levelNumber), taps, figures);

    /// <summary>Has the start-up play <paramref name="level"/>, a level read from a file, in the game scene.</summary>
    public static ScriptedTaps? Prepare(LevelData level, TapScript? taps, TapFigures? figures = null) =>
        Prepare(new PlayFileTask(level), taps, figures);

    /// <summary>
    /// Lays the scripted pointer over the window's input and starts playing <paramref name="script"/> across scene
    /// loads; with <paramref name="figures"/>, its taps are measured into them. A burst goes to the board past the
    /// pointer, unmeasured: null then.
    /// </summary>
    public static ScriptedTaps? StartTaps(TapScript script, TapFigures? figures = null)
    {
        var keeper = new GameObject("Scripted Taps");
        GameObject.DontDestroyOnLoad(keeper);
        if (script.Burst)
        {
            keeper.AddComponent<TapBurst>();
            return null;
        }
        var pointer = new ScriptedPointer(Input.Source);
        Input.Source = pointer;
        var taps = keeper.AddComponent<ScriptedTaps>();
        taps.Play(script, pointer, figures);
        return taps;
    }

    private static ScriptedTaps? Prepare(LoadingTask sessionTask, TapScript? taps, TapFigures? figures)
    {
        GameLoading.LoadingSceneBuildIndex = GameScenes.GAME_BUILD_INDEX;
        GameLoading.AddTask(sessionTask);
        return taps != null ? StartTaps(taps, figures) : null;
    }

    // A loading task runs after the modules (the save and the levels are there) and before the first scene loads.
    private sealed class MoveSessionTask(int levelNumber) : LoadingTask
    {
        protected override void OnTaskActivated()
        {
            ActiveSession.SetEditorLevelIndex(levelNumber - 1);
            Log.Info($"[Level Entry]: The session moves to level {levelNumber}.");
            CompleteTask(CompleteStatus.Completed);
        }
    }

    // The file's level joins the database after the authored ones and the session moves to it, so it plays
    // as any authored level does.
    private sealed class PlayFileTask(LevelData level) : LoadingTask
    {
        protected override void OnTaskActivated()
        {
            var database = GameData.Data?.LevelDatabase;
            if (database == null)
            {
                Log.Error("[Level Entry]: No level database to add the level file to; the usual level plays.");
            }
            else
            {
                database.levels = [.. database.levels, level];
                ActiveSession.SetEditorLevelIndex(database.levels.Length - 1);
                Log.Info($"[Level Entry]: The level file plays as level {database.levels.Length}.");
            }
            CompleteTask(CompleteStatus.Completed);
        }
    }
}
