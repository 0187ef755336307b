using System.Runtime.CompilerServices;
using System.Text.Json;
using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>
/// What the first frame would otherwise load and compile one piece after another — the game's code
/// with the registration of its class-wide state, the resets the host's set-up runs, the JSON reader
/// the start-up scene reads its module list with — done on another core while the window opens.
/// Nothing here changes any state the game reads.
/// </summary>
internal static class StartupWarmUp
{
    private static readonly JsonSerializerOptions fieldOptions = new() { IncludeFields = true };

    public static void Run()
    {
        RuntimeHelpers.RunModuleConstructor(typeof(GameScenes).Module.ModuleHandle);
        ClassWideState.Prepare();
        using var document = JsonDocument.Parse("""{ "modules": [ "a", { "name": "b" } ] }""");
        document.RootElement.GetProperty("modules")[1].Deserialize<ModuleEntry>(fieldOptions);
    }

    private sealed class ModuleEntry
    {
        public string? name = null;
    }
}
