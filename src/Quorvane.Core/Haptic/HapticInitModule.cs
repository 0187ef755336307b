namespace Quorvane;

/// <summary>Start-up module of the vibration service.</summary>
[RegisterModule("Haptic")]
public sealed class HapticInitModule : InitModule
{
    /// <summary>Logs every switch change and back-end message.</summary>
    public bool verboseLogging;

    public override string ModuleName => "Haptic";

    public override void CreateComponent()
    {
        if (verboseLogging) Haptic.EnableVerboseLogging();
        Haptic.Init();
    }
}
