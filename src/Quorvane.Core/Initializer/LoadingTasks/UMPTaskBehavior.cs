namespace Quorvane;

/// <summary>
/// The consent-form task. No consent service is part of this build, so the task skips itself and
/// <see cref="ConsentData"/> keeps its defaults; the settings are kept for a build that has one.
/// </summary>
public sealed class UMPTaskBehavior : SDKTaskBehavior
{
    public enum DebugGeography
    {
        Disabled = 0,
        EEA = 1,
        NotEEA = 2,
    }

    public bool isUMPEnabled;
    public bool umpTagForUnderAgeOfConsent;
    public bool umpDebugMode;
    public DebugGeography umpDebugGeography;
    public List<string> testDevices = new();

    public bool IsUMPEnabled => isUMPEnabled;

    public bool UMPTagForUnderAgeOfConsent => umpTagForUnderAgeOfConsent;

    public bool UMPDebugMode => umpDebugMode;

    public DebugGeography UMPDebugGeography => umpDebugGeography;

    public IReadOnlyList<string> TestDevices => testDevices;

    public override void Init(SDKInitializer sdkInitializer) =>
        Task = new SkippedLoadingTask(isUMPEnabled
            ? "[Loading]: UMP SDK is missing, skipping task."
            : "[Loading]: UMP is disabled, skipping task.");
}
