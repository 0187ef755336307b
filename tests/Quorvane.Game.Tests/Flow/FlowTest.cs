using Quorvane.Engine;
using Quorvane.Testing;
using Quorvane.Tests.LevelSystem;

namespace Quorvane.Tests.Flow;

/// <summary>
/// The player's steps through the scenes, on the shared test base: taps on the board and presses of
/// the pages' buttons by their labels or names, all through the real pointer, each waiting for what
/// the press leads to.
/// </summary>
public abstract class FlowTest : GameTest
{
    /// <summary>Frames a cover and a scene change may take, with room to spare.</summary>
    public const int SCENE_CHANGE_FRAMES = 120;

    /// <summary>The placeholder rewarded video's button that pays out.</summary>
    public const string GET_REWARD = "GET REWARD";

    /// <summary>Frames from the press of the complete screen's button to the next scene: the coins' flight to the first landing, the cover and the load.</summary>
    private const int REWARD_FRAMES = 300;

    /// <summary>The level map's play button, "LEVEL n"; waits for the game scene.</summary>
    protected void PressPlay()
    {
        PressWhenShown(StaticMapPanelBuilder.PLAY_BUTTON_NAME);
        WaitForScene(GameConsts.SCENE_GAME, "UIGame");
    }

    /// <summary>
    /// The complete screen's "CLAIM": the coins fly to the balance, the first to land books the reward
    /// and the level is left; waits for <paramref name="scene"/>.
    /// </summary>
    protected void TakeReward(string scene = GameConsts.SCENE_GAME)
    {
        var leaving = SceneManager.ActiveScene;
        PressWhenShown(UICompleteBuilder.CLAIM_LABEL);
        WaitForScene(scene, scene == GameConsts.SCENE_GAME ? "UIGame" : "UIMainMenu", leaving, REWARD_FRAMES);
    }

    /// <summary>The game-over screen's revive ("+10"), the placeholder video watched to its reward; waits for the page to close.</summary>
    protected void PressRevive()
    {
        PressWhenShown(ReviveLabel);
        PressWhenShown(GET_REWARD);
        RunUntil(() => !PagesOpen.Contains("UIGameOver"), SCENE_CHANGE_FRAMES, "the game-over screen to close after the revive");
    }

    /// <summary>The revive button's label: the moves it gives.</summary>
    protected static string ReviveLabel => string.Format(UIGameOver.REVIVE_MOVES_FORMAT, GameData.Data!.ReviveExtraMoves);

    /// <summary>The game-over screen's "RETRY".</summary>
    protected void PressRetry() => PressWhenShown(UIGameOverBuilder.RETRY_LABEL);

    /// <summary>The game-over screen's quit, confirmed with "QUIT" (the life at stake is lost); waits for the menu.</summary>
    protected void QuitFromGameOver()
    {
        PressWhenShown(UIGameOverBuilder.CLOSE_BUTTON_NAME);
        PressWhenShown(UILevelQuitPopUpBuilder.CONFIRM_LABEL);
        WaitForScene(GameConsts.SCENE_MENU, "UIMainMenu");
    }

    /// <summary>The in-game menu button: the screen is covered, the game saved and the menu loads; the staked life is not touched.</summary>
    protected void PressMenuButton()
    {
        PressWhenShown(UIGameBuilder.MENU_BUTTON_NAME);
        WaitForScene(GameConsts.SCENE_MENU, "UIMainMenu");
    }

    /// <summary>Runs until the add-lives panel is open and has slid into place.</summary>
    protected void WaitForAddLivesPanel() =>
        RunUntil(() => PagesOpen.Contains(nameof(UIAddLivesPanel)) && UIController.GetPage<UIAddLivesPanel>()!.panel!.AnchoredPosition == System.Numerics.Vector2.Zero,
            SCENE_CHANGE_FRAMES, "the add-lives panel to slide in");

    /// <summary>The add-lives panel's close cross; waits for the panel to have gone.</summary>
    protected void CloseAddLivesPanel()
    {
        PressWhenShown(UIAddLivesPanelBuilder.CLOSE_BUTTON_NAME);
        RunUntil(() => !PagesOpen.Contains(nameof(UIAddLivesPanel)), SCENE_CHANGE_FRAMES, "the add-lives panel to close");
    }

    /// <summary>Taps the fewest taps that clear the level being played, each once the board takes taps again; waits for the complete screen.</summary>
    protected void WinLevel()
    {
        RunUntil(BoardTakesTaps, 600, "the board to take a tap");
        var solution = WinningLine.ForCurrentLevel();
        Assert.True(solution.Outcome == WinningLineOutcome.Found, $"level {ActiveSession.Current.DisplayLevelIndex + 1} has a solution: {solution.Outcome} {solution.Problem}");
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
    protected void WaitForScene(string scene, string page, Scene? leaving = null, int frameLimit = SCENE_CHANGE_FRAMES)
    {
        leaving ??= SceneManager.ActiveScene;
        RunUntil(() => SceneManager.ActiveScene != leaving && SceneManager.ActiveScene.Name == scene && PagesOpen.Contains(page), frameLimit, $"the scene {scene} with {page}");
    }

    // The number of the level just before the first level holding an object kind that no earlier level holds.
    protected static (int Level, InteractableObjectType Kind) FirstLevelBeforeANewObjectKind()
    {
        var levels = GameData.Data!.LevelDatabase!.levels;
        var met = new HashSet<InteractableObjectType>();
        for (var index = 0; index < levels.Length; index++)
        {
            foreach (var element in levels[index].levelElements ?? [])
            {
                var kind = element?.interactableObjectData?.type ?? InteractableObjectType.None;
                if (kind == InteractableObjectType.None || !met.Add(kind)) continue;
                if (index > 0) return (index, kind);
            }
        }
        throw new InvalidOperationException("No shipped level brings a new object kind.");
    }

    protected static bool BoardTakesTaps() => RaycastController.IsActive && !LevelController.IsAnyTileMoving();
}
