using System.Runtime.InteropServices;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// Keeps the C heap's freed memory for reuse. The software GL stack allocates its vertex and bin buffers per
/// draw and frees them at once; glibc hands blocks that large back to the kernel (its own mapping each, or a
/// trimmed heap top), so every frame of a big board faulted the same pages in again, a third of the main
/// thread's time. Raising both thresholds keeps them in the heap, at most the largest frame's worth.
/// </summary>
internal static partial class NativeHeap
{
    // glibc's mallopt parameters.
    private const int TRIM_THRESHOLD_PARAMETER = -1;
    private const int MMAP_THRESHOLD_PARAMETER = -3;

    /// <summary>The largest threshold glibc takes for separate mappings on 64-bit systems.</summary>
    private const int MMAP_THRESHOLD_BYTES = 32 * 1024 * 1024;

    private const int TRIM_THRESHOLD_BYTES = 128 * 1024 * 1024;

    /// <summary>Sets the thresholds on Linux with glibc; elsewhere, or on a C library without mallopt, does nothing.</summary>
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            if (mallopt(MMAP_THRESHOLD_PARAMETER, MMAP_THRESHOLD_BYTES) == 0 || mallopt(TRIM_THRESHOLD_PARAMETER, TRIM_THRESHOLD_BYTES) == 0)
                Log.Info("[Render]: The C library kept its heap thresholds; big boards may fault pages in every frame.");
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info("[Render]: The C library has no mallopt; its heap thresholds stay as they are.");
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int parameter, int value);
}
