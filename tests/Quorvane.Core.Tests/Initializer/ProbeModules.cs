namespace Quorvane.Tests.Startup;

/// <summary>Modules that record when they start, to check the run order against the authored list.</summary>
internal static class ProbeModules
{
    public static readonly List<string> Started = new();

    public static void Register()
    {
        InitModuleRegistry.Register<ProbeA>();
        InitModuleRegistry.Register<ProbeB>();
    }

    public sealed class ProbeA : InitModule
    {
        // Written only by the module list reader, which the compiler cannot see.
        public int weight = 0;

        public override string ModuleName => "Probe A";

        // The tween scheduler is on the host by now only if the tween module came first.
        public override void CreateComponent() => Started.Add($"{ModuleName} weight {weight} tween {(global::Quorvane.Tween.Instance != null)}");
    }

    public sealed class ProbeB : InitModule
    {
        public override string ModuleName => "Probe B";

        public override void CreateComponent() => Started.Add($"{ModuleName} tween {(global::Quorvane.Tween.Instance != null)}");
    }
}
