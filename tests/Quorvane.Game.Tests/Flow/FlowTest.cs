using Quorvane.Engine;
using Quorvane.Testing;
using Quorvane.Tests.LevelSystem;

namespace Quorvane.Tests.Flow;

/// <summary>
/// The player's steps through the scenes, on the shared test base. Taps on the board go through the
/// real pointer; a step on a page presses what the page's button calls (the calls its Part gives),
/// since the pages are built beside this flow: each such step says so, and becomes a press of the
/// page's button by its label once the pages are in.
/// </summary>
public abstract class FlowTest : GameTest
{
    /// <summary>Frames a cover and a scene change may take, with room to spare.</summary>
    public const int SCENE_CHANGE_FRAMES = 120;

    /// <summary>The level map's play button (a press of "LEVEL n" once the menu's map is in); waits for the game scene.</summary>
    protected void PressPlay()
    {
        MenuController.OnPlayButtonClicked();
        WaitForScene(GameConsts.SCENE_GAME, "UIGame");
    }

    /// <summary>The complete screen's next-level button: the reward is booked, then the controller leaves; waits for <paramref name="scene"/>.</summary>
    protected void TakeReward(string scene = GameConsts.SCENE_GAME)
    {
        GameController.OnCompleteRewardRecieved();
        WaitForScene(scene, scene == GameConsts.SCENE_GAME ? "UIGame" : "UIMainMenu");
    }

    /// <summary>The game-over screen's revive button once its rewarded video has paid out.</summary>
    protected void PressRevive() => GameController.Revive(false, GameData.Data!.ReviveExtraMoves);

    /// <summary>The game-over screen's retry button.</summary>
    protected void PressRetry() => GameController.Replay(null);

    /// <summary>The game-over screen's quit, confirmed: the page covers the screen, spends the staked life, saves and goes to the menu.</summary>
    protected void QuitFromGameOver()
    {
        LevelController.InvokeScenario(LevelScenario.LevelQuit);
        Overlay.Show(GameController.COVER_DURATION, () =>
        {
            LivesSystem.UnlockLife(true);
            SaveController.Save(true, true);
            GameController.LoadMenu(null);
        });
        WaitForScene(GameConsts.SCENE_MENU, "UIMainMenu");
    }

    /// <summary>The in-game menu button: the screen is covered, the game saved and the menu loads; the staked life is not touched.</summary>
    protected void PressMenuButton()
    {
        Overlay.Show(GameController.COVER_DURATION, () =>
        {
            SaveController.Save(true, true);
            GameController.LoadMenu(null);
        });
        WaitForScene(GameConsts.SCENE_MENU, "UIMainMenu");
    }

    /// <summary>Taps the fewest taps that clear the level being played, each once the board takes taps again; waits for the complete screen.</summary>
    protected void WinLevel()
    {
        var solution = new LevelSolver(ActiveSession.Current.LevelData!).Solve();
        Assert.True(solution.MinimumTaps != null, $"level {ActiveSession.Current.DisplayLevelIndex + 1} has a solution");
        foreach (var cell in solution.Taps)
        {
            RunUntil(BoardTakesTaps, 600, "the board to take a tap");
            TapCell(cell.X, cell.Y);
        }
        RunUntil(() => PagesOpen.Contains("UIComplete"), 1200, "the complete screen");
    }

    /// <summary>Taps cell (<paramref name="column"/>, <paramref name="row"/>) until the moves run out; waits for the game-over screen.</summary>
    protected void LoseByTapping(int column, int row)
    {
        var losses = LevelEnds.Losses;
        while (LevelEnds.Losses == losses)
        {
            RunUntil(() => BoardTakesTaps() || LevelEnds.Losses > losses, 600, "the board to take a tap");
            if (LevelEnds.Losses > losses) break;
            TapCell(column, row);
        }
        RunUntil(() => PagesOpen.Contains("UIGameOver"), 600, "the game-over screen");
    }

    /// <summary>Runs until <paramref name="leaving"/> (the scene playing now by default) has given way to <paramref name="scene"/>, started with <paramref name="page"/> open.</summary>
    protected void WaitForScene(string scene, string page, Scene? leaving = null)
    {
        leaving ??= SceneManager.ActiveScene;
        RunUntil(() => SceneManager.ActiveScene != leaving && SceneManager.ActiveScene.Name == scene && PagesOpen.Contains(page), SCENE_CHANGE_FRAMES, $"the scene {scene} with {page}");
    }

    /// <summary>The seams asked for since <paramref name="from"/> (an earlier count of <see cref="SeamCalls.Asked"/>).</summary>
    protected static string[] SeamsSince(int from) => SeamCalls.Asked.Skip(from).ToArray();

    private static bool BoardTakesTaps() => RaycastController.IsActive && !LevelController.IsAnyTileMoving();
}
