using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The game's scene list, in build order: the start-up scene, the menu, the game. The start-up
/// loader opens the scene after itself, so the menu is the first scene the player sees. Every scene
/// change of the game goes through <see cref="Load"/>.
/// </summary>
public static class GameScenes
{
    public const int INIT_BUILD_INDEX = 0;
    public const int MENU_BUILD_INDEX = 1;
    public const int GAME_BUILD_INDEX = 2;

    /// <summary>Raised with the scene's name as the game asks for it, once the cover hides the scene it leaves.</summary>
    public static event Action<string>? LoadRequested;

    /// <summary>The scenes at their build indices; <paramref name="startup"/> null builds the start-up scene as shipped.</summary>
    public static SceneDefinition[] Create(StartupSceneOptions? startup = null) =>
        [startup == null ? StartupScene.Definition : StartupScene.Create(startup), MenuScene.Definition, GameScene.Definition];

    /// <summary>
    /// Puts the list into a fresh build (the start-up scene built with <paramref name="startup"/>, as
    /// shipped when null), so each scene lands on its build index, and has the start-up
    /// scene run the game's own sound set for "Audio Controller".
    /// </summary>
    /// <exception cref="InvalidOperationException">The build already holds scenes.</exception>
    public static void Register(StartupSceneOptions? startup = null)
    {
        if (SceneManager.SceneCountInBuild != 0)
            throw new InvalidOperationException($"The game's scenes go first in the build, but it already holds {SceneManager.SceneCountInBuild}.");
        GameAudioInitModule.Register();
        GameCurrencyInitModule.Register();
        foreach (var scene in Create(startup)) SceneManager.Register(scene);
    }

    /// <summary>Loads the scene <paramref name="sceneName"/> at the end of this frame.</summary>
    public static void Load(string sceneName)
    {
        LoadRequested?.Invoke(sceneName);
        SceneManager.LoadScene(sceneName);
    }

    public static void UnloadStatic() => LoadRequested = null;
}
