/*
 * Holds monetization state in statics that Init fills from the settings and UnloadStatic resets;
 * Init must run before IAPManager.Init, whose placeholder store reads VerboseLogging as it starts.
 */
namespace Quorvane;

/// <summary>The switchboard advertising and purchases read: the master switch, the debug and verbose flags and the settings.</summary>
public static class Monetization
{
    public static bool IsActive { get; private set; }

    public static bool DebugMode { get; private set; }

    public static bool VerboseLogging { get; private set; }

    public static MonetizationSettings? Settings { get; private set; }

    public static AdsSettings? AdsSettings => Settings?.adsSettings;

    public static IAPSettings? IAPSettings => Settings?.iapSettings;

    public static void Init(MonetizationSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Settings = settings;
        // The flags are copied, so a later change to the record's flags shows only after another
        // Init, while AdsSettings and IAPSettings read through to the record.
        IsActive = settings.isModuleActive;
        DebugMode = settings.debugMode;
        VerboseLogging = settings.verboseLogging;
    }

    public static void UnloadStatic()
    {
        Settings = null;
        IsActive = false;
        DebugMode = false;
        VerboseLogging = false;
    }
}
