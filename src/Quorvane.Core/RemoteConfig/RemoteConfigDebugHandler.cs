using System.Collections;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The configuration source of this build: an authored text, by default the file
/// "remote-config.json" in the content folder, delivered after a short simulated delay.
/// </summary>
public sealed class RemoteConfigDebugHandler : RemoteConfigHandler
{
    public const string DEFAULT_FILE_NAME = "remote-config.json";
    private const float SIMULATED_DELAY = 0.5f;

    /// <summary>The configuration text; read from <see cref="configFileName"/> when left empty.</summary>
    public string? debugConfig;

    /// <summary>File in the content folder that holds the authored text.</summary>
    public string configFileName = DEFAULT_FILE_NAME;

    private bool isLoaded;

    public override void Init()
    {
        isLoaded = false;
        if (string.IsNullOrEmpty(debugConfig)) debugConfig = ReadAuthoredText();
        StartRoutine(MarkLoadedLater());
    }

    public override bool IsLoaded() => isLoaded;

    public override void OnConfigLoaded() => RemoteConfigController.Init(debugConfig);

    private IEnumerator MarkLoadedLater()
    {
        yield return Wait.RealSeconds(SIMULATED_DELAY);
        isLoaded = true;
    }

    private string? ReadAuthoredText()
    {
        var path = Path.Combine(Application.ContentPath, configFileName);
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Remote Config] Could not read {path}: {exception.Message}");
            return null;
        }
    }
}
