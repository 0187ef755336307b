namespace Quorvane;

/// <summary>The start-up module "Game Settings": loads the game settings and the levels and makes them the active record.</summary>
[RegisterModule(MODULE_NAME, order: 0)]
public sealed class GameInitModule : InitModule
{
    public const string MODULE_NAME = "Game Settings";

    /// <summary>The settings record; null reads content/settings/game-settings.json.</summary>
    public GameData? gameData;

    public override string ModuleName => MODULE_NAME;

    public override void CreateComponent()
    {
        gameData ??= GameData.Load();
        gameData.levelDatabase ??= GameData.LoadLevelDatabase();
        gameData.Init();
    }
}
