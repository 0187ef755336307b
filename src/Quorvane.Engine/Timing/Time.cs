namespace Quorvane.Engine;

/// <summary>
/// Frame clocks of the running host. Scaled time stops when <see cref="TimeScale"/> is 0;
/// unscaled time always runs. Inside a fixed step, <see cref="DeltaTime"/> is the fixed step.
/// </summary>
public static class Time
{
    private static float timeScale = 1f;

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    /// <summary>Scaled seconds of this frame (or of the fixed step while one runs).</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime * timeScale : FrameDeltaTime * timeScale;

    /// <summary>Real seconds of this frame.</summary>
    public static float UnscaledDeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Real seconds between the previous frame and this one, before scaling.</summary>
    public static float FrameDeltaTime { get; private set; }

    public static float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Scaled seconds since the host started.</summary>
    public static double ScaledTime { get; private set; }

    /// <summary>Real seconds since the host started, each frame counted at most <see cref="MaximumDeltaTime"/>.</summary>
    public static double UnscaledTime { get; private set; }

    /// <summary>
    /// Real seconds since the game started, every frame counted whole: a stall is not capped as in
    /// <see cref="UnscaledTime"/>. The window's host starts it at the process's age when the window
    /// opens, so it counts from the process's start; the headless host counts from its creation.
    /// </summary>
    public static double RealtimeSinceStartup { get; private set; }

    public static double TimeSinceSceneLoad => ScaledTime - sceneLoadTime;

    public static int FrameCount { get; private set; }

    public static bool InFixedStep { get; private set; }

    /// <summary>Longest frame step the loop accepts; a stall does not become one giant step.</summary>
    public static float MaximumDeltaTime { get; set; } = 0.1f;

    private static double sceneLoadTime;

    internal static void BeginFrame(float realDelta)
    {
        FrameDeltaTime = Math.Clamp(realDelta, 0f, MaximumDeltaTime);
        RealtimeSinceStartup += Math.Max(0f, realDelta);
        FrameCount++;
        UnscaledTime += FrameDeltaTime;
        ScaledTime += FrameDeltaTime * timeScale;
    }

    internal static void StartRealtimeAt(double secondsSinceStartup) => RealtimeSinceStartup = Math.Max(0.0, secondsSinceStartup);

    internal static void SetFixedStep(bool inFixedStep) => InFixedStep = inFixedStep;

    internal static void MarkSceneLoaded() => sceneLoadTime = ScaledTime;

    internal static void Reset()
    {
        timeScale = 1f;
        FrameDeltaTime = 0f;
        FixedDeltaTime = 0.02f;
        ScaledTime = 0;
        UnscaledTime = 0;
        RealtimeSinceStartup = 0;
        FrameCount = 0;
        InFixedStep = false;
        MaximumDeltaTime = 0.1f;
        sceneLoadTime = 0;
    }
}
