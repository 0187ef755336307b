using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The start-up module "Game Settings": loads the game settings and the levels and makes them the
/// active record. The level files are read in the background from the start of the start-up; their
/// faults are logged when the module's turn comes.
/// </summary>
[RegisterModule(MODULE_NAME, order: 0)]
public sealed class GameInitModule : InitModule
{
    public const string MODULE_NAME = "Game Settings";

    /// <summary>The settings record; null reads content/settings/game-settings.json.</summary>
    public GameData? gameData;

    private BackgroundJob<LevelLoadResult>? levelFiles;

    public override string ModuleName => MODULE_NAME;

    public override bool IsPrepared => levelFiles is not { IsDone: false };

    public override void Prepare()
    {
        if (gameData?.levelDatabase != null || levelFiles != null) return;
        var content = Application.ContentPath;
        levelFiles = BackgroundWork.Start("Level files", () => LevelFileLoader.Read(content));
    }

    public override void CreateComponent()
    {
        gameData ??= GameData.Load();
        gameData.levelDatabase ??= GameData.LoadLevelDatabase(TakeLevelFiles());
        gameData.Init();
    }

    // Null when the start-up did not prepare the module: the database then reads the files itself.
    private LevelLoadResult? TakeLevelFiles()
    {
        if (levelFiles is not { IsDone: true }) return null;
        LevelFileLoader.LogErrors(levelFiles.Result);
        return levelFiles.Result;
    }
}
