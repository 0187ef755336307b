using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The analytics back ends of this build, created once at start-up so they hear events from the
/// first frame. The only one is the designers' event log, and only when its setting is on.
/// </summary>
public static class AnalyticsModules
{
    private static BaseAnalyticsModule[] analyticsModules = [];
    private static bool initialized;

    public static IReadOnlyList<BaseAnalyticsModule> Modules => analyticsModules;

    public static void Init()
    {
        if (initialized) return;
        initialized = true;
        analyticsModules = GetAnalyticsModules();
    }

    /// <summary>Starts every back end of exactly type <typeparamref name="T"/>; a back end calls it once its service is ready.</summary>
    public static void OnModuleInitialized<T>() where T : BaseAnalyticsModule
    {
        foreach (var module in analyticsModules)
            if (module.GetType() == typeof(T)) module.Init();
    }

    /// <summary>Forgets the back ends, closing any that hold a file.</summary>
    public static void UnloadStatic()
    {
        foreach (var module in analyticsModules)
            if (module is IDisposable disposable) disposable.Dispose();
        analyticsModules = [];
        initialized = false;
    }

    private static BaseAnalyticsModule[] GetAnalyticsModules()
    {
        var settings = Initializer.InitSettings?.GetModule<AnalyticsHelperInitModule>();
        if (settings is not { eventLog: true }) return [];
        return [new EventLogAnalyticsModule(Application.PersistentDataPath, settings.EventLogFileName, settings.EventLogMaxBytes)];
    }
}
