namespace Quorvane;

/// <summary>
/// Vibration entry point. No back end is wired in yet, so a play only records what was asked
/// for; the haptics service replaces the body of <see cref="Play"/>.
/// </summary>
public static class Haptic
{
    public static readonly HapticData HAPTIC_LIGHT = new(0.14f, 0.4f);
    public static readonly HapticData HAPTIC_MEDIUM = new(0.14f, 0.6f);
    public static readonly HapticData HAPTIC_HARD = new(0.14f, 0.8f);

    private static bool isActive = true;

    public static bool IsActive
    {
        get => isActive;
        set => isActive = value;
    }

    /// <summary>The last vibration asked for while switched on; null before any.</summary>
    public static HapticData? LastPlayed { get; private set; }

    public static void Play(HapticData data)
    {
        if (isActive) LastPlayed = data;
    }

    public static void UnloadStatic()
    {
        isActive = true;
        LastPlayed = null;
    }
}
