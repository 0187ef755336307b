using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Vibration entry point: presets, one-shots and named patterns, behind the player's saved
/// switch and the platform's back end. A desktop has no vibrator, so there every play is
/// skipped after one warning at start.
/// </summary>
public static class Haptic
{
    public const string LOG_PREFIX = "[Haptic]: ";

    public static readonly HapticData HAPTIC_LIGHT = new(0.14f, 0.4f);
    public static readonly HapticData HAPTIC_MEDIUM = new(0.14f, 0.6f);
    public static readonly HapticData HAPTIC_HARD = new(0.14f, 0.8f);

    public static readonly HapticPattern PATTERN_LIGHT = new("light", [new HapticEvent(1f, 0f, 0f, 0.3f)]);

    private static bool isActive = true;
    private static HapticSave? save;
    private static BaseHapticWrapper? wrapper;

    /// <summary>Raised with the new state after every change of <see cref="IsActive"/>.</summary>
    public static event SimpleBoolCallback? StateChanged;

    /// <summary>A back end was found and started.</summary>
    public static bool IsInitialized { get; private set; }

    public static bool VerboseLogging { get; private set; }

    /// <summary>The platform back end; none on a desktop.</summary>
    public static BaseHapticWrapper? WRAPPER => wrapper;

    /// <summary>The player's switch; saved, and off suppresses every play.</summary>
    public static bool IsActive
    {
        get => isActive;
        set
        {
            isActive = value;
            if (save != null) save.IsActive = value;
            SaveController.MarkAsSaveIsRequired();
            if (VerboseLogging) Log.Info($"{LOG_PREFIX}Haptic state changed: {(value ? "Active" : "Disabled")}");
            StateChanged?.Invoke(value);
        }
    }

    /// <summary>Reads the saved switch and starts the back end, if the platform has one.</summary>
    public static void Init()
    {
        save = SaveController.GetSaveObject<HapticSave>(HapticSave.SAVE_KEY);
        if (save != null) isActive = save.IsActive;
        if (wrapper == null)
        {
            Log.Warning(LOG_PREFIX + "Unsupported platform");
            return;
        }
        IsInitialized = true;
        wrapper.Init();
        wrapper.RegisterPattern(PATTERN_LIGHT);
    }

    /// <summary>
    /// Puts a back end in place of the platform's choice: for a host that brings its own vibrator,
    /// and for tests. Plays use it at once; <see cref="Init"/> starts it.
    /// </summary>
    public static void UseWrapper(BaseHapticWrapper? backEnd) => wrapper = backEnd;

    public static void EnableVerboseLogging() => VerboseLogging = true;

    public static void Play(HapticData data) => Play(data.Duration, data.Intensity);

    public static void Play(float duration, float intensity)
    {
        if (isActive && duration > 0f) wrapper?.Play(duration, intensity);
    }

    public static void Play(HapticPattern pattern) => Play(pattern.ID);

    public static void Play(string patternID)
    {
        if (isActive) wrapper?.Play(patternID);
    }

    public static void RegisterPattern(HapticPattern pattern) => wrapper?.RegisterPattern(pattern);

    public static void UnloadStatic()
    {
        isActive = true;
        save = null;
        wrapper = null;
        IsInitialized = false;
        VerboseLogging = false;
        StateChanged = null;
    }
}
