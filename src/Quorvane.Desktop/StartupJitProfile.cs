using System.Runtime;
using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>
/// The runtime's profile-guided start-up: each run records which methods it compiled into
/// <see cref="FILE_NAME"/> in the data folder, and the next run compiles them on other cores ahead
/// of their first call, which takes most of the compiling off the way to the first frame. The
/// runtime checks the file and ignores one that does not fit; without a writable folder the run
/// simply compiles as it goes.
/// </summary>
internal static class StartupJitProfile
{
    public const string FILE_NAME = "startup.jitprofile";

    /// <summary>Starts recording into, and compiling ahead from, <paramref name="dataFolder"/>'s profile; call once, as early as the folder is held.</summary>
    public static void Start(string dataFolder)
    {
        if (DataFolder.WhyNotWritable(dataFolder) != null) return;
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FILE_NAME);
    }
}
