namespace Quorvane;

/// <summary>
/// The phone back end: effects with amplitudes on API level 26 and later, the plain vibration
/// calls below. The system vibrator is reached through <paramref name="connect"/>, which the
/// phone host supplies; a connection that fails or gives none leaves every play a no-op.
/// </summary>
public sealed class AndroidHapticWrapper(Func<IVibratorService?> connect) : BaseHapticWrapper
{
    /// <summary>The first API level with one-shot and waveform effects.</summary>
    public const int EFFECTS_SDK_VERSION = 26;

    private const int NO_REPEAT = -1;

    // Keyed by the ID itself rather than a hash of it, so two IDs can never be taken for one.
    private readonly Dictionary<string, AndroidHapticPattern> registeredPatterns = new(StringComparer.Ordinal);
    private IVibratorService? vibrationService;
    private int sdkVersion;

    /// <summary>An intensity as an amplitude: clamp to 0–1, then 1–255, so a vibration is never silent.</summary>
    public static int ToAmplitude(float intensity) =>
        (int)((float.IsNaN(intensity) ? 0f : Math.Clamp(intensity, 0f, 1f)) * 254f + 1f);

    public override void Init()
    {
        registeredPatterns.Clear();
        Try(() =>
        {
            vibrationService = connect();
            sdkVersion = vibrationService?.SdkVersion ?? 0;
        }, "Failed to Initialize haptic module!");
        Log(vibrationService == null ? "No vibrator service." : $"Vibrator service found, API level {sdkVersion}.");
    }

    public override void Play(float duration, float intensity)
    {
        if (vibrationService is not { } service) return;
        Try(() =>
        {
            var milliseconds = AndroidHapticPattern.Milliseconds(duration);
            if (sdkVersion >= EFFECTS_SDK_VERSION) service.VibrateOneShot(milliseconds, ToAmplitude(intensity));
            else service.Vibrate(milliseconds);
        }, "Failed to play haptic!");
    }

    public override void RegisterPattern(HapticPattern pattern)
    {
        if (registeredPatterns.ContainsKey(pattern.ID)) return;
        registeredPatterns.Add(pattern.ID, AndroidHapticPattern.From(pattern));
    }

    public override void Play(string patternID)
    {
        if (vibrationService is not { } service || !registeredPatterns.TryGetValue(patternID, out var pattern)) return;
        Try(() =>
        {
            if (sdkVersion >= EFFECTS_SDK_VERSION) service.VibrateWaveform(pattern.Pattern, pattern.Amplitudes, NO_REPEAT);
            else service.Vibrate(pattern.LegacyPattern, NO_REPEAT);
        }, $"Failed to play pattern with ID: {patternID}!");
    }
}
