using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The game's scene list, in build order: the start-up scene, the menu, the game. The start-up
/// loader opens the scene after itself, so the menu is the first scene the player sees. Until the
/// menu is built, the menu and the game scene both play the session's current level.
/// </summary>
public static class GameScenes
{
    public const int INIT_BUILD_INDEX = 0;
    public const int MENU_BUILD_INDEX = 1;
    public const int GAME_BUILD_INDEX = 2;

    /// <summary>The scenes at their build indices.</summary>
    public static SceneDefinition[] Create() =>
    [
        StartupScene.Definition,
        LevelPlayScene.ForSession(GameConsts.SCENE_MENU),
        LevelPlayScene.ForSession(GameConsts.SCENE_GAME),
    ];

    /// <summary>
    /// Puts the list into a fresh build, so each scene lands on its build index, and has the
    /// start-up scene run the game's own audio module (its sound set) for "Audio Controller".
    /// </summary>
    /// <exception cref="InvalidOperationException">The build already holds scenes.</exception>
    public static void Register()
    {
        if (SceneManager.SceneCountInBuild != 0)
            throw new InvalidOperationException($"The game's scenes go first in the build, but it already holds {SceneManager.SceneCountInBuild}.");
        GameAudioInitModule.Register();
        foreach (var scene in Create()) SceneManager.Register(scene);
    }
}
