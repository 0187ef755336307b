using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Quorvane;

/// <summary>
/// Registers the game's start-up modules with the framework's registry when the assembly loads,
/// so the authored module list can name them before the start-up scene reads it.
/// </summary>
internal static class GameInitModules
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The module list is read by the framework, which cannot name the game's types; they must be known before it is read.")]
    internal static void Register()
    {
        InitModuleRegistry.Register<GameInitModule>();
        InitModuleRegistry.Register<LivesSystemInitModule>();
    }
}
