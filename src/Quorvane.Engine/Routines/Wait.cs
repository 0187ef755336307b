namespace Quorvane.Engine;

/// <summary>Wait instructions for routines. Instances may be cached and yielded again.</summary>
public static class Wait
{
    public static IWaitInstruction Seconds(float seconds) => new WaitSeconds(seconds, unscaled: false);

    public static IWaitInstruction RealSeconds(float seconds) => new WaitSeconds(seconds, unscaled: true);

    public static IWaitInstruction Frames(int frames) => new WaitFrames(frames);

    public static IWaitInstruction Until(Func<bool> condition) => new WaitUntil(condition);

    public static IWaitInstruction While(Func<bool> condition) => new WaitUntil(() => !condition());
}

/// <summary>Waits until scaled (or real) time has passed the given number of seconds.</summary>
public sealed class WaitSeconds : IWaitInstruction
{
    private readonly bool unscaled;
    private double resumeAt;

    public WaitSeconds(float seconds, bool unscaled = false)
    {
        Seconds = seconds;
        this.unscaled = unscaled;
    }

    public float Seconds { get; }

    public void Begin() => resumeAt = Now + Seconds;

    // A small tolerance keeps float frame steps from adding a whole extra frame.
    public bool KeepWaiting => Now < resumeAt - 1e-6;

    private double Now => unscaled ? Time.UnscaledTime : Time.ScaledTime;
}

/// <summary>Waits a number of frames.</summary>
public sealed class WaitFrames : IWaitInstruction
{
    private readonly int frames;
    private int resumeFrame;

    public WaitFrames(int frames) => this.frames = Math.Max(1, frames);

    public void Begin() => resumeFrame = Time.FrameCount + frames;

    public bool KeepWaiting => Time.FrameCount < resumeFrame;
}

/// <summary>Waits until a condition holds.</summary>
public sealed class WaitUntil : IWaitInstruction
{
    private readonly Func<bool> condition;

    public WaitUntil(Func<bool> condition) => this.condition = condition;

    public void Begin()
    {
    }

    public bool KeepWaiting => !condition();
}

internal sealed class WaitForRoutine : IWaitInstruction
{
    private readonly Routine routine;

    public WaitForRoutine(Routine routine) => this.routine = routine;

    public void Begin()
    {
    }

    public bool KeepWaiting => routine.IsRunning;
}
