using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Registers the reset of every class-wide state of the framework with <see cref="ClassWideState"/>,
/// once, when the assembly loads: before any of its code runs, so no state can exist that a new
/// host would not clear. The order is deliberate: the start-up loader first, so nothing it began
/// runs on; then the screen layer, whose controller each scene starts; then the services, the last
/// started first; the save system last, because it started first and its reset waits for the write
/// in flight before the folder and back end are forgotten.
/// </summary>
internal static class CoreClassWideState
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The resets must be known before any framework class can hold state, whoever loads the assembly.")]
    internal static void Register()
    {
        ClassWideState.Register(GameLoading.UnloadStatic);
        ClassWideState.Register(Initializer.UnloadStatic);
        ClassWideState.Register(ConsentData.UnloadStatic);
        ClassWideState.Register(ScreenSettings.UnloadStatic);

        ClassWideState.Register(UIController.UnloadStatic);
        ClassWideState.Register(Overlay.UnloadStatic);
        ClassWideState.Register(NotchSaveArea.UnloadStatic);
        ClassWideState.Register(SystemMessage.UnloadStatic);
        ClassWideState.Register(FloatingCloud.UnloadStatic);

        ClassWideState.Register(IAPManager.UnloadStatic);
        ClassWideState.Register(AdsManager.UnloadStatic);
        ClassWideState.Register(Monetization.UnloadStatic);
        ClassWideState.Register(PoolManager.UnloadStatic);
        ClassWideState.Register(AnalyticsHelper.UnloadStatic);
        ClassWideState.Register(AnalyticsModules.UnloadStatic);
        ClassWideState.Register(AnalyticsController.UnloadStatic);
        ClassWideState.Register(Haptic.UnloadStatic);
        ClassWideState.Register(CurrencyController.UnloadStatic);
        ClassWideState.Register(MusicSource.UnloadStatic);
        ClassWideState.Register(AudioController.UnloadStatic);
        ClassWideState.Register(Tween.UnloadStatic);
        ClassWideState.Register(Ease.UnloadStatic);
        ClassWideState.Register(ShakeRandom.UnloadStatic);
        ClassWideState.Register(RemoteConfigController.UnloadStatic);
        ClassWideState.Register(User.UnloadStatic);
        ClassWideState.Register(SavePresets.UnloadStatic);

        ClassWideState.Register(SaveController.UnloadStatic);
        ClassWideState.Register(SaveWriter.UnloadStatic);
        ClassWideState.Register(Serializer.UnloadStatic);
        ClassWideState.Register(UnreadableSaves.UnloadStatic);
        ClassWideState.Register(BaseSaveWrapper.UnloadStatic);
    }
}
