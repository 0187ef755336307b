using System.Collections;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The configuration source of this build: an authored text, by default the file
/// "remote-config.json" in the content folder, delivered after a short simulated delay. The text
/// is split on a worker thread during the delay, and the handler reports loaded once both are over.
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
    private RemoteConfigSplitJob? splitJob;

    /// <summary>True while the text is being split off the frame thread.</summary>
    public bool IsParsing => splitJob is { IsDone: false };

    public override void Init()
    {
        isLoaded = false;
        if (string.IsNullOrEmpty(debugConfig)) debugConfig = ReadAuthoredText();
        splitJob = string.IsNullOrEmpty(debugConfig) ? null : RemoteConfigSplitJob.Start(debugConfig);
        StartRoutine(MarkLoadedLater());
    }

    public override bool IsLoaded() => isLoaded;

    public override void OnConfigLoaded()
    {
        // No text: the controller warns that the configuration is empty.
        if (splitJob == null) RemoteConfigController.Init(debugConfig);
        else RemoteConfigController.Install(splitJob.Result);
    }

    private IEnumerator MarkLoadedLater()
    {
        yield return Wait.RealSeconds(SIMULATED_DELAY);
        while (IsParsing) yield return null;
        isLoaded = true;
    }

    private string? ReadAuthoredText()
    {
        var path = Path.Combine(Application.ContentPath, configFileName);
        try
        {
            if (!File.Exists(path)) return null;
            if (SizeCappedFile.TryReadAllText(path, RemoteConfigController.MAX_CONFIG_LENGTH, out var text, out var length)) return text;
            Log.Warning($"[Remote Config] {path} is {length} bytes, more than the {RemoteConfigController.MAX_CONFIG_LENGTH} a configuration may hold; it is not read.");
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Remote Config] Could not read {path}: {exception.Message}");
            return null;
        }
    }
}
