namespace Quorvane;

/// <summary>Start-up module of the save system; it must come first so later modules can ask for records.</summary>
[RegisterModule("Save Controller", core: true, order: 900)]
public sealed class SaveInitModule : InitModule
{
    /// <summary>Seconds of game time between auto-save attempts; 0 or less turns the timer off.</summary>
    public float autoSaveDelay;

    /// <summary>Start from an empty root instead of the file on disk.</summary>
    public bool cleanSaveStart;

    /// <summary>Name prefix for the browser back end; unused by the file back end.</summary>
    public string webGLPrefix = "gameName";

    public override string ModuleName => "Save Controller";

    public override void CreateComponent() => SaveController.Init(autoSaveDelay, cleanSaveStart, -1);
}
