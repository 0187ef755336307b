using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>The developer entry into one level: its scene in place of the loading scene, and the scripted taps on it.</summary>
internal static class LevelEntry
{
    /// <summary>Registers the scene playing <paramref name="levelNumber"/>; false (with the reason written) when no such level ships.</summary>
    public static bool TryRegister(int levelNumber, TextWriter errors)
    {
        var database = LevelPlayScene.LoadDatabase();
        if (levelNumber > database.AmountOfLevels)
        {
            errors.WriteLine($"There is no level {levelNumber}: the content has {database.AmountOfLevels} levels.");
            return false;
        }
        SceneManager.Register(LevelPlayScene.Create(levelNumber, database));
        return true;
    }

    /// <summary>Lays the scripted pointer over the window's input and starts playing <paramref name="script"/> across scene loads.</summary>
    public static void StartTaps(TapScript script)
    {
        var pointer = new ScriptedPointer(Input.Source);
        Input.Source = pointer;
        var keeper = new GameObject("Scripted Taps");
        GameObject.DontDestroyOnLoad(keeper);
        keeper.AddComponent<ScriptedTaps>().Play(script, pointer);
    }
}
